namespace Brindlecove.Tellmoor.Rendezvous;

/// <summary>The offline wait of one date. Its end is a stored timer, so it runs on while the player is away.</summary>
public sealed class RendezvousOffline(
    RendezvousData rendezvousData,
    IChatStory chatStory,
    ITimerService timerService,
    IPublisher<NpcOfflineEvent> offlinePublisher,
    IPublisher<CanceledNpcOfflineEvent> offlineCanceledPublisher)
{
    /// <param name="text">What the notification says when the wait is over.</param>
    public void SetTimer(int seconds, string text)
    {
        timerService.SetTimer(GetTimerKey(), seconds);
        offlinePublisher.Publish(new NpcOfflineEvent(chatStory, Clock.ToLocal(Clock.UtcNow.AddSeconds(seconds)), text));
    }

    /// <summary>True until <see cref="Drop"/>, also after the wait has ended.</summary>
    public bool HasTimer() => timerService.HasTimer(GetTimerKey());

    /// <summary>The time left; negative once the wait has ended.</summary>
    public TimeSpan GetTimer() => timerService.GetTimer(GetTimerKey()).GetRemainingTime();

    /// <summary>The time left of a wait that was begun to last that many seconds, and so never more.</summary>
    public TimeSpan GetTimer(int seconds) => timerService.GetTimer(GetTimerKey(), TimeSpan.FromSeconds(seconds)).GetRemainingTime();

    public void Drop()
    {
        timerService.ResetTimer(GetTimerKey());
        offlineCanceledPublisher.Publish(new CanceledNpcOfflineEvent(chatStory));
    }

    private string GetTimerKey() => $"RendezvousTimer_{rendezvousData.Id}";
}
