/*
 * Taps an answer in a chat of 15 messages, expects it as the history's last label, then scrolls
 * back until no label with its text is found there.
 */
namespace Brindlecove.Engine.Tests;

public sealed class SampleChatTests
{
    [Fact]
    public void A_chat_made_of_the_engines_parts_shows_an_answer_at_its_foot_and_scrolls_back()
    {
        using var game = new StageDriver();
        var chat = game.Show(new SampleChat(exchanges: 3));

        game.Tap("Tell me about the lighthouse.");
        Assert.Equal("Tell me about the lighthouse.", game.All<Label>(chat.History).Last().Text);

        game.Scroll(chat.History, notches: 5);
        Assert.DoesNotContain(game.All<Label>(chat.History), label => label.Text.Contains("lighthouse"));
    }
}
