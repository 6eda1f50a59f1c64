using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>
/// Match-making: the player's card beside a hidden rival whose face flickers while the service searches; a full
/// room slows the flicker, reveals the rival, counts 3, 2, 1 and starts the match run. A search that runs out,
/// is given up or loses the connection goes back to the hall and asks for the ticket back later.
/// </summary>
public sealed class UIPVPMatch : UIViewController
{
    public Sprite? m_myHeadSprite, m_mySkinSprite;
    public Label? m_myNameLabel;
    public Sprite? m_myPetSprite, m_myRideSprite;
    public Sprite? m_opponentHeadSprite, m_opponentSkinSprite;
    public Label? m_opponentNameLabel;
    public Sprite? m_opponentPetSprite, m_opponentRideSprite;

    /// <summary>Searching, then the countdown.</summary>
    public Label? m_waitLabel;

    public Atlas? m_unknowAtlas;
    public string m_strUnknow = "unknown";

    /// <summary>Seconds before the back button is offered.</summary>
    public float m_hideBackBtnTime = 15f;

    private static PVPController? Client => PVPController.SharedInstance;

    // The give-up question is open.
    private bool _askingToQuit;

    public override void appear()
    {
        base.appear();
        PVPController.GetRoomStateEvent += OnGetRoomStateEvent;
        PVPController.NetErrorEvent += OnNetErrorEvent;
        PrepareCards();
    }

    public override void disappear(bool hidePaper = true)
    {
        CancelScheduled();
        PVPController.GetRoomStateEvent -= OnGetRoomStateEvent;
        PVPController.NetErrorEvent -= OnNetErrorEvent;
        base.disappear(hidePaper);
    }

    private void CancelScheduled()
    {
        CancelInvoke(nameof(ShowBackButton));
        CancelInvoke(nameof(RandomOpponentHead));
        CancelInvoke(nameof(MatchTimeOut));
    }

    public void SetFace(Sprite? sprite, int faceType, int id, bool isMy) =>
        PVPFace.Set(sprite, m_unknowAtlas, m_strUnknow, faceType, id, isMy, lookUpNegative: false);

    private void PrepareCards()
    {
        var client = Client;
        if (m_myNameLabel != null) m_myNameLabel.Text = client?.GetNickName() ?? "";
        SetFace(m_myHeadSprite, 0, -1, true);
        SetFace(m_myPetSprite, 2, -1, true);
        SetFace(m_myRideSprite, 1, -1, true);
        client?.SetSkinSprite(m_mySkinSprite, VIPManager.ShareInstance.currentSkinBoxID);

        if (m_opponentNameLabel != null) m_opponentNameLabel.Text = "???";
        foreach (var face in new[] { m_opponentHeadSprite, m_opponentPetSprite, m_opponentRideSprite }) Placeholder(face);
        m_opponentSkinSprite?.Object.SetActive(false);

        if (m_waitLabel != null) m_waitLabel.Text = StringZh.Txt("UIPVPSearchingPlayer");
        paperViewController?.ShowBackButton(false);
        Invoke(nameof(ShowBackButton), m_hideBackBtnTime);
        InvokeRepeating(nameof(RandomOpponentHead), 0.1f, 0.1f);
        Invoke(nameof(MatchTimeOut), (client?.m_curRoom?.m_matchTime ?? 0) + 10f);
    }

    private void Placeholder(Sprite? sprite)
    {
        if (sprite == null) return;
        sprite.Atlas = m_unknowAtlas ?? sprite.Atlas;
        sprite.SpriteName = m_strUnknow;
    }

    public void ShowBackButton() => paperViewController?.ShowBackButton(true);

    /// <summary>A random character face on the hidden rival.</summary>
    public void RandomOpponentHead()
    {
        var faces = FaceManager.SharedInstance?.faces;
        if (faces is not { Count: > 0 } || m_opponentHeadSprite == null) return;
        var face = faces[GameRandom.Range(0, faces.Count)];
        m_opponentHeadSprite.Atlas = UIManager.SharedInstance?.GetMasterAtlas((int)face.atlasType) ?? m_opponentHeadSprite.Atlas;
        m_opponentHeadSprite.SpriteName = face.spriteName;
    }

    public void OnGetRoomStateEvent()
    {
        var state = Client?.m_state;
        if (state == PVPState.SearchOver) MatchTimeOut();
        else if (state == PVPState.ReadyGo)
        {
            // the room is full: there is no search left to give up, and the match must not start behind the question
            if (_askingToQuit)
            {
                DetachForceQuit();
                UIManager.SharedInstance?.confirmDialog?.HideDialog();
            }
            paperViewController?.ShowBackButton(false);
            CancelScheduled();
            StartRoutine(SlowRandomOpponentHead());
        }
    }

