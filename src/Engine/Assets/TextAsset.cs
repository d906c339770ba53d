namespace Brindlecove.Engine.Assets;

/// <summary>A UTF-8 file's text, with its line ends as they are. <paramref name="Name"/> is the file's name without extension.</summary>
public sealed record TextAsset(string Name, string Text);
