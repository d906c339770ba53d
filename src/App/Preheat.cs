using Brindlecove.Tellmoor.SQLite.Migration;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// Readies on an idle core, while the window opens, what the rehearsal of the first minutes does not meet: upgrading a database that
/// an older version of the game wrote, and reading every table. Nothing depends on it having finished.
/// </summary>
internal static class Preheat
{
    private static int _started;

    /// <summary>Does it once in a process: what it prepares is shared by every game that the process runs.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
            return;

        new Thread(Ready) { IsBackground = true, Name = nameof(Preheat) }.Start();
    }

    private static void Ready()
    {
        try
        {
            DbMigration.Rehearse();
        }
        catch (Exception)
        {
            // Whatever fails here fails again where the game does it for real, which reports it: readying must not end the game.
        }
    }
}
