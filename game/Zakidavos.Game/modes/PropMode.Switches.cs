/*
 * Swaps the game's feature switches for the race's and back again. The values live in their owners
 * (item data, track builder, run screen and others); one method copies them into oldState, another
 * writes a given PropModeState out, and the race start and end call that writer with state and
 * oldState in turn. The order is save, init, recover. Owners that store a ban are inverted on the
 * way in and again on the way out. The called pet and the mount cannot be restored as plain flags,
 * so two private fields remember what was set aside.
 */
using Zakidavos.Game.Companions;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

// The race's feature switches: saved from their owners, applied to them, and restored.
public partial class PropMode
{
    // The pet the race's switches put aside, called back when the race ends.
    private PetShow? _petPutAside;
    /// <summary>
    /// Set both when a mount is swapped for another and when the current one is dismissed; either
    /// way RestoreFromTryPlay has to follow at the race's end.
    /// </summary>
    private bool _rideSetAside;

    /// <summary>Reads every switch from its owner into <see cref="oldState"/>.</summary>
    public void OnPropModeSaveOldState()
    {
        // The same object is reused from race to race, so the fields of an absent owner keep what
        // an earlier save, or the PropModeState defaults, put there.
        var s = oldState ??= new PropModeState();
        if (BonusItemProtoData.SharedInstance is { } items)
        {
            s.hasBonusItems = items.canAllowBonusItems;
            s.hasMegaCoinBonusItems = items.canAllowMegaCoin;
            s.hasShieldBonusItems = items.canAllowShield;
            s.hasMagnetBonusItems = items.canAllowMagnet;
            s.hasBoxBonusItems = items.canAllowBox;
            s.hasBoostBonusItems = items.canAllowBoost;
            s.hasSpecialBonusItems = items.canAllowSpecialBonusItems;
        }
        if (TrackBuilder.SharedInstance is { } track)
        {
            // The state speaks of "has", the builder of "ban". With isBanJunction true,
            // hasJunction is saved as false, and the write-back's !false gives true again.
            s.hasJunction = !track.isBanJunction;
            s.hasZipLine = !track.isBanZipLine;
            s.hasMine = !track.isBanMine;
            s.hasPath = !track.isBanPath;
            s.hasPorch = !track.isBanPorch;
            s.hasForest = !track.isBanForest;
            s.hasGreatWall = !track.isBanGreatWall;
            s.hasWater = !track.isBanWater;
            s.hasNarrows = !track.isBanNarrows;
        }
        var controller = GameController.SharedInstance;
        if (controller != null)
        {
            s.hasCoin = !controller.isBanCoin;
            s.hasCharacterPower = !controller.isBanPower;
            s.hasTryPlay = !controller.isBanTryPlay;
        }
        if (PetCatch.SharedInstance is { } petCatch) s.hasPetCatch = petCatch.m_isValid;
        var props = UIGamePropViewController.SharedInstance;
        if (props != null)
        {
            s.hasPropStore = !props.isBanStore;
            s.hasProp = !props.isBanUseAllProp;
        }
        // With no mission controller the switch counts as open; the achievement switch below falls
        // back to true in the same way.
        s.hasMission = MissionController.SharedInstance?.isOpenMission ?? true;
        if (InGame is { } inGame)
        {
            s.hasSkillItem = inGame.isSkillItemVisible;
            s.hasScoreFrame = inGame.isScoreFrameVisible;
            s.hasPowerGroove = inGame.isTopLeftAnthorVisible;
            s.hasCoinFrame = inGame.isCoinFrameVisible;
            s.hasStartHead = inGame.canShowHeadStart;
            s.hasNormalPowerIcon = !inGame.isBanNormalPowerIcon;
            s.hasPetHeadStart = inGame.allowPetHeadstart;
            s.hasRideHeadStart = inGame.allowRideHeadstart;
        }
        s.hasBackwardsPowerGroove = BonusItem.BackwardsPowerMeter;
        if (GameProfile.SharedInstance is { } profile) s.hasTutorial = profile.ProfileData.ShowTutorial;
        if (BonustimeController.sharedInstance is { } bonusTime) s.hasBonusTime = bonusTime.switching;
        s.hasAchieve = AchieveManager.instance?.inGameStatEnable ?? true;
        s.hasPortal = VIPManager.ShareInstance.vipPortalEnable;
        if (GamePlayer.SharedInstance is { } player) s.hasSpecialCharacterPower = !player.isBanSpecialPower;
        // This method reads hasPet but does not set it. False means that the pet is governed by
        // petCallID, where -1 stands for none; true leaves the pet out of both saving and
        // applying. hasRide and rideCallID work alike.
        if (!s.hasPet)
        {
            s.petCallID = -1;
            // The id is recorded only when the runner has a pet and the registry names a called
            // one; otherwise -1 stays, and _petPutAside has to bring the pet back.
            if (GamePlayer.SharedInstance?.GamePet != null && PetCard.sharedInstance?.PetCall is { } called) s.petCallID = called.nPetID;
        }
        if (!s.hasRide)
        {
            s.rideCallID = -1;
            if (GamePlayer.SharedInstance?.GameRide is { } ride) s.rideCallID = ride.rideID;
        }
        // The normal run is saved without an override, so restoring it hands the prop store an
        // empty list.
        if (s.showProps == null) s.showProps = new List<int>();
        else s.showProps.Clear();
    }

