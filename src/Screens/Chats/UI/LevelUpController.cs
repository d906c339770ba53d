using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.Shop.UI.Rewards;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>The panel of a new sympathy level, with its reward: plain, or doubled for a video. Levels take turns.</summary>
public sealed partial class LevelUpController : Box
{
    private const float CollectSeconds = 2;

    private readonly IChatStory _chatStory;
    private readonly IGemsSympathyParticles _particles;
    private readonly ILocalization _loc;
    private readonly DueLevelRewards _due;

    /// <summary>The level that is shown, and behind it those that were reached meanwhile.</summary>
    private readonly Queue<int> _levels = [];

    /// <summary>How the shown reward was taken, from the press until it is paid.</summary>
    private bool? _collectingWithAd;

    public LevelUpController(
        IChatStory chatStory, IGemsSympathyParticles particles, ILocalization loc, DueLevelRewards due, IPlayer player, RewardedVideo video)
        : base(Theme.Ground)
    {
        (_chatStory, _particles, _loc, _due, Active) = (chatStory, particles, loc, due, false);
        Build(player);
        _collectButton.Clicked += () => Collect(withAd: false);
        video.On(_adCollectButton, "level_up", () => Collect(withAd: true));
    }

    public void Show(int currentLevel)
    {
        _levels.Enqueue(currentLevel);
        _due.Add(_chatStory.SympathyService.GetReward(currentLevel));
        if (_levels.Count > 1)
            return;

        BringToFront();
        ShowNext();
    }

    public void Collect(bool withAd)
    {
        if (_collectingWithAd is not null || _levels.Count == 0)
            return;

        _collectingWithAd = withAd;
        SetButtonsEnabled(false);
        _particles.AddGems(withAd ? _adCollectButton : _collectButton);
        StartRoutine(async stop =>
        {
            await Wait.Seconds(CollectSeconds, stop);
            Claim();
            ShowNext();
        });
    }

    // A banner or a link may take the screen away, or the game be closed, and no level is ever offered again.
    protected override void OnDisable()
    {
        while (_levels.Count > 0)
            Claim();
    }

    private void ShowNext()
    {
        Active = _levels.TryPeek(out var level);
        if (!Active)
            return;

        var gems = _chatStory.SympathyService.GetReward(level);
        (_gemsAmount.Text, _adGemsAmount.Text) = ($"+{gems}", $"+{gems * 2}");
        _title.Show("LevelUp.Title", level);
        _text.Show("LevelUp.Text", _loc.Get(_chatStory.NpcName));
        _backgroundImage.SetSpriteSafely(_chatStory.Chat.GetFullSizeAvatar()).Forget();
        SetButtonsEnabled(true);
        PopIn();
    }

    private void Claim()
    {
        var (level, withAd) = (_levels.Dequeue(), _collectingWithAd ?? false);
        _collectingWithAd = null;
        _due.Remove(_chatStory.SympathyService.GetReward(level));
        _chatStory.SympathyService.ClaimReward(withAd, level).Forget();
    }

    // The video button keeps its own say on whether an ad is ready, so the pair is switched as a whole.
    private void SetButtonsEnabled(bool isEnabled) =>
        (_buttons.IgnoresPointer, _buttons.Opacity) = (!isEnabled, isEnabled ? 1 : Buttons.DisabledOpacity);
}
