using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Ui;

public sealed partial class UIManager
{
    /// <summary>The shared top bar.</summary>
    public UIPaperViewController? PaperVC;

    public UICharacterSelectViewController? characterSelectVC;

    /// <summary>The main menu.</summary>
    public UIMainMenuViewController? journalVC;

    /// <summary>The title menu, the root screen.</summary>
    public UIIdolMenuViewController? idolMenuVC;

    public UIViewController? freeStoreVC;

    /// <summary>The offer after a try-out run; may be absent.</summary>
    public UITryPlayingPurchaseMenu? TryPlayPurchaseMenu;
    public UIPostGameViewController? postGameVC;

    /// <summary>The save-me screen; none when the scene has none.</summary>
    public UISaveMeMenuViewController? saveMeVC;

    /// <summary>The powers screen of a character.</summary>
    public UIInventoryViewController? invenotryVC;

    public UIIAPViewController? IAPStoreVC;
    public UIGIftsViewController? GiftsVC;
    public UIObjectivesViewController? ObjectivesVC;
    public UISettingsViewController? settingsVC;
    public UIStatViewController? statsVC;
    public UILeaderboardViewController? leaderboardVC;
    public UIViewController? creditsVC;
    public UIChallengesViewController? challengeVC;
    public UICollectablesViewController? collectVC;

    /// <summary>The activity screen.</summary>
    public UIActivityViewController? mActivityVC;

    public UIAchievement2? m_achievement2;
    public UIChampionship? m_championship;
    public UIDataRecordOperate? dataRecordVC;
    public UIConfirmDialog? gameDataRecordProgressDialog;

    /// <summary>The character unlock overlay.</summary>
    public UIBuyCharacter? uibuyKestrel;

    public UIGiftMain? m_giftMain;
    public UIPropModeEnter? propModeEnter;
    public UIRidesSkillViewController? ridesSkillVC;

    public UIMissionDialog? missionDialog;
    public UIKeyGiftViewController? KeyGiftVc;
    public UIVipViewController? vipVC;

    /// <summary>A test panel, only hidden at start-up.</summary>
    public SceneObject? testVc;

    /// <summary>A dialog only hidden at start-up.</summary>
    public SceneObject? xuanyaoDialog;

    public UICollectableCategoryViewController? collectCatVC;

    /// <summary>The announcement popup.</summary>
    public UINotice? noticeUI;

    public UIGetGiftDialog? getGiftDialog;
    public UIPropModeEnterDialog? propModeEnterDialog;
    public UIPropModeBuyTicketDialog? buyTicketDialog;
    public UIPropModeRestartConfirm? propModeRestartConfirm;
    public UIExchangeViewController? exchangeVC;

    public UITryPlayingMenu? tryPlayMenu;
    public UICharacterUpgrade? characterUpgradeVC;
    public UIPetAtlas? petAtlas;
    public UIMatchGiftDialog? matchGiftDialog;
    public UIGameOverPushDialog? GameOverPushDialog;

    /// <summary>Held for the scene.</summary>
    public SceneObject? UIParent;

    public Template? matchPrefab, PayGiftDialogPrefab;

    /// <summary>The image advert after a run.</summary>
    public UIAdViewController? adVC;

    public UIFreeSevenDayStoreLogic? freeSevenDayDialog;
    public UIGetFreeDialog? freeAffirmDialog;
    public UICometitionMenuViewControlller? competitionVC;
    public UICompetitionRank? competitionRankVC;
    public UIPrizeCenter? prizeCenterVC;
    public UIRuleViewController? competitionRuleVC;
    public UICompteNickNameDialog? registerDialog;
    public UIExchangeDialog? exchangeDialog;
    public UIOfflineTip? offlineTip;
    public UINewUserGift? newUserGift;

    /// <summary>The platform-account login popup.</summary>
    public UINoxLogin? LoginNoxVC;

    public YearGiftDialog? yearGiftDialog;
    public UIPropModePostGameVC? propModeVC;

    /// <summary>The prop-race rule panel.</summary>
    public SceneObject? propModeRule;
}
