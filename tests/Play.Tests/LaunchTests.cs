/*
 * Runs the built program as a separate process, mostly on a virtual X display, and judges it by
 * its exit code, its console, its log and the pixels it draws. A typical test prepares files in
 * the temporary folder, calls Start, waits with WaitFor or WaitForLog, asks the game to end and
 * collects the results with Finish. Saves are prepared by playing the game inside the test process
 * with Driver, which must be closed before the program opens the same folder. What a test wants to
 * know of a living game has to be read before it is terminated.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Brindlecove.Tellmoor.App;
using SkiaSharp;

namespace Brindlecove.Tellmoor.Play;

/// <summary>The program itself, started as a player starts it.</summary>
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// A limit and not a delay: the waits return as soon as their condition holds, so a generous
    /// value costs time only when something fails.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The window library's message box.
    private static readonly SKColor BoxGrey = new(191, 184, 191);

    // The game's cards.
    private static readonly SKColor Raised = new(0x30, 0x25, 0x48);

    /// <summary>
    /// The working directory of the started programs, too: a relative argument such as "--cloud-dir
    /// cloud" means the same place as _folder["cloud"].
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The test framework makes a new instance for each case, so the skip covers them all, and each
    /// case has a folder of its own.
    /// </summary>
    public LaunchTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs X11.");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The folder "nowhere" does not exist, while "." is the working directory with its broken
    /// catalog. The last case passes no argument of its own and fails because Start gives an empty
    /// display by default.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "'--fullscreen' is neither an option nor")]
    [InlineData("https://example.org", "nor a tellmoorgame:// link")]
    [InlineData("--cloud-dir", "--cloud-dir")]
    [InlineData("--content nowhere", "'nowhere' is neither a content folder")]
    [InlineData("--content .", "Cannot use the content in")]
    [InlineData("", "There is no display")]
    public void A_start_that_cannot_work_says_why_in_one_line(string arguments, string reason)
    {
        File.WriteAllText(_folder["catalog.json"], "not a catalog");

        var (exitCode, _, errors) = Finish(Start(arguments));

        Assert.Equal(1, exitCode);
        // Assert.Single makes a second line, such as one of a stack trace, fail the test.
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Theory]
    [InlineData("--data-dir data --content fontless", "Cannot load the fonts")]
    public void A_start_that_cannot_work_shows_its_line_in_a_box_too_for_a_player_without_a_terminal(string arguments, string reason)
    {
        // The content is rebuilt from links, one for each file, so that a font can be missing
        // without copying the rest.
        foreach (var file in Directory.EnumerateFiles(Repository.Content, "*", SearchOption.AllDirectories))
        {
            var link = new FileInfo(Path.Combine(_folder["fontless"], Path.GetRelativePath(Repository.Content, file)));
            link.Directory!.Create();
            link.CreateAsSymbolicLink(file);
        }
        // Deletes the link alone; the font in the repository stays.
        File.Delete(Path.Combine(_folder["fontless"], Fonts.RegularKey));
        using var display = new VirtualDisplay(800, 600);

        // The arguments name the data folder already, so Start must not add it again.
        var game = Start(arguments, withDataFolder: false, display: display.Name);
        // The box's height on the screen is not fixed here, so the middle column is searched from
        // top to bottom. A game that has exited ends the wait early.
        var hasShown = SpinWait.SpinUntil(() => game.HasExited || Enumerable.Range(0, 600).Any(y => display.PixelAt(400, y) == BoxGrey), Patience);
        // Read before the termination, since the point is that the game stays until the player has
        // seen the box.
        var isWaiting = !game.HasExited;
        VirtualDisplay.Terminate(game);
        // Killed for want of patience, it would end with the kill's code.
        var (exitCode, _, errors) = Finish(game, patience: TimeSpan.FromSeconds(10));

        Assert.True(hasShown && isWaiting, errors);
        Assert.Equal(1, exitCode);
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Theory]
    [InlineData("--help", "--notification <ID>")]
    [InlineData("--version", "1.")]
    public void Help_and_version_need_no_display(string option, string answer)
    {
        var (exitCode, output, _) = Finish(Start(option, withDataFolder: false));

        Assert.Equal(0, exitCode);
        Assert.Contains(answer, output);
    }

    [Fact]
    public void Every_option_reaches_the_game()
    {
        const string Link = "tellmoorgame://open/chat?name=mira";
        string[] folders = ["--data-dir", _folder["data"], "--cloud-dir", _folder["cloud"]];

        // The options are read in this process and nothing is started.
        var options = CommandLine.Read([.. folders, "--content", "http://localhost/c", "--referrer", "@a=b", "--notification", "7", Link]);

        var expected = new LaunchOptions(_folder["data"], _folder["cloud"]) { Referrer = "@a=b", Notification = "7", Link = Link };
        // A web address given as content becomes the content host, and the content folder stays
        // the repository's. Comparing the whole value catches an option that ends up in the wrong
        // place.
        Assert.Equal(expected with { ContentFolder = Repository.Content, ContentHost = new Uri("http://localhost/c") }, options);
    }

    [Fact]
    public void The_game_fits_a_small_display_draws_and_closes_cleanly_when_the_system_asks()
    {
        using var display = new VirtualDisplay(1024, 704);
        var game = Start("", display: display.Name);

        // The display is black until something is drawn, so another colour at its centre, 512 of
        // 1024 and 352 of 704, shows that the window has content.
        var hasDrawn = SpinWait.SpinUntil(() => game.HasExited || display.PixelAt(512, 352) != SKColors.Black, Patience);
        // The window can be asked for its size only while the game lives; otherwise the empty text
        // leaves the failure to the assertions below.
        var geometry = game.HasExited ? "" : display.Do("search --name ^Tellmoor$ getwindowgeometry");
        VirtualDisplay.Terminate(game);
        var (exitCode, _, errors) = Finish(game);

        Assert.True(hasDrawn && exitCode == 0, $"drawn: {hasDrawn}, exit code {exitCode}: {errors}");
        Assert.DoesNotContain("Exception", errors);
        Assert.Contains("360x640", geometry);
        // What the next start compiles ahead of the main thread, written down as the game closed.
        Assert.True(new FileInfo(Path.Combine(_folder["data"], "Cache", JitProfile.FileName)) is { Exists: true, Length: > 0 });
    }

    [Fact]
    public void With_FIFOs_in_place_of_the_platforms_files_the_game_draws_names_them_and_ends_when_the_system_asks()
    {
        // These five must be named in the log. The two added in the loop are FIFOs as well, but
        // the test asks only that the game gets past them.
        string[] files =
        [
            "platform.json", "platform/purchases.json", "platform/notifications.json", "platform/installation.json",
            $"Cache/{JitProfile.FileName}",
        ];
        foreach (var file in files.Append("platform/account.json").Append("platform/inbox/a.json"))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_folder[$"data/{file}"])!);
            // Opening a FIFO for reading normally blocks until someone opens it for writing, and
            // nobody does here, so a game that simply opened one would hang.
            Process.Start("mkfifo", [_folder[$"data/{file}"]]).WaitForExit();
        }

        using var display = new VirtualDisplay(1024, 704);
        var game = Start("", display: display.Name);

        var hasDrawn = SpinWait.SpinUntil(() => game.HasExited || display.PixelAt(512, 352) != SKColors.Black, Patience);
        var hasNamed = WaitFor(game, () => files.All(file => ReadLog().Contains($"{Path.Combine(_folder["data"], file)} is a FIFO.")));
        VirtualDisplay.Terminate(game);
        // A game stuck on a FIFO while it closes is killed after 20 s, and the kill's exit code
        // fails the check for 0.
        var (exitCode, _, errors) = Finish(game, TimeSpan.FromSeconds(20));

        Assert.True(hasDrawn && hasNamed, $"drawn: {hasDrawn}, the files named: {hasNamed}; the log:\n{ReadLog()}");
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a link")]
    public void What_stands_in_place_of_the_lock_file_is_replaced_by_a_file_and_the_game_plays(string what)
    {
        var lockFile = _folder["data/running.lock"];
        Directory.CreateDirectory(_folder["data"]);
        // The link's target does not exist. Opening the lock file through the link would create
        // it, so its absence at the end shows that the link was not followed.
        if (what == "a FIFO")
            Process.Start("mkfifo", [lockFile]).WaitForExit();
        else
            File.CreateSymbolicLink(lockFile, _folder["outside.lock"]);

        using var display = new VirtualDisplay();
        var game = Start("", display: display.Name);
        var hasPlayed = WaitForLog(game, "debug_start");
        VirtualDisplay.Terminate(game);
        var (exitCode, _, errors) = Finish(game);

        Assert.True(hasPlayed && exitCode == 0, $"played: {hasPlayed}, exit code {exitCode}: {errors}");
        Assert.False(Path.Exists(_folder["outside.lock"]));
        Assert.Contains($"Deleted {lockFile}: the lock file {(what == "a FIFO" ? "is a FIFO" : "is a link")}", errors);
        Assert.Null(new FileInfo(lockFile).LinkTarget);
    }

    /// <summary>
    /// With the lock file deleted under the running game, a second start finds none and has to
    /// notice the first in another way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_start_hands_its_link_to_the_running_game_and_exits(bool lockFileIsDeleted)
    {
        // The save is one that is through the first launch's questions, so that the game can go on
        // to the chat the link names.
        CopyNewSave(Path.Combine(Directory.CreateDirectory(_folder["data"]).FullName, "tellmoor.db"));
        using var display = new VirtualDisplay();
        var game = Start("", display: display.Name);
        WaitForLog(game, "debug_start");
        if (lockFileIsDeleted)
            File.Delete(Path.Combine(_folder["data"], "running.lock"));

        // It is given no display, so it could not have played.
        var (exitCode, _, errors) = Finish(Start("tellmoorgame://open/chat?name=mira"));
        var hasOpened = WaitForLog(game, "Open chat: mira");
        // Asked while the game still runs, for its hold on the database ends with it.
        var isRefused = IsDatabaseRefused();
        VirtualDisplay.Terminate(game);

        // In order: the game's exit code, the second start's exit code and its errors, then
        // whether the chat opened and the database was refused to this process.
        Assert.Equal((0, 0, "", true, true), (Finish(game).ExitCode, exitCode, errors, hasOpened, isRefused));
    }

    [Fact]
    public void Second_starts_during_the_backup_of_a_large_save_all_hand_over_and_the_backup_reaches_the_cloud()
    {
        // The padding makes the backup last long enough for other starts to fall within it.
        var save = SignedInSave(paddingMegabytes: 300);
        using var display = new VirtualDisplay();
        var game = Start("--cloud-dir cloud", display: display.Name);
        WaitForLog(game, "debug_before_privacy_policy");
        File.Delete(Path.Combine(_folder["data"], "running.lock"));

        // Given the display, one that came past the locks would play.
        var later = new List<Process>();
        // Starts another game about five times a second until the finished copy is in the cloud
        // folder. The patience and the game's own exit keep the loop from running on after a
        // failure.
        for (var waiting = Stopwatch.StartNew(); CloudCopy() is null && waiting.Elapsed < Patience && !game.HasExited; Thread.Sleep(200))
            later.Add(Start("--cloud-dir cloud", display: display.Name));
        // Three more come after the copy is there, to cover the moments after the backup.
        later.AddRange(Enumerable.Range(0, 3).Select(_ => Start("--cloud-dir cloud", display: display.Name)));
        var answers = later.Select(start => Finish(start, patience: TimeSpan.FromSeconds(15))).ToList();
        var isRefused = IsDatabaseRefused();
        VirtualDisplay.Terminate(game);
        var log = ReadLog();
        Finish(game);

        // Three starts are added in any case, so more than three means that at least one came
        // while the copy was still missing.
        Assert.True(answers.Count > 3, log);
        Assert.All(answers, answer => Assert.Equal((0, "Tellmoor is already running on this data folder."), (answer.ExitCode, answer.Output.Trim())));
        Assert.DoesNotContain("locked by another program", log);
        Assert.Equal("200", GemsIn(CloudCopy() ?? save));
        Assert.True(isRefused);

        // The game makes the cloud's folder only as it uploads.
        string? CloudCopy() => Directory.Exists(_folder["cloud"])
            ? Directory.EnumerateFiles(_folder["cloud"], "*.db", SearchOption.AllDirectories).FirstOrDefault()
            : null;
    }

    [Fact]
    public void A_backup_that_a_kill_cuts_off_is_made_at_the_next_start_and_its_partial_copy_is_deleted()
    {
        SignedInSave(paddingMegabytes: 200);
        using var display = new VirtualDisplay();
        var game = Start("--cloud-dir cloud", display: display.Name);
        // The temporary file shows that the upload has begun. The kill that follows gives the game
        // no chance to tidy up, so the file stays.
        var isUploading = WaitFor(game, () => CloudFiles("*.tmp").Length > 0);
        game.Kill();
        Finish(game);
        var leftBehind = CloudFiles("*.tmp");

        // Only a copy that has lain unchanged for long is known to be dead, on a share too.
        foreach (var copy in leftBehind)
            File.SetLastWriteTimeUtc(copy, DateTime.UtcNow.AddHours(-2));

        var next = Start("--cloud-dir cloud", display: display.Name);
        // Both are needed: the new copy under its final name, and the old partial one gone.
        var isMade = WaitFor(next, () => CloudFiles("tellmoor.db").Length > 0 && CloudFiles("*.tmp").Length == 0);
        VirtualDisplay.Terminate(next);
        Finish(next);

        Assert.True(isUploading && leftBehind.Length == 1, ReadLog());
        Assert.True(isMade, ReadLog());
        Assert.Contains("was cut off before it ended, and is made again", ReadLog());
        Assert.Equal("200", GemsIn(CloudFiles("tellmoor.db").Single()));

        // The cloud folder may not exist yet while a test is waiting, and then it counts as empty.
        string[] CloudFiles(string pattern) => Directory.Exists(_folder["cloud"])
            ? Directory.GetFiles(_folder["cloud"], pattern, SearchOption.AllDirectories)
            : [];
    }

    [Fact]
    public void A_save_that_another_program_holds_is_said_to_be_so_and_the_game_is_not_taken_for_running()
    {
        var save = SignedInSave(paddingMegabytes: 0);
        using var display = new VirtualDisplay();
        using var shell = Process.Start(new ProcessStartInfo("sqlite3", [save]) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        // The word is printed only after the transaction has begun, so reading it back proves that
        // the lock is held before the game starts.
        shell.StandardInput.WriteLine("BEGIN EXCLUSIVE; SELECT 'held';");
        Assert.Equal("held", shell.StandardOutput.ReadLine());

        var game = Start("", display: display.Name);
        var isStopped = WaitForLog(game, "is locked by another program");
        // The game has stopped at its message but still owns the data folder, so a second start
        // must be told that it is running, and not that the save is locked.
        var second = Finish(Start(""));
        VirtualDisplay.Terminate(game);
        var (exitCode, output, _) = Finish(game);
        // The end of its input makes the shell quit, which releases the save.
        shell.StandardInput.Close();
        shell.WaitForExit();

        Assert.True(isStopped, ReadLog());
        Assert.Equal(0, exitCode);
        Assert.DoesNotContain("already running", output);
        Assert.Contains("already running", second.Output);
    }

    [Fact]
    public void A_save_that_a_game_on_another_folder_holds_through_a_hard_link_is_said_to_be_so_in_the_window()
    {
        var save = Path.Combine(Directory.CreateDirectory(_folder["data"]).FullName, "tellmoor.db");
        CopyNewSave(save);
        Directory.CreateDirectory(_folder["linked"]);
        // Two names for one file: the data folders differ, so a lock on the folder cannot tell the
        // games apart, and only the database itself is shared.
        using (var link = Process.Start("ln", [save, Path.Combine(_folder["linked"], "tellmoor.db")]))
            link.WaitForExit();
        using var display = new VirtualDisplay();
        var first = Start("", display: display.Name);
        WaitForLog(first, "debug_start");

        var second = Start("--data-dir linked", withDataFolder: false, display: display.Name);
        var isRefused = WaitFor(second, () => ReadLog("linked").Contains("is the same file as one of another data folder"));
        // The second game must stay open to show its message, which it could not do if it had
        // exited as a second start does.
        var isWaiting = !second.HasExited;
        VirtualDisplay.Terminate(second);
        VirtualDisplay.Terminate(first);
        var (exitCode, output, _) = Finish(second);
        Finish(first);

        Assert.True(isRefused && isWaiting, ReadLog("linked"));
        Assert.Equal(0, exitCode);
        Assert.DoesNotContain("already running", output);
    }

    /// <summary>
    /// One folder may be read but not written, one name belongs to an ordinary file, and one is a
    /// link whose target is missing. All three are made for each case, and the argument picks one.
    /// </summary>
    [Theory]
    [InlineData("read-only")]
    [InlineData("file")]
    [InlineData("dangling")]
    [SupportedOSPlatform("linux")]
    public void A_data_folder_that_cannot_be_made_or_written_is_said_to_be_so_in_the_window(string folder)
    {
        var data = Directory.CreateDirectory(_folder["read-only"]);
        data.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        File.WriteAllText(_folder["file"], "");
        File.CreateSymbolicLink(_folder["dangling"], _folder["nowhere"]);
        using var display = new VirtualDisplay();

        // The log cannot be written there, so the console's is read as it comes.
        var game = Start($"--data-dir {folder}", withDataFolder: false, display: display.Name, mayOverridePermissions: false);
        // The lines arrive on other threads while the test searches them, so the queue has to be a
        // concurrent one.
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // The end of the stream is reported as a null line, stored as an empty one so that the
        // search can call Contains on it.
        game.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        game.BeginErrorReadLine();
        var isRefused = WaitFor(game, () => errors.Any(line => line.Contains($"Cannot use the folder '{_folder[folder]}'")));
        var isShown = WaitFor(game, () => ShowsCard(display));
        var isWaiting = !game.HasExited;
        VirtualDisplay.Terminate(game);
        // Finish cannot be used here: it would read the error stream a second way, which Process
        // does not allow once line-by-line reading has begun.
        game.WaitForExit(Patience);
        data.UnixFileMode |= UnixFileMode.UserWrite;

        Assert.True(isRefused && isShown && isWaiting, string.Join('\n', errors));
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>
    /// The back key comes once as Escape and once as mouse button 8, which X11 uses for going back.
    /// </summary>
    [Theory]
    [InlineData("keydown --window %1 Escape")]
    [InlineData("mousemove --window %1 20 20 mousedown 8")]
    [SupportedOSPlatform("linux")]
    public void A_stop_in_a_read_only_folder_speaks_the_saved_games_language_and_the_back_key_quits_from_it(string back)
    {
        // Saves the language and closes the game before the folder loses its write permission; the
        // save could not be made afterwards.
        Driver.Start(language: Language.Russian, setup: new Setup { DataFolder = _folder["data"] }).Dispose();
        var data = new DirectoryInfo(_folder["data"]) { UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute };
        using var display = new VirtualDisplay();

        // The log cannot be written there, so the console's is read as it comes.
        var game = Start("", display: display.Name, mayOverridePermissions: false);
        var output = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.OutputDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        game.BeginOutputReadLine();
        var isRussian = WaitFor(game, () => output.Any(line => line.EndsWith("says in Russian: Не удалось запустить игру")));
        // The line on the console may come before the window is drawn, and a key sent too early
        // could be lost, so the card is waited for as well.
        var isShown = WaitFor(game, () => ShowsCard(display));
        // The press alone: the game may have closed its window before a release would reach it.
        display.Do($"search --name ^Tellmoor$ {back}");
        var hasQuit = game.WaitForExit(Patience);
        if (!hasQuit)
            VirtualDisplay.Terminate(game);
        // Unlike the wait with a limit, this one also waits until the redirected output has been
        // read to its end, so the message below has all its lines.
        game.WaitForExit();
        // Files can be deleted from a folder only with the right to write in it, so the right is
        // given back before the temporary folder is cleared.
        data.UnixFileMode |= UnixFileMode.UserWrite;

        Assert.True(isRussian && isShown && hasQuit, string.Join('\n', output));
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>
    /// The first folder exists but is read-only. The second would lie beneath an ordinary file, so
    /// it cannot be created at all.
    /// </summary>
    [Theory]
    [InlineData("cloud")]
    [InlineData("save.txt/cloud")]
    [SupportedOSPlatform("linux")]
    public void A_cloud_folder_that_cannot_be_written_leaves_the_game_to_play_and_its_backups_say_so(string cloud)
    {
        // Must come before the permissions are changed: it backs up to the same cloud folder
        // itself and then deletes it.
        SignedInSave(paddingMegabytes: 0);
        Directory.CreateDirectory(_folder["cloud"]).UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        File.WriteAllText(_folder["save.txt"], "");
        using var display = new VirtualDisplay();

        // The backup is tried once the game has passed its start.
        var game = Start($"--cloud-dir {cloud}", display: display.Name, mayOverridePermissions: false);
        var hasFailed = WaitForLog(game, "Saved failed");
        var isWaiting = !game.HasExited;
        VirtualDisplay.Terminate(game);
        var (exitCode, _, errors) = Finish(game);
        Directory.CreateDirectory(_folder["cloud"]).UnixFileMode |= UnixFileMode.UserWrite;

        Assert.True(hasFailed && isWaiting, $"{errors}\n{ReadLog()}");
        Assert.Equal(0, exitCode);
        Assert.Contains($"The cloud folder {_folder[cloud]} cannot be", ReadLog());
    }

    /// <summary>
    /// A hold of 0.05 s is to be waited out and one of 30 s is not, so Take has to keep trying for
    /// a while and then give up with null.
    /// </summary>
    [Theory]
    [InlineData("0.05", true)]
    [InlineData("30", false)]
    public void A_folder_that_a_forked_child_holds_for_a_moment_is_taken_and_one_that_another_game_keeps_is_not(string seconds, bool isTaken)
    {
        var folder = Directory.CreateDirectory(_folder["data"]).FullName;

        // The command that flock forks keeps a copy of the locked descriptor, as the child of a game keeps one until it runs its program.
        using var holder = Process.Start(new ProcessStartInfo("flock", [folder, "sh", "-c", $"echo held; exec sleep {seconds}"])
        {
            RedirectStandardOutput = true,
        })!;
        // The command runs only once flock has the lock, so its word shows that the folder is
        // held.
        Assert.Equal("held", holder.StandardOutput.ReadLine());
        using var taken = FolderLock.Take(folder);
        // The sleep is a child of flock and could otherwise keep the lock for the rest of its 30
        // s.
        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();

        Assert.Equal(isTaken, taken is not null);
    }

    // In the margin of a card in the window of the default size, which is centred, where no text is.
    private static bool ShowsCard(VirtualDisplay display) => Enumerable.Range(120, 960).Any(y => display.PixelAt(480, y) == Raised);

    /// <summary>The data folder of a player who is signed in and has passed the gates, whose next start backs up at once.</summary>
    /// <returns>The database, which has 200 gems.</returns>
    private string SignedInSave(int paddingMegabytes)
    {
        // The block closes the game before its database is opened and changed below.
        using (var player = Driver.Start(setup: new Setup { DataFolder = _folder["data"], CloudFolder = _folder["cloud"] }))
        {
            player.AskToSignIn().ChooseAccount(Computer.Player);
            // Waits for the first backup to reach the cloud folder, so that deleting that folder
            // next does not cut into it.
            player.RunUntil(() => Directory.EnumerateFiles(_folder["cloud"], "*.db", SearchOption.AllDirectories).Any());
        }

        // What the log says from here on is the game's under test, not the player's who made the save.
        Directory.Delete(_folder["cloud"], recursive: true);
        Directory.Delete(Path.Combine(_folder["data"], "logs"), recursive: true);
        var save = Path.Combine(_folder["data"], "tellmoor.db");
        using var database = new global::SQLite.SQLiteConnection(save);
        // Without a stored backup time the next start makes a backup at once.
        database.Execute("DELETE FROM Settings WHERE Name = ?", SQLite.SqliteCloudStorage.DbBackupTime);
        // The known amount lets a test tell, from a copy in the cloud folder, that it was made
        // from this save.
        database.Execute("UPDATE Settings SET Value = '200' WHERE Name = ?", SQLite.Repositories.PlayerRepository.GemsKey);
        database.Execute("CREATE TABLE Padding (Bytes BLOB)");
        // Each row holds 100 MiB, so 300 gives three rows and 0 gives none; an amount between two
        // hundreds is rounded up.
        for (var megabytes = 0; megabytes < paddingMegabytes; megabytes += 100)
            database.Execute("INSERT INTO Padding VALUES (zeroblob(100 << 20))");

        return save;
    }

    private static string GemsIn(string save)
    {
        // Opened for reading only, so that looking at a copy cannot change it.
        using var database = new global::SQLite.SQLiteConnection(save, global::SQLite.SQLiteOpenFlags.ReadOnly);
        return database.ExecuteScalar<string>("SELECT Value FROM Settings WHERE Name = ?", SQLite.Repositories.PlayerRepository.GemsKey);
    }

    // This process is a second one to the game's, and is told so, as a game that came past the lock file would be.
    private bool IsDatabaseRefused()
    {
        using var loop = new TestLoop();
        using var database = new SQLite.SQLiteManager(new GameFolders(_folder["data"]));
        // The failure is kept and not thrown, because two things are checked: the message that was
        // logged and SQLite's own code, Busy.
        var failure = Record.Exception(() => loop.Run(database.OpenUpToDate("tellmoor.db")));
        loop.ExpectError("is locked by another program and was left as it is: another game has it open");
        return failure is global::SQLite.SQLiteException { Result: global::SQLite.SQLite3.Result.Busy };
    }

    [Fact]
    public void A_new_player_passes_the_gates_and_answers_in_a_chat_with_a_real_pointer()
    {
        const string Answer = "Glad to hear it. Who is this?";
        // The same steps are first played without a window to learn where the buttons are; the
        // real pointer is then sent to those places.
        var places = TapPoints("Accept", "Everyone", "Continue", "Mira", "Start the story", Answer);
        using var display = new VirtualDisplay();
        var game = Start("", display: display.Name);

        // The chain stops at the first step that fails. Each step is over when the log has its
        // event, and the last when the answer is in the database.
        var hasAnswered = WaitFor(game, Sent("privacy_policy"))
            && ClickUntil(Sent("show_first_gender_selection"), "Accept")
            && ClickUntil(Sent("first_gender_selection"), "Everyone", "Continue")
            && ClickUntil(Sent("catalog_popup_shown"), "Mira")
            && ClickUntil(Sent("open_story_screen"), "Start the story")
            && ClickUntil(IsAnswerSaved, Answer);
        VirtualDisplay.Terminate(game);
        var (exitCode, _, errors) = Finish(game);

        Assert.True(hasAnswered && exitCode == 0, $"{errors}\n{ReadLog()}");
        Assert.DoesNotMatch(" (Error|Exception): ", ReadLog());

        // Returns a question and not an answer, so that the log is read anew each time the wait
        // asks.
        Func<bool> Sent(string analyticsEvent) => () => ReadLog().Contains($"Sending '{analyticsEvent}' event");

        bool IsAnswerSaved()
        {
            using var database = new global::SQLite.SQLiteConnection(Path.Combine(_folder["data"], "tellmoor.db"));
            return database.Table<SQLite.DTO.Message>().ToList().Any(message => message.Data == Answer);
        }

        // A click that comes before its button does nothing, so no step depends on how fast the machine is.
        bool ClickUntil(Func<bool> condition, params string[] buttons) => WaitFor(game, condition, meanwhile: () =>
        {
            // The buttons of a step are clicked in turn, and again on each round until the
            // condition holds: the choice "Everyone" is made before "Continue" is pressed.
            foreach (var place in buttons.Select(button => places[button]))
                display.Do($"search --name ^Tellmoor$ mousemove --window %1 {(int)place.X} {(int)place.Y} click 1 sleep 0.2");
        });
    }

    /// <summary>Plays a first launch without a window, and gives the pixel of the default window at which each tap fell.</summary>
    private static Dictionary<string, Vector2> TapPoints(params string[] captions)
    {
        using var game = Driver.FirstLaunch();
        // The captions must come in the order in which the game shows them, as each tap leads to
        // the screen of the next. A repeated caption would fail as a duplicate key.
        return captions.ToDictionary(caption => caption, caption =>
        {
            game.RunUntil(() => game.CanTap(caption));
            // Gives a button that is still moving time to settle before its place is read.
            game.Pass(1);
            var place = game.Find<Label>(label => label.PlainText == caption).WorldRect.Center;
            game.TapAt(place);
            // The stage counts y from the bottom and the window from the top, at half the canvas's
            // size. On a canvas 1280 high, the point (300, 100) would fall on the pixel (150,
            // 590).
            return new Vector2(place.X, Stage.CanvasSize.Y - place.Y) / 2;
        });
    }

    /// <summary>False when the game ended or the patience ran out first.</summary>
    private static bool WaitFor(Process game, Func<bool> condition, Action? meanwhile = null)
    {
        // The condition is tested before the game's exit, so a game that fulfils it and then ends
        // still counts. The extra action runs only after a failed test, followed by a pause of 50
        // ms.
        for (var waiting = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (game.HasExited || waiting.Elapsed > Patience)
                return false;
            meanwhile?.Invoke();
        }
        return true;
    }

    private bool WaitForLog(Process game, string text) => WaitFor(game, () => ReadLog().Contains(text));

    private string ReadLog(string dataFolder = "data")
    {
        var log = Path.Combine(_folder[dataFolder], "logs", LogFile.Name);
        // A game that has just started may have no log yet; the empty text lets the waits simply
        // ask again.
        return File.Exists(log) ? File.ReadAllText(log) : "";
    }

    /// <param name="patience">How long it may take to exit by itself before it is killed; by default <see cref="Patience"/>.</param>
    private static (int ExitCode, string Output, string Errors) Finish(Process game, TimeSpan? patience = null)
    {
        // The process is disposed of here, so a caller must not use it afterwards.
        using (game)
        {
            // Both streams are read from before the wait: a program that fills a pipe nobody
            // empties would block and never exit.
            var (output, errors) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
            if (!game.WaitForExit(patience ?? Patience))
                game.Kill();
            // A killed process needs a moment to end as well, and its exit code can be read only
            // then.
            game.WaitForExit();
            return (game.ExitCode, output.Result, errors.Result);
        }
    }

    /// <param name="mayOverridePermissions">
    /// False to start it without the right of a system administrator to write where the permissions forbid it, if this process has it.
    /// </param>
    private Process Start(string arguments, bool withDataFolder = true, string display = "", bool mayOverridePermissions = true)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Tellmoor.dll");
        var command = $"dotnet \"{program}\" {(withDataFolder ? "--data-dir data" : "")} {arguments}";
        // The administrator's rights override file permissions, and a read-only folder would be
        // writable after all. Taking these two capabilities away makes the permissions count.
        if (!mayOverridePermissions && Environment.UserName == "root")
            command = $"setpriv --bounding-set=-dac_override,-dac_read_search {command}";
        // Splits at the first space into the program to run, dotnet or setpriv, and its arguments.
        // The path of the game is quoted further on, so spaces in it do no harm.
        var (file, rest) = (command[..command.IndexOf(' ')], command[(command.IndexOf(' ') + 1)..]);
        // An empty DISPLAY means no X display, and the null removes the Wayland variable, so the
        // game cannot open a window on the desktop of whoever runs the tests.
        return Process.Start(new ProcessStartInfo(file, rest)
        {
            WorkingDirectory = _folder.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
        })!;
    }

    /// <summary>
    /// A new player's save, copied through a connection of its own, as the game's backup is: the game's connection holds its write
    /// transaction between frames.
    /// </summary>
    private static void CopyNewSave(string destination)
    {
        using var player = Driver.Start();
        using var copy = new global::SQLite.SQLiteConnection(Path.Combine(player.DataFolder, "tellmoor.db"));
        copy.Backup(destination);
    }
}
