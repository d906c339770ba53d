/*
 * Keeps one named setting as text, which StoredNumber and StoredTime parse.
 */
namespace Brindlecove.Tellmoor.SQLite.DTO;

public sealed record Settings : NamedItem, IRepositoryItem
{
    public string Value { get; set; } = "";
}
