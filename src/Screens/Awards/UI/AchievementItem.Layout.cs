/*
 * Holds the nodes of an achievement's row and their arrangement; UpdateFields in the same class
 * fills them on each refresh.
 */
namespace Brindlecove.Tellmoor.Awards.UI;

public sealed partial class AchievementItem
{
    private readonly Artwork _icon = new(fit: Fit.Contain);
    private readonly Label _level = new("", Theme.SmallStrong);
    private readonly Caption _title = new("", Theme.Strong);
    private readonly Caption _description = new("", Theme.Small);
    private readonly ProgressBar _slider = new();
    private readonly Label _progress = new("", Theme.SmallStrong);
    private readonly Caption _rewardTitle = new("", Theme.Small);
    private readonly GemAmount _reward = new(Theme.Strong);

    /// <summary>
    /// Runs from the constructor, which works because field and property initializers come first:
    /// Actions and the labels already exist. Actions is placed while still empty, and Claimable and
    /// the row parts put their buttons into it afterwards.
    /// </summary>
    private Row Build() => new(32)
    {
        _icon.Sized(136).Holding(
            new Box(Theme.Player, Corners.Round) { _level.Centered() }.Sized(52).Floating(Anchor.BottomRight).Shifted(10, -10)),
        new Column(Theme.SmallGap)
        {
            new Row(Theme.Gap)
            {
                new Column { _title.Shrinking(), _description }.Growing(),
                new Column { _rewardTitle, _reward }.ItemsAt(Anchor.Right),
            }.ItemsAt(Anchor.TopEdge),
            new Row(Theme.SmallGap) { _slider.Growing(), _progress.Inset(new Insets(Left: Theme.SmallGap)), Actions },
        }.Growing(),
    };
}
