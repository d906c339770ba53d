/*
 * Drives a whole running game through Driver and checks its banners: how they take turns, which
 * events raise one or stay silent, and where a tap on one leads. A test causes an event by calling
 * a service or by moving the game clock, then lets the game run with Pass, Sees or ReachScene
 * before it asserts. Each test starts its own Driver and disposes of it, so tests share nothing
 * but the SkipLongAgo helper. Checks that nothing appeared depend on time having passed first;
 * without it they would hold trivially.
 */
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.UI.Notifications;

namespace Brindlecove.Tellmoor.Play;

public sealed class BannerTests
{
    [Fact]
    public void Banners_take_turns_and_a_tap_sends_one_away_early()
    {
        using var game = Driver.Start();
        foreach (var text in new[] { "First", "Second", "Third" })
            game.Get<INotifier>().ShowNotification(text);

        // First is still up after four seconds and gone soon after, as Second must appear within
        // the next 0.7.
        game.Pass(4);
        Assert.Equal((true, false), (game.Shows("First"), game.Shows("Second")));
        game.Sees("Second", seconds: 0.7);
        // Second gets nowhere near First's four seconds, because Third must follow within one. The
        // extra tap must not carry over: Third is still up three seconds later.
        game.DoubleTap("Second");
        game.Sees("Third", seconds: 1);
        game.Pass(3);
        Assert.True(game.Shows("Third"));
    }

    [Fact]
    public void A_character_who_was_always_skipped_writes_first_and_the_banner_opens_that_chat()
    {
        using var game = Driver.Start(tab: UiConfig.MainMenuButton.Chats);
        SkipLongAgo(game, "mira");

        var banner = game.Find<MessageNotification>(seconds: 70);
        game.Pass(1);
        Assert.Contains(game.All<Label>(banner), label => label.Text == "21:40. Light on. All well.");
        Assert.Equal("mira", game.Find<ChatItem>().Chat.Story);
        game.Tap(banner);
        game.ReachScene(UiConfig.ChatScene);
        Assert.Equal("mira", game.Get<IChatStory>().Story);

        // The chat on screen is the one the sticker belongs to, so no banner may come up.
        game.Get<INotifier>().ShowHelloSticker(game.Get<IChatStory>().Chat);
        game.Pass(1);
        Assert.Empty(game.All<MessageNotification>());
    }

    [Fact]
    public void A_background_step_during_an_opening_leaves_the_chosen_chat_alone()
    {
        using var game = Driver.Start();
        SkipLongAgo(game, "mira");
        var background = game.Get<BackgroundChatController>();
        // Held back until the opening is under way, so that the background step falls in the
        // middle of it. Mira is the character who would write first, and the chat that ends up
        // open must still be Vera's.
        background.Enabled = false;

        var opening = game.Get<ScenarioOpener>().OpenChat("vera", "chat_list");
        background.Enabled = true;
        game.Run(opening);

        Assert.Equal((UiConfig.ChatScene, "vera"), (game.Scene, game.Story.Story));
    }

    [Fact]
    public void Lines_that_the_chat_never_shows_raise_no_banner_and_a_chat_that_waits_for_the_player_raises_one()
    {
        using var game = Driver.Start();
        var ines = game.BeginChat("ines");
        // A stat change and a text without data. There is no direct check for their banners: as
        // banners take turns, one raised here would hold the screen for about four seconds, and
        // the one second allowed for the new chat's banner would run out.
        ChatMessage[] unseen = [new() { Type = MessageType.Stat, Data = "ines_met" }, new() { Type = MessageType.Text }];
        foreach (var message in unseen)
            game.Get<IPublisher<AddMessageEvent>>().Publish(new AddMessageEvent(ines, message with { ChatId = ines.Id }));

        game.Run(game.Get<BackgroundChatController>().StartChat(ines));
        game.Sees("You have a new chat!", seconds: 1);
        game.Sees("Write", seconds: 1);
    }

