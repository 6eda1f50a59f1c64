using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// The interface of "TheGame": the screen registry with its fonts and atlases, then the screens, each family
/// placed by its builder (the top bar, title and main menus, the feature screens...), and the dialog layer in
/// front of them. docs/screens.md names the builder file of every screen.
/// </summary>
public static class InterfaceScene
{
    /// <summary>Draw order of the dialog layer's root, over every screen root (depth 0).</summary>
    public const float DialogDepth = 10;

    public static UIManager Build(World world, Camera mainCamera)
    {
        InterfaceAtlases.RegisterResources();

        var rootObject = new SceneObject("UI");
        var root = rootObject.AddComponent<InterfaceRoot>();
        root.Scaling = ScalingStyle.FixedSize;
        root.ManualHeight = (int)UIManager.GetRootHeight();
        var ui = rootObject.AddComponent<UIManager>();
        ui.MainGameCamera = mainCamera;
        rootObject.AddComponent<PopupManager>();
        var kit = MakeKit(ui, rootObject.Transform);

        var screens = new SceneObject("Screens", rootObject.Transform);
        screens.AddComponent<Panel>().Depth = 0;
        var bar = TopBarBuilder.BuildTopBar(kit, ui, rootObject.Transform);

        ui.idolMenuVC = TitleMenuBuilder.BuildTitle(kit, ui, screens.Transform, mainCamera);
        ui.idolMenuVC.customSettingVC = SettingsBuilder.BuildCustomSettings(kit, screens.Transform, bar);
        ui.journalVC = MainMenuBuilder.BuildMainMenu(kit, ui, screens.Transform, bar);
        BuildFeatureScreens(kit, ui, screens.Transform, bar);
        MatchBuilder.BuildMatchScreens(kit, screens.Transform, bar);
        CharactersBuilder.BuildCharacterCards(kit, ui, screens.Transform);
        VipBuilder.BuildVip(kit, ui, screens.Transform, bar);
        ActivitiesBuilder.BuildActivities(kit, ui, screens.Transform, bar);
        ui.gamePropVC = PropStoreBuilder.BuildPropStore(kit, ui, screens.Transform, bar);
        MoreScreensBuilder.BuildMoreScreens(kit, ui, screens.Transform, bar);
        ConnectMenus(ui, mainCamera);

        var dialogs = new SceneObject("DialogRoot");
        var dialogRoot = dialogs.AddComponent<InterfaceRoot>();
        // over the screens and the scrolling notice, which have roots of depth 0
        dialogRoot.Depth = DialogDepth;
        dialogRoot.Scaling = ScalingStyle.FixedSize;
        dialogRoot.ManualHeight = root.ManualHeight;
        dialogs.AddComponent<Panel>().Depth = 100;
        dialogs.AddComponent<FrontRoot>();
        // the title's championship chooser dims the title as a dialog does, so it belongs over the scrolling notice
        ui.idolMenuVC.m_championshipMode?.Transform.SetParent(dialogs.Transform, false);
        // so does the main menu's quiz prize
        ui.journalVC?.QuestionPrizeDialog?.Transform.SetParent(dialogs.Transform, false);
        // and the character upgrade, whose buttons lie across the character screen's band
        ui.characterUpgradeVC?.Transform.SetParent(dialogs.Transform, false);
        ui.confirmDialog = DialogsBuilder.BuildDialog(kit, dialogs.Transform, "ConfirmDialog");
        ui.rewardDialog = DialogsBuilder.BuildDialog(kit, dialogs.Transform, "RewardDialog");
        ui.uibuyKestrel = DialogsBuilder.BuildBuyCharacterPopup(kit, dialogs.Transform);
        ui.loadingDialog = DialogsBuilder.BuildLoadingOverlay(dialogs.Transform);
        ui.noticeUI = DialogsBuilder.BuildNoticePopup(kit, dialogs.Transform);
        GiftsBuilder.BuildSevenDayDialogs(kit, ui, dialogs.Transform);
        ui.getGiftDialog ??= ActivitiesBuilder.BuildRewardDialog(kit, dialogs.Transform);
        GiftsBuilder.BuildKitGiftDialogs(kit, ui.idolMenuVC, dialogs.Transform);
        ui.exchangeDialog = ExchangeBuilder.BuildExchangeNotice(kit, dialogs.Transform);
        ui.yearGiftDialog = GiftsBuilder.BuildYearGiftDialog(kit, dialogs.Transform);
        ui.newUserGift = GiftsBuilder.BuildNewUserGift(kit, dialogs.Transform);
        GoalsBuilder.BuildGoalDialogs(kit, ui, dialogs.Transform);
        RaceBuilder.BuildRaceDialogs(kit, ui, dialogs.Transform);
        MatchBuilder.BuildMatchNickDialog(kit, dialogs.Transform);
        new SceneObject("InterfaceTexts", rootObject.Transform).AddComponent<SceneCreatedHook>().Action =
            () => kit.ResolveTexts(rootObject.GetComponentsInChildren<UIViewController>(true));
        var share = ShareBuilder.BuildShareDialog(kit, ui, dialogs.Transform);
        ui.offlineTip = ShareBuilder.BuildOfflineTip(kit, dialogs.Transform);
        ui.m_runNoticeVC = SettingsBuilder.BuildRunNotice(kit, root.ManualHeight);
        // the developer tools, behind their setting's keys
        ui.testVc = new SceneObject("TestPanel", rootObject.Transform);
        // the registry hides the panel's object at start-up, so the keys live beside it
        var keys = new SceneObject("DeveloperKeys", rootObject.Transform).AddComponent<DeveloperKeys>();
        keys.testPanel = ui.testVc.AddComponent<UITest>();
        keys.exceptionHandler = ui.testVc.AddComponent<ExceptionHandler>();
        keys.exceptionHandler.Enabled = false;
        keys.debugMenu = rootObject.GetComponentInChildren<UIDebugMenuViewController>(true);
        // the lives stock refills over time whether or not a screen shows it
        new SceneObject("LifeCountDown", rootObject.Transform).AddComponent<TimeCountDown>();
        // on screens near 3:4 every interface root here is fixed to the tallest height
        rootObject.AddComponent<UISwitcher>();
        ui.journalVC!.Transform.Find("Backdrop")!.Object.AddComponent<ForceToBack>();
        new SceneObject("RunLinks", rootObject.Transform).AddComponent<SceneCreatedHook>().Action = () =>
        {
            // the run's screens and the runner's shadow are built after the interface
            if (ui.postGameVC != null)
            {
                ui.postGameVC.uiShareDialog = share;
                ui.postGameVC.leaderboardViewController ??= ui.leaderboardVC;
            }
            if (ui.IAPStoreVC != null) ui.IAPStoreVC.inGameVC ??= ui.inGameVC;
            var menu = ui.journalVC!;
            menu.inGameVC ??= ui.inGameVC;
            ui.idolMenuVC!.inGameVC ??= ui.inGameVC;
            ui.settingsVC!.shadowQualty ??= World.Current.FindObjectOfType<ShadowQuality>(true);
            // the post-run advert is built with the platform services
            ui.adVC ??= World.Current.FindObjectOfType<UIAdViewController>(true);
        };
        return ui;
    }

