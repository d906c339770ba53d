/*
 * Compares the hashes that the content build recorded with hashes of the files as they are now,
 * and files differences as faults on the content folder. A story's stamp is checked both ways, its
 * files against the disk and the ink sources against the stamp. The catalog is then checked key by
 * key, and last its own hash file.
 */
namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>Tells whether what the build wrote still matches what the authors wrote.</summary>
internal sealed class BuildCheck(ContentFolder content)
{
    private const string Rebuild = "run node tools/content/build.mjs";

    public void Run()
    {
        var stories = content.Files.Select(file => file.Split('/')).Where(path => path is ["stories", _, "story.json"]);
        foreach (var path in stories)
            CheckStory($"stories/{path[1]}/");

        CheckCatalog();
    }

    private void CheckStory(string folder)
    {
        var stamp = folder + ".build.json";
        // A missing stamp stops here with this advice; ReadRecord would add a second fault for it.
        if (!content.Require(content.Files.Contains(stamp), folder + "story.json", $"was never built; {Rebuild}")
            || content.ReadRecord<Dictionary<string, string>>(stamp) is not { } hashes)
        {
            return;
        }

        foreach (var (name, hash) in hashes)
            content.Require(HashOf(folder + name) == hash, folder + name, $"has changed since the last build; {Rebuild}");

        foreach (var source in content.Files.Where(file => file.StartsWith(folder) && file.EndsWith(".ink")))
            content.Require(hashes.ContainsKey(source[folder.Length..]), source, "is not built into any chapter or date");
    }

    private void CheckCatalog()
    {
        if (content.ReadRecord<CatalogEntry[]>(AssetCatalog.FileName) is not { } entries)
            return;

        var listed = entries.ToLookup(entry => entry.Key, entry => entry.Hash);
        // The union covers both directions: an asset without an entry finds an empty group, and an
        // entry without a file hashes to null, which matches no recorded hash.
        foreach (var key in content.Assets.Union(entries.Select(entry => entry.Key)))
            content.Require(listed[key].Contains(HashOf(key)), AssetCatalog.FileName, $"is stale for {key}; {Rebuild}");

        var announced = content.Files.Contains(AssetCatalog.HashFileName) ? content.ReadText(AssetCatalog.HashFileName).Trim() : null;
        content.Require(announced == HashOf(AssetCatalog.FileName), AssetCatalog.HashFileName, $"is stale; {Rebuild}");
    }

    private string? HashOf(string file) => content.Files.Contains(file) ? CatalogEntry.HashOf(content.ReadBytes(file)) : null;
}
