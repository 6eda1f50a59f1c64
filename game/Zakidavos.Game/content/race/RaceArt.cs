using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>The race result's pictures and chest textures, drawn from code.</summary>
public static class RaceArt
{
    private const int Size = 128;

    /// <summary>A win badge: a gold star on a ray burst; warm pink for a female runner, sky blue for a male one.</summary>
    public static Texture2D Win(bool female) => Badge(female ? new Color(0.98f, 0.55f, 0.72f) : new Color(0.35f, 0.62f, 0.95f),
        new Color(1f, 0.83f, 0.22f), star: true, "RaceWin" + (female ? "2" : "1"));

    /// <summary>A lose badge: a grey cloud on a muted disc.</summary>
    public static Texture2D Lost(bool female) => Badge(female ? new Color(0.62f, 0.45f, 0.55f) : new Color(0.40f, 0.46f, 0.58f),
        new Color(0.86f, 0.88f, 0.92f), star: false, "RaceLost" + (female ? "2" : "1"));

    /// <summary>A chest face: body colour with a darker band and rivets.</summary>
    public static Texture2D Chest(Color body, string name)
    {
        var t = new Texture2D(64, 64) { Name = name };
        var px = t.Pixels;
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                var band = Math.Abs(x - 32) < 5 || y < 6 || y > 57 || x < 5 || x > 58;
                var rivet = (x % 16 == 8) && (y == 3 || y == 60);
                var shade = 0.8f + 0.2f * y / 63f;
                var c = rivet ? new Color(1f, 0.95f, 0.7f) : band ? body * 0.62f : body * shade;
                px[y * 64 + x] = Color32.FromColor(new Color(c.R, c.G, c.B, 1f));
            }
        t.Apply();
        return t;
    }

    private static Texture2D Badge(Color disc, Color mark, bool star, string name)
    {
        var t = new Texture2D(Size, Size) { Name = name };
        var px = t.Pixels;
        const float c = Size / 2f;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var dx = x + 0.5f - c;
                var dy = y + 0.5f - c;
                var r = MathF.Sqrt(dx * dx + dy * dy) / c;
                var a = MathF.Atan2(dy, dx);
                Color col;
                if (r > 1f) col = new Color(0, 0, 0, 0);
                else
                {
                    var rays = star ? 0.5f + 0.5f * MathF.Cos(a * 12f) : 0.5f;
                    col = disc * (0.75f + 0.25f * rays * (1f - r));
                    col = new Color(col.R, col.G, col.B, r > 0.94f ? (1f - r) / 0.06f : 1f);
                    if (star ? InStar(dx / c, dy / c) : InCloud(dx / c, dy / c)) col = mark;
                }
                px[y * Size + x] = Color32.FromColor(col);
            }
        t.Apply();
        return t;
    }

    // A five-pointed star around the centre, one point up.
    private static bool InStar(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        var a = MathF.Atan2(y, x) - MathF.PI / 2;
        return r < 0.26f + 0.38f * MathF.Pow(0.5f + 0.5f * MathF.Cos(5 * a), 2.5f);
    }

    // Three overlapping puffs over a flat base, and two rain streaks under it.
    private static bool InCloud(float x, float y)
    {
        bool Puff(float cx, float cy, float r) => (x - cx) * (x - cx) + (y - cy) * (y - cy) < r * r;
        var body = Puff(-0.28f, 0.02f, 0.24f) || Puff(0.05f, 0.14f, 0.32f) || Puff(0.33f, 0.0f, 0.22f) || (y > -0.18f && y < 0.05f && Math.Abs(x) < 0.5f);
        var rain = (Math.Abs(x + 0.18f) < 0.035f || Math.Abs(x - 0.16f) < 0.035f) && y < -0.28f && y > -0.55f;
        return body || rain;
    }
}
