using System.Numerics;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Shows and sets a draggable panel's scroll position along one axis: the track is the widget on this
/// object, the thumb a sibling widget sized to the visible share. Dragging on the track scrolls the panel.
/// </summary>
public class ScrollBar : Component
{
    private float _value;
    private float _barSize = 1f;

    public Widget? Foreground { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.Vertical;

    /// <summary>Scroll position 0..1 (top or left at 0).</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Mathf.Clamp01(value);
            Layout();
        }
    }

    /// <summary>Visible share of the contents, 0..1.</summary>
    public float BarSize
    {
        get => _barSize;
        set
        {
            _barSize = Mathf.Clamp01(value);
            Layout();
        }
    }

    /// <summary>The panel this bar scrolls (set when the panel takes the bar).</summary>
    public DraggablePanel? Panel { get; internal set; }

    /// <summary>Called when the pointer lets go of the bar (one handler, replaceable).</summary>
    public Action? OnDragFinished { get; set; }

    internal void Show(float value, float size)
    {
        if (MathF.Abs(value - _value) < 1e-5f && MathF.Abs(size - _barSize) < 1e-5f) return;
        _value = Mathf.Clamp01(value);
        _barSize = Mathf.Clamp01(size);
        Layout();
    }

    private (float Min, float Length) Track()
    {
        var w = GetComponent<Widget>();
        if (w == null) return (0, 0);
        var r = w.LocalRect;
        var s = Transform.LocalScale;
        var p = Transform.LocalPosition;
        return Direction == SliderDirection.Horizontal ? (p.X + r.X * s.X, (r.Z - r.X) * s.X) : (p.Y + r.Y * s.Y, (r.W - r.Y) * s.Y);
    }

    private void Layout()
    {
        var fg = Foreground;
        if (fg == null || Object == null) return;
        var (min, length) = Track();
        if (length <= 0) return;
        var thumb = MathF.Max(length * _barSize, 1f);
        var at = min + thumb * 0.5f + (Direction == SliderDirection.Horizontal ? _value : 1f - _value) * (length - thumb);
        fg.Pivot = Pivot.Center;
        var pos = fg.Transform.LocalPosition;
        if (Direction == SliderDirection.Horizontal)
        {
            fg.Size = new Vector2(thumb, fg.Size.Y);
            fg.Transform.LocalPosition = pos with { X = at };
        }
        else
        {
            fg.Size = new Vector2(fg.Size.X, thumb);
            fg.Transform.LocalPosition = pos with { Y = at };
        }
    }

    private void OnPress(bool down)
    {
        if (!IsActiveAndEnabled) return;
        if (down) SetFromPointer();
        else if (OnDragFinished != null)
        {
            try { OnDragFinished(); }
            catch (Exception e) { Log.Exception(e, $"ScrollBar {Name} drag finished"); }
        }
    }

    private void OnDrag(Vector2 delta)
    {
        if (IsActiveAndEnabled) SetFromPointer();
    }

    private void SetFromPointer()
    {
        var root = WidgetSystem.RootOf(Transform);
        if (root == null) return;
        var world = root.ScreenToWorld(World.Input.MousePosition);
        var parent = Transform.Parent;
        var local = parent == null ? world : parent.InverseTransformPoint(world);
        var (min, length) = Track();
        var thumb = length * _barSize;
        if (length - thumb <= 0) return;
        var along = Direction == SliderDirection.Horizontal ? local.X : local.Y;
        var t = Mathf.Clamp01((along - min - thumb * 0.5f) / (length - thumb));
        var v = Direction == SliderDirection.Horizontal ? t : 1f - t;
        _value = v;
        Layout();
        Panel?.ScrollTo(Direction, v);
    }
}
