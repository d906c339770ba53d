using Autofac;

namespace Brindlecove.Tellmoor.App.Installers;

internal sealed class AssetsInstaller : Module;
