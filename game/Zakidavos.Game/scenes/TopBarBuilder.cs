/*
 * Builds the bar shown over the menu screens and returns its controller with the widget references
 * filled in. Besides the strip at the top, the same object carries the play button at the bottom
 * of the screen and the buff tip under the bar, so switching the bar off takes them along. The
 * controller is also stored in the UI manager, which is how other code reaches it. Counter and
 * Plus make the small right-aligned labels of the currency group.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The top bar over the menu screens: the back and play buttons, the title and the coin, gem and lives counters.</summary>
internal static class TopBarBuilder
{
    internal static UIPaperViewController BuildTopBar(InterfaceKit kit, UIManager ui, Transform parent)
    {
        var barObject = new SceneObject("TopBar", parent);
        barObject.AddComponent<Panel>().Depth = 10;
        var bar = barObject.AddComponent<UIPaperViewController>();
        ui.PaperVC = bar;

        var strip = InterfaceKit.Node(barObject.Transform, "Strip", Vector3.Zero);
        // The strip is 156 high and centred 78 below the top, so it spans 0 to -156. The gold edge
        // at local y -78 therefore lies exactly on its lower border; a new height means changing
        // all three numbers.
        InterfaceKit.AnchorTo(strip, AnchorSide.Top, new Vector2(0, -78));
        bar.background = kit.Plate(strip.Transform, "Background", InterfaceKit.Ink with { A = 0.94f }, new Vector2(InterfaceKit.RootHeight, 156), true);
        var edge = kit.Plate(strip.Transform, "Edge", InterfaceKit.Gold, new Vector2(InterfaceKit.RootHeight, 5), false, 1);
        edge.Transform.LocalPosition = new Vector3(0, -78, 0);
        bar.TitleLabel = kit.Label(strip.Transform, "Title", new Vector3(0, -44, 0), 42, "", InterfaceKit.Gold);

        var back = InterfaceKit.Node(barObject.Transform, "BackButton", Vector3.Zero);
        InterfaceKit.AnchorTo(back, AnchorSide.TopLeft, new Vector2(86, -42));
        // The kit hands back the button's label, not its object, which is why the object is
        // fetched by name on the next line. The name given here and the one in Find must agree, or
        // the lookup yields null and the build throws. No target is passed, so the button has no
        // action from this call.
        bar.BackButtonLabel = kit.Button(back.Transform, "Button", Vector3.Zero, new Vector2(148, 64), InterfaceKit.Key("UIViewController1"), null, "", "button_small_gold", 32);
        bar.BackButtonRoot = back.Transform.Find("Button")!.Object;
        bar.BackButtonRoot.AddComponent<EscToOnClick>();

        // the second row: the support id on the left, the promotion on the right, each shown by the screen it serves
        var support = InterfaceKit.Node(barObject.Transform, "SupportButton", Vector3.Zero);
        // The second row is centred at -122 and 54 high, covering -95 to -149. That clears the
        // first row, which ends at -74, and stays within the strip.
        InterfaceKit.AnchorTo(support, AnchorSide.TopLeft, new Vector2(86, -122));
        kit.Button(support.Transform, "Button", Vector3.Zero, new Vector2(148, 54), InterfaceKit.Key("UIPaperViewController_Support"), barObject,
            nameof(UIPaperViewController.OnSupport), "button_small_gold", 24);
        support.SetActive(false);
        bar.SupportButton = support;
        var promo = InterfaceKit.Node(barObject.Transform, "PromoButton", Vector3.Zero);
        InterfaceKit.AnchorTo(promo, AnchorSide.TopRight, new Vector2(-86, -122));
        bar.PromoButtonLabel = kit.Button(promo.Transform, "Button", Vector3.Zero, new Vector2(148, 54), InterfaceKit.Key("UIMainMenuViewController_2"), null, "",
            "button_medium", 26);
        // Here the inner button is stored and hidden, while the support entry above stores and
        // hides its outer node. Code that shows the promotion has to switch this inner object,
        // since the outer node stays active.
        bar.PromoButtonRoot = promo.Transform.Find("Button")!.Object;
        bar.PromoButtonLabelStartingX = 0f;
        bar.PromoButtonRoot.SetActive(false);

        // the random buff stone's rolled buff, under the bar while the prop store shows it
        var buff = InterfaceKit.Node(barObject.Transform, "BuffTip", Vector3.Zero);
        InterfaceKit.AnchorTo(buff, AnchorSide.Top, new Vector2(0, -196));
        // Centred at -196 and 70 high, the tip starts at -161, five units under the strip. The
        // background has depth 20 and the icon and text 22, so they draw over it. The three parts
        // are hidden one by one below while the holder stays active, so showing the tip means
        // activating all three.
        bar.buffBG = kit.Sprite(buff.Transform, "Background", Vector3.Zero, "row", new Vector2(440, 70), null, SpriteKind.Sliced, 20);
        bar.buffName = kit.Sprite(buff.Transform, "Icon", new Vector3(-180, 0, 0), "", new Vector2(56, 56), null, SpriteKind.Simple, 22);
        bar.buffInfo = kit.Label(buff.Transform, "Info", new Vector3(30, 0, 0), 24, "", InterfaceKit.Ink, kit.SmallFont);
        bar.buffInfo.LineWidth = 340;
        bar.buffInfo.Depth = 22;
        foreach (var part in new[] { bar.buffBG.Object, bar.buffName.Object, bar.buffInfo.Object }) part.SetActive(false);

        var counters = InterfaceKit.Node(barObject.Transform, "Counters", Vector3.Zero);
        InterfaceKit.AnchorTo(counters, AnchorSide.TopRight, new Vector2(-14, -20));
        bar.SpecialCurrencyIcon = kit.Icon(counters.Transform, "GemIcon", "gem", 46);
        // Both counter labels start at x 0 and the icons get no position here, so this method
        // leaves the horizontal spacing of the group open.
        bar.SpecialCurrencyLabel = Counter(kit, counters.Transform, "GemLabel");
        bar.CurrencyIcon = kit.Icon(counters.Transform, "CoinIcon", "coin", 46);
        bar.CurrencyLabel = Counter(kit, counters.Transform, "CoinLabel");
        bar.m_gemPlusLabel = Plus(kit, counters.Transform, "GemPlus");
        bar.m_coinPlusLabel = Plus(kit, counters.Transform, "CoinPlus");
        // The tap area and its message sit on the group node, so coins, gems and plus signs act as
        // one button that calls OnGoToStore. No size is set here.
        bar.m_storeButton = counters.AddComponent<TapArea>();
        counters.AddComponent<ButtonMessage>().SetCallback(barObject, "OnGoToStore");
        bar.CurrencySlider = new SceneObject("CoinCountUp", counters.Transform).AddComponent<Slider>();
        bar.SpecialCurrencySlider = new SceneObject("GemCountUp", counters.Transform).AddComponent<Slider>();

        var play = InterfaceKit.Node(barObject.Transform, "PlayButton", Vector3.Zero);
        InterfaceKit.AnchorTo(play, AnchorSide.Bottom, new Vector2(0, 92));
        bar.playButtonLabel = kit.Button(play.Transform, "Button", Vector3.Zero, new Vector2(380, 116), InterfaceKit.Key("UIMainMenuViewController_3"), null, "", "button_medium", 56);
        bar.PlayButtonRoot = play.Transform.Find("Button")!.Object;

        bar.IAPStoreVC = null;
        return bar;
    }

    /// <summary>
    /// The top-right pivot fixes the right edge of the text, so a longer number grows to the left
    /// and not over the screen edge.
    /// </summary>
    private static Label Counter(InterfaceKit kit, Transform parent, string name)
    {
        var label = kit.Label(parent, name, new Vector3(0, -8, 0), 32, "0", InterfaceKit.Cream);
        label.Pivot = Pivot.TopRight;
        return label;
    }

    private static Label Plus(InterfaceKit kit, Transform parent, string name)
    {
        var label = kit.Label(parent, name, new Vector3(0, -26, 0), 26, "+", new Color(0.45f, 0.9f, 0.45f, 1f));
        label.Pivot = Pivot.TopRight;
        label.Depth = 30;
        return label;
    }
}
