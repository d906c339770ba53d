/*
 * Tests a single chat without a database: sympathy and levels, paid photos, chapters, avatar,
 * likes and the offline countdown. The constructor records the chat's two events in _events, so a
 * test can check their number and order as well as the final state. xUnit builds a new instance
 * for each case, which leaves no events from an earlier one. The TestLoop supplies the clock and
 * the log, and runs the pending avatar load.
 */
namespace Brindlecove.Tellmoor.Tests.Core;

public sealed class ChatTests : IDisposable
{
    private readonly TestLoop _loop = new();
    private readonly Chat _chat = new(new ChatData { Story = "mira", Language = Language.Russian });
    private readonly List<string> _events = [];

    public ChatTests()
    {
        _chat.Updated += _ => _events.Add("updated");
        _chat.LevelUpped += _ => _events.Add("level");
    }

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// Reaching 200 ends level 1: 190 + 9 stays, 190 + 10 moves on with 0. A larger gain still
    /// lifts one level and is not carried over whole, as 650 ends at 2. At level 16 the value stops
    /// at 4900, and at level 1 it stops at -200.
    /// </summary>
    [Theory]
    [InlineData(1, 190, 9, 1, 199)]
    [InlineData(1, 190, 10, 2, 0)]
    [InlineData(1, 0, 650, 2, 2)]
    [InlineData(15, 0, 4900, 16, 1)]
    [InlineData(16, 4000, 4000, 16, 4900)]
    [InlineData(16, 0, 4899, 16, 4899)]
    [InlineData(3, 10, -30, 3, -20)]
    [InlineData(1, -150, -100, 1, -200)]
    public void Sympathy_raises_at_most_one_level_and_none_past_the_top(int level, int sympathy, int points, int newLevel, int newSympathy)
    {
        (_chat.Level, _chat.Sympathy) = (level, sympathy);

        _chat.AddSympathy(points);

        Assert.Equal((newLevel, newSympathy), (_chat.Level, _chat.Sympathy));
        // The level event must come before the update, and a change without a new level raises the
        // update alone.
        Assert.Equal(newLevel > level ? ["level", "updated"] : ["updated"], _events);
    }

    /// <summary>
    /// Unlocking turns the cost negative, and the rows fit half the price rounded down, but at
    /// least 1: 7 gives -3, while 0 and 1 give -1. Zero would not do, since a photo priced 0 is
    /// still locked.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, -1)]
    [InlineData(7, -3)]
    [InlineData(10, -5)]
    public void A_photo_earns_its_sympathy_when_it_is_unlocked(int price, int unlockedCost)
    {
        var photo = new ChatMessage { Type = MessageType.Image, Cost = price, Sympathy = 30 };
        _chat.AddLastMessage(new ChatMessage { Type = MessageType.Text, Sympathy = 5 });
        _chat.AddLastMessage(photo);
        // The text pays its 5 at once, while the photo's 30 is held back until the unlock makes it
        // 35.
        Assert.Equal((5, "Photo message", true), (_chat.Sympathy, _chat.LastMessage, photo.IsLockedContent()));

        _chat.UnlockContent(photo);
        photo.UnlockContent();

        Assert.Equal((35, unlockedCost, false), (_chat.Sympathy, photo.Cost, photo.IsLockedContent()));
    }

    [Fact]
    public void Only_a_published_chapter_ends_the_wait()
    {
        _chat.Init(Story.Of(Story.In(Language.Russian, Story.Chapter(), Story.Chapter(), Story.Chapter(""))));
        Assert.False(_chat.IsWithNewPart(Language.Russian));

        _chat.SetWaitNewData(true);
        _chat.Complete();
        Assert.True(_chat.IsWithNewPart(Language.Russian));
        Assert.True(_chat.CanResumeCompletedScenario(Language.Russian));

        // The chat's own part number is the counter. After part 1 comes the unpublished third
        // chapter, and after part 2 there is none, so both keep waiting.
        for (_chat.StoryPart = 1; _chat.StoryPart <= 2; _chat.StoryPart++)
        {
            Assert.True(_chat.IsWaitingContinuation(Language.Russian));
            Assert.False(_chat.CanResumeCompletedScenario(Language.Russian));
        }
    }

