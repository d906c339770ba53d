using Brindlecove.Tellmoor.PaidStories;
namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>When its screen starts, announces the first story sale that the player has earned and not yet been told of.</summary>
public sealed class OfferPaidStoryController(
    IOfferPaidStoryService offerPaidStoryService, PaidStoryPopupFactory paidStoryFactory, GameEvents gameEvents, PopupLayer popupContainer)
    : Behaviour
{
    protected override void OnStart() => StartRoutine(CheckOfferPaidStory);

    private async Task CheckOfferPaidStory(CancellationToken stop)
    {
        await offerPaidStoryService.Initialize().WaitAsync(stop);
        foreach (var story in offerPaidStoryService.GetStoryConfigs())
        {
            if (offerPaidStoryService.Check(story) is not { IsShowPopup: false, IsEnd: false } status)
                continue;
            status.IsShowPopup = true;
            offerPaidStoryService.SaveOfferStatus(status);
            paidStoryFactory.Create(story, popupContainer);
            gameEvents.PaidStoryOfferShown(story.StoryName);
            return;
        }
    }
}
