using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The online match client: rooms and rules from the match service, the player's match state, the current room
/// and match, and the award, refund, ranking and notice data. It sends every match request and announces the
/// replies through class-wide events the match screens subscribe to. It saves nothing.
/// </summary>
public sealed partial class PVPController : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PVPController? SharedInstance;
        public Action? RegisterNickEvent;
        public Action? GetRoomInfoEvent;
        public Action<int>? GetPlayerSumEvent;
        public Action? ApplyPlayEvent;
        public Action? GetRoomStateEvent;
        public Action? UploadScoreEvent;
        public Action? GetNoticeListEvent;
        public Action? GetRankInfoEvent;
        public Action? NetErrorEvent;
        public Action? ResultGoneEvent;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>The match client, once it is created.</summary>
    public static PVPController? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    // The match screens, assigned in the scene.
    public UIPVPHall? m_hallUI;
    public UIPVPMatch? m_matchUI;
    public UIPVPInGame? m_inGameUI;
    public UIPVPSetNick? m_setNickUI;
    public UIPVPNotice? m_noticeUI;
    public UIPVPRank? m_rankUI;

    /// <summary>The feature switches of a match run, and those saved before it.</summary>
    public PVPSetting m_setting = new();
    public PVPSetting? m_preSetting;

    /// <summary>Room-state poll intervals, in seconds, while searching, playing and waiting for the result.</summary>
    public float m_searchUpdateTime = 5f;
    public float m_playUpdateTime = 5f;
    public float m_resultUpdatTime = 5f;

    public PVPState m_state = PVPState.None;

    /// <summary>The last error code stored from a reply; one value for all requests.</summary>
    public int m_netCode;

    /// <summary>The current match; absent until the first join or room-state reply.</summary>
    public PVPCompetitionInfo? m_competitionInfo;

    public List<PVPCompetitionAward>? m_awardList;
    public bool m_needRefreshNotice = true;
    public List<PVPNoticeInfo>? m_noticeList;

    /// <summary>The rooms; absent until a rules reply brings at least one.</summary>
    public List<PVPRoomInfo>? m_roomList;

    /// <summary>The room the player chose in the hall.</summary>
    public PVPRoomInfo? m_curRoom;

    /// <summary>Match players as the service last reported them.</summary>
    public int m_playerSum;

    public string m_rule = "";

    public bool m_canRefreshCoinRank = true;
    public bool m_canRefreshGemRank = true;
    public List<PVPRankInfo>? m_coinRankList;
    public List<PVPRankInfo>? m_gemRankList;
    public int m_myCoinWon;
    public int m_myCoinRank;
    public int m_myGemWon;
    public int m_myGemRank;
    public string m_rankRule = "";

    /// <summary>The match run's clock: its length and its start on the real-time clock, in seconds.</summary>
    public float m_runTime;
    public double m_startTime;
    public bool m_isTimeOut;

    /// <summary>Failed room-state requests since the last reset or network-error event, and their limit.</summary>
    public int m_retryCnt;
    public int m_maxRetryCnt = 3;

    /// <summary>A room-state request is outstanding.</summary>
    public bool m_isCheckingRoomState;

    public static event Action? RegisterNickEvent { add => S.RegisterNickEvent += value; remove => S.RegisterNickEvent -= value; }
    public static event Action? GetRoomInfoEvent { add => S.GetRoomInfoEvent += value; remove => S.GetRoomInfoEvent -= value; }
    public static event Action<int>? GetPlayerSumEvent { add => S.GetPlayerSumEvent += value; remove => S.GetPlayerSumEvent -= value; }
    public static event Action? ApplyPlayEvent { add => S.ApplyPlayEvent += value; remove => S.ApplyPlayEvent -= value; }
    public static event Action? GetRoomStateEvent { add => S.GetRoomStateEvent += value; remove => S.GetRoomStateEvent -= value; }
    public static event Action? UploadScoreEvent { add => S.UploadScoreEvent += value; remove => S.UploadScoreEvent -= value; }
    public static event Action? GetNoticeListEvent { add => S.GetNoticeListEvent += value; remove => S.GetNoticeListEvent -= value; }
    public static event Action? GetRankInfoEvent { add => S.GetRankInfoEvent += value; remove => S.GetRankInfoEvent -= value; }
    public static event Action? NetErrorEvent { add => S.NetErrorEvent += value; remove => S.NetErrorEvent -= value; }

    /// <summary>Waiting for a result, the service answered that it holds no room for the player; the polls have stopped.</summary>
    public static event Action? ResultGoneEvent { add => S.ResultGoneEvent += value; remove => S.ResultGoneEvent -= value; }

    /// <summary>Either match screen is showing.</summary>
    public bool IsMatchScreenActive =>
        (m_matchUI != null && m_matchUI.Object.ActiveInHierarchy) || (m_inGameUI != null && m_inGameUI.Object.ActiveInHierarchy);

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnStarted()
    {
        m_hallUI?.disappear(true);
        m_matchUI?.disappear(true);
        m_inGameUI?.disappear(true);
        m_noticeUI?.disappear(true);
        m_rankUI?.disappear(true);
        m_setNickUI?.Close();
    }

    public PVPState GetState() => m_state;

    /// <summary>Writes the state without touching the polling.</summary>
    public void SetState(PVPState state) => m_state = state;

    public int GetNetCode() => m_netCode;
    public void SetNetCode(int netCode) => m_netCode = netCode;

    public List<PVPRoomInfo>? GetRoomList() => m_roomList;

    public PVPRoomInfo? GetRoomInfoByType(int gameType)
    {
        if (m_roomList == null) return null;
        foreach (var room in m_roomList)
            if (room.m_gameType == gameType) return room;
        return null;
    }

    public void SetCurRoom(PVPRoomInfo? roomInfo) => m_curRoom = roomInfo;
    public PVPRoomInfo? GetCurRoom() => m_curRoom;

    /// <summary>The runner's match nickname.</summary>
    public string GetNickName() => GamePlayer.SharedInstance?.m_nickName ?? "";

    public void OpenSetNickDlg() => m_setNickUI?.Open();

    public string GetRule() => m_rule;

    public PVPCompetitionInfo? GetCompetitionInfo() => m_competitionInfo;

    /// <summary>The player (<paramref name="isMe"/>) or the first rival in the current match.</summary>
    public PVPPlayerInfo? GetPlayerInfo(bool isMe)
    {
        var players = m_competitionInfo?.m_playerList;
        if (players == null) return null;
        var me = UserId;
        foreach (var p in players)
            if ((p.m_base.m_uid == me) == isMe) return p;
        return null;
    }

    /// <summary>The prizes of a place in the current room.</summary>
    public PVPRoomAward? GetRoomAwardByRank(int rank)
    {
        if (m_curRoom?.m_awardList == null || m_competitionInfo == null) return null;
        foreach (var award in m_curRoom.m_awardList)
            if (award.m_rank == rank) return award;
        return null;
    }

    /// <summary>Gives a timed skin's frame its picture, or hides it for an id that is no skin.</summary>
    public void SetSkinSprite(Sprite? skinSprite, int skinID)
    {
        if (skinSprite == null) return;
        string? name = null;
        if (skinID == SkinIDDefine.VIP_ID) name = "kuang_vip";
        else if (skinID == SkinIDDefine.King_ID) name = "PVPSkin_King";
        else if (skinID == SkinIDDefine.Diamond_ID) name = "PVPSkin_Diamond";
        else if (skinID == SkinIDDefine.Gold_ID) name = "PVPSkin_Gold";
        else if (skinID == SkinIDDefine.General_ID) name = "PVPSkin_General";
        skinSprite.Object.SetActive(name != null);
        if (name != null) skinSprite.SpriteName = name;
    }
}
