/*
 * Builds shapes as closures that give a signed distance for a point, with zero on the edge and y
 * growing downwards. Combinators wrap other closures, so evaluating the outermost one evaluates
 * the whole tree. The point builders return vertices for Polygon, which keeps the array it is
 * given, so later changes to that array change the shape.
 */
using System.Numerics;

namespace Zakidavos.Game.Content;

/// <summary>Signed distance (pixels, negative inside) of a shape at a point of a sprite cell.</summary>
internal delegate float Sdf(float x, float y);

/// <summary>Signed-distance shapes and their combinations for the sprite painter.</summary>
internal static class Shapes
{
    public static Sdf Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>
    /// Exact on the edge but approximate elsewhere: with radii 20 and 10, a point 10 pixels beyond
    /// the long end yields (1.5 - 1) * 10 = 5. A Ring around it is therefore wider at the long
    /// ends. Both radii must be non-zero.
    /// </summary>
    public static Sdf Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        var dx = (x - cx) / rx;
        var dy = (y - cy) / ry;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry);
    };

    /// <summary>A box with rounded corners: top-left (x0, y0), bottom-right (x1, y1), corner radius r.</summary>
    public static Sdf RoundBox(float x0, float y0, float x1, float y1, float r) => (x, y) =>
    {
        var cx = (x0 + x1) * 0.5f;
        var cy = (y0 + y1) * 0.5f;
        // The half extents are those of a core shrunk by r, which the final subtraction grows back
        // with round corners; r should not exceed half the shorter side.
        var hx = (x1 - x0) * 0.5f - r;
        var hy = (y1 - y0) * 0.5f - r;
        var qx = MathF.Abs(x - cx) - hx;
        var qy = MathF.Abs(y - cy) - hy;
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        // The root counts outside the core and the min term inside it. For a box 20 by 10 with r =
        // 2, the centre gives 0 - 3 - 2 = -5.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    };

    /// <summary>A thick line with round ends.</summary>
    public static Sdf Segment(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        var len2 = dx * dx + dy * dy;
        // Clamping t to the ends makes the round caps; a zero-length segment takes t = 0 and
        // becomes a circle.
        var t = len2 > 0 ? Math.Clamp((px * dx + py * dy) / len2, 0, 1) : 0;
        var ex = px - dx * t;
        var ey = py - dy * t;
        return MathF.Sqrt(ex * ex + ey * ey) - r;
    };

    /// <summary>A filled polygon (any winding).</summary>
    public static Sdf Polygon(Vector2[] pts) => (x, y) =>
    {
        var d = float.MaxValue;
        var inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[j];
            var b = pts[i];
            var e = b - a;
            var w = new Vector2(x, y) - a;
            // The floor on the squared length avoids dividing by zero when neighbouring points
            // coincide.
            var t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(1e-6f, e.LengthSquared()), 0, 1);
            d = MathF.Min(d, (w - e * t).LengthSquared());
            // Even-odd test: each edge crossed to the right of the point flips the state.
            // Horizontal edges fail the first condition, so the division never sees equal heights.
            if ((a.Y > y) != (b.Y > y) && x < a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        var dist = MathF.Sqrt(d);
        return inside ? -dist : dist;
    };

    /// <summary>
    /// Vertices alternate between outer and inner radius, starting at the top; five points give ten
    /// vertices 36 degrees apart.
    /// </summary>
    public static Vector2[] StarPoints(float cx, float cy, float outer, float inner, int points = 5)
    {
        var p = new Vector2[points * 2];
        for (var i = 0; i < p.Length; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            p[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return p;
    }

    public static Vector2[] HeartPoints(float cx, float cy, float size)
    {
        var p = new Vector2[48];
        for (var i = 0; i < p.Length; i++)
        {
            var t = i / (float)p.Length * MathF.PI * 2;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve's y points up, hence the minus. At size 34 the heart is 32 wide and its
            // tip lies at cy + 17 - 1.7.
            p[i] = new Vector2(cx + x * size / 34f, cy - y * size / 34f - size * 0.05f);
        }
        return p;
    }

    public static Sdf Union(Sdf a, Sdf b) => (x, y) => MathF.Min(a(x, y), b(x, y));
    /// <summary>
    /// Negating b swaps its inside and outside: a = -3 and b = -1 give 1, so the point is cut away.
    /// </summary>
    public static Sdf Subtract(Sdf a, Sdf b) => (x, y) => MathF.Max(a(x, y), -b(x, y));
    public static Sdf Intersect(Sdf a, Sdf b) => (x, y) => MathF.Max(a(x, y), b(x, y));
    public static Sdf Grow(Sdf a, float by) => (x, y) => a(x, y) - by;

    /// <summary>The band of a given width along the shape's edge.</summary>
    public static Sdf Ring(Sdf a, float width) => (x, y) => MathF.Abs(a(x, y)) - width * 0.5f;

    /// <summary>Points above a horizontal line (y smaller), for highlights.</summary>
    public static Sdf Above(float lineY) => (x, y) => y - lineY;
}
