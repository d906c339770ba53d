/*
 * Models the story catalogue of a server reply: the "data" object unwraps to ScenariosData, and a
 * key that is missing or null in any of these records fails the whole reply.
 */
using System.Text.Json.Serialization;

namespace Brindlecove.Tellmoor.Server;

/// <summary>The catalogue of stories that the server offers.</summary>
public sealed record ScenariosData([Wire("scenarios")] ScenarioItem[] Scenarios)
{
    [JsonIgnore]
    public string ScenariosValues => string.Join(", ", Scenarios.AsEnumerable());
}

public sealed record ScenarioItem(
    [Wire("id")] int Id,
    [Wire("name")] string Name,
    [Wire("language")] string Language,
    [Wire("length")] int Length,
    [Wire("is_free")] bool IsFree);

internal sealed record ScenariosResponse([Wire("data")] ScenariosData Data);
