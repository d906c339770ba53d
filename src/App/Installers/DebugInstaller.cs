using Autofac;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>A player's build has no debug tools.</summary>
internal sealed class DebugInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterComponent<DummyDebugChatContent>().As<IDebugChatContent>().SingleInstance();
        builder.RegisterComponent<DummyGemsDebugAdder>().As<IGemsDebugAdder>().SingleInstance();
    }
}
