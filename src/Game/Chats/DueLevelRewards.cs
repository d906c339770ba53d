namespace Brindlecove.Tellmoor.Chats;

/// <summary>
/// The gems of levels that have been reached and not yet collected. No level is offered twice, so a game that was killed with a
/// level's panel open pays them at its next start.
/// </summary>
public sealed class DueLevelRewards(ISettingsRepository settings, IPlayer player)
{
    private const string Key = "DueLevelRewards";

    public void Add(int gems) => settings.Set(Key, Saturating.Add(settings.GetInt(Key), gems, "Due level rewards", sender: this));

    public void Remove(int gems) => Add(-gems);

    public void PayLeftOver()
    {
        if (settings.GetInt(Key) is not (> 0 and var gems))
            return;
        player.AddGems(gems);
        Remove(gems);
    }
}
