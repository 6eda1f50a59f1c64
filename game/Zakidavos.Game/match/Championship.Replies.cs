using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;
using static Zakidavos.Game.Matches.ChampionshipReply;

namespace Zakidavos.Game.Matches;

// Reading the game web service's championship replies. A reply that is not a JSON object changes nothing; a
// missing or malformed member throws FormatException at that step, keeping what was stored before it.
public sealed partial class Championship
{
    /// <summary>Builds the list from a list reply; any object reply marks the list as received.</summary>
    public void SetChampionshipList(string strData)
    {
        var reply = Parse(strData);
        if (reply == null) return;
        if (!HasErrorCode(reply, out _) && reply.TryGetValue("data", out var data) && Object(data, "data").TryGetValue("list", out var listValue))
        {
            var list = listValue as List<object?> ?? throw new FormatException("\"list\" is not a list");
            if (list.Count > 0)
            {
                var nodes = new List<ChampionshipNode>(list.Count);
                foreach (var id in list) nodes.Add(new ChampionshipNode { m_id = Int(id, "list") });
                if (m_championshipList == null) m_championshipList = nodes;
                else
                {
                    m_championshipList.Clear();
                    m_championshipList.AddRange(nodes);
                }
            }
        }
        m_hasGotChampionshipList = true;
    }

    /// <summary>Fills one championship from its base-info reply and marks it initialised.</summary>
    public void SetBaseInfo(int champNodeIndex, string strData)
    {
        if (m_championshipList == null || m_championshipList.Count == 0 || champNodeIndex < 0 || champNodeIndex >= m_championshipList.Count) return;
        var reply = Parse(strData);
        if (reply == null) return;
        var node = m_championshipList[champNodeIndex];
        if (HasErrorCode(reply, out var code))
        {
            if (code == 5001) node.m_state = (int)ChampionshipState.None;
        }
        else if (reply.TryGetValue("data", out var dataValue))
        {
            var data = Object(dataValue, "data");
            if (data.TryGetValue("list", out var listValue))
            {
                // read first into a node of its own: a bad value leaves the championship as it was
                var info = Object(listValue, "list");
                ReadBaseInfo(-1, new ChampionshipNode(), info);
                ReadBaseInfo(champNodeIndex, node, info);
            }
            if (data.TryGetValue("nick", out var nick) && JsonValue.Text(nick).Length > 0 && GamePlayer.SharedInstance is { } player)
                player.m_nickName = JsonValue.Text(nick);
        }
        node.m_isInit = true;
    }

    private void ReadBaseInfo(int index, ChampionshipNode node, IDictionary<string, object?> info)
    {
        node.m_state = Int(info, "type");
        node.m_title = Text(info, "title");
        node.m_subTitle = Text(info, "subheading");
        node.m_content = Text(info, "content");
        node.m_ticketDesc = Text(info, "descr");
        node.m_type = Int(info, "kind");
        if (node.m_type is < -1 or > 1) node.m_state = (int)ChampionshipState.None;
        if (node.m_type == (int)ChampionshipType.Special)
        {
            if (info.TryGetValue("ticket", out var tickets) && tickets is List<object?> { Count: > 0 } ticketList)
            {
                var list = node.m_ticketList ??= new List<string>();
                list.Clear();
                foreach (var t in ticketList) list.Add(JsonValue.Text(t));
            }
            CheckValidTicket(index);
        }
        node.m_startTime = Double(info, "starttime");
        node.m_endTime = Double(info, "endtime") + 86400;
        node.m_sysTime = Double(info, "systime");
        node.m_gotBaseInfoTime = Frame.RealTime;
        node.m_topNum = ServerAmount.Read(info, "display", 0, MaxRank);
        Renew(ref node.m_rewardRuleList);
        ReadRewardTiers(node, info);
        if (info.TryGetValue("bufferlist", out var buffers))
        {
            var multiples = Renew(ref node.m_multipleList);
            if (buffers is IDictionary<string, object?> map)
                foreach (var (id, entry) in map) multiples.Add(new ChampMultipleNode(id, ServerAmount.Read(Object(entry, id), "buffer", 1, MaxScoreMultiple)));
        }
    }