    private static void BuildFeatureScreens(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        ui.characterSelectVC = CharactersBuilder.BuildCharacterSelect(kit, parent, bar);
        ui.IAPStoreVC = StoreBuilder.BuildStore(kit, ui, parent, bar);
        ui.invenotryVC = InventoryBuilder.BuildInventory(kit, parent, bar);
        ui.invenotryVC.characterSelectVC = ui.characterSelectVC;
        ui.characterSelectVC.inventoryVC = ui.invenotryVC;
        GoalsBuilder.BuildGoalScreens(kit, ui, parent, bar);
        ui.m_giftMain = GiftsBuilder.BuildGiftMain(kit, parent, bar);
        ui.statsVC = SettingsBuilder.BuildStats(kit, parent, bar);
        ui.settingsVC = SettingsBuilder.BuildSettings(kit, parent, bar);
        RaceBuilder.BuildRaceScreens(kit, ui, parent, bar);
        ChampionshipBuilder.BuildChampionshipScreens(kit, ui, parent, bar);
        ui.KeyGiftVc = GiftsBuilder.BuildKeyGifts(kit, ui, parent, bar);
        bar.IAPStoreVC = ui.IAPStoreVC;
    }

    // Every menu screen switches the 3D camera, and the main menu starts runs into the in-run display.
    private static void ConnectMenus(UIManager ui, Camera mainCamera)
    {
        foreach (var screen in ui.Object.GetComponentsInChildren<UIViewController>(true))
            screen.MainGameCamera = mainCamera;
        var title = ui.idolMenuVC!;
        var menu = ui.journalVC!;
        title.mainMenuVC = menu;
        title.characterSelectVC = ui.characterSelectVC;
        menu.characterSelectVC = ui.characterSelectVC;
        menu.IAPStoreVC = ui.IAPStoreVC;
        menu.ObjectivesVC = ui.ObjectivesVC;
        menu.settingsVC = ui.settingsVC;
        menu.statsVC = ui.statsVC;
        menu.challengeVC = ui.challengeVC;
        menu.collectVC = ui.collectVC;
    }

