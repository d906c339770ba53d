/*
 * Maps each table's row to its domain record and back, through paired overloads that overwrite the
 * target in place, its id included. Towards a row, numbers widen by themselves and times go
 * through ToStored, which looks at the ticks the target already holds. Towards a domain record,
 * StoredNumber and StoredTime check the 64-bit values, log damage against the source row and
 * substitute a usable value, so one bad number or time does not stop the rest from loading.
 */
namespace Brindlecove.Tellmoor.SQLite.DTO;

/// <summary>Copies between rows, which hold universal ticks, and domain records, which hold local time. Each returns its target.</summary>
public static class ConverterExtensions
{
    public static Chat Convert(this ChatData from, Chat to)
    {
        to.Id = from.Id;
        to.WaitNewData = from.WaitNewData;
        to.IsCompleted = from.IsCompleted;
        to.Story = from.Story;
        to.StoryState = from.StoryState;
        to.StoryPart = from.StoryPart;
        // Reads the target's old ticks before overwriting them, so pass the row as it was loaded:
        // a new row holds 0 here, and the instant stored before cannot be kept.
        to.Offline = ToStored(from.Offline, to.Offline);
        to.Sympathy = from.Sympathy;
        to.Level = from.Level;
        to.StartedChat = from.StartedChat;
        to.LastMessage = from.LastMessage;
        to.DateTimeUpdated = ToStored(from.DateTimeUpdated, to.DateTimeUpdated);
        to.Language = from.Language;
        return to;
    }

    public static ChatData Convert(this Chat from, ChatData to)
    {
        to.Id = from.Id;
        to.WaitNewData = from.WaitNewData;
        to.IsCompleted = from.IsCompleted;
        to.Story = from.Story;
        to.StoryState = from.StoryState;
        // The text of the first argument names the column in the log, cut after its last dot:
        // from.StoryPart is logged as StoryPart. Passing a local variable instead would log that
        // variable's name. A stored -3 reads as 0.
        to.StoryPart = StoredNumber.ToInt(from.StoryPart, from, min: 0, max: ChatData.MaxStoryPart);
        // Damaged ticks become DateTime.MinValue before the change to local time. The source row
        // is left as it is and keeps the bad number until a conversion back replaces it.
        to.Offline = Clock.ToLocal(StoredTime.ToTime(from.Offline, from));
        to.Level = StoredNumber.ToInt(from.Level, from, min: 1, max: StoryConfig.TopLevel);
        // Takes the level already brought into range, so Level must be assigned before Sympathy. A
        // stored level of 0 reads as 1, and the sympathy is then held between minus and plus the
        // threshold of level 1.
        var threshold = StoryConfig.SympathyToComplete(to.Level);
        to.Sympathy = StoredNumber.ToInt(from.Sympathy, from, min: -threshold, max: threshold);
        to.StartedChat = from.StartedChat;
        to.LastMessage = from.LastMessage;
        to.DateTimeUpdated = Clock.ToLocal(StoredTime.ToTime(from.DateTimeUpdated, from));
        to.Language = from.Language;
        return to;
    }

    public static Message Convert(this ChatMessage from, Message to)
    {
        to.Id = from.Id;
        to.ChatId = from.ChatId;
        to.Time = ToStored(from.Time, to.Time);
        to.Type = from.Type;
        to.Cost = from.Cost;
        to.Hold = from.Hold;
        to.Sympathy = from.Sympathy;
        // The column is not nullable, so a message without a like is stored as empty text, which
        // Like.Parse receives on the way back.
        to.Like = from.Like?.ToString() ?? "";
        to.Likes = from.Likes.ToString();
        to.Data = from.Data;
        return to;
    }

    public static ChatMessage Convert(this Message from, ChatMessage to)
    {
        to.Id = from.Id;
        to.ChatId = from.ChatId;
        to.Time = Clock.ToLocal(StoredTime.ToTime(from.Time, from));
        to.Type = from.Type;
        // Asked of the target, which by now has this row's id, chat, time and type but still its
        // earlier cost, hold, sympathy, likes and data. Whatever the range depends on has to be
        // assigned above this line.
        var (least, most) = to.CostRange();
        to.Cost = StoredNumber.ToInt(from.Cost, from, min: least, max: most);
        // Without bounds the whole int range is accepted: a stored 3000000000 reads as 2147483647
        // and is logged.
        to.Hold = StoredNumber.ToInt(from.Hold, from);
        to.Sympathy = StoredNumber.ToInt(from.Sympathy, from);
        to.Like = Like.Parse(from.Like);
        to.Likes = Likes.Parse(from.Likes);
        to.Data = from.Data;
        return to;
    }

    public static Match Convert(this MatchData from, Match to)
    {
        to.Id = from.Id;
        to.Name = from.Name;
        to.LikeCount = from.LikeCount;
        to.DislikeCount = from.DislikeCount;
        to.LastUpdateTime = ToStored(from.LastUpdateTime, to.LastUpdateTime);
        to.Fake = from.Fake;
        return to;
    }

