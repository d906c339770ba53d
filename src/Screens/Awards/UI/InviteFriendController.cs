/*
 * Shows the invitation link and the state of its rewards, and reloads them through Check when the
 * screen is enabled, after a sign-in and after a claim. Check passes the friend counts to
 * ShowFriends, which also decides whether the claim button can be pressed. The claim itself is
 * left to the congratulations popup.
 */
using Brindlecove.Tellmoor.Core.Notifications;
using Brindlecove.Tellmoor.MainScreen.UI;
using Brindlecove.Tellmoor.UI.Notifications;

namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>The player's invitation link, the friends that it has brought, and the gems that wait for them.</summary>
public sealed partial class InviteFriendController : Node
{
    private const string Header2TextKey = "Earn <sprite name=Gem> <color=#F88836>{0}</color> for each";
    private const string ConditionMetKey = "Condition met: {0}";
    private const string DoneBeforeKey = "Previously fulfilled conditions: {0}";

    private readonly IReferralService _referralService;
    private readonly CongratulationsForFriendsPopup _congratulationsPopup;
    private readonly PopupsController _popupsController;
    private readonly IUserAuthentication _auth;
    private readonly INotifier _notifier;
    private readonly IShareText _shareText;
    private readonly ISpinner _spinner;
    private readonly IKeyboardActivator _keyboardActivator;
    private int _waitingFriends;
    /// <summary>
    /// Keeps the claim button off for the whole claim, even when ShowFriends runs in the middle of
    /// it.
    /// </summary>
    private bool _isClaiming;

    public InviteFriendController(
        IReferralService referralService,
        CongratulationsForFriendsPopup congratulationsPopup,
        PopupsController popupsController,
        IUserAuthentication auth,
        INotifier notifier,
        IShareText shareText,
        ISpinner spinner,
        IKeyboardActivator keyboardActivator)
    {
        (_referralService, _congratulationsPopup, _popupsController) = (referralService, congratulationsPopup, popupsController);
        (_auth, _notifier, _shareText, _spinner, _keyboardActivator) = (auth, notifier, shareText, spinner, keyboardActivator);
        // Comes before Build, which puts this button into the rewards card.
        _claimButton = Buttons.Primary("Claim", () => OnClaim().Forget());
        Add(new ScrollView(Build()));
        // Gives the screen zeros and a disabled claim button until the first Check has its
        // answers.
        ShowFriends(total: 0, waiting: 0);
    }

    protected override void OnEnable()
    {
        _keyboardActivator.Activate().Forget();
        // Only this load shows the spinner; the reloads after a sign-in or a claim run without it.
        Check().WithLoadingActions(_spinner.Show, _spinner.Close).Forget();
    }

    private async Task Check()
    {
        _linkText.Text = _referralService.GetLink(LinkSource.Share);
        // A guest session counts as signed in for IsAuth or not, but gets the note either way.
        _guestNote.Active = !_auth.AuthData.IsAuth() || _auth.AuthData.System == AuthenticationSystem.Guest;
        _header2Text.Show(Header2TextKey, await _referralService.GetRewardValue());
        // Awaited before the counts are read, so that they are taken after the referrer check has
        // finished.
        await _referralService.CheckInstallReferrer();
        ShowFriends(await _referralService.GetAllInvitedFriendsCount(), await _referralService.GetInvitedFriendsCount());
        _rewardCountText.Gems = await _referralService.GetAllRewardsCount();
    }

    /// <summary>
    /// Takes waiting as a part of total: 5 friends with 2 waiting show 2 as met and 3 as previously
    /// fulfilled.
    /// </summary>
    private void ShowFriends(int total, int waiting)
    {
        _waitingFriends = waiting;
        _inviteCountText.Text = $"{total}";
        _currentInvitedText.Show(ConditionMetKey, waiting);
        _doneBeforeText.Show(DoneBeforeKey, total - waiting);
        UpdateClaimButton();
    }

    private void UpdateClaimButton() => _claimButton.Interactable = _waitingFriends > 0 && !_isClaiming;

    private async Task SignIn()
    {
        // Reloads only when the popup reports success, since the guest note depends on the
        // session.
        if (await _popupsController.ShowAuthPopup())
            await Check();
    }

    private Task Share() => _shareText.Share(_referralService.GetLink(LinkSource.Share));

    private async Task CopyToClipboard()
    {
        await _keyboardActivator.Activate();
        await _shareText.CopyToClipboard(_referralService.GetLink(LinkSource.Copy));
        // Reached only when the copy has ended without an exception.
        _notifier.ShowNotification("Link copied to clipboard!");
    }

    private async Task OnClaim()
    {
        _isClaiming = true;
        UpdateClaimButton();
        try
        {
            // The popup's check ends after the paid friends have been marked, so the reload that
            // follows reads the new counts.
            await _congratulationsPopup.Check();
            await Check();
        }
        finally
        {
            // Runs after a failure too; otherwise the button would stay disabled while friends
            // still wait.
            _isClaiming = false;
            UpdateClaimButton();
        }
    }
}
