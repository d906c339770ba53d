/*
 * Checks which progress milestones raise a banner in a chat, and that opening a chat already under
 * way shows only its percentage.
 */
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.UI.Notifications;

namespace Brindlecove.Tellmoor.Play;

public sealed class DateProgressTests
{
    /// <summary>
    /// Going from 0.2 to 0.8 passes 25, 50 and 75, but only 75 is announced. Landing exactly on
    /// 0.25 counts, and falling progress announces nothing.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.7f, null)]
    [InlineData(0.2f, 0.8f, 75)]
    [InlineData(0.2f, 0.25f, 25)]
    [InlineData(0.9f, 0.3f, null)]
    public void Only_the_highest_milestone_that_is_newly_passed_raises_a_banner(float before, float after, int? milestone)
    {
        using var game = Driver.Start().OpenChat("ines");
        var (notifier, loc) = (game.Get<ChatProgressNotifier>(), game.Get<ILocalization>());
        notifier.SetLastProgress(before);
        notifier.SetCurrentProgress(after);
        game.Pass(1);

        bool IsShown(int percent) => Enumerable.Range(0, 2).Any(i => game.Shows(loc.Get($"ChatProgress{percent}Girl{i}")));
        // Either of two texts may announce a milestone. SingleOrDefault also fails the test if two
        // milestones show at once.
        Assert.Equal(milestone, new int?[] { 25, 50, 75 }.SingleOrDefault(percent => IsShown(percent!.Value)));
        game.Pass(4.5);
        Assert.Empty(game.All<Banner>());
    }

    [Fact]
    public void A_chat_that_is_halfway_shows_its_percentage_without_a_banner()
    {
        using var game = Driver.Start();
        var mira = game.PlayOffScreen("mira", answers: 5);
        game.OpenChat("mira");

        var percent = ChatProgressNotifier.ToPercent(game.Get<IChatRendezvousProgressService>().GetSnapshot(mira).Progress);
        // Makes sure that the 25 milestone lies behind, so the missing banner means something.
        Assert.InRange(percent, 26, 99);
        game.Sees($"{percent}%", seconds: 2);
        Assert.Empty(game.All<Banner>());
    }
}
