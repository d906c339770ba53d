using Brindlecove.Tellmoor.Offers;

namespace Brindlecove.Tellmoor.Chats.UI.Messages;

/// <summary>One message, with what its view, its bubble and its like row all need.</summary>
public sealed record MessageContext(
    ChatMessage Message,
    IChatStory ChatStory,
    UiConfig UiConfig,
    AudioService Audio,
    IVibration Vibration,
    IGemsSympathyParticles Particles,
    GameEvents GameEvents,
    IOfferService Offers,
    RateUsManager RateUs)
{
    public Chat Chat => ChatStory.Chat;
}
