using System.Runtime.InteropServices;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// glibc's malloc keeps an arena for each thread and holds on to what is freed in it, which with pictures decoded on many threads
/// comes to tens of megabytes. This sets M_ARENA_MAX to one arena, and gives free pages back to the kernel with malloc_trim.
/// </summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int MostArenas = -8;

    /// <summary>More than a screenful at the window's opening size, which a fade takes and frees in every frame.</summary>
    private const int LargeBlock = 3 << 20;

    private static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(1);

    /// <summary>Trims until the result is disposed.</summary>
    public static IDisposable? KeepSmall()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        SetOption(MostArenas, 1);
        SetOption(MapThreshold, LargeBlock);
        SetOption(TrimThreshold, LargeBlock);
        return new Timer(_ => Trim(spareBytes: 0), null, TrimInterval, TrimInterval);
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern void SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern void Trim(nuint spareBytes);
}
