/*
 * Carries out the commands of a story. Run deals with those that change the output, the frames or
 * the flow, and passes the rest to Evaluate, whose result it pushes. Operands are taken from
 * state.Stack, last pushed first. A command that redirects the flow does not move it at once: it
 * sets _divertTarget, drops a frame or thread, or clears the frame's position, and Advance acts on
 * that after Run.
 */
using Brindlecove.Ink.Code;
using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Runtime;

internal sealed partial class Interpreter
{
    private void Run(CommandKind command, Position here)
    {
        switch (command)
        {
            // InExpression decides in Produce whether a literal goes to the stack or to the
            // output.
            case CommandKind.BeginExpression or CommandKind.EndExpression:
                state.Frame.InExpression = command == CommandKind.BeginExpression;
                break;
            case CommandKind.Print:
                Print();
                break;
            case CommandKind.Discard:
                Pop();
                break;
            case CommandKind.Glue:
                state.Output.AddGlue();
                break;
            // Inside a string, literals must be printed, so InExpression is switched off until
            // EndString. BeginString, the text "Hi" and EndString thus leave a StringValue "Hi" on
            // the stack and take it out of the output again.
            case CommandKind.BeginString:
                state.Output.Add(new Piece(PieceKind.BeginString));
                state.Frame.InExpression = false;
                break;
            case CommandKind.EndString:
                Push(new StringValue(state.Output.TakeString()));
                state.Frame.InExpression = true;
                break;
            case CommandKind.BeginTag:
                state.Output.Add(new Piece(PieceKind.BeginTag));
                break;
            // Must stand before the plain EndTag case. A tag closed within a string goes to the
            // stack, beneath the string's own text, where PopChoiceText looks for it.
            case CommandKind.EndTag when state.Output.InString:
                Push(new TagValue(state.Output.TakeTag()));
                break;
            case CommandKind.EndTag:
                state.Output.Add(new Piece(PieceKind.EndTag));
                break;
            case CommandKind.ReturnFromFunction:
                Return(FrameKind.Function);
                break;
            case CommandKind.ReturnFromTunnel:
                ReturnFromTunnel();
                break;
            case CommandKind.Done:
                Done();
                break;
            case CommandKind.End:
                state.End();
                HasStoppedOnPurpose = true;
                break;
            // StartThread does nothing here because Step forks the thread after Advance, once the
            // position has moved on.
            case CommandKind.Nothing or CommandKind.StartThread:
                break;
            default:
                Push(Evaluate(command, here));
                break;
        }
    }

    /// <summary>
    /// C# evaluates named arguments in the order written, and each one pops the stack, so
    /// reordering them would swap the operands. For RANDOM(1, 6) the 6 was pushed last and is
    /// popped first, as highest. VisitIndex counts from zero: a container visited once gives 0.
    /// </summary>
    private Value Evaluate(CommandKind command, Position here) => command switch
    {
        CommandKind.Duplicate => Peek(),
        CommandKind.ChoiceCount => new IntValue(state.Choices.Count),
        CommandKind.Turns => new IntValue(state.Turn + 1),
        CommandKind.TurnsSince => new IntValue(state.TurnsSince(PopContainer())),
        CommandKind.ReadCount => new IntValue(state.VisitsTo(PopContainer())),
        CommandKind.VisitIndex => new IntValue(state.VisitsTo(here.Container) - 1),
        CommandKind.ShuffleIndex => ShuffleIndex(length: PopInt(), visit: PopInt(), here.Container),
        CommandKind.Random => RandomBetween(highest: PopInt(), lowest: PopInt()),
        CommandKind.SeedRandom => SeedRandom(PopInt()),
        CommandKind.ListFromNumber => ListFromNumber(number: PopInt(), origin: Pop().Text),
        CommandKind.ListRange => ListRange(upper: Pop(), lower: Pop(), list: Pop<ListValue>("a list")),
        CommandKind.ListRandom => ListRandom(Pop<ListValue>("a list")),
        _ => throw new ArgumentOutOfRangeException(nameof(command), command, "The command has no result."),
    };

