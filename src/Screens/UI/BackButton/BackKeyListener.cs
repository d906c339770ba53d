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

    private bool OnPressed() => IsActiveAndEnabled && !Loop.Stage.Scenes.IsStaged(this) && OnHardwareBackButtonPressed();
}
