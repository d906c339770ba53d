using Brindlecove.Tellmoor.Shop.Purchasing;
using Brindlecove.Tellmoor.Shop.UI;

namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>The carousel's page for a story that is sold for money.</summary>
public sealed class PaidStoryView : StorePaidStory
{
    public PaidStoryView(StoryConfig config, PaidStoryServices services, IPurchasingService service, StoreWait wait)
        : base(config, services, service, wait, isPopup: false) => Add(BuildTile());
}
