using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Servers.Match;

/// <summary>
/// The match service: replies in the {"ret", "result"} envelope; POST bodies are checked on their raw text
/// (lower-cased body before "&amp;checksum=" plus the suffix), never re-encoded. Rooms fill, play and settle on
/// the stand-in clock, so a test steps a match with <see cref="StandInClock.Advance"/> instead of waiting.
/// </summary>
public sealed partial class MatchStandIn : StandInService
{
    private const string DefaultRules = """{"desc":"Rules","week_desc":"Weekly","rooms":[{"name":"Coin room","gameType":1,"propsType":1,"maxUser":2,"waitForMatch":30,"waitForRun":60,"propsRequire":[{"type":1,"name":"coins","num":500}],"propsAwards":[{"place":1,"awards":[{"type":1,"name":"coins","num":900}]}]}]}""";

    /// <summary>POST operations and the fields their bodies must hold before "checksum".</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Operations = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["competition/joinMatch"] = ["gameType", "nickName", "pet", "ride", "role", "skin", "uid"],
        ["competition/getRoomStatus"] = ["gameType", "score", "uid"],
        ["competition/uploadScore"] = ["gameType", "score", "uid"],
        ["competition/getAwardLists"] = ["uid"],
        ["competition/getAward"] = ["roomId", "uid"],
        ["competitionRule/getPVPAward"] = ["uid"],
        ["competitionRule/backAward"] = ["uid"],
        ["rankinfo/weektopn"] = ["propsType", "uid"],
        ["rankinfo/awards"] = ["uid"],
    };

    private readonly Checksum _checksum;
    private readonly List<MatchRoom> _rooms = new();
    private readonly Dictionary<int, Queue<MatchPlayer>> _waitingOpponents = new();
    private readonly Dictionary<string, List<(string RoomId, JsonArray Awards)>> _awards = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<JsonObject>> _notices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<JsonArray>> _refunds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Dictionary<string, long>> _weekly = new();
    private readonly Dictionary<string, MatchPlayer> _known = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonArray> _weeklyAwards = new(StringComparer.Ordinal);
    private JsonObject _rules = new();
    private int _nextRoom;

    public MatchStandIn(Checksum checksum, StandInClock clock) : base("match", clock)
    {
        _checksum = checksum;
        ResetState();
    }

    /// <summary>The hall's player count ("competition/getMatchPeopleNum").</summary>
    public int PeopleNum { get; set; }

    /// <summary>Opponents the stand-in sends into a searching room when none was queued; off = rooms time out.</summary>
    public bool AutoFill { get; set; }

    /// <summary>Seconds after a room opens that automatic opponents arrive.</summary>
    public double FillAfterSeconds { get; set; }

    /// <summary>The score an automatic opponent ends with.</summary>
    public long OpponentScore { get; set; }

    /// <summary>Seconds a new room stays lining up (0) before it searches.</summary>
    public double LineUpSeconds { get; set; }

    /// <summary>Seconds after the run time that the room waits for missing uploads before it settles anyway.</summary>
    public double SettleSeconds { get; set; }

    /// <summary>The "result" of "competition/getMatchRule", as JSON text.</summary>
    public string Rules
    {
        get { lock (Gate) return Json.Write(_rules); }
        set { lock (Gate) _rules = Json.Object(value); }
    }

    /// <summary>Queues an opponent who enters the next room of this type at once.</summary>
    public void AddOpponent(int gameType, string uid, string nick, long score, string role = "3")
    {
        lock (Gate)
        {
            if (!_waitingOpponents.TryGetValue(gameType, out var queue)) _waitingOpponents[gameType] = queue = new Queue<MatchPlayer>();
            queue.Enqueue(new MatchPlayer { Uid = uid, NickName = nick, Score = score, Role = role, Uploaded = true, IsOpponent = true });
        }
    }

    /// <summary>A weekly-ranking prize the player collects with "rankinfo/awards" (a JSON list of awards).</summary>
    public void SeedWeeklyAward(string uid, string awardsJson)
    {
        lock (Gate) _weeklyAwards[uid] = (JsonArray)Json.Parse(awardsJson)!;
    }

    /// <summary>A notice entry for the player ("competitionRule/getPVPAward"), as a JSON object.</summary>
    public void SeedNotice(string uid, string noticeJson)
    {
        lock (Gate) Notices(uid).Add(Json.Object(noticeJson));
    }

    /// <summary>A ticket refund waiting for the player ("competitionRule/backAward"), as a JSON list of awards.</summary>
    public void SeedRefund(string uid, string awardsJson)
    {
        lock (Gate) Refunds(uid).Add((JsonArray)Json.Parse(awardsJson)!);
    }

    /// <summary>Adds to a player's weekly winnings in one currency (1 coins, 2 gems).</summary>
    public void SeedWeeklyWon(int propsType, string uid, string nick, long won)
    {
        lock (Gate)
        {
            Weekly(propsType)[uid] = Weekly(propsType).GetValueOrDefault(uid) + won;
            if (!_known.ContainsKey(uid)) _known[uid] = new MatchPlayer { Uid = uid, NickName = nick };
        }
    }

    /// <summary>A fuller hall for looking at the game: coin and gem rooms, and weekly winners in both rankings.</summary>
    public void SeedDemo()
    {
        Rules = """
            {"desc":"Two runners, one track, sixty seconds. The higher score when the time is up wins the room's prize; a tie goes to both as a win. A search that finds nobody returns the ticket.","week_desc":"Every week the runners who won the most coins and gems in match rooms are ranked. The top ten receive prizes on Monday.","rooms":[
            {"name":"Meadow","gameType":1,"propsType":1,"maxUser":2,"waitForMatch":30,"waitForRun":60,"propsRequire":[{"type":1,"name":"coins","num":500}],"propsAwards":[{"place":1,"awards":[{"type":1,"name":"coins","num":900}]},{"place":2,"awards":[{"type":1,"name":"coins","num":100}]}]},
            {"name":"Canyon","gameType":2,"propsType":1,"maxUser":2,"waitForMatch":30,"waitForRun":60,"propsRequire":[{"type":1,"name":"coins","num":2000}],"propsAwards":[{"place":1,"awards":[{"type":1,"name":"coins","num":3600}]}]},
            {"name":"Temple","gameType":3,"propsType":2,"maxUser":2,"waitForMatch":30,"waitForRun":60,"propsRequire":[{"type":2,"name":"gems","num":5}],"propsAwards":[{"place":1,"awards":[{"type":2,"name":"gems","num":9}]}]},
            {"name":"Summit","gameType":4,"propsType":2,"maxUser":2,"waitForMatch":30,"waitForRun":60,"propsRequire":[{"type":2,"name":"gems","num":20}],"propsAwards":[{"place":1,"awards":[{"type":2,"name":"gems","num":36},{"type":3,"name":"gold frame","num":3}]}]}]}
            """;
        string[] names = ["Comet", "Jade Tiger", "Iron Hawk", "Lucky Otter", "Wild Lynx", "Silent Crane", "Brave Panda", "Golden Owl"];
        for (var i = 0; i < names.Length; i++)
        {
            SeedWeeklyWon(1, "2000" + i.ToString(CultureInfo.InvariantCulture), names[i], 1_250_000 / (i + 1));
            SeedWeeklyWon(2, "2000" + i.ToString(CultureInfo.InvariantCulture), names[i], 480 / (i + 1));
        }
        lock (Gate)
            foreach (var (uid, skin) in new[] { ("20000", "1"), ("20001", "2"), ("20002", "3"), ("20003", "4") }) _known[uid].Skin = skin;
    }

    /// <summary>The player's newest room, brought up to the clock; null when the player never joined.</summary>
    public MatchRoom? RoomOf(string uid)
    {
        lock (Gate)
        {
            var room = _rooms.LastOrDefault(r => r.Find(uid) != null);
            if (room != null) Step(room);
            return room;
        }
    }

    /// <summary>Award entries the player has yet to collect, by room.</summary>
    public IReadOnlyList<string> PendingAwardRooms(string uid)
    {
        lock (Gate) return Awards(uid).Select(a => a.RoomId).ToArray();
    }

    /// <summary>Ticket refunds the player has yet to collect.</summary>
    public int PendingRefunds(string uid)
    {
        lock (Gate) return Refunds(uid).Count;
    }

    protected override void ResetState()
    {
        _rooms.Clear();
        _waitingOpponents.Clear();
        _awards.Clear();
        _notices.Clear();
        _refunds.Clear();
        _weekly.Clear();
        _known.Clear();
        _weeklyAwards.Clear();
        _rules = Json.Object(DefaultRules);
        _nextRoom = 0;
        PeopleNum = 57;
        AutoFill = true;
        FillAfterSeconds = 5;
        OpponentScore = 900;
        LineUpSeconds = 0;
        SettleSeconds = 10;
    }

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/competition/getMatchRule", context => Serve(context, "competition/getMatchRule",
            _ => Envelope(0, _rules.DeepClone())));
        routes.MapGet("/competition/getMatchPeopleNum", context => Serve(context, "competition/getMatchPeopleNum",
            _ => Envelope(0, new JsonObject { ["num"] = PeopleNum })));
        foreach (var op in Operations.Keys)
        {
            var path = op;
            routes.MapPost("/" + path, context => Serve(context, path, r => Handle(path, r)));
        }
    }

    protected override string? Verify(StandInRequest request)
    {
        if (request.Method != "POST") return null;
        if (!Operations.TryGetValue(request.Path, out var fields)) return "unknown operation";
        const string Marker = "&checksum=";
        var raw = request.RawBody;
        var at = raw.LastIndexOf(Marker, StringComparison.Ordinal);
        if (at < 0 || raw.Length - at - Marker.Length != 32) return "no checksum at the end of the body";
        var sent = raw[(at + Marker.Length)..];
        if (!sent.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f')) return "checksum is not 32 lower-case hex digits";
        foreach (var field in fields)
            if (!request.Has(field)) return $"missing field \"{field}\"";
        if (request.Field("uid")!.Length == 0) return "empty uid";
        var expected = _checksum.Of(raw[..at].ToLowerInvariant());
        return sent == expected ? null : "checksum mismatch";
    }

    private static StandInReply Envelope(int ret, JsonNode? result)
    {
        var reply = new JsonObject { ["ret"] = ret };
        if (result != null) reply["result"] = result;
        return StandInReply.Json(Json.Write(reply));
    }

    private StandInReply Handle(string path, StandInRequest r)
    {
        var uid = r.Field("uid")!;
        return path switch
        {
            "competition/joinMatch" => Join(r, uid),
            "competition/getRoomStatus" => RoomStatus(r, uid),
            "competition/uploadScore" => Upload(r, uid),
            "competition/getAwardLists" => Envelope(0, new JsonArray(Awards(uid).Select(a => (JsonNode)new JsonObject { ["roomId"] = a.RoomId, ["awards"] = a.Awards.DeepClone() }).ToArray())),
            "competition/getAward" => CollectAward(uid, r.Field("roomId")!),
            "competitionRule/getPVPAward" => Envelope(0, new JsonArray(Notices(uid).Select(n => n.DeepClone()).ToArray())),
            "competitionRule/backAward" => CollectRefunds(uid),
            "rankinfo/weektopn" => WeekRanking(uid, r.Field("propsType")!),
            "rankinfo/awards" => CollectWeeklyAward(uid),
            _ => StandInReply.NotFound,
        };
    }

    private List<(string RoomId, JsonArray Awards)> Awards(string uid) => Get(_awards, uid);

    private List<JsonObject> Notices(string uid) => Get(_notices, uid);

    private List<JsonArray> Refunds(string uid) => Get(_refunds, uid);

    private Dictionary<string, long> Weekly(int propsType)
    {
        if (!_weekly.TryGetValue(propsType, out var table)) _weekly[propsType] = table = new Dictionary<string, long>(StringComparer.Ordinal);
        return table;
    }

    private static List<T> Get<T>(Dictionary<string, List<T>> lists, string uid)
    {
        if (!lists.TryGetValue(uid, out var list)) lists[uid] = list = new List<T>();
        return list;
    }

    private static int IntField(StandInRequest r, string name, int fallback = 0) =>
        int.TryParse(r.Field(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    private static long LongField(StandInRequest r, string name) =>
        long.TryParse(r.Field(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
