/*
 * Gathers the interface roots of a world into flat arrays on each Collect and sorts the widgets
 * for back-to-front drawing. Collect filters the roots and orders them by depth, gives each an
 * implicit panel, then lets Walk descend its transforms and append panels, widgets and tap areas
 * that refer to one another by array index. Only the index list _sorted is reordered; the widget
 * entries stay in tree order, because the widget ranges of tap areas depend on it. Animation and
 * layout run apart from the snapshot, by walking two lists of registered components.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// The widget module of a world: the enabled interface roots, the frame's snapshot of panels, widgets and
/// tap areas in draw order, pointer dispatch (step 5), animation (step 9), layout (step 11) and the draw list.
/// </summary>
public sealed partial class WidgetSystem
{
    private readonly World _world;
    private readonly List<InterfaceRoot> _roots = new();
    /// <summary>
    /// The list reads and writes a slot number kept on the component itself, so a component without
    /// IWidgetAnimated fails the cast.
    /// </summary>
    private readonly HookList _animated = new(static c => ((IWidgetAnimated)c).AnimationSlot, static (c, i) => ((IWidgetAnimated)c).AnimationSlot = i);
    private readonly HookList _layout = new(static c => ((IWidgetLayout)c).LayoutSlot, static (c, i) => ((IWidgetLayout)c).LayoutSlot = i);
    /// <summary>
    /// Kept in a static field so that a step creates no delegate; the frame length is read anew for
    /// each component.
    /// </summary>
    private static readonly Action<Component> CallAnimate = static c => ((IWidgetAnimated)c).Animate(Clock.FrameLength);
    private static readonly Action<Component> CallLayout = static c => ((IWidgetLayout)c).Layout();

    internal WidgetSystem(World world) => _world = world;

    /// <summary>Enabled interface roots in the order they were enabled.</summary>
    public IReadOnlyList<InterfaceRoot> Roots => _roots;

    internal void AddRoot(InterfaceRoot r)
    {
        // A root listed twice would be walked twice and its widgets drawn twice.
        if (!_roots.Contains(r)) _roots.Add(r);
    }

    internal void RemoveRoot(InterfaceRoot r) => _roots.Remove(r);

    internal void AddAnimated(Component c) => _animated.Add(c);
    internal void RemoveAnimated(Component c) => _animated.Remove(c);
    internal void AddLayout(Component c) => _layout.Add(c);
    internal void RemoveLayout(Component c) => _layout.Remove(c);

    /// <summary>The root a transform belongs to: the nearest interface root on it or above.</summary>
    public static InterfaceRoot? RootOf(Transform t)
    {
        for (var x = t; x != null; x = x.Parent)
        {
            var r = x.Object.GetComponent<InterfaceRoot>();
            if (r != null) return r;
        }
        return null;
    }

    internal void StepAnimation() => _animated.Walk(CallAnimate);

    internal void StepLayout() => _layout.Walk(CallLayout);

    // ----- the frame's snapshot -----
    private struct RootEntry
    {
        public InterfaceRoot Root;
        /// <summary>
        /// World to root space: multiplied after an object's LocalToWorld, it gives the object's
        /// matrix in root units.
        /// </summary>
        public Matrix4x4 Inverse;
        public float Depth;
        public int Order;
        public float PixelsPerUnit;
    }

    private struct PanelEntry
    {
        /// <summary>
        /// Null for the implicit panel of a root, which has depth 0 and no clip.
        /// </summary>
        public Panel? Panel;
        /// <summary>
        /// Index into _rootEntries, which is sorted by depth, not into _roots.
        /// </summary>
        public int Root;
        public int Depth;
        public int Order;
        public bool Clipped;
        public Vector4 Clip; // root units: min x, min y, max x, max y
    }

    private struct WidgetEntry
    {
        public Widget Widget;
        public int Panel;
        /// <summary>
        /// Product of the panel and group alphas from the root down to this object; the widget's
        /// own alpha is not in it.
        /// </summary>
        public float Alpha;
        public Matrix4x4 Matrix;
        public int Order;
        /// <summary>
        /// Identity hash of the texture, 0 for none. It only brings equal textures together; the
        /// order between different textures has no meaning.
        /// </summary>
        public int TextureKey;
    }

    private struct TapEntry
    {
        public TapArea Area;
        public int Panel;
        public Matrix4x4 Matrix;
        /// <summary>
        /// Half-open range of _widgets in tree order, from WidgetStart up to but not including
        /// WidgetEnd.
        /// </summary>
        public int WidgetStart, WidgetEnd;
        public int Order;
    }

    private RootEntry[] _rootEntries = new RootEntry[8];
    private PanelEntry[] _panels = new PanelEntry[32];
    private WidgetEntry[] _widgets = new WidgetEntry[256];
    private TapEntry[] _taps = new TapEntry[64];
    /// <summary>
    /// Indices into _widgets in draw order, backmost first; only the first _widgetCount are
    /// current.
    /// </summary>
    private int[] _sorted = new int[256];
    private int _rootCount, _panelCount, _widgetCount, _tapCount, _order;
    private Comparison<int>? _widgetOrder;

    /// <summary>Widgets in the last snapshot.</summary>
    public int WidgetCount => _widgetCount;

    private RootFilter _filter;
    private InterfaceCamera? _filterCamera;
    /// <summary>
    /// With -1 all bits are set, so widgets on every layer pass.
    /// </summary>
    private int _layerMask = -1;

    /// <summary>Takes the frame's snapshot: visible roots by camera depth, panels, widgets and tap areas.</summary>
    internal void Collect() => Collect(RootFilter.All, null);

    private void Collect(RootFilter filter, InterfaceCamera? camera)
    {
        _filter = filter;
        _filterCamera = camera;
        // a camera draws only the widgets on the layers it sees
        _layerMask = filter == RootFilter.OfCamera ? camera?.GetComponent<Rendering.Camera>()?.CullingMask ?? -1 : -1;
        // Only the counts are reset: the arrays keep their grown size, and elements beyond a count
        // are stale.
        _rootCount = _panelCount = _widgetCount = _tapCount = _order = 0;
        for (var i = 0; i < _roots.Count; i++)
        {
            var r = _roots[i];
            if (!r.IsActiveAndEnabled || !r.IsVisible || !Passes(r)) continue;
            if (_rootCount == _rootEntries.Length) Array.Resize(ref _rootEntries, _rootCount * 2);
            var depth = r.DrawDepth;
            // insertion keeps roots of equal depth in enabling order
            var at = _rootCount;
            // Depths 2, 0, 2 in enabling order become 0, 2, 2: the second root shifts the first
            // up, and the third stays last because 2 is not greater than 2.
            while (at > 0 && _rootEntries[at - 1].Depth > depth)
            {
                _rootEntries[at] = _rootEntries[at - 1];
                at--;
            }
            _rootEntries[at] = new RootEntry { Root = r, Depth = depth, Order = i, Inverse = r.Transform.WorldToLocal, PixelsPerUnit = 1f / r.PixelSizeAdjustment };
            _rootCount++;
        }
        for (var ri = 0; ri < _rootCount; ri++)
        {
            // Catches widgets that have no panel above them; parent -1 means there is no clip to
            // inherit.
            var rootPanel = AddPanel(null, ri, -1, Matrix4x4.Identity);
            Walk(_rootEntries[ri].Root.Transform, ri, rootPanel, 1f);
        }
        // Sized to the capacity of _widgets, so it grows no more often than that array. Nothing is
        // copied, since the next loop refills it.
        if (_sorted.Length < _widgetCount) _sorted = new int[_widgets.Length];
        for (var i = 0; i < _widgetCount; i++) _sorted[i] = i;
        _widgetOrder ??= CompareWidgets;
        // This sort is not stable, so the comparison must end in the unique Order to give the same
        // result each frame.
        _sorted.AsSpan(0, _widgetCount).Sort(_widgetOrder);
    }

    private bool Passes(InterfaceRoot r) => _filter switch
    {
        RootFilter.OfCamera => r.Camera == _filterCamera,
        RootFilter.WithoutCamera => r.Camera == null,
        RootFilter.CapturedBy => r.Camera == null && _filterCamera != null && _filterCamera.CapturedRoots.Contains(r),
        _ => true,
    };

    /// <summary>
    /// Appends a panel and returns its index. It starts with the parent's clip, so a panel without
    /// a clip of its own still passes the limit down to its children.
    /// </summary>
    private int AddPanel(Panel? p, int root, int parent, in Matrix4x4 m)
    {
        if (_panelCount == _panels.Length) Array.Resize(ref _panels, _panelCount * 2);
        var e = new PanelEntry { Panel = p, Root = root, Depth = p?.Depth ?? 0, Order = _panelCount };
        if (parent >= 0 && _panels[parent].Clipped)
        {
            e.Clipped = true;
            e.Clip = _panels[parent].Clip;
        }
        if (p != null && p.IsClipped)
        {
            var c = p.ClipRange;
            // The range holds centre and size: (10, 0, 100, 40) spans x -40 to 60 and y -20 to 20.
            var hx = c.Z * 0.5f;
            var hy = c.W * 0.5f;
            // All four corners are transformed because under rotation any of them can be an
            // extreme; the clip is their axis-aligned bounding box.
            var a = Vector2.Transform(new Vector2(c.X - hx, c.Y - hy), m);
            var b = Vector2.Transform(new Vector2(c.X + hx, c.Y + hy), m);
            var d = Vector2.Transform(new Vector2(c.X - hx, c.Y + hy), m);
            var f = Vector2.Transform(new Vector2(c.X + hx, c.Y - hy), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(d, f));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(d, f));
            var clip = new Vector4(min.X, min.Y, max.X, max.Y);
            // Nested clips intersect. Ranges that do not meet give a minimum above the maximum: x
            // 0 to 50 with 60 to 100 becomes 60 to 50.
            if (e.Clipped)
                clip = new Vector4(MathF.Max(clip.X, e.Clip.X), MathF.Max(clip.Y, e.Clip.Y), MathF.Min(clip.Z, e.Clip.Z), MathF.Min(clip.W, e.Clip.W));
            e.Clip = clip;
            e.Clipped = true;
        }
        _panels[_panelCount] = e;
        return _panelCount++;
    }

    /// <summary>
    /// Visits an object, then its children in order. Panel and alpha are passed by value, so what
    /// an object sets reaches its subtree but not its siblings.
    /// </summary>
    private void Walk(Transform t, int root, int panel, float alpha)
    {
        var o = t.Object;
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var comps = o.ComponentList;
        var hasMatrix = false;
        var m = default(Matrix4x4);
        // Most components of an interface object are none of the four kinds below: one cached role each
        // spares the walk a type test per kind per component.
        var roles = WidgetRole.None;
        // Must come before the loops below: it fills the cached role of each component, which they
        // read directly.
        for (var i = 0; i < comps.Count; i++) roles |= RoleOf(comps[i]);
        // Panels and alphas get a pass of their own, so a widget listed before the panel on the
        // same object still belongs to that panel and takes its alpha.
        if ((roles & (WidgetRole.Panel | WidgetRole.GroupAlpha)) != 0)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                var role = c.WidgetRole;
                if (role == WidgetRole.Panel && c.Enabled && !c.IsRemoved)
                {
                    // This cast checks nothing at run time; it relies on RoleOf having derived the
                    // role from the real type.
                    var p = Unsafe.As<Panel>(c);
                    m = t.LocalToWorld * _rootEntries[root].Inverse;
                    hasMatrix = true;
                    panel = AddPanel(p, root, panel, m);
                    alpha *= p.Alpha;
                }
                else if (role == WidgetRole.GroupAlpha && c.Enabled && !c.IsRemoved) alpha *= Unsafe.As<GroupAlpha>(c).Alpha;
            }
        }
        // Taken before the object's own widgets are added, so a tap area covers them even when
        // they come earlier in the component list.
        var widgetStart = _widgetCount;
        var tapStart = _tapCount;
        for (var i = 0; (roles & (WidgetRole.Widget | WidgetRole.TapArea)) != 0 && i < comps.Count; i++)
        {
            var c = comps[i];
            var role = c.WidgetRole;
            if ((role & (WidgetRole.Widget | WidgetRole.TapArea)) == 0 || c.IsRemoved || !c.Enabled) continue;
            if (role == WidgetRole.Widget)
            {
                var w = Unsafe.As<Widget>(c);
                // The layer test applies to widgets only; tap areas are collected whatever their
                // layer.
                if ((_layerMask & (1 << o.Layer)) == 0) continue;
                if (!hasMatrix)
                {
                    m = t.LocalToWorld * _rootEntries[root].Inverse;
                    hasMatrix = true;
                }
                if (_widgetCount == _widgets.Length) Array.Resize(ref _widgets, _widgetCount * 2);
                var tex = w.DrawTexture;
                _widgets[_widgetCount++] = new WidgetEntry
                {
                    Widget = w, Panel = panel, Alpha = alpha, Matrix = m, Order = _order++,
                    TextureKey = tex == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(tex),
                };
            }
            else
            {
                var ta = Unsafe.As<TapArea>(c);
                if (!hasMatrix)
                {
                    m = t.LocalToWorld * _rootEntries[root].Inverse;
                    hasMatrix = true;
                }
                if (_tapCount == _taps.Length) Array.Resize(ref _taps, _tapCount * 2);
                _taps[_tapCount++] = new TapEntry { Area = ta, Panel = panel, Matrix = m, WidgetStart = widgetStart, Order = _order++ };
            }
        }
        // a tap area covers its own object's subtree: the taps of descendants end with their own subtrees
        var ownTapEnd = _tapCount;
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++) Walk(children[i], root, panel, alpha);
        // The end is known only after the children are walked. Starting at 3, with two own widgets
        // and four below, the range is 3 to 9.
        for (var i = tapStart; i < ownTapEnd; i++) _taps[i].WidgetEnd = _widgetCount;
    }

    private static WidgetRole RoleOf(Component c)
    {
        var role = c.WidgetRole;
        // Unknown means not classified yet, while None is a cached answer, so the type tests run
        // once per component.
        if (role != WidgetRole.Unknown) return role;
        role = c switch
        {
            Panel => WidgetRole.Panel,
            GroupAlpha => WidgetRole.GroupAlpha,
            Widget => WidgetRole.Widget,
            TapArea => WidgetRole.TapArea,
            _ => WidgetRole.None,
        };
        c.WidgetRole = role;
        return role;
    }

    /// <summary>
    /// Back-to-front order of two widget entries: root, panel depth, widget depth; widgets of equal depth
    /// group by texture (fewer texture switches), then keep tree order.
    /// </summary>
    private int CompareWidgets(int a, int b)
    {
        ref var wa = ref _widgets[a];
        ref var wb = ref _widgets[b];
        ref var pa = ref _panels[wa.Panel];
        ref var pb = ref _panels[wb.Panel];
        // Root indices already follow camera depth, so comparing them compares depth, then
        // enabling order.
        if (pa.Root != pb.Root) return pa.Root.CompareTo(pb.Root);
        if (pa.Depth != pb.Depth) return pa.Depth.CompareTo(pb.Depth);
        // Keeps panels of equal depth from interleaving: widget depth counts only within one
        // panel.
        if (pa.Order != pb.Order) return pa.Order.CompareTo(pb.Order);
        var da = wa.Widget.Depth;
        var db = wb.Widget.Depth;
        if (da != db) return da.CompareTo(db);
        if (wa.TextureKey != wb.TextureKey) return wa.TextureKey.CompareTo(wb.TextureKey);
        return wa.Order.CompareTo(wb.Order);
    }
}
