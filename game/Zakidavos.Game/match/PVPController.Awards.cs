using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Matches;

// Collecting what the match service holds for the player: match awards after a decided match, ticket refunds
// after a search that found nobody or a match left early, and the weekly rankings with their prizes. The checks
// wait while a run is being played, so a grant never lands in the middle of one.
public sealed partial class PVPController
{
    /// <summary>The award checks of the match runs started, oldest first.</summary>
    public List<PVPCompetitionAwardTask>? m_awardTaskList;

    /// <summary>The refund checks; at most one after each mark.</summary>
    public List<PVPTimeNode>? m_getTicketTimeList;

    private double Now => World.Clock.RealTimeExact;

    /// <summary>A run is under way: checks wait for it to end.</summary>
    private static bool IsRunPlaying => GameController.SharedInstance is { IsGameStarted: true, IsGameOver: false };

    /// <summary>Schedules the award check of the match run being started: the room's run time plus 20 s from now.</summary>
    public void MarkAwardTask()
    {
        m_awardTaskList ??= new List<PVPCompetitionAwardTask>();
        var task = new PVPCompetitionAwardTask
        {
            m_roomID = m_competitionInfo?.m_roomID ?? "",
            m_time = new PVPTimeNode { m_startTime = Now, m_delayTime = (m_curRoom?.m_runTime ?? 0) + 20f },
        };
        m_awardTaskList.Add(task);
        if (!IsInvoking(nameof(GetAwardInvoke))) Invoke(nameof(GetAwardInvoke), m_awardTaskList[0].m_time.m_delayTime);
    }

    /// <summary>A decided match: its award check comes 5 s after its start, or in 5 s when it is the next one due.</summary>
    public void UpdateAwardTask(string roomID)
    {
        if (m_awardTaskList == null) return;
        for (var i = 0; i < m_awardTaskList.Count; i++)
        {
            var task = m_awardTaskList[i];
            if (task.m_roomID != roomID) continue;
            if (i == 0 && IsInvoking(nameof(GetAwardInvoke)))
            {
                CancelInvoke(nameof(GetAwardInvoke));
                Invoke(nameof(GetAwardInvoke), 5f);
            }
            else task.m_time.m_delayTime = 5f;
        }
    }

    /// <summary>Seconds between award checks while the match service does not answer.</summary>
    public const float AwardRetrySeconds = 20f;

    /// <summary>Award checks made for one match run while the service does not answer, before it is left to the next start.</summary>
    public const int AwardRetries = 30;

    private int _awardCheckFailures;
    private bool _awardCheckOutstanding;

    /// <summary>
    /// The timed award check. The check of a run is done once the service has answered it; while the service
    /// is down it is tried again every 20 s (up to 30 times), so a prize won is collected without a restart.
    /// </summary>
    public void GetAwardInvoke()
    {
        if (m_awardTaskList is not { Count: > 0 } || _awardCheckOutstanding) return;
        if (m_awardList is { Count: > 0 })
        {
            Invoke(nameof(GetAwardInvoke), 5f);
            return;
        }
        if (IsRunPlaying)
        {
            Invoke(nameof(GetAwardInvoke), 20f);
            return;
        }
        if (!HasUserId) return;
        m_needRefreshNotice = true;
        _awardCheckOutstanding = true;
        StartRoutine(GetCompetitionAwardListNet(AwardCheckAnswered));
    }

    private void AwardCheckAnswered(bool answered)
    {
        _awardCheckOutstanding = false;
        if (m_awardTaskList is not { Count: > 0 }) return;
        if (!answered && ++_awardCheckFailures < AwardRetries)
        {
            Invoke(nameof(GetAwardInvoke), AwardRetrySeconds);
            return;
        }
        if (!answered) Log.Warning("Match award check given up after " + AwardRetries + " tries; the next start asks again");
        _awardCheckFailures = 0;
        m_awardTaskList.RemoveAt(0);
        if (m_awardTaskList.Count == 0) return;
        var next = m_awardTaskList[0].m_time;
        var remaining = (float)(next.m_startTime + next.m_delayTime - Now);
        Invoke(nameof(GetAwardInvoke), remaining < 0 ? 1f : remaining);
    }

