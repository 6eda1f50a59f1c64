using System.Globalization;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The match screen over a match run, one panel at a time: in the run (time left, a 5-second warning and the two
/// players' rows, which swap when the lead changes), waiting for the rival after the player's run ended, and the
/// result with the winner, the loser and the prizes. From the result the player plays again or goes to the hall.
/// </summary>
public sealed partial class UIPVPInGame : UIViewController
{
    public const string InGameMenu = "in_game", WaitMenu = "wait", OverMenu = "over";

    // in-run panel
    public SceneObject? m_inGameRoot;
    public SceneObject? m_timeRoot;
    public Label? m_timeLabel;
    public Sprite? m_warningTimeSprite;
    public TweenScale? m_warningTimeTS;
    public TweenAlpha? m_warningTimeTA;
    public int m_warningTime = 5;
    public bool m_isShowWarningTime;
    public SceneObject? m_myPlayRoot;
    public Sprite? m_myHeadPlaySprite, m_mySkinPlaySprite;
    public Label? m_myNamePlayLabel, m_myScorePlayLabel;
    public SceneObject? m_opponentPlayRoot;
    public Sprite? m_opponentHeadPlaySprite, m_opponentSkinPlaySprite;
    public Label? m_opponentNamePlayLabel, m_opponentScorePlayLabel;
    public Vector3 m_move1Position, m_move2Position;
    public Vector3 m_no1Position = new(-50, -71, 0);
    public Vector3 m_no2Position = new(-50, -285, 0);

    // wait panel
    public SceneObject? m_waitRoot;
    public Sprite? m_myHeadWaitSprite, m_mySkinWaitSprite;
    public Label? m_myNameWaitLabel, m_myScoreWaitLabel;
    public Sprite? m_myPetWaitSprite, m_myRideWaitSprite;
    public Sprite? m_opponentHeadWaitSprite, m_opponentSkinWaitSprite;
    public Label? m_opponentNameWaitLabel, m_opponentScoreWaitLabel;
    public Sprite? m_opponentPetWaitSprite, m_opponentRideWaitSprite;
    public Label? m_waitLabel, m_timeTabLabel, m_secondLabel, m_waitTipsLabel;

    // over panel
    public SceneObject? m_overRoot;
    public Sprite? m_winHeadSprite, m_winSkinSprite;
    public Label? m_winNameLabel, m_winScoreLabel;
    public Sprite? m_winPetSprite, m_winRideSprite;
    public Sprite? m_loseHeadSprite, m_loseSkinSprite;
    public Label? m_loseNameLabel, m_loseScoreLabel;
    public Sprite? m_losePetSprite, m_loseRideSprite;
    public Label? m_myScoreOverLabel, m_myCoinLabel, m_myGemLabel;

    // common
    public Atlas? m_unknowAtlas;
    public string m_strUnknow = "unknown";

    private static PVPController? Client => PVPController.SharedInstance;

    private static int RunScore => GamePlayer.SharedInstance?.Score ?? 0;

    public override void appear()
    {
        base.appear();
        PVPController.GetRoomStateEvent += OnGetRoomStateEvent;
        PVPController.ApplyPlayEvent += OnJoinMatchEvent;
        PVPController.NetErrorEvent += OnNetErrorEvent;
        PVPController.ResultGoneEvent += OnResultGoneEvent;
        ShowMenu(InGameMenu);
    }

    public override void disappear(bool hidePaper = true)
    {
        CancelInvoke(nameof(UpdatePlayTime));
        CancelInvoke(nameof(UpdateWaitTime));
        PVPController.GetRoomStateEvent -= OnGetRoomStateEvent;
        PVPController.ApplyPlayEvent -= OnJoinMatchEvent;
        PVPController.NetErrorEvent -= OnNetErrorEvent;
        PVPController.ResultGoneEvent -= OnResultGoneEvent;
        base.disappear(hidePaper);
    }

    /// <summary>Shows one panel by name; any other name leaves all three hidden.</summary>
    public void ShowMenu(string name)
    {
        m_inGameRoot?.SetActive(false);
        m_waitRoot?.SetActive(false);
        m_overRoot?.SetActive(false);
        CancelInvoke(nameof(UpdatePlayTime));
        CancelInvoke(nameof(UpdateWaitTime));
        switch (name)
        {
            case InGameMenu: ShowInGame(); break;
            case WaitMenu: ShowWait(); break;
            case OverMenu: ShowOver(); break;
        }
        updateCurrency(false, 0, 0);
    }

    /// <summary>The player's run has ended: wait for the rival.</summary>
    public void ShowWaitMenu() => ShowMenu(WaitMenu);

    public void SetFace(Sprite? sprite, int faceType, int id, bool isMy) =>
        PVPFace.Set(sprite, m_unknowAtlas, m_strUnknow, faceType, id, isMy, lookUpNegative: true);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>A name frame, sized for the VIP frame or for the others.</summary>
    private static void Frame(Sprite? frame, int skinID, float vipSize, float otherSize)
    {
        Client?.SetSkinSprite(frame, skinID);
        if (frame == null) return;
        var size = skinID == SkinIDDefine.VIP_ID ? vipSize : otherSize;
        frame.Size = new Vector2(size, size);
    }

    private void ShowOpponentCard(PVPPlayerInfo rival, Label? name, Label? score, Sprite? head, Sprite? pet, Sprite? ride, Sprite? frame)
    {
        SetText(name, rival.m_base.m_name);
        SetText(score, Number(rival.m_score));
        SetFace(head, 0, PVPFace.Id(rival.m_base.m_role), false);
        SetFace(pet, 2, PVPFace.Id(rival.m_base.m_pet), false);
        SetFace(ride, 1, PVPFace.Id(rival.m_base.m_ride), false);
        Client?.SetSkinSprite(frame, PVPFace.Id(rival.m_base.m_skin));
    }

    // ----- the wait panel -----
    private void ShowWait()
    {
        ShowPaper(true);
        m_waitRoot?.SetActive(true);
        var client = Client;
        SetText(m_myNameWaitLabel, client?.GetNickName() ?? "");
        SetText(m_myScoreWaitLabel, Number(RunScore));
        SetFace(m_myHeadWaitSprite, 0, -1, true);
        SetFace(m_myPetWaitSprite, 2, -1, true);
        SetFace(m_myRideWaitSprite, 1, -1, true);
        client?.SetSkinSprite(m_mySkinWaitSprite, VIPManager.ShareInstance.currentSkinBoxID);
        if (client?.GetPlayerInfo(false) is { } rival)
            ShowOpponentCard(rival, m_opponentNameWaitLabel, m_opponentScoreWaitLabel, m_opponentHeadWaitSprite, m_opponentPetWaitSprite,
                m_opponentRideWaitSprite, m_opponentSkinWaitSprite);
        m_timeTabLabel?.Object.SetActive(true);
        m_waitLabel?.Object.SetActive(true);
        m_secondLabel?.Object.SetActive(true);
        m_waitTipsLabel?.Object.SetActive(false);
        SetText(m_waitTipsLabel, StringZh.Txt("UIPVPInGame_WaitTip"));
        SetText(m_waitLabel, Number(client?.GetPlayTime() ?? 0));
        InvokeRepeating(nameof(UpdateWaitTime), 0f, 0.2f);
    }

    /// <summary>Seconds until the rival's time is up; at none, the tip.</summary>
    public void UpdateWaitTime()
    {
        var left = Client?.GetPlayTime() ?? 0;
        if (left > 0)
        {
            SetText(m_waitLabel, Number(left));
            return;
        }
        CancelInvoke(nameof(UpdateWaitTime));
        SetText(m_waitLabel, "0");
        m_timeTabLabel?.Object.SetActive(false);
        m_waitLabel?.Object.SetActive(false);
        m_secondLabel?.Object.SetActive(false);
        m_waitTipsLabel?.Object.SetActive(true);
    }

    private void ShowPaper(bool show)
    {
        var paper = paperViewController;
        if (paper == null) return;
        paper.Object.SetActive(show);
        paper.ShowBackButton(show);
    }

    // ----- the over panel -----
    private void ShowOver()
    {
        ShowPaper(true);
        m_overRoot?.SetActive(true);
        var client = Client;
        var me = client?.GetPlayerInfo(true);
        var rival = client?.GetPlayerInfo(false);
        // a tie counts as a win
        var lost = me != null && rival != null && me.m_score < rival.m_score;
        var winner = lost ? rival : me;
        var loser = lost ? me : rival;
        if (winner != null) FillCard(winner, m_winNameLabel, m_winScoreLabel, m_winHeadSprite, m_winPetSprite, m_winRideSprite, m_winSkinSprite);
        if (loser != null)
        {
            FillCard(loser, m_loseNameLabel, m_loseScoreLabel, m_loseHeadSprite, m_losePetSprite, m_loseRideSprite, m_loseSkinSprite);
            Frame(m_loseSkinSprite, PVPFace.Id(loser.m_base.m_skin), 185f, 210f);
        }
        SetText(m_myScoreOverLabel, Number(RunScore));
        SetText(m_myCoinLabel, "0");
        SetText(m_myGemLabel, "0");
        var place = client?.GetRoomAwardByRank(lost ? 2 : 1);
        if (place?.m_list == null) return;
        foreach (var prize in place.m_list)
        {
            if (prize.m_type == (int)PVPPropType.Coin) SetText(m_myCoinLabel, Number(prize.m_num));
            else if (prize.m_type == (int)PVPPropType.Gem) SetText(m_myGemLabel, Number(prize.m_num));
        }
    }

    private void FillCard(PVPPlayerInfo who, Label? name, Label? score, Sprite? head, Sprite? pet, Sprite? ride, Sprite? frame) =>
        ShowOpponentCard(who, name, score, head, pet, ride, frame);

    // ----- after the result -----
    /// <summary>The same room again, when the player still holds its ticket.</summary>
    public void OnPlayAgain()
    {
        if (!UIPVPHall.CheckNetwork()) return;
        var room = Client?.m_curRoom;
        if (room == null) return;
        if (!UIPVPHall.CanPay(room))
        {
            Quilix.ShowToast(StringZh.Txt("UIPVPPlayAgainFailed"));
            OnBackButton();
            return;
        }
        UIPVPHall.Apply(room);
    }

    public void OnJoinMatchEvent()
    {
        // the run stopped at time-up is left as the back button leaves it, so the next match run starts afresh
        LeaveRun();
        UIPVPHall.TakeTicket(this);
        var match = Client?.m_matchUI;
        disappear(false);
        match?.appear();
    }

    /// <summary>Leaves the match for the hall, with the run ended behind it and the runner held.</summary>
    public override void OnBackButton()
    {
        LeaveRun();
        var client = Client;
        client?.Reset();
        disappear(false);
        client?.m_hallUI?.appear();
    }

    private static void LeaveRun()
    {
        var controller = GameController.SharedInstance;
        if (controller == null) return;
        controller.LosePower();
        controller.doEndGame(0f, false);
        controller.Monkey?.doUnPauseAnimation();
        controller.MainCamera?.doUnPauseAnimation();
        if (GamePlayer.SharedInstance is { } runner) runner.Hold = true;
        controller.MainCamera?.Reset();
    }

    /// <summary>
    /// Three polls in a row failed. Waiting for the result, the wait panel says so in place of its tip; the polls
    /// go on, so the result still shows when the service comes back, and a prize won is collected by the award
    /// checks.
    /// </summary>
    public void OnNetErrorEvent()
    {
        Quilix.ShowToast(StringZh.Txt("UIPVPNetErr"));
        if (m_waitRoot is not { ActiveSelf: true }) return;
        CancelInvoke(nameof(UpdateWaitTime));
        m_timeTabLabel?.Object.SetActive(false);
        m_waitLabel?.Object.SetActive(false);
        m_secondLabel?.Object.SetActive(false);
        SetText(m_waitTipsLabel, StringZh.Txt("UIPVPResultUnreachable"));
        m_waitTipsLabel?.Object.SetActive(true);
    }

    /// <summary>A poll answered after the service could not be reached: the wait panel shows the wait again.</summary>
    private void ShowReachedAgain()
    {
        if (m_waitTipsLabel == null || m_waitTipsLabel.Text != StringZh.Txt("UIPVPResultUnreachable")) return;
        SetText(m_waitTipsLabel, StringZh.Txt("UIPVPInGame_WaitTip"));
        if ((Client?.GetPlayTime() ?? 0) <= 0) return;
        m_waitTipsLabel.Object.SetActive(false);
        m_timeTabLabel?.Object.SetActive(true);
        m_waitLabel?.Object.SetActive(true);
        m_secondLabel?.Object.SetActive(true);
        InvokeRepeating(nameof(UpdateWaitTime), 0f, 0.2f);
    }

    /// <summary>The service holds no room for the player any more: the wait panel says the result follows in the records.</summary>
    public void OnResultGoneEvent()
    {
        if (m_waitRoot is not { ActiveSelf: true }) return;
        CancelInvoke(nameof(UpdateWaitTime));
        m_timeTabLabel?.Object.SetActive(false);
        m_waitLabel?.Object.SetActive(false);
        m_secondLabel?.Object.SetActive(false);
        SetText(m_waitTipsLabel, StringZh.Txt("UIPVPResultGone"));
        m_waitTipsLabel?.Object.SetActive(true);
    }
}
