/*
 * Lists the settings and ties three switches to stored values. Enabling the page copies the values
 * into the switches, and each change is written through at once: music and sound effects to the
 * audio service, adult content to the UI settings. The other rows open the language panel or a
 * link.
 */
using Brindlecove.Tellmoor.Profile.UI.PlayerLanguage;

namespace Brindlecove.Tellmoor.Profile.UI;

public sealed class SettingsController : Node
{
    /// <summary>Where this keeps what it remembers; the type's first full name.</summary>
    public static readonly SettingsOwner Owner = new("Brindlecove.Tellmoor.UI.UserProfile.SettingsController");

    /// <summary>
    /// Names the stored choice together with Owner. Under a changed key an earlier choice would no
    /// longer be found, and the switch would fall back to off.
    /// </summary>
    public const string AdultContentKey = "Adult";

    private readonly IUiSettings _settings;
    private readonly AudioService _audio;
    private readonly ILocalization _loc;
    private readonly ILinkOpener _linkOpener;
    private readonly SettingToggle _adultContentToggle = new();
    private readonly SettingToggle _audioToggle = new();
    private readonly SettingToggle _soundToggle = new();

    public SettingsController(
        IUiSettings settings,
        AudioService audio,
        ILocalization loc,
        ILinkOpener linkOpener,
        LanguageSelector languagePanel,
        AppVersion version,
        GemsDebugAdder gemsDebugAdder)
    {
        (_settings, _audio, _loc, _linkOpener) = (settings, audio, loc, linkOpener);
        _adultContentToggle.Changed += isOn => settings.SetBool(AdultContentKey, isOn, Owner);
        // IsAudioEnabled stands behind the Music row only, while the sound effects have
        // IsSoundEnabled.
        _audioToggle.Changed += isOn => audio.IsAudioEnabled = isOn;
        _soundToggle.Changed += isOn => audio.IsSoundEnabled = isOn;
        Add(new ScrollView(new Column(Theme.Gap)
        {
            ToggleRow("music-notes-fill", "Music", _audioToggle),
            ToggleRow("speaker-high-fill", "Sound effects", _soundToggle),
            ToggleRow("fire-fill", "Adult content", _adultContentToggle),
            new MenuRow("translate", "Language", () => languagePanel.Show(), new Caption("LanguageName", Theme.Hint), MenuRow.Opens()),
            new MenuRow("shield-check", "Privacy policy", OpenPrivacyPolicy, MenuRow.Leaves()).Inset(new Insets(Top: Theme.Gap)),
            new MenuRow("file-text", "Terms of use", OpenTermsOfUse, MenuRow.Leaves()),
            version.With(gemsDebugAdder).At(Anchor.Center).Inset(Theme.Gap),
        }.Padded((Theme.Margin, 0))));
    }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    protected override void OnEnable()
    {
        // Set through IsOn, not silently, so that SettingToggle's own handler moves the knob and
        // colours the track. The handlers from the constructor hear it too, and write back the
        // value that was just read. Adult content counts as off until a choice is stored.
        _adultContentToggle.IsOn = _settings.GetBool(AdultContentKey, false, Owner);
        _audioToggle.IsOn = _audio.IsAudioEnabled;
        _soundToggle.IsOn = _audio.IsSoundEnabled;
    }

    // The whole row is the switch's target.
    private static MenuRow ToggleRow(string icon, string key, SettingToggle toggle) => new(icon, key, toggle.Click, toggle.Untouchable());

    /// <summary>
    /// The address is a localization text, looked up at the tap and not when the page is built.
    /// </summary>
    private void OpenPrivacyPolicy() => _linkOpener.Open(_loc.Get("{Store}PrivacyPolicy"));

    private void OpenTermsOfUse() => _linkOpener.Open(_loc.Get("{Store}TermsOfUse"));
}
