/*
 * Serialises a StoryState into the JSON text that StateReader reads back. Write sets up a buffer
 * and a JSON writer, and WriteState emits the sections in turn, with positions, choices and
 * counters named by their paths in the script. The methods share that one writer, so each must
 * close what it opens and leave it ready for the next property or item. Parts that hold nothing
 * new, such as unchanged globals and untouched counters, are left out, and the reader fills them
 * in again.
 */
using System.Buffers;
using System.Collections.Immutable;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Brindlecove.Ink.Code;
using Brindlecove.Ink.Runtime;
using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Json;

/// <summary>Writes a state in ink's standard save format.</summary>
internal sealed class StateWriter(Utf8JsonWriter json, StoryState state, Script script)
{
    /// <summary>
    /// StateReader accepts this number alone, so raising it shuts out saves already written unless
    /// the reader learns to take both.
    /// </summary>
    public const int SaveVersion = 10;

    /// <summary>
    /// Serves as the key under "flows" and as the value of "currentFlowName". The reader finds the
    /// flow by following the second to the first, so they must agree.
    /// </summary>
    private const string FlowName = "DEFAULT_FLOW";

    /// <summary>
    /// This encoder leaves accented letters and characters such as '&lt;' and '&amp;' unescaped, so
    /// a save must be escaped before it is put into an HTML page.
    /// </summary>
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Global variables that still have their <paramref name="defaults"/> are left out.</summary>
    public static string Write(StoryState state, Script script, ImmutableArray<Value?> defaults)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        // The block has to end before the buffer is read: disposing the writer flushes what it
        // still holds, and without that the text could be cut short.
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            new StateWriter(json, state, script).WriteState(defaults);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void WriteState(ImmutableArray<Value?> defaults)
    {
        json.WriteStartObject();
        json.WriteStartObject("flows"u8);
        WriteFlow();
        json.WriteEndObject();
        json.WriteString("currentFlowName"u8, FlowName);
        WriteGlobals(defaults);
        WriteArray("evalStack"u8, state.Stack, value => ValueFormat.Write(json, value));
        // A count of 0 becomes null, which WriteCounters takes as "no entry".
        WriteCounters("visitCounts"u8, counter => counter.Visits > 0 ? counter.Visits : null);
        WriteCounters("turnIndices"u8, counter => counter.LastTurn);
        json.WriteNumber("turnIdx"u8, state.Turn);
        json.WriteNumber("storySeed"u8, state.Seed);
        json.WriteNumber("previousRandom"u8, state.PreviousRandom);
        json.WriteNumber("inkSaveVersion"u8, SaveVersion);
        json.WriteNumber("inkFormatVersion"u8, Script.FormatVersion);
        json.WriteEndObject();
    }

    private void WriteFlow()
    {
        json.WriteStartObject(FlowName);
        json.WriteStartObject("callstack"u8);
        // List order matters, because EndThread removes the last thread and the earlier ones wait
        // for their turn.
        WriteArray("threads"u8, state.Threads, WriteThread);
        json.WriteNumber("threadCounter"u8, state.LastThreadId);
        json.WriteEndObject();
        WriteArray("outputStream"u8, state.Output.Pieces, WritePiece);
        WriteChoiceThreads();
        WriteArray("currentChoices"u8, state.Choices, WriteChoice);
        json.WriteEndObject();
    }

    /// <summary>
    /// Used for running threads and for the threads kept by choices, as ReadThread is on the way
    /// back. Frames go out outermost first, the order ReadThread checks.
    /// </summary>
    private void WriteThread(StoryThread thread)
    {
        json.WriteStartObject();
        WriteArray("callstack"u8, thread.Frames, WriteFrame);
        json.WriteNumber("threadIndex"u8, thread.Id);
        if (thread.Previous is { } previous)
            json.WriteString("previousContentObject"u8, previous.Path);

        json.WriteEndObject();
    }

