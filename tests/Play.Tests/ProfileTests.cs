/*
 * Plays the profile: the name, the interests, the gender, the settings and the language. The tests
 * change something by taps, then restart the game or open other tabs to see that the change was
 * saved and is followed there. OpenLanguages has to begin on the profile, which is why ReadTabs
 * ends its round on it.
 */
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Profile.UI;
using Brindlecove.Tellmoor.Profile.UI.PlayerLanguage;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play;

public sealed class ProfileTests
{
    [Fact]
    public void A_name_is_trimmed_shown_literally_and_earns_its_achievement_once()
    {
        using var game = Start();
        game.Tap("Add your name");
        game.Sees("What’s your name?");
        // Spaces alone trim to nothing, so they cannot be saved.
        game.Type("   ");
        game.Pass(0.3);
        Assert.False(game.CanTap("Save"));
        game.Type("<b>Ann</b> ");
        // Enter saves as the button does.
        game.Press(Key.Enter);
        game.NoLongerSees("Add your name");

        game.Tap("<b>Ann</b>");
        game.Sees("Change name");
        game.Type("Bea");
        game.Tap("Save");
        game.Restart().Sees("Bea");
        Assert.True(game.Get<IAchievementService>().GetAchievementStatus(AchievementType.ChangeName).IsCompleted);
        // The name has been changed twice, with a restart after the second time, yet the reward is
        // sent once.
        Assert.Single(game.Sent("achievement"), sent => Equals(sent["action"], "reward"));
    }

    [Theory]
    [InlineData(GenderContent.Man, "Alice")]
    [InlineData(GenderContent.Girl, "")]
    public void The_proposed_name_follows_the_gender_and_an_empty_list_proposes_nothing(GenderContent gender, string proposal)
    {
        // Only the female list is filled, with a key that the game words as "Alice". Man draws
        // from that list, while Girl meets an empty one and the field stays blank.
        var config = new AppConfig { DbPath = "tellmoor.db", FemaleUserNames = ["FemaleUserName0"] };
        var setup = new Setup { Overrides = new() { AppConfig = config } };
        using var game = Driver.Start(gender: gender, tab: MainMenuButton.UserProfile, setup: setup);
        game.Tap("Add your name");
        Assert.Equal(proposal, game.Find<TextField>().Text);
    }

    [Fact]
    public void Exactly_five_interests_can_be_saved_and_unsaved_picks_are_dropped()
    {
        using var game = Start();
        var tags = Enum.GetValues<Tag>();
        game.Tap("My interests");
        foreach (var tag in tags[..6])
            Pick(tag);
        game.Sees("Save 6/5");
        Assert.False(game.CanTap("Save interests"));
        // A second tap on a chip takes the pick back, which leaves the five tags from 1 to 5.
        Pick(tags[0]);
        game.Tap("Save 5/5");
        game.NoLongerSees("Pick five things you love");
        Assert.Equal(tags[1..6], game.All<GenreItem>().Select(chip => chip.Genre));

        game.Tap("My interests");
        // This would leave four picks, but the back key drops the change, so the list opens again
        // with the saved five.
        Pick(tags[1]);
        game.Back();
        game.Tap("My interests");
        game.Sees("Save 5/5");
        Assert.Equal(tags[1..6], game.Restart().Get<IPlayer>().Tags);

        void Pick(Tag tag) => game.Tap<GenreItem>(chip => chip.Genre == tag);
    }

    [Fact]
    public void The_gender_and_the_settings_hold_over_a_restart()
    {
        using var game = Start();
        // The control is worded with the present choice, and a tap moves to the other one: "Men"
        // becomes Girl.
        game.Tap("Men");
        game.Tap("Settings");
        Assert.Equal(GenderContent.Girl, game.Get<IPlayer>().GenderContent);
        game.Tap("Music");
        game.Tap("Adult content");
        game.Tap("Terms of use");

        game.Restart().Tap("Settings");
        Assert.Equal([false, true, true], game.All<SettingToggle>().Select(toggle => toggle.IsOn));
        Assert.False(game.Get<AudioService>().IsAudioEnabled);
        Assert.Equal(["https://tellmoor.example/terms"], game.OpenedUrls);
    }

