using Brindlecove.Tellmoor.SQLite.DTO;
using SQLite;

namespace Brindlecove.Tellmoor.SQLite.Migration;

/// <summary>Brings a database up to date. Each step is committed with its version, so a killed run goes on at the next start.</summary>
public sealed class DbMigration(SQLiteConnection db, IEnumerable<DbScript> scripts)
{
    public const string DbVersionKey = "DbVersion";

    private static readonly Version StartVersion = new(0, 0, 0);

    public void UpgradeDatabase() => Upgrade(reports: true);

    /// <summary>
    /// Runs every step on an empty database in memory and reads each table once, so that a first start's upgrade and first reads
    /// find the database layer's code and the records' mappings ready. It writes nothing to the log, and suits a thread that has
    /// nothing else to do.
    /// </summary>
    public static void Rehearse()
    {
        using var db = new SQLiteConnection(":memory:", storeDateTimeAsTicks: true);
        new DbMigration(db, UpdateScripts.Scripts(new GameFolders(""))).Upgrade(reports: false);

        var records = typeof(BaseItem).Assembly.GetExportedTypes().Where(type => type.IsAssignableTo(typeof(BaseItem)) && !type.IsAbstract);
        foreach (var mapping in records.Select(record => db.GetMapping(record)))
            _ = db.Query(mapping, $"SELECT * FROM \"{mapping.TableName}\" LIMIT 1");
    }

    /// <param name="reports">Whether the steps and their failures are written to the log.</param>
    private void Upgrade(bool reports)
    {
        var chain = SortScripts();
        var current = LoadVersion();
        var last = current;
        foreach (var script in chain.Where(script => script.Version > current))
        {
            if (!ExecuteScript(script, current, reports))
                break;

            last = script.Version;
        }

        if (reports && last != current)
            Log($"Update complete: {current} -> {last}", this, nameof(SaveLastDbVersion));
    }

    private List<DbScript> SortScripts() => scripts.GroupBy(script => script.Version).FirstOrDefault(same => same.Count() > 1) is { } twins
        ? throw new InvalidOperationException($"Some scripts have the same version {twins.Key}")
        : [.. scripts.OrderBy(script => script.Version)];

    private Version LoadVersion()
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

        return Version.TryParse(db.FindSetting(DbVersionKey)?.Value, out var version) ? version : StartVersion;
    }

    private bool ExecuteScript(DbScript script, Version current, bool reports)
    {
        try
        {
            db.Execute("BEGIN IMMEDIATE");
            if (!script.Script(db))
            {
                if (reports)
                    LogError($"Update script {script.Version} is failed for {current}", this);
                return false;
            }

            SaveLastDbVersion(script.Version);
            db.Execute("COMMIT");
            if (reports)
                Log($"Update script {script.Version} is completed for {current}", this);
            return true;
        }
        catch (Exception e) when (!DatabaseFile.IsToBlame(e))
        {
            if (reports)
            {
                LogError($"Exception in update script {script.Version} for {current}", this);
                LogException(e);
            }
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
