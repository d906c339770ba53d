/*
 * Checks how a chat finds, loads, sells and releases the pictures, sounds and videos of its story.
 * TestChats provides the stories and a player with gems; a test opens or activates a chat, takes a
 * content service from the active one and runs its tasks on the game loop. HasLoad then tells what
 * is still held. Where downloads matter, a TestHost serves the content folder, and it can list the
 * requests or hold back its answers.
 */
namespace Brindlecove.Tellmoor.Tests.Chats;

public sealed class ChatContentTests
{
    [Fact]
    public void A_message_finds_its_medium_by_alias_and_closing_the_chat_releases_it()
    {
        using var game = new TestChats();
        game.Open();
        game.Answer("Wrong number.");
        var (content, photo) = (game.Active.ContentService, game.Message("view"));
        var entry = game.Stories[0].GetImages(Language.English).Single();

        // The message says "view", which is an alias: the entry is listed under its key "sea" and
        // keeps the message's own word in Data.
        Assert.True(Assert.Single(content.Images) is { Key: "sea", Type: MessageType.Image, Message.Data: "view" });
        Assert.Equal(2, game.Run(content.LoadPreview<Sprite>(photo))?.Width);
        Assert.Equal(8, game.Run(content.LoadContent<Sprite>(photo))?.Width);
        // Gives back the full picture, 8 wide, but not the preview, 2 wide, which stays until the
        // chats are disposed.
        content.UnloadContent<Sprite>(photo);
        Assert.Equal((false, true), (entry.Content.HasLoad, entry.Preview.HasLoad));

        game.Chats.Dispose();
        Assert.False(entry.Preview.HasLoad);
        Assert.Empty(content.Images);
    }

    [Fact]
    public void What_cannot_be_loaded_gives_nothing()
    {
        using var game = new TestChats(100, TestChats.Story("mira", "odd"));
        game.Open();
        var content = game.Active.ContentService;
        var clip = new ChatMessage { Type = MessageType.Video, Data = "clip" };

        Assert.True(game.Run(content.LoadVideo(clip)).IsEmpty);
        var start = game.Loop.Time;
        Assert.Null(game.Run(content.LoadPreview<VideoClip>(clip)));
        // The lookup of a preview is repeated for 1.5 s of game time before null comes back.
        Assert.Equal(1.5, game.Loop.Time - start, tolerance: 0.1);
        Assert.Null(game.Run(content.LoadContent<AudioClip>(clip)));
        game.ExpectError("Unknown content 'clip', type=AudioClip");
        content.AddMessage(clip with { Type = MessageType.Image });
        game.ExpectError("Content is absent: 'clip' - type Image");
    }

    /// <summary>A link, an unmatch or a restart ends the chat while its screen still asks for what it shows.</summary>
    [Fact]
    public void Loads_and_lookups_that_outlive_their_chat_come_to_nothing_without_a_word()
    {
        using var game = new TestChats(100, TestChats.Story("mira", "odd"));
        game.Open();
        var content = game.Active.ContentService;
        var clip = new ChatMessage { Type = MessageType.Video, Data = "clip" };
        var start = game.Loop.Time;
        var retrying = content.LoadPreview<VideoClip>(clip);
        game.Pass(0.6);

        game.Chats.DeactivateChat(game.Active.Chat);
        game.RunUntil(() => retrying.IsCompleted);

        Assert.Null(retrying.Result);
        // Left alone, the retries would last 1.5 s; ending the chat at 0.6 must stop them by 1.2.
        Assert.InRange(game.Loop.Time - start, 0.6, 1.2);
        Assert.Null(game.Run(content.LoadContent<Sprite>(new ChatMessage { Type = MessageType.Image, Data = "view" })));
        Assert.True(game.Run(content.LoadVideo(clip)).IsEmpty);
        content.AddMessage(clip);
    }

    [Fact]
    public void A_hot_variant_is_sold_once_for_half_the_price_after_the_normal_one()
    {
        using var game = new TestChats(gems: 14);
        game.Open();
        game.Answer("Wrong number.");
        AdultStatus Buy() => game.Run(game.Active.AdultContentService.BuyAdultContent(game.Message("view")));
        Sprite? Look() => game.Run(game.Active.AdultContentService.LoadImage(game.Message("view")));

        Assert.Equal(AdultStatus.Unavailable, Buy());
        game.Message("view").TryUnlockContent();
        // The figures fit a normal price of 10 and a hot one of 5: unlocking takes 14 gems down to
        // 4, which is too few; 6 more make 10, and buying leaves 5.
        Assert.Equal((AdultStatus.Unpaid, null), (Buy(), Look()));
        game.Player.AddGems(6);
        Assert.Equal(AdultStatus.Paid, Buy());
        game.Restart();
        game.Open();

        // The tuple is evaluated from left to right, so the gems are read after the repeated
        // purchase: still 5, which shows that Paid was remembered and not charged again.
        Assert.Equal((AdultStatus.Paid, 16, 5), (Buy(), Look()?.Width, game.Player.Gems));
        Assert.Equal(16, game.Run(game.Active.AdultContentService.LoadImagePreview(game.Message("view")))?.Width);
    }

