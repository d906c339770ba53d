using SQLite;

namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>A save of an old version, whose start upgrades it a step at a time, each committed with its version.</summary>
internal sealed class Upgrading : Act
{
    // The tables of version 0.0.0.8, with a chat, its messages, a completed date and the settings of a returning player, who played
    // in Russian, the only language then.
    private static readonly string[] OldSave =
    [
        "CREATE TABLE Settings (Name varchar, Value varchar, Id integer primary key autoincrement not null)",
        """
        CREATE TABLE Chat (IsCompleted integer, Story varchar, StoryState varchar, Offline bigint, Sympathy integer, Level integer,
            StartedChat integer, LastMessage varchar, Id integer primary key autoincrement not null,
            DateTimeUpdated bigint, StoryPart integer, WaitNewData integer)
        """,
        """
        CREATE TABLE Message (ChatId integer, Time bigint, Type integer, Cost integer, Hold integer, Sympathy integer,
            "Like" varchar, Likes varchar, Data varchar, Id integer primary key autoincrement not null)
        """,
        """
        CREATE TABLE Rendezvous (ChatId integer, Story varchar, StoryJson varchar, StoryState varchar, Background varchar,
            Emotion integer, LastMessageType integer, LastMessage varchar, Id integer primary key autoincrement not null,
            IsCompleted integer)
        """,
        "INSERT INTO Chat (Story, StoryState, StoryPart, Level, Sympathy, LastMessage) VALUES ('mira', '', 0, 2, 40, 'Oh.')",
        "INSERT INTO Message (ChatId, Type, Cost, Data) VALUES (1, 1, 0, 'Oh.'), (1, 0, 15, 'I would climb every step to see it.')",
        "INSERT INTO Rendezvous (ChatId, Story, Emotion, IsCompleted) VALUES (1, 'pier', 3, 1)",
        """
        INSERT INTO Settings (Name, Value) VALUES
            ('DbVersion', '0.0.0.8'), ('PlayerGems', '120'), ('GenderContent', '3'), ('OpenAudio_level', '1'),
            ('OpenAudio_amount', '4'), ('Brindlecove.Tellmoor.UI.Bootstrap.PrivacyPolicyPopup.PrivacyPolicy', 'True'),
            ('Match mira', '{"Name":"mira","LikeCount":1,"DislikeCount":0,"LastUpdateTime":"2030-03-01T12:00:00Z"}')
        """,
    ];

    public override void Prepare(Computer computer)
    {
        using (var save = new SQLiteConnection(computer.Database))
        {
            foreach (var statement in OldSave)
                save.Execute(statement);
        }

        // The chat's script as that version kept it, under a name that an upgrade step gives the chat's language.
        File.Copy(Path.Combine(Repository.Root, "content", "stories", "mira", "ru", "chapter-1.ink.json"), Path.Combine(computer.Data, "mira - 0.json"));
    }

    // The kills begin with the start, which upgrades.
    protected override void Approach(Driver game) { }

    /// <summary>The old save has no ids yet, and the upgraded game draws them at its first start.</summary>
    protected override (List<string> Expected, List<string> Actual, string? Remark) Settle(List<string> expected, List<string> actual) =>
        WithoutDrawnIds(expected, actual);

    protected override void Play(Driver game, Computer computer)
    {
        game.ReachFirstScene();
        game.Pass(0.5);
    }
}
