using Autofac;
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class PersistenceLayerInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<SQLiteManager>().AsSelf().As<ISavedGame>().SingleInstance()
            .OnActivating(built => built.Instance.Failed += built.Context.Resolve<EmergencyStop>().OnDatabaseFailed);
        builder.RegisterModule<RepositoriesModule>();
    }
}
