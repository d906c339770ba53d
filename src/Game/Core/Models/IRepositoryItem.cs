namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>A stored record. Its repository sets <see cref="Id"/> when it is added; until then it is 0.</summary>
public interface IRepositoryItem
{
    int Id { get; set; }
}
