/*
 * Wraps a stream with a budget of bytes that shrinks with each write; once a write exceeds it, the
 * part that fits is passed on and an IOException is thrown. Both Write overloads meet in the span
 * version, so the budget is counted in one place. The inner stream is not disposed here and stays
 * with whoever created it.
 */
namespace Zakidavos.Engine.Tests.Storage;

/// <summary>Passes the first bytes through, then fails as a full disk would.</summary>
public sealed class FailingStream : Stream
{
    private readonly Stream _inner;
    private int _left;

    public FailingStream(Stream inner, int bytesBeforeFailure)
    {
        _inner = inner;
        _left = bytesBeforeFailure;
    }

    /// <summary>
    /// With a budget of 10, a first write of 6 leaves 4; a second write of 6 passes 4 bytes on and
    /// then throws, leaving a partial file.
    /// </summary>
    public override void Write(ReadOnlySpan<byte> buffer)
    {
        var n = Math.Min(_left, buffer.Length);
        _inner.Write(buffer[..n]);
        _left -= n;
        if (n < buffer.Length) throw new IOException("No space left on device");
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
    public override void Flush() => _inner.Flush();
    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => _inner.Length;
    public override long Position { get => _inner.Position; set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
