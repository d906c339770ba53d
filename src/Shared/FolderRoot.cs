using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Brindlecove.Shared;

/// <summary>
/// The one way to the files of one of the game's folders. The folder itself may be a link, which the player chose; beneath it no link
/// is followed in any part of a path: on Linux each folder on the way is opened from the one before with O_NOFOLLOW, and the file
/// from the last, so that nothing swapped in between a look and an open leads out. A link in the place of a folder on the way is one
/// of the game's own folders taken by another program: it is logged and replaced by a folder, its target untouched. Nothing that is
/// not a regular file is opened, and no open can block (O_NONBLOCK): a FIFO, a device or a socket is refused. A file with more than
/// one hard link is another's too, and is replaced, never written into. Names are relative to the folder, their parts separated by
/// '/', none of them empty, "." or "..". Each deletion is logged. This file is compiled into each assembly that keeps files.
/// </summary>
#if PUBLIC_FOLDER_ROOT
public
#else
internal
#endif
sealed class FolderRoot
{
    private readonly Action<string> _log;

    // The folder that the player chose, which may be a link, and the path below it of the folder that this root stands for.
    private readonly string _top;
    private readonly string[] _below;

    /// <param name="folder">The folder, which need not be there yet.</param>
    /// <param name="log">Told of each deletion, and of each link that is replaced.</param>
    public FolderRoot(string folder, Action<string> log)
    {
        _top = Path.GetFullPath(folder);
        _below = [];
        _log = log;
    }

    private FolderRoot(FolderRoot above, string name)
    {
        (_top, _below, _log) = (above._top, above.Inside(name), above._log);
    }

    /// <summary>What may stand at a name.</summary>
    public enum EntryKind
    {
        File,
        Folder,
        Link,

        /// <summary>A FIFO, a device or a socket.</summary>
        Other,
    }

    public string FullPath => Path.Combine([_top, .. _below]);

    /// <summary>Whether <paramref name="name"/> names a file within its folder alone: no separator, no "." or "..".</summary>
    public static bool IsBareName(string name) =>
        name.Length > 0 && name is not ("." or "..") && name.IndexOfAny(['/', '\\', '\0']) < 0;

    /// <summary>
    /// The root of a folder within this one, made when it is first written into. It is reached from this root's folder as any name in
    /// it is, so that a link in its place is replaced and never followed.
    /// </summary>
    public FolderRoot Below(string name) => new(this, name);

    /// <summary>The path of a name, to name it in the log or for a program that is given it.</summary>
    public string PathOf(string name) => Path.Combine([_top, .. Inside(name)]);

    /// <summary>
    /// The path of a name, for a library that must be given one: the folders on the way are checked as every opening checks them, and
    /// what stands at the name must be a regular file of one link, or nothing. The path has no link in it, the folder's own resolved.
    /// </summary>
    /// <param name="allowsHardLinks">Whether a file of more than one hard link is taken, for a library that tells of one itself.</param>
    /// <exception cref="FileRefusedException">Something other than such a file stands there.</exception>
    public string Resolve(string name, bool allowsHardLinks = false)
    {
        if (Stat(name) is { } entry && (entry.Kind != EntryKind.File || (entry.Links > 1 && !allowsHardLinks)))
            throw Refused(name, entry);
        return Path.Combine([RealPath(), .. Inside(name)]);
    }

    /// <summary>
    /// Makes this root's folder and those on its way, as <see cref="CreateFolder"/> does, and gives its path with no link in it, for
    /// what must be given a folder.
    /// </summary>
    public string ResolveFolder()
    {
        CreateFolder("");
        return Path.Combine([RealPath(), .. _below]);
    }

    /// <summary>The folder's path with no link in it, as what is told not to follow any needs it; its own path while it is missing.</summary>
    private string RealPath()
    {
        if (!Unix.IsLinux)
            return _top;
        try
        {
            using var handle = Unix.OpenRoot(_top, makes: false);
            return new FileInfo($"/proc/self/fd/{handle.DangerousGetHandle()}").LinkTarget ?? _top;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return _top;
        }
    }

