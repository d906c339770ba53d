using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlecove.Testing;

/// <summary>An X server of its own, with a real pointer and keyboard worked by xdotool.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Process _server;

    public VirtualDisplay(int width = 1400, int height = 1200)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path, "-nocursor", "-noreset"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new TestFailure($"Xvfb did not start: {_server.StandardError.ReadToEnd()}")}";
    }

    /// <summary>The value for the DISPLAY variable.</summary>
    public string Name { get; }

    public static void Terminate(Process process) => Kill(process.Id, signal: 15);

    /// <summary>Opens a window of this process on the display. A process can have one at a time.</summary>
    public GameWindow OpenWindow(string title)
    {
        // Native libraries do not see what Environment.SetEnvironmentVariable sets.
        SetVariable("DISPLAY", Name, overwrite: true);
        return new GameWindow(title);
    }

    /// <summary>Runs an xdotool command line and returns what it printed.</summary>
    public string Do(string command)
    {
        var start = new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } };
        start.Environment["LC_ALL"] = "C.UTF-8";
        using var xdotool = Process.Start(start)!;
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return xdotool.ExitCode == 0 ? output : throw new TestFailure($"xdotool {command} failed.");
    }

    /// <summary>A pixel of the screen, read from the X window dump that the server keeps its picture in.</summary>
    public SKColor PixelAt(int x, int y)
    {
        const int ColorEntrySize = 12;
        using var dump = new BinaryReader(File.Open(_folder["Xvfb_screen0"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var (headerSize, bytesPerLine, colorCount) = (HeaderField(0), HeaderField(12), HeaderField(19));
        dump.BaseStream.Position = headerSize + colorCount * ColorEntrySize + y * bytesPerLine + x * 4;
        return new SKColor(dump.ReadUInt32()).WithAlpha(255);

        int HeaderField(int index)
        {
            dump.BaseStream.Position = index * 4;
            return BinaryPrimitives.ReadInt32BigEndian(dump.ReadBytes(4));
        }
    }

    public void Dispose()
    {
        Terminate(_server);
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern void SetVariable(string name, string value, bool overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern void Kill(int process, int signal);
}
