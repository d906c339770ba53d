namespace Brindlecove.Tellmoor.Benchmarks;

/// <summary>Something to measure. Every class that implements this is found and run under its own name.</summary>
internal interface IScenario
{
    IEnumerable<Figure> Measure();
}

/// <param name="Budget">The most that the value should be.</param>
internal sealed record Figure(string Name, double Value, string Unit, double Budget, string Note = "")
{
    public bool IsMet => Value <= Budget;

    public override string ToString() =>
        $"{Name,-54} {Value,7:0.##} {Unit,-5} {(IsMet ? "within" : "MISSES")} {Budget,-4} {Note}".TrimEnd();
}
