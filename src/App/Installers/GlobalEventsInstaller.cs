/*
 * Binds the back button's chain and the buses for chat events, and makes quitting the game the
 * chain's last resort.
 */
using Pure.DI;
using static Pure.DI.Lifetime;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class GlobalEventsInstaller
{
    /// <summary>Opened before any screen exists, so the chain asks it last.</summary>
    public static void Open(IHardwareBackButtonHandler backButton) => backButton.Register(new GlobalEventsInstaller().Quit);

    /// <summary>
    /// Publisher and subscriber of an event must resolve to one bus, hence the joint singleton
    /// bindings; with separate buses, a published event would miss its subscribers.
    /// </summary>
    private static void Setup() => DI.Setup(nameof(GlobalEventsInstaller), CompositionKind.Internal)
        .Bind<IHardwareBackButtonHandler>().As(Singleton).To<HardwareBackButtonHandler>()
        .Bind<IPublisher<AddMessageEvent>, ISubscriber<AddMessageEvent>>().As(Singleton).To<WeakEventBus<AddMessageEvent>>()
        .Bind<IPublisher<NpcOfflineEvent>, ISubscriber<NpcOfflineEvent>>().As(Singleton).To<WeakEventBus<NpcOfflineEvent>>()
        .Bind<IPublisher<CanceledNpcOfflineEvent>, ISubscriber<CanceledNpcOfflineEvent>>().As(Singleton)
            .To<WeakEventBus<CanceledNpcOfflineEvent>>();

    /// <summary>
    /// Asks the loop to quit and returns true in every case.
    /// </summary>
    private bool Quit()
    {
        LogWarning("Quit on back button pressed", this);
        GameLoop.Current.Quit();
        return true;
    }
}
