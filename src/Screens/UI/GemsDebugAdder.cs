namespace Brindlecove.Tellmoor.UI;

/// <summary>Adds gems at each click on its node, in a build that binds a real <see cref="IGemsDebugAdder"/>.</summary>
public sealed class GemsDebugAdder(IGemsDebugAdder gemsAdder, int amount = 100) : Behaviour, IClickHandler
{
    bool IClickHandler.IsClickable => false;

    void IClickHandler.OnClick(PointerEvent pointer) => gemsAdder.AddGems(amount);
}
