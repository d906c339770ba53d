/*
 * Restyles a slider as a thin bar that lets the pointer through.
 */
namespace Brindlecove.Tellmoor.UI.Kit;

public class ProgressBar : Slider
{
    public ProgressBar()
        : base(Theme.Raised, Theme.Action) => (Height, BlocksPointer) = (16, false);
}
