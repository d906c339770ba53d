namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>What a list shows in its middle when it has nothing to list.</summary>
public sealed class EmptyState : Column
{
    public EmptyState(string prop, string titleKey, string hintKey)
        : base(Theme.Gap, Alignment.Center)
    {
        Padding = (2 * Theme.Margin, 0);
        Add([new Prop(prop, 220), new Caption(titleKey, Theme.Heading).Centered(), new Paragraph(hintKey)]);
    }
}
