namespace Brindlecove.Tellmoor.UI.Utils;

/// <summary>Makes its picture fill the whole rectangle with the centre of whatever sprite it is given.</summary>
public sealed class EnvelopeImageCropper : Behaviour
{
    private Picture Image => Node as Picture ?? throw new InvalidOperationException($"{Node.Name} has no Image");

    public void SetSourceSprite(Sprite? sourceSprite)
    {
        Image.Sprite = sourceSprite;
        Apply();
    }

    /// <summary>The picture keeps the crop, and makes a new one only when its sprite or its size changes.</summary>
    public void Apply() => (Image.Fit, Image.Focus) = (Fit.Cover, new Vector2(0.5f));

    protected override void OnEnable() => Apply();
}