    /// <summary>The awards confirmed for the first pending match are granted; a refused one is dropped.</summary>
    internal void SetAward(IDictionary<string, object?> reply)
    {
        if (ReadRet(reply) != 0 || m_awardList is not { Count: > 0 }) return;
        var awards = m_awardList[0].m_awards;
        if (awards == null) return;
        foreach (var award in awards) GetAward(award);
    }

    /// <summary>On to the next pending match; the last one saves what the chain granted.</summary>
    public void NextAward()
    {
        if (m_awardList is { Count: > 0 }) m_awardList.RemoveAt(0);
        if (m_awardList is not { Count: > 0 })
        {
            GameProfile.SharedInstance?.Serialize();
            return;
        }
        GetCompetitionAward(m_awardList[0].m_roomID);
    }

    /// <summary>
    /// Schedules a refund check <paramref name="delayTime"/> seconds from now, and a second one the room's run time
    /// later; only the newest mark is kept.
    /// </summary>
    public void MarkTicketBack(float delayTime)
    {
        m_getTicketTimeList ??= new List<PVPTimeNode>();
        var node = new PVPTimeNode
        {
            m_startTime = Now,
            m_delayTime = delayTime,
            m_overTime = (m_curRoom?.m_runTime ?? 0) + delayTime,
            m_isDelayMode = true,
        };
        m_getTicketTimeList.Add(node);
        CancelInvoke(nameof(GetTicketBackInvoke));
        m_getTicketTimeList.RemoveRange(0, m_getTicketTimeList.Count - 1);
        Invoke(nameof(GetTicketBackInvoke), node.m_delayTime);
    }

    /// <summary>The timed refund check.</summary>
    public void GetTicketBackInvoke()
    {
        if (m_getTicketTimeList is not { Count: > 0 }) return;
        if (IsRunPlaying)
        {
            Invoke(nameof(GetTicketBackInvoke), 20f);
            return;
        }
        GetTicketBack();
    }

    /// <summary>After a refund reply: a refund ends the schedule; none brings the second check, then ends it.</summary>
    public void HandleTicketBack(bool gotTicket)
    {
        CancelInvoke(nameof(GetTicketBackInvoke));
        if (m_getTicketTimeList is not { Count: > 0 }) return;
        if (gotTicket)
        {
            m_getTicketTimeList.Clear();
            return;
        }
        var node = m_getTicketTimeList[0];
        if (!node.m_isDelayMode)
        {
            m_getTicketTimeList.Clear();
            return;
        }
        node.m_isDelayMode = false;
        var remaining = (float)(node.m_startTime + node.m_overTime - Now);
        Invoke(nameof(GetTicketBackInvoke), remaining < 0 ? 1f : remaining);
    }

    /// <summary>Fetches a weekly ranking (1 coins, 2 gems) when it must be refreshed; true when a request started.</summary>
    public bool GetRankInfo(int propType)
    {
        if (propType == (int)PVPRankType.Coin)
        {
            if (!m_canRefreshCoinRank) return false;
            m_canRefreshCoinRank = false;
        }
        else if (propType == (int)PVPRankType.Gem)
        {
            if (!m_canRefreshGemRank) return false;
            m_canRefreshGemRank = false;
        }
        StartRoutine(GetRankInfoNet(propType));
        return true;
    }

    public List<PVPRankInfo>? GetRankList(int rankType) => rankType switch
    {
        (int)PVPRankType.Coin => m_coinRankList,
        (int)PVPRankType.Gem => m_gemRankList,
        _ => null,
    };

    /// <summary>The player's own position and winnings in a ranking; both 0 for any other kind.</summary>
    public void GetMyRank(int rankType, out int rank, out int won)
    {
        rank = 0;
        won = 0;
        if (rankType == (int)PVPRankType.Coin)
        {
            rank = m_myCoinRank;
            won = m_myCoinWon;
        }
        else if (rankType == (int)PVPRankType.Gem)
        {
            rank = m_myGemRank;
            won = m_myGemWon;
        }
    }

    public string GetRankRule() => m_rankRule;

    /// <summary>Fetches the result notices when they must be refreshed; true when a request started. The id is not sent.</summary>
    public bool GetNoticeList(string uid)
    {
        if (!m_needRefreshNotice) return false;
        m_needRefreshNotice = false;
        StartRoutine(GetNoticeListNet(uid));
        return true;
    }

    public List<PVPNoticeInfo>? GetNoticeList() => m_noticeList;
}
