namespace Brindlecove.Tellmoor.Core.Repositories;

public interface IOfferRepository
{
    /// <summary>A new copy of the offer's status, which is stored on first use.</summary>
    OfferStatus Get(OfferType type);

    OfferStatus Update(OfferStatus status);
}
