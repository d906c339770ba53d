using System.Text.Json;

namespace Brindlecove.Tellmoor.Server;

public static class RequestExtensions
{
    /// <summary>Writes a request body: compact, with every key, in the record's order.</summary>
    /// <exception cref="JsonException">A required value is null.</exception>
    public static string ToJson<T>(this T request)
        where T : class => JsonSerializer.Serialize(request, ServerJson.TypeInfo<T>());
}
