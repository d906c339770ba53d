/*
 * Turns the JSON text of a compiled story into a Script. Read makes a new reader object for each
 * story and ReadScript walks the top-level keys; from the root on, ReadContainer calls itself for
 * nested containers and leaves single elements to ReadInstruction and ReadObject. All of them move
 * one JSON reader, passed by reference, and leave it on the last token of what they read, so that
 * the caller's next Read reaches the following element. The stacks, string tables and slot numbers
 * are shared by all levels, and the slot tables end up in the Script itself.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Brindlecove.Ink.Code;
using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Json;

/// <summary>
/// Reads a compiled story in one pass over its UTF-8 text, with no document in between: each container is built when its end is
/// reached, words are looked up without a string of their own, and only texts, names and paths become strings.
/// </summary>
internal sealed class ScriptReader
{
    /// <summary>
    /// These four literals serve all stories, so they must hold nothing that depends on a place or
    /// on a reader.
    /// </summary>
    private static readonly Literal LineBreak = new(ValueFormat.Read("\n"));
    private static readonly Literal Void = new(VoidValue.Instance);
    private static readonly Literal True = new(BoolValue.Of(true));
    private static readonly Literal False = new(BoolValue.Of(false));

    /// <summary>
    /// Slots are numbered from 0 in the order in which globals are first declared. The Script
    /// receives this very dictionary, so one ScriptReader must not read a second story.
    /// </summary>
    private readonly Dictionary<string, int> _globalSlots = [];
    /// <summary>
    /// A container's index here is its CounterSlot, so nothing may be removed or reordered.
    /// </summary>
    private readonly List<Container> _counted = [];

    // One stack for all levels: a container takes its own run off the top when its end is reached.
    private readonly List<Instruction> _content = new(256);
    /// <summary>
    /// Works like the content stack, but holds the named children, which a Container takes
    /// separately from its content.
    /// </summary>
    private readonly List<Container> _outOfLine = new(64);

    // Names, paths and texts recur all over a story; one string, or one literal, serves each.
    private readonly Dictionary<string, string> _names = new(512);
    /// <summary>
    /// Keyed by the text without its leading '^'.
    /// </summary>
    private readonly Dictionary<string, Literal> _texts = new(512);
    /// <summary>
    /// Scratch space that ReadWord and Name overwrite on each call. A span over it is good only
    /// until the next word is read, so whatever is kept must first become a string.
    /// </summary>
    private char[] _word = new char[64];

    /// <summary>
    /// The order matters: ReadObject takes the keys between None and Target for instructions and
    /// those from Target on for values. A new key has to go into the right half.
    /// </summary>
    private enum Key
    {
        /// <summary>
        /// Stands both for a key that KeyOf does not know and, in ReadObject, for "nothing found
        /// yet".
        /// </summary>
        None,
        Jump,
        Tunnel,
        Function,
        ExternalFunction,
        Choice,
        VariableRead,
        ReadCount,
        GlobalAssignment,
        TemporaryAssignment,
        Target,
        Reference,
        Tag,
        List,
    }

    /// <summary>
    /// JsonInput supplies the text as UTF-8 in a rented buffer that goes back when this returns, so
    /// no span of it may be kept. It also turns faults such as a number where a text belongs into a
    /// StoryException.
    /// </summary>
    public static Script Read(string json) =>
        JsonInput.Read(json, "This is no playable ink story", (ref Utf8JsonReader reader) => new ScriptReader().ReadScript(ref reader));

    /// <summary>
    /// Flattens the lists into items: {"colour":{"red":1,"blue":2}} gives two items of "colour",
    /// numbered 1 and 2. Null counts as no lists.
    /// </summary>
    private static ListDefinitions ReadLists(ref Utf8JsonReader reader)
    {
        var items = new List<ListItem>();
        if (reader.TokenType == JsonTokenType.Null)
            return new ListDefinitions(items);

        Expect(ref reader, JsonTokenType.StartObject);
        // Inside an object the reader yields either a key or the closing brace, so the loop stops
        // on the brace. The inner loop ends the same way.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var list = reader.GetString()!;
            reader.Read();
            Expect(ref reader, JsonTokenType.StartObject);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var item = reader.GetString()!;
                reader.Read();
                items.Add(new ListItem(list, item, reader.GetInt32()));
            }
        }

        return new ListDefinitions(items);
    }

    /// <summary>
    /// Only checks the current token and does not move the reader.
    /// </summary>
    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (reader.TokenType != token)
            throw new StoryException($"A {token} was expected, not a {reader.TokenType}.");
    }

    /// <summary>
    /// Null counts as false, like a missing key; anything else that is no boolean makes GetBoolean
    /// throw.
    /// </summary>
    private static bool Flag(ref Utf8JsonReader reader) => reader.TokenType != JsonTokenType.Null && reader.GetBoolean();

    private static string Text(ref Utf8JsonReader reader) => reader.GetString() ?? throw new StoryException("A text is missing.");

    /// <summary>
    /// The token is cut to 60 characters, so a long text does not swamp the message.
    /// </summary>
    private static StoryException Unknown(ReadOnlySpan<char> token) => new($"'{token[..Math.Min(token.Length, 60)]}' means nothing in ink.");

    /// <summary>
    /// Whether the object whose first key is at the reader is a container's last element: its name, flags and named children.
    /// A child's name is a word of letters, digits and underscores, which the keys that name an instruction or a value are not, but
    /// the keys that qualify one may be: a child, though, is an array, and the only array in an instruction is "origins", the names
    /// of an empty list's lists.
    /// </summary>
    private static bool IsContainerEnd(ref Utf8JsonReader reader)
    {
        // An empty object ends a container that has no name or flags. The token test must come
        // first, since ValueTextEquals throws on a closing brace.
        if (reader.TokenType == JsonTokenType.EndObject || reader.ValueTextEquals("#f"u8) || reader.ValueTextEquals("#n"u8))
            return true;
        if (KeyOf(ref reader) != Key.None)
            return false;
        // Any other word is a child's name, as in {"knot":[…]}.
        if (!IsQualifier(ref reader))
            return true;

        // The JSON reader is a struct, so this copy can run ahead while the caller's stays on the
        // first key.
        var peek = reader;
        var mayBeOrigins = peek.ValueTextEquals("origins"u8);
        peek.Read();
        if (peek.TokenType != JsonTokenType.StartArray)
            return false;
        // {"c":[…]} is a child named "c", because the real qualifier "c" has no array.
        if (!mayBeOrigins)
            return true;

        // A container's array must end in null or an object, so one of strings only is a list of
        // origins. ["colour"] runs through to its end and gives false; ["^Hi", null] stops at the
        // null and gives true.
        while (peek.Read() && peek.TokenType == JsonTokenType.String)
        {
        }

        return peek.TokenType != JsonTokenType.EndArray;
    }

    /// <summary>
    /// Has to name the same words as ReadQualifier. Were "c" left out, {"c":true,"-&gt;":"knot"}
    /// would pass for a container's end and fail, as a child must be an array.
    /// </summary>
    private static bool IsQualifier(ref Utf8JsonReader reader) =>
        reader.ValueTextEquals("c"u8) || reader.ValueTextEquals("var"u8) || reader.ValueTextEquals("re"u8) ||
        reader.ValueTextEquals("flg"u8) || reader.ValueTextEquals("ci"u8) || reader.ValueTextEquals("origins"u8);

    private Script ReadScript(ref Utf8JsonReader reader)
    {
        reader.Read();
        Expect(ref reader, JsonTokenType.StartObject);
        int? version = null;
        // A copy of the JSON reader that stays at the root's first token, used only when the root
        // comes before the version.
        var root = default(Utf8JsonReader);
        var hasRoot = false;
        Container? container = null;
        var lists = new ListDefinitions([]);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("inkVersion"u8))
            {
                reader.Read();
                version = reader.TokenType == JsonTokenType.Null ? null : CheckVersion(reader.GetInt32());
            }
            else if (reader.ValueTextEquals("root"u8))
            {
                reader.Read();
                hasRoot = reader.TokenType != JsonTokenType.Null;
                if (hasRoot && version is not null)
                {
                    Expect(ref reader, JsonTokenType.StartArray);
                    container = ReadContainer(ref reader, name: null);
                }
                else
                {
                    // The version decides whether the root can be read at all, so a root before it is read once the version is known.
                    root = reader;
                    // Only the main reader passes over the root; the copy keeps its place.
                    reader.Skip();
                }
            }
            else if (reader.ValueTextEquals("listDefs"u8))
            {
                reader.Read();
                lists = ReadLists(ref reader);
            }
            else
            {
                reader.Read();
                // Takes an unknown key's value with all that is nested in it, so that its inner
                // keys are not met here.
                reader.Skip();
            }
        }

        if (version is null)
            throw new StoryException("'inkVersion' is missing.");
        if (!hasRoot)
            throw new StoryException("'root' is missing.");
        // Null here means that the root was put off. By now the version is known and checked, and
        // the copy reads the root without moving the main reader.
        if (container is null)
        {
            Expect(ref root, JsonTokenType.StartArray);
            container = ReadContainer(ref root, name: null);
        }

        // One more Read is needed to look past the closing brace, where only white space may
        // follow.
        if (reader.Read())
            throw new StoryException("The story goes on past its end.");

        return new Script(container, lists, _globalSlots, _counted);
    }

    /// <summary>
    /// Both bounds are allowed: 18 and 21 pass, 17 and 22 do not.
    /// </summary>
    private static int CheckVersion(int version) => version is < Script.OldestFormatVersion or > Script.FormatVersion
        ? throw new StoryException($"its format version is {version}, not {Script.OldestFormatVersion} to {Script.FormatVersion}.")
        : version;

    /// <summary>A container is an array of its content, and last either null or an object of its name, flags and named children.</summary>
    private Container ReadContainer(ref Utf8JsonReader reader, string? name)
    {
        // The heights of both stacks on entry mark where this container's own run starts. Nested
        // containers push above them and cut back before they return, so what lies above at the
        // end is this container's alone.
        var (contentStart, outOfLineStart) = (_content.Count, _outOfLine.Count);
        var counting = Counting.None;
        reader.Read();
        while (true)
        {
            // The closing bracket must not come before the null or the object, which would have
            // left the loop.
            if (reader.TokenType == JsonTokenType.EndArray)
                throw new StoryException("A container ends without null or an object of its names.");

            if (reader.TokenType == JsonTokenType.Null)
                break;

            if (reader.TokenType == JsonTokenType.StartObject)
            {
                reader.Read();
                if (IsContainerEnd(ref reader))
                {
                    // A "#n" replaces the name given by the caller, be it null or the key under
                    // which the parent holds this child.
                    ReadContainerEnd(ref reader, ref name, ref counting);
                    break;
                }

                _content.Add(ReadObject(ref reader));
            }
            else
            {
                _content.Add(ReadInstruction(ref reader));
            }

            reader.Read();
        }

        reader.Read();
        if (reader.TokenType != JsonTokenType.EndArray)
            throw new StoryException("A container goes on past its last element.");

        // The run is copied before the stack is cut, as later elements will overwrite it. With
        // four entries and a start of 2, the last two become the content and two remain; the
        // caller then adds this container as the third.
        var content = _content.Count == contentStart ? [] : CollectionsMarshal.AsSpan(_content)[contentStart..].ToArray();
        CollectionsMarshal.SetCount(_content, contentStart);
        // Counting from the start only (4) sets neither of the two bits and gets no slot; together
        // with visits (5) it does.
        var isCounted = (counting & (Counting.Visits | Counting.Turns)) != 0;
        var outOfLine = _outOfLine.Count == outOfLineStart ? [] : CollectionsMarshal.AsSpan(_outOfLine)[outOfLineStart..].ToArray();
        var container = new Container(name, content, outOfLine, counting)
        {
            CounterSlot = isCounted ? _counted.Count : null,
        };
        CollectionsMarshal.SetCount(_outOfLine, outOfLineStart);
        // The slot was taken from the count just above, so the container must be added before
        // another one is built. Children are finished first and thus have lower slots than their
        // parent.
        if (isCounted)
            _counted.Add(container);

        return container;
    }

    /// <summary>Reads from the first key of the object to its end.</summary>
    private void ReadContainerEnd(ref Utf8JsonReader reader, ref string? name, ref Counting counting)
    {
        // Flags, name and children may come in any order, since ReadContainer uses them only after
        // the closing brace.
        for (; reader.TokenType == JsonTokenType.PropertyName; reader.Read())
        {
            if (reader.ValueTextEquals("#f"u8))
            {
                reader.Read();
                counting = (Counting)reader.GetInt32();
            }
            else if (reader.ValueTextEquals("#n"u8))
            {
                reader.Read();
                name = Text(ref reader);
            }
            else
            {
                var childName = Name(ref reader);
                reader.Read();
                Expect(ref reader, JsonTokenType.StartArray);
                // The child has cut its own children off the stack by the time it is added, so it
                // lands directly on its siblings.
                _outOfLine.Add(ReadContainer(ref reader, childName));
            }
        }
    }

    /// <summary>
    /// A number written as a whole that fits an int becomes an IntValue; 3.0, 2.5 and 3000000000
    /// become FloatValues. Null, objects and closing brackets do not get here, as ReadContainer
    /// handles them.
    /// </summary>
    private Instruction ReadInstruction(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => ReadWord(ref reader),
        JsonTokenType.Number => new Literal(reader.TryGetInt32(out var whole) ? new IntValue(whole) : new FloatValue(reader.GetDouble())),
        JsonTokenType.True => True,
        JsonTokenType.False => False,
        JsonTokenType.StartArray => ReadContainer(ref reader, name: null),
        _ => throw Unknown(reader.TokenType.ToString()),
    };

    private Instruction ReadWord(ref Utf8JsonReader reader)
    {
        // The length in UTF-8 bytes, escapes included, is never less than the number of characters
        // it yields, so CopyString always has room. Name relies on the same bound.
        if (_word.Length < reader.ValueSpan.Length)
            _word = new char[Math.Max(reader.ValueSpan.Length, _word.Length * 2)];

        var word = _word.AsSpan(0, reader.CopyString(_word));
        // The '^' is tested first, so "^void" prints the word "void" while "void" alone is the
        // void value. A lone "^" is an empty text.
        return word switch
        {
            ['^', .. var text] => Text(text),
            "\n" => LineBreak,
            "void" => Void,
            _ => Keywords.Find(word) ?? throw Unknown(word),
        };
    }

    private Literal Text(ReadOnlySpan<char> text)
    {
        var texts = _texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!texts.TryGetValue(text, out var literal))
        {
            literal = new Literal(new StringValue(new string(text)));
            // The dictionary makes its own key string from the span, so the scratch buffer can be
            // reused.
            texts.TryAdd(text, literal);
        }

        return literal;
    }

    /// <summary>
    /// Takes a key or a string value and returns the one string kept for it.
    /// </summary>
    private string Name(ref Utf8JsonReader reader)
    {
        // No name comes of this: null and tokens of other kinds make Text throw.
        if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName))
            return Text(ref reader);

        if (_word.Length < reader.ValueSpan.Length)
            _word = new char[Math.Max(reader.ValueSpan.Length, _word.Length * 2)];

        var name = _word.AsSpan(0, reader.CopyString(_word));
        var names = _names.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!names.TryGetValue(name, out var known))
        {
            known = new string(name);
            _names.Add(known, known);
        }

        return known;
    }

    /// <summary>
    /// An instruction or a value written as an object. The first key that names an instruction decides, else the first that names a
    /// value; the other keys qualify it, in any order. It is read from its first key to its end.
    /// </summary>
    private Instruction ReadObject(ref Utf8JsonReader reader)
    {
        // Each is set once, by the first key of its sort, and an instruction wins over a value
        // wherever it stands: {"#":"a","->":"b"} is a jump to "b".
        var (instruction, value) = (Key.None, Key.None);
        string? instructionText = null, valueText = null;
        var qualifiers = new Qualifiers();
        for (; reader.TokenType == JsonTokenType.PropertyName; reader.Read())
        {
            var key = KeyOf(ref reader);
            if (key == Key.None)
            {
                // Moves the reader to the end of the qualifier's value, ready for the loop's Read.
                ReadQualifier(ref reader, ref qualifiers);
                continue;
            }

            reader.Read();
            if (key == Key.List)
            {
                // The items are stored even when another key has already decided the value, as
                // they have to be read past anyway.
                qualifiers.Items = ReadListItems(ref reader);
                value = value == Key.None ? key : value;
            }
            else if (key < Key.Target && instruction == Key.None)
            {
                (instruction, instructionText) = (key, Name(ref reader));
            }
            else if (key >= Key.Target && value == Key.None)
            {
                (value, valueText) = (key, Name(ref reader));
            }
            else
            {
                reader.Skip();
            }
        }

        // The texts are set together with their keys, so they are not null in the branches that
        // use them. An object with qualifiers only, such as {"c":true}, falls through to the
        // exception.
        return instruction switch
        {
            Key.Jump => NewDivert(instructionText!, DivertKind.Jump, qualifiers),
            Key.Tunnel => NewDivert(instructionText!, DivertKind.Tunnel, qualifiers),
            Key.Function => NewDivert(instructionText!, DivertKind.Function, qualifiers),
            Key.ExternalFunction => NewDivert(instructionText!, DivertKind.ExternalFunction, qualifiers),
            Key.Choice => new ChoicePoint(instructionText!, (ChoiceTraits)qualifiers.Flags),
            Key.VariableRead => new VariableRead(instructionText!),
            Key.ReadCount => new ReadCount(instructionText!),
            Key.GlobalAssignment => NewAssignment(instructionText!, isGlobal: true, qualifiers),
            Key.TemporaryAssignment => NewAssignment(instructionText!, isGlobal: false, qualifiers),
            _ => new Literal(value switch
            {
                Key.Target => new TargetValue(valueText!),
                Key.Reference => new ReferenceValue(valueText!, qualifiers.Scope),
                Key.Tag => new TagValue(valueText!),
                Key.List => new ListValue(qualifiers.Items!, qualifiers.Origins),
                _ => throw Unknown("{…}"),
            }),
        };
    }

    private static Key KeyOf(ref Utf8JsonReader reader) =>
        KeyOf(reader.ValueIsEscaped ? Encoding.UTF8.GetBytes(reader.GetString()!) : reader.ValueSpan);

    private static Key KeyOf(ReadOnlySpan<byte> key) => key switch
    {
        [(byte)'-', (byte)'>'] => Key.Jump,
        _ when key.SequenceEqual("->t->"u8) => Key.Tunnel,
        _ when key.SequenceEqual("f()"u8) => Key.Function,
        _ when key.SequenceEqual("x()"u8) => Key.ExternalFunction,
        [(byte)'*'] => Key.Choice,
        _ when key.SequenceEqual("VAR?"u8) => Key.VariableRead,
        _ when key.SequenceEqual("CNT?"u8) => Key.ReadCount,
        _ when key.SequenceEqual("VAR="u8) => Key.GlobalAssignment,
        _ when key.SequenceEqual("temp="u8) => Key.TemporaryAssignment,
        _ when key.SequenceEqual("^->"u8) => Key.Target,
        _ when key.SequenceEqual("^var"u8) => Key.Reference,
        [(byte)'#'] => Key.Tag,
        _ when key.SequenceEqual("list"u8) => Key.List,
        _ => Key.None,
    };

    /// <summary>
    /// Null leaves a qualifier as if it were not given. An unknown key is passed over with its
    /// whole value.
    /// </summary>
    private static void ReadQualifier(ref Utf8JsonReader reader, ref Qualifiers qualifiers)
    {
        if (reader.ValueTextEquals("c"u8))
        {
            reader.Read();
            qualifiers.IsConditional = Flag(ref reader);
        }
        else if (reader.ValueTextEquals("var"u8))
        {
            reader.Read();
            qualifiers.ThroughVariable = Flag(ref reader);
        }
        else if (reader.ValueTextEquals("re"u8))
        {
            reader.Read();
            qualifiers.IsRedeclared = Flag(ref reader);
        }
        else if (reader.ValueTextEquals("flg"u8))
        {
            reader.Read();
            qualifiers.Flags = reader.TokenType == JsonTokenType.Null ? 0 : reader.GetInt32();
        }
        else if (reader.ValueTextEquals("ci"u8))
        {
            reader.Read();
            qualifiers.Scope = reader.TokenType == JsonTokenType.Null ? ReferenceValue.Unbound : reader.GetInt32();
        }
        else if (reader.ValueTextEquals("origins"u8))
        {
            reader.Read();
            qualifiers.Origins = ReadTexts(ref reader);
        }
        else
        {
            reader.Read();
            reader.Skip();
        }
    }

    /// <summary>
    /// Null is returned for null, but an empty array gives an empty list.
    /// </summary>
    private static List<string>? ReadTexts(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;

        Expect(ref reader, JsonTokenType.StartArray);
        var texts = new List<string>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            texts.Add(Text(ref reader));

        return texts;
    }

    private static List<ListItem> ReadListItems(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        var items = new List<ListItem>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var fullName = reader.GetString()!;
            reader.Read();
            // The key must have exactly one dot: "colour.red" is the item "red" of "colour", while
            // "red" and "a.b.c" are refused.
            items.Add(fullName.Split('.') is [var origin, var name] ? new ListItem(origin, name, reader.GetInt32()) : throw Unknown(fullName));
        }

        return items;
    }

    private static Divert NewDivert(string target, DivertKind kind, in Qualifiers qualifiers) =>
        new(target, kind, qualifiers.IsConditional) { ThroughVariable = qualifiers.ThroughVariable };

    private Assignment NewAssignment(string name, bool isGlobal, in Qualifiers qualifiers)
    {
        var isDeclaration = !qualifiers.IsRedeclared;
        // Only a global's declaration gets a slot; a temporary or an assignment with "re" set does
        // not. The count before adding is the next free number, and TryAdd keeps the first slot
        // when a name is declared again, so the numbers have no gaps.
        if (isGlobal && isDeclaration)
            _globalSlots.TryAdd(name, _globalSlots.Count);

        return new Assignment(name, isGlobal, isDeclaration);
    }

    /// <summary>The keys beside the one that names an object's instruction or value.</summary>
    private struct Qualifiers()
    {
        public bool IsConditional;
        public bool ThroughVariable;
        public bool IsRedeclared;
        public int Flags;
        /// <summary>
        /// This initial value is set by new Qualifiers(), but not by default, which would leave 0.
        /// </summary>
        public int Scope = ReferenceValue.Unbound;
        /// <summary>
        /// Not null whenever the value's key is List, as ReadObject sets both together.
        /// </summary>
        public List<ListItem>? Items;
        public List<string>? Origins;
    }
}
