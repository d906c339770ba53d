using System.Diagnostics;
using Brindlecove.Tellmoor.App;
using SkiaSharp;

namespace Brindlecove.Tellmoor.Play;

/// <summary>The program itself, started as a player starts it.</summary>
public sealed class LaunchTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();

    public LaunchTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs X11.");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("--fullscreen", "'--fullscreen' is neither an option nor")]
    [InlineData("https://example.org", "nor a tellmoorgame:// link")]
    [InlineData("--cloud-dir", "--cloud-dir")]
    [InlineData("--cloud-dir catalog.json/cloud", "Cannot use the folder 'catalog.json/cloud'")]
    [InlineData("--content nowhere", "'nowhere' is neither a content folder")]
    [InlineData("--content .", "Cannot use the content in")]
    [InlineData("", "There is no display")]
    public void A_start_that_cannot_work_says_why_in_one_line(string arguments, string reason)
    {
        File.WriteAllText(_folder["catalog.json"], "not a catalog");

        var (exitCode, _, errors) = Finish(Start(arguments));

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

        var options = CommandLine.Read([.. folders, "--content", "http://localhost/c", "--referrer", "@a=b", "--notification", "7", Link]);

        var expected = new LaunchOptions(_folder["data"], _folder["cloud"]) { Referrer = "@a=b", Notification = "7", Link = Link };
        Assert.Equal(expected with { ContentFolder = Repository.Content, ContentHost = new Uri("http://localhost/c") }, options);
    }

    [Fact]
    public void The_game_fits_a_small_display_draws_and_closes_cleanly_when_the_system_asks()
    {
        using var display = new VirtualDisplay(1024, 704);
        var game = Start("", display: display.Name);

        var hasDrawn = SpinWait.SpinUntil(() => game.HasExited || display.PixelAt(512, 352) != SKColors.Black, Patience);
        var geometry = game.HasExited ? "" : display.Do("search --name ^Tellmoor$ getwindowgeometry");
        VirtualDisplay.Terminate(game);
        var (exitCode, _, errors) = Finish(game);

        Assert.True(hasDrawn && exitCode == 0, errors);
        Assert.DoesNotContain("Exception", errors);
        Assert.Contains("360x640", geometry);
    }

    [Fact]
    public void A_second_start_hands_its_link_to_the_running_game_and_exits()
    {
        using (var player = Driver.Start())
            player.Get<SQLite.SQLiteManager>().Db!.Backup(Path.Combine(Directory.CreateDirectory(_folder["data"]).FullName, "tellmoor.db"));
        using var display = new VirtualDisplay();
        var game = Start("", display: display.Name);
        WaitForLog("debug_start");

        // It is given no display, so it could not have played.
        var (exitCode, _, errors) = Finish(Start("tellmoorgame://open/chat?name=mira"));
        var hasOpened = WaitForLog("Open chat: mira");
        VirtualDisplay.Terminate(game);

        Assert.Equal((0, 0, "", true), (Finish(game).ExitCode, exitCode, errors, hasOpened));

        bool WaitForLog(string text)
        {
            var log = Path.Combine(_folder["data"], "logs", LogFile.Name);
            return SpinWait.SpinUntil(() => game.HasExited || (File.Exists(log) && File.ReadAllText(log).Contains(text)), Patience);
        }
    }

    private static (int ExitCode, string Output, string Errors) Finish(Process game)
    {
        using (game)
        {
            var (output, errors) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
            if (!game.WaitForExit(Patience))
                game.Kill();
            game.WaitForExit();
            return (game.ExitCode, output.Result, errors.Result);
        }
    }

    private Process Start(string arguments, bool withDataFolder = true, string display = "")
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Tellmoor.dll");
        return Process.Start(new ProcessStartInfo("dotnet", $"\"{program}\" {(withDataFolder ? "--data-dir data" : "")} {arguments}")
        {
            WorkingDirectory = _folder.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
        })!;
    }
}
