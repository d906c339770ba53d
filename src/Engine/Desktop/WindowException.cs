namespace Brindlecove.Engine.Desktop;

/// <summary>The system cannot give the game a window. The message is one line for the player.</summary>
public sealed class WindowException(string message) : Exception(message);
