using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class InterfaceScene
{
    private static void BuildFeatureScreens(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        ui.characterSelectVC = Feature<UICharacterSelectViewController>(kit, parent, bar, "CharacterSelect", "UIMainMenu_Characters", "CharactersIconAtlas", "dorvy_vorrimel");
        ui.IAPStoreVC = BuildStore(kit, ui, parent, bar);
        ui.invenotryVC = BuildInventory(kit, parent, bar);
        ui.invenotryVC.characterSelectVC = ui.characterSelectVC;
        ui.characterSelectVC.inventoryVC = ui.invenotryVC;
        BuildGoalScreens(kit, ui, parent, bar);
        ui.m_giftMain = BuildGiftMain(kit, parent, bar);
        ui.statsVC = BuildStats(kit, parent, bar);
        ui.settingsVC = BuildSettings(kit, parent, bar);
        BuildRaceScreens(kit, ui, parent, bar);
        BuildChampionshipScreens(kit, ui, parent, bar);
        ui.KeyGiftVc = BuildKeyGifts(kit, ui, parent, bar);
        bar.IAPStoreVC = ui.IAPStoreVC;
    }

    // The first form of a feature screen: its title on the top bar, its emblem and a line of what it will hold.
    private static T Feature<T>(InterfaceKit kit, Transform parent, UIPaperViewController? bar, string name, string titleKey, string atlas, string sprite)
        where T : UIViewController, new()
    {
        var o = new SceneObject(name, parent);
        var screen = o.AddComponent<T>();
        screen.paperViewController = bar;
        screen.titleText = InterfaceKit.Key(titleKey);
        screen.showPlayButton = false;
        Backdrop(o.Transform, RootHeight);
        var body = InterfaceKit.Node(o.Transform, "Body", Vector3.Zero);
        InterfaceKit.AnchorTo(body, AnchorSide.Center, new Vector2(0, 40));
        kit.Panel(body.Transform, "Frame", Vector3.Zero, new Vector2(LayoutWidth - 60, 420), "panel");
        var halo = kit.Sprite(body.Transform, "Halo", new Vector3(0, 60, 0), "icon_power_background", new Vector2(200, 200), null, SpriteKind.Simple, 6);
        halo.Color = new Color(1f, 0.9f, 0.7f, 1f);
        kit.Sprite(body.Transform, "Emblem", new Vector3(0, 60, 0), sprite, new Vector2(150, 150), InterfaceAtlases.Get(atlas), SpriteKind.Simple, 7);
        var line = kit.Label(body.Transform, "Text", new Vector3(0, -120, 0), 30, InterfaceKit.Key(titleKey + "_Text"), InterfaceKit.Ink, kit.SmallFont);
        line.LineWidth = LayoutWidth - 140;
        return screen;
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
}
