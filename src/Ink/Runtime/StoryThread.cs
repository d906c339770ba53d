using System.Collections.Immutable;
using Brindlecove.Ink.Code;
using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Runtime;

/// <summary>A call stack. <c>&lt;- knot</c> runs on a copy of it, and every pending choice keeps a copy to go on from.</summary>
internal sealed class StoryThread(int id, List<Frame> frames, Position? previous = null)
{
    public int Id => id;

    /// <summary>The outermost frame comes first and is never removed.</summary>
    public List<Frame> Frames => frames;

    public Frame Top => frames[^1];

    /// <summary>The instruction played last. Containers that enclose it are not counted again by a divert.</summary>
    public Position? Previous { get; set; } = previous;

    public static StoryThread At(Position? position) => new(0, [new Frame(FrameKind.Tunnel, position)]);

    public StoryThread Copy(int? newId = null) => new(newId ?? id, frames.ConvertAll(frame => frame.Copy()), Previous);

    /// <summary>Notes that the running function has printed a word, and with it the functions that called it.</summary>
    public void BreakSilence()
    {
        for (var i = frames.Count - 1; i >= 0 && frames[i].Kind == FrameKind.Function; i--)
            frames[i].SilentSince = null;
    }
}

/// <summary>The numbers are the save format's.</summary>
internal enum FrameKind
{
    Tunnel = 0,
    Function = 1,
}

internal sealed class Frame(FrameKind kind, Position? position)
{
    private static readonly ImmutableSortedDictionary<string, Value> NoTemporaries =
        ImmutableSortedDictionary.Create<string, Value>(StringComparer.Ordinal);

    public FrameKind Kind => kind;

    /// <summary>Null once the flow has stopped.</summary>
    public Position? Position { get; set; } = position;

    public bool InExpression { get; set; }

    public ImmutableSortedDictionary<string, Value> Temporaries { get; set; } = NoTemporaries;

    /// <summary>Where a function's output begins, for as long as it has printed only white space.</summary>
    public int? SilentSince { get; set; }

    public Frame Copy() => (Frame)MemberwiseClone();
}
