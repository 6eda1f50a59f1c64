using System.Numerics;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Scrolls a clipped panel by dragging: the panel moves and its clip range moves back, so the contents
/// slide inside a fixed window. After release the contents coast on their momentum and spring back
/// inside the clip. Runs on real frame time.
/// </summary>
public partial class DraggablePanel : Component, IWidgetAnimated
{
    private Panel? _panel;
    private Vector3 _momentum;
    private bool _pressed, _pastLower;
    private int _framesSinceDrag;

    int IWidgetAnimated.AnimationSlot { get; set; } = -1;

    /// <summary>Drag scale per axis; 0 keeps that axis fixed.</summary>
    public Vector3 Scale { get; set; } = new(1, 1, 0);

    /// <summary>How much of the drag speed carries on after release (35 = all of it).</summary>
    public float MomentumAmount { get; set; } = 35f;

    public DragEffect DragEffect { get; set; } = DragEffect.MomentumAndSpring;

    /// <summary>Keeps the contents inside the clip after release.</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>No dragging when the contents fit inside the clip.</summary>
    public bool DisableDragIfFits { get; set; }

    /// <summary>Distance in units past the lower bound that counts as paging.</summary>
    public float PagingThreshold { get; set; } = 60f;

    /// <summary>Movement per frame (1/60 s) the contents keep after release; readable and resettable.</summary>
    public Vector3 CurrentMomentum
    {
        get => _momentum;
        set => _momentum = value;
    }

    public bool IsPressed => _pressed;

    /// <summary>Called when the pointer lets go of the panel (one handler, replaceable).</summary>
    public Action? OnDragFinished { get; set; }

    /// <summary>Called when a drag pulls the contents past their lower bound by the paging threshold.</summary>
    public Action? OnDraggedPastLowerBound { get; set; }

    /// <summary>Called when a drag that was past the lower bound comes back above it.</summary>
    public Action? OnDraggedBackFromLowerBound { get; set; }

    /// <summary>Called when the pointer lets go while the contents are past the lower bound.</summary>
    public Action? OnReleasedPastLowerBound { get; set; }

    public Panel? Panel => _panel ??= GetComponent<Panel>();

    private ScrollBar? _horizontal, _vertical;

    /// <summary>Optional bars that show and set the scroll position.</summary>
    public ScrollBar? HorizontalScrollBar
    {
        get => _horizontal;
        set
        {
            _horizontal = value;
            if (value != null) value.Panel = this;
        }
    }

    public ScrollBar? VerticalScrollBar
    {
        get => _vertical;
        set
        {
            _vertical = value;
            if (value != null) value.Panel = this;
        }
    }

    protected internal override void ResetCloneState()
    {
        ((IWidgetAnimated)this).AnimationSlot = -1;
        _panel = null;
    }

    protected internal override void OnEnabled() => World.Widgets.AddAnimated(this);

    protected internal override void OnDisabled() => World.Widgets.RemoveAnimated(this);

    /// <summary>Moves the contents by an offset at once (the clip range moves back).</summary>
    public void MoveRelative(Vector3 offset)
    {
        Transform.LocalPosition += offset;
        var p = Panel;
        if (p != null && p.IsClipped) p.ClipCenter -= new Vector2(offset.X, offset.Y);
    }

    /// <summary>Moves the contents to an absolute local position.</summary>
    public void MoveAbsolute(Vector3 position) => MoveRelative(position - Transform.LocalPosition);

    /// <summary>Back to the start: the contents' top-left edge at the clip's top-left, no momentum, no spring.</summary>
    public void ResetPosition()
    {
        _momentum = Vector3.Zero;
        StopSpring();
        MoveRelative(ConstrainOffset(alignToStart: true));
    }

    internal void Press(bool down)
    {
        if (!IsActiveAndEnabled) return;
        if (down)
        {
            if (DisableDragIfFits && ContentFits()) return;
            _pressed = true;
            _momentum = Vector3.Zero;
            StopSpring();
            return;
        }
        if (!_pressed) return;
        _pressed = false;
        if (DragEffect == DragEffect.None) _momentum = Vector3.Zero;
        else _momentum *= MomentumAmount / 35f;
        if (_framesSinceDrag > 3) _momentum = Vector3.Zero;
        if (_pastLower)
        {
            _pastLower = false;
            Call(OnReleasedPastLowerBound, "released past lower bound");
        }
        if (_momentum.LengthSquared() < 0.01f) SpringBack();
        Call(OnDragFinished, "drag finished");
    }

    internal void Drag(Vector2 pixelDelta)
    {
        if (!_pressed || !IsActiveAndEnabled) return;
        var root = WidgetSystem.RootOf(Transform);
        var units = pixelDelta * (root?.PixelSizeAdjustment ?? 1f);
        var offset = new Vector3(units.X * Scale.X, units.Y * Scale.Y, 0);
        if (offset == Vector3.Zero) return;
        if (RestrictWithinPanel && ConstrainOffset(false) != Vector3.Zero) offset *= 0.5f; // rubber band past the edges
        _framesSinceDrag = 0;
        MoveRelative(offset);
        _momentum = Vector3.Lerp(_momentum, offset, 0.5f);
        CheckPaging();
    }

    internal void Scroll(float amount)
    {
        if (!IsActiveAndEnabled) return;
        var step = new Vector3(0, -amount * 40f * (Scale.Y != 0 ? 1 : 0), 0) + new Vector3(Scale.Y == 0 ? amount * 40f * Scale.X : 0, 0, 0);
        _momentum += step * 0.25f;
    }

    private void OnPress(bool down) => Press(down);
    private void OnDrag(Vector2 delta) => Drag(delta);
    private void OnScroll(float amount) => Scroll(amount);

    void IWidgetAnimated.Animate(float dt)
    {
        UpdateScrollBars();
        if (_pressed)
        {
            if (++_framesSinceDrag > 1) _momentum *= 0.5f;
            return;
        }
        if (_momentum == Vector3.Zero) return;
        var frames = dt * 60f;
        var outside = RestrictWithinPanel && ConstrainOffset(false) != Vector3.Zero;
        MoveRelative(_momentum * frames);
        _momentum *= MathF.Pow(outside ? 0.6f : 0.92f, frames);
        if (_momentum.LengthSquared() >= 0.0025f) return;
        _momentum = Vector3.Zero;
        SpringBack();
    }

    private void SpringBack()
    {
        if (!RestrictWithinPanel || DragEffect != DragEffect.MomentumAndSpring) return;
        var offset = ConstrainOffset(false);
        if (offset.LengthSquared() < 0.0001f) return;
        SpringPosition.Begin(Object, Transform.LocalPosition + offset, 13f);
    }

    private void StopSpring()
    {
        var sp = GetComponent<SpringPosition>();
        if (sp != null) sp.Enabled = false;
    }

    private void Call(Action? a, string what)
    {
        if (a == null) return;
        try { a(); }
        catch (Exception e) { Log.Exception(e, $"DraggablePanel {Name} {what}"); }
    }

    private void CheckPaging()
    {
        if (Scale.Y == 0 || PagingThreshold <= 0) return;
        var over = PastLowerBy();
        if (!_pastLower && over > PagingThreshold)
        {
            _pastLower = true;
            Call(OnDraggedPastLowerBound, "dragged past lower bound");
        }
        else if (_pastLower && over < PagingThreshold)
        {
            _pastLower = false;
            Call(OnDraggedBackFromLowerBound, "dragged back");
        }
    }
}
