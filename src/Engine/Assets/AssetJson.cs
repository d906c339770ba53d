using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlecove.Engine.Assets;

/// <summary>
/// The JSON of authored records: C# member names, enums by name, comments allowed, a missing field keeps its default. Each record is
/// read by code generated at build time, which the ahead-of-time image holds: an assembly that owns records joins its
/// <see cref="JsonSerializerContext"/> to <see cref="Options"/> before its first record is read. A record that no context lists
/// fails to read, rather than being read by reflection. A member that has a default is <c>set</c>, not <c>init</c>: the generated code
/// passes init-only members to the constructor, where one that the file leaves out would be null or zero. Enums are named by the
/// contexts themselves (<see cref="JsonSourceGenerationOptionsAttribute.UseStringEnumConverter"/>): a converter that these options
/// held for every enum would have to make its code for each enum at run time.
/// </summary>
public static class AssetJson
{
    // Options copied from these share this resolver, so they also know the contexts that join after the copy. It stands first: the
    // statics are set in the order in which they are written, and a null resolver would be replaced by reflection.
    private static readonly JoinedContexts Contexts = new();

    public static JsonSerializerOptions Options { get; } = new()
    {
        AllowTrailingCommas = true,
        AllowOutOfOrderMetadataProperties = true,
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        TypeInfoResolver = Contexts,
    };

    /// <summary>
    /// Adds the generated readers of an assembly's records, whose context names enums; a second join of the same context changes nothing.
    /// </summary>
    public static void Join(IJsonTypeInfoResolver context) => Contexts.Add(context);

    /// <exception cref="NotSupportedException">No context lists <typeparamref name="T"/>.</exception>
    internal static T Read<T>(Stream json) =>
        JsonSerializer.Deserialize(json, Options.TypeInfo<T>()) ?? throw new JsonException("The file holds null.");

    /// <summary>The generated reader of <typeparamref name="T"/> under these options, from the first context that lists it.</summary>
    /// <exception cref="NotSupportedException">No context lists <typeparamref name="T"/>.</exception>
    internal static JsonTypeInfo<T> TypeInfo<T>(this JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}

internal sealed class JoinedContexts : IJsonTypeInfoResolver
{
    private readonly Lock _joining = new();
    private volatile IJsonTypeInfoResolver[] _contexts = [EngineJsonContext.Default];

    public void Add(IJsonTypeInfoResolver context)
    {
        lock (_joining)
        {
            if (!_contexts.Contains(context))
                _contexts = [.. _contexts, context];
        }
    }

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        foreach (var context in _contexts)
        {
            if (context.GetTypeInfo(type, options) is { } info)
                return info;
        }

        return null;
    }
}

// Of the options above only IncludeFields acts where the code is generated, as does the naming of enums; the others act where it runs.
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(CatalogEntry?[]))]
[JsonSerializable(typeof(CatalogEntry[]))]
internal sealed partial class EngineJsonContext : JsonSerializerContext;
