/*
 * Turns what happens in a chat into analytics events. Some public methods first check that the
 * case is to be reported; all events go out through the injected sender, with parameters that the
 * Of overloads get fresh from the builder, for the chat alone or for a message in it. Visit,
 * Content and Chapter add what their groups of events share. The class keeps no record of earlier
 * calls, so a price or balance from before a purchase must come from the caller.
 */
using System.Globalization;
using Brindlecove.Tellmoor.Analytics;
using static Brindlecove.Tellmoor.Core.Analytics.GameEvents;

namespace Brindlecove.Tellmoor.Core.Analytics;

internal sealed class GameEventsChatReporter(IAnalyticsSender sender, GameEventsParamBuilder builder)
{
    private enum ChatEventAction
    {
        New,
        Existing,
        Leave,
    }

    private enum ChatContentSource
    {
        Chat,
        Profile,
    }

    public void EnterChat(Chat chat, int chatCount) =>
        sender.LogEvent("chat", Visit(chat, chat.StartedChat ? ChatEventAction.Existing : ChatEventAction.New, chatCount));

    public void LeaveChat(Chat chat, int chatCount, ChatEventLeaveReason leaveReason, IReadOnlyList<ChatMessage>? choices)
    {
        var parameters = Visit(chat, ChatEventAction.Leave, chatCount).WithLowerCase("reason", leaveReason);
        // A null list leaves out both choices and block_type; an empty one is sent as an empty
        // list, without block_type.
        if (choices is not null)
            parameters.Add("choices", choices.Select(choice => choice.GetContentKey()).ToList());

        // Only the first choice decides the block: an Offline one gives "offline", while a type
        // that BlockType maps to null adds no key.
        if (choices is [var first, ..] && BlockType(first.Type) is { } blockType)
            parameters.Add("block_type", blockType);

        sender.LogEvent("chat", parameters);
    }

    public void OpenContentFromChat(ChatMessage message, Chat chat) => Content(message, message.Cost, chat, ChatContentSource.Chat);

    /// <summary>
    /// The message may carry a new cost by now, so startCost brings the price from which the
    /// unlocking began.
    /// </summary>
    public void UnlockContentFromChat(ChatMessage message, int startCost, Chat chat) =>
        Content(message, startCost, chat, ChatContentSource.Chat);

    public void OpenContentFromProfile(ChatMessage message, Chat chat) => Content(message, message.Cost, chat, ChatContentSource.Profile);

    public void UnlockContentFromProfile(ChatMessage message, int startCost, Chat chat) =>
        Content(message, startCost, chat, ChatContentSource.Profile);

    /// <summary>
    /// There is a medium but no message here, so type and description come from the medium and no
    /// cost is added.
    /// </summary>
    public void LockedChatContentFromProfile(IMedia media, Chat chat) => sender.LogEvent("chat_content", Of(chat)
        .WithLowerCase("type", media.Type)
        .With("description", media.Key)
        .WithLowerCase("source", ChatContentSource.Profile)
        .With("content_type", "locked"));

    public void ShowContent(ChatMessage message, Chat chat)
    {
        if (message.IsPaidContent())
            sender.LogEvent("show_content", Of(message, chat));
    }

    public void OpenProfile(Chat chat) => sender.LogEvent("profile", Of(chat));

    public void Like(ChatMessage message, Chat chat, int index) => sender.LogEvent("like", Of(message, chat).With("index", index));

    public void BuyChatContent(Chat chat, ChatMessage message, int? balanceBefore)
    {
        // Success compares a balance with the price: 50 gems before and a cost of 30 give true.
        // Without balanceBefore the current gems count, and once the price is taken those would be
        // 20, which gives false.
        if (message.Cost != 0)
            sender.LogEvent("paid_content", Of(message, chat).With("success", (balanceBefore ?? builder.CurrentGems) >= message.Cost));
    }

