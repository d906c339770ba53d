namespace Brindlecove.Tellmoor.Offers;

/// <summary>Knows when the moment is right for one offer.</summary>
public interface IOfferDefinition
{
    OfferType Type { get; }

    /// <summary>The chat is looked at now; the balance and the counters when the condition is checked.</summary>
    IShowCondition CreateCondition(OfferRequest request);

    /// <summary>Hears every request, also for an offer that is used up.</summary>
    void OnRequested(IOfferStateTracker state);
}

/// <summary>Checked once. Its test comes first; what holds is answered after the offer's pause, without a second look.</summary>
public interface IShowCondition
{
    Task<bool> CheckConditionAsync();
}

/// <param name="Price">The gems that the situation asks for, or 0.</param>
public sealed record OfferRequest(int Price, IOfferStateTracker State, IBuyOfferInfoStore Store, IChatService ChatService);

public abstract class OfferDefinitionBase : IOfferDefinition
{
    public abstract OfferType Type { get; }

    public abstract IShowCondition CreateCondition(OfferRequest request);

    public virtual void OnRequested(IOfferStateTracker state) { }
}
