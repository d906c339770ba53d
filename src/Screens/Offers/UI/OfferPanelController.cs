namespace Brindlecove.Tellmoor.Offers.UI;

/// <summary>Shows the offers that fall due while its scene is open.</summary>
public sealed class OfferPanelController(IOfferService offerService, OfferPanel.Factory factory, PopupLayer popups) : Behaviour
{
    private IDisposable? _registration;

    /// <summary>Ends when the popup is gone: closed, bought, run out, or destroyed with the scene.</summary>
    public Task ShowOffer(OfferStatus status)
    {
        var panel = factory(status).AddedTo(popups);
        return Wait.While(() => panel.Exists);
    }

    protected override void OnEnable() => _registration = offerService.RegisterShowOffer(ShowOffer);

    protected override void OnDisable() => _registration?.Dispose();
}
