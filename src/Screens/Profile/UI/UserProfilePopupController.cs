namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>The profile as a page over another tab. Its content is built when it is first opened, and kept.</summary>
public sealed class UserProfilePopupController : SlidePanel
{
    public UserProfilePopupController(Func<ProfileBottomPanel> contentFactory, PopupLayer popups, UiConfig uiConfig)
        : base("Tab.UserProfile", popups, uiConfig) => Body.Add(new AssetOnEnableLoader(contentFactory));

    public void OpenProfile() => Show();
}
