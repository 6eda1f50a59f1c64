/*
 * Gives the web tests a real HTTP peer whose replies are chosen by a delegate. The constructor
 * starts listening and launches AcceptLoop, which hands each connection to its own Serve task.
 * Serve reads one request, records it in Requests, asks the handler for a Reply, writes it and
 * closes the connection. One cancellation token, cancelled by Dispose, ends the accept loop,
 * pending reads and withheld replies.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zakidavos.Engine.Tests.Web;

/// <summary>A minimal HTTP/1.1 server on 127.0.0.1 with a free port; one reply per connection.</summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Received(string Method, string Path, Dictionary<string, string> Headers, string Body);

    /// <summary>
    /// Headers are complete "Name: value" lines, written as given. With Never set, nothing is sent
    /// and the connection stays open until the server is disposed.
    /// </summary>
    public sealed record Reply(int Status, string Reason, byte[] Body, string[] Headers, bool Never = false);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<Received, Reply> _handler;

    public LoopbackServer(Func<Received, Reply> handler)
    {
        _handler = handler;
        _listener.Start();
        // Port 0 lets the system choose, so the real number is known only after Start.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string BaseAddress => $"http://127.0.0.1:{Port}";

    public List<Received> Requests { get; } = new();

    public static Reply Text(string body, params string[] headers) => new(200, "OK", Encoding.UTF8.GetBytes(body), headers);

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the pending accept throw, which
            // is the normal way out of the loop.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        int headerEnd;
        // The header block may arrive in several pieces, so the whole buffer is searched again
        // after each read. A client that closes before the blank line is dropped without being
        // recorded.
        while ((headerEnd = IndexOfHeaderEnd(buffer)) < 0)
        {
            var n = await stream.ReadAsync(chunk, _stop.Token);
            if (n == 0) return;
            buffer.AddRange(chunk.AsSpan(0, n).ToArray());
        }
        var head = Encoding.ASCII.GetString(buffer.GetRange(0, headerEnd).ToArray()).Split("\r\n");
        var first = head[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in head.Skip(1))
        {
            // Splits at the first colon, so "Host: name:8080" keeps its port in the value.
            var colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        var length = headers.TryGetValue("Content-Length", out var l) ? int.Parse(l) : 0;
        // The 4 stands for the blank line's two CRLF pairs. With the header ending at byte 100 and
        // a length of 20, reading goes on until 124 bytes are there; without a Content-Length the
        // body is empty.
        while (buffer.Count < headerEnd + 4 + length)
        {
            var n = await stream.ReadAsync(chunk, _stop.Token);
            if (n == 0) break;
            buffer.AddRange(chunk.AsSpan(0, n).ToArray());
        }
        var body = Encoding.ASCII.GetString(buffer.Skip(headerEnd + 4).Take(length).ToArray());
        var received = new Received(first[0], first[1], headers, body);
        // Recorded before the reply is sent, so a client that has its answer will find its request
        // in the list. The lock is needed because connections are served in parallel.
        lock (Requests) Requests.Add(received);
        var reply = _handler(received);
        if (reply.Never)
        {
            try { await Task.Delay(Timeout.Infinite, _stop.Token); }
            catch (OperationCanceledException) { }
            return;
        }
        var sb = new StringBuilder($"HTTP/1.1 {reply.Status} {reply.Reason}\r\nContent-Length: {reply.Body.Length}\r\nConnection: close\r\n");
        foreach (var h in reply.Headers) sb.Append(h).Append("\r\n");
        sb.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(sb.ToString()));
        await stream.WriteAsync(reply.Body);
    }

    private static int IndexOfHeaderEnd(List<byte> b)
    {
        for (var i = 0; i + 3 < b.Count; i++)
            if (b[i] == '\r' && b[i + 1] == '\n' && b[i + 2] == '\r' && b[i + 3] == '\n') return i;
        return -1;
    }

    public void Dispose()
    {
        // Cancelling also wakes the Serve tasks that are holding back a reply.
        _stop.Cancel();
        _listener.Stop();
    }
}
