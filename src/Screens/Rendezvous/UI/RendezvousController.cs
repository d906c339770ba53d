using Brindlecove.Tellmoor.Core.Notifications;
using Brindlecove.Tellmoor.Offers;

namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>
/// The date screen. It plays in steps, one at a time: the entry, a tap or an answer, each running on through the messages that need
/// no tap. Leaving cancels the running step at its present wait, and no other starts.
/// </summary>
public sealed partial class RendezvousController : Box
{
    private readonly UiConfig _uiConfig;
    private readonly IRendezvousService _service;
    private readonly IActiveRendezvous _engine;
    private readonly IPlayer _player;
    private readonly IChatStory _chatStory;
    private readonly RendezvousData _activeRendezvous;
    private readonly GameEvents _gameEvents;
    private readonly AudioService _audio;
    private readonly ILocalization _loc;
    private readonly IOfferService _offerService;
    private readonly INoConnectionNotification _noConnection;
    private readonly AsyncLock _processMessageLock = new();

    // Ends as the player leaves the screen, and with the screen's lifetime, as soon as a link or a restart begins to take its place:
    // a step under way then stops at its present wait, and an answer that it was playing is taken nowhere.
    private CancellationTokenSource _leaving = new();

    // The messages of the state that the screen stands at; a tap or an answer selects among these and no others.
    private IReadOnlyList<RendezvousMessage> _state = [];

    public RendezvousController(
        UiConfig uiConfig,
        IRendezvousService service,
        IActiveRendezvous engine,
        IPlayer player,
        IChatStory chatStory,
        RendezvousData activeRendezvous,
        GameEvents gameEvents,
        AudioService audio,
        ILocalization loc,
        IOfferService offerService,
        INoConnectionNotification noConnection,
        Views views)
        : base(Theme.Ground)
    {
        (_uiConfig, _service, _engine, _player, _chatStory) = (uiConfig, service, engine, player, chatStory);
        (_activeRendezvous, _gameEvents, _audio, _loc) = (activeRendezvous, gameEvents, audio, loc);
        (_offerService, _noConnection, _views) = (offerService, noConnection, views);
        Build();
    }

    public void OnScreenClick()
    {
        if (_choicesPanel.Active)
            return;

        foreach (var bubble in Bubbles)
            bubble.StopAnimation();
        RunStep(() => _playerBubble.IsChoiceAnswer ? Continue() : SelectAndContinue()).Forget();
    }

    public void Back() => BackInternal().Forget();

    protected override void OnAwake() => _leaving = CancellationTokenSource.CreateLinkedTokenSource(WhileAlive);

    protected override void OnEnable()
    {
        _service.LevelUpped += OnLevelUp;
        _service.SympathyChanged += OnSympathyChanged;
        _player.OnGemsRequired += OnGemsRequired;
    }

    protected override void OnStart() => RunStep(Initialize).Forget();

    protected override void OnDisable()
    {
        _service.LevelUpped -= OnLevelUp;
        _service.SympathyChanged -= OnSympathyChanged;
        _player.OnGemsRequired -= OnGemsRequired;
        _leaving.Cancel();
    }

    protected override void OnDestroy()
    {
        // The scene that replaces this one may be another date's.
        if (IsActiveDate)
            _service.UnloadActiveRendezvous();
    }

    private bool IsActiveDate => ReferenceEquals(_engine.ActiveRendezvous, _activeRendezvous);

    /// <summary>A step that is asked for during another, or during the leave, is dropped.</summary>
    private async Task RunStep(Func<Task> step)
    {
        if (_processMessageLock.IsLocked || _leaving.IsCancellationRequested)
            return;

        using var running = await _processMessageLock.LockAsync();
        _tapHint.Active = false;
        await step();
        _tapHint.Active = !_choicesPanel.Active && !_leaving.IsCancellationRequested;
    }

    private Task UnlessLeaving(Task task) => task.WaitAsync(_leaving.Token);

    private async Task Initialize()
    {
        await UnlessLeaving(_service.WaitActivation());
        SetBackgroundMusic().Forget();
        _views.Character.ShowCurrentEmotion(animated: false).Forget();
        _ = _mainArea.ShowPanel(true, _uiConfig.ScreenAppearanceSecs);

        // The state comes first, so that a date that begins with its scenery does not open on a blank screen.
        var state = _state = _service.ProcessRendezvousState();
        var (isAtChoice, hasFailedToLoad) = (state.Count > 1, state is [] && !_activeRendezvous.IsCompleted);
        if (hasFailedToLoad)
            _noConnection.Show(_service.IsActiveDateDamaged ? ConnectionIssue.Content : ConnectionIssue.Server).Forget();
        _background.ShowSprite(_service.GetBackground(), animated: false).Forget();

        // The lines play from the frame that shows the screen: one that began unseen would be partly typed when it is first seen.
        await UnlessLeaving(Wait.While(() => Loop.Stage.Scenes.IsStaged(this)));
        if (isAtChoice && _activeRendezvous.GetLastMessage() is { Type: not RendezvousMessageType.Undefined } lastLine)
            await ProcessMessages([lastLine]);

        _gameEvents.EnterRendezvous(_activeRendezvous);
        await Continue();
    }

    private async Task SetBackgroundMusic() => await _audio.PlayCustomMusic(await _service.GetBackgroundMusic());

    private Task Continue() => ProcessMessages(_state = _service.ProcessRendezvousState());

    private async Task SelectAndContinue()
    {
        if (_state is [var first, ..] && await _service.SelectMessage(first))
            await Continue();
        else
            await ContinueUntaken();
    }

    /// <summary>
    /// Shows again what the date offers after a selection that was not taken: the gems went elsewhere meanwhile, or a link activated a
    /// date under the screen. Such a link has ended the screen's stay, and the screen shows nothing of the other date.
    /// </summary>
    private async Task ContinueUntaken()
    {
        await UnlessLeaving(_service.WaitActivation());
        if (!_leaving.IsCancellationRequested)
            await Continue();
    }

    private async Task Finish()
    {
        // The last line may have earned a level, whose reward would go with the screen.
        await UnlessLeaving(_views.LevelUp.WaitWhileActive());
        await BackInternal();
    }

    private async Task BackInternal()
    {
        if (_leaving.IsCancellationRequested)
            return;

        _leaving.Cancel();
        IgnoresPointer = true;
        try
        {
            _service.ProcessRendezvousState();
        }
        catch (Exception e)
        {
            // A broken script must not hold the player here.
            LogException(e, this);
        }

        _gameEvents.LeaveRendezvous(_activeRendezvous, GameEvents.RendezvousEventLeaveReason.Back);
        _ = _mainArea.ShowPanel(false, _uiConfig.ScreenAppearanceSecs);
        await UiExtensions.OpenSceneWithDelay(UiConfig.ChatScene, _uiConfig.ScreenAppearanceSecs);
    }
}
