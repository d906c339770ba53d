/*
 * Checks which script a chapter is played from and what the player keeps when that script changes,
 * breaks or is missing. Opening a chapter leaves a copy of its script in the data folder, and a
 * later start reads that copy first. File calls change the copy, while Content and Stories change
 * what is published. A Restart then makes the game load again from the saved state.
 */
using Brindlecove.Ink;

namespace Brindlecove.Tellmoor.Tests.Chats;

public sealed class ScriptLoadingTests
{
    [Fact]
    public void A_begun_chapter_keeps_its_script_when_the_content_changes()
    {
        using var game = new TestChats();
        game.Open();

        game.Stories = [TestChats.Story("mira", "second")];
        game.Restart();

        // These are the answers of "first"; the newly published "second" would offer "Morning."
        // instead.
        Assert.Equal(["Wrong number.", "I brought coffee."], game.Open().Select(choice => choice.Data));
    }

    [Fact]
    public void A_kept_script_is_read_and_parsed_beside_the_frames_and_not_in_one()
    {
        using var game = new TestChats();
        game.Open();
        game.Restart();
        // Activates without Open, which would run the loading to its end and hide whether it
        // finished within the call.
        game.Run(game.Chats.ActivateChat("mira"));

        var loading = game.Active.LoadMessages();
        Assert.False(loading.IsCompleted);
        game.Run(loading);
        Assert.Equal(["Wrong number.", "I brought coffee."], game.Open().Select(choice => choice.Data));
    }

    [Fact]
    public void A_damaged_script_file_is_fetched_again()
    {
        using var game = new TestChats();
        game.Open();
        var file = game.Active.Chat.GetStoryFilePath(game.Db.Folders);
        var script = File.ReadAllText(file);
        // The first 100 characters are no complete JSON, so the copy exists but cannot be parsed.
        File.WriteAllText(file, script[..100]);

        game.Restart();

        Assert.Equal(15, game.Open()[1].Cost);
        Assert.Equal(script, File.ReadAllText(file));
    }

    [Fact]
    public void A_script_that_cannot_be_had_costs_no_progress()
    {
        using var game = new TestChats();
        game.Open();
        // Without the copy the script has to be fetched, and "missing" names one that is not
        // published.
        File.Delete(game.Active.Chat.GetStoryFilePath(game.Db.Folders));

        game.Stories = [TestChats.Story("mira", "missing")];
        game.Restart();
        Assert.Empty(game.Open());
        // Sympathy gained while there is no script must still be saved; it is read after the next
        // restart.
        game.Active.Chat.AddSympathy(5);

        game.Stories = [TestChats.Story("mira", "first")];
        game.Restart();
        Assert.Equal(2, game.Open().Count);
        Assert.Equal(["Is this the lighthouse?"], game.Transcript);
        Assert.Equal(5, game.Active.Chat.Sympathy);
    }

    [Fact]
    public void A_load_that_throws_fails_all_its_waiters_and_can_be_tried_again()
    {
        using var game = new TestChats();
        var script = File.ReadAllText(Path.Combine(game.Content.Folder, "first.json"));
        game.Content.Add("first.json", "<html>").Open();
        game.Run(game.Chats.ActivateChat("mira"));

        // Both calls come before either load has ended, so the one failure has to reach both
        // tasks.
        Task[] waiters = [game.Active.LoadMessages(), game.Active.LoadMessages()];
        Assert.All(waiters, waiter => Assert.Throws<StoryException>(() => game.Run(waiter)));

        // No restart comes between, so the failed load must not be remembered as the result.
        game.Content.Add("first.json", script).Open();
        Assert.Equal(2, game.Open().Count);
    }

    [Fact]
    public void A_position_that_does_not_fit_the_script_starts_the_chapter_again_and_costs_nothing()
    {
        using var game = new TestChats();
        game.Open();
        game.Answer("I brought coffee.");
        var before = game.Transcript.ToList();
        Assert.True(game.Active.Chat.IsOffline());
        File.Delete(game.Active.Chat.GetStoryFilePath(game.Db.Folders));

        // Puts the text of "second" under the name "first.json", so the saved position points into
        // a script that lacks it.
        game.Content.Add("first.json", File.ReadAllText(Path.Combine(game.Content.Folder, "second.json"))).Open();
        game.Restart();
        game.Open();
        // A second restart shows that the new start was saved: the greeting and the error appear
        // once.
        game.Restart();

        Assert.Equal("Morning.", Assert.Single(game.Open()).Data);
        Assert.Equal([.. before, "Good morning."], game.Transcript);
        Assert.Equal((85, 20), (game.Player.Gems, game.Active.Chat.Sympathy));
        Assert.Contains("Chapter 1 of 'mira' starts again", Assert.Single(game.UnexpectedErrors).Text);
        game.AllowError("starts again");
    }

    [Fact]
    public void A_restored_position_goes_on_in_the_published_script_when_the_cached_one_is_another()
    {
        using var game = new TestChats();
        game.Open();
        game.Answer("Wrong number.");
        var file = game.Active.Chat.GetStoryFilePath(game.Db.Folders);
        // Here the copy is the wrong script and the published one still fits, so the wait
        // continues to its own next message.
        File.Copy(Path.Combine(game.Content.Folder, "second.json"), file, overwrite: true);

        game.Restart();
        game.Open();
        game.WaitOut();

        Assert.Equal("Here again. One more errand.", game.Transcript.Last());
    }

    [Fact]
    public void Sympathy_from_a_date_is_stored_although_the_chat_was_never_opened()
    {
        using var game = new TestChats();
        // The chat is activated for the date, but its messages are never loaded.
        game.Run(game.Chats.ActivateChat("mira"));
        game.PlayDateTo("Of course.");
        game.PlayDateTo("gulls", pick: 1);

        game.Restart();

        Assert.Equal(2, Assert.Single(game.Chats.Chats).Level);
    }
}
