using Zakidavos.Game.Companions;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Matches;

// The match run: the match's own feature switches, the run clock, and the end of the run that uploads the score
// and waits for the result.
public sealed partial class PVPController
{
    /// <summary>Begins a match run at the end of the match-making countdown.</summary>
    public void StartGame()
    {
        SaveOldSetting();
        DoSetting(m_setting);
        m_runTime = m_curRoom?.m_runTime ?? 0;
        m_startTime = World.Clock.RealTimeExact;
        MarkAwardTask();
        m_isTimeOut = false;
        ChangeLoop(PVPState.Play);
        m_inGameUI?.appear();
        var ticket = m_curRoom?.m_propType ?? 0;
        if (ticket == (int)PVPPropType.Gem) m_canRefreshGemRank = true;
        else if (ticket == (int)PVPPropType.Coin) m_canRefreshCoinRank = true;
    }

    /// <summary>Reads the live feature switches into <see cref="m_preSetting"/>.</summary>
    public void SaveOldSetting()
    {
        var s = m_preSetting ??= new PVPSetting();
        if (BonusItemProtoData.SharedInstance is { } items)
        {
            s.hasBonusItems = items.canAllowBonusItems;
            s.hasMegaCoinBonusItems = items.canAllowMegaCoin;
            s.hasShieldBonusItems = items.canAllowShield;
            s.hasMagnetBonusItems = items.canAllowMagnet;
            s.hasBoostBonusItems = items.canAllowBoost;
            s.hasBoxBonusItems = items.canAllowBox;
            s.hasSpecialBonusItems = items.canAllowSpecialBonusItems;
            s.hasGemItems = items.canAllowGem;
        }
        if (GameController.SharedInstance is { } controller)
        {
            s.hasCoin = !controller.isBanCoin;
            s.hasCharacterPower = !controller.isBanPower;
            s.hasTryPlay = !controller.isBanTryPlay;
        }
        if (PetCatch.SharedInstance is { } petCatch) s.hasPetCatch = petCatch.m_isValid;
        s.hasMission = MissionController.SharedInstance?.isOpenMission ?? true;
        if (InGameView is { } inGame)
        {
            s.hasSkillItem = inGame.isSkillItemVisible;
            s.hasCoinFrame = inGame.isCoinFrameVisible;
            s.hasScoreFrame = inGame.isScoreFrameVisible;
            s.hasPowerGroove = inGame.isTopLeftAnthorVisible;
            s.hasStartHead = inGame.canShowHeadStart;
            s.hasNormalPowerIcon = !inGame.isBanNormalPowerIcon;
        }
        if (GameProfile.SharedInstance is { } profile) s.hasTutorial = profile.ProfileData.ShowTutorial;
        if (BonustimeController.sharedInstance is { } bonusTime) s.hasBonusTime = bonusTime.switching;
        s.hasAchieve = AchieveManager.instance?.inGameStatEnable ?? true;
        s.hasPortal = VIPManager.ShareInstance.vipPortalEnable;
        if (UIGamePropViewController.SharedInstance is { } props)
        {
            s.hasPropStore = !props.isBanStore;
            s.hasProp = !props.isBanUseAllProp;
        }
        if (GamePlayer.SharedInstance is { } player) s.hasSpecialCharacterPower = !player.isBanSpecialPower;
    }

