using Raylib_cs;
using RlFont = Raylib_cs.Font;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// Raylib sizes a font's atlas from the glyphs' total area and packs them in rows; with few large glyphs the rows'
/// ragged ends overflow it, and the glyphs past the last row are left out (drawn as nothing or as a stray strip).
/// This checks a loaded font for that and, when it happened, packs the same glyphs the same way into an atlas as
/// wide and as tall as they need, so the glyphs that did fit keep their places.
/// </summary>
internal static unsafe class FontAtlasRepack
{
    /// <summary>Whether every glyph sits where Raylib's row packing puts it when nothing is left out.</summary>
    public static bool AllPacked(in RlFont font)
    {
        if (font.Recs == null || font.GlyphCount == 0) return true;
        var pad = font.GlyphPadding;
        var x = pad;
        var y = pad;
        var width = font.Texture.Width;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            var w = (int)r.Width;
            if (x >= width - w - 2 * pad)
            {
                x = pad;
                y += font.BaseSize + 2 * pad;
            }
            if (r.X != x || r.Y != y || r.Width < 0 || r.Height < 0 || r.X + r.Width > width || r.Y + r.Height > font.Texture.Height)
                return false;
            x += w + 2 * pad;
        }
        return true;
    }

    /// <summary>
    /// The font rasterised again from its file and packed by Raylib's rows into an atlas of the old one's width and
    /// the height the rows take (a power of two); the old font is unloaded. Null when the file gives no glyphs.
    /// </summary>
    public static RlFont? Repack(FontFace file, int size, int[] codepoints, RlFont old)
    {
        var pad = old.GlyphPadding;
        var width = old.Texture.Width;
        GlyphInfo* glyphs;
        fixed (int* cps = codepoints)
            glyphs = Rl.LoadFontData(file.Pointer, file.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        var count = codepoints.Length;
        var recs = (Rectangle*)Rl.MemAlloc((uint)(count * sizeof(Rectangle)));
        var x = pad;
        var y = pad;
        for (var i = 0; i < count; i++)
        {
            var w = glyphs[i].Image.Width;
            // A glyph wider than the atlas gets a row of its own, as wide as it needs.
            width = Math.Max(width, w + 2 * pad);
            if (x >= width - w - 2 * pad)
            {
                x = pad;
                y += size + 2 * pad;
            }
            recs[i] = new Rectangle(x, y, w, glyphs[i].Image.Height);
            x += w + 2 * pad;
        }
        var height = 1;
        while (height < y + size + pad) height *= 2;

        // Grey and alpha, as Raylib makes its atlases: white, with the glyph's coverage as alpha.
        var pixels = (byte*)Rl.MemAlloc((uint)(width * height * 2));
        for (var i = 0; i < width * height; i++)
        {
            pixels[2 * i] = 255;
            pixels[2 * i + 1] = 0;
        }
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var src = (byte*)image.Data;
            if (src == null) continue;
            var r = recs[i];
            for (var gy = 0; gy < image.Height; gy++)
                for (var gx = 0; gx < image.Width; gx++)
                    pixels[2 * (((int)r.Y + gy) * width + (int)r.X + gx) + 1] = src[gy * image.Width + gx];
        }
        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        // The glyphs' own images become their parts of the atlas, as Raylib leaves them.
        for (var i = 0; i < count; i++)
        {
            Rl.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Rl.ImageFromImage(atlas, recs[i]);
        }
        var font = new RlFont
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = pad,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Rl.LoadTextureFromImage(atlas),
        };
        Rl.UnloadImage(atlas);
        Rl.UnloadFont(old);
        return font;
    }
}
