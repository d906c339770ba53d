/*
 * Connects the progress service to the animated bar and to the milestone banners. Init waits for
 * the story's messages, applies a first snapshot and then subscribes; from there each event for
 * this chat goes through UpdateProgress.
 */
namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>The bar under the chat's header that shows the way to the next date. It folds away while there is none.</summary>
public sealed class ChatRendezvousProgressController : Node
{
    private readonly IChatRendezvousProgressService _service;
    private readonly IChatStory _story;
    private readonly ChatProgressNotifier _notifier;
    private readonly ChatProgressTextAnimation _progressText = new();
    private readonly ChatProgressSliderAnimation _progressSlider = new();
    private readonly ChatProgressHeartsAnimation _heartsAnimation = new();
    private readonly ChatProgressVisibilityAnimation _visibilityAnimation;

    public ChatRendezvousProgressController(IChatRendezvousProgressService service, IChatStory story, ChatProgressNotifier notifier)
    {
        (_service, _story, _notifier) = (service, story, notifier);
        var bar = new Row(20) { _heartsAnimation, _progressSlider.Growing(), _progressText }.Padded((Theme.Margin, 0, Theme.Margin, 16));
        Add(_visibilityAnimation = new ChatProgressVisibilityAnimation(bar, height: 80));
    }

    protected override void OnStart() => Init().Forget();

    protected override void OnDestroy() => _service.ProgressChanged -= OnProgressChanged;

    private async Task Init()
    {
        await Wait.Until(() => _story.Messages.Count > 0);
        var snapshot = _service.GetSnapshot(_story);
        // Sets the starting point before UpdateProgress reaches the notifier. A chat opened at 80
        // percent compares 80 with 80 and raises no banner for milestones passed earlier.
        _notifier.SetLastProgress(snapshot.Progress);
        UpdateProgress(snapshot.IsVisible, snapshot.Progress);
        _service.ProgressChanged += OnProgressChanged;
    }

    private void OnProgressChanged(ChatProgressSnapshot snapshot)
    {
        // The service's event carries a chat id, and progress of another chat must not move this
        // bar.
        if (snapshot.ChatId == _story.Id)
            UpdateProgress(snapshot.IsVisible, snapshot.Progress);
    }

    private void UpdateProgress(bool visible, float progress)
    {
        // Goes first, as it activates folded content, and inactive content does not animate.
        _visibilityAnimation.SetVisibility(visible);
        _progressText.SetProgress(progress);
        _progressSlider.SetProgress(progress);
        _notifier.SetCurrentProgress(progress);
        // Progress serves as the speed unchanged: 0 is the slowest beat and 1 the fastest.
        _heartsAnimation.AnimationSpeed = progress;
    }
}
