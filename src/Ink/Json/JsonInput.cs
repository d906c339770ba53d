using System.Text.Json;

namespace Brindlecove.Ink.Json;

/// <summary>Reading JSON that may be anything at all.</summary>
internal static class JsonInput
{
    private const char ByteOrderMark = '\uFEFF';

    // The readers recurse once for each level, so this bounds their stack too.
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 400 };

    /// <summary>Whatever is wrong with the text, its shape or its meaning comes out as a <see cref="StoryException"/>.</summary>
    public static T Read<T>(string json, string complaint, Func<JsonElement, T> read)
    {
        try
        {
            using var document = JsonDocument.Parse(json.AsMemory().TrimStart(ByteOrderMark), Options);
            return read(document.RootElement);
        }
        catch (Exception error)
            when (error is StoryException or JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw new StoryException($"{complaint}: {error.Message}", error);
        }
    }

    public static JsonElement Required(this JsonElement owner, string name) =>
        owner.Optional(name) ?? throw new StoryException($"'{name}' is missing.");

    public static JsonElement? Optional(this JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    public static bool Flag(this JsonElement owner, string name) => owner.Optional(name)?.GetBoolean() ?? false;

    public static IEnumerable<JsonProperty> Members(this JsonElement owner, string name) =>
        owner.Optional(name)?.EnumerateObject() ?? Enumerable.Empty<JsonProperty>();

    public static IEnumerable<JsonElement> Items(this JsonElement owner, string name) =>
        owner.Optional(name)?.EnumerateArray() ?? Enumerable.Empty<JsonElement>();

    public static string Text(this JsonElement value) => value.GetString() ?? throw new StoryException("A text is missing.");
}
