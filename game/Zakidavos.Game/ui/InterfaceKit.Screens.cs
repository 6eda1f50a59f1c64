using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;

namespace Zakidavos.Game.Ui;

/// <summary>
/// What the screen builders share beside the widgets: the layout's measures, the screens' skeletons, and the
/// icons, captions, fields, bars and tabs several screens use.
/// </summary>
public sealed partial class InterfaceKit
{
    /// <summary>Height of the interface root the screens are laid out on.</summary>
    public static float RootHeight => UIManager.GetRootHeight();

    /// <summary>Width the layouts are drawn for: the view's width with a margin, at most 620 (wider screens add margin).</summary>
    public static float LayoutWidth
    {
        get
        {
            var input = World.Current.Input;
            return MathF.Min(620f, RootHeight * input.ScreenWidth / Math.Max(1, input.ScreenHeight) - 16f);
        }
    }

    /// <summary>The loaded atlases themselves, for widgets that draw from them directly.</summary>
    public static Atlas? FirstHalf => InterfaceAtlases.Get("InterfaceFirstHalf");
    public static Atlas? SecondHalf => InterfaceAtlases.Get("InterfaceSecondHalf");
    public static Atlas? PropAtlas => InterfaceAtlases.Get("PropAtlas");

    /// <summary>The menus' painted backdrop, behind a screen and keeping presses from what lies behind.</summary>
    public static TextureWidget Backdrop(Transform parent, float height)
    {
        var back = new SceneObject("Backdrop", parent).AddComponent<TextureWidget>();
        back.Image = LoadingArt.Backdrop;
        back.Size = new Vector2(height * 1.2f, height);
        back.Depth = -10;
        back.Object.AddComponent<TapArea>();
        return back;
    }

    /// <summary>A hidden holder for a screen's cell and row templates.</summary>
    public static SceneObject Templates(Transform parent)
    {
        var t = new SceneObject("Templates", parent);
        t.SetActive(false);
        return t;
    }

    /// <summary>A screen under the top bar: its object, component, title and backdrop.</summary>
    public static T PaperScreen<T>(Transform parent, UIPaperViewController bar, string name, string titleKey, bool backdrop = true)
        where T : UIViewController, new()
    {
        var o = new SceneObject(name, parent);
        var screen = o.AddComponent<T>();
        screen.paperViewController = bar;
        screen.titleText = Key(titleKey);
        screen.showPlayButton = false;
        if (backdrop) Backdrop(o.Transform, RootHeight);
        return screen;
    }

    /// <summary>A screen under the top bar with its title and backdrop.</summary>
    public T TitledScreen<T>(Transform parent, UIPaperViewController? bar, string name, string titleKey) where T : UIViewController, new()
    {
        var o = new SceneObject(name, parent);
        var screen = o.AddComponent<T>();
        screen.paperViewController = bar;
        screen.titleText = Key(titleKey);
        screen.showPlayButton = false;
        Backdrop(o.Transform, RootHeight);
        return screen;
    }

    /// <summary>The first form of a feature screen: its title on the top bar, its emblem and a line of what it will hold.</summary>
    public T FeatureScreen<T>(Transform parent, UIPaperViewController? bar, string name, string titleKey, string atlas, string sprite)
        where T : UIViewController, new()
    {
        var o = new SceneObject(name, parent);
        var screen = o.AddComponent<T>();
        screen.paperViewController = bar;
        screen.titleText = Key(titleKey);
        screen.showPlayButton = false;
        Backdrop(o.Transform, RootHeight);
        var body = Node(o.Transform, "Body", Vector3.Zero);
        AnchorTo(body, AnchorSide.Center, new Vector2(0, 40));
        Panel(body.Transform, "Frame", Vector3.Zero, new Vector2(LayoutWidth - 60, 420), "panel");
        var halo = Sprite(body.Transform, "Halo", new Vector3(0, 60, 0), "icon_power_background", new Vector2(200, 200), null, SpriteKind.Simple, 6);
        halo.Color = new Color(1f, 0.9f, 0.7f, 1f);
        Sprite(body.Transform, "Emblem", new Vector3(0, 60, 0), sprite, new Vector2(150, 150), InterfaceAtlases.Get(atlas), SpriteKind.Simple, 7);
        var line = Label(body.Transform, "Text", new Vector3(0, -120, 0), 30, Key(titleKey + "_Text"), Ink, SmallFont);
        line.LineWidth = LayoutWidth - 140;
        return screen;
    }

