/*
 * Asks the group service about the player's membership when the button is clicked. A member gets
 * the step and the claim in one go, a non-member is sent toward the group, and an undecided answer
 * leads to a sign-in and a second check. The button is busy throughout.
 */
using Brindlecove.Tellmoor.MainScreen.UI;
namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>The button that asks whether the player is in the game's group, and leads there or pays.</summary>
public sealed class JoinGroupAchievementItem : AchievementRowPart
{
    private readonly IAchievementService _achievementService;
    private readonly ICommunityGroupService _groupService;
    private readonly JoinVKGroupPopup _joinVkGroupPopup;
    private readonly PopupsController _popupsController;
    private readonly IGemsSympathyParticles _particles;
    private readonly GameEvents _gameEvents;

    public JoinGroupAchievementItem(
        AchievementItem item,
        IAchievementService achievementService,
        ICommunityGroupService groupService,
        JoinVKGroupPopup joinVkGroupPopup,
        PopupsController popupsController,
        IGemsSympathyParticles particles,
        GameEvents gameEvents)
        : base(item, Buttons.Secondary("Check"))
    {
        (_achievementService, _groupService, _joinVkGroupPopup) = (achievementService, groupService, joinVkGroupPopup);
        (_popupsController, _particles, _gameEvents) = (popupsController, particles, gameEvents);
        Button.Clicked += () => OnCheck().Forget();
    }

    /// <summary>
    /// Gives way to the Claim button that the factory adds, which is active only for a completed
    /// level.
    /// </summary>
    protected override void OnUpdateFields() => Button.Active = !Status.IsCompleted;

    private async Task OnCheck()
    {
        using var busy = Button.Busy();
        // The sign-in is offered only when the first check returns false; InGroup and NotInGroup
        // both end the click here. After a successful sign-in, a non-member goes straight to the
        // group's link instead of seeing the popup.
        if (!await CheckGroup(whenNotInGroup: _joinVkGroupPopup.Show) && await _popupsController.ShowAuthPopup())
            await CheckGroup(whenNotInGroup: _joinVkGroupPopup.OpenGroup);
    }

    /// <summary>False when the service cannot tell without a sign-in.</summary>
    private async Task<bool> CheckGroup(Action whenNotInGroup)
    {
        switch (await _groupService.CheckGroup())
        {
            case GroupStatus.InGroup:
                await IncreaseGems();
                return true;
            case GroupStatus.NotInGroup:
                // Differs by caller: the popup on the first check, the link on the second.
                whenNotInGroup();
                return true;
            default:
                return false;
        }
    }

    private async Task IncreaseGems()
    {
        // The amount has to rise before the level can be claimed, and both happen here so that a
        // member need not press Claim as well.
        _achievementService.IncreaseAmount(AchievementType.JoinGroup, 1);
        // When the move is refused, neither the event nor the gems follow.
        if (!await _achievementService.TryMoveToNextLevel(AchievementType.JoinGroup))
            return;
        _gameEvents.AchievementReward(Status);
        _particles.AddGems(Button);
    }
}