    /// <summary>What stands at the name, never followed; null when nothing does.</summary>
    public Entry? Stat(string name)
    {
        try
        {
            using var place = Reach(name, makes: false);
            return place.Stat();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Which file stands at the name, never followed: on Linux its device and inode, which tell it from one put in its place; (0, 0)
    /// elsewhere, where only whether something is there is told. Null when nothing is there, or a folder on the way is missing.
    /// </summary>
    public (ulong Device, ulong Inode)? IdentityOf(string name)
    {
        try
        {
            using var place = Reach(name, makes: false);
            return place.Identity();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Where the link at the name points, as the link says it; null when no link stands there.</summary>
    public string? LinkTargetOf(string name)
    {
        try
        {
            return Stat(name) is { Kind: EntryKind.Link } ? new FileInfo(PathOf(name)).LinkTarget : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Whether a regular file stands at the name.</summary>
    public bool HoldsFile(string name) => Stat(name) is { Kind: EntryKind.File };

    /// <summary>Reads a regular file of at most <paramref name="maxBytes"/>.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="FileRefusedException">It is a link, not a regular file, or longer.</exception>
    public byte[] Read(string name, long maxBytes)
    {
        using var handle = OpenRegular(name, Unix.ReadOnly, makes: false);
        return PlacedFile.ReadOpen(handle, PathOf(name), new FileKind(maxBytes));
    }

    /// <summary>Reads a regular file as UTF-8 text.</summary>
    /// <inheritdoc cref="Read" path="/exception"/>
    public string ReadText(string name, long maxBytes) => Encoding.UTF8.GetString(Read(name, maxBytes)).TrimStart('\uFEFF');

    /// <summary>Opens a regular file of at most <paramref name="maxBytes"/> for reading, for what is too large to be read whole.</summary>
    /// <inheritdoc cref="Read" path="/exception"/>
    public FileStream OpenRead(string name, long maxBytes)
    {
        var handle = OpenRegular(name, Unix.ReadOnly, makes: false);
        try
        {
            var length = RandomAccess.GetLength(handle);
            if (length > maxBytes)
                throw new FileRefusedException(PathOf(name), $"is {length} bytes, over {maxBytes}");
            return new NamedStream(handle, FileAccess.Read, PathOf(name));
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Writes beside the name and renames over it, so that a reader or a crash finds the old file or the new one, whole; whatever stood
    /// at the name, a link or another's hard link among them, is replaced, not written through.
    /// </summary>
    /// <param name="copyEnding">Ends the copy's name, <c>name.id.ending</c>, by which the sweep of cut-off copies knows it.</param>
    public void Write(string name, Action<Stream> write, string copyEnding = ".part")
    {
        var copy = $"{name}.{Guid.NewGuid():N}{copyEnding}";
        try
        {
            using (var stream = CreateNew(copy))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            Move(copy, name);
        }
        finally
        {
            Forget(copy);
        }
    }

    /// <inheritdoc cref="Write(string, Action{Stream}, string)"/>
    public async Task WriteAsync(string name, Func<Stream, Task> write, string copyEnding = ".part")
    {
        var copy = $"{name}.{Guid.NewGuid():N}{copyEnding}";
        try
        {
            await using (var stream = CreateNew(copy))
            {
                await write(stream);
                stream.Flush(flushToDisk: true);
            }
            Move(copy, name);
        }
        finally
        {
            Forget(copy);
        }
    }

    /// <inheritdoc cref="Write(string, Action{Stream}, string)"/>
    public void Write(string name, ReadOnlySpan<byte> bytes, string copyEnding = ".part")
    {
        var held = bytes.ToArray();
        Write(name, stream => stream.Write(held), copyEnding);
    }

    /// <summary>Writes UTF-8 without a byte-order mark, as <see cref="Write(string, Action{Stream}, string)"/> does.</summary>
    public void WriteText(string name, string text, string copyEnding = ".part") => Write(name, Encoding.UTF8.GetBytes(text), copyEnding);

    /// <summary>
    /// Makes a file that was not there (O_CREAT | O_EXCL, which fails on a link as on any other file), its folders too, open for
    /// writing and reading back.
    /// </summary>
    public FileStream CreateNew(string name)
    {
        var handle = OpenRegular(name, Unix.ReadWrite | Unix.Create | Unix.Exclusive, makes: true);
        // Held to its writer, as the sweep of dead copies tells a live one by.
        var locked = Unix.IsLinux && Unix.Lock(handle, Unix.LockExclusive | Unix.LockNonBlocking) == 0;
        return new NamedStream(handle, FileAccess.ReadWrite, PathOf(name), locked: locked);
    }

    /// <summary>
    /// Opens a regular file for appending at its end, making it if it is missing, unbuffered. A file of more than one hard link is
    /// first replaced by a copy of its own, so that nothing is added to another's file.
    /// </summary>
    /// <exception cref="FileRefusedException">A link, a folder, a FIFO, a device or a socket stands there.</exception>
    public FileStream OpenAppend(string name)
    {
        for (var opening = 0; ; opening++)
        {
            var handle = OpenRegular(name, Unix.WriteOnly | Unix.Create | Unix.Append, makes: true);
            var links = LinksOf(handle);
            if (links <= 1 || opening > 0)
            {
                // Unbuffered: each write has gone to the kernel on return, as a log's line must.
                var stream = new NamedStream(handle, FileAccess.Write, PathOf(name), bufferSize: 0);
                stream.Seek(0, SeekOrigin.End);
                return stream;
            }

            handle.Dispose();
            _log($"{PathOf(name)} had {links} hard links; it is replaced by a copy of the game's own.");
            var bytes = Read(name, Array.MaxLength - 1);
            Write(name, bytes);
        }
    }

    /// <summary>
    /// Opens a regular file for writing, making it if it is missing, and holds it to this process alone (flock's LOCK_EX, which the
    /// system frees however the process ends; FileShare.None on Windows).
    /// </summary>
    /// <exception cref="IOException">Another holds it.</exception>
    /// <exception cref="FileRefusedException">A link, a folder, a FIFO, a device or a socket stands there.</exception>
    public FileStream OpenExclusive(string name)
    {
        if (!Unix.IsLinux)
        {
            using var place = Reach(name, makes: true);
            place.Open(Unix.WriteOnly | Unix.Create).Dispose();
            return new FileStream(PathOf(name), FileMode.Open, FileAccess.Write, FileShare.None);
        }

        var handle = OpenRegular(name, Unix.WriteOnly | Unix.Create, makes: true);
        if (Unix.Lock(handle, Unix.LockExclusive | Unix.LockNonBlocking) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw new IOException($"{PathOf(name)} is held by another process: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }
        return new NamedStream(handle, FileAccess.Write, PathOf(name), locked: true);
    }

    /// <summary>
    /// Opens for reading and writing a regular file that other handles write too, as SQLite's database and WAL, without O_CREAT unless
    /// <paramref name="creates"/>. A file of more than one hard link is opened as it is: it is shared on purpose, and nothing is written
    /// into it here that its other handles do not write. Unbuffered. Elsewhere than on Linux the stream is .NET's, shared with readers
    /// and writers, which on macOS takes a shared flock as it opens.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing is there, and it is not made.</exception>
    /// <exception cref="FileRefusedException">A link, a folder, a FIFO, a device or a socket stands there.</exception>
    public FileStream OpenShared(string name, bool creates)
    {
        using var place = Reach(name, makes: creates);
        if (Unix.IsLinux)
            return new NamedStream(place.Open(Unix.ReadWrite | (creates ? Unix.Create : 0)), FileAccess.ReadWrite, PathOf(name), bufferSize: 0);

        place.Refuse();
        var mode = creates ? FileMode.OpenOrCreate : FileMode.Open;
        return new FileStream(PathOf(name), mode, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }

    /// <summary>Renames within this root, over whatever file or link stood at <paramref name="to"/>, and never through it.</summary>
    public void Move(string from, string to)
    {
        using var source = Reach(from, makes: false);
        using var target = Reach(to, makes: true);
        source.MoveTo(target);
    }

    /// <summary>Deletes the file or link at the name, never what a link points at, and logs it.</summary>
    /// <returns>Whether something was there.</returns>
    /// <exception cref="FileRefusedException">A folder is there.</exception>
    public bool Delete(string name, string why)
    {
        try
        {
            using var place = Reach(name, makes: false);
            if (place.Stat() is not { } entry)
                return false;
            if (entry.Kind == EntryKind.Folder)
                throw Refused(name, entry);
            place.Delete(isFolder: false);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }

        _log($"Deleted {PathOf(name)}: {why}.");
        return true;
    }

    /// <summary>Deletes a folder that is empty, and logs it.</summary>
    public bool DeleteFolder(string name, string why)
    {
        try
        {
            using var place = Reach(name, makes: false);
            if (place.Stat() is not { Kind: EntryKind.Folder })
                return false;
            place.Delete(isFolder: true);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }

        _log($"Deleted the folder {PathOf(name)}: {why}.");
        return true;
    }

    /// <summary>Makes the folder and those on its way, replacing a link in the place of any of them by a folder.</summary>
    public void CreateFolder(string name)
    {
        using var folder = Reach(name.Length == 0 ? "." : name + "/.", makes: true);
    }

    /// <summary>
    /// What the folder holds, each never followed; none when it is missing. A name that is not UTF-8 cannot be told to the system
    /// again, and is left out: <see cref="RenameUndecodable"/> gives it one that can.
    /// </summary>
    public IReadOnlyList<Entry> List(string name = "")
    {
        try
        {
            using var folder = Reach(name.Length == 0 ? "." : name + "/.", makes: false);
            return folder.List();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
    }

    /// <summary>
    /// Renames each name in the folder that is not UTF-8 and ends in <paramref name="ending"/> to that name with each bad byte written
    /// as %XX and <paramref name="suffix"/> added, over a file or link that stood there, never following one. Such a name, which Linux
    /// allows, is read by .NET with U+FFFD in the place of each bad byte, and then opens, moves and deletes nothing; here it is told to
    /// the system by its bytes. macOS and Windows keep no such names.
    /// </summary>
    /// <returns>Each name renamed, its bad bytes as %XX, without the suffix.</returns>
    /// <exception cref="IOException">The folder cannot be listed, or a name cannot be renamed.</exception>
    public IReadOnlyList<string> RenameUndecodable(string folder, string ending, string suffix)
    {
        if (!Unix.IsLinux)
            return [];
        try
        {
            using var place = Reach(folder.Length == 0 ? "." : folder + "/.", makes: false);
            return place.RenameUndecodable(Encoding.UTF8.GetBytes(ending), suffix);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
    }

    /// <summary>Each byte that is not part of UTF-8 as %XX, the rest as it is.</summary>
    private static string Escape(ReadOnlySpan<byte> name)
    {
        var text = new StringBuilder(name.Length);
        while (!name.IsEmpty)
        {
            if (Rune.DecodeFromUtf8(name, out var rune, out var used) == System.Buffers.OperationStatus.Done)
                text.Append(rune.ToString());
            else
            {
                foreach (var bad in name[..used])
                    text.Append('%').Append(bad.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
            }
            name = name[used..];
        }
        return text.ToString();
    }

    // A copy of this root's own that is deleted whatever becomes of its writing: not logged, as it was never a file of the folder's.
    private void Forget(string name)
    {
        try
        {
            using var place = Reach(name, makes: false);
            if (place.Stat() is { Kind: EntryKind.File })
                place.Delete(isFolder: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private FileRefusedException Refused(string name, Entry entry) => new(PathOf(name), entry switch
    {
        { Kind: EntryKind.Link } => "is a link",
        { Kind: EntryKind.Folder } => "is a folder",
        { Kind: EntryKind.Other } => "is a FIFO, a device or a socket",
        _ => $"has {entry.Links} hard links",
    });

    private string[] Inside(string name) => [.. _below, .. Parts(name)];

    private static string[] Parts(string name)
    {
        if (name == ".")
            return [];
        var parts = name.Split('/');
        if (!parts.SkipLast(1).All(IsBareName) || !(IsBareName(parts[^1]) || (parts[^1] == "." && parts.Length > 1)))
            throw new ArgumentException($"'{name}' is no name within a folder.", nameof(name));
        return parts[^1] == "." ? parts[..^1] : parts;
    }

    private SafeFileHandle OpenRegular(string name, int flags, bool makes)
    {
        using var place = Reach(name, makes);
        return place.Open(flags);
    }

    private static long LinksOf(SafeFileHandle handle) => Unix.IsLinux ? Unix.StatOf(handle).Links : 1;

    /// <summary>
    /// The folder that holds the name's last part, reached from this root part by part. A name that ends in "." is the folder itself,
    /// reached the same way.
    /// </summary>
    private Place Reach(string name, bool makes)
    {
        var parts = Inside(name);
        var isFolder = name == "." || name.EndsWith("/.", StringComparison.Ordinal);
        var folders = isFolder ? parts : parts[..^1];
        var last = isFolder ? "." : parts[^1];
        if (!Unix.IsLinux)
            return Portable(folders, last, makes);

        var handle = Unix.OpenRoot(_top, makes);
        var path = _top;
        try
        {
            foreach (var part in folders)
            {
                path = Path.Combine(path, part);
                var next = Unix.OpenFolder(handle, part, path, makes, this);
                handle.Dispose();
                handle = next;
            }
            return new Place(handle, path, last, Path.Combine(path, last));
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private Place Portable(string[] folders, string last, bool makes)
    {
        if (makes)
            Directory.CreateDirectory(_top);
        var path = _top;
        foreach (var part in folders)
        {
            path = Path.Combine(path, part);
            var folder = new DirectoryInfo(path);
            if (folder.LinkTarget is not null || (folder.Exists && folder.Attributes.HasFlag(FileAttributes.ReparsePoint)))
            {
                ReplacedLink(path, folder.LinkTarget ?? "a reparse point");
                if (folder.Attributes.HasFlag(FileAttributes.Directory))
                    Directory.Delete(path);
                else
                    File.Delete(path);
            }
            if (!Directory.Exists(path))
            {
                if (!makes)
                    throw new DirectoryNotFoundException($"A folder on the way to {path} is missing.");
                Directory.CreateDirectory(path);
            }
        }
        return new Place(null, path, last, Path.Combine(path, last));
    }

    private void ReplacedLink(string path, string target) =>
        _log($"The folder {path} was a link to {target}; it is replaced by a folder of the game's own, and what it led to is untouched.");

    /// <summary>What stands at a name, as the system tells it without following a link.</summary>
    /// <param name="Links">The number of hard links of a file.</param>
    public sealed record Entry(string Name, EntryKind Kind, long Length, DateTime LastWriteUtc, long Links);

    // A stream made from a handle names itself "[Unknown]", and what reads it names the file in its complaints.
    /// <summary>
    /// A file opened by a root. One that holds a flock lets it go before its descriptor is closed: the lock belongs to the open
    /// file, which a child forked meanwhile shares until it execs, and a file renamed into place would otherwise stay held by it.
    /// </summary>
    private sealed class NamedStream(SafeFileHandle handle, FileAccess access, string path, int bufferSize = 4096, bool locked = false)
        : FileStream(handle, access, bufferSize)
    {
        public override string Name => path;

        protected override void Dispose(bool disposing)
        {
            try
            {
                if (disposing && locked && !SafeFileHandle.IsClosed)
                    Flush();
            }
            finally
            {
                if (disposing)
                    Unlock();
                base.Dispose(disposing);
            }
        }

        public override async ValueTask DisposeAsync()
        {
            try
            {
                if (locked && !SafeFileHandle.IsClosed)
                    await FlushAsync();
            }
            finally
            {
                Unlock();
                await base.DisposeAsync();
            }
        }

        private void Unlock()
        {
            if (locked && !SafeFileHandle.IsClosed)
                _ = Unix.Lock(SafeFileHandle, Unix.LockRelease);
            locked = false;
        }
    }

    /// <summary>An open folder on Linux, or a checked path elsewhere, and a name in it.</summary>
    private sealed class Place(SafeFileHandle? folder, string folderPath, string name, string path) : IDisposable
    {
        private SafeFileHandle? Handle => folder;

        public void Dispose() => folder?.Dispose();

        public Entry? Stat()
        {
            if (folder is null)
                return PortableEntry(new FileInfo(path), name);
            return Unix.StatAt(folder, name, path) is { } stat ? stat.ToEntry(name) : null;
        }

        public (ulong Device, ulong Inode)? Identity()
        {
            if (folder is null)
                return Stat() is null ? null : (0, 0);
            return Unix.StatAt(folder, name, path) is { } stat ? (stat.Device, stat.Inode) : null;
        }

        public SafeFileHandle Open(int flags)
        {
            if (folder is not null)
                return Unix.OpenFile(folder, name, path, flags);

            Refuse();
            if (flags == Unix.ReadOnly)
                return PlacedFile.OpenHandle(path, new FileKind(long.MaxValue - 1, FollowsLinks: false));
            var mode = (flags & Unix.Exclusive) != 0 ? FileMode.CreateNew : FileMode.OpenOrCreate;
            var access = (flags & Unix.ReadWrite) != 0 ? FileAccess.ReadWrite : FileAccess.Write;
            return File.OpenHandle(path, mode, access, FileShare.Read | FileShare.Delete);
        }

        /// <summary>Refuses, where the system is not Linux, what is there and is not a regular file.</summary>
        public void Refuse()
        {
            if (PortableEntry(new FileInfo(path), name) is { } entry && entry.Kind != EntryKind.File)
                throw new FileRefusedException(path, entry.Kind == EntryKind.Link ? "is a link" : entry.Kind == EntryKind.Folder ? "is a folder" : "is a FIFO, a device or a socket");
        }

        public void Delete(bool isFolder)
        {
            if (folder is null)
            {
                if (isFolder)
                    Directory.Delete(path);
                else
                    File.Delete(path);
                return;
            }
            Unix.Check(Unix.UnlinkAt(folder, name, isFolder ? Unix.RemoveFolder : 0), path);
        }

        public void MoveTo(Place target)
        {
            if (folder is null || target.Handle is null)
            {
                File.Move(path, target.PathOf(), overwrite: true);
                return;
            }
            Unix.Check(Unix.RenameAt(folder, name, target.Handle, target.NameOf()), path);
        }

        public IReadOnlyList<Entry> List()
        {
            var listed = folder is not null && Directory.Exists($"/proc/self/fd/{folder.DangerousGetHandle()}")
                ? $"/proc/self/fd/{folder.DangerousGetHandle()}"
                : folderPath;
            var entries = new List<Entry>();
            foreach (var entry in new DirectoryInfo(listed).EnumerateFileSystemInfos())
            {
                if (entry.Name.Contains('\uFFFD', StringComparison.Ordinal))
                    continue;
                var found = folder is null ? PortableEntry(entry, entry.Name)
                    : Unix.StatAt(folder, entry.Name, Path.Combine(folderPath, entry.Name))?.ToEntry(entry.Name);
                if (found is not null)
                    entries.Add(found);
            }
            return entries;
        }

        /// <inheritdoc cref="FolderRoot.RenameUndecodable"/>
        public List<string> RenameUndecodable(byte[] ending, string suffix)
        {
            var renamed = new List<string>();
            foreach (var name in Unix.NamesIn(folder!, folderPath))
            {
                if (System.Text.Unicode.Utf8.IsValid(name) || !name.AsSpan().EndsWith(ending))
                    continue;
                var readable = Escape(name);
                var target = Path.Combine(folderPath, readable + suffix);
                Unix.Check(Unix.RenameAt(folder!, [.. name, 0], folder!, [.. Encoding.UTF8.GetBytes(readable + suffix), 0]), target);
                renamed.Add(readable);
            }
            return renamed;
        }

        private string PathOf() => path;

        private string NameOf() => name;

        private static Entry? PortableEntry(FileSystemInfo info, string name)
        {
            info.Refresh();
            if (info.LinkTarget is not null || (info.Exists && info.Attributes.HasFlag(FileAttributes.ReparsePoint)))
                return new Entry(name, EntryKind.Link, 0, info.LastWriteTimeUtc, 1);
            if (Directory.Exists(info.FullName))
                return new Entry(name, EntryKind.Folder, 0, info.LastWriteTimeUtc, 1);
            if (info is FileInfo { Exists: true } file)
                return new Entry(name, file.Attributes.HasFlag(FileAttributes.Device) ? EntryKind.Other : EntryKind.File, file.Length, file.LastWriteTimeUtc, 1);
            return null;
        }
    }

    private static class Unix
    {
        public const int ReadOnly = 0;
        public const int WriteOnly = 1;
        public const int ReadWrite = 2;
        public const int Create = 0x40;
        public const int Exclusive = 0x80;
        public const int Append = 0x400;
        public const int RemoveFolder = 0x200;
        public const int LockExclusive = 2;
        public const int LockNonBlocking = 4;
        public const int LockRelease = 8;

        private const int NonBlocking = 0x800;
        private const int CloseOnExec = 0x80000;
        private const int NoFollowAt = 0x100;
        private const int NoEntry = 2;
        private const int NotFolder = 20;
        private const int Exists = 17;
        private const int LinkLoop = 40;

        // Of glibc's struct dirent on 64-bit systems, x64 and arm64 alike: d_ino, d_off, d_reclen, d_type, then d_name.
        private const int DirentNameOffset = 19;

        public static readonly bool IsLinux = OperatingSystem.IsLinux();

        private static readonly bool IsArm = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;

        private static int NoFollow => IsArm ? 0x8000 : 0x20000;

        private static int Folder => IsArm ? 0x4000 : 0x10000;

        /// <summary>The root's own folder, which may be a link, as the player chose it.</summary>
        public static SafeFileHandle OpenRoot(string path, bool makes)
        {
            var handle = new SafeFileHandle(Open(path, ReadOnly | Folder | CloseOnExec), ownsHandle: true);
            if (handle.IsInvalid && makes && Marshal.GetLastPInvokeError() == NoEntry)
            {
                handle.Dispose();
                Directory.CreateDirectory(path);
                handle = new SafeFileHandle(Open(path, ReadOnly | Folder | CloseOnExec), ownsHandle: true);
            }
            if (handle.IsInvalid)
            {
                var error = Marshal.GetLastPInvokeError();
                handle.Dispose();
                throw error == NoEntry ? new DirectoryNotFoundException($"{path} is missing.") : ErrorOf(path, error);
            }
            return handle;
        }

        public static SafeFileHandle OpenFolder(SafeFileHandle parent, string name, string path, bool makes, FolderRoot root)
        {
            // Making a missing folder, and replacing a link that stood in its place, take an opening each.
            for (var opening = 0; opening < 4; opening++)
            {
                var handle = new SafeFileHandle(OpenAt(parent, name, ReadOnly | Folder | NoFollow | CloseOnExec, 0), ownsHandle: true);
                if (!handle.IsInvalid)
                    return handle;
                var error = Marshal.GetLastPInvokeError();
                handle.Dispose();
                if (error == LinkLoop || (error == NotFolder && StatAt(parent, name, path) is { Kind: EntryKind.Link }))
                {
                    root.ReplacedLink(path, LinkTargetOf(path));
                    Check(UnlinkAt(parent, name, 0), path);
                    if (MakeFolderAt(parent, name, 0x1FF) != 0 && Marshal.GetLastPInvokeError() != Exists)
                        throw ErrorOf(path, Marshal.GetLastPInvokeError());
                }
                else if (error == NoEntry && makes)
                {
                    if (MakeFolderAt(parent, name, 0x1FF) != 0 && Marshal.GetLastPInvokeError() != Exists)
                        throw ErrorOf(path, Marshal.GetLastPInvokeError());
                }
                else
                {
                    throw error switch
                    {
                        NoEntry => new DirectoryNotFoundException($"The folder {path} is missing."),
                        NotFolder => new DirectoryNotFoundException($"{path} is not a folder."),
                        _ => ErrorOf(path, error),
                    };
                }
            }
            throw new IOException($"The folder {path} keeps being replaced by something other than a folder.");
        }

        /// <summary>Opens a regular file without following a link and without waiting, and refuses whatever else is there.</summary>
        public static SafeFileHandle OpenFile(SafeFileHandle folder, string name, string path, int flags)
        {
            var handle = new SafeFileHandle(OpenAt(folder, name, flags | NoFollow | NonBlocking | CloseOnExec, 0x1B6), ownsHandle: true);
            if (handle.IsInvalid)
            {
                var error = Marshal.GetLastPInvokeError();
                handle.Dispose();
                throw error switch
                {
                    LinkLoop => new FileRefusedException(path, "is a link"),
                    // ENXIO: a FIFO that nobody reads, opened for writing, or a socket.
                    6 => new FileRefusedException(path, StatAt(folder, name, path) is { } stat ? Describe(stat.Type) : "is a FIFO or a socket"),
                    21 => new FileRefusedException(path, "is a folder"),
                    NoEntry => new FileNotFoundException($"{path} is missing.", path),
                    _ => ErrorOf(path, error),
                };
            }

            try
            {
                var stat = StatOf(handle);
                return stat.Kind == EntryKind.File ? handle : throw new FileRefusedException(path, Describe(stat.Type));
            }
            catch
            {
                handle.Dispose();
                throw;
            }
        }

        private static string Describe(int type) => type switch
        {
            0x1000 => "is a FIFO",
            0x2000 or 0x6000 => "is a device",
            0x4000 => "is a folder",
            0xA000 => "is a link",
            0xC000 => "is a socket",
            _ => "is not a regular file",
        };

        public static Stat? StatAt(SafeFileHandle folder, string name, string path)
        {
            var buffer = new byte[256];
            int failed;
            try
            {
                failed = FStatAt(folder, name, buffer, NoFollowAt);
            }
            catch (EntryPointNotFoundException)
            {
                // A glibc older than 2.33 exports fstatat only under its versioned name.
                failed = OldFStatAt(IsArm ? 0 : 1, folder, name, buffer, NoFollowAt);
            }
            if (failed == 0)
                return Stat.Of(buffer);
            var error = Marshal.GetLastPInvokeError();
            return error is NoEntry or NotFolder ? null : throw ErrorOf(path, error);
        }

        public static Stat StatOf(SafeFileHandle handle)
        {
            var buffer = new byte[256];
            int failed;
            try
            {
                failed = FStat(handle, buffer);
            }
            catch (EntryPointNotFoundException)
            {
                failed = OldFStat(IsArm ? 0 : 1, handle, buffer);
            }
            return failed == 0 ? Stat.Of(buffer)
                : throw new IOException($"fstat failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }

        /// <summary>The names in the folder as the system keeps them, which need not be UTF-8.</summary>
        public static List<byte[]> NamesIn(SafeFileHandle folder, string path)
        {
            // fdopendir takes the descriptor that it is given, so the folder's own stays open.
            var listed = OpenAt(folder, ".", ReadOnly | Folder | CloseOnExec, 0);
            if (listed < 0)
                throw ErrorOf(path, Marshal.GetLastPInvokeError());
            var directory = OpenDirectory(listed);
            if (directory == IntPtr.Zero)
            {
                var error = Marshal.GetLastPInvokeError();
                _ = Close(listed);
                throw ErrorOf(path, error);
            }

            var names = new List<byte[]>();
            try
            {
                for (var entry = ReadDirectory(directory); entry != IntPtr.Zero; entry = ReadDirectory(directory))
                {
                    var name = entry + DirentNameOffset;
                    var length = 0;
                    while (Marshal.ReadByte(name, length) != 0)
                        length++;
                    var bytes = new byte[length];
                    Marshal.Copy(name, bytes, 0, length);
                    names.Add(bytes);
                }
            }
            finally
            {
                _ = CloseDirectory(directory);
            }
            return names;
        }

        public static void Check(int result, string path)
        {
            if (result != 0)
                throw ErrorOf(path, Marshal.GetLastPInvokeError());
        }

        private static string LinkTargetOf(string path)
        {
            try
            {
                return new FileInfo(path).LinkTarget ?? "nowhere";
            }
            catch (IOException)
            {
                return "nowhere";
            }
        }

        private static Exception ErrorOf(string path, int error) => error switch
        {
            NoEntry => new FileNotFoundException($"{path} is missing.", path),
            NotFolder => new DirectoryNotFoundException($"A folder on the way to {path} is missing."),
            1 or 13 => new UnauthorizedAccessException($"{path} may not be written or read."),
            21 => new FileRefusedException(path, "is a folder"),
            36 => new PathTooLongException($"{path} is too long a name."),
            LinkLoop => new FileRefusedException(path, "is a link"),
            _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error),
        };

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "openat", SetLastError = true)]
        private static extern int OpenAt(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int flags, int mode);

        [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
        public static extern int Lock(SafeFileHandle handle, int operation);

        [DllImport("libc", EntryPoint = "mkdirat", SetLastError = true)]
        private static extern int MakeFolderAt(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int mode);

        [DllImport("libc", EntryPoint = "unlinkat", SetLastError = true)]
        public static extern int UnlinkAt(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int flags);

        [DllImport("libc", EntryPoint = "renameat", SetLastError = true)]
        public static extern int RenameAt(
            SafeFileHandle fromFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string from,
            SafeFileHandle toFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

        [DllImport("libc", EntryPoint = "renameat", SetLastError = true)]
        public static extern int RenameAt(SafeFileHandle fromFolder, byte[] from, SafeFileHandle toFolder, byte[] to);

        [DllImport("libc", EntryPoint = "fdopendir", SetLastError = true)]
        private static extern IntPtr OpenDirectory(int folder);

        [DllImport("libc", EntryPoint = "readdir", SetLastError = true)]
        private static extern IntPtr ReadDirectory(IntPtr directory);

        [DllImport("libc", EntryPoint = "closedir")]
        private static extern int CloseDirectory(IntPtr directory);

        [DllImport("libc", EntryPoint = "close")]
        private static extern int Close(int descriptor);

        [DllImport("libc", EntryPoint = "fstatat", SetLastError = true)]
        private static extern int FStatAt(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, byte[] stat, int flags);

        [DllImport("libc", EntryPoint = "__fxstatat", SetLastError = true)]
        private static extern int OldFStatAt(
            int version, SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, byte[] stat, int flags);

        [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
        private static extern int FStat(SafeFileHandle handle, byte[] stat);

        [DllImport("libc", EntryPoint = "__fxstat", SetLastError = true)]
        private static extern int OldFStat(int version, SafeFileHandle handle, byte[] stat);

        /// <summary>What is taken from Linux's struct stat, laid out alike on x64 and arm64 but for the mode and the link count.</summary>
        /// <param name="Type">The file type bits of st_mode.</param>
        public readonly record struct Stat(EntryKind Kind, int Type, long Length, DateTime LastWriteUtc, long Links, ulong Device, ulong Inode)
        {
            public static Stat Of(byte[] stat)
            {
                var mode = (int)(BitConverter.ToUInt32(stat, IsArm ? 16 : 24) & 0xF000);
                var links = IsArm ? BitConverter.ToUInt32(stat, 20) : BitConverter.ToInt64(stat, 16);
                var written = DateTime.UnixEpoch.AddSeconds(BitConverter.ToInt64(stat, 88)).AddTicks(BitConverter.ToInt64(stat, 96) / 100);
                var kind = mode switch
                {
                    0x8000 => EntryKind.File,
                    0x4000 => EntryKind.Folder,
                    0xA000 => EntryKind.Link,
                    _ => EntryKind.Other,
                };
                return new Stat(kind, mode, BitConverter.ToInt64(stat, 48), written, links, BitConverter.ToUInt64(stat, 0), BitConverter.ToUInt64(stat, 8));
            }

            public Entry ToEntry(string name) => new(name, Kind, Length, LastWriteUtc, Links);
        }
    }
}
