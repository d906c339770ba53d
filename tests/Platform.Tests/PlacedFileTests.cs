/*
 * Puts FIFOs, folders, devices, links and oversized files where the platform keeps its own files,
 * and checks that it neither hangs on them nor touches what they lead to. Desktop.Place makes the
 * obstacle, then the platform runs inside WithinPatience, which fails the test if the work takes
 * too long. The assertions compare the log word for word, since a fault must be named once, and
 * check that the platform goes on with its defaults. The cloud is the exception: there the
 * operation itself fails.
 */
using Brindlecove.Platform.Local;

namespace Brindlecove.Platform.Tests;

/// <summary>
/// What a person or another program may put where the platform reads a file of its own: each is read only if it is a regular file
/// of its size, and anything else is named once in the log and read as a damaged file is.
/// </summary>
public sealed class PlacedFileTests : IDisposable
{
    // A FIFO's open or a device's endless read would hold the thread; this is how long one may take before the test calls it held.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Desktop _desktop = new();

    public void Dispose() => _desktop.Dispose();

    /// <summary>
    /// Six files times four kinds give 24 cases.
    /// </summary>
    public static TheoryData<string, string> FilesAndKinds => new MatrixTheoryData<string, string>(
        ["data/platform.json", "data/platform/purchases.json", "data/platform/notifications.json", "data/platform/installation.json",
            "data/platform/account.json", "store.json"],
        ["FIFO", "folder", "device", "huge file"]);

    [Theory]
    [MemberData(nameof(FilesAndKinds))]
    public void A_platform_file_that_is_not_a_regular_file_of_its_size_is_named_once_and_read_as_a_damaged_one(string name, string kind)
    {
        // A sound catalogue lets the update check succeed in the cases that spoil another file.
        // When the catalogue is the file under test, it is deleted again to free its place for the
        // obstacle.
        _desktop.Write("store.json", """{ "NewestVersion": "1.9.0" }""");
        if (name == "store.json")
            File.Delete(_desktop[name]);
        // Place returns the words that the log must give as the reason, so the expected line below
        // follows the kind.
        var why = _desktop.Place(name, kind);

        // The start is inside the time limit as well, because it may read some of these files
        // itself.
        var (lastAddress, permission, update) = WithinPatience(() =>
        {
            var platform = _desktop.Start();
            platform.SignIn.Configuration = new SignInConfiguration { WebClientId = "", RequestIdToken = true };
            var signIn = platform.SignIn.SignInAsync();
            var sheet = Assert.IsType<AccountSheet>(platform.Sheets.Current);
            sheet.Close();
            // The sheet was closed without an address, so the sign-in may fail or still be pending
            // but must not succeed.
            Assert.False(signIn.IsCompletedSuccessfully);
            Assert.Null(platform.Notifications.QueryLastRespondedAsync().Result);
            return (sheet.LastAddress, Answer(platform, platform.Notifications.RequestPermissionAsync),
                Answer(platform, platform.Updates.GetUpdateInfoAsync));
        });

        // The predicate leaves room for other lines in the log, but a second "Cannot read" would
        // fail the test.
        var line = Assert.Single(_desktop.Log, line => line.StartsWith("Cannot read", StringComparison.Ordinal));
        Assert.StartsWith($"Cannot read {_desktop[name]}: {_desktop[name]} {why}", line);
        // An empty address and a granted permission are what damaged files give too.
        Assert.Equal(("", NotificationPermission.Granted), (lastAddress, permission));
        Assert.Equal(name == "store.json" ? UpdateError.ErrorStoreUnreachable : UpdateError.NoError, update.Error);
    }

