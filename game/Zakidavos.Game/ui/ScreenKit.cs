/*
 * Builds simple widgets in code, without prepared art. The constructor creates one font and one
 * white sprite under the given parent, and the labels, plates and buttons made afterwards share
 * them. Positions are local to the parent passed to each call.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;

namespace Zakidavos.Game.Ui;

/// <summary>Builds the plain labels and buttons of the run's first screens from one font and a one-sprite atlas.</summary>
public sealed class ScreenKit
{
    public const int FontSize = InterfaceFonts.KitFontSize;

    private readonly BitmapFont _font;

    /// <summary>The file the kit's font is baked from; null when no DejaVu Sans is installed.</summary>
    public static string? FontPath => InterfaceFonts.KitFontPath;
    private readonly Atlas _atlas;

    public ScreenKit(Transform parent)
    {
        _font = new SceneObject("ScreenFont", parent).AddComponent<BitmapFont>();
        _font.Size = FontSize;
        _font.FontPath = FontPath ?? "";
        // Without a font file the metrics are left untouched; with a file whose metrics cannot be
        // had, the approximate ones stand in.
        if (_font.FontPath.Length > 0) _font.Metrics = InterfaceFonts.Metrics(_font.FontPath, FontSize) ?? GlyphMetrics.Approximate;
        var codepoints = new int[95];
        // Covers printable ASCII: i = 0 gives 32, the space, and i = 94 gives 126, the tilde.
        for (var i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
        _font.Codepoints = codepoints;
        _font.OutlineWidth = 2;

        var image = new PixelImage(8, 8) { Name = "ScreenKit" };
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++) image.SetPixel(x, y, 0xFFFFFFFF);
        _atlas = new SceneObject("ScreenAtlas", parent).AddComponent<Atlas>();
        _atlas.Texture = image;
        // The 6 by 6 sprite starts at (1, 1) in the 8 by 8 image, leaving a white pixel on each
        // side, so sampling just past its edge still finds white. Being white, it takes its shade
        // from each widget's Color.
        _atlas.AddSprite(new SpriteData("white", 1, 1, 6, 6));
    }

    public Label Label(Transform parent, string name, Vector3 position, float size, string text)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        var label = o.AddComponent<Label>();
        label.Font = _font;
        label.FontSize = size;
        label.Depth = 10;
        label.Color = Color.White;
        label.Text = text;
        return label;
    }

    /// <summary>A plain coloured rectangle, e.g. the backing of a popup.</summary>
    public Sprite Plate(Transform parent, string name, Vector3 position, Vector2 size, Color color, int depth)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        var s = o.AddComponent<Sprite>();
        s.Atlas = _atlas;
        s.SpriteName = "white";
        s.Size = size;
        s.Depth = depth;
        s.Color = color;
        return s;
    }

    /// <summary>A button sending a message to the target when clicked; returns its caption.</summary>
    public Label Button(Transform parent, string name, Vector3 position, string text, SceneObject target, string method)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        var s = o.AddComponent<Sprite>();
        s.Atlas = _atlas;
        s.SpriteName = "white";
        s.Size = new Vector2(320, 110);
        s.Depth = 5;
        s.Color = new Color(0.85f, 0.45f, 0.12f, 0.95f);
        o.AddComponent<TapArea>();
        o.AddComponent<ButtonMessage>().SetCallback(target, method);
        // The caption is a sibling of the button's object, not its child, so moving or hiding one
        // leaves the other as it is. Both get the same position, and "Play" would name its caption
        // "Play Text".
        var caption = Label(parent, name + " Text", position, 52, text);
        // Replaces the 10 that Label sets, keeping the caption's depth well above the button's 5.
        caption.Depth = 20;
        return caption;
    }
}
