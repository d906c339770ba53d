/*
 * Heads the name editor and counts the achievement for a first name. Enabling notes whether the
 * player lacks a correct name, and disabling counts only if that was so and the name has become
 * correct since. A mere change of name therefore counts nothing.
 */
namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>The name editor's heading. It promises the reward for a first name, and counts the achievement when one was given.</summary>
public sealed class UserFirstTimeNameEditor : Column
{
    private readonly IPlayer _player;
    private readonly IAchievementService _service;
    private readonly GameEvents _gameEvents;
    private readonly Title _title = new("");
    private readonly Label _reward = new("", Theme.Strong);
    private readonly Row _descriptionPanel;
    /// <summary>
    /// True from an opening without a correct name until the achievement is counted.
    /// </summary>
    private bool _processing;

    public UserFirstTimeNameEditor(IPlayer player, IAchievementService service, GameEvents gameEvents)
        : base(Theme.Gap)
    {
        (_player, _service, _gameEvents) = (player, service, gameEvents);
        _descriptionPanel = new Row(Theme.SmallGap, Alignment.Center) { new Caption("Reward for your first name:", Theme.Body), _reward };
        Add([new Prop("wave", 180), _title, new Paragraph("The characters will call you by this name."), _descriptionPanel]);
    }

    private AchievementStatus Status => _service.GetAchievementStatus(AchievementType.ChangeName);

    protected override void OnEnable()
    {
        _descriptionPanel.Active = _processing = !_player.IsNameCorrect();
        _title.Show(_processing ? "Enter new name" : "Change name");
        _reward.Text = $"<sprite name=Gem> {Status.Reward}";
    }

    protected override void OnDisable() => UpdateAchievement();

    private void UpdateAchievement()
    {
        // Closing the editor without saving leaves the name as it was, so nothing is counted and
        // the next opening promises the reward again.
        if (!_processing || !_player.IsNameCorrect())
            return;
        _processing = false;
        _service.IncreaseAmount(AchievementType.ChangeName, 1);
        // Status asks the service anew, so the event carries what it returns after the increase.
        _gameEvents.AchievementReward(Status);
    }
}
