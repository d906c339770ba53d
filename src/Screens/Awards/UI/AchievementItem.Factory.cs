/*
 * Builds a row, attaches the part that its kind of achievement needs, and adds it to the parent
 * last. A part subscribes to the item's refresh in its constructor, so it is in place before the
 * row joins the list.
 */
namespace Brindlecove.Tellmoor.Awards.UI;

public sealed partial class AchievementItem
{
    /// <summary>Makes the rows of the list, each with the buttons that its kind of achievement needs.</summary>
    public sealed class Factory(
        IAchievementService service,
        IGemsSympathyParticles particles,
        GameEvents gameEvents,
        Func<AchievementItem, AchievementRewardController> adPanel,
        Func<AchievementItem, JoinGroupAchievementItem> joinGroup,
        Func<AchievementItem, ChangeNameAchievementItem> changeName)
    {
        public AchievementItem Create(AchievementStatus status, Node parent)
        {
            var item = new AchievementItem(status, service);
            // ChangeName goes without Claimable because its own button turns into the claim.
            var row = status.Type switch
            {
                AchievementType.ChangeName => item.With(changeName(item)),
                AchievementType.JoinGroup => item.With(joinGroup(item)).Claimable(particles, gameEvents),
                _ => item.With(adPanel(item)).Claimable(particles, gameEvents),
            };
            return row.AddedTo(parent);
        }
    }
}