    // The "reality" and "virtual" tiers, in that order, each into its rank list and the rules panel.
    private void ReadRewardTiers(ChampionshipNode node, IDictionary<string, object?> info)
    {
        if (info.TryGetValue("reality", out var reality))
        {
            Renew(ref node.m_realList);
            if (reality is IDictionary<string, object?> tiers)
                foreach (var (key, value) in tiers) AddRewardNode(node, key, value, true);
        }
        if (info.TryGetValue("virtual", out var virtualTiers))
        {
            Renew(ref node.m_virtualList);
            if (virtualTiers is IDictionary<string, object?> tiers)
                foreach (var (key, value) in tiers) AddRewardNode(node, key, value, false);
        }
    }

    /// <summary>Keeps only tickets that are product ids of characters the gift pack screen lists as active.</summary>
    public void CheckValidTicket(int champNodeIndex)
    {
        if (m_championshipList == null || champNodeIndex < 0 || champNodeIndex >= m_championshipList.Count) return;
        var node = m_championshipList[champNodeIndex];
        var tickets = node.m_ticketList;
        if (tickets == null || tickets.Count == 0) return;
        for (var i = tickets.Count - 1; i >= 0; i--)
            if (!Enum.TryParse<Quilix.ProductsEnum>(tickets[i], false, out var product) || product.ToString() != tickets[i])
                tickets.RemoveAt(i);
        var characters = UIManager.SharedInstance?.m_giftMain?.m_characterList;
        for (var i = tickets.Count - 1; i >= 0; i--)
            if (GiftManager.GetPropID(characters, tickets[i]) == null) tickets.RemoveAt(i);
        if (tickets.Count == 0) node.m_state = (int)ChampionshipState.None;
    }

    /// <summary>Adds one prize tier "min-max" to the rules panel and its ranks to the real or the coin-and-gem list.</summary>
    public void AddRewardNode(ChampionshipNode champNode, string key, object? objData, bool isReal)
    {
        var parts = key.Split('-');
        if (parts.Length != 2) return;
        // ranks from 1, a tier of at least one rank and no more than a board can hold
        var min = ServerAmount.Read(parts[0], 1, MaxRank, key);
        var max = ServerAmount.Read(parts[1], min, MaxRank + 1, key);
        var tier = Object(objData, key);
        var rules = champNode.m_rewardRuleList ??= new List<ChampRewardRule>();
        var rank = TierName(min, max);
        var num = ServerAmount.Read(tier.TryGetValue("limitnum", out var limit) ? limit : null, 0, MaxRank, "limitnum");
        string name;
        if (isReal)
        {
            name = Text(tier, "reward");
            var real = champNode.m_realList ??= new List<ChampRewardReal>();
            for (var r = min; r < max; r++) real.Add(new ChampRewardReal(r, name));
        }
        else
        {
            var coins = ServerAmount.Read(tier.TryGetValue("coins", out var c) ? c : null, 0, ServerAmount.MaxCoins, "coins");
            var gems = ServerAmount.Read(tier.TryGetValue("diamonds", out var g) ? g : null, 0, ServerAmount.MaxGems, "diamonds");
            var prizes = champNode.m_virtualList ??= new List<ChampRewardVirtual>();
            for (var r = min; r < max; r++) prizes.Add(new ChampRewardVirtual(r, coins, gems));
            name = "";
            if (gems > 0)
            {
                name = Decimal(gems) + StringZh.Txt("UIChallengesViewController_gem");
                if (coins > 0) name += " + ";
            }
            if (coins > 0) name += Decimal(coins) + StringZh.Txt("UIChallengesViewController_coin");
        }
        rules.Add(new ChampRewardRule(rank, name, num, min, max));
    }

    /// <summary>The lowest rank a prize tier may reach.</summary>
    public const int MaxRank = 10_000;

    /// <summary>The largest score multiple a character, pet or mount may be listed with.</summary>
    public const int MaxScoreMultiple = 10;

    /// <summary>
    /// The rules panel's name of the tier covering ranks <paramref name="min"/> to <paramref name="max"/> − 1:
    /// "1st" to "3rd" for a single one of the first three places, "#7" for another single place, "#2–4" for a range.
    /// </summary>
    public static string TierName(int min, int max)
    {
        if (max - min <= 1)
            return min <= 3 ? StringZh.Txt("UICompetitionRule_" + Decimal(min)) : Format("UIChampionship_tier_one", Decimal(min));
        return Format("UIChampionship_tier_range", Decimal(min), Decimal(max - 1));
    }

