using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Brindlecove.Testing;

/// <summary>
/// The serializer's defaults, by reflection, for the JSON that the tests and tools make and read around the game, such as a catalog of
/// their own. Where the game runs, reflection is off unless it is asked for, as in the game's ahead-of-time image.
/// </summary>
public static class ReflectionJson
{
    public static JsonSerializerOptions Options { get; } = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
}
