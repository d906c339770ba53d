using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Brindlecove.Tellmoor.Server;

/// <summary>The JSON rules of the game server, as <see cref="WireAttribute"/> states them for each record.</summary>
internal static class ServerJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ApplyWireAttributes } },
    };

    private static void ApplyWireAttributes(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.ToList())
        {
            if (property.AssociatedParameter?.AttributeProvider?.GetCustomAttributes(typeof(WireAttribute), false) is [WireAttribute wire])
                Apply(wire, property);
            else if (property.Get is null)
                type.Properties.Remove(property); // Even an ignored property claims its name: Error.Code would clash with the key "code".
        }
    }

    private static void Apply(WireAttribute wire, JsonPropertyInfo property)
    {
        property.Name = wire.Key;
        property.IsRequired = wire.Presence != Presence.Optional;
        if (wire.Presence == Presence.Required)
            property.IsGetNullable = property.IsSetNullable = false;
    }
}
