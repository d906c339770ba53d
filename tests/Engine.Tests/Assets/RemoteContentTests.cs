/*
 * Runs the asset system against a local host that serves one folder of test content, while a
 * second folder stands for the content shipped with the game and holds the cache. A test fills the
 * folders, usually calls Connect to open the shipped content and take the host's catalog, then
 * loads or downloads through AssetSystem.Current. It then compares the texts that arrived, the
 * requests that the host saw and the files in the cache. Faults and slow replies are switched on
 * after Connect, so that the catalog itself still gets through. Tests in which the catalog is the
 * thing refused open the content themselves, as Connect would throw.
 */
namespace Brindlecove.Engine.Tests.Assets;

public sealed class RemoteContentTests : IDisposable
{
    private readonly TestContent _shipped = new();
    private readonly TestContent _served = new();
    private readonly TestHost _host;

    public RemoteContentTests() => _host = new TestHost(_served.Folder);

    /// <summary>
    /// Read anew at each use, so that a test that opens the content a second time goes on with
    /// whatever is current then.
    /// </summary>
    private static AssetSystem Assets => AssetSystem.Current;

    /// <summary>
    /// Listed from the disk at each call, subfolders included, so a value taken before an action is
    /// a snapshot to compare with a later call. The cache folder has to exist by then, as GetFiles
    /// throws without it.
    /// </summary>
    private string[] CachedFiles => Directory.GetFiles(_shipped.CacheFolder, "*", SearchOption.AllDirectories);

    /// <summary>
    /// Reads a cached file as the game does, through a root of its folder. A reader of .NET's takes a shared flock, which fails while a
    /// process that another test starts still holds, between its fork and its exec, a copy of the writer's descriptor and its lock.
    /// </summary>
    private static string ReadBack(string path) => RootOf(path).ReadText(Path.GetFileName(path), 1 << 20);

    private static void Overwrite(string path, string text) => RootOf(path).WriteText(Path.GetFileName(path), text);

    private static FolderRoot RootOf(string path) => new(Path.GetDirectoryName(path)!, _ => { });

    public void Dispose()
    {
        // The host goes first because it serves files out of the folder that is disposed of next.
        _host.Dispose();
        _served.Dispose();
        _shipped.Dispose();
    }

    [Fact]
    public void Only_what_differs_from_the_shipped_content_is_downloaded_and_a_restart_needs_no_host()
    {
        // The three files cover the three cases: the same bytes on both sides, other bytes under
        // the same key, and a key that the host alone has. The label is what the download size is
        // later asked for by.
        _shipped.Add("same.txt", "same").Add("changed.txt", "old");
        _served.Add("same.txt", "same", "default").Add("changed.txt", "new", "default").Add("added.txt", "added", "default");

        using (var loop = Connect())
        {
            // Connect has already taken the host's catalog, so there is nothing newer to find.
            Assert.False(loop.Run(Assets.CheckForCatalogUpdate()));
            // 3 bytes of "new" and 5 of "added" make 8; the 4 of "same" are not counted, as the
            // shipped copy will do.
            Assert.Equal("new".Length + "added".Length, Assets.GetDownloadSize("default"));
            var download = Assets.Download("default");
            // Loads a file that the running download also covers. The list of requests below holds
            // it once, so the two must share one transfer.
            Assert.Equal("added", Read(loop, "added.txt"));
            loop.Run(download.Completion);
            // The filter drops the requests for the catalog, and the sorting makes the test
            // independent of which file was asked for first.
            Assert.Equal(["added.txt", "changed.txt"], _host.Requests.Where(key => key.EndsWith(".txt")).Order());
        }

        // With the host failing from here on, the size of 0 and both texts can come from nothing
        // but the disk: "same" as shipped, "new" from the cache.
        _host.Failure = TestHost.Fault.Unavailable;
        using var restarted = new TestLoop();
        _shipped.Open(_host.Address);
        Assert.Equal(0, Assets.GetDownloadSize("default"));
        Assert.Equal(("same", "new"), (Read(restarted, "same.txt"), Read(restarted, "changed.txt")));
    }

