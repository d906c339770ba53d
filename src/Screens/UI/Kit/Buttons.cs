namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>The game's buttons. Those with words take a text key.</summary>
public static class Buttons
{
    public const float DisabledOpacity = 0.4f;

    /// <summary>The one thing that a screen or popup most wants pressed.</summary>
    public static PillButton Primary(string key, Action? onClick = null) => new(Theme.Action, key, onClick);

    public static PillButton Secondary(string key, Action? onClick = null) => new(Theme.Player, key, onClick);

    /// <summary>A way out, on a popup.</summary>
    public static PillButton Quiet(string key, Action? onClick = null) => new(Theme.Surface, key, onClick);

    /// <summary>An icon in a circle; the button bears the icon's name.</summary>
    public static Button Round(
        string icon, Action? onClick = null, float size = 96, Brush? fill = null, Color? tint = null,
        AudioService.SoundType sound = AudioService.SoundType.Click) =>
        new Button(onClick) { Fill = fill ?? Theme.Raised, DisabledOpacity = DisabledOpacity, PressedScale = 0.9f }
            .Named(icon).Sized(size).Rounded(Corners.Round).Holding(new Icon(icon, size / 2, tint)).WithFeedback(sound);

    /// <summary>The arrow that leaves a screen. It takes the back key.</summary>
    public static Button Back(Action onClick, Brush? fill = null) =>
        Round("caret-left", onClick, fill: fill ?? Color.Clear).Named("Back").AsBackButton();

    /// <summary>The cross that closes a popup or a viewer. It takes the back key.</summary>
    public static Button Close(Action onClick, Brush? fill = null) =>
        Round("x", onClick, size: 88, fill: fill ?? Theme.Glass).Named("Close").AsBackButton();

    /// <summary>Gives a control the click's sound and haptics.</summary>
    public static T WithFeedback<T>(this T control, AudioService.SoundType sound = AudioService.SoundType.Click) where T : Pressable =>
        control.With(new ButtonSound(sound)).With(new ButtonVibration());

    /// <summary>Switches a control off until the result is disposed, so that it comes back however its work ends.</summary>
    public static IDisposable Busy(this Pressable control)
    {
        control.Interactable = false;
        return new BusyControl(control);
    }

    private sealed class BusyControl(Pressable control) : IDisposable
    {
        public void Dispose() => control.Interactable = true;
    }
}
