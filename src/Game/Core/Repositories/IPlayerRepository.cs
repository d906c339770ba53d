namespace Brindlecove.Tellmoor.Core.Repositories;

public interface IPlayerRepository
{
    /// <summary>Gives a player who has no balance yet the starting one.</summary>
    void Load(int startGemsAmount);

    string GetName();
    Task<bool> SetName(string name);

    int GetGems();
    void SetGems(int count);

    /// <summary>Lowers the balance, to 0 at the least. Whether it suffices is the caller's test.</summary>
    Task<bool> SpendGems(int count);

    IReadOnlyList<Tag> GetTags();
    Task<bool> SetTags(IReadOnlyList<Tag> tags);

    Language GetLanguage();
    Task<bool> SetLanguage(Language language);

    Task<bool> SetGenderContent(GenderContent gender);
    GenderContent GetGenderContent();
}
