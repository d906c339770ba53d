/*
 * Holds the referral totals and the reply to claiming their reward. RewardToClaim and
 * ClaimedReward come from separate calls, so neither updates the other.
 */
namespace Brindlecove.Tellmoor.Server;

public sealed record ReferralsData(
    [Wire("all_referrals_count")] int AllReferralsCount,
    [Wire("refferals_reward")] int ReferralsReward,
    [Wire("reward_to_claim")] int RewardToClaim,
    [Wire("reward_value")] int RewardValue);

internal sealed record ReferralsResponse([Wire("data")] ReferralsData Data);

public sealed record ClaimReferralRewardData([Wire("balance")] int Balance, [Wire("claimed_reward")] int ClaimedReward);

internal sealed record ClaimReferralRewardResponse([Wire("data")] ClaimReferralRewardData Data);
