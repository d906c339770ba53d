/*
 * Lets the player answer a character's message with an emoji, or shows the character's like on an
 * answer. The mark is built inactive and comes with Show, which also opens the emoji panel if a
 * like can still be given. From then on a tap on the mark toggles the panel, and a tap on an emoji
 * runs GiveLike, which stores the like, closes the panel and redraws the mark. Message.Like is the
 * state behind it all: once it is set, IsPanelAvailable is false and the choice is final here.
 */
namespace Brindlecove.Tellmoor.Chats.UI.Messages;

/// <summary>
/// The like on the lower edge of a bubble. Under the character's message the player picks one of those on offer; on an answer it
/// is the character's. It keeps its room while hidden, so that nothing moves when it comes.
/// </summary>
public sealed class LikeItem : Node
{
    private const float MarkSize = 68;
    private const float RowWidth = 360;

    private static readonly Vector2 OnCorner = new(-34, 42);
    private static readonly Vector2 UnderEdge = new(Theme.Gap, 12);
    private static readonly TextStyle Emoji = new(36, Theme.Text) { LineHeight = 1 };
    private static readonly Outline Cutout = new(Theme.Ground, 5);

    private readonly MessageContext _context;
    private readonly Icon _defaultImage = new("heart", 34, Theme.Pink);
    private readonly Label _selectedLike = new Label("", Emoji).At(Anchor.Center);
    private readonly Button _mark;
    private readonly Box _emojiPanel;

    public LikeItem(MessageContext context)
    {
        // Comes first, since Message, Config and LikeButtons all read through it during the rest
        // of the construction.
        _context = context;
        _mark = new Button(TogglePanel) { Name = "Like", Fill = Theme.Raised, Outline = Cutout, Corners = Corners.Round, Active = false }
            .Sized(MarkSize).Holding(_defaultImage, _selectedLike);
        // The pivot in the middle of the left edge makes the panel grow out of the mark beside it.
        _emojiPanel = new Box(Theme.Raised, Corners.Round) { Outline = Cutout, Padding = (12, 0), Pivot = new Vector2(0, 0.5f) }
            .Holding(new Row { LikeButtons() }).Hidden();

        var row = new Row(4) { _mark, _emojiPanel }.Sized(RowWidth, MarkSize).Floating(Anchor.TopLeft).AddedTo(this);
        // Under a character's message the item takes 68 - 12 = 56 of height, the mark's size less
        // the row's offset; on an answer it takes none.
        Anchor = Anchor.TopEdge;
        (Height, row.Position) = Message.IsAnswer() ? (0, OnCorner) : (MarkSize - UnderEdge.Y, UnderEdge);
        UpdateState();
    }

    public bool IsPanelAvailable => !Message.IsAnswer() && Message.Like is null;

    private ChatMessage Message => _context.Message;

    private UiConfig Config => _context.UiConfig;

    /// <summary>Pops in over that time and offers the likes, or with 0 is simply there. Locked content takes no like.</summary>
    public void Show(float duration)
    {
        if (Message.IsLockedContent())
            return;
        _mark.Active = true;
        if (duration <= 0)
            return;

        // The character's like waits a little, as if it were being chosen, and its sound gets the
        // same delay. The player's panel instead takes the duration as its delay, so it starts to
        // grow when the mark has finished.
        var delay = Message.IsAnswer() ? Config.ChoiceAppearanceDelaySecs : 0;
        _mark.Scale = Vector2.Zero;
        _mark.ScaleTo(1, duration).Delayed(delay).Eased(Eases.OutBack);
        if (Message.IsAnswer())
            _context.Audio.PlaySound(AudioService.SoundType.NpcLike, delay);
        else if (IsPanelAvailable)
            ShowEmojiPanel(duration);
    }

    private IEnumerable<Node> LikeButtons()
    {
        // Null slots are skipped only after numbering, so the index names the slot and not the
        // button: with Like1 and Like3 alone, the second button reports 2.
        Like?[] offered = Message.IsAnswer() ? [] : [Message.Likes.Like1, Message.Likes.Like2, Message.Likes.Like3];
        foreach (var (index, like) in offered.Index())
        {
            if (like is not null)
            {
                yield return new Button(() => GiveLike(like, index)) { PressedScale = 0.8f }.Sized(84)
                    .Holding(new Label(like.Emoji, Emoji with { Size = 48 }).At(Anchor.Center)).WithFeedback(AudioService.SoundType.Like);
            }
        }
    }

    private void UpdateState()
    {
        (_defaultImage.Active, _selectedLike.Text) = (Message.Like is null, Message.Like?.Emoji ?? "");
        _mark.Interactable = IsPanelAvailable;
    }

    private void TogglePanel()
    {
        // The panel stays active until it has shrunk away, so a tap during that time hides it
        // again.
        if (_emojiPanel.Active)
            HideEmojiPanel();
        else
            ShowEmojiPanel(delay: 0);
        _context.Audio.PlaySound(AudioService.SoundType.Click);
    }

    private void ShowEmojiPanel(float delay)
    {
        // A shrink still under way would fight the growth and switch the panel off at its end.
        _emojiPanel.KillTweens();
        (_emojiPanel.Active, _emojiPanel.Scale) = (true, Vector2.Zero);
        _emojiPanel.ScaleTo(1, Config.MessageAppearanceSecs).Delayed(delay);
    }

    private void HideEmojiPanel()
    {
        _emojiPanel.KillTweens();
        _emojiPanel.ScaleTo(0, Config.MessageAppearanceSecs).OnComplete(() => _emojiPanel.Active = false);
    }

    private void GiveLike(Like like, int index)
    {
        // The buttons can still be hit while their panel shrinks away.
        if (!IsPanelAvailable)
            return;
        _context.Chat.SetLike(like);
        Message.SetLike(like);
        HideEmojiPanel();
        if (like.Sympathy > 0)
            _context.Particles.PushSympathy(_mark);
        // Reads Message.Like, so it has to follow SetLike to swap the heart for the emoji and
        // disable the mark.
        UpdateState();
        _context.GameEvents.Like(Message, _context.Chat, index);
    }
}
