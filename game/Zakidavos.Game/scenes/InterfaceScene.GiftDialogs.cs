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
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.55f), new Vector2(RootHeight * 1.2f, RootHeight), true, -5);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(460, 520), "frame");
        kit.Label(o.Transform, "Title", new Vector3(0, 210, 0), 40, InterfaceKit.Key("YearGift_Title"), InterfaceKit.Gold);
        var text = kit.Label(o.Transform, "Text", new Vector3(0, 140, 0), 26, InterfaceKit.Key("YearGift_Text"), InterfaceKit.Ink, kit.SmallFont);
        text.LineWidth = 400;
        kit.Sprite(o.Transform, "Coins", new Vector3(-90, 30, 0), "store_coins_medium", new Vector2(110, 110), null, SpriteKind.Simple, 12);
        kit.Label(o.Transform, "CoinCount", new Vector3(-90, -40, 0), 30, "x" + dialog.yearGiftConis.ToString(System.Globalization.CultureInfo.InvariantCulture), InterfaceKit.Ink);
        kit.Sprite(o.Transform, "Gems", new Vector3(90, 30, 0), "store_gems_small", new Vector2(110, 110), null, SpriteKind.Simple, 12);
        kit.Label(o.Transform, "GemCount", new Vector3(90, -40, 0), 30, "x" + dialog.yearGiftDiamond.ToString(System.Globalization.CultureInfo.InvariantCulture), InterfaceKit.Ink);
        dialog.GetButtonLabel = kit.Button(o.Transform, "Get", new Vector3(0, -120, 0), new Vector2(260, 80), InterfaceKit.Key("YearGift_Claim"), o,
            nameof(YearGiftDialog.ClickGetYearGiftButton), "button_medium", 32);
        dialog.GetButton = dialog.GetButtonLabel.Transform.Parent!.Object;
        dialog.GetButtonBg = dialog.GetButton.Transform.Find("Plate")!.Object.GetComponent<Sprite>();
        kit.Button(o.Transform, "Pets", new Vector3(0, -210, 0), new Vector2(260, 70), InterfaceKit.Key("YearGift_Pets"), o,
            nameof(YearGiftDialog.ClickGetPetButton), "button_small_gold", 28);
        kit.Button(o.Transform, "Close", new Vector3(190, 220, 0), new Vector2(64, 64), "X", o, nameof(YearGiftDialog.ClickCloseButton), "button_small_gold", 30);

        // the coins and the gem fly to the top bar's counters, shrinking and turning
        var effect = InterfaceKit.Node(o.Transform, "Effect", Vector3.Zero);
        var target = InterfaceKit.Node(o.Transform, "EffectTarget", new Vector3(0, RootHeight / 2 - 40, 0));
        dialog.EffectTransform = target.Transform;
        dialog.EffectGift = effect;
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
            foreach (var tween in s.Object.GetComponents<Tweener>()) tween.Enabled = false;
            return s.Object;
        }
        dialog.CoinEffect = Flyer("Coin", "store_coins_medium", new Vector3(-90, 30, 0));
        dialog.DiamondEffect = Flyer("Gem", "store_gems_small", new Vector3(90, 30, 0));
        effect.SetActive(false);
        o.SetActive(false);
        return dialog;
    }
}
