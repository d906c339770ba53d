using Brindlecove.Tellmoor.Core.Notifications;

namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>Makes its button act on one sign-in provider.</summary>
public abstract class AuthenticationButtonBase(AuthenticationSystem system, IUserAuthentication userAuthentication, ISpinner spinner)
    : Behaviour
{
    /// <summary>How long the spinner waits for a provider that does not report.</summary>
    protected const float PatienceSeconds = 3;

    protected AuthenticationSystem Provider => system;

    protected IUserAuthentication UserAuthentication => userAuthentication;

    protected ISpinner Spinner => spinner;

    protected abstract void Authenticate();

    protected override void OnEnable() => ((Button)Node).Clicked += Authenticate;

    protected override void OnDisable() => ((Button)Node).Clicked -= Authenticate;
}
