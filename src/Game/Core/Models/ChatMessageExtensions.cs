/*
 * Sorts chat messages by type and cost, and turns their data into chat previews, content keys and
 * text that addresses the player. The tests build on one another: the type decides whether a
 * message is visible, visibility and type decide whether it is paid content, and the sign of its
 * cost then decides whether that content is still locked. Nothing here changes a message or keeps
 * state, so a result holds only until the message changes.
 */
namespace Brindlecove.Tellmoor.Core.Models;

public static class ChatMessageExtensions
{
    // The previews are stored in the chat, and are the keys of their own translations.
    public const string LastMessagePhotoMessage = "Photo message";
    public const string LastMessageVoiceMessage = "Voice message";
    public const string LastMessageVideoMessage = "Video message";
    public const string LastMessageLinkMessage = "Link";
    public const string LastMessageRendezvousMessage = "Rendezvous message";
    public const string LastMessageToBeContinued = "ComingSoonStory";

    public const string UserPattern = "[user]";
    /// <summary>
    /// Names what the player is called, not the character: PlayerNameOrNickname uses this key for a
    /// Girl story. The placeholder takes an index that counts from 0.
    /// </summary>
    public const string MaleKey = "MaleNickname{0}";
    public const string FemaleKey = "FemaleNickname{0}";

    /// <summary>
    /// Names that agree in their first 50 characters share one key.
    /// </summary>
    private const int ContentKeyLength = 50;

    public static bool IsAnswer(this ChatMessage message) => message.Type == MessageType.OutgoingText;
    public static bool IsIncomingText(this ChatMessage message) => message.Type == MessageType.Text;
    public static bool IsImage(this ChatMessage message) => message.Type == MessageType.Image;
    public static bool IsAudio(this ChatMessage message) => message.Type == MessageType.Audio;
    public static bool IsVideo(this ChatMessage message) => message.Type == MessageType.Video;
    public static bool IsOffline(this ChatMessage message) => message.Type == MessageType.Offline;
    /// <summary>
    /// Unlike IsOffline, this accepts null, for which it is false.
    /// </summary>
    public static bool IsOfflineZero(this ChatMessage? message) => message is { Type: MessageType.Offline, Hold: 0 };
    public static bool IsEndOfStory(this ChatMessage message) => message.Type == MessageType.EndOfStory;
    public static bool IsComingSoon(this ChatMessage message) => message.Type == MessageType.ComingSoon;
    public static bool IsRendezvous(this ChatMessage message) => message.Type == MessageType.Date;
    public static bool IsFirstMessage(this ChatMessage message) => message.Type == MessageType.YourFirstMessage;
    public static bool IsStat(this ChatMessage message) => message.Type == MessageType.Stat;

    public static bool IsSpecialChoice(this ChatMessage message) =>
        message.Type is MessageType.Offline or MessageType.EndOfStory or MessageType.ComingSoon;

    public static bool IsVisible(this ChatMessage message) => !message.IsSpecialChoice() && !message.IsStat();

    /// <summary>Whether the message is of a kind that has to be unlocked, whatever its price and state.</summary>
    public static bool IsPaidContent(this ChatMessage message) =>
        message.IsVisible() && message.Type is not (MessageType.OutgoingText or MessageType.Text or MessageType.Date);

    /// <summary>
    /// The costs that a message of its type can hold: content that has to be unlocked may be unlocked, at half of any price; a date
    /// is never locked; the rest are free or carry a price.
    /// </summary>
    public static (int Least, int Most) CostRange(this ChatMessage message) => message switch
    {
        { Type: MessageType.Date } => (-1, -1),
        _ when message.IsPaidContent() => (-(int.MaxValue / 2), int.MaxValue),
        _ => (0, int.MaxValue),
    };

    /// <summary>
    /// A cost of 0 still counts as locked, because free content has to be opened too. UnlockContent
    /// turns 0 into -1 and 30 into -15, and either then fails this test.
    /// </summary>
    public static bool IsLockedContent(this ChatMessage message) => message.IsPaidContent() && message.Cost >= 0;
    public static bool IsLockedHotContent(this ChatMessage message) => message.IsLockedContent() && message.IsHot;
    public static bool IsFreeContent(this ChatMessage message) => message.IsPaidContent() && message.Cost == 0;
    /// <summary>
    /// Free answers and null both give false.
    /// </summary>
    public static bool IsPaidAnswer(this ChatMessage? message) => message is { Type: MessageType.OutgoingText, Cost: > 0 };
    /// <summary>
    /// An incoming text without data stands for a typing pause, whose length is in Hold.
    /// </summary>
    public static bool IsFakeTyping(this ChatMessage message) => message.IsIncomingText() && message.Data.IsEmpty();
    public static bool IsSingleEmoji(this ChatMessage message) => EmojiText.IsSingle(message.Data);

    /// <summary>
    /// Null and the types not listed, such as Offline or Stat, give an empty preview. The media
    /// give fixed keys instead of translated text, so the result does not depend on the language.
    /// </summary>
    public static string ToLastMessageText(this ChatMessage? message) => message?.Type switch
    {
        MessageType.OutgoingText or MessageType.Text => message.Data,
        MessageType.Image => LastMessagePhotoMessage,
        MessageType.Audio => LastMessageVoiceMessage,
        MessageType.Video => LastMessageVideoMessage,
        MessageType.Link => LastMessageLinkMessage,
        MessageType.Date => LastMessageRendezvousMessage,
        _ => "",
    };

    public static string GetContentKey(this ChatMessage message) => message.Data.GetContentKey();

    /// <summary>The part of a name by which content is found.</summary>
    public static string GetContentKey(this string name) => name.Length <= ContentKeyLength ? name : name[..ContentKeyLength];

    /// <summary>
    /// The placeholder matches in any letter case, so "[User]" is replaced as well. Null text gives
    /// an empty string.
    /// </summary>
    public static string WithPlayerName(this string? text, string name) =>
        text?.Replace(UserPattern, name, StringComparison.OrdinalIgnoreCase) ?? "";

    /// <summary>What a character of <paramref name="storyGender"/> calls the player: their name, or else a random pet name.</summary>
    public static string PlayerNameOrNickname(this IPlayer player, GenderContent storyGender, ILocalization localization)
    {
        if (player.IsNameCorrect())
            return player.Name;

        // A key that comes back unchanged has no translation and ends the list: with 0, 1 and 2
        // translated and 3 not, there are three nicknames. A gap in the numbering hides those
        // after it. The sequence is lazy, so the huge range is walked only as far as the first
        // missing key.
        var nicknames = Enumerable.Range(0, int.MaxValue).Select(Key).TakeWhile(key => localization.Get(key) != key);
        // The upper bound is at least 1, so that without nicknames the range is not an empty 0 to
        // 0.
        return localization.Get(Key(Dice.Range(0, Math.Max(1, nicknames.Count()))));

        // Every gender other than Girl, None and Bisexual included, takes the female key.
        string Key(int index) => string.Format(storyGender == GenderContent.Girl ? MaleKey : FemaleKey, index);
    }

    /// <summary>
    /// Removes one newline at most: two at the end leave one. Null gives an empty string.
    /// </summary>
    public static string RemoveTrailingNewLine(this string? text) => text is [.. var line, '\n'] ? line : text ?? "";
}
