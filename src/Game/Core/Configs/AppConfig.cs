namespace Brindlecove.Tellmoor.Core.Configs;

/// <summary>The settings that ship with the game and are known from the first step of the start-up.</summary>
public sealed class AppConfig
{
    /// <summary>The database's path within the data folder, and its name in the cloud.</summary>
    public string DbPath { get; set; } = "";

    /// <summary>The time between two cloud backups.</summary>
    public int SnapshotDbPeriodSecs { get; set; }

    /// <summary>The two addresses at which the same content is served. A game that is started on one may be moved to the other.</summary>
    public string WorldWideHost { get; set; } = "";

    /// <inheritdoc cref="WorldWideHost"/>
    public string RussianHost { get; set; } = "";

    public string CloudStorageLink { get; set; } = "";
    public string ServerUrl { get; set; } = "";
    public string AppStoreUrl { get; set; } = "";
    public int VKGroupID { get; set; }
    public string VKGroupLink { get; set; } = "";

    /// <summary>Text keys of the names that the name editor suggests.</summary>
    public string[] UserNames { get; set; } = [];

    /// <summary>The same for a player who has chosen the men's stories.</summary>
    public string[] FemaleUserNames { get; set; } = [];

    /// <summary>The gems for reaching sympathy level 2, 3 and so on.</summary>
    public int[] SympathyLevelRewards { get; set; } = [];

    /// <summary>The gems of each day of the reward calendar.</summary>
    public int[] DailyRewards { get; set; } = [];
}
