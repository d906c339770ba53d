namespace Brindlecove.Platform;

/// <summary>The installed application, as the stores and analytics services know it.</summary>
public sealed record AppInfo(string Identifier, string Version);
