using System.Collections.Concurrent;

namespace Brindlecove.Testing;

/// <summary>
/// The one way that the tests and their tools make a folder in the system's temporary folder. It is made at its first use, so an
/// owner that is handed the folders that it works in leaves none behind, and it is removed with all it holds when disposed, or at
/// the latest when the process exits: a test that fails before it disposes what it made leaves nothing either. A process that is
/// killed removes nothing, so whoever kills one makes its temporary folder inside one of its own.
/// </summary>
public sealed class TempFolder : IDisposable
{
    private static readonly ConcurrentDictionary<TempFolder, byte> Undisposed = new();

    private readonly Lazy<string> _path;

    static TempFolder() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        foreach (var folder in Undisposed.Keys)
        {
            try
            {
                folder.Dispose();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Cannot remove {folder.Path}: {error.Message}");
            }
        }
    };

    public TempFolder() => _path = new(() =>
    {
        Undisposed[this] = 0;
        return Directory.CreateTempSubdirectory("tellmoor-").FullName;
    });

    public string Path => _path.Value;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (!_path.IsValueCreated)
            return;
        if (Directory.Exists(_path.Value))
            Directory.Delete(_path.Value, recursive: true);
        Undisposed.TryRemove(this, out _);
    }
}
