using Brindlecove.Tellmoor.Rendezvous.UI;
namespace Brindlecove.Tellmoor.Chats.UI.Messages;

/// <summary>A date in the chat: it opens the date, or sells another go at one that is over.</summary>
public sealed class RendezvousMessageItem(MessageContext context, IRendezvousService service, RendezvousOpener rendezvousOpener)
    : BaseMessageItem(context)
{
    private const string AnalyticSource = "rendezvous_chat_message";

    private RendezvousData? Record => service.GetRendezvous(Context.ChatStory, Message.Data);

    protected override BubbleItem OnInit()
    {
        Button button = Record is { IsCompleted: true } record
            ? new PriceButton(() => BuyReplayRendezvous().Forget(), "arrow-counter-clockwise").Set(price => price.Init(record.ReplayPrice))
            : Buttons.Primary("Chat.GoOnDate", () => OpenRendezvous().Forget());
        var card = new DateCard(button.Tall(88), BubbleItem.IncomingCorners).Sized(760, 428);
        card.Show(Message, ContentService);
        return new BubbleItem(Context, card);
    }

    private Task OpenRendezvous() => rendezvousOpener.Open(Context.ChatStory, Message.Data, AnalyticSource);

    private async Task BuyReplayRendezvous()
    {
        // A replay that was bought has left the date unfinished, so a second click only opens it.
        if (rendezvousOpener.IsOpening || Record is not { } record)
            return;
        if (!record.IsCompleted || await service.BuyReplay(record))
            await OpenRendezvous();
    }
}
