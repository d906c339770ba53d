namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>One provider's line: the account's picture and name, and the button that signs in or out.</summary>
public sealed class AuthenticationProfileInfo : Row
{
    private readonly Picture _icon = new Picture(fit: Fit.Cover).Rounded(Corners.Round);
    private readonly Label _name;
    private readonly Caption _note;

    public AuthenticationProfileInfo(string symbol, Label name, string noteKey, PillButton button)
        : base(Theme.Gap)
    {
        _name = name.AsLiteral().Shrinking();
        Add(
        [
            new IconDisc(symbol, 88).Holding(_icon),
            new Column { _name, (_note = new Caption(noteKey, Theme.Small)).Shrinking() }.Growing(),
            button.Compact(),
        ]);
    }

    public void UpdateAuthInfo(AuthData authData)
    {
        Active = true;

        // A signed-out record still names the provider that it left.
        if (!authData.IsAuth() || authData.System == AuthenticationSystem.Guest)
            return;
        (_name.Text, _icon.Sprite) = (authData.UserName, null);
        if (!string.IsNullOrWhiteSpace(authData.ImageURL))
            _icon.SetSpriteSafelyURL(authData.ImageURL).Forget();
    }

    public void ShowNote(string key, params object?[] parameters) => _note.Show(key, parameters);

    public void Deactivate() => Active = false;
}
