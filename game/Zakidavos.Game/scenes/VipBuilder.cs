using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Content;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The membership screen and the skin boxes of the character cards.</summary>
internal static class VipBuilder
{
    /// <summary>The VIP screen with its portal switch and name-frame box template, and the frame panel of the character screen.</summary>
    internal static void BuildVip(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        var o = new SceneObject("Vip", parent);
        var vip = o.AddComponent<UIVipViewController>();
        vip.paperViewController = bar;
        vip.previousViewController = ui.journalVC;
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var body = InterfaceKit.Node(o.Transform, "Body", Vector3.Zero);
        InterfaceKit.AnchorTo(body, AnchorSide.Center, new Vector2(0, 40));
        kit.Panel(body.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 60, 520), "panel");
        var halo = kit.Sprite(body.Transform, "Halo", new Vector3(0, 130, 0), "icon_power_background", new Vector2(200, 200), null, SpriteKind.Simple, 6);
        halo.Color = new Color(1f, 0.9f, 0.7f, 1f);
        kit.Sprite(body.Transform, "Emblem", new Vector3(0, 130, 0), "kuang_vip", new Vector2(160, 160), InterfaceAtlases.Get("FrameAtlas"), SpriteKind.Simple, 7);
        kit.Label(body.Transform, "Title", new Vector3(0, 10, 0), 40, InterfaceKit.Key("UIVip_Title"), InterfaceKit.Gold);
        var line = kit.Label(body.Transform, "Text", new Vector3(0, -60, 0), 28, InterfaceKit.Key("UIVip_Text"), InterfaceKit.Ink, kit.SmallFont);
        line.LineWidth = InterfaceKit.LayoutWidth - 140;
        vip.mButtonLabel = kit.Button(body.Transform, "Portal", new Vector3(0, -170, 0), new Vector2(340, 84), InterfaceKit.Key("UIVip_state_2"), o,
            nameof(UIVipViewController.OnClickcVIP), "button_medium", 32);
        vip.SkinBoxTemplate = SkinBoxTemplate(kit, o.Transform);
        ui.vipVC = vip;
        if (ui.characterSelectVC is { } select) BuildSkinBoxPanel(kit, select);
        // a small crown on the main menu's character card opens the screen
        if (ui.journalVC is { } menu && menu.Transform.Find("CharacterCard") is { } card)
        {
            kit.Button(card, "Vip", new Vector3(210, 46, 0), new Vector2(76, 76), "", menu.Object, nameof(UIMainMenuViewController.OnVip), "button_small_gold", 26);
            kit.Sprite(card.Find("Vip")!, "Icon", Vector3.Zero, "kuang_vip", new Vector2(60, 60), InterfaceAtlases.Get("FrameAtlas"), SpriteKind.Simple, 15);
        }
    }

    // One frame: its icon and name, its time left and the wear button. A plain box, so that a match frame shows
    // the days it has left and only the VIP frame reads as permanent.
    private static BaseSkinBox SkinBoxTemplate(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("SkinBoxTemplate", parent);
        var box = o.AddComponent<BaseSkinBox>();
        kit.Panel(o.Transform, "Back", Vector3.Zero, new Vector2(520, 110), "panel");
        box.spriteIcon = kit.Sprite(o.Transform, "Icon", new Vector3(-200, 0, 0), "icon_vipkuang", new Vector2(88, 88), InterfaceAtlases.Get("FrameAtlas"), SpriteKind.Simple, 12);
        box.SkinNameLabel = kit.Label(o.Transform, "Name", new Vector3(-140, 20, 0), 30, "", InterfaceKit.Ink);
        box.SkinNameLabel.Pivot = Pivot.Left;
        box.etLabel = kit.Label(o.Transform, "Time", new Vector3(-140, -22, 0), 24, "", InterfaceKit.Dusk, kit.SmallFont);
        box.etLabel.Pivot = Pivot.Left;
        box.buttonLabel = kit.Button(o.Transform, "Wear", new Vector3(170, 0, 0), new Vector2(150, 70), InterfaceKit.Key("UIVip_label_3"), o, nameof(BaseSkinBox.OnSkin), "button_medium", 28);
        box.buttonSprite = box.buttonLabel.Transform.Parent!.Find("Plate")?.Object.GetComponent<Sprite>();
        // The wear button's caption fonts, to wear and on the worn frame's "take off". Both are the outlined face:
        // the plain small one is lost on the gold plate of the worn frame; the caption's size tells them apart.
        box.font46 = InterfaceFonts.Get("font46") ?? kit.Font;
        box.font28 = box.font46;
        box.atla = new Atlas?[] { InterfaceAtlases.Get("FrameAtlas"), kit.Atlas, kit.Atlas };
        o.SetActive(false);
        return box;
    }

    private static void BuildSkinBoxPanel(InterfaceKit kit, UICharacterSelectViewController select)
    {
        var open = InterfaceKit.Node(select.Transform, "SkinBoxButton", Vector3.Zero);
        InterfaceKit.AnchorTo(open, AnchorSide.TopRight, new Vector2(-60, -215));
        kit.Button(open.Transform, "Button", Vector3.Zero, new Vector2(96, 96), "", select.Object, nameof(UICharacterSelectViewController.SkinBoxBack), "button_small_gold", 24);
        kit.Sprite(open.Transform.Find("Button")!, "Icon", Vector3.Zero, "kuang_vip", new Vector2(72, 72), InterfaceAtlases.Get("FrameAtlas"), SpriteKind.Simple, 15);
        select.skinBoxBack ??= open;

        var o = InterfaceKit.Node(select.Transform, "VIPSkinBoxPanel", Vector3.Zero);
        InterfaceKit.AnchorTo(o, AnchorSide.Center, new Vector2(0, 40));
        o.AddComponent<Panel>().Depth = 10;
        var panel = o.AddComponent<VIPSkinBoxPanel>();
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(580, 760), "panel");
        var grid = InterfaceKit.Node(o.Transform, "Grid", new Vector3(0, 290, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        grid.CellHeight = 122;
        panel.skinBoxGrid = grid;
        select.vipSkinBoxPanel = panel;
        if (select.vipTips == null)
        {
            var tips = kit.Label(o.Transform, "VipTips", new Vector3(0, -326, 0), 26, InterfaceKit.Key("UIVip_Tips"), InterfaceKit.Dusk, kit.SmallFont);
            tips.LineWidth = 520;
            select.vipTips = tips.Object;
            tips.Object.SetActive(false);
        }
        o.SetActive(false);
    }
}
