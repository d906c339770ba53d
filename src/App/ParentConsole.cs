using System.Runtime.InteropServices;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The Windows build is a windowed program, which the system starts with no console and no standard output, so that none opens beside
/// the game. Started from a console, it borrows that console for what the command line prints (the help, the version, why it cannot
/// start), and gives it back before the game plays: the console does not wait for a windowed program, so its prompt is back by then,
/// and while borrowed it would end the game at the console's Ctrl+C or close. Output that the program was given, such as a file that
/// it was redirected to, is its own and is kept.
/// </summary>
internal sealed class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StandardOutput = -11;

    private ParentConsole()
    {
    }

    /// <returns>Null where the program has an output of its own, or was not started from a console.</returns>
    public static ParentConsole? Borrow() =>
        OperatingSystem.IsWindows() && GetStdHandle(StandardOutput) == 0 && AttachConsole(AttachParentProcess) ? new ParentConsole() : null;

    /// <summary>What is printed from now on goes nowhere; the log is in its file.</summary>
    public void GiveBack()
    {
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        FreeConsole();
    }

    [DllImport("kernel32", SetLastError = true)]
    private static extern nint GetStdHandle(int handle);

    [DllImport("kernel32", SetLastError = true)]
    private static extern bool AttachConsole(int processId);

    [DllImport("kernel32", SetLastError = true)]
    private static extern bool FreeConsole();
}