    private void WriteFrame(Frame frame)
    {
        json.WriteStartObject();
        // "cPath" and "idx" are written together or not at all, since the reader takes a missing
        // "cPath" to mean a frame without a position.
        if (frame.Position is { } position)
        {
            json.WriteString("cPath"u8, position.Container.Path);
            json.WriteNumber("idx"u8, position.Index);
        }

        json.WriteBoolean("exp"u8, frame.InExpression);
        // Saved as the enum's number, so renumbering FrameKind would change the meaning of
        // existing saves.
        json.WriteNumber("type"u8, (int)frame.Kind);
        if (!frame.Temporaries.IsEmpty)
        {
            json.WriteStartObject("temp"u8);
            foreach (var (name, value) in frame.Temporaries)
                WriteVariable(name, value);

            json.WriteEndObject();
        }

        json.WriteEndObject();
    }

    private void WritePiece(Piece piece)
    {
        if (piece.IsText)
        {
            // WriteText puts '^' before the text, which keeps a printed "#" or "str" apart from
            // the markers written below.
            ValueFormat.WriteText(json, piece.Text);
        }
        else if (piece.Kind == PieceKind.WholeTag)
        {
            ValueFormat.Write(json, new TagValue(piece.Text));
        }
        else
        {
            // The last arm takes whatever kind is left as the end of a tag, so a new PieceKind
            // needs an arm here and one in StateReader.ReadPiece.
            json.WriteStringValue(piece.Kind switch
            {
                PieceKind.Glue => "<>",
                PieceKind.BeginString => "str",
                PieceKind.BeginTag => "#",
                _ => "/#",
            });
        }
    }

    /// <summary>
    /// Keyed by thread id, which "originalThreadIndex" in each choice refers to. With no choices
    /// the property is left out, and the reader copes with its absence.
    /// </summary>
    private void WriteChoiceThreads()
    {
        if (state.Choices.Count == 0)
            return;

        json.WriteStartObject("choiceThreads"u8);
        foreach (var choice in state.Choices)
        {
            json.WritePropertyName(choice.Thread.Id.ToString(CultureInfo.InvariantCulture));
            WriteThread(choice.Thread);
        }

        json.WriteEndObject();
    }

    private void WriteChoice(PendingChoice choice)
    {
        json.WriteStartObject();
        json.WriteString("text"u8, choice.Text);
        // The choice's place in the list. The reader restores the order from the array itself and
        // does not look at this number.
        json.WriteNumber("index"u8, state.Choices.IndexOf(choice));
        json.WriteString("originalChoicePath"u8, choice.Source.Path);
        json.WriteNumber("originalThreadIndex"u8, choice.Thread.Id);
        json.WriteString("targetPath"u8, choice.Target.Path);
        json.WriteBoolean("isInvisibleDefault"u8, choice.IsFallback);
        if (choice.Tags.Count > 0)
            json.WriteStrings("tags", choice.Tags);

        json.WriteEndObject();
    }

    private void WriteGlobals(ImmutableArray<Value?> defaults)
    {
        json.WriteStartObject("variablesState"u8);
        foreach (var (name, slot) in script.GlobalSlots)
        {
            // A slot without a value is skipped, as is one that compares equal to its default. A
            // global declared as 5 and still 5 is not written, and ReadGlobals puts the 5 back
            // from the defaults.
            if (state.Globals[slot] is { } value && value != defaults[slot])
                WriteVariable(name, value);
        }

        json.WriteEndObject();
    }

    private void WriteVariable(string name, Value value)
    {
        json.WritePropertyName(name);
        ValueFormat.Write(json, value);
    }

    /// <summary>
    /// Counters and script.Counted run in parallel: the same slot gives the numbers and the
    /// container whose path names them. An untouched counter is skipped before select is asked, so
    /// a container with no record gets no entry.
    /// </summary>
    private void WriteCounters(ReadOnlySpan<byte> name, Func<Counter, int?> select)
    {
        json.WriteStartObject(name);
        for (var slot = 0; slot < state.Counters.Length; slot++)
        {
            if (state.Counters[slot] != default && select(state.Counters[slot]) is { } number)
                json.WriteNumber(script.Counted[slot].Path, number);
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// The callback must write exactly one JSON value per item. An empty list still gives an empty
    /// array.
    /// </summary>
    private void WriteArray<T>(ReadOnlySpan<byte> name, IReadOnlyList<T> items, Action<T> write)
    {
        json.WriteStartArray(name);
        for (var i = 0; i < items.Count; i++)
            write(items[i]);

        json.WriteEndArray();
    }
}
