using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Brindlecove.Testing;

/// <summary>
/// Makes files and folders read-only until it is disposed. Linux lets the administrator write regardless: so by default the calling
/// thread gives up that right meanwhile; where the game's other threads must be bound too, each file or folder is mounted read-only
/// onto itself instead, which binds the administrator as well, as a read-only disk does.
/// </summary>
public sealed class WriteProtection : IDisposable
{
    private const uint CapabilityVersion = 0x20080522;
    private const uint OverridesPermissions = 1 << 1;

    // Of Linux's mount and umount2.
    private const ulong ReadOnly = 1;
    private const ulong Remount = 32;
    private const ulong Bind = 4096;
    private const int Detach = 2;

    private readonly string[] _paths;
    private readonly uint[] _capabilities = new uint[6];
    private readonly bool _isMounted;

    /// <param name="everyThread">Whether the protection binds every thread of this process, and not only the calling one.</param>
    public WriteProtection(string[] paths, bool everyThread)
    {
        _paths = paths;
        foreach (var path in paths)
            File.SetAttributes(path, File.GetAttributes(path) | FileAttributes.ReadOnly);

        if (!OperatingSystem.IsLinux())
            return;

        _isMounted = everyThread && Environment.UserName == "root";
        if (_isMounted)
        {
            foreach (var path in paths)
                MountReadOnly(path);
        }
        else
        {
            Check(GetCapabilities([CapabilityVersion, 0], _capabilities));
            Check(SetCapabilities([CapabilityVersion, 0], [_capabilities[0] & ~OverridesPermissions, .. _capabilities[1..]]));
        }
    }

    public WriteProtection(params string[] paths)
        : this(paths, everyThread: false)
    {
    }

    public void Dispose()
    {
        if (OperatingSystem.IsLinux())
        {
            if (_isMounted)
            {
                foreach (var path in _paths.Where(Path.Exists))
                    Check(Unmount(path, Detach));
            }
            else
            {
                Check(SetCapabilities([CapabilityVersion, 0], _capabilities));
            }
        }

        foreach (var path in _paths.Where(Path.Exists))
            File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly);
    }

    private static void MountReadOnly(string path)
    {
        Check(Mount(path, path, null, Bind, 0));
        if (Mount(path, path, null, Remount | Bind | ReadOnly, 0) != 0)
        {
            var failure = new Win32Exception();
            Unmount(path, Detach);
            throw failure;
        }
    }

    private static void Check(int result)
    {
        if (result != 0)
            throw new Win32Exception();
    }

    [DllImport("libc", EntryPoint = "capget", SetLastError = true)]
    private static extern int GetCapabilities(uint[] header, [Out] uint[] sets);

    [DllImport("libc", EntryPoint = "capset", SetLastError = true)]
    private static extern int SetCapabilities(uint[] header, uint[] sets);

    [DllImport("libc", EntryPoint = "mount", SetLastError = true)]
    private static extern int Mount(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string source,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string target,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string? type,
        ulong flags,
        nint data);

    [DllImport("libc", EntryPoint = "umount2", SetLastError = true)]
    private static extern int Unmount([MarshalAs(UnmanagedType.LPUTF8Str)] string target, int flags);
}
