using Zakidavos.Engine.Content;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Web;

/// <summary>
/// One web request (GET or form POST), polled or awaited by routines. The transfer runs in the background, but
/// its completion becomes visible only at a frame boundary: a request first seen finished during frame N reports
/// done from frame N + 1 on, so every reader in a frame sees the same state. Every request has a time-out.
/// </summary>
public sealed partial class WebRequest : IAsyncOperation
{
    /// <summary>Setting: seconds before a request fails with a time-out.</summary>
    public const string TimeoutSetting = "Web.RequestTimeoutSeconds";

    /// <summary>Default of <see cref="TimeoutSetting"/>.</summary>
    public const float DefaultTimeoutSeconds = 15f;

    /// <summary>Error text of requests to an unconfigured (empty) address.</summary>
    public const string OfflineError = "Offline: no address configured";

    private volatile bool _finished;
    private bool _done;
    private int _seenFrame = -1;
    private readonly CancellationTokenSource _cancel = new();
    private volatile bool _aborted;
    private int _counted;
    private static int _inFlight;

    private string _error = "";
    private bool _replyCut;
    private byte[] _bytes = [];
    private string? _text;
    private int _status;
    private Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private object? _texture;
    private bool _textureMade;
    private string? _warning;

    static WebRequest()
    {
        if (!Settings.IsRegistered(TimeoutSetting)) Settings.Register(TimeoutSetting, DefaultTimeoutSeconds);
    }

    private WebRequest(string url, WebResultKind kind, WebForm? form)
    {
        Url = url;
        Kind = kind;
        Form = form;
        Body = form?.Encode();
        TimeoutSeconds = Settings.GetFloat(TimeoutSetting, DefaultTimeoutSeconds);
        if (TimeoutSeconds <= 0) TimeoutSeconds = DefaultTimeoutSeconds;
    }

    /// <summary>Turns downloaded image bytes into a texture; none set = the engine's PNG and JPEG decoder.</summary>
    public static Func<byte[], object?>? TextureFactory { get; set; }

    public string Url { get; }
    public WebResultKind Kind { get; }
    public WebForm? Form { get; }

    /// <summary>The encoded form body sent, or null for a GET.</summary>
    public string? Body { get; }

    public float TimeoutSeconds { get; }

    public bool IsDone
    {
        get
        {
            if (_done) return true;
            if (!_finished) return false;
            if (World.HasCurrent)
            {
                var frame = World.Current.Clock.FrameCount;
                if (_seenFrame < 0) _seenFrame = frame;
                if (frame <= _seenFrame) return false;
            }
            _done = true;
            // Logged here, on the game thread, so log hooks never run on a transfer thread.
            if (_warning != null) Log.Warning(_warning);
            return true;
        }
    }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Empty on success; otherwise why the request failed (transport, time-out, status, offline, aborted).</summary>
    public string Error => IsDone ? _error : "";

    public bool Succeeded => IsDone && _error.Length == 0;

    /// <summary>
    /// The transfer failed on a connection that was made, before the whole reply came back: the server may have
    /// acted on the request, and nothing here tells whether it did.
    /// </summary>
    public bool IsReplyCut => IsDone && _replyCut;

    /// <summary>HTTP status of the reply, 0 when none arrived.</summary>
    public int StatusCode => IsDone ? _status : 0;

    /// <summary>Reply as UTF-8 text, byte-order mark dropped.</summary>
    public string Text => IsDone ? _text ??= TextAsset.Decode(_bytes) : "";

    public byte[] Bytes => IsDone ? _bytes : [];

    /// <summary>Reply headers by case-insensitive name.</summary>
    public IReadOnlyDictionary<string, string> Headers => IsDone ? _headers : EmptyHeaders;

    /// <summary>The reply decoded into a texture by the registered factory (made once, on the game thread).</summary>
    public object? Texture
    {
        get
        {
            if (!IsDone || _error.Length > 0 || _bytes.Length == 0) return null;
            if (_textureMade) return _texture;
            _textureMade = true;
            // Without another decoder, the engine's own reads PNG and JPEG.
            var factory = TextureFactory ?? (bytes => Rendering.Texture2D.FromImage(bytes, SafeUrl(Url)));
            try { _texture = factory(_bytes); }
            catch (Exception e) { Log.Exception(e, $"Decoding the image from {SafeUrl(Url)}"); }
            return _texture;
        }
    }

