namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>Every language that the player reads sets an ellipsis as the one character …, as the game's own texts do.</summary>
internal static class Ellipsis
{
    public const string Advice = "has three dots: write … for an ellipsis";

    public static bool HasDots(string text) => text.Contains("...", StringComparison.Ordinal);
}