    /// <summary>
    /// A bound may be a number or a list. A lower bound of another type counts as 0; an upper bound
    /// that is an empty list or of another type sets no limit.
    /// </summary>
    private static ListValue ListRange(Value upper, Value lower, ListValue list) => list.Between(
        lower switch { IntValue bound => bound.Number, ListValue bound => bound.Lowest, _ => 0 },
        upper switch { IntValue bound => bound.Number, ListValue { IsEmpty: false } bound => bound.Highest, _ => int.MaxValue });

    private void Print()
    {
        // An empty stack prints nothing. A void value, as left by a function that returns nothing,
        // is popped all the same but not printed.
        if (state.Stack.Count > 0 && Pop() is var value and not VoidValue)
            state.Output.Print(value.Text, state.Thread);
    }

    /// <summary>
    /// The value on top says where to go: void means back to the caller, a target means onwards
    /// from there. The tunnel's frame is removed before Advance makes the jump, so the jump happens
    /// in the caller's frame.
    /// </summary>
    private void ReturnFromTunnel()
    {
        var onwards = Pop();
        Return(FrameKind.Tunnel);
        _divertTarget = onwards switch
        {
            VoidValue => null,
            TargetValue target => script.Locate(target.Path),
            _ => throw new StoryException($"'->->' cannot go on to {onwards.Description}."),
        };
    }

    /// <summary>
    /// With other threads waiting, just the current one ends. Otherwise clearing the position stops
    /// the flow, and the flag marks the stop as meant.
    /// </summary>
    private void Done()
    {
        if (!EndThread())
        {
            state.Frame.Position = null;
            HasStoppedOnPurpose = true;
        }
    }

    private Container PopContainer() => script.LocateContainer(Pop<TargetValue>("a divert target").Path);

    /// <summary>A shuffle stores nothing: each round's order is dealt again from the seed, the round and the shuffle's path.</summary>
    private IntValue ShuffleIndex(int length, int visit, Container shuffle)
    {
        // Keeps the deck from being empty, which would make the remainder below divide by zero.
        if (length < 1 || length > shuffle.Content.Length || visit < 0)
            throw new StoryException($"A shuffle of {length} cannot be dealt here.");

        // With length 3, visit 7 is round 2, turn 1. The seed depends on the round and not the
        // turn, so visits 6, 7 and 8 replay the same draws, remove one more card each time, and
        // together give every index once.
        var (round, turn) = Math.DivRem(visit, length);
        var random = new StoryRandom((long)state.Seed + round + shuffle.Path.Sum(letter => letter));
        var deck = Enumerable.Range(0, length).ToList();
        for (var i = 0; i < turn; i++)
            deck.RemoveAt(random.Next() % deck.Count);

        return new IntValue(deck[random.Next() % deck.Count]);
    }

    /// <summary>
    /// Works in long because the span of two ints can exceed an int. For 1 to 6 the span is 6, so a
    /// draw of 13 leaves 1 and gives 2.
    /// </summary>
    private IntValue RandomBetween(int highest, int lowest) => highest >= lowest
        ? new IntValue((int)(lowest + NextRandom() % ((long)highest - lowest + 1)))
        : throw new StoryException($"RANDOM({lowest}, {highest}) has its bounds the wrong way round.");

    /// <summary>
    /// An empty list uses up no draw, so the random sequence stays where it was.
    /// </summary>
    private ListValue ListRandom(ListValue list) => list.IsEmpty ? ListValue.Empty : new([list.Items[NextRandom() % list.Items.Length]]);

    private ListValue ListFromNumber(int number, string origin) => new(script.Lists.Numbered(origin, number));

    /// <summary>
    /// Resetting PreviousRandom makes the same seed give the same draws again. The void result
    /// satisfies Run, which pushes one value for each evaluated command.
    /// </summary>
    private VoidValue SeedRandom(int seed)
    {
        (state.Seed, state.PreviousRandom) = (seed, 0);
        return VoidValue.Instance;
    }

    /// <summary>
    /// Each draw is seeded by the one before it, so Seed and PreviousRandom are the whole state of
    /// the generator, and saving them is enough to continue the sequence.
    /// </summary>
    private int NextRandom() => state.PreviousRandom = new StoryRandom((long)state.Seed + state.PreviousRandom).Next();
}
