/*
 * Pairs the request for a new chat, which holds only a scenario id, with the chat's first state.
 * Id is the number that ChatApi's other methods take as chatId.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>A chat that has just been created.</summary>
public sealed record CreateData(
    [Wire("id")] int Id,
    [Wire("last_activity")] DateTime LastActivity,
    [Wire("offline_until", Presence.Optional)] DateTime? OfflineUntil,
    [Wire("is_completed")] bool IsCompleted,
    [Wire("sympathy_score")] int SympathyScore,
    [Wire("sympathy_level")] int SympathyLevel,
    [Wire("language")] string Language,
    [Wire("character", Presence.Optional)] string? Character);

internal sealed record CreateRequest([Wire("scenario_id")] int ScenarioId);

internal sealed record CreateResponse([Wire("data")] CreateData Data);
