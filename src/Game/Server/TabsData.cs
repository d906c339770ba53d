namespace Brindlecove.Tellmoor.Server;

/// <summary>The link tasks, by the key of their tab.</summary>
public sealed record TabsData([Wire("tabs")] IReadOnlyDictionary<string, IReadOnlyList<TabItem>> Tabs);

/// <summary>A task that rewards the player for opening a link.</summary>
public sealed record TabItem(
    [Wire("id")] uint Id,
    [Wire("type")] string Type,
    [Wire("tabName")] string TabName,
    [Wire("iconLink")] string IconLink,
    [Wire("reward")] int Reward,
    [Wire("title")] string Title,
    [Wire("subtitle")] string Subtitle,
    [Wire("linkToSource")] string LinkToSource,
    [Wire("status")] string Status);

internal sealed record TabsResponse([Wire("data")] TabsData Data);
