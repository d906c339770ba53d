namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>The text tables. Each is named by its language, and a language may have any number of them.</summary>
public sealed class LocalizationConfig
{
    /// <summary>Whether a player without a usable choice gets the device's language.</summary>
    public bool IsAutoLanguage { get; set; } = true;

    public Language DefaultLanguage { get; set; } = Language.English;
    public NamedContent<TextAsset>[] Localizations { get; set; } = [];

    /// <summary>The stories' own texts, which arrive with the content.</summary>
    public NamedContent<TextAsset>[] NarrativeLocalizations { get; set; } = [];
}
