using System.Globalization;
using System.Text.Json.Nodes;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Servers.Match;

// Rooms: joining, the state poll, the score upload, settling with awards, notices and weekly winnings, and the
// refund of a room that never filled.
public sealed partial class MatchStandIn
{
    /// <summary>Net code of a refused join (unknown room type).</summary>
    public const int ApplyFailed = 2;

    /// <summary>Net code of a join while the player's last room is still running.</summary>
    public const int ApplyTooQuick = 3;

    /// <summary>Net code of a poll, upload or claim that names no room or award of the player.</summary>
    public const int NoSuchRoom = 1;

    /// <summary>
    /// Reads the rules as they stand now; an open room keeps the rule object it was created with,
    /// even if Rules is replaced meanwhile.
    /// </summary>
    private JsonObject? RuleOf(int gameType) =>
        (_rules["rooms"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(r => Json.Int(r["gameType"], -1) == gameType);

    private StandInReply Join(StandInRequest r, string uid)
    {
        var gameType = IntField(r, "gameType", -1);
        var rule = RuleOf(gameType);
        if (rule == null) return Envelope(ApplyFailed, null);
        var last = _rooms.LastOrDefault(x => x.Find(uid) != null);
        if (last != null)
        {
            // The stored Status may be stale, so the old room is stepped first; otherwise a match
            // whose time has run out would still block this join.
            Step(last);
            if (!last.IsSettled) return Envelope(ApplyTooQuick, null);
        }
        var now = Clock.UtcNow;
        // Step sits inside the filter on purpose: it may fill or time out a candidate, so Status
        // is tested only after it.
        var room = _rooms.FirstOrDefault(x => x.GameType == gameType && !x.IsSettled && x.FullUtc == null && Step(x) && x.Status is 0 or 1);
        if (room == null)
        {
            room = new MatchRoom
            {
                RoomId = "r" + (++_nextRoom).ToString(CultureInfo.InvariantCulture),
                GameType = gameType,
                Rule = rule,
                CreatedUtc = now,
                MaxUser = (int)Math.Max(1, Json.Int(rule["maxUser"], 2)),
                WaitForMatchSeconds = Json.Int(rule["waitForMatch"], 30),
                WaitForRunSeconds = Json.Int(rule["waitForRun"], 60),
                Status = LineUpSeconds > 0 ? 0 : 1,
            };
            _rooms.Add(room);
        }
        // Verify has already refused a join that lacks any of these fields, so the lookups cannot
        // give null here.
        var player = new MatchPlayer
        {
            Uid = uid,
            NickName = r.Field("nickName")!,
            Role = r.Field("role")!,
            Ride = r.Field("ride")!,
            Pet = r.Field("pet")!,
            Skin = r.Field("skin")!,
        };
        room.Players.Add(player);
        _known[uid] = player;
        // Queued opponents enter at once, up to the free places; the rest stay queued for a later
        // room of this type. Counting Arriving too keeps the total within MaxUser.
        if (_waitingOpponents.TryGetValue(gameType, out var queue))
            while (room.Players.Count + room.Arriving.Count < room.MaxUser && queue.Count > 0) room.Players.Add(queue.Dequeue());
        if (AutoFill)
        {
            var at = now.AddSeconds(FillAfterSeconds);
            // Each added opponent raises both i and the count behind n. With maxUser 2 and one
            // player, a single pass adds "Rival 1" with uid "90001".
            for (var i = room.Players.Count + room.Arriving.Count; i < room.MaxUser; i++)
            {
                var n = (room.Players.Count + room.Arriving.Count).ToString(CultureInfo.InvariantCulture);
                room.Arriving.Add((at, new MatchPlayer { Uid = "9000" + n, NickName = "Rival " + n, Role = "3", Score = OpponentScore, Uploaded = true, IsOpponent = true }));
            }
        }
        // Starts a room that this join filled right away, so its run time counts from now and not
        // from the next poll.
        Step(room);
        return Envelope(0, new JsonObject());
    }

    private StandInReply RoomStatus(StandInRequest r, string uid)
    {
        var room = _rooms.LastOrDefault(x => x.Find(uid) != null);
        if (room == null) return Envelope(NoSuchRoom, null);
        Step(room);
        var me = room.Find(uid)!;
        // A polled score can only raise the running one, and it stops counting once the final
        // score is uploaded.
        if (room.Status == 3 && !me.Uploaded) me.Score = Math.Max(me.Score, LongField(r, "score"));
        var result = new JsonObject { ["matchStatus"] = room.Status };
        if (room.Status != 0)
        {
            result["roomId"] = room.RoomId;
            result["maxUser"] = room.MaxUser;
            result["userList"] = new JsonArray(room.Players.Select(p => (JsonNode)new JsonObject
            {
                ["uid"] = p.Uid,
                ["nickName"] = p.NickName,
                ["role"] = p.Role,
                ["ride"] = p.Ride,
                ["pet"] = p.Pet,
                ["skin"] = p.Skin,
                ["score"] = p.Score,
            }).ToArray());
        }
        return Envelope(0, result);
    }

    private StandInReply Upload(StandInRequest r, string uid)
    {
        var room = _rooms.LastOrDefault(x => x.Find(uid) != null);
        if (room == null) return Envelope(NoSuchRoom, null);
        Step(room);
        var me = room.Find(uid)!;
        if (room.Status != 3 || me.Uploaded) return Envelope(NoSuchRoom, null);
        // The final score replaces the polled one even when it is lower; text that does not parse
        // counts as 0.
        me.Score = LongField(r, "score");
        me.Uploaded = true;
        if (room.Players.All(p => p.Uploaded)) Settle(room);
        return Envelope(0, null);
    }

    /// <summary>Brings a room up to the clock: opponents arrive, a full room plays, time runs out. Always true.</summary>
    private bool Step(MatchRoom room)
    {
        if (room.IsSettled) return true;
        var now = Clock.UtcNow;
        var filled = now;
        for (var i = 0; i < room.Arriving.Count;)
        {
            var (at, player) = room.Arriving[i];
            // An arrival due at or after the end of the search is ignored, so a late poll cannot
            // fill a room that should have timed out.
            if (at <= now && !room.IsFull && at < room.CreatedUtc.AddSeconds(room.WaitForMatchSeconds))
            {
                room.Players.Add(player);
                room.Arriving.RemoveAt(i);
                filled = at;
            }
            else i++;
        }
        if (room.FullUtc == null && room.IsFull)
        {
            // A room full since an earlier moment than this poll plays from that moment.
            room.FullUtc = filled;
            // Drops opponents whose place was taken, for example by a second player who joined
            // before they were due.
            room.Arriving.Clear();
        }
        if (room.FullUtc is { } full)
        {
            room.Status = 3;
            // With the default rules and settings, an opponent due 5 seconds after the join fills
            // the room then, and it settles 60 + 10 seconds later, at 75. One late poll can do
            // both steps.
            if (now >= full.AddSeconds(room.WaitForRunSeconds + SettleSeconds)) Settle(room);
            return true;
        }
        if (now >= room.CreatedUtc.AddSeconds(room.WaitForMatchSeconds))
        {
            TimeOut(room);
            return true;
        }
        room.Status = now < room.CreatedUtc.AddSeconds(LineUpSeconds) ? 0 : 1;
        return true;
    }

    private void TimeOut(MatchRoom room)
    {
        room.Status = 2;
        // Only the last entry of "propsRequire" is refunded. It is cloned per player because a
        // JsonNode can have just one parent.
        var ticket = (room.Rule["propsRequire"] as JsonArray)?.LastOrDefault();
        foreach (var p in room.Players.Where(p => !p.IsOpponent))
            if (ticket != null) Refunds(p.Uid).Add(new JsonArray(ticket.DeepClone()));
    }

    private void Settle(MatchRoom room)
    {
        // Set first, this makes IsSettled true, so later Steps return early and awards are not
        // handed out twice.
        room.Status = 4;
        // Equal scores rank by order of entry: at 900 each, whoever entered first takes place 1.
        var order = room.Players.Select((p, i) => (p, i)).OrderByDescending(x => x.p.Score).ThenBy(x => x.i).Select(x => x.p).ToList();
        var propsType = (int)Json.Int(room.Rule["propsType"], 1);
        var stamp = new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        for (var place = 1; place <= order.Count; place++)
        {
            var p = order[place - 1];
            p.Place = place;
            if (p.IsOpponent) continue;
            // A place without an entry in "propsAwards" gets no award, notice or weekly winnings.
            var prize = (room.Rule["propsAwards"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(a => Json.Int(a["place"]) == place)?["awards"] as JsonArray;
            if (prize == null || prize.Count == 0) continue;
            Awards(p.Uid).Add((room.RoomId, (JsonArray)prize.DeepClone()));
            Notices(p.Uid).Add(new JsonObject
            {
                ["awardType"] = 1,
                ["award_time"] = stamp,
                ["nickName"] = room.Players.FirstOrDefault(o => o != p)?.NickName ?? "",
                ["position"] = place,
                ["awards"] = prize.DeepClone(),
            });
            // Only awards in the room's own currency count for the week: with propsType 2, a prize
            // of 36 of type 2 and 3 of type 3 adds 36.
            var won = prize.OfType<JsonObject>().Where(a => Json.Int(a["type"]) == propsType).Sum(a => Json.Int(a["num"]));
            if (won > 0) Weekly(propsType)[p.Uid] = Weekly(propsType).GetValueOrDefault(p.Uid) + won;
        }
    }

    private StandInReply CollectAward(string uid, string roomId)
    {
        var list = Awards(uid);
        var at = list.FindIndex(a => a.RoomId == roomId);
        if (at < 0) return Envelope(NoSuchRoom, null);
        // Removing the entry makes an award collectable once; a repeated claim gets NoSuchRoom.
        list.RemoveAt(at);
        return Envelope(0, null);
    }

    private StandInReply CollectRefunds(string uid)
    {
        var list = Refunds(uid);
        // ToArray builds the reply before the list is cleared; a lazy query would find it empty.
        var result = new JsonArray(list.Select(a => (JsonNode)new JsonObject { ["awards"] = a.DeepClone() }).ToArray());
        list.Clear();
        return Envelope(0, result);
    }

    private StandInReply WeekRanking(string uid, string propsTypeText)
    {
        // NumberStyles.None admits digits only, so signs and spaces fail too. Such a type gets an
        // empty ranking that echoes the text, not an error code.
        if (!int.TryParse(propsTypeText, NumberStyles.None, CultureInfo.InvariantCulture, out var propsType) || propsType is not (1 or 2))
            return Envelope(0, new JsonObject { ["propsType"] = propsTypeText, ["wonNum"] = 0, ["myPostion"] = 0, ["userList"] = new JsonArray() });
        var ranked = Weekly(propsType).OrderByDescending(kv => kv.Value).ThenBy(kv => kv.Key, StringComparer.Ordinal).ToList();
        // The place is sought in the whole ranking while the list stops at ten: a player in 12th
        // place gets 12 but is not listed. An unranked player has index -1 and so reports 0.
        var mine = ranked.FindIndex(kv => kv.Key == uid);
        var list = new JsonArray();
        for (var i = 0; i < ranked.Count && i < 10; i++)
        {
            var who = _known.GetValueOrDefault(ranked[i].Key) ?? new MatchPlayer { Uid = ranked[i].Key };
            list.Add(new JsonObject
            {
                ["userinfo"] = new JsonObject { ["uid"] = who.Uid, ["nickName"] = who.NickName, ["role"] = who.Role, ["ride"] = who.Ride, ["pet"] = who.Pet, ["skin"] = who.Skin },
                ["wonNum"] = ranked[i].Value,
                ["position"] = i + 1,
            });
        }
        return Envelope(0, new JsonObject
        {
            ["propsType"] = propsType,
            ["wonNum"] = mine < 0 ? 0 : ranked[mine].Value,
            ["myPostion"] = mine + 1,
            ["userList"] = list,
        });
    }

    private StandInReply CollectWeeklyAward(string uid)
    {
        // Remove hands over the prize and forgets it in one step, so a second claim gets an empty
        // list, still with code 0.
        var awards = _weeklyAwards.Remove(uid, out var a) ? a : new JsonArray();
        return Envelope(0, new JsonObject { ["awards"] = awards });
    }
}
