namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>A speech bubble. It pops in as wide as its whole text, and grows in height as that is typed.</summary>
public abstract class RendezvousItem : Box
{
    private const float HideSeconds = 0.2f;
    private const float SidePadding = 44;
    private const float EndPadding = 32;

    private readonly float _showSeconds;
    private readonly Label _invisibleText;
    private readonly TextAnimation _textAnimation;
    private readonly PopupScale _popupScale;

    /// <param name="headroom">Extra room above the text.</param>
    protected RendezvousItem(Brush fill, Color ink, float showSeconds, float headroom = 0)
        : base(fill, Theme.Radius)
    {
        (Active, Scale, IgnoresPointer, _showSeconds) = (false, Vector2.Zero, true, showSeconds);
        var style = Theme.Speech with { Color = ink };
        var text = new Label("", style).Floating(Anchor.TopEdge).Inset((SidePadding, EndPadding + headroom, SidePadding, 0));

        // A hair wider than the typed text, which rounding must not wrap differently.
        _invisibleText = new Label("", style) { Literal = true, Opacity = 0, Margin = (SidePadding + 1, 0) };
        _textAnimation = new TextAnimation(text);
        _popupScale = new PopupScale(text, baseHeight: 2 * EndPadding + headroom);
        this.Holding(_invisibleText, text).Add(_popupScale);
    }

    /// <summary>Ends when the text stands complete.</summary>
    public async Task Show(string text)
    {
        Reset(text);
        Active = true;
        await this.ScaleTo(1, _showSeconds);
        _popupScale.StartAnimation();
        await _textAnimation.ShowTextAnimation(text);
    }

    /// <summary>Takes the same time whether or not the bubble is shown: that is the pause between two lines.</summary>
    public virtual async Task Hide()
    {
        await new Sequence(this).Then(this.ScaleTo(0, HideSeconds)).Pause(HideSeconds);
        Reset("");
        Active = false;
    }

    public void StopAnimation()
    {
        _textAnimation.StopAnimation();
        _popupScale.StopAnimation();
    }

    private void Reset(string fullText)
    {
        _invisibleText.Text = fullText;
        _textAnimation.Clear();
        _popupScale.StopAnimation();
    }
}
