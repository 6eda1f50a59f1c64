/*
 * Builds the gift dialogs of the title screen and the button that leads to them.
 * BuildKitGiftDialogs makes two package dialogs of the same layout and then the chooser, which is
 * handed both. BuildKitGifts adds the title's package button, hidden at first, and registers a
 * template for the firecracker dialog, which is therefore built on demand and not together with
 * the title. DialogFrame gives the package dialogs and the chooser their common dim, frame and
 * heading, while the firecracker dialog builds its own. The depth, offset and dim colour are
 * shared constants, so changing one of them affects all these dialogs.
 */
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

// The platform kit's gift activities on the title: the two gift-package dialogs, their chooser and the title's
// package button; and the firecracker activity's dialog, made from a template each time its icon is tapped.
public static partial class InterfaceScene
{
    /// <summary>
    /// The alpha of 0.6 lets the title show through behind an open dialog.
    /// </summary>
    private static readonly Color DialogDim = new(0.03f, 0.02f, 0.08f, 0.6f);

    /// <summary>
    /// The base of a small stack: the package dialogs use 8, the chooser 9 and the firecracker
    /// dialog 10, so their panels do not share a depth when they overlap.
    /// </summary>
    private const int TitleDialogDepth = 8;

    /// <summary>
    /// Dialog contents move down by 120. A dim that sits under a moved node has to take the
    /// opposite offset.
    /// </summary>
    private const float TitleDialogY = -120f;

    /// <summary>The package dialogs and their chooser sit in the dialog layer, over the title's scrolling notice.</summary>
    private static void BuildKitGiftDialogs(InterfaceKit kit, UIIdolMenuViewController title, Transform dialogs)
    {
        // Both package dialogs must exist before the chooser is built, because it receives them as
        // arguments. They differ here in name alone.
        title.TxPackageDialog = BuildTxPackageDialog(kit, dialogs, "TxPackageDialog");
        title.TxPackageDialog2 = BuildTxPackageDialog(kit, dialogs, "TxPackageDialog2");
        title.TxGiftDlg = BuildTxGiftChooser(kit, dialogs, title.TxPackageDialog, title.TxPackageDialog2);
    }

    internal static void BuildKitGifts(InterfaceKit kit, UIIdolMenuViewController title, Transform buttons)
    {
        var o = title.Object;

        // left of the play button, where the icons of the corners do not reach
        var button = InterfaceKit.Node(buttons, "TxGiftPackage", Vector3.Zero);
        // The button hangs from the lower left corner, so it keeps its distance to that corner on
        // views of different shape.
        InterfaceKit.AnchorTo(button, AnchorSide.BottomLeft, new Vector2(58, 262));
        // The extra 30 is split above and below. With an icon size of 100, for example, the area
        // reaches 65 below the centre and the caption band runs from 37 to 67, so a tap on the
        // caption counts too.
        button.AddComponent<TapArea>().Size = new Vector3(TitleMenuBuilder.ActivityIconSize, TitleMenuBuilder.ActivityIconSize + 30, 0);
        button.AddComponent<ButtonMessage>().SetCallback(o, nameof(UIIdolMenuViewController.OnTxGiftButton));
        var picture = kit.Sprite(button.Transform, "Icon", Vector3.Zero, "act_gift", new Vector2(TitleMenuBuilder.ActivityIconSize - 8, TitleMenuBuilder.ActivityIconSize - 8),
            InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 14);
        // The press tints the picture alone; the caption and its band keep their colours.
        button.AddComponent<ButtonColor>().TweenTarget = picture.Object;
        // Depth 15 puts the band over the picture at 14 and under the caption at 16.
        var band = kit.Sprite(button.Transform, "CaptionBack", new Vector3(0, -TitleMenuBuilder.ActivityIconSize / 2 - 2, 0), "white", new Vector2(TitleMenuBuilder.ActivityIconSize, 30), null, SpriteKind.Simple, 15);
        band.Color = InterfaceKit.Night with { A = 0.7f };
        kit.Label(button.Transform, "Caption", new Vector3(0, -TitleMenuBuilder.ActivityIconSize / 2 - 2, 0), 24, InterfaceKit.Key("UIIdolMenuViewController_TxGift"), InterfaceKit.Cream, kit.SmallFont).Depth = 16;
        // Hidden from the start; the title gets the reference below and can show the button
        // through it.
        button.SetActive(false);
        title.TXGiftPackageButton = button;

        // The shared constant keeps the registered name equal to the one used for loading. The
        // factory holds on to the kit and runs when a dialog is made, not here.
        Resources.Register(ActivityIcoManager.MatchGiftDialogResource, new Template("UIMatchGiftDialog", () => BuildMatchGiftDialog(kit)));
    }

