namespace Brindlecove.Tellmoor.Shop.UI.Offers;

/// <summary>A golden badge with a percentage; a discount is negative. It is hidden at 0.</summary>
public sealed class SaleItem : Chip
{
    private readonly Label _saleText = new("", Theme.SmallStrong with { Color = Theme.Ground });

    public SaleItem()
        : base(Theme.Gold)
    {
        Active = false;
        Add(_saleText);
    }

    public void SetSale(int sale) => (_saleText.Text, Active) = (FormattableString.Invariant($"{sale:+0;-0}%"), sale != 0);
}
