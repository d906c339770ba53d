/*
 * Taps the cards of the gender selector and checks that the player's choice changes, and is
 * reported, only when the selector is hidden.
 */
using Brindlecove.Tellmoor.Profile.UI;
namespace Brindlecove.Tellmoor.Play;

public sealed class GenderSelectorTests
{
    /// <summary>
    /// Both cards on means Bisexual. Tapping the only card that is on switches to the other: Girl
    /// and Women give Man. Two taps on Women from Man end where they began, so no event is sent.
    /// </summary>
    [Theory]
    [InlineData(GenderContent.Bisexual, "Men", GenderContent.Girl)]
    [InlineData(GenderContent.Girl, "Men", GenderContent.Bisexual)]
    [InlineData(GenderContent.Girl, "Women", GenderContent.Man)]
    [InlineData(GenderContent.Man, "Women Women", GenderContent.Man)]
    public void One_card_stays_on_and_a_change_is_stored_when_the_selector_is_hidden(GenderContent before, string taps, GenderContent after)
    {
        using var game = Driver.Start(gender: before);
        var player = game.Get<IPlayer>();
        var selector = game.Get<GenderSelector>().AddedTo(game.Stage.Persistent.Children[0]);

        foreach (var card in taps.Split(' '))
            game.Tap(card);
        Assert.Equal(before, player.GenderContent);
        selector.Active = false;

        Assert.Equal(after, player.GenderContent);
        Assert.Equal(before == after ? 0 : 1, game.Sent("gender_selection").Count());
    }
}
