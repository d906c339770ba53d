/*
 * Builds the deep links and hands them, with the router, the start address and the activation, to
 * DeepLinkInstaller when Open is called.
 */
using Brindlecove.Tellmoor.App.Installers;
using Brindlecove.Tellmoor.UI.DeepLinks;
using Brindlecove.Tellmoor.Utils.StartUrl;
using Pure.DI;

namespace Brindlecove.Tellmoor.App.Composition;

/// <summary>The links' scope, in the persistent UI's: it lasts as long.</summary>
internal sealed partial class DeepLinkComposition
{
    /// <summary>
    /// The four roots are read before the call, so the links exist when the installer starts.
    /// </summary>
    public void Open() => DeepLinkInstaller.Open(Router, StartUrl, Links, Activation);

    /// <summary>
    /// Resolve is off: this scope has no lookup by type, only its named roots.
    /// </summary>
    private static void Setup() => DI.Setup()
        .Hint(Hint.ThreadSafe, "Off")
        .Hint(Hint.ToString, "Off")
        .Hint(Hint.Resolve, "Off")
        .DependsOn("Brindlecove.Tellmoor.App.Composition.FromApplication")
        .DependsOn("Brindlecove.Tellmoor.App.Composition.FromUi")
        .DependsOn("Brindlecove.Tellmoor.App.Installers.DeepLinkInstaller")
        .Root<DeepLinkHandler>("Router")
        .Root<StartUrl>("StartUrl")
        .Root<IEnumerable<IDeepLink>>("Links")
        .Root<LinkActivation>("Activation");
}
