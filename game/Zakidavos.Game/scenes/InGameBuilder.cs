using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Scenes;

/// <summary>The in-run display: score, coins, the power meter and portrait, the run's widgets, boards, item buttons and tips.</summary>
internal static class InGameBuilder
{
    // ----- the in-run display -----
    internal static UIInGameViewController BuildInGame(InterfaceKit kit, UIManager ui, Transform root)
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

        PauseBuilder.BuildPauseScreen(kit, inGame);
        SaveMeBuilder.BuildContinueOffer(kit, ui, inGame);
        RaceRunBuilder.BuildRaceParts(kit, ui, inGame);
        BuildRunTips(kit, inGame);
        return inGame;
    }

    // The run's prompts, tips, boards, head-start offers and item buttons.
    private static void BuildRunWidgets(InterfaceKit kit, UIInGameViewController inGame)
    {
        var t = inGame.Transform;
        var target = inGame.Object;

        var top = InterfaceKit.Node(t, "TopText", new Vector3(0, 250, 0));
        inGame.TopText = top;
        inGame.TipTextLabel = kit.Label(top.Transform, "Label", Vector3.Zero, 36, "");
        inGame.TipTextLabel.LineWidth = 500;
        top.SetActive(false);

        BuildTutorialPanels(kit, inGame);
        BuildBoards(kit, inGame);
        BuildHeadStartOffers(kit, inGame, target);
        BuildItemButtons(kit, inGame);
        BuildPropButtonTemplate(kit, inGame);
        BuildMissionDisplay(kit, inGame);
        BuildTargetFrame(kit, inGame);
    }

    // The distance target's icon on the right, between the coin counter and the item buttons: the prop won and
    // the metres still to run. Hidden until a target is drawn; the frame publishes itself first.
    private static void BuildTargetFrame(InterfaceKit kit, UIInGameViewController inGame)
    {
        var node = InterfaceKit.Node(inGame.Transform, "TargetFrame", new Vector3(208, 232, 0));
        var frame = node.AddComponent<UITargetFrame>();
        var t = node.Transform;
        frame.BG = kit.Panel(t, "BG", new Vector3(0, -6, 0), new Vector2(112, 150), "row", 21);
        frame._Labeltext = kit.Label(t, "Caption", new Vector3(0, 56, 0), 18, InterfaceKit.Key("RunScreens_TargetCaption"), InterfaceKit.RunGold);
        // The icon's scale is its size: 100 when a target is shown.
        frame.targetSprite = kit.Sprite(t, "Target", new Vector3(0, 0, 0), "mooncake", new Vector2(100, 100), kit.Props, depth: 23);
        frame.distaceText = kit.Label(t, "Distance", new Vector3(14, -58, 0), 24, "0", InterfaceKit.RunCream);
        frame.distaceText.Pivot = Pivot.Right;
        frame.unitText = kit.Label(t, "Unit", new Vector3(18, -58, 0), 20, InterfaceKit.Key("RunScreens_TargetUnit"), InterfaceKit.RunCream);
        frame.unitText.Pivot = Pivot.Left;
        frame._Labeltext.Depth = frame.distaceText.Depth = frame.unitText.Depth = 24;
        node.AddComponent<SceneCreatedHook>().Action = () => node.SetActive(false);
    }

    // The current mission, slid down under the counters at a run's start and on pause.
    private static void BuildMissionDisplay(InterfaceKit kit, UIInGameViewController inGame)
    {
        var frame = InterfaceKit.Node(inGame.Transform, "MissionFrame", new Vector3(0, 330, 0));
        var display = InterfaceKit.Node(frame.Transform, "MissionDisplay", inGame.MissionDisplayUpPos);
        inGame.MissionDisplay = display.Transform;
        var d = display.Transform;
        kit.Panel(d, "Back", Vector3.Zero, new Vector2(300, 84), "row", 22);
        // The text keeps left of the count in the top right corner.
        inGame.MissionInfoLabel = kit.Label(d, "Info", new Vector3(-26, 14, 0), 20, "", InterfaceKit.RunCream);
        inGame.MissionInfoLabel.LineWidth = 190;
        inGame.MissionInfoLabel.Depth = 24;
        var over = InterfaceKit.Node(d, "Progress", Vector3.Zero);
        inGame.OverClose = over.Transform;
        inGame.MissionFinishedLabel = kit.Label(over.Transform, "Done", new Vector3(-30, -18, 0), 20, "", InterfaceKit.RunGold);
        inGame.MissionNumLabel = kit.Label(over.Transform, "Count", new Vector3(116, 26, 0), 18, "", InterfaceKit.RunCream);
        inGame.MissionFinishedLabel.Depth = inGame.MissionNumLabel.Depth = 24;
        var simple = InterfaceKit.Node(over.Transform, "Simple", new Vector3(112, -12, 0));
        inGame.SimpleMissionDisplay = simple.Transform;
        inGame.SimpleKeySprite = kit.Sprite(simple.Transform, "Reward", new Vector3(-14, 0, 0), "key", new Vector2(34, 34), depth: 24);
        inGame.SimpleKeyLabel = kit.Label(simple.Transform, "Amount", new Vector3(16, 0, 0), 22, "", InterfaceKit.RunCream);
        inGame.SimpleKeyLabel.Depth = 24;
        var special = InterfaceKit.Node(over.Transform, "Special", new Vector3(112, -12, 0));
        inGame.SpecialMissionDisplay = special.Transform;
        inGame.SpecialDiamondSprite = kit.Sprite(special.Transform, "Reward", new Vector3(-14, 0, 0), "gem", new Vector2(34, 34), depth: 24);
        inGame.SpecialDiamondLabel = kit.Label(special.Transform, "Amount", new Vector3(16, 0, 0), 22, "", InterfaceKit.RunCream);
        inGame.SpecialDiamondLabel.Depth = 24;
        display.SetActive(false);
    }

    private static void BuildTutorialPanels(InterfaceKit kit, UIInGameViewController inGame)
    {
        var root = InterfaceKit.Node(inGame.Transform, "Tutorial", Vector3.Zero);
        inGame.tutorialRoot = root;
        var r = root.Transform;
        SceneObject Panel(string name, string caption, out Label label)
        {
            // Under the runner's feet, over track already run: the track ahead, its turns and obstacles, and the
            // banners at the top stay in sight. The text size and line width are the ones that leave no hint with a
            // lone word on its last line.
            var p = InterfaceKit.Node(r, name, new Vector3(0, UIInGameViewController.PromptBandY, 0));
            kit.Panel(p.Transform, "Back", Vector3.Zero, new Vector2(420, 120), "row", 14);
            label = kit.Label(p.Transform, "Label", new Vector3(0, 2, 0), 30, caption, InterfaceKit.RunCream);
            label.LineWidth = 340;
            label.Depth = 16;
            p.SetActive(false);
            return p;
        }
        inGame.tutorialJump = Panel("Jump", InterfaceKit.Key("RunScreens_TutorialJump"), out _);
        inGame.tutorialTurn = Panel("Turn", InterfaceKit.Key("RunScreens_TutorialTurn"), out _);
        inGame.tutorialSlide = Panel("Slide", "", out var slide);
        inGame.tutorialSlideLabel = slide;
        inGame.tutorialTilt = Panel("Tilt", "", out var tilt);
        inGame.tutorialTiltLabel = tilt;
        var rock = InterfaceKit.Node(inGame.tutorialTilt.Transform, "Phone", new Vector3(-240, 0, 0));
        kit.Panel(rock.Transform, "Body", Vector3.Zero, new Vector2(60, 100), "button_medium", 15);
        var rotation = rock.AddComponent<TweenRotation>();
        rotation.Duration = 0.6f;
        rotation.Enabled = false;
        inGame.tutorialMeter = Panel("Meter", "", out var meter);
        inGame.tutorialMeterLabel = meter;

        // A picture, not a text glyph: pictures turn with their node, so the arrow points where it moves. On the
        // node itself, so that the hint's colour tween fades it. Big enough to read at a glance over the track.
        var arrow = kit.Sprite(r, "Arrow", Vector3.Zero, "swipe_arrow", new Vector2(220, 220), depth: 17).Object;
        inGame.tutorialArrow = arrow;
        arrow.SetActive(false);

        inGame.tutorialLabel = kit.Label(r, "Message", Vector3.Zero, 44, "", InterfaceKit.RunCream, font: kit.BigFont);
        inGame.tutorialLabel.Depth = 18;
        // The message grows to twice its font size; a long one stops growing at the screen's width.
        inGame.tutorialLabel.MaxWidth = 560;
        inGame.tutorialLabel.Object.SetActive(false);
        root.SetActive(false);

        inGame.tutorialSkip = kit.PlainButton(inGame.Transform, "SkipTutorial", new Vector3(190, -446, 0), new Vector2(140, 56),
            InterfaceKit.Key("RunScreens_Skip"), inGame.Object, nameof(UIInGameViewController.OnSkipTutorial), "button_medium", 28).Root;
        inGame.tutorialSkip.SetActive(false);
    }

    private static void BuildBoards(InterfaceKit kit, UIInGameViewController inGame)
    {
        // The boards drop to 375 within a frame set so that they land just under the mission display, which
        // is still down when the first marks come up.
        var frame = InterfaceKit.Node(inGame.Transform, "Boards", new Vector3(0, -210, 0));
        // The boards come out from under the mission display: drawn beneath the display and cut off above its foot.
        var under = frame.AddComponent<Panel>();
        under.Depth = -1;
        under.Clipping = ClipMode.Rectangle;
        under.ClipRange = new Vector4(0, 75, 600, 690);
        var meter = InterfaceKit.Node(frame.Transform, "DistanceBoard", new Vector3(0, 960, 0));
        kit.Panel(meter.Transform, "Back", Vector3.Zero, new Vector2(260, 84), "frame", 24);
        inGame.DistanceLabel = kit.Label(meter.Transform, "Label", new Vector3(0, 2, 0), 54, "", InterfaceKit.RunInk, font: kit.BigFont);
        inGame.DistanceLabel.Depth = 26;
        inGame.distanceMeter = meter;
        meter.SetActive(false);

        var lettersRoot = InterfaceKit.Node(frame.Transform, "LetterTips", Vector3.Zero);
        var board = InterfaceKit.Node(lettersRoot.Transform, "Board", new Vector3(0, 960, -10));
        // Narrow enough to pass between the power meter and the target icon.
        kit.Panel(board.Transform, "Back", Vector3.Zero, new Vector2(290, 76), "frame", 24);
        inGame.LetterTipsRoot = lettersRoot;
        inGame.LetterTipsBoard = board;
        board.SetActive(false);
        lettersRoot.SetActive(false);
    }

    private static void BuildHeadStartOffers(InterfaceKit kit, UIInGameViewController inGame, SceneObject target)
    {
        (SceneObject Root, Label Cost, Sprite Coin) Offer(string name, Vector3 position, string captionKey, string method)
        {
            var b = kit.PlainButton(inGame.Transform, name, position, new Vector2(210, 120), "", target, method, "button_small_gold");
            kit.Sprite(b.Root.Transform, "Icon", new Vector3(-68, 16, 0), "powerup_boost_meter", new Vector2(58, 58), depth: 12);
            var caption = kit.Label(b.Root.Transform, "Caption", new Vector3(26, 22, 0), 26, InterfaceKit.Key(captionKey), InterfaceKit.RunInk);
            caption.Depth = 26;
            var coin = kit.Sprite(b.Root.Transform, "Coin", new Vector3(40, -26, 0), "coin", new Vector2(34, 34), depth: 12);
            var cost = kit.Label(b.Root.Transform, "Cost", new Vector3(-17, -26, 0), 30, "0", InterfaceKit.RunInk);
            cost.Depth = 26;
            b.Caption.Object.SetActive(false);
            b.Root.SetActive(false);
            return (b.Root, cost, coin);
        }
        var head = Offer("HeadStart", new Vector3(-125, -372, 0), "RunScreens_HeadStart", nameof(UIInGameViewController.OnHeadStart));
        inGame.headStartRoot = head.Root;
        inGame.headStartCostLabel = head.Cost;
        inGame.HeadStartCoinSprite = head.Coin;
        var mega = Offer("MegaHeadStart", new Vector3(125, -372, 0), "RunScreens_MegaHeadStart", nameof(UIInGameViewController.OnMegaHeadStart));
        inGame.megaHeadStartRoot = mega.Root;
        inGame.megaheadStartCostLabel = mega.Cost;
        head.Coin.Transform.LocalPosition = new Vector3(56, -26, 0);
        mega.Coin.Transform.LocalPosition = new Vector3(62, -26, 0);
    }

    private static void BuildItemButtons(InterfaceKit kit, UIInGameViewController inGame)
    {
        // Small and against the right edge, so it leaves the right lane's edge in view.
        var column = InterfaceKit.Node(inGame.Transform, "SkillItems", new Vector3(262, 10, 0));
        column.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        inGame.SkillItemsParent = column;
        inGame.SkillItemsBG = kit.Panel(column.Transform, "Back", new Vector3(0, -105, 0), new Vector2(92, 400), "panel", 3);
        inGame.SkillItemsBG.Object.SetActive(false);
        (GameItemsType Type, string Icon, bool Gems, int Recharge)[] items =
        {
            (GameItemsType.HuDun, "powerup_shield_meter", false, 20), (GameItemsType.CiTie, "powerup_magnet_meter", false, 20),
            (GameItemsType.BaoZou, "powerup_boost_meter", true, 30), (GameItemsType.GaoJiBaoZou, "powerup_kestrel", true, 45),
        };
        var list = new List<UIGameItem>();
        for (var i = 0; i < items.Length; i++)
        {
            var (type, icon, gems, recharge) = items[i];
            var node = InterfaceKit.Node(column.Transform, "Item" + i, new Vector3(0, 40 - 96 * i, 0));
            var item = node.AddComponent<UIGameItem>();
            item.ItemType = type;
            item.TimeBuffer = recharge;
            kit.Sprite(node.Transform, "Icon", new Vector3(0, 8, 0), icon, new Vector2(64, 64), depth: 8);
            var tap = node.AddComponent<TapArea>();
            tap.UseWidgetBounds = false;
            tap.Size = new Vector3(84, 88, 0);
            node.AddComponent<ButtonMessage>().SetCallback(node, nameof(UIGameItem.ItemClick));
            var price = kit.Label(node.Transform, "Price", new Vector3(8, -30, 0), 20, item.Price.ToString(), gems ? new Color(0.6f, 0.9f, 1f, 1f) : InterfaceKit.RunGold);
            price.Depth = 10;
            var barBack = kit.Panel(node.Transform, "BarBack", new Vector3(0, -44, 0), new Vector2(76, 12), "row", 8);
            var bar = kit.Sprite(node.Transform, "Bar", new Vector3(0, -44, 0), "button_small_gold", new Vector2(70, 8), depth: 9);
            bar.Kind = SpriteKind.Filled;
            var slider = barBack.Object.AddComponent<Slider>();
            slider.Foreground = bar;
            item.Slider = slider;
            var flash = kit.Sprite(node.Transform, "Flash", new Vector3(0, 8, 0), "white", new Vector2(70, 70), depth: 11);
            flash.Color = new Color(0.1f, 0.1f, 0.15f, 0.55f);
            item.shaderFlash = flash.Object;
            flash.Object.SetActive(false);
            node.SetActive(false);
            list.Add(item);
        }
        inGame.SkillItems = list.ToArray();
    }

    // The prop store copies this button for each owned prop that has an in-run button.
    private static void BuildPropButtonTemplate(InterfaceKit kit, UIInGameViewController inGame)
    {
        var panel = InterfaceKit.Node(inGame.Transform, "PropButtons", new Vector3(-215, -80, 0));
        inGame.topRightButtonPanel = panel.Transform;
        var node = InterfaceKit.Node(inGame.Transform, "PropButtonTemplate", Vector3.Zero);
        var button = node.AddComponent<UIPropButton>();
        button.button = node;
        kit.Panel(node.Transform, "Back", Vector3.Zero, new Vector2(86, 86), "button_medium", 6);
        button.sprite = kit.Sprite(node.Transform, "Icon", Vector3.Zero, "medecine", new Vector2(66, 66), kit.Props, depth: 8);
        button.countLabel = kit.Label(node.Transform, "Count", new Vector3(28, -28, 0), 24, "0", InterfaceKit.RunCream);
        button.countLabel.Depth = 12;
        var cd = kit.Sprite(node.Transform, "Cooldown", Vector3.Zero, "white", new Vector2(86, 86), depth: 10);
        cd.Kind = SpriteKind.Filled;
        cd.FillDirection = FillDirection.Vertical;
        cd.Color = new Color(0, 0, 0, 0.5f);
        button.cdSprite = cd;
        var tap = node.AddComponent<TapArea>();
        tap.UseWidgetBounds = false;
        tap.Size = new Vector3(86, 86, 0);
        node.AddComponent<ButtonMessage>().SetCallback(node, nameof(UIPropButton.OnClicked));
        node.SetActive(false);
    }

    // The in-run tips: the worn title's fly-in, the race's hit banner, lane warnings, rank, distances and the tips that
    // hold the race until tapped, and the damage flash.
    internal static readonly Color Warning = new(1f, 0.35f, 0.25f, 1f);

    private static void BuildRunTips(InterfaceKit kit, UIInGameViewController inGame)
    {
        BuildTitleTip(kit, inGame);
        BuildHitTip(kit, inGame);
        BuildRaceTips(kit, inGame);
        BuildDamageFlash(inGame);
    }

    // Flies in from the left at a run's start; the bonuses open under it.
    private static void BuildTitleTip(InterfaceKit kit, UIInGameViewController inGame)
    {
        var root = InterfaceKit.Node(inGame.Transform, "TitleTip", new Vector3(-1000, 160, 0));
        inGame.m_titleRoot = root;
        kit.Panel(root.Transform, "Back", Vector3.Zero, new Vector2(360, 70), "frame", 26);
        inGame.m_titleLabel = kit.Label(root.Transform, "Title", new Vector3(0, 2, 0), 36, "", InterfaceKit.RunInk, font: kit.BigFont);
        inGame.m_titleLabel.Depth = 28;
        var intro = InterfaceKit.Node(root.Transform, "Intro", new Vector3(0, -62, 0));
        intro.Transform.LocalScale = new Vector3(1, 0, 1);
        inGame.m_introRoot = intro;
        kit.Panel(intro.Transform, "Back", Vector3.Zero, new Vector2(340, 64), "row", 26);
        inGame.m_introLabel = kit.Label(intro.Transform, "Bonus", new Vector3(0, 1, 0), 22, "", InterfaceKit.RunInk);
        inGame.m_introLabel.LineWidth = 320;
        inGame.m_introLabel.Depth = 28;
        root.SetActive(false);
    }

    // A banner that crosses the view from the right when a race item hits the runner; its back grows with the text.
    private static void BuildHitTip(InterfaceKit kit, UIInGameViewController inGame)
    {
        var root = InterfaceKit.Node(inGame.Transform, "HitTip", new Vector3(1000, -325, -10));
        inGame.hitTipRoot = root;
        inGame.hitTipBG = kit.Panel(root.Transform, "Back", new Vector3(-20, 0, 0), new Vector2(300, 56), "row", 26);
        inGame.hitTipBG.Pivot = Pivot.Left;
        inGame.hitTipLabel = kit.Label(root.Transform, "Label", new Vector3(20, 2, 0), 26, "", Warning);
        inGame.hitTipLabel.Pivot = Pivot.Left;
        inGame.hitTipLabel.Depth = 28;
        root.SetActive(false);
    }

    private static void BuildRaceTips(InterfaceKit kit, UIInGameViewController inGame)
    {
        var t = inGame.Transform;
        var race = InterfaceAtlases.Get("PropModeAtlas");

        // the rank, under the coin counter
        var view = inGame.PropModeView!.Transform;
        inGame.PropModeRankLabel = kit.Label(view, "Rank", new Vector3(150, 300, 0), 48, "", InterfaceKit.RunGold, font: kit.BigFont);
        inGame.PropModeRankLabel.Depth = 20;

        // a falling stone's lane: a warning over the lane it will hit
        Sprite Lane(string name, float x)
        {
            var s = kit.Sprite(t, name, new Vector3(x, -40, 0), "stone", new Vector2(90, 90), race, depth: 18);
            s.Color = Warning;
            s.Object.SetActive(false);
            return s;
        }
        inGame.LeftDirectionTip = Lane("LeftLaneTip", -150);
        inGame.CenterDirectionTip = Lane("CenterLaneTip", 0);
        inGame.RightDirectionTip = Lane("RightLaneTip", 150);

        // the runners just ahead and behind
        (Label, Sprite) Gap(string name, float y)
        {
            var bg = kit.Panel(t, name + "Back", new Vector3(-20, y, 0), new Vector2(330, 44), "row", 18);
            var label = kit.Label(t, name, new Vector3(-20, y + 1, 0), 22, "", InterfaceKit.RunInk);
            label.Depth = 20;
            bg.Object.SetActive(false);
            label.Object.SetActive(false);
            return (label, bg);
        }
        (inGame.TopDistanceLabel, inGame.TopDistanceBG) = Gap("TopDistance", 240);
        (inGame.BottomDistanceLabel, inGame.BottomDistanceBG) = Gap("BottomDistance", -250);

        // a rival hit by the player's item
        var rival = InterfaceKit.Node(t, "RivalHitTip", new Vector3(-150, 180, 0));
        inGame.AIPlayerHitTip = rival;
        kit.Sprite(rival.Transform, "Back", Vector3.Zero, "icon_power_background", new Vector2(96, 96), depth: 18);
        inGame.AIPlayerHitSprite = kit.Sprite(rival.Transform, "Face", Vector3.Zero, "dorvy_vorrimel", new Vector2(80, 80), kit.Faces, depth: 19);
        rival.SetActive(false);

        // an item on its way
        inGame.propComingBG = kit.Sprite(t, "PropComingBack", new Vector3(0, 150, 0), "icon_power_background", new Vector2(90, 90), depth: 18);
        inGame.propComingTip = kit.Sprite(t, "PropComingTip", new Vector3(0, 150, 0), "randombox", new Vector2(70, 70), race, depth: 19);
        inGame.propComingBG.Object.SetActive(false);
        inGame.propComingTip.Object.SetActive(false);

        // the race's tips hold the run under a veil until the player taps it
        inGame.ClickScreenTexture = InterfaceKit.Veil(t, "TipVeil", 40);
        inGame.ClickScreenTexture.Object.AddComponent<ButtonMessage>().SetCallback(inGame.Object, nameof(UIInGameViewController.DisappearPropModeTipLabel));
        inGame.ClickScreenTexture.Object.SetActive(false);
        inGame.propModeTipLabel = kit.Label(t, "RaceTip", new Vector3(0, 60, 0), 34, "", InterfaceKit.RunCream);
        inGame.propModeTipLabel.LineWidth = 460;
        inGame.propModeBottomTipLabel = kit.Label(t, "RaceTipBottom", new Vector3(0, -60, 0), 26, "", InterfaceKit.RunGold);
        inGame.propModeBottomTipLabel.LineWidth = 460;
        inGame.propModeTipLabel.Depth = inGame.propModeBottomTipLabel.Depth = 46;
        inGame.propModeDistanceLabel = kit.Label(t, "RaceDistanceTip", new Vector3(0, 200, 0), 28, "", InterfaceKit.RunGold);
        inGame.propModeDistanceLabel.LineWidth = 460;
        inGame.propModeDistanceLabel.Depth = 20;
        foreach (var label in new[] { inGame.propModeTipLabel, inGame.propModeBottomTipLabel, inGame.propModeDistanceLabel }) label.Object.SetActive(false);
    }

    // A red flash over the view that fades out.
    private static void BuildDamageFlash(UIInGameViewController inGame)
    {
        var image = new PixelImage(2, 2) { Name = "DamageFlash" };
        for (var y = 0; y < 2; y++)
            for (var x = 0; x < 2; x++) image.SetPixel(x, y, 0xFFFFFFFF);
        var flash = InterfaceKit.Node(inGame.Transform, "DamageFlash", Vector3.Zero).AddComponent<TextureWidget>();
        flash.Image = image;
        flash.Size = new Vector2(2000, 2000);
        flash.Color = new Color(0.9f, 0.1f, 0.05f, 0.45f);
        flash.Depth = 1;
        var fade = flash.Object.AddComponent<TweenAlpha>();
        fade.From = 0.45f;
        fade.To = 0f;
        fade.Duration = 0.5f;
        fade.Enabled = false;
        inGame.damageTipTween = fade;
        flash.Object.SetActive(false);
    }
}
