/*
 * Holds a signed-in account and converts it to and from the JSON in which it is stored.
 */
using System.Text.Json;

namespace Brindlecove.Tellmoor.Core.Authentication;

/// <summary>Stored by number.</summary>
public enum AuthenticationSystem
{
    None = 0,
    VK = 1,
    Google = 2,
    Facebook = 3,
    Guest = 4,
    Telegram = 5,
}

/// <summary>An account. The property names are the keys of its stored form.</summary>
public sealed record AuthData(string UserID = "", AuthenticationSystem System = default, string UserName = "", string ImageURL = "")
{
    public static AuthData CreateDefault(AuthenticationSystem system) => new(System: system);

    /// <summary>
    /// Null or empty text, or a JSON null, gives a record with system None; malformed JSON throws
    /// JsonException.
    /// </summary>
    public static AuthData FromJson(string? text) =>
        (text.IsEmpty() ? null : JsonSerializer.Deserialize(text, GameDataJsonContext.Default.AuthData)) ?? new();

    /// <summary>
    /// Naming a system is not enough: CreateDefault(Guest) has no user ID, so it is not signed in.
    /// </summary>
    public bool IsAuth() => System != AuthenticationSystem.None && UserID.IsNotEmpty();

    public string ToJson() => JsonSerializer.Serialize(this, GameDataJsonContext.Default.AuthData);
}
