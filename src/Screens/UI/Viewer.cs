namespace Brindlecove.Tellmoor.UI;

/// <summary>A panel that shows one picture or video over the whole screen. It comes from the right and leaves to the left.</summary>
public abstract class Viewer : Box
{
    private readonly UiConfig _uiConfig;
    private readonly Button _closeButton;
    private readonly EmptyState _failure = new EmptyState("warning", "Viewer.Failed", "Viewer.FailedHint").At(Anchor.Across).Hidden();
    private int _showings;
    private bool _isOpen;

    protected Viewer(UiConfig uiConfig) : base(Color.Black)
    {
        (_uiConfig, Active, ClipsChildren) = (uiConfig, false, true);
        _closeButton = Buttons.Close(Close).At(Anchor.TopRight).Inset((Theme.Margin, 40));
    }

    /// <summary>A viewer that is a page of another panel leaves the closing to that.</summary>
    public bool IsEmbedded { get => !_closeButton.Active; set => _closeButton.Active = !value; }

    public virtual void Close()
    {
        _showings++;
        if (_isOpen && !IsEmbedded)
            SlideOut();
        _isOpen = false;
    }

    /// <summary>Adds the content under the controls: the cross, and a button that does what a double tap does.</summary>
    protected void Frame<T>(T fitted, params Node[] content) where T : Node, IFitted
    {
        var (shrink, grow) = (new Icon("arrows-in", 44), new Icon("arrows-out", 44));
        var aspect = new Button { Name = "Aspect", Fill = Theme.Glass, Corners = Corners.Round }.Sized(88).Holding(shrink, grow);
        fitted.Add(new AspectModeSwitcher());
        aspect.WithFeedback().Add(new AspectModeButton(fitted, shrink, grow));
        Add([.. content, _failure, aspect.At(Anchor.BottomRight).Inset(Theme.Margin), _closeButton]);
    }

    /// <summary>Activates the panel, off the screen when it is to slide in. The test fails once it is closed or opened again.</summary>
    protected Func<bool> Open(bool animated)
    {
        var showing = ++_showings;
        (_isOpen, _failure.Active) = (true, false);
        this.ShowPanel(!animated);
        Active = true;
        if (!IsEmbedded)
            BringToFront();
        return () => Exists && showing == _showings;
    }

    protected void ShowFailure() => _failure.Active = true;

    protected Task SlideIn() => this.ShowPanel(true, _uiConfig.ScreenAppearanceSecs).Task;

    // A panel that still waits beside the screen must not jump onto it in order to leave.
    private void SlideOut()
    {
        if (Position.X >= Stage.CanvasSize.X)
            this.ShowPanel(false);
        else
            this.ShowPanel(false, _uiConfig.ScreenAppearanceSecs);
    }
}
