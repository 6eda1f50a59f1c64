/*
 * Takes a run from the play button to the saved result. doGameStart resets the level, prepares the
 * pickups and builds the track; ResetLevelInformation brings counters, runner, enemies and pacing
 * back to their start. IsGameStarted keeps a running game from being set up again, and trackRoot
 * keeps a standing track from being built twice, so a restart has to go through RestartGame, which
 * clears both. At the end doHandleEndGame chooses between the end screens and another tutorial
 * try, while UpdateAndSaveRecords writes the result to the profile.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Run;

public partial class GameController
{
    public void OnPlayClickedUI()
    {
        doGameStart();
        AchieveManager.instance?.clearSingleStatAchieveValues();
    }

    public void OnRestartClickedUI()
    {
        doEnableIntroScene(true);
        // Must come before doGameStart: it clears IsGameStarted, without which the start would
        // stop at its guard, and drops the old track, which would otherwise be reused.
        RestartGame(false);
        doGameStart();
        AchieveManager.instance?.clearSingleStatAchieveValues();
    }

    /// <summary>Begins a run; a second call during a run only repeats the per-call resets.</summary>
    public void doGameStart()
    {
        S.GameStart?.Invoke();
        if (UnThroughControl.ShowsContent) Quilix.ShowLogoPexo();
        IsStopMove = false;
        if (UICharacterSelectViewController.SharedInstance != null) UICharacterSelectViewController.SharedInstance.bFromGame = false;
        PetCard.sharedInstance?.PetInTheGameVisible(true);
        Monkey?.SetVisible(true);
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame != null) inGame.canShowTopText = true;
        var player = Player;
        if (player != null)
        {
            player.canGetTheExchage = false;
            player.getTheExchange = false;
        }
        if (UIExchangeDialog.SharedInstance is { } notice) notice.ShowBaiBaoBox = false;
        var cards = PhoneCardManager.SharedInstance;
        cards.isGetPhoneCardA = cards.isGetPhoneCardB = cards.isGetPhoneCardC = cards.isGetPhoneCardD = false;
        ExchangeManager._readExchangeNum();
        if (player != null) player.relayCount = 0;
        // A relay resurrection is consumed once: the flag is cleared, then the active character is
        // set back and the runner rebuilt with it before the run is set up.
        if (GamePlayer.isRelayResurrect)
        {
            GamePlayer.isRelayResurrect = false;
            var stats = GameProfile.SharedInstance?.Player;
            if (stats != null) stats.activePlayerCharacter = CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID;
            player?.doSetupCharacter();
        }
        var tries = TryPlayManager.sharedInstance;
        tries?.ResetTryPlay(true);
        tries?.ResetReward();
        if (!isBanTryPlay) tries?.SetRandomCharacter();
        SetPoliceSlicedRatity();

        // Everything above runs on every call; everything below runs once per run, until
        // RestartGame clears the flag.
        if (IsGameStarted) return;
        MissionController.SharedInstance?.AddMissionNum(MissionType.GameNum_20, 1, true, true);
        if (PVPController.SharedInstance is { m_state: not PVPState.None })
            MissionController.SharedInstance?.AddMissionNum(MissionType.PVPGameNum_10, 1, true, true);
        var profile = GameProfile.SharedInstance;
        // Leaving here keeps IsGameStarted false, so a later call can try the start again.
        if (profile == null)
        {
            Log.Warning("*** A run cannot start without a profile");
            return;
        }
        Log.Info("*** Run started");
        profile.UpdateChallengeTimers();
        profile.CheckConsecutiveChallengeReset();
        profile.Player.PrepareActiveObjectivesForRun();

        // The level reset comes before the pickups and the track because it zeroes the distance
        // and sets the pacing values that track building works from.
        ResetLevelInformation();
        IsHandlingEndGame = false;
        player?.TurnOffIdol();
        MainCamera?.PlayFlyOut();
        inGame?.OnGameStart();
        TimeSinceGameStart = 0;
        TimeGameOperate = 0;
        IsGameStarted = true;
        canShowNextTutorialStep = true;
        PrepareRunPickups();
        CreateInitialTrack();
        StartGameMusic();
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.monkeys, 0.75f, 1f);
        gameitemclickcount_hufun = gameitemclickcount_citie = gameitemclickcount_baozou = gameitemclickcount_gaojibaozou = 0;
        if (TreasureModeController.sharedInstance is { isActivate: true } treasure) treasure.StartTopSpeedMode();
        LetterController.sharedInstance?.Init();
        InitPropCountFromTarget();
        speedUp = 21;
        SpecialSkillManager.SharedInstance?.UseWhenPlay();
        PetCatch.SharedInstance?.InitPetCatch();
        if (player != null) player.canMoveScene = true;
        UIAchievement2.s_showTitleFlag = true;
        inGame?.ShowTitleTips();
        Zakidavos.Engine.Content.Resources.CollectGarbage();
    }

    /// <summary>The police-shield collectables' weights, from their loaded values, scaled by the character's upgrade.</summary>
    public void SetPoliceSlicedRatity()
    {
        var collectables = CollectablesManager.SharedInstance;
        if (collectables == null) return;
        // Restoring the loaded values first keeps the scale from building up over repeated starts.
        // The cast drops fractions: a chance of 10 with an upgrade of 0.25 gives 12.5, stored as
        // 12.
        collectables.ResetPoliceShiled();
        var scale = 1f + PropertyStatValue.Policeshield;
        foreach (var c in collectables.PoliceShieldCategory.CollectableList)
        {
            c.RarityChance = (int)(c.RarityChance * scale);
            c.RarityChanceSpecial = (int)(c.RarityChanceSpecial * scale);
        }
    }

    /// <summary>Resets the per-run state: distances, counters, the runner and the pacing.</summary>
    public void ResetLevelInformation()
    {
        DistanceRemainder = DistanceTraveled = DistanceTraveledSinceLastTurnSection = 0;
        StumblesThisRun = ResurrectsThisRun = HeadStartsThisRun = 0;
        StumblesNum = JumpNum = SlideNum = CrossNum = 0;
        EndGameDelayTime = 0;
        MaxDistanceWithoutCoins = 0;
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame != null) inGame.MessageBoardLastDistance = 0;
        collectedBonusItemPerRun = NewBonusItemCounts();

        IsNewHighScore = false;
        var stats = GameProfile.SharedInstance?.Player;
        // Taken at the start so that pacing compares the running score with the best from before
        // this run. With no earlier plays the flag is set at once, which suppresses the message.
        PreviousHighScore = stats?.bestScore ?? 0;
        if (stats != null && stats.lifetimePlays == 0) IsNewHighScore = true;

        IsResurrecting = false;
        EnemyFollowDistance = 7.5f;
        ResurrectionCost = 1;
        IsIntroScene = true;
        LastTurnPiece = null;

        // Start values go in before the doHandlePacing call further down, which then lays the band
        // for distance zero over them; swapped, the start values would overwrite the band.
        ResetPacing();

        var player = Player;
        if (player != null)
        {
            ApplyQualitySetting();
            player.Reset();
            player.doSetVisibility(true);
            player.Transform.Forward = VectorMath.Forward;
            var profile = GameProfile.SharedInstance;
            player.currentDirection = VectorMath.Forward;
            // Speeds and the coin threshold are set after Reset, from the profile; without one the
            // runner uses its own minSpeed and keeps its maximum and threshold.
            if (profile != null)
            {
                player.SetPlayerVelocity(profile.GetMinSpeed(), false);
                player.SetMaxRunVelocity(profile.GetMaxSpeed());
                player.CoinCountForPowerupThreshold = (int)profile.GetCoinMeterFillCount();
            }
            else
            {
                player.SetPlayerVelocity(player.minSpeed, false);
            }
        }
        InputController?.Reset();
        ResetEnemies();
        EnvelopeManager.SharedInstance?.Reset();
        doHandlePacing();
        // A sky left by the last run (the wall's) must not survive the restart.
        World.FindObjectOfType<ManageSkyBox>()?.EnableSky(ManageSkyBox.SkyLevels.Zedad_normal);
        MissionController.SharedInstance?.GetCurrentMission();
    }

    // A marker left behind means a quality switch was interrupted: the profile falls back to the lowest level.
    // The launch guard deletes the marker before the profile reads it, so its finding counts as the marker too:
    // otherwise the first run start would switch straight back to the level that was being applied.
    private void ApplyQualitySetting()
    {
        const string key = "QualityLevel";
        var profile = GameProfile.SharedInstance;
        if (Zakidavos.Engine.Storage.Preferences.HasKey(key) || _qualitySwitchInterrupted)
        {
            _qualitySwitchInterrupted = false;
            if (profile != null) profile.ProfileData.Quality = 0;
            Zakidavos.Engine.Storage.Preferences.DeleteKey(key);
            Zakidavos.Engine.Storage.Preferences.Save();
        }
        var quality = profile?.ProfileData.Quality ?? Zakidavos.Engine.Services.Device.QualityLevel;
        // The marker is saved to storage before the level changes and deleted after it. If the
        // process dies in between, the marker is still there at the next start, and the branch
        // above picks quality 0.
        Zakidavos.Engine.Storage.Preferences.SetInt(key, quality);
        Zakidavos.Engine.Storage.Preferences.Save();
        if (Zakidavos.Engine.Services.Device.QualityLevel != quality) Zakidavos.Engine.Services.Device.QualityLevel = quality;
        Zakidavos.Engine.Storage.Preferences.DeleteKey(key);
        Zakidavos.Engine.Storage.Preferences.Save();
    }

    public TrackPiece? CreateTrackRoot(TrackPiece.PieceType type)
    {
        // A type that can't be instantiated gives null; otherwise the piece is placed at the
        // origin without rotation.
        var obj = TrackPiece.Instantiate(type);
        if (obj == null) return null;
        obj.Transform.Position = Vector3.Zero;
        obj.Transform.Rotation = Quaternion.Identity;
        return obj.GetComponent<TrackPiece>();
    }

    /// <summary>Builds the first track unless one stands already (the title's track is reused).</summary>
    public void CreateInitialTrack()
    {
        if (trackRoot != null) return;
        trackRoot = CreateTrackRoot(TrackPiece.PieceType.kTPStraightFlatIntro);
        // A failed creation leaves trackRoot null, so the next call tries again.
        if (trackRoot == null) return;
        trackRoot.Object.SetActive(true);
        var builder = TrackBuilder.SharedInstance;
        var queue = builder?.QueuedPiecesToAdd;
        // Opening segments are queued only into an empty queue and without a debug segment, so
        // pieces queued by someone else are kept. The tutorial goes ahead of the VIP opening, and
        // the normal intro is the fallback.
        if (builder != null && queue != null && queue.Count == 0 && builder.DebugTrackSegment == null)
        {
            var vip = VIPManager.ShareInstance;
            if (IsTutorialMode) ShowNextTutorial();
            else if (vip.vipPortalEnable && vip.vipType == VIPType.OpenDoor) TrackSegment.QueueSegmentWithVIP(queue);
            else TrackSegment.QueueSegmentWithType(TrackSegment.SegmentType.Intro, queue);
        }
        // Runs after the queue is filled, since the queued pieces are handed over here to extend
        // the track from its root.
        trackRoot.AttachRandomPiecesOverDistance(TrackGrowCount, false, queue);
    }

    public void DeSpawnTrack()
    {
        DynamicElement.trackmeshpool?.DespawnAll();
        if (DynamicElement.LevelPools != null)
            foreach (var pool in DynamicElement.LevelPools.Values) pool.DespawnAll();
        // Clearing the root is what allows CreateInitialTrack to build again; with the reference
        // kept, it would return at once.
        trackRoot = null;
    }

    public void recreateInitialTrack()
    {
        DeSpawnTrack();
        // The queue has to be empty, or CreateInitialTrack would grow the track from leftover
        // pieces instead of choosing an opening segment.
        TrackBuilder.SharedInstance?.QueuedPiecesToAdd.Clear();
        CreateInitialTrack();
    }

    /// <summary>Returns to the state before a run.</summary>
    public void RestartGame(bool despawn)
    {
        TimeSinceGameStart = 0;
        // The runner lets go of its old pieces before the pools take the track back.
        Player?.ClearOldPieces();
        DeSpawnTrack();
        TrackBuilder.SharedInstance?.QueuedPiecesToAdd.Clear();
        ResetTutorialIds();
        TimeGameOperate = 0;
        IsGameStarted = IsGameOver = AutoRestart = IsInCountdown = IsPaused = false;
        isVipPortalEnabled = true;
    }

    /// <summary>Hands a finished run to the screens, or rebuilds the tutorial after a tutorial death.</summary>
    public void doHandleEndGame()
    {
        IsHandlingEndGame = true;
        TrackBuilder.LogEmptyChoice();
        var player = Player;
        // A death by the auto-kill timer goes to the end screens even inside a tutorial; other
        // tutorial deaths restart it.
        if ((player != null && player.DeathByAutoKillTimer) || !IsInAnyTutorialMode())
        {
            UIManager.SharedInstance?.EndGame();
            return;
        }
        RestartTutorialAfterDeath();
    }

    public void AddPendingBuff(int inIndex, int inType, float inQuantity)
    {
        // Indices 0 to 2 are accepted and others ignored. A slot is created on first use and
        // reused later; a second buff for the same index replaces the first and isn't added to it.
        if (inIndex > 2 || inIndex < 0) return;
        var slot = PendingBuffs[inIndex] ??= new SlotMachineBonusItem();
        slot.BonusType = (BonusItemType)inType;
        slot.Quantity = inQuantity;
    }

    public void AwardPendingBuffs()
    {
        var player = Player;
        if (player == null) return;
        // The multiplier boost is ignored for the whole loop and restored after it, so pending
        // amounts are applied as stored.
        player.SetIgnoreCoinMultiplierBoost(true);
        for (var i = 0; i < PendingBuffs.Length; i++)
        {
            var slot = PendingBuffs[i];
            if (slot == null || slot.BonusType == BonusItemType.None) continue;
            player.ApplyBuff(slot.BonusType, slot.Quantity);
            // Marking the slot None keeps a second call from awarding it again, while the object
            // stays for reuse. If there is no runner, the method has already returned and the
            // buffs remain pending.
            slot.BonusType = BonusItemType.None;
            slot.Quantity = 0;
        }
        player.SetIgnoreCoinMultiplierBoost(false);
    }

    public void RemoveMagnetizedCoins()
    {
        var piece = Player?.OnTrackPiece;
        if (piece == null) return;
        (piece.PreviousTrackPiece ?? piece).RemoveMagnetizedCoins();
    }

    public int GetNumberofCollectedPowersupThisRun(bool includeGemsInCount)
    {
        // Counts are indexed by the bonus type's number, so the array must cover each type read
        // here. Gems are added on request.
        var c = collectedBonusItemPerRun;
        var sum = c[(int)BonusItemType.Boost] + c[(int)BonusItemType.Vacuum] + c[(int)BonusItemType.Shield] + c[(int)BonusItemType.MegaCoin];
        if (includeGemsInCount) sum += c[(int)BonusItemType.Gem];
        return sum;
    }

    public void HandleResurrecting() { }
    public void SetPendingCloudResolve(bool inSaveToCloud) { }

    /// <summary>Folds the finished run into the profile and saves it.</summary>
    public void UpdateAndSaveRecords()
    {
        var player = Player;
        var profile = GameProfile.SharedInstance;
        if (player == null || profile == null) return;
        // A run without coins never latched this distance in ComputeDistanceTraveled, so the whole
        // run counts. It must be set before the profile is updated and written.
        if (player.CoinCountTotal == 0) MaxDistanceWithoutCoins = DistanceTraveled;
        profile.UpdateStatsForSession(player.Score, player.CoinCountTotal, player.GemCountTotal, (int)DistanceTraveled, ResurrectsThisRun > 0);
        profile.Serialize();
    }

    /// <summary>
    /// The VIP portal, once a run: the run skips ahead by the VIP's portal distance, and so does the in-run screen's
    /// distance board.
    /// </summary>
    public void PassVipPortal()
    {
        // RestartGame sets the flag again for the next run.
        isVipPortalEnabled = false;
        var v = VIPManager.ShareInstance.vipPortalValue;
        // The skip moves the total but not DistanceTraveledSinceLastTurnSection, so it doesn't
        // bring the next turn section closer. The band follows at the next pacing pass: from 400,
        // a skip of 1000 lands at 1400, in the row up to 1500.
        DistanceTraveled += v;
        GamePlayer.SharedInstance?.UpdateDistanceTraveled(v, v);
        var display = UIManager.SharedInstance?.inGameVC;
        // Moving the board by the same amount keeps its gap to the run distance unchanged, so the
        // skipped stretch isn't counted as run.
        if (display != null) display.MessageBoardLastDistance += v;
    }
}
