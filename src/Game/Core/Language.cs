using System.Globalization;

namespace Brindlecove.Tellmoor.Core;

/// <summary>The numbers are stored in saved games and the names in file names, so neither may change.</summary>
public enum Language
{
    English = 10,
    French = 14,
    German = 15,
    Italian = 21,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
    Unknown = 43,
}

public static class DeviceLanguage
{
    /// <summary>The language of the system's user interface.</summary>
    public static Language Current => CultureInfo.CurrentUICulture.Name.Split('-')[0] switch
    {
        "en" => Language.English,
        "fr" => Language.French,
        "de" => Language.German,
        "it" => Language.Italian,
        "pt" => Language.Portuguese,
        "ru" => Language.Russian,
        "es" => Language.Spanish,
        _ => Language.Unknown,
    };
}
