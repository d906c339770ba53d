namespace Brindlecove.Tellmoor.Offers;

/// <summary>The counters that the offers' conditions look at.</summary>
public interface IOfferStateTracker
{
    /// <summary>The runs of the game in which the store answered.</summary>
    uint GamingSessions { get; }

    /// <summary>The player's answers in chats and dates during this run.</summary>
    uint SentMessagesThisSession { get; }

    int WatchAdsCount { get; }

    /// <summary>The sum of everything ever spent, as a negative number.</summary>
    int SpendGemsCount { get; }

    int PlayerGems { get; }

    void IncrementWatchAds();

    void IncrementGamingSessions();
}

public sealed class OfferStateTracker : IOfferStateTracker, IDisposable
{
    private const string GamingSessionsKey = "GamingSessions";
    private const string WatchAdsKey = "WatchADSCount";
    private const string SpendGemsKey = "PlayerSpendGems";

    // Beyond what a player can reach: a hundred runs, or a hundred videos, a day for more than twenty-seven years.
    private const int MaxCount = 1_000_000;

    private readonly ISettingsRepository _settings;
    private readonly IPlayer _player;
    private readonly IRendezvousService _rendezvousService;
    private readonly IDisposable _addMessageSubscription;

    public OfferStateTracker(
        ISettingsRepository settings, IPlayer player, IRendezvousService rendezvousService, ISubscriber<AddMessageEvent> messages)
    {
        (_settings, _player, _rendezvousService) = (settings, player, rendezvousService);
        _addMessageSubscription = messages.Subscribe(OnMessageAdded);
        rendezvousService.ChoiceSelected += OnChoiceSelected;
        player.OnGemsChanged += OnGemsChanged;
    }

    public uint GamingSessions => (uint)_settings.GetInt(GamingSessionsKey, 0, min: 0, max: MaxCount);

    public uint SentMessagesThisSession { get; private set; }

    public int WatchAdsCount => _settings.GetInt(WatchAdsKey, 0, min: 0, max: MaxCount);

    public int SpendGemsCount => _settings.GetInt(SpendGemsKey, 0, min: int.MinValue, max: 0);

    public int PlayerGems => _player.Gems;

    public void IncrementWatchAds() =>
        _settings.Set(WatchAdsKey, Saturating.Add(WatchAdsCount, 1, "Ads watched", max: MaxCount, sender: this));

    public void IncrementGamingSessions() =>
        _settings.Set(GamingSessionsKey, Saturating.Add((int)GamingSessions, 1, "Gaming sessions", max: MaxCount, sender: this));

    public void Dispose()
    {
        _addMessageSubscription.Dispose();
        _rendezvousService.ChoiceSelected -= OnChoiceSelected;
        _player.OnGemsChanged -= OnGemsChanged;
    }

    private void OnMessageAdded(AddMessageEvent added)
    {
        if (added.Message.IsAnswer())
            SentMessagesThisSession++;
    }

    private void OnChoiceSelected(RendezvousMessage message)
    {
        if (message.Type == RendezvousMessageType.Outgoing)
            SentMessagesThisSession++;
    }

    private void OnGemsChanged(int gems, int change)
    {
        if (change < 0)
            _settings.Set(SpendGemsKey, Saturating.Add(SpendGemsCount, change, "Gems spent", max: 0, sender: this));
    }
}
