namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A full-screen page with a back arrow. It slides in over the scene from the right, and leaves the same way.</summary>
public abstract class SlidePanel : Box
{
    private readonly PopupLayer _popups;
    private readonly UiConfig _uiConfig;

    protected SlidePanel(string titleKey, PopupLayer popups, UiConfig uiConfig)
        : base(Theme.Ground)
    {
        (_popups, _uiConfig, Active) = (popups, uiConfig, false);
        Add(new Column { new ScreenHeader(titleKey, Hide), Body.Growing() });
    }

    protected Node Body { get; } = new();

    public Tween Show() => this.AddedTo(_popups).ShowPanel(true, _uiConfig.ScreenAppearanceSecs);

    public void Hide() => this.ShowPanel(false, _uiConfig.ScreenAppearanceSecs, AnimationDirection.Left);
}
