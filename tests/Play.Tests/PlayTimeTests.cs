namespace Brindlecove.Tellmoor.Play;

public sealed class PlayTimeTests
{
    [Theory]
    [InlineData(100, 0, 0, 160)]
    [InlineData(3590, 0, 1, 50)]
    [InlineData(0, 3545, 1, 5)]
    [InlineData(100, -5000, 0, 100)]
    public void A_minute_of_play_joins_the_carry_and_full_hours_count(long carry, int clockJump, long hours, long left)
    {
        using var game = Driver.Start(saved: save => save.Ui.SetLong("PlayTime", carry, typeof(PlayTime)));

        game.Clock.Advance(TimeSpan.FromSeconds(clockJump + 0.5));
        game.Pass(61);

        Assert.Equal(hours, game.Get<IAchievementService>().GetAchievementStatus(AchievementType.PlayHours).Amount);
        Assert.Equal(left, Carry(game));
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
        game.Pass(59);
        Assert.Equal(0, Carry(game));

        game.Pass(2);

        Assert.InRange(Carry(game), 59, 60);
    }

    private static long Carry(Driver game) => game.Get<IUiSettings>().GetLong("PlayTime", sender: typeof(PlayTime));
}
