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

    // A wait or a showing that the end of its screen's stay cuts short leaves the offer free to come at its next chance.
    private async Task ProcessRule(OfferRule rule)
    {
        var isDue = false;
        try
        {
            isDue = await rule.CheckConditionsAsync();
        }
        finally
        {
            if (!isDue)
                _scheduled.Remove(rule.Type);
        }

        if (isDue)
        {
            _pending.Enqueue(rule);
            TryShowNextPopup().Forget();
        }
    }

    private async Task TryShowNextPopup()
    {
        if (_isShowingPopup || !_pending.TryDequeue(out var rule))
            return;

        _isShowingPopup = true;
        try
        {
            await rule.ExecuteTriggerAsync();
            _shown.Add(rule.Type);
        }
        finally
        {
            _scheduled.Remove(rule.Type);
            _isShowingPopup = false;
            TryShowNextPopup().Forget();
        }
    }
}
