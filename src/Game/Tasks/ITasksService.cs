namespace Brindlecove.Tellmoor.Tasks;

/// <summary>Lists tasks and takes them through their three steps. Each step answers with the task's status afterwards.</summary>
public interface ITasksService
{
    Task<IReadOnlyList<TaskData>> GetTabsData(TaskTabs tab);

    Task<TaskStatus> SetTrigger(uint taskId);

    Task<TaskStatus> SetVerify(uint taskId);

    Task<TaskStatus> SetClaim(uint taskId);
}

/// <summary>For builds that offer no tasks.</summary>
public sealed class DummyTasksService : ITasksService
{
    public Task<IReadOnlyList<TaskData>> GetTabsData(TaskTabs tab) => Task.FromResult<IReadOnlyList<TaskData>>([]);

    public Task<TaskStatus> SetTrigger(uint taskId) => Task.FromResult(TaskStatus.None);

    public Task<TaskStatus> SetVerify(uint taskId) => Task.FromResult(TaskStatus.None);

    public Task<TaskStatus> SetClaim(uint taskId) => Task.FromResult(TaskStatus.None);
}
