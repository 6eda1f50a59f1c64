using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// The run's screens on a 960-unit-high portrait root, each family placed by its builder: the in-run display, its
/// pause screen and race parts, the continue offer and save-me screen, the results and the try-out panels.
/// </summary>
public static class RunScreensLayout
{
    public static void Build(UIManager ui, Transform root)
    {
        var kit = InterfaceKit.ForRunScreens();
        var post = ResultsBuilder.BuildPostGame(kit, root);
        ui.saveMeVC = SaveMeBuilder.BuildSaveMe(kit, root);
        var inGame = InGameBuilder.BuildInGame(kit, ui, root);
        inGame.postGameVC = post;
        inGame.mainMenuVC = ui.journalVC;
        post.inGameVC = inGame;
        post.mainMenuVC = ui.journalVC;
        post.inCharacterSelectVC = ui.characterSelectVC;
        // the run's scene stays drawn behind the results, also when they come back from a menu that hid it
        post.MainGameCamera = ui.MainGameCamera;
        post.HideMainCamera = false;
        // the results' currency shows on the top bar, which the prizes paid there refresh
        post.paperViewController = ui.PaperVC;
        // The share picture: the game camera films the run's scene with the results and the top bar over it, as
        // the screen shows them (the share dialog, on the dialog layer, stays out of it).
        if (ui.MainGameCamera is { } camera)
        {
            var capture = camera.GetComponent<InterfaceCamera>() ?? camera.Object.AddComponent<InterfaceCamera>();
            if (ui.GetComponent<InterfaceRoot>() is { } interfaceRoot) capture.CapturedRoots.Add(interfaceRoot);
            if (root.Object.GetComponent<InterfaceRoot>() is { } runRoot) capture.CapturedRoots.Add(runRoot);
            post.UiCameraTaget = camera;
        }
        if (ui.characterSelectVC != null) ui.characterSelectVC.inGameVC = inGame;
        ui.postGameVC = post;
        SaveMeBuilder.BuildReviveItemPanel(kit, root);
        ResultsBuilder.BuildOfferDialog(kit, ui, root);
        TryOutBuilder.BuildTryOutPanels(kit, ui, root);
        var template = inGame.GetComponentInChildren<UIPropButton>(true);
        InterfaceKit.Node(root, "PropButtonHookup", Vector3.Zero).AddComponent<SceneCreatedHook>().Action = () =>
        {
            if (ui.gamePropVC != null) ui.gamePropVC.propButtonInGame = template;
        };
        InterfaceKit.Node(root, "RunScreenTexts", Vector3.Zero).AddComponent<SceneCreatedHook>().Action = kit.ResolveTexts;
    }
}
