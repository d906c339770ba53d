/*
 * Carries the player's balance with the ad counters; CooldownUntil may be null, so check it before
 * comparing times.
 */
namespace Brindlecove.Tellmoor.Server;

public sealed record AdsStatusData(
    [Wire("balance")] int Balance,
    [Wire("reward")] int Reward,
    [Wire("watched")] int Watched,
    [Wire("total")] int Total,
    [Wire("cooldown_until", Presence.Optional)] DateTime? CooldownUntil);

internal sealed record AdsStatusResponse([Wire("data")] AdsStatusData Data);
