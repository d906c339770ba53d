namespace Brindlecove.Tellmoor.UI;

public interface IImageViewer
{
    /// <summary>Opens on a picture that may still be loading; completes when it is in place.</summary>
    Task Show(Task<Sprite?> spriteTask, bool animated);

    void Close();
}

public sealed class ImageViewer : Viewer, IImageViewer
{
    private readonly Picture _image = new();

    public ImageViewer(UiConfig uiConfig) : base(uiConfig) => Frame(_image, _image);

    public async Task Show(Task<Sprite?> spriteTask, bool animated)
    {
        _image.Sprite = null;
        var isWanted = Open(animated);
        var sprite = await spriteTask;
        if (!isWanted())
            return;

        _image.Sprite = sprite;
        if (sprite is null)
            ShowFailure();
        if (animated)
            await SlideIn();
    }
}

/// <summary>For the screens that have no image viewer.</summary>
public sealed class DummyImageViewer : IImageViewer
{
    public Task Show(Task<Sprite?> spriteTask, bool animated) => Task.CompletedTask;

    public void Close() { }
}
