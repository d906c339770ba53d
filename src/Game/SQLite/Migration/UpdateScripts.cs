/*
 * Builds the steps that DbMigration sorts by version and runs when they are above the file's own.
 * Each step runs inside a transaction that DbMigration opens and commits together with the new
 * version, so an exception from a step undoes its database work and ends the run there. Some steps
 * make tables from Schema or add columns; others move data, such as achievements and matches that
 * were kept as rows of Settings.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Brindlecove.Tellmoor.SQLite.DTO;
using Brindlecove.Tellmoor.SQLite.Repositories;
using SQLite;

namespace Brindlecove.Tellmoor.SQLite.Migration;

/// <summary>The migration chain, newest step first. A released step never changes; 2 and 3 were never used.</summary>
public static class UpdateScripts
{
    /// <summary>
    /// The space is part of the prefix, and GLOB minds case: "Match x" is found, "Matches" and
    /// "match x" are not.
    /// </summary>
    private const string MatchPrefix = "Match ";

    private static readonly GameDataJsonContext MatchJson = new(new JsonSerializerOptions { PropertyNameCaseInsensitive = true });

    // The table mapper reads and writes the tables' records by reflection, once a database is opened and brought up to date: so the
    // trimmer keeps every member of each of them with this.
    [DynamicDependency(DynamicallyAccessedMemberTypes.All, typeof(DTO.Achievement))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.All, typeof(DTO.Chat))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.All, typeof(Match))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.All, typeof(Message))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.All, typeof(Offer))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.All, typeof(OfferPaidStory))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.All, typeof(DTO.Rendezvous))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.All, typeof(Settings))]
    public static IReadOnlyList<DbScript> Scripts(GameFolders folders) =>
    [
        Step(22, db => db.AddNewColumn<DTO.Achievement>("AdsShown")),
        Step(21, db => db.AddNewColumn<Offer>("IsStartTimer")) with { Shows = db => db.ColumnExists<Offer>("IsStartTimer") },
        Step(20, db => db.AddNewColumn<OfferPaidStory>("IsStartTimer")) with { Shows = db => db.ColumnExists<OfferPaidStory>("IsStartTimer") },
        Step(19, db => db.AddNewColumn<DTO.Rendezvous>("IsCompletedAtLeastOnce")) with
        {
            Shows = db => db.ColumnExists<DTO.Rendezvous>("IsCompletedAtLeastOnce"),
        },
        Step(18, db => db.Execute(Schema.OfferPaidStory)) with { Shows = db => db.TableExists<OfferPaidStory>() },
        Step(17),
        Step(16, db => db.AddNewColumn<DTO.Rendezvous>("LastEmotion")),
        Step(15, RecordCompletedDates),
        Step(14),
        Step(13, db => db.Execute(Schema.Offer)) with { Shows = db => db.TableExists<Offer>() },
        Step(12, db => db.AddNewColumn<Match>("Fake")),
        Step(11, GiveChatsALanguage, db => RenameScriptFiles(db, folders)),
        Step(10, db => db.Execute(Schema.Match), MoveMatches) with { Shows = db => db.TableExists<Match>() },
        Step(9, db => db.Execute(Schema.Achievement), MoveAchievements) with { Shows = db => db.TableExists<DTO.Achievement>() },
        Step(8, db => db.AddNewColumn<DTO.Chat>("WaitNewData")),
        Step(7, db => db.AddNewColumn<DTO.Chat>("StoryPart", type: "integer")),
        Step(6, db => db.AddNewColumn<DTO.Chat>("DateTimeUpdated")),
        Step(5, db => db.AddNewColumn<DTO.Rendezvous>("IsCompleted")),
        Step(4, db => db.Execute(Schema.Rendezvous)) with { Shows = db => db.TableExists<DTO.Rendezvous>() },
        Step(1, db => db.Execute(Schema.Chat), db => db.Execute(Schema.Message)) with { Shows = db => db.TableExists<DTO.Chat>() },
    ];

    /// <summary>
    /// Step(11) becomes version 0.0.0.11. The start version 0.0.0 has no fourth part and so sorts
    /// below all of these. A step without actions, such as 17, only moves the version on.
    /// </summary>
    private static DbScript Step(int number, params Action<SQLiteConnection>[] actions) => new(new Version(0, 0, 0, number), db =>
    {
        // The order given counts: step 10 needs its table before it can fill it, and step 11 needs
        // the languages before it builds file names from them.
        foreach (var action in actions)
            action(db);

        // A step reports failure only by throwing, which ExecuteScript answers with a rollback.
        return true;
    });

    private static void MoveAchievements(SQLiteConnection db)
    {
        // Each type gets a row, with level 0 and amount 0 where the settings held nothing.
        foreach (var type in Enum.GetValues<AchievementType>())
        {
            // A level beyond the range of int, such as 3000000000, throws instead of wrapping
            // round, and the step is rolled back.
            db.Insert(new DTO.Achievement
            {
                Name = type.ToString(),
                Level = checked((int)TakeNumber(db, $"{type}_level")),
                Amount = TakeNumber(db, $"{type}_amount"),
            });
        }
    }

    private static long TakeNumber(SQLiteConnection db, string setting)
    {
        if (db.FindSetting(setting) is not { } row)
            return 0;

        // Deleting before parsing loses nothing: if the text is no number, the exception rolls the
        // deletion back with the step.
        db.Delete(row);
        return long.Parse(row.Value, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    private static void MoveMatches(SQLiteConnection db)
    {
        // The query returns a finished list, so deleting rows inside the loop does not disturb it.
        foreach (var row in db.Query<Settings>("SELECT * FROM Settings WHERE Name GLOB ? ORDER BY Id", MatchPrefix + "*"))
        {
            try
            {
                // The JSON text null parses without an error, so it is turned into the exception
                // that the catch below handles.
                var match = JsonSerializer.Deserialize(row.Value, MatchJson.SettingsMatch) ?? throw new JsonException($"'{row.Name}' is null");
                db.Insert(new Match
                {
                    Name = match.Name,
                    LikeCount = match.LikeCount,
                    DislikeCount = match.DislikeCount,
                    LastUpdateTime = StoredTime.ToTicks(ToUniversal(match.LastUpdateTime)),
                    Fake = match.Fake,
                });
                // Reached only once the insert has succeeded; a match that could not be moved
                // keeps its row in Settings.
                db.Delete(row);
            }
            catch (Exception e) when (e is JsonException or SQLiteException && db.HasOpenTransaction())
            {
                // One unreadable match is logged and the rest still move. Some SQLite errors, such
                // as a full disk, can end the transaction by themselves; the filter then lets the
                // exception through, since later inserts would each be committed outside the step.
                LogException(e);
            }
        }
    }

    /// <summary>
    /// JSON time without an offset parses as Unspecified, which ToUniversalTime would take for the
    /// system's local time, so Clock converts it. With an offset, 12:00+03:00 becomes 09:00 UTC.
    /// </summary>
    private static DateTime ToUniversal(DateTime parsed) =>
        parsed.Kind is DateTimeKind.Unspecified ? Clock.ToUtc(parsed) : parsed.ToUniversalTime();

    // The game spoke only Russian before chats had a language.
    private static void GiveChatsALanguage(SQLiteConnection db)
    {
        const int russian = (int)Language.Russian;
        db.AddNewColumn<DTO.Chat>("Language");
        // Execute returns the number of changed rows. A file without chats, as a new one is, gives
        // 0 and gets no language setting.
        if (db.Execute($"UPDATE Chat SET Language = {russian};") > 0)
            db.Insert(new Settings { Name = PlayerRepository.LanguageKey, Value = $"{russian}" });
    }

    // A rename is not undone with the step's transaction: a run cut off after it makes the step again, and finds the file moved.
    private static void RenameScriptFiles(SQLiteConnection db, GameFolders folders)
    {
        foreach (var chat in db.Query<DTO.Chat>("SELECT Story, StoryPart, Language FROM Chat"))
        {
            // For a file name "Rain" and part 2 the old name is "Rain - 2.json", and the new one
            // has the chat's language and " - " in front.
            var oldName = $"{chat.Story.ToFileName()} - {chat.StoryPart}.json";
            var target = $"{chat.Language} - {oldName}";
            // The names are built from database text, so only bare ones are used. A file is
            // skipped when the target exists and the old name does not, which is how an earlier,
            // cut-off run leaves it.
            if (FolderRoot.IsBareName(oldName) && FolderRoot.IsBareName(target) && (folders.Root.Stat(target) is null || folders.Root.Stat(oldName) is not null))
                DispensableFile.Move(folders.Root, oldName, target);
        }
    }

    /// <summary>
    /// Writes a setting "chat story|rendezvous story" with value 1 for each completed pair.
    /// DISTINCT merges repeated pairs and NOT EXISTS passes over names already set, as Settings has
    /// no unique index on Name.
    /// </summary>
    private static void RecordCompletedDates(SQLiteConnection db) => db.Execute("""
        INSERT INTO Settings (Name, Value)
        SELECT DISTINCT Chat.Story || '|' || Rendezvous.Story, '1'
        FROM Rendezvous JOIN Chat ON Rendezvous.ChatId = Chat.Id
        WHERE Rendezvous.IsCompleted = 1
          AND NOT EXISTS (SELECT 1 FROM Settings WHERE Name = Chat.Story || '|' || Rendezvous.Story)
        """);

    /// <summary>A match as the settings held it before it had a table.</summary>
    internal sealed record SettingsMatch(
        string Name = "", int LikeCount = 0, int DislikeCount = 0, DateTime LastUpdateTime = default, string? Fake = null);
}
