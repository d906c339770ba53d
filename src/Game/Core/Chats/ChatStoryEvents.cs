namespace Brindlecove.Tellmoor.Core.Chats;

/// <summary>A chat, open or played in the background, has a new message.</summary>
public sealed record AddMessageEvent(IChatStory ChatStory, ChatMessage Message);

/// <summary>The character is offline until <paramref name="Time"/>. <paramref name="Text"/> is the notification's text, or empty.</summary>
public sealed record NpcOfflineEvent(IChatStory ChatStory, DateTime Time, string Text);

/// <summary>The character's offline wait ended early.</summary>
public sealed record CanceledNpcOfflineEvent(IChatStory ChatStory);
