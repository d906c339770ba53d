using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brindlecove.Tellmoor.Analytics;

/// <summary>
/// The parameters of one event, in the order in which they were added. A value is a text (or null), an int, a long, a float,
/// a decimal, a bool, a list of texts or a map of texts.
/// </summary>
public sealed class EventParameters : OrderedDictionary<string, object?>
{
    private static readonly GameDataJsonContext Json = new(new JsonSerializerOptions
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    /// <summary>Writes parameters, or one of their values, by the generated code of the value's own type.</summary>
    public static string ToJson(object value) => JsonSerializer.Serialize(value, Json.Object);

    public EventParameters With(string key, object? value)
    {
        Add(key, value);
        return this;
    }

    public EventParameters WithLowerCase(string key, Enum value) => With(key, value.ToString().ToLowerInvariant());

    public override string ToString() => ToJson(this);
}
