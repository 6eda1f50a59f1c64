/*
 * Turns mouse state into widget messages and decides which tap area lies under the pointer.
 * StepInput compares the current buttons and position with those it kept from its previous run,
 * hit-tests the pointer, then sends hover, scroll, press, drag, release and click messages in that
 * order, and finally lets the focused input field read keys. Hit testing walks the tap, panel,
 * root and widget arrays, so Collect has to run before HitTestSnapshot. Where several areas
 * contain the point, CompareTaps picks the one in front.
 */
using System.Numerics;

namespace Zakidavos.Engine.Widgets;

public sealed partial class WidgetSystem
{
    /// <summary>Pointer travel in pixels before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>Longest real time between two clicks of a double click.</summary>
    public float DoubleClickTime { get; set; } = 0.25f;

    /// <summary>
    /// Both are in screen pixels: the first stays fixed for the whole press and measures the drag
    /// threshold, the second moves on with each full step and gives the per-step delta.
    /// </summary>
    private Vector2 _pressPosition, _lastPosition;
    private double _ignorePressesUntil = double.MinValue;

    /// <summary>Presses that begin within the next <paramref name="seconds"/> of real time go to nothing.</summary>
    public void IgnorePressesFor(float seconds) => _ignorePressesUntil = _world.Clock.RealTimeExact + seconds;
    private bool _wasHeld, _dragging, _refreshHover;
    /// <summary>
    /// Starts far enough in the past that a click at time zero falls outside the double-click time.
    /// </summary>
    private float _lastClickTime = -10f;
    private SceneObject? _lastClickObject;

    /// <summary>Object of the area under the pointer (null over empty space).</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>Object of the area the current press began on.</summary>
    public SceneObject? Pressed { get; private set; }

    /// <summary>Object holding keyboard focus (an input field), if any.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>Whether the current press has turned into a drag.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Gives keyboard focus to an object (null clears it), sending select messages.</summary>
    public void Select(SceneObject? obj)
    {
        if (obj == Selected) return;
        var old = Selected;
        // Set before the messages go out, so a handler that reads Selected sees the new focus, and
        // one that selects the same object again returns at the check above.
        Selected = obj;
        if (old != null && SceneObject.Exists(old)) old.SendMessage(WidgetMessages.OnSelect, false);
        if (obj != null) obj.SendMessage(WidgetMessages.OnSelect, true);
    }

