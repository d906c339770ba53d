/*
 * Sends a focused text field a script of strokes, split at "|", and compares the final text with
 * the expected one and with what Changed last reported.
 */
namespace Brindlecove.Engine.Tests.Text;

public sealed class TextFieldTests
{
    [Theory]
    [InlineData("Sam", "Al", "Al")]
    [InlineData("Sam", "Home|A|End|!", "ASam!")]
    [InlineData("a👨‍👩‍👧b", "End|Left|Backspace", "ab")]
    [InlineData("a👍🏽b", "Left|Right|Delete|Backspace|Backspace", "b")]
    [InlineData("Sam", "Cut|Paste|Paste", "SamSam")]
    [InlineData("", "a\r\nb\t|Delete", "a b")]
    [InlineData("123456", "Home|👍🏽bcd|e", "👍🏽b123456")]
    public void Editing_goes_by_whole_characters_on_one_line_up_to_the_limit(string text, string keys, string expected)
    {
        using var game = new TestLoop();
        var field = new TextField(new TextStyle(40, Color.White)) { Text = text, MaxLength = 8 }.AddedTo(game.Stage.Persistent);
        string? reported = null;
        field.Changed += changed => reported = changed;
        // Focusing selects the whole text, so typing "Al" over "Sam" leaves just "Al".
        field.Focus();

        foreach (var stroke in keys.Split('|'))
        {
            // A stroke that names a Key is pressed, the others are typed. With a limit of 8,
            // typing 👍🏽bcd in front of 123456 keeps only 👍🏽b, as the emoji counts as one
            // character.
            if (Enum.TryParse<Key>(stroke, out var key))
                game.Stage.Input.Press(key);
            else
                game.Stage.Input.Type(stroke);
        }

        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, reported);
    }
}