    [Fact]
    public void Settings_that_are_read_at_each_use_name_a_fault_once_until_it_changes_and_are_read_again_once_mended()
    {
        _desktop.Place("data/platform.json", "FIFO");
        var platform = _desktop.Start();

        WithinPatience(() => Answer(platform, platform.Notifications.RequestPermissionAsync));
        // The second request meets the same FIFO and must add no line, while the folder put there
        // next is a new fault and gets its own.
        WithinPatience(() => Answer(platform, platform.Notifications.RequestPermissionAsync));
        File.Delete(_desktop["data/platform.json"]);
        _desktop.Place("data/platform.json", "folder");
        WithinPatience(() => Answer(platform, platform.Notifications.RequestPermissionAsync));
        // With the folder gone and a sound file in its place, the next request must read the new
        // value without a restart.
        Directory.Delete(_desktop["data/platform.json"]);
        _desktop.Write("data/platform.json", """{ "NotificationsDenied": true }""");

        Assert.Equal(NotificationPermission.Denied, Answer(platform, platform.Notifications.RequestPermissionAsync));
        // The slice starts just after the space of the last " is ", so a line that ends in "... is
        // a FIFO." gives "is a FIFO." whatever the path.
        Assert.Equal(["is a FIFO.", "is a folder."], _desktop.Log.Select(line => line[(line.LastIndexOf(" is ", StringComparison.Ordinal) + 1)..]));
    }

