using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Shop.UI.PaidStories;

namespace Brindlecove.Tellmoor.Shop.UI;

/// <summary>The main screen's Shop tab: the offers on top, the gems below.</summary>
public sealed class ShopTab : Node
{
    public ShopTab(PaidStoryController carousel, ShopController shop)
    {
        var offers = new Column { carousel }.Padded(new Insets(Bottom: Theme.Gap)).With(new OffersPanelVisibility());
        Add(new ScrollView(new Column { offers, shop }.Padded((Theme.Margin, 0, Theme.Margin, Theme.Margin))));
    }
}
