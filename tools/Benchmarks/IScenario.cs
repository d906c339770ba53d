namespace Brindlecove.Tellmoor.Benchmarks;

/// <summary>Something to measure. Every class that implements this is found and run under its own name.</summary>
internal interface IScenario
{
    IEnumerable<Figure> Measure();
}

/// <param name="Budget">The most that the value should be.</param>
/// <param name="Worst">For a typical value, the worst that was seen, with a budget of its own.</param>
internal sealed record Figure(string Name, double Value, string Unit, double Budget, string Note = "", Worst? Worst = null)
{
    public bool IsMet => Value <= Budget && Worst?.IsMet != false;

    public override string ToString() =>
        $"{Name,-54} {Value,7:0.##} {Unit,-5} {Verdict(Value <= Budget)} {Budget,-4} {Worst?.ToString() ?? "",-23} {Note}".TrimEnd();

    internal static string Verdict(bool isMet) => isMet ? "within" : "MISSES";
}

internal sealed record Worst(double Value, double Budget)
{
    public bool IsMet => Value <= Budget;

    public override string ToString() => $"worst {Value,5:0.#} {Figure.Verdict(IsMet)} {Budget:0.#}";
}
