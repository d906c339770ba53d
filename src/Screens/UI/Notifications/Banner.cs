namespace Brindlecove.Tellmoor.UI.Notifications;

/// <summary>The card that the notifier slides down: a sign at the left and what is to be said beside it.</summary>
public abstract class Banner : Button
{
    protected Banner(Brush fill, params Node[] content)
    {
        (Fill, Corners, Outline) = (fill, Theme.Radius, new Outline(Theme.Muted.WithAlpha(0.6f), 3));
        PressedScale = Theme.WidePressedScale;
        (Anchor, Padding, MinHeight) = (Anchor.TopEdge, (32, Theme.Gap), 144);

        // It comes to rest under the header, whose back arrow and balance stay within reach.
        Margin = (Theme.Gap, Theme.HeaderHeight - Theme.SmallGap, Theme.Gap, 0);
        Add(new Row(Theme.Gap) { content });
    }
}
