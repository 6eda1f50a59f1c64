using Raylib_cs;
using Zakidavos.Engine.Hosting;
using Zakidavos.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Raylib;

/// <summary>Reads Raylib's keyboard and mouse and reports them to the world's input.</summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Map = BuildMap();
    private readonly Dictionary<KeyboardKey, Key> _byRaylib = new();

    public RaylibInput()
    {
        foreach (var (k, r) in Map) _byRaylib[r] = k;
    }

    public void Poll(InputState input, CanvasLayout layout)
    {
        // Presses queued since the last poll first, so a tap shorter than one iteration still counts.
        for (var code = Rl.GetKeyPressed(); code != 0; code = Rl.GetKeyPressed())
            if (_byRaylib.TryGetValue((KeyboardKey)code, out var k)) input.ReportKey(k, true);
        foreach (var (k, r) in Map) input.ReportKey(k, Rl.IsKeyDown(r));
        for (var ch = Rl.GetCharPressed(); ch != 0; ch = Rl.GetCharPressed())
            if (ch is > 0 and <= char.MaxValue) input.ReportChar((char)ch);

        var mouse = layout.WindowToCanvas(Rl.GetMousePosition());
        Span<bool> edges = stackalloc bool[MouseEvents.Capacity];
        var n = MouseEvents.Drain(edges);
        ReportButton(input, mouse, edges[..n], Rl.IsMouseButtonPressed(MouseButton.Left), Rl.IsMouseButtonDown(MouseButton.Left));
        var wheel = MouseEvents.WheelActive ? MouseEvents.DrainWheel() : Rl.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.ReportScroll(wheel);
    }

    /// <summary>
    /// Reports the left button: each press and release queued since the last read, in order, then its state now.
    /// Without a queue, a press is still seen while its state has just changed.
    /// </summary>
    internal static void ReportButton(InputState input, Vector2 mouse, ReadOnlySpan<bool> edges, bool pressedSinceLastRead, bool held)
    {
        foreach (var down in edges) input.ReportMouse(mouse, down);
        if (edges.IsEmpty && pressedSinceLastRead) input.ReportMouse(mouse, true);
        input.ReportMouse(mouse, held);
    }

    private static (Key, KeyboardKey)[] BuildMap()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++) list.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) list.Add((k, KeyboardKey.Zero + (k - Key.Alpha0)));
        for (var k = Key.F1; k <= Key.F12; k++) list.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        list.Add((Key.UpArrow, KeyboardKey.Up));
        list.Add((Key.DownArrow, KeyboardKey.Down));
        list.Add((Key.LeftArrow, KeyboardKey.Left));
        list.Add((Key.RightArrow, KeyboardKey.Right));
        list.Add((Key.Escape, KeyboardKey.Escape));
        list.Add((Key.Return, KeyboardKey.Enter));
        list.Add((Key.Space, KeyboardKey.Space));
        list.Add((Key.Backspace, KeyboardKey.Backspace));
        list.Add((Key.Tab, KeyboardKey.Tab));
        list.Add((Key.Delete, KeyboardKey.Delete));
        list.Add((Key.LeftShift, KeyboardKey.LeftShift));
        list.Add((Key.RightShift, KeyboardKey.RightShift));
        list.Add((Key.LeftControl, KeyboardKey.LeftControl));
        list.Add((Key.RightControl, KeyboardKey.RightControl));
        return list.ToArray();
    }
}
