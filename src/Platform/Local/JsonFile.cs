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
    public static T Read<T>(string path, JsonTypeInfo<T> type, FileKind kind) => Parse(PlacedFile.Read(path, kind), path, type);

    /// <summary>Reads a file of the root's, which no link leads to and which is a regular file of the kind.</summary>
    /// <inheritdoc cref="Read{T}(string, JsonTypeInfo{T}, FileKind)" path="/exception"/>
    public static T Read<T>(FolderRoot root, string name, JsonTypeInfo<T> type, FileKind kind) =>
        Parse(root.Read(name, kind.MaxBytes), root.PathOf(name), type);

    /// <summary>Writes beside the file and renames over it, whatever stood there.</summary>
    /// <inheritdoc cref="AtomicFile.Write" path="/param"/>
    /// <param name="kind">What the file's reader takes: no longer a file is written.</param>
    /// <exception cref="FileTooLongException">It would be longer; the file is left as it was.</exception>
    public static void Write<T>(
        FolderRoot root, string name, T value, JsonTypeInfo<T> type, FileKind kind, bool deletesStaleCopies = false, string why = "")
    {
        Check(type);
        AtomicFile.Write(root, name, stream => JsonSerializer.Serialize(new BoundedStream(stream, kind), value, type), deletesStaleCopies, why);
    }

    private static T Parse<T>(byte[] json, string path, JsonTypeInfo<T> type)
    {
        Check(type);
        return JsonSerializer.Deserialize(json, type) ?? throw new JsonException($"{path} holds null.");
    }

    // The same generated code under other options would write a file that is not indented, or escape what a person reads.
    private static void Check(JsonTypeInfo type)
    {
        if (type.Options != Types.Options)
            throw new ArgumentException($"The type {type.Type} is not one of {nameof(JsonFile)}.{nameof(Types)}.", nameof(type));
    }
}
