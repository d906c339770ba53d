namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>A label that goes round the tips of the current language, from a random one on.</summary>
public sealed class StartTips(ILocalization loc, float duration = 2) : Label("", Theme.Body)
{
    public List<string> GetTips() => loc.GetNumbered("StartTip");

    protected override void OnStart() => StartRoutine(ShowTips);

    private async Task ShowTips(CancellationToken stop)
    {
        while (true)
        {
            await Wait.Until(() => loc.Initialized, stop);
            var (language, tips) = (loc.Language, GetTips());
            if (tips.Count == 0)
                return;
            for (var index = Dice.Range(0, tips.Count); loc.Language == language; index++)
            {
                Text = tips[index % tips.Count];
                await Wait.Seconds(duration, stop);
            }
        }
    }
}
