/*
 * Models the reply for a single chat. LastActivity may be null here, whereas ChatItem and
 * CreateData declare it as a plain DateTime.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>A chat's state as the server holds it.</summary>
public sealed record ChatData(
    [Wire("id")] int Id,
    [Wire("last_activity")] DateTime? LastActivity,
    [Wire("is_completed")] bool IsCompleted,
    [Wire("sympathy_score")] int SympathyScore,
    [Wire("sympathy_level")] int SympathyLevel,
    [Wire("scenario_id")] int ScenarioId,
    [Wire("balance")] int Balance);

internal sealed record ChatResponse([Wire("data")] ChatData Data);
