namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>The timings and names that all screens share.</summary>
public sealed class UiConfig
{
    /// <summary>Opening it restarts the game.</summary>
    public const string EntryScene = "Entry";

    public const string BootstrapScene = "Bootstrap";
    public const string MainScene = "MainScreen";
    public const string ChatScene = "ChatScreen";
    public const string RendezvousScene = "RendezvousScreen";

    /// <summary>The UI setting that holds the current <see cref="MainMenuButton"/>.</summary>
    public const string MainMenuTabKey = "MainMenuTab";

    /// <summary>Stored by number.</summary>
    public enum MainMenuButton
    {
        Shop = 0,
        UserProfile = 1,
        Match = 2,
        Achievements = 3,
        Chats = 4,
        Catalog = 5,
    }

    public float NotificationShowSecs { get; init; } = 3;
    public float NotificationAppearanceSecs { get; init; } = 0.7f;

    /// <summary>The chance that a character starts typing, stops, and starts again.</summary>
    public float FakeTypingProbability { get; init; } = 0.2f;

    public float LongTypingSecs { get; init; } = 2;
    public int LongTextLength { get; init; } = 100;
    public float MediumTypingSecs { get; init; } = 1.5f;
    public int MediumTextLength { get; init; } = 40;
    public float ShortTypingSecs { get; init; } = 0.5f;
    public float ChoiceAppearanceDelaySecs { get; init; } = 1;
    public float MessageAppearanceSecs { get; init; } = 0.35f;
    public float ScreenAppearanceSecs { get; init; } = 0.3f;
}
