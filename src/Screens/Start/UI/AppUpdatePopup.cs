/*
 * Checks for a newer version and, if there is one, shows the offer until the player closes it. The
 * caller awaits Show, which therefore holds up whatever comes next.
 */
namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>Offers the store's newer version, and promises gems for installing it.</summary>
public sealed class AppUpdatePopup(IAppUpdateService appUpdateService, ILinkOpener linkOpener) : Popup
{
    public const string GemRewardTextKey = "update_reward_description";

    /// <summary>Stays hidden and ends at once when there is no update.</summary>
    public async Task Show()
    {
        Active = false;
        await appUpdateService.Initialize();
        if (!await appUpdateService.IsUpdateAvailable())
            return;

        // The reward is marked as due before the player chooses, and "Later" does not take it
        // back. UpdateGameRewardPopup clears the mark after paying.
        appUpdateService.SetRewardRequired(true);
        Card.Add(Build());
        Active = true;
        await this.WaitWhileActive();
    }

    /// <summary>
    /// The popup stays open behind the store, so Show goes on waiting.
    /// </summary>
    public void OpenStore() => linkOpener.Open(appUpdateService.AppStoreUrl);

    private Column Build() => new(Theme.Gap)
    {
        new Prop("rocket", 200).At(Anchor.Center),
        new Title("A new version is here"),
        new Paragraph(GemRewardTextKey, appUpdateService.GemsCountForUpdating)
            .With(new FontSpriteAssetLoader(new(Fonts.SpriteKey("gem")), unloadOnDisable: true))
            .Inset(new Insets(Bottom: Theme.SmallGap)),
        new Row(Theme.Gap) { Buttons.Quiet("Later", Close).AsBackButton().Growing(), Buttons.Primary("Update", OpenStore).Growing() },
    };
}
