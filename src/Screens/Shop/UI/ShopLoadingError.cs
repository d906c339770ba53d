/*
 * Picks its text anew at each enabling: the purchasing service's own reason if it has one,
 * otherwise the advice about the connection.
 */
using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.Shop.UI;

/// <summary>Stands where the packs would, and says why there are none.</summary>
public sealed class ShopLoadingError : Column
{
    private const string DefaultErrorKey = "Check your internet connection";

    private readonly ILocalizedPurchasingError _localizedPurchasingError;
    private readonly Paragraph _label = new("");

    public ShopLoadingError(ILocalizedPurchasingError localizedPurchasingError)
        : base(Theme.Gap)
    {
        _localizedPurchasingError = localizedPurchasingError;
        Padding = Theme.Margin;
        Add([new Prop("satellite", 180).At(Anchor.Center), _label]);
    }

    /// <summary>
    /// ShopController asks this even when the store is ready, so a reason can appear together with
    /// listed packs.
    /// </summary>
    public bool HasReason => _localizedPurchasingError.GetError() != "";

    public void SetError() => _label.Show(HasReason ? _localizedPurchasingError.GetError() : DefaultErrorKey);

    protected override void OnEnable() => SetError();
}
