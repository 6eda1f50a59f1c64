/*
 * Stores a box as centre and half-size, and derives its corners and full size from those two on
 * each read. Growing goes the other way: both Encapsulate overloads take the corners, widen them
 * and rebuild the box through FromMinMax. Being a mutable struct, it grows only the copy it is
 * called on.
 */
using System.Numerics;

namespace Zakidavos.Engine.Rendering;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public struct Bounds
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>Grows the box to hold the point.</summary>
    public void Encapsulate(Vector3 p)
    {
        // A default box is a point at the origin, not an empty box, so the origin stays inside:
        // adding (4, 0, 0) gives centre (2, 0, 0) and extents (2, 0, 0).
        var min = Vector3.Min(Min, p);
        var max = Vector3.Max(Max, p);
        this = FromMinMax(min, max);
    }

    public void Encapsulate(Bounds b)
    {
        this = FromMinMax(Vector3.Min(Min, b.Min), Vector3.Max(Max, b.Max));
    }

    public readonly bool Contains(Vector3 p)
    {
        var min = Min;
        var max = Max;
        return p.X >= min.X && p.Y >= min.Y && p.Z >= min.Z && p.X <= max.X && p.Y <= max.Y && p.Z <= max.Z;
    }

    /// <summary>
    /// Boxes that only touch count as intersecting.
    /// </summary>
    public readonly bool Intersects(Bounds b)
    {
        var a0 = Min;
        var a1 = Max;
        var b0 = b.Min;
        var b1 = b.Max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    /// <summary>The box around this one after a transform (corners transformed).</summary>
    public readonly Bounds Transformed(Matrix4x4 m)
    {
        // Translation moves only the centre. A quarter turn about Z swaps extents (2, 1, 0) to (1,
        // 2, 0); without absolute values, negative matrix entries could shrink the box.
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        // Absolute matrix trick: the world extents of a rotated, scaled box.
        var x = new Vector3(MathF.Abs(m.M11), MathF.Abs(m.M12), MathF.Abs(m.M13)) * e.X;
        var y = new Vector3(MathF.Abs(m.M21), MathF.Abs(m.M22), MathF.Abs(m.M23)) * e.Y;
        var z = new Vector3(MathF.Abs(m.M31), MathF.Abs(m.M32), MathF.Abs(m.M33)) * e.Z;
        return new Bounds { Center = c, Extents = x + y + z };
    }

    public override readonly string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Center: {Center}, Extents: {Extents}");
}
