using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>Hands over a story that has been paid for. It outlives the scenes, as a payment may.</summary>
public sealed class PaidStoryDelivery(IChatService chatService, ScenarioOpener scenarioOpener, AudioService audio)
{
    /// <summary>Tells every view of the story, whichever one sold it.</summary>
    public event Action<StoryConfig>? Delivered;

    /// <summary>A bought story exists only as its chat, so that is stored in the frame of the payment; the opening can wait.</summary>
    /// <param name="purchase">The lifetime of the scene in which the purchase began. Once a link or another opening has ended it, the
    /// story waits in the chat list and the player stays where that took them.</param>
    public Task Deliver(StoryConfig story, Lifetime purchase) => Lifetime.Unowned.Run(() => DeliverUnowned(story, purchase));

    private async Task DeliverUnowned(StoryConfig story, Lifetime purchase)
    {
        await chatService.GetOrCreateChat(story);
        audio.PlaySound(AudioService.SoundType.PaidContent);
        Delivered.SafeInvoke(story);

        await Wait.While(() => scenarioOpener.IsOpening);
        if (!purchase.HasEnded)
            await scenarioOpener.OpenChat(story.StoryName, "paid_story");
    }
}
