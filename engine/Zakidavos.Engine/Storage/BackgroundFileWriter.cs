namespace Zakidavos.Engine.Storage;

/// <summary>
/// Writes files through <see cref="AtomicFile"/> on a worker, so the frame never waits on the disk. Writes run one
/// at a time in the order they were asked for; a newer write of a file that has not started yet replaces the older
/// one, whose callers then hear the newer write's result. Each write keeps the atomic file's guarantee: one complete
/// good copy on disk at every instant.
/// </summary>
public sealed class BackgroundFileWriter
{
    // The pool runs this to drain the queue: made once, so starting a drain allocates nothing.
    private sealed class DrainItem(BackgroundFileWriter writer) : IThreadPoolWorkItem
    {
        public void Execute() => writer.Drain();
    }

    // A write asked for: its own copy of the bytes, and who hears the outcome. Records and their buffers are kept
    // for later writes, so queueing a file allocates nothing once the buffers have grown to the file's size.
    private sealed class Pending
    {
        public string Path = "";
        public byte[] Data = [];
        public int Length;
        public readonly List<Action<bool, Exception?>> Done = new(1);
    }

    private readonly object _gate = new();
    private readonly Dictionary<string, Pending> _pending = new(StringComparer.Ordinal);
    private readonly Queue<Pending> _order = new();
    // Finished records of each file, so a file's next write finds a buffer already grown to its size.
    private readonly Dictionary<string, Stack<Pending>> _spare = new(StringComparer.Ordinal);
    private bool _running;
    private readonly DrainItem _drain;

    public BackgroundFileWriter() => _drain = new DrainItem(this);

    /// <summary>Writes started but not finished, plus writes waiting.</summary>
    public int Outstanding
    {
        get
        {
            lock (_gate) return _order.Count + (_running ? 1 : 0);
        }
    }

    /// <summary>
    /// Queues a copy of the bytes for the file. <paramref name="done"/> runs on the worker with the outcome (true:
    /// written; false with the error: the previous file stands); callers hand it to their own thread.
    /// </summary>
    public void Write(string path, ReadOnlySpan<byte> data, Action<bool, Exception?>? done = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        lock (_gate)
        {
            if (!_pending.TryGetValue(path, out var waiting))
            {
                if (!_spare.TryGetValue(path, out var spare))
                {
                    // A file's first write makes both records it can need at once (one written, one waiting), with
                    // room for the file to grow, so its later writes find them ready.
                    _spare[path] = spare = new Stack<Pending>(2);
                    spare.Push(new Pending { Path = path, Data = new byte[Room(data.Length)] });
                    spare.Push(new Pending { Path = path, Data = new byte[Room(data.Length)] });
                }
                waiting = spare.Count > 0 ? spare.Pop() : new Pending();
                waiting.Path = path;
                _pending[path] = waiting;
                _order.Enqueue(waiting);
            }
            if (waiting.Data.Length < data.Length) waiting.Data = new byte[Room(data.Length)];
            data.CopyTo(waiting.Data);
            waiting.Length = data.Length;
            if (done != null) waiting.Done.Add(done);
            if (_running) return;
            _running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_drain, preferLocal: false);
    }

    private static int Room(int length) => Math.Max(1024, length * 2);

    /// <summary>Blocks until every queued write has finished (before reading a file back, and at quit).</summary>
    public void WaitForAll()
    {
        lock (_gate)
        {
            while (_running) Monitor.Wait(_gate);
        }
    }

    private void Drain()
    {
        while (true)
        {
            Pending next;
            lock (_gate)
            {
                if (_order.Count == 0)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                next = _order.Dequeue();
                _pending.Remove(next.Path);
            }
            bool ok;
            Exception? error;
            try
            {
                ok = AtomicFile.Write(next.Path, next.Data.AsSpan(0, next.Length), out error);
            }
            catch (Exception e)
            {
                // AtomicFile reports its own failures; this is a test hook or observer throwing.
                ok = false;
                error = e;
            }
            foreach (var done in next.Done)
            {
                try { done(ok, error); }
                catch (Exception e) { Diagnostics.Log.Exception(e, "After writing " + next.Path); }
            }
            lock (_gate)
            {
                next.Done.Clear();
                _spare[next.Path].Push(next);
            }
        }
    }
}
