namespace Brindlecove.Ink.Runtime;

/// <summary>Bounds that no sound story comes near. They turn a story that would hang the game or eat its memory into an error.</summary>
internal static class Limits
{
    public const int StepsPerLine = 2_000_000;
    public const int CallDepth = 5_000;
    public const int Threads = 500;
    public const int Choices = 1_000;
    public const int PiecesPerLine = 5_000;
    public const int StringLength = 100_000;

    public static void Check(int amount, int limit, string what)
    {
        if (amount > limit)
            throw new StoryException($"The story seems to run without end: more than {limit} {what}.");
    }
}
