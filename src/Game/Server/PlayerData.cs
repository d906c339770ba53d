/*
 * Models the profile reply, with its multi-word keys in snake case, unlike those of
 * RegisteredUserData, which covers many of the same facts.
 */
using System.Text.Json.Serialization;

namespace Brindlecove.Tellmoor.Server;

/// <summary>The player's profile as the server holds it.</summary>
public sealed record PlayerData(
    [Wire("player_name")] string PlayerName,
    [Wire("first_name")] string FirstName,
    [Wire("balance")] int Balance,
    [Wire("genres")] IReadOnlyList<string> Genres,
    [Wire("show_male")] bool ShowMale,
    [Wire("show_female")] bool ShowFemale,
    [Wire("language")] string Language,
    [Wire("ref_id")] string ReferenceId,
    [Wire("checked_in_today")] bool CheckedInToday,
    [Wire("checkin_days_completed")] int CheckinDaysCompleted)
{
    /// <summary>
    /// Gives the genres as one line of text; being derived from Genres, it stays out of the JSON.
    /// </summary>
    [JsonIgnore]
    public string GenresValues => string.Join(", ", Genres);
}

internal sealed record PlayerResponse([Wire("data")] PlayerData Data);
