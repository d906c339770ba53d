/*
 * Sums the frame times into Time and derives each dot's height and colour from it while drawing,
 * so no dot has state of its own.
 */
using SkiaSharp;

namespace Brindlecove.Tellmoor.Chats.UI.Messages;

/// <summary>Three dots that hop in turn.</summary>
public sealed class TypingIndicator : Node
{
    public static readonly Vector2 Room = new(188, BubbleItem.LeastHeight);

    private const float DotRadius = 13;
    private const float DotStep = 42;
    private const float HopHeight = 12;
    private const float HopsPerSecond = 1.1f;

    public TypingIndicator() => (Width, Height) = (Room.X, Room.Y);

    private float Time { get; set => SetVisual(ref field, value); }

    protected override void OnUpdate(float deltaTime) => Time += deltaTime;

    protected override void Draw(SKCanvas canvas)
    {
        for (var dot = -1; dot <= 1; dot++)
        {
            // Each dot trails its left neighbour by 0.16 of a cycle, about 0.15 seconds at 1.1
            // hops per second. The negative half of the sine becomes 0, a rest on the ground.
            var hop = Math.Max(MathF.Sin(MathF.Tau * (Time * HopsPerSecond - dot * 0.16f)), 0);
            var color = Color.Lerp(Theme.Muted, Theme.Text, hop);
            canvas.DrawCircle(Bounds.MidX + dot * DotStep, Bounds.MidY + 2 - hop * HopHeight, DotRadius, Paints.Plain(color));
        }
    }
}
