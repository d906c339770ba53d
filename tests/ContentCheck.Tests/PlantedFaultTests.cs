/*
 * Proves that the content checker finds faults, by planting them in a small copy of the content
 * and looking for the complaint. A test edits files, calls Seal so that the hashes fit the edit,
 * and lets AssertFinds run the checker; the test of edits without a build leaves Seal out. One
 * test holds the untouched copy to no faults at all, without which a complaint elsewhere would say
 * little about the plant.
 */
namespace Brindlecove.Tellmoor.ContentCheck.Tests;

public sealed class PlantedFaultTests : IDisposable
{
    private const string Chapter = "stories/mira/en/chapter-1.ink";
    private const string Date = "stories/mira/en/gallery.ink";
    private const string StoryList = "config/app-remote.json";
    private const string Story = "stories/mira/story.json";
    private const string Store = "platform/store.json";
    private const string Names = "texts/narrative.ru.csv";

    /// <summary>
    /// xUnit makes a new instance of the class for each data row, so no edit reaches another case.
    /// </summary>
    private readonly SmallLibrary _library = new();

    public void Dispose() => _library.Dispose();

    [Fact]
    public void Sound_content_is_played_and_passes()
    {
        var report = _library.Check();

        Assert.Empty(report.Faults);
        Assert.Equal(8, report.Scripts);
        // Two languages with three answers each make 2 × 3 = 6.
        Assert.True(report.Playthroughs >= 6, "Each language has a choice of three answers.");
    }

    /// <summary>
    /// The columns are the file to edit, the text to find, what replaces it, the file blamed and
    /// part of the message. For an edited text table the catalog is blamed, not the table.
    /// </summary>
    [Theory]
    [InlineData(Chapter, "Light on.", "Light off.", Chapter, "has changed since the last build")]
    [InlineData(Chapter + ".json", "Light on.", "Light off.", Chapter + ".json", "has changed since the last build")]
    [InlineData(Names, "Мира", "Вера", "catalog.json", "is stale for " + Names)]
    public void An_edit_without_a_build_is_found(string file, string sound, string faulty, string blamed, string fault)
    {
        // Seal must not follow here: it would hash the edited bytes, and no difference would be
        // left to find.
        _library.Replace(file, sound, faulty);

        AssertFinds(blamed, fault);
    }

    /// <summary>
    /// Each edit goes into the compiled JSON, where ink marks a string with ^, while the complaint
    /// must name the .ink source. One edit may stand in two rows, since it can raise several
    /// complaints: ^wait turned into ^end leaves the next chapter unreached and also breaks the
    /// rule of what follows an end line.
    /// </summary>
    [Theory]
    [InlineData(Chapter, "^image", "^photo", "unknown tag \"photo\" on \"sunset\"")]
    [InlineData(Chapter, "^cost:15", "^cost", "\"cost\" needs a whole number")]
    [InlineData(Chapter, "^sympathy:", "^cost:", "no free answer")]
    [InlineData(Chapter, "^cost:15", "^offline", "must stand alone")]
    [InlineData(Chapter, "^answer", "^NPC", "must be printed as a line tagged answer")]
    [InlineData(Chapter, "^emoji:😊:5", "^emoji:😊", "is not emoji:SIGN:POINTS")]
    [InlineData(Chapter, "^hold:120", "^hold:7200", "an hour or more")]
    [InlineData(Chapter, "^line:1\"", "^NPC\"", "exactly one line number")]
    [InlineData(Chapter, "\"^Oh. \"", "\"done\",\"^Oh. \"", "dead end after \"Glad to hear it. Who is this?\"")]
    [InlineData(Chapter, "\"^Oh. \"", "\"done\",\"^Oh. \"", "no route reaches the lines numbered 3")]
    [InlineData(Chapter, "^wait", "^end", "the next chapter is never reached")]
    [InlineData(Chapter, "^wait", "^end", "must follow a line tagged end")]
    [InlineData(Chapter, "^lighthouse", "^windmill", "logs an error: ")]
    [InlineData(Chapter, "^Mira is mending", "^$5 Mira is mending", "\"$5\" in the text of")]
    [InlineData(Date, "I brought coffee.", "I brought coffee. cost:15", "looks like markup")]
    [InlineData(Date, "I brought coffee.", "I brought \\\"coffee\\\".", "has a straight quote")]
    [InlineData(Chapter, "I’m Mira.", "I'm Mira.", "has a straight quote")]
    [InlineData("stories/mira/ru/chapter-2.ink", "в единоличном…", "в единоличном...", "has three dots")]
    [InlineData(Date, "^emotion:shy", "^emotion:Shy", "lower case")]
    [InlineData(Date, "^end", "^author", "it must stop at an end choice")]
    [InlineData(Date, "\"root\":[[", "\"root\":[[\"^Hello\",\"\\n\",", "\"Hello\" is never shown")]
    [InlineData(Date, "^signal", "^flare", "nothing to show at \"flare\"")]
    public void A_broken_script_is_named_by_its_source(string source, string sound, string faulty, string fault)
    {
        _library.Replace(source + ".json", sound, faulty);
        _library.Seal();

        AssertFinds(source, fault);
    }

