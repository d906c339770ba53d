/*
 * Checks the progress bar that leads a chat to its next date: the snapshot for a given position,
 * and the announcements when it changes.
 */
using Brindlecove.Tellmoor.Chats;

namespace Brindlecove.Tellmoor.Tests.Chats;

public sealed class ChatProgressTests
{
    // The chat stands at line 4 of a chapter of the given length.
    [Theory]
    [InlineData(new[] { 10, 2, 6 }, new int[0], 20, "at 6", 0.5f, true)]
    [InlineData(new[] { 4 }, new int[0], 20, "at 4", 1f, false)]
    [InlineData(new[] { 2 }, new[] { 9, 2 }, 10, "at 2", 0.2f, true)]
    [InlineData(new int[0], new[] { 1 }, 2, "at 1", 0.999f, true)]
    [InlineData(new[] { 2 }, new int[0], 20, "", 0f, false)]
    public void The_bar_runs_from_the_last_date_to_the_next(int[] here, int[] later, int length, string target, float share, bool visible)
    {
        StoryContent Chapter(int[] dates) => new()
        {
            Json = new("first.json"),
            TotalLines = length,
            Images = TestChats.Chapter("first").Images,
            Dates = [.. dates.Select(line => new RendezvousContent { Name = $"at {line}", Line = line, Content = new("pier.json") })],
        };

        using var game = new TestChats(100, TestChats.Story("mira", [Chapter(here), Chapter([]), Chapter(later)]));
        using var progress = new ChatRendezvousProgressService(game.Added);
        game.Open();
        game.Answer("Wrong number.");

        Assert.Equal(new ChatProgressSnapshot(game.Active.Id, visible, share, target), progress.GetSnapshot(game.Active));
    }

    [Fact]
    public void Only_a_change_is_announced()
    {
        using var game = new TestChats(100, TestChats.Story("mira", "first"), TestChats.Story("june", "second"));
        using var progress = new ChatRendezvousProgressService(game.Added);
        var announced = new List<ChatProgressSnapshot>();
        progress.ProgressChanged += announced.Add;

        game.Open("mira");
        game.Open("june");
        game.Answer("Morning.");

        // The answer in june's chat leaves its snapshot hidden as before, so no third one is
        // announced.
        Assert.Equal([new(1, true, 0.1f, "pier"), ChatProgressSnapshot.Hidden(2)], announced);
    }
}
