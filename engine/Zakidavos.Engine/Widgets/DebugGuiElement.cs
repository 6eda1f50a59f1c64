namespace Zakidavos.Engine.Widgets;

/// <summary>One element drawn by the immediate-mode debug interface this draw, in pixels from the top-left.</summary>
public struct DebugGuiElement
{
    public DebugGuiKind Kind;
    public PixelRect Rect;
    public string Text;

    /// <summary>Buttons: pointer over it, and held down on it.</summary>
    public bool Hot, Active;
}
