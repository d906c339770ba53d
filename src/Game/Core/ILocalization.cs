namespace Brindlecove.Tellmoor.Core;

/// <summary>Every text that the player reads outside the story scripts.</summary>
public interface ILocalization
{
    /// <summary>False before the first language is loaded and while another one loads.</summary>
    bool Initialized { get; }

    Language Language { get; }

    /// <summary>The text of <paramref name="key"/>, or the key itself when there is none, formatted with the parameters.</summary>
    string Get(string? key, params object?[] parameters);

    event Action<Language>? LanguageChanged;
}
