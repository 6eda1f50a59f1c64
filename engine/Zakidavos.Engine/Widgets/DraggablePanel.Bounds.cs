using System.Numerics;

namespace Zakidavos.Engine.Widgets;

public partial class DraggablePanel
{
    /// <summary>Bounds of the visible widgets below the panel, in the panel's local units (min, max).</summary>
    public (Vector2 Min, Vector2 Max) ContentBounds
    {
        get
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var inv = Transform.WorldToLocal;
            Accumulate(Transform, inv, ref min, ref max);
            if (min.X > max.X) return (Vector2.Zero, Vector2.Zero);
            return (min, max);
        }
    }

    private static void Accumulate(Transform t, in Matrix4x4 inv, ref Vector2 min, ref Vector2 max)
    {
        var o = t.Object;
        if (!o.ActiveSelf) return;
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Widget w || !w.Enabled) continue;
            var r = w.LocalRect;
            var m = t.LocalToWorld * inv;
            Add(new Vector2(r.X, r.Y), m, ref min, ref max);
            Add(new Vector2(r.X, r.W), m, ref min, ref max);
            Add(new Vector2(r.Z, r.W), m, ref min, ref max);
            Add(new Vector2(r.Z, r.Y), m, ref min, ref max);
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++) Accumulate(children[i], inv, ref min, ref max);
    }

    private static void Add(Vector2 p, in Matrix4x4 m, ref Vector2 min, ref Vector2 max)
    {
        var q = Vector2.Transform(p, m);
        min = Vector2.Min(min, q);
        max = Vector2.Max(max, q);
    }

    private (Vector2 Min, Vector2 Max) ClipBounds()
    {
        var p = Panel;
        if (p == null || !p.IsClipped) return (Vector2.Zero, Vector2.Zero);
        var c = p.ClipRange;
        return (new Vector2(c.X - c.Z * 0.5f, c.Y - c.W * 0.5f), new Vector2(c.X + c.Z * 0.5f, c.Y + c.W * 0.5f));
    }

    private bool ContentFits()
    {
        var (cmin, cmax) = ContentBounds;
        var (kmin, kmax) = ClipBounds();
        return (Scale.X == 0 || cmax.X - cmin.X <= kmax.X - kmin.X) && (Scale.Y == 0 || cmax.Y - cmin.Y <= kmax.Y - kmin.Y);
    }

    /// <summary>
    /// The move that brings the contents back inside the clip on the dragged axes: contents smaller than
    /// the clip line up with its top (or left) edge, larger ones may not leave a gap at either edge.
    /// </summary>
    internal Vector3 ConstrainOffset(bool alignToStart)
    {
        var p = Panel;
        if (p == null || !p.IsClipped) return Vector3.Zero;
        var (cmin, cmax) = ContentBounds;
        if (cmin == cmax) return Vector3.Zero;
        var (kmin, kmax) = ClipBounds();
        float dx = 0, dy = 0;
        if (Scale.X != 0) dx = Axis(cmin.X, cmax.X, kmin.X, kmax.X, startAtMin: true, alignToStart);
        if (Scale.Y != 0) dy = Axis(cmin.Y, cmax.Y, kmin.Y, kmax.Y, startAtMin: false, alignToStart);
        return new Vector3(dx, dy, 0);
    }

    /// <summary>
    /// The local position nearest <paramref name="target"/> at which the contents rest inside the clip on the dragged
    /// axes, as a drag let go there would settle; the target itself when the panel is not kept within its clip.
    /// </summary>
    public Vector3 WithinBounds(Vector3 target)
    {
        var p = Panel;
        if (!RestrictWithinPanel || p == null || !p.IsClipped) return target;
        var (cmin, cmax) = ContentBounds;
        if (cmin == cmax) return target;
        // the clip moves back as the contents move, so at the target it lies shifted by the move
        var move = target - Transform.LocalPosition;
        var (kmin, kmax) = ClipBounds();
        kmin -= new Vector2(move.X, move.Y);
        kmax -= new Vector2(move.X, move.Y);
        float dx = 0, dy = 0;
        if (Scale.X != 0) dx = Axis(cmin.X, cmax.X, kmin.X, kmax.X, startAtMin: true, alignToStart: false);
        if (Scale.Y != 0) dy = Axis(cmin.Y, cmax.Y, kmin.Y, kmax.Y, startAtMin: false, alignToStart: false);
        return target + new Vector3(dx, dy, 0);
    }

    private static float Axis(float cmin, float cmax, float kmin, float kmax, bool startAtMin, bool alignToStart)
    {
        if (cmax - cmin <= kmax - kmin || alignToStart)
            return startAtMin ? kmin - cmin : kmax - cmax;
        if (cmin > kmin) return kmin - cmin;
        if (cmax < kmax) return kmax - cmax;
        return 0;
    }

    /// <summary>How far the contents' bottom edge sits above the clip's bottom edge (positive when past).</summary>
    private float PastLowerBy()
    {
        var (cmin, cmax) = ContentBounds;
        var (kmin, kmax) = ClipBounds();
        if (cmin == cmax) return 0;
        var height = cmax.Y - cmin.Y;
        var clipH = kmax.Y - kmin.Y;
        // short lists page once their top has left the clip's top
        return height <= clipH ? cmax.Y - kmax.Y : cmin.Y - kmin.Y;
    }

    /// <summary>Moves the contents so the scroll position along an axis is <paramref name="value"/> (0 top or left).</summary>
    internal void ScrollTo(SliderDirection axis, float value)
    {
        var (cmin, cmax) = ContentBounds;
        var (kmin, kmax) = ClipBounds();
        if (axis == SliderDirection.Horizontal)
        {
            var room = (cmax.X - cmin.X) - (kmax.X - kmin.X);
            if (room > 0) MoveRelative(new Vector3(kmin.X - (cmin.X + value * room), 0, 0));
        }
        else
        {
            var room = (cmax.Y - cmin.Y) - (kmax.Y - kmin.Y);
            if (room > 0) MoveRelative(new Vector3(0, kmax.Y - (cmax.Y - value * room), 0));
        }
        _momentum = Vector3.Zero;
    }

    private void UpdateScrollBars()
    {
        if (_horizontal == null && _vertical == null) return;
        var (cmin, cmax) = ContentBounds;
        var (kmin, kmax) = ClipBounds();
        if (_horizontal != null)
        {
            var size = cmax.X - cmin.X;
            var room = size - (kmax.X - kmin.X);
            _horizontal.Show(room > 0 ? (kmin.X - cmin.X) / room : 0, size > 0 ? (kmax.X - kmin.X) / size : 1);
        }
        if (_vertical != null)
        {
            var size = cmax.Y - cmin.Y;
            var room = size - (kmax.Y - kmin.Y);
            _vertical.Show(room > 0 ? (cmax.Y - kmax.Y) / room : 0, size > 0 ? (kmax.Y - kmin.Y) / size : 1);
        }
    }
}
