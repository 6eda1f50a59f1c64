/*
 * Builds the championship and kit competition screens in code: it creates the nodes, labels and
 * buttons, and stores the ones a screen must drive in that screen's own fields.
 * BuildChampionshipScreens makes the main set and hands it to the UIManager, while
 * BuildChampionshipMode is a separate entry that returns its chooser to the caller. Dialogs start
 * from Overlay, which gives back a hidden root and a panel node to fill. Buttons reach their
 * handlers through a target object and a method name taken with nameof, so the target must carry a
 * component with that method. The class itself holds only fixed tables and colours, but
 * RegisterPrizeRows also puts shared row templates into Resources under fixed paths.
 */
using System.Numerics;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Content;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The championship screens: the championship, its rules, rewards, ranking, prize centre and nickname dialogs.</summary>
internal static class ChampionshipBuilder
{
    // The championship screen with its rules, prize dialog and nickname picker; the chooser over the title menu;
    // the kit competition's menu, nickname dialog, ranking, prize centre and rules.
    // The gift pack screen's characters: the ones a special championship may name as its tickets.
    private static readonly (int Id, string Product)[] TicketCharacters =
    {
        (CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID, "Zakidavos2_kestrel"), (CharacterIDDefine.kHACK_SANTA_CHARACTER_ID, "Zakidavos2_Santa"),
        (CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID, "Zakidavos2_oressa"), (CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID, "Zakidavos2_tolvo"),
        (CharacterIDDefine.kHACK_BRANNOCH_CHARACTER_ID, "Zakidavos2_brannoch"), (CharacterIDDefine.kHACK_PELSU_CHARACTER_ID, "Zakidavos2_pelsu"),
        (CharacterIDDefine.kHACK_NIMBREY_CHARACTER_ID, "Zakidavos2_nimbrey"), (CharacterIDDefine.kHACK_SUCCUBUS_CHARACTER_ID, "Zakidavos2_Succubus"),
        (CharacterIDDefine.kHACK_HALVESK_CHARACTER_ID, "Zakidavos2_Halvesk"), (CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID, "Zakidavos2_orrivane"),
        (CharacterIDDefine.kHACK_DRAVIK1_CHARACTER_ID, "Zakidavos2_dravik1"), (CharacterIDDefine.kHACK_DRAVIK2_CHARACTER_ID, "Zakidavos2_dravik2"),
        (CharacterIDDefine.kHACK_PELLAM_CHARACTER_ID, "Zakidavos2_pellam"), (CharacterIDDefine.kHACK_KORVASH_CHARACTER_ID, "Zakidavos2_korvash"),
        (CharacterIDDefine.kHACK_SEVRIN_CHARACTER_ID, "Zakidavos2_sevrin"), (CharacterIDDefine.kHACK_MARVOTH_CHARACTER_ID, "Zakidavos2_marvoth"),
        (CharacterIDDefine.kHACK_TRESKAL_CHARACTER_ID, "Zakidavos2_treskal"), (CharacterIDDefine.kHACK_QUENLOR_CHARACTER_ID, "Zakidavos2_Quenlor"),
        (CharacterIDDefine.kHACK_ZERAFINE_CHARACTER_ID, "Zakidavos2_Zerafine"), (CharacterIDDefine.kHACK_YUSHEWANG_CHARACTER_ID, "Zakidavos2_YuSheWang"),
    };

    // A character's icon in the characters atlas, by its product name; two characters go by other names there.
    private static string GiftCharacterIcon(string product)
    {
        // Cuts the prefix by length without checking that it is there, so "Zakidavos2_Santa" gives
        // "Santa" and then "santa". A product name shorter than the prefix throws here, and one
        // with a different prefix gives a wrong icon name with no error.
        var name = product["Zakidavos2_".Length..];
        // The match is case-sensitive and runs before the lowering. Quenlor has its own arm
        // because its name must keep the capital, which the default arm would turn into "quenlor".
        return name switch { "Succubus" => "meimo", "YuSheWang" => "yushe", "Quenlor" => "Quenlor", _ => name.ToLowerInvariant() };
    }

    /// <summary>
    /// Dark text for values drawn on the row plates, shared by the ranking, prize and rules rows so
    /// that they read alike.
    /// </summary>
    private static readonly Color RowInk = new(0.16f, 0.12f, 0.10f, 1f);

    /// <summary>
    /// Heading colour shared by the championship rules overlay and the competition rules page.
    /// </summary>
    private static readonly Color ChampionHeading = new(0.72f, 0.38f, 0.06f, 1f);

    /// <summary>
    /// Expects the gift screen to be in ui.m_giftMain already if the ticket characters are to be
    /// filled in; when it is null that step is skipped without an error. The results are written
    /// straight into the UIManager's fields, so calling this again replaces them with newly built
    /// screens.
    /// </summary>
    internal static void BuildChampionshipScreens(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        ui.m_championship = BuildChampionship(kit, parent, bar);
        // The empty-list test keeps a second call from adding the characters twice. It also means
        // that a list with even one entry is left exactly as it is, with none of the table's
        // characters merged in.
        if (ui.m_giftMain != null && ui.m_giftMain.m_characterList.Count == 0)
            foreach (var (id, product) in TicketCharacters)
                ui.m_giftMain.m_characterList.Add(new PropID { isActive = true, showInMenu = true, id = id, productID = product, spriteName = GiftCharacterIcon(product) });
        // Registers the prize rows by resource path rather than handing them to a screen. Both
        // rules pages get only an empty grid from their builders, and the rows for it are looked
        // up by these paths.
        RegisterPrizeRows(kit);
        ui.competitionVC = BuildCompetitionMenu(kit, parent, bar);
        ui.competitionRankVC = BuildCompetitionRank(kit, parent, bar);
        // Must come before the prize centre, which takes this same rules page as its RuleDialog.
        // With the two lines swapped, the prize centre would be given whatever the field held
        // earlier, which is null on a first build.
        ui.competitionRuleVC = BuildCompetitionRules(kit, parent, bar);
        ui.prizeCenterVC = BuildPrizeCenter(kit, parent, bar, ui.competitionRuleVC);
        ui.registerDialog = BuildCompetitionNickDialog(kit, parent);
    }

    // ----- the championship screen -----

