namespace Brindlecove.Tellmoor.Shop.UI.Offers;

/// <summary>The gems that an offer gives on top. It is hidden when there are none.</summary>
public sealed class BonusPrizeItem : Chip
{
    private readonly Caption _bonus = new("", Theme.SmallStrong);

    public BonusPrizeItem()
        : base(Theme.Player)
    {
        Active = false;
        Add(_bonus);
    }

    public void SetBonus(int bonus)
    {
        _bonus.Show("+{0} bonus", bonus);
        Active = bonus > 0;
    }
}
