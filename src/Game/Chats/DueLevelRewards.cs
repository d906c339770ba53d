namespace Brindlecove.Tellmoor.Chats;

/// <summary>
/// The gems of levels that have been reached and not yet collected. No level is offered twice, so a game that was killed with a
/// level's panel open pays them at its next start.
/// </summary>
public sealed class DueLevelRewards(ISettingsRepository settings, IPlayer player, AppConfig config)
{
    private const string Key = "DueLevelRewards";

    // Only one chat's panels are open at a time, and each of its levels is offered once: all the rewards of a chat are the most.
    private int Most => (int)Math.Min(config.SympathyLevelRewards.Sum(reward => (long)Math.Max(reward, 0)), int.MaxValue);

    private int Gems => settings.GetInt(Key, 0, min: 0, max: Most);

    public void Add(int gems) => settings.Set(Key, Saturating.Add(Gems, gems, "Due level rewards", min: 0, max: Most, sender: this));

    public void Remove(int gems) => Add(-gems);

    public void PayLeftOver()
    {
        if (Gems is not (> 0 and var gems))
            return;
        player.AddGems(gems);
        Remove(gems);
    }
}