    /// <summary>A node held at an offset from a side of the view.</summary>
    public static SceneObject Anchored(Transform parent, string name, AnchorSide side, float x, float y)
    {
        var node = Node(parent, name, Vector3.Zero);
        AnchorTo(node, side, new Vector2(x, y));
        return node;
    }

    /// <summary>A clipped panel that scrolls up and down by dragging.</summary>
    public static (Panel Panel, DraggablePanel Drag) Scroll(Transform parent, string name, Vector3 position, Vector2 size)
    {
        var o = Node(parent, name, position);
        var panel = o.AddComponent<Panel>();
        panel.Depth = 3;
        panel.Clipping = ClipMode.Rectangle;
        panel.ClipRange = new Vector4(0, 0, size.X, size.Y);
        var drag = o.AddComponent<DraggablePanel>();
        drag.Scale = new Vector3(0, 1, 0);
        o.AddComponent<TapArea>().Size = new Vector3(size.X, size.Y, 0);
        return (panel, drag);
    }

    /// <summary>A square icon placed by its top right corner.</summary>
    public Sprite Icon(Transform parent, string name, string sprite, float size)
    {
        var s = Sprite(parent, name, Vector3.Zero, sprite, new Vector2(size, size), null, SpriteKind.Simple, 12);
        s.Pivot = Pivot.TopRight;
        return s;
    }

    /// <summary>A label in the small font.</summary>
    public Label Caption(Transform parent, string name, Vector3 at, float size, string text, Color color, Pivot pivot = Pivot.Center)
    {
        var label = Label(parent, name, at, size, text, color, SmallFont);
        label.Pivot = pivot;
        return label;
    }

    /// <summary>A one-line text field on its plate, across the layout.</summary>
    public InputField Field(Transform parent, string name, float y)
    {
        var node = Node(parent, name, new Vector3(0, y, 0));
        Panel(node.Transform, "Plate", Vector3.Zero, new Vector2(LayoutWidth - 140, 60), "row");
        var input = node.AddComponent<InputField>();
        input.Label = Label(node.Transform, "Text", Vector3.Zero, 26, "", Ink, SmallFont);
        input.Label.LineWidth = LayoutWidth - 160;
        node.AddComponent<TapArea>().Size = new Vector3(LayoutWidth - 140, 60, 0);
        return input;
    }

    /// <summary>A progress bar: a dark track and a gold fill.</summary>
    public Slider Bar(Transform parent, string name, Vector3 position, float length)
    {
        var node = Node(parent, name, position);
        Sprite(node.Transform, "Track", Vector3.Zero, "white", new Vector2(length, 16), FirstHalf, SpriteKind.Simple, 6).Color = new Color(0.1f, 0.12f, 0.25f, 0.8f);
        var fill = Sprite(node.Transform, "Fill", new Vector3(-length / 2, 0, 0), "button_small_gold", new Vector2(length, 16), null, SpriteKind.Sliced, 7);
        fill.Pivot = Pivot.Left;
        var slider = node.AddComponent<Slider>();
        slider.Foreground = fill;
        return slider;
    }

    /// <summary>A tab button whose plate changes while it is pressed.</summary>
    public ImageButton Tab(Transform parent, string name, float x, float y, string textKey, SceneObject target, string method)
    {
        var label = Button(parent, name, new Vector3(x, y, 0), new Vector2(160, 64), Key(textKey), target, method, "button_small_gold", 28);
        var root = label.Transform.Parent!.Object;
        var image = root.AddComponent<ImageButton>();
        image.Target = root.Transform.Find("Plate")!.Object.GetComponent<Sprite>();
        image.NormalSprite = image.HoverSprite = "button_small_gold";
        image.PressedSprite = "button_medium";
        return image;
    }
}
