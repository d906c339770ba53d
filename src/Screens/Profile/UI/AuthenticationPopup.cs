namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>Offers the sign-in providers. It is made for one sign-in.</summary>
public sealed class AuthenticationPopup : Popup
{
    private bool _success;

    public AuthenticationPopup(Func<AuthenticationSystem, AuthButton> authButtonFactory)
    {
        var authButton = authButtonFactory(AuthenticationSystem.Google);
        authButton.OnComplete += Complete;
        Card.Add(new Column(Theme.Gap)
        {
            new Prop("cloud", 200),
            new Title("Keep your stories safe"),
            new Paragraph("sign_in_description"),
            Buttons.Primary("Choose an account").WithIcon("sign-in").With(authButton),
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

    private void Complete()
    {
        _success = true;
        Close();
    }
}
