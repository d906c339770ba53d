/*
 * Plays the game through its screens to test accounts, cloud saves, invitations, update rewards
 * and reviews. Driver starts a game and taps, types and restarts as a player would. Games that
 * share a cloud folder but not a data folder act as different computers, which is how a save or a
 * friend's entry passes between them. Since backups and entries happen in the background, tests
 * wait with RunUntil on the cloud files or the log before they close a game or go on.
 */
using System.Text.Json.Nodes;
using Brindlecove.Platform;
using Brindlecove.Tellmoor.Profile.UI;
using Brindlecove.Tellmoor.UI.PlatformSheets;
using Brindlecove.Tellmoor.UI.Popups;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play;

public sealed class AccountTests : IDisposable
{
    private const string Address = "ann@example.com";

    private readonly TempFolder _folder = new();

    /// <summary>
    /// Creates the cloud folder if it is missing and returns a new Setup at each read, so every
    /// game started with it meets the same cloud. A test can still vary the other values by with.
    /// </summary>
    private Setup SharedCloud => new() { CloudFolder = Directory.CreateDirectory(_folder["cloud"]).FullName };

    /// <summary>
    /// Empty until the first write of the tree, so that a wait can ask for its text before the file
    /// exists.
    /// </summary>
    private string TreeText => File.Exists(Path.Combine(_folder["cloud"], "tree.json")) ? File.ReadAllText(Path.Combine(_folder["cloud"], "tree.json")) : "";

    /// <summary>
    /// Looks for the save in all subfolders, because it lies under a folder of its user. The cloud
    /// folder must exist or the search throws, so SharedCloud has to be read first.
    /// </summary>
    private bool CloudHasCopy => Directory.EnumerateFiles(_folder["cloud"], "tellmoor.db", SearchOption.AllDirectories).Any();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Signing_in_shows_the_account_and_signing_out_ends_at_once()
    {
        using var game = Driver.Start(tab: MainMenuButton.UserProfile);
        game.Sees("Guest");
        // The address is looked for after a restart, so the sign-in must have been stored and not
        // just shown.
        game.SignIn(Address).Restart().Sees(Address);

        game.Tap("Sign out");
        game.Sees("Not signed in", seconds: 0.5);
        // Two more steps give a spinner that was late to appear, or late to go, the time to show
        // itself.
        game.Step(2);
        Assert.Empty(game.All<ProgressSpinner>());
        Assert.False(game.Account.IsAuth());
    }

    [Fact]
    public void A_backup_that_a_sign_out_overtakes_still_goes_to_its_account()
    {
        using var game = Driver.Start(tab: MainMenuButton.UserProfile).SignIn("ann@example.com");
        var file = Path.Combine(game.DataFolder, "copy.db");
        File.WriteAllText(file, "progress");

        var upload = game.Get<ICloudStorageService>().SaveLocalFileToCloudAsync(file, "copy.db");
        // The upload has begun but has not been waited for, so the sign-out falls while it is
        // under way. It must finish for the account it began with.
        game.Get<IUserAuthentication>().Logout(AuthenticationSystem.Google);

        Assert.True(game.Run(upload));
    }

    [Fact]
    public void The_profile_tells_when_a_backup_failed_and_when_it_is_tried_again_and_then_when_one_reached_the_cloud()
    {
        var setup = SharedCloud;
        var files = Path.Combine(setup.CloudFolder!, "files");
        // A file named files blocks the folder that uploads go into, while the cloud folder itself
        // stays usable, so the sign-in works and the backup fails.
        File.WriteAllText(files, "in the place of the folder");
        using var game = Driver.Start(tab: MainMenuButton.UserProfile, setup: setup).SignIn(Address);

        game.RunUntil(() => game.Logged("Saved failed"));
        game.ExpectError($"The cloud folder {setup.CloudFolder} cannot be used: {files} is not a folder.");
        game.Sees($"Couldn’t back up at {Clock.Now:HH:mm}. Trying again after {Clock.Now.AddHours(1):HH:mm}");
        game.Restart(after: TimeSpan.FromMinutes(30));
        // The clock is 30 minutes on, so the time shown must be Now - 30 minutes: the failure was
        // stored, and the restart neither tried again early nor moved its time.
        game.Sees($"Couldn’t back up at {Clock.Now.AddMinutes(-30):HH:mm}");
        Assert.False(CloudHasCopy);

        File.Delete(files);
        // Another 30 minutes complete the hour that the profile promised, 30 + 30 = 60, and with
        // the blocking file gone the new attempt can succeed.
        game.Restart(after: TimeSpan.FromMinutes(30)).RunUntil(() => CloudHasCopy);
        game.Sees($"Backed up at {Clock.Now:HH:mm}");
    }

