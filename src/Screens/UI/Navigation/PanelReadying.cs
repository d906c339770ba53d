namespace Brindlecove.Tellmoor.UI.Navigation;

/// <summary>
/// Readies the panels that the player is likely to open next while nothing else is going on, so that a panel's first slide in
/// finds it started, laid out, printed and with its pictures.
/// </summary>
public static class PanelReadying
{
    /// <summary>
    /// Switches a hidden panel on out of sight, and over the next frames starts it, lays it out, prints it and asks for its pictures,
    /// then hides it again. Each step waits for a moment in which nothing else is going on. A slide that brings the panel in ends
    /// this at once.
    /// </summary>
    public static async Task ReadyAhead(this Node panel, Func<Task> quiet, CancellationToken stop)
    {
        // A panel that the player has opened meanwhile, or before, was readied by its opening.
        await quiet();
        if (panel.Active || panel.HasSlid())
            return;
        var readying = panel.Get<ReadyingAhead>();
        if (readying is null)
            panel.Add(readying = new ReadyingAhead());

        (readying.IsOn, panel.IsOutOfSight, panel.Position) = (true, true, panel.Position with { X = panel.SlideWidth() });
        panel.Active = true;
        try
        {
            await quiet();
            DrawAhead();

            // The pictures that the print asked for are decoded meanwhile, and printed in.
            await quiet();
            DrawAhead();
        }
        finally
        {
            if (readying.IsOn)
                (panel.Active, readying.IsOn, panel.IsOutOfSight) = (false, false, false);
        }

        void DrawAhead()
        {
            if (readying.IsOn)
                panel.DrawAhead();
        }
    }

    /// <summary>Whether the node lies in a panel that is being readied out of sight, which the player does not see.</summary>
    public static bool IsReadiedAhead(this Node node)
    {
        for (var parent = node; parent is not null; parent = parent.Parent)
        {
            if (parent.IsBeingReadied())
                return true;
        }
        return false;
    }

    /// <summary>Whether this very panel is being readied out of sight.</summary>
    internal static bool IsBeingReadied(this Node panel) => panel.Get<ReadyingAhead>() is { IsOn: true };

    /// <summary>A panel that was being readied out of sight is switched off, so that it comes in as any other and starts its motion.</summary>
    internal static void StopReadying(this Node panel)
    {
        if (panel.Get<ReadyingAhead>() is { IsOn: true } readying)
            (readying.IsOn, panel.Active, panel.IsOutOfSight) = (false, false, false);
    }

    private sealed class ReadyingAhead : Behaviour
    {
        public bool IsOn { get; set; }
    }
}
