/*
 * Lists, adds and updates rendezvous records; both writes hand back a record.
 */
namespace Brindlecove.Tellmoor.Core.Repositories;

public interface IRendezvousRepository
{
    IReadOnlyList<RendezvousData> GetAll();
    RendezvousData Add(RendezvousData rendezvous);
    RendezvousData Update(RendezvousData rendezvous);
}
