/*
 * Presents a returned like and settles what becomes of its chat. Show starts activating the chat
 * without waiting, keeps that task with the story in _match, fills in the texts and runs the
 * entrance animation. The player then either opens the chat, which waits for the same task and
 * hands over to the scenario opener, or closes the screen, which empties _match, raises Closed and
 * starts the chat in the background. While _match is null, both paths do nothing.
 */
using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.Match.UI;

/// <summary>Celebrates a like that was returned. The player opens the new chat, or leaves it to begin in the background.</summary>
public sealed class SuccessfulMatchController : Box
{
    private const string HeKey = "He is waiting for your message!";
    private const string SheKey = "Your beloved is waiting for your message!";

    private readonly IChatService _chatService;
    private readonly ScenarioOpener _scenarioOpener;
    private readonly BackgroundChatController _backgroundChatController;
    private readonly AudioService _audio;
    private readonly Picture _picture = new(fit: Fit.Cover) { Focus = new Vector2(0.5f, 0.25f), Corners = Corners.Round };
    private readonly Box _avatar = new Box(corners: Corners.Round) { Outline = new Outline(Theme.Action, 10) }.Sized(520).Padded(9);
    private readonly Caption _matchLabel = new Caption("It's mutual!", Theme.Celebration).Shrinking().Centered();
    private readonly Caption _name = new Caption("", Theme.Title).Shrinking().Centered();
    private readonly Paragraph _description = new("");
    private readonly PillButton _backButton;
    /// <summary>
    /// The match on show, with the activation that OpenChatAsync and StartInBackground both await,
    /// so one Show activates the chat once.
    /// </summary>
    private (StoryConfig Story, Task Activation)? _match;

    public SuccessfulMatchController(
        IChatService chatService, ScenarioOpener scenarioOpener, BackgroundChatController backgroundChatController, AudioService audio)
        : base(Theme.Ground)
    {
        (_chatService, _scenarioOpener, _backgroundChatController, _audio) = (chatService, scenarioOpener, backgroundChatController, audio);
        Active = false;
        // Created before Build runs, because Build puts it into the column.
        _backButton = Buttons.Quiet("Keep looking", Close).AsBackButton();

        // Until the way back has appeared, the back key would otherwise quit the game.
        Add(new BackKeyBlocker());
        Add(Build());
    }

    public event Action? Closed;

    public void Show(StoryConfig story)
    {
        var activation = _chatService.ActivateChat(story.StoryName);
        // Not awaited here, so the celebration starts at once; a later await of the stored task
        // still meets its failure.
        activation.Forget();
        _match = (story, activation);
        _name.Show(story.CharacterName);
        _description.Show(story.GenderContent == GenderContent.Man ? HeKey : SheKey);
        _audio.PlaySound(AudioService.SoundType.Match);
        StartAnimations(story).Forget();
    }

    public void OpenChat() => OpenChatAsync().Forget();

    public void Close()
    {
        // A close is ignored while the opener is busy, and a second close finds _match null.
        if (_scenarioOpener.IsOpening || _match is not var (story, activation))
            return;
        (_match, Active) = (null, false);
        // _match is already null here, so a handler that calls Close again returns at once, and an
        // OpenChat still waiting for the activation gives up.
        Closed?.Invoke();
        StartInBackground(story, activation).Forget();
    }

    private Node[] Build() =>
    [
        new CachedNode { new Box(Brush.Vertical(Color.Lerp(Theme.Ground, Theme.Player, 0.4f), Theme.Ground)) },
        new Column(Theme.Gap)
        {
            _matchLabel,
            new Node
            {
                new HeartShower().At(Anchor.TopEdge),
                new HeartShower(isMirrored: true).At(Anchor.BottomEdge),
                _avatar.Holding(_picture),
            }.Growing(),
            new Column(Theme.SmallGap) { _name, _description }.Inset((0, 0, 0, Theme.Margin)),
            Buttons.Primary("Say hello", OpenChat).WithIcon("chat-circle-dots-fill"),
            _backButton,
        }.Padded((Theme.Margin, 130, Theme.Margin, 72)),
    ];

    private async Task StartAnimations(StoryConfig story)
    {
        this.KillTweens();
        (_backButton.Interactable, _backButton.Opacity, _backButton.DisabledOpacity) = (false, 0, 1);
        (_matchLabel.Opacity, _matchLabel.Scale, _avatar.Scale) = (0, new Vector2(0.7f), Vector2.One);
        BringToFront();

        // Its first drawing prints the backdrop and asks for the picture. Done unseen in the frame after the like, which has the next
        // cards to set, the frame that first shows it over the card's video stays short.
        (Opacity, Active) = (0, true);
        await Wait.NextFrame();
        DrawAhead();
        await Wait.NextFrame();
        Opacity = 0.1f;
        _ = this.FadeTo(1, 0.2f);

        await _picture.SetSpriteSafely(story.Avatar.GetImage());
        // The back button works only after the label's half second, the punch, two seconds of rest
        // and its own half-second fade, and all of that starts only once the picture call has
        // finished. "Say hello" has no such wait.
        await new Sequence(this)
            .Then(_matchLabel.FadeTo(1, 0.5f)).With(_matchLabel.ScaleTo(1, 0.5f))
            .Then(_avatar.PunchScale(1.05f, 1, vibrato: 1))
            .Pause(2)
            .Then(_backButton.FadeTo(1, 0.5f))
            .Call(() => _backButton.Interactable = true);
    }

    private async Task OpenChatAsync()
    {
        if (_match is not var (story, activation))
            return;
        await activation;
        // Close or another Show may have changed _match during the wait; this press must then not
        // open the old story.
        if (_match?.Story == story)
            await _scenarioOpener.OpenChat(story.StoryName, "successful_match");
    }

    /// <summary>
    /// Takes story and task as arguments because Close has already cleared _match. If the
    /// activation fails, the await throws and no chat is started.
    /// </summary>
    private async Task StartInBackground(StoryConfig story, Task activation)
    {
        await activation;

        // By now another chat may be the active one.
        if (_chatService.ActiveChat is not { } chat || chat.Story != story.StoryName)
            return;
        chat.ContentService.CancelLoad();
        chat.AdultContentService.CancelLoad();
        await _backgroundChatController.StartChat(chat);
    }
}
