/*
 * Copies the player's name into the label as it awakes, then follows the change event until the
 * node is destroyed, which detaches the handler from the player.
 */
namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>Always shows the player's name.</summary>
public sealed class UserNameItem : Label
{
    private readonly IPlayer _player;

    public UserNameItem(IPlayer player)
        : base("", Theme.Title) => (_player, Literal, ShrinkToFit) = (player, true, true);

    protected override void OnAwake()
    {
        UpdateUserName(_player.Name);
        _player.OnNameChanged += UpdateUserName;
    }

    protected override void OnDestroy() => _player.OnNameChanged -= UpdateUserName;

    private void UpdateUserName(string userName) => Text = userName;
}
