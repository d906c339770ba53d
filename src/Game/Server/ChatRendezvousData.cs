namespace Brindlecove.Tellmoor.Server;

/// <summary>A chat's date: its script, and the message that the player has reached.</summary>
public sealed record ChatRendezvousData(
    [Wire("balance", Presence.Optional)] int? Balance,
    [Wire("rendezvouId", Presence.Optional)] int RendezvouId,
    [Wire("rendezvouMessageId", Presence.Optional)] int? Position,
    [Wire("rendezvouMessageChoice", Presence.Optional)] int? Choice,
    [Wire("rows", Presence.Optional)] IReadOnlyList<RendezvousRow>? Rows);

/// <summary>A row of a date's script, with up to three options. The server sends two ids, under keys that differ by one letter.</summary>
public sealed record RendezvousRow(
    [Wire("rendezvouId", Presence.Optional)] int RendezvouId,
    [Wire("number", Presence.Optional)] int Number,
    [Wire("label", Presence.Optional)] string? Label,
    [Wire("type", Presence.Optional)] string? Type,
    [Wire("name", Presence.Optional)] string? Name,
    [Wire("message1", Presence.Optional)] string? Message1,
    [Wire("sympathy1", Presence.Optional)] int? Sympathy1,
    [Wire("emotion1", Presence.Optional)] string? Emotion1,
    [Wire("cost1", Presence.Optional)] int? Cost1,
    [Wire("goTo1", Presence.Optional)] string? GoTo1,
    [Wire("message2", Presence.Optional)] string? Message2,
    [Wire("sympathy2", Presence.Optional)] int? Sympathy2,
    [Wire("emotion2", Presence.Optional)] string? Emotion2,
    [Wire("cost2", Presence.Optional)] int? Cost2,
    [Wire("goTo2", Presence.Optional)] string? GoTo2,
    [Wire("message3", Presence.Optional)] string? Message3,
    [Wire("sympathy3", Presence.Optional)] int? Sympathy3,
    [Wire("emotion3", Presence.Optional)] string? Emotion3,
    [Wire("cost3", Presence.Optional)] int? Cost3,
    [Wire("goTo3", Presence.Optional)] string? GoTo3,
    [Wire("rendezvousId", Presence.Optional)] int? RenzezvousId);

internal sealed record RendezvousResponse([Wire("data")] ChatRendezvousData Data);
