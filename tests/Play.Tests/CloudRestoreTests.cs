/*
 * Checks that a cloud save loaded on a second computer replaces the progress made there. The
 * constructor plays a first game that leaves a copy in the shared cloud folder, and each test then
 * plays another in a new data folder, signs in to the same account and loads that copy.
 */
using Brindlecove.Tellmoor.UI.DeepLinks;

namespace Brindlecove.Tellmoor.Play;

public sealed class CloudRestoreTests : IDisposable
{
    private readonly TempFolder _cloud = new();

    public CloudRestoreTests()
    {
        using var first = PlayInANewFolder(gems: 77, GenderContent.Girl, "mira");
        first.AskToSignIn().ChooseAccount(Computer.Player);
        // The first game must not close before its backup exists, or there would be nothing to
        // find.
        first.RunUntil(() => Directory.EnumerateFiles(_cloud.Path, "*.db", SearchOption.AllDirectories).Any());
    }

    public void Dispose() => _cloud.Dispose();

    private string CloudCopy() => Directory.EnumerateFiles(_cloud.Path, "*.db", SearchOption.AllDirectories).Single();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loading_the_cloud_copy_restarts_with_its_progress_and_none_of_this_computers(bool decidesAtTheNextLaunch)
    {
        using var game = PlayInANewFolder(gems: 5, GenderContent.Man, "jun");
        game.AskToSignIn().ChooseAccount(Computer.Player);
        game.Sees("Cloud save found");
        // The question has to come back at the next launch if it was left open.
        if (decidesAtTheNextLaunch)
            game.Reopen();

        var loaded = File.ReadAllBytes(CloudCopy());
        game.Tap("Load the cloud save");
        game.ReachScene(UiConfig.BootstrapScene).ReachFirstScene().Pass(2);

        // The copy that was loaded is this start's; no backup is due before the period ends.
        AssertRestored();
        Assert.Equal(loaded, File.ReadAllBytes(CloudCopy()));
        Assert.False(game.Logged("was cut off"));
        // A further restart shows that the restored progress was stored and not only held in
        // memory.
        game.Restart();
        AssertRestored();

        void AssertRestored()
        {
            Assert.Equal((77, GenderContent.Girl), (game.Gems, game.Get<IPlayer>().GenderContent));
            Assert.Equal(["mira"], game.Get<IChatService>().Chats.Select(chat => chat.Story));
            Assert.False(game.Shows("Cloud save found"));
        }
    }

    private Driver PlayInANewFolder(int gems, GenderContent gender, string story)
    {
        var game = Driver.Start(gems, gender: gender, setup: new Setup { CloudFolder = _cloud.Path }).OpenChat(story);
        // Returns to the main screen, where the tests go on to sign in.
        return game.OpenLink(OpenMainScreenDeepLink.Link).ReachScene(UiConfig.MainScene);
    }
}
