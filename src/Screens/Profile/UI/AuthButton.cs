using Brindlecove.Tellmoor.Core.Notifications;

namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>Starts a sign-in, and shows the spinner while one of any provider is under way.</summary>
public sealed class AuthButton(AuthenticationSystem system, IUserAuthentication userAuthentication, ISpinner spinner)
    : AuthenticationButtonBase(system, userAuthentication, spinner)
{
    private bool _waitAuthResult;

    public event Action? OnPressed;

    public event Action? OnComplete;

    /// <summary>Raised when a sign-in has failed, with what the player is to be told of it.</summary>
    public event Action<AuthFailure>? OnFailed;

    public void StopWaitAuth()
    {
        if (!_waitAuthResult)
            return;
        _waitAuthResult = false;
        Spinner.Close();
    }

    protected override void Authenticate() => UserAuthentication.Auth(Provider).Forget();

    protected override void OnEnable()
    {
        base.OnEnable();
        UserAuthentication.OnAuthStarted += OnAuthStarted;
        UserAuthentication.OnAuthFailed += OnAuthFailed;
        UserAuthentication.OnAuthComplete += OnAuthComplete;
        Loop.FocusChanged += OnFocusChanged;
        Loop.PauseChanged += OnPauseChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UserAuthentication.OnAuthStarted -= OnAuthStarted;
        UserAuthentication.OnAuthFailed -= OnAuthFailed;
        UserAuthentication.OnAuthComplete -= OnAuthComplete;
        Loop.FocusChanged -= OnFocusChanged;
        Loop.PauseChanged -= OnPauseChanged;
        StopWaitAuth();
    }

    private void OnAuthStarted()
    {
        OnPressed?.Invoke();
        _waitAuthResult = true;
        Spinner.Show();
    }

    private void OnAuthFailed()
    {
        StopWaitAuth();
        OnFailed?.Invoke(UserAuthentication.LastFailure);
    }

    private void OnAuthComplete(AuthData data)
    {
        StopWaitAuth();
        OnComplete?.Invoke();
    }

    private void OnPauseChanged(bool isPaused) => OnFocusChanged(!isPaused);

    // The player may come back from the provider's own screen without an outcome.
    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && _waitAuthResult)
            StartRoutine(StopAuthWaitWithDelay);
    }

    private async Task StopAuthWaitWithDelay(CancellationToken stop)
    {
        await Wait.Seconds(PatienceSeconds, stop);
        StopWaitAuth();
    }
}