    internal void StepInput()
    {
        var input = _world.Input;
        var held = input.GetMouseButton(0);
        var down = input.GetMouseButtonDown(0);
        var up = input.GetMouseButtonUp(0);
        // An ignored press leaves nothing pressed, so its release clicks nothing either.
        if (down && _world.Clock.RealTimeExact < _ignorePressesUntil) down = false;
        var pos = input.MousePosition;
        var moved = pos != _lastPosition;
        // With no button activity, movement, scrolling or pending hover refresh, the collect and
        // hit test are skipped; typing must still reach the focused field, so keys are read on
        // this path too.
        if (!down && !up && !held && !moved && !_refreshHover && input.ScrollDelta == Vector2.Zero)
        {
            ReadSelectedKeys(input);
            return;
        }
        Collect();
        _refreshHover = false;
        var hit = HitTestSnapshot(pos);

        // Hover is frozen from the step after a press until the release, so dragging across other
        // areas sends them no hover messages.
        if (!held || down)
        {
            if (hit != Hovered)
            {
                var old = Hovered;
                Hovered = hit;
                if (old != null && SceneObject.Exists(old)) old.SendMessage(WidgetMessages.OnHover, false);
                if (hit != null) hit.SendMessage(WidgetMessages.OnHover, true);
            }
        }
        if (input.ScrollDelta.Y != 0 && hit != null) hit.SendMessage(WidgetMessages.OnScroll, input.ScrollDelta.Y);

        if (down)
        {
            Pressed = hit;
            _pressPosition = pos;
            _dragging = false;
            // A press on empty space or another object drops focus at once, while gaining focus
            // waits for a completed click.
            if (Selected != null && Selected != hit) Select(null);
            if (hit != null) hit.SendMessage(WidgetMessages.OnPress, true);
        }
        else if (held && Pressed != null && _wasHeld)
        {
            // Reached only from the step after the press, when the last position belongs to the
            // same press.
            var delta = pos - _lastPosition;
            if (!_dragging && Vector2.Distance(pos, _pressPosition) > DragThreshold)
            {
                _dragging = true;
                // The first delta covers the whole way from the press, so the travel spent below
                // the threshold isn't lost. With a threshold of 6, a press at x = 100 that moves
                // to 104 sends nothing; moving on to 108 starts the drag with a delta of 8, not 4.
                delta = pos - _pressPosition;
                Pressed.SendMessage(WidgetMessages.OnDragStart);
            }
            if (_dragging && delta != Vector2.Zero && SceneObject.Exists(Pressed)) Pressed.SendMessage(WidgetMessages.OnDrag, delta);
        }

        if (up)
        {
            // Cleared before any message is sent, so release, drop and click handlers already see
            // Pressed as null.
            var pressed = Pressed;
            Pressed = null;
            if (pressed != null && SceneObject.Exists(pressed))
            {
                pressed.SendMessage(WidgetMessages.OnPress, false);
                if (_dragging)
                {
                    pressed.SendMessage(WidgetMessages.OnDragEnd);
                    if (hit != null && hit != pressed) hit.SendMessage(WidgetMessages.OnDrop, pressed);
                }
                else if (hit == pressed)
                {
                    var now = _world.Clock.RealTime;
                    var isDouble = _lastClickObject == pressed && now - _lastClickTime <= DoubleClickTime;
                    // A double click resets the record, so a third quick click starts a new pair:
                    // clicks at 1.0, 1.2 and 1.4 s on one object give single, double, single.
                    _lastClickTime = isDouble ? -10f : now;
                    _lastClickObject = isDouble ? null : pressed;
                    if (hit.GetComponent<InputField>() != null) Select(hit);
                    pressed.SendMessage(WidgetMessages.OnClick);
                    if (isDouble && SceneObject.Exists(pressed)) pressed.SendMessage(WidgetMessages.OnDoubleClick);
                }
            }
            _dragging = false;
            // what lies under the pointer may have changed: refresh hover next frame
            _refreshHover = true;
        }
        _wasHeld = held;
        _lastPosition = pos;
        ReadSelectedKeys(input);
    }

    private void ReadSelectedKeys(Input.InputState input)
    {
        if (Selected != null)
        {
            // Focus is given up when the object is destroyed or its field is missing, disabled or
            // inactive.
            var field = SceneObject.Exists(Selected) ? Selected.GetComponent<InputField>() : null;
            if (field == null || !field.IsActiveAndEnabled) Select(null);
            else field.ReadKeys(input);
        }
    }

    /// <summary>The object of the front-most enabled tap area under a screen pixel (origin bottom-left).</summary>
    public SceneObject? HitTest(Vector2 screenPixel)
    {
        Collect();
        return HitTestSnapshot(screenPixel);
    }

    private SceneObject? HitTestSnapshot(Vector2 screenPixel)
    {
        var best = -1;
        for (var i = 0; i < _tapCount; i++)
        {
            ref var t = ref _taps[i];
            if (!Component.Exists(t.Area) || !t.Area.IsActiveAndEnabled) continue;
            ref var panel = ref _panels[t.Panel];
            ref var root = ref _rootEntries[panel.Root];
            var cam = root.Root.Camera;
            // A root without a camera accepts every layer; otherwise the camera must use the mouse
            // and have the bit of the object's layer set in its mask, such as bit 32 for layer 5.
            if (cam != null && (!cam.UseMouse || (cam.EventMask & (1 << t.Area.Object.Layer)) == 0)) continue;
            var p = root.Root.ScreenToRoot(screenPixel);
            if (panel.Clipped && (p.X < panel.Clip.X || p.X > panel.Clip.Z || p.Y < panel.Clip.Y || p.Y > panel.Clip.W)) continue;
            // The point is tested in the area's own units, so rotation and scale need no special
            // care. A matrix that can't be inverted, as with a zero scale on one axis, makes the
            // area impossible to hit.
            if (!Matrix4x4.Invert(t.Matrix, out var inv)) continue;
            var local = Vector2.Transform(p, inv);
            if (!AreaBox(ref t, inv, out var center, out var size)) continue;
            // edges count as inside, with room for rounding
            if (MathF.Abs(local.X - center.X) > MathF.Abs(size.X) * 0.5f * 1.0001f || MathF.Abs(local.Y - center.Y) > MathF.Abs(size.Y) * 0.5f * 1.0001f) continue;
            if (best < 0 || CompareTaps(i, best) > 0) best = i;
        }
        return best < 0 ? null : _taps[best].Area.Object;
    }

