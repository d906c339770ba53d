using System.Text.RegularExpressions;
using Brindlecove.Platform.Local;

namespace Brindlecove.Tellmoor.Utils;

/// <summary>Where one installation of the game keeps its files. Whoever writes into a folder creates it first.</summary>
/// <param name="Data">The player's progress: the database, cached story scripts and small state files.</param>
public sealed record GameFolders(string Data)
{
    private const string SecondStartName = "second-start.txt";

    /// <summary>The name of the folder of downloads within the data folder.</summary>
    public const string CacheName = "Cache";

    /// <summary>The name of the folder of files of one operation within the data folder.</summary>
    public const string TemporaryName = "Temp";

    /// <summary>The one way to the files of the data folder; each deletion and each link replaced is logged.</summary>
    public FolderRoot Root => new(Data, GameLog.Information);

    /// <summary>Downloads, which can be fetched again.</summary>
    public string Cache => Path.Combine(Data, CacheName);

    /// <summary>Files that are of no use once the operation that made them has ended.</summary>
    public string Temporary => Path.Combine(Data, TemporaryName);

    /// <summary>The script of each chat's chapter, <c>English - Story - 2.json</c>, a language's number if it names none.</summary>
    public RenamedFiles StoryScripts =>
        new("", $@"(?:{string.Join('|', Enum.GetNames<Language>())}|-?\d+) - .* - -?\d+\.json", SafeFile.PartExtension);

    /// <summary>The cloud storage's state, a text file for each key.</summary>
    public RenamedFiles CloudStorageState => new("", @".+\.SqliteCloudStorage", SafeFile.PartExtension);

    /// <summary>The link that a later start leaves for the game that runs on the folder.</summary>
    public RenamedFiles SecondStart => new("", Regex.Escape(SecondStartName), SafeFile.PartExtension);

    /// <inheritdoc cref="SecondStart"/>
    public string SecondStartLink => SecondStart.NameOf(SecondStartName);

    /// <summary>The platform's settings, and the state of each of its services.</summary>
    public IEnumerable<RenamedFiles> Platform =>
    [
        new("", Regex.Escape(PlatformSettings.FileName), PlatformFiles.CopyEnding),
        new(PlatformFiles.StateFolder, @".+\.json", PlatformFiles.CopyEnding),
    ];

    /// <summary>
    /// Every kind of file in the data folder that is written beside its place and renamed over it, which the sweep of copies that
    /// writers cut off left knows alone. The cache and the cloud folder keep their writers' copies by rules of their own.
    /// </summary>
    public IEnumerable<RenamedFiles> Renamed => [StoryScripts, CloudStorageState, SecondStart, .. Platform];
}
