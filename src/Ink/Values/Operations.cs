/*
 * Evaluates one operator of a story expression. Each Apply picks a helper by the types of its
 * operands, and the first arm that matches decides, so the order of the arms is part of the rules.
 * A helper answers null for an operator that its type does not support, and Apply turns that null
 * into a StoryException naming the operator and the operands. The binary helpers for numbers and
 * lists fall through in the same way, ending with equality and then logic. Nothing is stored
 * between calls.
 */
using System.Numerics;

namespace Brindlecove.Ink.Values;

/// <summary>ink's operators. Mixed operands are widened: booleans to whole numbers, those to fractions, and all of them to text.</summary>
internal static class Operations
{
    /// <summary>
    /// Booleans reach OnInt as 1 or 0, so negating true gives -1. Text, targets and the other kinds
    /// match no arm and end in the exception.
    /// </summary>
    public static Value Apply(UnaryOperator op, Value operand, ListDefinitions lists) => operand switch
    {
        ListValue list => OnList(op, list, lists),
        FloatValue value => OnFloat(op, value.Number),
        _ when AsInt(operand) is { } number => OnInt(op, number),
        _ => null,
    } ?? throw new StoryException($"{op} cannot be applied to {operand.Description}.");

    /// <summary>
    /// Void comes first, or the text arm would accept it beside a string. A list takes a whole
    /// number only to be shifted; with any other non-list it knows just And and Or. Text comes
    /// before numbers, so 1 + "a" is "1a" and 5 equals "5".
    /// </summary>
    public static Value Apply(BinaryOperator op, Value left, Value right, ListDefinitions lists) => (left, right) switch
    {
        (VoidValue, _) or (_, VoidValue) => null,
        (ListValue a, ListValue b) => OnLists(op, a, b),
        (ListValue list, IntValue distance) when op is BinaryOperator.Add => lists.Shift(list, distance.Number),
        (ListValue list, IntValue distance) when op is BinaryOperator.Subtract => lists.Shift(list, -distance.Number),
        (ListValue, _) or (_, ListValue) => Logic(op, left.IsTrue, right.IsTrue),
        (TargetValue a, TargetValue b) => Equality(op, a == b),
        (TargetValue, _) or (_, TargetValue) => null,
        (StringValue, _) or (_, StringValue) => OnStrings(op, left.Text, right.Text),
        _ when AsInt(left) is { } a && AsInt(right) is { } b => OnInts(op, a, b),
        _ when AsFloat(left) is { } a && AsFloat(right) is { } b => OnFloats(op, a, b),
        _ => null,
    } ?? throw new StoryException($"{op} cannot be applied to {left.Description} and {right.Description}.");

    /// <summary>
    /// Null means "not a whole number" and sends Apply on to its next arm: 1 + 2.5 fails here for
    /// the right operand and is then added as fractions, giving 3.5.
    /// </summary>
    private static int? AsInt(Value value) => value switch
    {
        IntValue whole => whole.Number,
        BoolValue truth => truth.Flag ? 1 : 0,
        _ => null,
    };

    private static double? AsFloat(Value value) => value is FloatValue fraction ? fraction.Number : AsInt(value);

    private static Value? OnInt(UnaryOperator op, int a) => op switch
    {
        UnaryOperator.Negate => new IntValue(-a),
        UnaryOperator.Not => BoolValue.Of(a == 0),
        UnaryOperator.Floor or UnaryOperator.Ceiling or UnaryOperator.ToInt => new IntValue(a),
        UnaryOperator.ToFloat => new FloatValue(a),
        _ => null,
    };

    /// <summary>
    /// Floor and Ceiling still yield a fraction; only ToInt changes the type, and it cuts towards
    /// zero: -2.7 floors to -3 but converts to -2.
    /// </summary>
    private static Value? OnFloat(UnaryOperator op, double a) => op switch
    {
        UnaryOperator.Negate => new FloatValue(-a),
        UnaryOperator.Not => BoolValue.Of(a == 0),
        UnaryOperator.Floor => new FloatValue(Math.Floor(a)),
        UnaryOperator.Ceiling => new FloatValue(Math.Ceiling(a)),
        UnaryOperator.ToInt => new IntValue((int)a),
        UnaryOperator.ToFloat => new FloatValue(a),
        _ => null,
    };

    /// <summary>
    /// Minimum and maximum are the first and last item, which relies on Items being in ascending
    /// order. An empty list yields an empty list there.
    /// </summary>
    private static Value? OnList(UnaryOperator op, ListValue a, ListDefinitions lists) => op switch
    {
        UnaryOperator.Not => new IntValue(a.IsEmpty ? 1 : 0),
        UnaryOperator.ListMin => new ListValue(a.Items.Take(1)),
        UnaryOperator.ListMax => new ListValue(a.Items.TakeLast(1)),
        UnaryOperator.ListAll => new ListValue(lists.AllFor(a)),
        UnaryOperator.ListInvert => new ListValue(lists.AllFor(a).Except(a.Items)),
        UnaryOperator.ListCount => new IntValue(a.Items.Length),
        UnaryOperator.ListValue => new IntValue(a.Highest),
        _ => null,
    };

