using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

// The entries fed by the platform kit and the match service: the competition, the match hall, the platform gift
// packages, and the main menu's gift button.
public partial class UIIdolMenuViewController
{
    /// <summary>Subscribes the match and gift-package events, once while the screen is shown.</summary>
    public void InitEvent()
    {
        if (IsRegisterEvents) return;
        IsRegisterEvents = true;
        PVPController.RegisterNickEvent += HandlePVPRegisterNick;
        PVPController.GetRoomInfoEvent += HandlePVPGetRoomInfo;
        if (TxPackageDialog != null)
        {
            TxPackageDialog.SetGiftType(nameof(SdkActivityListEnum.tencent_awards_bag));
            Subscribe(TxPackageDialog);
        }
        if (TxPackageDialog2 != null)
        {
            TxPackageDialog2.SetGiftType(nameof(SdkActivityListEnum.yyb_lucky_draw_awards));
            Subscribe(TxPackageDialog2);
        }
    }

    public void UnInitEvent()
    {
        if (!IsRegisterEvents) return;
        PVPController.RegisterNickEvent -= HandlePVPRegisterNick;
        PVPController.GetRoomInfoEvent -= HandlePVPGetRoomInfo;
        if (TxPackageDialog != null) Unsubscribe(TxPackageDialog);
        if (TxPackageDialog2 != null) Unsubscribe(TxPackageDialog2);
        IsRegisterEvents = false;
    }

    private static void Subscribe(UITxPackageDialog dialog)
    {
        QuilixSDKController.ShowActivityViewEventSuccess += dialog.OnShowActivityViewSuccess;
        QuilixSDKController.ShowActivityViewEventFaile += dialog.OnShowActivityViewFaile;
        QuilixSDKController.reportuserGameDataSuccessEvent += dialog.OnReportUserGameDataSuccess;
        QuilixSDKController.reportuserGameDataFaileEvent += dialog.OnReportUserGameDataFaile;
    }

    private static void Unsubscribe(UITxPackageDialog dialog)
    {
        QuilixSDKController.ShowActivityViewEventSuccess -= dialog.OnShowActivityViewSuccess;
        QuilixSDKController.ShowActivityViewEventFaile -= dialog.OnShowActivityViewFaile;
        QuilixSDKController.reportuserGameDataSuccessEvent -= dialog.OnReportUserGameDataSuccess;
        QuilixSDKController.reportuserGameDataFaileEvent -= dialog.OnReportUserGameDataFaile;
    }

    private static bool Offers(UITxPackageDialog? dialog) => dialog != null && dialog.ShowTxPackageGift && dialog.ActivityID > 0;

    /// <summary>The platform package button shows while either dialog offers its package; the gift button then hides.</summary>
    public void ShowTxGiftButton()
    {
        if (Offers(TxPackageDialog) || Offers(TxPackageDialog2))
        {
            TXGiftPackageButton?.SetActive(true);
            LiBaoButton?.SetActive(false);
        }
        else TXGiftPackageButton?.SetActive(false);
    }

    /// <summary>The package button: the chooser for two packages, else the kit's page of the one on offer.</summary>
    public void OnTxGiftButton()
    {
        if (TxPackageDialog2 == null) return;
        var first = TxPackageDialog != null && TxPackageDialog.ActivityID > 0;
        var second = TxPackageDialog2.ActivityID > 0;
        if (first && second)
        {
            TxPackageDialog!.CloseDialog();
            TxPackageDialog2.CloseDialog();
            TxGiftDlg?.Show();
        }
        else if (first)
        {
            Quilix.ShowActivityView(TxPackageDialog!.ActivityID, nameof(SdkActivityListEnum.tencent_awards_bag));
            TxPackageDialog2.CloseDialog();
        }
        else if (second)
        {
            Quilix.ShowActivityView(TxPackageDialog2.ActivityID, nameof(SdkActivityListEnum.yyb_lucky_draw_awards));
            TxPackageDialog?.CloseDialog();
        }
    }

    public void DelayShowLiBao()
    {
        if (TxPackageDialog2 == null) return;
        LiBaoButton?.SetActive((TxPackageDialog?.ActivityID ?? 0) <= 0 && TxPackageDialog2.ActivityID <= 0);
    }

