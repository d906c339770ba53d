/*
 * Holds the name and parameters of one event the game sent, for tests to check.
 */
namespace Brindlecove.Tellmoor.Play;

public sealed record SentEvent(string Name, IReadOnlyDictionary<string, object?> Parameters)
{
    /// <summary>
    /// Gives null for a missing key as well as for a null value, so a mistyped key does not throw.
    /// </summary>
    public object? this[string key] => Parameters.GetValueOrDefault(key);
}
