namespace Brindlecove.Ink;

/// <summary>An answer on offer. <paramref name="Index"/> is what <see cref="Story.ChooseChoiceIndex"/> takes.</summary>
public sealed record Choice(int Index, string Text, IReadOnlyList<string> Tags)
{
    public override string ToString() => Text;
}