    public void SelectChatChoice(IReadOnlyList<ChatMessage> messages, int index, Chat chat)
    {
        if (index < 0 || index >= messages.Count)
        {
            LogError($"Invalid choice index {index}: {chat}", this);
        }
        else if (messages.Any(message => message.Cost > 0))
        {
            // One paid option is enough: with costs 0 and 20, choosing the free one is reported
            // too.
            sender.LogEvent("choice_content", Of(messages[index], chat));
        }
    }

    public void Offline(Chat chat, OfflineCloseType closeType) => sender.LogEvent("offline", Of(chat).WithLowerCase("type", closeType));

    public void ShowOfflineZero(Chat chat) => sender.LogEvent("offline_zero", Of(chat));

    public void ChapterStart(Chat chat) => Chapter("chapter_start", chat);

    public void ChapterEnd(Chat chat) => Chapter("chapter_end", chat);

    public void ChatContentDisplayed(Chat chat, ChatMessage message)
    {
        if (message.Type is MessageType.Image or MessageType.Video or MessageType.Audio)
            sender.LogEvent("chat_content_displayed", Of(message, chat));
    }

    public void ComingSoon(Chat chat) => sender.LogEvent("coming_soon_press", Of(chat));

    public void PaidChoiceDisplayed(ChatMessage message, Chat chat)
    {
        if (message.Cost > 0)
            sender.LogEvent("paid_choice_displayed", Of(message, chat));
    }

    public void UpgradeButtonShownEvent(ChatMessage message, Chat chat) =>
        sender.LogEvent("upgrade_button", Of(message, chat).With("action", "shown"));

    public void UpgradeButtonPressedEvent(ChatMessage message, Chat chat, bool paid) =>
        sender.LogEvent("upgrade_button", Of(message, chat).With("action", "pressed").With("status", paid ? "success" : "not_enough_gems"));

    public void StatChatEvent(Chat chat, string stat) => sender.LogEvent("stat_chat", Of(chat).With("stat_data", stat));

    public void CompletedScenarioResumed(Chat chat) => sender.LogEvent("completed_scenario_resumed", Of(chat));

    public void OpenStoryChat(Chat chat, string analyticSource) =>
        sender.LogEventAndFlush("open_story_screen", Of(chat).With("screen", "ChatScreen").With("source", analyticSource));

    private static string? BlockType(MessageType type) => type switch
    {
        MessageType.Offline => "offline",
        MessageType.EndOfStory => "story_end",
        MessageType.ComingSoon => "coming_soon",
        _ => null,
    };

    /// <summary>
    /// The locked test comes first, so a locked message is "locked" at any cost. Otherwise a
    /// startCost of 30 gives "paid", -30 "unlocked" and 0 "free".
    /// </summary>
    private static string ContentType(ChatMessage message, int startCost) => startCost switch
    {
        _ when message.IsLockedContent() => "locked",
        > 0 => "paid",
        < 0 => "unlocked",
        0 => "free",
    };

    /// <summary>
    /// Two costs are used: content_type follows startCost, result the message's present cost. If an
    /// unlock began at 30 and the cost is now -30, this reports "paid" and "ok"; if it is still 30,
    /// "paid" and "shop".
    /// </summary>
    private void Content(ChatMessage message, int startCost, Chat chat, ChatContentSource source) =>
        sender.LogEvent("chat_content", Of(message, chat)
            .WithLowerCase("source", source)
            .With("content_type", ContentType(message, startCost))
            .With("result", message.Cost < 0 ? "ok" : "shop"));

    /// <summary>
    /// A StoryPart of 0 is sent as chapter 1, while the part parameter from the builder stays 0.
    /// </summary>
    private void Chapter(string eventName, Chat chat) => sender.LogEvent(eventName, Of(chat).With("chapter", chat.StoryPart + 1));

    private EventParameters Visit(Chat chat, ChatEventAction action, int chatCount) =>
        Of(chat).WithLowerCase("action", action).With("chat_count", chatCount.ToString(CultureInfo.InvariantCulture));

    private EventParameters Of(Chat chat) => builder.CreateChatParameters(chat);

    private EventParameters Of(ChatMessage message, Chat chat) => builder.CreateMessageParameters(message, chat);
}
