namespace Brindlecove.Tellmoor.Core.Chats;

/// <summary>The gems that a chat pays for reaching a sympathy level. Without a level given, the chat's current one is meant.</summary>
public interface IChatSympathy
{
    int GetReward(int? level = null);

    /// <summary>Pays the reward, doubled after an ad. The caller claims each level once.</summary>
    Task<bool> ClaimReward(bool withAd, int? level = null);
}
