using Brindlecove.Tellmoor.Rendezvous.UI;

namespace Brindlecove.Tellmoor.Play;

public sealed class TextAnimationTests
{
    [Fact]
    public void Words_are_typed_a_character_a_step_and_an_emoji_is_never_cut()
    {
        using var loop = new TestLoop();
        var label = new Label("", Theme.Body);
        var shown = new List<string>();

        for (var typing = new TextAnimation(label).ShowTextAnimation("Hi 👍🏽!"); !typing.IsCompleted; loop.Step(3))
            shown.Add(label.Text.Replace("<alpha=#00>", "|"));

        Assert.Equal(["|Hi", "H|i", "Hi|", "Hi |👍🏽!", "Hi |👍🏽!", "Hi |👍🏽!", "Hi |👍🏽!", "Hi 👍🏽|!", "Hi 👍🏽!|"], shown);
        Assert.Equal("Hi 👍🏽!", label.Text);
    }

    [Fact]
    public void A_name_that_looks_like_markup_is_typed_as_it_was_written()
    {
        const string line = "Hi <s>Ann</s> <3";
        using var loop = new TestLoop();
        var label = new Label("", Theme.Body);

        for (var typing = new TextAnimation(label).ShowTextAnimation(line); !typing.IsCompleted; loop.Step())
            Assert.StartsWith(label.PlainText, line);

        Assert.Equal(line, label.PlainText);
    }
}
