using System.Text;
using System.Text.Json;
using SQLite;
using SQLitePCL;

namespace Brindlecove.Tellmoor.Play;

// The ways to break things. Each notes how it is undone.
public sealed partial class BadInputTests
{
    private static void UseUpRoomForMessages(SQLiteConnection database)
    {
        // Between frames the game's connection holds an empty write transaction; these rows are committed each on its own.
        if (raw.sqlite3_get_autocommit(database.Handle) == 0)
            database.Execute("COMMIT");
        database.ExecuteScalar<int>("PRAGMA max_page_count = 1");
        Assert.Throws<SQLiteException>(void () =>
        {
            while (true)
                database.Execute("INSERT INTO Message DEFAULT VALUES");
        });
    }

    private BadInputTests Damage(string path, byte[] bytes)
    {
        var sound = File.ReadAllBytes(path);
        SafeFile.Write(path, bytes);
        _undo.Push(new Undo(() => SafeFile.Write(path, sound)));
        return this;
    }

    private BadInputTests Spoil(string statement)
    {
        var bytes = File.ReadAllBytes(_computer.Database);
        using (var database = new SQLiteConnection(_computer.Database))
            database.Execute(statement);
        _undo.Push(new Undo(() => SafeFile.Write(_computer.Database, bytes)));
        return this;
    }

    /// <summary>Puts a FIFO in place of the file, which a reader that opened it would wait on for ever.</summary>
    private BadInputTests Fifo(string path)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no FIFOs in folders.");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : null;
        File.Delete(path);
        System.Diagnostics.Process.Start("mkfifo", [path]).WaitForExit();
        _undo.Push(new Undo(() =>
        {
            File.Delete(path);
            if (bytes is not null)
                SafeFile.Write(path, bytes);
        }));
        return this;
    }

    /// <summary>Puts a sparse file of 100 MB in place of the file.</summary>
    private BadInputTests Huge(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var huge = File.Create(path))
            huge.SetLength(100 << 20);
        _undo.Push(new Undo(() => File.Delete(path)));
        return this;
    }

    private BadInputTests CutOff(string path) => Damage(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);

    // The game opens its database on a pool thread.
    private void Protect(string path) => _undo.Push(new WriteProtection([path], everyThread: true));

    /// <summary>Gives the game a content folder of its own, and in it a file that may be damaged.</summary>
    private string Shipped(string key)
    {
        var content = _folder["content"];
        foreach (var file in Directory.EnumerateFiles(Repository.Content, "*", SearchOption.AllDirectories))
        {
            var link = new FileInfo(Path.Combine(content, Path.GetRelativePath(Repository.Content, file)));
            link.Directory!.Create();
            link.CreateAsSymbolicLink(file);
        }

        var own = Path.Combine(content, key);
        SafeFile.Write(own, File.ReadAllBytes(own));
        _setup = _setup with { ContentFolder = content };
        return own;
    }

    /// <summary>Mira's first chapter, as a compiler of that format version would have written it.</summary>
    private static byte[] FormatVersion(int version) => Encoding.UTF8.GetBytes(File.ReadAllText(Path.Combine(Repository.Content, Script))
        .Replace("{\"inkVersion\":21,", $"{{\"inkVersion\":{version},", StringComparison.Ordinal));

    /// <param name="forged">A file for which the host's catalog promises other bytes than it serves.</param>
    /// <param name="script">What the host serves, and its catalog lists, as Mira's first chapter.</param>
    private void Serve(TestHost.Fault fault = TestHost.Fault.None, Task? pause = null, string? forged = null, byte[]? script = null)
    {
        var served = _folder["served"];
        var entries = new AssetCatalog(File.ReadAllBytes(Path.Combine(Repository.Content, AssetCatalog.FileName))).Entries;
        Publish(entries.Select(entry => entry.Key == forged ? entry with { Hash = CatalogEntry.HashOf(Garbage) } : entry)
            .Select(entry => entry.Key == Script && script is not null
                ? entry with { Size = script.Length, Hash = CatalogEntry.HashOf(script) }
                : entry));
        SafeFile.Write(Path.Combine(served, Record), File.ReadAllBytes(Path.Combine(Repository.Content, Record)));
        if (script is not null)
            SafeFile.Write(Path.Combine(served, Script), script);

        var host = _host = new TestHost(served) { Failure = fault, SecondHalf = pause ?? Task.CompletedTask };
        _setup = _setup with { ContentHost = host.Address };
        _undo.Push(new Undo(() =>
        {
            (host.Failure, host.SecondHalf) = (TestHost.Fault.None, Task.CompletedTask);
            Publish(entries);
        }));

        void Publish(IEnumerable<CatalogEntry> catalog)
        {
            var json = JsonSerializer.SerializeToUtf8Bytes(catalog, ReflectionJson.Options);
            SafeFile.Write(Path.Combine(served, AssetCatalog.FileName), json);
            SafeFile.WriteText(Path.Combine(served, AssetCatalog.HashFileName), CatalogEntry.HashOf(json));
        }
    }

    private void Repair()
    {
        while (_undo.TryPop(out var undo))
            undo.Dispose();
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
