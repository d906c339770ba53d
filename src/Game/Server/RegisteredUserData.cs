/*
 * Pairs the registration body with the user record that the server returns. Its multi-word keys
 * are in camel case where PlayerData's are in snake case, so key names cannot be copied between
 * the two. Ids are text here, including Id itself. AdsCooldownUntil is text too, while
 * AdsStatusData has its cooldown as a DateTime, so comparing them needs a parse.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>A registered user. The format of the times is the server's, so they stay text.</summary>
public sealed record RegisteredUserData(
    [Wire("id")] string Id,
    [Wire("countedRefferals")] int CountedReferrals,
    [Wire("adsWatchedToday")] int AdsWatchedToday,
    [Wire("refferalReward")] int ReferralReward,
    [Wire("promoBundleState")] string PromoBundleState,
    [Wire("tgId")] string TelegramId,
    [Wire("username")] string Username,
    [Wire("firstName")] string FirstName,
    [Wire("lastName")] string LastName,
    [Wire("playerName")] string PlayerName,
    [Wire("botChatId", Presence.Nullable)] string? BotChatId,
    [Wire("refId")] string RefId,
    [Wire("referredBy", Presence.Nullable)] string? ReferredBy,
    [Wire("balance")] int Balance,
    [Wire("language")] string Language,
    [Wire("genres")] IReadOnlyList<string> Genres,
    [Wire("showMale")] bool ShowMale,
    [Wire("showFemale")] bool ShowFemale,
    [Wire("checkinLastDate", Presence.Nullable)] string? CheckinLastDate,
    [Wire("checkinDaysCompleted")] int CheckinDaysCompleted,
    [Wire("updatedAt")] string UpdatedAt,
    [Wire("createdAt")] string CreatedAt,
    [Wire("adsCooldownUntil", Presence.Nullable)] string? AdsCooldownUntil,
    [Wire("lastActivetyAt", Presence.Nullable)] string? LastActivityAt);

/// <summary>
/// A null RefId is allowed and still written, as {"ref_id":null}, because bodies carry every key.
/// </summary>
internal sealed record Register([Wire("ref_id", Presence.Nullable)] string? RefId);

internal sealed record UserResponse([Wire("data")] RegisteredUserData Data);
