namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>Adds a button to an achievement's row, and is refreshed with it.</summary>
public abstract class AchievementRowPart : Behaviour
{
    protected AchievementRowPart(AchievementItem item, PillButton button)
    {
        (Status, Button) = (item.Status, button.Compact().AddedTo(item.Actions));
        item.OnUpdateFields += _ => OnUpdateFields();
    }

    protected AchievementStatus Status { get; }

    protected PillButton Button { get; }

    protected abstract void OnUpdateFields();
}
