namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>The privacy notice. Nothing but its button accepts it.</summary>
public sealed class PrivacyPolicyPopup : Popup
{
    /// <summary>Where this keeps what it remembers; the type's first full name.</summary>
    public static readonly SettingsOwner Owner = new("Brindlecove.Tellmoor.UI.Bootstrap.PrivacyPolicyPopup");

    public const string PolicyPopupKey = "PrivacyPolicy";

    private readonly IUiSettings _settings;
    private readonly ILocalization _loc;
    private readonly GameEvents _gameEvents;
    private readonly ILinkOpener _linkOpener;

    public PrivacyPolicyPopup(IUiSettings settings, ILocalization loc, GameEvents gameEvents, ILinkOpener linkOpener)
    {
        (_settings, _loc, _gameEvents, _linkOpener) = (settings, loc, gameEvents, linkOpener);

        // It is the first thing that a player sees, so it leaves the title in view.
        (Active, Scrim, Card.Anchor, Card.Margin) = (false, Color.Clear, Anchor.BottomEdge, Theme.Gap);
        Card.Add(new Column(Theme.Gap)
        {
            new Prop("shield", 180).At(Anchor.Center),
            new Title("Welcome to Tellmoor"),
            new Paragraph("privacy_policy_description").Inset(new Insets(Bottom: Theme.SmallGap)),
            new Caption("privacy_policy_link", Theme.Strong).Colored(Theme.Pink).Centered().Inset(new Insets(Bottom: Theme.Gap))
                .With(new LinkHandler(_ => OpenPrivacyPolicy())),
            Buttons.Primary("Accept", Accept),
        });
    }

    public static bool IsAlreadyShown(IUiSettings settings) => settings.GetBool(PolicyPopupKey, owner: Owner);

    /// <summary>Ends when the notice has been accepted, or has gone with its scene.</summary>
    public async Task Show()
    {
        if (IsAlreadyShown(_settings))
            return;

        _gameEvents.PrivacyPolicyShown();
        Active = true;
        await this.WaitWhileActive();
    }

    public void OpenPrivacyPolicy() => _linkOpener.Open(_loc.Get("{Store}PrivacyPolicy"));

    private void Accept()
    {
        _settings.SetBool(PolicyPopupKey, true, Owner);
        _gameEvents.PrivacyPolicyAccept();
        Close();
    }
}
