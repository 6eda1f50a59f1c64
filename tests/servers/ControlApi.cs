using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Servers;

/// <summary>
/// The control interface of stand-ins run by hand, under "/control" on the same loopback listener: seed a reply,
/// place a file, add a fault, move the clock, reset. Plain HTTP, so curl drives it from the command line.
/// </summary>
internal static class ControlApi
{
    public const string Prefix = "/control";

    /// <summary>
    /// With two dollar signs only double braces are filled in, so the single braces of the JSON
    /// example print as they stand.
    /// </summary>
    public static string Help(string root) => $$"""
        Control the stand-ins with curl (every command answers "ok" or why not):
          curl {{root}}{{Prefix}}/seed/everyday/task -d @reply.json           game web reply document of a path (?key=K for one "type" or "sortid")
          curl {{root}}{{Prefix}}/reply/match/competition/getMatchRule -d '{"ret":0}'   fixed reply text of a path of gws, match or content
          curl {{root}}{{Prefix}}/file/casual-games/zakidavos2/aa.txt --data-binary @aa.txt   a file of the content server
          curl {{root}}{{Prefix}}/fault/gws/everyday/task -d 'ServerError 2'  ServerError | NeverAnswer | CloseConnection | CutReply | None, then a count (default: until cleared)
          curl {{root}}{{Prefix}}/clock -d 'advance 3600'                     seconds forward; 'set 2030-01-01T12:00:00Z'; 'real' to follow real time again
          curl {{root}}{{Prefix}}/reset -d ''                                 every default back; replies, faults and files forgotten
        """;

    public static void Map(IEndpointRouteBuilder routes, StandIns servers, Action<string> log)
    {
        var group = routes.MapGroup(Prefix);
        group.MapGet("/", () => Results.Text(Help(servers.RootUrl)));
        group.MapPost("/seed/{**path}", async (HttpContext c, string path) =>
        {
            var json = Encoding.UTF8.GetString(await Body(c));
            // The key is null when the query has none; a document that Seed rejects with one of
            // the exceptions Do handles is answered with 400.
            return Do(log, $"seed {path}", () => servers.GameWeb.Seed(path, json, c.Request.Query["key"].FirstOrDefault()));
        });
        group.MapPost("/reply/{service}/{**path}", async (HttpContext c, string service, string path) =>
        {
            var text = Encoding.UTF8.GetString(await Body(c));
            return Service(servers, service) is { } s ? Do(log, $"reply {service} {path}", () => s.OverrideText(path, text)) : Unknown(service);
        });
        group.MapPost("/file/{**path}", async (HttpContext c, string path) =>
        {
            var bytes = await Body(c);
            return Do(log, $"file {path} ({bytes.Length} bytes)", () => servers.Content.SetFile(path, bytes));
        });
        group.MapPost("/fault/{service}/{**path}", async (HttpContext c, string service, string path) =>
        {
            // Only spaces separate words, but each word is trimmed, so a trailing line break does
            // no harm: "ServerError 2\n" gives "ServerError" and "2".
            var words = Encoding.UTF8.GetString(await Body(c)).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (Service(servers, service) is not { } s) return Unknown(service);
            // Enum.TryParse also accepts numbers, so "99" would parse as a fault with no name;
            // IsDefined turns it away.
            if (words.Length == 0 || !Enum.TryParse<Fault>(words[0], ignoreCase: true, out var fault) || !Enum.IsDefined(fault))
                return Results.Text("Say which fault: ServerError, NeverAnswer, CloseConnection, CutReply or None\n", statusCode: 400);
            var times = int.MaxValue;
            // NumberStyles.None allows digits only, so "-1" and "+2" are refused, and the lower
            // bound refuses "0". Without a second word the count stays at int.MaxValue, which
            // stands for "until cleared" and is left out of the log.
            if (words.Length > 1 && (!int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out times) || times < 1))
                return Results.Text("The count is a whole number from 1\n", statusCode: 400);
            return Do(log, $"fault {service} {path} {fault}" + (times == int.MaxValue ? "" : $" x{times}"), () => s.Fail(path, fault, times));
        });
        group.MapPost("/clock", async (HttpContext c) =>
        {
            var words = Encoding.UTF8.GetString(await Body(c)).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var clock = servers.Clock;
            // The patterns match the exact number of words, and case counts. "set 2030-01-01
            // 12:00:00" is three words and falls to the default, so date and time must be joined
            // by a T.
            switch (words)
            {
                // Fractions and negative values pass, and a negative one moves the clock back. The
                // limit keeps one step under about 317 years; if AddSeconds still leaves the
                // DateTime range, its exception becomes a 400 in Do.
                case ["advance", var s] when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && Math.Abs(seconds) < 1e10:
                    return Do(log, $"clock advance {s}", () => clock.Set(clock.UtcNow.AddSeconds(seconds)), () => "now " + Stamp(clock));
                // A time without a zone is read as UTC and one with an offset is converted:
                // 12:00:00+02:00 sets 10:00:00.
                case ["set", var t] when DateTime.TryParse(t, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at):
                    return Do(log, $"clock set {t}", () => clock.Set(at), () => "now " + Stamp(clock));
                case ["real"]:
                    return Do(log, "clock real", clock.FollowRealTime, () => "now " + Stamp(clock));
                default:
                    return Results.Text("Say 'advance SECONDS', 'set UTC-TIME' or 'real'\n", statusCode: 400);
            }
        });
        group.MapPost("/reset", () => Do(log, "reset", servers.Reset));
    }

    private static string Stamp(StandInClock clock) => clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);

    /// <summary>
    /// Names are matched in exact case, and "cdn" is a second name for the content server. Null
    /// tells the caller to answer with Unknown.
    /// </summary>
    private static StandInService? Service(StandIns servers, string name) => name switch
    {
        "gws" => servers.GameWeb,
        "match" => servers.Match,
        "content" or "cdn" => servers.Content,
        _ => null,
    };

    private static IResult Unknown(string service) => Results.Text($"No service '{service}': gws, match or content\n", statusCode: 400);

    /// <summary>
    /// Runs the action and answers "ok", or 400 with the exception's message if it is one of the
    /// listed types; other exceptions pass through to the host. The after function runs only on
    /// success, once the change is made, so a clock command reports the new time, as in "ok, now
    /// 2030-01-01 12:00:00 UTC".
    /// </summary>
    private static IResult Do(Action<string> log, string what, Action action, Func<string>? after = null)
    {
        try { action(); }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidOperationException or System.Text.Json.JsonException)
        {
            log($"control {what}: refused ({e.Message})");
            return Results.Text(e.Message + "\n", statusCode: 400);
        }
        var tail = after?.Invoke();
        log($"control {what}" + (tail == null ? "" : ": " + tail));
        return Results.Text("ok" + (tail == null ? "" : ", " + tail) + "\n");
    }

    private static async Task<byte[]> Body(HttpContext c)
    {
        using var memory = new MemoryStream();
        // The copy stops with an exception if the client disconnects, so a half-received body is
        // never applied.
        await c.Request.Body.CopyToAsync(memory, c.RequestAborted).ConfigureAwait(false);
        return memory.ToArray();
    }
}
