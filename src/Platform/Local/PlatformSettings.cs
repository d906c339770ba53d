using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>
/// The optional "platform.json" of the data folder, which makes the local services fail in the ways that real ones do:
/// <c>{ "Cloud": "Unreachable", "Update": "InProgress" }</c>.
/// </summary>
public sealed record PlatformSettings
{
    public const string FileName = "platform.json";

    internal static readonly FileKind Kind = new(MaxBytes: 1 << 20);

    /// <summary>Every service that would need a network fails as it does without one.</summary>
    public bool Offline { get; set; }

    public StoreFailure Store { get; set; }

    public AdFailure Ads { get; set; }

    public CloudFailure Cloud { get; set; }

    public SignInFailure SignIn { get; set; }

    public PushFailure Push { get; set; }

    public bool NotificationsDenied { get; set; }

    public bool InstallReferrerFails { get; set; }

    public ReviewError Review { get; set; }

    public UpdateFailure Update { get; set; }

    /// <summary>How the attribution service answers about the link that brought the install.</summary>
    public DeferredLinkSettings Attribution { get; set; } = new();

    /// <summary>How the event analytics service answers about the link that brought the install.</summary>
    public DeferredLinkSettings EventAnalytics { get; set; } = new();

    /// <summary>Writes the settings into the data folder, as a person would put them there.</summary>
    public void Save(string dataFolder) =>
        JsonFile.Write(new FolderRoot(dataFolder, _ => { }), FileName, this, JsonFile.Types.PlatformSettings, Kind);
}

/// <param name="DeferredLink">Reported on the installation's first launch only.</param>
public sealed record DeferredLinkSettings(string? DeferredLink = null, DeferredLinkFailure Failure = DeferredLinkFailure.None);

public enum DeferredLinkFailure
{
    None,
    Error,
    NoAnswer,
}

public enum StoreFailure
{
    None,
    Unreachable,

    /// <summary>The product list does not come for as long as this is set.</summary>
    NoAnswer,
    NoProducts,
    Declined,

    /// <summary>The payment is given up a few seconds after Buy.</summary>
    Timeout,
}

public enum AdFailure
{
    None,
    NoAd,
    DisplayFails,
}

public enum CloudFailure
{
    None,

    /// <summary>The dependency check fails, so nothing that needs the cloud starts.</summary>
    Disabled,

    /// <summary>The cloud starts, and every operation on its files and its tree fails.</summary>
    Unreachable,
    DownloadFails,
    UploadFails,
}

public enum SignInFailure
{
    None,
    NetworkError,
    TokenRejected,
}

public enum PushFailure
{
    None,
    NotAvailable,
    Error,
}

public enum UpdateFailure
{
    None,
    Error,
    Undetermined,
    InProgress,
}
