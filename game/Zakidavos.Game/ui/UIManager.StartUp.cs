/*
 * Brings the interface to its starting state when the scene starts, and manages the atlases it
 * loads by path. OnStarted hides the screens and dialogs, puts the replacement font and atlases in
 * place, sizes the roots and hooks up the input and kit events. ResizeUIRoots runs once there and
 * again on each ScreenResized event. The collectable atlases go through CollectableAtlasList:
 * InitializeCollectableAtlasList must build it first, then LoadCollectableAtlas fills or clears an
 * entry's reference and GetCollectableAtlas reads it. Until the list exists, lookups give null and
 * load requests do nothing.
 */
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;

namespace Zakidavos.Game.Ui;

public sealed partial class UIManager
{
    /// <summary>
    /// The position in this array is the numeric value of the CollectableAtlasType it serves,
    /// because InitializeCollectableAtlasList casts the index to the enum. Reordering or inserting
    /// a path gives types the wrong atlas unless the enum changes with it.
    /// </summary>
    private static readonly string[] CollectableAtlasPaths =
    {
        "interface/Artifacts/ArtifactGenericAtlas_Low",
        "interface/Artifacts/ArtifactRingsAtlas_Low",
        "interface/Artifacts/ArtifactMasksAtlas_Low",
        "interface/Artifacts/ArtifactHolidayAtlas_Low",
        "interface/Artifacts/ArtifactCreaturesAtlas_Low",
        "interface/Artifacts/ArtifactPlantsAtlas_Low",
        "interface/Artifacts/ArtifactOressaAtlas_Low",
        "interface/Artifacts/ArtifactKestrelAtlas_Low",
        "interface/Artifacts/ArtifactVarrellAtlas_Low",
        "interface/Artifacts/ArtifactPetAtlas_Low",
        "interface/Artifacts/PoliceAtlas",
    };

    protected override void OnStarted()
    {
        PaperVC?.Object.SetActive(false);
        HideScreens();
        HideDialogs();
        ChooseAtlasBasedOnScreenResolution();
        ResizeUIRoots();
        // The back link is cleared before the menu is hidden, so disappear runs with no previous
        // screen set.
        if (idolMenuVC != null)
        {
            idolMenuVC.previousViewController = null;
            idolMenuVC.disappear(true);
        }
        dataRecordVC?.disappear(true);
        gameDataRecordProgressDialog?.Object.SetActive(false);
        adVC?.disappear(true);
        uibuyKestrel?.Object.SetActive(false);
        registerDialog?.Object.SetActive(false);
        loadingDialog?.SetActive(false);
        SubscribeKitEvents();
        var w = World.Input.ScreenWidth;
        // A height of 0 is raised to 1, so the aspect ratio below can be computed without dividing
        // by zero.
        var h = Math.Max(1, World.Input.ScreenHeight);
        // The Y scale is 0.5620609 divided by width over height. A 1080 by 1920 screen has ratio
        // 0.5625 and gives about 0.999, while 768 by 1024 has ratio 0.75 and squeezes the anchor
        // to about 0.749.
        foreach (var anchor in ScaleAnchorList)
            if (anchor != null) anchor.Transform.LocalScale = new Vector3(1f, 0.5620609f / (w / (float)h), 1f);
        // Removing a handler that is not there does nothing, so removing before adding leaves
        // exactly one subscription even if this runs again. OnDestroyed takes this one off.
        World.Input.ScreenResized -= ResizeUIRoots;
        World.Input.ScreenResized += ResizeUIRoots;
        QuilixSDKController.GetGivensForProductsEvent -= OnGetGivensForProducts;
        QuilixSDKController.GetGivensForProductsEvent += OnGetGivensForProducts;
        ResetFinalMeter();
        // In the window, what the first screen does not draw is freed once it has been drawn.
        if (Zakidavos.Engine.Rendering.Graphics.Backend != null) StartRoutine(FreeUndrawnAtlases());
    }