    [Theory]
    [InlineData(MainMenuButton.Catalog)]
    [InlineData(MainMenuButton.Match)]
    public void The_tab_that_is_opened_next_already_follows_a_changed_gender(MainMenuButton tab)
    {
        using var game = Driver.Start(gender: GenderContent.Girl, tab: MainMenuButton.UserProfile);
        game.Tap("Women");
        game.Tap($"Tab.{tab}");
        game.Pass(2);

        var shown = game.Texts.ToList();
        // The tab was built for the other gender's content or not at all, so both are checked:
        // someone new is shown and nobody from before remains.
        Assert.Contains(shown, text => text.StartsWith("Theo") || text.StartsWith("Caspar") || text.StartsWith("Jun"));
        Assert.DoesNotContain(shown, text => text.StartsWith("Mira") || text.StartsWith("Vera"));
    }

    [Fact]
    public void A_language_change_leaves_every_tab_worded_as_after_a_restart()
    {
        using var game = Start();
        var english = ReadTabs(game);
        OpenLanguages(game);
        game.Tap("Русский");
        game.Sees("Язык");
        game.RunUntil(() => game.Sent("language_changed").Any());
        game.Back();
        game.Tap("Обо мне");

        var changed = ReadTabs(game);
        Assert.NotEqual(english, changed);
        // The two readings may differ in some texts, but one that only the running game shows must
        // hold no Latin letters, since that would be a leftover of English.
        Assert.All(changed.Except(ReadTabs(game.Restart())), text => Assert.DoesNotMatch("[A-Za-z]", text));
    }

    [Fact]
    public void A_player_with_chats_is_warned_and_a_warning_that_is_never_answered_switches_nothing()
    {
        using var game = Start();
        game.BeginChat("mira");
        OpenLanguages(game);
        game.Tap("Русский");
        game.Find<LanguageWarningPopup>();
        // The languages are locked while the warning waits, so a second choice cannot be made
        // beneath it.
        Assert.All(game.All<LanguageItem>(), item => Assert.False(item.Interactable));
        // Reloading the scene removes the warning without an answer, which must count as a
        // refusal.
        game.Run(UiExtensions.OpenSceneWithDelay(MainScene, 0, reload: true));
        game.Pass(1);
        Assert.Equal(Language.English, game.Get<IPlayer>().Language);

        OpenLanguages(game);
        game.Tap("Русский");
        game.Tap("OK");
        game.RunUntil(() => game.Get<IPlayer>().Language == Language.Russian);
    }

    [Fact]
    public void The_profile_opens_over_the_shop_and_the_back_key_closes_it()
    {
        using var game = Driver.Start(tab: MainMenuButton.Shop);
        game.Tap("user-fill");
        game.Tap("Add your name");
        // Nothing has been typed, so the proposed name is the one that is saved.
        game.Tap("Save");
        game.Sees(game.Get<IPlayer>().Name);
        game.Back();
        game.NoLongerSees("My interests");
        // The profile lay over the shop without changing the open tab.
        Assert.Equal(MainMenuButton.Shop, game.OpenTab);
    }

    private static Driver Start() => Driver.Start(tab: MainMenuButton.UserProfile);

    private static void OpenLanguages(Driver game)
    {
        game.Tap("Settings");
        game.Tap("Language");
    }

    /// <summary>Visits every tab, the profile last.</summary>
    private static List<string> ReadTabs(Driver game) =>
    [
        .. Enum.GetValues<MainMenuButton>().OrderBy(tab => tab == MainMenuButton.UserProfile).SelectMany(tab =>
        {
            game.Tap($"Tab.{tab}");
            game.Pass(1);
            // The texts are copied before the next tab opens, because they are read from what is
            // on screen.
            return game.Texts.ToList();
        }),
    ];
}
