namespace Brindlecove.Tellmoor.UI.Utils;

/// <summary>Lets its button switch a picture or a video between lying inside its frame and covering it.</summary>
/// <param name="in">The icon while the frame is covered.</param>
/// <param name="out">The icon while the content lies inside the frame.</param>
public sealed class AspectModeButton(IFitted fitter, Node @in, Node @out) : Behaviour
{
    protected override void OnEnable() => Node.Get<Button>()?.Clicked += fitter.ToggleFit;

    protected override void OnDisable() => Node.Get<Button>()?.Clicked -= fitter.ToggleFit;

    // A double tap on the content changes the mode too, so the icon follows the mode and not the clicks.
    protected override void OnLateUpdate()
    {
        var isContained = fitter.Fit == Fit.Contain;
        @in.Active = !isContained;
        @out.Active = isContained;
    }
}
