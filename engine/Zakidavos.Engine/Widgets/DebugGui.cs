using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Immediate-mode drawing for developer tools, called from components' immediate-gui hook while the
/// backend draws: buttons, labels and text areas at pixel rectangles (origin top-left, y down), and a
/// vertical layout. A button reports a press on the draw its click is released inside.
/// </summary>
public static class DebugGui
{
    // The draw in progress, owned by the world being drawn.
    private sealed class Shared
    {
        public DebugGuiElement[] Elements = new DebugGuiElement[64];
        public int Count;
        public Vector2 Mouse, PressAt;
        public bool Down, Held, Up;
        public float LayoutX, LayoutY, LayoutWidth, LayoutSpacing;
        public float LineHeight = 24f;
    }

    private static Shared S => World.State<Shared>();

    public static int ElementCount => S.Count;

    public static ReadOnlySpan<DebugGuiElement> Elements
    {
        get
        {
            var s = S;
            return new(s.Elements, 0, s.Count);
        }
    }

    /// <summary>Line height of labels and buttons in the vertical layout.</summary>
    public static float LineHeight { get => S.LineHeight; set => S.LineHeight = value; }

    /// <summary>Starts a draw: the pointer in pixels from the top-left and the button state.</summary>
    public static void BeginFrame(Vector2 mouseTopLeft, bool down, bool held, bool up)
    {
        var s = S;
        s.Count = 0;
        s.Mouse = mouseTopLeft;
        s.Down = down;
        s.Held = held;
        s.Up = up;
        if (down) s.PressAt = mouseTopLeft;
    }

    private static void Add(DebugGuiKind kind, PixelRect rect, string text, bool hot = false, bool active = false)
    {
        var s = S;
        if (s.Count == s.Elements.Length) Array.Resize(ref s.Elements, s.Count * 2);
        s.Elements[s.Count++] = new DebugGuiElement { Kind = kind, Rect = rect, Text = text ?? "", Hot = hot, Active = active };
    }

    public static void Box(PixelRect rect, string text = "") => Add(DebugGuiKind.Box, rect, text);

    public static void Label(PixelRect rect, string text) => Add(DebugGuiKind.Label, rect, text);

    public static void TextArea(PixelRect rect, string text) => Add(DebugGuiKind.TextArea, rect, text);

    /// <summary>Draws a button; true on the draw a click that began inside it is released inside it.</summary>
    public static bool Button(PixelRect rect, string text)
    {
        var s = S;
        var over = rect.Contains(s.Mouse.X, s.Mouse.Y);
        var pressedHere = rect.Contains(s.PressAt.X, s.PressAt.Y);
        Add(DebugGuiKind.Button, rect, text, over, over && pressedHere && (s.Held || s.Down));
        return s.Up && over && pressedHere;
    }

    public static void BeginVertical(float x, float y, float width, float spacing = 4f)
    {
        var s = S;
        s.LayoutX = x;
        s.LayoutY = y;
        s.LayoutWidth = width;
        s.LayoutSpacing = spacing;
    }

    private static PixelRect Next(float height)
    {
        var s = S;
        var r = new PixelRect(s.LayoutX, s.LayoutY, s.LayoutWidth, height);
        s.LayoutY += height + s.LayoutSpacing;
        return r;
    }

    public static void LayoutLabel(string text) => Label(Next(LineHeight), text);

    public static bool LayoutButton(string text, float height = 0) => Button(Next(height > 0 ? height : LineHeight * 1.5f), text);

    public static void LayoutTextArea(string text, float height) => TextArea(Next(height), text);
}
