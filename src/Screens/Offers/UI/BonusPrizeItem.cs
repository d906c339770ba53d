namespace Brindlecove.Tellmoor.Offers.UI;

/// <summary>The gems that an offer gives on top. It is hidden when there are none.</summary>
public sealed class BonusPrizeItem : Box
{
    private readonly Caption _bonus = new("", Theme.SmallStrong);

    public BonusPrizeItem()
        : base(Theme.Player, Corners.Round)
    {
        (Height, Padding, BlocksPointer, Active) = (56, (Theme.Gap, 0), false, false);
        Add(_bonus);
    }

    public void SetBonus(int bonus)
    {
        _bonus.Show("+{0} bonus", bonus);
        Active = bonus > 0;
    }
}
