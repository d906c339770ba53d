namespace Brindlecove.Tellmoor.Core.Chats.ChatContent;

public enum AdultStatus
{
    /// <summary>There is no hot variant, or the normal medium is still locked.</summary>
    Unavailable = 0,
    Unpaid = 1,
    Paid = 2,
}

/// <summary>The hot variants of one running chat's photos and videos, sold as upgrades. Only a paid variant loads.</summary>
public interface IAdultContentService
{
    Task Init();

    AdultStatus GetStatus(ChatMessage message);

    /// <summary>Charges the upgrade if it is for sale, and gives the status afterwards.</summary>
    Task<AdultStatus> BuyAdultContent(ChatMessage message);

    AdultStatus GetVideoStatus(ChatMessage message);

    Task<Sprite?> LoadVideoPreview(ChatMessage message);

    Task<TellmoorVideo> LoadVideo(ChatMessage message);

    AdultStatus GetImageStatus(ChatMessage message);

    Task<Sprite?> LoadImagePreview(ChatMessage message);

    Task<Sprite?> LoadImage(ChatMessage message);

    void AddMessage(ChatMessage message);

    void ClearContent();

    void CancelLoad();
}
