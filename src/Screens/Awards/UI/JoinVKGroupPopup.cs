/*
 * Starts inactive, and joins the popup layer when Show is called.
 */
namespace Brindlecove.Tellmoor.Awards.UI;

/// <summary>Invites the player to the game's group, and stays open while they visit it.</summary>
public sealed class JoinVKGroupPopup : Popup
{
    private readonly AppConfig _appConfig;
    private readonly ILinkOpener _linkOpener;
    private readonly PopupLayer _popups;

    public JoinVKGroupPopup(AppConfig appConfig, ILinkOpener linkOpener, PopupLayer popups)
    {
        (_appConfig, _linkOpener, _popups, Active) = (appConfig, linkOpener, popups, false);
        Card.Add(new Column(Theme.Gap)
        {
            new Prop("speech", 200),
            new Title("Join our community"),
            new Paragraph("join_group_description"),
            Buttons.Primary("Open the group", OpenGroup),
        });
        AddCloseButton();
    }

    public void Show() => this.AddedTo(_popups).Active = true;

    /// <summary>
    /// Shared by the popup's own button and by JoinGroupAchievementItem, which calls it without
    /// showing the popup. It only opens the link and leaves Active alone, so an open popup remains.
    /// </summary>
    public void OpenGroup() => _linkOpener.Open(_appConfig.VKGroupLink);
}
