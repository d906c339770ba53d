namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>Styles its label by the state of the toggle around it.</summary>
public sealed class FontToggle(TextStyle on, TextStyle off) : Behaviour
{
    protected override void OnAwake() => Node.GetInParents<Toggle>()?.Showing(isOn => ((Label)Node).Style = isOn ? on : off);
}
