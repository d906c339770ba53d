using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.Shop.UI.Rewards;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>Counts down while the character is away, and sells the rest of the wait for gems or for a video.</summary>
public sealed class OfflineController : Column
{
    private const float PressSeconds = 0.3f;

    private readonly IChatStory _chatStory;
    private readonly GameEvents _events;
    private readonly IOfferService _offerService;
    private readonly ILocalization _loc;
    private readonly OnlineItem _onlineItem;
    private readonly PriceButton _priceButton;
    private readonly Button _adsButton;
    private int _cost;
    private bool _isSkipping;

    public OfflineController(IChatStory chatStory, GameEvents events, IOfferService offerService, ILocalization loc, RewardedVideo video)
        : base(Theme.Gap)
    {
        (_chatStory, _events, _offerService, _loc, Active) = (chatStory, events, offerService, loc, false);
        _priceButton = new PriceButton(TryUnlockChat);
        _adsButton = video.On(Buttons.Secondary("Chat.SkipForVideo").WithIcon("play-fill"), "offline", OnVideoWatched);

        var timer = new Label("", Theme.Title);
        var description = new Label("Chat.Offline", Theme.Hint).AsLiteral();
        var notice = new PanelNotice(new Prop("moon", PanelNotice.PictureSize), description, timer);
        Add([notice, _priceButton, _adsButton]);
        Add(_onlineItem = new OnlineItem(loc, offObject: notice, offlineTimerLabel: timer, description: description));
    }

    /// <summary>The panel came back into sight after its wait had run out, with no countdown there to tell of it.</summary>
    public event Action<Chat>? RanOutUnseen;

    public void SetActive(bool active) => Active = active;

    public void TryUnlockChat() => Skip().Forget();

    protected override void OnEnable()
    {
        var chat = _chatStory.Chat;
        if (!chat.IsOffline())
        {
            Active = false;
            RanOutUnseen.SafeInvoke(chat);
            return;
        }

        _onlineItem.Init(chat);
        _cost = _chatStory.OfflineUnlockCost();
        (_priceButton.Active, _adsButton.Active) = (_cost > 0, _cost <= 0);
        _priceButton.Init(_cost, _loc.Get("Chat.SkipWait"));
        _offerService.CheckOffer(OfferType.Offer_BringHerBackFaster, 0).Forget();
    }

    // The free wait may have run out during the video, and a paid one have begun.
    private void OnVideoWatched()
    {
        if (_cost <= 0)
            TryUnlockChat();
    }

    private async Task Skip()
    {
        if (_isSkipping)
            return;
        var (chat, wait, cost) = (_chatStory.Chat, _chatStory.Chat.Offline, _cost);
        _isSkipping = true;
        try
        {
            await Wait.Seconds(PressSeconds);
        }
        finally
        {
            _isSkipping = false;
        }

        // The press was meant for that wait, not for one that has followed it.
        if (chat.Offline != wait || !chat.IsOffline())
            return;
        _chatStory.TryUnlockOffline();
        if (chat.Offline != wait)
            _events.Offline(chat, cost > 0 ? GameEvents.OfflineCloseType.Gems : GameEvents.OfflineCloseType.Ads);
    }
}
