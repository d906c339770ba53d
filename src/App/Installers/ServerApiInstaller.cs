using Autofac;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>Registers nothing: this build keeps the game on the device and never calls the game server.</summary>
internal sealed class ServerApiInstaller : Module;
