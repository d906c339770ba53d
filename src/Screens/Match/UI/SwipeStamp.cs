namespace Brindlecove.Tellmoor.Match.UI;

/// <summary>The word that a moving card is stamped with.</summary>
public sealed class SwipeStamp : Node
{
    private readonly Icon _icon = new("heart-fill", 72);
    private readonly Caption _word = new("Swipe.Like", Theme.Title);
    private readonly Box _face = new(corners: 32) { Padding = (36, 24, 44, 24), Outline = new Outline(Theme.Text, 6) };

    public SwipeStamp()
    {
        (Margin, IgnoresPointer, Active) = ((56, 110), true, false);
        Add(new CachedNode { _face.Holding(new Row(20) { _icon, _word }) });
    }

    /// <summary>It lies on the side that stays in view as the card leaves, and is solid once letting go would swipe.</summary>
    public void Show(bool isLike, float progress)
    {
        var strength = Math.Min(progress / CardSwipe.Threshold, 1);
        (Anchor, Rotation) = isLike ? (Anchor.TopLeft, 12) : (Anchor.TopRight, -12);
        (_icon.Symbol, _face.Fill) = isLike ? ("heart-fill", Theme.Action) : ("x", (Brush)Theme.Raised);
        _word.Show(isLike ? "Swipe.Like" : "Swipe.Skip");
        (Opacity, Scale, Active) = (strength < 1 ? 0.6f * strength : 1, new Vector2(float.Lerp(1.25f, 1, strength)), true);
    }
}
