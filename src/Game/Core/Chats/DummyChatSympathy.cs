/*
 * Offers no gems at any level, and reports a claim as successful without paying.
 */
namespace Brindlecove.Tellmoor.Core.Chats;

public sealed class DummyChatSympathy : IChatSympathy
{
    public static DummyChatSympathy Default { get; } = new();

    public int GetReward(int? level = null) => 0;

    public Task<bool> ClaimReward(bool withAd, int? level = null) => Task.FromResult(true);
}
