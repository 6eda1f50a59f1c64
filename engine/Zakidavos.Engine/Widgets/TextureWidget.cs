using System.Numerics;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// A widget drawing a whole texture (or the part its UV rectangle picks, which scrolls with a repeating
/// texture), optionally through its own material.
/// </summary>
public class TextureWidget : Widget
{
    /// <summary>A managed image to draw.</summary>
    public PixelImage? Image { get; set; }

    /// <summary>A rendering texture (loaded, downloaded or a render target) to draw instead of <see cref="Image"/>.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The widget's own material (a copy); its main texture is drawn when the widget has none.</summary>
    public Material? Material { get; set; }

    /// <summary>The texture drawn: the widget's, else its material's.</summary>
    public Texture? MainTexture => Texture ?? Material?.MainTexture;

    /// <summary>Offset (x, y) and size (z, w) in texture space, origin bottom-left.</summary>
    public Vector4 UvRect { get; set; } = new(0, 0, 1, 1);

    public override void MakePixelPerfect()
    {
        var tex = MainTexture;
        var size = Image != null ? new Vector2(Image.Width, Image.Height) : tex != null ? new Vector2(tex.Width, tex.Height) : Vector2.Zero;
        if (size.X > 0 && size.Y > 0) Size = size;
        base.MakePixelPerfect();
    }

    internal override object? DrawTexture => (object?)MainTexture ?? Image;

    internal override void Fill(DrawBuilder b)
    {
        var m = Material;
        var shader = m?.Shader;
        var textured = shader == null || shader.UsesTexture;
        var tex = MainTexture;
        if (textured && Image == null && tex == null) return;
        var r = LocalRect;
        var uv = UvRect;
        var color = Color;
        object? alpha = null;
        if (m != null)
        {
            // the material draws as it would on a mesh: its colour and tint, UV transform, blending and alpha map
            color *= m.Color;
            if (shader!.HasColor("_TintColor")) color *= m.GetColor("_TintColor") * 2f;
            var scale = m.MainTextureScale;
            var offset = m.MainTextureOffset;
            uv = new Vector4(uv.X * scale.X + offset.X, uv.Y * scale.Y + offset.Y, uv.Z * scale.X, uv.W * scale.Y);
            if (shader.HasTexture("_AlphaTex")) alpha = m.GetTexture("_AlphaTex");
        }
        if (textured) b.BeginQuads(tex == null ? Image : null, tex, m, color, null, alpha, shader?.Blend ?? BlendMode.Alpha);
        else b.BeginQuads(null, null, m, color, null, null, shader!.Blend);
        b.Quad(r.X, r.Y, r.Z, r.W, uv.X, 1f - (uv.Y + uv.W), uv.X + uv.Z, 1f - uv.Y);
        b.EndQuads();
    }
}
