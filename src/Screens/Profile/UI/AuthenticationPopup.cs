namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>Offers the sign-in providers. It is made for one sign-in.</summary>
public sealed class AuthenticationPopup : Popup
{
    // Says why a sign-in could not work, under the button that tried it.
    private readonly Caption _failure = new Caption("", Theme.Body with { Color = Theme.Pink }) { Active = false }.Centered();
    private bool _success;

    public AuthenticationPopup(Func<AuthenticationSystem, AuthButton> authButtonFactory)
    {
        var authButton = authButtonFactory(AuthenticationSystem.Google);
        authButton.OnComplete += Complete;
        authButton.OnPressed += () => _failure.Active = false;
        authButton.OnFailed += ShowFailure;
        Card.Add(new Column(Theme.Gap)
        {
            new Prop("cloud", 200),
            new Title("Keep your stories safe"),
            new Paragraph("sign_in_description"),
            Buttons.Primary("Choose an account").WithIcon("sign-in").With(authButton),
            _failure,
        });
        AddCloseButton();
    }

    /// <summary>Ends when the popup has closed, and tells whether the player signed in.</summary>
    public async Task<bool> Show()
    {
        Active = true;
        await this.WaitWhileActive();
        return _success;
    }

    private void ShowFailure(AuthFailure failure)
    {
        _failure.Active = failure != AuthFailure.None;
        _failure.Show(failure == AuthFailure.CloudUnusable ? "sign_in_cloud_unusable" : "sign_in_cloud_unavailable");
    }

    private void Complete()
    {
        _success = true;
        Close();
    }
}
