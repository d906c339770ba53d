namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>Keeps its node above the active ones of some others, all anchored at the bottom. While shown it only rises.</summary>
public sealed class PopupPosition(float defaultHeight, params Node[] allPopups) : Behaviour
{
    private const float RiseSeconds = 0.1f;

    private float _target;

    protected override void OnEnable()
    {
        this.KillTweens();
        MoveTo(_target = defaultHeight);
    }

    protected override void OnLateUpdate()
    {
        Node.UpdateLayout();
        var before = _target;
        foreach (var popup in allPopups)
        {
            if (popup.IsActiveAndEnabled)
                _target = Math.Max(_target, popup.Position.Y + popup.Size.Y + Theme.Gap);
        }

        if (_target > before)
        {
            this.KillTweens();
            this.Tween(() => Node.Position.Y, MoveTo, _target, RiseSeconds);
        }
    }

    private void MoveTo(float height) => Node.Position = Node.Position with { Y = height };
}
