using System.Globalization;

namespace Brindlecove.Ink.Code;

/// <summary>A place in the story: an instruction of a container or, with index -1, the container before it is entered.</summary>
internal readonly record struct Position(Container Container, int Index)
{
    /// <summary>Null past the container's end.</summary>
    public Instruction? Instruction => Index < 0 || Container.Content.Length == 0 ? Container
        : Index < Container.Content.Length ? Container.Content[Index]
        : null;

    public string Path => (Instruction as Container)?.Path ?? Container.PathOf(Index.ToString(CultureInfo.InvariantCulture));

    /// <summary>The first instruction in place of the container itself.</summary>
    public Position Inside => Index < 0 ? new Position(Container, 0) : this;

    public static Position Before(Container container) => new(container, -1);

    /// <summary>What follows in the flow, or null when the content runs out.</summary>
    public Position? Next()
    {
        var (container, index) = (Container, Index + 1);
        while (index >= container.Content.Length)
        {
            if (container is not { IsInLine: true, Parent: { } parent })
                return null;

            (container, index) = (parent, container.IndexInParent + 1);
        }

        return new Position(container, index);
    }
}
