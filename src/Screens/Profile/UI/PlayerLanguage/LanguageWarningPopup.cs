namespace Brindlecove.Tellmoor.Profile.UI.PlayerLanguage;

/// <summary>Tells a player who has chats where they go when the language changes.</summary>
public sealed class LanguageWarningPopup : Popup
{
    private bool _wasRead;

    public LanguageWarningPopup()
    {
        Active = false;
        Card.Add(new Column(Theme.Gap)
        {
            new Prop("globe", 200),
            new Title("Changing the language"),
            new Paragraph("language_warning"),
            Buttons.Primary("OK", Close).AsBackButton(),
        });
    }

    /// <summary>True when the player closed the warning, false when it went with its screen.</summary>
    public async Task<bool> Show()
    {
        (_wasRead, Active) = (false, true);
        await this.WaitWhileActive();
        Active = false;
        return _wasRead;
    }

    public override void Close()
    {
        _wasRead = true;
        base.Close();
    }
}
