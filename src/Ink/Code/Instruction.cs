using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Code;

/// <summary>An element of a compiled story. It does not know its place (a <see cref="Position"/> does), so equal ones are shared.</summary>
internal abstract class Instruction;

/// <summary>A value: pushed inside an expression, printed outside.</summary>
internal sealed class Literal(Value value) : Instruction
{
    public Value Value => value;
}

internal sealed class Command(CommandKind kind) : Instruction
{
    public CommandKind Kind => kind;
}

internal sealed class UnaryOperation(UnaryOperator op) : Instruction
{
    public UnaryOperator Operator => op;
}

internal sealed class BinaryOperation(BinaryOperator op) : Instruction
{
    public BinaryOperator Operator => op;
}

internal sealed class Divert(string target, DivertKind kind, bool isConditional) : Link(target)
{
    /// <summary>Where to go. With <see cref="ThroughVariable"/>, its path is the name of the variable that tells.</summary>
    public Link Target => this;

    public DivertKind Kind => kind;

    public bool IsConditional => isConditional;

    public bool ThroughVariable { get; init; }
}

internal enum DivertKind
{
    Jump,
    Tunnel,
    Function,
    ExternalFunction,
}

internal sealed class ChoicePoint(string target, ChoiceTraits traits) : Link(target)
{
    public Link Target => this;

    public bool Has(ChoiceTraits trait) => (traits & trait) != 0;
}

/// <summary>For <c>* {condition} start [choice only] rest</c>. The numbers are the format's.</summary>
[Flags]
internal enum ChoiceTraits
{
    Condition = 1,
    StartText = 2,
    ChoiceOnlyText = 4,
    Fallback = 8,
    OnceOnly = 16,
}

internal sealed class VariableRead(string name) : Instruction
{
    public string Name => name;
}

internal sealed class ReadCount(string target) : Link(target)
{
    public Link Target => this;
}

internal sealed class Assignment(string name, bool isGlobal, bool isDeclaration) : Instruction
{
    public string Name => name;

    public bool IsGlobal => isGlobal;

    public bool IsDeclaration => isDeclaration;
}
