/*
 * Builds the two tappable cards of the player's page, one opening the name editor and the other
 * the interests selector. The hint and the chosen interests are both in the second card, and
 * ShowInterests decides which of them is seen.
 */
using Brindlecove.Tellmoor.Catalog.UI;
namespace Brindlecove.Tellmoor.Profile.UI;

public sealed partial class PlayerProfileController
{
    private readonly GenresContainer _interests;
    private readonly Caption _interestsHint = new("Pick five things you love", Theme.Hint);
    private readonly AttentionMark _interestsChevron = new();

    private static Button CardButton(Action onClick) =>
        new Button(onClick) { Fill = Theme.Surface, Corners = Theme.Radius, Padding = 32, PressedScale = Theme.WidePressedScale }
            .WithFeedback();

    /// <summary>
    /// The name and the prompt for a missing name share one node, so the prompt takes the name's
    /// place without moving the caption below.
    /// </summary>
    private Button NameCard(UserNameEditor nameEditor) => CardButton(nameEditor.Open).Holding(new Row(32)
    {
        new IconDisc("user-fill", 144, Brush.Vertical(Theme.Pink, Theme.Player), iconSize: 80),
        new Column
        {
            new Node { new UserNameItem(_player), new EmptyUserName(_player) },
            new Caption("Your name in the stories", Theme.Small),
        }.Growing(),
        new Icon("pencil-simple", 48, Theme.Muted),
    });

    private Button InterestsCard() => CardButton(() => OpenTagsSelector().Forget()).Holding(new Row(Theme.Gap)
    {
        new Column(Theme.SmallGap)
        {
            new Row(Theme.SmallGap) { new Caption("My interests", Theme.Heading), _interestsChevron },
            _interestsHint,
            _interests,
        }.Growing(),
        MenuRow.Opens(),
    });
}