    /// <summary>
    /// Story list rows rely on the space after each colon that SmallLibrary's indented JSON has. A
    /// digit put before a number changes it: 40 would become 140. The file blamed may differ from
    /// the one edited: a product renamed in the store is missed by the offers.
    /// </summary>
    [Theory]
    [InlineData(StoryList, "\"TotalLines\": ", "\"TotalLines\": 1", Chapter, "but TotalLines is")]
    [InlineData(StoryList, "\"Line\": ", "\"Line\": 1", Chapter, "needs an entry with Line")]
    [InlineData(StoryList, "\"TypeItem\": \"Image\"", "\"TypeItem\": \"Rendezvous\"", Chapter, "disagree on the opening")]
    [InlineData(StoryList, "\"Name\": \"jam\"", "\"Name\": \"sunset\"", Story, "two media in English are called \"sunset\"")]
    [InlineData(StoryList, "\"Rating\"", "\"Ratign\"", StoryList, "Ratign")]
    [InlineData(StoryList, "\"Mira\"", "\"Myra\"", Story, "needs the text \"Myra info\"")]
    [InlineData("config/achievements.json", "\"PlayHours\"", "\"WatchAds\"", "config/achievements.json", "one entry for PlayHours")]
    [InlineData(Store, "offer_neverstop", "offer_nonstop", "config/offers.json", "needs the product \"offer_neverstop\"")]
    [InlineData(Store, "\"Quantity\": ", "\"Quantity\": -", Store, "pays no gems")]
    [InlineData(StoryList, "\"Rating\"", "\"PaidConfig\": { \"ProductID\": \"tale\" }, \"Rating\"", Story, "the product \"tale\"")]
    [InlineData(Names, "Mira info,", "Myra info,", Names, "lacks the text of \"Mira info\"")]
    [InlineData(Names, "Mira,Мира", "Mira,Мира {0}", Names, "other placeholders")]
    [InlineData(Names, "Mira,Мира", "Mira,Мира, маяк", Names, "unquoted comma")]
    [InlineData(Names, "Mira,Мира", "Tag.Books,Книги", "texts/narrative.en.csv", "repeats the key \"Tag.Books\"")]
    [InlineData(Names, "\r\n", "\n", Names, "CR LF")]
    [InlineData("texts/narrative.en.csv", "he thinks it’s you", "he thinks it's you", "texts/narrative.en.csv", "has a straight quote")]
    [InlineData(Names, "Mira,Мира", "Mira,Мира...", Names, "has three dots")]
    public void A_broken_record_or_table_is_found(string file, string sound, string faulty, string blamed, string fault)
    {
        _library.Replace(file, sound, faulty);
        _library.Seal();

        AssertFinds(blamed, fault);
    }

    [Fact]
    public void Missing_and_unused_files_are_found()
    {
        _library.Delete("stories/mira/emotions/shy.webp");
        _library.Write("stories/mira/photos/spare.webp", "");
        // Seal restamps only names already in the build record, so this new source stays without a
        // stamp.
        _library.Write("stories/mira/en/chapter-4.ink", "");
        // This one table gives two faults: it is unused, and its Russian partner is missing.
        _library.Write("texts/extra.en.csv", "Key,Lang\r\n");
        _library.Seal();

        AssertFinds("stories/mira/emotions/shy.webp", "is missing");
        AssertFinds("stories/mira/photos/spare.webp", "is unused");
        AssertFinds("stories/mira/en/chapter-4.ink", "is not built");
        AssertFinds("texts/extra.en.csv", "is unused");
        AssertFinds("texts/extra.ru.csv", "is missing");
    }

    [Fact]
    public void A_photo_that_cannot_be_decoded_is_found_by_playing()
    {
        // The file is there and in the catalog, so only showing it brings out the fault, and the
        // chapter that does so is blamed.
        _library.Write("stories/mira/photos/sunset.webp", "not a picture");
        _library.Seal();

        AssertFinds(Chapter, "\"sunset\" cannot be opened");
    }

    /// <summary>
    /// Runs the checker anew at each call. The file must match exactly, while the message need only
    /// contain the fault, in the same case; other faults beside it are allowed, so a row need not
    /// list all that its edit causes.
    /// </summary>
    private void AssertFinds(string file, string fault)
    {
        var faults = _library.Check().Faults;
        Assert.True(faults.Any(found => found.File == file && found.Message.Contains(fault)), $"Found only:\n{string.Join('\n', faults)}");
    }
}
