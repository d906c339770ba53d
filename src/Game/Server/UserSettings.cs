/*
 * Pairs each player setting with its wire records: UserApi sends a request record, the server
 * answers with a "data" object, and that inner record goes back to the caller. Name, genres and
 * language have a separate internal request, while the gender choice uses one record both ways.
 */
using System.Text.Json.Serialization;

namespace Brindlecove.Tellmoor.Server;

public sealed record PlayerNameData([Wire("player_name")] string PlayerName);

internal sealed record PlayerNameRequest([Wire("player_name")] string PlayerName);

internal sealed record PlayerNameResponse([Wire("data")] PlayerNameData Data);

public sealed record GenresData([Wire("genres")] IReadOnlyList<string> Genres)
{
    /// <summary>
    /// Computed from Genres and kept out of the JSON: "drama" and "horror" give "drama, horror".
    /// </summary>
    [JsonIgnore]
    public string GenresValues => string.Join(", ", Genres);
}

internal sealed record GenresRequest([Wire("genres")] IReadOnlyList<string> Genres);

internal sealed record GenresResponse([Wire("data")] GenresData Data);

/// <summary>Whose profiles the player is shown. It is both the request and the result.</summary>
public sealed record GendersData([Wire("show_male")] bool ShowMale, [Wire("show_female")] bool ShowFemale);

internal sealed record GendersResponse([Wire("data")] GendersData Data);

public sealed record LanguageData([Wire("language")] string Language);

internal sealed record LanguageRequest([Wire("language")] string Language);

internal sealed record LanguageResponse([Wire("data")] LanguageData Data);
