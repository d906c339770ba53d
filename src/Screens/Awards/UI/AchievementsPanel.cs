
/*
 * Places the achievements, invitations and tasks side by side as pill tabs. The last two start
 * hidden, and the friends tab carries a StoreObject built from the three stores, combined as flags
 * in one value.
 */
namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>The achievements tab, with its inner tabs.</summary>
public sealed class AchievementsPanel : Node
{
    private const Store StoresWithInvitations = Store.GooglePlay | Store.AppleStore | Store.Telegram;

    public AchievementsPanel(
        AchievementsController achievements, InviteFriendController invite, TasksController tasks, UiConfig uiConfig) =>
        Add(new TabsController(
            uiConfig,
            (MenuTab.Pill("Achievements"), achievements),
            (MenuTab.Pill("Friends").With(new StoreObject(StoresWithInvitations)), invite.Hidden()),
            (MenuTab.Pill("Tasks"), tasks.Hidden())));
}
