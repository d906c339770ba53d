using Brindlecove.Tellmoor.Core.Notifications;
using Brindlecove.Tellmoor.Offers;

namespace Brindlecove.Tellmoor.Shop.UI.Rewards;

/// <summary>Makes its button play a rewarded video, and keeps it switched off while none is ready.</summary>
public sealed class RewardedVideo(
    IRewardedVideo impl,
    INoConnectionNotification noConnection,
    ConfigService config,
    IAchievementService achievementService,
    IOfferService offerService,
    AudioService audioService,
    GameEvents events) : Behaviour, IRewardedVideoButton
{
    private Button? _button;
    private bool _waitingInit = true;
    private bool _isShowing;

    /// <summary>The video was watched to its end; gives the placement.</summary>
    public event Action<string>? OnSuccessViewed;

    public event Action? OnFailedViewed;

    /// <summary>No video could be fetched. The player has not asked for one yet.</summary>
    public event Action? OnLoadFailed;

    public string Placement => config.RewardedVideoConfig.Placement;

    public string Source { get; private set; } = "";

    /// <summary>The screen's own say in whether the button can be pressed. Set this in place of the button's flag.</summary>
    public bool IsAllowed
    {
        get;
        set
        {
            field = value;
            UpdateButton();
        }
    } = true;

    /// <summary>Attaches this to the button, which it returns.</summary>
    /// <param name="button">It needs no click handler of its own.</param>
    /// <param name="source">Where the button sits, for the analytics.</param>
    /// <param name="reward">Pays for a watched video.</param>
    public T On<T>(T button, string source, Action reward) where T : Button
    {
        (_button, Source) = (button, source);
        OnSuccessViewed += _ => reward();
        button.Clicked += ShowAd;
        return button.With(this);
    }

    public void SetLoading(bool loading)
    {
        _waitingInit = loading;
        UpdateButton();
    }

    public void LoadFailed()
    {
        // The button is left usable: its click tells the player that there is no ad, and asks for one again.
        SetLoading(false);
        OnLoadFailed.SafeInvoke();
    }

    public void Succeeded()
    {
        events.AdsOk(this);
        Ended();
        achievementService.IncreaseAmount(AchievementType.WatchAds, 1);
        offerService.CheckOffer(OfferType.Offer_AfterAds, 0).Forget();
        OnSuccessViewed.SafeInvoke(Placement);
    }

    public void Failed(string reason)
    {
        events.AdsError(this, reason);
        Ended();
        if (IsActiveAndEnabled)
            noConnection.Show(ConnectionIssue.Ad).Forget();

        OnFailedViewed.SafeInvoke();
    }

    public void Cancelled() => events.AdsCancelled(this);

    public void Ended()
    {
        if (_isShowing)
        {
            _isShowing = false;
            audioService.RestoreAudioSettings();
        }
    }

    protected override void OnAwake() => impl.SetButton(this);

    protected override void OnEnable() => impl.PrepareAd();

    protected override void OnDestroy()
    {
        impl.Dispose();
        Ended();
    }

    private void UpdateButton() => _button?.Interactable = IsAllowed && !_waitingInit;

    private void ShowAd()
    {
        if (!IsActiveAndEnabled || _waitingInit || _isShowing)
            return;

        _isShowing = true;
        audioService.SaveAndDisableAudioSettings();
        impl.ShowAd();
    }
}