    [Theory]
    [InlineData(TestHost.Fault.Unavailable)]
    [InlineData(TestHost.Fault.CutOff)]
    [InlineData(TestHost.Fault.WrongBytes)]
    public void A_failed_download_leaves_nothing_behind_and_the_next_try_works(TestHost.Fault fault)
    {
        _served.Add("a.txt", "0123456789");
        using var loop = Connect();
        // Taken after Connect, so that whatever the catalog's update wrote is on both sides of the
        // comparison.
        var before = CachedFiles;

        _host.Failure = fault;
        AssertFails(loop, Assets.Load<TextAsset>("a.txt"));
        Assert.Equal(before, CachedFiles);

        // The same key is loaded again in the same session, so a failed load must not be
        // remembered as the answer for its key.
        _host.Failure = TestHost.Fault.None;
        Assert.Equal("0123456789", Read(loop, "a.txt"));
    }

    [Fact]
    public void A_host_that_only_trickles_a_file_is_given_up_on_as_a_silent_one_is()
    {
        _served.Add("a.txt", new string('a', 1000));
        using var loop = Connect();
        (_host.Trickled, _host.TrickleSeconds) = ("a.txt", 30);

        var load = Assets.Load<TextAsset>("a.txt");
        // The limit is above the 30 seconds set for the trickle, so a load that sat the trickle
        // out would show up in the assertion below as one without a TimeoutException.
        loop.RunUntil(() => load.IsCompleted, seconds: 40);

        Assert.Contains("too few to go on", Assert.IsType<TimeoutException>(load.Exception?.InnerException).Message);
    }

    [Fact]
    public void A_download_under_way_is_ended_by_the_loop_closing_and_leaves_nothing_in_the_cache()
    {
        _served.Add("a.txt", new string('a', 1000));
        // Not in a using, because closing the loop is the step under test and has to come before
        // the last assertion.
        var loop = Connect();
        (_host.Trickled, _host.TrickleSeconds) = ("a.txt", 30);
        var before = CachedFiles;

        _ = Assets.Load<TextAsset>("a.txt");
        // Steps the loop until the list of cached files changes, which shows that the download has
        // begun to write. Without this wait the loop could close before there was anything to
        // clean up, and the last assertion would prove nothing.
        var started = SpinWait.SpinUntil(
            () =>
            {
                loop.Step();
                return !CachedFiles.SequenceEqual(before);
            },
            TimeSpan.FromSeconds(10));
        Assert.True(started);
        loop.Dispose();

        Assert.Equal(before, CachedFiles);
    }

    [Theory]
    [InlineData("../x", null)]
    [InlineData("/x", null)]
    [InlineData("a\\..\\x", null)]
    [InlineData("a.txt", "../../x")]
    public void A_catalog_with_an_entry_that_leads_out_of_its_folder_is_refused_whole_and_nothing_of_it_is_fetched(string key, string? hash)
    {
        // Where no hash is given, the entry gets the right size and hash for "x", so its key alone
        // is at fault. The last case turns that round: a plain key with a hash that is a path.
        _shipped.Add("b.txt", "shipped", "default");
        _served.Add("b.txt", "served", "default").List(new CatalogEntry(key, ["default"], 1, hash ?? CatalogEntry.HashOf("x"u8)));
        // Puts a real file where "../x" leads, with the size and hash that the entry names, so
        // that a fetch that did leave the folder would succeed and be noticed.
        File.WriteAllText(Path.Combine(_served.Folder, "../x"), "x");
        using var loop = new TestLoop();
        _shipped.Open(_host.Address);

        Assert.Contains("malformed entry", Assert.Throws<InvalidDataException>(() => loop.Run(Assets.UpdateCatalog())).Message);
        loop.Run(Assets.Download("default").Completion);

        // The entry for b.txt is well formed and its label was downloaded, yet the shipped text
        // stays: one bad entry rejects the whole catalog.
        Assert.Equal("shipped", Read(loop, "b.txt"));
        Assert.Throws<FileNotFoundException>(() => Read(loop, key));
        Assert.All(_host.Requests, request => Assert.StartsWith("catalog.", request));
    }

