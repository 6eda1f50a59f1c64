using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Groups the widgets below it (up to the next panel): draw order among panels, an alpha that multiplies
/// theirs, and an optional clip rectangle in the panel's local units.
/// </summary>
public class Panel : Component
{
    private float _alpha = 1f;

    /// <summary>Order among panels of a root; higher draws later and is in front for input.</summary>
    public int Depth { get; set; }

    public float Alpha
    {
        get => _alpha;
        set => _alpha = value;
    }

    public ClipMode Clipping { get; set; } = ClipMode.None;

    /// <summary>Clip rectangle: centre (x, y) and size (z, w) in the panel's local units.</summary>
    public Vector4 ClipRange { get; set; }

    /// <summary>The clip centre as a point.</summary>
    public Vector2 ClipCenter
    {
        get => new(ClipRange.X, ClipRange.Y);
        set => ClipRange = new Vector4(value.X, value.Y, ClipRange.Z, ClipRange.W);
    }

    public bool IsClipped => Clipping != ClipMode.None;

    /// <summary>Counts refresh requests; drawing rebuilds every frame, so this only records them.</summary>
    public int RefreshCount { get; private set; }

    /// <summary>Rebuilds the panel's geometry at once (drawing is rebuilt every frame, so nothing is stale).</summary>
    public void Refresh() => RefreshCount++;

    /// <summary>Whether a point in the panel's local units lies inside the clip rectangle (always without clipping).</summary>
    public bool IsInsideClip(Vector2 local)
    {
        if (!IsClipped) return true;
        var c = ClipRange;
        return MathF.Abs(local.X - c.X) <= c.Z * 0.5f && MathF.Abs(local.Y - c.Y) <= c.W * 0.5f;
    }

    /// <summary>Whether a widget's world bounds fall inside the clip rectangle.</summary>
    public bool IsVisible(Widget w)
    {
        if (!IsClipped) return true;
        Span<Vector3> corners = stackalloc Vector3[4];
        w.GetWorldCorners(corners);
        var inv = Transform.WorldToLocal;
        var c = ClipRange;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], inv);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        return maxX >= c.X - c.Z * 0.5f && minX <= c.X + c.Z * 0.5f && maxY >= c.Y - c.W * 0.5f && minY <= c.Y + c.W * 0.5f;
    }
}
