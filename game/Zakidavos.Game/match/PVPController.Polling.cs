using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

// The match's state machine and the room-state polling that carries a match from the search to its result.
public sealed partial class PVPController
{
    /// <summary>Reports the stored net code: codes 2 and 3 are shown once in a dialog and cleared; true when shown.</summary>
    public bool HandleNetError()
    {
        if (m_netCode != (int)NetCode.ApplyFailed && m_netCode != (int)NetCode.ApplyTooQuick) return false;
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(
            StringZh.Txt("UIPVPTipsTitle"), StringZh.Txt("UIPVPNetErr_" + m_netCode), StringZh.Txt("UIPVPTipsSure"), false);
        m_netCode = 0;
        return true;
    }

    /// <summary>Enters a state and restarts the polling it calls for; the current state keeps its rhythm.</summary>
    public void ChangeLoop(PVPState state)
    {
        if (state == m_state) return;
        CancelInvoke(nameof(GetRoomState));
        m_state = state;
        var interval = state switch
        {
            PVPState.Result => m_resultUpdatTime,
            PVPState.Play => m_playUpdateTime,
            PVPState.Search => m_searchUpdateTime,
            _ => -1f,
        };
        if (interval >= 0) InvokeRepeating(nameof(GetRoomState), 0f, interval);
    }

    /// <summary>The poll tick: at most one room-state request is outstanding.</summary>
    public void GetRoomState()
    {
        if (m_isCheckingRoomState) return;
        if (m_curRoom == null)
        {
            Log.Warning("Room-state poll without a current room");
            return;
        }
        var gameType = m_curRoom.m_gameType;
        var roomID = m_competitionInfo?.m_roomID ?? "";
        switch (m_state)
        {
            case PVPState.Search:
            case PVPState.Result:
                GetRoomState(gameType, roomID, 0);
                break;
            case PVPState.Play:
                GetRoomState(gameType, roomID, GamePlayer.SharedInstance?.Score ?? 0);
                break;
        }
    }

    /// <summary>Moves on when the service reports the search over, the match started or the match decided.</summary>
    public void HandleRoomState()
    {
        if (m_competitionInfo == null) return;
        var service = (CompetitionState)m_competitionInfo.m_state;
        switch (m_state)
        {
            case PVPState.Result when service == CompetitionState.GameOver:
                ChangeLoop(PVPState.GameOver);
                break;
            case PVPState.Search when service == CompetitionState.SearchTimeOut:
                ChangeLoop(PVPState.SearchOver);
                break;
            case PVPState.Search when service == CompetitionState.Play:
                ChangeLoop(PVPState.ReadyGo);
                break;
        }
    }

    /// <summary>Leaves the match: polling stopped, failure count and run clock cleared.</summary>
    public void Reset()
    {
        ChangeLoop(PVPState.None);
        m_retryCnt = 0;
        m_runTime = 0;
        m_startTime = 0;
        m_isTimeOut = false;
    }
}