    /// <summary>
    /// Slashes, the backslash and the colon become underscores, while dots, spaces and the
    /// apostrophe stay. With no separator left, the dots cannot climb out of the folder.
    /// </summary>
    [Theory]
    [InlineData("Mira's day", "Russian - Mira's day - 0.json")]
    [InlineData("/../..\\a:b", "Russian - _.._.._a_b - 0.json")]
    public void The_next_chapter_drops_the_script_file_which_never_leaves_the_data_folder(string story, string fileName)
    {
        using var data = new TempFolder();
        File.WriteAllText(data[fileName], "{}");
        (_chat.Story, _chat.StoryState) = (story, "saved");

        _chat.PrepareNextChapter(new GameFolders(data.Path));

        Assert.False(File.Exists(data[fileName]));
        Assert.Equal((1, ""), (_chat.StoryPart, _chat.StoryState));
    }

    [Theory]
    [InlineData("face.png", "", true)]
    [InlineData("", "face.png", true)]
    [InlineData("lost.png", "", false)]
    [InlineData("", "", false)]
    public void A_view_that_asks_for_the_avatar_on_every_update_is_told_once_at_most(string preview, string full, bool arrives)
    {
        using var content = new TestContent().AddPicture("face.png").Open();
        _chat.Init(new StoryConfig { Avatar = new() { Preview = new(preview), Content = new(full) } });
        // The handler asks again from inside the update, as a view would. If that raised another
        // update, the calls would feed themselves and _events would hold more than one entry.
        _chat.Updated += chat => chat.GetAvatar();

        // The first request returns null and starts the load; the picture is there after the loop
        // has run. Either address is enough, and a lost one gives neither picture nor update.
        Assert.Null(_chat.GetAvatar());
        _loop.Pass(1);

        Assert.Equal(arrives ? ["updated"] : [], _events);
        Assert.Equal(arrives, _chat.GetAvatar() is not null);
    }

    [Fact]
    public void Likes_survive_their_text_form_and_a_broken_one_is_left_out()
    {
        Like heart = new("❤️", 5), frown = new("😠", -3);

        Assert.Equal("#emoji:❤️:5#emoji:😠:-3", new Likes(heart, null, frown).ToString());
        Assert.Equal(new Likes(heart, frown), Likes.Parse("#emoji:❤️:5#emoji:😠:-3"));
        Assert.Equal(Likes.Empty, Likes.Parse(""));
        // The entry without a second colon is dropped with an error, whereas one whose number
        // cannot be read is kept with 0 points.
        Assert.Equal(new Likes(null, new("🙂", 0)), Likes.Parse("#emoji:5#emoji:🙂:many"));
        _loop.ExpectError("Invalid string for Like: emoji:5");
    }

    [Fact]
    public void The_offline_countdown_runs_in_any_time_zone()
    {
        // The offset is set before the end time is taken from the clock, so both readings share
        // it. After 23 hours, 26:03:04 has shrunk to 03:03:04 and the day part disappears; at
        // exactly zero the chat is no longer offline.
        _loop.Clock.SetUtcOffset(3);
        _chat.SetOfflineTime(Clock.Now + new TimeSpan(1, 2, 3, 4));
        Assert.Equal("1:02:03:04", _chat.GetOfflineText());

        _loop.Clock.Advance(TimeSpan.FromHours(23));
        Assert.Equal("03:03:04", _chat.GetOfflineText());
        Assert.True(_chat.IsOffline());

        _loop.Clock.Advance(new TimeSpan(3, 3, 4));
        Assert.False(_chat.IsOffline());
    }
}
