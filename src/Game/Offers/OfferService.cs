/*
 * Decides whether a requested offer may show, and passes it to the screen that is registered at
 * the time. CheckOffer makes sure the session has started, lets the definition hear the request,
 * and registers a rule if the offer is still open. The rule manager waits for the condition and
 * later calls ShowOffer, which waits for a presenter. Load must supply the configs first, since an
 * offer without one is logged as unknown and skipped.
 */
using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.Offers;

public sealed class OfferService(
    IChatService chatService,
    IPurchasingService purchasingService,
    IOfferRepository offerRepository,
    IOfferStateTracker state,
    IBuyOfferInfoStore buyOfferStore,
    IOfferDefinitionRegistry definitions) : IOfferService
{
    private static readonly OfferType[] StartOffers =
        [OfferType.Offer_GoodStart, OfferType.Offer_ReturnWithBonus, OfferType.Offer_BigStockBigProfit, OfferType.Offer_FirstChance];

    private readonly OfferRuleManager _ruleManager = new();
    /// <summary>
    /// Sorted by type, which also sets the order of GetAllStatuses.
    /// </summary>
    private readonly SortedDictionary<OfferType, OfferData> _configs = [];
    private Presenter? _presenter;
    private Task<bool>? _initialization;
    private bool _isStartGame;

    public bool Initialized { get; private set; }

    public Task<bool> Initialize()
    {
        if (Initialized)
            return Task.FromResult(true);

        // Callers that arrive during an attempt share its task, so one start does not count as two
        // sessions. A finished attempt that left Initialized false is replaced by a new one.
        return _initialization is { IsCompleted: false } ? _initialization : _initialization = StartSession();
    }

    public IEnumerable<OfferStatus> GetAllStatuses() => Initialized
        ? [.. _configs.Keys.Select(GetStatus).OfType<OfferStatus>().Where(status => status.IsShow && !status.IsEnd && IsRunning(status))]
        : [];

    public void SaveOfferStatus(OfferStatus status) => offerRepository.Update(status);

    public async Task Load(OfferConfig offerConfig)
    {
        foreach (var offer in offerConfig.OffersData)
        {
            // The first entry of a type wins; a duplicate is logged and ignored.
            if (!_configs.TryAdd(offer.OfferType, offer))
                LogError($"Invalid {nameof(OfferConfig)}: there is duplicate of {offer.OfferType}", this);
        }

        await Initialize();
    }

    /// <summary>
    /// The former presenter is replaced but not withdrawn, so a popup it is showing may run on.
    /// </summary>
    public IDisposable RegisterShowOffer(Func<OfferStatus, Task> showOffer) => _presenter = new Presenter(showOffer);

    public async Task CheckOffersOnStart()
    {
        if (!_isStartGame)
            return;

        // Cleared before the first await, so that a second call made meanwhile asks for nothing.
        _isStartGame = false;
        foreach (var type in StartOffers)
            await CheckOffer(type, 0);
    }

    public async Task CheckOffer(OfferType type, int price)
    {
        if (!await Initialize())
            return;

        if (definitions.Get(type) is not { } definition)
        {
            LogError($"Unhandled {type}!", this);
            return;
        }

        definition.OnRequested(state);
        if (GetOffer(type) is { } status)
        {
            var condition = definition.CreateCondition(new OfferRequest(price, state, buyOfferStore, chatService));
            _ruleManager.Register(new OfferRule(type, condition, status, ShowOffer));
        }
    }

    private static bool IsRunning(OfferStatus status) => status.FinallyTime.GetRemainingTime() > TimeSpan.Zero;

    private async Task<bool> StartSession()
    {
        Initialized = await purchasingService.Initialize();
        if (Initialized)
        {
            // A store that came back in mid-run may have sold something already, which loads the lots too.
            if (buyOfferStore.All.Count == 0)
                buyOfferStore.LoadItems();

            // The session is counted before the start offers are released, so their conditions see
            // a number that includes this run.
            state.IncrementGamingSessions();
            _isStartGame = true;
        }

        return Initialized;
    }

    /// <summary>The status of an offer that this player has not been made yet.</summary>
    private OfferStatus? GetOffer(OfferType type) =>
        GetStatus(type) is { IsShow: false, IsEnd: false } status && !IsRunning(status) ? status : null;

    private OfferStatus? GetStatus(OfferType type)
    {
        if (!_configs.TryGetValue(type, out var config))
        {
            LogError($"Unknown '{type}' offer type", this);
            return null;
        }

        // The store's product id is the enum name itself, such as Offer_GoodStart. Without such a
        // product the offer is passed over silently.
        if (purchasingService.GetProduct($"{type}") is null)
            return null;

        var status = offerRepository.Get(type);
        status.SetConfig(config);
        // The limit is SecondTime in seconds. An end handed to the callback goes into the status
        // and is saved at once.
        status.FinallyTime.NoFurtherThan(TimeSpan.FromSeconds(status.SecondTime), $"The offer {type}", end =>
        {
            status.FinallyTime = end;
            offerRepository.Update(status);
        });
        return status;
    }

    private async Task ShowOffer(OfferStatus status)
    {
        // At least one frame passes even when a presenter is ready. The field is read anew each
        // time, so a screen that registers during the wait gets the offer.
        do
        {
            await Wait.NextFrame();
        }
        while (_presenter is not { IsWithdrawn: false });

        await _presenter.Show(status);
    }

    /// <summary>
    /// Each registration has its own signal. Disposing an older one therefore does not withdraw the
    /// screen that has since taken its place.
    /// </summary>
    private sealed class Presenter(Func<OfferStatus, Task> showOffer) : IDisposable
    {
        private readonly TaskCompletionSource _withdrawn = new();

        public bool IsWithdrawn => _withdrawn.Task.IsCompleted;

        /// <summary>
        /// Ends with whichever comes first, the popup's own task or the withdrawal, so a closed
        /// screen cannot hold up the queue.
        /// </summary>
        public Task Show(OfferStatus status) => Wait.Any(showOffer(status), _withdrawn.Task);

        public void Dispose() => _withdrawn.TrySetResult();
    }
}
