namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>A row, as its list knows it.</summary>
public interface ITaskItem
{
    /// <summary>Raised with the task's id when its reward has been claimed.</summary>
    event Action<uint>? OnTaskCompleted;

    uint TaskID { get; }
}
