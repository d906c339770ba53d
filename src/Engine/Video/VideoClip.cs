namespace Brindlecove.Engine.Video;

/// <summary>A WebM file on this computer. It is opened only when it is played.</summary>
public sealed record VideoClip(string Name, string Path);
