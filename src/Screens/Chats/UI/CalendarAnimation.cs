namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>Leaves that fly off a calendar: time passes in the story, but the player does not have to wait for it.</summary>
public sealed class CalendarAnimation : Row
{
    private const float Side = 160;

    private readonly Prop _leaf = new("calendar", Side) { Pivot = new Vector2(0, 1) };

    public CalendarAnimation()
        : base(32, Alignment.Center)
    {
        (Active, Height) = (false, 2 * Theme.ButtonHeight + Theme.Gap);
        Add([new Node { new Prop("calendar", Side), _leaf }, new Caption("Chat.TimePasses", Theme.Heading)]);
        Add(new Animator { AutoPlay = "Leaf" }.Clip("Leaf", () => _leaf.Animate(0.55f, Fly).Eased(Eases.InQuad).Looped()));
    }

    private void Fly(float way) => (_leaf.Rotation, _leaf.Position, _leaf.Opacity) = (50 * way, new Vector2(-90, 40) * way, 1 - way);
}
