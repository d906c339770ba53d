namespace Brindlecove.Tellmoor.Server;

/// <summary>The id of a deleted chat: the one place where the server sends it as text.</summary>
public sealed record DeleteData([Wire("id")] string Id);

internal sealed record DeleteResponse([Wire("data")] DeleteData Data);
