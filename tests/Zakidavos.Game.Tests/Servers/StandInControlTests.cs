using System.Text;
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Web;
using Zakidavos.Servers;
using Zakidavos.Servers.GameWeb;
using Zakidavos.Servers.Hosting;
using static Zakidavos.Game.Tests.Servers.StandInCalls;

namespace Zakidavos.Game.Tests.Servers;

/// <summary>The stand-ins as run by hand: replies dated from the clock, and the control interface over HTTP.</summary>
public class StandInControlTests : IDisposable
{
    /// <summary>
    /// The UTC kind gives the conversion to Unix seconds a zero offset whatever the machine's time
    /// zone. The expected texts 20261228 and 16:00:00 below follow from this value.
    /// </summary>
    private static readonly DateTime Today = new(2026, 12, 28, 15, 0, 0, DateTimeKind.Utc);
    private readonly World _world = new();
    private readonly StandIns _servers;
    private readonly HttpClient _http = new();

    public StandInControlTests()
    {
        _world.MakeCurrent();
        // A constructor cannot await, so it blocks until the service is up and its addresses can
        // be used.
        _servers = StandIns.StartAsync(0, clock: new StandInClock(Today), control: true).GetAwaiter().GetResult();
        _servers.GameWeb.DatesFromClock = true;
    }

    public void Dispose()
    {
        _http.Dispose();
        _servers.Dispose();
    }

    /// <summary>
    /// The command goes in the path and its argument in the body. HttpClient returns a refusal as
    /// an ordinary reply instead of throwing, so tests can compare status 400 as well as 200.
    /// </summary>
    private (int Status, string Text) Control(string command, string body)
    {
        using var reply = _http.PostAsync(_servers.RootUrl + "/control/" + command, new StringContent(body, Encoding.UTF8)).GetAwaiter().GetResult();
        return ((int)reply.StatusCode, reply.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    private WebRequest Post(string path) =>
        Finish(_world, WebRequest.Post(_servers.GameWebBaseUrl, path, SignedForm(GameWebPaths.Find(path)!)));

    /// <summary>
    /// Steps from the document into "data" and then into the named member. A level that is missing
    /// or not an object fails the test through the lookup or the cast.
    /// </summary>
    private static IDictionary<string, object?> Data(string document, string member) =>
        (IDictionary<string, object?>)((IDictionary<string, object?>)((IDictionary<string, object?>)JsonCodec.Parse(document)!)["data"]!)[member]!;

    [Fact]
    public void Default_replies_run_on_the_clock_s_day_in_the_form_each_date_came_in()
    {
        var now = new DateTimeOffset(Today).ToUnixTimeSeconds();
        var cup = Data(_servers.GameWeb.Document("challenge/readactivity"), "list");
        // Moving the dates must keep their type: this document holds numbers, while the notice
        // below holds the same kind of time as strings, and a client reading one would not accept
        // the other.
        Assert.IsType<long>(cup["starttime"]);
        Assert.InRange(now, (long)cup["starttime"]!, (long)cup["endtime"]!);
        // Here "data" is a list, so the Data helper does not fit and the first entry is taken by
        // hand.
        var notice = ((IList<object?>)((IDictionary<string, object?>)JsonCodec.Parse(_servers.GameWeb.Document("game/noticesetting"))!)["data"]!)[0] as IDictionary<string, object?>;
        Assert.IsType<string>(notice!["starttime"]);
        Assert.InRange(now, long.Parse((string)notice["starttime"]!), long.Parse((string)notice["endtime"]!));
        // A third form of date, year, month and day run together as one number, has to follow the
        // clock as well.
        Assert.Contains("\"curtime\":20261228", _servers.GameWeb.Document("game/getplaymodesetting"));
        // Under test the dates stay as written.
        _servers.GameWeb.DatesFromClock = false;
        Assert.Contains("\"starttime\":1714521600", _servers.GameWeb.Document("challenge/readactivity"));
    }

    [Fact]
    public void Replies_faults_and_the_clock_are_set_from_outside()
    {
        // A seed names only the path and must be valid JSON. The reply command below also names
        // the service, "gws", and sends any text as it stands.
        Assert.Equal(200, Control("seed/game/giftbox", """{"code":7}""").Status);
        Assert.Equal("""{"code":7}""", Post("game/giftbox").Text);
        Assert.Equal(200, Control("reply/gws/game/yearGift", "not json").Status);
        Assert.Equal("not json", Post("game/yearGift").Text);

        // The body is the fault's name followed by how many requests it hits, so the first post
        // fails and the second succeeds.
        Assert.Equal(200, Control("fault/gws/everyday/task", "ServerError 1").Status);
        Assert.StartsWith("HTTP 500", Post("everyday/task").Error);
        Assert.Equal("", Post("everyday/task").Error);

        // The argument is in seconds, which moves 15:00 to 16:00; both the answer's text and the
        // clock itself must show it.
        var (status, text) = Control("clock", "advance 3600");
        Assert.Equal((200, "ok, now 2026-12-28 16:00:00 UTC\n"), (status, text));
        Assert.Equal(Today.AddHours(1), _servers.Clock.UtcNow);

        // Each command is wrong in its own way: an unknown fault name, an unknown service, an
        // unknown clock order and JSON that is cut short.
        foreach (var (command, body) in new[] { ("fault/gws/everyday/task", "Sometimes"), ("fault/nowhere/x", "None"), ("clock", "backwards"), ("seed/game/giftbox", "[1") })
            Assert.Equal(400, Control(command, body).Status);

        // The gift box still answered with the seeded code 7 until now, so finding the default
        // gift again shows that the reset dropped the seed.
        Assert.Equal(200, Control("reset", "").Status);
        Assert.Contains("Family gift", Post("game/giftbox").Text);
    }
}
