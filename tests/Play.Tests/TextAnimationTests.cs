/*
 * Types text into a label on a TestLoop, checking the exact split at each step and that
 * markup-like text comes out as written.
 */
using Brindlecove.Tellmoor.Rendezvous.UI;

namespace Brindlecove.Tellmoor.Play;

public sealed class TextAnimationTests
{
    [Fact]
    public void Words_are_typed_a_character_every_step_of_0_04_s_and_an_emoji_is_never_cut()
    {
        const double Step = 0.04;
        using var loop = new TestLoop();
        var label = new Label("", Theme.Body);
        var shown = new List<string>();

        // Looks at the first frame of each step, though steps do not fall on frames.
        var typing = new TextAnimation(label).ShowTextAnimation("Hi 👍🏽!");
        // The first look comes at time 0, before anything is typed. The tolerance absorbs rounding
        // in the summed frame times.
        for (var step = 1; !typing.IsCompleted; step++)
        {
            shown.Add(label.Text.Replace("<alpha=#00>", "|"));
            loop.RunUntil(() => loop.Loop.Time >= step * Step - 1e-5);
        }

        // The bar marks where the hidden rest of the current word begins. The emoji takes four
        // UTF-16 units, so four looks in a row find it hidden.
        Assert.Equal(["|Hi", "H|i", "Hi|", "Hi |👍🏽!", "Hi |👍🏽!", "Hi |👍🏽!", "Hi |👍🏽!", "Hi 👍🏽|!", "Hi 👍🏽!|"], shown);
        Assert.Equal("Hi 👍🏽!", label.Text);
        Assert.InRange(loop.Loop.Time, 9 * Step, 9 * Step + TestLoop.FrameTime);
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
