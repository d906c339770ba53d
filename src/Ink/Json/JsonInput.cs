using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Brindlecove.Ink.Json;

/// <summary>Reading JSON that may be anything at all.</summary>
internal static class JsonInput
{
    private const char ByteOrderMark = '\uFEFF';

    // The readers recurse once for each level, so this bounds their stack too.
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 400 };

    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = Options.MaxDepth };

    /// <summary>A reader that is given the whole text as UTF-8, before its first token.</summary>
    public delegate T Reading<out T>(ref Utf8JsonReader reader);

    /// <summary>Whatever is wrong with the text, its shape or its meaning comes out as a <see cref="StoryException"/>.</summary>
    public static T Read<T>(string json, string complaint, Func<JsonElement, T> read)
    {
        try
        {
            using var document = JsonDocument.Parse(json.AsMemory().TrimStart(ByteOrderMark), Options);
            return read(document.RootElement);
        }
        catch (Exception error) when (IsFault(error))
        {
            throw new StoryException($"{complaint}: {error.Message}", error);
        }
    }

    /// <inheritdoc cref="Read{T}(string, string, Func{JsonElement, T})"/>
    public static T Read<T>(string json, string complaint, Reading<T> read)
    {
        var text = json.AsSpan().TrimStart(ByteOrderMark);
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            var reader = new Utf8JsonReader(bytes.AsSpan(0, Encoding.UTF8.GetBytes(text, bytes)), ReaderOptions);
            return read(ref reader);
        }
        catch (Exception error) when (IsFault(error))
        {
            throw new StoryException($"{complaint}: {error.Message}", error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    private static bool IsFault(Exception error) =>
        error is StoryException or JsonException or InvalidOperationException or FormatException or ArgumentException;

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
