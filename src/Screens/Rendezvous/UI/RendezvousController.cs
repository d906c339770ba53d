using Brindlecove.Tellmoor.Core.Notifications;
using Brindlecove.Tellmoor.Offers;

namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>
/// The date screen. It plays in steps, one at a time: the entry, a tap or an answer, each running on through the messages that need
/// no tap. Leaving cancels the running step at its present wait, and no other starts.
/// </summary>
public sealed partial class RendezvousController : Box
{
    private const float BackgroundAnimationSpeed = 0.4f;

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
    private readonly CancellationTokenSource _leaving = new();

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
        if (ReferenceEquals(_engine.ActiveRendezvous, _activeRendezvous))
            _service.UnloadActiveRendezvous();
    }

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
        var state = _service.ProcessRendezvousState();
        var (isAtChoice, hasFailedToLoad) = (state.Count > 1, state is [] && !_activeRendezvous.IsCompleted);
        if (hasFailedToLoad)
            _noConnection.Show(ConnectionIssue.Server).Forget();
        _background.ShowSprite(_service.GetBackground(), animated: false).Forget();
        if (isAtChoice && _activeRendezvous.GetLastMessage() is { Type: not RendezvousMessageType.Undefined } lastLine)
            await ProcessMessages([lastLine]);

        _gameEvents.EnterRendezvous(_activeRendezvous);
        await Continue();
    }

    private async Task SetBackgroundMusic() => await _audio.PlayCustomMusic(await _service.GetBackgroundMusic());

    private Task Continue() => ProcessMessages(_service.ProcessRendezvousState());

    private async Task SelectAndContinue()
    {
        await _service.SelectMessage(0);
        await Continue();
    }

    private async Task ProcessMessages(IReadOnlyList<RendezvousMessage> messages)
    {
        if (messages is [] or [{ Type: RendezvousMessageType.End }, ..])
        {
            await Finish();
        }
        else if (messages.Count > 1 && messages.All(message => message.Type == RendezvousMessageType.Outgoing))
        {
            await ShowChoices(messages);
        }
        else
        {
            _views.ShopButton.SetVisible(false);
            await UnlessLeaving(HideAllBubbles());
            await ProcessMessage(messages[0]);
        }
    }

    private async Task ProcessMessage(RendezvousMessage message)
    {
        if (message.IsSpeech())
        {
            _views.Character.ShowCurrentEmotion(animated: true).Forget();
            await UnlessLeaving(ShowLine(message));
        }
        else if (message.IsOffline() && message.Hold > 0)
        {
            _views.Character.ShowCurrentEmotion(animated: true).Forget();
            await UnlessLeaving(_views.OfflinePopup.Show(message));
            await Continue();
        }
        else if (StartDirection(message) is { } direction)
        {
            await UnlessLeaving(direction);
            await SelectAndContinue();
        }
        else
        {
            LogError($"Unhandled message: {message}", this, nameof(ProcessMessages));
        }
    }

    private Task ShowLine(RendezvousMessage message)
    {
        var text = WithPlayerName(message.Text);
        switch (message.Type)
        {
            case RendezvousMessageType.Author:
                return _authorBubble.Show(text);
            case RendezvousMessageType.Outgoing:
                return _playerBubble.Show(text, isChoiceAnswer: false);
            default:
                var isOwn = message.Name == "";
                _views.NpcBubble.SetName(isOwn ? _activeRendezvous.NpcName : message.Name, shortName: isOwn);
                return _views.NpcBubble.Show(text);
        }
    }

    /// <summary>Carries out a stage direction, after which the date goes on by itself; null for any other message.</summary>
    private Task? StartDirection(RendezvousMessage message) => message.Type switch
    {
        RendezvousMessageType.In => _views.Character.Enter(),
        RendezvousMessageType.Out => _views.Character.Exit(),
        RendezvousMessageType.Background => ProcessBackgroundMessage(),
        RendezvousMessageType.Image => View(message, _views.ImageViewer, viewer => viewer.Show(_service.GetImage(message), true)),
        RendezvousMessageType.Video => View(message, _views.VideoViewer, viewer => viewer.Show(_service.GetVideo(message), true)),
        RendezvousMessageType.Stat => ProcessStatMessage(message),
        RendezvousMessageType.Offline => Task.CompletedTask,
        _ => null,
    };

    private async Task ProcessBackgroundMessage()
    {
        await _background.ShowSprite(_service.GetBackground(), animated: true, BackgroundAnimationSpeed);
        _gameEvents.RendezvousBackground(_activeRendezvous);
        _views.Character.StopAllVideoEmotions();
    }

    private async Task View<T>(RendezvousMessage message, T viewer, Func<T, Task> open) where T : Viewer
    {
        _gameEvents.SawAdditionalRendezvousContentEvent(_activeRendezvous, message);
        await open(viewer);
        await viewer.WaitWhileActive();
    }

    private Task ProcessStatMessage(RendezvousMessage message)
    {
        _gameEvents.StatRendezvousEvent(_activeRendezvous, message.Text.GetContentKey());
        return Task.CompletedTask;
    }

    private Task HideAllBubbles() => Wait.All([.. Bubbles.Select(bubble => bubble.Hide()), HideAllChoices()]);

    private string WithPlayerName(string text) => text.WithPlayerName(_player.PlayerNameOrNickname(_chatStory.Gender, _loc));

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