    /// <summary>
    /// Finds the area's box in its local units: the explicit box if one was set, else the widget on
    /// the same object, else the bounds of the collected widgets in its range. Returns false when
    /// that range is empty, leaving no box to hit.
    /// </summary>
    private bool AreaBox(ref TapEntry t, in Matrix4x4 inv, out Vector2 center, out Vector2 size)
    {
        var a = t.Area;
        if (!a.UseWidgetBounds)
        {
            center = new Vector2(a.Center.X, a.Center.Y);
            size = new Vector2(a.Size.X, a.Size.Y);
            return true;
        }
        var own = a.GetComponent<Widget>();
        if (own != null)
        {
            var r = own.LocalRect;
            center = new Vector2((r.X + r.Z) * 0.5f, (r.Y + r.W) * 0.5f);
            size = new Vector2(r.Z - r.X, r.W - r.Y);
            return true;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = t.WidgetStart; i < t.WidgetEnd; i++)
        {
            ref var w = ref _widgets[i];
            var r = w.Widget.LocalRect;
            // Takes widget units to root units and then to the area's units. All four corners are
            // transformed because a rotated widget's extremes may lie at any of them.
            var m = w.Matrix * inv;
            corners[0] = new Vector2(r.X, r.Y);
            corners[1] = new Vector2(r.X, r.W);
            corners[2] = new Vector2(r.Z, r.W);
            corners[3] = new Vector2(r.Z, r.Y);
            for (var k = 0; k < 4; k++)
            {
                var q = Vector2.Transform(corners[k], m);
                min = Vector2.Min(min, q);
                max = Vector2.Max(max, q);
            }
        }
        center = (min + max) * 0.5f;
        size = max - min;
        return t.WidgetEnd > t.WidgetStart;
    }

    /// <summary>Which of two tap areas is in front: root, then the front-most widget each covers, then tree order.</summary>
    private int CompareTaps(int a, int b)
    {
        FrontKey(a, out var ra, out var pda, out var poa, out var wda);
        FrontKey(b, out var rb, out var pdb, out var pob, out var wdb);
        if (ra != rb) return ra.CompareTo(rb);
        if (pda != pdb) return pda.CompareTo(pdb);
        if (poa != pob) return poa.CompareTo(pob);
        if (wda != wdb) return wda.CompareTo(wdb);
        return _taps[a].Order.CompareTo(_taps[b].Order);
    }

    /// <summary>
    /// Starts from the area's own panel with the lowest widget depth, then raises the key to the
    /// front-most widget in range. In a panel of depth 0, widgets of depth 3 and 7 give 7; a
    /// further widget of depth -5 in a panel of depth 2 wins over both, since panel depth and order
    /// outrank widget depth.
    /// </summary>
    private void FrontKey(int tap, out int root, out int panelDepth, out int panelOrder, out int widgetDepth)
    {
        ref var t = ref _taps[tap];
        ref var p = ref _panels[t.Panel];
        root = p.Root;
        panelDepth = p.Depth;
        panelOrder = p.Order;
        widgetDepth = int.MinValue;
        for (var i = t.WidgetStart; i < t.WidgetEnd; i++)
        {
            ref var w = ref _widgets[i];
            ref var wp = ref _panels[w.Panel];
            var d = w.Widget.Depth;
            if (wp.Depth > panelDepth || (wp.Depth == panelDepth && (wp.Order > panelOrder || (wp.Order == panelOrder && d > widgetDepth))))
            {
                panelDepth = wp.Depth;
                panelOrder = wp.Order;
                widgetDepth = d;
            }
        }
    }
}
