using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>
/// A file of JSON lines that never throws. When it is full it becomes "name.old", in place of the one before. A link, a FIFO or another
/// program's hard link at its place is never written through: the root refuses the first two, which is logged, and replaces the last.
/// </summary>
internal sealed class Journal(FolderRoot root, string name, TimeProvider time, Action<string> log)
{
    private const int MaxBytes = 1 << 20;

    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = PlatformJsonContext.Default,
    };

    private readonly StringBuilder _buffer = new();
    private readonly LogThrottle _cannotWrite = LogThrottle.WhileItLasts(log);

    public void Add(JsonObject entry)
    {
        entry.Insert(0, "time", time.GetUtcNow());
        lock (_buffer)
        {
            _buffer.Append(entry.ToJsonString(Options)).Append('\n');
        }
    }

    public void Flush()
    {
        // An error may be reported from any thread.
        lock (_buffer)
        {
            if (_buffer.Length > 0)
            {
                var lines = _buffer.ToString();
                _buffer.Clear();
                Append(lines);
            }
        }
    }

    private void Append(string lines)
    {
        try
        {
            if (root.Stat(name) is { Kind: FolderRoot.EntryKind.File, Length: >= MaxBytes })
                root.Move(name, name + ".old");

            using (var file = root.OpenAppend(name))
                file.Write(Encoding.UTF8.GetBytes(lines));
            _cannotWrite.End();
        }
        catch (Exception e) when (e.IsFileError())
        {
            _cannotWrite.Write($"Cannot write {root.PathOf(name)}: {e.Message}");
        }
    }
}
