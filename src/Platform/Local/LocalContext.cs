using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>What the local services share: their files, the failure settings, the sheets and the passing of frames.</summary>
internal sealed class LocalContext(LocalPlatformOptions options)
{
    private readonly Queue<Action> _posted = [];
    private readonly List<Journal> _journals = [];
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _lines = new();
    private readonly Dictionary<string, LogThrottle> _complaints = [];
    private FolderRoot? _root;

    /// <summary>Raised once a frame.</summary>
    public event Action? Updated;

    public LocalPlatformOptions Options => options;

    public Sheets Sheets => field ??= new Sheets(Post);

    public bool Minimized { get; set; }

    public DateTimeOffset Now => options.Time.GetUtcNow();

    /// <summary>Read anew each time, so that a service can be broken and mended while the application runs.</summary>
    public PlatformSettings Settings => Read(PlatformSettings.FileName, JsonFile.Types.PlatformSettings, PlatformSettings.Kind) ?? new();

    /// <summary>The one way to the files of the data folder; deletions may be made on any thread, and are logged on the next frame.</summary>
    public FolderRoot Root => _root ??= new FolderRoot(options.DataFolder, LogFromAnyThread);

    /// <summary>The name within the data folder of a service's file.</summary>
    public string NameOf(string name) => $"{PlatformFiles.StateFolder}/{name}";

    public void Log(string line) => options.Log(line);

    /// <summary>
    /// Logs from any thread, on the next frame: work on the pool thread must not wait for the main thread to hand over its lines.
    /// </summary>
    public void LogFromAnyThread(string line) => _lines.Enqueue(line);

    /// <summary>
    /// Null when the file is missing, or when it is unreadable or not a regular file of its kind, which is logged once: a file that
    /// is read at each use says what is wrong with it again only once that has changed.
    /// </summary>
    public T? Read<T>(string name, JsonTypeInfo<T> type, FileKind kind)
        where T : class => Judge(Root.PathOf(name), () => JsonFile.Read(Root, name, type, kind));

    /// <summary>Reads a file of the game's content, outside the data folder, as <see cref="Read{T}(string, JsonTypeInfo{T}, FileKind)"/> does.</summary>
    public T? ReadContent<T>(string path, JsonTypeInfo<T> type, FileKind kind)
        where T : class => Judge(path, () => JsonFile.Read(path, type, kind));

    /// <summary>
    /// Reads as <see cref="Read"/> does, but on a pool thread from now on; the answer, which waits for the end of the reading, is
    /// judged and logged on the thread that asks for it.
    /// </summary>
    public (Task Reading, Func<T?> Answer) ReadAhead<T>(string name, JsonTypeInfo<T> type, FileKind kind)
        where T : class
    {
        var root = Root;
        var reading = Task.Factory.StartNew(
            () => JsonFile.Read(root, name, type, kind), CancellationToken.None, TaskCreationOptions.DenyChildAttach, options.Work);
        return (reading, () => Judge(root.PathOf(name), reading.GetAwaiter().GetResult));
    }

    private T? Judge<T>(string path, Func<T> read)
        where T : class
    {
        try
        {
            var value = read();
            Complain(path, null);
            return value;
        }
        catch (IOException e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Complain(path, null);
            return null;
        }
        catch (Exception e) when (e is JsonException || e.IsFileError())
        {
            Complain(path, $"Cannot read {path}: {e.Message}");
            return null;
        }
    }

    // Settings are read on pool threads too.
    private void Complain(string path, string? line)
    {
        LogThrottle complaint;
        lock (_complaints)
        {
            if (line is null)
            {
                if (_complaints.Remove(path, out var over))
                    over.End();
                return;
            }

            if (!_complaints.TryGetValue(path, out complaint!))
                _complaints[path] = complaint = LogThrottle.WhileItLasts(Log);
        }

        complaint.Write(line);
    }

    /// <summary>
    /// False when the file cannot be written, which is logged. One that would be longer than its reader takes is not written:
    /// <paramref name="shorten"/> is asked to drop the oldest of what it holds, and the file is written again, until it fits or
    /// nothing is dropped.
    /// </summary>
    /// <param name="shorten">Whether it dropped anything from the value.</param>
    public bool Save<T>(string name, T value, JsonTypeInfo<T> type, FileKind kind, Func<bool>? shorten = null)
    {
        while (true)
        {
            try
            {
                JsonFile.Write(Root, name, value, type, kind);
                return true;
            }
            catch (Exception e) when (e.IsFileError())
            {
                if (e is FileTooLongException && shorten?.Invoke() == true)
                    continue;
                Log($"Cannot write {Root.PathOf(name)}: {e.Message}");
                return false;
            }
        }
    }

    public Journal OpenJournal(string name)
    {
        var journal = new Journal(Root, NameOf(name), options.Time, options.Log);
        _journals.Add(journal);
        return journal;
    }

    /// <summary>Runs the action on a later frame, the way an outside service answers.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    public Task NextFrame()
    {
        var frame = new TaskCompletionSource();
        Post(frame.SetResult);
        return frame.Task;
    }

    public void Update()
    {
        for (var due = _posted.Count; due > 0; due--)
            _posted.Dequeue()();
        while (_lines.TryDequeue(out var line))
            Log(line);

        Updated?.Invoke();
        FlushJournals();
    }

    public void FlushJournals() => _journals.ForEach(journal => journal.Flush());
}
