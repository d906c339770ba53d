/*
 * Turns the messages of a state into what the screen does. ProcessMessages finishes the date,
 * offers several outgoing messages as answers, or carries out the first message alone. A spoken
 * line ends the step and waits for a tap, while directions and offline waits go on to the next
 * state, so these methods and Continue call each other until a line, a choice or the end is
 * reached.
 */
namespace Brindlecove.Tellmoor.Rendezvous.UI;

// What each kind of the script's messages does on the screen.
public sealed partial class RendezvousController
{
    private const float BackgroundAnimationSpeed = 0.4f;

    private async Task ProcessMessages(IReadOnlyList<RendezvousMessage> messages)
    {
        // An empty state counts as the end too, so a date that failed to load leads back out of
        // the screen.
        if (messages is [] or [{ Type: RendezvousMessageType.End }, ..])
        {
            await Finish();
        }
        else if (messages.Count > 1 && messages.All(message => message.Type == RendezvousMessageType.Outgoing))
        {
            // No bubble is hidden on this path, so the line being answered stays above the
            // buttons.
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
            // Not awaited: loading an emotion, or playing a video to its end, would hold up the
            // line.
            _views.Character.ShowCurrentEmotion(animated: true).Forget();
            await UnlessLeaving(ShowLine(message));
        }
        else if (message.IsOffline() && message.Hold > 0)
        {
            _views.Character.ShowCurrentEmotion(animated: true).Forget();
            await UnlessLeaving(_views.OfflinePopup.Show(message));
            // Reads the state again without selecting the message, unlike after a direction. An
            // offline message whose Hold is 0 does not come here; StartDirection completes it at
            // once and it is selected.
            await Continue();
        }
        else if (StartDirection(message) is { } direction)
        {
            // The message is selected only after its direction has ended, so leaving midway
            // cancels the step with the message unselected.
            await UnlessLeaving(direction);
            await SelectAndContinue();
        }
        else
        {
            // The step ends here, and the next tap selects this message to get past it.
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
                // The date's own character goes by the first word of the name, so "Lady Rose"
                // reads "Lady"; a speaker named in the message keeps the whole name.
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
        // Drops what is queued from the former scene; the next line or entry asks for an emotion
        // again.
        _views.Character.StopAllVideoEmotions();
    }

    private async Task View<T>(RendezvousMessage message, T viewer, Func<T, Task> open) where T : Viewer
    {
        _gameEvents.SawAdditionalRendezvousContentEvent(_activeRendezvous, message);
        await open(viewer);
        // Keeps the date from going on behind the open viewer.
        await viewer.WaitWhileActive();
    }

    private Task ProcessStatMessage(RendezvousMessage message)
    {
        _gameEvents.StatRendezvousEvent(_activeRendezvous, message.Text.GetContentKey());
        return Task.CompletedTask;
    }

    /// <summary>
    /// Hiding the player's bubble also resets IsChoiceAnswer, so that the next tap selects a
    /// message again and does not merely continue.
    /// </summary>
    private Task HideAllBubbles() => Wait.All([.. Bubbles.Select(bubble => bubble.Hide()), HideAllChoices()]);

    private string WithPlayerName(string text) => text.WithPlayerName(_player.PlayerNameOrNickname(_chatStory.Gender, _loc));
}
