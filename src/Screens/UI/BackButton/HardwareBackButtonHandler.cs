namespace Brindlecove.Tellmoor.UI.BackButton;

/// <summary>The chain that a press of the back key walks, newest member first, until one answers true.</summary>
public interface IHardwareBackButtonHandler
{
    void Register(Func<bool> onPressedAction);

    void Unregister(Func<bool> onPressedAction);
}

/// <summary>
/// Each member belongs to the lifetime of the code that registered it, which for a screen's member is its scene's stay: a member
/// whose lifetime has ended does not answer, so that a press that comes while another scene opens reaches nothing of the scene that
/// is being left. The game's own members, which belong to no scene object, such as the quit at the chain's end, answer only while a
/// scene's stay goes on: during a change of scene only what lies over the scenes, such as the opening's spinner, may answer.
/// </summary>
public sealed class HardwareBackButtonHandler : IHardwareBackButtonHandler, IDisposable
{
    private readonly Stage _stage = Stage.Current;
    private readonly List<(Func<bool> Action, Lifetime Lifetime)> _members = [];

    public HardwareBackButtonHandler() => _stage.Input.BackPressed += OnPressed;

    public void Register(Func<bool> onPressedAction)
    {
        if (!_members.Exists(member => member.Action == onPressedAction))
            _members.Add((onPressedAction, Lifetime.Current));
    }

    public void Unregister(Func<bool> onPressedAction) => _members.RemoveAll(member => member.Action == onPressedAction);

    public void Dispose() => _stage.Input.BackPressed -= OnPressed;

    private void OnPressed()
    {
        var isStaying = _stage.Scenes.Active is { Lifetime.HasEnded: false };
        for (var i = _members.Count - 1; i >= 0 && i < _members.Count; i--)
        {
            var (action, lifetime) = _members[i];
            if (!lifetime.HasEnded && (isStaying || lifetime != Lifetime.Unowned) && action())
                return;
        }
    }
}

public sealed class DummyHardwareBackButtonHandler : IHardwareBackButtonHandler
{
    public void Register(Func<bool> onPressedAction) { }

    public void Unregister(Func<bool> onPressedAction) { }
}
