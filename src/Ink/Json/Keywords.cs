/*
 * Maps the bare words of a compiled story, such as "ev" or "+", to ready-made instructions. The
 * table is built once, when the class is first used, and is only read afterwards.
 * ScriptReader.ReadWord hands Find a span over its own buffer, so a look-up makes no string. The
 * same object is returned each time a word is met, which works because a Command or an operation
 * exposes just its kind or operator and knows nothing of its place. Words that carry a text, the
 * line break and "void" are dealt with in ReadWord before it asks here.
 */
using Brindlecove.Ink.Code;
using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Json;

/// <summary>The instructions that a compiled story writes as one word.</summary>
internal static class Keywords
{
    /// <summary>
    /// Keys match whole and by case: "INT" is found, "int" is not, and "-&gt;-&gt;" has nothing to
    /// do with "-&gt;". A key starting with '^' could not be reached from ScriptReader.ReadWord,
    /// which takes such a word as text; "L^" gets through because the '^' comes second.
    /// </summary>
    private static readonly Dictionary<string, Instruction> Instructions = new()
    {
        ["nop"] = new Command(CommandKind.Nothing),
        ["ev"] = new Command(CommandKind.BeginExpression),
        ["/ev"] = new Command(CommandKind.EndExpression),
        ["out"] = new Command(CommandKind.Print),
        ["pop"] = new Command(CommandKind.Discard),
        ["du"] = new Command(CommandKind.Duplicate),
        ["<>"] = new Command(CommandKind.Glue),
        ["str"] = new Command(CommandKind.BeginString),
        ["/str"] = new Command(CommandKind.EndString),
        ["#"] = new Command(CommandKind.BeginTag),
        ["/#"] = new Command(CommandKind.EndTag),
        ["~ret"] = new Command(CommandKind.ReturnFromFunction),
        ["->->"] = new Command(CommandKind.ReturnFromTunnel),
        ["thread"] = new Command(CommandKind.StartThread),
        ["done"] = new Command(CommandKind.Done),
        ["end"] = new Command(CommandKind.End),
        ["choiceCnt"] = new Command(CommandKind.ChoiceCount),
        ["turn"] = new Command(CommandKind.Turns),
        ["turns"] = new Command(CommandKind.TurnsSince),
        ["readc"] = new Command(CommandKind.ReadCount),
        ["visit"] = new Command(CommandKind.VisitIndex),
        ["seq"] = new Command(CommandKind.ShuffleIndex),
        ["rnd"] = new Command(CommandKind.Random),
        ["srnd"] = new Command(CommandKind.SeedRandom),
        ["listInt"] = new Command(CommandKind.ListFromNumber),
        ["range"] = new Command(CommandKind.ListRange),
        ["lrnd"] = new Command(CommandKind.ListRandom),
        ["_"] = new UnaryOperation(UnaryOperator.Negate),
        ["!"] = new UnaryOperation(UnaryOperator.Not),
        ["FLOOR"] = new UnaryOperation(UnaryOperator.Floor),
        ["CEILING"] = new UnaryOperation(UnaryOperator.Ceiling),
        ["INT"] = new UnaryOperation(UnaryOperator.ToInt),
        ["FLOAT"] = new UnaryOperation(UnaryOperator.ToFloat),
        ["LIST_MIN"] = new UnaryOperation(UnaryOperator.ListMin),
        ["LIST_MAX"] = new UnaryOperation(UnaryOperator.ListMax),
        ["LIST_ALL"] = new UnaryOperation(UnaryOperator.ListAll),
        ["LIST_COUNT"] = new UnaryOperation(UnaryOperator.ListCount),
        ["LIST_VALUE"] = new UnaryOperation(UnaryOperator.ListValue),
        ["LIST_INVERT"] = new UnaryOperation(UnaryOperator.ListInvert),
        ["+"] = new BinaryOperation(BinaryOperator.Add),
        ["-"] = new BinaryOperation(BinaryOperator.Subtract),
        ["*"] = new BinaryOperation(BinaryOperator.Multiply),
        ["/"] = new BinaryOperation(BinaryOperator.Divide),
        ["%"] = new BinaryOperation(BinaryOperator.Remainder),
        ["POW"] = new BinaryOperation(BinaryOperator.Power),
        ["MIN"] = new BinaryOperation(BinaryOperator.Min),
        ["MAX"] = new BinaryOperation(BinaryOperator.Max),
        ["=="] = new BinaryOperation(BinaryOperator.Equal),
        ["!="] = new BinaryOperation(BinaryOperator.NotEqual),
        [">"] = new BinaryOperation(BinaryOperator.Greater),
        [">="] = new BinaryOperation(BinaryOperator.GreaterOrEqual),
        ["<"] = new BinaryOperation(BinaryOperator.Less),
        ["<="] = new BinaryOperation(BinaryOperator.LessOrEqual),
        ["&&"] = new BinaryOperation(BinaryOperator.And),
        ["||"] = new BinaryOperation(BinaryOperator.Or),
        ["?"] = new BinaryOperation(BinaryOperator.Has),
        ["!?"] = new BinaryOperation(BinaryOperator.HasNot),
        ["L^"] = new BinaryOperation(BinaryOperator.Intersect),
    };

    /// <summary>
    /// Has to stay below Instructions: static fields are set in the order they are written, so the
    /// table would still be null if this came first. It is a view of that table, not a copy.
    /// </summary>
    private static readonly Dictionary<string, Instruction>.AlternateLookup<ReadOnlySpan<char>> BySpan =
        Instructions.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// Null means that the word is no keyword, which ReadWord turns into a StoryException. The span
    /// is read only during the call, so the caller may reuse its buffer.
    /// </summary>
    public static Instruction? Find(ReadOnlySpan<char> word) => BySpan.TryGetValue(word, out var instruction) ? instruction : null;
}
