/*
 * Copies an offer's row, made on the first request, into a new status at each Get; a change
 * reaches the table only through Update.
 */
using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

public sealed class OfferRepository(ISavedGame savedGame) : NamedRepository<Offer>(savedGame), IOfferRepository
{
    public OfferStatus Get(OfferType type) => GetOrCreateItem(type.ToString()).Convert(new OfferStatus());

    public OfferStatus Update(OfferStatus status) => UpdateItem(status.Id, row => status.Convert(row)).Convert(status);
}