    [Theory]
    [InlineData(false, "view.png hum.wav hot.png")]
    [InlineData(true, "hum.wav hot.png")]
    public void The_warm_up_downloads_in_the_authored_or_else_the_interleaved_order_and_keeps_nothing(bool authored, string expected)
    {
        // Without an authored list, images and sounds take turns: view.png, hum.wav, hot.png. The
        // authored list puts the sound first, and its "view" entry leads to no request.
        var chapter = Preloading(authored ? [(TypeStoryItem.Audio, "hum"), (TypeStoryItem.Image, "view"), (TypeStoryItem.Image, "2")] : []);
        chapter.Images.Add(new() { Name = "2", Content = new("hot.png") });
        chapter.Dates.Clear();
        using var game = new TestChats(100, TestChats.Story("mira", [chapter]));
        using var host = new TestHost(game.Content.Folder);
        using var shipped = new TestContent().Open(host.Address);
        game.Run(new AssetLoader().Initialize());
        // Drops what was requested up to now, so that only the warm-up is compared.
        host.Requests.Clear();

        game.Run(game.Chats.ActivateChat("mira"));
        // hot.png comes last in both orders, so once it has been requested and let go, the warm-up
        // is through.
        game.RunUntil(() => host.Requests.Contains("hot.png") && !chapter.Images[1].Content.HasLoad);

        Assert.Equal(expected.Split(' '), host.Requests);
        Assert.False(chapter.Images[0].Content.HasLoad || chapter.Audios[0].Content.HasLoad);
    }

    [Fact]
    public void An_opening_date_is_waited_for_by_the_pass_that_loads_it()
    {
        using var game = new TestChats(100, TestChats.Story("mira", [Preloading((TypeStoryItem.Rendezvous, "pier"))]));
        using var host = new TestHost(game.Content.Folder);
        using var shipped = new TestContent().AddRecord("pier.json", TestChats.Date("walk")).Open(host.Address);
        game.Run(new AssetLoader().Initialize());
        var scenery = new TaskCompletionSource();
        // Keeps downloads from finishing until the test sets the result. It is assigned after the
        // loader's own start, which has to run to its end.
        host.SecondHalf = scenery.Task;
        game.Run(game.Chats.ActivateChat("mira"));
        var content = game.Active.ContentService;
        var ofCancelledPass = content.WaitPreload();

        // Init begins a second pass and cancels the first, whose waiter is released while the new
        // one's has to go on waiting.
        game.Run(content.Init());
        var ofNewPass = content.WaitPreload();
        game.Pass(1);

        Assert.Equal((true, false), (ofCancelledPass.IsCompleted, ofNewPass.IsCompleted));
        content.CancelLoad();
        game.Run(ofNewPass);
        scenery.SetResult();
        // The scenery's download goes on for the passes to come: it lands before the folders that it goes to are deleted.
        game.RunUntil(() => AssetSystem.Current.GetDownloadSize("view.png") == 0);
    }

    [Fact]
    public void A_warm_up_that_fails_releases_its_waiters()
    {
        using var game = new TestChats(100, TestChats.Story("mira", [Preloading(((TypeStoryItem)9, "?"))]));
        game.Run(game.Chats.ActivateChat("mira"));

        // This would not come back if the failure left its waiters pending.
        game.Run(game.Active.ContentService.WaitPreload());

        game.ExpectError("Unknown type 9");
    }

    /// <summary>
    /// Builds a chapter from the parts of "first" plus a warm-up list; without items the list is
    /// empty and sets no order.
    /// </summary>
    private static StoryContent Preloading(params (TypeStoryItem Type, string Name)[] items)
    {
        var first = TestChats.Chapter("first");
        return new()
        {
            Json = first.Json,
            Images = first.Images,
            Audios = first.Audios,
            Dates = first.Dates,
            LoadingItemContents = [.. items.Select(item => new LoadingStoryItemContent { TypeItem = item.Type, Name = item.Name })],
        };
    }
}
