namespace Zakidavos.Game.Modes;

/// <summary>
/// A cubic curve from <see cref="p0"/> to <see cref="p3"/>; <see cref="p1"/> and <see cref="p2"/> are handles relative
/// to the first and the last point. The coefficients are recomputed only when a point moved.
/// </summary>
public class Bezier
{
    public Vector3 p0, p1, p2, p3;
    public Vector3 b0, b1, b2, b3;
    public float Ax, Ay, Az, Bx, By, Bz, Cx, Cy, Cz;

    public Bezier(Vector3 v0, Vector3 v1, Vector3 v2, Vector3 v3)
    {
        p0 = v0;
        p1 = v1;
        p2 = v2;
        p3 = v3;
    }

    public Vector3 GetPointAtTime(float t)
    {
        if (Moved(p0, b0) || Moved(p1, b1) || Moved(p2, b2) || Moved(p3, b3)) SetConstant();
        var t2 = t * t;
        var t3 = t2 * t;
        return new Vector3(
            p0.X + Ax * t3 + Bx * t2 + Cx * t,
            p0.Y + Ay * t3 + By * t2 + Cy * t,
            p0.Z + Az * t3 + Bz * t2 + Cz * t);
    }

    private static bool Moved(Vector3 p, Vector3 cached) => (p - cached).LengthSquared() >= 1e-10f;

    private void SetConstant()
    {
        var c1 = p0 + p1;
        var c2 = p3 + p2;
        var c = 3 * (c1 - p0);
        var b = 3 * (c2 - c1) - c;
        var a = p3 - p0 - c - b;
        (Ax, Ay, Az) = (a.X, a.Y, a.Z);
        (Bx, By, Bz) = (b.X, b.Y, b.Z);
        (Cx, Cy, Cz) = (c.X, c.Y, c.Z);
        b0 = p0;
        b1 = p1;
        b2 = p2;
        b3 = p3;
    }
}
