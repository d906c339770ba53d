/*
 * Loads three JSON configs through the asset system and hands them out as one object, which Read
 * returns only once all three have loaded.
 */
namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>The records that ship with the game, read before the application's scope is made.</summary>
internal sealed class ShippedConfigs(AppConfig app, LocalizationConfig localization, NotificationsConfig notifications)
{
    public AppConfig App => app;

    public LocalizationConfig Localization => localization;

    public NotificationsConfig Notifications => notifications;

    public static async Task<ShippedConfigs> Read()
    {
        // All three loads are begun before the first await, so they can overlap. If one fails,
        // Read throws and gives no partly filled result.
        var app = AssetSystem.Current.Load<AppConfig>("config/app.json");
        var localization = AssetSystem.Current.Load<LocalizationConfig>("config/localization.json");
        var notifications = AssetSystem.Current.Load<NotificationsConfig>("config/notifications.json");
        return new ShippedConfigs(await app, await localization, await notifications);
    }
}
