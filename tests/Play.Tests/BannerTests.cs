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

        game.Pass(4);
        Assert.Equal((true, false), (game.Shows("First"), game.Shows("Second")));
        game.Sees("Second", seconds: 0.7);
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
        var ines = game.Run(game.Get<IChatService>().ActivateChat("ines"))!;
        ChatMessage[] unseen = [new() { Type = MessageType.Stat, Data = "ines_met" }, new() { Type = MessageType.Text }];
        foreach (var message in unseen)
            game.Get<IPublisher<AddMessageEvent>>().Publish(new AddMessageEvent(ines, message with { ChatId = ines.Id }));

        game.Run(game.Get<BackgroundChatController>().StartChat(ines));
        game.Sees("You have a new chat!", seconds: 1);
    }

    [Fact]
    public void An_achievement_is_reported_once_however_many_scenes_have_passed_and_its_banner_leads_to_the_awards()
    {
        using var game = Driver.Start();
        game.OpenChat("ines");

        game.Get<IAchievementService>().IncreaseAmount(AchievementType.OpenPhoto, 2);
        Assert.Empty(game.Sent("achievement"));
        game.Get<IAchievementService>().IncreaseAmount(AchievementType.OpenPhoto, 1);
        Assert.Single(game.Sent("achievement"));

        game.Tap<AchievementNotification>();
        game.ReachScene(UiConfig.MainScene);
        Assert.True(game.Find<MenuTab>(tab => tab.Name == "Tab.Achievements").Toggle.IsOn);
    }

    private static void SkipLongAgo(Driver game, string story)
    {
        for (var i = 0; i < 3; i++)
            game.Get<IMatchRepository>().AddDislike(story);
        game.Clock.Advance(TimeSpan.FromHours(1));
    }
}
