/*
 * Pairs the claim of a level-up reward with the amount granted and the new balance.
 */
namespace Brindlecove.Tellmoor.Server;

public sealed record ClaimLevelUpRewardData([Wire("reward")] int Reward, [Wire("balance")] int Balance);

internal sealed record ClaimLevelUpRewardRequest([Wire("is_add_wathced")] bool IsAddWatched);

internal sealed record ClaimLevelUpRewardResponse([Wire("data")] ClaimLevelUpRewardData Data);
