namespace Brindlecove.Tellmoor.Chats.ChatContent;

public static class MediaExtensions
{
    public static bool CheckName<T>(this Media<T> media, string name) where T : class =>
        ((INamedContent)media.Content).CheckName(name, StringComparison.InvariantCulture);

    /// <summary>The first medium whose name or alias is the message's content key.</summary>
    public static Media<T>? FindFor<T>(this List<Media<T>> list, ChatMessage message) where T : class =>
        list.Find(media => media.CheckName(message.GetContentKey()));

    /// <summary>Replaces the list's contents by one medium, without a message, for each entry.</summary>
    public static void Refill<T>(this List<Media<T>> list, IEnumerable<IContentBase<T>?>? entries) where T : class
    {
        list.Clear();
        list.AddRange((entries ?? []).OfType<IContentBase<T>>().Select(entry => new Media<T>(entry)));
    }

    /// <summary>Releases the asset and its preview.</summary>
    public static void UnloadContent<T>(this Media<T> media) where T : class
    {
        media.Content.ReleaseContent();
        if (media.Content.TryGetPreview(out var preview))
            preview.Release();
    }

    /// <summary>Releases every medium and empties the list.</summary>
    public static void UnloadContent<T>(this List<Media<T>> list) where T : class
    {
        list.ForEach(UnloadContent);
        list.Clear();
    }

    /// <summary>The picture that stands for an entry: its preview, or else the entry itself if it is a picture.</summary>
    public static AssetReference<Sprite>? FindThumbnail<T>(this IContentBase<T> entry) where T : class =>
        entry.TryGetPreview(out var preview) ? preview
        : entry.Content is AssetReference<Sprite> { IsValid: true } picture ? picture
        : null;
}
