/*
 * Shows a prompt and an attention mark in place of a missing name, checking the player once on
 * awake and then at each name change, until the name is correct.
 */
namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>Stands in the name's place, and destroys itself once the player has one.</summary>
public sealed class EmptyUserName : Row
{
    private readonly IPlayer _player;

    public EmptyUserName(IPlayer player)
        : base(Theme.SmallGap)
    {
        _player = player;
        Add([new Caption("Add your name", Theme.Title).Shrinking(), new AttentionMark()]);
    }

    protected override void OnAwake()
    {
        _player.OnNameChanged += OnNameChanged;
        // The event tells only of later changes, so a name that is already correct is caught here.
        OnNameChanged(_player.Name);
    }

    protected override void OnDestroy() => _player.OnNameChanged -= OnNameChanged;

    private void OnNameChanged(string name)
    {
        if (_player.IsNameCorrect())
            Destroy();
    }
}
