namespace Brindlecove.Platform.Local;

/// <summary>Where in the data folder the platform keeps its files, each written beside its place and renamed over it.</summary>
public static class PlatformFiles
{
    /// <summary>The services' state, a JSON file each, in a folder of the data folder's that is the platform's alone.</summary>
    public const string StateFolder = "platform";

    /// <summary>Ends the name of a writer's copy, <c>name.id.tmp</c>.</summary>
    public const string CopyEnding = ".tmp";
}
