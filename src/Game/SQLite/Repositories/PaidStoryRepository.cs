/*
 * Holds one row for each story name, inserted at the first Get. Each Get returns a separate copy,
 * so edits are stored only by Update.
 */
using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

public sealed class PaidStoryRepository(ISavedGame savedGame) : NamedRepository<OfferPaidStory>(savedGame), IPaidStoryRepository
{
    public PaidStoryStatus Get(string name) => GetOrCreateItem(name).Convert(new PaidStoryStatus());

    public PaidStoryStatus Update(PaidStoryStatus status) => UpdateItem(status.Id, row => status.Convert(row)).Convert(status);
}