    /// <summary>Applies a switch set to the live features.</summary>
    public void DoSetting(PVPSetting setting)
    {
        if (BonusItemProtoData.SharedInstance is { } items)
        {
            items.canAllowBonusItems = setting.hasBonusItems;
            items.canAllowMegaCoin = setting.hasMegaCoinBonusItems;
            items.canAllowShield = setting.hasShieldBonusItems;
            items.canAllowMagnet = setting.hasMagnetBonusItems;
            items.canAllowBoost = setting.hasBoostBonusItems;
            items.canAllowBox = setting.hasBoxBonusItems;
            items.canAllowSpecialBonusItems = setting.hasSpecialBonusItems;
            items.canAllowGem = setting.hasGemItems;
        }
        var controller = GameController.SharedInstance;
        if (controller != null) controller.isBanCoin = !setting.hasCoin;
        if (PetCatch.SharedInstance is { } petCatch)
        {
            petCatch.m_isValid = setting.hasPetCatch;
            petCatch.StartInit();
        }
        var props = UIGamePropViewController.SharedInstance;
        if (props != null) props.isBanStore = !setting.hasPropStore;
        MissionController.SharedInstance?.isOpenMission = setting.hasMission;
        if (controller != null) controller.isBanPower = !setting.hasCharacterPower;
        var inGame = InGameView;
        if (inGame != null)
        {
            inGame.SetSkillItemVisible(setting.hasSkillItem);
            inGame.SetScoreFrameVisible(setting.hasScoreFrame);
            inGame.SetTopLeftAnthorVisible(setting.hasPowerGroove);
            inGame.SetCoinFrameVisible(setting.hasCoinFrame);
            inGame.canShowHeadStart = setting.hasStartHead;
        }
        ApplyTutorial(setting.hasTutorial);
        if (BonustimeController.sharedInstance is { } bonusTime) bonusTime.switching = setting.hasBonusTime;
        if (inGame != null) inGame.isBanNormalPowerIcon = !setting.hasNormalPowerIcon;
        if (controller != null) controller.isBanTryPlay = !setting.hasTryPlay;
        AchieveManager.instance?.inGameStatEnable = setting.hasAchieve;
        VIPManager.ShareInstance.vipPortalEnable = setting.hasPortal;
        if (props != null) props.isBanUseAllProp = !setting.hasProp;
        if (GamePlayer.SharedInstance is { } player) player.isBanSpecialPower = !setting.hasSpecialCharacterPower;
    }

    private static UIInGameViewController? InGameView => UIManager.SharedInstance?.inGameVC;

    /// <summary>The tutorial goes through the settings screen's switch, which also resets the run's tutorial progress.</summary>
    private static void ApplyTutorial(bool on)
    {
        if (UIManager.SharedInstance?.settingsVC is { } settings) settings.OnShowTutorialSliderChange(on ? 1f : 0f);
        else if (GameProfile.SharedInstance is { } profile) profile.ProfileData.ShowTutorial = on;
    }

    /// <summary>Whole seconds left in the match run, negative once over; marks the time-out when none are left.</summary>
    public int GetPlayTime()
    {
        var left = (int)m_runTime - (int)(World.Clock.RealTimeExact - m_startTime);
        if (left <= 0) m_isTimeOut = true;
        return left;
    }

    public bool IsTimeOut() => m_isTimeOut;

    /// <summary>The end of a match run, by time-out or death: switches restored, score uploaded, result awaited.</summary>
    public void HandleGameOver()
    {
        if (m_preSetting != null) DoSetting(m_preSetting);
        UploadScore();
        // A match keeps none of the run's coins and gems: they leave the run here, so the match screens' top bar
        // shows what the player holds rather than those amounts on top.
        if (GamePlayer.SharedInstance is { } player)
        {
            player.RealCoinCount = 0;
            player.CoinCountTotal = 0;
            player.GemCountTotal = 0;
        }
        m_inGameUI?.ShowWaitMenu();
        ChangeLoop(PVPState.Result);
    }

    /// <summary>Sends the run's score for the current room.</summary>
    public void UploadScore()
    {
        if (m_curRoom == null)
        {
            Log.Warning("Match score upload without a current room");
            return;
        }
        UploadScore(m_curRoom.m_gameType, GamePlayer.SharedInstance?.Score ?? 0);
    }

    public void EndGame()
    {
        m_isTimeOut = false;
        RevertSetting();
    }

    public void RevertSetting()
    {
        if (m_preSetting != null) DoSetting(m_preSetting);
    }

    /// <summary>A match run does not wait on the pause menu: resuming the application unpauses it at once.</summary>
    public bool HandlePause(bool isPause)
    {
        if (isPause || m_state != PVPState.Play) return false;
        if (GameController.SharedInstance is not { IsPaused: true }) return false;
        if (GamePlayer.SharedInstance is not { IsDead: false }) return false;
        InGameView?.OnUnPaused();
        return false;
    }
}
