namespace Brindlecove.Tellmoor.App;

/// <summary>What the game was started with.</summary>
/// <param name="DataFolder">Holds the database and the logs.</param>
/// <param name="CloudFolder">Stands for the cloud; several data folders can share one.</param>
/// <param name="Content">The folder or the http(s) address of the content catalog.</param>
public sealed record LaunchOptions(string DataFolder, string CloudFolder, string Content)
{
    public const string LinkScheme = "tellmoorgame";

    /// <summary>The content that ships with the game: beside the program, or at the root of the repository that built it.</summary>
    public static string BundledContent { get; } = FindBundledContent();

    /// <summary>The install referrer, as a store would report it.</summary>
    public string? Referrer { get; init; }

    /// <summary>The id of the notification whose tap started the game.</summary>
    public string? Notification { get; init; }

    /// <summary>The link that started the game.</summary>
    public string? Link { get; init; }

    private static string FindBundledContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, Fonts.RegularKey)))
                return content;
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
