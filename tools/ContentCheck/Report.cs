namespace Brindlecove.Tellmoor.ContentCheck;

public sealed record Report(IReadOnlyList<Fault> Faults, int Scripts, int Lines, int Playthroughs);

/// <param name="File">The path under the content folder.</param>
public sealed record Fault(string File, string Message)
{
    public override string ToString() => $"{File}: {Message}";
}