    /// <summary>Copies the kit's competition description into the profile's record and shows the entry while one runs.</summary>
    public void CheckCompetition()
    {
        var text = Quilix.GetCompetitonInfo();
        if (string.IsNullOrEmpty(text)) return;
        IDictionary<string, object?>? info;
        try
        {
            info = JsonCodec.Parse(text) as IDictionary<string, object?>;
        }
        catch (JsonParseException e)
        {
            Log.Warning("CheckCompetition: the competition description is not JSON: " + e.Message);
            return;
        }
        if (info == null) return;
        var competition = GameProfile.CompetitionInfo;
        try
        {
            if (info.TryGetValue("name", out var name)) competition.name = JsonValue.Text(name);
            if (info.TryGetValue("status", out var status)) competition.Status = ChampionshipReply.Int(status, "status");
            if (info.TryGetValue("ruleintro", out var rule)) competition.RuleIntro = JsonValue.Text(rule);
            if (info.TryGetValue("prizeintro", out var prize)) competition.PrizeIntro = JsonValue.Text(prize);
            if (info.TryGetValue("startTime", out var start)) competition.startTime = JsonValue.Text(start);
            if (info.TryGetValue("endTime", out var end)) competition.endTime = JsonValue.Text(end);
            if (info.TryGetValue("awardsItem", out var awards))
            {
                competition.AwardList.Clear();
                if (awards is List<object?> list)
                    foreach (var a in list)
                    {
                        var award = ChampionshipReply.Object(a, "awardsItem");
                        competition.AwardList.Add(new AwardsItemInfo(changeNumToChineseCharacters(ChampionshipReply.Int(award, "place")),
                            ChampionshipReply.Int(award, "num"), ChampionshipReply.Text(award, "name")));
                    }
            }
        }
        catch (FormatException e)
        {
            Log.Warning("CheckCompetition() error : " + e.Message);
        }
        CompetitionButton?.SetActive(competition.IsCompetition());
    }

    /// <summary>The place words of a number ("UICompetitionRule_" + n); none for 0.</summary>
    public static string changeNumToChineseCharacters(int number) =>
        number == 0 ? "" : StringZh.Txt("UICompetitionRule_" + number.ToString(CultureInfo.InvariantCulture));

    /// <summary>The competition entry: the competition menu with network, else the offline notice.</summary>
    public void OnCompetition()
    {
        Quilix.ClickCompetitionEntrance();
        if (UIManager.CheckNetworkStatus())
        {
            disappear(false);
            UIManager.SharedInstance?.competitionVC?.appear();
        }
        else Info("UIIdolMenuViewController_3", "UIIdolMenuViewController_1", "UIIdolMenuViewController_2");
    }

    public void HandlePVPGetRoomInfo() =>
        PVPButton?.SetActive(PVPController.SharedInstance?.m_roomList is { Count: > 0 });

    /// <summary>A freshly registered match nickname leads on to the hall.</summary>
    public void HandlePVPRegisterNick()
    {
        disappear(false);
        OpenHall();
    }

    /// <summary>The match button: the hall, the nickname dialog first when there is no nickname, or a notice.</summary>
    public void ShowPVPHall()
    {
        var pvp = PVPController.SharedInstance;
        if (pvp?.m_roomList is not { Count: > 0 })
        {
            Info("UIPVPTipsTitle", "UIPVPIsInvalid", "UIPVPTipsSure");
            return;
        }
        if (!UIManager.CheckNetworkStatus())
        {
            Info("UIIdolMenuViewController_3", "UIIdolMenuViewController_5", "UIIdolMenuViewController_2");
            return;
        }
        if (pvp.GetNickName().Length == 0)
        {
            pvp.OpenSetNickDlg();
            return;
        }
        Quilix.OnPexoCustomEvent("PVP", "bk2_trackevent_pvp", "enter_pvp_hall");
        disappear(false);
        OpenHall();
    }

    // The hall gets this screen as its way back.
    private void OpenHall()
    {
        var hall = PVPController.SharedInstance?.m_hallUI;
        if (hall == null) return;
        hall.previousViewController = this;
        hall.appear();
    }

    /// <summary>Asks for the gift list while the gift manager holds none.</summary>
    public void AskGiftInfo()
    {
        if (GiftManager.GetInstance().m_giftList == null) StartRoutine(AskGiftInfoByNet());
    }

    /// <summary>The main menu's gift button shows while a pack is on offer, its badge while there is new content.</summary>
    public void RefreshGift()
    {
        var gifts = GiftManager.GetInstance();
        gifts.CheckValidGift();
        gifts.CheckNewContent();
        var menu = UIManager.SharedInstance?.journalVC;
        if (menu == null) return;
        menu.mGiftButton?.SetActive(gifts.m_haveValidGift);
        menu.tilesGrid?.Reposition();
        if (!gifts.m_haveValidGift) return;
        menu.mGiftBadgeBg?.SetActive(gifts.m_haveNewContent);
        menu.mGiftBadgeNum?.SetActive(gifts.m_haveNewContent);
    }

    /// <summary>Asks for the registered online nickname while the runner has none.</summary>
    public void CheckNick()
    {
        if (string.IsNullOrEmpty(GamePlayer.SharedInstance?.m_nickName)) StartRoutine(CheckNickNet());
    }

    private static void Info(string title, string text, string button) =>
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt(title), StringZh.Txt(text), StringZh.Txt(button), false);
}
