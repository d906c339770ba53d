/*
 * Tests the local platform through what a game sees of it: notifications, settings, analytics,
 * updates, pushes and sheets. A test writes files under the Desktop's folders, starts a platform
 * on them, moves the Desktop's clock by hand and calls Update, which stands for a frame and
 * delivers what has fallen due. A second Start on the same Desktop plays the next run of the game
 * and sees what the first left on disk. Poll, Listen and Answer hold the steps that several tests
 * repeat.
 */
using Brindlecove.Platform.Local;

namespace Brindlecove.Platform.Tests;

public sealed class LocalPlatformTests : IDisposable
{
    private readonly Desktop _desktop = new();

    public void Dispose() => _desktop.Dispose();

    [Fact]
    public async Task A_notification_that_fell_due_between_runs_is_not_announced_but_can_be_opened()
    {
        _desktop.Start().Notifications.Schedule(new Notification(7, "Mira", "Online", "link"), _desktop.Now.AddHours(1));
        // The first platform gets no Update after this, so the notification falls due at one hour
        // while nothing runs, and the next start finds it an hour late.
        _desktop.Now += TimeSpan.FromHours(2);

        var platform = _desktop.Start();
        var received = Listen(platform);
        platform.Update();

        Assert.Empty(received);
        Assert.Null(await platform.Notifications.QueryLastRespondedAsync());
        // The id given to the start is that of the notification scheduled above. A plain start, as
        // before, answers null although the notification was delivered.
        Assert.Equal("link", (await _desktop.Start(openedNotification: 7).Notifications.QueryLastRespondedAsync())?.Data);
    }

    [Fact]
    public void The_systems_notifier_is_used_only_while_minimized_and_a_new_schedule_replaces_the_old()
    {
        var platform = _desktop.Start();
        var received = Listen(platform);
        platform.Notifications.Schedule(new Notification(1, "seen", ""), _desktop.Now);
        platform.Notifications.Schedule(new Notification(2, "replaced", ""), _desktop.Now);
        // Id 2 again, now due a minute later. If the earlier schedule survived, the first Update
        // would add "replaced" to the titles.
        platform.Notifications.Schedule(new Notification(2, "away", ""), _desktop.Now.AddMinutes(1));

        platform.Update();
        platform.Minimized = true;
        _desktop.Now += TimeSpan.FromMinutes(1);
        platform.Update();
        // Nothing has changed since the last Update, so this one shows that a delivered
        // notification is not announced twice.
        platform.Update();

        Assert.Equal(["seen", "away"], received);
        // "seen" was raised while the window was open, so it reached the Received event but not
        // the system's notifier.
        Assert.Equal("away", Assert.Single(_desktop.Notified).Title);
    }

    [Fact]
    public void Damaged_files_are_logged_and_stop_nothing()
    {
        _desktop.Write("data/platform.json", """{ "Cloud": "Sunny" }""");
        _desktop.Write("data/platform/notifications.json", """{ "Scheduled": [{}] }""");
        // All three files are well-formed JSON that cannot become what their readers expect: a
        // setting with a wrong value, an entry without its fields and a bare null. Each must give
        // one line in the log and leave the defaults in force.
        _desktop.Write("data/platform/installation.json", "null");

        var platform = _desktop.Start();

        Assert.Equal(NotificationPermission.Granted, Answer(platform, platform.Notifications.RequestPermissionAsync));
        Assert.Null(platform.Notifications.QueryLastRespondedAsync().Result);
        Assert.Equal(3, _desktop.Log.Count(line => line.StartsWith("Cannot read")));
    }

