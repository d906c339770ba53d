/*
 * Checks how a second start hands its link to the running game through a file in the data folder.
 * The constructor claims a fresh folder and listens, HandOver plays the second start, and passes
 * of _loop let the listener pick up the request and add it to _starts. The tests then look at
 * _starts, the log and what is left in the folder. Some put something other than a proper request
 * at the Request path first.
 */
using System.Diagnostics;
using Brindlecove.Tellmoor.App;

namespace Brindlecove.Tellmoor.Play;

/// <summary>A later start leaves its link in a file of the data folder, where anything else may lie as well.</summary>
public sealed class SecondStartTests : IDisposable
{
    private const string Link = "tellmoorgame://open/chat?name=mira";

    private readonly TempFolder _folder = new();
    private readonly TestLoop _loop = new();
    private readonly SingleInstance _instance;
    /// <summary>
    /// In order of arrival; null stands for a start without a link.
    /// </summary>
    private readonly List<string?> _starts = [];

    public SecondStartTests()
    {
        _instance = SingleInstance.Claim(_folder.Path)!;
        // Not awaited, because it goes on listening while the test runs.
        _instance.Listen(_starts.Add).Forget();
    }

    private string Request => _folder["second-start.txt"];

    public void Dispose()
    {
        // The folder goes last, after the loop and the instance that use it.
        _loop.Dispose();
        _instance.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_link_reaches_the_running_game_once()
    {
        // Both come before the loop looks, so the later one replaces this link, and _starts begins
        // with null.
        SingleInstance.HandOver(_folder.Path, Link);
        SingleInstance.HandOver(_folder.Path, null);
        _loop.Pass(1);
        SingleInstance.HandOver(_folder.Path, Link);
        _loop.Pass(1);

        Assert.Equal([null, Link], _starts);
        // The pattern also catches a request left under a changed name.
        Assert.Empty(Directory.GetFiles(_folder.Path, "second-start*"));
    }

    [Theory]
    [InlineData("pipe", "is a FIFO")]
    [InlineData("300 MB", "is 314572800 bytes, over 4096")]
    [InlineData("a little too long", "is 4097 bytes, over 4096")]
    public void Anything_but_a_short_file_is_ignored_unread_and_the_next_link_still_arrives(string what, string logged)
    {
        Assert.SkipWhen(what == "pipe" && OperatingSystem.IsWindows(), "Windows has no pipes in folders.");
        using var unblock = new CancellationTokenSource();
        switch (what)
        {
            case "pipe":
                // Opening a FIFO to read blocks until somebody writes, so a listener that merely
                // opened the request would hang here.
                Process.Start("mkfifo", [Request]).WaitForExit();
                Assert.True(File.Exists(Request));
                ReleaseReaderLater(unblock.Token);
                break;
            case "300 MB":
                // Sets the length without writing any content: 300 times 1,048,576 is the
                // 314572800 in the log.
                using (var file = File.Create(Request))
                    file.SetLength(300L << 20);
                break;
            default:
                // One byte over the limit, as these characters take one byte each. It begins with
                // a good link, so only its size can get it refused.
                File.WriteAllText(Request, Link + new string('&', 4097 - Link.Length));
                break;
        }

        _loop.Pass(1);
        // The pass came back by itself, so the rescuing writer is no longer needed.
        unblock.Cancel();
        Assert.Empty(_starts);
        Assert.Contains(_loop.Log, line => line.Level == LogLevel.Warning && line.Text.Contains(logged));
        // The refused file is removed as well, which clears the way for the next link.
        Assert.False(File.Exists(Request));

        SingleInstance.HandOver(_folder.Path, Link);
        _loop.Pass(1);
        Assert.Equal([Link], _starts);
    }

    [Fact]
    public void What_stands_beside_the_request_stops_no_link_and_a_request_that_cannot_be_taken_is_complained_of_once()
    {
        // Where an earlier version of the game moved each request before it read it.
        Directory.CreateDirectory(Request + ".taken");
        SingleInstance.HandOver(_folder.Path, Link);
        _loop.Pass(1);
        Assert.Equal([Link], _starts);

        SingleInstance.HandOver(_folder.Path, null);
        // Ten passes fail to take the request, yet only one complaint may be logged.
        using (new WriteProtection([_folder.Path], everyThread: true))
            _loop.Pass(10);
        Assert.Single(_loop.Log, line => line.Text.Contains("Cannot take a second start's link"));
        Assert.Equal([Link], _starts);

        // The request outlasted the failures and is delivered once the folder can be written
        // again.
        _loop.Pass(1);
        Assert.Equal([Link, null], _starts);
        Assert.Equal([Request + ".taken"], Directory.GetFileSystemEntries(_folder.Path, "second-start*"));
    }

    // Should the pipe be opened, a writer that comes and goes lets the reader go on, so that the test fails rather than hangs.
    private void ReleaseReaderLater(CancellationToken unblock) => Task.Run(async () =>
    {
        // Cancelling ends the task here, before it writes. The pattern below finds the pipe even
        // if it was renamed.
        await Task.Delay(TimeSpan.FromSeconds(5), unblock);
        foreach (var pipe in Directory.GetFiles(_folder.Path, "second-start*"))
            await File.WriteAllTextAsync(pipe, "", CancellationToken.None);
    });
}