    [Fact]
    public void A_push_that_is_not_a_regular_file_of_a_messages_size_is_set_aside_at_once_and_named_once()
    {
        var platform = _desktop.Start();
        List<PushMessage> messages = [];
        platform.Push.MessageReceived += (_, message) => messages.Add(message);
        _desktop.Place("data/platform/inbox/a.json", "FIFO");
        // SetLength gives the file its size without writing content: 100 << 20 is 104,857,600, the
        // number that the log must name.
        using (var huge = File.Create(_desktop["data/platform/inbox/b.json"]))
            huge.SetLength(100 << 20);
        _desktop.Write("elsewhere.json", """{ "From": "another program's" }""");
        // The link leads to a push that would be readable, so being a link is the one reason left
        // for setting it aside.
        File.CreateSymbolicLink(_desktop["data/platform/inbox/c.json"], _desktop["elsewhere.json"]);
        _desktop.Write("data/platform/inbox/d.json", """{ "From": "news", "Body": "Hello" }""");

        WithinPatience(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                _desktop.Now += TimeSpan.FromSeconds(1);
                platform.Update();
            }
        });

        Assert.Equal([new("news", "Hello")], messages);
        Assert.Equal(["a.json.bad", "b.json.bad", "c.json.bad"], Directory.GetFiles(_desktop["data/platform/inbox"]).Select(Path.GetFileName).Order());
        // Three refusals and one taken push make up the whole log, in the order of the names, so
        // no file was reported again at the later polls.
        Assert.Equal(
            [
                $"Set aside the push {_desktop["data/platform/inbox/a.json"]}: it is a FIFO.",
                $"Set aside the push {_desktop["data/platform/inbox/b.json"]}: it is 104857600 bytes, over 1048576.",
                $"Set aside the push {_desktop["data/platform/inbox/c.json"]}: it is a link.",
                $"Deleted {_desktop["data/platform/inbox/d.json"]}: the push was taken.",
            ],
            _desktop.Log);
        // Setting c.json aside renames the link and leaves its target where it was.
        Assert.True(File.Exists(_desktop["elsewhere.json"]));
    }

    [Fact]
    public void A_link_in_place_of_the_inbox_is_replaced_by_a_folder_and_what_it_led_to_is_neither_read_nor_renamed()
    {
        var platform = _desktop.Start();
        List<PushMessage> messages = [];
        platform.Push.MessageReceived += (_, message) => messages.Add(message);
        string[] others = ["package.json", "tsconfig.json", "data.json"];
        // The files have the names and the form of pushes, so a platform that followed the link
        // would deliver them or rename them.
        foreach (var name in others)
            _desktop.Write($"project/{name}", """{ "From": "a project", "Body": "not a push" }""");
        Directory.CreateDirectory(_desktop["data/platform"]);
        Directory.CreateSymbolicLink(_desktop["data/platform/inbox"], _desktop["project"]);

        for (var i = 0; i < 3; i++)
        {
            _desktop.Now += TimeSpan.FromSeconds(1);
            platform.Update();
        }

        Assert.Empty(messages);
        Assert.Equal(others.Order(), Directory.GetFiles(_desktop["project"]).Select(Path.GetFileName).Order());
        // LinkTarget is null for a real folder, so the link itself was replaced and the project
        // folder left as it was.
        Assert.Null(new DirectoryInfo(_desktop["data/platform/inbox"]).LinkTarget);
        Assert.StartsWith($"The folder {_desktop["data/platform/inbox"]} was a link to {_desktop["project"]}", Assert.Single(_desktop.Log));
    }

    /// <summary>
    /// A hard link cannot be told from a regular file by its type, so that case expects no refusal:
    /// the event must be written, yet the other name of the same file must keep its text.
    /// </summary>
    [Theory]
    [InlineData("a link", "is a link")]
    [InlineData("a FIFO", "is a FIFO")]
    [InlineData("a hard link", null)]
    public void Analytics_are_never_written_into_what_another_program_put_in_place_of_their_file(string what, string? why)
    {
        var platform = _desktop.Start();
        var events = _desktop["data/platform/events.jsonl"];
        _desktop.Write("elsewhere.txt", "another's");
        Directory.CreateDirectory(_desktop["data/platform"]);
        switch (what)
        {
            case "a link":
                File.CreateSymbolicLink(events, _desktop["elsewhere.txt"]);
                break;
            case "a FIFO":
                _desktop.Place("data/platform/events.jsonl", "FIFO");
                break;
            default:
                // Anything but 0 means that the link was not made, and the case would then pass
                // without testing it.
                Assert.Equal(0, Desktop.Link(_desktop["elsewhere.txt"], events));
                break;
        }

        WithinPatience(() =>
        {
            platform.EventAnalytics.Activate(new EventAnalyticsSettings { ApiKey = "", DataSending = true });
            platform.EventAnalytics.ReportEvent("first_open");
            platform.Update();
        });

        // Checked for every case, whether the write was refused or went ahead.
        Assert.Equal("another's", File.ReadAllText(_desktop["elsewhere.txt"]));
        if (why is null)
            Assert.Contains("first_open", File.ReadAllText(events));
        else
            Assert.Equal($"Cannot write {events}: {events} {why}.", Assert.Single(_desktop.Log));
    }

    [Fact]
    public async Task A_FIFO_in_the_cloud_folder_fails_the_operation_as_a_damaged_file_does()
    {
        var platform = _desktop.Start();
        // The check runs while the cloud is still sound, so that the errors below come from the
        // operations and not from the check.
        await platform.CloudRuntime.CheckDependenciesAsync();
        _desktop.Place("cloud/tree.json", "FIFO");
        _desktop.Place("cloud/files/ann/save.db", "FIFO");

        // WaitAsync ends in a TimeoutException when the FIFO holds the read. That is not an
        // IOException, so the test fails instead of hanging.
        var tree = await Assert.ThrowsAsync<IOException>(() => platform.CloudTree.GetAsync(["users"]).WaitAsync(Patience));
        var download = await Assert.ThrowsAsync<IOException>(
            () => platform.CloudFiles.DownloadAsync(new CloudObject("", "ann", "save.db"), _desktop["copy"]).WaitAsync(Patience));

        Assert.EndsWith("tree.json is a FIFO.", tree.Message);
        Assert.EndsWith("save.db is a FIFO.", download.Message);
        Assert.False(File.Exists(_desktop["copy"]));
    }

    /// <summary>
    /// The work runs on another thread because a blocked open cannot be interrupted; the test can
    /// still give up and report it. An assertion that fails inside the work comes out of Wait
    /// wrapped in an AggregateException.
    /// </summary>
    private static T WithinPatience<T>(Func<T> work)
    {
        var running = Task.Run(work);
        Assert.True(running.Wait(Patience), "The platform was held by what lies in place of a file.");
        return running.Result;
    }

    private static void WithinPatience(Action work) => WithinPatience(() =>
    {
        work();
        return true;
    });

    /// <summary>
    /// Gives the platform up to ten frames, as an answer may need a file that is read off this
    /// thread. If it is still missing then, Result waits for it, which is why most calls run inside
    /// WithinPatience.
    /// </summary>
    private static T Answer<T>(LocalPlatform platform, Func<Task<T>> ask)
    {
        var answer = ask();
        for (var frame = 0; frame < 10 && !answer.IsCompleted; frame++)
            platform.Update();
        return answer.Result;
    }
}
