namespace Brindlecove.Engine.Controls;

/// <summary>
/// At most one of its toggles is on.
/// The old one reports off while the new one already reads on; then the new one reports on.
/// </summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Toggles { get; } = [];
}
