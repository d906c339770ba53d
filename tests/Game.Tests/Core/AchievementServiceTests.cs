/*
 * Tests how achievement levels fill, get claimed and reach the database. The constructor and
 * Restart both go through Start, which builds a player and service over the stored data, hooks the
 * two events and loads two definitions. The _told list belongs to the test and outlives a Restart,
 * so it gathers events from successive services in order.
 */
using System.Diagnostics.CodeAnalysis;
using static Brindlecove.Tellmoor.Core.Achievements.AchievementType;

namespace Brindlecove.Tellmoor.Tests.Core;

public sealed class AchievementServiceTests : DatabaseTest
{
    private readonly List<string> _told = [];
    private Player _player;
    private AchievementService _achievements;

    public AchievementServiceTests() => Start();

    /// <summary>
    /// Looked up anew on each read, so it follows _achievements after Restart has replaced the
    /// service.
    /// </summary>
    private AchievementStatus Photos => _achievements.GetAchievementStatus(OpenPhoto);

    [Fact]
    public void Each_level_is_filled_claimed_once_and_remembered_until_none_is_left()
    {
        // The first level needs 5: 3 is too little to claim, and 3 + 4 is stored as 5, not 7, so
        // the surplus is lost.
        _achievements.IncreaseAmount(OpenPhoto, 3);
        Assert.False(Claim());
        _achievements.IncreaseAmount(OpenPhoto, 4);
        Restart();
        Assert.Equal(5, Photos.Amount);

        Assert.Equal((true, false), (Claim(), Claim()));
        Restart();
        Assert.Equal((10, 1, 0, 20), (_player.Gems, Photos.Level, Photos.Amount, Photos.Reward));
        Assert.Equal([OpenAudio, OpenPhoto], _achievements.GetAllStatuses().Select(status => status.Type));

        _achievements.IncreaseAmount(OpenPhoto, 9);
        Assert.True(Claim());
        _achievements.IncreaseAmount(OpenPhoto, 1);
        Assert.Equal((30, 0), (_player.Gems, Photos.Amount));
        Assert.Equal([OpenAudio], _achievements.GetAllStatuses().Select(status => status.Type));
        // A successful claim tells "saved" and then "claimed". Refused claims add nothing, and
        // neither does the increase made after the last level.
        Assert.Equal(["saved", "saved", "saved", "claimed", "saved", "saved", "claimed"], _told);
    }

    [Fact]
    public void A_video_is_offered_once_by_a_completed_level_that_has_one()
    {
        Assert.False(_achievements.SetAdsShown(OpenPhoto));
        _achievements.IncreaseAmount(OpenPhoto, 5);
        Assert.True(_achievements.SetAdsShown(OpenPhoto));
        // The refusal after this restart shows that the shown mark is stored, not just held in
        // memory.
        Restart();
        Assert.False(_achievements.SetAdsShown(OpenPhoto));

        Claim();
        _achievements.IncreaseAmount(OpenPhoto, 9);
        // Claiming clears the mark of level 0. The offer is still refused because ShowAds is false
        // for level 1.
        Assert.Equal((false, false), (Photos.AdsShown, _achievements.SetAdsShown(OpenPhoto)));
    }

    [Fact]
    public void Of_two_definitions_of_one_type_the_first_holds()
    {
        _achievements.Load(new() { Achievements = [new() { Type = OpenPhoto, Amounts = [99] }] });

        Loop.ExpectError("Invalid AchievementsConfig: there is duplicate of OpenPhoto");
        Assert.Equal(5, Photos.MaxAmount);
    }

    /// <summary>
    /// Rewards and ShowAds are shorter than Amounts here, so level 1 falls back to no reward and no
    /// video. Level 2 lies past both amounts: it is disabled, and 9 of 1 does not count as
    /// completed.
    /// </summary>
    [Theory]
    [InlineData(0, 4, false, 5, 10, false, false)]
    [InlineData(0, 5, false, 5, 10, true, true)]
    [InlineData(0, 5, true, 5, 10, true, false)]
    [InlineData(1, 9, false, 9, 0, true, false)]
    [InlineData(2, 9, false, 1, 0, false, false)]
    public void An_achievement_shows_its_current_level(int level, long amount, bool adsShown, long max, int reward, bool completed, bool ad)
    {
        var status = new AchievementStatus { Level = level, Amount = amount, AdsShown = adsShown };
        status.SetConfig(new Achievement { Amounts = [5, 9], Rewards = [10], ShowAds = [true] });

        Assert.Equal((max, reward, completed, ad), (status.MaxAmount, status.Reward, status.IsCompleted, status.ShouldShowAds));
        Assert.Equal(level == 2, status.IsDisabled);
    }

    private bool Claim() => Loop.Run(_achievements.TryMoveToNextLevel(OpenPhoto));

    private void Restart()
    {
        Db.Restart();
        Start();
    }

    [MemberNotNull(nameof(_player), nameof(_achievements))]
    private void Start()
    {
        _player = new Player(Db.Player);
        // Starting from zero gems makes the balance equal the sum of claimed rewards: 10, then 10
        // + 20 = 30.
        Loop.Run(_player.Load(startGemsAmount: 0, sympathyRewards: []));
        _achievements = new AchievementService(Db.Achievements, _player);
        _achievements.AchievementUpdated += _ => _told.Add("saved");
        _achievements.AchievementMoveToNextLevel += _ => _told.Add("claimed");
        _achievements.Load(new()
        {
            Achievements =
            [
                new() { Type = OpenPhoto, Amounts = [5, 9], Rewards = [10, 20], ShowAds = [true, false] },
                new() { Type = OpenAudio, Amounts = [1] },
            ],
        });
    }
}
