namespace Brindlecove.Tellmoor.PaidStories;

/// <summary>The one timed sale of a paid story, which the player earns by finishing certain dates.</summary>
public interface IOfferPaidStoryService
{
    Task Initialize();

    List<StoryConfig> GetStoryConfigs();

    /// <summary>A new copy of the sale's state; null while the story has no sale or the player has not earned it.</summary>
    PaidStoryStatus? Check(StoryConfig storyConfig);

    void SaveOfferStatus(PaidStoryStatus status);
}

public sealed class OfferPaidStoryService(
    IPaidStoryService paidStoryService,
    IPaidStoryRepository paidStoryRepository,
    IPlayerRepository playerRepository,
    IRendezvousRepository rendezvousRepository) : IOfferPaidStoryService
{
    public Task Initialize() => paidStoryService.Initialize();

    public List<StoryConfig> GetStoryConfigs() => [.. paidStoryService.GetPaidStories()];

    public PaidStoryStatus? Check(StoryConfig storyConfig)
    {
        if (storyConfig is not { IsPaidScenario: true, PaidConfig.OfferPaidStoryConfig: { } sale } || !IsEarned(sale))
            return null;

        var status = paidStoryRepository.Get(storyConfig.CharacterName);
        status.FinallyTime.NoFurtherThan(TimeSpan.FromSeconds(sale.SecondTime), $"The sale of {status.Name}", end =>
        {
            status.FinallyTime = end;
            paidStoryRepository.Update(status);
        });
        return status;
    }

    public void SaveOfferStatus(PaidStoryStatus status) => paidStoryRepository.Update(status);

    private bool IsEarned(OfferPaidStoryConfig sale)
    {
        var language = playerRepository.GetLanguage();
        var dates = rendezvousRepository.GetAll();
        var required = sale.RequiredRendezvous.Where(entry => entry.Language == language)
            .SelectMany(entry => entry.RendezvousNames).ToList();
        return required.Count > 0
            && required.All(name => dates.FirstOrDefault(date => date.Story == name) is { IsCompletedAtLeastOnce: true });
    }
}