    private IEnumerator SlowRandomOpponentHead()
    {
        yield return new WaitForSeconds(0.2f);
        foreach (var wait in new[] { 0.2f, 0.3f, 0.3f, 0.4f })
        {
            RandomOpponentHead();
            yield return new WaitForSeconds(wait);
        }
        ShowOpponent();
        StartRoutine(Ready());
    }

    private void ShowOpponent()
    {
        var client = Client;
        var rival = client?.GetPlayerInfo(false);
        if (client == null || rival == null) return;
        if (m_opponentNameLabel != null) m_opponentNameLabel.Text = rival.m_base.m_name;
        SetFace(m_opponentHeadSprite, 0, PVPFace.Id(rival.m_base.m_role), false);
        SetFace(m_opponentPetSprite, 2, PVPFace.Id(rival.m_base.m_pet), false);
        SetFace(m_opponentRideSprite, 1, PVPFace.Id(rival.m_base.m_ride), false);
        client.SetSkinSprite(m_opponentSkinSprite, PVPFace.Id(rival.m_base.m_skin));
    }

    private IEnumerator Ready()
    {
        for (var n = 3; n >= 1; n--)
        {
            if (m_waitLabel != null) m_waitLabel.Text = string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UIPVPReadyGo"), n);
            yield return new WaitForSeconds(1f);
        }
        var client = Client;
        var gameType = client?.m_curRoom?.m_gameType ?? 0;
        Quilix.OnPexoCustomEvent("PVP", "bk2_trackevent_pvp", "play_" + gameType.ToString(CultureInfo.InvariantCulture));
        client?.StartGame();
        disappear(true);
        UIManager.SharedInstance?.journalVC?.OnPlayClicked();
    }

    /// <summary>The search ran out: the player is told, and a refund check comes 10 s later.</summary>
    public void MatchTimeOut()
    {
        EndSearch();
        UIConfirmDialog.onPositiveResponse += OnQuitRoom;
        UIPVPHall.ShowTip("UIPVPSearchOver");
        Client?.MarkTicketBack(10f);
    }

    // Once the player is told the search is over, later polls change nothing here: a room that fills or a
    // second time-out under the notice would start a match behind it or stack a second notice.
    private void EndSearch()
    {
        paperViewController?.ShowBackButton(false);
        CancelScheduled();
        PVPController.GetRoomStateEvent -= OnGetRoomStateEvent;
        PVPController.NetErrorEvent -= OnNetErrorEvent;
        DetachForceQuit();
    }

    public void OnQuitRoom()
    {
        UIConfirmDialog.onPositiveResponse -= OnQuitRoom;
        Client?.Reset();
        base.OnBackButton();
    }

    public override void OnBackButton()
    {
        if (Client?.m_state == PVPState.SearchOver)
        {
            Client.Reset();
            base.OnBackButton();
            return;
        }
        _askingToQuit = true;
        UIConfirmDialog.onNegativeResponse += OnForceQuitYes;
        UIConfirmDialog.onPositiveResponse += OnForceQuitNo;
        UIManager.SharedInstance?.confirmDialog?.ShowConfirmDialog(StringZh.Txt("UIPVPforceQuitTitle"), StringZh.Txt("UIPVPforceQuitContent"),
            StringZh.Txt("UIPVPforceQuitYes"), StringZh.Txt("UIPVPforceQuitNo"));
    }

    public void OnForceQuitYes()
    {
        DetachForceQuit();
        Client?.Reset();
        base.OnBackButton();
        Client?.MarkTicketBack(55f);
    }

    public void OnForceQuitNo() => DetachForceQuit();

    private void DetachForceQuit()
    {
        _askingToQuit = false;
        UIConfirmDialog.onNegativeResponse -= OnForceQuitYes;
        UIConfirmDialog.onPositiveResponse -= OnForceQuitNo;
    }

    /// <summary>The third failed room-state request: back to the hall, and a refund check 55 s later.</summary>
    public void OnNetErrorEvent()
    {
        EndSearch();
        UIConfirmDialog.onPositiveResponse += OnQuitRoom;
        UIPVPHall.ShowTip("UIPVPNetErr");
        Client?.MarkTicketBack(55f);
        Client?.Reset();
    }
}
