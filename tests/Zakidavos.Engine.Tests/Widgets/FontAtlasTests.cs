/*
 * Checks two steps in getting a usable font: reading the font file and giving every glyph a place
 * in the atlas texture. FontAtlasTests loads a font through Raylib, asks FontAtlasRepack whether
 * all glyphs were packed, and repacks when they were not. FontFileTests wraps a plain font in a
 * collection in memory, writes it whole or cut short to a temporary file, and checks what
 * WidgetFontFile.Open returns. Both read the DejaVu Bold font from its system path, so it must be
 * installed.
 */
using Zakidavos.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Tests.Widgets;

/// <summary>Fonts whose glyphs overflow Raylib's estimate of their atlas still get every glyph.</summary>
[Collection(ProcessWideHooks.Name)]
public class FontAtlasTests
{
    private const string Bold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const string Ascii = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~";

    /// <summary>
    /// The last value says whether Raylib's own packing already holds every glyph. The false cases
    /// are the ones that go through Repack.
    /// </summary>
    [DisplayTheory]
    [InlineData(40, "WMQOGHD", false)]
    [InlineData(40, "WMQOGHDN", false)]
    [InlineData(28, Ascii, true)]
    [InlineData(82, Ascii, true)]
    public unsafe void EveryGlyphHasItsPlaceInTheAtlas(int size, string text, bool fitsAsLoaded)
    {
        using var file = WidgetFontFile.Open(Bold);
        Assert.NotNull(file);
        var cps = text.Select(c => (int)c).ToArray();
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        // Loading a font uploads its atlas as a texture, which needs the GL context that a window
        // brings, even a hidden one.
        Rl.InitWindow(64, 64, "font atlas");
        try
        {
            var font = Rl.LoadFontFromMemory(".ttf", file!.Span.ToArray(), size, cps, cps.Length);
            var width = font.Texture.Width;
            var kept = new Raylib_cs.Rectangle[font.GlyphCount];
            // Copied before Repack, because Recs points to unmanaged memory and the font itself
            // may be replaced below.
            for (var i = 0; i < kept.Length; i++) kept[i] = font.Recs[i];
            Assert.Equal(fitsAsLoaded, FontAtlasRepack.AllPacked(font));
            if (!fitsAsLoaded) font = FontAtlasRepack.Repack(file, size, cps, font)!.Value;

            Assert.True(FontAtlasRepack.AllPacked(font));
            // Repacking must keep the atlas width; the height is left free to change.
            Assert.Equal(width, font.Texture.Width);
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var r = font.Recs[i];
                Assert.True(r.Width > 0 && r.Height > 0, $"'{(char)cps[i]}' has no place in the atlas");
                Assert.True(r.X + r.Width <= font.Texture.Width && r.Y + r.Height <= font.Texture.Height);
                // The rectangle is exactly as wide as the glyph's image, with no padding counted
                // in.
                Assert.Equal((int)r.Width, font.Glyphs[i].Image.Width);
            }
            // The glyphs Raylib did place stay where they were.
            Assert.Equal(kept[0], font.Recs[0]);
            Assert.Equal(kept[2], font.Recs[2]);
            // Must come before CloseWindow, since freeing the atlas texture still needs the GL
            // context.
            Rl.UnloadFont(font);
        }
        finally { Rl.CloseWindow(); }
    }
}

/// <summary>A collection's first face is cut out whole; a collection cut short gives nothing rather than a throw.</summary>
public class FontFileTests
{
    private const string Bold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>A one-face collection wrapping <see cref="Bold"/>: the ttcf header, then the font with its table offsets moved past it.</summary>
    private static byte[] Collection()
    {
        var font = File.ReadAllBytes(Bold);
        // The 16 bytes hold the tag, the version, the face count and the offset of the one face,
        // four bytes each.
        var ttc = new byte[16 + font.Length];
        "ttcf"u8.CopyTo(ttc);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(4), 0x00010000);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(8), 1);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(12), 16);
        font.CopyTo(ttc, 16);
        var tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            // Skips the 16-byte wrapper, the font's 12-byte header and i records of 16 bytes, then
            // 8 bytes into the record to its offset field. For the first table that is byte 36.
            var at = 16 + 12 + i * 16 + 8;
            var off = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(at));
            // Table offsets count from the start of the file, so each grows by the 16 bytes put in
            // front.
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(at), off + 16);
        }
        return ttc;
    }

    /// <summary>
    /// -1 keeps the whole file. 10 cuts inside the collection header, 40 inside the first table
    /// record (bytes 28 to 43), and 100,000 after the records, in the table data.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(40, false)]
    [InlineData(10, false)]
    [InlineData(100_000, false)]
    public void CollectionsFirstFaceHoldsEveryTable(int keep, bool whole)
    {
        var path = Path.Combine(Path.GetTempPath(), $"zk-font-{Guid.NewGuid():N}.ttc");
        var ttc = Collection();
        File.WriteAllBytes(path, keep < 0 ? ttc : ttc[..keep]);
        try
        {
            // Declared inside the try, so the face is disposed before the finally deletes its
            // file. A null result is fine for using.
            using var face = WidgetFontFile.Open(path);
            Assert.Equal(whole, face != null);
            if (face == null) return;
            var font = File.ReadAllBytes(Bold);
            var bytes = face.Span;
            var tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(bytes[4..]);
            Assert.Equal(System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)), tables);
            for (var i = 0; i < tables; i++)
            {
                var rec = 12 + i * 16;
                var len = (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes[(rec + 12)..]);
                var off = (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes[(rec + 8)..]);
                var was = (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 8));
                // Compares contents, each side read at its own offset, so tables may sit elsewhere
                // in the cut-out face as long as their bytes match.
                Assert.True(bytes.Slice(off, len).SequenceEqual(font.AsSpan(was, len)), $"table {i} differs");
            }
        }
        finally { File.Delete(path); }
    }
}