    /// <summary>
    /// Both rows come near 16 MiB from opposite ends: 120,000 short entries, or five entries whose
    /// texts alone take 5 × 3,200,000 = 16,000,000 bytes.
    /// </summary>
    [Theory]
    [InlineData(60_000, 60_000, 62)]
    [InlineData(2, 3, 3_200_000)]
    public void A_tray_near_its_files_bound_keeps_its_newest_in_a_file_that_the_next_start_reads(int due, int delivered, int textLength)
    {
        var text = new string('x', textLength);
        var shown = Enumerable.Range(0, delivered).Select(Notification);
        // Times run from due seconds ago to one second ago, so with due = 2 they are -2 and -1
        // seconds and have passed before the start. Ids go on from the delivered ones, which makes
        // a higher id the newer notification.
        var scheduled = Enumerable.Range(0, due).Select(i => $$"""{"Time":"{{_desktop.Now.AddSeconds(i - due):O}}","Notification":""" + Notification(delivered + i) + "}");
        _desktop.Write("data/platform/notifications.json", $"{{\"Delivered\":[{string.Join(',', shown)}],\"Scheduled\":[{string.Join(',', scheduled)}]}}");
        // Guards the test's own premise: the file must still be within the bound of 16,777,216
        // bytes, yet so near it that it cannot simply grow.
        Assert.InRange(new FileInfo(_desktop["data/platform/notifications.json"]).Length, 15 << 20, 16 << 20);

        // Ids so far run from 0 to last - 1, so last is free and marks the newest notification.
        var (last, platform) = (delivered + due, _desktop.Start());
        platform.Notifications.Schedule(new Notification(last, Title(last), text), _desktop.Now);
        Restart();
        var kept = Delivered();
        Restart();

        Assert.InRange(new FileInfo(_desktop["data/platform/notifications.json"]).Length, 1, 16 << 20);
        Assert.DoesNotContain(_desktop.Log, line => line.StartsWith("Cannot"));
        Assert.InRange(kept.Count, 2, 50);
        // What is kept must be an unbroken run that ends with the newest. With last = 5 and three
        // kept, the range starts at 5 + 1 - 3 = 3 and gives n3, n4, n5.
        Assert.Equal(Enumerable.Range(last + 1 - kept.Count, kept.Count).Select(Title), kept);
        // The second restart must read the trimmed file and leave the same list, which it could
        // not do if the file were refused or trimmed again.
        Assert.Equal(kept, Delivered());

        // A call waits for the file, which is read off the calling thread.
        void Restart() => Assert.Null(_desktop.Start().Notifications.QueryLastRespondedAsync().Result);
        static string Title(int id) => $"n{id}";
        string Notification(int id) => $$"""{"Id":{{id}},"Title":"{{Title(id)}}","Text":"{{text}}"}""";
        List<string> Delivered() => [.. System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(_desktop["data/platform/notifications.json"]))!["Delivered"]!
            .AsArray().Select(notification => (string)notification!["Title"]!)];
    }

    [Fact]
    public void A_file_that_would_be_longer_than_its_reader_takes_is_not_written_and_the_old_one_stays()
    {
        new PlatformSettings { Offline = true }.Save(_desktop["data"]);
        var sound = File.ReadAllText(_desktop["data/platform.json"]);
        // The link alone is 1,048,576 characters, exactly the bound, so the JSON around it takes
        // the file over.
        var huge = new PlatformSettings { Attribution = new(DeferredLink: new string('x', 1 << 20)) };

        Assert.Contains("over 1048576 bytes", Assert.ThrowsAny<IOException>(() => huge.Save(_desktop["data"])).Message);
        Assert.Equal(sound, File.ReadAllText(_desktop["data/platform.json"]));
        // The settings file stands alone in its folder, so the refused save left no partial file
        // beside it.
        Assert.Equal([_desktop["data/platform.json"]], Directory.GetFiles(_desktop["data"]));
    }

    [Fact]
    public void Analytics_files_are_capped_and_an_unwritable_one_is_logged_once()
    {
        // A folder in the place of the crash file makes every attempt to write that file fail,
        // while the events file beside it stays writable.
        Directory.CreateDirectory(_desktop["data/platform/crashes.jsonl"]);
        var platform = _desktop.Start();
        platform.EventAnalytics.Activate(new EventAnalyticsSettings { ApiKey = "", DataSending = true });

        for (var i = 0; i < 50; i++)
        {
            // Fifty events of 100,000 characters make over 5,000,000 bytes, more than twice what
            // the files may hold together at the end.
            platform.EventAnalytics.ReportEvent(new string('x', 100_000));
            platform.EventAnalytics.ReportError("group", "message");
            platform.Update();
        }

        // The pattern takes in any further file that starts with events., so the cap is checked on
        // their sum.
        var files = new DirectoryInfo(_desktop["data/platform"]).GetFiles("events.*");
        Assert.InRange(files.Sum(file => file.Length), 1_000_000, 2_400_000);
        Assert.StartsWith("Cannot write", Assert.Single(_desktop.Log));
    }

    [Fact]
    public void An_installation_keeps_its_first_referrer_which_may_come_as_a_whole_link()
    {
        // The referrer is a parameter inside the link, and the part after referrer= is what must
        // be stored. The second start brings another one, which must not replace it.
        _desktop.Start(referrer: "https://store.example/app?id=game&referrer=Copy_UserID_ann");

        var platform = _desktop.Start(referrer: "Share_UserID_bob");

        Assert.Equal("Copy_UserID_ann", Answer(platform, platform.InstallReferrer.GetReferrerAsync));
    }

    /// <summary>
    /// The installed version is at least 1.9.0 and below 1.10.0, as the first two rows show.
    /// Compared as text, 1.10.0 would sort before 1.9.0 and no update would be offered.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", UpdateAvailability.UpdateAvailable)]
    [InlineData("1.9.0", UpdateAvailability.UpdateNotAvailable)]
    [InlineData("1.8.5", UpdateAvailability.UpdateNotAvailable)]
    [InlineData("soon", UpdateAvailability.Unknown)]
    public void Versions_are_compared_by_number(string newest, UpdateAvailability expected)
    {
        _desktop.Write("store.json", $$"""{ "NewestVersion": "{{newest}}" }""");
        var platform = _desktop.Start();

        Assert.Equal(new UpdateInfo(expected), Answer(platform, platform.Updates.GetUpdateInfoAsync));
    }

    [Fact]
    public void Each_file_in_the_inbox_is_one_message_and_an_unreadable_one_is_set_aside()
    {
        var platform = _desktop.Start();
        List<PushMessage> messages = [];
        platform.Push.MessageReceived += (_, message) => messages.Add(message);
        _desktop.Write("data/platform/inbox/a.json", "{");
        _desktop.Write("data/platform/inbox/b.json", """{ "From": "news", "Body": "Hello" }""");
        _desktop.Write("data/platform/inbox/c.json", """{ "From": "data" }""");

        for (var i = 0; i < 3; i++)
        {
            // The clock moves before each Update because the inbox is looked at as time passes;
            // without this, the rounds would all fall in the same instant.
            _desktop.Now += TimeSpan.FromSeconds(1);
            platform.Update();
        }

        // The messages come in the order of their file names, and the unreadable a.json ahead of
        // them holds up neither. A push without a Body equals a message made from its sender
        // alone.
        Assert.Equal([new("news", "Hello"), new("data")], messages);
        Assert.EndsWith("a.json.bad", Assert.Single(Directory.GetFiles(_desktop["data/platform/inbox"])));
    }

    [Fact]
    public void A_push_is_set_aside_whatever_its_name_and_what_keeps_the_inbox_from_being_emptied_is_logged_once()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux keeps names that are not UTF-8.");
        var platform = _desktop.Start();
        List<PushMessage> messages = [];
        platform.Push.MessageReceived += (_, message) => messages.Add(message);
        var inbox = _desktop["data/platform/inbox"];
        // The byte 0xFF never occurs in UTF-8, so this name cannot be turned into text and back.
        // The platform renames the file with the byte written as %FF, and the name starts with 0
        // to sort ahead of z.json.
        _desktop.WriteRaw("data/platform/inbox", [(byte)'0', 0xFF, .. "x.json"u8], "{");
        // A folder where it would be set aside keeps it in the inbox.
        _desktop.Write("data/platform/inbox/0%FFx.json.bad/kept.txt", "");
        _desktop.Write("data/platform/inbox/z.json", """{ "From": "news", "Body": "Hello" }""");

        Poll(platform, seconds: 10);
        // Ten polls with the stuck file in the inbox still deliver z.json, and deliver it once.
        Assert.Equal([new("news", "Hello")], messages);
        Assert.Single(_desktop.Log, line => line.StartsWith($"Cannot empty {inbox}"));

        // With the folder gone the next poll can finish the move, and the content must come
        // through the renaming unchanged.
        Directory.Delete(Path.Combine(inbox, "0%FFx.json.bad"), recursive: true);
        Poll(platform, seconds: 2);
        Assert.Equal("0%FFx.json.bad", Path.GetFileName(Assert.Single(Directory.GetFileSystemEntries(inbox))));
        Assert.Equal("{", File.ReadAllText(Path.Combine(inbox, "0%FFx.json.bad")));
        Assert.Contains($"Set aside the push {inbox}/0%FFx.json: its name is not UTF-8.", _desktop.Log);
    }

    [Fact]
    public void A_flood_of_pushes_that_cannot_be_read_is_summed_up_in_the_log()
    {
        var platform = _desktop.Start();
        platform.Push.MessageReceived += (_, _) => { };
        for (var i = 0; i < 30; i++)
            _desktop.Write($"data/platform/inbox/{i:00}.json", "{");

        Poll(platform, seconds: 3);
        Assert.Equal(30, Directory.GetFiles(_desktop["data/platform/inbox"], "*.json.bad").Length);
        // The first ten files get a line each; the other twenty are only counted until the
        // summary.
        Assert.Equal(10, _desktop.Log.Count(line => line.StartsWith("Set aside the push") && line.Contains("it cannot be read")));

        Poll(platform, seconds: 60);
        // The summary comes once about a minute has passed, gives 30 - 10 = 20 and names the last
        // file, 29.json.
        Assert.Single(_desktop.Log, line => line.StartsWith("20 more pushes set aside in 6") && line.Contains("29.json"));
        // Ten single lines and one summary make 11, so nothing else was logged in those 63
        // seconds.
        Assert.Equal(11, _desktop.Log.Count);
    }

    [Fact]
    public async Task Sheets_wait_their_turn_and_a_review_is_asked_for_until_it_is_given()
    {
        var platform = _desktop.Start();
        List<Type?> shown = [];
        platform.Sheets.Changed += () => shown.Add(platform.Sheets.Current?.GetType());

        platform.Share.Open("Share", "text");
        // The share sheet is still open, so the review's sheet waits behind it and the task stays
        // pending.
        var declined = platform.Review.LaunchFlowAsync();
        platform.Sheets.Current!.Close();
        // The first Close ended the share sheet and brought up the review's; this one declines the
        // review, which completes the task without counting as given.
        platform.Sheets.Current!.Close();
        await declined;
        var given = platform.Review.LaunchFlowAsync();
        Assert.IsType<ReviewSheet>(platform.Sheets.Current).Submit(5, "Lovely");
        await given;

        // Once a review was submitted, the flow completes at once and opens no sheet, so the list
        // below gains no entry from it.
        Assert.True(platform.Review.LaunchFlowAsync().IsCompleted);
        Assert.Equal([typeof(ShareSheet), typeof(ReviewSheet), null, typeof(ReviewSheet), null], shown);
    }

    /// <summary>
    /// Moves the clock a second at a time with an Update after each, as one long jump would give
    /// the inbox a single poll.
    /// </summary>
    private void Poll(LocalPlatform platform, int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            _desktop.Now += TimeSpan.FromSeconds(1);
            platform.Update();
        }
    }

    /// <summary>
    /// Returns the live list, which goes on filling at later Updates, so a test calls this before
    /// the Update it wants to observe.
    /// </summary>
    private static List<string> Listen(LocalPlatform platform)
    {
        List<string> titles = [];
        platform.Notifications.Initialize(new NotificationChannel("id", "name", "", NotificationPresentation.Alert));
        platform.Notifications.Received += notification => titles.Add(notification.Title);
        return titles;
    }

    /// <summary>
    /// Requires that the answer is not there before Update and then takes it after exactly one. The
    /// platform may not answer inside the call itself, since game code would then run before the
    /// call has returned its task.
    /// </summary>
    private static T Answer<T>(LocalPlatform platform, Func<Task<T>> ask)
    {
        var answer = ask();
        Assert.False(answer.IsCompleted);
        platform.Update();
        return answer.Result;
    }
}
