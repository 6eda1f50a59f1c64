using Zakidavos.Engine.Web;

namespace Zakidavos.Engine.Content;

/// <summary>A bundle load: done with the bundle, or with an error text when it could not be had. A download finishes on a later frame.</summary>
public sealed class BundleRequest : IAsyncOperation
{
    private readonly WebRequest? _download;
    private readonly Func<WebRequest, (AssetBundle? Bundle, string Error)>? _finish;
    private bool _finished;

    internal BundleRequest(string address, AssetBundle? bundle, string error)
    {
        Address = address;
        Bundle = bundle;
        Error = error;
        _finished = true;
    }

    internal BundleRequest(string address, WebRequest download, Func<WebRequest, (AssetBundle?, string)> finish)
    {
        Address = address;
        _download = download;
        _finish = finish;
    }

    public string Address { get; }

    /// <summary>The bundle once done; null before, and after a failure.</summary>
    public AssetBundle? Bundle
    {
        get
        {
            Poll();
            return field;
        }
        private set;
    }

    /// <summary>Empty on success (and while not done).</summary>
    public string Error
    {
        get
        {
            Poll();
            return field;
        }
        private set;
    } = "";

    /// <summary>Whether the bundle came over the network rather than from the cache or the shipped folders.</summary>
    public bool Downloaded => _download != null;

    public bool IsDone
    {
        get
        {
            Poll();
            return _finished;
        }
    }

    public float Progress => IsDone ? 1f : 0f;

    private void Poll()
    {
        if (_finished || _download == null || !_download.IsDone) return;
        _finished = true;
        (Bundle, Error) = _finish!(_download);
    }
}
