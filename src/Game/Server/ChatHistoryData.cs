/*
 * Carries messages with their place in the whole history. Offset is an int here but a uint in
 * GetHistory, so paging on from it needs a cast.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>A page of a chat's history.</summary>
public sealed record ChatHistoryData(
    [Wire("messages")] IReadOnlyList<ChatHistoryMessage> Messages,
    [Wire("offset")] int Offset,
    [Wire("total")] int Total,
    [Wire("start_from")] int StartFrom);

/// <summary>
/// A null price is distinct from a price of 0, so test for null first.
/// </summary>
public sealed record ChatHistoryMessage(
    [Wire("position")] int Position,
    [Wire("status", Presence.Optional)] string? Status,
    [Wire("type", Presence.Optional)] string? Type,
    [Wire("text", Presence.Nullable)] string? Text,
    [Wire("name")] string Name,
    [Wire("price", Presence.Nullable)] int? Price,
    [Wire("upgradePrice", Presence.Nullable)] int? UpgradePrice);

internal sealed record ChatHistoryResponse([Wire("data")] ChatHistoryData Data);
