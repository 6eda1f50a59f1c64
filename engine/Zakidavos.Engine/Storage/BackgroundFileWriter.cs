namespace Zakidavos.Engine.Storage;

/// <summary>
/// Writes files through <see cref="AtomicFile"/> on a worker, so the frame never waits on the disk. Writes run one
/// at a time in the order they were asked for; a newer write of a file that has not started yet replaces the older
/// one, whose callers then hear the newer write's result. Each write keeps the atomic file's guarantee: one complete
/// good copy on disk at every instant.
/// </summary>
public sealed class BackgroundFileWriter
{
    private sealed class Pending(byte[] data)
    {
        public byte[] Data = data;
        public readonly List<Action<bool, Exception?>> Done = new(1);
    }

    private readonly object _gate = new();
    private readonly Dictionary<string, Pending> _pending = new(StringComparer.Ordinal);
    private readonly Queue<string> _order = new();
    private bool _running;

    /// <summary>Writes started but not finished, plus writes waiting.</summary>
    public int Outstanding
    {
        get
        {
            lock (_gate) return _order.Count + (_running ? 1 : 0);
        }
    }

    /// <summary>
    /// Queues the bytes for the file. <paramref name="done"/> runs on the worker with the outcome (true: written;
    /// false with the error: the previous file stands); callers hand it to their own thread.
    /// </summary>
    public void Write(string path, byte[] data, Action<bool, Exception?>? done = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(data);
        lock (_gate)
        {
            if (_pending.TryGetValue(path, out var waiting))
            {
                waiting.Data = data;
            }
            else
            {
                waiting = new Pending(data);
                _pending[path] = waiting;
                _order.Enqueue(path);
            }
            if (done != null) waiting.Done.Add(done);
            if (_running) return;
            _running = true;
        }
        Task.Factory.StartNew(Drain, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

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
            string path;
            Pending next;
            lock (_gate)
            {
                if (_order.Count == 0)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                path = _order.Dequeue();
                next = _pending[path];
                _pending.Remove(path);
            }
            bool ok;
            Exception? error;
            try
            {
                ok = AtomicFile.Write(path, next.Data, out error);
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
                catch (Exception e) { Diagnostics.Log.Exception(e, "After writing " + path); }
            }
        }
    }
}
