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
        var current = LoadVersion();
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
