namespace Brindlecove.Tellmoor.UI.Utils;

// Pictures arrive late, and the view that asked for one may be gone by then.
public static partial class UiExtensions
{
    public static void SpriteSafely(this Picture image, Sprite? sprite)
    {
        if (!image.Exists)
            return;
        if (image.Get<EnvelopeImageCropper>() is { } cropper)
            cropper.SetSourceSprite(sprite);
        else
            image.Sprite = sprite;
    }

    public static async Task SetSpriteSafely(this Picture image, Task<Sprite?> getSpriteTask, Sprite? defaultSprite = null)
    {
        if (image.Exists)
            image.SpriteSafely(await getSpriteTask ?? defaultSprite);
    }

    /// <summary>Shows the stub until a picture has arrived; it stays when none does.</summary>
    public static async Task SetSpriteSafelyWithStub(this Picture image, Task<Sprite?> getSpriteTask, Node? stub)
    {
        stub?.Active = true;
        var sprite = await getSpriteTask;
        image.SpriteSafely(sprite);
        stub?.Active = sprite is null;
    }

    /// <summary>Keeps the image transparent until a picture has arrived.</summary>
    public static async Task SetSpriteSafelyWithColor(
        this Picture image, Task<Sprite?> getSpriteTask, Sprite? defaultSprite = null, CancellationToken ct = default)
    {
        if (ct.IsCancellationRequested || !image.Exists)
            return;
        image.Tint = Color.Clear;
        var sprite = await getSpriteTask ?? defaultSprite;
        if (ct.IsCancellationRequested)
            return;
        image.SpriteSafely(sprite);
        if (sprite is not null)
            image.Tint = Color.White;
    }

    public static Task SetSpriteSafelyURL(this Picture image, string url, Sprite? defaultSprite = null) =>
        image.SetSpriteSafely(WebRequestExtensions.DownloadImage(url, logErrors: false), defaultSprite);

    /// <summary>Changes the picture, when animated by fading the old one out and the new one in.</summary>
    public static async Task ShowSprite(this Picture image, Task<Sprite?> getSpriteTask, bool animated, float fadeDuration = 0.2f)
    {
        var sprite = await getSpriteTask;
        var opacity = sprite is null ? 0 : 1;
        if (!animated)
        {
            image.Tint = image.Tint.WithAlpha(opacity);
            image.SpriteSafely(sprite);
        }
        else if (image.Exists && image.Sprite != sprite)
        {
            await Fade(0);
            image.SpriteSafely(sprite ?? image.Sprite);
            await Fade(opacity);
        }

        Tween Fade(float alpha) => image.Tween(() => image.Tint.A, a => image.Tint = image.Tint.WithAlpha(a), alpha, fadeDuration);
    }

    /// <inheritdoc cref="ShowSprite(Picture, Task{Sprite}, bool, float)"/>
    public static Task ShowSprite(this Picture image, Sprite? sprite, bool animated, float fadeDuration = 0.2f) =>
        image.ShowSprite(Task.FromResult(sprite), animated, fadeDuration);
}
