/*
 * Builds the race's screens and dialogs in code and leaves them hidden, with references to them
 * stored on the UI manager and the top bar. BuildRaceScreens makes the entry screen, the bar's
 * race button and the result screen; BuildRaceDialogs makes the ticket, entry and rule dialogs.
 * The builders share one pattern: create a root object, add its controller, put the widgets into
 * the controller's fields, then deactivate the root. Buttons are tied to their handlers by method
 * name, mostly on the object that carries the controller. The result screen copies two other
 * screens from the UI manager, so those have to be built earlier.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Content;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The race screens: the entry, the result, and the ticket, entry and rule dialogs.</summary>
internal static class RaceBuilder
{
    // The race's menu screens: the entry screen with its points exchange and rules, the top bar's race button, the
    // result screen with its chest, and the race's dialogs.
    /// <summary>Characters the race points buy, with their prices.</summary>
    internal static readonly (int Character, int Cost)[] ExchangeCharacters = { (12, 300), (16, 600), (19, 1000) };

    /// <summary>
    /// Call this after the journal and character screens are on the UI manager, because the result
    /// screen takes its references to them while it is built.
    /// </summary>
    internal static void BuildRaceScreens(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        ui.propModeEnter = BuildRaceEntry(kit, parent, bar);
        BuildRacePlayButton(kit, bar);
        ui.propModeVC = BuildRaceResult(kit, ui, parent, bar);
    }

    internal static void BuildRaceDialogs(InterfaceKit kit, UIManager ui, Transform parent)
    {
        ui.buyTicketDialog = BuildBuyTicketDialog(kit, parent);
        ui.propModeEnterDialog = BuildEnterDialog(kit, parent);
        // The entry dialog holds the same ticket dialog as the UI manager, so the ticket dialog
        // has to be built first.
        ui.propModeEnterDialog.buyTicketDialog = ui.buyTicketDialog;
        ui.propModeRule = BuildRulePanel(kit, parent);
    }

    // ----- the entry screen -----
    private static UIPropModeEnter BuildRaceEntry(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        // Two scroll panels of equal size lie in the same place on this screen: the exchange
        // cells, shown at first, and the rules, hidden at first. The cost and VIP labels at the
        // bottom are hidden too.
        var o = new SceneObject("PropModeEnter", parent);
        var s = o.AddComponent<UIPropModeEnter>();
        s.paperViewController = bar;
        s.titleText = InterfaceKit.Key("UIMainMenu_Race");
        s.showPlayButton = false;
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var w = InterfaceKit.LayoutWidth;

        // the exchange cells scroll under the top bar, headed by the race points
        var (cellsPanel, _) = InterfaceKit.Scroll(o.Transform, "Cells", new Vector3(0, 0, 0), new Vector2(w - 40, InterfaceKit.RootHeight - 250));
        s.propsPanel = cellsPanel;
        // the list starts below the top bar, which reaches a little into the panel's top
        var list = InterfaceKit.Node(cellsPanel.Transform, "List", new Vector3(0, (InterfaceKit.RootHeight - 250) / 2 - 130, 0));
        // The panel reaches up under the top bar and scrolls back to its content's top edge: a clear strip
        // above the first card keeps that card in view.
        var gap = kit.Sprite(list.Transform, "TopGap", new Vector3(0, 110, 0), "white", new Vector2(10, 50), null, SpriteKind.Simple, 0);
        // Fully transparent, so the strip adds to the content's height without being seen. It
        // reaches from y 85, the top edge of the 170 high header frame, to 135.
        gap.Color = InterfaceKit.Night with { A = 0f };
        var top = InterfaceKit.Node(list.Transform, "Top", Vector3.Zero);
        // The header gets a panel of its own at depth 4, which the controller holds separately
        // from the scrolling panel.
        var main = top.AddComponent<Panel>();
        main.Depth = 4;
        s.UIPanel = main;
        kit.Panel(top.Transform, "Frame", Vector3.Zero, new Vector2(w - 60, 170), "frame");
        kit.Sprite(top.Transform, "Emblem", new Vector3(-w / 2 + 100, 0, 0), "randombox", new Vector2(120, 120), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 6);
        s.TitleLabel = kit.Label(top.Transform, "Title", new Vector3(0, 40, 0), 32, "", InterfaceKit.Ink, kit.SmallFont);
        s.PropModePointLabel = kit.Label(top.Transform, "Points", new Vector3(0, -18, 0), 64, "0", InterfaceKit.Gold, kit.BigFont);
        kit.Button(top.Transform, "RuleButton", new Vector3(w / 2 - 110, 0, 0), new Vector2(130, 76), InterfaceKit.Key("PropMode_1"), o, nameof(UIPropModeEnter.OnRuleClick), "button_medium", 30);
        // The order of the table is the order of the cards from top to bottom.
        for (var i = 0; i < ExchangeCharacters.Length; i++)
        {
            var (character, cost) = ExchangeCharacters[i];
            s.cellList.Add(BuildExchangeCell(kit, list.Transform, i, character, cost, w - 60));
        }

        // Cost and VIP discount are anchored to the screen's bottom and not to the list, so they
        // do not scroll with the cards.
        s.CostLabel = kit.Label(o.Transform, "Cost", Vector3.Zero, 34, "", InterfaceKit.Cream);
        InterfaceKit.AnchorTo(s.CostLabel.Object, AnchorSide.Bottom, new Vector2(0, 200));
        s.CostLabel.Object.SetActive(false);
        s.VIP = InterfaceKit.Node(o.Transform, "VIP", Vector3.Zero);
        InterfaceKit.AnchorTo(s.VIP, AnchorSide.Bottom, new Vector2(0, 165));
        s.VipDiscount = kit.Label(s.VIP.Transform, "Label", Vector3.Zero, 28, "", InterfaceKit.Gold, kit.SmallFont);
        s.VIP.SetActive(false);

        var (rulePanel, _) = InterfaceKit.Scroll(o.Transform, "Rules", new Vector3(0, 0, 0), new Vector2(w - 40, InterfaceKit.RootHeight - 250));
        s.RulePanel = rulePanel;
        // The frame is 640 high, so its top edge is at y 320. The clear plate below fills 320 to
        // 360; a change of the frame's height has to move that plate as well.
        kit.Panel(rulePanel.Transform, "Frame", Vector3.Zero, new Vector2(w - 40, 640), "frame");
        // clear room above the frame: the scroll start puts the content's top under the top bar's lower edge
        kit.Plate(rulePanel.Transform, "TopRoom", new Color(0, 0, 0, 0), new Vector2(10, 40), false, 0).Transform.LocalPosition = new Vector3(0, 340, 0);
        var rules = kit.Label(rulePanel.Transform, "Text", new Vector3(0, 0, 0), 28, InterfaceKit.Key("UIPropMode_RuleText"), InterfaceKit.Ink, kit.SmallFont);
        // The frame is w - 40 wide, so this wrap width leaves 30 on each side of the text.
        rules.LineWidth = w - 100;
        rulePanel.Object.SetActive(false);
        o.SetActive(false);
        return s;
    }

    /// <summary>
    /// Builds one card that offers a character for race points. The widgets show the offer, while
    /// the plain fields set at the end describe it for the cell's own logic.
    /// </summary>
    private static PropModeExchangeCell BuildExchangeCell(InterfaceKit kit, Transform parent, int index, int character, int cost, float width)
    {
        // The cards stand at y -190, -340 and -490 for index 0, 1 and 2. Each is 136 high, so 14
        // stays free between them, and the first begins 37 under the header frame.
        var o = InterfaceKit.Node(parent, "Cell" + index, new Vector3(0, -190 - index * 150, 0));
        var cell = o.AddComponent<PropModeExchangeCell>();
        kit.Panel(o.Transform, "Back", Vector3.Zero, new Vector2(width, 136), "row");
        cell.icon = kit.Sprite(o.Transform, "Icon", new Vector3(-width / 2 + 70, 0, 0), CharacterFaceSprites.For(character), new Vector2(104, 104),
            InterfaceAtlases.Get("CharactersIconAtlas"), SpriteKind.Simple, 6);
        cell.namelabel = kit.Label(o.Transform, "Name", new Vector3(-40, 30, 0), 28, "", InterfaceKit.Ink);
        cell.descriptionLabel = kit.Label(o.Transform, "Description", new Vector3(-40, -20, 0), 24, "", InterfaceKit.Ink, kit.SmallFont);
        // Between the icon and the button there is width - 297 of room, so lines of width - 330
        // fit there.
        cell.descriptionLabel.LineWidth = width - 330;
        cell.countLabel = kit.Label(o.Transform, "Count", new Vector3(-width / 2 + 110, -40, 0), 24, "", InterfaceKit.Ink, kit.SmallFont);
        cell.countLabel.Object.SetActive(false);
        // The button's caption is the price label. It starts empty, and a tap calls the cell on
        // this same object.
        cell.costLabel = kit.Button(o.Transform, "Exchange", new Vector3(width / 2 - 95, 0, 0), new Vector2(160, 84), "", o, nameof(PropModeExchangeCell.ExchangeTheItem), "button_medium", 25);
        // Found by the name given to the button just above; the two strings must stay equal, or
        // the lookup gives null and the assignment fails.
        cell.exchangeBtn = o.Transform.Find("Exchange")!.Object;
        // Atlas and sprite name repeat what the icon already shows, because the cell keeps them as
        // data of its own. Change both places together when the picture changes.
        cell.atlasType = (int)MasterAtlasType.CharactersIcons;
        cell.spriteName = CharacterFaceSprites.For(character);
        cell.exchangeType = FaceType.Character;
        // The character number and the price come from ExchangeCharacters, and the number also
        // chose the face sprite above.
        cell.ID = character;
        cell.cost = cost;
        return cell;
    }

    // The top bar's race button stands where its play button does and starts the race.
    private static void BuildRacePlayButton(InterfaceKit kit, UIPaperViewController bar)
    {
        // The button hangs on the top bar, not on the entry screen, and is stored there as
        // PropModePlayBtn. It starts hidden; both race screens set showPlayButton to false, which
        // concerns the bar's ordinary button.
        var play = InterfaceKit.Node(bar.Transform, "PropModePlayButton", Vector3.Zero);
        InterfaceKit.AnchorTo(play, AnchorSide.Bottom, new Vector2(0, 92));
        // Unlike the other buttons built here, this one is given no receiver object, only the name
        // of the method in PropMode.
        kit.Button(play.Transform, "Button", Vector3.Zero, new Vector2(380, 116), InterfaceKit.Key("UIPropMode_Play"), null, nameof(PropMode.OnPropModePlay), "button_medium", 56);
        bar.PropModePlayBtn = play;
        play.SetActive(false);
    }

    // ----- the result screen -----
    private static UIPropModePostGameVC BuildRaceResult(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        // Builds the screen shown after a race: picture and place on top, points in the middle,
        // the chest below, three buttons at the bottom. Results are left blank or at 0 here, and
        // the screen's controller gets a field for each widget that has to change.
        var o = new SceneObject("PropModeResult", parent);
        var s = o.AddComponent<UIPropModePostGameVC>();
        s.paperViewController = bar;
        s.titleText = InterfaceKit.Key("UIPropMode_Result_Title");
        s.showPlayButton = false;
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var w = InterfaceKit.LayoutWidth;
        var body = InterfaceKit.Node(o.Transform, "Body", Vector3.Zero);
        InterfaceKit.AnchorTo(body, AnchorSide.Center, new Vector2(0, 30));
        kit.Panel(body.Transform, "Frame", new Vector3(0, 40, 0), new Vector2(w - 40, 600), "frame");

        var picture = new SceneObject("EndPicture", body.Transform).AddComponent<TextureWidget>();
        picture.Transform.LocalPosition = new Vector3(-w / 4 + 10, 200, 0);
        picture.Size = new Vector2(200, 200);
        picture.Depth = 6;
        // The picture widget starts without a texture. The two win and two lost pictures are made
        // now and only stored beside it.
        s.endTexture = picture;
        s.winTexture1 = RaceArt.Win(false);
        s.lostTexture1 = RaceArt.Lost(false);
        s.winTexture2 = RaceArt.Win(true);
        s.lostTexture2 = RaceArt.Lost(true);

        s.rankLabel = kit.Label(body.Transform, "Rank", new Vector3(w / 4 - 10, 225, 0), 82, "", InterfaceKit.Gold, kit.BigFont);
        s.fontLabel = kit.Label(body.Transform, "Place", new Vector3(w / 4 - 10, 150, 0), 30, InterfaceKit.Key("UIPropMode_Result_Place"), InterfaceKit.Ink, kit.SmallFont);
        // This text lies in the same area as the rank and the place caption, so it can be read
        // only while those are hidden or empty.
        s.noAwardLabel = kit.Label(body.Transform, "NoAward", new Vector3(w / 4 - 10, 200, 0), 30, InterfaceKit.Key("UIPropMode_Result_NoAward"), InterfaceKit.Ink, kit.SmallFont);
        s.noAwardLabel.LineWidth = w / 2 - 40;

        kit.Label(body.Transform, "PointsCaption", new Vector3(-w / 4, 60, 0), 28, InterfaceKit.Key("UIPropMode_Result_Points"), InterfaceKit.Ink, kit.SmallFont);
        // This run's points stand in the left half and the total in the right half, each centred a
        // quarter of the width from the middle.
        s.thisRunPointLabel = kit.Label(body.Transform, "Points", new Vector3(-w / 4, 15, 0), 52, "0", InterfaceKit.Ink, kit.BigFont);
        kit.Label(body.Transform, "TotalCaption", new Vector3(w / 4, 60, 0), 28, InterfaceKit.Key("UIPropMode_Result_Total"), InterfaceKit.Ink, kit.SmallFont);
        s.totalPointLabel = kit.Label(body.Transform, "Total", new Vector3(w / 4, 15, 0), 52, "0", InterfaceKit.Ink, kit.BigFont);

        // the chest: body and lid with the lid's opening clip
        var chest = InterfaceKit.Node(body.Transform, "Chest", new Vector3(0, -110, 0));
        s.CollectableRoot = chest;
        // The box covers y -65 to 25 inside the chest and the closed lid 20 to 60, so they overlap
        // by 5 and no gap shows between them.
        s.boxRenderer = ChestPart(chest.Transform, "Box", new Vector3(0, -20, 0), new Vector2(150, 90));
        // The lid is an empty node with the picture as its child. The clip moves the node, which
        // leaves the picture's own position at zero.
        var lidNode = InterfaceKit.Node(chest.Transform, "Lid", new Vector3(0, 40, 0));
        s.lidRenderer = ChestPart(lidNode.Transform, "LidFace", Vector3.Zero, new Vector2(160, 40));
        var player = chest.AddComponent<ClipPlayer>();
        var open = new AnimationClip("open") { WrapMode = WrapMode.Clamp };
        // The track finds its target by the name Lid under the chest, so renaming that node would
        // leave the lid unmoved. The first key equals the lid's resting position (0, 40); if only
        // one of them changes, the lid jumps when the clip starts. By 0.4 it has moved to (40, 95)
        // and turned by -35 degrees.
        open.Add(new TransformTrack("Lid",
            positions: new[] { new Key<Vector3>(0, new Vector3(0, 40, 0)), new Key<Vector3>(0.4f, new Vector3(40, 95, 0)) },
            rotations: new[] { new Key<Quaternion>(0, Quaternion.Identity), new Key<Quaternion>(0.4f, VectorMath.Euler(0, 0, -35)) }));
        player.AddClip(open);
        s.CollectableOpenChestAnim = player;
        // One generator makes the three chests, which differ by colour and name. None is put on
        // the box or the lid here.
        s.goldBoxTexture = RaceArt.Chest(new Color(1f, 0.78f, 0.22f), "ChestGold");
        s.sliverBoxTexture = RaceArt.Chest(new Color(0.78f, 0.82f, 0.88f), "ChestSilver");
        s.NormalBoxTexture = RaceArt.Chest(new Color(0.62f, 0.42f, 0.24f), "ChestWood");
        // The chest starts hidden and its button visible. Both are centred at y -110, so the
        // button stands where the chest will be.
        chest.SetActive(false);
        kit.Button(body.Transform, "ChestButton", new Vector3(0, -110, 0), new Vector2(300, 90), InterfaceKit.Key("UIPropMode_Result_Chest"), o,
            nameof(UIPropModePostGameVC.ChangeBoxAndOpen), "button_small_gold", 34);
        // The lookup depends on the name ChestButton passed just above and returns the whole
        // button, not its caption.
        s.chestButton = body.Transform.Find("ChestButton")!.Object;

        s.ticketCostLabel = kit.Label(body.Transform, "TicketCost", new Vector3(0, -195, 0), 28, "", InterfaceKit.Ink, kit.SmallFont);
        // The VIP line sits 33 under the ticket cost and is switched on and off as one node
        // together with its label.
        s.VIP = InterfaceKit.Node(body.Transform, "VIP", new Vector3(0, -228, 0));
        s.VipDiscount = kit.Label(s.VIP.Transform, "Label", Vector3.Zero, 24, "", InterfaceKit.Ink, kit.SmallFont);
        s.VIP.SetActive(false);

        // Three equal buttons stand a third of the width apart. Each is 16 narrower than that
        // third, which leaves a 16 wide gap between neighbours.
        var buttons = InterfaceKit.Node(o.Transform, "Buttons", Vector3.Zero);
        InterfaceKit.AnchorTo(buttons, AnchorSide.Bottom, new Vector2(0, 110));
        kit.Button(buttons.Transform, "Menu", new Vector3(-w / 3, 0, 0), new Vector2(w / 3 - 16, 100), InterfaceKit.Key("UIPropMode_Result_Menu"), o,
            nameof(UIPropModePostGameVC.OnPostGameClicked), "button_small_gold", 34);
        kit.Button(buttons.Transform, "Again", Vector3.Zero, new Vector2(w / 3 - 16, 100), InterfaceKit.Key("UIPropMode_Result_Again"), o,
            nameof(UIPropModePostGameVC.OnPlayClicked), "button_medium", 34);
        kit.Button(buttons.Transform, "Characters", new Vector3(w / 3, 0, 0), new Vector2(w / 3 - 16, 100), InterfaceKit.Key("UIPropMode_Result_Characters"), o,
            nameof(UIPropModePostGameVC.OnStoreButton), "button_small_gold", 34);
        // These are plain copies of the references held at this moment. Assigning other screens to
        // the UI manager later does not change them.
        s.mainMenuVC = ui.journalVC;
        s.inCharacterSelectVC = ui.characterSelectVC;
        o.SetActive(false);
        return s;
    }

    /// <summary>
    /// Makes one picture of the chest with a material of its own, named after the part. Because box
    /// and lid do not share a material, a change to one leaves the other as it is.
    /// </summary>
    private static TextureWidget ChestPart(Transform parent, string name, Vector3 position, Vector2 size)
    {
        var t = new SceneObject(name, parent).AddComponent<TextureWidget>();
        t.Transform.LocalPosition = position;
        t.Size = size;
        t.Depth = 8;
        t.Material = new Zakidavos.Engine.Rendering.Material(Zakidavos.Engine.Rendering.Shader.UnlitTransparentName, name);
        return t;
    }

    // ----- dialogs -----
    private static SceneObject DialogFrame(InterfaceKit kit, Transform parent, string name, float height, string titleKey)
    {
        // Common start of the three dialogs: a dark plate behind, the frame, and the title 50
        // below the frame's top edge, so a height of 380 puts it at y 140. The root is returned
        // still active; each caller hides it after adding its own content.
        var o = new SceneObject(name, parent);
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.62f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, height), "frame");
        kit.Label(o.Transform, "Title", new Vector3(0, height / 2 - 50, 0), 38, InterfaceKit.Key(titleKey), InterfaceKit.Ink);
        return o;
    }

    /// <summary>
    /// The frame reaches from y -190 to 190. The buttons end at -177, so a lower height would push
    /// them over the border. Count and cost start empty.
    /// </summary>
    private static UIPropModeBuyTicketDialog BuildBuyTicketDialog(InterfaceKit kit, Transform parent)
    {
        var o = DialogFrame(kit, parent, "PropModeBuyTicket", 380, "UIPropMode_Buy_Title");
        var d = o.AddComponent<UIPropModeBuyTicketDialog>();
        kit.Sprite(o.Transform, "Ticket", new Vector3(-80, 40, 0), "ticket", new Vector2(90, 90), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 6);
        d.ticketsCountLabel = kit.Label(o.Transform, "Count", new Vector3(30, 40, 0), 40, "", InterfaceKit.Ink);
        d.gemsCostLabel = kit.Label(o.Transform, "Cost", new Vector3(0, -30, 0), 32, "", InterfaceKit.Ink, kit.SmallFont);
        // The discount line is hidden through its node, and the controller gets both the node and
        // the label inside it.
        d.vipTips = InterfaceKit.Node(o.Transform, "VipTip", new Vector3(0, -70, 0));
        d.vipDisCountLabel = kit.Label(d.vipTips.Transform, "Label", Vector3.Zero, 24, "", InterfaceKit.Gold, kit.SmallFont);
        d.vipTips.SetActive(false);
        // Buy covers x -30 to 190 and Close -200 to -40, which leaves 10 between the two tap
        // areas.
        kit.Button(o.Transform, "Buy", new Vector3(80, -135, 0), new Vector2(220, 84), InterfaceKit.Key("UIPropMode_Buy_Btn"), o, nameof(UIPropModeBuyTicketDialog.OnBuyTickets), "button_medium", 34);
        kit.Button(o.Transform, "Close", new Vector3(-120, -135, 0), new Vector2(160, 84), InterfaceKit.Key("UIPropMode_Close"), o, nameof(UIPropModeBuyTicketDialog.CloseDialog), "button_small_gold", 34);
        o.SetActive(false);
        return d;
    }

    /// <summary>
    /// Three rows, 60 apart, each have a fixed caption on the left and a value on the right. The
    /// link to the ticket dialog is not set here but in BuildRaceDialogs.
    /// </summary>
    private static UIPropModeEnterDialog BuildEnterDialog(InterfaceKit kit, Transform parent)
    {
        var o = DialogFrame(kit, parent, "PropModeEnterDialog", 420, "UIMainMenu_Race");
        var d = o.AddComponent<UIPropModeEnterDialog>();
        kit.Label(o.Transform, "PointsCaption", new Vector3(-120, 90, 0), 28, InterfaceKit.Key("UIPropMode_Dialog_Points"), InterfaceKit.Ink, kit.SmallFont);
        d.pointsLabel = kit.Label(o.Transform, "Points", new Vector3(120, 90, 0), 36, "0", InterfaceKit.Ink);
        kit.Label(o.Transform, "TicketsCaption", new Vector3(-120, 30, 0), 28, InterfaceKit.Key("UIPropMode_Dialog_Tickets"), InterfaceKit.Ink, kit.SmallFont);
        d.ticketCountLabel = kit.Label(o.Transform, "Tickets", new Vector3(120, 30, 0), 36, "x0", InterfaceKit.Ink);
        kit.Label(o.Transform, "CostCaption", new Vector3(-120, -30, 0), 28, InterfaceKit.Key("UIPropMode_Dialog_Cost"), InterfaceKit.Ink, kit.SmallFont);
        // The values in the right column are starting texts. The controller holds the three
        // labels, so it can replace them.
        d.ticketCostLabel = kit.Label(o.Transform, "Cost", new Vector3(120, -30, 0), 36, "x1", InterfaceKit.Ink);
        kit.Button(o.Transform, "Start", new Vector3(80, -140, 0), new Vector2(220, 84), InterfaceKit.Key("UIPropMode_Play"), o, nameof(UIPropModeEnterDialog.OnGameStart), "button_medium", 34);
        kit.Button(o.Transform, "Close", new Vector3(-120, -140, 0), new Vector2(160, 84), InterfaceKit.Key("UIPropMode_Close"), o, nameof(UIPropModeEnterDialog.CloseDialog), "button_small_gold", 34);
        o.SetActive(false);
        return d;
    }

    /// <summary>
    /// Returns the root object and not its controller, unlike the other two dialog builders, so
    /// whoever shows the rules switches the object itself.
    /// </summary>
    private static SceneObject BuildRulePanel(InterfaceKit kit, Transform parent)
    {
        var o = DialogFrame(kit, parent, "PropModeRule", 700, "PropMode_13");
        // The component has to be on the object although no field is filled, because the Close
        // button calls its OnClose by name.
        var rule = o.AddComponent<UIPropModeRule>();
        // The same text key fills the rules panel of the entry screen, so a change to that text
        // appears in both places and has to fit both frames.
        var text = kit.Label(o.Transform, "Text", new Vector3(0, 20, 0), 28, InterfaceKit.Key("UIPropMode_RuleText"), InterfaceKit.Ink, kit.SmallFont);
        // The frame is LayoutWidth - 40 wide, so 35 stays free on each side of the text.
        text.LineWidth = InterfaceKit.LayoutWidth - 110;
        // Its lower edge is at y -332, just inside the frame's bottom at -350.
        kit.Button(o.Transform, "Close", new Vector3(0, -290, 0), new Vector2(220, 84), InterfaceKit.Key("UIPropMode_Close"), o, nameof(UIPropModeRule.OnClose), "button_medium", 34);
        _ = rule;
        o.SetActive(false);
        return o;
    }
}
