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
            using var log = new LogFile(folder["logs"], maxBytes: 1000);
            for (var line = 0; line < 25; line++)
                log.Write(new LogLine(LogLevel.Information, $"line {launch}.{line}"));
        }

        var files = Directory.GetFiles(folder["logs"]);
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, 1000));
        Assert.EndsWith("Information: line 2.24", File.ReadLines(Path.Combine(folder["logs"], LogFile.Name)).Last());
    }

    [Fact]
    public void Every_event_is_one_line_whatever_its_text_holds()
    {
        string[] texts = ["a\r\nb", "carriage\rreturn", "next\u0085line", "line\u2028and\u2029paragraph", "\u001b[31mred\u007f", "tab\tend\\n"];
        using var folder = new TempFolder();
        using (var log = new LogFile(folder["logs"]))
        {
            foreach (var text in texts)
                log.Write(new LogLine(LogLevel.Warning, text));
        }

        var lines = File.ReadAllText(Path.Combine(folder["logs"], LogFile.Name)).Split(Environment.NewLine)[..^1];
        Assert.Equal(
            [@"a\r\nb", @"carriage\rreturn", @"next\u0085line", @"line\u2028and\u2029paragraph", @"\u001B[31mred\u007F", @"tab\tend\n"],
            lines.Select(line => line[(line.IndexOf("Warning: ", StringComparison.Ordinal) + 9)..]));
        Assert.All(lines, line => Assert.DoesNotContain(line, char.IsControl));
    }
}
