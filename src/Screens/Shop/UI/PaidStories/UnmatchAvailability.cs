namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>Hides its node for a story that could not be matched again: one that was bought, or one that opens with a date.</summary>
public sealed class UnmatchAvailability(IChatStory chatStory, IPlayer player) : Behaviour
{
    protected override void OnAwake() =>
        Node.Active = chatStory.Chat.Config is { IsPaidScenario: false } story && !story.IsRendezvousFirst(player.Language);
}
