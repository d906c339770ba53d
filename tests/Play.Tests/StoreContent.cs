/*
 * Links the top-level entries of the shipped content into a temporary folder, except for platform,
 * which is made anew with just the changed store.json. The shipped files stay untouched.
 */
using System.Text.Json.Nodes;

namespace Brindlecove.Tellmoor.Play;

/// <summary>The shipped content, with one value of the local store's catalogue changed.</summary>
public sealed class StoreContent : IDisposable
{
    private readonly TempFolder _folder = new();

    public StoreContent(string property, string value)
    {
        foreach (var entry in new DirectoryInfo(Repository.Content).EnumerateFileSystemInfos().Where(entry => entry.Name != "platform"))
        {
            // Windows tells links to folders from links to files, so the kind has to match the
            // target.
            FileSystemInfo link = entry is DirectoryInfo ? new DirectoryInfo(_folder[entry.Name]) : new FileInfo(_folder[entry.Name]);
            link.CreateAsSymbolicLink(entry.FullName);
        }

        var store = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Content, "platform", "store.json")))!;
        store[property] = value;
        SafeFile.WriteText(Path.Combine(_folder["platform"], "store.json"), store.ToJsonString());
    }

    public Setup Setup => new() { ContentFolder = _folder.Path };

    /// <summary>
    /// The game reads through these links, so it has to be disposed of first.
    /// </summary>
    public void Dispose() => _folder.Dispose();
}
