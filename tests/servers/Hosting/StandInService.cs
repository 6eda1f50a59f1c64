using System.Text;
using Microsoft.AspNetCore.Http;

namespace Zakidavos.Servers.Hosting;

/// <summary>
/// What the three stand-ins share: the log of every request received, the rejections, per-path faults and
/// reply overrides, and one lock that serialises handlers with the test that seeds or reads state.
/// </summary>
public abstract class StandInService
{
    private readonly List<StandInRequest> _requests = new();
    private readonly List<Rejection> _rejections = new();
    private readonly Dictionary<string, (Fault Fault, int Times)> _faults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<StandInRequest, StandInReply>> _overrides = new(StringComparer.Ordinal);
    private CancellationToken _stopping;
    // Cancelled by a reset: the requests held until then are let go, so none outlives the test that asked for it.
    private CancellationTokenSource _release = new();
    private static int _held;

    protected StandInService(string name, StandInClock clock)
    {
        Name = name;
        Clock = clock;
    }

    public string Name { get; }

    /// <summary>Requests held unanswered on purpose (a never-answer fault), over every stand-in of the process.</summary>
    public static int HeldRequests => Volatile.Read(ref _held);

    public StandInClock Clock { get; }

    /// <summary>Held by every handler while it reads or changes state; take it to seed state atomically.</summary>
    public object Gate { get; } = new();

    /// <summary>Every request received, in arrival order, refused ones included.</summary>
    public IReadOnlyList<StandInRequest> Requests
    {
        get { lock (Gate) return _requests.ToArray(); }
    }

    /// <summary>The requests received on one path (as the service routes it, e.g. "everyday/task").</summary>
    public IReadOnlyList<StandInRequest> RequestsTo(string path)
    {
        path = Normalise(path);
        lock (Gate) return _requests.Where(r => r.Path == path).ToArray();
    }

    /// <summary>Raised (under the lock, on a server thread) for every refusal; the stand-alone host logs it.</summary>
    public event Action<Rejection>? Rejected;

    /// <summary>Every request refused with 403, with the reason.</summary>
    public IReadOnlyList<Rejection> Rejections
    {
        get { lock (Gate) return _rejections.ToArray(); }
    }

    /// <summary>Makes a path misbehave, for the next <paramref name="times"/> requests or until cleared.</summary>
    public void Fail(string path, Fault fault, int times = int.MaxValue)
    {
        lock (Gate)
        {
            if (fault == Fault.None) _faults.Remove(Normalise(path));
            else _faults[Normalise(path)] = (fault, times);
        }
    }

    /// <summary>Answers a path with the given function instead of its handler (after the request passed its checks).</summary>
    public void Override(string path, Func<StandInRequest, StandInReply> reply)
    {
        lock (Gate) _overrides[Normalise(path)] = reply;
    }

    /// <summary>Answers a path with a fixed text (JSON or not), after its checks.</summary>
    public void OverrideText(string path, string text) => Override(path, _ => StandInReply.Json(text));

    /// <summary>
    /// Forgets requests, rejections, faults and overrides, restores the default state, and drops the connections of
    /// the requests it holds unanswered.
    /// </summary>
    public void Reset()
    {
        lock (Gate)
        {
            _release.Cancel();
            _release = new CancellationTokenSource();
            _requests.Clear();
            _rejections.Clear();
            _faults.Clear();
            _overrides.Clear();
            ResetState();
        }
    }

    protected abstract void ResetState();

    /// <summary>Checks a request's signature and fields; returns why it is refused, or null to accept it.</summary>
    protected virtual string? Verify(StandInRequest request) => null;

    internal void Attach(CancellationToken stopping) => _stopping = stopping;

    /// <summary>Path as routed: no leading "/".</summary>
    protected static string Normalise(string path) => path.TrimStart('/');

    /// <summary>Reads the request, applies faults, checks it, then answers it through <paramref name="handler"/>.</summary>
    protected async Task Serve(HttpContext context, string path, Func<StandInRequest, StandInReply> handler)
    {
        path = Normalise(path);
        string raw;
        using (var reader = new StreamReader(context.Request.Body, Encoding.UTF8))
            raw = await reader.ReadToEndAsync(context.RequestAborted).ConfigureAwait(false);
        var fields = context.Request.Method == HttpMethods.Post ? FormBody.Parse(raw) : [];
        var request = new StandInRequest(Name, context.Request.Method, path, raw, fields, Clock.UtcNow);
        StandInReply reply;
        Fault fault;
        CancellationToken release;
        lock (Gate)
        {
            release = _release.Token;
            _requests.Add(request);
            fault = TakeFault(path);
            reply = fault is Fault.None or Fault.CutReply ? Answer(request, handler) : StandInReply.Empty(500);
        }
        switch (fault)
        {
            case Fault.CloseConnection:
                context.Abort();
                return;
            case Fault.CutReply:
                context.Response.StatusCode = reply.Status;
                context.Response.ContentType = reply.ContentType;
                context.Response.ContentLength = reply.Body.Length;
                await context.Response.Body.WriteAsync(reply.Body.AsMemory(0, reply.Body.Length / 2), context.RequestAborted).ConfigureAwait(false);
                await context.Response.Body.FlushAsync(context.RequestAborted).ConfigureAwait(false);
                context.Abort();
                return;
            case Fault.NeverAnswer:
                Interlocked.Increment(ref _held);
                // Let go by a reset or a stop, the count drops before the connection does: a wait on the transfers
                // never sees this one end while it still counts as held. A client that gives up goes first.
                using (var both = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, _stopping, release))
                {
                    try { await Task.Delay(Timeout.Infinite, both.Token).ConfigureAwait(false); }
                    catch (OperationCanceledException) { }
                    finally { Interlocked.Decrement(ref _held); }
                }
                context.Abort();
                return;
        }
        await Write(context, reply).ConfigureAwait(false);
    }

    private StandInReply Answer(StandInRequest request, Func<StandInRequest, StandInReply> handler)
    {
        var refused = Verify(request);
        if (refused != null)
        {
            var rejection = new Rejection(Name, request.Path, refused, request.RawBody);
            _rejections.Add(rejection);
            Rejected?.Invoke(rejection);
            return StandInReply.Forbidden;
        }
        return _overrides.TryGetValue(request.Path, out var custom) ? custom(request) : handler(request);
    }

    private Fault TakeFault(string path)
    {
        if (!_faults.TryGetValue(path, out var f)) return Fault.None;
        if (f.Times <= 1) _faults.Remove(path);
        else if (f.Times != int.MaxValue) _faults[path] = (f.Fault, f.Times - 1);
        return f.Fault;
    }

    private static async Task Write(HttpContext context, StandInReply reply)
    {
        context.Response.StatusCode = reply.Status;
        if (reply.Headers != null)
            foreach (var h in reply.Headers) context.Response.Headers[h.Key] = h.Value;
        if (reply.Body.Length == 0) return;
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body, context.RequestAborted).ConfigureAwait(false);
    }
}
