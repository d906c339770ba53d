/*
 * Pairs a purchase request with its reply, which gives the cost together with the resulting
 * sympathy and balance. Url may be null even when the call succeeds.
 */
namespace Brindlecove.Tellmoor.Server;

public sealed record ChatBuyContentData(
    [Wire("cost")] int Cost,
    [Wire("url", Presence.Nullable)] string? Url,
    [Wire("added_sympathy")] int AddedSympathy,
    [Wire("sympathy_score")] int SympathyScore,
    [Wire("sympathy_level")] int SympathyLevel,
    [Wire("balance")] int Balance);

internal sealed record BuyContentRequest(
    [Wire("position")] int Position,
    [Wire("choice")] int Choice,
    [Wire("upgrade")] bool Upgrade);

internal sealed record ChatBuyContentResponse([Wire("data")] ChatBuyContentData Data);
