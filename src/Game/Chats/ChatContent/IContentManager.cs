namespace Brindlecove.Tellmoor.Chats.ChatContent;

/// <summary>A chat's media of one asset type, found by the content key of a message.</summary>
public interface IContentManager<T> where T : class
{
    IReadOnlyList<IMedia> Items { get; }

    void Init(IEnumerable<IContentBase<T>?>? entries);

    void AddMessage(ChatMessage message);

    Task<T?> LoadContent(ChatMessage message);

    /// <summary>Releases the asset; its preview stays.</summary>
    void UnloadContent(ChatMessage message);

    Task<Sprite?> LoadPreview(ChatMessage message);

    void Clear();
}
