using System.Text.Json;

namespace Brindlecove.Tellmoor.Server;

/// <summary>Sends a request and turns every outcome into a <see cref="Response{T}"/>.</summary>
internal static class ServerRequestExtensions
{
    public static async Task<Response<T>> Send<T>(this ServerRequest request)
        where T : class
    {
        try
        {
            Log($"Sending '{request.Method}' request to {request.Url}");
            await request.Exchange();
            if (request.HasSucceeded)
                return Response<T>.Ok(request.As<T>());
            return Response<T>.Fail(request.Status == 0 ? new Error(request.TransportFailure, Error.ClientError) : request.AsError());
        }
        catch (Exception failure) when (!Lifetime.IsEnd(failure))
        {
            return Response<T>.Fail(Describe(failure, request.Text).SetCode(request.Status).SetUrl(request.Url));
        }
    }

    /// <summary>Null for an empty reply and for the literal null.</summary>
    private static T? As<T>(this ServerRequest request)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(request.Text))
            return null;

        using var document = Parse(request.Text);
        return document.Deserialize(ServerJson.TypeInfo<T>());
    }

    private static Error? AsError(this ServerRequest request) => request.As<ErrorResponse>() switch
    {
        null => null,
        { Error: { } error } => error.SetCode(request.Status).SetUrl(request.Url),
        _ => throw new InvalidDataException("The reply holds no \"error\" object."),
    };

    // The serializer raises one exception type for broken text and for a wrong shape, so the text is parsed on its own first.
    private static JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException failure)
        {
            throw new MalformedJsonException(failure);
        }
    }

    private static Error Describe(Exception failure, string text) => failure switch
    {
        MalformedJsonException => new($"Invalid JSON: {text}", Error.InvalidJson),
        JsonException => new($"Serialization error: {failure.Message}, Text: {text}", Error.JsonSerializationError),
        _ => new($"Error: {failure.Message}, Text: {text}", Error.ResponseProcessingError),
    };

    private sealed class MalformedJsonException(JsonException cause) : Exception(cause.Message, cause);
}
