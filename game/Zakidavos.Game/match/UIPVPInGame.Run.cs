/*
 * Runs the match panel shown during the run. ShowMenu calls ShowInGame, which fills both rows and
 * starts UpdatePlayTime repeating; that clock refreshes the player's score, starts the five-digit
 * warning and ends the run at zero. The warning then advances on its own, each finish of the scale
 * tween calling ChangeWarningTime. Separately, OnGetRoomStateEvent, subscribed while the screen is
 * up, brings the rival's score, lets TestLead swap the rows, and opens the result panel when the
 * match is over.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Tweens;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

// The in-run panel: the clock with its last-five-seconds warning, the two rows and the overtaking move.
public sealed partial class UIPVPInGame
{
    /// <summary>
    /// Compared with a squared distance, so it allows about 0.00001 units between a row and its
    /// slot.
    /// </summary>
    private const float SameSpot = 1e-10f;

    /// <summary>
    /// The player's row starts in the leading slot whatever the scores; the first poll with the
    /// rival ahead moves it down.
    /// </summary>
    private void ShowInGame()
    {
        ShowPaper(false);
        m_inGameRoot?.SetActive(true);
        var client = Client;
        if (m_myPlayRoot != null) m_myPlayRoot.Transform.LocalPosition = m_no1Position;
        SetFace(m_myHeadPlaySprite, 0, -1, true);
        SetText(m_myNamePlayLabel, client?.GetNickName() ?? "");
        SetText(m_myScorePlayLabel, Number(RunScore));
        Frame(m_mySkinPlaySprite, VIPManager.ShareInstance.currentSkinBoxID, 120f, 140f);
        if (m_opponentPlayRoot != null) m_opponentPlayRoot.Transform.LocalPosition = m_no2Position;
        // Later polls refresh only the rival's score, so name, face and frame are set here.
        if (client?.GetPlayerInfo(false) is { } rival)
        {
            SetFace(m_opponentHeadPlaySprite, 0, PVPFace.Id(rival.m_base.m_role), false);
            SetText(m_opponentNamePlayLabel, rival.m_base.m_name);
            SetText(m_opponentScorePlayLabel, Number(rival.m_score));
            Frame(m_opponentSkinPlaySprite, PVPFace.Id(rival.m_base.m_skin), 120f, 140f);
        }
        m_timeRoot?.SetActive(true);
        m_warningTimeSprite?.Object.SetActive(false);
        InvokeRepeating(nameof(UpdatePlayTime), 0f, 0.2f);
    }

    /// <summary>The clock of the match run; at time up it ends the run, or closes what stands over a dead runner's continue.</summary>
    public void UpdatePlayTime()
    {
        // A missing client counts as 0 seconds left and takes the time-up path.
        var left = Client?.GetPlayTime() ?? 0;
        if (left <= 0)
        {
            // Cancelled before anything else, so the ending is handled once and not again 0.2 s
            // later.
            CancelInvoke(nameof(UpdatePlayTime));
            if (GamePlayer.SharedInstance is { IsDead: true }) CloseContinueOffer();
            else
            {
                StopRun();
                Client?.HandleGameOver();
            }
            return;
        }
        // The clock reads 5 on several ticks in a row; the flag keeps them from restarting the
        // countdown.
        if (left <= 5 && !m_isShowWarningTime) BeginWarningTime();
        SetText(m_timeLabel, string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UIPVPPlayTime"), left));
        // the player's own score follows the run between the polls that bring the rival's
        SetText(m_myScorePlayLabel, Number(RunScore));
    }

    // The post-death flow then hands the end of the run to the match client.
    private static void CloseContinueOffer()
    {
        var ui = UIManager.SharedInstance;
        // The first match wins: an open store is closed before any dialog is looked at, and the
        // offer is skipped directly only when neither is showing.
        if (ui?.IAPStoreVC is { } store && store.Object.ActiveSelf) store.OnBackButton();
        else if (ui?.confirmDialog is { IsShown: true } dialog) dialog.OnCloseButtonPress();
        else ui?.inGameVC?.OnSkipRes();
    }

    /// <summary>
    /// LeaveRun resumes the monkey and camera animations paused here, when the player goes back or
    /// joins again.
    /// </summary>
    private static void StopRun()
    {
        // the in-run display goes as it does when a match run ends in a death, so the result is not drawn over it
        UIManager.SharedInstance?.inGameVC?.disappear(true);
        var controller = GameController.SharedInstance;
        if (controller == null) return;
        controller.IsPaused = true;
        controller.IsStopMove = true;
        controller.Player?.doPauseAnimation(true);
        controller.Monkey?.doPauseAnimation();
        controller.MainCamera?.doPauseAnimation();
        AudioManager.SharedInstance?.StopMusic();
        controller.IsGameStarted = false;
        controller.IsGameOver = true;
    }

    private void BeginWarningTime()
    {
        m_isShowWarningTime = true;
        m_warningTimeSprite?.Object.SetActive(true);
        foreach (var tween in Tweens())
        {
            tween.Enabled = true;
            tween.ResetToBeginning();
        }
        m_warningTime = 5;
        if (m_warningTimeSprite != null) m_warningTimeSprite.SpriteName = "countdown_5";
        if (m_warningTimeTS != null)
        {
            // This link drives the countdown: without the scale tween nothing calls
            // ChangeWarningTime and the digit stays at 5.
            m_warningTimeTS.EventReceiver = Object;
            m_warningTimeTS.CallWhenFinished = nameof(ChangeWarningTime);
        }
    }

    private IEnumerable<Tweener> Tweens()
    {
        if (m_warningTimeTS != null) yield return m_warningTimeTS;
        if (m_warningTimeTA != null) yield return m_warningTimeTA;
    }

    /// <summary>The scale tween's finish: the next digit, until 1 stays shown.</summary>
    public void ChangeWarningTime()
    {
        foreach (var tween in Tweens()) tween.ResetToBeginning();
        // Four finishes take the digit from 5 to 1; the fifth finds 1 and switches the tweens off.
        // The pace is the tween's duration, not the match clock.
        if (m_warningTime > 1)
        {
            m_warningTime--;
            if (m_warningTimeSprite != null) m_warningTimeSprite.SpriteName = "countdown_" + Number(m_warningTime);
            foreach (var tween in Tweens()) tween.PlayForward();
            return;
        }
        foreach (var tween in Tweens()) tween.Enabled = false;
        m_isShowWarningTime = false;
    }

    public void OnGetRoomStateEvent()
    {
        var client = Client;
        if (client == null) return;
        switch (client.m_state)
        {
            case PVPState.Play when m_inGameRoot is { ActiveSelf: true }:
                // The polled entry only has to exist; the score shown is the live one from the
                // run.
                if (client.GetPlayerInfo(true) != null) SetText(m_myScorePlayLabel, Number(RunScore));
                if (client.GetPlayerInfo(false) is { } rival)
                {
                    SetText(m_opponentScorePlayLabel, Number(rival.m_score));
                    TestLead(rival.m_score);
                }
                break;
            case PVPState.Result when m_waitRoot is { ActiveSelf: true }:
                if (client.GetPlayerInfo(false) is { } waiting) SetText(m_opponentScoreWaitLabel, Number(waiting.m_score));
                ShowReachedAgain();
                break;
            case PVPState.GameOver:
                ShowMenu(OverMenu);
                client.UpdateAwardTask(client.m_competitionInfo?.m_roomID ?? "");
                break;
        }
    }

    /// <summary>
    /// Only the player's row is tested. Ahead at 300 to 250, it moves up if it rests in the second
    /// slot and stays if already first; a tie moves nothing, and a row between slots matches
    /// neither test.
    /// </summary>
    private void TestLead(int rivalScore)
    {
        if (m_myPlayRoot == null || m_opponentPlayRoot == null) return;
        var score = RunScore;
        var at = m_myPlayRoot.Transform.LocalPosition;
        if (score > rivalScore && Vector3.DistanceSquared(at, m_no2Position) < SameSpot)
            StartRoutine(Move(m_opponentPlayRoot, m_myPlayRoot));
        else if (score < rivalScore && Vector3.DistanceSquared(at, m_no1Position) < SameSpot)
            StartRoutine(Move(m_myPlayRoot, m_opponentPlayRoot));
    }

    /// <summary>The overtaking move: the old leader slides down while the new one loops out and up into the lead.</summary>
    private IEnumerator Move(SceneObject oldLeader, SceneObject newLeader)
    {
        // Read before any tween starts, because the old leader leaves this spot at once and the
        // last leg needs it.
        var lead = oldLeader.Transform.LocalPosition;
        TweenPosition.Begin(oldLeader, 0.4f, newLeader.Transform.LocalPosition);
        TweenPosition.Begin(newLeader, 0.15f, m_move1Position);
        // Each wait equals the leg before it, so change them together; the new leader arrives
        // after 0.8 s, the old one after 0.4 s.
        yield return new WaitForSeconds(0.15f);
        TweenPosition.Begin(newLeader, 0.2f, m_move2Position);
        yield return new WaitForSeconds(0.2f);
        TweenPosition.Begin(newLeader, 0.45f, lead);
    }
}
