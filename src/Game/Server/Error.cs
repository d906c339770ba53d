using System.Text.Json.Serialization;

namespace Brindlecove.Tellmoor.Server;

/// <summary>Why a call failed: the server's own message and code, or one of the client's codes below.</summary>
public sealed record Error([Wire("message", Presence.Optional)] string? Message, [Wire("code", Presence.Optional)] string? CodeText)
{
    /// <summary>There was no HTTP reply at all.</summary>
    public const string ClientError = "CLIENT_ERROR";

    public const string InvalidJson = "INVALID_JSON";

    /// <summary>The reply is JSON, but not of the expected shape.</summary>
    public const string JsonSerializationError = "JSON_SERIALIZATION_ERROR";

    public const string ResponseProcessingError = "RESPONSE_PROCESSING_ERROR";

    private long _overriddenCode;

    [JsonIgnore]
    public string? Url { get; private set; }

    /// <summary>The reply's HTTP status, or 500 when there was none.</summary>
    [JsonIgnore]
    public long Code => _overriddenCode == 0 ? 500 : _overriddenCode;

    public Error SetCode(long code)
    {
        _overriddenCode = code;
        return this;
    }

    public Error SetUrl(string? url)
    {
        Url = url;
        return this;
    }
}

internal sealed record ErrorResponse([Wire("error", Presence.Optional)] Error? Error);
