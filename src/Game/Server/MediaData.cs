/*
 * Groups a chat's media by kind, with dates in a type of their own because they have a name and
 * progress instead of an address.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>A chat's sounds, videos, pictures and dates.</summary>
public sealed record MediaData(
    [Wire("audios")] IReadOnlyList<MediaItem> Audios,
    [Wire("videos")] IReadOnlyList<MediaItem> Videos,
    [Wire("images")] IReadOnlyList<MediaItem> Images,
    [Wire("rendezvous")] IReadOnlyList<RendezvousItem> Rendezvous);

/// <summary>
/// Url may be null while Price is always a number, so an item can be listed with a price but no
/// address.
/// </summary>
public sealed record MediaItem(
    [Wire("position")] int Position,
    [Wire("url", Presence.Optional)] string? Url,
    [Wire("type")] string Type,
    [Wire("status", Presence.Nullable)] string? Status,
    [Wire("price")] int Price,
    [Wire("upgradePrice", Presence.Nullable)] int? UpgradePrice);

/// <summary>
/// Choice is text here, but a nullable int in RendezvousHistoryData.
/// </summary>
public sealed record RendezvousItem(
    [Wire("rendezvouId")] int RendezvousId,
    [Wire("rendezvouName")] string RendezvousName,
    [Wire("price")] int Price,
    [Wire("available")] bool Available,
    [Wire("messageId", Presence.Nullable)] int? MessageId,
    [Wire("choice", Presence.Nullable)] string? Choice,
    [Wire("isFinished")] bool IsFinished);

internal sealed record MediaResponse([Wire("data")] MediaData Data);