    [Fact]
    public void A_backup_cut_off_by_the_games_end_is_made_at_the_next_start()
    {
        using var game = Driver.Start(tab: MainMenuButton.UserProfile, setup: SharedCloud).SignIn(Address);
        var copies = Path.Combine(game.DataFolder, "Temp");
        // The local copy in Temp shows that a backup has begun. The folder is checked first
        // because enumerating a missing one throws.
        game.RunUntil(() => Directory.Exists(copies) && Directory.EnumerateFiles(copies, "*_backup.db").Any());

        // Ends the game while that backup is under way. Five minutes later the new run must make
        // it again, without the hour's wait that follows a failure.
        game.Restart(after: TimeSpan.FromMinutes(5));

        game.Sees($"Backed up at {Clock.Now:HH:mm}", seconds: 10);
        Assert.True(game.Logged("was cut off before it ended, and is made again"));
    }

    [Fact]
    public void A_backup_deletes_the_partial_copies_that_uploads_cut_off_left_in_the_cloud_long_ago_and_keeps_any_that_may_be_under_way()
    {
        using var game = Driver.Start(tab: MainMenuButton.UserProfile, setup: SharedCloud).SignIn(Address);
        game.RunUntil(() => CloudHasCopy);
        // The name of the user's folder is not known to the test, so it is taken from where the
        // finished copy lies. Single also requires that there is one copy.
        var files = Path.GetDirectoryName(Directory.GetFiles(_folder["cloud"], "tellmoor.db", SearchOption.AllDirectories).Single())!;
        string[] cutOff = [Path.Combine(files, "tellmoor.db.3f0c0000000000000000000000000000.tmp"), Path.Combine(files, "tellmoor.db.9a1e0000000000000000000000000000.tmp")];
        foreach (var copy in cutOff)
            PartialCopy(copy, age: TimeSpan.FromHours(3));

        // Another computer's upload over a network share, whose hold this computer does not see.
        var elsewhere = PartialCopy(Path.Combine(files, "tellmoor.db.c4d50000000000000000000000000000.tmp"), age: TimeSpan.FromMinutes(5));
        // As old as the two that were cut off, so its age alone would have it deleted.
        var underWay = PartialCopy(Path.Combine(files, "tellmoor.db.77b20000000000000000000000000000.tmp"), age: TimeSpan.FromHours(3));
        // The exclusive handle marks this upload as still running, and it stays open until the
        // test ends. It is opened after PartialCopy, which has to write the file and set its time
        // first.
        using var writer = new FileStream(underWay, FileMode.Open, FileAccess.Write, FileShare.None);

        game.Restart(after: TimeSpan.FromHours(2));
        game.Sees($"Backed up at {Clock.Now:HH:mm}", seconds: 10);

        // Sorted by name, 77b2 comes before c4d5. One was kept because it is held and the other
        // because it is recent.
        Assert.Equal([underWay, elsewhere], Directory.GetFiles(files, "*.tmp").Order());
        Assert.All(cutOff, copy => Assert.Single(game.Log, line => line.Text.Contains($"Deleted {copy}: a partial upload")));

        static string PartialCopy(string path, TimeSpan age)
        {
            File.WriteAllText(path, "the first pages of a save");
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow - age);
            return path;
        }
    }

    [Fact]
    public void A_cancelled_or_abandoned_sign_in_leaves_no_spinner()
    {
        using var game = Driver.Start(tab: MainMenuButton.UserProfile);
        game.Tap("Sign in");
        game.Tap("Choose an account");
        game.Find<AccountSheetView>();
        // Text that is not an address must leave Continue disabled, so the only way on is back.
        game.Type("no address");
        game.Pass(0.5);
        Assert.False(game.CanTap("Continue"));
        // Cancels the sheet, while the popup under it stays open for the second attempt below.
        game.Back();
        game.Step(3);
        game.ExpectError("cancelled");
        Assert.Empty(game.All<ProgressSpinner>());

        game.Tap("Choose an account");
        game.Find<ProgressSpinner>();
        // Abandons the sign-in from the other side: the popup closes while the spinner still waits
        // on the account. The spinner must be gone at once, without a further step.
        game.Find<AuthenticationPopup>().Close();
        Assert.Empty(game.All<ProgressSpinner>());
        Assert.Equal(AuthenticationSystem.Guest, game.Account.System);
    }

    /// <summary>
    /// The three cases fail at different points: the path is a file, its parent is a file, or the
    /// folder is there but cannot be written to. The last has a message of its own, and the Russian
    /// row checks the translation.
    /// </summary>
    [Theory]
    [InlineData("a file", Language.English, "Can’t sign in now: the cloud folder can’t be made")]
    [InlineData("a folder in a file", Language.Russian, "Сейчас войти не получится: облачную папку не удаётся создать")]
    [InlineData("a read-only folder", Language.English, "Can’t sign in now: the cloud folder can’t be made or written to")]
    public void A_cloud_folder_that_cannot_be_used_is_named_in_the_log_and_the_sign_in_says_it_cannot_work(
        string cloud, Language language, string told)
    {
        File.WriteAllText(_folder["file"], "");
        var path = cloud switch
        {
            "a file" => _folder["file"],
            "a folder in a file" => Path.Combine(_folder["file"], "cloud"),
            _ => Directory.CreateDirectory(_folder["cloud"]).FullName,
        };
        // A using variable may be null, in which case nothing is disposed, so the other two cases
        // run without protection.
        using var protection = cloud == "a read-only folder" ? new WriteProtection([path], everyThread: true) : null;
        using var game = Driver.Start(language: language, tab: MainMenuButton.UserProfile, setup: new Setup { CloudFolder = path });

        game.Tap(language == Language.Russian ? "Войти" : "Sign in");
        game.Tap(language == Language.Russian ? "Выбрать аккаунт" : "Choose an account");

        game.Sees(told);
        // The player is told before any account sheet opens, so nobody types an address for a
        // sign-in that cannot work.
        Assert.Empty(game.All<AccountSheetView>());
        Assert.Empty(game.All<ProgressSpinner>());
        Assert.Contains(game.Log, line => line.Level == LogLevel.Warning && line.Text.Contains($"The cloud folder {path} cannot be"));
        Assert.Equal(AuthenticationSystem.Guest, game.Account.System);
    }

    [Fact]
    public void Loading_the_cloud_copy_restarts_with_its_progress_and_none_of_this_computers()
    {
        BackUpFirstComputer();
        using var game = Driver.Start(gems: 7, tab: MainMenuButton.UserProfile, setup: SharedCloud);
        // This computer gets a name, a chat and an achievement count that differ from the first
        // one's, besides its 7 gems, so that anything left over after the load shows.
        game.Run(game.Get<IPlayer>().SetName("Second"));
        game.Run(game.BeginChat("vera").LoadMessages());
        game.Get<IAchievementService>().IncreaseAmount(AchievementType.OpenPhoto, 2);
        // The chat left this file outside the save, so replacing the save alone would not remove
        // it.
        var discardedScript = Path.Combine(game.DataFolder, "English - vera - 0.json");
        Assert.True(File.Exists(discardedScript));

        game.SignIn(Address).DoubleTap("Load the cloud save");
        // Loading sends the game back through the bootstrap scene, because what is in memory still
        // belongs to the discarded progress.
        game.ReachScene(BootstrapScene).ReachFirstScene();

        AssertFirstComputersProgress(game);
        Assert.False(File.Exists(discardedScript));
        // The same values must hold after one more start, which shows that the loaded save is the
        // one on disk and that the question does not come back.
        AssertFirstComputersProgress(game.Restart());
        Assert.False(game.Shows("Cloud save found"));
    }

    [Fact]
    public void An_unanswered_cloud_copy_is_offered_again_at_start_up_and_keeping_deletes_it()
    {
        BackUpFirstComputer();
        using var game = Driver.Start(gems: 7, tab: MainMenuButton.UserProfile, setup: SharedCloud);
        game.SignIn(Address).Sees("Cloud save found");
        game.Back();
        // Back may not end the game while the choice is open, and it may not count as an answer
        // either, as the next start shows.
        Assert.False(game.Loop.IsQuitRequested);

        game.Reopen().Sees("Cloud save found");
        // The question is asked before the first real scene, so no progress is made on a save that
        // may be replaced.
        Assert.Equal(BootstrapScene, game.Scene);
        game.Tap("Keep this progress");
        game.NoLongerSees("Cloud save found");
        // With the copy deleted there is nothing left to offer at later starts.
        Assert.False(CloudHasCopy);
        Assert.Equal(7, game.ReachFirstScene().Gems);
    }

    [Fact]
    public void A_friend_on_another_computer_pays_the_promised_gems_once()
    {
        string link;
        using (var inviter = Driver.Start(tab: MainMenuButton.Achievements, setup: SharedCloud))
        {
            inviter.Tap("Friends");
            inviter.SignIn(Address).NoLongerSees("Sign in first");

            // The last game is offered this one's progress: its copy must reach the cloud before this game closes, and the friend's
            // game enters itself only under an inviter whom the tree holds.
            inviter.RunUntil(() => CloudHasCopy && TreeText.Contains(inviter.Account.UserID, StringComparison.Ordinal));
            inviter.Tap("Share");
            inviter.Tap("Copy");
            link = Clipboard.Text;
        }

        // Split cuts the link at referrer= and [1] takes what follows, as a store would hand it to
        // a new installation. The fixed data folder makes both starts below the same computer.
        var friendsComputer = SharedCloud with { DataFolder = _folder["friend"], Referrer = link.Split("referrer=")[1] };
        using (var friend = Driver.Start(setup: friendsComputer))
            friend.RunUntil(() => friend.Logged("User added successfully"));

        // The same friend, entered already, is not entered again.
        using (var friend = Driver.Start(setup: friendsComputer))
        {
            friend.RunUntil(() => friend.Logged("Nobody was entered under the referrer"));
            Assert.False(friend.Logged("User added successfully"));
        }

        // The inviter comes back on a new computer with 0 gems, so the reward must come from the
        // tree and not from the inviter's first data folder.
        using var game = Driver.Start(gems: 0, tab: MainMenuButton.Achievements, setup: SharedCloud);
        game.Tap("Friends");
        // The first game left a copy in the cloud, so signing in brings up the choice between the
        // two saves, which has to be answered before the friends can be seen.
        game.SignIn(Address).Tap("Keep this progress");
        game.Sees("New friends: 1");
        game.DoubleTap("Claim");
        game.DoubleTap("Collect");
        game.Sees("Already rewarded: 1");
        Assert.False(game.CanTap("Claim"));
        // One friend pays 50, and the claim is no longer offered.
        Assert.Equal(50, game.Gems);

        // The achievement for inviting is a reward of its own: it stands at 1 of 3 and adds 20, so
        // 50 + 20 = 70. The restart before it shows that the first 50 were saved.
        game.Restart().TapIn(game.AchievementRow(AchievementType.InviteFriend), "Claim");
        game.Sees("1/3");
        Assert.Equal(70, game.Gems);
    }

    [Fact]
    public void A_referrer_that_names_nobody_in_the_tree_enters_nobody()
    {
        string inviterId;
        using (var inviter = Driver.Start(tab: MainMenuButton.Achievements, setup: SharedCloud))
        {
            inviter.Tap("Friends");
            inviter.SignIn(Address).Sees("New friends: 0");
            inviterId = inviter.Account.UserID;
            // The count was 0 before the sign-in too: what tells that the signed-in count is done is the entry that it writes.
            inviter.RunUntil(() => TreeText.Contains(inviterId, StringComparison.Ordinal));
        }

        // The referrer has the right form but an id that is not in the tree, so only the lookup
        // can turn it down.
        using var friend = Driver.Start(setup: SharedCloud with { DataFolder = _folder["friend"], Referrer = "Copy_UserID_nobodyatall" });
        friend.RunUntil(() => friend.Logged("Nobody was entered under the referrer"));

        Assert.False(friend.Logged("User added successfully"));
        var tree = TreeText;
        Assert.DoesNotContain("nobodyatall", tree);
        // The inviter's entry is still there, so the absence above does not come from a tree that
        // is empty or was lost.
        Assert.Contains(inviterId, tree);
    }

    [Fact]
    public void A_write_of_the_shared_tree_that_waits_for_the_lock_is_done_when_the_game_has_closed()
    {
        var game = Driver.Start(setup: SharedCloud);
        // Holds the lock file exclusively, so the write below cannot begin and is still waiting
        // when the game closes.
        var held = new FileStream(Path.Combine(_folder["cloud"], "tree.json.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        var write = game.Get<ICloudTree>().SetAsync(["users", "ann"], JsonValue.Create(1));
        // Another writer lets the lock go only once the game has begun to close.
        using var letGo = new Timer(_ => held.Dispose());
        game.Loop.Closed += () => letGo.Change(TimeSpan.FromMilliseconds(500), Timeout.InfiniteTimeSpan);

        game.Dispose();

        // Read right after Dispose, so closing must itself have waited for the lock and the write.
        Assert.True(write.IsCompletedSuccessfully);
        Assert.Contains("\"ann\"", TreeText);
        Assert.Empty(Directory.EnumerateFiles(_folder["cloud"], "tree.json.*.tmp"));
    }

    [Fact]
    public void The_reward_for_an_update_is_paid_once()
    {
        // The stored version 0.0.1 is put into the save before the start, so the game finds a
        // reward owed to it.
        using var game = Driver.Start(gems: 0, saved: save => save.Settings.Set("RewardRequiredForUpdate", "0.0.1"));
        game.DoubleTap("Collect");
        game.NoLongerSees("Thanks for updating!");
        game.Restart().Pass(1);

        Assert.False(game.Shows("Thanks for updating!"));
        // Starting from 0, a second payment would give twice the amount.
        Assert.Equal(game.Get<IAppUpdateService>().GemsCountForUpdating, game.Gems);
    }

    [Fact]
    public void A_review_needs_stars_and_is_kept_in_the_data_folder()
    {
        using var game = Driver.Start();
        // The task ends when the sheet does, so it is kept and run to its end after Submit.
        var review = game.Get<IRateUsService>().RequestReviewsAsync();
        game.Find<ReviewSheetView>();
        game.Pass(0.5);
        // Without a star the review cannot be sent; the text is optional to this check.
        Assert.False(game.CanTap("Submit"));
        game.Tap("Star 4");
        game.Tap<TextField>();
        game.Type("More lighthouses");
        game.Tap("Submit");
        game.Run(review);

        Assert.Contains(Directory.GetFiles(game.DataFolder, "review*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains("More lighthouses"));
    }

    /// <summary>
    /// Compares each part that the second computer had set differently. The count of 0 matters as
    /// much as the name and gems, for a merge of both saves would leave the 2 there.
    /// </summary>
    private static void AssertFirstComputersProgress(Driver game)
    {
        Assert.Equal((321, "First"), (game.Gems, game.Get<IPlayer>().Name));
        Assert.Equal(["mira"], game.Get<IChatService>().Chats.Select(chat => chat.Story));
        Assert.Equal(0, game.Get<IAchievementService>().GetAchievementStatus(AchievementType.OpenPhoto).Amount);
    }

    /// <summary>
    /// Leaves a save with 321 gems, a name and one chat in the cloud. The wait for the copy comes
    /// before the game is disposed, since a test that starts the second computer relies on finding
    /// it.
    /// </summary>
    private void BackUpFirstComputer()
    {
        using var game = Driver.Start(gems: 321, tab: MainMenuButton.UserProfile, setup: SharedCloud);
        game.Run(game.Get<IPlayer>().SetName("First"));
        game.BeginChat("mira");
        game.SignIn(Address).RunUntil(() => CloudHasCopy);
    }
}
