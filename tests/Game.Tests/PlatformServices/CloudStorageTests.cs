/*
 * Checks that a database backup follows its account from one data folder to another and that
 * failed cloud operations leave files alone. Launches in one test share a cloud folder but have
 * their own local data. FirebaseCloudStorageService moves single files, and SqliteCloudStorage
 * uses it to save and restore the whole database.
 */
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Firebase;
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.Tests.PlatformServices;

public sealed class CloudStorageTests : PlatformTest
{
    [Fact]
    public void A_backup_is_restored_into_a_second_data_folder_of_the_same_account_only()
    {
        using var first = Start("first");
        first.SignIn("ann@example.com");
        first.Player.AddGems(77);
        using var backup = Backup(first);
        // Nothing has been saved yet, and a missing copy is an ordinary false, not an exception.
        Assert.False(Loop.Run(backup.Load()));
        Loop.Run(backup.Save());

        using var second = Start("second");
        using var restore = Backup(second);
        second.SignIn("bob@example.com");
        Assert.False(Loop.Run(Cloud(second).DownloadCloudFileAsync(Root["copy"], Launch.Config.DbPath)));
        second.SignIn("ann@example.com");
        Assert.True(Loop.Run(restore.Load()));
        // Load only fetches the copy. It is then applied and put in place, and the database is
        // opened again before the player's gems are read from it.
        restore.ApplyDownloadedDb();
        restore.Overwrite();
        second.OpenDatabase();

        Assert.Equal(77, second.Player.Gems);
        Assert.True(Loop.Run(Cloud(second).DeleteCloudFileAsync(Launch.Config.DbPath)));
        Assert.Empty(Directory.GetFiles(Root["cloud"], "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The first two rows break the service; the others combine a user ID and a path that would
    /// lead to Bob's file if they were simply joined, such as "UserID_ann/.." with
    /// "UserID_bob/game.db".
    /// </summary>
    [Theory]
    [InlineData("UserID_ann", "game.db", CloudFailure.Disabled)]
    [InlineData("UserID_ann", "game.db", CloudFailure.Unreachable)]
    [InlineData("UserID_ann", "../UserID_bob/game.db", CloudFailure.None)]
    [InlineData("UserID_ann/..", "UserID_bob/game.db", CloudFailure.None)]
    [InlineData("", "UserID_bob/game.db", CloudFailure.None)]
    public void A_failure_ends_every_operation_and_never_reads_as_no_copy(string userId, string path, CloudFailure failure)
    {
        SafeFile.WriteText(Root["cloud/files/UserID_bob/game.db"], "Bob's");
        SafeFile.WriteText(Root["local"], "Ann's");
        using var game = Start();
        // Stored directly, because signing in would not produce these user IDs.
        game.Settings.Set("PlayerAuth", new AuthData(userId, AuthenticationSystem.Google).ToJson());
        game.Set(new PlatformSettings { Cloud = failure });
        var cloud = Cloud(game);

        var download = cloud.DownloadCloudFileAsync(Root["local"], path);
        Assert.False(Loop.Run(cloud.SaveLocalFileToCloudAsync(Root["local"], path)));
        Assert.False(Loop.Run(cloud.DeleteCloudFileAsync(path)));
        // The download must fault: returning false would be read as there being no copy.
        Loop.RunUntil(() => download.IsFaulted);

        Assert.Equal(("Ann's", "Bob's"), (File.ReadAllText(Root["local"]), File.ReadAllText(Root["cloud/files/UserID_bob/game.db"])));
        Assert.All(["Load failed: ", "Saved failed: ", "Delete failed: "], Loop.ExpectError);
        Loop.AllowError("Firebase initialization failed");
    }

    private static FirebaseCloudStorageService Cloud(Launch game) => new(Launch.Config, game.Auth, game.Firebase, game.Platform.CloudFiles);

    /// <summary>
    /// The account is looked up when an operation runs, so a backup object built before the sign-in
    /// still works after it.
    /// </summary>
    private static SqliteCloudStorage Backup(Launch game) =>
        new(Cloud(game), game.Database, game.Auth, new TimerService(game.Settings), Launch.Config, game.Folders);
}
