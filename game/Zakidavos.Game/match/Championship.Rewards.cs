using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Matches;

// The score multiple of an upload and the texts of the reward dialog, all for the current championship.
public sealed partial class Championship
{
    /// <summary>Works out the role, pet and mount text and the score multiple of the run that just ended.</summary>
    public void CheckScoreMultiple()
    {
        var node = m_currentChampionship;
        if (node == null) return;
        node.m_scoreMultipleGroup = "";
        string? role = null, pet = null, ride = null;
        if (GameProfile.SharedInstance?.ActiveCharacterData is { } character)
        {
            role = ChampionshipReply.Decimal(character.CharacterId);
            node.m_scoreMultipleGroup += "role=" + role;
        }
        if (PetCard.sharedInstance?.PetCall is { } called)
        {
            pet = called.PetProductsID.ToString();
            node.m_scoreMultipleGroup += "#pet=" + pet;
        }
        if (GamePlayer.SharedInstance?.GameRide is { } mount)
        {
            ride = mount.productsID.ToString();
            node.m_scoreMultipleGroup += "#ride=" + ride;
        }
        var multiple = 1;
        if (role != null && IsMultipleNode(role) != 0) multiple = IsMultipleNode(role);
        foreach (var id in new[] { pet, ride })
        {
            if (id == null) continue;
            var listed = IsMultipleNode(id);
            if (listed == 0) continue;
            multiple = multiple < 2 ? listed : multiple + 1;
        }
        node.m_scoreMultiple = multiple;
    }

    /// <summary>The listed multiple of a character id or a pet's or mount's product id; 0 when none is listed.</summary>
    public int IsMultipleNode(string id)
    {
        var list = m_currentChampionship?.m_multipleList;
        if (list == null) return 0;
        foreach (var entry in list)
            if (entry.strID == id) return entry.multiple;
        return 0;
    }

    public int GetScoreMultiple() => m_currentChampionship?.m_scoreMultiple ?? 0;

    /// <summary>Where the player's prize is: its index in the real list (true) or the coin and gem list (false); (−1, false) for none.</summary>
    public (int index, bool isReal) GetRewardInfo()
    {
        var node = m_currentChampionship;
        if (node == null) return (-1, false);
        if (node.m_realList != null)
            for (var i = 0; i < node.m_realList.Count; i++)
                if (node.m_realList[i].rank == node.m_rank) return (i, true);
        if (node.m_virtualList != null)
            for (var i = 0; i < node.m_virtualList.Count; i++)
                if (node.m_virtualList[i].rank == node.m_rank) return (i, false);
        return (-1, false);
    }

    /// <summary>The prize of the tier holding the player's rank; empty when none does.</summary>
    public string GetRewardName()
    {
        var node = m_currentChampionship;
        if (node?.m_rewardRuleList == null) return "";
        foreach (var rule in node.m_rewardRuleList)
            if (rule.min <= node.m_rank && node.m_rank < rule.max) return rule.name;
        return "";
    }

    public string GetRewardTitle() => Format("UIChampionship_reward_title", m_currentChampionship?.m_title ?? "");

    public string GetRewardRank() => Format("UIChampionship_reward_rank", m_currentChampionship?.m_rank ?? 0);

    /// <summary>The start and the last day of the championship as month and day, through the reward-time text.</summary>
    public string GetRewardTime()
    {
        var node = m_currentChampionship;
        if (node == null) return "";
        var start = LocalStamp(node.m_startTime);
        var end = LocalStamp(node.m_endTime - 86400);
        if (start == null || end == null) return "";
        return Format("UIChampionship_reward_time", start.Substring(4, 2), start.Substring(6, 2), end.Substring(4, 2), end.Substring(6, 2));
    }

    // A time that no date-time holds gives null, and the label stays empty.
    private static string? LocalStamp(double unixSeconds)
    {
        if (double.IsNaN(unixSeconds) || unixSeconds < Timetools.MinUnixSeconds || unixSeconds > Timetools.MaxUnixSeconds) return null;
        return Timetools.GetInstance().TryGetNoralTime(((long)unixSeconds).ToString(CultureInfo.InvariantCulture), out var time)
            ? time.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)
            : null;
    }

    private static string Format(string key, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, StringZh.Txt(key), args);
}
