/*
 * Decides whether an offer may be shown: the limits come in through the constructor, and
 * CheckConditionAsync answers with one bool. State is read from the shared tracker and purchase
 * store at the moment of the call, so asking again can give another answer. Some answers come
 * straight back as a finished task, others go through AnswerAfter together with a number of
 * seconds.
 */
using static Brindlecove.Tellmoor.Offers.OfferExtensions;

namespace Brindlecove.Tellmoor.Offers;

internal sealed class SpentGemsCondition(IOfferStateTracker state, int threshold) : IShowCondition
{
    /// <summary>
    /// The count is negated before the comparison, so it is expected to run below zero: with a
    /// threshold of 100, -100 passes and -99 does not.
    /// </summary>
    public Task<bool> CheckConditionAsync() => Task.FromResult(-state.SpendGemsCount >= threshold);
}

internal sealed class BuyLotOfferCondition(
    IOfferStateTracker state, IBuyOfferInfoStore store, int threshold, ComparisonType comparisonType, string[] idNames) : IShowCondition
{
    public Task<bool> CheckConditionAsync() =>
        Task.FromResult(store.HasBoughtAny(idNames) && CheckGemsCondition(comparisonType, state.PlayerGems, threshold));
}

internal sealed class SuperDealOfferCondition(
    IOfferStateTracker state, IBuyOfferInfoStore store, string[] idNames, ComparisonType comparisonType, int threshold) : IShowCondition
{
    public Task<bool> CheckConditionAsync() =>
        Task.FromResult(CheckGemsCondition(comparisonType, state.PlayerGems, threshold) && store.HasBoughtAny(idNames));
}

internal sealed class FirstChanceOfferCondition(IOfferStateTracker state, IBuyOfferInfoStore store, int gamingSessions) : IShowCondition
{
    /// <summary>
    /// One lot with a count above zero is enough to refuse; with no lots at all, All is true and
    /// the sessions alone decide.
    /// </summary>
    public Task<bool> CheckConditionAsync() =>
        Task.FromResult(state.GamingSessions >= gamingSessions && store.All.All(lot => lot.Count <= 0));
}

internal sealed class OfflineCondition(
    IOfferStateTracker state, int threshold, ComparisonType comparisonType, bool isCorrectTime, bool isPaid, int seconds) : IShowCondition
{
    public Task<bool> CheckConditionAsync() =>
        AnswerAfter(seconds, (isCorrectTime || isPaid) && CheckGemsCondition(comparisonType, state.PlayerGems, threshold));
}

internal sealed class DateCondition(IOfferStateTracker state, bool haveDate, int threshold, ComparisonType comparisonType) : IShowCondition
{
    public Task<bool> CheckConditionAsync() => Task.FromResult(haveDate && CheckGemsCondition(comparisonType, state.PlayerGems, threshold));
}

internal sealed class YouCenterAttentionCondition(IOfferStateTracker state) : IShowCondition
{
    /// <summary>
    /// Ten messages are enough, but sessions must exceed three, so the fourth is the first to pass.
    /// </summary>
    public Task<bool> CheckConditionAsync() => Task.FromResult(state is { SentMessagesThisSession: >= 10, GamingSessions: > 3 });
}

internal sealed class GemsCondition(IOfferStateTracker state, int price, int seconds) : IShowCondition
{
    /// <summary>
    /// The comparison is made before AnswerAfter is entered, so gems gained or spent later do not
    /// change this answer.
    /// </summary>
    public Task<bool> CheckConditionAsync() => AnswerAfter(seconds, state.PlayerGems < price);
}

internal sealed class WatchAdsCondition(IOfferStateTracker state, int adsCount, int seconds) : IShowCondition
{
    public Task<bool> CheckConditionAsync() => AnswerAfter(seconds, state.WatchAdsCount >= adsCount);
}

internal sealed class SecretsDistanceCondition(int seconds) : IShowCondition
{
    public Task<bool> CheckConditionAsync() => AnswerAfter(seconds, true);
}

internal sealed class DummyCondition : IShowCondition
{
    public Task<bool> CheckConditionAsync() => Task.FromResult(false);
}
