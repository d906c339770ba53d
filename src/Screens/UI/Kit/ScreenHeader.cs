namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>The top line of a screen or a panel: an optional back arrow and a title. What is added to it goes to the right.</summary>
public sealed class ScreenHeader : Row
{
    public ScreenHeader(string titleKey, Action? onBack = null)
        : base(Theme.SmallGap)
    {
        (Height, Padding) = (Theme.HeaderHeight, (onBack is null ? Theme.Margin : Theme.Gap, 0, Theme.Margin, 0));
        if (onBack is not null)
            Add(Buttons.Back(onBack));
        Add(Title = new Caption(titleKey, Theme.Title).Shrinking().Growing());
    }

    public Caption Title { get; }
}
