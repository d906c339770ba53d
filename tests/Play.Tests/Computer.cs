using SQLite;

namespace Brindlecove.Tellmoor.Play;

/// <summary>A data folder and a cloud folder that outlast any one run of the game, and can be examined and copied between runs.</summary>
public sealed record Computer(string Root)
{
    public const string Player = "player@example.com";

    public string Data => Directory.CreateDirectory(Path.Combine(Root, "data")).FullName;

    public string Cloud => Directory.CreateDirectory(Path.Combine(Root, "cloud")).FullName;

    public string Database => Path.Combine(Data, "tellmoor.db");

    public string? CloudCopy => Directory.EnumerateFiles(Cloud, "*.db", SearchOption.AllDirectories).SingleOrDefault();

    public Setup Setup => new() { DataFolder = Data, CloudFolder = Cloud };

    /// <summary>The first column of each row.</summary>
    public static List<string> Query(string database, string sql)
    {
        using var connection = new SQLiteConnection(database, SQLiteOpenFlags.ReadWrite);
        return connection.QueryScalars<string>(sql);
    }

    /// <summary>What a saved game holds that a player would miss: gems, every message, and how far each chat and date has come.</summary>
    public static List<string> Progress(string database) => Query(database, """
        SELECT Name || ': ' || Value FROM Settings WHERE Name IN ('PlayerGems', 'PlayerSpendGems')
        UNION ALL SELECT printf('Chat %s: chapter %d, level %d, sympathy %d', Story, StoryPart, Level, Sympathy) FROM Chat
        UNION ALL SELECT printf('Date %s: completed %d', Story, IsCompleted) FROM Rendezvous
        UNION ALL SELECT * FROM (SELECT printf('Message %d for %d: %s', Id, Cost, Data) FROM Message ORDER BY Id)
        """);

    public Computer CopyTo(string root)
    {
        foreach (var file in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories))
            SafeFile.Write(Path.Combine(root, Path.GetRelativePath(Root, file)), File.ReadAllBytes(file));
        return new Computer(root);
    }
}
