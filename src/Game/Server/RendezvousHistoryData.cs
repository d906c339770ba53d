/*
 * Pairs a step in a date with the progress that comes back. Position and Choice may be null, but
 * IsFinished and Balance cannot, so a value the server left out could not be told from false or 0.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>The player's progress in a date.</summary>
public sealed record RendezvousHistoryData(
    [Wire("rendezvouId", Presence.Optional)] int RendezvousId,
    [Wire("rendezvouMessageId", Presence.Optional)] int? Position,
    [Wire("rendezvouMessageChoice", Presence.Optional)] int? Choice,
    [Wire("isFinished", Presence.Optional)] bool IsFinished,
    [Wire("isBoughtPanswerFailed", Presence.Optional)] bool? IsBoughtPanswerFailed,
    [Wire("balance", Presence.Optional)] int Balance);

internal sealed record RendezvousUpdateRequest(
    [Wire("rendezvouId")] int RendezvousId,
    [Wire("position")] int Position,
    [Wire("choice")] int Choice);

internal sealed record RendezvousHistoryResponse([Wire("data")] RendezvousHistoryData Data);
