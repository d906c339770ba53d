/*
 * Plays compiled stories and compares the lines, choices and tags with what is expected. Longer
 * stories are read from files with a transcript beside them, while small ones are assembled in
 * place to reach instructions and formats that need a closer look. Several tests save and reload
 * on the way, since a story must go on the same from a saved state.
 */
namespace Brindlecove.Ink.Tests;

public sealed class PlayingTests
{
    [Theory]
    [InlineData("weave")]
    [InlineData("calls")]
    [InlineData("values")]
    [InlineData("chance")]
    public void A_story_plays_its_transcript_straight_and_when_restarted_at_every_step(string name)
    {
        var expected = Stories.ExpectedTranscript(name);

        Assert.Equal(expected, Stories.Open(name).Transcript());
        // After each line and each choice the story is thrown away and a new one is opened from
        // its state, so anything left out of the state shows up as a difference.
        Assert.Equal(expected, Stories.Open(name).Transcript(story => Stories.Open(name, story.SaveState())));
    }

    [Fact]
    public void The_empty_story_ends_at_once()
    {
        var story = new Story("""{"inkVersion":21,"root":[[["done",{"#f":5,"#n":"g-0"}],null],"done",{"#f":1}],"listDefs":{}}""");

        Assert.Equal("", story.Continue());
        Assert.False(story.CanContinue);
        Assert.Empty(story.CurrentChoices);
        // Going on past the end is a mistake of the caller, so it throws at once and does not pass
        // through the story's own error reports.
        Assert.Throws<InvalidOperationException>(story.Continue);
        Assert.Throws<ArgumentOutOfRangeException>(() => story.ChooseChoiceIndex(0));
    }

    /// <summary>
    /// -7 / 2 gives -3, where rounding down would give -4. The smallest int divided by -1 gives
    /// itself; plain C# division would throw there.
    /// </summary>
    [Theory]
    [InlineData(""" -7,2,"/" """, "-3")]
    [InlineData(""" 7,2.0,"/" """, "3.5")]
    [InlineData(""" -4.8,"INT" """, "-4")]
    [InlineData(""" -2147483648,-1,"/" """, "-2147483648")]
    public void Whole_numbers_are_cut_towards_zero_and_fractions_are_not(string expression, string printed) =>
        Assert.Equal(printed, Stories.Assemble($""" "ev",{expression},"out","/ev" """).Continue());

    [Fact]
    public void A_fraction_with_a_whole_value_is_still_a_fraction_after_loading()
    {
        // The variable x is set to 3.0 before the first line and divided by 2 after it. If the
        // state stored a bare 3 that was read back as a whole number, the result would be 1 and
        // not 1.5.
        const string Code = """ "ev",3.0,"/ev",{"temp=":"x"},"^Wait.","\n","ev",{"VAR?":"x"},2,"/","out","/ev" """;
        var saved = Stories.Assemble(Code);
        saved.Continue();
        // This copy is never run before loading, so its x can come only from the state.
        var loaded = Stories.Assemble(Code);

        loaded.LoadState(saved.SaveState());

        Assert.Equal("1.5", loaded.Continue());
    }

    /// <summary>
    /// Some rows put "root" before the version or a divert's flag before its target; the others
    /// name a knot "c", "var" or "origins", which are also keys of the format.
    /// </summary>
    [Theory]
    [InlineData("""{"root":["^Hi.","\n","done",null],"inkVersion":21}""", "Hi.")]
    [InlineData("""{"inkVersion":21,"root":[{"->":"c"},{"c":["^In c.","\n","done",null]}]}""", "In c.")]
    [InlineData("""{"inkVersion":21,"root":[{"c":false,"->":"var"},{"var":["^In var.","\n","done",null]}]}""", "In var.")]
    [InlineData("""{"inkVersion":21,"root":["ev",{"origins":["a"],"list":{}},"LIST_ALL","out","/ev","\n","done",null],"listDefs":{"a":{"x":1}}}""", "x")]
    [InlineData("""{"inkVersion":21,"root":[{"->":"origins"},{"origins":["^In origins.","\n","done",null]}]}""", "In origins.")]
    public void Keys_are_read_in_any_order_and_a_knot_may_bear_the_name_of_a_key(string json, string line) =>
        Assert.Equal([line], new Story(json).Transcript());

    [Fact]
    public void Tags_of_the_older_format_are_read() =>
        Assert.Equal(["Hi. #old"], Stories.Assemble(""" "^Hi.",{"#":"old"},"\n" """, version: 20).Transcript());

    /// <summary>
    /// The state was saved with choices open, so the expected transcript starts at the first line
    /// with a star and keeps everything after it.
    /// </summary>
    [Fact]
    public void A_state_from_another_runtime_plays_on() => Assert.Equal(
        Stories.ExpectedTranscript("calls").SkipWhile(line => !line.StartsWith('*')),
        Stories.Open("calls", Stories.Read("calls.state.json")).Transcript());
}
