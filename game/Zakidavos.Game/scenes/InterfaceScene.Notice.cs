/*
 * Builds the notice popup in code and returns its UINotice controller with the popup switched off.
 * BuildNoticePopup makes the frame, title, close button and a clipped, draggable window holding a
 * one-column table, and hands the table, the drag panel and an entry template to the controller.
 * NoticeItemTemplate supplies the factory for one entry, a bar with a body folded to zero height,
 * whose texts start empty. Both methods take their sizes from the same two constants, so the
 * entries stay in step with the window.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class InterfaceScene
{
    private const float NoticeWidth = 540f, NoticeListHeight = 640f;

    /// <summary>The announcement popup: a scrolling table of folding entries over a picture, and a close button.</summary>
    private static UINotice BuildNoticePopup(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("Notice", parent);
        o.AddComponent<Panel>().Depth = 5;
        var notice = o.AddComponent<UINotice>();
        // The plate takes taps itself (the true argument), so a tap outside the frame does not
        // reach the screen behind.
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.62f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(NoticeWidth + 40, NoticeListHeight + 200), "frame");
        notice.bgTexuture = new SceneObject("Background", o.Transform).AddComponent<TextureWidget>();
        notice.bgTexuture.Image = LoadingArt.White;
        notice.bgTexuture.Color = new Color(1f, 0.97f, 0.9f, 1f);
        notice.bgTexuture.Size = new Vector2(NoticeWidth, NoticeListHeight);
        notice.bgTexuture.Transform.LocalPosition = new Vector3(0, -20, 0);
        notice.bgTexuture.Depth = 1;
        var ribbon = kit.Sprite(o.Transform, "TitleBack", new Vector3(0, NoticeListHeight / 2 + 50, 0), "button_small_gold", new Vector2(NoticeWidth - 110, 78), null, SpriteKind.Sliced, 8);
        ribbon.Color = new Color(1f, 0.95f, 0.85f, 1f);
        kit.Label(o.Transform, "Title", new Vector3(0, NoticeListHeight / 2 + 52, 0), 38, InterfaceKit.Key("UINotice_Title"), InterfaceKit.Cream);

        var window = InterfaceKit.Node(o.Transform, "List", new Vector3(0, -20, 0));
        var clip = window.AddComponent<Panel>();
        clip.Depth = 6;
        clip.Clipping = ClipMode.Rectangle;
        // The clip rectangle is centred on the window node, which sits at -20, so entries show
        // between -340 and 300 in the popup, exactly over the background picture. Change the two
        // together.
        clip.ClipRange = new Vector4(0, 0, NoticeWidth, NoticeListHeight);
        var drag = window.AddComponent<DraggablePanel>();
        // A zero x factor leaves the list only vertical movement.
        drag.Scale = new Vector3(0, 1, 0);
        notice.myPanel = drag;
        // the table puts each entry's top-left corner at its own origin
        var table = InterfaceKit.Node(window.Transform, "Table", new Vector3(-(NoticeWidth - 20) / 2, NoticeListHeight / 2 - 10, 0)).AddComponent<Table>();
        table.Columns = 1;
        table.Sorted = true;
        notice.myTable = table;
        notice.NoticeItemTemplate = NoticeItemTemplate(kit);
        // Ribbon and button must not overlap: the ribbon is 430 wide and ends at x 215, while this
        // button, 70 wide around 264, starts at 229.
        kit.Button(o.Transform, "Close", new Vector3(NoticeWidth / 2 - 6, NoticeListHeight / 2 + 66, 0), new Vector2(70, 70), "X", o,
            nameof(UINotice.OnNoticeCloseClick), "button_small_gold", 36);
        o.SetActive(false);
        return notice;
    }

    // One announcement: a title bar with its dates and fold arrow, then the folding body.
    private static Template NoticeItemTemplate(InterfaceKit kit) => new("NoticeItem", () =>
    {
        // All of this runs when the template is instantiated, not when the popup is built, so each
        // entry gets its own objects and its own NoticeItem.
        var o = new SceneObject("NoticeItem");
        var item = o.AddComponent<NoticeItem>();
        kit.Panel(o.Transform, "Bar", Vector3.Zero, new Vector2(NoticeWidth - 20, 70), "row");
        item.TitleLabel = kit.Label(o.Transform, "Title", new Vector3(-NoticeWidth / 2 + 28, 10, 0), 28, "", InterfaceKit.Ink);
        item.TitleLabel.Pivot = Pivot.Left;
        // The title starts at -242 and may run 430 wide, to 188, which keeps it clear of the
        // turned arrow, whose left corner is near 206.
        InterfaceKit.OneLine(item.TitleLabel, NoticeWidth - 110);
        item.TimeLabel = kit.Label(o.Transform, "Time", new Vector3(-NoticeWidth / 2 + 28, -18, 0), 20, "", InterfaceKit.Dusk, kit.SmallFont);
        item.TimeLabel.Pivot = Pivot.Left;
        var arrow = kit.Sprite(o.Transform, "Arrow", new Vector3(NoticeWidth / 2 - 50, 0, 0), "white", new Vector2(20, 20), null, SpriteKind.Simple, 12);
        arrow.Color = InterfaceKit.Gold;
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        item.ImageButton = arrow.Object;
        // The tap area matches the 520 by 70 bar, so this callback answers taps on the bar and not
        // on the open body.
        o.AddComponent<TapArea>().Size = new Vector3(NoticeWidth - 20, 70, 0);
        o.AddComponent<ButtonMessage>().SetCallback(o, nameof(NoticeItem.OnClickButton));
        o.AddComponent<DragContents>();

        // the body hangs below the bar and folds about its top edge
        var body = InterfaceKit.Node(o.Transform, "Body", new Vector3(0, -38, 0));
        // The entry starts folded, at the same scale as the tween's From, so opening begins
        // without a jump. The tween stays disabled until something plays it.
        body.Transform.LocalScale = new Vector3(1, 0, 1);
        item.ContentScale = body.AddComponent<TweenScale>();
        item.ContentScale.From = new Vector3(1, 0, 1);
        item.ContentScale.To = Vector3.One;
        item.ContentScale.Duration = 0.2f;
        item.ContentScale.Enabled = false;
        item.ContentBg = kit.Sprite(body.Transform, "Back", Vector3.Zero, "white", Vector2.One, null, SpriteKind.Simple, 9);
        item.ContentBg.Color = new Color(1f, 0.93f, 0.78f, 1f);
        // With its pivot at the top, the backing grows downwards from the body's origin, 3 units
        // under the bar's lower edge at -35.
        item.ContentBg.Pivot = Pivot.Top;
        // A drag on an open body scrolls the list too, so a long notice can be read to its end.
        item.ContentBg.Object.AddComponent<TapArea>();
        item.ContentBg.Object.AddComponent<DragContents>();
        item.ContentLabel = kit.Label(body.Transform, "Content", new Vector3(-NoticeWidth / 2 + 28, -13, 0), 24, "", InterfaceKit.Ink, kit.SmallFont);
        item.ContentLabel.Pivot = Pivot.TopLeft;
        item.ContentLabel.LineWidth = NoticeWidth - 60;
        return o;
    });
}
