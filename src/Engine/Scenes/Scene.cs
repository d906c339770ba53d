namespace Brindlecove.Engine.Scenes;

/// <summary>A whole screen. One is open at a time; it bears the name under which it was registered.</summary>
public class Scene : Node;
