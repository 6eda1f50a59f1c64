/*
 * Draws the start-up and menu pictures pixel by pixel on first use and keeps them in static
 * fields. Each property passes its field, the shared gate and a drawing method to LazyInitializer,
 * while the background also goes through AtlasCache. The drawing methods treat row 0 as the top,
 * pack colours with Rgba and call MarkChanged once their pixels are written; DrawGate leaves that
 * call to DrawBackground.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Content;

/// <summary>
/// The start-up pictures, drawn once: a stone gateway at dawn at the head of a track (portrait 2:3),
/// the loading bar's trough and fill, and the spinner ring of the loading overlay.
/// </summary>
internal static class LoadingArt
{
    /// <summary>
    /// Null until first asked for. The gate below is shared by these fields, so a thread that needs
    /// one picture waits while another is being drawn.
    /// </summary>
    private static PixelImage? _background, _ring, _bar, _backdrop, _white;
    // Each picture is drawn once even when two threads ask for it at once.
    private static object? _gate;

    public static PixelImage Background => LazyInitializer.EnsureInitialized(ref _background, ref _gate, () => AtlasCache.Picture("LoadingArt", 400, 600, () => DrawBackground(400, 600)));
    public static PixelImage Ring => LazyInitializer.EnsureInitialized(ref _ring, ref _gate, () => DrawRing(96));

    /// <summary>A white rounded bar with a soft edge, tinted by the widgets that draw it.</summary>
    public static PixelImage Bar => LazyInitializer.EnsureInitialized(ref _bar, ref _gate, () => DrawBar(256, 32));

    /// <summary>The menus' backdrop: dusk blue at the top to night at the bottom, with faint diagonal bands.</summary>
    public static PixelImage Backdrop => LazyInitializer.EnsureInitialized(ref _backdrop, ref _gate, () => DrawBackdrop(96, 192));

    /// <summary>A plain white image for tinted plates.</summary>
    public static PixelImage White => LazyInitializer.EnsureInitialized(ref _white, ref _gate, DrawWhite);

    private static PixelImage DrawWhite()
    {
        var img = new PixelImage(4, 4) { Name = "White" };
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++) img.SetPixel(x, y, 0xFFFFFFFF);
        img.MarkChanged();
        return img;
    }

    private static PixelImage DrawBackdrop(int w, int h)
    {
        var img = new PixelImage(w, h) { Name = "MenuBackdrop" };
        var top = new Vector3(0.22f, 0.33f, 0.58f);
        var bottom = new Vector3(0.09f, 0.11f, 0.25f);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var c = Mix(top, bottom, y / (float)h);
                // Pixels with the same x + y lie on a diagonal, and the integer division groups
                // them into bands 12 pixels wide. A sum of 30 gives band 2, which is even and 6%
                // brighter; a sum of 15 gives band 1 and stays as it is.
                if (((x + y) / 12) % 2 == 0) c *= 1.06f;
                img.SetPixel(x, y, Rgba(c.X, c.Y, c.Z));
            }
        }
        img.MarkChanged();
        return img;
    }

    /// <summary>
    /// Packs red into the highest byte and alpha into the lowest, cutting off fractions: (1, 0.85,
    /// 0.4) becomes 0xFFD866FF. The clamp matters because a channel above 255 would spill into the
    /// bits of its neighbour.
    /// </summary>
    private static uint Rgba(float r, float g, float b, float a = 1f) =>
        ((uint)(Math.Clamp(r, 0, 1) * 255) << 24) | ((uint)(Math.Clamp(g, 0, 1) * 255) << 16) | ((uint)(Math.Clamp(b, 0, 1) * 255) << 8) | (uint)(Math.Clamp(a, 0, 1) * 255);

    private static Vector3 Mix(Vector3 a, Vector3 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    internal static PixelImage DrawBackground(int w, int h)
    {
        var img = new PixelImage(w, h) { Name = "LoadingArt" };
        var zenith = new Vector3(0.13f, 0.16f, 0.36f);
        var glow = new Vector3(0.98f, 0.62f, 0.36f);
        var horizonY = h * 0.62f;
        var sun = new Vector2(w * 0.5f, horizonY - h * 0.05f);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                Vector3 c;
                if (y < horizonY)
                {
                    var t = y / horizonY;
                    // Squaring t holds the dark zenith colour longer: halfway down the sky only a
                    // quarter of the glow is mixed in.
                    c = Mix(zenith, glow, t * t);
                    var d = Vector2.Distance(new Vector2(x, y), sun);
                    if (d < h * 0.07f) c = new Vector3(1f, 0.9f, 0.62f);
                    else c = Mix(c, new Vector3(1f, 0.82f, 0.55f), 0.5f * MathF.Exp(-d / (h * 0.12f)));
                    // far hills
                    var hill = horizonY - h * (0.05f + 0.035f * MathF.Sin(x * 0.035f) + 0.02f * MathF.Sin(x * 0.11f + 1.3f));
                    // The hills come after the sun and its halo so that they cover both. In a
                    // picture 600 high the ridge at x 0 lies near row 330, while the sun's disc
                    // spans rows 300 to 384.
                    if (y > hill) c = Mix(new Vector3(0.36f, 0.27f, 0.40f), glow, 0.25f);
                }
                else
                {
                    var t = (y - horizonY) / (h - horizonY);
                    c = Mix(new Vector3(0.30f, 0.36f, 0.22f), new Vector3(0.15f, 0.20f, 0.12f), t);
                    // the track runs to the gate, widening toward the viewer
                    var half = w * (0.05f + 0.42f * t);
                    if (MathF.Abs(x - w * 0.5f) < half) c = Mix(new Vector3(0.62f, 0.50f, 0.36f), new Vector3(0.46f, 0.35f, 0.24f), t);
                    // The edge line is tested after the track fill so that it paints over it. At a
                    // width of 400 the track's half width grows from 20 pixels at the horizon to
                    // almost 188 at the bottom.
                    if (MathF.Abs(MathF.Abs(x - w * 0.5f) - half) < 1.2f + t * 2f) c = new Vector3(0.30f, 0.22f, 0.16f);
                }
                img.SetPixel(x, y, Rgba(c.X, c.Y, c.Z));
            }
        }
        // The gate has to follow the landscape, which sets every pixel and would erase it, and the
        // title is painted last, on top of both.
        DrawGate(img, w, h, horizonY);
        var painter = new SpritePainter();
        painter.Begin(img, 0, 0, w, h);
        painter.Text("ZAKIDAVOS 2", w * 0.5f, h * 0.14f, h * 0.052f, UiPalette.Gold);
        img.MarkChanged();
        return img;
    }

    private static void DrawGate(PixelImage img, int w, int h, float groundY)
    {
        var stone = new Vector3(0.42f, 0.36f, 0.40f);
        var lit = new Vector3(0.72f, 0.56f, 0.48f);
        var pillarW = w * 0.11f;
        var gapHalf = w * 0.15f;
        var top = groundY - h * 0.30f;
        var lintelTop = top - h * 0.045f;
        for (var y = (int)lintelTop; y < (int)groundY + 2; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var dx = x - w * 0.5f;
                var inPillar = MathF.Abs(dx) > gapHalf && MathF.Abs(dx) < gapHalf + pillarW && y > top;
                // The lintel reaches slightly below the pillar tops, so the two overlap, and
                // sticks out past the pillars by 0.35 of their width. At 400 by 600 that is 12
                // rows of overlap and about 15 pixels on each side.
                var inLintel = y <= top + h * 0.02f && MathF.Abs(dx) < gapHalf + pillarW * 1.35f;
                if (!inPillar && !inLintel) continue;
                // the sun side of each stone is lit; block joints every few pixels
                var side = dx < 0 ? (gapHalf + pillarW + dx) / pillarW : (dx - gapHalf) / pillarW;
                var c = Mix(lit, stone, inLintel ? 0.3f : side);
                var row = (int)((y - lintelTop) / (h * 0.035f));
                // Darkens a thin line at the top of each course and one upright joint per block.
                // The upright sits at 0.5 of the width in even rows and 0.2 in odd ones, so the
                // joints are staggered like laid stone.
                var joint = (y - lintelTop) % (h * 0.035f) < 1.2f || (inPillar && MathF.Abs(side - (row % 2 == 0 ? 0.5f : 0.2f)) < 0.03f);
                if (joint) c *= 0.7f;
                img.SetPixel(x, y, Rgba(c.X, c.Y, c.Z));
            }
        }
    }

    private static PixelImage DrawRing(int size)
    {
        var img = new PixelImage(size, size) { Name = "SpinnerRing" };
        var c = size * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - c;
                var dy = y + 0.5f - c;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Full strength within 0.06 of the size from the ring's centre line, then fading
                // to nothing over one pixel. At size 96 the centre line has radius 36.5 and the
                // solid half width is about 5.8.
                var edge = 1f - Math.Clamp(MathF.Abs(d - size * 0.38f) - size * 0.06f, 0f, 1f);
                if (edge <= 0f) continue;
                // the ring fades around its turn, so its spin reads at a glance
                var a = (MathF.Atan2(dy, dx) + MathF.PI) / (2 * MathF.PI);
                img.SetPixel(x, y, Rgba(1f, 0.85f, 0.4f, edge * (0.15f + 0.85f * a)));
            }
        }
        img.MarkChanged();
        return img;
    }

    private static PixelImage DrawBar(int w, int h)
    {
        var img = new PixelImage(w, h) { Name = "LoadingBar" };
        var r = h * 0.5f;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Finds the nearest point on the bar's centre line, so the distance from it gives
                // round ends and straight sides. This needs w to be at least h, since Math.Clamp
                // throws when its minimum exceeds its maximum.
                var cx = Math.Clamp(x + 0.5f, r, w - r);
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - r;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // The last pixel before the outline fades: at height 32 the middle of the top row
                // is 15.5 from the centre line and gets alpha 0.5.
                var a = Math.Clamp(r - d, 0f, 1f);
                if (a <= 0f) continue;
                var shade = 1f - 0.25f * (y / (float)h);
                img.SetPixel(x, y, Rgba(shade, shade, shade, a));
            }
        }
        img.MarkChanged();
        return img;
    }
}
