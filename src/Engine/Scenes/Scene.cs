namespace Brindlecove.Engine.Scenes;

/// <summary>A whole screen. One is open at a time; it bears the name under which it was registered.</summary>
public class Scene : Node
{
    /// <summary>Set while the scene runs behind the open one, neither drawn nor touched, before it is shown.</summary>
    internal bool IsStaged { get; set; }
}
