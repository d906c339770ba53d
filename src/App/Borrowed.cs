namespace Brindlecove.Tellmoor.App;

/// <summary>A scope's one instance of something that another owns: the scope hands it out and leaves it undisposed.</summary>
internal sealed record Borrowed<T>(T Value);
