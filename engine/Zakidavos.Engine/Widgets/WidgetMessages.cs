namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Names of the messages pointer input sends to the object of the tap area under the pointer (method
/// by name, on every component of that object).
/// </summary>
public static class WidgetMessages
{
    /// <summary>(bool) true when the pointer comes over the area, false when it leaves.</summary>
    public const string OnHover = "OnHover";

    /// <summary>(bool) true on press, false on release (wherever the pointer is).</summary>
    public const string OnPress = "OnPress";

    /// <summary>Press and release on the same area without dragging.</summary>
    public const string OnClick = "OnClick";

    /// <summary>A second click within the double-click time.</summary>
    public const string OnDoubleClick = "OnDoubleClick";

    /// <summary>(Vector2) pointer movement in screen pixels while dragging from the area.</summary>
    public const string OnDrag = "OnDrag";

    /// <summary>Sent once when a press turns into a drag.</summary>
    public const string OnDragStart = "OnDragStart";

    /// <summary>Sent to the dragged area when its drag ends.</summary>
    public const string OnDragEnd = "OnDragEnd";

    /// <summary>(SceneObject) to the area under the pointer when a drag from another object ends on it.</summary>
    public const string OnDrop = "OnDrop";

    /// <summary>(bool) true when an area takes keyboard focus (a click), false when it loses it.</summary>
    public const string OnSelect = "OnSelect";

    /// <summary>(float) wheel movement over the area.</summary>
    public const string OnScroll = "OnScroll";
}
