namespace Brindlecove.Tellmoor.UI;

/// <summary>The layer of a scene that lies over its screen. What was added or brought to the front last is on top.</summary>
public sealed class PopupLayer : Node;
