using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>JSON files that a person may read and edit.</summary>
internal static class JsonFile
{
    /// <summary>The generated code of each kind of file, bound to these files' options: the type that a read or write takes.</summary>
    public static PlatformJsonContext Types { get; } = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    /// <summary>Reads the file as <see cref="PlacedFile"/> does: whatever is not a regular file of the kind is refused unread.</summary>
    /// <inheritdoc cref="PlacedFile.Read" path="/exception"/>
    /// <exception cref="JsonException">It is not what the type reads.</exception>
    public static T Read<T>(string path, JsonTypeInfo<T> type, FileKind kind)
    {
        Check(type);
        return JsonSerializer.Deserialize(PlacedFile.Read(path, kind), type) ?? throw new JsonException($"{path} holds null.");
    }

    /// <inheritdoc cref="AtomicFile.Write"/>
    /// <param name="kind">What the file's reader takes: no longer a file is written.</param>
    /// <exception cref="FileTooLongException">It would be longer; the file is left as it was.</exception>
    public static IReadOnlyList<string> Write<T>(string path, T value, JsonTypeInfo<T> type, FileKind kind, bool deletesStaleCopies = false)
    {
        Check(type);
        return AtomicFile.Write(path, stream => JsonSerializer.Serialize(new BoundedStream(stream, kind), value, type), deletesStaleCopies);
    }

    // The same generated code under other options would write a file that is not indented, or escape what a person reads.
    private static void Check(JsonTypeInfo type)
    {
        if (type.Options != Types.Options)
            throw new ArgumentException($"The type {type.Type} is not one of {nameof(JsonFile)}.{nameof(Types)}.", nameof(type));
    }
}
