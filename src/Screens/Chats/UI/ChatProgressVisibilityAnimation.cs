/*
 * Animates its own height between zero and the given one, while the content inside keeps a fixed
 * height.
 */
namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>Unfolds its content from no height. Folded content is inactive, so nothing in it animates.</summary>
public sealed class ChatProgressVisibilityAnimation : Node
{
    private readonly Node _content;
    private readonly float _height;
    /// <summary>
    /// Starts false to match the folded state, so a first call with false does nothing.
    /// </summary>
    private bool _visible;

    public ChatProgressVisibilityAnimation(Node content, float height)
    {
        (_content, _height, Height, ClipsChildren) = (content, height, 0, true);
        Add(content.Tall(height).At(Anchor.BottomEdge).Hidden());
    }

    public void SetVisibility(bool visible)
    {
        if (visible == _visible)
            return;

        (_visible, _content.Active) = (visible, true);
        // Otherwise an earlier fold would go on pulling the height the other way.
        this.KillTweens();
        this.HeightTo(visible ? _height : 0, 0.5f).OnComplete(() => _content.Active = visible);
    }
}