    public static MatchData Convert(this Match from, MatchData to)
    {
        to.Id = from.Id;
        to.Name = from.Name;
        // The two counts are checked apart: a stored -1 here reads as 0 and leaves DislikeCount
        // untouched.
        to.LikeCount = StoredNumber.ToInt(from.LikeCount, from, min: 0);
        to.DislikeCount = StoredNumber.ToInt(from.DislikeCount, from, min: 0);
        to.LastUpdateTime = Clock.ToLocal(StoredTime.ToTime(from.LastUpdateTime, from));
        to.Fake = from.Fake;
        return to;
    }

    public static Rendezvous Convert(this RendezvousData from, Rendezvous to)
    {
        to.Id = from.Id;
        to.ChatId = from.ChatId;
        to.Story = from.Story;
        to.StoryJson = from.StoryJson;
        to.StoryState = from.StoryState;
        to.Background = from.Background;
        to.LastEmotion = from.LastEmotion;
        to.LastMessageType = from.LastMessageType;
        to.LastMessage = from.LastMessage;
        to.IsCompleted = from.IsCompleted;
        to.IsCompletedAtLeastOnce = from.IsCompletedAtLeastOnce;
        return to;
    }

    /// <summary>
    /// Both directions assign every value as it stands, LastMessageType included, so nothing here
    /// is range-checked or logged.
    /// </summary>
    public static RendezvousData Convert(this Rendezvous from, RendezvousData to)
    {
        to.Id = from.Id;
        to.ChatId = from.ChatId;
        to.Story = from.Story;
        to.StoryJson = from.StoryJson;
        to.StoryState = from.StoryState;
        to.Background = from.Background;
        to.LastEmotion = from.LastEmotion;
        to.LastMessageType = from.LastMessageType;
        to.LastMessage = from.LastMessage;
        to.IsCompleted = from.IsCompleted;
        to.IsCompletedAtLeastOnce = from.IsCompletedAtLeastOnce;
        return to;
    }

    public static Achievement Convert(this AchievementStatus from, Achievement to)
    {
        to.Id = from.Id;
        to.Name = from.Name;
        to.Level = from.Level;
        to.Amount = from.Amount;
        to.AdsShown = from.AdsShown;
        return to;
    }

    public static AchievementStatus Convert(this Achievement from, AchievementStatus to)
    {
        to.Id = from.Id;
        to.Name = from.Name;
        // Level alone is narrowed to an int; Amount takes the row's 64-bit value unchecked.
        to.Level = StoredNumber.ToInt(from.Level, from, min: 0);
        to.Amount = from.Amount;
        to.AdsShown = from.AdsShown;
        return to;
    }

    public static Offer Convert(this OfferStatus from, Offer to)
    {
        to.Id = from.Id;
        to.Name = from.Name;
        to.FinallyTime = ToStored(from.FinallyTime, to.FinallyTime);
        to.IsShow = from.IsShow;
        to.IsEnd = from.IsEnd;
        to.IsStartTimer = from.IsStartTimer;
        return to;
    }

    public static OfferStatus Convert(this Offer from, OfferStatus to)
    {
        to.Id = from.Id;
        to.Name = from.Name;
        // Ticks of 0, as in a row whose time was never set, count as a time and read as
        // DateTime.MinValue without a log entry. Damaged ticks give the same moment, but are
        // logged.
        to.FinallyTime = Clock.ToLocal(StoredTime.ToTime(from.FinallyTime, from));
        to.IsShow = from.IsShow;
        to.IsEnd = from.IsEnd;
        to.IsStartTimer = from.IsStartTimer;
        return to;
    }

    public static OfferPaidStory Convert(this PaidStoryStatus from, OfferPaidStory to)
    {
        to.Id = from.Id;
        to.Name = from.Name;
        // Leaves the ticks unchanged when the local time still matches them, so loading and saving
        // an untouched row does not shift its FinallyTime by an hour.
        to.FinallyTime = ToStored(from.FinallyTime, to.FinallyTime);
        to.IsShowPopup = from.IsShowPopup;
        to.IsEnd = from.IsEnd;
        to.IsStartTimer = from.IsStartTimer;
        return to;
    }

    public static PaidStoryStatus Convert(this OfferPaidStory from, PaidStoryStatus to)
    {
        to.Id = from.Id;
        to.Name = from.Name;
        // Accepts ticks from 0 to DateTime.MaxValue.Ticks: a stored -1 is out of range and is
        // logged as OfferPaidStory with its Id and FinallyTime.
        to.FinallyTime = Clock.ToLocal(StoredTime.ToTime(from.FinallyTime, from));
        to.IsShowPopup = from.IsShowPopup;
        to.IsEnd = from.IsEnd;
        to.IsStartTimer = from.IsStartTimer;
        return to;
    }

    // A local time of the repeated autumn hour names two instants, so a time that has not changed keeps the instant it was stored as.
    // A damaged one is written anew.
    private static long ToStored(DateTime local, long stored) =>
        StoredTime.IsTime(stored) && Clock.ToLocal(new DateTime(stored, DateTimeKind.Utc)) == local
            ? stored
            : StoredTime.ToTicks(Clock.ToUtc(local));
}