    /// <summary>
    /// An iterator: nothing in it runs until the routine is stepped, so StartRoutine returns to
    /// OnStarted before any atlas is freed.
    /// </summary>
    private static System.Collections.IEnumerator FreeUndrawnAtlases()
    {
        // Both waits come before the freeing because FreeUndrawn goes by what has been drawn;
        // without them it would run before the first screen had used its atlases.
        yield return null;
        yield return null;
        InterfaceAtlases.FreeUndrawn();
        // The loading's garbage, those pixels among it, lies in large-object space that only a compacting
        // collection gives back: one, once, with the first screen up (some 50 ms), leaves the heap its live size.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>
    /// Screens that are not assigned are skipped, so a scene holding only some of them still
    /// starts.
    /// </summary>
    private void HideScreens()
    {
        leaderboardVC?.disappear(true);
        ObjectivesVC?.disappear(true);
        settingsVC?.disappear(true);
        statsVC?.disappear(true);
        postGameVC?.disappear(true);
        propModeVC?.disappear(true);
        propModeRule?.SetActive(false);
        creditsVC?.disappear(true);
        // With an in-game screen the resurrect menu is turned off through it; only without one is
        // resurrectUI hidden directly.
        if (inGameVC != null)
        {
            inGameVC.disappear(true);
            inGameVC.disableResurrectMenu();
        }
        else resurrectUI?.SetActive(false);
        saveMeVC?.disappear(true);
        IAPStoreVC?.disappear(true);
        freeStoreVC?.disappear(true);
        GiftsVC?.disappear(true);
        characterSelectVC?.disappear(true);
        challengeVC?.disappear(true);
        collectVC?.disappear(true);
        collectCatVC?.disappear(true);
        journalVC?.disappear(true);
        invenotryVC?.disappear(true);
        gamePropVC?.disappear(true);
        m_achievement2?.disappear(true);
        characterUpgradeVC?.disappear();
    }

    /// <summary>
    /// Most entries here are plain objects switched inactive; those with a disappear method are
    /// closed through it, so their own closing code runs.
    /// </summary>
    private void HideDialogs()
    {
        petAtlas?.Object.SetActive(false);
        confirmDialog?.Object.SetActive(false);
        rewardDialog?.Object.SetActive(false);
        propModeEnterDialog?.Object.SetActive(false);
        buyTicketDialog?.Object.SetActive(false);
        propModeRestartConfirm?.Object.SetActive(false);
        xuanyaoDialog?.SetActive(false);
        missionDialog?.Object.SetActive(false);
        KeyGiftVc?.Object.SetActive(false);
        getGiftDialog?.Object.SetActive(false);
        GameOverPushDialog?.Object.SetActive(false);
        freeSevenDayDialog?.Object.SetActive(false);
        freeAffirmDialog?.Object.SetActive(false);
        noticeUI?.Object.SetActive(false);
        idolMenuVC?.activityButton?.SetActive(false);
        mActivityVC?.disappear(true);
        competitionVC?.disappear(false);
        competitionRankVC?.disappear(false);
        prizeCenterVC?.disappear(false);
        competitionRuleVC?.disappear(false);
        exchangeVC?.disappear(false);
        TryPlayPurchaseMenu?.Object.SetActive(false);
        tryPlayMenu?.Object.SetActive(false);
        propModeEnter?.Object.SetActive(false);
        offlineTip?.Object.SetActive(false);
        ridesSkillVC?.disappear();
        newUserGift?.Object.SetActive(false);
        // the newcomer gift waits for the title menu once per profile
        if (newUserGift != null) UINewUserGift.QueueOnce(90);
        LoginNoxVC?.Object.SetActive(false);
        yearGiftDialog?.Object.SetActive(false);
        matchGiftDialog?.Object.SetActive(false);
        vipVC?.Object.SetActive(false);
        testVc?.SetActive(false);
        m_runNoticeVC?.Object.SetActive(false);
        m_championship?.disappear(false);
        m_giftMain?.disappear(true);
    }

    private void SubscribeKitEvents()
    {
        // The flag makes a second call do nothing. Without it each kit answer would reach its
        // handler twice.
        if (bInitSDKEvent) return;
        QuilixSDKController.OnUserLoginSuccess += OnUserLoginSuccess;
        QuilixSDKController.GetShareConfigEvent += PassShareConfig;
        QuilixSDKController.GetActivityListEvent += OnGetActivityListInfo;
        QuilixSDKController.GetUserInfoSuccessEvent += PassCanJoinActivity;
        bInitSDKEvent = true;
    }

    /// <summary>
    /// The screen is looked up when the answer arrives, not when subscribing; if there is none at
    /// that moment, the text is dropped.
    /// </summary>
    private void PassShareConfig(string text) => postGameVC?.OnGetShareConfig(text);

    // The main menu may be created after the registry subscribes, so the answer is passed on when it arrives.
    private void PassCanJoinActivity(string text) => journalVC?.OnCanJoinActivity(text);

    /// <summary>The interface height every root uses on this screen, capped at the tallest root.</summary>
    public static float GetRootHeight()
    {
        // A static method has no component world to ask, so the screen size comes from
        // World.Current.
        var input = World.Current.Input;
        return InterfaceRoot.PortraitRootHeight(input.ScreenWidth, input.ScreenHeight, UISwitcher.MaximumHeight);
    }

    /// <summary>Gives every interface root the screen's root height and lets the scrolling stores lay out again.</summary>
    public void ResizeUIRoots()
    {
        // The cast drops the fraction, so a height of 1136.9 becomes 1136.
        var height = (int)GetRootHeight();
        foreach (var root in InterfaceRoot.All(World))
            if (root != null) root.ManualHeight = height;
        // The stores come after the loop, so a layout that reads the root height sees the new one.
        invenotryVC?.SizeForScreen();
        gamePropVC?.SizeForScreen();
        IAPStoreVC?.SizeForScreen();
        exchangeVC?.SizeForScreen();
    }

    /// <summary>The resolution class of a screen height: 320 and 480 give 0, 1024 gives 2, 1136 and 1280 give 3, any other 1.</summary>
    public static int ResolutionClass(int screenHeight) => screenHeight switch
    {
        320 or 480 => 0,
        1024 => 2,
        1136 or 1280 => 3,
        _ => 1,
    };

    /// <summary>Puts the replacement fonts and atlases in place.</summary>
    public void ChooseAtlasBasedOnScreenResolution()
    {
        // The font is replaced before the check below, so it takes effect even when the master
        // atlases are missing.
        if (Refernece46Pt != null) Refernece46Pt.Replacement = TruCrimes46Pt;
        // Both master atlases are needed. If either is absent, the collectable list is not built
        // here and no atlas is replaced.
        if (InterfaceFirstHalf == null || InterfaceSecondHalf == null) return;
        var resolution = ResolutionClass(World.Input.ScreenHeight);
        InitializeCollectableAtlasList(false);
        // LoadAtlas may give null, and that null is assigned, so a missing resource leaves the
        // atlas without a replacement and an error in the log.
        InterfaceFirstHalf.Replacement = LoadAtlas("interface/InterfaceMaster_FirstHalf_1024");
        InterfaceSecondHalf.Replacement = LoadAtlas("interface/InterfaceMaster_SecondHalf_1024");
        if (Interface_C != null) Interface_C.Replacement = LoadAtlas("interface/InterfaceMaster_C_512");
        if (InterfaceSlotModifier != null) InterfaceSlotModifier.Replacement = LoadAtlas("interface/SlotModifierAtlas_Low");
        // Only the death portraits depend on the resolution class. A height of 1024 gives class 2,
        // so the list needs at least three paths; with fewer, DeathMaster keeps the replacement it
        // has.
        if (DeathMaster != null && DeathMasterReplacements.Count > resolution)
            DeathMaster.Replacement = LoadAtlas(DeathMasterReplacements[resolution]);
    }

    /// <summary>The atlas on the interface object of a resource path, or none (logged).</summary>
    private static Atlas? LoadAtlas(string path)
    {
        // The resource may be an atlas itself or a scene object carrying one. A missing resource
        // is null, matches neither type and ends in the last case.
        var atlas = Resources.Load<object>(path) switch
        {
            Atlas a => a,
            SceneObject o => o.GetComponent<Atlas>(),
            _ => null,
        };
        if (atlas == null) Log.Error("Interface atlas missing: " + path);
        return atlas;
    }

    public void InitializeCollectableAtlasList(bool isLargeAtlas)
    {
        // The list is built once. A later call keeps the existing entries, and with them any atlas
        // already loaded.
        if (CollectableAtlasList != null) return;
        CollectableAtlasList = new List<CollectableAtlasData>(CollectableAtlasPaths.Length);
        for (var i = 0; i < CollectableAtlasPaths.Length; i++)
            CollectableAtlasList.Add(new CollectableAtlasData { AtlasType = (CollectableAtlasType)i, AtlasName = CollectableAtlasPaths[i] });
    }

    /// <summary>
    /// Returns the list's own entry, not a copy, which is how LoadCollectableAtlas can store the
    /// loaded atlas in it. An unlisted type gives null.
    /// </summary>
    private CollectableAtlasData? FindCollectableAtlas(CollectableAtlasType type)
    {
        if (CollectableAtlasList == null) return null;
        foreach (var entry in CollectableAtlasList)
            if (entry.AtlasType == type) return entry;
        return null;
    }

    /// <summary>
    /// Does not load anything: the result is null until LoadCollectableAtlas has succeeded for the
    /// type.
    /// </summary>
    public Atlas? GetCollectableAtlas(CollectableAtlasType type) => FindCollectableAtlas(type)?.AtlasRef;

    /// <summary>Loads a collectable atlas on demand, or releases it so its texture leaves memory.</summary>
    public void LoadCollectableAtlas(CollectableAtlasType type, bool load)
    {
        var entry = FindCollectableAtlas(type);
        if (entry == null) return;
        // Asking for a loaded atlas does nothing. A failed load leaves the reference null, so the
        // next request tries again.
        if (load && entry.AtlasRef == null) entry.AtlasRef = LoadAtlas(entry.AtlasName);
        else if (!load && entry.AtlasRef != null)
        {
            // The reference has to go before the unload, or this entry would still keep the atlas
            // in use.
            entry.AtlasRef = null;
            Resources.UnloadUnused();
            Resources.CollectGarbage();
        }
    }

    public void LoadAllCollectableAtlases(bool load)
    {
        // The bound is inclusive, so the police atlas is covered. Releasing runs the unload and
        // the collection once for each atlas that was loaded, not once at the end.
        for (var i = 0; i <= (int)CollectableAtlasType.CollectAtlas_Police; i++) LoadCollectableAtlas((CollectableAtlasType)i, load);
    }

    /// <summary>Loads or releases the death portraits of the paid characters.</summary>
    public void LoadKestrel(bool load)
    {
        // Repeated calls with the same value do nothing once the atlas is in the wanted state. As
        // with the collectables, the reference is cleared before unloading.
        if (load && DeathKestrel == null) DeathKestrel = LoadAtlas("interface/DeathAtlas_b");
        else if (!load && DeathKestrel != null)
        {
            DeathKestrel = null;
            Resources.UnloadUnused();
        }
    }
}
