namespace Brindlecove.Platform.Local;

/// <summary>Asks whether to buy a product at its price.</summary>
public sealed class PurchaseSheet(StoreProduct product) : Sheet
{
    public StoreProduct Product => product;

    internal bool IsAccepted { get; private set; }

    public void Buy()
    {
        IsAccepted |= !IsClosed;
        Close();
    }
}
