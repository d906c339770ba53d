namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>English that the player reads is set with the typographic quotes and apostrophe, which the game's fonts have.</summary>
internal static class Quotes
{
    public const string Advice = "has a straight quote: write ’ for an apostrophe and ‘ ’ or “ ” around a quotation";

    public static bool HasStraight(string text) => text.AsSpan().IndexOfAny('\'', '"') >= 0;
}
