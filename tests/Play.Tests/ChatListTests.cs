/*
 * Runs the chat list in a whole game to check its row order, the move of finished chats to another
 * tab, the offline countdown and the opening by double tap.
 */
using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.Play;

public sealed class ChatListTests
{
    [Fact]
    public void The_list_puts_the_newest_chat_first_and_moves_a_completed_one_to_its_own_tab()
    {
        using var game = Driver.Start(tab: UiConfig.MainMenuButton.Chats);
        game.Sees("No chats yet");

        var mira = game.PlayOffScreen("mira").Chat;
        // The minute between the two starts gives the chats different times, so newest first has
        // one right answer: vera, then mira.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.PlayOffScreen("vera");
        Assert.Equal(["vera", "mira"], Rows(game));

        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Run(game.Get<IPlayer>().SetName("Robin"));
        mira.AddLastMessage(new ChatMessage { Type = MessageType.Text, Data = "Ahoy, [USER]." });
        Assert.Equal(["mira", "vera"], Rows(game));
        game.Sees("Ahoy, Robin.");

        mira.Complete();
        Assert.Equal(["vera"], Rows(game));
        game.Pass(10);
        game.Tap("Completed");
        Assert.Equal(["mira"], Rows(game));
    }

    [Fact]
    public void A_row_counts_an_offline_wait_down_and_opens_its_chat_once()
    {
        using var game = Driver.Start(tab: UiConfig.MainMenuButton.Chats);
        game.PlayOffScreen("mira").Chat.SetOfflineTime(Engine.Clock.Now.AddSeconds(5.5));
        // The wait starts at 5.5 seconds, so the countdown has to run through 3 before the row
        // turns to Online.
        game.Sees("00:00:03");
        game.Sees("Online", seconds: 5);
        game.Pass(5);

        game.DoubleTap(game.Find<ChatItem>());
        game.ReachScene(UiConfig.ChatScene);
        // Two taps on the row may report only one opening from the list.
        Assert.Single(game.Events, sent => sent.Parameters.Values.Contains("chat_list"));
    }

    private static List<string> Rows(Driver game)
    {
        // One frame lets the list take in changes made directly on the chat before its rows are
        // read.
        game.Step();
        return [.. game.All<ChatItem>().Select(row => row.Chat.Story)];
    }
}
