namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>Whether the store that the game is built for offers its services: without them the player is always a guest.</summary>
internal sealed record StoreServices(bool Present);
