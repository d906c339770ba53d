using System.Diagnostics;

namespace Brindlecove.Engine.Desktop;

/// <summary>One pass of the window's loop, from the end of its wait for the beat to the end of its work.</summary>
/// <param name="Start">A <see cref="Stopwatch"/> timestamp.</param>
/// <param name="Step">The seconds of game time that the pass played.</param>
/// <param name="Events">Taking the window's events.</param>
/// <param name="Update">The game's frame: posted work, waits, updates, tweens, layout and saving.</param>
/// <param name="Draw">Drawing and the copy to the window; zero when nothing was drawn.</param>
/// <param name="Collect">The young collection made in the room left before the next beat; zero when none was made.</param>
/// <param name="CollectorPauses">How long the collector held the process's threads still during the pass.</param>
/// <param name="Collections">The collections that came in the pass.</param>
public readonly record struct WindowPass(
    long Start, float Step, bool IsDrawn, TimeSpan Events, TimeSpan Update, TimeSpan Draw, TimeSpan Collect, TimeSpan CollectorPauses,
    PassCollections Collections)
{
    public TimeSpan Length => Events + Update + Draw + Collect;

    public long End => Start + (long)(Length.TotalSeconds * Stopwatch.Frequency);
}
