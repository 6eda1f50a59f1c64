namespace Zakidavos.Game.Track;

/// <summary>A Catmull-Rom spline over shared control points; passes through pts[1] at 0 and pts[length-2] at 1.</summary>
public sealed class CRSpline
{
    public Vector3[] pts;
    public int length;

    public CRSpline(Vector3[] pts, int length)
    {
        this.pts = pts;
        this.length = length;
    }

    public Vector3 Interp(float t)
    {
        Section(t, out var a, out var b, out var c, out var d, out var u);
        var u2 = u * u;
        return 0.5f * ((-a + 3f * b - 3f * c + d) * (u2 * u) + (2f * a - 5f * b + 4f * c - d) * u2 + (c - a) * u + 2f * b);
    }

    /// <summary>The derivative with respect to the local section parameter.</summary>
    public Vector3 Velocity(float t)
    {
        Section(t, out var a, out var b, out var c, out var d, out var u);
        return 1.5f * (-a + 3f * b - 3f * c + d) * (u * u) + (2f * a - 5f * b + 4f * c - d) * u + 0.5f * (c - a);
    }

    private void Section(float t, out Vector3 a, out Vector3 b, out Vector3 c, out Vector3 d, out float u)
    {
        var n = length - 3;
        var x = n * t;
        var i = Math.Min((int)MathF.Floor(x), length - 4);
        if (i < 0) i = 0;
        u = x - i;
        a = pts[i];
        b = pts[i + 1];
        c = pts[i + 2];
        d = pts[i + 3];
    }
}