    [Fact]
    public void A_hash_file_longer_than_a_hash_is_refused_before_it_is_held_in_memory()
    {
        _served.Add("a.txt", "served");
        File.WriteAllText(Path.Combine(_served.Folder, AssetCatalog.HashFileName), new string('0', 4096));
        using var loop = new TestLoop();
        _shipped.Open(_host.Address);

        // The check for an update has to fail by itself; the catalog is never asked for here.
        Assert.Contains("longer than", Assert.Throws<InvalidDataException>(() => loop.Run(Assets.CheckForCatalogUpdate())).Message);
    }

    [Theory]
    [InlineData(Endless.Plain)]
    [InlineData(Endless.Inflating)]
    public void A_catalog_without_end_is_refused_at_its_own_limit_unread_beyond_it_and_the_one_in_use_stays(Endless endless)
    {
        _shipped.Add("a.txt", "shipped");
        _served.Add("a.txt", "served");
        _host.Endless[AssetCatalog.FileName] = endless;
        using var loop = new TestLoop();
        _shipped.Open(_host.Address);

        Assert.Contains("longer than 4194304 bytes", Assert.Throws<InvalidDataException>(() => loop.Run(Assets.UpdateCatalog())).Message);
        Assert.Equal("shipped", Read(loop, "a.txt"));
        // The lower bound, 4 << 20 = 4194304, is the limit named in the message. The upper one is
        // far looser, because the host also counts what it had handed to the sockets before it
        // noticed the hang-up.
        Assert.InRange(_host.SentUntilHungUp(AssetCatalog.FileName), 4 << 20, endless == Endless.Plain ? 64 << 20 : TestHost.EndlessLength - 1);
    }

    [Theory]
    [InlineData(Endless.Plain)]
    [InlineData(Endless.Inflating)]
    public void A_file_that_goes_on_past_the_size_in_the_catalog_is_refused_there_and_never_kept(Endless endless)
    {
        _served.Add("a.txt", "0123456789");
        using var loop = Connect();
        var before = CachedFiles;
        // Set after Connect, so the catalog arrives intact and lists a.txt with its 10 bytes; the
        // reply then runs on past them.
        _host.Endless["a.txt"] = endless;

        var load = Assets.Load<TextAsset>("a.txt");
        AssertFails(loop, load);

        Assert.Contains("longer than 10 bytes", load.Exception!.InnerException!.Message);
        // Inflated, what the sockets hold can be tens of megabytes, so there it is enough that the game hung up before the end.
        Assert.InRange(_host.SentUntilHungUp("a.txt"), 10, endless == Endless.Plain ? 64 << 20 : TestHost.EndlessLength - 1);
        Assert.Equal(before, CachedFiles);
    }