    [Fact]
    public void An_achievement_is_reported_once_however_many_scenes_have_passed_and_its_banner_leads_to_the_awards()
    {
        using var game = Driver.Start();
        game.OpenChat("ines");

        // The reward comes at three photos: two report nothing, the third reports once. Going into
        // a chat beforehand puts a scene change behind the game, which must not multiply the
        // report.
        game.Get<IAchievementService>().IncreaseAmount(AchievementType.OpenPhoto, 2);
        Assert.Empty(game.Sent("achievement"));
        game.Get<IAchievementService>().IncreaseAmount(AchievementType.OpenPhoto, 1);
        Assert.Single(game.Sent("achievement"));

        game.Tap<AchievementNotification>();
        game.ReachScene(UiConfig.MainScene);
        Assert.Equal(UiConfig.MainMenuButton.Achievements, game.OpenTab);
    }

    [Theory]
    [InlineData(MessageType.Text, "Continue", "Continue")]
    [InlineData(MessageType.Image, "lamp", "Фото")]
    [InlineData(MessageType.Date, "Малая Шхера", "Свидание")]
    public void A_message_is_quoted_as_it_was_written_or_named_by_its_kind(MessageType type, string data, string shown)
    {
        using var game = Driver.Start(language: Language.Russian);
        var chat = game.BeginChat("mira");

        game.Get<INotifier>().Show(new ChatMessage { ChatId = chat.Id, Type = type, Data = data });
        game.Pass(1);

        Assert.Equal(["Мира", shown, "Ответить"], game.All<Label>(game.Find<MessageNotification>()).Select(label => label.Text));
    }

    [Fact]
    public void A_character_who_comes_back_while_the_player_is_elsewhere_says_so()
    {
        using var game = Driver.Start(language: Language.Russian);
        game.Run(game.Get<INotificationService>().RequestNotificationPermission());
        // Leaves the chat only once the character is offline, so the return happens while the main
        // scene is open.
        game.OpenChat("mira").PlayUntil(() => game.Story.Chat.IsOffline()).Tap("Back");
        game.ReachScene(UiConfig.MainScene);

        game.Clock.Advance(TimeSpan.FromMinutes(3));
        game.Tap("Снова в сети");

        game.ReachScene(UiConfig.ChatScene);
        // Takes the last event because the earlier visit to the chat may have sent one too.
        Assert.Equal("notification_chat_message", game.Sent("open_story_screen").Last()["source"]);
    }

    [Fact]
    public void The_end_of_a_swiping_block_leads_from_a_chat_to_the_deck()
    {
        using var game = Driver.Start(language: Language.Russian).OpenDeck();
        game.Run(game.Get<INotificationService>().RequestNotificationPermission());
        for (var swipe = 0; swipe < 5; swipe++)
            game.Swipe(-300);
        game.Tap("Tab.Chats");
        game.OpenChat("mira");

        game.Clock.Advance(TimeSpan.FromMinutes(11));
        game.Sees("Появились новые анкеты");
        game.Tap("Посмотреть");

        Assert.Equal(UiConfig.MainMenuButton.Match, game.ReachScene(UiConfig.MainScene).OpenTab);
    }

    [Theory]
    [InlineData("mira", "Mira is back: her story goes on!")]
    [InlineData("theo", "Theo is back: his story goes on!")]
    public void A_finished_story_that_has_a_new_chapter_is_announced_once_and_its_first_lines_are_not(string story, string banner)
    {
        using var game = Driver.Start();
        var chat = game.PlayOffScreen(story);
        chat.Chat.Complete();
        // The completed state has to be saved before Restart, since the restarted game can only
        // announce what it reads back.
        game.Run(chat.SaveState());

        game.Restart().Sees(banner);
        game.NoLongerSees(banner);
        game.Pass(1);

        // Covers banners of every kind: neither a second announcement nor one for the new
        // chapter's first lines may follow.
        Assert.Empty(game.All<Banner>());
        Assert.Equal((1, false), (game.Story.Chat.StoryPart, game.Story.Chat.IsCompleted));
    }

    private static void SkipLongAgo(Driver game, string story)
    {
        // Dislikes come first and the clock moves afterwards, which leaves them an hour old. In
        // the other order they would be fresh.
        for (var i = 0; i < 3; i++)
            game.Get<IMatchRepository>().AddDislike(story);
        game.Clock.Advance(TimeSpan.FromHours(1));
    }
}
