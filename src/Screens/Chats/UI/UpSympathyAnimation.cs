namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>The word that floats up and fades when a character's sympathy grows.</summary>
public sealed class UpSympathyAnimation : Node
{
    private const string Clip = "UpSympathy";

    private readonly Badge _label = new Badge("Chat.Sympathy", Theme.Player).Hidden();
    private readonly Animator _animator = new();

    public UpSympathyAnimation()
    {
        Add(_label);
        Add(_animator.Clip(Clip, Rise));
    }

    public void Play()
    {
        _label.Active = false;
        _animator.Play(Clip);
    }

    // It waits for the hearts, which are still on their way to the avatar.
    private Tween Rise() => new Sequence(this)
        .Pause(0.7f)
        .Call(() => (_label.Active, _label.Opacity, _label.Position) = (true, 0, new Vector2(0, -40)))
        .Then(_label.FadeTo(1, 0.25f)).With(_label.MoveYTo(0, 0.4f))
        .Pause(0.6f)
        .Then(_label.FadeTo(0, 0.3f))
        .Call(() => _label.Active = false);
}
