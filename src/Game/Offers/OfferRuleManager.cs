namespace Brindlecove.Tellmoor.Offers;

/// <summary>One accepted request: what must hold for the offer to show, and how to show it.</summary>
internal sealed class OfferRule(OfferType type, IShowCondition condition, OfferStatus status, Func<OfferStatus, Task> showOffer)
{
    public OfferType Type => type;

    public Task<bool> CheckConditionsAsync() => condition.CheckConditionAsync();

    public Task ExecuteTriggerAsync() => showOffer(status);
}

/// <summary>Waits for all conditions at once, and shows the offers one after another, each at most once in a run.</summary>
internal sealed class OfferRuleManager
{
    private readonly Queue<OfferRule> _pending = [];
    private readonly HashSet<OfferType> _scheduled = [];
    private readonly HashSet<OfferType> _shown = [];
    private bool _isShowingPopup;

    public void Register(OfferRule rule)
    {
        if (!_shown.Contains(rule.Type) && _scheduled.Add(rule.Type))
            ProcessRule(rule).Forget();
    }

    private async Task ProcessRule(OfferRule rule)
    {
        if (await rule.CheckConditionsAsync())
        {
            _pending.Enqueue(rule);
            TryShowNextPopup().Forget();
        }
        else
        {
            _scheduled.Remove(rule.Type);
        }
    }

    private async Task TryShowNextPopup()
    {
        if (_isShowingPopup || !_pending.TryDequeue(out var rule))
            return;

        _isShowingPopup = true;
        _shown.Add(rule.Type);
        _scheduled.Remove(rule.Type);
        try
        {
            await rule.ExecuteTriggerAsync();
        }
        finally
        {
            _isShowingPopup = false;
            TryShowNextPopup().Forget();
        }
    }
}
