namespace Brindlecove.Tellmoor.Core;

/// <summary>The player's profile and gem balance.</summary>
public interface IPlayer
{
    string Name { get; }
    int Gems { get; }
    Language Language { get; }
    GenderContent GenderContent { get; }
    IReadOnlyList<Tag> Tags { get; }

    /// <summary>Raised with the new balance and the signed change.</summary>
    event Action<int, int>? OnGemsChanged;

    /// <summary>Raised with a cost that the balance does not cover.</summary>
    event Action<int>? OnGemsRequired;

    event Action<string>? OnNameChanged;
    event Action<GenderContent>? OnGenderChanged;
    event Action<IReadOnlyList<Tag>>? OnTagsChanged;
    event Action<Language>? OnLanguageChanged;
    event Action? OnInit;

    /// <summary>Whether <see cref="Load"/> has read the saved profile; before that every property holds its default.</summary>
    bool IsLoaded { get; }

    Task SetName(string? name);
    Task SetGender(GenderContent gender);
    Task SetTags(IReadOnlyList<Tag> tags);
    Task SetLanguage(Language language);
    Task Load(int startGemsAmount, int[] sympathyRewards);

    /// <summary>Tests the balance without spending, and raises <see cref="OnGemsRequired"/> when it is short.</summary>
    bool RequestGems(int cost);

    Task<bool> SpendGems(int cost);

    /// <summary>
    /// Adds a signed amount untested: whoever subtracts has asked <see cref="RequestGems"/> before. The balance stops at the ends of
    /// its range, nought and the largest int.
    /// </summary>
    void AddGems(int amount);

    /// <summary>The gems paid for the player's n-th level-up in a chat, counted from 1.</summary>
    int GetLevelReward(int level);

    bool IsTagValid();
    bool IsNameCorrect();
}
