using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Matches;

// Reading the match replies into the client's records. A missing key or a value that does not parse throws and
// stops the reading where it is; what was stored before stays. A non-zero "ret" is stored as the net code and
// leaves the payload unread.
public sealed partial class PVPController
{
    private static object? Get(IDictionary<string, object?> obj, string key) =>
        obj.TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"no \"{key}\"");

    private static int Int(object? value) =>
        int.Parse(JsonValue.Text(value), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static int Int(IDictionary<string, object?> obj, string key) => Int(Get(obj, key));

    private static string Text(IDictionary<string, object?> obj, string key) => JsonValue.Text(Get(obj, key));

    private static IDictionary<string, object?> Obj(object? value) =>
        value as IDictionary<string, object?> ?? throw new InvalidCastException("not an object");

    private static IList<object?> List(object? value) =>
        value as IList<object?> ?? throw new InvalidCastException("not a list");

    /// <summary>Empties a list, or creates it when absent.</summary>
    private static List<T> Renew<T>(ref List<T>? list)
    {
        if (list == null) list = new List<T>();
        else list.Clear();
        return list;
    }

    /// <summary>The reply's "ret": 0 when absent; a non-zero code is stored as the net code.</summary>
    private int ReadRet(IDictionary<string, object?> reply)
    {
        if (!reply.TryGetValue("ret", out var value)) return 0;
        var code = Int(value);
        if (code != 0) m_netCode = code;
        return code;
    }

    private static PVPProp ReadProp(object? entry, bool withName = true)
    {
        var o = Obj(entry);
        var prop = new PVPProp { m_type = Int(o, "type") };
        if (withName) prop.m_name = Text(o, "name");
        prop.m_num = ReadAmount(prop.m_type, Get(o, "num"));
        return prop;
    }

    // A ticket, prize or refund amount: whole, not negative, and no more than one reply may carry of its kind.
    private static int ReadAmount(int type, object? value) => type switch
    {
        (int)PVPPropType.Coin => ServerAmount.Read(value, 0, ServerAmount.MaxCoins, "num"),
        (int)PVPPropType.Gem => ServerAmount.Read(value, 0, ServerAmount.MaxGems, "num"),
        _ => ServerAmount.Read(value, 0, ServerAmount.MaxCount, "num"),
    };

    private static void ReadBase(IDictionary<string, object?> o, PVPPlayerBaseInfo info)
    {
        info.m_uid = Text(o, "uid");
        info.m_name = Text(o, "nickName");
        info.m_role = Text(o, "role");
        info.m_ride = Text(o, "ride");
        info.m_pet = Text(o, "pet");
        info.m_skin = Text(o, "skin");
    }

    internal void SetRoomInfo(IDictionary<string, object?> reply)
    {
        if (ReadRet(reply) != 0) return;
        var result = Obj(Get(reply, "result"));
        m_rule = Text(result, "desc");
        m_rankRule = Text(result, "week_desc");
        if (!result.TryGetValue("rooms", out var roomsValue) || roomsValue == null) return;
        var rooms = List(roomsValue);
        if (rooms.Count == 0) return;
        // the rooms are replaced only by a reply that reads whole, so a bad one leaves the known rooms
        var list = new List<PVPRoomInfo>(rooms.Count);
        foreach (var entry in rooms)
        {
            var o = Obj(entry);
            var room = new PVPRoomInfo
            {
                m_name = Text(o, "name"),
                m_gameType = Int(o, "gameType"),
                m_propType = Int(o, "propsType"),
                m_maxPlayerNum = ServerAmount.Read(Get(o, "maxUser"), 2, 100, "maxUser"),
                m_matchTime = ServerAmount.Read(Get(o, "waitForMatch"), 1, 3600, "waitForMatch"),
                m_runTime = ServerAmount.Read(Get(o, "waitForRun"), 1, 3600, "waitForRun"),
                m_ticket = new PVPProp(),
                m_awardList = new List<PVPRoomAward>(),
            };
            // Each entry overwrites the ticket, so the last one decides.
            foreach (var require in List(Get(o, "propsRequire")))
            {
                var r = Obj(require);
                room.m_ticket.m_type = Int(r, "type");
                room.m_ticket.m_name = Text(r, "name");
                room.m_ticket.m_num = ReadAmount(room.m_ticket.m_type, Get(r, "num"));
            }
            foreach (var place in List(Get(o, "propsAwards")))
            {
                var p = Obj(place);
                var award = new PVPRoomAward { m_rank = Int(p, "place"), m_list = new List<PVPProp>() };
                foreach (var prize in List(Get(p, "awards"))) award.m_list.Add(ReadProp(prize));
                room.m_awardList.Add(award);
            }
            list.Add(room);
        }
        m_roomList = list;
    }

    /// <summary>The most players the hall shows as matching.</summary>
    public const int MaxPlayerSum = 1_000_000;

    /// <summary>Reads the player count; true when the count event is due.</summary>
    internal bool SetPlayerSum(IDictionary<string, object?> reply)
    {
        if (ReadRet(reply) != 0) return false;
        if (reply.TryGetValue("result", out var result)) m_playerSum = ServerAmount.Read(Get(Obj(result), "num"), 0, MaxPlayerSum, "num");
        return true;
    }

    internal void SetApplyPlay(IDictionary<string, object?> reply)
    {
        ReadRet(reply);
        if (reply.ContainsKey("result")) m_competitionInfo ??= new PVPCompetitionInfo();
    }

    internal void SetRoomState(IDictionary<string, object?> reply)
    {
        var match = m_competitionInfo ??= new PVPCompetitionInfo();
        if (ReadRet(reply) != 0) return;
        var result = Obj(Get(reply, "result"));
        if (result.Count == 0) return;
        // Read whole before anything is stored: a reply that does not read leaves the match as it was, so a
        // garbage state can neither start a match nor end a search.
        var state = ServerAmount.Read(Get(result, "matchStatus"), (int)CompetitionState.LineUp, (int)CompetitionState.GameOver, "matchStatus");
        if (state == (int)CompetitionState.LineUp)
        {
            match.m_state = state;
            return;
        }
        var roomId = Text(result, "roomId");
        List<PVPPlayerInfo>? players = null;
        var listNull = false;
        if (result.TryGetValue("userList", out var usersValue))
        {
            if (usersValue == null) listNull = true;
            else
            {
                var users = List(usersValue);
                if (users.Count > 0)
                {
                    players = new List<PVPPlayerInfo>(users.Count);
                    foreach (var entry in users)
                    {
                        var o = Obj(entry);
                        var player = new PVPPlayerInfo();
                        ReadBase(o, player.m_base);
                        player.m_score = ServerAmount.Read(Get(o, "score"), 0, int.MaxValue, "score");
                        players.Add(player);
                    }
                }
            }
        }
        // The service may report play before every rival has arrived: the search goes on until the room is full,
        // with the player and a rival in it.
        var full = false;
        if (m_state == PVPState.Search && state == (int)CompetitionState.Play)
        {
            var maxUser = ServerAmount.Read(Get(result, "maxUser"), 2, 100, "maxUser");
            var list = players ?? match.m_playerList;
            full = list != null && list.Count == maxUser && list.Exists(p => p.m_base.m_uid == UserId) && list.Exists(p => p.m_base.m_uid != UserId);
        }
        match.m_state = m_state == PVPState.Search && state == (int)CompetitionState.Play && !full ? (int)CompetitionState.Search : state;
        match.m_roomID = roomId;
        if (listNull || players == null) return;
        var stored = Renew(ref match.m_playerList);
        stored.AddRange(players);
    }

    internal void SetAwardList(IDictionary<string, object?> reply)
    {
        Renew(ref m_awardList);
        if (ReadRet(reply) != 0) return;
        var list = new List<PVPCompetitionAward>();
        foreach (var entry in List(Get(reply, "result")))
        {
            var o = Obj(entry);
            var award = new PVPCompetitionAward { m_roomID = Text(o, "roomId") };
            var awards = Get(o, "awards");
            if (awards == null) continue;
            award.m_awards = new List<PVPProp>();
            foreach (var prize in List(awards)) award.m_awards.Add(ReadProp(prize));
            list.Add(award);
        }
        m_awardList!.AddRange(list);
    }

    internal void SetNoticeList(IDictionary<string, object?> reply)
    {
        if (ReadRet(reply) != 0) return;
        var result = Get(reply, "result");
        if (result == null) return;
        var entries = List(result);
        var list = Renew(ref m_noticeList);
        foreach (var entry in entries)
        {
            var o = Obj(entry);
            var notice = new PVPNoticeInfo
            {
                m_type = Int(o, "awardType"),
                m_roomTime = Text(o, "award_time"),
                m_opponentName = Text(o, "nickName"),
                m_rank = Int(o, "position"),
            };
            var awards = Get(o, "awards");
            if (awards != null)
            {
                notice.m_awards = new List<PVPProp>();
                foreach (var prize in List(awards)) notice.m_awards.Add(ReadProp(prize));
            }
            list.Add(notice);
        }
    }

    // An entry whose "awards" is null is passed over, so what came before it is saved and the schedule follows.
    internal void SetTicket(IDictionary<string, object?> reply)
    {
        if (ReadRet(reply) != 0) return;
        if (!reply.TryGetValue("result", out var result) || result == null) return;
        var refunds = new List<PVPProp>();
        foreach (var entry in List(result))
        {
            var o = Obj(entry);
            if (!o.TryGetValue("awards", out var awards)) continue;
            if (awards == null)
            {
                Log.Warning("GetTicketBackNet(): a refund entry without awards");
                continue;
            }
            foreach (var prize in List(awards)) refunds.Add(ReadProp(prize, withName: false));
        }
        // granted only once the whole reply has read, so a bad entry grants nothing
        foreach (var refund in refunds) GetAward(refund);
        var granted = refunds.Count > 0;
        if (granted) GameProfile.SharedInstance?.Serialize();
        HandleTicketBack(granted);
    }

    internal void SetRankInfo(IDictionary<string, object?> reply)
    {
        if (ReadRet(reply) != 0) return;
        var result = Obj(Get(reply, "result"));
        var type = Int(result, "propsType");
        if (type != (int)PVPRankType.Coin && type != (int)PVPRankType.Gem) return;
        // read whole before anything is stored: a bad reply leaves the ranking shown as it was
        var won = ServerAmount.Read(Get(result, "wonNum"), 0, MaxWeeklyWon, "wonNum");
        var position = ServerAmount.Read(Get(result, "myPostion"), 0, MaxPlayerSum, "myPostion");
        List<PVPRankInfo>? rows = null;
        if (result.TryGetValue("userList", out var usersValue) && usersValue != null)
        {
            rows = new List<PVPRankInfo>();
            foreach (var entry in List(usersValue))
            {
                var o = Obj(entry);
                var row = new PVPRankInfo();
                ReadBase(Obj(Get(o, "userinfo")), row.m_base);
                row.m_won = ServerAmount.Read(Get(o, "wonNum"), 0, MaxWeeklyWon, "wonNum");
                row.m_rank = ServerAmount.Read(Get(o, "position"), 0, MaxPlayerSum, "position");
                rows.Add(row);
            }
        }
        if (type == (int)PVPRankType.Coin) (m_myCoinWon, m_myCoinRank) = (won, position);
        else (m_myGemWon, m_myGemRank) = (won, position);
        if (rows != null) (type == (int)PVPRankType.Coin ? Renew(ref m_coinRankList) : Renew(ref m_gemRankList)).AddRange(rows);
    }

    /// <summary>The most coins or gems one player can be listed as having won in a week.</summary>
    public const int MaxWeeklyWon = 1_000_000_000;

    // Saved at once, so a weekly prize is not lost when the game ends before the next save.
    internal void SetRankAward(IDictionary<string, object?> reply)
    {
        if (ReadRet(reply) != 0) return;
        var result = Obj(Get(reply, "result"));
        if (!result.TryGetValue("awards", out var awards) || awards == null) return;
        var prizes = new List<PVPProp>();
        foreach (var prize in List(awards)) prizes.Add(ReadProp(prize, withName: false));
        foreach (var prize in prizes) GetAward(prize);
        if (prizes.Count > 0) GameProfile.SharedInstance?.Serialize();
    }

    internal void SetRegisterNick(IDictionary<string, object?> reply, string nickName)
    {
        if (reply.TryGetValue("code", out var value))
        {
            var code = Int(value);
            if (code != 0)
            {
                m_netCode = code;
                HandleNetError();
                return;
            }
        }
        if (GamePlayer.SharedInstance != null) GamePlayer.SharedInstance.m_nickName = nickName;
        S.RegisterNickEvent?.Invoke();
    }

    private void RefreshHallCurrency() => m_hallUI?.GetComponent<UIPVPHall>()?.updateCurrency(false, 0, 0);

    /// <summary>Grants one prize; writes no save.</summary>
    public void GetAward(PVPProp award)
    {
        var stats = GameProfile.SharedInstance?.Player;
        switch (award.m_type)
        {
            case (int)PVPPropType.Coin when stats != null:
                Quilix.OnPexoMoneyFlow(1, award.m_num, stats.coinCount + award.m_num, 0, 25, 0);
                stats.coinCount += award.m_num;
                RefreshHallCurrency();
                break;
            case (int)PVPPropType.Gem when stats != null:
                Quilix.OnPexoMoneyFlow(2, award.m_num, stats.specialCurrencyCount + award.m_num, 0, 25, 0);
                stats.specialCurrencyCount += award.m_num;
                RefreshHallCurrency();
                break;
            case (int)PVPPropType.Skin:
                VIPManager.ShareInstance.GivePVPSinkBox(award.m_num);
                m_needRefreshNotice = true;
                break;
        }
    }
}
