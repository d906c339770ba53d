namespace Brindlecove.Engine.Scenes;

/// <summary>A whole screen. One is open at a time; it bears the name under which it was registered.</summary>
public class Scene : Node
{
    /// <summary>
    /// Takes the place of the open scene as soon as it is built, rather than starting behind it: for a scene whose start ends what
    /// the open one stands on.
    /// </summary>
    public bool ReplacesAtOnce { get; init; }

    /// <summary>Set while the scene runs behind the open one, neither drawn nor touched, before it is shown.</summary>
    internal bool IsStaged { get; set; }

    /// <summary>Set once the scene's stay has ended: the work that its code began ends with it.</summary>
    internal bool HasLeft { get; private set; }

    /// <summary>What the scene waits for before it is shown.</summary>
    internal List<Task> Awaited { get; } = [];

    /// <summary>The frame in which the last of what the scene waited for ended.</summary>
    internal long AwaitedFrame { get; set; } = -1;

    internal void Leave()
    {
        HasLeft = true;
        Lifetime.End();
    }

    /// <summary>Begins a new stay: a change of scene that ended the last one has failed, and the player is still here.</summary>
    internal void Return()
    {
        HasLeft = false;
        RenewLifetime();
    }
}