    public T? GetTexture<T>() where T : class => Texture as T;

    public bool IsAborted => _aborted;

    /// <summary>Stops the transfer; the request ends with an error at the next frame boundary.</summary>
    public void Abort()
    {
        if (_finished) return;
        _aborted = true;
        try { _cancel.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    /// <summary>Blocks until the transfer has finished (tests, tools); the request still reports done only at a frame boundary.</summary>
    public bool WaitForTransfer(TimeSpan limit)
    {
        // A real-time limit on a transfer running on another thread; no frame is stepped while it waits.
#pragma warning disable RS0030
        var until = DateTime.UtcNow + limit;
        while (!_finished)
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(2);
        }
#pragma warning restore RS0030
        return true;
    }

    /// <summary>Transfers started on another thread and not finished yet, over all requests.</summary>
    public static int TransfersInFlight => Volatile.Read(ref _inFlight);

    /// <summary>
    /// Blocks until at most <paramref name="allowed"/> transfers are in flight (tests, tools: a transfer held open on
    /// purpose need not be waited for); false when that takes longer than <paramref name="limit"/>.
    /// </summary>
    public static bool WaitForTransfers(TimeSpan limit, Func<int>? allowed = null)
    {
        // A real-time limit on transfers running on other threads; no frame is stepped while it waits.
#pragma warning disable RS0030
        var until = DateTime.UtcNow + limit;
        while (TransfersInFlight > (allowed?.Invoke() ?? 0))
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(1);
        }
#pragma warning restore RS0030
        return true;
    }

    /// <summary>Base + path with exactly one "/" between them.</summary>
    public static string Join(string baseAddress, string path) => baseAddress.TrimEnd('/') + "/" + path.TrimStart('/');

    /// <summary>A GET for text or bytes; an empty address fails at once (offline).</summary>
    public static WebRequest Get(string url, WebResultKind kind = WebResultKind.Text) => Start(new WebRequest(url, kind, null));

    /// <summary>A GET of base + path; an empty base fails at once (offline).</summary>
    public static WebRequest Get(string baseAddress, string path, WebResultKind kind = WebResultKind.Text) =>
        string.IsNullOrWhiteSpace(baseAddress) ? Offline(path, kind, null) : Get(Join(baseAddress, path), kind);

    /// <summary>A GET whose reply is an image, decoded through <see cref="TextureFactory"/>.</summary>
    public static WebRequest GetImage(string url) => Get(url, WebResultKind.Image);

    /// <summary>A URL-encoded form POST; an empty address fails at once (offline).</summary>
    public static WebRequest Post(string url, WebForm form) => Start(new WebRequest(url, WebResultKind.Text, form));

    /// <summary>A form POST to base + path; an empty base fails at once (offline).</summary>
    public static WebRequest Post(string baseAddress, string path, WebForm form) =>
        string.IsNullOrWhiteSpace(baseAddress) ? Offline(path, WebResultKind.Text, form) : Post(Join(baseAddress, path), form);

    /// <summary>A bundle "download": served by the local bundle stand-in, never the network.</summary>
    public static BundleRequest GetAssetBundle(string url, int version) => AssetBundles.LoadFromCacheOrDownload(url, version);

    private static readonly IReadOnlyDictionary<string, string> EmptyHeaders = new Dictionary<string, string>();

    private static WebRequest Offline(string path, WebResultKind kind, WebForm? form)
    {
        var r = new WebRequest(path, kind, form);
        r.Finish(0, [], null, OfflineError);
        r._done = true;
        return r;
    }

    private void Finish(int status, byte[] bytes, Dictionary<string, string>? headers, string error, string? warning = null)
    {
        _warning = warning;
        _status = status;
        _bytes = bytes;
        if (headers != null) _headers = headers;
        _error = error;
        _cancel.Dispose();
        _finished = true;
        if (Interlocked.Exchange(ref _counted, 0) == 1) Interlocked.Decrement(ref _inFlight);
    }

    /// <summary>The address without query or fragment, for logs (queries may carry signatures).</summary>
    internal static string SafeUrl(string url)
    {
        var cut = url.IndexOfAny(['?', '#']);
        return cut < 0 ? url : url.Substring(0, cut);
    }

    public override string ToString() => $"WebRequest({(Form == null ? "GET" : "POST")} {SafeUrl(Url)})";
}
