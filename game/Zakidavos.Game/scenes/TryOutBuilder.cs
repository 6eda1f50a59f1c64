/*
 * Builds two panels that start hidden: the in-run try-out menu, which holds both the offer and its
 * result, and the purchase offer after a card try-out. Each is filled through its own menu
 * component, stored in the UI manager and switched off last, so other code opens it through the
 * manager. ModelStage supplies the first panel with a node for a 3D model, filmed into a picture
 * on the panel. Depths from 90 upwards order the layers, from the veil at the back to the texts in
 * front.
 */
using System.Numerics;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The try-out panels: the in-run offer and its result, and the offer after a card try-out.</summary>
internal static class TryOutBuilder
{
    // The try-out panels: the in-run offer and its result, and the offer after a card try-out.
    // Below the band (y 180 to 280) where the achievement banner rests.
    private const float TryOutPanelDrop = 150;

    internal static void BuildTryOutPanels(InterfaceKit kit, UIManager ui, Transform root)
    {
        var node = InterfaceKit.Node(root, "TryPlayMenu", Vector3.Zero);
        var menu = node.AddComponent<UITryPlayingMenu>();
        var t = node.Transform;
        // The name matters: the loop that lowers the panel skips the child called "Veil" so that
        // the shade stays centred on the screen. Under another name it would slide down with the
        // rest.
        InterfaceKit.Veil(t, "Veil", 90);
        // At 640 high and centred on 0 the frame would reach up to 320. The later drop of 150
        // brings its top to 170, just under the banner band that begins at 180.
        kit.Panel(t, "Back", new Vector3(0, 0, 0), new Vector2(460, 640), "frame", 91);
        menu.titleLabel = kit.Label(t, "Title", new Vector3(0, 285, 0), 34, "", InterfaceKit.RunInk, font: kit.BigFont);
        // Has to come before the lowering loop, because the picture it adds is a child of this
        // panel and must move down with the frame.
        menu.parentObj = ModelStage(node, t);
        var start = InterfaceKit.Node(t, "Start", Vector3.Zero);
        // Start and End hold what belongs to only one state, the offer or the result. The title,
        // model picture and both buttons hang directly on the panel and serve both. Neither root
        // is switched off here, so the choice is left to whoever opens the menu.
        menu.startRoot = start;
        menu.infoLabel = kit.Label(start.Transform, "Info", new Vector3(115, 60, 0), 30, "", InterfaceKit.RunAccent);
        menu.infoLabel.LineWidth = 190;
        var end = InterfaceKit.Node(t, "End", Vector3.Zero);
        menu.EndRoot = end;
        var distanceCaption = kit.Label(end.Transform, "DistanceCaption", new Vector3(120, 200, 0), 24, InterfaceKit.Key("RunScreens_Distance"), InterfaceKit.RunInk);
        menu.distanceLabel = kit.Label(end.Transform, "Distance", new Vector3(120, 165, 0), 34, "", InterfaceKit.RunAccent);
        var scoreCaption = kit.Label(end.Transform, "ScoreCaption", new Vector3(120, 110, 0), 24, InterfaceKit.Key("RunScreens_Score"), InterfaceKit.RunInk);
        menu.scoreLabel = kit.Label(end.Transform, "Score", new Vector3(120, 75, 0), 34, "", InterfaceKit.RunAccent);
        kit.Sprite(end.Transform, "CoinIcon", new Vector3(70, 0, 0), "coin", new Vector2(40, 40), depth: 94);
        menu.coinLabel = kit.Label(end.Transform, "Coins", new Vector3(140, 0, 0), 34, "", InterfaceKit.RunAccent);
        menu.endInfoLabel = kit.Label(end.Transform, "EndInfo", new Vector3(0, -130, 0), 28, "", InterfaceKit.RunAccent);
        menu.endInfoLabel.LineWidth = 400;
        var sure = kit.PlainButton(t, "Sure", new Vector3(-100, -245, 0), new Vector2(180, 80), InterfaceKit.Key("UIInGameViewController_10"), node,
            nameof(UITryPlayingMenu.OnSureBtnClick), textSize: 34);
        var close = kit.PlainButton(t, "Close", new Vector3(100, -245, 0), new Vector2(180, 80), InterfaceKit.Key("UIInGameViewController_9"), node,
            nameof(UITryPlayingMenu.OnCloseBtnClick), "button_medium", 34);
        // Lifts the texts above the frame at 91, the model picture at 93 and the coin at 94. The
        // two captions are kept in locals only for this loop; a label added later must join the
        // list to get the same depth.
        foreach (var l in new[] { menu.titleLabel, menu.infoLabel, menu.distanceLabel, menu.scoreLabel, menu.coinLabel, menu.endInfoLabel, distanceCaption, scoreCaption })
            l.Depth = 96;
        // Adds to the depths instead of setting them, so the order inside a button survives: parts
        // at 3 and 4 would become 93 and 94. Inactive widgets are included, so a part shown later
        // is not left behind the frame.
        foreach (var b in new[] { sure.Root, close.Root })
            foreach (var w in b.GetComponentsInChildren<Widget>(true)) w.Depth += 90;
        // The panel sits low enough that an achievement banner sliding in near the top leaves its title readable.
        foreach (var child in t.Children)
            if (child.Object.Name != "Veil") child.LocalPosition += new Vector3(0, -TryOutPanelDrop, 0);
        ui.tryPlayMenu = menu;
        node.SetActive(false);

        var offerNode = InterfaceKit.Node(root, "TryPlayPurchase", Vector3.Zero);
        var offer = offerNode.AddComponent<UITryPlayingPurchaseMenu>();
        var o = offerNode.Transform;
        InterfaceKit.Veil(o, "Veil", 90);
        // This frame is 320 high and centred, so its top lies at 160, already below the banner
        // band. That is why the second panel needs no lowering.
        kit.Panel(o, "Back", new Vector3(0, 0, 0), new Vector2(440, 320), "frame", 91);
        offer.titleLabel = kit.Label(o, "Title", new Vector3(0, 60, 0), 34, "", InterfaceKit.RunInk, font: kit.BigFont);
        offer.titleLabel.LineWidth = 380;
        offer.titleLabel.Depth = 96;
        var buy = kit.PlainButton(o, "Unlock", new Vector3(-100, -80, 0), new Vector2(180, 80), InterfaceKit.Key("UIInGameViewController_10"), offerNode,
            nameof(UITryPlayingPurchaseMenu.onPurchaseBtnClick), textSize: 34);
        var no = kit.PlainButton(o, "Close", new Vector3(100, -80, 0), new Vector2(180, 80), InterfaceKit.Key("UIInGameViewController_9"), offerNode,
            nameof(UITryPlayingPurchaseMenu.onCloseBtnClick), "button_medium", 34);
        foreach (var b in new[] { buy.Root, no.Root })
            foreach (var w in b.GetComponentsInChildren<Widget>(true)) w.Depth += 90;
        ui.TryPlayPurchaseMenu = offer;
        offerNode.SetActive(false);
    }

