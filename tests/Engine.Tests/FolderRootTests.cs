/*
 * Puts one obstacle at a time at data/own/f, performs one FolderRoot operation there and compares
 * the outcome, put as a word, with a table. Place makes the obstacle, Do performs the operation
 * and turns its result or exception into the word, and Outcomes holds the word expected. The
 * elsewhere folder beside data stands for the world outside the root, and its files must still
 * read the same afterwards. Further tests cover names that climb out of the root, a folder swapped
 * for a link between two writes, and locks that a copied descriptor could prolong.
 */
using System.Diagnostics;
using Brindlecove.Shared;

namespace Brindlecove.Engine.Tests;

/// <summary>
/// What another program of the same account may put at a place of the game's own, against each thing the game does there: nothing
/// outside the folder is ever changed, no operation waits, and what is not the game's own is refused or replaced.
/// </summary>
public sealed class FolderRootTests : IDisposable
{
    private const string Outside = "outside";
    /// <summary>
    /// Chosen between the two contents in use: "outside" has 7 bytes and may be read, "elevenbytes"
    /// has 11 and is refused.
    /// </summary>
    private const int Bound = 10;

    // A FIFO's open would hold the thread; this is how long an operation may take before the test calls it held.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];
    private readonly FolderRoot _root;

    public FolderRootTests()
    {
        _root = new FolderRoot(_folder["data"], _log.Add);
        Directory.CreateDirectory(_folder["data/own"]);
        Directory.CreateDirectory(_folder["elsewhere/folder"]);
        File.WriteAllText(_folder["elsewhere/notes.txt"], Outside);
        File.WriteAllText(_folder["elsewhere/folder/f"], Outside);
        File.WriteAllText(_folder["data/source"], "moved");
    }

    /// <summary>
    /// The position of an entry here picks its word in each row of Outcomes, so a new entry needs a
    /// new word at the same position in every row.
    /// </summary>
    public static readonly string[] Standing =
        ["a link", "a link to a folder", "a FIFO", "a hard link", "a folder", "a file too long", "a name that is not UTF-8"];

    // What each operation comes to, for each thing that stands at the place, in the order of Standing.
    private static readonly Dictionary<string, string[]> Outcomes = new()
    {
        ["read"] = ["refused", "missing", "refused", "read outside", "refused", "refused", "missing"],
        ["write"] = ["new", "new", "new", "new", "refused", "new", "new"],
        ["append"] = ["refused", "new", "refused", "outside + new", "refused", "elevenbytes + new", "new"],
        ["move onto"] = ["moved", "moved", "moved", "moved", "refused", "moved", "moved"],
        ["delete"] = ["deleted", "missing", "deleted", "deleted", "refused", "deleted", "missing"],
        ["list"] = ["Link", "", "Other", "File", "Folder", "File", ""],
        ["resolve"] = ["refused", "resolved", "refused", "refused", "refused", "resolved", "resolved"],
        ["open shared"] = ["refused", "missing", "refused", "opened outside", "refused", "opened elevenbytes", "missing"],
        ["open shared or make"] = ["refused", "made", "refused", "opened outside", "refused", "opened elevenbytes", "made"],
    };

    /// <summary>
    /// Pairs 7 things with 9 operations, 63 cases in all.
    /// </summary>
    public static TheoryData<string, string> Cases => new MatrixTheoryData<string, string>(Standing, [.. Outcomes.Keys]);

