/*
 * Checks the catalog both on screen and through CatalogService: starting and resuming a story, the
 * order and filter of the list, the reuse of tiles while scrolling, and the popup's video. Several
 * tests compare the two sides, taking what the service lists as the measure for what the tiles
 * show or keep loaded.
 */
using Brindlecove.Tellmoor.Catalog;
using Brindlecove.Tellmoor.Catalog.UI;

namespace Brindlecove.Tellmoor.Play;

public sealed class CatalogTests
{
    [Fact]
    public void A_story_starts_from_its_popup_and_goes_on_from_its_tile()
    {
        using var game = Driver.Start();
        game.Sees("Starts with a date");
        game.Sees("Midnight set");
        game.Tap("Mira");
        game.Find<TellmoorPlayer>(player => player.IsPlaying);
        game.Sees("Slow burn");
        // Fetched while the popup is open, to check after the scene change that the video has been
        // let go.
        var video = game.Get<CatalogService>().GetCatalogItems().Single(item => item.StoryName == "mira").VideoAvatar;
        game.Tap("Start the story");
        game.ReachScene(UiConfig.ChatScene).Step(2);
        Assert.False(video.HasLoad);
        Assert.Equal("mira", game.Story.Story);
        Assert.Equal("mira", Assert.Single(game.Sent("catalog_popup_chat_started"))["npc_id"]);
        // Starting the story takes the popup away but must not count as closing it.
        Assert.Empty(game.Sent("catalog_popup_closed"));

        game.Tap("Back");
        game.ReachScene(UiConfig.MainScene);
        game.Tap("Tab.Catalog");
        game.Tap("Continue");
        game.ReachScene(UiConfig.ChatScene);
        // Still one: the tile of a story already begun leads straight to the chat, without the
        // popup.
        Assert.Single(game.Sent("catalog_popup_shown"));
    }

    [Fact]
    public void The_list_holds_the_free_playable_stories_by_group_and_rating_and_follows_the_player()
    {
        using var game = Driver.Start();
        var (catalog, stories) = (game.Get<CatalogService>(), game.Get<IStories>().GetStories());
        var items = catalog.GetCatalogItems();
        // Ratings are negated to put the highest first within a group: 5 and 4 sort as -5 and -4.
        // The sort is stable, so entries that tie may stand in either order.
        Assert.Equal(items.OrderBy(item => (item.Group, -item.Rating)), items);
        Assert.Equal(CatalogItemGroup.RendezvousFirst, items.Single(item => item.StoryName == "theo").Group);
        Assert.Equal(CatalogItemGroup.RendezvousAfterChat, items.Single(item => item.StoryName == "mira").Group);
        Assert.DoesNotContain(items, item => item.StoryName is "iris" or "dalia");

        game.BeginChat("theo").Chat.IsCompleted = true;
        game.Scroll(game.Find<CatalogController>(), -5);
        game.Run(game.Get<IPlayer>().SetGender(GenderContent.Man));

        game.Sees("Finished");
        game.Sees("Starts with a date");
        Assert.All(catalog.GetCatalogItems(), item => Assert.Equal(GenderContent.Man, stories[item.StoryName].GenderContent));

        game.FillCatalog(0).Sees("No stories here yet");
    }

    [Fact]
    public void A_jump_through_a_long_list_leaves_no_slot_blank_and_few_tiles_alive()
    {
        using var game = Driver.Start().FillCatalog(300);
        var catalog = game.Find<CatalogController>();
        var list = catalog.Subtree().OfType<ScrollView>().Single();
        // A long jump, a small step back, then a jump to the far end.
        foreach (var position in new[] { 0, 0.6f, 0.59f, 1 })
        {
            list.NormalizedPosition = position;
            game.Step(3);

            var slots = game.All<Node>(catalog).Where(node => node.Name.StartsWith("story-")).ToList();
            Assert.NotEmpty(slots);
            Assert.All(slots, slot => Assert.Equal(slot.Name, ((CatalogItemView)Assert.Single(slot.Children)).Item?.StoryName));
            var tiles = catalog.Subtree().OfType<CatalogItemView>().ToList();
            // At most 16 tiles may exist for 300 stories, idle ones included.
            Assert.InRange(tiles.Count, slots.Count, 16);
            // Only tiles that show an entry may hold an avatar. A tile that was reused without
            // releasing its old one would make the second count larger.
            Assert.Equal(
                tiles.Count(tile => tile.Item is not null),
                game.Get<CatalogService>().GetCatalogItems().Count(item => item.Avatar.HasLoad));
        }
    }

    [Fact]
    public void A_video_that_comes_after_its_popup_was_closed_is_played_neither_then_nor_under_another_entry()
    {
        using var game = Driver.Start();
        var popup = game.Stage.Subtree().OfType<CatalogItemPopup>().Single();
        var video = popup.Subtree().OfType<TellmoorPlayer>().Single();
        var items = game.Get<CatalogService>().GetCatalogItems();
        popup.Show(items[0]);
        game.Back();

        // Long enough to catch the popup on its way out, before it turns inactive.
        game.Pass(0.1);
        Assert.True(popup.Position.X > 0, "It leaves to the right.");
        game.Pass(1);
        Assert.False(popup.Active);
        Assert.Null(video.Video);
        Assert.Single(game.Sent("catalog_popup_closed"));

        popup.Show(items[1]);
        // Replaces the second entry while its video may still be loading. This entry's own video
        // is empty, so any video that turns up would belong to the one before.
        popup.Show(items[2] with { VideoAvatar = new() });
        game.Pass(1);
        Assert.Null(video.Video);
    }
}
