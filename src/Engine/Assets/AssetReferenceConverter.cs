using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlecove.Engine.Assets;

/// <summary>In JSON a reference is its key; null reads as the empty reference.</summary>
// Public: the generated code of each assembly that has records builds it for their references.
public sealed class AssetReferenceConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AssetReference<>);

    public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter?)Activator.CreateInstance(typeof(KeyConverter<>).MakeGenericType(type.GenericTypeArguments));

    private sealed class KeyConverter<T> : JsonConverter<AssetReference<T>> where T : class
    {
        public override bool HandleNull => true;

        public override AssetReference<T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, AssetReference<T>? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value?.Key);
    }
}
