/*
 * Swaps Cover for Contain; any other fit becomes Cover.
 */
namespace Brindlecove.Tellmoor.UI.Utils;

internal static class FittedExtensions
{
    public static void ToggleFit(this IFitted fitter) => fitter.Fit = fitter.Fit == Fit.Cover ? Fit.Contain : Fit.Cover;
}
