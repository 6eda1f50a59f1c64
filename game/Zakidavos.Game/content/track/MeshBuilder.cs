using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>Collects flat-shaded, vertex-coloured low-poly geometry and turns it into one mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Color> _c = new();
    private readonly List<int> _t = new();

    public int VertexCount => _v.Count;

    /// <summary>A quad whose corners run clockwise seen from its front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        var i = _v.Count;
        _v.Add(a); _v.Add(b); _v.Add(c); _v.Add(d);
        for (var k = 0; k < 4; k++)
        {
            _n.Add(n);
            _c.Add(color);
        }
        _t.Add(i); _t.Add(i + 1); _t.Add(i + 2);
        _t.Add(i); _t.Add(i + 2); _t.Add(i + 3);
    }

    /// <summary>A box at a centre, turned to a heading (forward on the ground plane), of size (width, height, depth).</summary>
    public void Box(Vector3 center, Vector3 forward, Vector3 size, Color color, Color? top = null)
    {
        var f = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var r = Vector3.Cross(Vector3.UnitY, f);
        var u = Vector3.UnitY;
        var hx = r * (size.X / 2);
        var hy = u * (size.Y / 2);
        var hz = f * (size.Z / 2);
        Vector3 P(int x, int y, int z) => center + hx * x + hy * y + hz * z;
        var side = color;
        var shade = Shade(color, 0.8f);
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), top ?? Shade(color, 1.1f));
        Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), Shade(color, 0.5f));
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), side);
        Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), side);
        Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), shade);
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), shade);
    }

    /// <summary>An upright prism (sides facets) from a base centre; radius 0 at the top makes a cone.</summary>
    public void Prism(Vector3 baseCenter, float radius, float topRadius, float height, int sides, Color color)
    {
        var top = baseCenter + Vector3.UnitY * height;
        for (var i = 0; i < sides; i++)
        {
            var (a0, d0, d1) = Facet(i, sides);
            var c = Shade(color, 0.8f + 0.3f * MathF.Abs(MathF.Sin(a0 + 0.7f)));
            Quad(baseCenter + d1 * radius, top + d1 * topRadius, top + d0 * topRadius, baseCenter + d0 * radius, c);
        }
    }

    /// <summary>A prism closed at both ends, so it reads as a solid from every side.</summary>
    public void ClosedPrism(Vector3 baseCenter, float radius, float topRadius, float height, int sides, Color color)
    {
        Prism(baseCenter, radius, topRadius, height, sides, color);
        var top = baseCenter + Vector3.UnitY * height;
        for (var i = 0; i < sides; i++)
        {
            var (_, d0, d1) = Facet(i, sides);
            if (topRadius > 0) Quad(top, top + d0 * topRadius, top + d1 * topRadius, top, Shade(color, 1.1f));
            if (radius > 0) Quad(baseCenter, baseCenter + d1 * radius, baseCenter + d0 * radius, baseCenter, Shade(color, 0.6f));
        }
    }

    // Facet i of an upright ring of sides facets: its first angle and its two edge directions on the ground plane.
    private static (float A0, Vector3 D0, Vector3 D1) Facet(int i, int sides)
    {
        var a0 = MathF.PI * 2 * i / sides;
        var a1 = MathF.PI * 2 * (i + 1) / sides;
        return (a0, new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)), new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)));
    }

    /// <summary>A horizontal cylinder lying across the heading (a log, a pillar, a wheel axle).</summary>
    public void Log(Vector3 center, Vector3 axis, float radius, float length, int sides, Color color)
    {
        var ax = Vector3.Normalize(axis);
        var up = MathF.Abs(ax.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var p = Vector3.Normalize(Vector3.Cross(up, ax));
        var q = Vector3.Cross(ax, p);
        var e0 = center - ax * (length / 2);
        var e1 = center + ax * (length / 2);
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.PI * 2 * i / sides;
            var a1 = MathF.PI * 2 * (i + 1) / sides;
            var d0 = (p * MathF.Cos(a0) + q * MathF.Sin(a0)) * radius;
            var d1 = (p * MathF.Cos(a1) + q * MathF.Sin(a1)) * radius;
            var c = Shade(color, 0.75f + 0.35f * MathF.Max(0, (d0 / radius).Y));
            Quad(e0 + d0, e1 + d0, e1 + d1, e0 + d1, c);
            Quad(e0, e0 + d0, e0 + d1, e0, Shade(color, 0.7f));
            Quad(e1, e1 + d1, e1 + d0, e1, Shade(color, 0.7f));
        }
    }

    public static Color Shade(Color c, float k) => new(Math.Clamp(c.R * k, 0, 1), Math.Clamp(c.G * k, 0, 1), Math.Clamp(c.B * k, 0, 1), c.A);

    public Mesh ToMesh(string name)
    {
        var m = new Mesh(name)
        {
            Vertices = _v.ToArray(),
            Normals = _n.ToArray(),
            Colors = _c.ToArray(),
            Triangles = _t.ToArray(),
        };
        m.RecalculateBounds();
        return m;
    }
}
