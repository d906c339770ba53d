namespace Brindlecove.Tellmoor.Core.Repositories;

public interface IPaidStoryRepository
{
    /// <summary>A new copy of the story's status, which is stored on first use.</summary>
    PaidStoryStatus Get(string name);

    PaidStoryStatus Update(PaidStoryStatus status);
}
