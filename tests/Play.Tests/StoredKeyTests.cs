/*
 * Sets a probe value through each SettingsOwner while a save is being prepared, then reads it back
 * by its raw key, which is the stored name followed by ".Probe". A name that differs would cut
 * existing saves off from their settings.
 */
using Brindlecove.Tellmoor.Awards.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.MainScreen.UI;
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Profile.UI;
using Brindlecove.Tellmoor.Shop.UI.PaidStories;
using Brindlecove.Tellmoor.Start.UI;

namespace Brindlecove.Tellmoor.Play;

/// <summary>Saved games hold the screens' settings under these names, so a type that moves keeps its owner's name.</summary>
public sealed class StoredKeyTests
{
    /// <summary>
    /// The names are written out and not taken from the types, so moving a type cannot change what
    /// is expected.
    /// </summary>
    private static readonly (SettingsOwner Owner, string StoredAs)[] Owners =
    [
        (ChatMessageViewer.Owner, "Brindlecove.Tellmoor.Chats.UI.ChatMessageViewer"),
        (PlayTime.Owner, "Brindlecove.Tellmoor.UI.PlayTime"),
        (ComingSoonPanel.Owner, "Brindlecove.Tellmoor.UI.ComingSoonPanel"),
        (MenuController.Owner, "Brindlecove.Tellmoor.UI.MainScreen.MenuController"),
        (FullScreenIconAnimation.Owner, "Brindlecove.Tellmoor.UI.FullScreenIconAnimation"),
        (AudioService.Owner, "Brindlecove.Tellmoor.UI.AudioService"),
        (PrivacyPolicyPopup.Owner, "Brindlecove.Tellmoor.UI.Bootstrap.PrivacyPolicyPopup"),
        (SettingsController.Owner, "Brindlecove.Tellmoor.UI.UserProfile.SettingsController"),
        (PaidStoryController.Owner, "Brindlecove.Tellmoor.PaidStories.UI.PaidStoryController"),
        (SettingsOwner.Shared, "_UI_"),
    ];

    [Fact]
    public void Each_owner_stores_its_keys_under_the_name_that_saved_games_hold()
    {
        var stored = new List<(string, string)>();
        using var game = Driver.Start(saved: save =>
        {
            for (var i = 0; i < Owners.Length; i++)
                save.Ui.SetInt("Probe", i, Owners[i].Owner);
            // Row 3 must read back "3". Two owners that shared a name would overwrite each other,
            // and the earlier row would show the later number; an absent key reads "missing".
            stored.AddRange(Owners.Select(row => (row.StoredAs, save.Settings.GetString($"{row.StoredAs}.Probe", "missing"))));
        });

        Assert.Equal(Owners.Select((row, i) => (row.StoredAs, $"{i}")), stored);
    }
}
