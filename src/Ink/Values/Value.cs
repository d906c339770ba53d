using System.Globalization;

namespace Brindlecove.Ink.Values;

/// <summary>What a variable or the evaluation stack holds. Values never change, so copies of a state share them.</summary>
internal abstract record Value
{
    /// <summary>The value as the story prints it.</summary>
    public abstract string Text { get; }

    public virtual bool IsTrue => throw new StoryException($"{Description} cannot be used as a condition.");

    /// <summary>The value as error messages call it.</summary>
    public virtual string Description => $"'{Text}'";
}

internal sealed record BoolValue(bool Flag) : Value
{
    private static readonly BoolValue True = new(true);
    private static readonly BoolValue False = new(false);

    public override string Text => Flag ? "true" : "false";

    public override bool IsTrue => Flag;

    public static BoolValue Of(bool flag) => flag ? True : False;
}

internal sealed record IntValue(int Number) : Value
{
    public override string Text => Number.ToString(CultureInfo.InvariantCulture);

    public override bool IsTrue => Number != 0;
}

internal sealed record FloatValue(double Number) : Value
{
    public override string Text => Number == 0 ? "0" : Number.ToString(CultureInfo.InvariantCulture);

    public override bool IsTrue => Number != 0;
}

internal sealed record StringValue(string Content) : Value
{
    public override string Text => Content;

    public override bool IsTrue => Content.Length > 0;
}

/// <summary>A place in the story, written <c>-> knot</c>.</summary>
internal sealed record TargetValue(string Path) : Value
{
    public override string Text => $"-> {Path}";
}

/// <summary>A <c>ref</c> argument. <paramref name="Scope"/> counts call frames from 1, unless it is one of the two constants.</summary>
internal sealed record ReferenceValue(string Name, int Scope) : Value
{
    public const int Unbound = -1;
    public const int Global = 0;

    public override string Text => $"ref {Name}";
}

/// <summary>A finished tag. That of a choice waits on the evaluation stack, beneath the choice's text.</summary>
internal sealed record TagValue(string Tag) : Value
{
    public override string Text => Tag;
}

/// <summary>The result of a function that returns nothing.</summary>
internal sealed record VoidValue : Value
{
    public static readonly VoidValue Instance = new();

    public override string Text => "";

    public override string Description => "the result of a function that returns nothing";
}
