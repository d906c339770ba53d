/*
 * Tests that ConfigService fills its records from JSON content and tolerates a missing file until
 * that record is read.
 */
namespace Brindlecove.Tellmoor.Tests.Core;

public sealed class ConfigServiceTests
{
    [Fact]
    public void The_records_load_from_the_content_and_a_missing_one_is_named_when_it_is_read()
    {
        using var loop = new TestLoop();
        using var content = new TestContent()
            .Add("remote.json", """{ "StartGemsAmount": 40, "StartGender": "Girl" }""")
            .Add("matches.json", """{ "MatchesGemsPrice": 15 }""")
            .Add("offers.json", """{ "OffersData": [{ "OfferType": "Offer_WayHeart" }] }""")
            .Add("video.json", """{ "Placement": "gems" }""")
            .Open();
        // The paths are matched to records by position, and the third, lost.json, is the one for
        // achievements.
        var configs = new ConfigService(
            new AssetLoader(), new AppConfig(),
            new("remote.json"), new("matches.json"), new("lost.json"), new("offers.json"), new("video.json"));
        // Taken before Initialize starts, so it proves that an early waiter is released too.
        var ready = configs.WaitUntilInitialized();

        loop.Run(configs.Initialize());
        loop.Run(ready);

        Assert.Equal((40, GenderContent.Girl), (configs.AppRemoteConfig.StartGemsAmount, configs.AppRemoteConfig.StartGender));
        // DislikeLimit is absent from the JSON and keeps its default of 3.
        Assert.Equal((15, 3), (configs.MatchesConfig.MatchesGemsPrice, configs.MatchesConfig.DislikeLimit));
        Assert.Equal(OfferType.Offer_WayHeart, Assert.Single(configs.OfferConfig.OffersData).OfferType);
        Assert.Equal("gems", configs.RewardedVideoConfig.Placement);
        // Initialize has already finished without throwing; reading the property throws, and the
        // message names the record.
        Assert.Contains("AchievementsConfig", Assert.Throws<InvalidOperationException>(() => configs.AchievementsConfig).Message);
    }
}
