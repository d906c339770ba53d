/*
 * Starts a sign-out at the provider and covers the wait with a spinner. The flag _waitLogout joins
 * the steps: Authenticate sets it, the logout event or disabling clears it, and ShowSpinner waits
 * on it for at most PatienceSeconds.
 */
using Brindlecove.Tellmoor.Core.Notifications;

namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>Signs out, and shows the spinner until the provider has reported it.</summary>
public sealed class LogoutButton(AuthenticationSystem system, IUserAuthentication userAuthentication, ISpinner spinner)
    : AuthenticationButtonBase(system, userAuthentication, spinner)
{
    private bool _waitLogout;

    protected override void Authenticate()
    {
        // Set first, as a provider may report inside the call.
        _waitLogout = true;
        UserAuthentication.Logout(Provider);
        if (_waitLogout)
            ShowSpinner().Forget();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UserAuthentication.OnAuthLogout += OnLogoutComplete;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UserAuthentication.OnAuthLogout -= OnLogoutComplete;
        // The logout event is no longer heard from here on, so a wait that is still running needs
        // this to end before its time limit.
        _waitLogout = false;
    }

    private void OnLogoutComplete(AuthData data) => _waitLogout = false;

    private async Task ShowSpinner()
    {
        Spinner.Show();
        await Wait.Any(Wait.While(() => _waitLogout), Wait.Seconds(PatienceSeconds));
        Spinner.Close();
        _waitLogout = false;
    }
}
