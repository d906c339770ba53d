/*
 * Runs the update, referrer, review, push and share services against the local platform of a
 * launch. What the store offers is written to store.json in the test root, failures are set on the
 * launch, and sheets that would wait for a player are closed by the test. Logged errors are then
 * checked through the loop.
 */
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Android;
using Brindlecove.Tellmoor.Firebase;
using Brindlecove.Tellmoor.Google;

namespace Brindlecove.Tellmoor.Tests.PlatformServices;

public sealed class StoreServicesTests : PlatformTest
{
    [Fact]
    public void The_update_reward_falls_due_with_the_new_version_and_outlasts_the_next_offer()
    {
        // 1.2.0 is newer than both versions launched below, so an update is still on offer after
        // the first one is installed.
        File.WriteAllText(Root["store.json"], """{ "NewestVersion": "1.2.0" }""");
        using (var old = Start(version: "1.0.0"))
        {
            var offer = Updates(old);
            Assert.True(Loop.Run(offer.IsUpdateAvailable()));
            offer.SetRewardRequired(true);
            // The reward is required, but the running version is still the one that was offered
            // the update.
            Assert.False(offer.IsUpdated);
        }

        using var game = Start(version: "1.1.0");
        var updates = Updates(game);
        // This is the next offer, made while the first reward is still due; it must not start the
        // wait for a new version over again.
        updates.SetRewardRequired(true);
        Assert.True(updates.IsUpdated);

        updates.SetRewardRequired(false);
        Assert.False(updates.IsUpdated);
    }

    /// <summary>
    /// Each row breaks one service, yet all four are called, so the others show that they still
    /// work beside it.
    /// </summary>
    [Theory]
    [InlineData("""{ "Offline": true }""", "Error code ErrorStoreUnreachable")]
    [InlineData("""{ "Update": "InProgress" }""", "Success with code UpdateInProgress")]
    [InlineData("""{ "Review": "ErrorRequestingFlow" }""", "Log error. For example, using ErrorRequestingFlow")]
    [InlineData("""{ "Review": "ErrorLaunchingFlow" }""", "Log error. For example, using ErrorLaunchingFlow")]
    [InlineData("""{ "InstallReferrerFails": true }""", "Response code: 1")]
    [InlineData("""{ "Push": "Error" }""", "The push service failed.")]
    public void A_failing_service_is_logged_and_its_caller_goes_on(string settings, string error)
    {
        // The newest version equals the launched one, so the update check gives false in the rows
        // that leave the update service alone too.
        File.WriteAllText(Root["store.json"], """{ "NewestVersion": "1.0.0" }""");
        using var game = Start();
        using var push = new FirebasePushNotifications(game.Firebase, game.Platform.Push);
        // Closes a sheet as soon as it appears, since no player is there to do it and a service
        // waiting on it would not end.
        game.Platform.Sheets.Changed += () => game.Platform.Sheets.Current?.Close();
        game.Set(settings);

        Assert.False(Loop.Run(Updates(game).IsUpdateAvailable()));
        Assert.Equal("", Loop.Run(new GoogleInstallReferrer(game.Platform.InstallReferrer).GetInstallReferrer()));
        Loop.Run(new GoogleRateUsService(game.Platform.Review).RequestReviewsAsync());
        Loop.Run(push.Initialize());

        Loop.ExpectError(error);
        // Some rows log more than the expected error; these two calls let such lines through
        // without requiring them.
        Loop.AllowError("ErrorRequestingFlow");
        Loop.AllowError("Exception message: ");
    }

    [Fact]
    public void A_double_tap_on_share_opens_one_sheet()
    {
        using var game = Start();
        var share = new AndroidShareText(game.Platform.Share);

        // Both calls end while the sheet is still open, so the second neither waits for it nor
        // replaces its text.
        Loop.Run(Wait.All(share.Share("first"), share.Share("second")));

        var sheet = Assert.IsType<ShareSheet>(game.Platform.Sheets.Current);
        sheet.Close();
        Assert.Equal("first", sheet.Text);
        // With the first sheet closed, a queued second one would be current here.
        Assert.Null(game.Platform.Sheets.Current);
    }

    /// <summary>
    /// A new service is built for each launch, so a reward that is due must be carried by the
    /// launch's stored state.
    /// </summary>
    private GoogleAppUpdateService Updates(Launch game)
    {
        var updates = new GoogleAppUpdateService(game.Platform.Updates, game.Settings, game.LoadConfigs(), game.Platform.App);
        Loop.Run(updates.Initialize());
        return updates;
    }
}
