/*
 * Fills a column with one row per status when the list is enabled and destroys the rows when it is
 * disabled. A row destroys itself once its achievement is disabled, and its Destroyed event then
 * decides whether the empty state appears.
 */
namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>Lists the achievements that still have a level to earn. The rows live only while the list is shown.</summary>
public sealed class AchievementsController : Node
{
    private readonly IAchievementService _service;
    private readonly AchievementItem.Factory _achievementItemFactory;
    private readonly Column _content = new(Theme.Gap) { Padding = (Theme.Margin, 0, Theme.Margin, Theme.Gap) };
    private readonly EmptyState _empty = new("trophy", "Every award is yours", "There is nothing left to earn here. Well played!");

    public AchievementsController(IAchievementService service, AchievementItem.Factory achievementItemFactory)
    {
        (_service, _achievementItemFactory) = (service, achievementItemFactory);
        Add([_empty, new ScrollView(_content)]);
    }

    protected override void OnEnable() => FillList();

    protected override void OnDisable() => _content.DestroyChildren();

    /// <summary>
    /// Lower numbers come first. The first matching arm wins, so a completed InviteFriend stays in
    /// group 0, not 1.
    /// </summary>
    private static int GroupOf(AchievementStatus status) => status switch
    {
        { Type: AchievementType.JoinGroup or AchievementType.InviteFriend or AchievementType.ChangeName } => 0,
        { IsCompleted: true } => 1,
        _ => 2,
    };

    private void FillList()
    {
        // OrderBy is stable, so within a group the service's own order is kept.
        foreach (var status in _service.GetAllStatuses().OrderBy(GroupOf))
            _achievementItemFactory.Create(status, _content).Destroyed += ShowIfEmpty;
        // Needed even without a Destroyed event, as when the service returns no statuses.
        ShowIfEmpty();
    }

    private void ShowIfEmpty() => _empty.Active = !_content.Children.Any(row => row.Active);
}
