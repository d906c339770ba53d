namespace Brindlecove.Tellmoor.Utils;

public sealed record DictionaryExtensionPair<TKey, TValue>(TKey Key, TValue Value);

/// <summary>A table authored as a list of pairs.</summary>
public sealed class DictionaryExtension<TKey, TValue>(params DictionaryExtensionPair<TKey, TValue>[] dictionaryInfo) where TKey : notnull
{
    /// <exception cref="ArgumentException">Two pairs have the same key.</exception>
    public Dictionary<TKey, TValue> ToDictionary() => dictionaryInfo.ToDictionary(pair => pair.Key, pair => pair.Value);
}
