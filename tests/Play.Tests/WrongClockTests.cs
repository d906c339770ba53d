/*
 * Checks that waits, backups and rewards set under a clock 365 days ahead keep their proper
 * lengths once it is put back. Each test starts with the wrong clock, sets something going, moves
 * the shared clock back a year and restarts the game on the same saved state. Countdowns, log
 * lines and the backup copy then show how the stored times were read.
 */
namespace Brindlecove.Tellmoor.Play;

/// <summary>The clock was a year ahead while something was set to happen later, and has been put right since.</summary>
public sealed class WrongClockTests : IDisposable
{
    private const string Reward = "Tap to collect";

    private static readonly TimeSpan Year = TimeSpan.FromDays(365);

    private readonly TempFolder _cloud = new();
    /// <summary>
    /// Starts at 2031-03-12 12:00 UTC, the time that the backup test later looks for in the log.
    /// </summary>
    private readonly ManualClock _clock = new() { UtcNow = new DateTimeOffset(2030, 3, 12, 12, 0, 0, TimeSpan.Zero) + Year };

    /// <summary>
    /// Each call makes a new Setup around the same clock and folder, so a test can move the clock
    /// under a running game.
    /// </summary>
    private Setup Setup => new() { Clock = _clock, CloudFolder = _cloud.Path };

    public void Dispose() => _cloud.Dispose();

    [Fact]
    public void A_chat_wait_lasts_no_longer_than_its_hold_and_runs_on_across_restarts()
    {
        using var game = Driver.Start(setup: Setup).OpenChat("mira");
        game.PlayUntil(() => game.Story.Chat.IsOffline());
        game.Sees("00:02:00");

        // Seen from the corrected clock, a two-minute wait set before now ends 365 days and two
        // minutes away. It must come out as 120 seconds at most.
        _clock.Advance(-Year);
        game.Restart().OpenChat("mira");
        Assert.InRange(game.Story.Chat.Offline.GetRemainingTime(), TimeSpan.FromSeconds(110), TimeSpan.FromSeconds(120));
        SeesCountdown(game, "00:01:5");
        // A further minute spent closed must count, which leaves 50 to 60 seconds rather than a
        // fresh two minutes.
        game.Restart(after: TimeSpan.FromMinutes(1)).OpenChat("mira");
        Assert.InRange(game.Story.Chat.Offline.GetRemainingTime(), TimeSpan.FromSeconds(50), TimeSpan.FromSeconds(60));

        // The lines that the wait held back are typed out first, which takes some eight seconds and more when a pause is feigned.
        _clock.Advance(TimeSpan.FromMinutes(1));
        game.RunUntil(() => game.Answers.Count > 0, seconds: 30);
    }

    [Fact]
    public void A_date_wait_lasts_no_longer_than_its_hold()
    {
        using var game = Driver.Start(setup: Setup).OpenDate("mira", "Little Skerry");
        game.PlayDateTo("00:01:00");

        _clock.Advance(-Year);
        game.Restart().OpenDate("mira", "Little Skerry");
        SeesCountdown(game, "00:00:5");
        // The hold is one minute, so 65 seconds cover all of it with a little to spare.
        game.Sees("One cottage", seconds: 65);
    }

    [Fact]
    public void A_backup_made_while_the_clock_was_ahead_leaves_the_next_one_due()
    {
        using var game = Driver.Start(gems: 77, setup: Setup);
        game.AskToSignIn().ChooseAccount(Computer.Player).RunUntil(() => BackedUpGems() == "77" && game.HasBackedUp);

        _clock.Advance(-Year);
        // The extra gem tells the two backups apart: a copy that holds 78 can only have been made
        // after the clock was put back.
        game.Get<IPlayer>().AddGems(1);
        game.Restart().Pass(2);

        game.RunUntil(() => BackedUpGems() == "78", seconds: 10);
        Assert.True(game.Logged("DbBackupTime is due in"));
        Assert.True(game.Logged("Name=DbBackupDoneTime).Value holds 2031-03-12T12:00"));
        Assert.True(game.Logged("as the clock was when it was stored"));
    }

    [Fact]
    public void A_block_of_swipes_a_sale_and_a_daily_reward_keep_to_their_lengths()
    {
        using var game = Driver.Start(gems: 100, saved: save => save.Settings.Set("PlayerSpendGems", -1), setup: Setup);
        game.DoubleTap(Reward);
        game.Tap("Tab.Shop");
        game.Tap("Free");
        game.OpenDeck();
        // The fifth swipe brings on the block, whose countdown starts just under ten minutes.
        for (var swipe = 0; swipe < 5; swipe++)
            game.Swipe(-300);
        game.Sees("00:09:5");

        _clock.Advance(-Year);
        game.Restart().OpenDeck();
        SeesCountdown(game, "00:09:5");
        game.Tap("Tab.Shop");
        SeesCountdown(game, "03:59:5");
        // Putting the clock back must not offer the collected reward again; it returns only after
        // a further day.
        Assert.False(game.Shows(Reward));

        game.Restart(after: TimeSpan.FromDays(1)).Sees(Reward, seconds: 10);
    }

    /// <summary>A countdown that begins so, and not one of more days that merely holds it.</summary>
    private static void SeesCountdown(Driver game, string start) =>
        game.RunUntil(() => game.Texts.Any(text => text.StartsWith(start, StringComparison.Ordinal)), seconds: 2, $"{start}...");

    /// <summary>
    /// Gives null while there is no copy or no such row, so callers can poll it. It reads the first
    /// copy found, which relies on the folder holding just one.
    /// </summary>
    private string? BackedUpGems() =>
        Directory.EnumerateFiles(_cloud.Path, "*.db", SearchOption.AllDirectories).FirstOrDefault() is { } copy
            ? Computer.Query(copy, "SELECT Value FROM Settings WHERE Name = 'PlayerGems'").SingleOrDefault()
            : null;
}
