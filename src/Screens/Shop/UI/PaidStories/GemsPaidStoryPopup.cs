/*
 * Sells a gem story straight from its own popup. It closes when a purchase fails for want of gems,
 * and offers the top-up button just while the balance is below the price.
 */
namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

public sealed class GemsPaidStoryPopup : GemsPaidStory
{
    private readonly TopUpButton _topUp;

    public GemsPaidStoryPopup(StoryConfig config, PaidStoryServices services, TellmoorPlayer avatarPlayer, TopUpButton topUp)
        : base(config, services, isPopup: true)
    {
        BuyButton.Clicked += OnPurchase;
        Add(BuildPopup(new PaidStoryPortrait(PaidConfig, avatarPlayer), _topUp = topUp));
    }

    protected override void OnNotEnoughGems() => Destroy();

    protected override void SetActiveBuyButton()
    {
        base.SetActiveBuyButton();
        _topUp.Active = Game.Player.Gems < GemsPrice;
    }
}
