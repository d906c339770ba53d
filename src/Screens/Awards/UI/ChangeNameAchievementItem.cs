/*
 * Drives the name achievement with a single button that first opens the name editor and later
 * claims. Each refresh of the row restyles the button from the shared status, and a click runs the
 * whole sequence in OnRename.
 */
using Brindlecove.Tellmoor.Profile.UI;

namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>The button that asks for the player's name if there is none, and then claims the reward for it.</summary>
public sealed class ChangeNameAchievementItem : AchievementRowPart
{
    private const float FlightSeconds = 1;

    private readonly IAchievementService _service;
    private readonly IPlayer _player;
    private readonly UserNameEditor _userNameEditor;
    private readonly IGemsSympathyParticles _particles;

    public ChangeNameAchievementItem(
        AchievementItem item, IAchievementService service, IPlayer player, UserNameEditor userNameEditor, IGemsSympathyParticles particles)
        : base(item, Buttons.Primary("Enter"))
    {
        (_service, _player, _userNameEditor, _particles) = (service, player, userNameEditor, particles);
        Button.Clicked += () => OnRename().Forget();
    }

    protected override void OnAwake()
    {
        // All three conditions must hold: with a correct name and AdsShown set, a completed level
        // still keeps its button so that it can be claimed.
        if (_player.IsNameCorrect() && Status is { AdsShown: true, IsCompleted: false })
            Node.Destroy();
    }

    protected override void OnUpdateFields()
    {
        Button.Caption.Show(Status.IsCompleted ? "Claim" : "Enter");
        Button.Fill = Status.IsCompleted ? Theme.Action : Theme.Player;
    }

    private async Task OnRename()
    {
        using var busy = Button.Busy();
        if (!_player.IsNameCorrect())
            await _userNameEditor.Show();
        // Checked again after the wait, since the row may have gone or the editor may have closed
        // without a correct name. Completion is only read here, never set.
        if (!Exists || !_player.IsNameCorrect() || !Status.IsCompleted)
            return;
        _particles.AddGems(Button);
        // The button stays busy during the gems' flight, and the level moves on only afterwards.
        await Wait.Seconds(FlightSeconds);
        await _service.TryMoveToNextLevel(AchievementType.ChangeName);
    }
}
