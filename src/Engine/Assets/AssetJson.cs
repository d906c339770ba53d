using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlecove.Engine.Assets;

/// <summary>The JSON of authored records: C# member names, enums by name, comments allowed, a missing field keeps its default.</summary>
public static class AssetJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        AllowTrailingCommas = true,
        AllowOutOfOrderMetadataProperties = true,
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    };

    internal static T Read<T>(Stream json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The file holds null.");
}
