namespace Brindlecove.Tellmoor.Catalog;

/// <summary>One story of the catalog. Its asset references are copies, so releasing them takes nothing from another screen.</summary>
/// <param name="CharacterName">A text key.</param>
/// <param name="FirstRendezvousName">The date that opens the story, or empty.</param>
public sealed record CatalogItem(
    string StoryName,
    string CharacterName,
    AssetReference<Sprite> Avatar,
    AssetReference<VideoClip> VideoAvatar,
    CatalogItemStatus Status,
    CatalogItemGroup Group,
    int Rating,
    string FirstRendezvousName,
    IReadOnlyList<Tag> Tags);

public enum CatalogItemStatus
{
    /// <summary>There is no chat with the story yet.</summary>
    None = 0,
    Continue = 1,
    Finished = 2,

    /// <summary>The next chapter is not published yet.</summary>
    Waiting = 3,
}

/// <summary>How a story begins. The groups are shown in this order.</summary>
public enum CatalogItemGroup
{
    None = 0,
    RendezvousFirst = 1,
    RendezvousAfterChat = 2,
    Chat = 3,
}
