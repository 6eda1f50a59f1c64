/*
 * Tests WebRequest end to end against a LoopbackServer, local files and blank addresses. A
 * transfer runs on its own thread, but its result becomes visible on the request when the world
 * steps a frame; Complete performs both halves and most tests go through it. The requests are not
 * given a world, yet stepping the one created by the test instance is what finishes them. Errors
 * of all kinds arrive as text in Error and are not thrown.
 */
using System.Collections;
using System.Text;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Tests.Storage;
using Zakidavos.Engine.Web;

namespace Zakidavos.Engine.Tests.Web;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. That matters here
/// because Settings, Log.Hook, TextureFactory and the data folders are shared by the whole process.
/// </summary>
[Collection(ProcessWideHooks.Name)]
public class WebRequestTests : IDisposable
{
    private readonly World _world = new();
    private readonly TempFolder _app = new();

    public WebRequestTests()
    {
        Settings.Reload();
        DataFolders.UseApplicationDataPath(_app.Path);
    }

    /// <summary>
    /// Clears the static state that the tests change, so that the next one starts without their
    /// factory, settings or folder.
    /// </summary>
    public void Dispose()
    {
        WebRequest.TextureFactory = null;
        Settings.Reload();
        DataFolders.UseApplicationDataPath(null);
        _app.Dispose();
    }

    /// <summary>Waits for the transfer, then steps frames until the request reports done.</summary>
    private void Complete(WebRequest r)
    {
        Assert.True(r.WaitForTransfer(TimeSpan.FromSeconds(10)));
        // The limit of 3 frames turns a request that never finishes into a failed assertion
        // instead of an endless loop.
        for (var i = 0; i < 3 && !r.IsDone; i++) _world.StepFrame();
        Assert.True(r.IsDone);
    }

