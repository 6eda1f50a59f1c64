using Zakidavos.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Tests.Widgets;

/// <summary>Fonts whose glyphs overflow Raylib's estimate of their atlas still get every glyph.</summary>
[Collection(ProcessWideHooks.Name)]
public class FontAtlasTests
{
    private const string Bold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const string Ascii = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~";

    [DisplayTheory]
    [InlineData(40, "WMQOGHD", false)]
    [InlineData(40, "WMQOGHDN", false)]
    [InlineData(28, Ascii, true)]
    [InlineData(82, Ascii, true)]
    public unsafe void EveryGlyphHasItsPlaceInTheAtlas(int size, string text, bool fitsAsLoaded)
    {
        var file = WidgetFontFile.ReadSingleFace(Bold);
        Assert.NotNull(file);
        var cps = text.Select(c => (int)c).ToArray();
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Rl.InitWindow(64, 64, "font atlas");
        try
        {
            var font = Rl.LoadFontFromMemory(".ttf", file, size, cps, cps.Length);
            var width = font.Texture.Width;
            var kept = new Raylib_cs.Rectangle[font.GlyphCount];
            for (var i = 0; i < kept.Length; i++) kept[i] = font.Recs[i];
            Assert.Equal(fitsAsLoaded, FontAtlasRepack.AllPacked(font));
            if (!fitsAsLoaded) font = FontAtlasRepack.Repack(file, size, cps, font)!.Value;

            Assert.True(FontAtlasRepack.AllPacked(font));
            Assert.Equal(width, font.Texture.Width);
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var r = font.Recs[i];
                Assert.True(r.Width > 0 && r.Height > 0, $"'{(char)cps[i]}' has no place in the atlas");
                Assert.True(r.X + r.Width <= font.Texture.Width && r.Y + r.Height <= font.Texture.Height);
                Assert.Equal((int)r.Width, font.Glyphs[i].Image.Width);
            }
            // The glyphs Raylib did place stay where they were.
            Assert.Equal(kept[0], font.Recs[0]);
            Assert.Equal(kept[2], font.Recs[2]);
            Rl.UnloadFont(font);
        }
        finally { Rl.CloseWindow(); }
    }
}
