namespace Brindlecove.Platform.Local;

/// <summary>A house clip that closes by itself once it has been watched. Closing it before that earns nothing.</summary>
public sealed class AdSheet : Sheet
{
    public const float Seconds = 5;

    public float SecondsLeft { get; private set; } = Seconds;

    /// <summary>While the game is paused, nobody is watching.</summary>
    public bool IsPaused { get; internal set; }

    internal bool IsWatched => SecondsLeft <= 0;

    /// <summary>The clip has been on the screen for that much longer.</summary>
    public void Advance(float seconds)
    {
        if (IsClosed || IsPaused)
            return;

        SecondsLeft = Math.Max(0, SecondsLeft - seconds);
        if (IsWatched)
            Close();
    }
}