    public void Dispose()
    {
        // .NET cannot name a file whose name is not UTF-8, to delete it.
        if (!OperatingSystem.IsWindows())
            Run("rm", "-rf", _folder.Path);
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_stands_at_a_place_of_the_games_own_is_refused_or_replaced_and_nothing_outside_is_changed(string what, string operation)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux opens each part of a path from the folder before it.");
        Place(what);

        // On a pool thread with a time limit, so an operation held by a FIFO fails the test with a
        // TimeoutException instead of hanging the run. GetResult throws the operation's own
        // exception, not an AggregateException.
        var outcome = Task.Run(() => Do(operation)).WaitAsync(Patience, TestContext.Current.CancellationToken).GetAwaiter().GetResult();

        Assert.Equal(Outcomes[operation][Array.IndexOf(Standing, what)], outcome);
        // For a hard link this shows more than the outcome does: appending gives "outside + new"
        // at own/f while notes.txt keeps its text, so the two are no longer one file.
        Assert.Equal(Outside, File.ReadAllText(_folder["elsewhere/notes.txt"]));
        Assert.Equal(Outside, File.ReadAllText(_folder["elsewhere/folder/f"]));
        // A file made through a link to this folder would be a second one here.
        Assert.Single(Directory.GetFiles(_folder["elsewhere/folder"]));
        // The length follows from the word: "outside + new" without its " + " is 10 bytes long.
        // The write time cannot be foretold, so it is blanked before comparing.
        if (outcome is "new" or "moved" or "outside + new" or "elevenbytes + new")
            Assert.Equal(new FolderRoot.Entry("f", FolderRoot.EntryKind.File, outcome.Replace(" + ", "").Length, default, 1), _root.Stat("own/f")! with { LastWriteUtc = default });
        // Holds for each operation, reading and listing included: the link has given way to a real
        // folder, and the log names both ends.
        if (what == "a link to a folder")
        {
            Assert.False(new DirectoryInfo(_folder["data/own"]).LinkTarget is not null);
            Assert.Contains(_log, line => line.StartsWith($"The folder {_folder["data/own"]} was a link to {_folder["elsewhere/folder"]}", StringComparison.Ordinal));
        }
        // The oddly named file stays where it is, so an operation that makes f leaves two files
        // and any other leaves one.
        if (what == "a name that is not UTF-8")
            Assert.Equal(outcome is "new" or "moved" or "made" ? 2 : 1, Directory.GetFiles(_folder["data/own"]).Length);
        if (outcome == "deleted")
            Assert.Single(_log, $"Deleted {_folder["data/own/f"]}: asked.");
    }

    [Fact]
    public void A_name_that_leads_out_of_its_folder_is_refused_and_stored_names_are_bare()
    {
        // The second name goes into own before it climbs out. "own//f" and "own/./f" would stay
        // inside the root and are refused all the same.
        foreach (var name in new[] { "../elsewhere/notes.txt", "own/../../elsewhere/notes.txt", "/etc/passwd", "own//f", "own/./f", "" })
            Assert.Throws<ArgumentException>(() => _root.Delete(name, "asked"));

        // A backslash makes a name not bare on Linux too, where the file system itself would allow
        // it.
        Assert.Equal(
            [true, false, false, false, false, false],
            new[] { "tellmoor.db", "../tellmoor.db", "own/tellmoor.db", "..", "a\\b", "" }.Select(FolderRoot.IsBareName));
    }

    [Fact]
    public void A_link_swapped_in_for_a_folder_of_the_games_own_after_a_write_is_replaced_at_the_next()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux opens each part of a path from the folder before it.");
        _root.WriteText("logs/tellmoor.log", "first");
        // The first write made logs as a real folder. Now that folder is moved aside and the name
        // leads outside, where logs/f would be the existing elsewhere/folder/f.
        Directory.Move(_folder["data/logs"], _folder["data/gone"]);
        Directory.CreateSymbolicLink(_folder["data/logs"], _folder["elsewhere/folder"]);

        _root.Move("source", "logs/f");

