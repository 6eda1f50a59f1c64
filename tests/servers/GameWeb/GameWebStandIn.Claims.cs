/*
 * Handle sends a request to one of these methods by its path, and the method reads the form
 * fields, checks them against the held state and answers. Data and Doc return the stored nodes
 * themselves, so writing to one changes what later requests on that path read. Mission ids, the
 * nickname, free draws and the year gift sit in properties beside the documents, and ResetState
 * restores both. Refusals travel as ordinary 200 replies whose JSON code or msg tells the outcome.
 * Checks come before writes to the balances and counts, so a refused claim leaves those as they
 * were.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Servers.GameWeb;

// The paths that change what the service holds: mission claims and key exchanges, nicknames, championship
// scores and prizes, the collection exchange, phone-card fragments, gift packs, draws and the daily gifts.
public sealed partial class GameWebStandIn
{
    private StandInReply SubmitTask(StandInRequest r)
    {
        if (!int.TryParse(r.Field("taskid"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var taskId))
            return Reply("""{"msg":"Taskid is error","code":0}""");
        var data = Data("everyday/task")!;
        // Checked before either lookup, because ordinary and extra missions share this one set of
        // claimed ids.
        if (ClaimedTasks.Contains(taskId)) return Reply("""{"msg":"Task already awarded","code":5019}""");
        // The position matters, not just the match: row 2 of "task" is paid by entry 2 of
        // "taskaward". Reordering one list without the other pays the wrong award.
        var row = IndexOf(Values(data["task"]), v => Json.Int(v) == taskId);
        if (row >= 0)
        {
            ClaimedTasks.Add(taskId);
            // A row with no matching award object still counts as claimed and succeeds, with the
            // key count unchanged.
            if (data["taskaward"] is JsonArray awards && row < awards.Count && awards[row] is JsonObject award && award["key"] is { } keys)
                data["keynum"] = Json.Int(data["keynum"]) + Json.Int(keys);
            return Reply(new JsonObject { ["msg"] = "success", ["code"] = 0, ["data"] = new JsonObject { ["keynum"] = Json.Int(data["keynum"]) } });
        }
        // Extra missions are named by the property names of "extratask", and the property's
        // position picks the entry in "extraaward".
        var special = data["extratask"] is JsonObject extra ? IndexOf(extra.Select(kv => kv.Key), k => k == taskId.ToString(CultureInfo.InvariantCulture)) : -1;
        if (special < 0) return Reply("""{"msg":"Taskid is error","code":0}""");
        ClaimedTasks.Add(taskId);
        long gems = 0;
        // The gift's values are summed whatever their names, so values of 10 and 20 answer 30. The
        // sum is only reported; no balance is stored here.
        if (data["extraaward"] is JsonArray extraAwards && special < extraAwards.Count && extraAwards[special] is JsonObject gift)
            foreach (var kv in gift) gems += Json.Int(kv.Value);
        return Reply(new JsonObject { ["msg"] = "success", ["code"] = 0, ["data"] = new JsonObject { ["diamond"] = gems } });
    }

    private StandInReply KeyConversion(StandInRequest r)
    {
        var data = Data("everyday/task")!;
        var goodsId = r.Field("goodsid");
        // Json.Text lets an id stored as a number or as text match the field. A missing field is
        // null and matches nothing, since Text gives "" for an absent id.
        var goods = (data["goods"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(g => Json.Text(g["goodsid"]) == goodsId);
        if (goods == null) return Reply("""{"msg":"Goods changed","code":6003}""");
        var price = Json.Int(goods["keynum"]);
        var keys = Json.Int(data["keynum"]);
        if (keys < price) return Reply("""{"msg":"Not enough keys","code":6001}""");
        data["keynum"] = keys - price;
        return Reply(new JsonObject { ["msg"] = "success", ["code"] = 0, ["data"] = new JsonObject { ["keynum"] = keys - price } });
    }

    private StandInReply ReadChampionship(string? sortId)
    {
        // The nickname goes into a clone, so the stored document keeps its own "nick" and a later
        // change of Nick shows at once.
        var doc = (JsonObject)Doc("challenge/readactivity", sortId).DeepClone();
        if (doc["data"] is JsonObject data && Nick.Length > 0) data["nick"] = Nick;
        return Reply(doc);
    }

    private StandInReply SetNick(string nick)
    {
        if (nick.Trim().Length == 0) return Reply("""{"code":1}""");
        Nick = nick;
        return Reply("""{"code":0}""");
    }

    private StandInReply SubmitScore(StandInRequest r, string? sortId)
    {
        // With a sortid, the first submission makes a separate copy, which keeps one
        // championship's totals out of the others. Without one, the path's own document is
        // changed.
        var doc = Doc("challenge/submitscore", sortId, create: sortId != null);
        if (doc["data"] is JsonObject data && long.TryParse(r.Field("score"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score))
        {
            // "integral" holds the latest score and "sumintegral" the running total: from zero,
            // scores of 100 and then 50 leave 50 and 150. An unreadable score changes neither, yet
            // the document is still returned.
            data["integral"] = score;
            data["sumintegral"] = Json.Int(data["sumintegral"]) + score;
        }
        return Reply(doc);
    }

    private StandInReply ClaimChampionshipPrize(StandInRequest r)
    {
        // The copy made per sortid means claiming one prize leaves the others open; "canget" must
        // be 1 and becomes 2, so a repeat gets 2015.
        var data = Doc("challenge/getawardinfo", r.Field("sortid"), create: true)["data"] as JsonObject;
        if (data == null || Json.Int(data["canget"]) != 1) return Reply("""{"code":2015}""");
        data["canget"] = 2;
        return Reply("""{"code":0}""");
    }

    private StandInReply SubmitExchange(StandInRequest r)
    {
        if (!decimal.TryParse(r.Field("money"), NumberStyles.Number, CultureInfo.InvariantCulture, out var money) || money <= 0)
            return Reply("""{"msg":"redpacket is empty"}""");
        var read = Data("redpacket/read")!;
        // The balance is stored as text, so "10" plus 1.5 becomes "11.5".
        read["money"] = Json.Plain(Json.Decimal(read["money"]) + money);
        return Reply("""{"msg":"success"}""");
    }

    private StandInReply ExchangeGoods(StandInRequest r)
    {
        var goodsId = r.Field("goodsid")!;
        var activity = Data("redpacket/activity")?["list"] as JsonObject;
        var goods = (activity?["goods"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(g => Json.Text(g["goodsid"]) == goodsId);
        if (goods == null) return Reply("""{"code":1,"msg":"No such goods"}""");
        var limits = Data("redpacket/readLimit")!;
        // Goods with no entry in the limits document have no stock limit. This refusal and the
        // next carry code 0 just as success does, so only msg tells them apart.
        if (limits[goodsId] != null && Json.Int(limits[goodsId]) <= 0) return Reply("""{"code":0,"msg":"Award is full!"}""");
        var counts = Data("redpacket/readnum")!;
        // A missing "num" falls back to the largest long, which in effect means no cap on
        // exchanges.
        if (Json.Int(counts["usenum"]) >= Json.Int(counts["num"], long.MaxValue)) return Reply("""{"code":0,"msg":"This user has change!"}""");
        var read = Data("redpacket/read")!;
        var price = Json.Decimal(goods["money"]);
        var held = Json.Decimal(read["money"]);
        if (held < price) return Reply("""{"code":2002,"msg":"Not enough"}""");
        // Balance, stock and use count change together, only after the last check has passed.
        read["money"] = Json.Plain(held - price);
        if (limits[goodsId] != null) limits[goodsId] = Json.Plain(Json.Int(limits[goodsId]) - 1);
        counts["usenum"] = Json.Plain(Json.Int(counts["usenum"]) + 1);
        return Reply("""{"code":0,"msg":"success"}""");
    }

    /// <summary>"debris" = "1:a,2:b,3:c,4:d", added to the held counts.</summary>
    private StandInReply SubmitFragments(StandInRequest r)
    {
        var held = Data("entity/readEntityActivity")?["userInfo"] as JsonObject;
        if (held == null) return Reply("""{"code":1}""");
        // Amounts are gathered first, so one malformed part refuses the whole request with no
        // count changed. Repeated kinds add up: "1:2,1:3" adds 5 to kind 1.
        var add = new Dictionary<string, long>();
        foreach (var part in r.Field("debris")!.Split(','))
        {
            var kv = part.Split(':');
            if (kv.Length != 2 || !long.TryParse(kv[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || kv[0] is not ("1" or "2" or "3" or "4"))
                return Reply("""{"code":1}""");
            add[kv[0]] = add.GetValueOrDefault(kv[0]) + n;
        }
        foreach (var kv in add) held[kv.Key] = Json.Plain(Json.Int(held[kv.Key]) + kv.Value);
        return Reply(Doc("entity/submit", null));
    }

    private StandInReply ClaimPhoneCard()
    {
        var held = Data("entity/readEntityActivity")?["userInfo"] as JsonObject;
        string[] kinds = ["1", "2", "3", "4"];
        // One card costs one fragment of each kind: counts of 2, 1, 1, 3 become 1, 0, 0, 2, and
        // the next claim is refused.
        if (held == null || kinds.Any(k => Json.Int(held[k]) < 1)) return Reply("""{"code":1}""");
        foreach (var k in kinds) held[k] = Json.Plain(Json.Int(held[k]) - 1);
        held["receiveNum"] = Json.Plain(Json.Int(held["receiveNum"]) + 1);
        return Reply("""{"code":0}""");
    }

    private StandInReply ClaimGiftPack(StandInRequest r)
    {
        var giftId = Json.Int(JsonValue.Create(r.Field("giftid")), -1);
        var packs = Data("newgift/readgiftinfo")?["giftinfo"] as JsonObject;
        // The fallbacks differ (-1 and -2) so that an unreadable giftid cannot match a pack
        // without an id.
        var pack = packs?.Select(kv => kv.Value).OfType<JsonObject>().FirstOrDefault(p => Json.Int(p["giftboxId"], -2) == giftId);
        if (pack == null || Json.Int(pack["statu"]) != 0) return Reply("""{"code":1}""");
        // A pack whose "repeattype" is "Y" keeps "statu" 0 and can be claimed again.
        if (Json.Text(pack["repeattype"]) != "Y") pack["statu"] = 1;
        return Reply("""{"code":0}""");
    }

    private StandInReply Draw(StandInRequest r, bool use)
    {
        if (!int.TryParse(r.Field("type"), NumberStyles.None, CultureInfo.InvariantCulture, out var box) || !FreeDraws.TryGetValue(box, out var free))
            return Reply("""{"code":1}""");
        if (!free) return Reply("""{"code":1}""");
        // Only a call with use set spends the free draw; the other path just asks whether there is
        // one.
        if (use) FreeDraws[box] = false;
        return Reply("""{"code":0}""");
    }

    private StandInReply ClaimLoginAward(StandInRequest r)
    {
        var last = (Data("award/login")?["list"] as JsonArray)?.LastOrDefault() as JsonObject;
        // Only the last entry of the list can be claimed, and one without "canget" counts as open.
        // Writing 0 below closes it.
        var claimable = last != null && (last["canget"] == null || Json.Int(last["canget"]) != 0);
        if (!claimable || Json.Int(JsonValue.Create(r.Field("awardcount")), -1) != Json.Int(last!["award"])) return Reply("""{"code":1}""");
        last["canget"] = 0;
        return Reply("""{"code":0}""");
    }

    private StandInReply ClaimYearGift()
    {
        if (!YearGiftClaimable) return Reply("""{"code":1}""");
        YearGiftClaimable = false;
        return Reply("""{"code":0}""");
    }

    private static IEnumerable<JsonNode?> Values(JsonNode? node) => node switch
    {
        JsonObject o => o.Select(kv => kv.Value),
        JsonArray a => a,
        _ => [],
    };

    /// <summary>
    /// Returns the zero-based position of the first match, or -1, for callers that index a parallel
    /// award list.
    /// </summary>
    private static int IndexOf<T>(IEnumerable<T> items, Func<T, bool> match)
    {
        var i = 0;
        foreach (var item in items)
        {
            if (match(item)) return i;
            i++;
        }
        return -1;
    }
}
