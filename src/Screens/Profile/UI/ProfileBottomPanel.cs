
/*
 * Puts the player's page and the settings in one node and shows one of them at a time. A tab that
 * is switched on shows its own page and hides the other, and the reminder mark of the player's
 * page sits on the profile tab.
 */
namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>The profile tab: the player's page or the settings, over the switch between the two.</summary>
public sealed class ProfileBottomPanel : Column
{
    private readonly PlayerProfileController _profileController;
    private readonly SettingsController _settingsController;

    public ProfileBottomPanel(PlayerProfileController profileController, SettingsController settingsController)
        : base(Theme.Gap)
    {
        (_profileController, _settingsController) = (profileController, settingsController);
        var (profile, settings) = (MenuTab.Pill("About me"), MenuTab.Pill("Settings"));
        profile.Toggle.Changed += ShowProfile;
        settings.Toggle.Changed += ShowSettings;
        profile.Add(profileController.ProfileChevron.Floating(Anchor.Right).Inset(32));

        Add(new Node { profileController, settingsController }.Growing());
        Add(new TabStrip(profile, settings).Inset((Theme.Margin, 0, Theme.Margin, Theme.Gap)));
        // Comes after the handlers are attached, so that switching the tab on runs ShowProfile and
        // settles which page is seen first.
        profile.Toggle.IsOn = true;
    }

    protected override void OnEnable() => _profileController.UpdateChevronState();

    private void ShowProfile(bool isOn)
    {
        // The tab that is being left reports false, and the tab being entered does all the work.
        if (!isOn)
            return;
        _profileController.Show();
        _settingsController.Hide();
    }

    private void ShowSettings(bool isOn)
    {
        if (!isOn)
            return;
        _settingsController.Show();
        _profileController.Hide();
    }
}
