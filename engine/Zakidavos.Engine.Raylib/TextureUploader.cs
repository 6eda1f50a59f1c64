/*
 * Keeps one GPU copy per engine texture, keyed by object identity, and brings it up to date when
 * it is asked for. Get sends pixel textures through Upload when their Version differs from the one
 * last sent, and render textures through GetTarget, which makes each target once. Destroying an
 * engine texture does not free its copy here: ReleaseDestroyed has to be called for that, while
 * UnloadAll frees the copies of live textures too.
 */
using Zakidavos.Engine.Raylib.Capture;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using EngineTexture = Zakidavos.Engine.Rendering.Texture;
using EngineTexture2D = Zakidavos.Engine.Rendering.Texture2D;
using EngineRenderTexture = Zakidavos.Engine.Rendering.RenderTexture;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures and render targets. Images upload top row first, as Raylib's 2D
/// drawing expects; render targets keep GL's bottom-up rows, so <see cref="IsBottomUp"/> tells samplers
/// which way to read.
/// </summary>
public sealed unsafe class TextureUploader
{
    private sealed class Entry
    {
        public Raylib_cs.Texture2D Texture;
        /// <summary>
        /// Starts at -1 so that a new entry differs from a texture whose Version is zero or more,
        /// and Get uploads it at once.
        /// </summary>
        public int Version = -1;
    }

    private sealed class Target
    {
        public Raylib_cs.RenderTexture2D Render;
    }

    private readonly Dictionary<EngineTexture, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineRenderTexture, Target> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _dead = new();

    /// <summary>The GPU texture for an engine texture, uploaded or refreshed as needed; null when it has none.</summary>
    public Raylib_cs.Texture2D? Get(EngineTexture? texture)
    {
        switch (texture)
        {
            case null:
                return null;
            case EngineRenderTexture rt:
                return rt.IsDestroyed ? null : GetTarget(rt).Texture;
            case EngineTexture2D t2:
                // An empty texture gets no entry here, so it is looked at afresh on the next call
                // and uploaded once it has a size.
                if (t2.IsDestroyed || t2.Width == 0 || t2.Height == 0) return null;
                if (!_textures.TryGetValue(t2, out var e))
                {
                    e = new Entry();
                    _textures[t2] = e;
                }
                if (e.Version != t2.Version) Upload(t2, e);
                return e.Texture;
            default:
                return null;
        }
    }

    /// <summary>Whether the GPU rows of this texture run bottom-up (render targets).</summary>
    public static bool IsBottomUp(EngineTexture texture) => texture is EngineRenderTexture;

    /// <summary>The Raylib render target of an engine render texture, made on first use.</summary>
    public Raylib_cs.RenderTexture2D GetTarget(EngineRenderTexture rt)
    {
        // Width and height are read only when the target is made; later calls return that same
        // target.
        if (!_targets.TryGetValue(rt, out var t))
        {
            t = new Target { Render = DrawStream.LoadRenderTexture(rt.Width, rt.Height) };
            DrawStream.SetTextureFilter(t.Render.Texture, TextureFilter.Bilinear);
            _targets[rt] = t;
        }
        return t.Render;
    }

    /// <summary>Frees the copies of destroyed textures.</summary>
    public void ReleaseDestroyed()
    {
        _dead.Clear();
        foreach (var kv in _textures)
            if (kv.Key.IsDestroyed) _dead.Add(kv.Key);
        foreach (var kv in _targets)
            if (kv.Key.IsDestroyed) _dead.Add(kv.Key);
        // Both kinds share the list, so each key is tried in both maps; an Id of 0 marks an entry
        // with nothing on the GPU to free.
        foreach (var d in _dead)
        {
            if (_textures.Remove(d, out var e) && e.Texture.Id != 0) DrawStream.UnloadTexture(e.Texture);
            if (d is EngineRenderTexture rt && _targets.Remove(rt, out var t)) DrawStream.UnloadRenderTexture(t.Render);
        }
    }

    public void UnloadAll()
    {
        foreach (var e in _textures.Values)
            if (e.Texture.Id != 0) DrawStream.UnloadTexture(e.Texture);
        foreach (var t in _targets.Values) DrawStream.UnloadRenderTexture(t.Render);
        _textures.Clear();
        _targets.Clear();
    }

    private static void Upload(EngineTexture2D src, Entry e)
    {
        var w = src.Width;
        var h = src.Height;
        var pixels = src.Pixels;
        var flipped = new Color32[w * h];
        // Rows are copied in reverse to put the top one first: with h = 3, source row 2 lands in
        // row 0 and source row 0 in row 2.
        for (var y = 0; y < h; y++) Array.Copy(pixels, (h - 1 - y) * w, flipped, y * w, w);
        // An update writes into storage of a fixed size, so a texture going from 64x64 to 128x64
        // is unloaded first, and the cleared Id sends it to LoadTexture below.
        if (e.Texture.Id != 0 && (e.Texture.Width != w || e.Texture.Height != h))
        {
            DrawStream.UnloadTexture(e.Texture);
            e.Texture = default;
        }
        fixed (Color32* p = flipped)
        {
            if (e.Texture.Id == 0)
            {
                var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.Texture = DrawStream.LoadTexture(image);
            }
            else DrawStream.UpdateTexture(e.Texture, p);
        }
        // Sampling modes are sent only along with pixels, so a changed WrapMode or FilterMode
        // takes effect at the next upload.
        DrawStream.SetTextureWrap(e.Texture, src.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        DrawStream.SetTextureFilter(e.Texture, src.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        e.Version = src.Version;
    }
}
