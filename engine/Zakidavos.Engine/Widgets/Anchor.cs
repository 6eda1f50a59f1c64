using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Keeps its object at a side or corner of its interface root's view plus an offset in interface units,
/// re-placed at the end of every frame (the side may change at run time). The local z is kept.
/// On a clipped panel it is the panel's window that stays put: the panel scrolls by moving itself and
/// its clip the other way, and the anchor keeps that scroll instead of undoing half of it.
/// </summary>
public class Anchor : Component, IWidgetLayout
{
    private Vector2 _clipHome;
    private bool _clipHomeKnown;

    int IWidgetLayout.LayoutSlot { get; set; } = -1;

    public AnchorSide Side { get; set; } = AnchorSide.Center;

    /// <summary>Offset from the side in interface units.</summary>
    public Vector2 Offset { get; set; }

    protected internal override void ResetCloneState()
    {
        ((IWidgetLayout)this).LayoutSlot = -1;
        _clipHomeKnown = false;
    }

    protected internal override void OnEnabled()
    {
        World.Widgets.AddLayout(this);
        Place();
    }

    protected internal override void OnDisabled() => World.Widgets.RemoveLayout(this);

    void IWidgetLayout.Layout() => Place();

    /// <summary>The anchored point in root units.</summary>
    public static Vector2 SidePoint(AnchorSide side, Vector2 half) => side switch
    {
        AnchorSide.BottomLeft => new Vector2(-half.X, -half.Y),
        AnchorSide.Left => new Vector2(-half.X, 0),
        AnchorSide.TopLeft => new Vector2(-half.X, half.Y),
        AnchorSide.Top => new Vector2(0, half.Y),
        AnchorSide.TopRight => new Vector2(half.X, half.Y),
        AnchorSide.Right => new Vector2(half.X, 0),
        AnchorSide.BottomRight => new Vector2(half.X, -half.Y),
        AnchorSide.Bottom => new Vector2(0, -half.Y),
        _ => Vector2.Zero,
    };

    /// <summary>Moves the object to its side now.</summary>
    public void Place()
    {
        var root = WidgetSystem.RootOf(Transform);
        if (root == null) return;
        var p = SidePoint(Side, root.HalfViewSize) + Offset;
        var world = root.Transform.TransformPoint(new Vector3(p.X, p.Y, 0));
        var parent = Transform.Parent;
        var local = parent == null ? world : parent.InverseTransformPoint(world);
        var z = Transform.LocalPosition.Z;
        var next = new Vector3(local.X, local.Y, z);
        if (GetComponent<Panel>() is { IsClipped: true } panel)
        {
            // the clip's centre when first anchored is the unscrolled place; how far it has moved is the scroll
            if (!_clipHomeKnown)
            {
                _clipHome = panel.ClipCenter;
                _clipHomeKnown = true;
            }
            var scroll = _clipHome - panel.ClipCenter;
            next += new Vector3(scroll.X, scroll.Y, 0);
        }
        if (next != Transform.LocalPosition) Transform.LocalPosition = next;
    }
}
