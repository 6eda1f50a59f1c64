using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Immediate-mode drawing for developer tools, called from components' immediate-gui hook while the
/// backend draws: buttons, labels and text areas at pixel rectangles (origin top-left, y down), and a
/// vertical layout. A button reports a press on the draw its click is released inside.
/// </summary>
public static class DebugGui
{
    private static DebugGuiElement[] _elements = new DebugGuiElement[64];
    private static Vector2 _mouse;
    private static bool _down, _held, _up;
    private static Vector2 _pressAt;
    private static float _layoutX, _layoutY, _layoutWidth, _layoutSpacing;

    public static int ElementCount { get; private set; }
    public static ReadOnlySpan<DebugGuiElement> Elements => new(_elements, 0, ElementCount);

    /// <summary>Line height of labels and buttons in the vertical layout.</summary>
    public static float LineHeight { get; set; } = 24f;

    /// <summary>Starts a draw: the pointer in pixels from the top-left and the button state.</summary>
    public static void BeginFrame(Vector2 mouseTopLeft, bool down, bool held, bool up)
    {
        ElementCount = 0;
        _mouse = mouseTopLeft;
        _down = down;
        _held = held;
        _up = up;
        if (down) _pressAt = mouseTopLeft;
    }

    private static void Add(DebugGuiKind kind, PixelRect rect, string text, bool hot = false, bool active = false)
    {
        if (ElementCount == _elements.Length) Array.Resize(ref _elements, ElementCount * 2);
        _elements[ElementCount++] = new DebugGuiElement { Kind = kind, Rect = rect, Text = text ?? "", Hot = hot, Active = active };
    }

    public static void Box(PixelRect rect, string text = "") => Add(DebugGuiKind.Box, rect, text);

    public static void Label(PixelRect rect, string text) => Add(DebugGuiKind.Label, rect, text);

    public static void TextArea(PixelRect rect, string text) => Add(DebugGuiKind.TextArea, rect, text);

    /// <summary>Draws a button; true on the draw a click that began inside it is released inside it.</summary>
    public static bool Button(PixelRect rect, string text)
    {
        var over = rect.Contains(_mouse.X, _mouse.Y);
        var pressedHere = rect.Contains(_pressAt.X, _pressAt.Y);
        Add(DebugGuiKind.Button, rect, text, over, over && pressedHere && (_held || _down));
        return _up && over && pressedHere;
    }

    public static void BeginVertical(float x, float y, float width, float spacing = 4f)
    {
        _layoutX = x;
        _layoutY = y;
        _layoutWidth = width;
        _layoutSpacing = spacing;
    }

    private static PixelRect Next(float height)
    {
        var r = new PixelRect(_layoutX, _layoutY, _layoutWidth, height);
        _layoutY += height + _layoutSpacing;
        return r;
    }

    public static void LayoutLabel(string text) => Label(Next(LineHeight), text);

    public static bool LayoutButton(string text, float height = 0) => Button(Next(height > 0 ? height : LineHeight * 1.5f), text);

    public static void LayoutTextArea(string text, float height) => TextArea(Next(height), text);
}
