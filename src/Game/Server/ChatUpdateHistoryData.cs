/*
 * Pairs the posted choices with the chat state that results. AddedSympathy may be null, while the
 * resulting score and level are plain numbers.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>A chat's state after the player's choices were posted.</summary>
public sealed record ChatUpdateHistoryData(
    [Wire("last_activity")] DateTime? LastActivity,
    [Wire("is_bought_panswer_failed", Presence.Nullable)] bool? IsBoughtAnswer,
    [Wire("added_sympathy", Presence.Nullable)] int? AddedSympathy,
    [Wire("offline_until", Presence.Optional)] DateTime? OfflineUntil,
    [Wire("sympathy_score")] int SympathyScore,
    [Wire("sympathy_level")] int SympathyLevel,
    [Wire("history_length")] int HistoryLength,
    [Wire("start_from")] int StartFrom);

/// <summary>
/// Choices 1 and 0 with a start of 12 are written as {"choices":[1,0],"start_from":12}; the order
/// of the list is kept.
/// </summary>
internal sealed record HistoryRequest([Wire("choices")] IReadOnlyList<int> Choices, [Wire("start_from")] int StartFrom);

internal sealed record ChatUpdateHistoryResponse([Wire("data")] ChatUpdateHistoryData Data);
