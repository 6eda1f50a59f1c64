using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Tests.Storage;

/// <summary>
/// Records a folder's files as a kill would leave them at every instant of an atomic write: after each step
/// that changes the disk, and half-way through each temporary file's bytes.
/// </summary>
public sealed class KillSnapshots : IDisposable
{
    private readonly string _folder;

    public KillSnapshots(string folder)
    {
        _folder = folder;
        AtomicFile.StepObserver = (step, _) => Take(step);
        AtomicFile.StreamWrapper = s => new HalfWayStream(s, () => Take("half-way"));
    }

    /// <summary>Each snapshot: the moment, and file name to content.</summary>
    public List<(string Moment, Dictionary<string, byte[]> Files)> Taken { get; } = new();

    /// <summary>Puts a folder back as a snapshot had it.</summary>
    public static void Restore(string folder, Dictionary<string, byte[]> files)
    {
        foreach (var f in Directory.GetFiles(folder)) File.Delete(f);
        foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    private void Take(string moment)
    {
        var files = new Dictionary<string, byte[]>();
        foreach (var f in Directory.GetFiles(_folder))
        {
            var name = Path.GetFileName(f);
            // The temporary file being written is locked by its writer; a kill would leave it partial, and no
            // reader uses it, so it is recorded empty.
            if (name.EndsWith(AtomicFile.TemporarySuffix, StringComparison.Ordinal)) files[name] = [];
            else files[name] = File.ReadAllBytes(f);
        }
        Taken.Add((moment, files));
    }

    public void Dispose()
    {
        AtomicFile.StepObserver = null;
        AtomicFile.StreamWrapper = null;
    }

    private sealed class HalfWayStream(Stream inner, Action halfWay) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var half = buffer.Length / 2;
            inner.Write(buffer[..half]);
            inner.Flush();
            halfWay();
            inner.Write(buffer[half..]);
        }
    }
}
