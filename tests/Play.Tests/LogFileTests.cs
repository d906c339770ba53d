/*
 * Runs LogFile against real folders and reads back what it wrote: how it rolls over between a
 * current and a previous file, escapes and shortens text, and deals with links or a FIFO in its
 * place. Most tests write straight to a LogFile in a TempFolder, with a cap of 1000 bytes where a
 * roll-over matters. The test of the flood of pushes goes through a whole game instead. The link
 * tests rely on Linux tools and pair each link with a file or folder elsewhere, whose content must
 * come out unchanged.
 */
using System.Runtime.Versioning;
using System.Text;
using System.Text.RegularExpressions;
using Brindlecove.Tellmoor.App;

namespace Brindlecove.Tellmoor.Play;

public sealed class LogFileTests
{
    [Fact]
    public void The_log_keeps_its_newest_lines_in_two_capped_files_across_launches()
    {
        using var folder = new TempFolder();
        for (var launch = 0; launch < 3; launch++)
        {
            // Three launches write 75 lines of at least 22 bytes each, 1650 or more in all, so a
            // single file of 1000 bytes can't hold them and the log has to roll over.
            using var log = new LogFile(folder["logs"], maxBytes: 1000);
            for (var line = 0; line < 25; line++)
                log.Write(new LogLine(LogLevel.Information, $"line {launch}.{line}"));
        }

        var files = Directory.GetFiles(folder["logs"]);
        Assert.Equal(2, files.Length);
        // The lower bound of 1 also rules out an empty file left behind by a roll-over.
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, 1000));
        Assert.EndsWith("Information: line 2.24", File.ReadLines(Path.Combine(folder["logs"], LogFile.Name)).Last());
    }

    [Fact]
    public void Every_event_is_one_line_whatever_its_text_holds()
    {
        // Each text holds characters that could break a line or steer a terminal. The last one
        // mixes a real tab with a backslash and an n: the tab is escaped but the backslash isn't
        // doubled, so in the log a written-out \n looks the same as an escaped line feed.
        string[] texts = ["a\r\nb", "carriage\rreturn", "next\u0085line", "line\u2028and\u2029paragraph", "\u001b[31mred\u007f", "tab\tend\\n"];
        using var folder = new TempFolder();
        using (var log = new LogFile(folder["logs"]))
        {
            foreach (var text in texts)
                log.Write(new LogLine(LogLevel.Warning, text));
        }

        // The file ends with a line break, so the split yields an empty last piece, which the
        // range drops.
        var lines = File.ReadAllText(Path.Combine(folder["logs"], LogFile.Name)).Split(Environment.NewLine)[..^1];
        // The 9 is the length of "Warning: ", so whatever stands before the level in a line is
        // left out of the comparison.
        Assert.Equal(
            [@"a\r\nb", @"carriage\rreturn", @"next\u0085line", @"line\u2028and\u2029paragraph", @"\u001B[31mred\u007F", @"tab\tend\n"],
            lines.Select(line => line[(line.IndexOf("Warning: ", StringComparison.Ordinal) + 9)..]));
        Assert.All(lines, line => Assert.DoesNotContain(line, char.IsControl));
    }

    [Fact]
    public void A_line_of_a_megabyte_is_cut_with_a_mark_and_keeps_the_sessions_earlier_lines()
    {
        using var folder = new TempFolder();
        using (var log = new LogFile(folder["logs"]))
        {
            log.Write(new LogLine(LogLevel.Information, "before"));
            // The one-byte "a" shifts the two-byte letters to odd offsets, so a cut at an even
            // byte count would split a letter in two. The pattern below allows only whole letters
            // before the mark.
            log.Write(new LogLine(LogLevel.Warning, "a" + new string('я', 512 * 1024)));
            log.Write(new LogLine(LogLevel.Information, "after"));
        }

        var lines = File.ReadAllLines(Path.Combine(folder["logs"], LogFile.Name));
        // No previous file means that the huge line caused no roll-over, which is how "before"
        // stays in the current one.
        Assert.False(File.Exists(Path.Combine(folder["logs"], LogFile.PreviousName)));
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("before", lines[0]);
        Assert.EndsWith("after", lines[2]);
        var cut = lines[1][(lines[1].IndexOf("Warning: ", StringComparison.Ordinal) + 9)..];
        Assert.Matches(@"^aя+… \[cut (\d+) bytes\]$", cut);
        var kept = Encoding.UTF8.GetByteCount(cut[..cut.IndexOf('…')]);
        // The whole text is 1 + 2 × 524288 = 1048577 bytes; the number in the mark must be that
        // total less the bytes kept before the ellipsis.
        Assert.Equal(1 + (2 * 512 * 1024) - kept, int.Parse(Regex.Match(cut, @"cut (\d+)").Groups[1].Value));
        // The limit covers the kept text together with its mark, and the cut may fall short of it
        // by 32 bytes at most.
        Assert.InRange(Encoding.UTF8.GetByteCount(cut), LogLine.LongestText - 32, LogLine.LongestText);
    }

    [Fact]
    public void A_flood_of_pushes_is_summed_up_and_leaves_the_start_ups_lines_in_the_log()
    {
        using var game = Driver.Start();
        var startUp = game.LogFileLines;
        var inbox = Path.Combine(game.DataFolder, "platform", "inbox");
        var body = new string('b', 1000);
        // Padded names sort in the order of their numbers, and push 2999 is the one that the
        // summary has to quote as the last.
        for (var push = 0; push < 3000; push++)
            File.WriteAllText(Path.Combine(inbox, $"{push:0000}.json"), $$"""{ "From": "news", "Body": "{{push}} {{body}}" }""");

        game.Pass(61);

        Assert.Empty(Directory.EnumerateFileSystemEntries(inbox));
        Assert.Equal(startUp, game.LogFileLines.Take(startUp.Count));
        var pushes = game.LogFileLines.Where(line => line.Contains("From: news Notification: ")).ToList();
        // Ten pushes are logged in full and one line sums up the other 2990, which makes 3000. In
        // the pattern the dot after the 6 lets any count from 60 to 69 seconds pass.
        Assert.Equal(11, pushes.Count);
        Assert.Matches($"2990 more pushes in 6. s; the last: .*Notification: 2999 {body}$", pushes[^1]);
    }

    [Theory]
    [InlineData("log")]
    [InlineData("dangling log")]
    [InlineData("previous log")]
    [InlineData("log folder")]
    [InlineData("FIFO")]
    [InlineData("hard link")]
    [SupportedOSPlatform("linux")]
    public void A_symbolic_link_or_a_FIFO_in_the_place_of_the_log_is_replaced_and_what_a_link_points_at_is_left_as_it_was(string link)
    {
        using var folder = new TempFolder();
        var logs = Directory.CreateDirectory(folder["logs"]).FullName;
        File.WriteAllText(folder["elsewhere.txt"], "not the game's");
        Directory.CreateDirectory(folder["elsewhere"]);
        // Each arm puts its obstacle in place before the log is opened and returns the entry whose
        // path the warning should name. The last arm stands for "log folder" and swaps the folder
        // itself for a link.
        var place = link switch
        {
            "log" => File.CreateSymbolicLink(Path.Combine(logs, LogFile.Name), folder["elsewhere.txt"]),
            "dangling log" => File.CreateSymbolicLink(Path.Combine(logs, LogFile.Name), folder["nowhere.txt"]),
            "previous log" => File.CreateSymbolicLink(Path.Combine(logs, LogFile.PreviousName), folder["elsewhere.txt"]),
            "FIFO" => Fifo(Path.Combine(logs, LogFile.Name)),
            "hard link" => HardLink(folder["elsewhere.txt"], Path.Combine(logs, LogFile.Name)),
            _ => ReplacedByLink(logs, folder["elsewhere"]),
        };

        // The opening of a FIFO that nobody reads would wait for ever.
        var writing = Task.Run(() =>
        {
            using var log = new LogFile(logs, maxBytes: 1000);
            for (var line = 0; line < 25; line++)
                log.Write(new LogLine(LogLevel.Information, $"line {line}"));
        });
        // The time limit turns an opening that hangs into a failed assertion instead of a test run
        // that never ends.
        Assert.True(writing.Wait(TimeSpan.FromSeconds(30)));

        Assert.Equal("not the game's", File.ReadAllText(folder["elsewhere.txt"]));
        // Writing through the dangling link would have created its target.
        Assert.False(File.Exists(folder["nowhere.txt"]));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder["elsewhere"]));
        // The folder is appended to its own entries because in one case it was the link.
        Assert.All(Directory.EnumerateFileSystemEntries(logs).Append(logs), entry => Assert.Null(new FileInfo(entry).LinkTarget));
        Assert.EndsWith($"line 24{Environment.NewLine}", File.ReadAllText(Path.Combine(logs, LogFile.Name)));
        var written = string.Concat(Directory.GetFiles(logs).Order().Select(File.ReadAllText));
        var warning = link switch
        {
            "log folder" => $"Warning: The folder {place.FullName} was a link",
            "hard link" => $"Warning: {place.FullName} had 2 hard links",
            _ => $"Warning: The log {place.FullName}",
        };
        // The equality works both ways: a replaced previous log must leave no such warning, while
        // every other case must.
        Assert.Equal(link != "previous log", written.Contains(warning));
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_link_swapped_in_for_the_log_folder_while_the_game_runs_is_replaced_at_the_roll_over_and_what_it_leads_to_is_left_alone()
    {
        using var folder = new TempFolder();
        var logs = folder["logs"];
        Directory.CreateDirectory(folder["elsewhere"]);
        // Bears the previous log's name, so a roll-over that followed the link would overwrite it.
        File.WriteAllText(Path.Combine(folder["elsewhere"], LogFile.PreviousName), "not the game's");

        using (var log = new LogFile(logs, maxBytes: 1000))
        {
            log.Write(new LogLine(LogLevel.Information, "line 0"));
            // The log is still open here. Linux lets its folder be moved away, and the link then
            // takes over the path that the roll-over will use.
            Directory.Move(logs, folder["moved"]);
            Directory.CreateSymbolicLink(logs, folder["elsewhere"]);
            for (var line = 1; line < 25; line++)
                log.Write(new LogLine(LogLevel.Information, $"line {line}"));
        }

        Assert.Equal([LogFile.PreviousName], Directory.GetFiles(folder["elsewhere"]).Select(Path.GetFileName));
        Assert.Equal("not the game's", File.ReadAllText(Path.Combine(folder["elsewhere"], LogFile.PreviousName)));
        Assert.Null(new DirectoryInfo(logs).LinkTarget);
        Assert.EndsWith($"line 24{Environment.NewLine}", File.ReadAllText(Path.Combine(logs, LogFile.Name)));
    }

    private static FileInfo HardLink(string target, string path)
    {
        // Without -s, ln gives the same file a second name, hence the "2 hard links" in the
        // warning. Waiting for the exit makes sure that the name exists before the log is opened.
        using var ln = System.Diagnostics.Process.Start("ln", [target, path]);
        ln.WaitForExit();
        return new FileInfo(path);
    }

    private static FileInfo Fifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        return new FileInfo(path);
    }

    private static FileSystemInfo ReplacedByLink(string folder, string target)
    {
        // This overload deletes only an empty folder, which the caller has just made; the path
        // must be free before the link can be created there.
        Directory.Delete(folder);
        return Directory.CreateSymbolicLink(folder, target);
    }
}
