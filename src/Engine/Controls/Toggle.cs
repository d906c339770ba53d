/*
 * Clicks and code both change the state through Switch, which updates the look, turns off the
 * group's other toggles and only then announces the change.
 */
namespace Brindlecove.Engine.Controls;

/// <summary>A box that a click turns on and off.</summary>
public class Toggle : Pressable
{
    private Action<bool>? _look;
    private bool _isOn;

    public event Action<bool>? Changed;

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Toggles.Remove(this);
            field = value;
            field?.Toggles.Add(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Switch(value, notify: true);
    }

    public void SetWithoutNotify(bool isOn) => Switch(isOn, notify: false);

    /// <summary>Shows the state, now and at every change, announced or not.</summary>
    public Toggle Showing(Action<bool> look)
    {
        _look += look;
        look(_isOn);
        return this;
    }

    protected override void OnClick()
    {
        // In a group, a click on the toggle that is on does nothing, so clicking cannot leave the
        // group with none on.
        if (!_isOn || Group is null)
            IsOn = !_isOn;
    }

    private void Switch(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;
        // Stored before any callback runs, so one that sets the same value again returns at the
        // check above.
        _isOn = isOn;
        _look?.Invoke(isOn);
        if (isOn && Group is { } group)
        {
            group.Toggles.RemoveAll(toggle => !toggle.Exists);
            // FindAll returns a new list, so handlers may change the group's membership during the
            // loop.
            foreach (var other in group.Toggles.FindAll(toggle => toggle != this))
                other.Switch(false, notify);
        }
        if (notify)
            Changed?.Invoke(isOn);
    }
}
