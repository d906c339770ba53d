namespace Brindlecove.Tellmoor.App;

/// <summary>A reason not to start that the player can do something about. Its message is one line.</summary>
public sealed class LaunchException(string message) : Exception(message);
