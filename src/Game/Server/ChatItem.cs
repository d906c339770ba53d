/*
 * Models the chat list, whose array lies two levels deep, under "data" and then "chats";
 * ChatApi.GetList unwraps both and returns the bare array. IsStarted has three states, so null
 * must not be read as false without a decision.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>An entry of the player's chat list.</summary>
public sealed record ChatItem(
    [Wire("id")] int Id,
    [Wire("is_started", Presence.Optional)] bool? IsStarted,
    [Wire("last_activity")] DateTime LastActivity,
    [Wire("is_online")] bool IsOnline,
    [Wire("is_completed")] bool IsCompleted,
    [Wire("sympathy_score")] int SympathyScore,
    [Wire("sympathy_level")] int SympathyLevel,
    [Wire("scenario_id")] int ScenarioId,
    [Wire("last_message", Presence.Nullable)] string? LastMessage,
    [Wire("character_name", Presence.Optional)] string? CharacterName,
    [Wire("character_mini_avatar_url", Presence.Optional)] string? CharacterMiniAvatarUrl);

internal sealed record ListData([Wire("chats")] ChatItem[] Chats);

internal sealed record ListResponse([Wire("data")] ListData Data);
