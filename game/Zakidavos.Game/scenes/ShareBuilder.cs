/*
 * Builds the share dialog and the offline tip in code and returns each one's controller component
 * with its fields filled in. BuildShareDialog lays three groups under one object, the run's
 * summary, the picture area and the link controls, and leans on the small helpers for text lines
 * and channel buttons. The dialog's buttons start without a target: BindToResults hangs a hook
 * object under each, and the hook reads ui.postGameVC when it runs, not while the dialog is being
 * built. Both builders switch their root object off before returning, so whoever shows the dialog
 * or the tip has to activate it.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Scenes;

/// <summary>The share dialog of the results and the offline tip.</summary>
internal static class ShareBuilder
{
    // The results screen's share dialog: the run's summary beside the picture area, or the link-share controls.
    internal static UIShareDialog BuildShareDialog(InterfaceKit kit, UIManager ui, Transform parent)
    {
        var o = new SceneObject("ShareDialog", parent);
        o.AddComponent<Panel>().Depth = 20;
        var share = o.AddComponent<UIShareDialog>();
        // The veil is at depth 1 and the frame at 2, so the frame is drawn over it; the 0.6 alpha
        // lets the screen behind show through.
        kit.Plate(o.Transform, "Veil", InterfaceKit.Night with { A = 0.6f }, new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, 1);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(560, 780), "panel").Depth = 2;
        kit.Label(o.Transform, "Title", new Vector3(0, 330, 0), 40, InterfaceKit.Key("UIShareDialog_Title"), InterfaceKit.Ink, kit.BigFont);
        // The three bands meet at 10000 and 50000, and each of those scores is both the end of one
        // band and the start of the next, so the reader of the list decides where it falls. The
        // last band runs to int.MaxValue, which leaves no score from 0 up without a band.
        share.orShareInfoRangeList.Add(new ORShareInfoRange { mStartScore = 0, mEndScore = 10000 });
        share.orShareInfoRangeList.Add(new ORShareInfoRange { mStartScore = 10000, mEndScore = 50000 });
        share.orShareInfoRangeList.Add(new ORShareInfoRange { mStartScore = 50000, mEndScore = int.MaxValue });

        // the run's summary on the left half
        var summary = InterfaceKit.Node(o.Transform, "NormalShare", new Vector3(-130, 90, 0));
        share.NormalShare = summary.Transform;
        // The picture keeps above a death message of two lines.
        share.deathSprite = kit.Sprite(summary.Transform, "Death", new Vector3(0, 146, 0), "eaten", new Vector2(130, 130), ui.DeathMaster, SpriteKind.Simple, 8);
        // Depth 9 puts the star over the picture at depth 8, and (60, 193) is close to the
        // picture's upper right corner at (65, 211).
        share.newState = kit.Sprite(summary.Transform, "NewBest", new Vector3(60, 193, 0), "star2", new Vector2(56, 56), null, SpriteKind.Simple, 9).Transform;
        // Heights count from the summary node, which is itself at y 90, so the score line at 5
        // stands at 95 in the dialog. From the distance row down to the coin percentage the step
        // is 40, from -40 to -200; a new line means moving the balances at -245 too.
        share.deathMessage = SummaryLine(kit, summary.Transform, "DeathMessage", 55, 22, InterfaceKit.Dusk);
        share.currentScore = SummaryLine(kit, summary.Transform, "Score", 5, 36, InterfaceKit.Ink);
        share.currentDistanct = SummaryRow(kit, summary.Transform, "Distance", -40, "RunScreens_Distance");
        share.currenConins = SummaryRow(kit, summary.Transform, "Coins", -80, "RunScreens_Coins");
        share.currentJiacheng = SummaryRow(kit, summary.Transform, "Multiplier", -120, "RunScreens_RunnerMultiplier");
        share.currentPetJiacheng = SummaryRow(kit, summary.Transform, "PetMultiplier", -160, "RunScreens_PetMultiplier");
        share.CoinPercentLabel = SummaryLine(kit, summary.Transform, "CoinPercent", -200, 22, InterfaceKit.Dusk);
        // Both icons and both counts hang from one node, so the dialog can move or hide the
        // balances together through coinsParent.
        var balances = InterfaceKit.Node(summary.Transform, "Balances", new Vector3(0, -245, 0));
        share.coinsParent = balances.Transform;
        kit.Sprite(balances.Transform, "CoinIcon", new Vector3(-70, 0, 0), "coin", new Vector2(34, 34), null, SpriteKind.Simple, 8);
        share.coins = kit.Label(balances.Transform, "CoinCount", new Vector3(-30, 0, 0), 24, "0", InterfaceKit.Ink, kit.SmallFont);
        kit.Sprite(balances.Transform, "GemIcon", new Vector3(30, 0, 0), "gem", new Vector2(34, 34), null, SpriteKind.Simple, 8);
        share.dimons = kit.Label(balances.Transform, "GemCount", new Vector3(70, 0, 0), 24, "0", InterfaceKit.Ink, kit.SmallFont);

        // the picture area on the right half: the celebrity picture with the score on it, or the plain card
        var image = InterfaceKit.Node(o.Transform, "ImageShare", Vector3.Zero);
        share.ImageShare = image.Transform;
        var oressa = InterfaceKit.Node(image.Transform, "OressaAnchor", Vector3.Zero);
        // The picture, the plain card and the spinner are anchored with the same offset, (130,
        // 110), so they take the same place and one can stand in for another. Move them together.
        share.OressaAnchor = InterfaceKit.AnchorTo(oressa, AnchorSide.Center, new Vector2(130, 110));
        share.OressaPic = InterfaceKit.Node(oressa.Transform, "Picture", Vector3.Zero);
        // No image is set here, the widget only gets its size and depth; 240 by 320 matches the
        // plain card below.
        share.orTex = share.OressaPic.AddComponent<TextureWidget>();
        share.orTex.Size = new Vector2(240, 320);
        share.orTex.Depth = 6;
        share.orScore = kit.Label(oressa.Transform, "Score", new Vector3(0, -130, 0), 34, "", InterfaceKit.Gold, kit.BigFont);
        var plain = InterfaceKit.Node(image.Transform, "NormalAnchor", Vector3.Zero);
        share.NormalAnchor = InterfaceKit.AnchorTo(plain, AnchorSide.Center, new Vector2(130, 110));
        kit.Panel(plain.Transform, "Card", Vector3.Zero, new Vector2(240, 320), "frame").Depth = 5;
        kit.Label(plain.Transform, "Name", new Vector3(0, 40, 0), 40, InterfaceKit.Key("UIIdolMenuViewController_Title"), InterfaceKit.Gold, kit.BigFont).LineWidth = 220;
        kit.Label(plain.Transform, "Tagline", new Vector3(0, -60, 0), 24, InterfaceKit.Key("UIIdolMenuViewController_Tagline"), InterfaceKit.Dusk, kit.SmallFont).LineWidth = 220;
        var loading = InterfaceKit.Node(image.Transform, "LoadingAnchor", Vector3.Zero);
        share.LoadingAnchor = InterfaceKit.AnchorTo(loading, AnchorSide.Center, new Vector2(130, 110));
        // Depth 9 keeps the spinner over the picture at 6 and the card at 5. The dialog gets its
        // transform, not the sprite, which is enough to turn it.
        share.LoadingTexture = kit.Sprite(loading.Transform, "Spinner", Vector3.Zero, "icon_power_background", new Vector2(90, 90), null, SpriteKind.Simple, 9).Transform;
        loading.SetActive(false);
        // the image channels: each share also pays the day's share prize
        share.WeiboBtn = ChannelButton(kit, image.Transform, "WeiboButton", new Vector3(-130, -300, 0), "UIShareDialog_Weibo", ui, nameof(UIPostGameViewController.OnSinaShare));
        share.WeixinBtn = ChannelButton(kit, image.Transform, "WeixinButton", new Vector3(130, -300, 0), "UIShareDialog_Weixin", ui, nameof(UIPostGameViewController.OnShareWeixin));

        // the link layout: only the two link channels
        var link = InterfaceKit.Node(o.Transform, "LinkShare", Vector3.Zero);
        share.LinkShare = link.Transform;
        kit.Label(link.Transform, "Text", new Vector3(0, 120, 0), 30, InterfaceKit.Key("UIShareDialog_LinkText"), InterfaceKit.Ink).LineWidth = 460;
        // The returned buttons are dropped here, since the dialog has fields for the two image
        // channels but is given none for the link channels.
        ChannelButton(kit, link.Transform, "WeiboLinkButton", new Vector3(0, 0, 0), "UIShareDialog_Weibo", ui, nameof(UIPostGameViewController.OnSinaShareLink));
        ChannelButton(kit, link.Transform, "WeixinLinkButton", new Vector3(0, -110, 0), "UIShareDialog_Weixin", ui, nameof(UIPostGameViewController.OnShareWeixinLink));
        // The link group starts off and the image group on, so the two layouts don't overlap when
        // the dialog first opens.
        link.SetActive(false);

        var close = kit.Button(o.Transform, "Close", new Vector3(230, 340, 0), new Vector2(70, 64), "X", null, "", "button_small_gold", 32);
        // The button kit returns a part inside the button, while the message component sits on
        // that part's parent. The button was made with a null target, and its real one comes from
        // the hook.
        BindToResults(ui, close.Transform.Parent!.Object.GetComponent<ButtonMessage>()!, nameof(UIPostGameViewController.CloseShareDialog));
        o.SetActive(false);
        return share;
    }

    /// <summary>
    /// Makes one centred line of the summary, empty until the dialog fills it in. Sizes under 30
    /// take the small font, so 22 does and 36 does not; for the larger ones null leaves the font to
    /// the kit.
    /// </summary>
    private static Label SummaryLine(InterfaceKit kit, Transform parent, string name, float y, float size, Color color)
    {
        var label = kit.Label(parent, name, new Vector3(0, y, 0), size, "", color, size < 30 ? kit.SmallFont : null);
        // The column is centred at x -130, so a width of 250 reaches from -255 to -5 and stays
        // clear of the picture, whose left edge is at 10.
        label.LineWidth = 250;
        return label;
    }

    // A caption on the left of the column, its value on the right.
    private static Label SummaryRow(InterfaceKit kit, Transform parent, string name, float y, string key)
    {
        // The caption's left edge is fixed at -115 and the value's right edge at 115, so a longer
        // number grows to the left, towards the caption. Only the value is returned, because the
        // caption's text is settled by its key.
        kit.Label(parent, name + "Caption", new Vector3(-115, y, 0), 22, InterfaceKit.Key(key), InterfaceKit.Dusk, kit.SmallFont).Pivot = Pivot.Left;
        var value = kit.Label(parent, name, new Vector3(115, y, 0), 26, "", InterfaceKit.Ink);
        value.Pivot = Pivot.Right;
        return value;
    }

    /// <summary>
    /// Makes a button that sends two messages per click, shareGift and then the channel's own
    /// method. It does so with two ButtonMessage components on the same object: the one the kit
    /// made and a second added after it, so their order must be kept.
    /// </summary>
    private static ImageButton ChannelButton(InterfaceKit kit, Transform parent, string name, Vector3 position, string key, UIManager ui, string method)
    {
        kit.Button(parent, name, position, new Vector2(240, 84), InterfaceKit.Key(key), null, "", "button_medium", 30);
        // The button's root is found by its name under the parent, so names have to be unique
        // within a group.
        var root = parent.Find(name)!.Object;
        // the prize first: a link share closes the dialog, after which the button sends nothing more
        BindToResults(ui, root.GetComponent<ButtonMessage>()!, nameof(UIPostGameViewController.shareGift));
        BindToResults(ui, root.AddComponent<ButtonMessage>(), method);
        var button = root.AddComponent<ImageButton>();
        button.Target = root.Transform.Find("Plate")!.Object.GetComponent<Sprite>();
        // One sprite name serves the three states, so the plate looks the same at rest, hovered
        // and pressed.
        button.NormalSprite = button.HoverSprite = button.PressedSprite = "button_medium";
        return button;
    }

    // The results screen is built with the run, after the interface: its buttons are pointed at it once it exists.
    private static void BindToResults(UIManager ui, ButtonMessage message, string method) =>
        new SceneObject("BindShare", message.Transform).AddComponent<SceneCreatedHook>().Action = () => message.SetCallback(ui.postGameVC?.Object, method);

    /// <summary>
    /// Shared by the tip's anchor, background and text width. The anchor's x is 440 / 2 - 151 = 69,
    /// which puts the band's left edge 151 left of the middle whatever the width is.
    /// </summary>
    private static readonly Vector2 OfflineTipSize = new(440, 88);

    /// <summary>The fading tip over everything, hidden until something shows it.</summary>
    internal static UIOfflineTip BuildOfflineTip(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("OfflineTip", parent);
        // Depth 90 against the share dialog's 20 keeps the tip in front of it.
        o.AddComponent<Panel>().Depth = 90;
        var tip = o.AddComponent<UIOfflineTip>();
        var node = InterfaceKit.Node(o.Transform, "Band", Vector3.Zero);
        // on the title, in the open space right of the Events icon between the entries row and the championship
        // buttons: every one of them hangs from the top edge, so it stays clear at any window height
        InterfaceKit.AnchorTo(node, AnchorSide.Top, new Vector2(OfflineTipSize.X / 2 - 151, -404));
        tip.background = new SceneObject("Background", node.Transform).AddComponent<TextureWidget>();
        tip.background.Image = LoadingArt.Backdrop;
        tip.background.Color = InterfaceKit.Night;
        tip.background.Size = OfflineTipSize;
        tip.background.Depth = 1;
        tip.tipLabel = kit.Label(node.Transform, "Text", Vector3.Zero, 26, "", Color.White, kit.SmallFont);
        // 440 - 30 = 410, which leaves 15 free on each side of the text.
        tip.tipLabel.LineWidth = OfflineTipSize.X - 30;
        o.SetActive(false);
        return tip;
    }
}
