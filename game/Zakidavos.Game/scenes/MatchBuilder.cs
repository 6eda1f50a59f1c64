/*
 * Lays out the online match screens and the nickname dialog, and hands their labels, sprites and
 * grids to the controllers as fields. BuildMatchScreens makes the five paper screens in turn; the
 * nickname dialog has an entry point of its own. List screens get a template cell and an empty
 * grid instead of finished rows, since their content isn't known at build time. Player cards, play
 * rows and the rules overlay are shared helpers that return their parts, which each caller assigns
 * to its own fields. Nothing is remembered between calls, so building twice makes a second set of
 * objects.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The match screens: the hall, matching, the match run, its ranking and notices, and the nickname dialog.</summary>
internal static class MatchBuilder
{
    // The online match screens: hall, match-making, the panels over a match run, the weekly ranking, the records and
    // the nickname dialog. The match client finds them here when the scene is built.
    private static readonly Color Coin = new(1f, 0.82f, 0.3f, 1f);

    /// <summary>
    /// Colours the player's own score during a run, while the opponent's uses Coin, so the two rows
    /// can be told apart at a glance.
    /// </summary>
    private static readonly Color Sky = new(0.55f, 0.8f, 1f, 1f);

    /// <summary>The name frames' atlas.</summary>
    private static Atlas? Frames => InterfaceAtlases.Get("FrameAtlas");

    internal static void BuildMatchScreens(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        // The screens don't refer to one another while they are built. The nickname dialog isn't
        // among them and has to be built by its own call.
        BuildHall(kit, parent, bar);
        BuildMatching(kit, parent, bar);
        BuildMatchRun(kit, parent, bar);
        BuildMatchRank(kit, parent, bar);
        BuildMatchNotices(kit, parent, bar);
    }

    // ----- hall -----
    private static void BuildHall(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var hall = InterfaceKit.PaperScreen<UIPVPHall>(parent, bar, "PVPHall", "UIPVPHall_Title");
        var t = hall.Transform;
        var o = hall.Object;
        // The first format is for coins and the second for gems. Arguments are name, room and
        // amount, in that numbering, though the amount is printed before the room. The bracketed
        // colour codes work only because the notice label below has SupportColorCodes set.
        hall.m_formatStrings = new[] { "[FFE28A]{0}[-] won {2} coins in room {1}", "[9FE8FF]{0}[-] won {2} gems in room {1}" };
        // a room's picture is drawn at its icon's scale, which for a widget is its size
        var small = new Vector3(100, 100, 1);
        // Used for the two "huge" pictures, which are drawn 16 units larger than the medium ones.
        var large = new Vector3(116, 116, 1);
        // Ties a room's game type to its picture: types 1 and 2 show coins, 3 and 4 gems. A type
        // that is missing here has no picture to be found in this list.
        hall.m_roomIconList = new List<PVPRoomIcon>
        {
            new() { m_gameType = 1, m_spriteName = "store_coins_medium", m_spriteSize = small },
            new() { m_gameType = 2, m_spriteName = "store_coins_huge", m_spriteSize = large },
            new() { m_gameType = 3, m_spriteName = "store_gems_medium", m_spriteSize = small },
            new() { m_gameType = 4, m_spriteName = "store_gems_huge", m_spriteSize = large },
        };

        var strip = InterfaceKit.Anchored(t, "PlayerStrip", AnchorSide.Top, 0, -205);
        kit.Plate(strip.Transform, "Back", InterfaceKit.Ink with { A = 0.72f }, new Vector2(InterfaceKit.LayoutWidth - 20, 64), false, 3);
        hall.m_playerSumTabLabel = kit.Caption(strip.Transform, "Caption", new Vector3(30, 0, 0), 30, InterfaceKit.Key("UIPVPHall_Players"), InterfaceKit.Cream, Pivot.Right);
        hall.m_playerSumLabel = kit.Label(strip.Transform, "Count", new Vector3(50, 0, 0), 36, "0", InterfaceKit.Gold);
        hall.m_playerSumLabel.Pivot = Pivot.Left;
        // The notice runs over the same strip as the player count and starts hidden, so the count
        // is what a fresh hall shows.
        var marquee = InterfaceKit.Node(strip.Transform, "Marquee", Vector3.Zero);
        var clip = marquee.AddComponent<Panel>();
        clip.Depth = 4;
        clip.Clipping = ClipMode.Rectangle;
        // The window ends 10 units inside the strip on each side, so running text is cut off
        // before it reaches the strip's ends.
        clip.ClipRange = new Vector4(0, 0, InterfaceKit.LayoutWidth - 40, 64);
        hall.m_runNoticePanel = clip;
        // the label's scale (its font size) per character is the distance the text travels
        var notice = kit.Label(marquee.Transform, "Text", Vector3.Zero, 30f, "", Coin, kit.SmallFont);
        // With the pivot on the left, the label's position is where its text begins, whatever the
        // text's length.
        notice.Pivot = Pivot.Left;
        notice.SupportColorCodes = true;
        hall.m_runNoticeLabel = notice;
        marquee.SetActive(false);

        // Both room grids stay empty here. The hall gets one cell as a template and two grids to
        // put copies in.
        var templates = InterfaceKit.Templates(t);
        hall.m_roomCellTemplate = RoomCell(kit, templates.Transform);
        // The rows are 290 units apart. A row's list ends 255 below its header line, so 35 units
        // remain before the next header line.
        hall.m_coinGrid = RoomRow(kit, t, "CoinRooms", -300, "UIPVPHall_CoinRooms");
        hall.m_gemGrid = RoomRow(kit, t, "GemRooms", -590, "UIPVPHall_GemRooms");

        var buttons = InterfaceKit.Anchored(t, "Buttons", AnchorSide.Bottom, 0, 120);
        // Buttons 180 wide at steps of 200 leave 20 units between neighbours.
        kit.Button(buttons.Transform, "Rules", new Vector3(-200, 0, 0), new Vector2(180, 84), InterfaceKit.Key("UIPVPHall_Rules"), o, nameof(UIPVPHall.OnRule), "button_medium", 34);
        kit.Button(buttons.Transform, "Records", new Vector3(0, 0, 0), new Vector2(180, 84), InterfaceKit.Key("UIPVPHall_Records"), o, nameof(UIPVPHall.OnNotice), "button_medium", 34);
        kit.Button(buttons.Transform, "Ranking", new Vector3(200, 0, 0), new Vector2(180, 84), InterfaceKit.Key("UIPVPHall_Ranking"), o, nameof(UIPVPHall.OnRank), "button_medium", 34);

        (hall.m_ruleRoot, hall.m_rulePanel, hall.m_ruleLabel) = RuleOverlay(kit, t, o, nameof(UIPVPHall.OnCloseRule), "UIPVPHall_Rules");
    }

    private static SceneObject RoomCell(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("RoomCell", parent);
        // The cell component keeps references to its own picture, name and price, so code that has
        // a copy can fill it without searching the tree.
        var cell = o.AddComponent<UIPVPRoomCell>();
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(176, 216), "frame");
        var halo = kit.Sprite(o.Transform, "Halo", new Vector3(0, 28, 0), "icon_power_background", new Vector2(120, 120), null, SpriteKind.Simple, 6);
        halo.Color = new Color(1f, 0.92f, 0.75f, 1f);
        cell.m_ticketBigSprite = kit.Sprite(o.Transform, "Picture", new Vector3(0, 28, 0), "store_coins_medium", new Vector2(104, 104), null, SpriteKind.Simple, 7);
        cell.m_nameLabel = kit.Label(o.Transform, "Name", new Vector3(0, -50, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
        cell.m_nameLabel.LineWidth = 160;
        cell.m_nameLabel.MaxLines = 2;
        // A long room name wraps once within 160 units and is then cut with an ellipsis, so it
        // can't run down into the price line.
        cell.m_nameLabel.Ellipsis = true;
        cell.m_ticketSmallSprite = kit.Sprite(o.Transform, "Currency", new Vector3(-30, -84, 0), "coin", new Vector2(34, 34), null, SpriteKind.Simple, 8);
        cell.m_ticketNumLabel = kit.Label(o.Transform, "Price", new Vector3(-8, -84, 0), 28, "0", InterfaceKit.Ink);
        cell.m_ticketNumLabel.Pivot = Pivot.Left;
        var tap = o.AddComponent<TapArea>();
        tap.Size = new Vector3(176, 216, 0);
        // Finds the frame by name, so it has to come after the frame is made; a missing one would
        // fail here with a null reference.
        o.AddComponent<ButtonColor>().TweenTarget = o.Transform.Find("Frame")!.Object;
        // No target or method is set on the template, so a copied cell reports taps only once a
        // callback has been given to it.
        o.AddComponent<ButtonMessage>();
        return o;
    }

    private static Grid RoomRow(InterfaceKit kit, Transform parent, string name, float y, string headerKey)
    {
        // Makes one titled, sideways scrolling row. The caller keeps just the grid, since the
        // header and the scroll window need no change later.
        var row = InterfaceKit.Anchored(parent, name, AnchorSide.Top, 0, y);
        var header = kit.Label(row.Transform, "Header", new Vector3(-(InterfaceKit.LayoutWidth / 2) + 30, 0, 0), 38, InterfaceKit.Key(headerKey), InterfaceKit.Gold);
        header.Pivot = Pivot.Left;
        var width = InterfaceKit.LayoutWidth - 20;
        // The window is centred 140 below the header and is 230 high, which gives the 216 high
        // cells 7 units above and below.
        var (panel, drag) = InterfaceKit.Scroll(row.Transform, "Scroll", new Vector3(0, -140, 0), new Vector2(width, 230));
        drag.Scale = new Vector3(1, 0, 0);
        // A short row stays still. With a layout width of 600 the window is 580 wide: three cells
        // span 2 * 194 + 176 = 564 and fit, a fourth makes 758 and the row can be dragged.
        drag.DisableDragIfFits = true;
        // Puts the first cell's centre 100 units from the window's left edge; with half a cell
        // being 88, that leaves a margin of 12.
        var grid = InterfaceKit.Node(panel.Transform, "Grid", new Vector3(-width / 2 + 100, 0, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Horizontal;
        // A cell is 176 wide, so this step leaves 18 units between cells.
        grid.CellWidth = 194;
        return grid;
    }

    private static (SceneObject Root, Panel Panel, Label Label) RuleOverlay(InterfaceKit kit, Transform parent, SceneObject target, string close, string titleKey)
    {
        // Shared by the hall and the ranking. Each passes its own close handler and title, and
        // stores the returned root, scroll panel and label in its fields. The text starts empty,
        // so it must be set before the overlay is shown.
        var root = new SceneObject("Rules", parent);
        // its own panel, drawn over the screen's scrolling lists
        root.AddComponent<Panel>().Depth = 20;
        kit.Plate(root.Transform, "Shade", InterfaceKit.Night with { A = 0.8f }, new Vector2(InterfaceKit.RootHeight, InterfaceKit.RootHeight), true, 0);
        kit.Panel(root.Transform, "Frame", new Vector3(0, 20, 0), new Vector2(InterfaceKit.LayoutWidth - 40, 640), "panel");
        kit.Label(root.Transform, "Title", new Vector3(0, 300, 0), 40, InterfaceKit.Key(titleKey), InterfaceKit.Ink);
        var (panel, _) = InterfaceKit.Scroll(root.Transform, "Scroll", new Vector3(0, 10, 0), new Vector2(InterfaceKit.LayoutWidth - 100, 500));
        // The scrolling text has a panel of its own, which must lie above the overlay's depth of
        // 20 or the frame would cover the rules.
        panel.Depth = 32;
        var text = kit.Label(panel.Transform, "Text", new Vector3(0, 230, 0), 28, "", InterfaceKit.Ink, kit.SmallFont);
        // The rules grow downwards from a fixed top line, 20 units below the window's upper edge,
        // so text of any length starts in view and the rest is reached by scrolling.
        text.Pivot = Pivot.Top;
        text.LineWidth = InterfaceKit.LayoutWidth - 120;
        text.Depth = 34;
        kit.Button(root.Transform, "Close", new Vector3(0, -290, 0), new Vector2(200, 76), InterfaceKit.Key("UIPVPTipsSure"), target, close, "button_medium", 34);
        root.SetActive(false);
        return (root, panel, text);
    }

    // ----- a player's card: face in a frame, name, score, pet and mount -----
    private sealed class Card
    {
        /// <summary>
        /// The null marks only quiet the compiler: PlayerCard, which creates the cards, sets all
        /// six fields in its initialiser.
        /// </summary>
        public Sprite Head = null!, Frame = null!, Pet = null!, Ride = null!;
        public Label Name = null!, Score = null!;
    }

    private static Card PlayerCard(InterfaceKit kit, Transform parent, string name, Vector3 at, float scale, bool withScore)
    {
        var node = InterfaceKit.Node(parent, name, at);
        // Scales the card as a whole, so the sizes and offsets below are given for scale 1. At
        // 1.05 the 240 wide back is drawn 252 wide, at 0.88 about 211.
        node.Transform.LocalScale = new Vector3(scale, scale, 1);
        // The taller back makes room for the score line. Pet and mount move down from -110 to -132
        // with it, so their lower edge stays inside: -145 in a half height of 160, or -167 in 180.
        kit.Panel(node.Transform, "Back", Vector3.Zero, new Vector2(240, withScore ? 360 : 320), "frame");
        var ring = kit.Sprite(node.Transform, "Ring", new Vector3(0, 70, 0), "icon_power_background", new Vector2(150, 150), null, SpriteKind.Simple, 6);
        ring.Color = new Color(1f, 0.9f, 0.72f, 1f);
        var card = new Card
        {
            Head = kit.Sprite(node.Transform, "Head", new Vector3(0, 70, 0), "unknown", new Vector2(130, 130), null, SpriteKind.Simple, 7),
            Frame = kit.Sprite(node.Transform, "Frame", new Vector3(0, 70, 0), "kuang_vip", new Vector2(170, 170), Frames, SpriteKind.Simple, 8),
            Name = kit.Label(node.Transform, "Name", new Vector3(0, -34, 0), 30, "", InterfaceKit.Ink),
            Score = kit.Label(node.Transform, "Score", new Vector3(0, -74, 0), 34, "0", InterfaceKit.Gold),
            Pet = kit.Sprite(node.Transform, "Pet", new Vector3(-50, withScore ? -132 : -110, 0), "unknown", new Vector2(70, 70), null, SpriteKind.Simple, 7),
            Ride = kit.Sprite(node.Transform, "Ride", new Vector3(50, withScore ? -132 : -110, 0), "unknown", new Vector2(70, 70), null, SpriteKind.Simple, 7),
        };
        // Keeps a long nickname on one line, 10 units inside the card on each side.
        InterfaceKit.OneLine(card.Name, 220);
        // The score label exists on both kinds of card and is only switched off, so Score is set
        // even where it isn't shown.
        card.Score.Object.SetActive(withScore);
        return card;
    }

    // ----- match-making -----
    private static void BuildMatching(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var match = InterfaceKit.PaperScreen<UIPVPMatch>(parent, bar, "PVPMatch", "UIPVPMatch_Title");
        var t = match.Transform;
        // Atlas and sprite name belong together as the picture for an unknown player. The heads
        // start on the same sprite name.
        match.m_unknowAtlas = InterfaceKit.FirstHalf;
        match.m_strUnknow = "unknown";
        var cards = InterfaceKit.Anchored(t, "Cards", AnchorSide.Center, 0, 60);
        // Cards 240 wide at 150 on either side leave a gap of 60 units between them. The "VS" in
        // the middle may be wider than that, so it gets a depth that puts it in front.
        var me = PlayerCard(kit, cards.Transform, "Me", new Vector3(-150, 0, 0), 1f, false);
        var rival = PlayerCard(kit, cards.Transform, "Opponent", new Vector3(150, 0, 0), 1f, false);
        kit.Label(cards.Transform, "Versus", new Vector3(0, 70, 0), 64, "VS", Coin, kit.BigFont).Depth = 25;
        (match.m_myHeadSprite, match.m_mySkinSprite, match.m_myNameLabel, match.m_myPetSprite, match.m_myRideSprite) = (me.Head, me.Frame, me.Name, me.Pet, me.Ride);
        (match.m_opponentHeadSprite, match.m_opponentSkinSprite, match.m_opponentNameLabel, match.m_opponentPetSprite, match.m_opponentRideSprite) =
            (rival.Head, rival.Frame, rival.Name, rival.Pet, rival.Ride);
        // The cards end at 60 - 160 = -100 and this plate begins at -155, so the status text stays
        // clear of them.
        var status = InterfaceKit.Anchored(t, "Status", AnchorSide.Center, 0, -200);
        kit.Plate(status.Transform, "Back", InterfaceKit.Ink with { A = 0.7f }, new Vector2(InterfaceKit.LayoutWidth - 60, 90), false, 3);
        match.m_waitLabel = kit.Label(status.Transform, "Text", Vector3.Zero, 40, "", InterfaceKit.Cream);
    }

    // ----- the panels over a match run -----
    private static void BuildMatchRun(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        // Made without a backdrop because the run has to be seen behind the clock and the rows.
        // The waiting and result panels bring their own backdrop instead.
        var run = InterfaceKit.PaperScreen<UIPVPInGame>(parent, bar, "PVPInGame", "UIPVPInGame_Title", backdrop: false);
        var t = run.Transform;
        var o = run.Object;
        // Goes with the missing backdrop: the main camera has to go on drawing the run beneath
        // this screen.
        run.HideMainCamera = false;
        run.m_unknowAtlas = InterfaceKit.FirstHalf;
        run.m_strUnknow = "unknown";

        // The screen has three parts under separate roots: the run's display, the wait for the
        // opponent and the result. This builder switches none of these roots off, so the
        // controller has to choose which is visible.
        var inGame = new SceneObject("InGame", t);
        run.m_inGameRoot = inGame;
        // below the day's mission banner, which the run slides down to 213–297 units over the centre at its start
        var clock = InterfaceKit.Anchored(inGame.Transform, "Time", AnchorSide.Top, 0, -400);
        run.m_timeRoot = clock;
        kit.Plate(clock.Transform, "Back", InterfaceKit.Ink with { A = 0.6f }, new Vector2(300, 58), false, 3);
        run.m_timeLabel = kit.Label(clock.Transform, "Text", Vector3.Zero, 34, "", InterfaceKit.Cream);
        // the last seconds' digit stays clear of the clock above it
        var warning = InterfaceKit.Anchored(inGame.Transform, "Warning", AnchorSide.Center, 0, 20);
        run.m_warningTimeSprite = kit.Sprite(warning.Transform, "Digit", Vector3.Zero, "countdown_5", new Vector2(168, 192), null, SpriteKind.Simple, 30);
        // a widget's scale is its size: the digit lands from half as big again
        var pulse = run.m_warningTimeSprite.Object.AddComponent<TweenScale>();
        // One and a half times the sprite's 168 by 192, so the proportions hold while the digit
        // shrinks. If the sprite's size changes, both ends of this tween must change with it.
        pulse.From = new Vector3(252, 288, 1);
        pulse.To = new Vector3(168, 192, 1);
        pulse.Duration = 1f;
        // Neither tween runs after the build. The controller gets both as fields and has to enable
        // them, as well as the digit's object, when the warning starts.
        pulse.Enabled = false;
        run.m_warningTimeTS = pulse;
        var fade = run.m_warningTimeSprite.Object.AddComponent<TweenAlpha>();
        fade.From = 1f;
        fade.To = 0.35f;
        // As long as the scale tween, so a digit fades just while it shrinks.
        fade.Duration = 1f;
        fade.Enabled = false;
        run.m_warningTimeTA = fade;
        run.m_warningTimeSprite.Object.SetActive(false);

        // the rows hug the left edge at four fifths of their size, clear of the lanes the runner watches
        var rows = InterfaceKit.Anchored(inGame.Transform, "Rows", AnchorSide.Left, 112, 40);
        rows.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // The two places a row can move to, 140 units apart, in the local space of "Rows"; the 0.8
        // scale makes that 112 on screen. The rows themselves start at m_no1Position and
        // m_no2Position, which aren't set here and so come from the controller.
        run.m_move1Position = new Vector3(40, -250, 0);
        run.m_move2Position = new Vector3(40, -110, 0);
        (run.m_myPlayRoot, run.m_myHeadPlaySprite, run.m_mySkinPlaySprite, run.m_myNamePlayLabel, run.m_myScorePlayLabel) =
            PlayRow(kit, rows.Transform, "Me", run.m_no1Position, Sky);
        (run.m_opponentPlayRoot, run.m_opponentHeadPlaySprite, run.m_opponentSkinPlaySprite, run.m_opponentNamePlayLabel, run.m_opponentScorePlayLabel) =
            PlayRow(kit, rows.Transform, "Opponent", run.m_no2Position, Coin);

        BuildWaitPanel(kit, run);
        BuildOverPanel(kit, run, o);
    }

    private static (SceneObject, Sprite, Sprite, Label, Label) PlayRow(InterfaceKit kit, Transform parent, string name, Vector3 at, Color accent)
    {
        var row = InterfaceKit.Node(parent, name, at);
        // The back is shifted to the right, so the row's origin lies near the head. It spans -70
        // to 190, and the 120 wide name frame, centred at -20, stands out 10 units to its left.
        var back = kit.Panel(row.Transform, "Back", new Vector3(60, 0, 0), new Vector2(260, 110), "row");
        back.Color = new Color(1f, 1f, 1f, 0.92f);
        var head = kit.Sprite(row.Transform, "Head", new Vector3(-20, 0, 0), "unknown", new Vector2(86, 86), null, SpriteKind.Simple, 7);
        var frame = kit.Sprite(row.Transform, "Frame", new Vector3(-20, 0, 0), "kuang_vip", new Vector2(120, 120), Frames, SpriteKind.Simple, 8);
        var nick = kit.Label(row.Transform, "Name", new Vector3(40, 22, 0), 24, "", InterfaceKit.Ink, kit.SmallFont);
        nick.Pivot = Pivot.Left;
        // The name starts at 40, so 150 units take it exactly to the right end of the back.
        InterfaceKit.OneLine(nick, 150);
        var score = kit.Label(row.Transform, "Score", new Vector3(40, -18, 0), 32, "0", accent);
        score.Pivot = Pivot.Left;
        // Callers take the parts apart by position. The two sprites and the two labels share their
        // types, so a swapped pair would still compile and put the wrong content in a row.
        return (row, head, frame, nick, score);
    }

    private static void BuildWaitPanel(InterfaceKit kit, UIPVPInGame run)
    {
        var wait = new SceneObject("Wait", run.Transform);
        run.m_waitRoot = wait;
        // Covers the run while the player waits, since the screen itself has no backdrop.
        InterfaceKit.Backdrop(wait.Transform, InterfaceKit.RootHeight);
        var cards = InterfaceKit.Anchored(wait.Transform, "Cards", AnchorSide.Center, 0, 80);
        // These cards show scores, unlike the ones in match-making, so both results can be
        // compared as they come in.
        var me = PlayerCard(kit, cards.Transform, "Me", new Vector3(-150, 0, 0), 1f, true);
        var rival = PlayerCard(kit, cards.Transform, "Opponent", new Vector3(150, 0, 0), 1f, true);
        kit.Label(cards.Transform, "Versus", new Vector3(0, 70, 0), 64, "VS", Coin, kit.BigFont).Depth = 25;
        (run.m_myHeadWaitSprite, run.m_mySkinWaitSprite, run.m_myNameWaitLabel, run.m_myScoreWaitLabel, run.m_myPetWaitSprite, run.m_myRideWaitSprite) =
            (me.Head, me.Frame, me.Name, me.Score, me.Pet, me.Ride);
        (run.m_opponentHeadWaitSprite, run.m_opponentSkinWaitSprite, run.m_opponentNameWaitLabel, run.m_opponentScoreWaitLabel, run.m_opponentPetWaitSprite, run.m_opponentRideWaitSprite) =
            (rival.Head, rival.Frame, rival.Name, rival.Score, rival.Pet, rival.Ride);
        var status = InterfaceKit.Anchored(wait.Transform, "Status", AnchorSide.Center, 0, -210);
        kit.Plate(status.Transform, "Back", InterfaceKit.Ink with { A = 0.7f }, new Vector2(InterfaceKit.LayoutWidth - 60, 100), false, 3);
        // Caption, seconds and unit read as one line: the caption ends at -20, the number is
        // centred on 30 and the unit starts at 80. Each is a label of its own, so only the number
        // needs to change during the countdown.
        run.m_timeTabLabel = kit.Caption(status.Transform, "Caption", new Vector3(-20, 0, 0), 30, InterfaceKit.Key("UIPVPInGame_WaitCaption"), InterfaceKit.Cream, Pivot.Right);
        run.m_waitLabel = kit.Label(status.Transform, "Seconds", new Vector3(30, 0, 0), 48, "0", Coin);
        run.m_secondLabel = kit.Caption(status.Transform, "Unit", new Vector3(80, 0, 0), 30, InterfaceKit.Key("UIPVPInGame_Seconds"), InterfaceKit.Cream, Pivot.Left);
        // Lies on the same spot as the countdown line. The two are alternatives, and showing both
        // would print one over the other.
        run.m_waitTipsLabel = kit.Caption(status.Transform, "Tip", Vector3.Zero, 30, InterfaceKit.Key("UIPVPInGame_WaitTip"), InterfaceKit.Cream);
        run.m_waitTipsLabel.LineWidth = InterfaceKit.LayoutWidth - 100;
    }

    private static void BuildOverPanel(InterfaceKit kit, UIPVPInGame run, SceneObject target)
    {
        var over = new SceneObject("Over", run.Transform);
        run.m_overRoot = over;
        InterfaceKit.Backdrop(over.Transform, InterfaceKit.RootHeight);
        var cards = InterfaceKit.Anchored(over.Transform, "Cards", AnchorSide.Center, 0, 150);
        // Overlaps the winner's card on purpose of the numbers: the card's top is at 189 and the
        // crown spans 173 to 257. The depth of 9 keeps it in front of the head and frame.
        var crown = kit.Sprite(cards.Transform, "Crown", new Vector3(-140, 215, 0), "rank_1", new Vector2(84, 84), null, SpriteKind.Simple, 9);
        crown.Depth = 9;
        // The cards stand for the result and not for a player, so the controller has to decide who
        // goes where. The winner's is larger and higher.
        var win = PlayerCard(kit, cards.Transform, "Winner", new Vector3(-140, 0, 0), 1.05f, true);
        var lose = PlayerCard(kit, cards.Transform, "Loser", new Vector3(150, -20, 0), 0.88f, true);
        // Each caption sits just under its own card: the winner's ends at -189 and the loser's,
        // smaller and set lower, at about -178.
        kit.Label(cards.Transform, "WinCaption", new Vector3(-140, -225, 0), 32, InterfaceKit.Key("UIPVPInGame_Winner"), Coin);
        kit.Label(cards.Transform, "LoseCaption", new Vector3(150, -200, 0), 28, InterfaceKit.Key("UIPVPInGame_Loser"), InterfaceKit.Cream);
        (run.m_winHeadSprite, run.m_winSkinSprite, run.m_winNameLabel, run.m_winScoreLabel, run.m_winPetSprite, run.m_winRideSprite) =
            (win.Head, win.Frame, win.Name, win.Score, win.Pet, win.Ride);
        (run.m_loseHeadSprite, run.m_loseSkinSprite, run.m_loseNameLabel, run.m_loseScoreLabel, run.m_losePetSprite, run.m_loseRideSprite) =
            (lose.Head, lose.Frame, lose.Name, lose.Score, lose.Pet, lose.Ride);

        // The cards are anchored 150 above the centre, which puts the winner's caption at -75
        // there. This panel's top is at -115, so the two don't meet.
        var prizes = InterfaceKit.Anchored(over.Transform, "Prizes", AnchorSide.Center, 0, -190);
        kit.Panel(prizes.Transform, "Back", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 60, 150), "panel");
        kit.Caption(prizes.Transform, "ScoreCaption", new Vector3(-40, 36, 0), 30, InterfaceKit.Key("UIPVPInGame_YourScore"), InterfaceKit.Ink, Pivot.Right);
        run.m_myScoreOverLabel = kit.Label(prizes.Transform, "Score", new Vector3(-20, 36, 0), 36, "0", InterfaceKit.Ink);
        run.m_myScoreOverLabel.Pivot = Pivot.Left;
        kit.Sprite(prizes.Transform, "CoinIcon", new Vector3(-150, -30, 0), "coin", new Vector2(48, 48), null, SpriteKind.Simple, 8);
        // With its left end fixed, the amount grows to the right and has about 150 units before it
        // meets the gem picture.
        run.m_myCoinLabel = kit.Label(prizes.Transform, "Coins", new Vector3(-115, -30, 0), 36, "0", InterfaceKit.Ink);
        run.m_myCoinLabel.Pivot = Pivot.Left;
        kit.Sprite(prizes.Transform, "GemIcon", new Vector3(60, -30, 0), "gem", new Vector2(48, 48), null, SpriteKind.Simple, 8);
        run.m_myGemLabel = kit.Label(prizes.Transform, "Gems", new Vector3(95, -30, 0), 36, "0", InterfaceKit.Ink);
        run.m_myGemLabel.Pivot = Pivot.Left;
        var again = InterfaceKit.Anchored(over.Transform, "PlayAgain", AnchorSide.Bottom, 0, 150);
        // The handler is on the screen's object, so that is the target and not the result panel.
        kit.Button(again.Transform, "Button", Vector3.Zero, new Vector2(360, 110), InterfaceKit.Key("UIPVPInGame_PlayAgain"), target, nameof(UIPVPInGame.OnPlayAgain), "button_medium", 46);
    }

    // ----- weekly ranking -----
    private static void BuildMatchRank(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var rank = InterfaceKit.PaperScreen<UIPVPRank>(parent, bar, "PVPRank", "UIPVPRank_Title");
        var t = rank.Transform;
        var o = rank.Object;
        var tabs = InterfaceKit.Anchored(t, "Tabs", AnchorSide.Top, 0, -205);
        // The tabs are kept by the controller because the same list and footer serve both
        // rankings.
        rank.m_coinRankButton = kit.Tab(tabs.Transform, "CoinTab", -90, 0, "UIPVPRank_Coins", o, nameof(UIPVPRank.OnCoinRank));
        rank.m_gemRankButton = kit.Tab(tabs.Transform, "GemTab", 90, 0, "UIPVPRank_Gems", o, nameof(UIPVPRank.OnGemRank));
        var templates = InterfaceKit.Templates(t);
        // As in the hall, one hidden-away template is made and the grid is left empty for the rows
        // to be added later.
        rank.m_rankCellTemplate = RankRow(kit, templates.Transform);
        var list = InterfaceKit.Anchored(t, "List", AnchorSide.Center, 0, 0);
        var (panel, _) = InterfaceKit.Scroll(list.Transform, "Scroll", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, 560));
        // The window is 560 high, so its top is at 280. A row 90 high, centred on 230, reaches 275
        // and starts 5 units inside it.
        var grid = InterfaceKit.Node(panel.Transform, "Grid", new Vector3(0, 230, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        // Ten units more than a row's height, which is the gap between rows.
        grid.CellHeight = 100;
        rank.m_dragGrid = grid;

        var mine = InterfaceKit.Anchored(t, "Mine", AnchorSide.Bottom, 0, 230);
        kit.Panel(mine.Transform, "Back", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, 90), "row").Color = new Color(0.8f, 0.92f, 1f, 1f);
        kit.Caption(mine.Transform, "PlaceCaption", new Vector3(-250, 0, 0), 28, InterfaceKit.Key("UIPVPRank_MyPlace"), InterfaceKit.Ink, Pivot.Left);
        rank.m_myRankLabel = kit.Label(mine.Transform, "Place", new Vector3(-70, 0, 0), 34, "", InterfaceKit.Ink);
        // Coin and gem captions share one place and one count label, so only the caption of the
        // chosen ranking should be visible.
        rank.m_coinLabel = kit.Caption(mine.Transform, "CoinCaption", new Vector3(40, 0, 0), 28, InterfaceKit.Key("UIPVPRank_CoinsWon"), InterfaceKit.Ink, Pivot.Left);
        rank.m_gemLabel = kit.Caption(mine.Transform, "GemCaption", new Vector3(40, 0, 0), 28, InterfaceKit.Key("UIPVPRank_GemsWon"), InterfaceKit.Ink, Pivot.Left);
        rank.m_myCountLabel = kit.Label(mine.Transform, "Count", new Vector3(250, 0, 0), 34, "0", InterfaceKit.Ink);
        // The count is held at its right end, so a larger number grows towards the caption and
        // stays inside the footer.
        rank.m_myCountLabel.Pivot = Pivot.Right;

        var buttons = InterfaceKit.Anchored(t, "Buttons", AnchorSide.Bottom, 0, 110);
        kit.Button(buttons.Transform, "Rules", new Vector3(-120, 0, 0), new Vector2(200, 84), InterfaceKit.Key("UIPVPHall_Rules"), o, nameof(UIPVPRank.OnRule), "button_medium", 34);
        kit.Button(buttons.Transform, "Records", new Vector3(120, 0, 0), new Vector2(200, 84), InterfaceKit.Key("UIPVPHall_Records"), o, nameof(UIPVPRank.OnNotice), "button_medium", 34);
        (rank.m_ruleRoot, rank.m_rulePanel, rank.m_ruleLabel) = RuleOverlay(kit, t, o, nameof(UIPVPRank.OnCloseRule), "UIPVPRank_Rules");
    }

    private static SceneObject RankRow(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("RankRow", parent);
        var row = o.AddComponent<UIPVPRankCell>();
        var width = InterfaceKit.LayoutWidth - 60;
        kit.Panel(o.Transform, "Back", Vector3.Zero, new Vector2(width, 90), "row");
        // Medal and place number lie on the same spot, so a row is meant to show one or the other.
        row.m_rankSprite = kit.Sprite(o.Transform, "Medal", new Vector3(-width / 2 + 50, 0, 0), "rank_1", new Vector2(64, 64), null, SpriteKind.Simple, 7);
        row.m_rankLabel = kit.Label(o.Transform, "Place", new Vector3(-width / 2 + 50, 0, 0), 34, "", InterfaceKit.Ink);
        row.m_skinSprite = kit.Sprite(o.Transform, "Frame", new Vector3(-width / 2 + 130, 0, 0), "kuang_vip", new Vector2(70, 70), Frames, SpriteKind.Simple, 8);
        row.m_nameLabel = kit.Label(o.Transform, "Name", new Vector3(-width / 2 + 180, 0, 0), 30, "", InterfaceKit.Ink, kit.SmallFont);
        row.m_nameLabel.Pivot = Pivot.Left;
        // The name begins 180 units in and so ends 80 short of the right edge. The count ends 30
        // short of it, which leaves 50 units for digits beside a name of full length.
        InterfaceKit.OneLine(row.m_nameLabel, width - 260);
        row.m_countLabel = kit.Label(o.Transform, "Won", new Vector3(width / 2 - 30, 0, 0), 32, "0", InterfaceKit.Ink);
        row.m_countLabel.Pivot = Pivot.Right;
        return o;
    }

    // ----- records -----
    private static void BuildMatchNotices(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var notices = InterfaceKit.PaperScreen<UIPVPNotice>(parent, bar, "PVPNotice", "UIPVPNotice_Title");
        var t = notices.Transform;
        var templates = InterfaceKit.Templates(t);
        // The line template is kept apart from the list, whose grid gets no lines during the
        // build.
        notices.m_noticeCellTemplate = NoticeLine(kit, templates.Transform);
        var list = InterfaceKit.Anchored(t, "List", AnchorSide.Center, 0, 20);
        var (panel, _) = InterfaceKit.Scroll(list.Transform, "Scroll", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, 700));
        // The first line is centred 50 below the window's top at 350. Being 94 high, it starts 3
        // units inside the window.
        var grid = InterfaceKit.Node(panel.Transform, "Grid", new Vector3(0, 300, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        grid.CellHeight = 104;
        notices.m_dragGrid = grid;
        var buttons = InterfaceKit.Anchored(t, "Buttons", AnchorSide.Bottom, 0, 110);
        kit.Button(buttons.Transform, "Ranking", Vector3.Zero, new Vector2(240, 84), InterfaceKit.Key("UIPVPHall_Ranking"), notices.Object, nameof(UIPVPNotice.OnRank), "button_medium", 34);
    }

    private static SceneObject NoticeLine(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("NoticeLine", parent);
        var line = o.AddComponent<UIPVPNoticeCell>();
        var width = InterfaceKit.LayoutWidth - 60;
        kit.Panel(o.Transform, "Back", Vector3.Zero, new Vector2(width, 94), "row");
        // The text sits above the middle and the date below it on the right, so one row holds
        // both.
        line.m_noticeLabel = kit.Label(o.Transform, "Text", new Vector3(-width / 2 + 24, 12, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
        line.m_noticeLabel.Pivot = Pivot.Left;
        // Leaves the same margin of 24 units at both ends of the row.
        line.m_noticeLabel.LineWidth = width - 48;
        line.m_dateLabel = kit.Label(o.Transform, "Date", new Vector3(width / 2 - 24, -26, 0), 22, "", InterfaceKit.Dusk, kit.SmallFont);
        line.m_dateLabel.Pivot = Pivot.Right;
        return o;
    }

    // ----- nickname dialog -----
    internal static void BuildMatchNickDialog(InterfaceKit kit, Transform parent)
    {
        // A bare object and not a paper screen, so it gets neither the top bar nor a backdrop and
        // brings its own shade. It is built hidden; the controller is reached through its
        // component, since nothing is returned.
        var o = new SceneObject("PVPSetNick", parent);
        var dialog = o.AddComponent<UIPVPSetNick>();
        kit.Plate(o.Transform, "Shade", InterfaceKit.Night with { A = 0.75f }, new Vector2(InterfaceKit.RootHeight, InterfaceKit.RootHeight), true, 0);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 60, 520), "panel");
        kit.Label(o.Transform, "Title", new Vector3(0, 200, 0), 40, InterfaceKit.Key("UIPVPSetNick_Title"), InterfaceKit.Ink);
        var hint = kit.Label(o.Transform, "Hint", new Vector3(0, 140, 0), 26, InterfaceKit.Key("UIPVPSetNick_Hint"), InterfaceKit.Dusk, kit.SmallFont);
        hint.LineWidth = InterfaceKit.LayoutWidth - 140;

        // The field spans -210 to 130 and the dice's tap area starts at 152, so a tap meant for
        // one doesn't land on the other.
        var field = InterfaceKit.Node(o.Transform, "Field", new Vector3(-40, 40, 0));
        kit.Panel(field.Transform, "Back", Vector3.Zero, new Vector2(340, 84), "row");
        var name = kit.Label(field.Transform, "Text", Vector3.Zero, 34, InterfaceKit.Key("UICompteNickNameDialog_1"), InterfaceKit.Ink);
        name.LineWidth = 320;
        name.MaxLines = 1;
        dialog.m_nickNameLabel = name;
        field.AddComponent<TapArea>().Size = new Vector3(340, 84, 0);
        var input = field.AddComponent<InputField>();
        // The input and the dialog's m_nickNameLabel share this one label, so typed text appears
        // in the same label the dialog holds.
        input.Label = name;
        input.MaxChars = 12;

        var dice = InterfaceKit.Node(o.Transform, "Dice", new Vector3(200, 40, 0));
        kit.Sprite(dice.Transform, "Face", Vector3.Zero, "dice", new Vector2(84, 84), null, SpriteKind.Simple, 10);
        var player = dice.AddComponent<ClipPlayer>();
        // The clip is registered under the controller's own constant, so both sides use one name.
        // Nothing is played here.
        player.AddClip(DiceSpin(), UIPVPSetNick.DiceClip);
        dialog.m_diceAnim = player;
        var roll = dice.AddComponent<TapArea>();
        // Six units larger than the picture on each side, which makes the dice easier to hit.
        roll.Size = new Vector3(96, 96, 0);
        dice.AddComponent<ButtonMessage>().SetCallback(o, nameof(UIPVPSetNick.OnRandomNameButton));

        var tip = kit.Label(o.Transform, "Tip", new Vector3(0, -40, 0), 26, InterfaceKit.Key("UIPVPSetNick_Filtered"), UiPalette.Red, kit.SmallFont);
        tip.LineWidth = InterfaceKit.LayoutWidth - 140;
        // The dialog gets the tip's object and not its label: the wording is fixed here, and only
        // its visibility is left to change.
        dialog.m_nickNameTip = tip.Object;
        tip.Object.SetActive(false);
        kit.Button(o.Transform, "Ok", new Vector3(0, -170, 0), new Vector2(240, 96), InterfaceKit.Key("UIPVPTipsSure"), o, nameof(UIPVPSetNick.OnOkButton), "button_medium", 42);
        o.SetActive(false);
    }

    // One full turn per second at speed 1; the dice states set the speed.
    private static AnimationClip DiceSpin()
    {
        var clip = new AnimationClip(UIPVPSetNick.DiceClip) { WrapMode = WrapMode.Loop };
        // Five keys bound four quarter turns: times 0, 0.25, 0.5, 0.75 and 1 with angles 0, -90,
        // -180, -270 and -360 degrees. The last key has the same orientation as the first, so the
        // loop closes without a jump. The steps between are needed, because two keys at 0 and -360
        // alone would give no turn at all.
        var keys = new Key<Quaternion>[5];
        for (var k = 0; k < keys.Length; k++) keys[k] = new Key<Quaternion>(k / 4f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -k / 4f * MathF.Tau));
        // Only rotations are passed, so this track holds no keys for the dice's position or size.
        clip.Add(new TransformTrack("", rotations: keys));
        return clip;
    }
}