    /// <summary>Where the panel's model stands: a card stage filmed into a picture on the panel, scaled so that the
    /// model's placement and size in interface units fit the picture, with the default placement on the plinth.</summary>
    private static SceneObject ModelStage(SceneObject panel, Transform t)
    {
        // The picture size is cast to int for the stage below, so it should stay in whole numbers
        // to keep the filmed image and the widget in the same proportions.
        const float PictureWidth = 230, PictureHeight = 330, ModelSize = 0.75f;
        var picture = InterfaceKit.Node(t, "ModelPicture", new Vector3(-100, 60, 0)).AddComponent<TextureWidget>();
        picture.Size = new Vector2(PictureWidth, PictureHeight);
        picture.Depth = 93;
        var stage = panel.AddComponent<CardStage>();
        var node = stage.Build(picture, (int)PictureWidth, (int)PictureHeight, PlinthModel.Template);
        var scaler = new SceneObject("ModelScale", node);
        scaler.Transform.LocalScale = new Vector3(CardStage.PlinthScale * ModelSize);
        // Cancels the holder's default position. With s as the combined scale, the holder's (-190,
        // -290, -6) becomes -190s, -290s, -6s under the scaler, and this offset adds the same
        // amounts back, so the model lands on the stage node's origin. Moving the holder to x -180
        // would shift the model by 10s from there. Change both vectors together.
        scaler.Transform.LocalPosition = new Vector3(190, 290, 6) * (CardStage.PlinthScale * ModelSize);
        var holder = new SceneObject("Model", scaler.Transform);
        holder.Transform.LocalPosition = new Vector3(-190, -290, -6);
        return holder;
    }
}
