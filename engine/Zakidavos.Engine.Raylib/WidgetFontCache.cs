/*
 * Turns a BitmapFont into baked glyph atlases once and hands the same result back afterwards. Get
 * looks for it in the font's own BackendFont and otherwise calls Load, which splits the codepoints
 * between two files, bakes each through TryLoad and indexes the glyphs. Drawing then picks a face
 * by FallbackCodepoints and a glyph through GlyphIndex. The cache also lists what it loaded, since
 * Dispose has to unload the atlases.
 */
using Zakidavos.Engine.Raylib.Capture;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Widgets;
using RlFont = Raylib_cs.Font;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// Loads the widget fonts with the rasteriser: the main file for its codepoints and a second file (CJK)
/// for the codepoints the first lacks; the built-in font, with a warning, when no file can be loaded.
/// </summary>
public sealed class WidgetFontCache : IDisposable
{
    /// <summary>What a loaded widget font draws with.</summary>
    public sealed class Loaded
    {
        public RlFont Main;
        public RlFont Fallback;
        public bool HasFallback;
        public bool IsBuiltIn;
        /// <summary>
        /// Holds the codepoints asked of the second file, whether or not it had them; one it lacks
        /// is still looked up there and ends as that face's '?' or first glyph.
        /// </summary>
        public HashSet<int> FallbackCodepoints = new();

        /// <summary>Glyph index by codepoint, so drawing needs no search through the glyphs.</summary>
        public Dictionary<int, int> MainIndex = new();
        public Dictionary<int, int> FallbackIndex = new();
    }

    private readonly List<Loaded> _loaded = new();
    private bool _warned;

    public Loaded Get(BitmapFont font)
    {
        if (font.BackendFont is Loaded l) return l;
        l = Load(font);
        font.BackendFont = l;
        _loaded.Add(l);
        return l;
    }

    private Loaded Load(BitmapFont font)
    {
        var result = new Loaded();
        var size = Math.Max(8, font.Size);
        var codepoints = font.Codepoints.Length > 0 ? font.Codepoints : AsciiCodepoints();
        var main = new List<int>(codepoints.Length);
        var cjk = new List<int>();
        var metrics = font.Metrics as TrueTypeMetrics;
        foreach (var c in codepoints)
        {
            // Only TrueTypeMetrics can tell that the main file lacks a glyph; with other metrics,
            // or no fallback path, the codepoint stays with the main file.
            if (metrics != null && !metrics.HasGlyph(c) && font.FallbackPath.Length > 0) cjk.Add(c);
            else main.Add(c);
        }
        if (!TryLoad(font.FontPath, size, main, out result.Main))
        {
            if (!_warned)
            {
                _warned = true;
                Log.Warning($"Font {font.Name}: no TrueType file could be loaded ('{font.FontPath}'); drawing with the built-in font");
            }
            // Raylib owns its default font, so IsBuiltIn keeps Dispose from unloading it. The
            // metrics are replaced as well, so that labels are measured with the advances of the
            // glyphs drawn.
            result.Main = Raylib_cs.Raylib.GetFontDefault();
            DrawStream.Known(result.Main.Texture);
            result.IsBuiltIn = true;
            font.Metrics = new WidgetGlyphMetrics(result.Main);
        }
        // When the second file fails, HasFallback stays false and these codepoints are looked up
        // in the main font, where a missing one becomes '?'.
        if (cjk.Count > 0 && TryLoad(font.FallbackPath, size, cjk, out result.Fallback))
        {
            result.HasFallback = true;
            foreach (var c in cjk) result.FallbackCodepoints.Add(c);
        }
        IndexGlyphs(result.Main, result.MainIndex);
        if (result.HasFallback) IndexGlyphs(result.Fallback, result.FallbackIndex);
        return result;
    }

    private static unsafe void IndexGlyphs(RlFont font, Dictionary<int, int> index)
    {
        // TryAdd keeps the first glyph when a codepoint occurs twice.
        for (var i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
    }

    /// <summary>The glyph drawn for a codepoint: its own, else '?', else the first.</summary>
    public static int GlyphIndex(Dictionary<int, int> index, int codepoint) =>
        index.TryGetValue(codepoint, out var i) || index.TryGetValue('?', out i) ? i : 0;

    private static unsafe bool TryLoad(string path, int size, List<int> codepoints, out RlFont font)
    {
        font = default;
        if (path.Length == 0 || codepoints.Count == 0) return false;
        // The face's native bytes must outlive both the baking and a possible repack, so they are
        // freed only when the method returns.
        using var face = WidgetFontFile.Open(path);
        if (face == null) return false;
        var cps = codepoints.ToArray();
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'t', (sbyte)'t', (sbyte)'f', 0 };
        fixed (int* c = cps) font = Raylib_cs.Raylib.LoadFontFromMemory(type, face.Pointer, face.Length, size, c, cps.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) return false;
        // A repack that yields null leaves the first atlas in use, even with glyphs unpacked.
        if (!FontAtlasRepack.AllPacked(font) && FontAtlasRepack.Repack(face, size, cps, font) is { } repacked) font = repacked;
        DrawStream.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        return true;
    }

    private static int[] AsciiCodepoints()
    {
        var a = new int[95];
        // Covers the printable ASCII range, 32 (space) to 32 + 94 = 126 ('~').
        for (var i = 0; i < a.Length; i++) a[i] = 32 + i;
        return a;
    }

    public void Dispose()
    {
        foreach (var l in _loaded)
        {
            // The id is taken out of DrawStream's table because GL may give it to another texture
            // once this one is unloaded.
            DrawStream.Textures.Remove(l.Main.Texture.Id);
            if (!l.IsBuiltIn) Raylib_cs.Raylib.UnloadFont(l.Main);
            if (!l.HasFallback) continue;
            DrawStream.Textures.Remove(l.Fallback.Texture.Id);
            Raylib_cs.Raylib.UnloadFont(l.Fallback);
        }
        _loaded.Clear();
    }
}
