using System.Text.RegularExpressions;

namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>Matches the asset keys in the records with the files that are there.</summary>
internal sealed partial class AssetCheck(ContentFolder content)
{
    // Only records refer to what lies in these folders. The other folders are addressed by the code.
    private static readonly string[] RecordFolders = ["stories/", "achievements/", "offers/", "liveops/", "texts/"];

    private readonly HashSet<string> _used = [];

    [GeneratedRegex("""(?<=")[^":]+/[^":]+\.(webp|png|jpg|ogg|wav|webm|json|csv)(?=")""")]
    private static partial Regex QuotedKey { get; }

    public void Run()
    {
        foreach (var record in content.Assets.Where(file => file.StartsWith("config/")))
            Follow(record);

        foreach (var file in content.Assets.Where(file => RecordFolders.Any(file.StartsWith) && !file.EndsWith("/story.json")))
            content.Require(_used.Contains(file), file, "is unused: no record refers to it");
    }

    private void Follow(string record)
    {
        foreach (var key in QuotedKey.Matches(content.ReadText(record)).Select(match => match.Value).Where(_used.Add))
        {
            if (content.Require(content.Files.Contains(key), key, $"is missing, but {record} refers to it") && key.EndsWith(".date.json"))
                Follow(key);
        }
    }
}
