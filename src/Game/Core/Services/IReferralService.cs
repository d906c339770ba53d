namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>How an invitation left the game.</summary>
public enum LinkSource
{
    Share = 0,
    Copy = 1,
}

/// <summary>Inviting friends, and the gems that it earns.</summary>
public interface IReferralService
{
    Task Initialize();
    Task<int> GetInvitedFriendsCount();
    Task<int> GetAllInvitedFriendsCount();
    Task<int> GetAllRewardsCount();
    Task<int> GetRewardValue();
    Task DeactivateFriends();
    string GetLink(LinkSource source);
    Task CheckInstallReferrer();
    Task SetSwipe();
}

public interface IInstallReferrer
{
    /// <summary>The text that came with the link from which the game was installed.</summary>
    Task<string> GetInstallReferrer();
}

public sealed class DummyReferralService : IReferralService, IInstallReferrer
{
    public Task Initialize() => Task.CompletedTask;
    public Task<int> GetInvitedFriendsCount() => Task.FromResult(0);
    public Task<int> GetAllInvitedFriendsCount() => Task.FromResult(0);
    public Task<int> GetAllRewardsCount() => Task.FromResult(0);
    public Task<int> GetRewardValue() => Task.FromResult(0);
    public Task DeactivateFriends() => Task.CompletedTask;
    public string GetLink(LinkSource source) => "";
    public Task CheckInstallReferrer() => Task.CompletedTask;
    public Task SetSwipe() => Task.CompletedTask;
    public Task<string> GetInstallReferrer() => Task.FromResult("");
}
