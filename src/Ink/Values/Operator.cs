/*
 * Names the operators that Operations applies, split by operand count; renaming a member also
 * changes the exception text for operands it does not support.
 */
namespace Brindlecove.Ink.Values;

internal enum UnaryOperator
{
    Negate,
    Not,
    Floor,
    Ceiling,
    ToInt,
    ToFloat,
    ListMin,
    ListMax,
    ListAll,
    ListCount,
    ListValue,
    ListInvert,
}

internal enum BinaryOperator
{
    Add,
    Subtract,
    Multiply,
    Divide,
    Remainder,
    Power,
    Min,
    Max,
    Equal,
    NotEqual,
    Greater,
    GreaterOrEqual,
    Less,
    LessOrEqual,
    And,
    Or,
    Has,
    HasNot,
    Intersect,
}
