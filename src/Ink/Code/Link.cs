namespace Brindlecove.Ink.Code;

/// <summary>
/// An instruction that names a place by a path. The path is followed on first use, as most of a story is not reached in one
/// sitting.
/// </summary>
internal abstract class Link(string path) : Instruction
{
    private Position? _target;

    public string Path => path;

    /// <param name="root">Where absolute paths start.</param>
    /// <param name="holder">The container of the instruction, which a relative path calls ".^".</param>
    public Position Follow(Container root, Container holder) => _target ??=
        (path.StartsWith(".^", StringComparison.Ordinal) ? holder.Find(path.AsSpan(2).TrimStart('.')) : root.Find(path))
        ?? throw new StoryException($"The story has no '{path}'.");

    public Container FollowToContainer(Container root, Container holder) =>
        Follow(root, holder).Instruction as Container ?? throw new StoryException($"'{path}' is no knot, stitch, gather or choice.");
}
