/*
 * Brings up the parts of the game that depend on each other, strictly one after another. Bootstrap
 * calls InitCore first, starts the content download on the loader that it has made ready, and then
 * calls InitPlayer, whose results the services and the gates use. The localization is shared by
 * both halves: InitCore sets it from the stored language, and InitPlayer settles it with the
 * loaded player.
 */
using Brindlecove.Tellmoor.Analytics;
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.App.Startup;

internal interface IBootstrapInitializationStep
{
    /// <summary>Brings up what every later step needs: reporting, the database, the texts and the content catalog.</summary>
    Task InitCore();

    /// <summary>Loads the configuration and the player, whose language is afterwards one that has texts.</summary>
    Task InitPlayer();
}

internal sealed class BootstrapInitializationStep(
    SQLiteManager dbManager,
    GameEvents gameEvents,
    AssetLoader loader,
    IPlayer player,
    IPlayerRepository playerRepository,
    DueLevelRewards dueLevelRewards,
    IAnalyticsSender analytics,
    IErrorLogger errorLogger,
    IDbCloudStorage dbCloudStorage,
    ConfigService configService,
    Localization localization) : IBootstrapInitializationStep
{
    public async Task InitCore()
    {
        await errorLogger.Initialize();
        await analytics.Initialize();
        await InitDatabase();
        // The player is not loaded until InitPlayer, so the language comes from the repository
        // here.
        await localization.Initialize(playerRepository.GetLanguage());
        await loader.Initialize();
    }

    public async Task InitPlayer()
    {
        await configService.Initialize();
        // Must follow the configuration, since the load takes the starting gems from
        // AppRemoteConfig.
        await LoadPlayer();
        dueLevelRewards.PayLeftOver();
        await InitPlayerLanguage();
        await InitPlayerGenderContent();
        // Comes last because InitPlayerLanguage may still switch the localization to another
        // language.
        await localization.LoadNarrativeLocalization();
    }

    private async Task InitDatabase()
    {
        dbCloudStorage.Overwrite();
        // AppConfig is read here before configService.Initialize has run, so the path must not
        // depend on that call.
        await dbManager.OpenUpToDate(configService.AppConfig.DbPath);
    }

    private async Task LoadPlayer()
    {
        var isOnServer = GameStore.Is(Store.Telegram);
        if (isOnServer)
            gameEvents.ServerLoginStart();

        await player.Load(configService.AppRemoteConfig.StartGemsAmount, configService.AppConfig.SympathyLevelRewards);

        // Sent only once the load has completed without an exception.
        if (isOnServer)
            gameEvents.ServerLoginEnd();
    }

    private async Task InitPlayerLanguage()
    {
        if (player.Language != Language.Unknown)
            await localization.Initialize(player.Language);
        // Writes back what the localization settled on: an Unknown player gets the language chosen
        // in InitCore, and one whose language was replaced by another gets the replacement.
        if (player.Language != localization.Language)
            await player.SetLanguage(localization.Language);
    }

    /// <summary>
    /// A gender already chosen stays; only None takes the configured start value.
    /// </summary>
    private Task InitPlayerGenderContent() =>
        player.GenderContent == GenderContent.None ? player.SetGender(configService.AppRemoteConfig.StartGender) : Task.CompletedTask;
}
