namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>A story in one language, with its explored scripts.</summary>
internal sealed record Edition(StoryConfig Story, Language Language, List<Script> Chapters, Dictionary<string, Script> Dates)
{
    public IEnumerable<Script> Scripts => Chapters.Concat(Dates.Values);
}

/// <summary>Explores the chapters and dates of a story in one language and holds them to their rules.</summary>
internal sealed class StoryCheck(ContentFolder content, StoryConfig story, Language language)
{
    private readonly Edition _edition = new(story, language, [], []);

    private string Record => $"stories/{story.StoryName}/story.json";

    public Edition Run()
    {
        var chapters = story.GetStoryContents(language).TakeWhile(chapter => chapter.IsPublished).ToList();
        foreach (var chapter in chapters)
        {
            var script = new Script(content, chapter.Json.Key);
            new ChapterRules(script, chapter, hasSequel: chapter != chapters[^1]).Run();
            _edition.Chapters.Add(script);
            chapter.Dates.ForEach(CheckDate);
        }

        CheckOpening();
        CheckNames(story.GetImages(language));
        CheckNames(story.GetAudios(language));
        CheckNames(story.GetVideos(language));
        CheckNames(story.GetDates(language));
        return _edition;
    }

    private void CheckDate(RendezvousContent entry)
    {
        if (content.ReadRecord<RendezvousConfig>(entry.Content.Key) is { } date)
        {
            var script = _edition.Dates[entry.Name] = new Script(content, date.StoryJson.Key);
            new DateRules(script, date).Run();
        }
    }

    private void CheckOpening()
    {
        if (_edition.Chapters is [{ Routes: [[var opening, ..], ..] } script, ..])
        {
            var date = opening is { Lines: [], Choices: [var only] } && only.Has("date") ? only.Text : "";
            script.Require(date == story.GetFirstRendezvousName(language), "the script and its first preload item disagree on the opening");
        }
    }

    // A message finds the first entry whose name begins like its own, so a later one could never be shown or counted.
    private void CheckNames(IEnumerable<INamedContent> entries)
    {
        foreach (var (key, _) in entries.CountBy(entry => entry.GetName().GetContentKey()).Where(name => name.Value > 1))
            content.Report(Record, $"two media in {language} are called \"{key}\" in their first 50 characters");
    }
}
