/*
 * Binds the debug chat content and the gems adder to dummies, so that code which takes these
 * interfaces can still be built.
 */
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>A player's build has no debug tools.</summary>
internal static class DebugInstaller
{
    private static void Setup() => DI.Setup(nameof(DebugInstaller), CompositionKind.Internal)
        .Bind<IDebugChatContent>().As(Singleton).To<DummyDebugChatContent>()
        .Bind<IGemsDebugAdder>().As(Singleton).To<DummyGemsDebugAdder>();
}
