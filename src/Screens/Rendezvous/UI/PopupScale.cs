namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>Lets its node's height follow a floating child that grows.</summary>
/// <param name="baseHeight">What the node is higher than the child.</param>
public sealed class PopupScale(Node childElement, float baseHeight) : Behaviour
{
    private const float AnimationSpeed = 0.15f;

    private bool _stopAnimation = true;
    private float _target;

    /// <summary>From now on the height follows smoothly.</summary>
    public void StartAnimation() => _stopAnimation = false;

    /// <summary>From now on the height follows at once.</summary>
    public void StopAnimation()
    {
        this.KillTweens();
        _stopAnimation = true;
    }

    protected override void OnLateUpdate()
    {
        Node.UpdateLayout();
        var target = childElement.Size.Y + baseHeight;
        if (_stopAnimation)
        {
            Node.Height = target;
        }
        else if (target != _target)
        {
            this.KillTweens();
            this.Tween(() => Node.Size.Y, height => Node.Height = height, target, AnimationSpeed);
        }

        _target = target;
    }
}
