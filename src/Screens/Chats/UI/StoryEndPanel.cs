/*
 * Tells the player that a story is over and passes a tap on its button on as MatchesRequested. It
 * starts hidden, and Init must supply the text.
 */
using Brindlecove.Tellmoor.Chats.UI;

namespace Brindlecove.Tellmoor.Chats.UI;

public sealed class StoryEndPanel : Column
{
    private const string EndStoryDescription = "EndStoryDescription";

    private readonly ILocalization _loc;
    private readonly Label _description = new Label("", Theme.Small).AsLiteral();

    public StoryEndPanel(ILocalization loc)
        : base(Theme.Gap)
    {
        (_loc, Active) = (loc, false);
        Add(new PanelNotice(new Prop("two-hearts", PanelNotice.PictureSize), new Caption("Chat.TheEnd", Theme.Heading), _description));
        Add(Buttons.Primary("Chat.MeetOthers", () => MatchesRequested?.Invoke()));
    }

    public event Action? MatchesRequested;

    /// <summary>
    /// The character's name is itself a localization key, so it is translated first and then put
    /// into the description.
    /// </summary>
    public void Init(Chat chat) => _description.Text = _loc.Get(EndStoryDescription, _loc.Get(chat.NpcName));
}
