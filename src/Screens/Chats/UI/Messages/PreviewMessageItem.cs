namespace Brindlecove.Tellmoor.Chats.UI.Messages;

/// <summary>A photo or a video: its preview, which opens in the viewer once it is unlocked.</summary>
/// <typeparam name="TContent">The kind of asset behind the preview.</typeparam>
/// <remarks>The viewer, a screen of four pages, is built when a picture is first opened, and not with the chat's first picture.</remarks>
public abstract class PreviewMessageItem<TContent>(
    MessageContext context, Lazy<IChatMessageViewer> viewer, FullScreenIconAnimation fullScreenIcon)
    : BaseMessageItem(context) where TContent : class
{
    private const float FadeSeconds = 0.6f;

    private readonly Node _pictures = new();
    private readonly LoadingRing _spinner = new();
    private readonly Icon _stub = new("image-fill", 120, Theme.Muted.WithAlpha(0.25f));
    private Picture? _image;
    private int _loads;

    /// <summary>The blur over the preview while it is locked. A photo's preview comes blurred and needs none.</summary>
    protected virtual float LockedBlur => 0;

    protected override BubbleItem OnInit()
    {
        Message.Updated += OnUpdated;
        LoadPreview().Forget();

        var contentLock = new ContentLock(Theme.Raised).At(Anchor.Center);
        var content = new Node { _stub, _pictures, Marks(), _spinner, contentLock, fullScreenIcon.At(Anchor.TopRight).Inset(20) };
        return new BubbleItem(Context, content.Sized(600, 450)) { Lock = contentLock, FullScreenIcon = fullScreenIcon };
    }

    /// <summary>What lies on the picture to tell its kind.</summary>
    protected virtual IEnumerable<Node> Marks() => [];

    protected virtual void OnUpdated(ChatMessage message) => LoadPreview().Forget();

    protected override void OnUnlockedContentClick()
    {
        Context.GameEvents.OpenContentFromChat(Message, Context.Chat);
        viewer.Value.Show(Message).Forget();
        LoadPreview().Forget();
    }

    protected override void OnDestroy() => Message.Updated -= OnUpdated;

    private async Task LoadPreview()
    {
        var load = ++_loads;
        var sprite = await ContentService.LoadPreview<TContent>(Message).WithLoadingObject(_spinner);
        var blur = Message.IsLockedContent() ? LockedBlur : 0;
        if (Exists && load == _loads && sprite is not null && (sprite, blur) != (_image?.Sprite, _image?.Blur))
            ShowPicture(sprite, blur);
    }

    /// <summary>An unlocked picture clears up over its blurred preview.</summary>
    private void ShowPicture(Sprite sprite, float blur)
    {
        var previous = _image;
        _image = new Picture(sprite, Fit.Cover) { Blur = blur }.Rounded(BubbleItem.IncomingCorners).AddedTo(_pictures);
        _stub.Active = false;
        if (previous is null)
            return;
        _image.Opacity = 0;
        _image.FadeTo(1, FadeSeconds).OnComplete(previous.Destroy);
    }
}
