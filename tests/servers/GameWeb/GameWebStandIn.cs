using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Servers.GameWeb;

/// <summary>
/// The game web service: every path is a form POST whose checksum is rebuilt from the decoded fields and
/// compared; a refused request gets 403 with an empty body and is recorded. Replies come from documents a test
/// can seed (<see cref="Seed"/>, <see cref="Edit"/>) and read back (<see cref="Document"/>); the claims, exchanges
/// and submissions change those documents as a live service would.
/// </summary>
public sealed partial class GameWebStandIn : StandInService
{
    private readonly Checksum _checksum;
    private readonly Dictionary<string, JsonObject> _documents = new(StringComparer.Ordinal);

    public GameWebStandIn(Checksum checksum, StandInClock clock) : base("gws", clock)
    {
        _checksum = checksum;
        ResetState();
    }

    /// <summary>Mission ids claimed (the "taskid" values), so a second claim is refused.</summary>
    public HashSet<int> ClaimedTasks { get; } = new();

    /// <summary>The nickname the service knows for the player; empty = none registered.</summary>
    public string Nick { get; set; } = "";

    /// <summary>Whether the next draw of a box (1 coin box, 2 gem box) is free.</summary>
    public Dictionary<int, bool> FreeDraws { get; } = new();

    /// <summary>Whether the year gift can be claimed.</summary>
    public bool YearGiftClaimable { get; set; }

    /// <summary>The key count held by the service (the missions reply's "keynum").</summary>
    public int Keys
    {
        get { lock (Gate) return (int)Json.Int(Data("everyday/task")?["keynum"]); }
        set { lock (Gate) Data("everyday/task")!["keynum"] = value; }
    }

    /// <summary>The reply document of a path, as JSON text; <paramref name="key"/> picks a per-mode or per-championship one.</summary>
    public string Document(string path, string? key = null)
    {
        lock (Gate) return Json.Write(Doc(Normalise(path), key));
    }

    /// <summary>Replaces the reply document of a path (for one mode "type" or championship "sortid" when a key is given).</summary>
    public void Seed(string path, string json, string? key = null)
    {
        var doc = Json.Object(json);
        lock (Gate) _documents[DocKey(Normalise(path), key)] = doc;
    }

    /// <summary>Changes the reply document of a path in place (a keyed copy is made from the path's own one first).</summary>
    public void Edit(string path, Action<JsonObject> edit, string? key = null)
    {
        lock (Gate) edit(Doc(Normalise(path), key, create: true));
    }

    protected override void ResetState()
    {
        _documents.Clear();
        foreach (var kv in GameWebDefaults.Replies) _documents[kv.Key] = Json.Object(kv.Value);
        DateDefaults();
        PointBundles();
        ClaimedTasks.Clear();
        Nick = "Runner";
        FreeDraws.Clear();
        FreeDraws[1] = true;
        FreeDraws[2] = true;
        YearGiftClaimable = true;
    }

    internal void Map(IEndpointRouteBuilder routes)
    {
        foreach (var path in GameWebPaths.All)
        {
            var p = path;
            routes.MapPost("/" + p.Path, context => Serve(context, p.Path, r => Handle(p, r)));
        }
    }

    protected override string? Verify(StandInRequest request)
    {
        var path = GameWebPaths.Find(request.Path);
        if (path == null) return "unknown path";
        foreach (var field in path.Fields)
            if (!request.Has(field)) return $"missing field \"{field}\"";
        var userId = request.Field("userid")!;
        if (userId.Length == 0) return "empty userid";
        if (!int.TryParse(userId, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)) return "userid is not a decimal integer";
        var expected = _checksum.Of(path.SignedText(f => request.Field(f) ?? ""));
        return request.Field("checksum") == expected ? null : "checksum mismatch";
    }

    private static string DocKey(string path, string? key) => key == null ? path : path + "#" + key;

    /// <summary>The field that picks a keyed document on this path, if any.</summary>
    private static string? KeyField(string path) => path switch
    {
        "game/getplaymodesetting" => "type",
        "challenge/readactivity" or "challenge/getawardinfo" or "challenge/getrankinfo" or "challenge/submitscore" => "sortid",
        _ => null,
    };

    private JsonObject Doc(string path, string? key, bool create = false)
    {
        if (key != null && _documents.TryGetValue(DocKey(path, key), out var keyed)) return keyed;
        if (!_documents.TryGetValue(path, out var doc)) throw new ArgumentException("No such game web path: " + path);
        if (key == null || !create) return doc;
        var copy = (JsonObject)doc.DeepClone();
        _documents[DocKey(path, key)] = copy;
        return copy;
    }

    private JsonObject? Data(string path, string? key = null) => Doc(path, key)["data"] as JsonObject;

    private static StandInReply Reply(string json) => StandInReply.Json(json);

    private static StandInReply Reply(JsonNode node) => StandInReply.Json(Json.Write(node));

    private StandInReply Handle(GameWebPath path, StandInRequest r)
    {
        var keyField = KeyField(path.Path);
        var key = keyField == null ? null : r.Field(keyField);
        return path.Path switch
        {
            "everyday/submitTask" => SubmitTask(r),
            "everyday/conversion" => KeyConversion(r),
            "challenge/readactivity" => ReadChampionship(key),
            "competition/checknickregister" => Nick.Length == 0 ? Reply("""{"code":1}""") : Reply(new JsonObject { ["code"] = 0, ["data"] = new JsonObject { ["nick"] = Nick } }),
            "challenge/resetchallengesnick" or "competition/registernick" => SetNick(r.Field("nick")!),
            "challenge/submitscore" => SubmitScore(r, key),
            "challenge/submittel" => ClaimChampionshipPrize(r),
            "redpacket/submit" => SubmitExchange(r),
            "redpacket/conversion" => ExchangeGoods(r),
            "entity/submit" => SubmitFragments(r),
            "entity/submitTel" => ClaimPhoneCard(),
            "newgift/getgiftawards" => ClaimGiftPack(r),
            "game/drawnum" => Draw(r, use: false),
            "game/drawuse" => Draw(r, use: true),
            "award/getaward" => ClaimLoginAward(r),
            "game/readYearGift" => Reply(YearGiftClaimable ? """{"code":0}""" : """{"code":1}"""),
            "game/yearGift" => ClaimYearGift(),
            _ => Reply(Doc(path.Path, key)),
        };
    }
}
