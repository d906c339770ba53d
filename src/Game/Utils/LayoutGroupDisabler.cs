namespace Brindlecove.Tellmoor.Utils;

/// <summary>
/// For a few frames raises its node's least height to the height of its content, then switches itself off.
/// A row of a list thus keeps its room when its view is dropped.
/// </summary>
public sealed class LayoutGroupDisabler : Behaviour
{
    public int SkipFrames { get; set; } = 3;

    protected override void OnUpdate(float deltaTime)
    {
        if (SkipFrames < 0)
        {
            Enabled = false;
            return;
        }
        SkipFrames--;
        Node.MinHeight = Math.Max(Node.MinHeight, Node.Size.Y);
    }
}
