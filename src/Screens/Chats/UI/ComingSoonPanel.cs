/*
 * Asks with one face whether the player wants more and confirms it with another; the two overlap,
 * and opacity tells which is seen. Init supplies the chat and picks the face from the remembered
 * answer, but leaves the panel's Active as it is. Until then a press on the first button does
 * nothing. Afterwards that press stores the answer, reports it and crossfades to the second face,
 * whose button only raises MatchesRequested.
 */
using Brindlecove.Tellmoor.Chats.UI;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>Ends the published chapters. The player can say, once for each chapter, that they want the next.</summary>
public sealed class ComingSoonPanel : Node
{
    /// <summary>Where this keeps what it remembers; the type's first full name.</summary>
    public static readonly SettingsOwner Owner = new("Brindlecove.Tellmoor.UI.ComingSoonPanel");

    private const float FadeSeconds = 0.3f;
    private const float BounceSeconds = 0.5f;

    private readonly GameEvents _gameEvents;
    private readonly IUiSettings _settings;
    private readonly Prop _image = new("sparkling-heart", PanelNotice.PictureSize);
    private readonly Node _firstState;
    private readonly Node _secondState;
    private Chat? _chat;

    public ComingSoonPanel(GameEvents gameEvents, IUiSettings settings)
    {
        (_gameEvents, _settings, Active) = (gameEvents, settings, false);
        var letter = new Prop("love-letter", PanelNotice.PictureSize);
        _firstState = Face(letter, "Chat.ComingSoon", Buttons.Primary("Chat.WantMore", SwitchState));
        _secondState = Face(_image, "Chat.Noted", Buttons.Secondary("Chat.MeetOthers", () => MatchesRequested?.Invoke()));
        Add([_firstState, _secondState]);
    }

    public event Action? MatchesRequested;

    public void Init(Chat chat)
    {
        _chat = chat;
        var isSecondState = _settings.GetBool(StateKey(chat), false, Owner);
        (_firstState.Opacity, _secondState.Opacity) = isSecondState ? (0, 1) : (1, 0);
    }

    /// <summary>
    /// Story and part both go into the key, so part 4 of a story asks again after part 3 was
    /// answered.
    /// </summary>
    private static string StateKey(Chat chat) => $"chatData.{chat.Story}.{chat.StoryPart}";

    private static Column Face(Node picture, string key, Button button) => new(Theme.Gap)
    {
        new PanelNotice(picture, new Caption(key, Theme.Heading), new Caption($"{key}.Hint", Theme.Small)).Growing(),
        button,
    };

    private void SwitchState()
    {
        if (_chat is null)
            return;
        // Stored before the animation starts, so the answer holds even if the panel goes away
        // during the fade.
        _settings.SetBool(StateKey(_chat), true, Owner);
        _gameEvents.ComingSoon(_chat);

        // The other face has a button in the same place, which a double click must not press.
        IgnoresPointer = true;
        // Presses are let in again after the fade and the first bounce, 0.3 + 0.5 = 0.8 seconds,
        // while the heart still shrinks back.
        new Sequence(this)
            .Then(_firstState.FadeTo(0, FadeSeconds)).With(_secondState.FadeTo(1, FadeSeconds))
            .Then(_image.ScaleTo(1.3f, BounceSeconds).Eased(Eases.OutBounce))
            .Call(() => IgnoresPointer = false)
            .Then(_image.ScaleTo(1, BounceSeconds));
    }
}