    /// <summary>The top places and the places around the player of the current championship.</summary>
    public void SetRankInfo(string strData)
    {
        var node = m_currentChampionship;
        var reply = Parse(strData);
        if (node == null || reply == null || HasErrorCode(reply, out _) || !reply.TryGetValue("data", out var dataValue)) return;
        var data = Object(dataValue, "data");
        // both lists are read before either replaces the lists shown
        var topRanks = new List<ChampRankNode>();
        var myRanks = new List<ChampRankNode>();
        var hasTop = data.TryGetValue("toprank", out var top);
        var hasMine = data.TryGetValue("beforerank", out var mine);
        if (hasTop) ReadRanks(topRanks, top);
        if (hasMine) ReadRanks(myRanks, mine);
        if (hasTop) Renew(ref node.m_topRankList).AddRange(topRanks);
        if (hasMine) Renew(ref node.m_myRankList).AddRange(myRanks);
        node.m_needRefresh = false;
    }

    private static void ReadRanks(List<ChampRankNode> into, object? value)
    {
        if (value == null) return;
        var list = value as List<object?> ?? throw new FormatException("a rank list is not a list");
        foreach (var e in list)
        {
            var entry = Object(e, "rank entry");
            into.Add(new ChampRankNode(Int(entry, "rank"), Int(entry, "userid"), Int(entry, "integral"), Text(entry, "nick")));
        }
    }

    /// <summary>The run's points, the total and the rank after a score upload; false when the reply does not carry them.</summary>
    public bool SetScore(string strData)
    {
        var node = m_currentChampionship;
        var reply = Parse(strData);
        if (node == null || reply == null) return false;
        if (HasErrorCode(reply, out var code))
        {
            if (code == NoScoreNowError) m_serverErr = NoScoreNowError;
            return false;
        }
        if (!reply.TryGetValue("data", out var dataValue)) return false;
        var data = Object(dataValue, "data");
        var (rank, integral, total, weekend) = (Int(data, "rank"), Int(data, "integral"), Int(data, "sumintegral"), Int(data, "isweekend"));
        (node.m_rank, node.m_integral, node.m_totalIntegral) = (rank, integral, total);
        if (weekend != 0) node.m_scoreMultiple = node.m_scoreMultiple >= 2 ? node.m_scoreMultiple + 1 : weekend;
        return true;
    }

    /// <summary>The player's prize state and the prize tiers of the current championship.</summary>
    public void SetRewardInfo(string strData)
    {
        var node = m_currentChampionship;
        var reply = Parse(strData);
        if (node == null || reply == null) return;
        if (HasErrorCode(reply, out var code))
        {
            if (code == NoRewardNowError) m_serverErr = NoRewardNowError;
            else if (code == 2018) node.m_rewardState = (int)ChampionshipRewardState.NoReward;
            return;
        }
        if (!reply.TryGetValue("data", out var dataValue)) return;
        var data = Object(dataValue, "data");
        // read first into a node of its own: a bad tier or rank leaves the prizes to claim as they were
        ReadRewardTiers(new ChampionshipNode(), data);
        _ = Int(data, "rank") + Int(data, "canget");
        Renew(ref node.m_rewardRuleList);
        ReadRewardTiers(node, data);
        node.m_rank = Int(data, "rank");
        node.m_rewardState = Int(data, "canget");
        node.m_hasGotRewardData = true;
    }

    /// <summary>
    /// A claim the service accepted (code 0): the prize is marked claimed and a coin and gem prize is granted.
    /// A rank without a prize entry grants nothing and throws, so the request ends as on an error.
    /// </summary>
    public void GotReward(string strData)
    {
        var node = m_currentChampionship;
        var reply = Parse(strData);
        if (node == null || reply == null || !reply.TryGetValue("code", out var code) || Int(code, "code") != 0) return;
        node.m_rewardState = (int)ChampionshipRewardState.GotReward;
        var (index, isReal) = GetRewardInfo();
        if (index < 0) throw new FormatException("no prize entry for rank " + Decimal(node.m_rank));
        if (isReal) return;
        var prize = node.m_virtualList![index];
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var player = profile.Player;
        Quilix.OnPexoMoneyFlow(1, prize.coin, player.coinCount + prize.coin, 0, 31, 0);
        Quilix.OnPexoMoneyFlow(2, prize.gem, player.specialCurrencyCount + prize.gem, 0, 31, 0);
        player.coinCount += prize.coin;
        player.specialCurrencyCount += prize.gem;
        profile.Serialize();
        UIManager.SharedInstance?.updateCurrency();
        StockUser.HAS_CHAMPIONSHIP_REWARD = true;
    }

    private static List<T> Renew<T>(ref List<T>? list)
    {
        if (list == null) list = new List<T>();
        else list.Clear();
        return list;
    }
}
