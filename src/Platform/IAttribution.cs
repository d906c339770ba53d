namespace Brindlecove.Platform;

/// <summary>The service that ties installs and events to the campaign that brought them.</summary>
public interface IAttribution
{
    event EventHandler<DeepLinkResult>? DeepLinkResolved;

    /// <summary>A stopped service drops the events that it is given.</summary>
    bool Stopped { get; set; }

    void Initialize(string developerKey, string appIdentifier, IConversionDataListener listener);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string>? values = null);
}

/// <summary>Receives what the attribution service knows about this install. The data are JSON objects.</summary>
public interface IConversionDataListener
{
    void OnConversionDataSuccess(string conversionData);

    void OnConversionDataFail(string error);
}

/// <summary>A deferred link is the one that brought the install, as opposed to one that opened an installed application.</summary>
public sealed record DeepLinkResult(DeepLinkStatus Status, bool IsDeferred = false, string? Link = null);

public enum DeepLinkStatus
{
    Found,
    NotFound,
    Error,
}
