using Brindlecove.Tellmoor.Match.UI;
using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.Play;

public sealed partial class Driver
{
    /// <summary>The name of the story on the deck's top card.</summary>
    public string? TopCard => Find<MatchController>().Story?.StoryName;

    /// <summary>Opens the Match tab, with that story on top if one is named.</summary>
    public Driver OpenDeck(string? top = null)
    {
        Get<IDesiredFirstMatch>().SetDesiredFirstMatch(top);
        Tap("Tab.Match");
        Pass(0.5);
        return this;
    }

    /// <summary>Drags the top card sideways, lets go, and waits until the deck is at rest.</summary>
    public Driver Swipe(float way)
    {
        Drag(Stage.CanvasSize / 2, new Vector2(way, 0));
        Pass(1);
        return this;
    }
}
