namespace Brindlecove.Tellmoor.Match.UI;

/// <summary>
/// Swings its node about a pivot far below as the pointer drags it, and tells which way it was let go. Distances are canvas units,
/// so a swipe is the same share of the card in any window.
/// </summary>
/// <param name="card">What the drag is measured against: the card, which may lie in a wider holder that is the node dragged.</param>
public sealed class CardSwipe(Node card) : Behaviour, IDragHandler
{
    /// <summary>What the drag is measured against, for a holder whose card is changed for another.</summary>
    public Node Card { get; set; } = card;

    /// <summary>The progress beyond which letting go is a swipe.</summary>
    public const float Threshold = 0.1f;

    private const float MaxAngle = 25;
    private const float ReturnSeconds = 0.2f;

    public event Action? OnStartSwiping;

    /// <summary>The progress is 1 at a drag of the card's shorter side, and goes on beyond it.</summary>
    public event Action<SwipeDirection, float>? OnSwiping;

    /// <summary>The card stays where it was let go until <see cref="ResetState"/>.</summary>
    public event Action<SwipeDirection>? OnSwiped;

    public enum SwipeDirection
    {
        None = 0,
        Right = 1,
        Left = 2,
    }

    private float Side => Math.Min(Card.Size.X, Card.Size.Y);

    public Tween ResetState(bool animated)
    {
        this.KillTweens();
        var way = new Sequence(this).Then(Node.RotateTo(0, ReturnSeconds)).With(Node.MoveTo(Vector2.Zero, ReturnSeconds));
        if (!animated)
            way.Complete();
        return way;
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        this.KillTweens();

        // At this radius the middle of the card keeps under the pointer.
        var radius = Side / float.DegreesToRadians(MaxAngle);
        Node.Pivot = new Vector2(0.5f, 0.5f - radius / Node.Size.Y);
        OnStartSwiping?.Invoke();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var (isRight, progress) = (pointer.Travel.X > 0, Math.Abs(pointer.Travel.X) / Side);
        Node.Rotation = (isRight ? -MaxAngle : MaxAngle) * Math.Min(progress, 1);
        Node.Position = new Vector2(0, pointer.Travel.Y);
        OnSwiping?.Invoke(isRight ? SwipeDirection.Right : SwipeDirection.Left, progress);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => OnSwiped?.Invoke((Node.Rotation / MaxAngle) switch
    {
        > Threshold => SwipeDirection.Left,
        < -Threshold => SwipeDirection.Right,
        _ => SwipeDirection.None,
    });

    protected override void OnDisable() => this.KillTweens();
}
