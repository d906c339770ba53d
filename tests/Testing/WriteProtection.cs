using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Brindlecove.Testing;

/// <summary>
/// Makes files and folders read-only until it is disposed. Linux lets the administrator write regardless, so the calling thread gives
/// up that right meanwhile.
/// </summary>
public sealed class WriteProtection : IDisposable
{
    private const uint CapabilityVersion = 0x20080522;
    private const uint OverridesPermissions = 1 << 1;

    private readonly string[] _paths;
    private readonly uint[] _capabilities = new uint[6];

    public WriteProtection(params string[] paths)
    {
        _paths = paths;
        foreach (var path in paths)
            File.SetAttributes(path, File.GetAttributes(path) | FileAttributes.ReadOnly);

        if (OperatingSystem.IsLinux())
        {
            Check(GetCapabilities([CapabilityVersion, 0], _capabilities));
            Check(SetCapabilities([CapabilityVersion, 0], [_capabilities[0] & ~OverridesPermissions, .. _capabilities[1..]]));
        }
    }

    public void Dispose()
    {
        if (OperatingSystem.IsLinux())
            Check(SetCapabilities([CapabilityVersion, 0], _capabilities));

        foreach (var path in _paths.Where(Path.Exists))
            File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly);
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
}
