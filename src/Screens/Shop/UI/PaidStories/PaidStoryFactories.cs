/*
 * Chooses a story's node by currency and adds it to a container. A gem price above 0 gives the gem
 * version; 0 gems or no paid config gives the store version. Pages and popups follow the same
 * rule.
 */
namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

public sealed class PaidStoryViewFactory(Func<StoryConfig, GemsPaidStoryView> forGems, Func<StoryConfig, PaidStoryView> forMoney)
{
    /// <summary>A view that finds that it has nothing to sell destroys itself when it wakes.</summary>
    public BasePaidStory Create(StoryConfig story, Node container) =>
        story.PaidConfig is { Gems: > 0 } ? forGems(story).AddedTo(container) : forMoney(story).AddedTo(container);
}

public sealed class PaidStoryPopupFactory(Func<StoryConfig, GemsPaidStoryPopup> forGems, Func<StoryConfig, PaidStoryPopup> forMoney)
{
    /// <inheritdoc cref="PaidStoryViewFactory.Create"/>
    public BasePaidStory Create(StoryConfig story, Node container) =>
        story.PaidConfig is { Gems: > 0 } ? forGems(story).AddedTo(container) : forMoney(story).AddedTo(container);
}

/// <summary>
/// The caller passes the figures and its own callbacks; the injected delegate supplies the popup's
/// remaining dependencies.
/// </summary>
public sealed class OfferPaidStoryInfoPopupFactory(
    Func<OfferPaidStoryInfo, Action, IOfferTimerProvider, IOfferPurchaseNotifier, OfferPaidStoryInfoPopup> build, PopupLayer container)
{
    public OfferPaidStoryInfoPopup Create(
        OfferPaidStoryInfo info, Action onBuy, IOfferTimerProvider timerProvider, IOfferPurchaseNotifier purchaseNotifier) =>
        build(info, onBuy, timerProvider, purchaseNotifier).AddedTo(container);
}
