/*
 * Carries out a web request, over HTTP or from a local file. Start checks the address on the
 * caller's thread, then hands the work to SendAsync or ReadLocal and returns without waiting for
 * the result. Outcomes, good or bad, are reported through Finish, with status 0 when no reply was
 * obtained. Neither task is awaited, so SendAsync turns its exceptions into a Finish call instead
 * of letting them escape.
 */
using System.Net;
using System.Text;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Web;

public sealed partial class WebRequest
{
    /// <summary>
    /// One client shares its connections among requests. It stores no cookies, so none carry over
    /// from one request to another, and connections are renewed after five minutes so that address
    /// changes are picked up.
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        UseCookies = false,
        AllowAutoRedirect = true,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan, // each request has its own time-out
    };

    private static WebRequest Start(WebRequest r)
    {
        if (string.IsNullOrWhiteSpace(r.Url))
        {
            r.Finish(0, [], null, OfflineError);
            r._done = true;
            return r;
        }
        if (!Uri.TryCreate(r.Url, UriKind.Absolute, out var uri))
        {
            r.Finish(0, [], null, "Malformed address");
            return r;
        }
        var remote = uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp;
        if (!uri.IsFile && !remote)
        {
            r.Finish(0, [], null, $"Unsupported address scheme '{uri.Scheme}'");
            return r;
        }
        // Addresses refused above never reach this count of requests in flight.
        r._counted = 1;
        Interlocked.Increment(ref _inFlight);
        if (uri.IsFile)
        {
            // The folders are the caller's host's, read here on its thread.
            var (shipped, cache) = (DataFolders.StreamingAssetsPath, DataFolders.BundleCachePath);
            _ = Task.Run(() => r.ReadLocal(uri, shipped, cache));
        }
        else _ = r.SendAsync(uri);
        return r;
    }

    private async Task SendAsync(Uri uri)
    {
        // One limit covers the whole exchange, as both sending and reading the body take this
        // token.
        _cancel.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
        try
        {
            using var message = new HttpRequestMessage(Form == null ? HttpMethod.Get : HttpMethod.Post, uri);
            if (Body != null)
            {
                // ASCII encoding would turn other characters into "?", so Body must already be
                // escaped, as WebForm.Encode leaves it.
                message.Content = new ByteArrayContent(Encoding.ASCII.GetBytes(Body));
                message.Content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/x-www-form-urlencoded");
            }
            using var reply = await Client.SendAsync(message, HttpCompletionOption.ResponseContentRead, _cancel.Token).ConfigureAwait(false);
            var bytes = await reply.Content.ReadAsByteArrayAsync(_cancel.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var h in reply.Headers) headers[h.Key] = string.Join(", ", h.Value);
            // Content headers come second and replace a reply header of the same name. Names
            // ignore case, and several values become one text, "a, b".
            foreach (var h in reply.Content.Headers) headers[h.Key] = string.Join(", ", h.Value);
            var status = (int)reply.StatusCode;
            // An error status still passes on its body and headers. 404 gives "HTTP 404 Not
            // Found"; TrimEnd drops the space left by an empty reason.
            var error = status is >= 200 and <= 299 ? "" : $"HTTP {status} {reply.ReasonPhrase}".TrimEnd();
            Finish(status, bytes, headers, error, error.Length > 0 ? $"{this}: {error}" : null);
        }
        catch (OperationCanceledException)
        {
            // Abort and time-out both arrive as a cancellation; _aborted tells them apart, and an
            // abort passes no log text.
            var error = _aborted ? "Request aborted" : $"Request timed out after {TimeoutSeconds:0.##} s";
            Finish(0, [], null, error, _aborted ? null : $"{this}: {error}");
        }
        catch (HttpRequestException e)
        {
            // Set before Finish, so the flag is in place when the result is reported.
            _replyCut = EndedEarly(e);
            Finish(0, [], null, "Transport error: " + e.Message, $"{this}: transport error: {e.Message}");
        }
        catch (Exception e)
        {
            _replyCut = EndedEarly(e);
            Finish(0, [], null, "Transport error: " + e.Message, $"{this}: {e.GetType().Name}: {e.Message}");
        }
    }

    // A failure on a connection that was made: the request may have reached the server before the connection was
    // reset or closed short of the whole reply. Failures to find or reach the server are not such a cut.
    private static bool EndedEarly(Exception e)
    {
        // Walks the whole chain of inner exceptions, because a failure to connect anywhere in it
        // outweighs an IOException already seen. A refused connection gives false; a reply that
        // stops halfway, with an IOException inside, gives true.
        var onConnection = false;
        for (Exception? x = e; x != null; x = x.InnerException)
        {
            if (x is HttpRequestException
                {
                    HttpRequestError: HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError
                    or HttpRequestError.SecureConnectionError or HttpRequestError.ProxyTunnelError
                })
                return false;
            if (x is IOException) onConnection = true;
        }
        return onConnection;
    }

    /// <summary>"file://" reads, allowed only inside the shipped streaming assets and the bundle cache.</summary>
    private void ReadLocal(Uri uri, string shipped, string cache)
    {
        try
        {
            // Resolves ".." parts first, so the folder check sees the path that will be read.
            var path = Path.GetFullPath(uri.LocalPath);
            if (!LocalFiles.IsInside(path, shipped) && !LocalFiles.IsInside(path, cache))
            {
                Finish(0, [], null, "Local address not allowed", $"{this}: local address outside the shipped and cache folders refused");
                return;
            }
            if (!File.Exists(path))
            {
                Finish((int)HttpStatusCode.NotFound, [], null, "File not found");
                return;
            }
            // File results borrow HTTP statuses, 200 and 404, so callers can judge them like web
            // replies; there are no headers.
            Finish((int)HttpStatusCode.OK, File.ReadAllBytes(path), null, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Finish(0, [], null, "Cannot read local file: " + e.Message);
        }
    }
}
