/*
 * Converts between Value objects and their JSON form. Read chooses by the kind of JSON: strings go
 * on to the token overload, objects to ReadObject, which looks for a telling member name. Write
 * and WriteObject do the reverse by the type of the value, so a new kind of value needs a case on
 * both sides. JSON that fits no form is refused through Unknown with a StoryException.
 */
using System.Globalization;
using System.Text.Json;
using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Json;

/// <summary>Values as compiled stories and saved states write them.</summary>
internal static class ValueFormat
{
    private static readonly StringValue LineBreak = new("\n");

    /// <summary>
    /// A number counts as whole only if it is written without a point and fits 32 bits: 3 gives an
    /// IntValue, while 3.0 and 3000000000 give a FloatValue. JSON null is refused.
    /// </summary>
    public static Value Read(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => Read(json.Text()),
        JsonValueKind.Number => json.TryGetInt32(out var whole) ? new IntValue(whole) : new FloatValue(json.GetDouble()),
        JsonValueKind.True or JsonValueKind.False => BoolValue.Of(json.GetBoolean()),
        JsonValueKind.Object => ReadObject(json),
        _ => throw Unknown(json.GetRawText()),
    };

    /// <summary>
    /// The '^' marks text and is cut off: "^void" is the text "void", whereas "void" is the void
    /// value. A lone "^" gives the empty text.
    /// </summary>
    public static Value Read(string token) => token switch
    {
        ['^', .. var text] => new StringValue(text),
        "\n" => LineBreak,
        "void" => VoidValue.Instance,
        _ => throw Unknown(token),
    };

    public static void Write(Utf8JsonWriter json, Value value)
    {
        switch (value)
        {
            case BoolValue truth:
                json.WriteBooleanValue(truth.Flag);
                break;
            case IntValue whole:
                json.WriteNumberValue(whole.Number);
                break;
            case FloatValue fraction:
                // WriteNumberValue would write 3.0 as 3, which Read would take for an IntValue, so
                // the digits go out raw.
                json.WriteRawValue(Fraction(fraction.Number));
                break;
            case StringValue text:
                WriteText(json, text.Content);
                break;
            case VoidValue:
                json.WriteStringValue("void");
                break;
            default:
                WriteObject(json, value);
                break;
        }
    }

    /// <summary>
    /// Only a text that is exactly one line break goes without '^'; "a\n" becomes "^a\n".
    /// </summary>
    public static void WriteText(Utf8JsonWriter json, string text) => json.WriteStringValue(text == "\n" ? text : "^" + text);

    /// <summary>
    /// These strings carry no '^', because their readers take them with JsonInput.Text and not with
    /// Read.
    /// </summary>
    public static void WriteStrings(this Utf8JsonWriter json, string name, IEnumerable<string> texts)
    {
        json.WriteStartArray(name);
        foreach (var text in texts)
            json.WriteStringValue(text);

        json.WriteEndArray();
    }

    /// <summary>
    /// Members are tried in order until one has a known name, so {"ci":0,"^var":"x"} works as well
    /// as the other order. A reference without "ci" becomes Unbound, and the interpreter binds it
    /// when it is pushed.
    /// </summary>
    private static Value ReadObject(JsonElement json)
    {
        foreach (var member in json.EnumerateObject())
        {
            switch (member.Name)
            {
                case "^->":
                    return new TargetValue(member.Value.Text());
                case "^var":
                    return new ReferenceValue(member.Value.Text(), json.Optional("ci")?.GetInt32() ?? ReferenceValue.Unbound);
                case "#":
                    return new TagValue(member.Value.Text());
                case "list":
                    return new ListValue(member.Value.EnumerateObject().Select(ReadItem), json.Items("origins").Select(JsonInput.Text));
            }
        }

        throw Unknown(json.GetRawText());
    }

    /// <summary>
    /// The name must split into exactly two parts: "Fruit.apple" passes, "apple" and "a.b.c" throw.
    /// </summary>
    private static ListItem ReadItem(JsonProperty item) =>
        item.Name.Split('.') is [var origin, var name] ? new ListItem(origin, name, item.Value.GetInt32()) : throw Unknown(item.Name);

    private static void WriteObject(Utf8JsonWriter json, Value value)
    {
        json.WriteStartObject();
        switch (value)
        {
            case TargetValue target:
                json.WriteString("^->", target.Path);
                break;
            case ReferenceValue reference:
                json.WriteString("^var", reference.Name);
                json.WriteNumber("ci", reference.Scope);
                break;
            case TagValue tag:
                json.WriteString("#", tag.Tag);
                break;
            case ListValue list:
                WriteList(json, list);
                break;
        }

        json.WriteEndObject();
    }

    private static void WriteList(Utf8JsonWriter json, ListValue list)
    {
        json.WriteStartObject("list");
        foreach (var item in list.Items)
            json.WriteNumber(item.FullName, item.Number);

        json.WriteEndObject();
        // Items carry their origin in their full names. An empty list has none to carry it, so its
        // origins are written separately or they would be lost.
        if (list is { IsEmpty: true, Origins.IsEmpty: false })
            json.WriteStrings("origins", list.Origins);
    }

    // Only its point tells a fraction from a whole number, and JSON has no way to write infinity.
    private static string Fraction(double number)
    {
        // NaN is tested first because Math.Clamp would hand it back unchanged. It is written as
        // "0.0", 2 as "2.0", and infinity as the largest double, whose 'E' spares it the suffix.
        var text = (double.IsNaN(number) ? 0 : Math.Clamp(number, double.MinValue, double.MaxValue)).ToString(CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }

    /// <summary>
    /// Cuts the token to 60 characters to keep a large object from flooding the message; Math.Min
    /// keeps the range valid for shorter ones.
    /// </summary>
    private static StoryException Unknown(string token) => new($"'{token[..Math.Min(token.Length, 60)]}' means nothing in ink.");
}
