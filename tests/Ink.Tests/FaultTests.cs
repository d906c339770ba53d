/*
 * Drives stories into errors and feeds the loader broken input, to show that trouble ends in a
 * report or a StoryException and not in a hang or crash. The running faults live in one story,
 * "faults", whose first choices are named after them. RunInto picks a choice, and Listen then
 * collects what the story reports through OnError.
 */
namespace Brindlecove.Ink.Tests;

public sealed class FaultTests
{
    /// <summary>
    /// Each row gives the text of the choice to take, a part of the expected message and, if the
    /// story still prints something sound first, that line.
    /// </summary>
    [Theory]
    [InlineData("silent loop", "without end", "Fine.")]
    [InlineData("blank loop", "without end")]
    [InlineData("glued loop", "without end")]
    [InlineData("fallback loop", "without end")]
    [InlineData("choice loop", "without end")]
    [InlineData("recursion", "without end")]
    [InlineData("tunnels", "without end")]
    [InlineData("threads", "without end")]
    [InlineData("growing text", "without end")]
    [InlineData("division", "Division by zero")]
    [InlineData("no target", "no divert target")]
    [InlineData("no tunnel", "outside a tunnel")]
    [InlineData("no fallback", "no ink fallback")]
    [InlineData("loose end", "ran out of content")]
    public void A_failing_story_reports_one_error_and_ends(string fault, string message, string? lineBefore = null)
    {
        var story = RunInto(fault);
        var problems = Listen(story);
        if (lineBefore is not null)
        {
            // The line before the fault must arrive whole and without an error, so the failure is
            // reported by the next call.
            Assert.Equal(lineBefore + "\n", story.Continue());
            Assert.Empty(problems);
        }

        story.Continue();

        Assert.Equal(ErrorType.Error, Assert.Single(problems).Type);
        Assert.Contains(message, problems[0].Message);
        // The state saved after the error must have nothing left to play, neither lines nor
        // choices, even in a newly opened story.
        Assert.Empty(Stories.Open("faults", story.SaveState()).Transcript());
    }

    /// <summary>
    /// RunInto attaches no handler, so the same fault that is reported elsewhere has to surface as
    /// an exception here.
    /// </summary>
    [Fact]
    public void Without_a_handler_an_error_throws() => Assert.Throws<StoryException>(RunInto("division").Continue);

    [Fact]
    public void A_warning_does_not_stop_the_story()
    {
        var story = RunInto("early read");
        var problems = Listen(story);

        // The line still comes out, with 0 for the value that was read too early.
        Assert.Equal("0\n", story.Continue());
        Assert.Equal(ErrorType.Warning, Assert.Single(problems).Type);
    }

    /// <summary>
    /// The rows get closer to a real story as they go on: no JSON, no object, no root, version 22,
    /// then roots with faulty content. In the last one the global declarations divert to
    /// themselves. The constructor itself must refuse them all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("""{"inkVersion":21}""")]
    [InlineData("""{"inkVersion":22,"root":["done",null]}""")]
    [InlineData("""{"inkVersion":21,"root":[]}""")]
    [InlineData("""{"inkVersion":21,"root":["dance",null]}""")]
    [InlineData("""{"inkVersion":21,"root":[{"->":7},null]}""")]
    [InlineData("""{"inkVersion":21,"root":["done",{"global decl":[{"->":"global decl"},null]}]}""")]
    public void Text_that_is_no_playable_story_is_refused(string json) => Assert.Throws<StoryException>(() => new Story(json));

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test run, so the reader
    /// has to stop at some depth of its own.
    /// </summary>
    [Fact]
    public void Nesting_that_would_overflow_the_stack_is_refused() =>
        Assert.Throws<StoryException>(() => Stories.Assemble(new string('[', 50_000) + "null" + new string(']', 50_000)));

    /// <summary>
    /// Each row replaces a piece of a sound saved state. The "idx" row puts 99 before the number
    /// that is there, so 3 would become 993.
    /// </summary>
    [Theory]
    [InlineData("{\"flows\"", "{flows")]
    [InlineData("\"inkSaveVersion\":10", "\"inkSaveVersion\":11")]
    [InlineData("\"cPath\":\"baker", "\"cPath\":\"butcher")]
    [InlineData("\"idx\":", "\"idx\":99")]
    [InlineData("\"targetPath\":\"baker.0", "\"targetPath\":\"haggle.0")]
    [InlineData("choiceThreads", "otherThreads")]
    [InlineData("\"threads\"", "\"yarns\"")]
    [InlineData("\"turnIdx\":-1", "\"turnIdx\":\"soon\"")]
    public void A_state_that_does_not_fit_is_refused_and_changes_nothing(string sound, string broken)
    {
        var story = Stories.Open("calls");
        story.Continue();
        var before = story.SaveState();

        // If the text to replace were missing, the state would stay sound and load, and this check
        // would fail, so a stale row cannot pass unnoticed.
        Assert.Throws<StoryException>(() => story.LoadState(Stories.Read("calls.state.json").Replace(sound, broken)));
        // Comparing the full saved text also catches a load that failed halfway and had already
        // changed something.
        Assert.Equal(before, story.SaveState());
    }

    private static Story RunInto(string fault)
    {
        var story = Stories.Open("faults");
        story.Continue();
        // Single fails the test if the fault's name is missing or used twice among the choices.
        story.ChooseChoiceIndex(story.CurrentChoices.Single(choice => choice.Text == fault).Index);
        return story;
    }

    private static List<(string Message, ErrorType Type)> Listen(Story story)
    {
        List<(string, ErrorType)> problems = [];
        // Handlers attached here hear only what happens from now on, which is why tests call this
        // after RunInto.
        story.OnError += (message, type) => problems.Add((message, type));
        return problems;
    }
}
