namespace Brindlecove.Tellmoor.UI.BackButton;

/// <summary>The chain that a press of the back key walks, newest member first, until one answers true.</summary>
public interface IHardwareBackButtonHandler
{
    void Register(Func<bool> onPressedAction);

    void Unregister(Func<bool> onPressedAction);
}

public sealed class HardwareBackButtonHandler : IHardwareBackButtonHandler, IDisposable
{
    private readonly InputRouter _input = Stage.Current.Input;
    private readonly List<Func<bool>> _actions = [];

    public HardwareBackButtonHandler() => _input.BackPressed += OnPressed;

    public void Register(Func<bool> onPressedAction)
    {
        if (!_actions.Contains(onPressedAction))
            _actions.Add(onPressedAction);
    }

    public void Unregister(Func<bool> onPressedAction) => _actions.Remove(onPressedAction);

    public void Dispose() => _input.BackPressed -= OnPressed;

    private void OnPressed()
    {
        for (var i = _actions.Count - 1; i >= 0 && i < _actions.Count; i--)
        {
            if (_actions[i]())
                return;
        }
    }
}

public sealed class DummyHardwareBackButtonHandler : IHardwareBackButtonHandler
{
    public void Register(Func<bool> onPressedAction) { }

    public void Unregister(Func<bool> onPressedAction) { }
}
