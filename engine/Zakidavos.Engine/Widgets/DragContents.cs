using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>Forwards presses, drags and wheel turns on its object to a draggable panel (the nearest above by default).</summary>
public class DragContents : Component
{
    public DraggablePanel? Panel { get; set; }

    private DraggablePanel? Find() => Panel ??= GetComponentInParent<DraggablePanel>(true);

    private void OnPress(bool down)
    {
        if (IsActiveAndEnabled) Find()?.Press(down);
    }

    private void OnDrag(Vector2 delta)
    {
        if (IsActiveAndEnabled) Find()?.Drag(delta);
    }

    private void OnScroll(float amount)
    {
        if (IsActiveAndEnabled) Find()?.Scroll(amount);
    }
}
