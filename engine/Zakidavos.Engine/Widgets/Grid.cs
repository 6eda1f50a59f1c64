using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Places its children in cells of a set size, line by line (along x, or along y for a vertical grid),
/// optionally sorted by name, skipping inactive children; now or at the end of the frame.
/// </summary>
public class Grid : Component, IWidgetLayout
{
    private readonly List<Transform> _items = new();

    int IWidgetLayout.LayoutSlot { get; set; } = -1;

    public Arrangement Arrangement { get; set; } = Arrangement.Horizontal;
    public float CellWidth { get; set; } = 200f;
    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per line; 0 puts every child on one line.</summary>
    public int MaxPerLine { get; set; }

    public bool Sorted { get; set; }
    public bool HideInactive { get; set; } = true;

    /// <summary>Set to lay out at the end of this frame.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>Children placed (active ones unless inactive are kept).</summary>
    public int ChildCount => Transform.ChildCount;

    protected internal override void ResetCloneState() => ((IWidgetLayout)this).LayoutSlot = -1;

    protected internal override void OnEnabled() => World.Widgets.AddLayout(this);
    protected internal override void OnDisabled() => World.Widgets.RemoveLayout(this);
    protected internal override void OnStarted() => Reposition();

    void IWidgetLayout.Layout()
    {
        if (!RepositionNow) return;
        RepositionNow = false;
        Reposition();
    }

    /// <summary>Lays the children out now.</summary>
    public void Reposition()
    {
        _items.Clear();
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (!HideInactive || children[i].Object.ActiveSelf) _items.Add(children[i]);
        if (Sorted) _items.Sort(static (a, b) => string.CompareOrdinal(a.Object.Name, b.Object.Name));
        int x = 0, y = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var t = _items[i];
            var z = t.LocalPosition.Z;
            t.LocalPosition = Arrangement == Arrangement.Horizontal
                ? new Vector3(CellWidth * x, -CellHeight * y, z)
                : new Vector3(CellWidth * y, -CellHeight * x, z);
            if (++x >= MaxPerLine && MaxPerLine > 0)
            {
                x = 0;
                y++;
            }
        }
        _items.Clear();
    }
}
