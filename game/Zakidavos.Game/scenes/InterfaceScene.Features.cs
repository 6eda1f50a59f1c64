/*
 * Creates the feature screens under one parent, stores them in the UI manager, and then links the
 * screens to each other. Linking the menus is a separate step that copies references out of the
 * manager, so it has to run after the screens it copies have been stored.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class InterfaceScene
{
    private static void BuildFeatureScreens(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        ui.characterSelectVC = kit.FeatureScreen<UICharacterSelectViewController>(parent, bar, "CharacterSelect", "UIMainMenu_Characters", "CharactersIconAtlas", "dorvy_vorrimel");
        ui.IAPStoreVC = StoreBuilder.BuildStore(kit, ui, parent, bar);
        ui.invenotryVC = InventoryBuilder.BuildInventory(kit, parent, bar);
        // Character selection and inventory refer to each other, so both must exist before either
        // link can be made.
        ui.invenotryVC.characterSelectVC = ui.characterSelectVC;
        ui.characterSelectVC.inventoryVC = ui.invenotryVC;
        GoalsBuilder.BuildGoalScreens(kit, ui, parent, bar);
        ui.m_giftMain = GiftsBuilder.BuildGiftMain(kit, parent, bar);
        ui.statsVC = SettingsBuilder.BuildStats(kit, parent, bar);
        ui.settingsVC = SettingsBuilder.BuildSettings(kit, parent, bar);
        BuildRaceScreens(kit, ui, parent, bar);
        BuildChampionshipScreens(kit, ui, parent, bar);
        ui.KeyGiftVc = GiftsBuilder.BuildKeyGifts(kit, ui, parent, bar);
        bar.IAPStoreVC = ui.IAPStoreVC;
    }

    // Every menu screen switches the 3D camera, and the main menu starts runs into the in-run display.
    private static void ConnectMenus(UIManager ui, Camera mainCamera)
    {
        // Passing true takes in inactive screens too, which matters because screens are hidden
        // while not in use. Only screens already under the manager get the camera, so one added
        // later would need it set separately.
        foreach (var screen in ui.Object.GetComponentsInChildren<UIViewController>(true))
            screen.MainGameCamera = mainCamera;
        // The title and main menu must already be built, since a null here fails at the first
        // assignment below. The links are plain copies: replacing a screen in the manager
        // afterwards does not update them.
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
}
