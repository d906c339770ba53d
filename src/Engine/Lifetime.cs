using Brindlecove.Engine.Scenes;

namespace Brindlecove.Engine;

/// <summary>
/// How long the work that a scene object's code starts may go on: the waits, chains, sequences, tweens and loads that it begins end
/// with it. A node's lifetime ends when it or a node above it is destroyed, or when the stay of its scene ends: as soon as anything
/// begins to take the player elsewhere. A behaviour's ends with its node's too.
/// <para>
/// Nobody passes a lifetime. The engine names the object whose code it calls, in a hook or a tween's callback, and a wait that this
/// code begins belongs to that object's lifetime, which then flows with the awaiting code across its awaits. What a tap or a key
/// sets off belongs to the stay of the scene that took it, or to nothing outside a scene: a button's handler is the screen's code,
/// whose work must not end with a button that it replaces.
/// A wait whose lifetime has ended is cancelled at its next test, and a tween is killed at its next step: the code after their await
/// does not run, its <c>finally</c> blocks do, and <see cref="Wait.Forget"/> logs nothing of it.
/// </para>
/// </summary>
public sealed class Lifetime
{
    private static readonly AsyncLocal<Lifetime?> Flowing = new();

    private static readonly CancellationTokenSource EndedSource = Ended();

    private readonly SceneObject? _owner;
    private CancellationTokenSource? _ended;
    private bool _hasEnded;

    private Lifetime(SceneObject? owner) => _owner = owner;

    /// <summary>The token with which a wait or a tween that its lifetime or a kill has ended is cancelled.</summary>
    public static CancellationToken EndedToken { get; } = EndedSource.Token;

    /// <summary>The lifetime of work that belongs to no scene object, such as the game's own: it never ends.</summary>
    public static Lifetime Unowned { get; } = new(null);

    /// <summary>The lifetime of the running code: that of the object whose code the engine called, or the one that its awaits carry.</summary>
    public static Lifetime Current
    {
        get
        {
            if (GameLoop.CurrentOrNull is { Calling: { } calling } loop && ReferenceEquals(ExecutionContext.Capture(), loop.CallingContext))
                return loop.IsCallingForInput ? SceneOf(calling)?.Lifetime ?? Unowned : calling.Lifetime;
            return Flowing.Value ?? Unowned;
        }
    }

    /// <summary>
    /// The running code's lifetime, for work that it begins now, which the code's awaits then carry: a wait, a tween or a job on
    /// another thread. Code that awaits nothing of the engine's before it carries no lifetime across that await.
    /// </summary>
    internal static Lifetime Begin()
    {
        var lifetime = Current;
        lifetime.Carry();
        return lifetime;
    }

    public bool HasEnded => _hasEnded || (_owner is not null && HasOwnerEnded(_owner));

    /// <summary>Cancelled when this lifetime ends; for work outside the engine's waits that takes a token.</summary>
    public CancellationToken Token
    {
        get
        {
            if (HasEnded)
                return new CancellationToken(canceled: true);
            if (_owner is null)
                return CancellationToken.None;

            // The scene's stay ends without a word to the nodes in it, so their tokens hang on the scene's.
            _ended ??= SceneOf(_owner) is { } scene && scene != _owner
                ? CancellationTokenSource.CreateLinkedTokenSource(scene.Lifetime.Token)
                : new CancellationTokenSource();
            return _ended.Token;
        }
    }

    /// <summary>
    /// Runs the code, up to its first await, as work of this lifetime, and what it awaits after that too: for work that a screen hands
    /// on to what outlives it, such as a scene's change that its button asks for, or to the scene that it opened.
    /// </summary>
    public T Run<T>(Func<T> work)
    {
        var outer = ExecutionContext.Capture();
        Flowing.Value = this;
        try
        {
            return work();
        }
        finally
        {
            if (outer is not null)
                ExecutionContext.Restore(outer);
        }
    }

    /// <summary>Makes the awaits of the running code carry this lifetime.</summary>
    private void Carry()
    {
        if (Flowing.Value != this && (this != Unowned || Flowing.Value is not null))
            Flowing.Value = this;
    }

    /// <summary>Ends this lifetime, and with it that of everything under its owner that does not end by itself.</summary>
    internal void End()
    {
        if (_hasEnded || _owner is null)
            return;
        _hasEnded = true;
        GameLog.Guard(_ended, static ended => ended?.Cancel());
    }

    internal static Lifetime Of(SceneObject owner) => new(owner);

    /// <summary>Whether the failure is only the end of a lifetime or a tween, which the code that awaited it need not hear of.</summary>
    public static bool IsEnd(Exception failure) =>
        failure is OperationCanceledException { CancellationToken: var token } && token == EndedToken;

    private static CancellationTokenSource Ended()
    {
        var source = new CancellationTokenSource();
        source.Cancel();
        return source;
    }

    // The stay of a scene whose change failed begins again, so only a destruction is for good.
    private static bool HasOwnerEnded(SceneObject owner)
    {
        if (!owner.IsLiving)
            return true;
        for (var node = NodeOf(owner); node is not null; node = node.Parent)
        {
            if (!node.IsLiving || node is Scene { HasLeft: true })
                return true;
        }
        return false;
    }

    private static Node? NodeOf(SceneObject owner) => owner as Node ?? (owner as Behaviour)?.NodeOrNull;

    private static Scene? SceneOf(SceneObject owner)
    {
        for (var node = NodeOf(owner); node is not null; node = node.Parent)
        {
            if (node is Scene scene)
                return scene;
        }
        return null;
    }

    /// <summary>Names the object whose code the engine calls until this is disposed.</summary>
    internal readonly struct Calling : IDisposable
    {
        private readonly GameLoop? _loop;
        private readonly SceneObject? _outer;
        private readonly ExecutionContext? _outerContext;
        private readonly bool _wasForInput;

        /// <param name="isInput">Whether the call hands on a tap or a key, whose work belongs to the handler's scene.</param>
        public Calling(object? handler, bool isInput = false)
        {
            if (handler is not SceneObject owner)
                return;
            _loop = owner.Loop;
            (_outer, _outerContext, _wasForInput) = (_loop.Calling, _loop.CallingContext, _loop.IsCallingForInput);
            (_loop.Calling, _loop.CallingContext, _loop.IsCallingForInput) = (owner, ExecutionContext.Capture(), isInput);
        }

        public void Dispose()
        {
            if (_loop is null)
                return;

            // A wait that the code began outside an async method has made the code's context carry the lifetime.
            if (_loop.CallingContext is { } context && !ReferenceEquals(ExecutionContext.Capture(), context))
                ExecutionContext.Restore(context);
            (_loop.Calling, _loop.CallingContext, _loop.IsCallingForInput) = (_outer, _outerContext, _wasForInput);
        }
    }
}
