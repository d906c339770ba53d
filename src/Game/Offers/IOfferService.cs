namespace Brindlecove.Tellmoor.Offers;

/// <summary>The special offers. A screen names the offer that its situation calls for; whether and when it shows is decided here.</summary>
public interface IOfferService
{
    /// <summary>False when the store does not answer; the next call tries again.</summary>
    Task<bool> Initialize();

    /// <summary>The offers that have been shown and are still on sale.</summary>
    IEnumerable<OfferStatus> GetAllStatuses();

    void SaveOfferStatus(OfferStatus status);

    Task Load(OfferConfig offerConfig);

    /// <summary>
    /// Names who shows the popups, in the place of whoever did; its task ends when the popup has closed. Disposing the result ends
    /// a showing that is under way, and makes further offers wait for the next registration.
    /// </summary>
    IDisposable RegisterShowOffer(Func<OfferStatus, Task> showOffer);

    /// <summary>Asks for the four offers that open a run, once in a run.</summary>
    Task CheckOffersOnStart();

    /// <summary>Asks for one offer. It waits neither for the offer's condition nor for its popup.</summary>
    /// <param name="type">The offer.</param>
    /// <param name="price">The gems that the situation asks for, or 0.</param>
    Task CheckOffer(OfferType type, int price);
}
