namespace Zakidavos.Engine.Widgets;

public sealed partial class WidgetSystem
{
    private readonly DrawBuilder _builder = new();

    /// <summary>Fills the list with the interface of this frame, back to front, in screen pixels.</summary>
    public void BuildDrawList(DrawList list)
    {
        Collect();
        list.Clear();
        var input = _world.Input;
        var b = _builder;
        b.List = list;
        b.HalfWidth = input.ScreenWidth * 0.5f;
        b.HalfHeight = input.ScreenHeight * 0.5f;
        for (var s = 0; s < _widgetCount; s++)
        {
            ref var e = ref _widgets[_sorted[s]];
            ref var panel = ref _panels[e.Panel];
            ref var root = ref _rootEntries[panel.Root];
            if (e.Alpha <= 0f || e.Widget.Color.A <= 0f) continue;
            b.Matrix = e.Matrix;
            b.PixelsPerUnit = root.PixelsPerUnit;
            b.AlphaFactor = e.Alpha;
            b.Clipped = panel.Clipped;
            if (panel.Clipped)
            {
                var k = root.PixelsPerUnit;
                var c = panel.Clip;
                b.Clip = new PixelRect(b.HalfWidth + c.X * k, b.HalfHeight - c.W * k, (c.Z - c.X) * k, (c.W - c.Y) * k);
                if (b.Clip.Width <= 0 || b.Clip.Height <= 0) continue;
            }
            e.Widget.Fill(b);
        }
    }
}