    /// <summary>Writes a switch set into the owners, with the side effects on companions, display and tutorial.</summary>
    public void SetPropModeState(PropModeState s)
    {
        if (BonusItemProtoData.SharedInstance is { } items)
        {
            items.canAllowBonusItems = s.hasBonusItems;
            items.canAllowMegaCoin = s.hasMegaCoinBonusItems;
            items.canAllowShield = s.hasShieldBonusItems;
            items.canAllowMagnet = s.hasMagnetBonusItems;
            items.canAllowBox = s.hasBoxBonusItems;
            items.canAllowBoost = s.hasBoostBonusItems;
            items.canAllowSpecialBonusItems = s.hasSpecialBonusItems;
        }
        if (TrackBuilder.SharedInstance is { } track)
        {
            track.isBanJunction = !s.hasJunction;
            track.isBanZipLine = !s.hasZipLine;
            track.isBanMine = !s.hasMine;
            track.isBanPath = !s.hasPath;
            track.isBanPorch = !s.hasPorch;
            track.isBanForest = !s.hasForest;
            track.isBanGreatWall = !s.hasGreatWall;
            track.isBanWater = !s.hasWater;
            track.isBanNarrows = !s.hasNarrows;
        }
        var controller = GameController.SharedInstance;
        if (controller != null) controller.isBanCoin = !s.hasCoin;
        if (PetCatch.SharedInstance is { } petCatch)
        {
            petCatch.m_isValid = s.hasPetCatch;
            // Runs after m_isValid is written, so that the initialisation sees the new value.
            petCatch.StartInit();
        }
        var props = UIGamePropViewController.SharedInstance;
        if (props != null) props.isBanStore = !s.hasPropStore;
        MissionController.SharedInstance?.isOpenMission = s.hasMission;
        if (controller != null) controller.isBanPower = !s.hasCharacterPower;

        // Reached only with hasPet false; the id then decides between calling that pet and, at -1,
        // putting the present one aside.
        if (!s.hasPet) ApplyPet(s.petCallID);
        if (!s.hasRide) ApplyRide(s.rideCallID);

        var inGame = InGame;
        if (inGame != null)
        {
            inGame.SetSkillItemVisible(s.hasSkillItem);
            inGame.SetScoreFrameVisible(s.hasScoreFrame);
            inGame.SetTopLeftAnthorVisible(s.hasPowerGroove);
        }
        BonusItem.BackwardsPowerMeter = s.hasBackwardsPowerGroove;
        if (inGame != null)
        {
            inGame.SetCoinFrameVisible(s.hasCoinFrame);
            inGame.canShowHeadStart = s.hasStartHead;
        }
        props?.SetOverrideShowProps(s.showProps ?? new List<int>());
        ApplyTutorial(s.hasTutorial);
        if (BonustimeController.sharedInstance is { } bonusTime) bonusTime.switching = s.hasBonusTime;
        if (inGame != null)
        {
            inGame.isBanNormalPowerIcon = !s.hasNormalPowerIcon;
            inGame.allowPetHeadstart = s.hasPetHeadStart;
            inGame.allowRideHeadstart = s.hasRideHeadStart;
        }
        if (controller != null) controller.isBanTryPlay = !s.hasTryPlay;
        AchieveManager.instance?.inGameStatEnable = s.hasAchieve;
        VIPManager.ShareInstance.vipPortalEnable = s.hasPortal;
        if (props != null) props.isBanUseAllProp = !s.hasProp;
        if (GamePlayer.SharedInstance is { } player) player.isBanSpecialPower = !s.hasSpecialCharacterPower;
    }