    [Fact]
    public void A_new_catalog_replaces_outdated_files_unless_it_fails_its_hash()
    {
        _served.Add("a.txt", "first");
        using var loop = Connect();
        Read(loop, "a.txt");

        _served.Add("a.txt", "second");
        // Written after Add, so that the catalog that lists "second" no longer fits its hash. The
        // update must throw and leave "first" in use.
        File.WriteAllText(Path.Combine(_served.Folder, AssetCatalog.HashFileName), "0");
        Assert.Throws<InvalidDataException>(() => loop.Run(Assets.UpdateCatalog()));
        Assert.Equal("first", Read(loop, "a.txt"));

        _served.Add("a.txt", "third");
        // Nothing here replaces the "0" by hand, so Add has to leave a hash that fits the catalog
        // again.
        Assert.True(loop.Run(Assets.CheckForCatalogUpdate()));
        loop.Run(Assets.UpdateCatalog());
        Assert.Equal("third", Read(loop, "a.txt"));
        // Looks at the contents of the cached files, not their names, to show that the outdated
        // copy is gone from the disk.
        Assert.DoesNotContain("first", CachedFiles.Select(ReadBack));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_catalog_deletes_only_the_caches_own_files_and_never_through_a_link(bool isLink)
    {
        using var elsewhere = new TempFolder();
        var content = Path.Combine(_shipped.CacheFolder, "Content");
        // The strangers' files lie either in the cache's own content folder or in the folder that
        // a link in its place points to.
        var others = isLink ? elsewhere.Path : content;
        // The link is made inside the cache folder, which therefore has to exist first.
        Directory.CreateDirectory(_shipped.CacheFolder);
        if (isLink)
            Directory.CreateSymbolicLink(content, elsewhere.Path);
        Directory.CreateDirectory(others);
        string[] theirs = ["thesis.odt", "photo.jpg", "todo.txt"];
        foreach (var name in theirs)
            File.WriteAllText(Path.Combine(others, name), name);
        _served.Add("a.txt", "first");
        using var loop = Connect();
        Read(loop, "a.txt");

        _served.Add("a.txt", "second");
        loop.Run(Assets.UpdateCatalog());

        Assert.Equal("second", Read(loop, "a.txt"));
        Assert.DoesNotContain("first", CachedFiles.Select(ReadBack));
        // The cache's own files have no dot in their names, so the filter leaves just the three
        // strangers' files, which must all still be there.
        Assert.Equal(theirs.Order(), Directory.GetFiles(others).Select(Path.GetFileName).Where(name => name!.Contains('.')).Order());
        Assert.Equal(isLink, loop.Logged($"The folder {content} was a link to {elsewhere.Path}"));
        Assert.True(loop.Logged("the content's catalog no longer lists it"));
    }

    [Fact]
    public void Shipped_texts_load_without_the_host_even_when_it_has_newer_ones()
    {
        // The label is put on texts.csv alone. Both files have newer versions on the host, so
        // story.json shows what happens without it.
        _shipped.Add("texts.csv", "shipped", AssetSystem.ShippedLabel).Add("story.json", "shipped");
        _served.Add("texts.csv", "newer").Add("story.json", "newer");
        using var loop = Connect();

        _host.Failure = TestHost.Fault.Unavailable;

        Assert.Equal("shipped", Read(loop, "texts.csv"));
        AssertFails(loop, Assets.Load<TextAsset>("story.json"));
    }

    [Fact]
    public void A_cached_file_that_was_damaged_is_downloaded_again()
    {
        _served.Add("a.json", "[1]");
        using var loop = Connect();
        Read(loop, "a.json");
        // The cached file is found by its text. The damage keeps the length of 3 bytes, so a
        // comparison of sizes would not notice it.
        Overwrite(CachedFiles.Single(path => ReadBack(path) == "[1]"), "\0\0\0");

        // The load that meets the damage still fails; the next one is what downloads the file
        // again.
        AssertFails(loop, Assets.Load<int[]>("a.json"));
        Assert.Equal([1], loop.Run(Assets.Load<int[]>("a.json")));
    }

    [Fact]
    public void The_rewrite_hook_sends_downloads_to_another_host()
    {
        _served.Add("a.txt", "a");
        using var regional = new TestHost(_served.Folder);
        using var loop = Connect();

        // Set after Connect, so the catalog comes from the first host and a.txt alone from the
        // regional one. Both serve the same folder, so the bytes fit the catalog.
        Assets.RewriteLocation = location => location.Replace($"{_host.Address}", $"{regional.Address}");

        Assert.Equal("a", Read(loop, "a.txt"));
        Assert.Equal(["a.txt"], regional.Requests);
    }

    private static string Read(TestLoop loop, string key) => loop.Run(Assets.Load<TextAsset>(key)).Text;

    /// <summary>
    /// Waits on the task instead of passing it to loop.Run, which would throw, so that the caller
    /// can still look at load.Exception. A cancelled load does not pass, as IsFaulted is false for
    /// it.
    /// </summary>
    private static void AssertFails(TestLoop loop, Task load)
    {
        loop.RunUntil(() => load.IsCompleted);
        Assert.True(load.IsFaulted);
    }

    /// <summary>
    /// Whatever the host's first catalog is to list must have been added before this call. The
    /// caller owns the loop and disposes of it.
    /// </summary>
    private TestLoop Connect()
    {
        var loop = new TestLoop();
        _shipped.Open(_host.Address);
        loop.Run(Assets.UpdateCatalog());
        return loop;
    }
}
