namespace Brindlecove.Tellmoor.UI;

/// <summary>What a scope's installers put on the stage: above the scene's popups, or for the persistent UI above every scene.</summary>
public sealed class ScopeLayers : Node;
