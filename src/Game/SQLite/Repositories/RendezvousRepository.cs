/*
 * Serves the player's dates as one live list, converted from the table on first use and returned
 * without a query while it has entries.
 */
using Brindlecove.Tellmoor.SQLite.DTO;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

public sealed class RendezvousRepository(ISavedGame savedGame) : BaseRepository<DTO.Rendezvous>(savedGame), IRendezvousRepository
{
    private readonly List<RendezvousData> _dates = [];

    public IReadOnlyList<RendezvousData> GetAll() => LoadDates();

    public RendezvousData Add(RendezvousData rendezvous)
    {
        // Loading before the insert keeps the new row from being read back as a second entry
        // beside the caller's object.
        var dates = LoadDates();
        dates.Add(AddItem(rendezvous.Convert(new DTO.Rendezvous())).Convert(rendezvous));
        return rendezvous;
    }

    public RendezvousData Update(RendezvousData rendezvous) =>
        UpdateItem(rendezvous.Id, row => rendezvous.Convert(row)).Convert(rendezvous);

    private List<RendezvousData> LoadDates()
    {
        if (_dates.Count == 0)
            _dates.AddRange(LoadAllItems().Select(row => row.Convert(new RendezvousData())));

        return _dates;
    }
}
