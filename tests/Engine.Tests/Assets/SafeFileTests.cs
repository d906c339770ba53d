/*
 * Checks what SafeFile.Read accepts and how it refuses the rest. The theory builds one kind of
 * thing at a path, reads it on another thread and compares either the length read or the message
 * of the refusal; the fact covers paths at which there is nothing.
 */
using System.Diagnostics;

namespace Brindlecove.Engine.Tests.Assets;

public sealed class SafeFileTests : IDisposable
{
    private const int Bound = 10;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("ten bytes", true, "10 bytes")]
    [InlineData("nothing", true, "0 bytes")]
    [InlineData("eleven bytes", true, "is 11 bytes, over 10")]
    [InlineData("a link to ten bytes", true, "10 bytes")]
    [InlineData("a link to ten bytes", false, "is a link")]
    [InlineData("a link to a FIFO", true, "is a FIFO")]
    [InlineData("a folder", true, "is a folder")]
    public void A_file_is_read_whole_only_if_it_is_a_regular_file_within_its_bound(string what, bool followsLinks, string outcome)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && what.Contains("FIFO"), "Windows has no FIFOs in folders.");
        var path = _folder["file"];
        switch (what)
        {
            case "ten bytes" or "nothing" or "eleven bytes":
                // The sizes sit on the bound of 10, at nothing, and one byte over it.
                File.WriteAllBytes(path, new byte[what switch { "ten bytes" => 10, "nothing" => 0, _ => 11 }]);
                break;
            case "a link to ten bytes":
                File.WriteAllBytes(_folder["target"], new byte[10]);
                File.CreateSymbolicLink(path, _folder["target"]);
                break;
            case "a link to a FIFO":
                // Waited for, so that the FIFO is there before the read begins.
                Process.Start("mkfifo", [_folder["target"]]).WaitForExit();
                File.CreateSymbolicLink(path, _folder["target"]);
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        // Opening a FIFO that nobody writes to can block for good. On a task of its own, such a
        // read fails the test after 30 seconds instead of hanging the run.
        var read = Task.Run(() =>
        {
            try
            {
                return $"{SafeFile.Read(path, Bound, followsLinks).Length} bytes";
            }
            catch (IOException refused) when (refused is not FileNotFoundException)
            {
                return refused.Message;
            }
        });

        Assert.True(read.Wait(TimeSpan.FromSeconds(30)), "The read was held.");
        // An outcome that ends in "bytes" is a successful read. The others are messages, completed
        // with path and full stop: "is 11 bytes, over 10" ends in a number and so counts as one.
        Assert.Equal(outcome.EndsWith("bytes", StringComparison.Ordinal) ? outcome : $"{path} {outcome}.", read.Result);
    }

    [Fact]
    public void Nothing_at_the_path_is_a_missing_file_and_nothing_above_it_a_missing_folder()
    {
        Assert.Throws<FileNotFoundException>(() => SafeFile.Read(_folder["file"], Bound));
        Assert.Throws<DirectoryNotFoundException>(() => SafeFile.Read(_folder["folder/file"], Bound));
        File.WriteAllText(_folder["plain"], "");
        // Here the parent exists but is a file, which has to be reported like a folder that is
        // missing.
        Assert.Throws<DirectoryNotFoundException>(() => SafeFile.Read(_folder["plain/file"], Bound));
    }
}
