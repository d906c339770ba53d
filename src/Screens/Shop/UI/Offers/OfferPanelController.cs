using Brindlecove.Tellmoor.Offers;
namespace Brindlecove.Tellmoor.Shop.UI.Offers;

/// <summary>Shows the offers that fall due while its scene is open.</summary>
public sealed class OfferPanelController(IOfferService offerService, OfferPanel.Factory factory, PopupLayer popups) : Behaviour
{
    private IDisposable? _registration;

    /// <summary>Ends when the popup is closed, or its offer is bought or runs out.</summary>
    public Task ShowOffer(OfferStatus status)
    {
        var shown = new TaskCompletionSource();
        var panel = factory(status).AddedTo(popups);
        panel.OnClosed += () => shown.TrySetResult();
        panel.OnCompleted += () => shown.TrySetResult();
        return shown.Task;
    }

    protected override void OnEnable() => _registration = offerService.RegisterShowOffer(ShowOffer);

    protected override void OnDisable() => _registration?.Dispose();
}
