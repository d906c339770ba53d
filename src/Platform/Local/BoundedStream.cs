using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>
/// The copy of a file of the game's own as it is written, which refuses to grow past what the file's reader takes: a file that the
/// game wrote longer would be refused at the next start, and what it held lost.
/// </summary>
internal sealed class BoundedStream(Stream inner, FileKind kind) : Stream
{
    private long _written;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => _written;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (_written + buffer.Length > kind.MaxBytes)
            throw new FileTooLongException(kind.MaxBytes);
        inner.Write(buffer);
        _written += buffer.Length;
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken)
    {
        Write(buffer.AsSpan(offset, count));
        return Task.CompletedTask;
    }

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        Write(buffer.Span);
        return ValueTask.CompletedTask;
    }

    public override void Flush() => inner.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}

/// <summary>A file of the game's own was not written, as it would have been longer than its reader takes; the old one stays.</summary>
internal sealed class FileTooLongException(long maxBytes) : IOException($"it would be over {maxBytes} bytes, which its reader refuses.");
