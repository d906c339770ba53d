using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Code;

/// <summary>A compiled story: everything that playing does not change.</summary>
/// <param name="Root">The top of the story, whose named children are the knots.</param>
/// <param name="Lists">The <c>LIST</c> declarations.</param>
/// <param name="GlobalSlots">Where a state keeps each global variable.</param>
/// <param name="Counted">The containers whose visits or turns are counted, by <see cref="Container.CounterSlot"/>.</param>
internal sealed record Script(
    Container Root,
    ListDefinitions Lists,
    IReadOnlyDictionary<string, int> GlobalSlots,
    IReadOnlyList<Container> Counted)
{
    public const int FormatVersion = 21;
    public const int OldestFormatVersion = 18;

    public Position Locate(string path) => Root.Find(path) ?? throw new StoryException($"The story has no '{path}'.");

    public Container LocateContainer(string path) =>
        Locate(path).Instruction as Container ?? throw new StoryException($"'{path}' is no knot, stitch, gather or choice.");
}
