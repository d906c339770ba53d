namespace Brindlecove.Tellmoor.UI.Kit;

public sealed class ProgressBar : Slider
{
    public ProgressBar()
        : base(Theme.Raised, Theme.Action) => (Height, BlocksPointer) = (16, false);
}
