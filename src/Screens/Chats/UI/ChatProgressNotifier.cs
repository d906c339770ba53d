/*
 * Compares each new percentage with the last one and announces a milestone crossed on the way up.
 * SetLastProgress sets the starting point silently.
 */
using Brindlecove.Tellmoor.UI.Notifications;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>Raises a banner when the way to a date passes a milestone; of several passed at once, the highest.</summary>
public sealed class ChatProgressNotifier(INotifier notifier, ILocalization loc, IChatStory story)
{
    /// <summary>
    /// Must stay in descending order, as the first match is taken.
    /// </summary>
    private static readonly int[] Milestones = [75, 50, 25];

    private int _lastProgress = -1;

    /// <summary>
    /// Halves go to the even number: 0.125 gives 12.
    /// </summary>
    public static int ToPercent(float progress) => (int)MathF.Round(progress * 100);

    public void SetLastProgress(float progress) => _lastProgress = ToPercent(progress);

    public void SetCurrentProgress(float progress)
    {
        var milestone = GetReachedMilestone(ToPercent(progress), _lastProgress);
        // Comes after the comparison, which needs the old value.
        SetLastProgress(progress);
        if (milestone >= 0 && GetNotifications(milestone) is { Count: > 0 } texts)
            notifier.ShowChatProgress(texts[Dice.Range(0, texts.Count)]);
    }

    /// <summary>
    /// From 20 to 80 gives 75; from 75 to 80 gives -1. After a fall below a milestone it can be
    /// reached again.
    /// </summary>
    private static int GetReachedMilestone(int current, int lastProgress) =>
        Milestones.FirstOrDefault(milestone => current >= milestone && lastProgress < milestone, -1);

    private List<string> GetNotifications(int milestone) => loc.GetNumbered($"ChatProgress{milestone}{story.Gender}");
}
