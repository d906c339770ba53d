namespace Brindlecove.Tellmoor.UI.Utils;

/// <summary>Loads the picture of its label's sprite tag when it is enabled.</summary>
/// <param name="unloadOnDisable">Let go of the picture on disabling, and load it again the next time.</param>
public sealed class FontSpriteAssetLoader(AssetReference<Sprite> fontSpriteRef, bool unloadOnDisable = false) : Behaviour
{
    private Label Text => Node as Label ?? throw new InvalidOperationException($"{Node.Name} is no label.");

    protected override void OnEnable() => LoadAsset().Forget();

    protected override void OnDisable()
    {
        if (!unloadOnDisable)
            return;
        fontSpriteRef.Release();
        Text.InlineSprite = null;
    }

    private async Task LoadAsset()
    {
        if (await fontSpriteRef.GetContentAsync() is { } sprite && IsActiveAndEnabled)
            Text.InlineSprite = sprite;
    }
}
