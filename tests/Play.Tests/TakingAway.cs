namespace Brindlecove.Tellmoor.Play;

/// <summary>What takes the player away from a screen, for the tables of what a screen's work and requests do then.</summary>
public enum Away
{
    /// <summary>The back key, or the screen's own back button.</summary>
    Back,

    /// <summary>A link to a tab of the main screen.</summary>
    TabLink,

    /// <summary>A link to another chat.</summary>
    ChatLink,

    /// <summary>The restart inside the running game that loading a cloud copy makes.</summary>
    InGameRestart,

    /// <summary>A link to Theo's chat, which stands at his date.</summary>
    DateLink,
}

public static class TakingAway
{
    public const string Catalog = "tellmoorgame://open/catalog";
    public const string JunChat = "tellmoorgame://open/chat?name=jun";
    public const string TheoChat = "tellmoorgame://open/chat?name=theo";

    public static Driver TakeAway(this Driver game, Away away)
    {
        switch (away)
        {
            case Away.Back:
                game.Back();
                break;
            case Away.TabLink:
                game.OpenLink(Catalog);
                break;
            case Away.ChatLink:
                game.OpenLink(JunChat);
                break;
            case Away.InGameRestart:
                game.RestartInGame();
                break;
            case Away.DateLink:
                game.OpenLink(TheoChat);
                break;
        }

        return game;
    }
}
