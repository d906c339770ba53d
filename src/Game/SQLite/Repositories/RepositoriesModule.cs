using Autofac;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

/// <summary>
/// Every repository of the saved game, each over the one <see cref="SQLiteManager"/> that the scope holds: the running game and
/// the trial of a saved game read it through the same set.
/// </summary>
public sealed class RepositoriesModule : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterType<PlayerRepository>().As<IPlayerRepository>().SingleInstance();
        builder.RegisterType<ChatRepository>().As<IChatRepository>().SingleInstance();
        builder.RegisterType<ChatMessageRepository>().As<IChatMessageRepository>().SingleInstance();
        builder.RegisterType<SettingsRepository>().As<ISettingsRepository>().SingleInstance();
        builder.RegisterType<UiSettingsRepository>().As<IUiSettings>().SingleInstance();
        builder.RegisterType<RendezvousRepository>().As<IRendezvousRepository>().SingleInstance();
        builder.RegisterType<MatchRepository>().As<IMatchRepository>().SingleInstance();
        builder.RegisterType<AchievementRepository>().As<IAchievementRepository>().SingleInstance();
        builder.RegisterType<OfferRepository>().As<IOfferRepository>().SingleInstance();
        builder.RegisterType<PaidStoryRepository>().As<IPaidStoryRepository>().SingleInstance();
    }
}
