using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// The layouts of the run's screens on a 960-unit-high portrait root: the in-run display with its pause carousel and
/// continue offer, the revive-item panel, the save-me screen and the results screen.
/// </summary>
public static partial class RunScreensLayout
{
    /// <summary>The continue countdown's digit beats: fading and shrinking over each second.</summary>
    private static void AddCountdownPulse(SceneObject pulse)
    {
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


    public static void Build(UIManager ui, Transform root)
    {
        var kit = InterfaceKit.ForRunScreens();
        var post = BuildPostGame(kit, root);
        ui.saveMeVC = BuildSaveMe(kit, root);
        var inGame = BuildInGame(kit, ui, root);
        inGame.postGameVC = post;
        inGame.mainMenuVC = ui.journalVC;
        post.inGameVC = inGame;
        post.mainMenuVC = ui.journalVC;
        post.inCharacterSelectVC = ui.characterSelectVC;
        // the run's scene stays drawn behind the results, also when they come back from a menu that hid it
        post.MainGameCamera = ui.MainGameCamera;
        post.HideMainCamera = false;
        if (ui.characterSelectVC != null) ui.characterSelectVC.inGameVC = inGame;
        ui.postGameVC = post;
        BuildReviveItemPanel(kit, root);
        BuildOfferDialog(kit, ui, root);
        BuildTryOutPanels(kit, ui, root);
        var template = inGame.GetComponentInChildren<UIPropButton>(true);
        InterfaceKit.Node(root, "PropButtonHookup", Vector3.Zero).AddComponent<SceneCreatedHook>().Action = () =>
        {
            if (ui.gamePropVC != null) ui.gamePropVC.propButtonInGame = template;
        };
        InterfaceKit.Node(root, "RunScreenTexts", Vector3.Zero).AddComponent<SceneCreatedHook>().Action = kit.ResolveTexts;
    }

    // ----- the in-run display -----
    private static UIInGameViewController BuildInGame(InterfaceKit kit, UIManager ui, Transform root)
    {
        var inGame = InterfaceKit.Node(root, "InGameView", Vector3.Zero).AddComponent<UIInGameViewController>();
        ui.inGameVC = inGame;
        var t = inGame.Transform;
        var target = inGame.Object;

        // score and coins, top right
        // a bar is placed at a fixed point minus its number's width and runs on past the screen's right edge
        var scoreAnchor = InterfaceKit.Node(t, "ScoreAnchor", new Vector3(-79, 432, 0));
        inGame.scoreBar = kit.Panel(scoreAnchor.Transform, "ScoreBar", new Vector3(377, 0, 0), new Vector2(420, 70), "row").Object;
        // the numbers end at the point their bars are placed from (a bar moves left as its number grows),
        // dark on the light bars
        inGame.ScoreLabel = kit.Label(scoreAnchor.Transform, "Score", new Vector3(380, 2, 0), 46, "0", InterfaceKit.RunInk, font: kit.BigFont);
        inGame.ScoreLabel.Pivot = Pivot.Right;
        var coinAnchor = InterfaceKit.Node(t, "CoinAnchor", new Vector3(5, 362, 0));
        inGame.coinBar = kit.Panel(coinAnchor.Transform, "CoinBar", new Vector3(163, 0, 0), new Vector2(320, 56), "row").Object;
        inGame.coinBarIcon = kit.Sprite(t, "CoinIcon", new Vector3(88, 362, 0), "coin", new Vector2(48, 48), depth: 12).Object;
        inGame.CoinLabel = kit.Label(coinAnchor.Transform, "Coins", new Vector3(165 + 40, 1, 0), 38, "0", InterfaceKit.RunInk);
        inGame.CoinLabel.Pivot = Pivot.Right;
        inGame.coinGlow = kit.Sprite(t, "CoinGlow", new Vector3(88, 362, 0), "star2", new Vector2(70, 70), depth: 11).Object;
        inGame.topRightAnchor = scoreAnchor;

        // left column: pause, portrait and power icon, the meter
        var left = InterfaceKit.Node(t, "TopLeft", Vector3.Zero);
        inGame.topLeftAnchor = left;
        var pause = kit.PlainButton(left.Transform, "PauseButton", new Vector3(-222, 436, 0), new Vector2(76, 70), "II", target,
            nameof(UIInGameViewController.OnPause), "button_medium", 40);
        inGame.pauseSprite = pause.Root.Transform;
        // held: the pressed look; let go: the portrait greys for the pause
        var held = pause.Root.AddComponent<ButtonMessage>();
        held.Trigger = ButtonTrigger.OnPress;
        held.SetCallback(target, nameof(UIInGameViewController.OnPausePress));
        var letGo = pause.Root.AddComponent<ButtonMessage>();
        letGo.Trigger = ButtonTrigger.OnRelease;
        letGo.SetCallback(target, nameof(UIInGameViewController.OnPauseRelease));
        inGame.pauseClickedSprite = kit.Sprite(pause.Root.Transform, "Pressed", Vector3.Zero, "white", new Vector2(72, 66), depth: 26).Transform;
        inGame.pauseClickedSprite.Object.GetComponent<Sprite>()!.Color = new Color(0, 0, 0, 0.3f);
        inGame.playerFacebg = kit.Sprite(left.Transform, "FaceBack", new Vector3(-215, 340, 0), "icon_power_background", new Vector2(96, 96), depth: 6);
        inGame.playerFaceIcon = kit.Sprite(left.Transform, "Face", new Vector3(-215, 340, 0), "dorvy_vorrimel", new Vector2(84, 84), kit.Faces, depth: 7);
        inGame.playerFacePowerIcon = kit.Sprite(left.Transform, "FacePower", new Vector3(-182, 306, 0), "powerup_boost_meter", new Vector2(40, 40), depth: 8);
        inGame.coinMeterGlow = kit.Sprite(left.Transform, "MeterGlow", new Vector3(-215, 340, 0), "star2", new Vector2(150, 150), depth: 5).Object;
        inGame.coinMeterGlow.GetComponent<Sprite>()!.Color = new Color(1f, 0.9f, 0.3f, 1f);
        inGame.activePowerIcon = kit.Sprite(left.Transform, "PowerIcon", new Vector3(-215, 340, 0), "powerup_boost_meter", new Vector2(96, 96), depth: 9).Object;
        kit.Panel(left.Transform, "MeterFrame", new Vector3(-215, 162, 0), new Vector2(58, 250), "panel", 3);
        var meter = InterfaceKit.Node(left.Transform, "PowerMeter", new Vector3(-215, 47, 0));
        var fill = meter.AddComponent<Sprite>();
        fill.Atlas = kit.Atlas;
        fill.SpriteName = "button_small_gold";
        fill.Kind = SpriteKind.Filled;
        fill.FillDirection = FillDirection.Vertical;
        fill.Pivot = Pivot.Bottom;
        fill.Size = new Vector2(34f, 230f);
        fill.Depth = 4;
        fill.FillAmount = 0f;
        inGame.PowerMeter = meter;
        // the meter's column: collected coins fly to its foot
        inGame.bottomLeftAnchor = InterfaceKit.Node(t, "BottomLeft", new Vector3(-215, -400, 0));

        // the resume digit and the tip line
        inGame.CountDownSprite = kit.Sprite(t, "CountDown", new Vector3(0, 60, 0), "countdown_3", new Vector2(220, 220), depth: 40);
        inGame.CountDownSprite.Enabled = false;
        BuildRunWidgets(kit, inGame);

        BuildPauseScreen(kit, inGame);
        BuildContinueOffer(kit, ui, inGame);
        BuildRaceParts(kit, ui, inGame);
        BuildRunTips(kit, inGame);
        return inGame;
    }

    // The pause carousel's page width and spacing.
    private const float PageStep = 340;

    private static void BuildPauseScreen(InterfaceKit kit, UIInGameViewController inGame)
    {
        var t = inGame.Transform;
        var target = inGame.Object;
        inGame.BgTexture = InterfaceKit.Veil(t, "PauseVeil", 30);
        inGame.BgTexture.Object.SetActive(false);

        // A little smaller than the view, so that the mission display shows whole above the pages.
        var panelObject = InterfaceKit.Node(t, "PauseCarousel", new Vector3(0, 25, 0));
        panelObject.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var clip = panelObject.AddComponent<Panel>();
        clip.Depth = 3;
        clip.Clipping = ClipMode.Rectangle;
        clip.ClipRange = new Vector4(0, 0, 540, 480);
        var drag = panelObject.AddComponent<DraggablePanel>();
        drag.Scale = new Vector3(1, 0, 0);
        drag.RestrictWithinPanel = false;
        drag.DragEffect = DragEffect.Momentum;
        var grid = InterfaceKit.Node(panelObject.Transform, "Pages", Vector3.Zero).AddComponent<Grid>();
        // Narrow enough that the neighbouring page's side label shows whole at the edge, as its tap target.
        grid.CellWidth = PageStep;
        grid.Arrangement = Arrangement.Horizontal;
        inGame.MenuPanel = drag;
        inGame.MenuGrid = grid;
        inGame.MenuList = new Transform?[6];
        inGame.MenuScripts = new PauseMenuElement?[6];
        inGame.MenuList[0] = BuildCurrentRunPage(kit, grid.Transform, new Vector3(0, 0, 0));
        inGame.MenuList[1] = BuildObjectivesPage(kit, grid.Transform, new Vector3(PageStep, 0, 0));
        inGame.MenuList[2] = BuildDailyPage(kit, grid.Transform, new Vector3(2 * PageStep, 0, 0));
        inGame.MenuList[3] = BuildWeeklyPage(kit, grid.Transform, new Vector3(3 * PageStep, 0, 0));
        inGame.MenuList[4] = BuildStatsPage(kit, grid.Transform, new Vector3(4 * PageStep, 0, 0));
        inGame.MenuList[5] = BuildControlsPage(kit, grid.Transform, new Vector3(5 * PageStep, 0, 0));
        for (var i = 0; i < inGame.MenuList.Length; i++) inGame.MenuScripts[i] = inGame.MenuList[i]!.Object.GetComponent<PauseMenuElement>();
        panelObject.SetActive(false);

        inGame.resumeButton = kit.PlainButton(t, "Resume", new Vector3(0, -222, 0), new Vector2(300, 96), InterfaceKit.Key("UIInGameViewController_Resume"),
            target, nameof(UIInGameViewController.OnUnPaused), textSize: 44).Root.Transform;
        inGame.restartButton = kit.PlainButton(t, "Restart", new Vector3(-120, -320, 0), new Vector2(220, 84), InterfaceKit.Key("UIInGameViewController_11"),
            target, nameof(UIInGameViewController.OnRestartButton), "button_medium", 34).Root.Transform;
        inGame.menuButton = kit.PlainButton(t, "MainMenu", new Vector3(120, -320, 0), new Vector2(220, 84), InterfaceKit.Key("UIInGameViewController_7"),
            target, nameof(UIInGameViewController.OnMenuButton), "button_medium", 34).Root.Transform;
        foreach (var b in new[] { inGame.resumeButton, inGame.restartButton, inGame.menuButton })
        {
            foreach (var w in b.Object.GetComponentsInChildren<Widget>(true)) w.Depth += 30;
            b.Object.SetActive(false);
        }

        // the advert area of the pause screen and its framed image
        var adView = InterfaceKit.Node(t, "PauseAdvert", new Vector3(0, -420, 0));
        inGame.pauseAdView = adView.Transform;
        var framed = InterfaceKit.Node(adView.Transform, "Framed", Vector3.Zero);
        inGame.pauseAdWithFrameView = framed.Transform;
        kit.Panel(framed.Transform, "Frame", Vector3.Zero, new Vector2(492, 112), "frame", 62);
        var picture = InterfaceKit.Node(framed.Transform, "Picture", Vector3.Zero).AddComponent<TextureWidget>();
        picture.Size = new Vector2(480, 100);
        picture.Depth = 63;
        picture.Object.AddComponent<TapArea>();
        picture.Object.AddComponent<ButtonMessage>().SetCallback(target, nameof(UIInGameViewController.onAdClicked));
        inGame.pauseAdTexture = picture;
        framed.SetActive(false);
        adView.SetActive(false);
    }

    private static T PageBase<T>(InterfaceKit kit, Transform grid, Vector3 position, string titleKey, string leftKey, string rightKey, out Transform content)
        where T : PauseMenuElement, new()
    {
        var node = InterfaceKit.Node(grid, typeof(T).Name, position);
        var page = node.AddComponent<T>();
        page.TitleLabel = kit.Label(node.Transform, "Title", new Vector3(0, 190, 0), 42, InterfaceKit.Key(titleKey), InterfaceKit.RunInk);
        page.TitleLabel.Depth = 36;
        page.LeftSideLabel = SideLabel(kit, node.Transform, new Vector3(-130, -205, 0), leftKey.Length > 0 ? InterfaceKit.Key(leftKey) : "", page);
        page.RightSideLabel = SideLabel(kit, node.Transform, new Vector3(130, -205, 0), rightKey.Length > 0 ? InterfaceKit.Key(rightKey) : "", page);
        page.BackgroundImage = kit.Panel(node.Transform, "Back", Vector3.Zero, new Vector2(PageStep - 20, 470), "panel", 31);
        // The page itself is where a drag of the carousel starts.
        page.BackgroundImage.Object.AddComponent<TapArea>();
        page.BackgroundImage.Object.AddComponent<DragContents>();
        content = InterfaceKit.Node(node.Transform, "Content", Vector3.Zero).Transform;
        page.DisplayRoot = content;
        return page;
    }

    private static Label SideLabel(InterfaceKit kit, Transform parent, Vector3 position, string text, PauseMenuElement page)
    {
        var label = kit.Label(parent, "Side", position, 26, text, InterfaceKit.RunInk);
        label.Depth = 36;
        label.Object.AddComponent<TapArea>();
        label.Object.AddComponent<ButtonMessage>().SetCallback(page.Object, nameof(PauseMenuElement.OnSideLabelClick));
        return label;
    }

    private static (Label Title, Label Value) StatRow(InterfaceKit kit, Transform parent, float y, string titleKey, float size = 30)
    {
        var title = kit.Label(parent, "Title", new Vector3(-55, y, 0), size, InterfaceKit.Key(titleKey), InterfaceKit.RunInk);
        var value = kit.Label(parent, "Value", new Vector3(100, y, 0), size + 2, "0", new Color(0.55f, 0.25f, 0.05f, 1f));
        title.Depth = value.Depth = 36;
        return (title, value);
    }

    private static Transform BuildCurrentRunPage(InterfaceKit kit, Transform grid, Vector3 position)
    {
        var page = PageBase<CurrentRunMenu>(kit, grid, position, "CurrentRunMenu_Title", "", "ObjectivesMenu_Title", out var c);
        (page.CurrScoreTitle, page.CurrScoreValue) = StatRow(kit, c, 100, "RunScreens_Score");
        (page.CurrDistTitle, page.CurrDistValue) = StatRow(kit, c, 40, "RunScreens_Distance");
        (page.CurrCoinTitle, page.CurrCoinValue) = StatRow(kit, c, -20, "RunScreens_Coins");
        (page.CurrSpecialCurrencyTitle, page.CurrSpecialCurrencyValue) = StatRow(kit, c, -80, "RunScreens_Gems");
        page.MultiplierLabel = kit.Label(c, "Multiplier", new Vector3(0, -140, 0), 30, "", InterfaceKit.RunInk);
        page.MultiplierLabel.Depth = 36;
        return page.Transform;
    }

    private static Transform BuildStatsPage(InterfaceKit kit, Transform grid, Vector3 position)
    {
        var page = PageBase<StatsMenu>(kit, grid, position, "StatsMenu_Title", "WeeklyMenu_Title", "PauseControls_Title", out var c);
        page.TitleLabel!.Transform.LocalPosition = new Vector3(0, 196, 0);
        page.MultiplierLabel = kit.Label(c, "Multiplier", new Vector3(0, -190, 0), 26, "", InterfaceKit.RunInk);
        page.MultiplierLabel.Depth = 36;
        page.SingleTitle = kit.Label(c, "Best", new Vector3(0, 140, 0), 28, InterfaceKit.Key("StatsMenu_Best"), InterfaceKit.RunAccent);
        (page.SingleScoreTitle, page.SingleScoreValue) = StatRow(kit, c, 108, "RunScreens_Score", 26);
        (page.SingleScoreNoSaveMeTitle, page.SingleScoreNoSaveMeValue) = StatRow(kit, c, 80, "StatsMenu_NoContinue", 26);
        (page.SingleDistTitle, page.SingleDistValue) = StatRow(kit, c, 52, "RunScreens_Distance", 26);
        (page.SingleCoinTitle, page.SingleCoinValue) = StatRow(kit, c, 24, "RunScreens_Coins", 26);
        (page.SingleSpecialCurrencyTitle, page.SingleSpecialCurrencyValue) = StatRow(kit, c, -4, "RunScreens_Gems", 26);
        page.LifeTitle = kit.Label(c, "Lifetime", new Vector3(0, -44, 0), 28, InterfaceKit.Key("StatsMenu_Lifetime"), InterfaceKit.RunAccent);
        (page.LifeGamesTitle, page.LifeGamesValue) = StatRow(kit, c, -76, "StatsMenu_Games", 26);
        (page.LifeDistTitle, page.LifeDistValue) = StatRow(kit, c, -104, "RunScreens_Distance", 26);
        (page.LifeCoinTitle, page.LifeCoinValue) = StatRow(kit, c, -132, "RunScreens_Coins", 26);
        (page.LifeSpecialCurrencyTitle, page.LifeSpecialCurrencyValue) = StatRow(kit, c, -160, "RunScreens_Gems", 26);
        page.SingleTitle.Depth = page.LifeTitle.Depth = 36;
        return page.Transform;
    }

    // The last page: the keys of the run.
    private static Transform BuildControlsPage(InterfaceKit kit, Transform grid, Vector3 position)
    {
        var page = PageBase<PauseMenuElement>(kit, grid, position, "PauseControls_Title", "StatsMenu_Title", "", out var c);
        for (var i = 1; i <= 5; i++)
        {
            var row = kit.Label(c, "Row" + i, new Vector3(0, 150 - 62 * i, 0), 28, InterfaceKit.Key("PauseControls_" + i), InterfaceKit.RunInk);
            row.LineWidth = PageStep - 50;
            row.Depth = 36;
        }
        return page.Transform;
    }

    private static void BuildContinueOffer(InterfaceKit kit, UIManager ui, UIInGameViewController inGame)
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
        var no = kit.PlainButton(m, "Skip", new Vector3(0, -380, 0), new Vector2(240, 70), InterfaceKit.Key("RunScreens_NoThanks"),
            inGame.Object, nameof(UIInGameViewController.OnSkipRes), "button_medium", 32);
        BuildSimpleContinuePanel(kit, inGame, m);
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
    private static void BuildReviveItemPanel(InterfaceKit kit, Transform root)
    {
        var node = InterfaceKit.Node(root, "ReviveItemPanel", Vector3.Zero);
        var panel = node.AddComponent<UIGameOverUseProp>();
        var t = node.Transform;
        InterfaceKit.Veil(t, "Veil", 50);
        kit.Panel(t, "Back", new Vector3(0, 40, 0), new Vector2(420, 420), "frame", 51);
        kit.Label(t, "Title", new Vector3(0, 200, 0), 42, InterfaceKit.Key("RunScreens_ReviveTitle"), InterfaceKit.RunInk).Depth = 56;
        var use = kit.PlainButton(t, "Use", new Vector3(0, 50, 0), new Vector2(180, 180), "", node, nameof(UIGameOverUseProp.OnPressProp), "button_medium");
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
    private static UISaveMeMenuViewController BuildSaveMe(InterfaceKit kit, Transform root)
    {
        var node = InterfaceKit.Node(root, "SaveMeMenu", Vector3.Zero);
        var saveMe = node.AddComponent<UISaveMeMenuViewController>();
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
}
