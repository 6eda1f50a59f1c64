using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Ui;

/// <summary>
/// Builds the menus' widgets in one look: the registry's reference fonts and atlases, the palette's
/// colours, big rounded buttons that send a method name, framed panels and icon tiles.
/// </summary>
public sealed partial class InterfaceKit
{
    public static readonly Color Ink = UiPalette.Ink;
    public static readonly Color Night = new(0.11f, 0.16f, 0.30f, 1f);
    public static readonly Color Dusk = new(0.20f, 0.30f, 0.52f, 1f);
    public static readonly Color Cream = UiPalette.Cream;
    public static readonly Color Gold = UiPalette.Gold;

    // The run's screens are drawn in colours of their own, darker ink on lighter plates.
    public static readonly Color RunInk = new(0.12f, 0.10f, 0.20f, 1f);
    public static readonly Color RunCream = new(1f, 0.96f, 0.86f, 1f);
    public static readonly Color RunGold = new(1f, 0.80f, 0.25f, 1f);
    public static readonly Color RunAccent = new(0.20f, 0.36f, 0.62f, 1f);
    public static readonly Color VeilDim = new(0.05f, 0.05f, 0.12f, 0.62f);

    public InterfaceKit(BitmapFont? font, BitmapFont? big, BitmapFont? small, Atlas? atlas)
    {
        Font = font;
        BigFont = big;
        SmallFont = small;
        Atlas = atlas;
    }

    /// <summary>
    /// The kit of the run's screens, built with the run: the loaded fonts and atlases themselves (the registry's
    /// references are the menus'), and the run's colours.
    /// </summary>
    public static InterfaceKit ForRunScreens()
    {
        var font = InterfaceFonts.Get("TruCrimes46Pt");
        return new InterfaceKit(font, InterfaceFonts.Get("TruCrimes82Pt") ?? font, font, InterfaceAtlases.Get("InterfaceFirstHalf"))
        {
            TextColor = RunCream,
            Faces = InterfaceAtlases.Get("CharactersIconAtlas"),
            Props = InterfaceAtlases.Get("PropAtlas"),
            Deaths = InterfaceAtlases.Get("DeathMaster"),
        };
    }

    /// <summary>The 46-point reference font most labels use.</summary>
    public BitmapFont? Font { get; }

    public BitmapFont? BigFont { get; }
    public BitmapFont? SmallFont { get; }

    /// <summary>The master atlas the frames, buttons and common icons come from.</summary>
    public Atlas? Atlas { get; }

    /// <summary>The runners' faces, the items' pictures and the deaths' pictures, where a screen shows them.</summary>
    public Atlas? Faces { get; init; }
    public Atlas? Props { get; init; }
    public Atlas? Deaths { get; init; }

    /// <summary>The colour of a label given none.</summary>
    public Color TextColor { get; init; } = Cream;

    private const char KeyMark = '\u0001';
    private readonly List<(Label Label, string Key)> _keyed = new();

    /// <summary>
    /// Stands for the text of a key while the scene is built (the text table loads with the scene's created
    /// hooks); <see cref="ResolveTexts"/> puts the texts in once it has.
    /// </summary>
    public static string Key(string key) => KeyMark + key;

    /// <summary>Writes the texts of every keyed label.</summary>
    public void ResolveTexts() => ResolveTexts([]);

    /// <summary>Writes the texts of every keyed label and screen title.</summary>
    public void ResolveTexts(IEnumerable<UIViewController> screens)
    {
        foreach (var (label, key) in _keyed) label.Text = StringZh.Txt(key);
        foreach (var screen in screens)
            if (screen.titleText.Length > 0 && screen.titleText[0] == KeyMark) screen.titleText = StringZh.Txt(screen.titleText[1..]);
    }

