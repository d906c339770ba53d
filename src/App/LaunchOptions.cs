namespace Brindlecove.Tellmoor.App;

/// <summary>What the game was started with.</summary>
/// <param name="DataFolder">Holds the database and the logs.</param>
/// <param name="CloudFolder">Stands for the cloud; several data folders can share one.</param>
public sealed record LaunchOptions(string DataFolder, string CloudFolder)
{
    /// <summary>
    /// By default the content that ships with the game: beside the program, in the resources of the macOS bundle that holds it, or in
    /// the repository that built it.
    /// </summary>
    public string ContentFolder { get; init; } = FindShippedContent();

    /// <summary>A static host whose content takes the place of the folder's.</summary>
    public Uri? ContentHost { get; init; }

    /// <summary>The install referrer, as a store would report it.</summary>
    public string? Referrer { get; init; }

    /// <summary>The id of the notification whose tap started the game.</summary>
    public string? Notification { get; init; }

    /// <summary>The link that started the game.</summary>
    public string? Link { get; init; }

    private static string FindShippedContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            foreach (var content in new[] { Path.Combine(folder.FullName, "content"), Path.Combine(folder.FullName, "Resources", "content") })
            {
                if (File.Exists(Path.Combine(content, AssetCatalog.FileName)))
                    return content;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
