/*
 * Builds the activities screen's button row and its outfit and family gift panels, and stores each
 * piece the screen later changes in that screen's fields. One table drives the row: its rows
 * become activity descriptors at once, and their captions are filled by a hook when the scene has
 * been created. Both gift panels start from the same hidden frame and use the same grant button
 * helper, while the family panel calls its prize helper twice, for a two-slot and a three-slot
 * layout. Clicks go to methods of the screen, never to the panels themselves.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

// The activities screen's button row and its two gift panels: the outfit gift and the family gift.
public static partial class InterfaceScene
{
    /// <summary>
    /// Width of one grid cell. The tap area, plate and caption are this width less 8, 12 and 24, so
    /// at 140 they are 132, 128 and 116 wide and neighbouring buttons keep a gap.
    /// </summary>
    private const float ActivityButtonWidth = 140f;

    /// <summary>
    /// Row order is the order on screen and also the index that pairs a caption with its
    /// descriptor. Atlas is a position in the screen's atlas array, so 0 is ActivityAtlas and 1 is
    /// SkinIconAtlas, and Icon has to be a sprite of that atlas. Method is looked up by name, hence
    /// nameof, which keeps a rename from breaking the button.
    /// </summary>
    private static readonly (string Name, string Method, string Key, int Atlas, string Icon)[] ActivityButtons =
    {
        // the first is the family gift's: the screen shows it while the family gift holds a prize. The lucky boxes
        // keep to their own entry, which a remote switch may hide.
        ("FamilyGift", nameof(UIActivityViewController.OnFamilyGift), "UIActivityVC_FamilyButton", 0, "act_gift"),
        ("ClothesGift", nameof(UIActivityViewController.OnClothesGift), "UIActivityVC_ClothesButton", 1, "oressa_cloth_icon"),
        ("Exchange", nameof(UIActivityViewController.OnEntity), "UIActivityVC_ExchangeButton", 0, "act_exchange"),
    };

    /// <summary>The button row at the head of the list: its descriptors, its template and its atlases.</summary>
    private static void BuildActivityButtons(InterfaceKit kit, UIActivityViewController screen, Transform templates)
    {
        // The table's Atlas numbers point into this array, so reordering it gives the buttons
        // icons from the wrong atlas.
        screen.atlas = new[] { InterfaceAtlases.Get("ActivityAtlas"), InterfaceAtlases.Get("SkinIconAtlas") };
        // The text key is skipped here because the captions are set later, in the hook.
        foreach (var (name, method, _, atlas, icon) in ActivityButtons)
            screen.mActivityList.Add(new Activity { ActivityName = name, IsActive = true, functionName = method, atlas = atlas, IconName = icon, iconSize = new Vector3(84, 84, 1) });
        // the captions come from the text table, which loads with the scene; a hidden hook would never run
        new SceneObject("ActivityButtonTexts").AddComponent<SceneCreatedHook>().Action = () =>
        {
            // Descriptor i must still be table row i when this runs. That holds while the list was
            // empty before the loop above and nothing has since inserted or removed an entry.
            for (var i = 0; i < ActivityButtons.Length; i++) screen.mActivityList[i].buttonName = StringZh.Txt(ActivityButtons[i].Key);
        };
        var grid = screen.mGrid!;
        grid.CellWidth = ActivityButtonWidth;
        grid.CellHeight = 130;
        // One line holds as many cells as the table has rows, so the three buttons stay side by
        // side and an added row widens the line instead of wrapping.
        grid.MaxPerLine = ActivityButtons.Length;

        var o = new SceneObject("ActivityButton", templates);
        o.AddComponent<TapArea>().Size = new Vector3(ActivityButtonWidth - 8, 124, 0);
        o.AddComponent<ButtonMessage>();
        var plate = kit.Panel(o.Transform, "Plate", Vector3.Zero, new Vector2(ActivityButtonWidth - 12, 124), "row");
        o.AddComponent<ButtonColor>().TweenTarget = plate.Object;
        // No sprite or atlas yet, as the template serves all activities. The size comes from the
        // scale set next, 84 by 84, the same as the descriptors' iconSize.
        var picture = kit.Sprite(o.Transform, "Icon", new Vector3(0, 14, 0), "", Vector2.One, null, SpriteKind.Simple, 12);
        picture.Transform.LocalScale = new Vector3(84, 84, 1);
        // the server names the activity
        InterfaceKit.OneLine(kit.Label(o.Transform, "Label", new Vector3(0, -44, 0), 22, "", InterfaceKit.Ink, kit.SmallFont), ActivityButtonWidth - 24);
        screen.mActivityTemplate = o;
    }

    /// <summary>A centred grant button whose look the screen greys while there is nothing left to grant.</summary>
    private static ImageButton GrantButton(InterfaceKit kit, Transform parent, Vector3 position, string key, SceneObject target, string method)
    {
        // The kit returns the button's label, so the button itself is reached through the label's
        // parent, and its background through the child named "Plate". Renaming that child in the
        // kit would break this lookup.
        var label = kit.Button(parent, "Grant", position, new Vector2(260, 80), InterfaceKit.Key(key), target, method, "button_medium", 32);
        var root = label.Transform.Parent!.Object;
        var image = root.AddComponent<ImageButton>();
        image.Target = root.Transform.Find("Plate")!.Object.GetComponent<Sprite>();
        // All four states use one sprite, so a change of state never swaps the picture and the
        // greyed look has to come from elsewhere.
        image.NormalSprite = image.HoverSprite = image.PressedSprite = image.DisabledSprite = "button_medium";
        return image;
    }

    /// <summary>
    /// Positions follow from the height, measured from the centre: at 520 the title sits at y 200
    /// and the close button at 220. The close click goes to the target's named method, so that
    /// method has to hide the panel.
    /// </summary>
    private static SceneObject GiftPanelFrame(InterfaceKit kit, Transform screen, string name, string titleKey, float height, SceneObject target, string close)
    {
        var panel = InterfaceKit.Node(screen, name, Vector3.Zero);
        panel.AddComponent<Panel>().Depth = 7;
        kit.Plate(panel.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.6f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(panel.Transform, "Frame", Vector3.Zero, new Vector2(500, height), "frame");
        kit.Label(panel.Transform, "Title", new Vector3(0, height / 2 - 60, 0), 38, InterfaceKit.Key(titleKey), InterfaceKit.Gold);
        kit.Button(panel.Transform, "Close", new Vector3(210, height / 2 - 40, 0), new Vector2(64, 64), "X", target, close, "button_small_gold", 30);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The outfit gift: the actress's three outfits, each marked once owned, and the button that gives all three.</summary>
    private static void BuildClothesGiftPanel(InterfaceKit kit, UIActivityViewController screen)
    {
        var o = screen.Object;
        var panel = GiftPanelFrame(kit, o.Transform, "ClothesGiftPanel", "UIActivityVC_ClothesTitle", 520, o, nameof(UIActivityViewController.CloseGiftPanle));
        screen.GiftPanle = panel;
        var text = kit.Label(panel.Transform, "Text", new Vector3(0, 130, 0), 26, InterfaceKit.Key("UIActivityVC_ClothesText"), InterfaceKit.Ink, kit.SmallFont);
        text.LineWidth = 420;
        var skins = InterfaceAtlases.Get("SkinIconAtlas");
        string[] icons = { "oressa_cloth_icon", "oressa_cloth3_Icon", "oressa_cloth4_icon" };
        for (var i = 0; i < icons.Length; i++)
        {
            // Centres the middle slot: i = 0, 1, 2 gives x = -145, 0, 145, which leaves 15 between
            // slots 130 wide.
            var x = (i - 1) * 145f;
            kit.Panel(panel.Transform, "Slot" + i, new Vector3(x, 0, 0), new Vector2(130, 150), "row");
            kit.Sprite(panel.Transform, "Outfit" + i, new Vector3(x, 5, 0), icons[i], new Vector2(110, 110), skins, SpriteKind.Simple, 12);
            var mark = InterfaceKit.Node(panel.Transform, "Owned" + i, new Vector3(x + 42, -52, 0));
            kit.Sprite(mark.Transform, "Tick", Vector3.Zero, "mewheckmark", new Vector2(48, 48), null, SpriteKind.Simple, 14);
            mark.SetActive(false);
            // The mark's index is the outfit's index in icons, and the screen's array must already
            // have room for all three.
            screen.HaveClothesMark[i] = mark;
        }
        screen.SureButton = GrantButton(kit, panel.Transform, new Vector3(0, -170, 0), "UIActivityVC_ClothesSure", o, nameof(UIActivityViewController.BuyClothesGiftSuccess));
    }

    /// <summary>The family gift: two or three prizes with their "owned" tips, the gift's title and dates, and the claim button.</summary>
    private static void BuildFamilyGiftPanel(InterfaceKit kit, UIActivityViewController screen)
    {
        var o = screen.Object;
        var panel = GiftPanelFrame(kit, o.Transform, "FamilyGiftPanel", "UIActivityVC_Gift", 540, o, nameof(UIActivityViewController.CloseFamilyGiftPanel));
        screen.m_FamilyGiftPanel = panel;
        screen.Atlases = new[]
        {
            InterfaceAtlases.Get("SlotAtlas"), InterfaceAtlases.Get("CharactersIconAtlas"), InterfaceAtlases.Get("ActivityAtlas"),
            InterfaceAtlases.Get("PropAtlas"), InterfaceAtlases.Get("InterfaceSecondHalf"),
        };
        (screen.m_TwoGiftRoot, screen.m_TwoGiftSprites, screen.m_TwoGiftTips, screen.m_TwoGiftAmounts) = FamilyPrizes(kit, panel.Transform, "Two", new[] { -90f, 90f });
        (screen.m_ThreeGiftRoot, screen.m_ThreeGiftSprites, screen.m_ThreeGiftTips, screen.m_ThreeGiftAmounts) = FamilyPrizes(kit, panel.Transform, "Three", new[] { -150f, 0f, 150f });
        // The two-prize layout stays active, so it is the one seen when the panel opens unless the
        // screen switches roots. Both are centred on the same spot and would overlap if shown
        // together.
        screen.m_ThreeGiftRoot.SetActive(false);
        screen.m_BuyFamilyGiftButton = GrantButton(kit, panel.Transform, new Vector3(0, -190, 0), "UIActivityVC_FamilyClaim", o, nameof(UIActivityViewController.BuyFamilyGiftSuccess));
    }

    /// <summary>
    /// Builds one slot per x position and returns parallel arrays, where index i in sprites, tips
    /// and amounts means the same slot.
    /// </summary>
    private static (SceneObject Root, Sprite?[] Sprites, SceneObject?[] Tips, Label?[] Amounts) FamilyPrizes(InterfaceKit kit, Transform parent, string name, float[] xs)
    {
        var root = InterfaceKit.Node(parent, name, new Vector3(0, 0, 0));
        var sprites = new Sprite?[xs.Length];
        var tips = new SceneObject?[xs.Length];
        var amounts = new Label?[xs.Length];
        for (var i = 0; i < xs.Length; i++)
        {
            kit.Panel(root.Transform, "Slot" + i, new Vector3(xs[i], 0, 0), new Vector2(140, 170), "row");
            var sprite = kit.Sprite(root.Transform, "Prize" + i, new Vector3(xs[i], 10, 0), "unknown", Vector2.One, null, SpriteKind.Simple, 12);
            // The sprite is made one unit in size and scaled to 120 by 120, so the scale alone
            // sets its drawn size.
            sprite.Transform.LocalScale = new Vector3(120, 120, 1);
            sprites[i] = sprite;
            var tip = InterfaceKit.Node(root.Transform, "Owned" + i, new Vector3(xs[i], -62, 0));
            kit.Plate(tip.Transform, "Band", InterfaceKit.Night with { A = 0.75f }, new Vector2(126, 34), false, 14);
            kit.Label(tip.Transform, "Text", Vector3.Zero, 22, InterfaceKit.Key("UIActivityVC_FamilyOwned"), InterfaceKit.Cream, kit.SmallFont).Depth = 15;
            tip.SetActive(false);
            tips[i] = tip;
            // Shares its position with the "owned" tip. At depth 13 it lies behind the tip's band
            // at 14 and text at 15, so a shown tip covers the amount.
            var amount = kit.Label(root.Transform, "Amount" + i, new Vector3(xs[i], -62, 0), 30, "", InterfaceKit.Ink);
            amount.Depth = 13;
            amounts[i] = amount;
        }
        return (root, sprites, tips, amounts);
    }
}