        Assert.Equal(Outside, File.ReadAllText(_folder["elsewhere/folder/f"]));
        Assert.Equal("moved", File.ReadAllText(_folder["data/logs/f"]));
        Assert.Equal("first", File.ReadAllText(_folder["data/gone/tellmoor.log"]));
    }

    [Fact]
    public void A_file_written_or_held_alone_is_free_once_closed_though_a_child_forked_meanwhile_still_has_its_descriptor()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux holds the game's files with flock.");
        // A child forked while the file was open keeps a copy of its descriptor until it execs; dup makes the same copy.
        var copies = new List<int>();
        try
        {
            _root.Write("own/f", stream =>
            {
                stream.Write("new"u8);
                copies.Add(Duplicate(((FileStream)stream).SafeFileHandle));
            });
            // A flock belongs to the open file, which a dup of its descriptor shares, so closing
            // one descriptor does not by itself end the lock while a copy is open. The two opens
            // below succeed only if the lock was given up before that.
            using (var held = _root.OpenExclusive("own/lock"))
                copies.Add(Duplicate(held.SafeFileHandle));

            // .NET's own reading takes a shared flock, and holding alone an exclusive one.
            Assert.Equal("new", File.ReadAllText(_folder["data/own/f"]));
            _root.OpenExclusive("own/lock").Dispose();
        }
        finally
        {
            // The copies stay open until the assertions have run; closed earlier, they would end
            // the locks themselves and the test would show nothing.
            copies.ForEach(copy => Close(copy));
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "dup")]
    private static extern int Duplicate(Microsoft.Win32.SafeHandles.SafeFileHandle handle);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);

    private void Place(string what)
    {
        var place = _folder["data/own/f"];
        switch (what)
        {
            case "a link":
                File.CreateSymbolicLink(place, _folder["elsewhere/notes.txt"]);
                break;
            case "a link to a folder":
                // Delete without recursion works because own is still empty; the link then takes
                // its name, so own/f leads to elsewhere/folder/f.
                Directory.Delete(_folder["data/own"]);
                Directory.CreateSymbolicLink(_folder["data/own"], _folder["elsewhere/folder"]);
                break;
            case "a FIFO":
                Run("mkfifo", place);
                break;
            case "a hard link":
                Run("ln", _folder["elsewhere/notes.txt"], place);
                break;
            case "a folder":
                Directory.CreateDirectory(place);
                // Makes the folder one that is not empty.
                File.WriteAllText(Path.Combine(place, "keep"), Outside);
                break;
            case "a file too long":
                File.WriteAllText(place, "elevenbytes");
                break;
            default:
                // The octal escape 377 is the byte 0xFF, which never occurs in UTF-8. The shell's
                // printf writes it because a .NET string cannot carry such a name; the folder
                // arrives as $1, after the "sh" that fills $0.
                Run("sh", "-c", "printf outside > \"$1/$(printf '0\\377x')\"", "sh", _folder["data/own"]);
                break;
        }
    }

    /// <summary>
    /// Reads back with a limit of 1024 bytes instead of Bound, since "elevenbytesnew" has 14.
    /// </summary>
    private string Written() => _root.ReadText("own/f", 1 << 10);

    private string Do(string operation)
    {
        try
        {
            switch (operation)
            {
                case "read":
                    return "read " + _root.ReadText("own/f", Bound);
                case "write":
                    _root.WriteText("own/f", "new");
                    return Written();
                case "append":
                    using (var file = _root.OpenAppend("own/f"))
                        file.Write("new"u8);
                    // The last three characters are the appended "new"; anything before them was
                    // there already, so "outsidenew" becomes "outside + new".
                    return Written() is var text && text.Length > 3 ? $"{text[..^3]} + new" : text;
                case "move onto":
                    _root.Move("source", "own/f");
                    return Written();
                case "delete":
                    return _root.Delete("own/f", "asked") ? "deleted" : "missing";
                case "list":
                    return string.Join(", ", _root.List("own").Select(entry => entry.Kind));
                case "open shared" or "open shared or make":
                    using (var file = _root.OpenShared("own/f", creates: operation.EndsWith("make", StringComparison.Ordinal)))
                    using (var reader = new StreamReader(file))
                        return reader.ReadToEnd() is { Length: > 0 } opened ? $"opened {opened}" : "made";
                default:
                    Assert.Equal(_folder["data/own/f"], _root.Resolve("own/f"));
                    return "resolved";
            }
        }
        catch (FileRefusedException)
        {
            return "refused";
        }
        catch (FileNotFoundException)
        {
            // DirectoryNotFoundException is not a FileNotFoundException, so a missing folder fails
            // the test instead of passing for a missing file.
            return "missing";
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
