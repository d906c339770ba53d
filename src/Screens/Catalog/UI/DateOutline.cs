namespace Brindlecove.Tellmoor.Catalog.UI;

/// <summary>The frame of a story's picture that tells of a date: warm when the story opens with one, violet when one comes later.</summary>
public sealed class DateOutline : Box
{
    private const float Thickness = 6;

    public DateOutline()
        : base(corners: Theme.Radius) => (IgnoresPointer, Active) = (true, false);

    public void Show(bool isInstant, bool isAfterChat) =>
        (Active, Outline) = (isInstant || isAfterChat, new Outline(isInstant ? Theme.Action : Theme.Player, Thickness));
}
