using Autofac;

namespace Brindlecove.Tellmoor.SQLite.Repositories;

/// <summary>
/// Every repository of the saved game, each over the one <see cref="ISavedGame"/> that the scope holds: the running game and
/// the trial of a saved game read it through the same set.
/// </summary>
public sealed class RepositoriesModule : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<PlayerRepository>().As<IPlayerRepository>().SingleInstance();
        builder.RegisterComponent<ChatRepository>().As<IChatRepository>().SingleInstance();
        builder.RegisterComponent<ChatMessageRepository>().As<IChatMessageRepository>().SingleInstance();
        builder.RegisterComponent<SettingsRepository>().As<ISettingsRepository>().SingleInstance();
        builder.RegisterComponent<UiSettingsRepository>().As<IUiSettings>().SingleInstance();
        builder.RegisterComponent<RendezvousRepository>().As<IRendezvousRepository>().SingleInstance();
        builder.RegisterComponent<MatchRepository>().As<IMatchRepository>().SingleInstance();
        builder.RegisterComponent<AchievementRepository>().As<IAchievementRepository>().SingleInstance();
        builder.RegisterComponent<OfferRepository>().As<IOfferRepository>().SingleInstance();
        builder.RegisterComponent<PaidStoryRepository>().As<IPaidStoryRepository>().SingleInstance();
    }
}
