namespace Brindlecove.Tellmoor.UI.BackButton;

/// <summary>A member of the back key's chain, which answers while it is enabled.</summary>
/// <param name="registerOnWake">Keeps the place in the chain that it got when it woke, in place of joining anew at each enabling.</param>
public abstract class BackKeyListener(bool registerOnWake = false) : Behaviour
{
    private IHardwareBackButtonHandler? _handler;

    /// <summary>True when the press has been dealt with.</summary>
    protected abstract bool OnHardwareBackButtonPressed();

    protected override void OnAwake()
    {
        _handler = FindService<IHardwareBackButtonHandler>();
        if (registerOnWake)
            _handler?.Register(OnPressed);
    }

    protected override void OnEnable() => _handler?.Register(OnPressed);

    protected override void OnDisable()
    {
        if (!registerOnWake)
            _handler?.Unregister(OnPressed);
    }

    protected override void OnDestroy() => _handler?.Unregister(OnPressed);

    private bool OnPressed() => IsActiveAndEnabled && OnHardwareBackButtonPressed();
}

/// <summary>Lets the back key click its button.</summary>
public sealed class HardwareBackButton(bool registerOnWake = false) : BackKeyListener(registerOnWake)
{
    protected override bool OnHardwareBackButtonPressed()
    {
        if (Node is not Button { IsClickable: true } button)
            return false;
        Utils.TaskExtensions.SafeInvoke(button.Click);
        return true;
    }
}

/// <summary>Keeps the back key from everything older, for an overlay that must not be left.</summary>
public sealed class BackKeyBlocker : BackKeyListener
{
    protected override bool OnHardwareBackButtonPressed() => true;
}

public static class BackButtonExtensions
{
    public static T AsBackButton<T>(this T button, bool registerOnWake = false) where T : Button =>
        button.With(new HardwareBackButton(registerOnWake));
}
