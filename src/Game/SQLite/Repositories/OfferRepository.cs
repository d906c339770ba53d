using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

public sealed class OfferRepository(SQLiteManager manager) : NamedRepository<Offer>(manager), IOfferRepository
{
    public OfferStatus Get(OfferType type) => GetOrCreateItem(type.ToString()).Convert(new OfferStatus());

    public OfferStatus Update(OfferStatus status) => UpdateItem(status.Id, row => status.Convert(row)).Convert(status);
}
