using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// A widget drawing a whole texture (or the part its UV rectangle picks, which scrolls with a repeating
/// texture), optionally through its own material.
/// </summary>
public sealed class TextureWidget : Widget
{
    /// <summary>A managed image to draw.</summary>
    public PixelImage? Image { get; set; }

    /// <summary>A backend or rendering texture to draw instead of <see cref="Image"/>.</summary>
    public object? Texture { get; set; }

    /// <summary>Pixel size of <see cref="Texture"/>, for pixel-perfect sizing.</summary>
    public Vector2 TextureSize { get; set; }

    /// <summary>The widget's own material (a copy), when it draws through one.</summary>
    public object? Material { get; set; }

    /// <summary>Offset (x, y) and size (z, w) in texture space, origin bottom-left.</summary>
    public Vector4 UvRect { get; set; } = new(0, 0, 1, 1);

    public override void MakePixelPerfect()
    {
        var size = Image != null ? new Vector2(Image.Width, Image.Height) : TextureSize;
        if (size.X > 0 && size.Y > 0) Size = size;
        base.MakePixelPerfect();
    }

    internal override void Fill(DrawBuilder b)
    {
        if (Image == null && Texture == null) return;
        var r = LocalRect;
        var uv = UvRect;
        b.BeginQuads(Image, Texture, Material, Color);
        b.Quad(r.X, r.Y, r.Z, r.W, uv.X, 1f - (uv.Y + uv.W), uv.X + uv.Z, 1f - uv.Y);
        b.EndQuads();
    }
}
