using System.Runtime.InteropServices;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The C library on Linux keeps a heap for each thread and holds on to what is freed in it, which with pictures decoded on many
/// threads comes to tens of megabytes. This makes the threads share a heap, and hands its free pages back to the system.
/// </summary>
internal static class NativeHeap
{
    private const int MostArenas = -8;

    private static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(1);

    /// <summary>Trims until the result is disposed. Threads that have already run keep their own heaps.</summary>
    public static IDisposable? KeepSmall()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        SetOption(MostArenas, 1);
        return new Timer(_ => Trim(spareBytes: 0), null, TrimInterval, TrimInterval);
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern void SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern void Trim(nuint spareBytes);
}
