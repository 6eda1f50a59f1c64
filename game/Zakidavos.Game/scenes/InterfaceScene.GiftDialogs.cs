/*
 * Builds three gift views: the year gift dialog, the newcomer popup and the update gift view. Each
 * build creates the controller component first, then the widgets, handing the controller those it
 * will change, and hides the result last. The year gift and newcomer controllers sit on the object
 * that is hidden, and both are returned to the caller. The update gift's controller sits on a
 * separate object and hides only its panel, so nothing is returned there.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class InterfaceScene
{
    /// <summary>The year gift's dialog: what it gives, the claim button, the flight of coins and gem, and the way to the pets.</summary>
    private static YearGiftDialog BuildYearGiftDialog(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("YearGiftDialog", parent);
        o.AddComponent<Panel>().Depth = 8;
        var dialog = o.AddComponent<YearGiftDialog>();
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.55f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(460, 520), "frame");
        kit.Label(o.Transform, "Title", new Vector3(0, 210, 0), 40, InterfaceKit.Key("YearGift_Title"), InterfaceKit.Gold);
        var text = kit.Label(o.Transform, "Text", new Vector3(0, 140, 0), 26, InterfaceKit.Key("YearGift_Text"), InterfaceKit.Ink, kit.SmallFont);
        text.LineWidth = 400;
        kit.Sprite(o.Transform, "Coins", new Vector3(-90, 30, 0), "store_coins_medium", new Vector2(110, 110), null, SpriteKind.Simple, 12);
        // The amount is read from the dialog component once, during the build, which is why the
        // component is added before the labels. Changing the field later does not change this
        // text.
        kit.Label(o.Transform, "CoinCount", new Vector3(-90, -40, 0), 30, "x" + dialog.yearGiftConis.ToString(System.Globalization.CultureInfo.InvariantCulture), InterfaceKit.Ink);
        kit.Sprite(o.Transform, "Gems", new Vector3(90, 30, 0), "store_gems_small", new Vector2(110, 110), null, SpriteKind.Simple, 12);
        kit.Label(o.Transform, "GemCount", new Vector3(90, -40, 0), 30, "x" + dialog.yearGiftDiamond.ToString(System.Globalization.CultureInfo.InvariantCulture), InterfaceKit.Ink);
        dialog.GetButtonLabel = kit.Button(o.Transform, "Get", new Vector3(0, -120, 0), new Vector2(260, 80), InterfaceKit.Key("YearGift_Claim"), o,
            nameof(YearGiftDialog.ClickGetYearGiftButton), "button_medium", 32);
        // The kit hands back the label, so the whole button is the label's parent and its
        // background is the child named "Plate". The dialog keeps all three so it can alter the
        // caption, the button and its look separately.
        dialog.GetButton = dialog.GetButtonLabel.Transform.Parent!.Object;
        dialog.GetButtonBg = dialog.GetButton.Transform.Find("Plate")!.Object.GetComponent<Sprite>();
        kit.Button(o.Transform, "Pets", new Vector3(0, -210, 0), new Vector2(260, 70), InterfaceKit.Key("YearGift_Pets"), o,
            nameof(YearGiftDialog.ClickGetPetButton), "button_small_gold", 28);
        kit.Button(o.Transform, "Close", new Vector3(190, 220, 0), new Vector2(64, 64), "X", o, nameof(YearGiftDialog.ClickCloseButton), "button_small_gold", 30);

        // the coins and the gem fly to the top bar's counters, shrinking and turning
        var effect = InterfaceKit.Node(o.Transform, "Effect", Vector3.Zero);
        // Marks the end of the flight with an empty node, centred horizontally and 40 below the
        // top edge, since y = 0 is the middle of the root.
        var target = InterfaceKit.Node(o.Transform, "EffectTarget", new Vector3(0, InterfaceKit.RootHeight / 2 - 40, 0));
        dialog.EffectTransform = target.Transform;
        dialog.EffectGift = effect;
        // Makes one flying picture with move, scale and turn tweens of equal length, 0.8 seconds,
        // so all three end together when started together.
        SceneObject Flyer(string name, string sprite, Vector3 from)
        {
            var s = kit.Sprite(effect.Transform, name, from, sprite, new Vector2(90, 90), null, SpriteKind.Simple, 30);
            var move = s.Object.AddComponent<TweenPosition>();
            move.From = from;
            move.Duration = 0.8f;
            var scale = s.Object.AddComponent<TweenScale>();
            scale.From = Vector3.One;
            scale.Duration = 0.8f;
            var turn = s.Object.AddComponent<TweenRotation>();
            turn.Duration = 0.8f;
            // Tweens would otherwise start running as soon as the picture is active. The loop goes
            // through the shared base type, so a further tween added above it is switched off as
            // well.
            foreach (var tween in s.Object.GetComponents<Tweener>()) tween.Enabled = false;
            return s.Object;
        }
        // Start points match the still coin and gem pictures above, so each flyer seems to leave
        // its own picture. Move them together.
        dialog.CoinEffect = Flyer("Coin", "store_coins_medium", new Vector3(-90, 30, 0));
        dialog.DiamondEffect = Flyer("Gem", "store_gems_small", new Vector3(90, 30, 0));
        // Both flyers are children of this node, so hiding or showing it acts on the pair.
        effect.SetActive(false);
        o.SetActive(false);
        return dialog;
    }

    /// <summary>The newcomer gift popup: what it gave, and a button that closes it.</summary>
    private static UINewUserGift BuildNewUserGift(InterfaceKit kit, Transform parent)
    {
        // Unlike the year gift dialog, this popup has no claim step and no separate close button:
        // OK is the only control.
        var o = new SceneObject("NewUserGift", parent);
        o.AddComponent<Panel>().Depth = 8;
        var gift = o.AddComponent<UINewUserGift>();
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.55f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(440, 420), "frame");
        kit.Label(o.Transform, "Title", new Vector3(0, 160, 0), 40, InterfaceKit.Key("NewUserGift_Title"), InterfaceKit.Gold);
        var text = kit.Label(o.Transform, "Text", new Vector3(0, 100, 0), 26, InterfaceKit.Key("NewUserGift_Text"), InterfaceKit.Ink, kit.SmallFont);
        text.LineWidth = 380;
        kit.Sprite(o.Transform, "Coins", new Vector3(-80, 10, 0), "store_coins_medium", new Vector2(100, 100), null, SpriteKind.Simple, 12);
        // The amounts belong to the type, not to an instance, so the text shows the same value the
        // type exposes to other code.
        kit.Label(o.Transform, "CoinCount", new Vector3(-80, -60, 0), 30, "x" + UINewUserGift.newUserGiftCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), InterfaceKit.Ink);
        kit.Sprite(o.Transform, "Gems", new Vector3(80, 10, 0), "store_gems_small", new Vector2(100, 100), null, SpriteKind.Simple, 12);
        kit.Label(o.Transform, "GemCount", new Vector3(80, -60, 0), 30, "x" + UINewUserGift.newUserGiftDiamond.ToString(System.Globalization.CultureInfo.InvariantCulture), InterfaceKit.Ink);
        kit.Button(o.Transform, "OK", new Vector3(0, -150, 0), new Vector2(240, 80), InterfaceKit.Key("NewUserGift_OK"), o, nameof(UINewUserGift.OnClickButton), "button_medium", 32);
        o.SetActive(false);
        return gift;
    }

    /// <summary>The update gift's view over the activities screen: the egg, the hammer, the dates and the one button.</summary>
    private static void BuildUpdateGiftView(InterfaceKit kit, Transform screen)
    {
        // the controller lives outside the screen so it exists before the screen is first shown
        var o = new SceneObject("UpdateGift");
        // Button callbacks below target this object and not the panel, because it stays active
        // while the panel is hidden. The controller reaches the panel only through viewPanel.
        var view = o.AddComponent<UIUpdateGiftViewController>();
        var panel = InterfaceKit.Node(screen, "UpdateGiftView", Vector3.Zero);
        panel.AddComponent<Panel>().Depth = 6;
        view.viewPanel = panel;
        kit.Plate(panel.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.55f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(panel.Transform, "Frame", Vector3.Zero, new Vector2(460, 560), "frame");
        view.infoLabel = kit.Label(panel.Transform, "Info", new Vector3(0, 200, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
        // Text of unknown length wraps at 400 and is cut with an ellipsis after two lines, which
        // keeps it from running down into the dates.
        view.infoLabel.LineWidth = 400;
        view.infoLabel.MaxLines = 2;
        view.infoLabel.Ellipsis = true;
        // The two dates are centred 240 apart and limited to 200 each, so they span -220 to -20
        // and 20 to 220: a gap of 40 between them, and both inside the frame, which is 460 wide.
        view.startTime = InterfaceKit.OneLine(kit.Label(panel.Transform, "Start", new Vector3(-120, 130, 0), 24, "", InterfaceKit.Dusk, kit.SmallFont), 200);
        view.EndTime = InterfaceKit.OneLine(kit.Label(panel.Transform, "End", new Vector3(120, 130, 0), 24, "", InterfaceKit.Dusk, kit.SmallFont), 200);
        var props = InterfaceAtlases.Get("PropModeAtlas");
        view.eggSprite = kit.Sprite(panel.Transform, "Egg", new Vector3(0, 0, 0), "randombox", new Vector2(180, 180), props, SpriteKind.Simple, 12);
        // Uses the same sprite as the whole egg, told apart by a wider, flatter shape (200 by 150
        // against 180 by 180) and a gold tint. It starts hidden so that only the whole egg shows.
        view.breakEggSprite = kit.Sprite(panel.Transform, "BrokenEgg", new Vector3(0, -10, 0), "randombox", new Vector2(200, 150), props, SpriteKind.Simple, 12);
        view.breakEggSprite.Color = InterfaceKit.Gold;
        view.breakEggSprite.Object.SetActive(false);
        // A plain white sprite tinted brown and stretched to 30 by 120 serves as the hammer. Depth
        // 13 puts it in front of both egg sprites at 12.
        view.hammerSprite = kit.Sprite(panel.Transform, "Hammer", new Vector3(110, 90, 0), "white", new Vector2(30, 120), null, SpriteKind.Simple, 13);
        view.hammerSprite.Color = new Color(0.55f, 0.35f, 0.2f, 1);
        // Turns the hammer 70 degrees about the z axis in 0.35 seconds. It is disabled here so the
        // swing waits until it is started.
        var swing = view.hammerSprite.Object.AddComponent<TweenRotation>();
        swing.From = Vector3.Zero;
        swing.To = new Vector3(0, 0, 70);
        swing.Duration = 0.35f;
        swing.Enabled = false;
        var sparks = InterfaceKit.Node(panel.Transform, "Sparks", Vector3.Zero);
        // Activating the node is not enough to show sparks, because play on activation is off: the
        // burst must also be started, and without looping it plays once for each start.
        view.particle = sparks.AddComponent<Zakidavos.Engine.Rendering.ParticleSystem>();
        view.particle.Looping = false;
        view.particle.PlayOnActivation = false;
        sparks.SetActive(false);
        // One button serves each stage of the gift, so its caption starts empty and the label is
        // handed to the view to fill.
        view.btnLabel = kit.Button(panel.Transform, "Button", new Vector3(0, -170, 0), new Vector2(280, 84), "", o, nameof(UIUpdateGiftViewController.OnButtonClick), "button_medium", 32);
        view.button = view.btnLabel.Transform.Parent!.Object.AddComponent<ImageButton>();
        kit.Button(panel.Transform, "Close", new Vector3(190, 240, 0), new Vector2(64, 64), "X", o, nameof(UIUpdateGiftViewController.CloseView), "button_small_gold", 30);
        // Hides the panel alone. Deactivating the controller's object as well would undo the
        // reason for keeping it outside the screen.
        panel.SetActive(false);
    }
}
