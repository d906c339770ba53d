namespace Brindlecove.Tellmoor.UI;

internal static class NumberedTexts
{
    /// <summary>The texts whose keys are the prefix followed by 0, 1, 2 and so on, up to the first that is missing.</summary>
    public static List<string> GetNumbered(this ILocalization loc, string prefix)
    {
        List<string> texts = [];
        while ($"{prefix}{texts.Count}" is var key && loc.Get(key) is { Length: > 0 } text && text != key)
            texts.Add(text);
        return texts;
    }
}
