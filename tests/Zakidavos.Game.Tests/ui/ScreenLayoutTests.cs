/*
 * Checks where interface parts lie once the main scene is built. Each test starts at the title,
 * opens or switches on the parts that share the screen, steps frames and then compares
 * axis-aligned boxes. Parts that must not touch go through Apart, while a part that must fit
 * inside another is asserted edge by edge. Box measures in interface units and suits parts under
 * one root; ScreenBox converts to pixels for parts under different roots. The smaller classes at
 * the end drag a long notice with the mouse and put overlong texts into the match cards and the
 * championship rules.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>Widgets that share a screen stay out of each other's way, in the whole main scene.</summary>
public class ScreenLayoutTests : RunTestBase
{
    /// <summary>
    /// The tests of this class step the returned world and send it their input, but reach most
    /// screens through the static shared instances.
    /// </summary>
    private static World Game()
    {
        var world = MainSceneAtTitle();
        return world;
    }

    /// <summary>The box around every drawn widget under an object: left, bottom, right, top.</summary>
    private static (float Left, float Bottom, float Right, float Top) Box(SceneObject o)
    {
        // The box starts inside out, so the first widget sets all four sides. With no drawn widget
        // it stays that way and counts as apart from everything, which is why tests assert that
        // parts are active before comparing them.
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var w in o.GetComponentsInChildren<Widget>(false))
        {
            // WorldBounds gives a centre and a size, so half the size goes to either side: a
            // centre at 100 with a width of 40 spans 80 to 120.
            var (c, s) = w.WorldBounds;
            left = MathF.Min(left, c.X - s.X / 2);
            right = MathF.Max(right, c.X + s.X / 2);
            bottom = MathF.Min(bottom, c.Y - s.Y / 2);
            top = MathF.Max(top, c.Y + s.Y / 2);
        }
        return (left, bottom, right, top);
    }

    /// <summary>
    /// Two boxes are apart when one side separates them, horizontally or vertically. Touching edges
    /// pass: a box ending at 120 clears one starting at 120, but not one starting at 119 at the
    /// same height.
    /// </summary>
    private static void Apart(SceneObject a, SceneObject b, string what)
    {
        var (p, q) = (Box(a), Box(b));
        Assert.True(p.Right <= q.Left || q.Right <= p.Left || p.Top <= q.Bottom || q.Top <= p.Bottom, $"{what}: {p} overlaps {q}");
    }

    /// <summary>
    /// Puts both corner icons and the title's notice band on screen together, which is when they
    /// compete for the same strip.
    /// </summary>
    [Fact]
    public void The_title_notice_band_clears_the_corner_icons()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        var icons = ActivityIcoManager.ActivityIcoManagerInstance!;
        icons.ShowActivityIco(icons.UpdateWelfare, ActivityIcoManager.PositionEnum.None);
        ui.m_runNoticeVC!.Show(BossMenu.Idol);
        world.StepFrame();
        var band = ui.m_runNoticeVC.m_background!.Object;
        // Without this check a hidden icon would have an empty box, and the comparisons below
        // would pass without testing anything.
        Assert.True(icons.ActivityIcon!.ActiveInHierarchy && icons.UpdateWelfare!.ActiveInHierarchy);
        Apart(band, icons.ActivityIcon, "Events");
        Apart(band, icons.UpdateWelfare, "Year gift");
    }

    /// <summary>
    /// Places the boards by hand at their landing height instead of waiting for them to travel
    /// there, then compares them in pairs.
    /// </summary>
    [Fact]
    public void The_boards_land_clear_of_the_mission_display_and_the_target_icon()
    {
        var world = Game();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        inGame.Object.SetActive(true);
        inGame.MissionDisplay!.Object.SetActive(true);
        // The mission display goes to its lowered position, where it reaches furthest toward the
        // boards.
        inGame.MissionDisplay.LocalPosition = inGame.MissionDisplayDownPos;
        inGame.distanceMeter!.SetActive(true);
        inGame.distanceMeter.Transform.LocalPosition = new Vector3(0, 375, 0);
        inGame.LetterTipsRoot!.SetActive(true);
        inGame.LetterTipsBoard!.SetActive(true);
        // The depth of -10 plays no part in the comparison, as Box reads only X and Y.
        inGame.LetterTipsBoard.Transform.LocalPosition = new Vector3(0, 375, -10);
        var target = UITargetFrame.SharedInstance!.Object;
        target.SetActive(true);
        // Each letter's icon is switched on, since Box leaves out inactive widgets and would
        // otherwise measure a smaller area.
        foreach (var letter in inGame.LetterLabelList) letter.icon!.SetActive(true);
        world.StepFrame();
        var mission = inGame.MissionDisplay.Object;
        Apart(mission, inGame.distanceMeter, "distance board");
        Apart(mission, inGame.LetterTipsBoard, "letter board");
        Apart(mission, target, "target icon");
        Apart(target, inGame.LetterTipsBoard, "target icon and letter board");
    }

    // The tip comes down from the score's height and rests over the track for a few seconds.
    [Fact]
    public void The_catch_tip_passes_under_the_display_and_rests_clear_of_its_columns()
    {
        var world = Game();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        inGame.Object.SetActive(true);
        inGame.SkillItemsParent!.SetActive(true);
        // The search includes inactive objects, so the catcher is found whether or not it is
        // showing at the title.
        var catcher = world.FindObjectOfType<PetCatch>(true)!;
        catcher.SetTips(PetCatch.TipsType.Failed);
        var tip = catcher.m_inGameTips!;
        // Takes the tip with the most characters as the widest case, in place of the text that
        // SetTips chose.
        tip.Text = catcher.m_petTips.OrderByDescending(t => t.tips.Length).First().tips;
        // The two ends of the tip's path are checked, its upper start and its lower resting place.
        foreach (var at in new[] { catcher.m_upPosition, catcher.m_downPosition })
        {
            tip.Transform.LocalPosition = at;
            world.StepFrame();
            // Compares the anchor's children one at a time. A single box around the whole anchor
            // would also cover the gaps between them and report overlaps where nothing is drawn.
            foreach (var part in inGame.topLeftAnchor!.Transform.Children)
                if (part.Object.ActiveSelf) Apart(tip.Object, part.Object, $"tip at {at.Y} and the {part.Object.Name}");
            Apart(tip.Object, inGame.SkillItemsParent, $"tip at {at.Y} and the item buttons");
        }
        // On its way down the tip may cross these parts, so here the drawing order counts instead
        // of the position: a lower depth draws underneath, and the tip must be below each widget.
        foreach (var part in new[] { inGame.topLeftAnchor!, inGame.scoreBar!, inGame.ScoreLabel!.Object, inGame.coinBar!, inGame.CoinLabel!.Object })
            foreach (var w in part.GetComponentsInChildren<Widget>(false))
                Assert.True(tip.Depth < w.Depth, $"the tip draws over {w.Object.Name}");
    }

    /// <summary>
    /// Switches on the menu panel over the run's interface and holds each page's background against
    /// the coin counter; the page's type name identifies a failure.
    /// </summary>
    [Fact]
    public void The_pause_pages_start_under_the_coin_counter()
    {
        var world = Game();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        inGame.Object.SetActive(true);
        inGame.MenuPanel!.Object.SetActive(true);
        world.StepFrame();
        foreach (var page in inGame.MenuScripts) Apart(page!.BackgroundImage!.Object, inGame.coinBar!, page.GetType().Name);
    }

    /// <summary>
    /// The widths are 0.8, about 0.67, 0.56 and 0.75 of the heights, so both squat and tall windows
    /// are covered.
    /// </summary>
    [Theory]
    [InlineData(320, 400)]
    [InlineData(400, 600)]
    [InlineData(540, 960)]
    [InlineData(600, 800)]
    public void The_title_and_the_main_menu_fit_a_small_window(int width, int height)
    {
        var world = Game();
        // The size changes after the scene is built, so the layout has to follow a resize and not
        // just start out right.
        world.Input.SetScreenSize(width, height);
        world.StepFrame();
        var ui = UIManager.SharedInstance!;
        // Half the visible width and height around the root's centre, so the screen runs from
        // minus half to plus half on each axis.
        var half = ui.GetComponent<InterfaceRoot>()!.HalfViewSize;
        // Allows half a unit beyond each edge for rounding: with a half width of 320, a left side
        // at -320.4 passes and one at -320.6 fails.
        void Inside(SceneObject o, string what)
        {
            var (l, b, r, t) = Box(o);
            Assert.True(l >= -half.X - 0.5f && r <= half.X + 0.5f && b >= -half.Y - 0.5f && t <= half.Y + 0.5f,
                $"{what} at {width}x{height}: ({l}, {b}, {r}, {t}) leaves the screen ±{half}");
        }
        var title = ui.idolMenuVC!;
        // Finds each button by the method it calls, not by its object name. The strings must match
        // the scene's spelling exactly, and First throws when no active button has that method.
        foreach (var name in new[] { "Play", "Menu", "Store" })
            Inside(title.GetComponentsInChildren<ButtonMessage>(false).First(m => m.FunctionName == (name switch { "Play" => "OnPlayClicked", "Menu" => "OnMainMenuClicked", _ => "OnOpenStroe" })).Object, name);
        // Calls the Menu button's handler directly, which leads from the title to the main menu
        // measured below.
        title.OnMainMenuClicked();
        world.StepFrame();
        world.StepFrame();
        var tiles = ui.journalVC!.Transform.Find("Tiles")!.Object;
        Inside(tiles, "main menu tiles");
        var entries = ui.journalVC.Transform.Find("Entries")!.Object;
        var band = ui.m_runNoticeVC!.m_background!.Object;
        var play = ui.PaperVC!.PlayButtonRoot!;
        // Makes sure the band has changed over to the main menu, so the boxes below belong to this
        // screen and not to the title.
        Assert.Equal(BossMenu.MainMenu, ui.m_runNoticeVC.ShownFor);
        // Pairs neighbours down the screen: card, tiles, entries, band and Play. Entries and Play
        // are compared as well, since the band between them could be the part that gives way.
        foreach (var (a, b, what) in new[]
                 {
                     (ui.journalVC.Transform.Find("CharacterCard")!.Object, tiles, "character card and tiles"), (tiles, entries, "tiles and entries"),
                     (entries, band, "entries and notice band"), (band, play, "notice band and Play"), (entries, play, "entries and Play"),
                 })
            Apart(a, b, $"{what} at {width}x{height}");
    }

    // A 2:3 window is the shortest interface: the carousel shrinks to fit, and its neighbours stay off the sides.
    [Theory]
    [InlineData(400, 600)]
    [InlineData(540, 960)]
    [InlineData(600, 800)]
    public void The_character_screen_fits_between_the_top_bar_and_play(int width, int height)
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        world.Input.SetScreenSize(width, height);
        // Goes through the main menu to the character screen by the buttons' own handlers, with
        // the window size already set.
        ui.idolMenuVC!.OnMainMenuClicked();
        ui.journalVC!.OnCharacterSelectClicked();
        // Thirty frames give the carousel time to come to rest before the selected card is read.
        for (var i = 0; i < 30; i++) world.StepFrame();
        var select = ui.characterSelectVC!;
        var card = select.GetSelectedCharacterCard()!;
        var frame = card.Transform.Find("Back")!.Object;
        var abilities = card.AbilitiesGrid!.Object;
        var band = ui.m_runNoticeVC!.m_background!.Object;
        var play = ui.PaperVC!.PlayButtonRoot!;
        Assert.Equal(BossMenu.Character, ui.m_runNoticeVC.ShownFor);
        // The arrow and the skin box button must be showing, or their comparisons with the card
        // below would hold trivially.
        Assert.True(select.right!.Object.ActiveInHierarchy && select.skinBoxBack!.ActiveInHierarchy);
        foreach (var (a, b, what) in new[]
                 {
                     (ui.PaperVC.background!.Object, frame, "top bar and card"), (frame, abilities, "card and its buttons"),
                     (abilities, band, "card buttons and notice band"), (abilities, play, "card buttons and Play"), (band, play, "notice band and Play"),
                     (select.skinBoxBack, frame, "skin box button and card"), (select.right.Object, frame, "arrow and card"),
                 })
            Apart(a, b, $"{what} at {width}x{height}");
        // a window wider than 2:3 is wider than the screens were laid out for, and shows the neighbours' edges
        var half = ui.GetComponent<InterfaceRoot>()!.HalfViewSize;
        // Compares the shape in whole numbers: 400x600 gives 1200 against 1200 and goes on,
        // 540x960 gives 1920 against 1620 and goes on, and 600x800 gives 1600 against 1800 and
        // stops here.
        if (height * 2 < width * 3) return;
        // Takes the first three cards in list order other than the selected one; each must lie
        // wholly past the left or the right edge.
        foreach (var other in select.CharacterCards.Where(c => c != card.Transform).Take(3))
        {
            var (l, _, r, _) = Box(other.Find("Back")!.Object);
            Assert.True(r <= -half.X || l >= half.X, $"{other.Object.Name} ({l}..{r}) shows beside the centred card at {width}x{height}");
        }
    }

    /// <summary>The box around every drawn widget under an object, in screen pixels, whatever root it lies under.</summary>
    private static (float Left, float Bottom, float Right, float Top) ScreenBox(SceneObject o)
    {
        // Boxes under different roots cannot be compared directly, so the root's position is
        // subtracted before the conversion. With a root at X 1000, a left side at 1040 becomes 40
        // in that root's own units.
        var root = WidgetSystem.RootOf(o.Transform)!;
        var at = new Vector2(root.Transform.Position.X, root.Transform.Position.Y);
        var (l, b, r, t) = Box(o);
        // Two opposite corners are enough, as long as the conversion only shifts and scales and
        // keeps left, right, top and bottom in order.
        var (lb, rt) = (root.RootToScreen(new Vector2(l, b) - at), root.RootToScreen(new Vector2(r, t) - at));
        return (lb.X, lb.Y, rt.X, rt.Y);
    }

    // The banner rests at the right edge for a few seconds; the run's left column stays readable beside it.
    [Theory]
    [InlineData(400, 600)]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    public void The_achievement_banner_rests_clear_of_the_run_s_left_column(int width, int height)
    {
        var world = Game();
        world.Input.SetScreenSize(width, height);
        // The tutorial is turned off both in the controller and in the saved profile before Play
        // is called, so that the run starts without its hints.
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        // Lets the run get under way before the achievement is reported, so the banner appears
        // beside the run's own interface.
        for (var i = 0; i < 120; i++) world.StepFrame();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        var manager = AchieveManager.instance!;
        // Ranks by the length of the displayed text, not of its key, to get the name that needs
        // the most room.
        var longest = manager.achieves.OrderByDescending(a => StringZh.Txt(a.name).Length).First();
        manager.finishAchieve(longest);
        // Ninety frames later the banner should be resting; the assertion below fails if it has
        // not appeared or has already gone.
        for (var i = 0; i < 90; i++) world.StepFrame();
        var banner = UIFinishAchieve.instance!.m_achieveBGSprite!.Object;
        Assert.True(banner.ActiveInHierarchy);
        // The zeros only give q its type and are overwritten on each pass. That tuple has no
        // element names, so Item1 to Item4 below are left, bottom, right and top.
        var (p, q) = (ScreenBox(banner), (0f, 0f, 0f, 0f));
        foreach (var part in inGame.topLeftAnchor!.Transform.Children)
        {
            if (!part.Object.ActiveSelf) continue;
            // The overlap rule is the one in Apart, written out here because that method measures
            // with Box and these boxes are in pixels.
            q = ScreenBox(part.Object);
            Assert.True(p.Right <= q.Item1 || q.Item3 <= p.Left || p.Top <= q.Item2 || q.Item4 <= p.Bottom,
                $"banner {p} over the {part.Object.Name} {q} at {width}x{height}");
        }
        // Only the sides are checked: even the longest name may not run past the banner to the
        // left or right.
        var name = ScreenBox(UIFinishAchieve.instance.m_achieveLabel!.Object);
        Assert.True(name.Left >= p.Left && name.Right <= p.Right, $"the name {name} leaves its banner {p} at {width}x{height}");
    }

    // The offer's icons are placed per product, at up to 200 units; the title sits just above the tallest.
    [Fact]
    public void The_offer_s_title_sits_just_above_its_icon_inside_the_frame()
    {
        var world = Game();
        var dialog = UIManager.SharedInstance!.GameOverPushDialog!;
        var frame = dialog.Transform.Find("Back")!.Object;
        // The dialog has not been shown yet, so the search includes inactive buttons; the
        // handler's name picks out the close button.
        var close = dialog.GetComponentsInChildren<ButtonMessage>(true).First(m => m.FunctionName == nameof(UIGameOverPushDialog.CloseUI)).Object;
        // Each product places its icon differently, so the layout is filled and measured again for
        // each of them.
        foreach (var id in new[] { "Zakidavos2_tarnik", "Zakidavos2_Owl_pet", "Zakidavos2_MasterBall", "Zakidavos2_8000Coins", "Zakidavos2_CheapGift" })
        {
            // UpdateUI has to accept the offer, or the boxes below would describe the previous
            // product's layout.
            Assert.True(dialog.UpdateUI(new Dictionary<string, object?> { ["pushid"] = id, ["num"] = "0", ["probability"] = "1", ["modity_date"] = "0" }));
            dialog.Object.SetActive(true);
            world.StepFrame();
            var (title, icon, back) = (Box(dialog.TitleLabel!.Object), Box(dialog.IconSprite!.Object), Box(frame));
            Apart(dialog.TitleLabel.Object, dialog.IconSprite.Object, id + " title and icon");
            Apart(dialog.TitleLabel.Object, close, id + " title and close");
            Assert.True(title.Top <= back.Top && title.Left >= back.Left && title.Right <= back.Right, $"{id}: title {title} leaves the frame {back}");
            // Caps the gap for this one product: a title bottom at 240 above an icon top at 205
            // leaves 35 units and passes, while more than 40 fails. Apart already rules out an
            // overlap.
            if (id == "Zakidavos2_tarnik") Assert.True(title.Bottom - icon.Top <= 40, $"{id}: {title.Bottom - icon.Top} units between the title and the icon");
        }
    }

    /// <summary>
    /// Opens the shared dialog with a long title from the text table and checks the width only, as
    /// a title that is too long would run out sideways.
    /// </summary>
    [Fact]
    public void A_long_dialog_title_stays_inside_its_ribbon()
    {
        var world = Game();
        var dialog = UIManager.SharedInstance!.confirmDialog!;
        dialog.ShowInfoDialog(StringZh.Txt("FaildTilte"), "", StringZh.Txt("UIPostGameViewController19"), false);
        world.StepFrame();
        var (title, ribbon) = (Box(dialog.TitleText!.Object), Box(dialog.TitlePlate!));
        Assert.True(title.Left >= ribbon.Left && title.Right <= ribbon.Right, $"title {title} runs past its ribbon {ribbon}");
    }

    // The entries row and the championship buttons hang from the top edge; the top corner icons lie between them.
    [Theory]
    [InlineData(400, 600)]
    [InlineData(540, 960)]
    [InlineData(600, 800)]
    public void The_title_s_top_corner_icons_keep_clear_of_the_entries_and_the_championship(int width, int height)
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        var title = ui.idolMenuVC!;
        var icons = ActivityIcoManager.ActivityIcoManagerInstance!;
        icons.ShowActivityIco(icons.UpdateWelfare, ActivityIcoManager.PositionEnum.None);
        // Both championship buttons are switched on by hand, so that the row is as crowded as it
        // can get.
        title.m_championshipButton!.SetActive(true);
        title.CompetitionButton!.SetActive(true);
        world.Input.SetScreenSize(width, height);
        world.StepFrame();
        world.StepFrame();
        // Looks under the Buttons object first and falls back to an anchor of that name anywhere
        // in the title, active or not. If neither exists First throws, so a renamed entry fails
        // the test instead of dropping out of it.
        SceneObject Entry(string name) => title.Transform.Find("Buttons")?.Find(name)?.Object ?? title.GetComponentsInChildren<Anchor>(true).First(a => a.Object.Name == name).Object;
        // Hidden icons would have empty boxes and pass each comparison below, so both must really
        // be showing.
        Assert.True(icons.ActivityIcon!.ActiveInHierarchy && icons.UpdateWelfare!.ActiveInHierarchy);
        // Two icons against five neighbours make ten comparisons for each window size.
        foreach (var (icon, side) in new[] { (icons.ActivityIcon, "left"), (icons.UpdateWelfare, "right") })
            foreach (var other in new[] { Entry("Treasure"), Entry("LuckyDraw"), Entry("Leaderboard"), title.m_championshipButton, title.CompetitionButton })
                Apart(icon, other, $"{side} icon and {other.Name} at {width}x{height}");
    }

    // A first start offline: the offline tip and the notice band show over the title with everything it starts with.
    [Theory]
    [InlineData(400, 600)]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    public void Offline_the_tip_and_the_notice_band_keep_clear_of_the_title_s_parts(int width, int height)
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        var title = ui.idolMenuVC!;
        world.Input.SetScreenSize(width, height);
        // Nothing here opens the tip or the band; the frames give them time to appear on their own
        // after the resize.
        for (var i = 0; i < 30; i++) world.StepFrame();
        var tip = ui.offlineTip!;
        var marquee = ui.m_runNoticeVC!;
        // Both must be up, with the band showing the title's notice, before their boxes mean
        // anything.
        Assert.True(tip.Object.ActiveSelf);
        Assert.Equal(BossMenu.Idol, marquee.ShownFor);
        // Finds an active title button by the method it calls and throws when there is none.
        SceneObject Button(string method) => title.GetComponentsInChildren<ButtonMessage>(false).First(m => m.FunctionName == method).Object;
        var logo = title.scrollRoot!.Transform;
        var parts = new (string, SceneObject)[]
        {
            ("name", logo.Find("Name")!.Object), ("rule", logo.Find("Rule")!.Object), ("tagline", logo.Find("Tagline")!.Object),
            ("Custom", Button("OnCustomSettingClicked")), ("Treasure", Button(nameof(UIIdolMenuViewController.OnTreasureModePlay))),
            ("Lucky draw", Button(nameof(UIIdolMenuViewController.OnLuckyDrawClicked))), ("Ranking", Button(nameof(UIIdolMenuViewController.LoginNox))),
            ("Events", ActivityIcoManager.ActivityIcoManagerInstance!.ActivityIcon!), ("Championship", title.m_championshipButton!),
            ("Play", Button("OnPlayClicked")), ("Menu", Button("OnMainMenuClicked")), ("Store", Button("OnOpenStroe")),
        };
        // This runs over the whole list first, so a missing part is reported by name and cannot
        // slip through below with an empty box.
        foreach (var (name, part) in parts) Assert.True(part.ActiveInHierarchy, name);
        // Twelve parts are held against both the tip and the band, and the two are then compared
        // with each other, which makes 25 comparisons per window size.
        foreach (var (name, part) in parts)
        {
            Apart(tip.background!.Object, part, $"offline tip and {name} at {width}x{height}");
            Apart(marquee.m_background!.Object, part, $"notice band and {name} at {width}x{height}");
        }
        Apart(tip.background!.Object, marquee.m_background!.Object, $"offline tip and notice band at {width}x{height}");
        // The tip's text must lie inside its background on all four sides, at whatever size the
        // window gives it.
        var (l, b, r, t) = Box(tip.tipLabel!.Object);
        var back = Box(tip.background.Object);
        Assert.True(l >= back.Left && r <= back.Right && b >= back.Bottom && t <= back.Top, $"the tip's text ({l}, {b}, {r}, {t}) leaves its box {back}");
        // the band spans the window after the resize
        var half = marquee.GetComponent<InterfaceRoot>()!.HalfViewSize;
        // The band may reach past the window but may fall short by no more than half a unit on
        // either side.
        var band = Box(marquee.m_background.Object);
        Assert.True(band.Left <= -half.X + 0.5f && band.Right >= half.X - 0.5f, $"band {band} is narrower than the window ±{half.X}");
    }

    // Every text a tutorial hint shows, in its panel: inside it, clear of the power meter, no last word alone on a line.
    [Fact]
    public void The_tutorial_hints_fit_their_panels_clear_of_the_meter_without_a_lone_last_word()
    {
        var world = Game();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        inGame.Object.SetActive(true);
        inGame.tutorialRoot!.SetActive(true);
        var meter = inGame.topLeftAnchor!.Transform.Find("MeterFrame")!.Object;
        // A panel that shows several texts is listed once for each of them: the slide panel twice
        // and the tilt panel three times.
        var hints = new (SceneObject Panel, string Key)[]
        {
            (inGame.tutorialJump!, "RunScreens_TutorialJump"), (inGame.tutorialTurn!, "RunScreens_TutorialTurn"),
            (inGame.tutorialSlide!, "UIInGameViewController_1"), (inGame.tutorialSlide!, "UIInGameViewController_2"),
            (inGame.tutorialTilt!, "UIInGameViewController_3"), (inGame.tutorialTilt!, "UIInGameViewController_4"),
            (inGame.tutorialTilt!, "UIInGameViewController_24"), (inGame.tutorialMeter!, "UIInGameViewController_5"),
        };
        foreach (var (panel, key) in hints)
        {
            // Only the panel being measured is switched on; it goes off again at the end of the
            // pass, so the next one is seen alone.
            panel.SetActive(true);
            var label = panel.Transform.Find("Label")!.Object.GetComponent<Label>()!;
            var text = StringZh.Txt(key);
            label.Text = text;
            world.StepFrame();
            var (l, b, r, t) = Box(label.Object);
            var back = Box(panel.Transform.Find("Back")!.Object);
            Assert.True(l >= back.Left && r <= back.Right && b >= back.Bottom && t <= back.Top, $"\"{text}\" ({l}, {b}, {r}, {t}) leaves its panel {back}");
            Apart(panel.Transform.Find("Back")!.Object, meter, $"\"{text}\" panel and the meter");
            var lines = label.PrintedLineCount;
            // Drops the last word and counts lines again. If "Swipe up to jump" takes two lines
            // and "Swipe up to" takes one, then "jump" stood alone and the count differs. The text
            // needs at least one space, since without one the range would be invalid and throw.
            label.Text = text[..text.LastIndexOf(' ')];
            Assert.True(label.PrintedLineCount == lines, $"\"{text}\" puts its last word alone on line {lines}");
            panel.SetActive(false);
        }
    }

    /// <summary>
    /// Opens the mount skill screen directly, without going through the menus, and gives it a long
    /// name.
    /// </summary>
    [Fact]
    public void The_mount_skill_screen_keeps_its_close_button_off_the_name()
    {
        var world = Game();
        var skills = UIManager.SharedInstance!.ridesSkillVC!;
        // An object is active in the hierarchy only if all its ancestors are, so the loop switches
        // on the whole chain up to the root.
        for (var t = skills.Transform; t != null; t = t.Parent) t.Object.SetActive(true);
        Assert.True(skills.Object.ActiveInHierarchy);
        skills.nameLabel!.Text = "Snow Leopard of the Long Winter";
        world.StepFrame();
        // Name and level are compared with Close separately, as either could reach the button
        // without the other.
        Apart(skills.nameLabel.Object, skills.Transform.Find("Close")!.Object, "name and close button");
        Apart(skills.level!.Object, skills.Transform.Find("Close")!.Object, "level and close button");
    }

    /// <summary>
    /// Brings up the skill screen in its owned state, where the upgrade button and the bonuses are
    /// showing.
    /// </summary>
    [Fact]
    public void An_owned_mounts_bonuses_and_buttons_fit_between_the_top_bar_and_play()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        var select = ui.characterSelectVC!;
        select.appear();
        select.OnChangeRideClicked();
        // Takes the first ride card in the hierarchy, including inactive ones.
        var leopard = RideCardPanel.sharedInstance!.parentRoot!.GetComponentsInChildren<RideCard>(true)[0];
        // Unlocking comes before equipping, so that the screen is filled for a mount the player
        // owns.
        leopard.OnUnlockCharacter();
        leopard.OnSpecialPowerEquipClicked();
        world.StepFrame();
        var screen = ui.ridesSkillVC!;
        // Confirms that the owned layout is showing; the layout of a locked mount would not put
        // the same parts on screen.
        Assert.True(screen.upgradeBtn!.ActiveSelf && screen.attributeContents!.ActiveSelf);
        var panel = Box(screen.BGSprite!);
        var bar = Box(ui.PaperVC!.background!.Object);
        var play = Box(ui.PaperVC.PlayButtonRoot!);
        // The panel must fit in the space between the lower edge of the top bar and the upper edge
        // of Play.
        Assert.True(panel.Top <= bar.Bottom && panel.Bottom >= play.Top, $"panel {panel} runs under the top bar {bar} or Play {play}");
        foreach (var part in new[] { screen.upgradeBtn, screen.maxLevelButon!, screen.parent!.Object, screen.headPortraits!.Object })
        {
            var b = Box(part);
            // Only top and bottom are compared, since the parts are stacked in the panel and would
            // leave it vertically.
            Assert.True(b.Bottom >= panel.Bottom && b.Top <= panel.Top, $"{part.Name} {b} leaves the panel {panel}");
        }
    }

    /// <summary>
    /// Measures each store row against Play, and each row's title, buy button and auto-buy switch
    /// against one another.
    /// </summary>
    [Fact]
    public void The_prop_store_rows_fit_between_the_top_bar_and_play_and_keep_their_parts_apart()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        var store = ui.gamePropVC!;
        store.appear();
        world.StepFrame();
        world.StepFrame();
        var rows = store.GetComponentsInChildren<GamePropCell>(false);
        // The count is exact, so adding or removing a store row means changing this number; it
        // also ensures that the loop below has rows to check.
        Assert.Equal(7, rows.Length);
        var play = Box(ui.PaperVC!.PlayButtonRoot!);
        foreach (var cell in rows)
        {
            // The long name is set before the title is measured, so the row is tested with more
            // text than its own name may have.
            cell.Title!.Text = "Moon Cake of the Very Long Name";
            var frame = Box(cell.Transform.Find("Frame")!.Object);
            Assert.True(frame.Bottom >= play.Top, $"{cell.Object.Name}: row {frame} runs under Play {play}");
            Apart(cell.Title.Object, cell.BuyButton!, "title and buy button");
            // inside the frame's border, not across it
            var border = (frame.Top - frame.Bottom) * 0.06f;
            // The border is 6 percent of the row's height at top and bottom: a row from 0 to 150
            // leaves 9 to 141 for its contents.
            var (innerBottom, innerTop) = (frame.Bottom + border, frame.Top - border);
            var title = Box(cell.Title.Object);
            Assert.True(title.Top <= innerTop, $"{cell.Object.Name}: title {title} crosses the top of its row {frame}");
            // Not every row needs an auto-buy part; rows without one skip these checks.
            if (cell.Transform.Find("AutoBuy") is { } auto)
            {
                var a = Box(auto.Object);
                Assert.True(a.Bottom >= innerBottom && a.Top <= innerTop, $"auto-buy {a} crosses the border of its row {frame}");
                Apart(auto.Object, cell.BuyButton!, "auto-buy and buy button");
            }
        }
    }

    /// <summary>
    /// Switches on the results page together with its share button, objectives and statistics tab,
    /// so that the parts can be measured in one pass.
    /// </summary>
    [Fact]
    public void The_results_page_button_and_tabs_clear_the_plates_and_play_again()
    {
        var world = Game();
        var post = UIPostGameViewController.SharedInstance!;
        // The ancestors are switched on too, because Box only counts widgets that are drawn.
        for (var t = post.Transform; t != null; t = t.Parent) t.Object.SetActive(true);
        var page = post.shareButton!.Object;
        page.SetActive(true);
        post.objectivesRoot!.Object.SetActive(true);
        post.statsTabButton!.Object.SetActive(true);
        world.StepFrame();
        var again = post.Transform.Find("RunAgain")!.Object;
        // The button is held against the figures' plate and Play again, and Play again against
        // Menu, before the tabs are taken one by one.
        Apart(page, post.statsRoot!.Find("Back")!.Object, "page button and the figures' plate");
        Apart(page, again, "page button and Play again");
        Apart(again, post.backButton!.Object, "Play again and Menu");
        // each tab with its own page's plate (the pages lie on one another until a page is chosen)
        foreach (var (tab, plate, what) in new[]
                 {
                     (post.objectivesTabButton!, post.statsRoot, "Objectives tab"),
                     (post.statsTabButton, post.objectivesRoot, "Statistics tab"),
                 })
        {
            Apart(tab.Object, plate.Find("Back")!.Object, what + " and its plate");
            Apart(tab.Object, page, what + " and the page button");
            Apart(tab.Object, again, what + " and Play again");
        }
    }

    /// <summary>
    /// Opens the character screen through the menu handlers and reads a locked card's text as the
    /// player would see it.
    /// </summary>
    [Fact]
    public void A_locked_character_card_reads_unlock_to_get_with_its_space()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        ui.journalVC!.OnCharacterSelectClicked();
        for (var i = 0; i < 30; i++) world.StepFrame();
        // Picks the first visible card with an ID from 1 to 4 that the profile has not bought;
        // First throws if all four are owned.
        var locked = world.FindObjectsOfType<CharacterCard>(false).First(c => c.CharacterID is > 0 and < 5 &&
            !GameProfile.SharedInstance!.Player.IsHeroPurchased(c.CharacterID));
        // The prefix ends in a space, so the test fails if the text table's trailing space is
        // trimmed and the words run together.
        Assert.StartsWith("Unlock to get: ", locked.Lable_SkillDescription!.Text);
    }

    [Fact]
    public void A_coming_soon_card_keeps_its_caption_off_the_skill_line_and_its_buttons_apart()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        ui.journalVC!.OnCharacterSelectClicked();
        for (var i = 0; i < 30; i++) world.StepFrame();
        // The cards under test are those whose caption is switched on. The check after this stops
        // the test from passing with nothing to loop over.
        var cards = world.FindObjectsOfType<CharacterCard>(false).Where(c => c.DisplayDescription!.Object.ActiveSelf).ToList();
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            Apart(card.DisplayDescription!.Object, card.Lable_SkillDescription!.Object, card.DisplayName!.Text + " caption and skill");
            // the caption sits on its dark plate, which stays inside the picture, off the skill line
            var plate = card.DisplayDescriptionPlate!.Object;
            Assert.True(plate.ActiveSelf, card.DisplayName.Text + " caption plate shown");
            var (p, c, picture) = (Box(plate), Box(card.DisplayDescription.Object), Box(card.Transform.Find("Picture")!.Object));
            // The comparisons are strict, so the plate must show beyond the caption on all four
            // sides; sharing an edge is not enough.
            Assert.True(p.Left < c.Left && p.Right > c.Right && p.Bottom < c.Bottom && p.Top > c.Top, $"{card.DisplayName.Text}: caption {c} off its plate {p}");
            // Here shared edges are allowed, and only the sides and the bottom of the picture are
            // compared.
            Assert.True(p.Left >= picture.Left && p.Right <= picture.Right && p.Bottom >= picture.Bottom, $"{card.DisplayName.Text}: plate {p} leaves the picture {picture}");
            Apart(plate, card.Lable_SkillDescription.Object, card.DisplayName.Text + " caption plate and skill");
            // Cards without a Try button are done at this point; the rest must also keep it off
            // the unlock button and the caption.
            if (!card.TryPlayBtn!.Object.ActiveSelf) continue;
            Apart(card.TryPlayBtn.Object, card.UnlockButton!.Object, card.DisplayName.Text + " Try and unlock");
            Apart(card.TryPlayBtn.Object, card.DisplayDescription.Object, card.DisplayName.Text + " Try and caption");
            Assert.Equal("Try", card.TryPlayBtn.GetComponentInChildren<Label>()!.Text);
        }
    }

    [Fact]
    public void Every_button_caption_fits_its_button()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        ui.journalVC!.OnSettings();
        world.StepFrame();
        // Collects each caption that is too wide, so one run lists them all. The limit is the
        // larger of the plate's width less 20 and four fifths of it: a 200 wide plate allows 180,
        // a 60 wide one allows 48, and the two rules meet at 100.
        var wide = new List<string>();
        // Inactive buttons are included, so screens that were never opened are checked as well.
        foreach (var message in world.FindObjectsOfType<ButtonMessage>(true))
        {
            var t = message.Transform;
            // Only buttons with a Plate sprite and a Label that has text can be measured; all
            // others are passed over.
            if (t.Find("Plate")?.Object.GetComponent<Sprite>() is not { } plate) continue;
            if (t.Find("Label")?.Object.GetComponent<Label>() is not { } label || label.TextLength == 0) continue;
            // the plate's rim takes about ten units a side; a narrow button keeps four fifths for its glyph
            if (label.PrintedSize.X > MathF.Max(plate.Width - 20, plate.Width * 0.8f) + 0.5f) wide.Add($"{t.Object.Name} \"{label.Text}\" {label.PrintedSize.X:0} > {plate.Width:0}");
        }
        Assert.True(wide.Count == 0, string.Join("\n", wide));
    }
}

/// <summary>A long notice from the server scrolls under a drag on its body.</summary>
public class NoticeScrollTests : RunTestBase
{
    /// <summary>
    /// Plays a whole mouse drag, from hover through press and movement to release, and compares the
    /// list's position before and after.
    /// </summary>
    [Fact]
    public void A_drag_on_a_long_open_notice_body_scrolls_the_list()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var body = string.Join("\n", Enumerable.Range(1, 80).Select(n => "Line " + n + " of a long notice."));
        // Replaces the notices with a single entry of 80 lines, long enough that the list has
        // something to scroll.
        UINoticeManager.SharedInstance!.NoticeMessage = new List<Dictionary<string, string>> { new() { ["title"] = "News", ["content"] = body } };
        ui.noticeUI!.ShowNotice(true);
        for (var i = 0; i < 10; i++) world.StepFrame();
        var panel = ui.noticeUI.myPanel!;
        var before = panel.Transform.LocalPosition.Y;
        var root = ui.noticeUI.GetComponentInParent<InterfaceRoot>()!;
        // the middle of the screen lies on the open body, under the entry's title bar
        var from = root.RootToScreen(new Vector2(0, -100));
        // The pointer first arrives without the button, and the press follows a frame later at the
        // same place, so the drag starts on the body with no movement in it.
        world.Input.ReportMouse(from, false);
        world.StepFrame();
        world.Input.ReportMouse(from, true);
        world.StepFrame();
        // Moves 30 pixels per frame for ten frames, 300 in all, so the panel sees a steady drag
        // and not a single jump.
        for (var k = 1; k <= 10; k++)
        {
            world.Input.ReportMouse(from + new Vector2(0, 30 * k), true);
            world.StepFrame();
        }
        // Releases exactly where the last step ended, so the release adds no movement of its own.
        world.Input.ReportMouse(from + new Vector2(0, 300), false);
        for (var i = 0; i < 30; i++) world.StepFrame();
        // The list must have moved up by more than 100 units, well clear of a small twitch from
        // the press alone.
        Assert.True(panel.Transform.LocalPosition.Y > before + 100, $"the list moved from {before} to {panel.Transform.LocalPosition.Y}");
    }
}

/// <summary>Names and titles a server sends, however long, stay inside the panels that show them.</summary>
public class ServerTextFitTests : RunTestBase
{
    /// <summary>
    /// Measures the one widget without its children, and does so whether or not it is active.
    /// </summary>
    private static (float L, float B, float R, float T) Rect(Widget w)
    {
        var (c, s) = w.WorldBounds;
        return (c.X - s.X / 2, c.Y - s.Y / 2, c.X + s.X / 2, c.Y + s.Y / 2);
    }

    /// <summary>
    /// Puts the same overlong name into five labels across two screens and holds each against the
    /// Back widget beside it.
    /// </summary>
    [Fact]
    public void A_ten_kilobyte_name_ends_in_an_ellipsis_inside_its_card_or_row()
    {
        var world = MainSceneAtTitle();
        // Ten characters repeated 1000 times make 10,000.
        var huge = string.Concat(Enumerable.Repeat("Wide name ", 1000));
        // Both match screens are looked up with inactive objects included, as neither is opened
        // here.
        var match = world.FindObjectOfType<UIPVPMatch>(true)!;
        var run = world.FindObjectOfType<UIPVPInGame>(true)!;
        foreach (var (what, label) in new (string, Label?)[]
                 {
                     ("match card", match.m_myNameLabel), ("opponent card", match.m_opponentNameLabel),
                     ("in-run row", run.m_myNamePlayLabel), ("in-run opponent row", run.m_opponentNamePlayLabel),
                     ("winner card", run.m_winNameLabel),
                 })
        {
            Assert.NotNull(label);
            label!.Text = huge;
            // The panel is the label's sibling named Back; a label moved under another parent
            // would need its own Back there.
            var back = label.Transform.Parent!.Find("Back")!.Object.GetComponent<Widget>()!;
            var (l, b, r, t) = Rect(label);
            var (pl, pb, pr, pt) = Rect(back);
            Assert.True(l >= pl && r <= pr && b >= pb && t <= pt, $"{what}: name ({l}, {b}, {r}, {t}) leaves its panel ({pl}, {pb}, {pr}, {pt})");
            // Fitting is not enough: the label must also report that it cut the text.
            Assert.True(label.IsCut, what);
        }
    }
}

/// <summary>The championship rules keep a server's rules text in their scroll area, clear of Close and the prize table.</summary>
public class ChampionshipRulesFitTests : RunTestBase
{
    /// <summary>
    /// Takes a single widget's own bounds, so a container's children do not widen the result.
    /// </summary>
    private static (float L, float B, float R, float T) Rect(Widget w)
    {
        var (c, s) = w.WorldBounds;
        return (c.X - s.X / 2, c.Y - s.Y / 2, c.X + s.X / 2, c.Y + s.Y / 2);
    }

    private static (float L, float B, float R, float T) Clip(Panel p)
    {
        // ClipRange holds the centre in X and Y and the size in Z and W: a centre of (0, -20) with
        // size 400 by 300 has corners (-200, -170) and (200, 130). They are carried into world
        // space to be comparable with Rect.
        var c = p.ClipRange;
        var a = p.Transform.TransformPoint(new Vector3(c.X - c.Z / 2, c.Y - c.W / 2, 0));
        var b = p.Transform.TransformPoint(new Vector3(c.X + c.Z / 2, c.Y + c.W / 2, 0));
        // Sorting the corners keeps left below right and bottom below top even if the transform
        // mirrors an axis.
        return (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    [Fact]
    public void Ten_kilobyte_rules_stay_in_their_scroll_area_with_close_clear_and_the_prizes_in_reach()
    {
        var world = MainSceneAtTitle();
        // Eighteen characters repeated 600 times make 10,800, used for both the introduction and
        // the rules.
        var huge = string.Concat(Enumerable.Repeat("A very long rule. ", 600));
        var node = new ChampionshipNode { m_subTitle = huge, m_content = huge };
        node.m_rewardRuleList = new List<ChampRewardRule> { new("1", "Gems", 100, 1, 1), new("2", "Coins", 50, 2, 4), new("3", "Coins", 10, 5, 20) };
        // The championship is a shared instance, so the node must be in place before the rules
        // open and is removed again in the finally block.
        Championship.GetInstance().m_currentChampionship = node;
        try
        {
            var rule = world.FindObjectOfType<UIChampionship>(true)!.m_uiRule!;
            rule.Transform.Parent!.Object.SetActive(true);
            rule.Open();
            world.StepFrame();
            var panel = rule.DragPanel!.Object.GetComponent<Panel>()!;
            var clip = Clip(panel);
            var frame = Rect(rule.Transform.Find("Panel/Frame")!.Object.GetComponent<Widget>()!);
            var close = Rect(rule.Transform.Find("Panel/Close/Plate")!.Object.GetComponent<Widget>()!);
            var title = Rect(rule.Transform.Find("Panel/TitleBack")!.Object.GetComponent<Widget>()!);
            Assert.True(clip.L >= frame.L && clip.R <= frame.R && clip.B >= frame.B && clip.T <= frame.T, $"scroll {clip} leaves the frame {frame}");
            Assert.True(close.L >= frame.L && close.R <= frame.R && close.B >= frame.B && close.T <= frame.T, $"Close {close} leaves the frame {frame}");
            // Together with the next check this fixes the order from top to bottom: title, scroll
            // area, Close.
            Assert.True(close.T <= clip.B, $"Close {close} runs under the scroll area {clip}");
            Assert.True(title.B >= clip.T, $"the title {title} runs under the scroll area {clip}");
            foreach (var label in new[] { rule.m_introLabel!, rule.m_ruleLabel! })
            {
                var (l, _, r, _) = Rect(label);
                // Only the width is compared, because the labels scroll and may reach past the
                // area above or below.
                Assert.True(l >= clip.L && r <= clip.R, $"{label.Object.Name} ({l}, {r}) is wider than the scroll area {clip}");
                Assert.True(label.IsCut, label.Object.Name);
            }
            var intro = Rect(rule.m_introLabel!);
            // The text may start up to 40 units under the top of the scroll area: with the top at
            // 300, anything from 260 to 300.5 passes.
            Assert.True(intro.T <= clip.T + 0.5f && intro.T >= clip.T - 40, $"the rules start at {intro.T}, not at the top of the scroll area {clip}");
            // the prize table follows the rules within a couple of pages of scrolling
            var rows = rule.PrizeInfoGrid!.GetComponentsInChildren<Label>(false).ToList();
            Assert.NotEmpty(rows);
            // The lowest label bottom in the prize grid marks the end of the table.
            var lowest = rows.Min(row => Rect(row).B);
            // The table must end within three heights of the scroll area: for an area 400 high, at
            // most 1200 below its top. This holds only because the long rules above it are cut.
            Assert.True(clip.T - lowest <= 3 * (clip.T - clip.B), $"the prize table ends {clip.T - lowest} below the top of a {clip.T - clip.B} high scroll area");
        }
        finally
        {
            // Runs even when an assertion throws, so a failure here does not leave its
            // championship behind for other tests.
            Championship.GetInstance().m_currentChampionship = null;
        }
    }
}