    public static SceneObject Node(Transform parent, string name, Vector3 position)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        return o;
    }

    public Label Label(Transform parent, string name, Vector3 position, float size, string text, Color? color = null, BitmapFont? font = null)
    {
        var label = Node(parent, name, position).AddComponent<Label>();
        label.Font = font ?? Font;
        label.FontSize = size;
        label.Color = color ?? TextColor;
        label.Depth = 20;
        if (text.Length > 0 && text[0] == KeyMark) _keyed.Add((label, text[1..]));
        else label.Text = text;
        return label;
    }

    public Sprite Sprite(Transform parent, string name, Vector3 position, string sprite, Vector2 size, Atlas? atlas = null, SpriteKind kind = SpriteKind.Simple, int depth = 5)
    {
        var s = Node(parent, name, position).AddComponent<Sprite>();
        s.Atlas = atlas ?? Atlas;
        s.SpriteName = sprite;
        s.Kind = kind;
        s.Size = size;
        s.Depth = depth;
        return s;
    }

    /// <summary>A tinted full-view plate; with a tap area it also keeps presses from reaching what lies behind.</summary>
    public Sprite Plate(Transform parent, string name, Color color, Vector2 size, bool blocksInput, int depth = 0)
    {
        var s = Sprite(parent, name, Vector3.Zero, "white", size, null, SpriteKind.Simple, depth);
        s.Color = color;
        if (blocksInput) s.Object.AddComponent<TapArea>();
        return s;
    }

    /// <summary>
    /// A nine-sliced button that sends <paramref name="method"/> to <paramref name="target"/>. The button is a
    /// node holding its plate and its label, so the label keeps its own size.
    /// </summary>
    public Label Button(Transform parent, string name, Vector3 position, Vector2 size, string text, SceneObject? target, string method,
        string sprite = "button_small_gold", float textSize = 40f)
    {
        var root = Node(parent, name, position);
        var back = Sprite(root.Transform, "Plate", Vector3.Zero, sprite, size, null, SpriteKind.Sliced, 10);
        var tap = root.AddComponent<TapArea>();
        tap.Size = new Vector3(size.X, size.Y, 0);
        root.AddComponent<ButtonColor>().TweenTarget = back.Object;
        root.AddComponent<ButtonMessage>().SetCallback(target, method);
        var label = Label(root.Transform, "Label", new Vector3(0, 3, 0), textSize, text, Cream);
        // A caption longer than its button (a long translation, a long name) is drawn smaller rather than over the edge.
        label.MaxWidth = Math.Max(size.X - 24, size.X * 0.8f);
        return label;
    }

    /// <summary>
    /// The run screens' button: a node with its plate and caption, sending a message to the target, that keeps its
    /// look when pressed; its caption is drawn over widgets placed on the plate.
    /// </summary>
    public (SceneObject Root, Label Caption) PlainButton(Transform parent, string name, Vector3 position, Vector2 size, string text,
        SceneObject? target, string method, string sprite = "button_small_gold", float textSize = 38f)
    {
        var root = Node(parent, name, position);
        Sprite(root.Transform, "Plate", Vector3.Zero, sprite, size, null, SpriteKind.Sliced, 10);
        var tap = root.AddComponent<TapArea>();
        tap.UseWidgetBounds = false;
        tap.Size = new Vector3(size.X, size.Y, 0);
        root.AddComponent<ButtonMessage>().SetCallback(target, method);
        var caption = Label(root.Transform, "Label", new Vector3(0, 2, 0), textSize, text);
        caption.Depth = 25;
        caption.MaxWidth = Math.Max(size.X - 24, size.X * 0.8f);
        return (root, caption);
    }

    /// <summary>A framed panel, nine-sliced.</summary>
    public Sprite Panel(Transform parent, string name, Vector3 position, Vector2 size, string sprite = "panel", int depth = 2) =>
        Sprite(parent, name, position, sprite, size, null, SpriteKind.Sliced, depth);

    /// <summary>A dark veil over the whole view that keeps presses from reaching what lies behind.</summary>
    public static TextureWidget Veil(Transform parent, string name, int depth)
    {
        var image = new PixelImage(2, 2) { Name = name };
        for (var y = 0; y < 2; y++)
            for (var x = 0; x < 2; x++) image.SetPixel(x, y, 0xFFFFFFFF);
        var t = Node(parent, name, Vector3.Zero).AddComponent<TextureWidget>();
        t.Image = image;
        t.Size = new Vector2(2000, 2000);
        t.Color = VeilDim;
        t.Depth = depth;
        t.Object.AddComponent<TapArea>();
        return t;
    }

    /// <summary>Keeps a name or title from a server on one line of that width, ending it in an ellipsis when cut.</summary>
    public static Label OneLine(Label label, float width)
    {
        label.LineWidth = width;
        label.MaxLines = 1;
        label.Ellipsis = true;
        return label;
    }

    public static Anchor AnchorTo(SceneObject obj, AnchorSide side, Vector2 offset)
    {
        var a = obj.AddComponent<Anchor>();
        a.Side = side;
        a.Offset = offset;
        return a;
    }
}
