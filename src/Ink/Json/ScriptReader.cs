using System.Runtime.InteropServices;
using System.Text.Json;
using Brindlecove.Ink.Code;
using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Json;

/// <summary>Reads a compiled story.</summary>
internal sealed class ScriptReader
{
    private readonly Dictionary<string, int> _globalSlots = [];
    private readonly List<Container> _counted = [];

    public static Script Read(string json) => JsonInput.Read(json, "This is no playable ink story", new ScriptReader().ReadScript);

    private static ListDefinitions ReadLists(JsonElement story) => new(
    [
        .. from list in story.Members("listDefs")
           from item in list.Value.EnumerateObject()
           select new ListItem(list.Name, item.Name, item.Value.GetInt32()),
    ]);

    private static Instruction ReadWord(string word) =>
        (word.StartsWith('^') ? null : Keywords.Find(word)) ?? new Literal(ValueFormat.Read(word));

    private static Divert ReadDivert(JsonElement json, JsonProperty target, DivertKind kind) =>
        new(new Link(target.Value.Text()), kind, json.Flag("c")) { ThroughVariable = json.Flag("var") };

    private Script ReadScript(JsonElement story)
    {
        var version = story.Required("inkVersion").GetInt32();
        if (version is < Script.OldestFormatVersion or > Script.FormatVersion)
            throw new StoryException($"its format version is {version}, not {Script.OldestFormatVersion} to {Script.FormatVersion}.");

        return new Script(ReadContainer(story.Required("root"), name: null), ReadLists(story), _globalSlots, _counted);
    }

    /// <summary>A container is an array of its content, and last either null or an object of its name, flags and named children.</summary>
    private Container ReadContainer(JsonElement json, string? name)
    {
        var content = new Instruction[Math.Max(0, json.GetArrayLength() - 1)];
        var elements = json.EnumerateArray();
        for (var i = 0; elements.MoveNext() && i < content.Length; i++)
            content[i] = ReadInstruction(elements.Current);

        var counting = Counting.None;
        List<Container>? outOfLine = null;
        if (elements.Current.ValueKind != JsonValueKind.Null)
        {
            foreach (var member in elements.Current.EnumerateObject())
            {
                switch (member.Name)
                {
                    case "#f":
                        counting = (Counting)member.Value.GetInt32();
                        break;
                    case "#n":
                        name = member.Value.Text();
                        break;
                    case var childName:
                        (outOfLine ??= []).Add(ReadContainer(member.Value, childName));
                        break;
                }
            }
        }

        var isCounted = (counting & (Counting.Visits | Counting.Turns)) != 0;
        var container = new Container(name, content, CollectionsMarshal.AsSpan(outOfLine), counting)
        {
            CounterSlot = isCounted ? _counted.Count : null,
        };
        if (isCounted)
            _counted.Add(container);

        return container;
    }

    private Instruction ReadInstruction(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => ReadWord(json.Text()),
        JsonValueKind.Array => ReadContainer(json, name: null),
        JsonValueKind.Object when ReadObject(json) is { } instruction => instruction,
        _ => new Literal(ValueFormat.Read(json)),
    };

    private Instruction? ReadObject(JsonElement json)
    {
        foreach (var member in json.EnumerateObject())
        {
            Instruction? instruction = member.Name switch
            {
                "->" => ReadDivert(json, member, DivertKind.Jump),
                "->t->" => ReadDivert(json, member, DivertKind.Tunnel),
                "f()" => ReadDivert(json, member, DivertKind.Function),
                "x()" => ReadDivert(json, member, DivertKind.ExternalFunction),
                "*" => new ChoicePoint(new Link(member.Value.Text()), (ChoiceTraits)(json.Optional("flg")?.GetInt32() ?? 0)),
                "VAR?" => new VariableRead(member.Value.Text()),
                "CNT?" => new ReadCount(new Link(member.Value.Text())),
                "VAR=" => ReadAssignment(json, member.Value.Text(), isGlobal: true),
                "temp=" => ReadAssignment(json, member.Value.Text(), isGlobal: false),
                _ => null,
            };
            if (instruction is not null)
                return instruction;
        }

        return null;
    }

    private Assignment ReadAssignment(JsonElement json, string name, bool isGlobal)
    {
        var isDeclaration = !json.Flag("re");
        if (isGlobal && isDeclaration)
            _globalSlots.TryAdd(name, _globalSlots.Count);

        return new Assignment(name, isGlobal, isDeclaration);
    }
}
