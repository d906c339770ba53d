/*
 * Fetches the tasks afresh on every enable and drops the rows on disable. FillList asks for one
 * tab after the other, and CreateTaskItems gives a tab that has tasks a headed column inside
 * _content. The empty state is decided only when the fetching has ended. A completed row is later
 * found by its id and moved.
 */
using Brindlecove.Tellmoor.Tasks;
using TaskStatus = Brindlecove.Tellmoor.Tasks.TaskStatus;
namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>Lists the social and the partners' tasks, the claimed ones last. The rows live only while the list is shown.</summary>
public sealed class TasksController : Node
{
    private readonly ITasksService _tasksService;
    private readonly TaskItem.Factory _taskItemFactory;
    private readonly Column _content = new(Theme.Margin) { Padding = (Theme.Margin, Theme.SmallGap, Theme.Margin, Theme.Gap) };
    private readonly EmptyState _empty = new("hourglass", "No tasks right now", "When there are some, they will wait for you here.");

    public TasksController(ITasksService tasksService, TaskItem.Factory taskItemFactory)
    {
        (_tasksService, _taskItemFactory) = (tasksService, taskItemFactory);
        Add([_empty, new ScrollView(_content)]);
    }

    protected override void OnEnable() => StartRoutine(FillList);

    protected override void OnDisable() => _content.DestroyChildren();

    private async Task FillList(CancellationToken stop)
    {
        _empty.Active = false;
        try
        {
            // Awaited in turn, so the social column stands above the partners' one whichever
            // answer would come faster.
            await CreateTaskItems(TaskTabs.Socials, "Social networks", stop);
            await CreateTaskItems(TaskTabs.Partners, "Partners", stop);
        }
        finally
        {
            // Reached after a failed fetch too, but a cancelled fill leaves the empty state alone.
            if (!stop.IsCancellationRequested)
                _empty.Active = !_content.Children.Any(list => list.Active);
        }
    }

    private async Task CreateTaskItems(TaskTabs tab, string headingKey, CancellationToken stop)
    {
        var tasks = await _tasksService.GetTabsData(tab);
        // The answer may arrive after cancellation, when its rows must no longer be added to
        // _content.
        stop.ThrowIfCancellationRequested();
        if (tasks.Count == 0)
            return;
        var list = new Column(Theme.Gap) { new Caption(headingKey, Theme.Heading) }.AddedTo(_content);
        // False sorts before true and the sort is stable: claimed A, open B, open C become B, C,
        // A.
        foreach (var task in tasks.OrderBy(task => task.Status == TaskStatus.Claimed))
            _taskItemFactory(task).AddedTo(list).OnTaskCompleted += MoveTaskToEnd;
    }

    private void MoveTaskToEnd(uint taskId) =>
        _content.Subtree().FirstOrDefault(row => row is ITaskItem item && item.TaskID == taskId)?.BringToFront();
}
