/*
 * Pairs a reaction to a message with its effect on sympathy. The reply also brings a text and a
 * type, and its Position uses the same key as the request.
 */
namespace Brindlecove.Tellmoor.Server;

public sealed record MessageReactionData(
    [Wire("position")] int Position,
    [Wire("added_sympathy", Presence.Nullable)] int? AddedSympathy,
    [Wire("sympathy_score")] int SympathyScore,
    [Wire("sympathy_level")] int SympathyLevel,
    [Wire("text")] string Text,
    [Wire("type")] string Type);

internal sealed record MessageReactionRequest([Wire("position")] int Position, [Wire("choice")] int Choice);

internal sealed record MessageReactionResponse([Wire("data")] MessageReactionData Data);
