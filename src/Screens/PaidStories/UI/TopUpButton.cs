using Brindlecove.Tellmoor.Shop.UI;

namespace Brindlecove.Tellmoor.PaidStories.UI;

/// <summary>Opens the top-up popup over a story that the player cannot afford yet.</summary>
public sealed class TopUpButton : PillButton
{
    public TopUpButton(Func<ShopPopupController> shopPopupCreator, PopupLayer popups)
        : base(Theme.Player, "Top up") => Clicked += () => shopPopupCreator().AddedTo(popups).Show(notEnoughGems: false);
}