    private static UIChampionship BuildChampionship(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var s = kit.TitledScreen<UIChampionship>(parent, bar, "Championship", "UIChampionship_Title");
        var t = s.Transform;
        var head = InterfaceKit.Node(t, "Head", Vector3.Zero);
        InterfaceKit.AnchorTo(head, AnchorSide.Top, new Vector2(0, -200));
        // The head block is anchored to the top edge and the board to the centre, so on a taller
        // view the gap between them grows instead of the board stretching.
        s.m_typeSprite = kit.Sprite(head.Transform, "Kind", new Vector3(0, 10, 0), "classic_title", new Vector2(300, 84), null, SpriteKind.Simple, 8);
        s.m_timeLeftLabel = kit.Label(head.Transform, "TimeLeft", new Vector3(0, -58, 0), 28, "", InterfaceKit.Cream, kit.SmallFont);

        var board = InterfaceKit.Node(t, "Board", Vector3.Zero);
        InterfaceKit.AnchorTo(board, AnchorSide.Center, new Vector2(0, 10));
        kit.Panel(board.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, 560), "panel");
        HeadCaption(kit, board.Transform, "PlaceHead", new Vector3(-200, 245, 0), "UIChampionship_Rank");
        HeadCaption(kit, board.Transform, "NameHead", new Vector3(-60, 245, 0), "UIChampionship_Name");
        HeadCaption(kit, board.Transform, "ScoreHead", new Vector3(180, 245, 0), "UIChampionship_Score");
        var (panel, _) = InterfaceKit.Scroll(board.Transform, "List", new Vector3(0, -10, 0), new Vector2(InterfaceKit.LayoutWidth - 70, 470));
        // The first row is centred at 200 in a list 470 tall. A 68-tall row then reaches up to
        // 234, just inside the list's top edge at 235. With 76 per cell, 8 units stay free between
        // rows, so the row height, this offset and CellHeight have to change together.
        var grid = InterfaceKit.Node(panel.Transform, "Rows", new Vector3(0, 200, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        grid.CellHeight = 76;
        s.DragRoot = grid;
        s.m_noMyRankLabel = kit.Label(board.Transform, "NoPlace", new Vector3(0, 0, 0), 28, InterfaceKit.Key("UIChampionship_no_my_rank"), InterfaceKit.Ink, kit.SmallFont);
        s.m_noMyRankLabel.LineWidth = InterfaceKit.LayoutWidth - 140;
        // Hidden at first because it lies in the middle of the board, over the rows; it is meant
        // for the case where the player has no place to show.
        s.m_noMyRankLabel.Object.SetActive(false);
        // kit.Button returns the caption label, not the button, so this field holds the text of
        // the switch button. The caption is built empty and the screen has to set it before the
        // button says anything.
        s.m_topTipsLabel = kit.Button(board.Transform, "Switch", new Vector3(0, -300, 0), new Vector2(300, 64), "", s.Object, nameof(UIChampionship.OnShowRank), "button_small_gold", 26);

        var buttons = InterfaceKit.Node(t, "Buttons", Vector3.Zero);
        InterfaceKit.AnchorTo(buttons, AnchorSide.Bottom, new Vector2(0, 110));
        kit.Button(buttons.Transform, "Rule", new Vector3(-140, 0, 0), new Vector2(230, 96), InterfaceKit.Key("UIChampionship_Rule"), s.Object, nameof(UIChampionship.OnRule), "button_small_gold", 36);
        kit.Button(buttons.Transform, "Play", new Vector3(140, 0, 0), new Vector2(230, 96), InterfaceKit.Key("UIChampionship_Play"), s.Object, nameof(UIChampionship.OnPlay), "button_medium", 40);
        // Since kit.Button hands back only the caption, the button's node is fetched again by its
        // name. The string must match the name given on the line above; a mismatch fails here,
        // while the screen is being built.
        s.m_playButton = buttons.Transform.Find("Play")!.Object;
        // Takes exactly the same place as Play. The two are alternatives, and Reward is switched
        // off below so that they do not overlap at the start; code that shows one must hide the
        // other.
        kit.Button(buttons.Transform, "Reward", new Vector3(140, 0, 0), new Vector2(230, 96), InterfaceKit.Key("UIChampionship_Reward"), s.Object, nameof(UIChampionship.OnReward), "button_medium", 40);
        s.m_rewardButton = buttons.Transform.Find("Reward")!.Object;
        // Made a child of the Reward button, so it is hidden along with it and needs no separate
        // switch when the button goes away.
        var (badge, _) = MainMenuBuilder.Badge(kit, s.m_rewardButton.Transform, new Vector3(100, 38, 0));
        s.m_rewardTips = badge;
        s.m_rewardButton.SetActive(false);

        var templates = InterfaceKit.Templates(t);
        s.RankItemTemplate = ChampionshipRankRow(kit, templates.Transform);
        // The three overlays are children of the screen with panel depths 40, 45 and 50, so the
        // nickname picker ranks above the reward dialog, and that above the rules.
        s.m_uiRule = BuildChampionshipRule(kit, t);
        s.m_uiReward = BuildChampionshipReward(kit, t);
        s.m_uiResetNick = BuildResetNick(kit, t);
        return s;
    }

    /// <summary>
    /// Captions share the height 245, above the list, whose top edge is at 225 on the board. The x
    /// values given by the caller have to follow the columns laid out in ChampionshipRankRow: place
    /// at -200 and score at 180 line up exactly with the row's labels.
    /// </summary>
    private static void HeadCaption(InterfaceKit kit, Transform parent, string name, Vector3 at, string key) =>
        kit.Label(parent, name, at, 24, InterfaceKit.Key(key), InterfaceKit.Ink, kit.SmallFont);

    /// <summary>
    /// Makes one template row for the ranking, with its labels empty. The cell component keeps
    /// direct references to the parts that change from row to row, so code filling a row need not
    /// search for them by name.
    /// </summary>
    private static SceneObject ChampionshipRankRow(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("ChampionshipCell", parent);
        var cell = o.AddComponent<UIChampionshipRankCell>();
        cell.m_bgSprite = kit.Sprite(o.Transform, "Back", Vector3.Zero, "rank_item", new Vector2(InterfaceKit.LayoutWidth - 90, 68), null, SpriteKind.Sliced, 6);
        cell.m_rankLabel = kit.Label(o.Transform, "Rank", new Vector3(-200, 0, 0), 32, "");
        cell.m_rankLabel.Depth = 22;
        cell.m_nameLabel = kit.Label(o.Transform, "Name", new Vector3(-140, 0, 0), 26, "", RowInk, kit.SmallFont);
        cell.m_nameLabel.Pivot = Pivot.Left;
        // The name starts at -140 and is held to 150 wide, so it ends at 10. The rename button is
        // 104 wide around 70 and begins at 18, which leaves 8 units between them; a wider name
        // would run under the button.
        InterfaceKit.OneLine(cell.m_nameLabel, 150);
        cell.m_scoreLabel = kit.Label(o.Transform, "Score", new Vector3(180, 0, 0), 26, "", RowInk, kit.SmallFont);
        // No target is given, because the template belongs to no particular receiver yet. The
        // ButtonMessage is kept on the cell so that the receiver can be set through it; until then
        // a press has nowhere to go.
        kit.Button(o.Transform, "ResetNick", new Vector3(70, 0, 0), new Vector2(104, 46), InterfaceKit.Key("UIChampionship_Rename"), null, nameof(UIChampionship.OnResetNickName), "button_small_gold", 20);
        cell.m_resetNickButton = o.Transform.Find("ResetNick")!.Object.GetComponent<ButtonMessage>();
        return o;
    }

    // A dimmed overlay with a framed panel, hidden; returns the overlay and the panel's node.
    internal static (SceneObject Root, Transform Panel) Overlay(InterfaceKit kit, Transform parent, string name, Vector2 size, string titleKey, int depth)
    {
        var o = new SceneObject(name, parent);
        // The overlay gets a panel of its own, so its depth orders the whole dialog against other
        // panels rather than piece by piece.
        o.AddComponent<Panel>().Depth = depth;
        // As tall as the root and 1.2 times as wide, so it covers views up to a 6:5 shape, and a
        // wider one would show undimmed strips at the sides. Depth -5 keeps it behind the frame
        // and the contents.
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.62f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        var p = InterfaceKit.Node(o.Transform, "Panel", Vector3.Zero);
        kit.Panel(p.Transform, "Frame", Vector3.Zero, size, "frame");
        // Placed from the top edge, so the ribbon follows the panel's height. For a panel 760 tall
        // the centre is at 380 - 40 = 340, and the 72-tall ribbon covers 304 to 376; contents
        // should stay below that.
        var ribbon = kit.Sprite(p.Transform, "TitleBack", new Vector3(0, size.Y / 2 - 40, 0), "button_small_gold", new Vector2(size.X - 110, 72), null, SpriteKind.Sliced, 8);
        ribbon.Color = new Color(1f, 0.95f, 0.85f, 1f);
        kit.Label(p.Transform, "Title", new Vector3(0, size.Y / 2 - 38, 0), 34, InterfaceKit.Key(titleKey), InterfaceKit.Cream);
        // Switched off only once the shared parts are in place. Callers then add their dialog
        // component and contents to an object that is already inactive, and the dialog appears
        // only when something activates the root.
        o.SetActive(false);
        return (o, p.Transform);
    }

    private static UIChampionshipRule BuildChampionshipRule(InterfaceKit kit, Transform parent)
    {
        var (o, p) = Overlay(kit, parent, "Rules", new Vector2(InterfaceKit.LayoutWidth - 40, 760), "UIChampionship_Rule", 40);
        var rule = o.AddComponent<UIChampionshipRule>();
        // between the title ribbon and Close, clear of both
        var (panel, drag) = InterfaceKit.Scroll(p, "Scroll", new Vector3(0, -5, 0), new Vector2(InterfaceKit.LayoutWidth - 90, 550));
        // One above the overlay's own 40, so the scrolling text is ordered over the frame.
        // Changing the overlay's depth means changing this one too.
        panel.Depth = 41;
        rule.DragPanel = drag;
        // The left edge is half the text width from the centre, so lines of LayoutWidth - 120 sit
        // evenly in the list, 15 units in from each side. The height 265 is 10 below the list's
        // top edge, which is at 275 in the panel's own space.
        var table = InterfaceKit.Node(panel.Transform, "Content", new Vector3(-(InterfaceKit.LayoutWidth - 120) / 2, 265, 0)).AddComponent<Table>();
        table.Columns = 1;
        table.Padding = new Vector2(0, 10);
        rule.DragRoot = table;
        // the server's texts are capped so a runaway one cannot push the prize table out of reach
        rule.m_introLabel = kit.Label(table.Transform, "1 Intro", Vector3.Zero, 28, "", ChampionHeading, kit.SmallFont);
        rule.m_introLabel.LineWidth = InterfaceKit.LayoutWidth - 120;
        rule.m_introLabel.MaxLines = 3;
        rule.m_introLabel.Ellipsis = true;
        // The digits in the child names run in the same order as the children are added, so the
        // table reads the same whether it goes by name or by creation. A new section should keep
        // both in step.
        rule.m_ruleLabel = kit.Label(table.Transform, "2 Rules", Vector3.Zero, 24, "", InterfaceKit.Ink, kit.SmallFont);
        rule.m_ruleLabel.LineWidth = InterfaceKit.LayoutWidth - 120;
        rule.m_ruleLabel.MaxLines = 30;
        rule.m_ruleLabel.Ellipsis = true;
        kit.Label(table.Transform, "3 PrizeHead", Vector3.Zero, 28, InterfaceKit.Key("UIChampionship_Prizes"), ChampionHeading, kit.SmallFont);
        var prizes = InterfaceKit.Node(table.Transform, "4 Prizes", Vector3.Zero).AddComponent<Grid>();
        prizes.Arrangement = Arrangement.Vertical;
        // Prize rows are built 46 tall in RegisterPrizeRows, so 52 leaves 6 units between them.
        // The same pair of numbers is used by the competition rules page.
        prizes.CellHeight = 52;
        rule.PrizeInfoGrid = prizes;
        // With a height of 80 around -330 the button's top is at -290, 10 below the scroll area's
        // lower edge at -280. At the other end the list stops at 270 and the ribbon starts at 304.
        kit.Button(p, "Close", new Vector3(0, -330, 0), new Vector2(220, 80), InterfaceKit.Key("UIChampionship_Close"), o, nameof(UIChampionshipRule.Close), "button_medium", 34);
        return rule;
    }

    private static UIChampionshipRewardDialog BuildChampionshipReward(InterfaceKit kit, Transform parent)
    {
        var (o, p) = Overlay(kit, parent, "RewardDialog", new Vector2(InterfaceKit.LayoutWidth - 40, 640), "UIChampionship_Reward", 45);
        var d = o.AddComponent<UIChampionshipRewardDialog>();
        (SceneObject Root, Label Title, Label Prize, Label Rank, Label Time) Section(string name, bool claimed, bool real)
        {
            // Sections share one place in the panel and are told apart only by which root is
            // active. Each holds the same four lines and differs in what comes under them.
            var root = InterfaceKit.Node(p, name, Vector3.Zero);
            var title = kit.Label(root.Transform, "Tips", new Vector3(0, 200, 0), 30, "", InterfaceKit.Ink);
            var prize = kit.Label(root.Transform, "Reward", new Vector3(0, 140, 0), 36, "", InterfaceKit.Gold);
            var rank = kit.Label(root.Transform, "Rank", new Vector3(0, 90, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
            var time = kit.Label(root.Transform, "Time", new Vector3(0, 50, 0), 24, "", InterfaceKit.Ink, kit.SmallFont);
            // the prize, its rank and dates come from the server
            foreach (var line in new[] { title, prize, rank, time }) InterfaceKit.OneLine(line, InterfaceKit.LayoutWidth - 100);
            // A claimed section gets the stamp whatever the reward's type. An unclaimed one gets
            // the simple Claim button only when the reward is not real. The unclaimed real section
            // gets neither here, because its form fields and its own Claim button are added after
            // the call.
            if (claimed)
            {
                kit.Sprite(root.Transform, "Stamp", new Vector3(0, -60, 0), "ylq", new Vector2(160, 90), null, SpriteKind.Simple, 9);
                kit.Label(root.Transform, "Claimed", new Vector3(0, -140, 0), 30, InterfaceKit.Key("UIChampionship_Claimed"), InterfaceKit.Ink);
            }
            else if (!real)
                kit.Button(root.Transform, "Claim", new Vector3(0, -120, 0), new Vector2(260, 96), InterfaceKit.Key("UIChampionship_Claim"), o, nameof(UIChampionshipRewardDialog.OnGetUnrealReward), "button_medium", 38);
            // Every section starts hidden, so the dialog has to activate the one that fits before
            // it is shown; with two active, their texts would be drawn over each other.
            root.SetActive(false);
            return (root, title, prize, rank, time);
        }
        // Kept in a variable because its root is needed again as the parent of the form fields.
        // All four labels have the same type, so the order of the fields in each assignment below
        // must follow the tuple, title, prize, rank, time; a swap would compile and show texts in
        // the wrong lines.
        var real = Section("Real", false, true);
        (d.m_realRoot, d.m_realTipsLabel, d.m_realRewardLabel, d.m_realRankLabel, d.m_realTimeLabel) = real;
        d.m_nameLabel = kit.Field(real.Root.Transform, "Name", -10);
        d.m_phoneLabel = kit.Field(real.Root.Transform, "Phone", -80);
        d.m_addressLabel = kit.Field(real.Root.Transform, "Address", -150);
        // Sits at -240 rather than the -120 of the plain Claim button, because the three fields
        // take up the space from -10 down to -150. It also calls a different handler, one for a
        // reward that needs the typed details.
        kit.Button(real.Root.Transform, "Claim", new Vector3(0, -240, 0), new Vector2(260, 88), InterfaceKit.Key("UIChampionship_Claim"), o, nameof(UIChampionshipRewardDialog.OnGetRealReward), "button_medium", 36);
        (d.m_realGotRoot, d.m_realTipsGotLabel, d.m_realRewardGotLabel, d.m_realRankGotLabel, d.m_realTimeGotLabel) = Section("RealGot", true, true);
        (d.m_unrealRoot, d.m_unrealTipsLabel, d.m_unrealRewardLabel, d.m_unrealRankLabel, d.m_unrealTimeLabel) = Section("Unreal", false, false);
        (d.m_unrealGotRoot, d.m_unrealTipsGotLabel, d.m_unrealRewardGotLabel, d.m_unrealRankGotLabel, d.m_unrealTimeGotLabel) = Section("UnrealGot", true, false);
        // The panel is 640 tall, so its top edge is at 320. A 70-tall button at 292 reaches 327
        // and stands out over the corner by 7 units; sideways it stands out by 9.
        kit.Button(p, "Close", new Vector3(InterfaceKit.LayoutWidth / 2 - 46, 292, 0), new Vector2(70, 70), "X", o, nameof(UIChampionshipRewardDialog.OnClose), "button_small_gold", 36);
        return d;
    }

    private static UIChampionResetNick BuildResetNick(InterfaceKit kit, Transform parent)
    {
        var (o, p) = Overlay(kit, parent, "ResetNick", new Vector2(InterfaceKit.LayoutWidth - 60, 520), "UIChampionship_NewName", 50);
        var picker = o.AddComponent<UIChampionResetNick>();
        kit.Label(p, "Hint", new Vector3(0, 170, 0), 24, InterfaceKit.Key("UIChampionship_PickName"), InterfaceKit.Ink, kit.SmallFont);
        // The picker is passed as a NickNameDice, and the call fills the inherited die, name and
        // tip fields. With the die at 60, the name lands at -50 and the tip at -100, above the
        // buttons, whose top is at -136.
        Dice(kit, p, picker, new Vector3(0, 60, 0));
        // The handler's name is taken from the base class NickNameDice, while the target is the
        // overlay's root, where the component added is the derived UIChampionResetNick. The
        // message finds the inherited method there.
        kit.Button(p, "Roll", new Vector3(-120, -180, 0), new Vector2(200, 88), InterfaceKit.Key("UIChampionship_Roll"), o, nameof(NickNameDice.OnRandomNameButton), "button_small_gold", 34);
        kit.Button(p, "Ok", new Vector3(120, -180, 0), new Vector2(200, 88), InterfaceKit.Key("UIChampionship_Accept"), o, nameof(NickNameDice.OnOkButton), "button_medium", 34);
        kit.Button(p, "Close", new Vector3(InterfaceKit.LayoutWidth / 2 - 66, 212, 0), new Vector2(70, 70), "X", o, nameof(UIChampionResetNick.Close), "button_small_gold", 36);
        return picker;
    }

    // The die and its name label, shared by the nickname picker and the post-run dialog.
    internal static void Dice(InterfaceKit kit, Transform parent, NickNameDice dice, Vector3 at)
    {
        var die = kit.Sprite(parent, "Die", at, "randombox", new Vector2(120, 120), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 9);
        var player = die.Object.AddComponent<ClipPlayer>();
        // The clip is named by the same constant the dice class exposes, so it can be played by
        // that name. Looping lets the die spin for as long as the choice is being made.
        var spin = new AnimationClip(NickNameDice.DiceClip) { WrapMode = WrapMode.Loop };
        // One full turn a second, keyed at every quarter. Blending between two rotations follows
        // the short way round, so keys at only 0 and 360 degrees, which are the same orientation,
        // would leave the die still. Steps of 90 degrees fix the direction, and the equal first
        // and last orientations hide the join of the loop.
        spin.Add(new TransformTrack("", rotations: new[]
        {
            new Key<Quaternion>(0f, Quaternion.Identity),
            new Key<Quaternion>(0.25f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)),
            new Key<Quaternion>(0.5f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI)),
            new Key<Quaternion>(0.75f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 3 * MathF.PI / 2)),
            new Key<Quaternion>(1f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2 * MathF.PI)),
        }));
        player.AddClip(spin);
        dice.m_diceAnim = player;
        dice.m_nickNameLabel = kit.Label(parent, "NickName", at + new Vector3(0, -110, 0), 36, InterfaceKit.Key("UICompteNickNameDialog_1"), InterfaceKit.Ink);
        var tip = kit.Label(parent, "NickTip", at + new Vector3(0, -160, 0), 24, InterfaceKit.Key("UIChampionship_NickTip"), new Color(0.8f, 0.15f, 0.1f, 1f), kit.SmallFont);
        // The field holds the tip's object rather than its label, as the dice only has to show or
        // hide a fixed text.
        dice.m_nickNameTip = tip.Object;
        tip.Object.SetActive(false);
    }

    private static void RegisterPrizeRows(InterfaceKit kit)
    {
        // The two rules pages look up their rows under separate paths, so each path gets its own
        // template, built in the same way.
        foreach (var path in new[] { UIChampionshipRule.RewardCellResource, UIRuleViewController.PrizeLabelResource })
        {
            // Leaves a path alone once something is registered under it. Building the screens
            // again therefore adds no second template, and a resource already present takes the
            // place of this one.
            if (Resources.Exists(path)) continue;
            var store = new SceneObject("PrizeRowTemplate");
            // The store is switched off rather than the row. The row is hidden through its parent
            // but its own active flag stays set, so a copy placed under an active parent can show
            // without being switched on.
            store.SetActive(false);
            var o = new SceneObject("PrizeRow", store.Transform);
            var cell = o.AddComponent<PrizeLabelCell>();
            kit.Sprite(o.Transform, "Back", Vector3.Zero, "rank_item", new Vector2(InterfaceKit.LayoutWidth - 110, 46), null, SpriteKind.Sliced, 6);
            cell.PlaceLabel = kit.Label(o.Transform, "PlaceLabel", new Vector3(-180, 0, 0), 24, "", RowInk, kit.SmallFont);
            // The name is centred and held to 220 wide, so it covers -110 to 110 and stays clear
            // of the centres of the place at -180 and the number at 170.
            cell.NameLabel = InterfaceKit.OneLine(kit.Label(o.Transform, "NameLabel", new Vector3(0, 0, 0), 24, "", RowInk, kit.SmallFont), 220);
            cell.NumLabel = kit.Label(o.Transform, "NumLabel", new Vector3(170, 0, 0), 22, "", RowInk, kit.SmallFont);
            Resources.RegisterInWorld(path, o);
        }
        if (!Resources.Exists(UICometitionMenuViewControlller.TitleMaterial))
        {
            // Falls back to the lit shader when no shader named "Unlit" is found, so the material
            // can be made in either case.
            var art = new Material(Shader.Find("Unlit") ?? Shader.Lit, "CompetitionTitle") { Color = InterfaceKit.Gold };
            Resources.Register(UICometitionMenuViewControlller.TitleMaterial, art);
        }
    }

    // ----- the chooser over the title menu -----

    internal static UIChampionshipMode BuildChampionshipMode(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("ChampionshipMode", parent);
        o.AddComponent<Panel>().Depth = 30;
        var mode = o.AddComponent<UIChampionshipMode>();
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.55f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        // Set before the Entry calls, because Entry reads m_beginX to place its root. Entries
        // start 1000 units to the right, and m_endX is where they are to come to rest; moving
        // these lines further down would build the entries at the field's default instead.
        mode.m_beginX = 1000f;
        mode.m_endX = 0f;
        kit.Panel(o.Transform, "Frame", new Vector3(0, -80, 0), new Vector2(InterfaceKit.LayoutWidth - 60, 420), "frame");
        SceneObject Entry(string name, float y, string titleKey, string method, out Label caption, out SceneObject badge)
        {
            // The offset is on the root, with the button and its badge as children at fixed
            // places, so sliding the root moves them as one.
            var root = InterfaceKit.Node(o.Transform, name, new Vector3(mode.m_beginX, y, 0));
            caption = kit.Button(root.Transform, "Button", Vector3.Zero, new Vector2(400, 120), InterfaceKit.Key(titleKey), o, method, "button_medium", 42);
            (badge, _) = MainMenuBuilder.Badge(kit, root.Transform, new Vector3(190, 60, 0));
            return root;
        }
        // The entries are 170 apart and 120 tall, which leaves 50 between them. Together they span
        // 70 down to -220, inside the frame, which is centred on -80 and reaches from 130 to -290.
        mode.m_specialRoot = Entry("Special", 10, "UIChampionship_Special", nameof(UIChampionshipMode.OnSpecial), out var special, out var specialBadge);
        mode.m_specialLabel = special;
        mode.m_specialBadge = specialBadge;
        mode.m_classicRoot = Entry("Classic", -160, "UIChampionship_Classic", nameof(UIChampionshipMode.OnClassic), out var classic, out var classicBadge);
        mode.m_classicLabel = classic;
        mode.m_classicBadge = classicBadge;
        // Anchored to the bottom edge on its own node, apart from the frame. The node is kept in
        // m_brRoot, so it can be moved or hidden without touching the entries.
        var back = InterfaceKit.Node(o.Transform, "Back", Vector3.Zero);
        InterfaceKit.AnchorTo(back, AnchorSide.Bottom, new Vector2(0, 120));
        kit.Button(back.Transform, "Button", Vector3.Zero, new Vector2(220, 84), InterfaceKit.Key("UIViewController1"), o, nameof(UIChampionshipMode.OnBack), "button_small_gold", 34);
        mode.m_brRoot = back;
        o.SetActive(false);
        return mode;
    }

    // ----- the kit competition -----

    private static UICometitionMenuViewControlller BuildCompetitionMenu(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var s = kit.TitledScreen<UICometitionMenuViewControlller>(parent, bar, "CompetitionMenu", "UICometitionMenu_Title");
        var t = s.Transform;
        var head = InterfaceKit.Node(t, "Head", Vector3.Zero);
        InterfaceKit.AnchorTo(head, AnchorSide.Top, new Vector2(0, -250));
        s.CompetionTitle = new SceneObject("Title", head.Transform).AddComponent<TextureWidget>();
        // A plain white picture gives the title something to draw from the start, and the
        // competition's name is a separate label laid over it.
        s.CompetionTitle.Image = LoadingArt.White;
        s.CompetionTitle.Size = new Vector2(InterfaceKit.LayoutWidth - 80, 120);
        s.CompetionTitle.Depth = 4;
        kit.Label(head.Transform, "Name", Vector3.Zero, 52, InterfaceKit.Key("UICometitionMenu_Title"), InterfaceKit.Ink, kit.BigFont);
        var grid = InterfaceKit.Node(t, "Buttons", Vector3.Zero);
        InterfaceKit.AnchorTo(grid, AnchorSide.Center, new Vector2(0, -40));
        ImageButton Tile(string name, Vector3 at, string key, string sprite, string method)
        {
            // The root carries the tap area and both button components, while the plate and icon
            // are only pictures under it. The tap area has the plate's size, so the whole tile
            // reacts. Tiles stand 250 apart across and 230 down, which leaves 30 units between
            // them both ways.
            var root = InterfaceKit.Node(grid.Transform, name, at);
            var plate = kit.Sprite(root.Transform, "Plate", Vector3.Zero, "button_small_gold", new Vector2(220, 200), null, SpriteKind.Sliced, 8);
            kit.Sprite(root.Transform, "Icon", new Vector3(0, 20, 0), sprite, new Vector2(96, 96), InterfaceKit.FirstHalf, SpriteKind.Simple, 12);
            kit.Label(root.Transform, "Label", new Vector3(0, -68, 0), 30, InterfaceKit.Key(key), InterfaceKit.Ink);
            root.AddComponent<TapArea>().Size = new Vector3(220, 200, 0);
            root.AddComponent<ButtonMessage>().SetCallback(s.Object, method);
            var image = root.AddComponent<ImageButton>();
            image.Target = plate;
            // Hovering changes nothing, as it shares the normal sprite; only pressing and
            // disabling swap the plate. Target must be the plate, since the root itself has no
            // sprite to change.
            image.NormalSprite = image.HoverSprite = "button_small_gold";
            image.PressedSprite = "button_medium";
            image.DisabledSprite = "rank_item";
            return image;
        }
        s.RankButton = Tile("Rank", new Vector3(-125, 120, 0), "UICometitionMenu_Rank", "rank_1", nameof(UICometitionMenuViewControlller.OnGotoRankPage));
        s.CompetitionButton = Tile("Compete", new Vector3(125, 120, 0), "UICometitionMenu_Play", "star2", nameof(UICometitionMenuViewControlller.OnBeginCompetition));
        s.RuleButton = Tile("Rule", new Vector3(-125, -110, 0), "UICometitionMenu_Rule", "unknown", nameof(UICometitionMenuViewControlller.OnRuleButton));
        // The returned button is dropped here, unlike the other three, so the screen has no field
        // through which to enable or disable this tile.
        Tile("Prize", new Vector3(125, -110, 0), "UICometitionMenu_Prize", "achieve_2", nameof(UICometitionMenuViewControlller.OnPrizeCenter));
        return s;
    }

    private static UICompteNickNameDialog BuildCompetitionNickDialog(InterfaceKit kit, Transform parent)
    {
        var (o, p) = Overlay(kit, parent, "CompetitionNick", new Vector2(InterfaceKit.LayoutWidth - 60, 420), "UICompteNickNameDialog_Title", 55);
        var d = o.AddComponent<UICompteNickNameDialog>();
        // What comes back is the field's label, from which the dialog reads the typed nickname.
        d.NickNameLabel = kit.Field(p, "NickName", 40);
        var tip = kit.Label(p, "NickTip", new Vector3(0, -20, 0), 24, InterfaceKit.Key("UIChampionship_NickTip"), new Color(0.8f, 0.15f, 0.1f, 1f), kit.SmallFont);
        d.NickTip = tip.Object;
        kit.Button(p, "Ok", new Vector3(0, -120, 0), new Vector2(220, 88), InterfaceKit.Key("UIChampionship_Accept"), o, nameof(UICompteNickNameDialog.OnOkButton), "button_medium", 34);
        kit.Button(p, "Close", new Vector3(InterfaceKit.LayoutWidth / 2 - 66, 162, 0), new Vector2(70, 70), "X", o, nameof(UICompteNickNameDialog.CloseDialog), "button_small_gold", 36);
        return d;
    }

    // The list's holder sits where the ranking's own sizing puts it (local height 50.6, its clip centred 280
    // below that and the root's height minus 640 tall), under a node that lifts the whole block clear of the top
    // bar's play button.
    private static UICompetitionRank BuildCompetitionRank(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var s = kit.TitledScreen<UICompetitionRank>(parent, bar, "CompetitionRank", "UICompetitionRank_Title");
        s.showPlayButton = true;
        var content = InterfaceKit.Node(s.Transform, "Content", new Vector3(0, 110, 0));
        var t = content.Transform;
        // The list takes the root's height minus a fixed 640, so a taller root gives more visible
        // rows. Its centre is fixed at 50.6 - 280 = -229.4, and the frame, the player's own row
        // and the loading picture are all placed from these two values.
        var listHeight = InterfaceKit.RootHeight - 640f;
        var listCentre = 50.6f - 280f;
        // The player's own row is centred 70 above the list's top edge. It is 76 tall, so its
        // lower side is 32 above that edge and 17 above the frame, which reaches 15 past the list.
        var selfY = listCentre + listHeight / 2 + 70;
        kit.Sprite(t, "SelfBack", new Vector3(0, selfY, 0), "rank_item_me", new Vector2(InterfaceKit.LayoutWidth - 60, 76), null, SpriteKind.Sliced, 6);
        var self = InterfaceKit.Node(t, "Self", new Vector3(-156, selfY, 0));
        s.selfOrderLabel = kit.Label(self.Transform, "Order", Vector3.Zero, 30, "", RowInk);
        s.selfOrderLabel.Pivot = Pivot.Left;
        // The order starts at -156 and ends by -96. The nickname covers -90 to 50 and the score 85
        // to 255, so long values are cut before they can meet.
        InterfaceKit.OneLine(s.selfOrderLabel, 60);
        s.selfObject = self;
        s.selfNickNameLabel = InterfaceKit.OneLine(kit.Label(t, "Nick", new Vector3(-20, selfY, 0), 26, "", RowInk, kit.SmallFont), 140);
        s.selfScoreLabel = InterfaceKit.OneLine(kit.Label(t, "Score", new Vector3(170, selfY, 0), 26, "", RowInk, kit.SmallFont), 170);
        kit.Panel(t, "Frame", new Vector3(0, listCentre, 0), new Vector2(InterfaceKit.LayoutWidth - 40, listHeight + 30), "panel");
        var (panel, _) = InterfaceKit.Scroll(t, "List", new Vector3(0, 50.6f, 0), new Vector2(InterfaceKit.LayoutWidth - 70, listHeight));
        // Moves the visible window 280 below the holder, onto the frame's centre. Without it the
        // rows would be clipped around the holder's own position at 50.6 and show outside the
        // frame.
        panel.ClipRange = new Vector4(0, -280f, InterfaceKit.LayoutWidth - 70, listHeight);
        // The tap area has to follow the moved window, or drags would be caught around the holder
        // instead of over the visible rows.
        panel.Object.GetComponent<TapArea>()!.Size = new Vector3(InterfaceKit.LayoutWidth - 70, listHeight, 0);
        panel.Object.GetComponent<TapArea>()!.Center = new Vector3(0, -280f, 0);
        // Starts at the window's centre, goes up half its height and back down 40. A 64-tall row
        // then begins 8 units below the top edge, the same gap that a CellHeight of 72 leaves
        // between rows.
        var grid = InterfaceKit.Node(panel.Transform, "Rows", new Vector3(0, -280f + listHeight / 2 - 40, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        grid.CellHeight = 72;
        s.DragRoot = grid;
        var templates = InterfaceKit.Templates(s.Transform);
        // This template has no cell component, so NumberLabel, NameLabel and ScoreLabel can be
        // reached only by their child names; renaming one here breaks whatever looks it up. The
        // name and score columns use the same x and width as the player's own row.
        var row = new SceneObject("CompteRankCell", templates.Transform);
        kit.Sprite(row.Transform, "Back", Vector3.Zero, "rank_item", new Vector2(InterfaceKit.LayoutWidth - 90, 64), null, SpriteKind.Sliced, 6);
        kit.Label(row.Transform, "NumberLabel", new Vector3(-200, 0, 0), 30, "", RowInk);
        InterfaceKit.OneLine(kit.Label(row.Transform, "NameLabel", new Vector3(-20, 0, 0), 26, "", RowInk, kit.SmallFont), 140);
        InterfaceKit.OneLine(kit.Label(row.Transform, "ScoreLabel", new Vector3(170, 0, 0), 26, "", RowInk, kit.SmallFont), 170);
        s.RankItemTemplate = row;
        // Hidden until the screen is waiting for data. Depth 30 puts it over the rows in the
        // middle of the list.
        s.Loading = kit.Sprite(t, "Loading", new Vector3(0, listCentre, 0), "randombox", new Vector2(80, 80), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 30).Object;
        s.Loading.SetActive(false);
        return s;
    }

    private static UIPrizeCenter BuildPrizeCenter(InterfaceKit kit, Transform parent, UIPaperViewController bar, UIRuleViewController rules)
    {
        var s = kit.TitledScreen<UIPrizeCenter>(parent, bar, "PrizeCenter", "UIPrizeCenter_1");
        s.showPlayButton = true;
        // Shares the rules page built earlier instead of making another, so whatever is shown
        // there is shared with the competition menu's rules.
        s.RuleDialog = rules;
        // The holder where the prize centre's own sizing puts it: local height -79.23, its clip centred 120 below
        // that and the root's height minus 550 tall; the block is lifted clear of the top bar's play button.
        var t = s.Transform;
        var content = InterfaceKit.Node(t, "Content", new Vector3(0, 120, 0));
        var listHeight = InterfaceKit.RootHeight - 550f;
        // Comes to -199.23. The frame, tip, info line and loading picture are centred or offset
        // from it, so they move with the list if the holder's numbers change.
        var listCentre = -79.23212f - 120f;
        kit.Panel(content.Transform, "Frame", new Vector3(0, listCentre, 0), new Vector2(InterfaceKit.LayoutWidth - 40, listHeight + 30), "panel");
        var (panel, drag) = InterfaceKit.Scroll(content.Transform, "List", new Vector3(0, -79.23212f, 0), new Vector2(InterfaceKit.LayoutWidth - 70, listHeight));
        // The window's centre lies 120 below the holder, which brings it to the frame's centre.
        // The tap area's centre below must be the same, so that drags start over the rows that can
        // be seen.
        panel.ClipRange = new Vector4(0, -120f, InterfaceKit.LayoutWidth - 70, listHeight);
        panel.Object.GetComponent<TapArea>()!.Center = new Vector3(0, -120f, 0);
        // Despite its name, this field takes the drag part of the scroll list, not the Panel held
        // in the local variable of the same name.
        s.panel = drag;
        // The first row is centred 66 below the window's top edge. Rows are 126 tall, so 3 units
        // stay free above it, and a CellHeight of 134 leaves 8 between rows.
        var grid = InterfaceKit.Node(panel.Transform, "Rows", new Vector3(0, -120f + listHeight / 2 - 66, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        grid.CellHeight = 134;
        s.DragRoot = grid;
        s.parentObj = grid.Object;
        // Lies 34 below the list's lower edge, which is 19 below the frame. It starts hidden,
        // while the info line above the list is visible from the start.
        s.TipLabel = kit.Label(content.Transform, "Tip", new Vector3(0, listCentre - listHeight / 2 - 34, 0), 24, InterfaceKit.Key("UIPrizeCenter_More"), InterfaceKit.Cream, kit.SmallFont).Object;
        s.TipLabel.SetActive(false);
        s.InfoLabel = kit.Label(content.Transform, "Info", new Vector3(0, listCentre + listHeight / 2 + 40, 0), 26, InterfaceKit.Key("UIPrizeCenter_Info"), InterfaceKit.Cream, kit.SmallFont).Object;
        s.Loading = kit.Sprite(content.Transform, "Loading", new Vector3(0, listCentre, 0), "randombox", new Vector2(80, 80), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 30).Object;
        s.Loading.SetActive(false);
        var templates = InterfaceKit.Templates(t);
        var row = new SceneObject("PlayerPrizeCell", templates.Transform);
        var cell = row.AddComponent<PlayerPrizeCell>();
        kit.Panel(row.Transform, "Back", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 90, 126), "row");
        cell.NameLabel = kit.Label(row.Transform, "Name", new Vector3(-210, 40, 0), 28, "", InterfaceKit.Gold);
        cell.NameLabel.Pivot = Pivot.Left;
        InterfaceKit.OneLine(cell.NameLabel, 240);
        cell.TimeLabel = kit.Label(row.Transform, "Time", new Vector3(-210, 4, 0), 22, "", RowInk, kit.SmallFont);
        cell.TimeLabel.Pivot = Pivot.Left;
        InterfaceKit.OneLine(cell.TimeLabel, 240);
        cell.NumberLabel = kit.Label(row.Transform, "Number", new Vector3(-210, -30, 0), 22, "", RowInk, kit.SmallFont);
        cell.NumberLabel.Pivot = Pivot.Left;
        // Number and score share a line: the number covers -210 to -70 and the score -60 to 40.
        // The rule and rank buttons begin at 45 and end at 155, and the claim picture begins at
        // 158, so widening any of them causes an overlap.
        InterfaceKit.OneLine(cell.NumberLabel, 140);
        cell.ScoreLabel = kit.Label(row.Transform, "Score", new Vector3(-60, -30, 0), 22, "", RowInk, kit.SmallFont);
        cell.ScoreLabel.Pivot = Pivot.Left;
        InterfaceKit.OneLine(cell.ScoreLabel, 100);
        kit.Button(row.Transform, "RuleButton", new Vector3(100, 30, 0), new Vector2(110, 52), InterfaceKit.Key("UICometitionMenu_Rule"), s.Object, nameof(UIPrizeCenter.RuleButtonOnClick), "button_small_gold", 22);
        // The message component is kept on the cell, although its target is already the page, so
        // that the page can tell which row a press came from by comparing it with the cell's own.
        cell.RuleButtonMessage = row.Transform.Find("RuleButton")!.Object.GetComponent<ButtonMessage>();
        kit.Button(row.Transform, "RankButton", new Vector3(100, -30, 0), new Vector2(110, 52), InterfaceKit.Key("UICometitionMenu_Rank"), s.Object, nameof(UIPrizeCenter.OnRankButton), "button_small_gold", 22);
        cell.RankButtonMessage = row.Transform.Find("RankButton")!.Object.GetComponent<ButtonMessage>();
        // Put together by hand because the claim control needs an ImageButton, whose picture can
        // change with the prize's state. Only the target is set here; the sprites for its states
        // are left for the code that fills the cell.
        var claim = InterfaceKit.Node(row.Transform, "RewardButton", new Vector3(200, 0, 0));
        var background = kit.Sprite(claim.Transform, "Background", Vector3.Zero, "ysq", new Vector2(84, 84), null, SpriteKind.Simple, 10);
        claim.AddComponent<TapArea>().Size = new Vector3(84, 84, 0);
        claim.AddComponent<ButtonMessage>().SetCallback(s.Object, nameof(UIPrizeCenter.RewardButtonClick));
        cell.RewardButton = claim.AddComponent<ImageButton>();
        cell.RewardButton.Target = background;
        cell.RewardBtnLabel = kit.Label(claim.Transform, "Label", new Vector3(0, -52, 0), 20, InterfaceKit.Key("UIChampionship_Claim"), RowInk, kit.SmallFont);
        s.PrizeCellTemplate = cell;
        // Added under the screen itself and not under the content node, so the lift of 120 given
        // to the list does not move the dialog.
        s.PhoneNumDialog = ExchangeBuilder.BuildPhoneNumDialog(kit, t);
        return s;
    }

    /// <summary>
    /// Serves two users: it is a page of its own in the UIManager and also the prize centre's
    /// RuleDialog. The texts are built empty and have to be filled for the competition in question
    /// each time it is opened.
    /// </summary>
    private static UIRuleViewController BuildCompetitionRules(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var s = kit.TitledScreen<UIRuleViewController>(parent, bar, "CompetitionRules", "UICompetitionRule_Title");
        s.showPlayButton = true;
        var t = s.Transform;
        var board = InterfaceKit.Node(t, "Board", Vector3.Zero);
        InterfaceKit.AnchorTo(board, AnchorSide.Center, new Vector2(0, -10));
        kit.Panel(board.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, 720), "panel");
        var (panel, drag) = InterfaceKit.Scroll(board.Transform, "Scroll", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 70, 680));
        s.DragPanel = drag;
        // The list is 680 tall, so its top edge is at 340 and the text starts 10 below it. The
        // left edge is 20 units in from the list's side.
        var table = InterfaceKit.Node(panel.Transform, "Content", new Vector3(-(InterfaceKit.LayoutWidth - 110) / 2, 330, 0)).AddComponent<Table>();
        table.Columns = 1;
        table.Padding = new Vector2(0, 12);
        s.DragRoot = table;
        s.CompetitionNameLabel = kit.Label(table.Transform, "1 Name", Vector3.Zero, 36, "", InterfaceKit.Gold);
        s.CompetitionNameLabel.LineWidth = InterfaceKit.LayoutWidth - 120;
        s.CompetitionNameLabel.MaxLines = 2;
        s.CompetitionNameLabel.Ellipsis = true;
        s.ActivityTimeLabel = InterfaceKit.OneLine(kit.Label(table.Transform, "2 Time", Vector3.Zero, 24, "", RowInk, kit.SmallFont), InterfaceKit.LayoutWidth - 120);
        kit.Label(table.Transform, "3 IntroHead", Vector3.Zero, 28, InterfaceKit.Key("UICompetitionRule_Intro"), ChampionHeading, kit.SmallFont);
        s.IntroductionLabel = kit.Label(table.Transform, "4 Intro", Vector3.Zero, 24, "", RowInk, kit.SmallFont);
        // Wraps at this width but has no limit on lines, as does the method text below. A long
        // text pushes the later sections down the table, and the scroll area is what keeps them
        // within reach.
        s.IntroductionLabel.LineWidth = InterfaceKit.LayoutWidth - 120;
        kit.Label(table.Transform, "5 MethodHead", Vector3.Zero, 28, InterfaceKit.Key("UICompetitionRule_Method"), ChampionHeading, kit.SmallFont);
        s.MethodLabel = kit.Label(table.Transform, "6 Method", Vector3.Zero, 24, "", RowInk, kit.SmallFont);
        s.MethodLabel.LineWidth = InterfaceKit.LayoutWidth - 120;
        // Comes last, so its growing number of rows does not shift any other section. Its rows are
        // the 46-tall ones registered under UIRuleViewController.PrizeLabelResource.
        var prizes = InterfaceKit.Node(table.Transform, "7 Prizes", Vector3.Zero).AddComponent<Grid>();
        prizes.Arrangement = Arrangement.Vertical;
        prizes.CellHeight = 52;
        s.PrizeInfoGrid = prizes;
        // Attached to the board rather than the scrolling table, so it stays in the middle of the
        // frame wherever the text has been dragged.
        s.Loading = kit.Sprite(board.Transform, "Loading", Vector3.Zero, "randombox", new Vector2(80, 80), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 30).Object;
        s.Loading.SetActive(false);
        return s;
    }
}
