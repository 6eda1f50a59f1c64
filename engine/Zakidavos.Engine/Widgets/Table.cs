using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Places its children in rows and columns sized by the children's widget bounds, with padding, ordered
/// by object name, skipping inactive children; now or at the end of the frame.
/// </summary>
public class Table : Component, IWidgetLayout
{
    private readonly List<Transform> _items = new();
    private readonly List<(Vector2 Min, Vector2 Max)> _bounds = new();
    private float[] _colWidth = new float[4];
    private float[] _rowHeight = new float[4];

    int IWidgetLayout.LayoutSlot { get; set; } = -1;

    /// <summary>Cells per row; 0 puts every child in one row.</summary>
    public int Columns { get; set; }

    public Vector2 Padding { get; set; }
    public bool Sorted { get; set; } = true;
    public bool HideInactive { get; set; } = true;

    /// <summary>Set to lay out at the end of this frame.</summary>
    public bool RepositionNow { get; set; }

    protected internal override void ResetCloneState()
    {
        ((IWidgetLayout)this).LayoutSlot = -1;
        _colWidth = new float[4];
        _rowHeight = new float[4];
    }

    protected internal override void OnEnabled() => World.Widgets.AddLayout(this);
    protected internal override void OnDisabled() => World.Widgets.RemoveLayout(this);
    protected internal override void OnStarted() => Reposition();

    void IWidgetLayout.Layout()
    {
        if (!RepositionNow) return;
        RepositionNow = false;
        Reposition();
    }

    /// <summary>Lays the children out now: each cell's top-left at its column's left and its row's top.</summary>
    public void Reposition()
    {
        _items.Clear();
        _bounds.Clear();
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (!HideInactive || children[i].Object.ActiveSelf) _items.Add(children[i]);
        if (Sorted) _items.Sort(static (a, b) => string.CompareOrdinal(a.Object.Name, b.Object.Name));
        var cols = Columns > 0 ? Columns : Math.Max(1, _items.Count);
        var rows = (_items.Count + cols - 1) / cols;
        if (_colWidth.Length < cols) _colWidth = new float[cols];
        if (_rowHeight.Length < rows) _rowHeight = new float[Math.Max(rows, 1)];
        Array.Clear(_colWidth);
        Array.Clear(_rowHeight);
        for (var i = 0; i < _items.Count; i++)
        {
            var b = BoundsOf(_items[i]);
            _bounds.Add(b);
            var size = b.Max - b.Min;
            _colWidth[i % cols] = MathF.Max(_colWidth[i % cols], size.X);
            _rowHeight[i / cols] = MathF.Max(_rowHeight[i / cols], size.Y);
        }
        var y = 0f;
        for (var r = 0; r < rows; r++)
        {
            var x = 0f;
            for (var c = 0; c < cols; c++)
            {
                var i = r * cols + c;
                if (i >= _items.Count) break;
                var t = _items[i];
                var (min, max) = _bounds[i];
                var z = t.LocalPosition.Z;
                // bounds are relative to the child's position: put their top-left at the cell's corner
                t.LocalPosition = new Vector3(x + Padding.X - min.X, y - Padding.Y - max.Y, z);
                x += _colWidth[c] + Padding.X * 2;
            }
            y -= _rowHeight[r] + Padding.Y * 2;
        }
        _items.Clear();
    }

    /// <summary>Bounds of the widgets of a child relative to its position, in the table's units.</summary>
    private static (Vector2 Min, Vector2 Max) BoundsOf(Transform child)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var parent = child.Parent!;
        var inv = parent.WorldToLocal;
        Accumulate(child, inv, ref min, ref max);
        if (min.X > max.X) return (Vector2.Zero, Vector2.Zero);
        var p = new Vector2(child.LocalPosition.X, child.LocalPosition.Y);
        return (min - p, max - p);
    }

    private static void Accumulate(Transform t, in Matrix4x4 inv, ref Vector2 min, ref Vector2 max)
    {
        if (!t.Object.ActiveSelf) return;
        var comps = t.Object.ComponentList;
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
        for (var i = 0; i < t.ChildCount; i++) Accumulate(t.GetChild(i), inv, ref min, ref max);
    }

    private static void Add(Vector2 p, in Matrix4x4 m, ref Vector2 min, ref Vector2 max)
    {
        var q = Vector2.Transform(p, m);
        min = Vector2.Min(min, q);
        max = Vector2.Max(max, q);
    }
}
