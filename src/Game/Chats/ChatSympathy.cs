namespace Brindlecove.Tellmoor.Chats;

/// <inheritdoc cref="IChatSympathy"/>
public sealed class ChatSympathy(Chat chat, IPlayer player) : IChatSympathy
{
    // A chat starts at level 1, so level 2 pays the first reward.
    public int GetReward(int? level = null) => (level ?? chat.Level) - 1 is >= 0 and var levelUps ? player.GetLevelReward(levelUps) : 0;

    public Task<bool> ClaimReward(bool withAd, int? level = null)
    {
        player.AddGems(GetReward(level) * (withAd ? 2 : 1));
        return Task.FromResult(true);
    }
}