    // A chosen pet is called (toggled); with none chosen, the called pet is put aside until the race ends.
    private void ApplyPet(int petCallID)
    {
        var registry = PetCard.sharedInstance;
        if (registry == null) return;
        if (petCallID != -1)
        {
            // An id that the registry does not know changes nothing.
            registry.GetPetByPetID(petCallID)?.OnChoosePet();
            return;
        }
        // The reference is taken before OnChoosePet, because choosing the called pet again
        // dismisses it and PetCall may no longer name it.
        var called = registry.PetCall;
        if (called == null) return;
        called.OnChoosePet();
        _petPutAside = called;
    }

    /// <summary>
    /// An id other than -1 puts the runner on that mount as a try-out, and -1 dismisses the current
    /// mount. An unknown id, or no mount to dismiss, leaves the flag as it was, so nothing is
    /// restored on its account.
    /// </summary>
    private void ApplyRide(int rideCallID)
    {
        var rides = RideManager.sharedInstance;
        if (rides == null) return;
        if (rideCallID != -1)
        {
            if (rides.FindFromRideList(rideCallID) is { } ride)
            {
                rides.TryPlayRides(ride.ProductText);
                _rideSetAside = true;
            }
            return;
        }
        if (GamePlayer.SharedInstance?.GameRide is { } current)
        {
            rides.DestoryAndCallBack(current.ProductText);
            _rideSetAside = true;
        }
    }

    private static void ApplyTutorial(bool on)
    {
        // With the settings screen present the change goes through its slider handler, 1 for on
        // and 0 for off; the profile flag is written directly only when there is no such screen.
        if (UIManager.SharedInstance?.settingsVC is { } settings) settings.OnShowTutorialSliderChange(on ? 1f : 0f);
        else if (GameProfile.SharedInstance is { } profile) profile.ProfileData.ShowTutorial = on;
    }

    /// <summary>Applies the race's switches, readies the wall traps and rebuilds the initial track.</summary>
    public void OnPropModeInit()
    {
        // The switches go first because the track is rebuilt last: pieces laid under the normal
        // run's bans are then replaced under the race's.
        SetPropModeState(state);
        trackPieceController?.Init();
        GameController.SharedInstance?.recreateInitialTrack();
    }

    /// <summary>Puts the normal run's switches back, and the pet or mount the race set aside.</summary>
    public void OnPropModeRecover()
    {
        // The write-back comes before the two checks below because it can call the pet or put the
        // runner on a mount itself, and both checks depend on the outcome.
        if (oldState != null) SetPropModeState(oldState);
        if (_petPutAside != null)
        {
            // OnChoosePet toggles, so it must not run for a pet that is already back. If pet 3 was
            // saved, ApplyPet(3) has just called it, PetCall is not null and this step is skipped;
            // if -1 was saved, the pet put aside is called here, provided it is bought.
            if (PetCard.sharedInstance?.PetCall == null && _petPutAside.IsBuy) _petPutAside.OnChoosePet();
            _petPutAside = null;
        }
        // The write-back may have set this flag too: a saved rideCallID of 2 passes through
        // TryPlayRides, and that try-out is also ended here.
        if (_rideSetAside)
        {
            RideManager.sharedInstance?.RestoreFromTryPlay();
            _rideSetAside = false;
        }
    }
}
