using System.Globalization;

namespace Brindlecove.Ink.Code;

/// <summary>A run of instructions: a knot, a stitch, a gather, the body of a choice, a branch.</summary>
internal sealed class Container : Instruction
{
    private const int OutOfLine = -1;

    private readonly Counting _counting;
    private readonly Container[] _outOfLine;

    // Most containers are never looked up by name while a story plays, so the names are gathered on the first look.
    private Dictionary<string, Container>? _named;

    /// <param name="name">Null for a container that is known by its index.</param>
    /// <param name="content">What is played in order.</param>
    /// <param name="outOfLine">Named children that only a divert reaches.</param>
    /// <param name="counting">What the story wants to know about visits.</param>
    public Container(string? name, Instruction[] content, Container[] outOfLine, Counting counting)
    {
        Name = name;
        Content = content;
        _outOfLine = outOfLine;
        _counting = counting;
        for (var i = 0; i < content.Length; i++)
        {
            if (content[i] is Container child)
                Adopt(child, i);
        }

        foreach (var child in outOfLine)
            Adopt(child, OutOfLine);
    }

    public string? Name { get; }

    public Instruction[] Content { get; }

    public Container? Parent { get; private set; }

    public int IndexInParent { get; private set; } = OutOfLine;

    /// <summary>Whether the flow goes on in the parent when this container runs out.</summary>
    public bool IsInLine => IndexInParent != OutOfLine;

    /// <summary>Where a state keeps this container's counts, if it has any.</summary>
    public int? CounterSlot { get; init; }

    public bool CountsVisits => _counting.HasFlag(Counting.Visits);

    public bool CountsTurns => _counting.HasFlag(Counting.Turns);

    public bool CountsOnlyFromStart => _counting.HasFlag(Counting.StartOnly);

    public string Path => field ??= Parent?.PathOf(Name ?? IndexInParent.ToString(CultureInfo.InvariantCulture)) ?? "";

    public string PathOf(string child) => Parent is null ? child : $"{Path}.{child}";

    public Container? Child(ReadOnlySpan<char> name) =>
        (_named ??= GatherNames()).GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var child) ? child : null;

    public bool Encloses(Container? other)
    {
        while (other is not null && other != this)
            other = other.Parent;

        return other is not null;
    }

    /// <summary>Follows a path of names, indices and "^" (the parent), separated by dots.</summary>
    public Position? Find(ReadOnlySpan<char> path)
    {
        Position? found = Position.Before(this);
        if (path.IsEmpty)
            return found;

        foreach (var step in path.Split('.'))
            found = (found?.Instruction as Container)?.FindStep(path[step]);

        return found;
    }

    private Position? FindStep(ReadOnlySpan<char> step)
    {
        if (int.TryParse(step, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            return index <= Content.Length ? new Position(this, index) : null;

        return (step is "^" ? Parent : Child(step)) is { } next ? Position.Before(next) : null;
    }

    private void Adopt(Container child, int index)
    {
        child.Parent = this;
        child.IndexInParent = index;
    }

    // Of two children of one name the later is found, the out-of-line ones coming after the content.
    private Dictionary<string, Container> GatherNames()
    {
        var named = new Dictionary<string, Container>(_outOfLine.Length);
        foreach (var instruction in Content)
        {
            if (instruction is Container { Name: { } name } child)
                named[name] = child;
        }

        foreach (var child in _outOfLine)
        {
            if (child.Name is { } name)
                named[name] = child;
        }

        return named;
    }
}

/// <summary>The numbers are the format's.</summary>
[Flags]
internal enum Counting
{
    None = 0,
    Visits = 1,
    Turns = 2,
    StartOnly = 4,
}
