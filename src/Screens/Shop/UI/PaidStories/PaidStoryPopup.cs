/*
 * Sells a story for money from its own popup. The buying is inherited from StorePaidStory; only
 * the layout, headed by the portrait, is added here.
 */
using Brindlecove.Tellmoor.Shop.Purchasing;
using Brindlecove.Tellmoor.Shop.UI;

namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

public sealed class PaidStoryPopup : StorePaidStory
{
    public PaidStoryPopup(
        StoryConfig config, PaidStoryServices services, IPurchasingService service, StoreWait wait, TellmoorPlayer avatarPlayer)
        : base(config, services, service, wait, isPopup: true) => Add(BuildPopup(new PaidStoryPortrait(PaidConfig, avatarPlayer)));
}
