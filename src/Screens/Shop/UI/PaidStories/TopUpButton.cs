
namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>Opens the top-up popup over a story that the player cannot afford yet.</summary>
public sealed class TopUpButton : PillButton
{
    public TopUpButton(Func<ShopPopupController> shopPopupCreator)
        : base(Theme.Player, "Top up") => Clicked += () => shopPopupCreator().Show(notEnoughGems: false);
}
