namespace Brindlecove.Tellmoor.Core;

[Flags]
public enum Store
{
    GooglePlay = 1,
    RuStore = 2,
    AppleStore = 4,
    Telegram = 8,
}

/// <summary>The store that this build is made for.</summary>
public static class GameStore
{
    public static Store Current => Store.GooglePlay;

    /// <summary>Whether the build's store is one of <paramref name="stores"/>.</summary>
    public static bool Is(Store stores) => (Current & ~stores) == 0;

    public static bool IsNot(Store stores) => !Is(stores);
}
