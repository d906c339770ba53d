/*
 * Sets a bubble's measures and defines its painted part, which can grow from typing dots to the
 * full content. Swell governs the measured size and the content's scale its look; Conceal sets the
 * start and Reveal brings both to 1.
 */
namespace Brindlecove.Tellmoor.Chats.UI.Messages;

public sealed partial class BubbleItem
{
    /// <summary>The room that a bubble of one line takes in the list, and no bubble takes less.</summary>
    public const float LeastRoom = LeastHeight + Spacing;

    /// <summary>
    /// With the spacing of 20 this makes 116, the height MessageRow guesses for an older message
    /// before its first view.
    /// </summary>
    public const float LeastHeight = 96;
    public const float Radius = 44;

    public static readonly Corners IncomingCorners = (Radius, Radius, Radius, TailRadius);
    public static readonly Corners OutgoingCorners = (Radius, Radius, TailRadius, Radius);

    private const float Widest = 820;
    private const float Spacing = 20;
    private const float TailRadius = 12;

    /// <summary>The painted part. It swells from the size of the typing dots to that of the content.</summary>
    private sealed class Balloon : Box
    {
        private readonly Node _content;
        private TypingIndicator? _typing;

        public Balloon(Node content)
        {
            (_content, MinHeight) = (content, LeastHeight);
            content.Pivot = new Vector2(0, 1);
            Add(content);
        }

        private float Swell { get; set => SetLayout(ref field, value); } = 1;

        /// <summary>
        /// Without typing, Swell stays 1: the balloon has its full size at once and only the
        /// content grows in.
        /// </summary>
        public void Conceal(bool isTyping)
        {
            _content.Scale = Vector2.Zero;
            if (isTyping)
                (Swell, _typing) = (0, new TypingIndicator().Floating(Anchor.TopLeft).AddedTo(this));
        }

        public Tween Reveal(float seconds)
        {
            _typing?.Destroy();
            // At a share of 0.4, Swell is 0.4 after typing, but remains 1 if there was none.
            return this.Animate(seconds, share => (Swell, _content.Scale) = (Math.Max(Swell, share), new Vector2(share)));
        }

        protected override Vector2 MeasureContent(Vector2 room) => Vector2.Lerp(TypingIndicator.Room, _content.Measure(room), Swell);

        /// <summary>
        /// The content gets at least its desired size, even while the balloon is still smaller.
        /// </summary>
        protected override void ArrangeContent(Vector2 corner, Vector2 room) =>
            _content.Arrange(corner, Vector2.Max(room, _content.DesiredSize));
    }
}
