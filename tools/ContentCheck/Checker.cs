namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>Finds what is wrong with a content folder before a player does.</summary>
public static class Checker
{
    public static Report Check(string root)
    {
        var content = new ContentFolder(root);
        new BuildCheck(content).Run();
        new AssetCheck(content).Run();
        var stories = content.ReadRecord<AppRemoteConfig>(ContentFolder.StoryList)?.Stories ?? [];
        new RecordCheck(content, new TextCheck(content).Run()).Run(stories);

        var editions = stories
            .SelectMany(story => story.Languages.Select(entry => new StoryCheck(content, story, entry.Language).Run()))
            .ToList();

        // The engines would only repeat the faults found so far, in less helpful words.
        var playthroughs = content.Faults.Count == 0 ? editions.Sum(edition => Playthrough.PlayEveryRoute(content, edition)) : 0;
        var scripts = editions.SelectMany(edition => edition.Scripts).ToList();
        return new Report(content.Faults, scripts.Count, scripts.Sum(script => script.LineCount), playthroughs);
    }
}
