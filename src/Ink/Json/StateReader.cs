/*
 * Rebuilds a StoryState from the JSON text of a save, bound to the Script it is read against. Read
 * hands ReadState to JsonInput.Read; ReadState checks the save version, picks the flow and then
 * fills the state part by part. Paths in the save are turned back into positions and containers of
 * the script, and a position or choice that does not fit ends the read with a StoryException.
 * Threads are read before choices, because a choice may have to borrow one of them. The names and
 * shapes expected here mirror what StateWriter writes, so the two must change together.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;
using Brindlecove.Ink.Code;
using Brindlecove.Ink.Runtime;
using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Json;

/// <summary>
/// Reads ink's standard save format. Every position and choice must exist in the story. Variables and counts that the story does not
/// know are dropped, since it plays on without them.
/// </summary>
internal sealed class StateReader(Script script, ImmutableArray<Value?> defaults)
{
    public static StoryState Read(string json, Script script, ImmutableArray<Value?> defaults) =>
        JsonInput.Read(json, "This is no saved state of this story", new StateReader(script, defaults).ReadState);

    /// <summary>
    /// A JSON value that is no string makes the switch subject null and falls to the last arm. The
    /// string "#" opens a tag, while an object such as {"#":"x"} is a whole tag. Printed text
    /// carries a leading '^', so "^&lt;&gt;" is the text "&lt;&gt;" and not glue.
    /// </summary>
    private static Piece ReadPiece(JsonElement json) => (json.ValueKind == JsonValueKind.String ? json.Text() : null) switch
    {
        "<>" => new Piece(PieceKind.Glue),
        "str" => new Piece(PieceKind.BeginString),
        "#" => new Piece(PieceKind.BeginTag),
        "/#" => new Piece(PieceKind.EndTag),
        _ => ValueFormat.Read(json) switch
        {
            TagValue tag => new Piece(PieceKind.WholeTag, tag.Tag),
            var value => Piece.Of(value.Text),
        },
    };

    private StoryState ReadState(JsonElement json)
    {
        // Checked before the rest is read, so that a save of another version is refused by its
        // number and not by some member it lacks.
        var version = json.Required("inkSaveVersion").GetInt32();
        if (version != StateWriter.SaveVersion)
            throw new StoryException($"its save version is {version}, not {StateWriter.SaveVersion}.");

        // Just the flow that currentFlowName points to is read; others under "flows" are ignored.
        var flow = json.Required("flows").Required(json.Required("currentFlowName").Text());
        var callStack = flow.Required("callstack");
        // Made into a list up front, since ReadChoice searches it by thread id while the state is
        // being filled.
        List<StoryThread> threads = [.. callStack.Items("threads").Select(ReadThread)];
        return new StoryState
        {
            Threads = threads.Count > 0 ? threads : throw new StoryException("it has no thread."),
            LastThreadId = callStack.Required("threadCounter").GetInt32(),
            Output = new Output([.. flow.Items("outputStream").Select(ReadPiece)]),
            Choices = [.. flow.Items("currentChoices").Select(choice => ReadChoice(choice, flow, threads))],
            Globals = ReadGlobals(json),
            Stack = [.. json.Items("evalStack").Select(ValueFormat.Read)],
            Counters = ReadCounters(json),
            Turn = json.Required("turnIdx").GetInt32(),
            Seed = json.Required("storySeed").GetInt32(),
            PreviousRandom = json.Optional("previousRandom")?.GetInt32() ?? 0,
        };
    }

    private StoryThread ReadThread(JsonElement json)
    {
        List<Frame> frames = [.. json.Items("callstack").Select(ReadFrame)];
        // Demands at least one frame, with a tunnel frame first. The interpreter refuses to return
        // from the last frame, so this one stays for the thread's whole life.
        if (frames is not [{ Kind: FrameKind.Tunnel }, ..])
            throw new StoryException("a thread lacks its outermost frame.");

        Position? previous = json.Optional("previousContentObject") is { } path ? script.Locate(path.Text()) : null;
        return new StoryThread(json.Required("threadIndex").GetInt32(), frames, previous);
    }

    private Frame ReadFrame(JsonElement json)
    {
        // The cast accepts whatever integer the save holds, so IsDefined has to turn away numbers
        // that name no FrameKind.
        var kind = (FrameKind)json.Required("type").GetInt32();
        if (!Enum.IsDefined(kind))
            throw new StoryException($"a frame has the unknown type {kind}.");

        var frame = new Frame(kind, ReadPosition(json)) { InExpression = json.Flag("exp") };
        // SetItem leaves the old collection as it was and returns a changed one, so the result
        // must be assigned back.
        foreach (var variable in json.Members("temp"))
            frame.Temporaries = frame.Temporaries.SetItem(variable.Name, ValueFormat.Read(variable.Value));

        return frame;
    }

    /// <summary>
    /// A frame without "cPath" has no position, which is how a flow that was stopped is saved;
    /// "idx" is then not asked for.
    /// </summary>
    private Position? ReadPosition(JsonElement frame)
    {
        if (frame.Optional("cPath") is not { } path)
            return null;

        var container = script.LocateContainer(path.Text());
        var index = frame.Required("idx").GetInt32();
        // Both ends are allowed: in a container of 3 instructions, -1 to 3 pass, while -2 and 4
        // throw.
        return index >= -1 && index <= container.Content.Length
            ? new Position(container, index)
            : throw new StoryException($"'{container.Path}' has no instruction {index}.");
    }

    private PendingChoice ReadChoice(JsonElement json, JsonElement flow, List<StoryThread> running)
    {
        var source = script.Locate(json.Required("originalChoicePath").Text());
        var target = script.LocateContainer(json.Required("targetPath").Text());
        // Follows the choice point's own target from where it stands and compares it with the
        // saved one. A save whose paths still exist but no longer belong together is refused here.
        if (source.Instruction is not ChoicePoint point || point.Target.FollowToContainer(script.Root, source.Container) != target)
            throw new StoryException($"no choice at '{source.Path}' leads to '{target.Path}'.");

        var threadId = json.Required("originalThreadIndex").GetInt32();
        // A thread saved with the choice is preferred. Failing that, the running thread with the
        // same id is copied, so that the choice does not share its frames with a thread that goes
        // on running. The id is formatted invariantly to match the key the writer used.
        var thread = flow.Optional("choiceThreads")?.Optional(threadId.ToString(CultureInfo.InvariantCulture)) is { } saved
            ? ReadThread(saved)
            : running.Find(thread => thread.Id == threadId)?.Copy() ?? throw new StoryException($"the thread {threadId} is missing.");
        string[] tags = [.. json.Items("tags").Select(JsonInput.Text)];
        // Whether the choice is a fallback comes from the story's choice point, not from the saved
        // "isInvisibleDefault".
        return new PendingChoice(json.Required("text").Text(), tags, point.Has(ChoiceTraits.Fallback), source, target, thread);
    }

    private Value?[] ReadGlobals(JsonElement json)
    {
        // The writer leaves out globals that equal their defaults, so the defaults fill the gaps.
        // ToArray makes an array of its own, which leaves the shared defaults untouched by the
        // loop.
        var globals = defaults.ToArray();
        foreach (var variable in json.Members("variablesState"))
        {
            if (script.GlobalSlots.TryGetValue(variable.Name, out var slot))
                globals[slot] = ValueFormat.Read(variable.Value);
        }

        return globals;
    }

    /// <summary>
    /// Two passes fill the same slots, and "with" keeps what the other pass stored: 3 visits from
    /// the first stay when the second adds the turn.
    /// </summary>
    private Counter[] ReadCounters(JsonElement json)
    {
        var counters = new Counter[script.Counted.Count];
        foreach (var (slot, visits) in BySlot(json.Members("visitCounts")))
            counters[slot] = counters[slot] with { Visits = visits };

        foreach (var (slot, turn) in BySlot(json.Members("turnIndices")))
            counters[slot] = counters[slot] with { LastTurn = turn };

        return counters;
    }

    /// <summary>
    /// Runs lazily while the caller's loop asks for pairs. A path that leads nowhere, or to
    /// something other than a container with a counter slot, is skipped before its number is
    /// parsed.
    /// </summary>
    private IEnumerable<(int Slot, int Number)> BySlot(IEnumerable<JsonProperty> byPath)
    {
        foreach (var entry in byPath)
        {
            if (script.Root.Find(entry.Name)?.Instruction is Container { CounterSlot: { } slot })
                yield return (slot, entry.Value.GetInt32());
        }
    }
}