    // Whole numbers are worked out in 64 bits and cut back, so that even the lowest one divided by -1 wraps around instead of trapping.
    private static Value? OnInts(BinaryOperator op, long a, long b) => op switch
    {
        BinaryOperator.Divide or BinaryOperator.Remainder when b == 0 => throw new StoryException("Division by zero."),
        BinaryOperator.Power => new FloatValue(Math.Pow(a, b)),
        _ => Arithmetic(op, a, b) is { } result ? new IntValue((int)result) : Comparison(op, a, b),
    };

    /// <summary>
    /// There is no check for zero as in OnInts: 1.0 / 0 follows double arithmetic and gives
    /// infinity.
    /// </summary>
    private static Value? OnFloats(BinaryOperator op, double a, double b) => op switch
    {
        BinaryOperator.Power => new FloatValue(Math.Pow(a, b)),
        _ => Arithmetic(op, a, b) is { } result ? new FloatValue(result) : Comparison(op, a, b),
    };

    /// <summary>
    /// Null tells the caller to try a comparison instead. The type decides the division: 7 / 2 is 3
    /// for long and 3.5 for double.
    /// </summary>
    private static T? Arithmetic<T>(BinaryOperator op, T a, T b)
        where T : struct, INumber<T> => op switch
        {
            BinaryOperator.Add => a + b,
            BinaryOperator.Subtract => a - b,
            BinaryOperator.Multiply => a * b,
            BinaryOperator.Divide => a / b,
            BinaryOperator.Remainder => a % b,
            BinaryOperator.Min => T.Min(a, b),
            BinaryOperator.Max => T.Max(a, b),
            _ => null,
        };

    /// <summary>
    /// Whole numbers arrive here as doubles, which hold every int exactly.
    /// </summary>
    private static BoolValue? Comparison(BinaryOperator op, double a, double b) => op switch
    {
        BinaryOperator.Greater => BoolValue.Of(a > b),
        BinaryOperator.GreaterOrEqual => BoolValue.Of(a >= b),
        BinaryOperator.Less => BoolValue.Of(a < b),
        BinaryOperator.LessOrEqual => BoolValue.Of(a <= b),
        _ => Equality(op, a == b) ?? Logic(op, a != 0, b != 0),
    };

    private static Value? OnStrings(BinaryOperator op, string a, string b) => op switch
    {
        BinaryOperator.Add => new StringValue(a + b),
        BinaryOperator.Has => BoolValue.Of(a.Contains(b, StringComparison.Ordinal)),
        BinaryOperator.HasNot => BoolValue.Of(!a.Contains(b, StringComparison.Ordinal)),
        _ => Equality(op, a == b),
    };

    /// <summary>
    /// Greater needs all of a above all of b, while GreaterOrEqual compares the two ends: items
    /// valued 2 and 3 against 1 and 3 pass only the second. An empty a fails both, even against an
    /// empty b. Less and LessOrEqual swap the operands.
    /// </summary>
    private static Value? OnLists(BinaryOperator op, ListValue a, ListValue b) => op switch
    {
        BinaryOperator.Add => new ListValue(a.Items.Concat(b.Items), a.Origins),
        BinaryOperator.Subtract => new ListValue(a.Items.Except(b.Items), a.Origins),
        BinaryOperator.Intersect => new ListValue(a.Items.Intersect(b.Items)),
        BinaryOperator.Has => BoolValue.Of(a.Contains(b)),
        BinaryOperator.HasNot => BoolValue.Of(!a.Contains(b)),
        BinaryOperator.Greater => BoolValue.Of(!a.IsEmpty && (b.IsEmpty || a.Lowest > b.Highest)),
        BinaryOperator.GreaterOrEqual => BoolValue.Of(!a.IsEmpty && (b.IsEmpty || (a.Lowest >= b.Lowest && a.Highest >= b.Highest))),
        BinaryOperator.Less => OnLists(BinaryOperator.Greater, b, a),
        BinaryOperator.LessOrEqual => OnLists(BinaryOperator.GreaterOrEqual, b, a),
        _ => Equality(op, a.HasSameItems(b)) ?? Logic(op, a.IsTrue, b.IsTrue),
    };

    private static BoolValue? Equality(BinaryOperator op, bool areEqual) => op switch
    {
        BinaryOperator.Equal => BoolValue.Of(areEqual),
        BinaryOperator.NotEqual => BoolValue.Of(!areEqual),
        _ => null,
    };

    /// <summary>
    /// Both sides are already evaluated, so nothing is short-circuited.
    /// </summary>
    private static BoolValue? Logic(BinaryOperator op, bool a, bool b) => op switch
    {
        BinaryOperator.And => BoolValue.Of(a && b),
        BinaryOperator.Or => BoolValue.Of(a || b),
        _ => null,
    };
}
