/*
 * Lays out the object trees for the continue offer, the panel that uses a revive item and the
 * save-me screen with its prize wheel, and hands their parts to the controllers that run them. A
 * button reaches its controller by method name on the receiver object it is given, so the
 * controller component has to sit on that object. Tweens are added disabled, and the continue
 * offer and the save-me screen end up inactive, so starting and showing them is left to other
 * code. The wheel's picture and its list of prizes are written separately and must match entry by
 * entry.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Scenes;

/// <summary>The continue offer in its two forms, the revive-item panel, and the save-me screen with its prize wheel.</summary>
internal static class SaveMeBuilder
{
    /// <summary>The continue countdown's digit beats: fading and shrinking over each second.</summary>
    internal static void AddCountdownPulse(SceneObject pulse)
    {
        // Both tweens wait disabled, so the digit stands still until they are started. They share
        // a length of one second, which keeps the fade from 1 to 0.35 in step with the shrink from
        // 1.15 to 0.85.
        var alpha = pulse.AddComponent<TweenAlpha>();
        alpha.From = 1f;
        alpha.To = 0.35f;
        alpha.Duration = 1f;
        alpha.Enabled = false;
        var scale = pulse.AddComponent<TweenScale>();
        scale.From = new Vector3(1.15f, 1.15f, 1f);
        scale.To = new Vector3(0.85f, 0.85f, 1f);
        scale.Duration = 1f;
        scale.Enabled = false;
    }

    /// <summary>
    /// Hangs the offer under the in-run display and records it twice, as an object on ui and as a
    /// transform on inGame; both refer to the same menu. The full panel is made here and the plain
    /// one by BuildSimpleContinuePanel, as siblings under that menu.
    /// </summary>
    internal static void BuildContinueOffer(InterfaceKit kit, UIManager ui, UIInGameViewController inGame)
    {
        var menu = InterfaceKit.Node(inGame.Transform, "ResurrectMenu", Vector3.Zero);
        inGame.resurrectMenu = menu.Transform;
        ui.resurrectUI = menu;
        var m = menu.Transform;
        InterfaceKit.Veil(m, "Veil", 30);
        var panel = InterfaceKit.Node(m, "Panel", new Vector3(0, 20, 0));
        inGame.resurrectPanel = panel;
        var p = panel.Transform;
        kit.Panel(p, "Back", Vector3.Zero, new Vector2(480, 680), "frame", 31);
        var title = kit.Label(p, "Title", new Vector3(0, 240, 0), 50, InterfaceKit.Key("RunScreens_ContinueTitle"), InterfaceKit.RunInk, font: kit.BigFont);
        title.Depth = 36;

        // The tweens sit on this parent and not on the digit itself: a sprite's size is its scale,
        // so a scale tween on the digit would overwrite its 170 by 170 with values near 1.
        var pulse = InterfaceKit.Node(p, "Pulse", new Vector3(0, 80, 0));
        AddCountdownPulse(pulse);
        inGame.ResurrectCountDownSprite = kit.Sprite(pulse.Transform, "Digit", Vector3.Zero, "countdown_5", new Vector2(170, 170), depth: 38);

        var costRow = InterfaceKit.Node(p, "Cost", new Vector3(0, -70, 0));
        kit.Panel(costRow.Transform, "Back", Vector3.Zero, new Vector2(300, 70), "row", 33);
        kit.Sprite(costRow.Transform, "Gem", new Vector3(-70, 0, 0), "gem", new Vector2(56, 56), depth: 36);
        inGame.resurrectionCostLabel = kit.Label(costRow.Transform, "Amount", new Vector3(40, 1, 0), 44, "1", InterfaceKit.RunInk, font: kit.BigFont);
        inGame.resurrectionCostLabel.Depth = 37;

        inGame.m_currentScoreLabel = kit.Label(p, "RunScore", new Vector3(-100, -140, 0), 32, "0", InterfaceKit.RunInk);
        inGame.m_currentCoinLabel = kit.Label(p, "RunCoins", new Vector3(120, -140, 0), 32, "0", InterfaceKit.RunInk);
        inGame.m_currentScoreLabel.Depth = inGame.m_currentCoinLabel.Depth = 36;
        kit.Sprite(p, "CoinIcon", new Vector3(50, -140, 0), "coin", new Vector2(36, 36), depth: 36);

        // The save-me screen charges the continue when it holds the offer; otherwise the display charges it.
        var yes = kit.PlainButton(p, "Continue", new Vector3(0, -215, 0), new Vector2(300, 86), InterfaceKit.Key("RunScreens_ContinueButton"),
            inGame.Object, nameof(UIInGameViewController.OnContinuePressed), textSize: 42);
        // The shortcut to the runner's upgrades holds the countdown until the upgrade panel closes.
        var upgrade = kit.PlainButton(p, "Upgrade", new Vector3(0, -292, 0), new Vector2(220, 60), InterfaceKit.Key("RunScreens_Upgrades"),
            inGame.Object, nameof(UIInGameViewController.OnOpenUpgrade), "button_medium", 30);
        // Parented to the menu, not to the panel, so it serves both layouts whichever of them is
        // shown. The full panel reaches down to 20 - 340 = -320 and this button starts at -380 +
        // 35 = -345, which leaves 25 units between them.
        var no = kit.PlainButton(m, "Skip", new Vector3(0, -380, 0), new Vector2(240, 70), InterfaceKit.Key("RunScreens_NoThanks"),
            inGame.Object, nameof(UIInGameViewController.OnSkipRes), "button_medium", 32);
        BuildSimpleContinuePanel(kit, inGame, m);
        // The plates behind lie at depths 31 and 33, so each button's widgets are lifted by the
        // same amount, which keeps their order among themselves. The addition is relative: a
        // second pass over the same button would lift it by 60.
        foreach (var w in yes.Root.GetComponentsInChildren<Widget>(true)) w.Depth += 30;
        foreach (var w in upgrade.Root.GetComponentsInChildren<Widget>(true)) w.Depth += 30;
        foreach (var w in no.Root.GetComponentsInChildren<Widget>(true)) w.Depth += 30;
        menu.SetActive(false);
    }

    // The other layout of the continue offer: the cost and Continue under a bar that runs down with the offer's time.
    private static void BuildSimpleContinuePanel(InterfaceKit kit, UIInGameViewController inGame, Transform menu)
    {
        var panel = InterfaceKit.Node(menu, "SimplePanel", new Vector3(0, 40, 0));
        inGame.resurrectSimplePanel = panel;
        var p = panel.Transform;
        kit.Panel(p, "Back", Vector3.Zero, new Vector2(440, 340), "frame", 31);
        kit.Label(p, "Title", new Vector3(0, 120, 0), 44, InterfaceKit.Key("RunScreens_ContinueTitle"), InterfaceKit.RunInk, font: kit.BigFont).Depth = 36;
        kit.Panel(p, "TimeBack", new Vector3(0, 55, 0), new Vector2(340, 30), "row", 33);
        // The bar's node stands at the left end and the 320-wide fill hangs 160 to its right, so
        // scaling the node in x pulls in the right end alone. At half time the scale is 0.5 and
        // the fill covers -160 to 0 instead of -160 to 160.
        var bar = InterfaceKit.Node(p, "TimeBar", new Vector3(-160, 55, 0));
        var fill = kit.Sprite(bar.Transform, "Fill", new Vector3(160, 0, 0), "button_small_gold", new Vector2(320, 18), depth: 34);
        fill.Color = InterfaceKit.RunGold;
        var run = bar.AddComponent<TweenScale>();
        run.From = Vector3.One;
        run.To = new Vector3(0, 1, 1);
        run.Duration = UIInGameViewController.ResurrectOfferSeconds;
        run.Enabled = false;
        inGame.resurrectProgressBar = bar.Transform;
        inGame.resSlider = run;
        kit.Sprite(p, "Gem", new Vector3(-40, -15, 0), "gem", new Vector2(50, 50), depth: 36);
        inGame.resurrectionSimpleCostLabel = kit.Label(p, "Amount", new Vector3(30, -14, 0), 44, "1", InterfaceKit.RunInk, font: kit.BigFont);
        inGame.resurrectionSimpleCostLabel.Depth = 37;
        var yes = kit.PlainButton(p, "Continue", new Vector3(0, -105, 0), new Vector2(280, 80), InterfaceKit.Key("RunScreens_ContinueButton"),
            inGame.Object, nameof(UIInGameViewController.OnContinuePressed), textSize: 40);
        foreach (var w in yes.Root.GetComponentsInChildren<Widget>(true)) w.Depth += 30;
        panel.SetActive(false);
    }

    // ----- the revive-item panel -----
    internal static void BuildReviveItemPanel(InterfaceKit kit, Transform root)
    {
        var node = InterfaceKit.Node(root, "ReviveItemPanel", Vector3.Zero);
        var panel = node.AddComponent<UIGameOverUseProp>();
        var t = node.Transform;
        InterfaceKit.Veil(t, "Veil", 50);
        kit.Panel(t, "Back", new Vector3(0, 40, 0), new Vector2(420, 420), "frame", 51);
        kit.Label(t, "Title", new Vector3(0, 200, 0), 42, InterfaceKit.Key("RunScreens_ReviveTitle"), InterfaceKit.RunInk).Depth = 56;
        var use = kit.PlainButton(t, "Use", new Vector3(0, 50, 0), new Vector2(180, 180), "", node, nameof(UIGameOverUseProp.OnPressProp), "button_medium");
        // Added before the loop below, so the item is lifted together with its button and ends at
        // depth 60 + 48 = 108, clear of the panel at 51 and the timer at 57.
        kit.Sprite(use.Root.Transform, "Item", Vector3.Zero, "medecine", new Vector2(140, 140), kit.Props, depth: 60);
        foreach (var w in use.Root.GetComponentsInChildren<Widget>(true)) w.Depth += 48;
        var barBack = kit.Panel(t, "TimerBack", new Vector3(0, -110, 0), new Vector2(320, 36), "row", 56);
        var bar = kit.Sprite(t, "Timer", new Vector3(0, -110, 0), "button_small_gold", new Vector2(300, 22), depth: 57);
        bar.Kind = SpriteKind.Filled;
        var slider = barBack.Object.AddComponent<Slider>();
        slider.Foreground = bar;
        panel.timerBar = slider;
    }

    // ----- the save-me screen (it stands behind the continue offer) -----
    internal static UISaveMeMenuViewController BuildSaveMe(InterfaceKit kit, Transform root)
    {
        var node = InterfaceKit.Node(root, "SaveMeMenu", Vector3.Zero);
        var saveMe = node.AddComponent<UISaveMeMenuViewController>();
        // The starting height must equal the y given to the GemCount node below. On a root 960
        // units high, with zero in the middle, the top edge is at 480, so at 560 the 64-high plate
        // is out of sight and at 300 it is fully in view.
        saveMe.GemCountStartingY = 560;
        saveMe.GemCountEndingY = 300;
        var gems = InterfaceKit.Node(node.Transform, "GemCount", new Vector3(0, 560, 0));
        kit.Panel(gems.Transform, "Back", Vector3.Zero, new Vector2(220, 64), "row", 60);
        kit.Sprite(gems.Transform, "Gem", new Vector3(-70, 0, 0), "gem", new Vector2(48, 48), depth: 62);
        saveMe.GemCountLabel = kit.Label(gems.Transform, "Amount", new Vector3(30, 1, 0), 40, "0", InterfaceKit.RunInk);
        saveMe.GemCountLabel.Depth = 63;
        saveMe.GemCountPanel = gems;
        BuildPrizeWheel(kit, saveMe);
        node.SetActive(false);
        return saveMe;
    }

    private static readonly Color WheelCoin = new(0.98f, 0.78f, 0.22f, 1f), WheelGem = new(0.35f, 0.82f, 0.95f, 1f);

    private static readonly Color WheelProp = new(0.45f, 0.80f, 0.40f, 1f), WheelHero = new(0.78f, 0.45f, 0.92f, 1f);

    // The prize drawing: an idol whose mouth opens on a vertical strip of prizes, with the spin buttons below.
    private static void BuildPrizeWheel(InterfaceKit kit, UISaveMeMenuViewController saveMe)
    {
        var t = saveMe.Transform;
        var target = saveMe.Object;
        var pir = InterfaceKit.Node(t, "PrizeDrawing", Vector3.Zero);
        // Nested panels set the layering by depth: the wheel at 41, its strip at 43, the idol's
        // halves at 48, the win message at 56 and the prize tiles at 58. The halves have to stay
        // above the strip to hide it when closed, and the tiles above the halves they land on.
        pir.AddComponent<Panel>().Depth = 40;
        saveMe.PIRPanel = pir;
        var p = pir.Transform;
        InterfaceKit.Veil(p, "Veil", 40);

        var wheelPanel = InterfaceKit.Node(p, "WheelPanel", new Vector3(0, 120, 0));
        wheelPanel.AddComponent<Panel>().Depth = 41;
        saveMe.PIRWheelPanel = wheelPanel;
        var w = wheelPanel.Transform;
        kit.Panel(w, "Stone", Vector3.Zero, new Vector2(420, 560), "frame", 42);
        saveMe.PIRTopMessage = kit.Label(w, "TopMessage", new Vector3(0, 350, 0), 28, InterfaceKit.Key("SaveMe_SwipeToSpin"), InterfaceKit.RunCream).Object;
        saveMe.PIRTopMessage.GetComponent<Label>()!.LineWidth = 320;
        saveMe.PIRTopMessage.GetComponent<Label>()!.Depth = 60;

        var stripPanel = InterfaceKit.Node(w, "StripPanel", Vector3.Zero);
        stripPanel.AddComponent<Panel>().Depth = 43;
        saveMe.PIRWheelTexturePanel = stripPanel;
        var strip = InterfaceKit.Node(stripPanel.Transform, "Strip", Vector3.Zero).AddComponent<UIScrollingTexture>();
        strip.Size = new Vector2(300, 300);
        strip.Depth = 44;
        strip.Texture = WheelStrip();
        // The visible part is 0.4375 of the texture's height. With 13 bands that is about 5.7
        // bands over 300 units, or some 53 units a band, so the 84-unit window spans about one and
        // a half bands.
        strip.UvRect = new Vector4(0, 0, 1, 0.4375f);
        saveMe.PIRWheelTexture = strip;
        var cover = kit.Panel(stripPanel.Transform, "Cover", Vector3.Zero, new Vector2(300, 300), "panel", 46);
        cover.Color = new Color(1, 1, 1, 0.12f);
        var window = kit.Panel(stripPanel.Transform, "Window", Vector3.Zero, new Vector2(316, 84), "frame", 47);
        window.Color = new Color(1, 1, 1, 0.9f);
        // Repeats the strip's height of 300 set above; change the two together.
        saveMe.WheelTextureScaleY = 300;
        saveMe.PIRWheelCoverSprite = cover;
        var names = InterfaceKit.Node(stripPanel.Transform, "Names", Vector3.Zero);
        saveMe.WheelWindowLabel = kit.Label(names.Transform, "Current", Vector3.Zero, 34, "", InterfaceKit.RunInk, font: kit.BigFont);
        saveMe.WheelWindowLabel.Depth = 48;

        var drag = InterfaceKit.Node(w, "Drag", new Vector3(0, 20, 0));
        var tap = drag.AddComponent<TapArea>();
        tap.UseWidgetBounds = false;
        tap.Size = new Vector3(320, 320, 0);
        var dragger = drag.AddComponent<DraggablePanel>();
        dragger.Scale = new Vector3(0, 1, 0);
        dragger.RestrictWithinPanel = false;
        dragger.DragEffect = DragEffect.None;
        saveMe.PIRWheelDrag = dragger;

        // the swipe hint over the strip, faded in and out by the screen
        var hint = InterfaceKit.Node(w, "Tutorial", new Vector3(0, 0, 0));
        hint.AddComponent<Panel>().Depth = 58;
        // The group is both transparent and inactive, so showing the hint takes activating it and
        // raising this alpha.
        hint.AddComponent<GroupAlpha>().Alpha = 0f;
        kit.Panel(hint.Transform, "Back", Vector3.Zero, new Vector2(260, 150), "row", 59).Color = new Color(0, 0, 0, 0.55f);
        kit.Label(hint.Transform, "Arrow", new Vector3(0, 24, 0), 64, "v", InterfaceKit.RunGold, font: kit.BigFont).Depth = 60;
        kit.Label(hint.Transform, "Text", new Vector3(0, -40, 0), 24, InterfaceKit.Key("SaveMe_SwipeToSpin"), InterfaceKit.RunCream).Depth = 61;
        hint.SetActive(false);
        saveMe.TutorialPanel = hint;

        // the carved idol's head and jaw close over the strip and part to show it
        SceneObject Half(string name, string sprite, float y, out Sprite half)
        {
            // The panel stays at zero and the offset goes to the sprite. Each half is 170 high, so
            // at 85 and -85 they cover 0 to 170 and -170 to 0, meet in the middle and hide the
            // strip, which runs from -150 to 150.
            var panel = InterfaceKit.Node(w, name, Vector3.Zero);
            panel.AddComponent<Panel>().Depth = 48;
            half = kit.Sprite(panel.Transform, "Half", new Vector3(0, y, 0), sprite, new Vector2(340, 170), depth: 49);
            return panel;
        }
        saveMe.IdolTopPanel = Half("IdolTop", "idol_top", 85, out var top);
        saveMe.IdolBottomPanel = Half("IdolBottom", "idol_bottom", -85, out var bottom);
        saveMe.IdolTopSprite = top;
        saveMe.IdolBottomSprite = bottom;
        Sprite Pose(string name, Vector3 at)
        {
            // Unseen markers for where each half rests: alpha 0 and depth 1, with the size of a
            // real half. Closed repeats the 85 of the halves above; open is 235, which puts the
            // head's lower edge at 235 - 85 = 150, the strip's top edge.
            var panel = InterfaceKit.Node(w, name, Vector3.Zero);
            var s = kit.Sprite(panel.Transform, "Pose", at, "white", new Vector2(340, 170), depth: 1);
            s.Alpha = 0;
            // The name chooses the field, so it is more than a label: IdolTopOpen fills
            // IdolTopOpenPanel, and a name that does not begin with IdolTop counts as the jaw.
            // Renaming a pose can put its panel in the wrong field without an error.
            if (name.StartsWith("IdolTop", StringComparison.Ordinal))
            {
                if (name.Contains("Open", StringComparison.Ordinal)) saveMe.IdolTopOpenPanel = panel; else saveMe.IdolTopClosedPanel = panel;
            }
            else if (name.Contains("Open", StringComparison.Ordinal)) saveMe.IdolBottomOpenPanel = panel;
            else saveMe.IdolBottomClosedPanel = panel;
            return s;
        }
        saveMe.IdolTopClosedSprite = Pose("IdolTopClosed", new Vector3(0, 85, 0));
        saveMe.IdolTopOpenSprite = Pose("IdolTopOpen", new Vector3(0, 235, 0));
        saveMe.IdolBottomClosedSprite = Pose("IdolBottomClosed", new Vector3(0, -85, 0));
        saveMe.IdolBottomOpenSprite = Pose("IdolBottomOpen", new Vector3(0, -235, 0));
        // the eyes glow in the head's sockets where it rests when open
        var eyes = saveMe.IdolTopPanel.Transform;
        saveMe.LeftEyeSprite = kit.Sprite(eyes, "EyeLeft", new Vector3(-70, 250, 0), "idol_eye", new Vector2(46, 46), depth: 55);
        saveMe.RightEyeSprite = kit.Sprite(eyes, "EyeRight", new Vector3(70, 250, 0), "idol_eye", new Vector2(46, 46), depth: 55);
        saveMe.LeftEyeSprite.Color = saveMe.RightEyeSprite.Color = new Color(1f, 0.35f, 0.2f, 1f);
        // each eye's flicker, started when the idol has opened and sped up while the wheel spins
        saveMe.LeftEyeTween = EyeFlicker(saveMe.LeftEyeSprite);
        saveMe.RightEyeTween = EyeFlicker(saveMe.RightEyeSprite);

        var post = InterfaceKit.Node(p, "PostSpin", new Vector3(0, -260, 0));
        post.AddComponent<Panel>().Depth = 56;
        saveMe.PIRPostSpinPanel = post;
        var ps = post.Transform;
        saveMe.PIRYouWonSprite = kit.Panel(ps, "YouWon", new Vector3(0, 60, 0), new Vector2(360, 120), "row", 57);
        kit.Label(ps, "YouWonText", new Vector3(0, 88, 0), 36, InterfaceKit.Key("SaveMe_YouWon"), InterfaceKit.RunAccent, font: kit.BigFont).Depth = 59;
        saveMe.WinningMessageMinor = kit.Label(ps, "Prize", new Vector3(0, 40, 0), 36, "", InterfaceKit.RunCream);
        saveMe.WinningMessageMinor.Depth = 60;

        var buttons = InterfaceKit.Node(p, "SpinButtons", new Vector3(0, -360, 0));
        var spin = kit.PlainButton(buttons.Transform, "Spin", new Vector3(-120, 0, 0), new Vector2(220, 90), InterfaceKit.Key("SaveMe_Spin"), target,
            nameof(UISaveMeMenuViewController.OnSpinPress), textSize: 34);
        var ten = kit.PlainButton(buttons.Transform, "SpinTen", new Vector3(120, 0, 0), new Vector2(220, 90), InterfaceKit.Key("SaveMe_SpinTen"), target,
            nameof(UISaveMeMenuViewController.OnSpinMultiplePress), textSize: 30);
        saveMe.SpinButton = spin.Root;
        saveMe.SpinMultipleButton = ten.Root;
        var respin = kit.PlainButton(buttons.Transform, "Respin", new Vector3(0, 100, 0), new Vector2(220, 80), InterfaceKit.Key("SaveMe_Respin"), target,
            nameof(UISaveMeMenuViewController.OnRespin), "button_medium", 30);
        saveMe.RespinButton = respin.Root;
        saveMe.RespinCostLabel = kit.Label(respin.Root.Transform, "Cost", new Vector3(80, 0, 0), 26, "1", InterfaceKit.RunInk);
        respin.Root.SetActive(false);
        var close = kit.PlainButton(p, "Close", new Vector3(218, 455, 0), new Vector2(72, 64), "X", target,
            nameof(UISaveMeMenuViewController.OnClose), "button_medium", 34);
        saveMe.CloseButton = close.Root;
        // The respin button is already inactive here; GetComponentsInChildren is passed true so
        // that its widgets, the cost label among them, are lifted by 50 as well.
        foreach (var b in new[] { spin.Root, ten.Root, respin.Root, close.Root })
            foreach (var wdg in b.GetComponentsInChildren<Widget>(true)) wdg.Depth += 50;

        var tiles = new List<LuckyWheelPrize>();
        var tilePanel = InterfaceKit.Node(p, "PrizeTiles", new Vector3(0, 120, 0));
        tilePanel.AddComponent<Panel>().Depth = 58;
        // The landing places below repeat after ten: x comes from i % 5 in steps of 96 and y from
        // whether i is under 5, so a tile 10 would land on tile 5. Raising MultipleItemsCount
        // above ten needs a new layout.
        for (var i = 0; i < UISaveMeMenuViewController.MultipleItemsCount; i++)
        {
            var node = InterfaceKit.Node(tilePanel.Transform, "Prize" + i, Vector3.Zero);
            var tile = node.AddComponent<LuckyWheelPrize>();
            tile.icon = kit.Sprite(node.Transform, "Icon", new Vector3(0, 10, 0), "coin", new Vector2(56, 56), depth: 71);
            // A sliced plate keeps its size when the spin makes the tile pixel-perfect.
            tile.background = kit.Panel(node.Transform, "Back", new Vector3(0, -10, 0), new Vector2(90, 100), "panel", 70);
            tile.label = kit.Label(node.Transform, "Label", new Vector3(0, -40, 0), 20, "", InterfaceKit.RunInk);
            tile.label.Depth = 72;
            // Tiles fly out of the idol's mouth one after another, five onto the head and five onto the jaw, so the
            // strip stays in sight while it spins.
            var fly = node.AddComponent<TweenPosition>();
            (fly.From, fly.To, fly.Duration, fly.Delay, fly.Method) = (Vector3.Zero, new Vector3(-192 + 96 * (i % 5), i < 5 ? 205 : -205, 0), 0.35f, 0.08f * i, EaseType.EaseOut);
            // Tile 7, for example, waits 0.08 * 7 = 0.56 s, flies to x -192 + 96 * 2 = 0 and y
            // -205, and lands at 0.91 s. The fade below has the same delay and duration, so the
            // icon turns opaque just as its tile lands.
            fly.Enabled = false;
            // A widget's size is its scale, so the icon has its own object: the fade runs there, plate and label follow.
            var fade = tile.icon.Object.AddComponent<TweenAlpha>();
            (fade.From, fade.To, fade.Duration, fade.Delay) = (0f, 1f, 0.35f, 0.08f * i);
            fade.Enabled = false;
            node.SetActive(false);
            tiles.Add(tile);
        }
        saveMe.MultiplePrizes = tiles.ToArray();
        // The order is what atlasIndex in PrizeSprites counts by: 0 for the common atlas, 1 for
        // props, 2 for faces. Reordering this array makes those entries look for their pictures in
        // the wrong atlas.
        saveMe.Atlases = new[] { kit.Atlas, kit.Props, kit.Faces };
        saveMe.PrizesSpriteNames = PrizeSprites();
        pir.SetActive(false);
    }

    // The wheel list's default entries in order: coins and gems from the common atlas, props and characters by name.
    private static UISaveMeMenuViewController.SprizeInfo[] PrizeSprites()
    {
        (int Atlas, string Name)[] names =
        {
            (0, "gem"), (0, "store_coins_small"), (0, "store_gems_medium"), (0, "store_coins_small"), (0, "gem"), (2, "cadrem"),
            (0, "store_coins_medium"), (1, "medecine"), (0, "coin"), (0, "store_gems_small"), (1, "spinage"), (0, "store_coins_small"), (2, "yselle"),
        };
        // ConvertAll keeps the order, and the order is the link to the bands of WheelStrip: entry
        // 5 is a character and band 5 has the character colour, entry 7 is a prop and band 7 the
        // prop colour. Both lists have 13 entries and have to change together.
        return Array.ConvertAll(names, n => new UISaveMeMenuViewController.SprizeInfo { atlasIndex = n.Atlas, sprizeName = n.Name });
    }

    // One band per wheel entry, coloured by the kind of prize, with a dark seam between bands; v runs bottom to top.
    private static Texture2D WheelStrip()
    {
        Color[] bands = { WheelGem, WheelCoin, WheelGem, WheelCoin, WheelGem, WheelHero, WheelCoin, WheelProp, WheelCoin, WheelGem, WheelProp, WheelCoin, WheelHero };
        const int width = 64, cell = 48;
        // The strip is 64 by 48 * 13 = 624 pixels. Repeat wrapping lets v run past either end, so
        // band 12 is followed by band 0 without a gap as the wheel turns.
        var strip = new Texture2D(width, cell * bands.Length, TextureFormat.RGBA32, false) { WrapMode = TextureWrapMode.Repeat, Name = "WheelStrip" };
        for (var k = 0; k < bands.Length; k++)
            for (var y = 0; y < cell; y++)
                for (var x = 0; x < width; x++)
                {
                    // Three dark rows at either end of a cell join with the neighbour's into a
                    // seam of six and leave 42 coloured rows in each band.
                    var seam = y < 3 || y >= cell - 3;
                    // Brightness runs from 0.85 at the left and right edges to about 1 in the
                    // middle, which makes the flat strip look rounded. Dividing by width - 1 puts
                    // the last column, x = 63, on the edge value too.
                    var shade = 0.85f + 0.15f * MathF.Sin(MathF.PI * x / (width - 1));
                    var c = seam ? new Color(0.18f, 0.13f, 0.1f, 1f) : bands[k] * shade;
                    // Band 0 fills rows 0 to 47, band 1 rows 48 to 95. The alpha is set to 1 so
                    // that the shading, which multiplies the whole colour, cannot leave the strip
                    // see-through.
                    strip.SetPixel(x, k * cell + y, c with { A = 1f });
                }
        strip.Apply();
        return strip;
    }

    // A still alpha flicker on an eye, played from zero when the wheel opens.
    private static TweenAlpha EyeFlicker(Sprite eye)
    {
        // Ping-pong runs from 0 to 0.85 in one second and back in the next, so a full flicker
        // takes two seconds at this duration.
        var t = eye.Object.AddComponent<TweenAlpha>();
        t.From = 0f;
        t.To = 0.85f;
        t.Duration = 1f;
        t.Style = TweenStyle.PingPong;
        t.Enabled = false;
        return t;
    }
}
