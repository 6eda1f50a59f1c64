using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// One entry of the interface draw list: textured quads of one widget, one run of text of one colour, or
/// a flat rectangle; each with its colour and optional clip rectangle in screen pixels.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>Managed image to draw from (atlas or texture widget); null draws untextured.</summary>
    public PixelImage? Image;

    /// <summary>A backend texture object to draw from instead of <see cref="Image"/>.</summary>
    public object? Texture;

    /// <summary>Per-widget material, when the widget has one.</summary>
    public object? Material;

    /// <summary>A separate alpha image (its red channel), or a backend texture for it; null uses the main alpha.</summary>
    public PixelImage? AlphaImage;
    public object? AlphaTexture;

    /// <summary>How the quads blend; opaque and alpha both blend by alpha, as the interface has no opaque pass.</summary>
    public Rendering.BlendMode Blend;

    /// <summary>Colour as 0xRRGGBBAA, channels clamped.</summary>
    public uint Color;

    /// <summary>Quads: the first of 4 × quad-count vertices in the list's vertex array.</summary>
    public int FirstVertex;
    public int VertexCount;

    public bool Clipped;
    public PixelRect Clip;

    // ----- text runs -----
    public BitmapFont? Font;
    public int[]? Codepoints;
    public int TextStart;
    public int TextLength;

    /// <summary>Top-left of the run's line box in pixels.</summary>
    public Vector2 Origin;

    /// <summary>Font size in pixels (the line box height).</summary>
    public float PixelSize;

    /// <summary>Outline width in pixels (0 for none) and its colour.</summary>
    public float OutlinePixels;
    public uint OutlineColor;

    /// <summary>Rectangle commands: the rectangle in pixels.</summary>
    public PixelRect Rect;
}
