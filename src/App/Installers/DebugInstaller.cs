using Autofac;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>A player's build has no debug tools.</summary>
internal sealed class DebugInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterType<DummyDebugChatContent>().As<IDebugChatContent>().SingleInstance();
        builder.RegisterType<DummyGemsDebugAdder>().As<IGemsDebugAdder>().SingleInstance();
    }
}
