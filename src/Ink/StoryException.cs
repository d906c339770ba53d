namespace Brindlecove.Ink;

/// <summary>
/// The text is no compiled story that can be played, a saved state does not fit the story, or a story failed while nobody listened to
/// <see cref="Story.OnError"/>.
/// </summary>
public sealed class StoryException(string message, Exception? innerException = null) : Exception(message, innerException);
