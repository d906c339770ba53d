using Brindlecove.Tellmoor.UI.Notifications;

namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>The carousel's page for a story that is sold for gems. It buys only through the info popup.</summary>
public sealed class GemsPaidStoryView : GemsPaidStory
{
    private const string RedNotification = "Not enough gems!";

    private readonly INotifier _notifier;

    public GemsPaidStoryView(StoryConfig config, PaidStoryServices services, INotifier notifier)
        : base(config, services, isPopup: false)
    {
        _notifier = notifier;
        BuyButton.Clicked += ShowInfoHandler;
        Add(BuildTile());
    }

    protected override void OnNotEnoughGems() => _notifier.ShowRedNotification(RedNotification);
}