    // Reference fonts and atlases stand in the layouts; the registry points them at the real ones when it starts.
    private static InterfaceKit MakeKit(UIManager ui, Transform parent)
    {
        var table = Resources.Load<TextAsset>(StringZh.StringsResource);
        if (table != null) InterfaceFonts.Cover(table.Text);
        var holder = new SceneObject("Fonts and atlases", parent);
        ui.Refernece46Pt = new SceneObject("Refernece46Pt", holder.Transform).AddComponent<BitmapFont>();
        ui.Refernece46Pt.Size = 46;
        ui.TruCrimes46Pt = InterfaceFonts.Get("TruCrimes46Pt");
        ui.TruCrimes82Pt = InterfaceFonts.Get("TruCrimes82Pt");
        // the labels measure with the real font's metrics from the first frame on
        if (ui.TruCrimes46Pt != null) ui.Refernece46Pt.Replacement = ui.TruCrimes46Pt;
        ui.InterfaceFirstHalf = Reference(holder.Transform, "InterfaceFirstHalf");
        ui.InterfaceSecondHalf = Reference(holder.Transform, "InterfaceSecondHalf");
        ui.Interface_C = Reference(holder.Transform, "Interface_C");
        ui.InterfaceSlotModifier = Reference(holder.Transform, "InterfaceSlotModifier");
        ui.DeathMaster = Reference(holder.Transform, "DeathMaster");
        for (var i = 0; i < 4; i++) ui.DeathMasterReplacements.Add("interface/DeathAtlas_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ui.Interface_ThirdUI = InterfaceAtlases.Get("Interface_ThirdUI");
        ui.CharactersIconAtlas = InterfaceAtlases.Get("CharactersIconAtlas");
        ui.PropModeAtlas = InterfaceAtlases.Get("PropModeAtlas");
        ui.ActivityAtlas = InterfaceAtlases.Get("ActivityAtlas");
        ui.PropAtlas = InterfaceAtlases.Get("PropAtlas");
        ui.PetAtlas = InterfaceAtlases.Get("PetAtlas");
        // the first master atlas draws from its replacement already, so nothing is blank before the start-up step
        ui.InterfaceFirstHalf.Replacement = InterfaceAtlases.Get("InterfaceFirstHalf");
        ui.InterfaceSecondHalf.Replacement = InterfaceAtlases.Get("InterfaceSecondHalf");
        var small = InterfaceFonts.Get("font28") ?? ui.Refernece46Pt;
        return new InterfaceKit(ui.Refernece46Pt, ui.TruCrimes82Pt ?? ui.Refernece46Pt, small, ui.InterfaceFirstHalf);
    }

    private static Atlas Reference(Transform parent, string name) => new SceneObject(name, parent).AddComponent<Atlas>();
}
