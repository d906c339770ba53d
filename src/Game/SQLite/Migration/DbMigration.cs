using Brindlecove.Tellmoor.SQLite.DTO;
using SQLite;

namespace Brindlecove.Tellmoor.SQLite.Migration;

/// <summary>Brings a database up to date. Each step is committed with its version, so a killed run goes on at the next start.</summary>
public sealed class DbMigration(SQLiteConnection db, IEnumerable<DbScript> scripts)
{
    public const string DbVersionKey = "DbVersion";

    private static readonly Version StartVersion = new(0, 0, 0);

    public void UpgradeDatabase()
    {
        var chain = SortScripts();
        var current = LoadVersion(chain);
        if (chain.Count > 0 && current > chain[^1].Version)
        {
            LogWarning(
                $"The saved game is of version {current}, newer than this game's {chain[^1].Version}: it is played as it is, and its version is kept",
                this);
            return;
        }

        var last = current;
        foreach (var script in chain.Where(script => script.Version > current))
        {
            if (!ExecuteScript(script, current))
                break;

            last = script.Version;
        }

        if (last != current)
            Log($"Update complete: {current} -> {last}", this, nameof(SaveLastDbVersion));
    }

    private List<DbScript> SortScripts() => scripts.GroupBy(script => script.Version).FirstOrDefault(same => same.Count() > 1) is { } twins
        ? throw new InvalidOperationException($"Some scripts have the same version {twins.Key}")
        : [.. scripts.OrderBy(script => script.Version)];

    private Version LoadVersion(List<DbScript> chain)
    {
        if (!db.TableExists<Settings>())
        {
            db.RunInTransaction(() =>
            {
                db.Execute(Schema.Settings);
                db.Execute(Schema.SettingsIndex);
                SaveLastDbVersion(StartVersion);
            });
        }

        if (db.FindSetting(DbVersionKey) is not { } row)
            return StartVersion;
        if (Version.TryParse(row.Value, out var version))
            return version;

        var shown = LastShownStep(chain);
        LogError(
            $"{StoredNumber.CellOf(row)} holds \"{row.Value}\", which is no version; it is damaged and reads as {shown}, the last step that the file shows",
            this);
        db.RunInTransaction(() => SaveLastDbVersion(shown));
        return shown;
    }

    // The steps ran in order, each committed with its version: the file holds the work of every step before the first one whose
    // mark it lacks, and of none from there on. Steps without a mark are taken as done up to there, since some cannot be done
    // twice (the one that gave the chats a language set them all to Russian).
    private Version LastShownStep(List<DbScript> chain)
    {
        var shown = StartVersion;
        foreach (var script in chain)
        {
            if (script.Shows?.Invoke(db) == false)
                break;

            shown = script.Version;
        }

        return shown;
    }

    private bool ExecuteScript(DbScript script, Version current)
    {
        try
        {
            db.Execute("BEGIN IMMEDIATE");
            if (!script.Script(db))
            {
                LogError($"Update script {script.Version} is failed for {current}", this);
                return false;
            }

            SaveLastDbVersion(script.Version);
            db.Execute("COMMIT");
            Log($"Update script {script.Version} is completed for {current}", this);
            return true;
        }
        catch (Exception e) when (!DatabaseFile.IsToBlame(e))
        {
            LogError($"Exception in update script {script.Version} for {current}", this);
            LogException(e);
            return false;
        }
        finally
        {
            if (db.HasOpenTransaction())
                db.Execute("ROLLBACK");
        }
    }

    private void SaveLastDbVersion(Version version)
    {
        if (db.FindSetting(DbVersionKey) is { } row)
        {
            db.Update(row with { Value = version.ToString() });
        }
        else
        {
            db.Insert(new Settings { Name = DbVersionKey, Value = version.ToString() });
        }
    }
}
