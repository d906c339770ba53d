namespace Brindlecove.Tellmoor.Shop.UI;

/// <summary>Takes away a panel's padding and decorations while it is too low to hold an offer.</summary>
public sealed class OffersPanelVisibility(params Node[] hideObjects) : Behaviour
{
    private const float MinHeight = 200;

    private Insets _padding;
    private bool _visible = true;

    protected override void OnAwake() => _padding = Node.Padding;

    protected override void OnUpdate(float deltaTime)
    {
        var visible = Node.Size.Y > MinHeight;
        if (visible == _visible)
            return;

        _visible = visible;
        Node.Padding = visible ? _padding : default;
        foreach (var decoration in hideObjects)
            decoration.Active = visible;
    }
}
