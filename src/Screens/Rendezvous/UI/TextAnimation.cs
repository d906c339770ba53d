using System.Globalization;

namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>Types a text into a label. A word takes its room before its letters show, so it never jumps to the next line.</summary>
public sealed class TextAnimation(Label label)
{
    private const float TypingSpeed = 0.04f;
    private const string HideTheRest = "<alpha=#00>";

    private string _fullText = "";
    private int _run;

    /// <summary>Ends when the text is complete or the typing was stopped.</summary>
    public async Task ShowTextAnimation(string text)
    {
        var run = ++_run;
        _fullText = Escape(text);
        var steps = Wait.Chain();
        foreach (var step in Steps(text))
        {
            label.Text = step;
            await steps.Seconds(TypingSpeed);
            if (run != _run || !label.Exists)
                return;
        }

        label.Text = _fullText;
    }

    /// <summary>Shows the whole text at once.</summary>
    public void StopAnimation()
    {
        _run++;
        label.Text = _fullText;
    }

    public void Clear()
    {
        _fullText = "";
        StopAnimation();
    }

    private static IEnumerable<string> Steps(string text)
    {
        var printedWords = "";
        foreach (var word in text.Split(' '))
        {
            var before = printedWords == "" ? "" : printedWords + " ";
            foreach (var step in TypeWord(word))
                yield return before + step;
            printedWords = before + Escape(word);
        }
    }

    /// <summary>One step for each character and one more. An emoji or an accented letter appears whole, with its last character.</summary>
    private static IEnumerable<string> TypeWord(string word)
    {
        int[] cuts = [.. StringInfo.ParseCombiningCharacters(word), word.Length];
        return Enumerable.Range(0, word.Length + 1)
            .Select(typed => cuts.Last(cut => cut <= typed))
            .Select(cut => Escape(word[..cut]) + HideTheRest + Escape(word[cut..]));
    }

    // The label must read tags for the typing, but a line may hold the player's name. An idle tag breaks up any tag in it.
    private static string Escape(string text) => text.Replace("<", "<</b>");
}
