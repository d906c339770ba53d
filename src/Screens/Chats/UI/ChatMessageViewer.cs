/*
 * Runs the viewer from opening through purchase to closing. Show remembers the message, starts the
 * slide and lets UpdateState choose pages, price and button. Upgrade buys the hot variant and, if
 * paid, runs UpdateState again, which adds the second page. The remembered message guards it all:
 * a repeated Show, a second Close and a late bounce each check it first.
 */
using Brindlecove.Tellmoor.Core.Notifications;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>Shows an unlocked photo or video. Its hot variant is sold here, and once bought lies on a second page.</summary>
public sealed partial class ChatMessageViewer : Box, IChatMessageViewer
{
    /// <summary>Where this keeps what it remembers; the type's first full name.</summary>
    public static readonly SettingsOwner Owner = new("Brindlecove.Tellmoor.Chats.UI.ChatMessageViewer");

    /// <summary>
    /// Written after the first purchase. Only its presence is tested, and from then on the upgrade
    /// button no longer bounces for attention.
    /// </summary>
    private const string AdultPrefsKey = "FirstPurchaseOfAdultContent";
    private const float LoopTime = 3;

    private readonly UiConfig _uiConfig;
    private readonly IChatStory _chatStory;
    private readonly IGemsSympathyParticles _gemsSympathyParticles;
    private readonly ISpinner _spinner;
    private readonly IUiSettings _settings;
    private readonly GameEvents _gameEvents;
    private readonly RateUsManager _rateUsManager;

    /// <summary>Null while the viewer is closed or closing.</summary>
    private ChatMessage? _message;

    /// <summary>
    /// The factory is called twice because the plain and the hot video are separate pages and each
    /// needs its own viewer. Build comes last, as it places the viewers and the button made here.
    /// </summary>
    public ChatMessageViewer(
        UiConfig uiConfig, IChatStory chatStory, IGemsSympathyParticles gemsSympathyParticles, ISpinner spinner, IUiSettings settings,
        GameEvents gameEvents, RateUsManager rateUsManager, Func<VideoViewer> videoViewer)
        : base(Color.Black)
    {
        (_uiConfig, _chatStory, _gemsSympathyParticles, _spinner) = (uiConfig, chatStory, gemsSympathyParticles, spinner);
        (_settings, _gameEvents, _rateUsManager, Active) = (settings, gameEvents, rateUsManager, false);
        (_videoViewer, _adultVideoViewer) = (Page(videoViewer()), Page(videoViewer()));
        (_imageViewer, _adultImageViewer) = (Page(new ImageViewer(uiConfig)), Page(new ImageViewer(uiConfig)));
        _upgradeButton = Buttons.Primary("Viewer.Upgrade", () => Upgrade().Forget());
        Build();
    }

    /// <summary>
    /// The task ends with the slide, not with the loading, which ShowPage leaves running by itself.
    /// </summary>
    public async Task Show(ChatMessage message)
    {
        // The second click of a double one comes while the panel is still sliding in.
        if (ReferenceEquals(message, _message))
            return;

        _message = message;
        BringToFront();
        // The slide is started first and awaited last, so the pages load while the panel moves in.
        var slide = this.ShowPanel(true, _uiConfig.ScreenAppearanceSecs);
        UpdateState(message);
        await slide;
    }

    public void Close()
    {
        if (_message is null)
            return;

        // Cleared before the slide out, so that a second Close returns at once and the same
        // message can be opened again.
        _message = null;
        _bounce.Stop();
        this.ShowPanel(false, _uiConfig.ScreenAppearanceSecs);
        foreach (var page in _scroll.Children.OfType<Viewer>().Where(page => page.Active))
            page.Close();
    }

    /// <summary>
    /// Runs on opening and again after a purchase. ShowPages must come before the pager is reset
    /// and its pages are counted, as it decides which pages are active.
    /// </summary>
    private void UpdateState(ChatMessage message)
    {
        var status = _chatStory.AdultContentService.GetStatus(message);
        ShowPages(message, isHotPaid: status == AdultStatus.Paid);
        _scroll.GoTo(0, animated: false);
        _pagination.Active = _scroll.PageCount > 1;
        // A price is stored as a negative cost: -30 shows 30 gems, while -1, 0 and positive costs
        // show 0.
        _priceLabel.Gems = message.Cost < -1 ? -message.Cost : 0;
        _upgradeButton.Active = status == AdultStatus.Unpaid;
        if (!_upgradeButton.Active)
            return;

        // Reached only when the button is visible, so hidden offers are not reported.
        _gameEvents.UpgradeButtonShownEvent(message, _chatStory.Chat);
        if (!_settings.HasKey(AdultPrefsKey, Owner))
            AttractAttention().Forget();
    }

    /// <summary>
    /// The hot page needs both the right media type and a payment. Each loader sits in a lambda, so
    /// nothing is loaded for a page that stays off.
    /// </summary>
    private void ShowPages(ChatMessage message, bool isHotPaid)
    {
        var (content, adult) = (_chatStory.ContentService, _chatStory.AdultContentService);
        ShowPage(_videoViewer, message.IsVideo(), page => page.Show(content.LoadVideo(message)!, animated: false));
        ShowPage(_adultVideoViewer, message.IsVideo() && isHotPaid, page => page.Show(adult.LoadVideo(message)!, animated: false));
        ShowPage(_imageViewer, message.IsImage(), page => page.Show(content.LoadContent<Sprite>(message), animated: false));
        ShowPage(_adultImageViewer, message.IsImage() && isHotPaid, page => page.Show(adult.LoadImage(message), animated: false));
        if (message.IsVideo())
            _rateUsManager.SetViewedVideoContent();
    }

    private void ShowPage<T>(T page, bool isShown, Func<T, Task> show) where T : Viewer
    {
        page.Active = isShown;
        if (isShown)
            show(page).WithLoadingActions(_spinner.Show, _spinner.Close).Forget();
    }

    /// <summary>
    /// The viewer may be closed or the variant bought during the opening animation, hence the
    /// second check before the loop.
    /// </summary>
    private async Task AttractAttention()
    {
        await _bounce.PlayStartAnimation();
        if (_message is not null && _upgradeButton.Active)
            await _bounce.PlayLoopBounceAnimation(LoopTime);
    }

    private async Task Upgrade()
    {
        // Kept in a local, as Close may clear the field while the purchase is awaited.
        if (_message is not { } message)
            return;

        // Held until the method returns, so it also covers the await of the purchase.
        using var busy = _upgradeButton.Busy();
        var isPaid = await _chatStory.AdultContentService.BuyAdultContent(message) == AdultStatus.Paid;
        if (isPaid)
        {
            _settings.SetBool(AdultPrefsKey, true, Owner);
            UpdateState(message);
            Celebrate();
            _gemsSympathyParticles.PullGems(this);
        }
        // Sent for failed attempts too, with the outcome as its last argument.
        _gameEvents.UpgradeButtonPressedEvent(message, _chatStory.Chat, isPaid);
    }
}
