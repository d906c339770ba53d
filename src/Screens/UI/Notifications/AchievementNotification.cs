/*
 * Fills the text banner from an achievement's status as it stands at construction, with a trophy
 * where the achievement has no icon.
 */
namespace Brindlecove.Tellmoor.UI.Notifications;

public sealed class AchievementNotification(AchievementStatus status) : TextNotification(
    Theme.Raised,
    new Artwork(status.Icon?.Key ?? Prop.KeyOf("trophy"), Fit.Contain).Sized(112),
    new Caption("Banner.Achievement", Theme.SmallStrong).Colored(Theme.Gold),
    new Caption(status.Title, Theme.Strong),
    new Row(8) { new Prop("gem", 48), new Label($"{status.Reward}", Theme.Strong) });
