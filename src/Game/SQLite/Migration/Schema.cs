/*
 * Holds the table definitions as single statements with a shared Id column. DbMigration runs the
 * two for Settings when that table is missing, before it reads the version, and the steps in
 * UpdateScripts run the others. A new file goes through the whole chain as well, so a step that
 * adds a column already listed here, as step 8 does with WaitNewData, meets it in place.
 */
namespace Brindlecove.Tellmoor.SQLite.Migration;

/// <summary>The statements that create the tables. Players' files were made by them: add columns in new steps, never here.</summary>
internal static class Schema
{
    /// <summary>
    /// Autoincrement keeps SQLite from giving the Id of a deleted row to a new one.
    /// </summary>
    private const string Id = "Id integer primary key autoincrement not null";

    public const string Settings = $"CREATE TABLE Settings (Name varchar, Value varchar, {Id})";

    /// <summary>
    /// Unique by Id, not by Name: the database itself would take two settings of one name, so
    /// inserting code has to look first.
    /// </summary>
    public const string SettingsIndex = "CREATE UNIQUE INDEX Settings_Id ON Settings (Id)";

    public const string Chat = $"""
        CREATE TABLE Chat (
            IsCompleted integer, Story varchar, StoryState varchar, Offline bigint, Sympathy integer, Level integer,
            StartedChat integer, LastMessage varchar, DateTimeUpdated bigint, StoryPart integer, WaitNewData integer,
            Language integer, {Id})
        """;

    /// <summary>
    /// Like is an SQL keyword, hence its quotes. The cascade works only on a connection that has
    /// foreign_keys switched on.
    /// </summary>
    public const string Message = $"""
        CREATE TABLE Message (
            ChatId integer, Time bigint, Type integer, Cost integer, Hold integer, Sympathy integer,
            "Like" varchar, Likes varchar, Data varchar, {Id},
            FOREIGN KEY (ChatId) REFERENCES Chat(Id) ON DELETE CASCADE)
        """;

    public const string Rendezvous = $"""
        CREATE TABLE Rendezvous (
            ChatId integer REFERENCES Chat(Id) ON DELETE CASCADE, Story varchar, StoryJson varchar, StoryState varchar,
            Background varchar, Emotion integer, LastEmotion varchar, LastMessageType integer, LastMessage varchar,
            IsCompleted integer, {Id})
        """;

    public const string Achievement = $"CREATE TABLE Achievement (Name varchar, Level integer, Amount integer, AdsShown BOOL, {Id})";

    public const string Match = $"""
        CREATE TABLE "Match" (
            Name varchar, Fake varchar, LikeCount integer, DislikeCount integer, LastUpdateTime bigint, IsFake integer, {Id})
        """;

    public const string Offer = $"CREATE TABLE Offer (Name TEXT, FinallyTime BIGINT, {Id}, IsShow BOOL, IsEnd BOOL)";

    public const string OfferPaidStory = $"CREATE TABLE OfferPaidStory (Name TEXT, FinallyTime BIGINT, {Id}, IsShowPopup BOOL, IsEnd BOOL)";
}
