/*
 * Lays out the race's widgets inside the in-run display and stores them in the fields of the
 * controllers that drive them. BuildRaceParts is the entry point: it builds the progress bar, the
 * hit animations and the item icons, then calls BuildRaceContinue and BuildRaceRestart for the two
 * dialogs. Nothing is shown or played here; each part is left hidden and its tweens disabled until
 * other code switches them on. Buttons reach their handlers by method name on the dialog's own
 * object, so the component with that method has to sit there.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Scenes;

/// <summary>The race's parts of the in-run display: its progress bar, held item, continue offer and restart question.</summary>
internal static class RaceRunBuilder
{
    // The race's parts of the in-run display: the progress bar with its hit animations and the collected item, the
    // held-item icon, the continue offer and the restart question.
    private static readonly Color RoadGreen = new(0.35f, 0.85f, 0.35f, 1f);

    internal static void BuildRaceParts(InterfaceKit kit, UIManager ui, UIInGameViewController inGame)
    {
        var race = InterfaceAtlases.Get("PropModeAtlas");
        var view = InterfaceKit.Node(inGame.Transform, "PropModeView", Vector3.Zero);
        // The view component has to exist before the bar is laid out, because originalX and
        // trackDistance are read from it below. Despite its name, originalX is used as a y
        // position.
        var v = view.AddComponent<UIPropModeInGameView>();
        inGame.propModeInGameView = v;
        inGame.PropModeView = view;

        // the bar runs up the right edge: distance 0 at y = -422, the finish 350 units higher
        var bar = InterfaceKit.Node(view.Transform, "Bar", new Vector3(238, 0, 0));
        var b = bar.Transform;
        // The panel is centred on the track: -422 + 350 / 2 gives y = -247. Its height of 366
        // leaves 8 units spare beyond each end.
        kit.Panel(b, "Track", new Vector3(0, v.originalX + v.trackDistance / 2, 0), new Vector2(22, v.trackDistance + 16), "row", 3);
        // The sprite is 1 unit high with its pivot at the bottom, so its y scale is its length in
        // units and it grows upwards from the start; a scale of 175 would fill half the track. It
        // begins at 0, which is empty.
        v.greenRoad = kit.Sprite(b, "GreenRoad", new Vector3(0, v.originalX, 0), "white", new Vector2(12, 1), depth: 4);
        v.greenRoad.Pivot = Pivot.Bottom;
        v.greenRoad.Color = RoadGreen;
        v.greenRoad.Transform.LocalScale = new Vector3(1, 0, 1);
        kit.Sprite(b, "Finish", new Vector3(0, v.originalX + v.trackDistance + 14, 0), "star2", new Vector2(40, 40), depth: 5);
        // the rivals' marks stand either side of the bar so they show when level with the player
        v.AIPlayerTrackIcon1 = RivalMark(kit, b, "Rival1", new Color(0.95f, 0.45f, 0.35f, 1f), -24, v.originalX);
        v.AIPlayerTrackIcon2 = RivalMark(kit, b, "Rival2", new Color(0.65f, 0.45f, 0.95f, 1f), 24, v.originalX);
        // The player's icon is 40 wide and reaches x = 20, while a rival's mark starts at 24 - 11
        // = 13. They overlap when level, and depth 8 against 7 keeps the player on top.
        v.GamePlayerTrackIcon = kit.Sprite(b, "Player", new Vector3(0, v.originalX, 0), "dorvy_vorrimel", new Vector2(40, 40), kit.Faces, depth: 8);

        // a hit on a rival: the item flies to the rival's portrait, which sways and fades, or a miss shows
        var hit = InterfaceKit.Node(view.Transform, "Hit", new Vector3(170, 250, 0));
        var h = hit.Transform;
        v.GamePlayerTipBG = kit.Sprite(h, "TipBack", Vector3.Zero, "icon_power_background", new Vector2(110, 110), depth: 12);
        v.GamePlayerTip = kit.Sprite(h, "Tip", Vector3.Zero, "dorvy_vorrimel", new Vector2(92, 92), kit.Faces, depth: 13);
        // The portrait and its backing get identical tweens so that they sway, fade and grow as
        // one. The sway goes back and forth without end, while the growth finishes at 0.35, just
        // before the fade does at 0.4.
        foreach (var s in new[] { v.GamePlayerTip, v.GamePlayerTipBG })
        {
            var rot = s.Object.AddComponent<TweenRotation>();
            rot.From = new Vector3(0, 0, -12);
            rot.To = new Vector3(0, 0, 12);
            rot.Duration = 0.15f;
            rot.Style = TweenStyle.PingPong;
            var fade = s.Object.AddComponent<TweenAlpha>();
            fade.From = 1f;
            fade.To = 0f;
            fade.Duration = 0.4f;
            var grow = s.Object.AddComponent<TweenScale>();
            grow.From = Vector3.One;
            grow.To = new Vector3(1.5f, 1.5f, 1f);
            grow.Duration = 0.35f;
        }
        v.flyPropIcon = kit.Sprite(h, "Fly", new Vector3(-170, -330, 0), "thunder", new Vector2(64, 64), race, depth: 14);
        // Positions are relative to the hit node at (170, 250), so the flight starts at (0, -80)
        // in the view and ends at zero, which is the centre of the portrait.
        var fly = v.flyPropIcon.Object.AddComponent<TweenPosition>();
        fly.From = new Vector3(-170, -330, 0);
        fly.To = Vector3.Zero;
        fly.Duration = 0.45f;
        fly.Method = EaseType.EaseIn;
        // Lasts as long as the flight and stops at 0.6, so the icon is still visible when it
        // arrives.
        var flyFade = v.flyPropIcon.Object.AddComponent<TweenAlpha>();
        flyFade.From = 1f;
        flyFade.To = 0.6f;
        flyFade.Duration = 0.45f;
        v.misslabel = kit.Label(h, "Miss", new Vector3(0, -70, 0), 40, InterfaceKit.Key("UIPropMode_Miss"), InterfaceKit.RunGold, font: kit.BigFont);
        // The miss text grows to full size in the first 0.3, while it rises 40 units and fades out
        // over the whole 0.7.
        var missFade = v.misslabel.Object.AddComponent<TweenAlpha>();
        missFade.From = 1f;
        missFade.To = 0f;
        missFade.Duration = 0.7f;
        var missGrow = v.misslabel.Object.AddComponent<TweenScale>();
        missGrow.From = new Vector3(0.6f, 0.6f, 1f);
        missGrow.To = new Vector3(1.2f, 1.2f, 1f);
        missGrow.Duration = 0.3f;
        var missRise = v.misslabel.Object.AddComponent<TweenPosition>();
        missRise.From = new Vector3(0, -70, 0);
        missRise.To = new Vector3(0, -30, 0);
        missRise.Duration = 0.7f;
        // Must follow the last tween added under the hit node, or a later one would stay enabled.
        // The true argument includes inactive objects in the search.
        foreach (var t in hit.GetComponentsInChildren<Tweener>(true)) t.Enabled = false;
        // The widgets are hidden one by one and the hit node stays active, so a hit or a miss can
        // show just the widgets it needs.
        foreach (var w in new Widget[] { v.GamePlayerTip, v.GamePlayerTipBG, v.flyPropIcon, v.misslabel }) w.Object.SetActive(false);

        // the race item the player has just picked up floats over the runner
        v.eatPropIconOnPlayer = kit.Sprite(view.Transform, "EatProp", Vector3.Zero, "randombox", new Vector2(72, 72), race, depth: 15);
        v.eatPropIconOnPlayer.Object.SetActive(false);
        view.SetActive(false);

        // the held item, beside the item buttons
        var held = kit.Sprite(inGame.Transform, "HeldItem", new Vector3(200, -330, 0), "randombox", new Vector2(96, 96), race, depth: 12);
        inGame.eatPropIcon = held.Object;
        held.Object.SetActive(false);

        BuildRaceContinue(kit, ui, inGame);
        BuildRaceRestart(kit, ui, inGame);
    }

    /// <summary>
    /// Tints a plain white sprite, so rivals differ only by colour and side. The y passed in is the
    /// start of the track.
    /// </summary>
    private static Sprite RivalMark(InterfaceKit kit, Transform parent, string name, Color color, float x, float y)
    {
        var s = kit.Sprite(parent, name, new Vector3(x, y, 0), "white", new Vector2(22, 22), depth: 7);
        s.Color = color;
        return s;
    }

    /// <summary>
    /// Builds the continue offer at depths from 30 up, which puts it over the race widgets, whose
    /// depths end at 15.
    /// </summary>
    private static void BuildRaceContinue(InterfaceKit kit, UIManager ui, UIInGameViewController inGame)
    {
        var menu = InterfaceKit.Node(inGame.Transform, "PropModeResurrectMenu", Vector3.Zero);
        inGame.propModeResurrectMenu = menu.Transform;
        var r = menu.AddComponent<UIPropModeResurrectMenu>();
        var m = menu.Transform;
        InterfaceKit.Veil(m, "Veil", 30);
        kit.Panel(m, "Back", new Vector3(0, 20, 0), new Vector2(480, 520), "frame", 31);
        kit.Label(m, "Title", new Vector3(0, 220, 0), 46, InterfaceKit.Key("RunScreens_ContinueTitle"), InterfaceKit.RunInk, font: kit.BigFont).Depth = 36;
        // The pulse goes on a parent node and the digit hangs beneath it, so the digit's sprite
        // can be swapped without touching the animation.
        var pulse = InterfaceKit.Node(m, "Pulse", new Vector3(0, 80, 0));
        SaveMeBuilder.AddCountdownPulse(pulse);
        r.ResurrectCountDownSprite = kit.Sprite(pulse.Transform, "Digit", Vector3.Zero, "countdown_5", new Vector2(160, 160), depth: 38);
        kit.Sprite(m, "Gem", new Vector3(0, -40, 0), "gem", new Vector2(56, 56), depth: 36);
        r.costLabel = kit.Label(m, "Cost", new Vector3(0, -95, 0), 32, "", InterfaceKit.RunInk);
        r.costLabel.Depth = 37;
        var yes = kit.PlainButton(m, "Continue", new Vector3(0, -170, 0), new Vector2(300, 86), InterfaceKit.Key("RunScreens_ContinueButton"), menu,
            nameof(UIPropModeResurrectMenu.continutePropMode), textSize: 42);
        // Sits below the panel, whose lower edge is at 20 - 260 = -240; this button spans -295 to
        // -365. The continue button ends at -213, still inside the frame.
        var no = kit.PlainButton(m, "Skip", new Vector3(0, -330, 0), new Vector2(240, 70), InterfaceKit.Key("RunScreens_NoThanks"), menu,
            nameof(UIPropModeResurrectMenu.closeMenu), "button_medium", 32);
        // Adds the veil's depth to every widget of the button, lifting it over the veil while
        // keeping the order of its own layers. Widgets added to a button after this loop would
        // miss the shift.
        foreach (var w in yes.Root.GetComponentsInChildren<Widget>(true)) w.Depth += 30;
        foreach (var w in no.Root.GetComponentsInChildren<Widget>(true)) w.Depth += 30;
        menu.SetActive(false);
        _ = ui;
    }

    /// <summary>
    /// Builds the restart question from depth 50 up, so it covers the continue offer if both are
    /// open. It hangs under the in-game display, but its controller is handed to the UI manager.
    /// </summary>
    private static void BuildRaceRestart(InterfaceKit kit, UIManager ui, UIInGameViewController inGame)
    {
        var o = InterfaceKit.Node(inGame.Transform, "PropModeRestartConfirm", Vector3.Zero);
        var c = o.AddComponent<UIPropModeRestartConfirm>();
        ui.propModeRestartConfirm = c;
        var t = o.Transform;
        InterfaceKit.Veil(t, "Veil", 50);
        kit.Panel(t, "Back", new Vector3(0, 20, 0), new Vector2(480, 380), "frame", 51);
        c.CostLabel = kit.Label(t, "Cost", new Vector3(0, 90, 0), 30, "", InterfaceKit.RunInk);
        // Wraps the text at 420, which leaves 30 units on each side of the 480-wide panel.
        c.CostLabel.LineWidth = 420;
        c.CostLabel.Depth = 56;
        // The discount text has a node of its own, so it can be shown or hidden apart from the
        // cost. It starts hidden, with no text.
        c.VIP = InterfaceKit.Node(t, "VIP", new Vector3(0, 10, 0));
        c.VipDiscount = kit.Label(c.VIP.Transform, "Label", Vector3.Zero, 24, "", InterfaceKit.RunAccent);
        c.VipDiscount.Depth = 56;
        c.VIP.SetActive(false);
        // Yes is on the right and No on the left. At 190 wide and 110 from the centre, they leave
        // a gap of 30 between them.
        var yes = kit.PlainButton(t, "Yes", new Vector3(110, -90, 0), new Vector2(190, 84), InterfaceKit.Key("UIInGameViewController_10"), o,
            nameof(UIPropModeRestartConfirm.OnConfirmBtnPress), textSize: 36);
        var no = kit.PlainButton(t, "No", new Vector3(-110, -90, 0), new Vector2(190, 84), InterfaceKit.Key("UIInGameViewController_9"), o,
            nameof(UIPropModeRestartConfirm.onCloseBtnPress), "button_medium", 36);
        // The same lift as in the continue offer, with 50 to match this dialog's veil.
        foreach (var w in yes.Root.GetComponentsInChildren<Widget>(true)) w.Depth += 50;
        foreach (var w in no.Root.GetComponentsInChildren<Widget>(true)) w.Depth += 50;
        o.SetActive(false);
    }
}