    [Fact]
    public void FormPostSendsTheEncodedBody()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Text("{\"code\":0}"));
        var form = new WebForm().Add("userid", 7).Add("text", "a b&c");
        var r = WebRequest.Post(server.BaseAddress + "/", "/game/login", form);
        // The body is already encoded when Post returns, before anything is known about the
        // transfer.
        Assert.Equal("userid=7&text=a%20b%26c", r.Body);
        Complete(r);
        Assert.Equal("", r.Error);
        Assert.Equal("{\"code\":0}", r.Text);
        var got = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/game/login", "userid=7&text=a%20b%26c"), (got.Method, got.Path, got.Body));
        Assert.Equal("application/x-www-form-urlencoded", got.Headers["Content-Type"]);
    }

    [Fact]
    public void CompletionShowsOnlyAtAFrameBoundary()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Text("\uFEFFhello", "Date: Sun, 27 Dec 2026 13:45:30 GMT"));
        _world.StepFrame();
        var r = WebRequest.Get(server.BaseAddress + "/a.txt");
        Assert.True(r.WaitForTransfer(TimeSpan.FromSeconds(10)));
        // The bytes have arrived, yet the request still looks unfinished. Code that reads it twice
        // within one frame therefore sees the same state both times.
        Assert.False(r.IsDone);
        Assert.Equal("", r.Text);
        _world.StepFrame();
        Assert.True(r.IsDone);
        Assert.Equal("hello", r.Text);
        Assert.Equal(200, r.StatusCode);
        Assert.Equal("Sun, 27 Dec 2026 13:45:30 GMT", r.Headers["DATE"]);
        // The byte order mark is removed from Text but kept in Bytes: 3 + 5 = 8 bytes for "hello".
        Assert.Equal(Encoding.UTF8.GetByteCount("\uFEFFhello"), r.Bytes.Length);
    }

    [Fact]
    public void StatusOutside2xxIsAnError()
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(404, "Not Found", Encoding.UTF8.GetBytes("nope"), []));
        var warnings = new List<(string, int)>();
        Action<string, string, LogLevel> hook = (m, _, l) => { if (l == LogLevel.Warning) warnings.Add((m, Environment.CurrentManagedThreadId)); };
        Log.Hook += hook;
        WebRequest r;
        try
        {
            r = WebRequest.Get(server.BaseAddress, "missing?sig=abc");
            // Has to stay inside the try, because the warning is logged while the request
            // completes and the hook must still be attached.
            Complete(r);
        }
        finally { Log.Hook -= hook; }
        var (line, thread) = Assert.Single(warnings);
        Assert.Contains("404", line);
        Assert.DoesNotContain("sig=abc", line);
        // The warning comes from the thread that steps frames, not from the transfer thread. The
        // line names the status but leaves out the query string.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Contains("404", r.Error);
        Assert.Equal(404, r.StatusCode);
        Assert.False(r.Succeeded);
    }

    [Fact]
    public void SilentServerTimesOut()
    {
        // Must be set before Get: the request takes its timeout from the setting, as the check of
        // TimeoutSeconds shows before any frame has run.
        Settings.Set(WebRequest.TimeoutSetting, 0.3f);
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(0, "", [], [], Never: true));
        var r = WebRequest.Get(server.BaseAddress + "/slow");
        Assert.Equal(0.3f, r.TimeoutSeconds);
        Complete(r);
        Assert.Contains("timed out", r.Error);
    }

    [Fact]
    public void AbortEndsWithAnError()
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(0, "", [], [], Never: true));
        var r = WebRequest.Get(server.BaseAddress + "/slow");
        r.Abort();
        // An aborted request still goes through the normal completion, so waiting code is released
        // in the same way as after a reply.
        Complete(r);
        Assert.True(r.IsAborted);
        Assert.Equal("Request aborted", r.Error);
    }

    [Fact]
    public void RefusedConnectionIsATransportError()
    {
        int port;
        // Starts and disposes a server just to learn a port on which nothing listens any more.
        using (var server = new LoopbackServer(_ => LoopbackServer.Text(""))) port = server.Port;
        var r = WebRequest.Get($"http://127.0.0.1:{port}/gone");
        Complete(r);
        Assert.StartsWith("Transport error", r.Error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void EmptyBaseIsOfflineAtOnce(string baseAddress)
    {
        var r = WebRequest.Post(baseAddress, "game/submitdevuidinfo", new WebForm().Add("a", 1));
        // No frame has been stepped: with a blank base address the request is finished when it is
        // returned, so offline callers do not wait.
        Assert.True(r.IsDone);
        Assert.Equal(WebRequest.OfflineError, r.Error);
        Assert.True(WebRequest.Get(baseAddress, "x").IsDone);
    }

    [Fact]
    public void LocalFilesOnlyInsideTheShippedAndCacheFolders()
    {
        var picture = Path.Combine(DataFolders.StreamingAssetsPath, "promo.png");
        Directory.CreateDirectory(DataFolders.StreamingAssetsPath);
        File.WriteAllBytes(picture, [1, 2, 3]);
        var inside = WebRequest.GetImage(new Uri(picture).AbsoluteUri);
        // Set after the request was created and still used, so the factory is looked up later than
        // that. It returns the byte count, which is why Texture is 3.
        WebRequest.TextureFactory = bytes => bytes.Length;
        Complete(inside);
        Assert.Equal("", inside.Error);
        Assert.Equal(3, inside.Texture);

        // The address begins with the allowed folder, but the two ".." steps lead out of it.
        // Comparing the start of the raw text would let it through, so the path has to be resolved
        // first.
        var outside = WebRequest.Get("file://" + DataFolders.StreamingAssetsPath + "/../../secret.txt");
        Complete(outside);
        Assert.Equal("Local address not allowed", outside.Error);
    }

    private sealed class Fetcher : Component
    {
        public string Result = "";
        public WebRequest? Request;

        public IEnumerator Fetch(string url)
        {
            // Stored in the field before the yield so that the test can wait for the transfer from
            // outside the routine.
            var r = Request = WebRequest.Get(url);
            yield return r;
            Result = r.Text;
        }
    }

    [Fact]
    public void RoutineResumesWhenTheRequestIsDone()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Text("ok"));
        var fetcher = new SceneObject("fetcher").AddComponent<Fetcher>();
        // Runs the routine up to its first yield at once; the next statement relies on that, since
        // it uses Request without stepping a frame.
        fetcher.StartRoutine(fetcher.Fetch(server.BaseAddress + "/x"));
        // The transfer runs on its own thread; once it is over, the routine resumes at the next frame boundary.
        Assert.True(fetcher.Request!.WaitForTransfer(TimeSpan.FromSeconds(10)));
        Assert.Equal("", fetcher.Result);
        // Two frames leave room for the request to be marked done in one and the routine to resume
        // in the next.
        _world.StepFrame();
        _world.StepFrame();
        Assert.Equal("ok", fetcher.Result);
    }
}
