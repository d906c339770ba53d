/*
 * Tells how the player stands towards the community group; the dummy answers NotInGroup at once,
 * never AuthRequired.
 */
namespace Brindlecove.Tellmoor.Core.Services;

public enum GroupStatus
{
    AuthRequired = 0,
    NotInGroup = 1,
    InGroup = 2,
}

public interface ICommunityGroupService
{
    Task<GroupStatus> CheckGroup();
}

public sealed class DummyCommunityGroupService : ICommunityGroupService
{
    public Task<GroupStatus> CheckGroup() => Task.FromResult(GroupStatus.NotInGroup);
}
