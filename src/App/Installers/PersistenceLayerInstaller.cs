using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>
/// The saved game and every repository over it, each over the one <see cref="ISavedGame"/> that the application holds: the trial of
/// a saved game reads it through the same set (<see cref="SavedGameRepositories"/>).
/// </summary>
internal static class PersistenceLayerInstaller
{
    private static void Setup() => DI.Setup(nameof(PersistenceLayerInstaller), CompositionKind.Internal)
        .Bind<SQLiteManager>().As(Singleton).To((GameFolders folders, EmergencyStop stop, Overrides overrides) =>
        {
            var manager = new SQLiteManager(folders);
            manager.Failed += stop.OnDatabaseFailed;
            overrides.SavedGameBuilt?.Invoke(manager);
            return manager;
        })
        .Bind<ISavedGame>().To((SQLiteManager manager) => manager)
        .Bind<IPlayerRepository>().As(Singleton).To<PlayerRepository>()
        .Bind<IChatRepository>().As(Singleton).To<ChatRepository>()
        .Bind<IChatMessageRepository>().As(Singleton).To<ChatMessageRepository>()
        .Bind<ISettingsRepository>().As(Singleton).To<SettingsRepository>()
        .Bind<IUiSettings>().As(Singleton).To<UiSettingsRepository>()
        .Bind<IRendezvousRepository>().As(Singleton).To<RendezvousRepository>()
        .Bind<IMatchRepository>().As(Singleton).To<MatchRepository>()
        .Bind<IAchievementRepository>().As(Singleton).To<AchievementRepository>()
        .Bind<IOfferRepository>().As(Singleton).To<OfferRepository>()
        .Bind<IPaidStoryRepository>().As(Singleton).To<PaidStoryRepository>();
}
