/*
 * Tells the player why something could not be reached or opened, and lets the caller wait until
 * the popup is gone. Show derives the pictures, texts and status button from the reason, and its
 * task ends when IsVisible turns false.
 */
using Brindlecove.Tellmoor.Core.Notifications;

namespace Brindlecove.Tellmoor.UI.Popups;

public sealed class NoConnectionPopup : Popup, INoConnectionNotification
{
    private const string StatusPage = "https://status.tellmoor.example";

    private readonly ILinkOpener _linkOpener;
    private readonly Prop _satellite = new Prop("satellite", 200).At(Anchor.Center);
    private readonly Prop _warning = new Prop("warning", 200).At(Anchor.Center);
    private readonly Title _title = new("No connection");
    private readonly Paragraph _description = new("");
    private readonly Button _status;

    public NoConnectionPopup(ILinkOpener linkOpener)
    {
        _linkOpener = linkOpener;
        _status = Buttons.Quiet("Server status", () => OpenServerUrl(StatusPage));
        Active = false;
        Card.Add(new Column(Theme.Gap)
        {
            _satellite,
            _warning,
            _title,
            _description.Inset(new Insets(Bottom: Theme.SmallGap)),
            Buttons.Primary("OK", Close).AsBackButton(),
            _status,
        });
    }

    /// <summary>
    /// Exists is part of the test so that destroying the popup also ends a pending Show.
    /// </summary>
    public bool IsVisible => Exists && Active;

    public async Task Show(ConnectionIssue reason)
    {
        if (!Exists)
            return;

        var isDamaged = reason == ConnectionIssue.Content;
        (_satellite.Active, _warning.Active) = (!isDamaged, isDamaged);
        _title.Show(isDamaged ? "Can't open this" : "No connection");
        _description.Show(GetIssueKey(reason));
        // Set on every call, because the popup is reused and would otherwise keep the button from
        // an earlier server issue.
        _status.Active = reason == ConnectionIssue.Server;
        Active = true;
        // Overlapping calls share this one popup: the later reason replaces the earlier, and both
        // tasks wait for the same closing.
        await Wait.While(() => IsVisible);
    }

    public void OpenServerUrl(string url) => _linkOpener.Open(url);

    private static string GetIssueKey(ConnectionIssue reason) => reason switch
    {
        ConnectionIssue.Server => "Check your server connection",
        ConnectionIssue.Ad => "Check your Ad connection",
        ConnectionIssue.Content => "Content damaged",
        _ => "Check your internet connection",
    };
}
