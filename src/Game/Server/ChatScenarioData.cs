/*
 * Carries script rows in a flat form: each has three numbered groups of message, sympathy, cost
 * and target instead of a list, so code that walks the answers must name each group. Every field
 * of a row may be null, and a missing answer shows as nulls, not as a shorter array. The GoTo
 * values are text, like Label, and not row indexes.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>A page of a chat's script.</summary>
public sealed record ChatScenarioData(
    [Wire("rows")] IReadOnlyList<ScenarioRows> Rows,
    [Wire("offset")] int Offset,
    [Wire("total")] int Total);

/// <summary>One row of a chat's script, with up to three answers.</summary>
public sealed record ScenarioRows(
    [Wire("label", Presence.Nullable)] string? Label,
    [Wire("type", Presence.Nullable)] string? Type,
    [Wire("name", Presence.Nullable)] string? Name,
    [Wire("offline", Presence.Nullable)] int? Offline,
    [Wire("message1", Presence.Nullable)] string? Message1,
    [Wire("sympathy1", Presence.Nullable)] int? Sympathy1,
    [Wire("cost1", Presence.Nullable)] int? Cost1,
    [Wire("goTo1", Presence.Nullable)] string? GoTo1,
    [Wire("message2", Presence.Nullable)] string? Message2,
    [Wire("sympathy2", Presence.Nullable)] int? Sympathy2,
    [Wire("cost2", Presence.Nullable)] int? Cost2,
    [Wire("goTo2", Presence.Nullable)] string? GoTo2,
    [Wire("message3", Presence.Nullable)] string? Message3,
    [Wire("sympathy3", Presence.Nullable)] int? Sympathy3,
    [Wire("cost3", Presence.Nullable)] int? Cost3,
    [Wire("goTo3", Presence.Nullable)] string? GoTo3);

internal sealed record ChatScenarioResponse([Wire("data")] ChatScenarioData Data);
