namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>A heart that beats the faster the nearer the date is.</summary>
public sealed class ChatProgressHeartsAnimation : Node
{
    public ChatProgressHeartsAnimation() => Add(new Icon("heart-fill", 48, Theme.Pink));

    /// <summary>From 0, a beat every three seconds, to 1, one every half.</summary>
    public float AnimationSpeed { get; set; } = 0.7f;

    protected override void OnEnable() => StartRoutine(StartHeartbeat);

    private async Task StartHeartbeat(CancellationToken stop)
    {
        while (true)
        {
            await new Sequence(this)
                .Then(this.ScaleTo(1.2f, 0.1f))
                .Then(this.ScaleTo(1.05f, 0.08f).Eased(Eases.InQuad))
                .Then(this.ScaleTo(1.25f, 0.08f))
                .Then(this.ScaleTo(1, 0.15f).Eased(Eases.InQuad));
            await Wait.Seconds(3 - 2.5 * Math.Clamp(AnimationSpeed, 0, 1), stop);
        }
    }
}
