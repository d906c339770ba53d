using Autofac;
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class PersistenceLayerInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterType<SQLiteManager>().SingleInstance()
            .OnActivating(built => built.Instance.Failed += built.Context.Resolve<EmergencyStop>().OnDatabaseFailed);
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
