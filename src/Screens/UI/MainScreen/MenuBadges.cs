/*
 * Works out each tab's badge number afresh on every call and keeps no count of its own, so a
 * caller has to ask again after something changes.
 */
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.UI.MainScreen;

/// <summary>How many things wait for the player on each tab.</summary>
public sealed class MenuBadges(IPlayer player, IChatService chatService, IAchievementService achievementService)
{
    /// <summary>
    /// A player whose name and tag both fail their checks counts 2; a tab without a case counts 0.
    /// </summary>
    public int CountOf(MainMenuButton tab) => tab switch
    {
        MainMenuButton.UserProfile => (player.IsNameCorrect() ? 0 : 1) + (player.IsTagValid() ? 0 : 1),
        MainMenuButton.Achievements => achievementService.GetAllStatuses().Count(status => status.IsCompleted),
        MainMenuButton.Chats => chatService.Chats.Count(chat => !chat.StartedChat),
        _ => 0,
    };
}
