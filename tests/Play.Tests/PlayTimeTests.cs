/*
 * Plays minutes of the game and checks how they join the "PlayTime" carry, in seconds, and how
 * each full 3600 of them becomes an hour of the PlayHours achievement. The carry is put into the
 * save before the start and read back through Carry.
 */
using Brindlecove.Tellmoor.Awards.UI;
namespace Brindlecove.Tellmoor.Play;

public sealed class PlayTimeTests
{
    /// <summary>
    /// 3590 + 60 = 3650 makes one hour and leaves 50. A clock that jumps ahead adds its jump, 3545
    /// + 60 = 3605, while one that jumps back adds nothing, not even the minute.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 160)]
    [InlineData(3590, 0, 1, 50)]
    [InlineData(0, 3545, 1, 5)]
    [InlineData(100, -5000, 0, 100)]
    public void A_minute_of_play_joins_the_carry_and_full_hours_count(long carry, int clockJump, long hours, long left)
    {
        using var game = Driver.Start(saved: save => save.Ui.SetLong("PlayTime", carry, PlayTime.Owner));

        game.Clock.Advance(TimeSpan.FromSeconds(clockJump + 0.5));
        game.Pass(61);

        Assert.Equal(hours, game.Get<IAchievementService>().GetAchievementStatus(AchievementType.PlayHours).Amount);
        Assert.Equal(left, Carry(game));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Every_minute_counts_whole_at_any_frame_rate_and_after_a_slow_frame(int frameRate)
    {
        using var game = Driver.Start(
            saved: save => save.Ui.SetLong("PlayTime", 3590, PlayTime.Owner), setup: new Setup { FrameRate = frameRate });
        game.RunUntil(() => Carry(game) != 3590, seconds: 61);
        List<long> carries = [Carry(game)];

        // The second minute ends in the middle of a frame that took half a second.
        game.Pass(59.8);
        game.FrameSeconds = 0.5f;
        game.Step();
        game.FrameSeconds = 1f / frameRate;
        carries.Add(Carry(game));
        game.RunUntil(() => Carry(game) != carries[^1], seconds: 61);
        carries.Add(Carry(game));

        // 3590 + 60 - 3600 = 50, then 60 more each time; time lost to the slow frame would make
        // the last two smaller.
        Assert.Equal([50, 110, 170], carries);
        Assert.Equal(1, game.Get<IAchievementService>().GetAchievementStatus(AchievementType.PlayHours).Amount);
    }

    [Fact]
    public void Time_while_minimised_does_not_count()
    {
        using var game = Driver.Start();
        game.Pass(30);
        game.Loop.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Pass(40);
        game.Loop.SetPaused(false);
        // The minute begins anew on return: were the 30 seconds from before kept, 30 + 59 would
        // have completed one.
        game.Pass(59);
        Assert.Equal(0, Carry(game));

        game.Pass(2);

        Assert.InRange(Carry(game), 59, 60);
    }

    private static long Carry(Driver game) => game.Get<IUiSettings>().GetLong("PlayTime", owner: PlayTime.Owner);
}
