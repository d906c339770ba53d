using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Rendezvous.UI;

namespace Brindlecove.Tellmoor.Play;

public sealed partial class Driver
{
    private const string DateTapHint = "Date.TapToContinue";

    private static readonly Vector2 Scenery = Stage.CanvasSize / 2;

    /// <summary>The line stands complete, and the next tap moves the date on.</summary>
    public bool DateWaitsForTap => Shows(Get<ILocalization>().Get(DateTapHint));

    /// <summary>Goes on a date without playing the chat that leads to it.</summary>
    public Driver OpenDate(string story, string date)
    {
        Run(BeginChat(story).LoadMessages());
        Run(Get<RendezvousOpener>().Open(Story, date, "test"));
        return ReachScene(UiConfig.RendezvousScene);
    }

    public void TapScenery() => TapAt(Scenery);

    /// <summary>Taps through the date, taking the first answer of each choice, until the text shows.</summary>
    public void PlayDateTo(string text) => PlayDateUntil(() => Shows(text), $"\"{text}\"");

    /// <summary>Plays the rest of the date, closing what it shows and sitting out its waits.</summary>
    public void FinishDate() => PlayDateUntil(() => Scene != UiConfig.RendezvousScene, "the end of the date");

    public void PlayDateUntil(Func<bool> condition, string what = "the date to get there") => RunUntil(
        () =>
        {
            if (condition())
                return true;
            PlayDateOn();
            return false;
        },
        seconds: 240, what);

    private void PlayDateOn()
    {
        if (All<Viewer>().Any(viewer => viewer.Position == Vector2.Zero))
            Back();
        else if (All<LevelUpController>().Any() && CanTap("Collect"))
            Tap("Collect");
        else if (All<OfflineRendezvousItem>().Any())
            Clock.Advance(TimeSpan.FromMinutes(1));
        else if (All<Choice>().FirstOrDefault(CanTap) is { } answer)
            Tap(answer);
        else if (Loop.Frame % 10 == 0 && All<RendezvousItem>().Any())
            TapScenery();
    }
}
