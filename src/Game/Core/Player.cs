/*
 * Holds the player's profile in memory, backed by a repository, and tells listeners when it
 * changes. Load has to run first, since until then the properties hold defaults and no level has a
 * reward. Each setter stores the new value before it updates the property and raises the event, so
 * a refused write changes nothing here.
 */
namespace Brindlecove.Tellmoor.Core;

public sealed class Player(IPlayerRepository repository) : IPlayer
{
    public const int RequiredTagCount = 5;

    /// <summary>
    /// Index 0 holds the reward for level 1.
    /// </summary>
    private int[] _sympathyRewards = [];

    public string Name { get; private set; } = "";
    /// <summary>
    /// Read from the repository each time, so it needs no update after gems are spent or added.
    /// </summary>
    public int Gems => repository.GetGems();
    public Language Language { get; private set; } = Language.Unknown;
    public GenderContent GenderContent { get; private set; }
    public IReadOnlyList<Tag> Tags { get; private set; } = [];
    public bool IsLoaded { get; private set; }

    public event Action<int, int>? OnGemsChanged;
    public event Action<int>? OnGemsRequired;
    public event Action<string>? OnNameChanged;
    public event Action<GenderContent>? OnGenderChanged;
    public event Action<IReadOnlyList<Tag>>? OnTagsChanged;
    public event Action<Language>? OnLanguageChanged;
    public event Action? OnInit;

    public async Task Load(int startGemsAmount, int[] sympathyRewards)
    {
        _sympathyRewards = sympathyRewards;
        repository.Load(startGemsAmount);
        Name = repository.GetName();
        Language = repository.GetLanguage();
        GenderContent = repository.GetGenderContent();
        Tags = [.. repository.GetTags()];
        IsLoaded = true;
        // Comes last, so that handlers find the whole profile filled in and IsLoaded true.
        OnInit.SafeInvoke();
    }

    public async Task SetName(string? name)
    {
        if (!string.IsNullOrWhiteSpace(name) && name != Name && await repository.SetName(name))
        {
            Name = name;
            OnNameChanged.SafeInvoke(name);
        }
    }

    public async Task SetGender(GenderContent gender)
    {
        if (gender != GenderContent.None && gender != GenderContent && await repository.SetGenderContent(gender))
        {
            GenderContent = gender;
            OnGenderChanged.SafeInvoke(gender);
        }
    }

    /// <summary>
    /// Unlike the other setters, this does not compare with the current value, so setting the same
    /// tags again raises the event again. Tags keeps its own copy, which later changes to the
    /// caller's list do not reach.
    /// </summary>
    public async Task SetTags(IReadOnlyList<Tag> tags)
    {
        if (await repository.SetTags(tags))
        {
            Tags = [.. tags];
            OnTagsChanged.SafeInvoke(tags);
        }
    }

    public async Task SetLanguage(Language language)
    {
        if (language != Language && await repository.SetLanguage(language))
        {
            Language = language;
            OnLanguageChanged.SafeInvoke(language);
        }
    }

    /// <summary>
    /// Only checks the balance and takes nothing. On a shortage the event carries the full cost,
    /// not the missing part: 30 for a cost of 30 with 10 gems.
    /// </summary>
    public bool RequestGems(int cost)
    {
        if (cost <= 0 || Gems >= cost)
            return true;

        OnGemsRequired.SafeInvoke(cost);
        return false;
    }

    public async Task<bool> SpendGems(int cost)
    {
        if (cost == 0)
            return true;

        if (cost < 0)
        {
            LogError($"Attempt to spend negative gems: {cost}", this);
            return false;
        }

        // The balance is tested first because the repository does not test it: charging 30 to a
        // balance of 10 would just lower it to 0.
        if (!RequestGems(cost) || !await repository.SpendGems(cost))
            return false;

        OnGemsChanged.SafeInvoke(Gems, -cost);
        return true;
    }

    /// <summary>
    /// The reported change is measured from the stored balances, not copied from the amount: adding
    /// -30 to 10 gems stops at 0 and reports -10.
    /// </summary>
    public void AddGems(int amount)
    {
        var before = Gems;
        repository.SetGems(Saturating.Add(before, amount, "Gems", min: 0, sender: this));
        OnGemsChanged.SafeInvoke(Gems, Gems - before);
    }

    public int GetLevelReward(int level)
    {
        if (level >= 1 && level <= _sympathyRewards.Length)
            return _sympathyRewards[level - 1];

        LogError($"Invalid sympathy level: {level}", this);
        return 0;
    }

    /// <summary>
    /// The count must match exactly; more tags than required are as invalid as fewer.
    /// </summary>
    public bool IsTagValid() => Tags.Count == RequiredTagCount;

    public bool IsNameCorrect() => !string.IsNullOrWhiteSpace(Name);
}
