namespace Brindlecove.Ink.Runtime;

/// <summary>The Park-Miller generator. Its sequence never changes, so a shuffle goes on in the same order after a restart.</summary>
internal struct StoryRandom(long seed)
{
    private const long Modulus = int.MaxValue;
    private const long Multiplier = 48271;

    private long _last = seed % Modulus is var rest and > 0 ? rest : Math.Max(1, seed % Modulus + Modulus - 1);

    public int Next()
    {
        _last = _last * Multiplier % Modulus;
        return (int)_last;
    }
}