    /// <summary>
    /// Returns the dialog's root, to which the caller adds its own component. Button presses are
    /// sent to that root, so the component has to sit there and not on a child.
    /// </summary>
    private static SceneObject DialogFrame(InterfaceKit kit, Transform parent, string name, string titleKey, Vector2 size, int depth)
    {
        // low enough to clear the title's scrolling notice, which draws over every layer; the dim still covers the view
        var o = InterfaceKit.Node(parent, name, new Vector3(0, TitleDialogY, 0));
        o.AddComponent<Panel>().Depth = depth;
        // The root stands at -120, so a local Y of 120 brings the dim back to 0, centred on the
        // view.
        kit.Plate(o.Transform, "Dim", DialogDim, new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5).Transform.LocalPosition = new Vector3(0, -TitleDialogY, 0);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, size, "frame");
        // The heading stays 60 below the upper edge whatever the height: with a height of 470 it
        // stands at 235 - 60 = 175.
        kit.Label(o.Transform, "Title", new Vector3(0, size.Y / 2 - 60, 0), 40, InterfaceKit.Key(titleKey), InterfaceKit.Gold);
        return o;
    }

    /// <summary>One kit gift-package dialog: the won prize's two items with their amounts and the claim, or the no-prize page.</summary>
    private static UITxPackageDialog BuildTxPackageDialog(InterfaceKit kit, Transform parent, string name)
    {
        var o = DialogFrame(kit, parent, name, "UITxPackageDialog_Title", new Vector2(460, 470), TitleDialogDepth);
        var dialog = o.AddComponent<UITxPackageDialog>();
        dialog.MoneyAtals = InterfaceAtlases.Get("InterfaceSecondHalf");
        dialog.PropAtals = InterfaceAtlases.Get("PropAtlas");
        // The button reaches x 222 and y 227, 8 inside the frame's edges at 230 and 235. The
        // chooser's lower frame needs a lower Y for the same margin.
        kit.Button(o.Transform, "Close", new Vector3(190, 195, 0), new Vector2(64, 64), "X", o, nameof(UITxPackageDialog.CloseDialog), "button_small_gold", 30);

        // The prize page and the no-prize page take the same place in the frame, and their buttons
        // overlap at y -150, so the dialog keeps both parents in order to show one at a time.
        var gift = InterfaceKit.Node(o.Transform, "Gift", Vector3.Zero);
        dialog.GiftParent = gift;
        kit.Label(gift.Transform, "Won", new Vector3(0, 105, 0), 28, InterfaceKit.Key("UITxPackageDialog_Won"), InterfaceKit.Ink, kit.SmallFont);
        // Builds one prize slot and returns its amount label. A slot fills two neighbouring places
        // of PrizeSprite, the large picture and then the small one: slot 0 fills 0 and 1, slot 1
        // fills 2 and 3. The array must already have room for four, as this code does not create
        // it.
        Label Item(int index, float x)
        {
            kit.Panel(gift.Transform, "Slot" + index, new Vector3(x, 0, 0), new Vector2(160, 170), "row");
            dialog.PrizeSprite[index * 2] = kit.Sprite(gift.Transform, "Icon" + index, new Vector3(x, 20, 0), "", new Vector2(100, 100), null, SpriteKind.Simple, 12);
            dialog.PrizeSprite[index * 2 + 1] = kit.Sprite(gift.Transform, "Small" + index, new Vector3(x - 34, -55, 0), "", new Vector2(36, 36), null, SpriteKind.Simple, 12);
            var amount = kit.Label(gift.Transform, "Amount" + index, new Vector3(x - 12, -55, 0), 28, "", InterfaceKit.Ink);
            // The small picture ends at x - 16 and the text begins at x - 12, so longer amounts
            // grow to the right, away from the picture.
            amount.Pivot = Pivot.Left;
            return amount;
        }
        // Slots 160 wide at -95 and 95 leave a gap of 30 in the middle.
        dialog.CoinLable = Item(0, -95);
        dialog.GemLable = Item(1, 95);
        kit.Button(gift.Transform, "Claim", new Vector3(0, -150, 0), new Vector2(260, 80), InterfaceKit.Key("UITxPackageDialog_Claim"), o,
            nameof(UITxPackageDialog.OnGetGift), "button_medium", 32);

        var none = InterfaceKit.Node(o.Transform, "NoGift", Vector3.Zero);
        dialog.NoGiftParent = none;
        // The tint of 0.7 darkens the same gift picture that the title's button uses, to mark the
        // page without a prize.
        kit.Sprite(none.Transform, "Box", new Vector3(0, 50, 0), "act_gift", new Vector2(120, 120), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 12).Color = new Color(0.7f, 0.7f, 0.7f, 1);
        var text = kit.Label(none.Transform, "Text", new Vector3(0, -50, 0), 28, InterfaceKit.Key("UITxPackageDialog_None"), InterfaceKit.Ink, kit.SmallFont);
        text.LineWidth = 380;
        kit.Button(none.Transform, "OK", new Vector3(0, -150, 0), new Vector2(220, 80), InterfaceKit.Key("UITxPackageDialog_OK"), o,
            nameof(UITxPackageDialog.OnOKButton), "button_small_gold", 32);
        // Turned off after its parts are wired up; the reference that is returned still allows it
        // to be shown later.
        o.SetActive(false);
        return dialog;
    }

    /// <summary>The chooser between the two kit packages, shown while both run.</summary>
    private static UITXGiftDialog BuildTxGiftChooser(InterfaceKit kit, Transform parent, UITxPackageDialog day, UITxPackageDialog take)
    {
        // One depth above the package dialogs, so the two kinds are not drawn at the same depth.
        var o = DialogFrame(kit, parent, "TxGiftDialog", "UITXGiftDialog_Title", new Vector2(460, 420), TitleDialogDepth + 1);
        var chooser = o.AddComponent<UITXGiftDialog>();
        // The chooser gets the dialogs themselves, so it can open one without going through the
        // title.
        chooser.TxPackageDialog = day;
        chooser.TxPackageDialog2 = take;
        kit.Button(o.Transform, "Close", new Vector3(190, 170, 0), new Vector2(64, 64), "X", o, nameof(UITXGiftDialog.OnCloseButtonPress), "button_small_gold", 30);
        kit.Button(o.Transform, "DayGift", new Vector3(0, 40, 0), new Vector2(340, 90), InterfaceKit.Key("UITXGiftDialog_Day"), o,
            nameof(UITXGiftDialog.OnChickDayGift), "button_medium", 32);
        kit.Button(o.Transform, "TakeGift", new Vector3(0, -90, 0), new Vector2(340, 90), InterfaceKit.Key("UITXGiftDialog_Take"), o,
            nameof(UITXGiftDialog.OnChickTakeGift), "button_medium", 32);
        return chooser;
    }

    /// <summary>The firecracker dialog: what the activity is, and a button that closes it.</summary>
    private static SceneObject BuildMatchGiftDialog(InterfaceKit kit)
    {
        // The root has no parent here and stays at the origin; only the content node moves down.
        // The dim hangs from the root and so needs no opposite offset, unlike in DialogFrame.
        var o = new SceneObject("UIMatchGiftDialog");
        o.AddComponent<Panel>().Depth = TitleDialogDepth + 2;
        o.AddComponent<UIMatchGiftDialog>();
        kit.Plate(o.Transform, "Dim", DialogDim, new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        var frame = InterfaceKit.Node(o.Transform, "Content", new Vector3(0, TitleDialogY, 0)).Transform;
        kit.Panel(frame, "Frame", Vector3.Zero, new Vector2(460, 460), "frame");
        // Texts are looked up while the dialog is built, which happens anew for every dialog made
        // from the template.
        kit.Label(frame, "Title", new Vector3(0, 170, 0), 40, StringZh.Txt("UIMatchGiftDialog_Title"), InterfaceKit.Gold);
        var props = InterfaceAtlases.Get("PropAtlas");
        for (var i = 0; i < 3; i++)
        {
            // The three crackers form a fan: x is -80, 0 and 80, y is 60, 75 and 60, and the tilt
            // below is 15, 0 and -15 degrees.
            var s = kit.Sprite(frame, "Cracker" + i, new Vector3((i - 1) * 80, 60 + (i == 1 ? 15 : 0), 0), "fire", new Vector2(90, 90), props, SpriteKind.Simple, 12);
            s.Transform.LocalEulerAngles = new Vector3(0, 0, (1 - i) * 15);
        }
        var text = kit.Label(frame, "Text", new Vector3(0, -50, 0), 26, StringZh.Txt("UIMatchGiftDialog_Text"), InterfaceKit.Ink, kit.SmallFont);
        text.LineWidth = 390;
        // The target is the root, where the dialog's component sits, although the button hangs
        // from the content node.
        kit.Button(frame, "OK", new Vector3(0, -160, 0), new Vector2(220, 80), StringZh.Txt("UIMatchGiftDialog_OK"), o,
            nameof(UIMatchGiftDialog.OnClose), "button_small_gold", 32);
        return o;
    }
}
