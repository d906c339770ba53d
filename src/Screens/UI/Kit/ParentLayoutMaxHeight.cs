namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>Keeps the parent as high as this node, and eases it down to a least height when this node gets lower than that.</summary>
public sealed class ParentLayoutMaxHeight(float parentMinHeight = 700) : Behaviour
{
    private const float Tolerance = 0.01f;
    private const float EaseSeconds = 0.2f;

    private float _oldHeight;

    protected override void OnAwake() => Node.Parent?.MinHeight = parentMinHeight;

    protected override void OnLateUpdate()
    {
        var height = Node.Size.Y;
        if (Node.Parent is not { } parent || Math.Abs(height - _oldHeight) < Tolerance)
            return;

        _oldHeight = height;
        this.KillTweens();
        if (height > parentMinHeight)
            parent.MinHeight = height;
        else
            this.Tween(() => parent.MinHeight, value => parent.MinHeight = value, parentMinHeight, EaseSeconds);
    }
}
