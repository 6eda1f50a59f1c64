namespace Zakidavos.Engine.Widgets;

public sealed partial class WidgetSystem
{
    private readonly DrawBuilder _builder = new();

    /// <summary>Fills the list with the interface of this frame, back to front, in screen pixels.</summary>
    public void BuildDrawList(DrawList list) => BuildDrawList(list, RootFilter.All, null);

    /// <summary>Fills the list with the roots that pass the filter (those of one interface camera, or those without one).</summary>
    public void BuildDrawList(DrawList list, RootFilter filter, InterfaceCamera? camera) =>
        BuildDrawList(list, filter, camera, _world.Input.ScreenWidth, _world.Input.ScreenHeight);

    /// <summary>
    /// As above, into a picture of the given pixel size (a camera's render target): the roots keep the
    /// screen's layout, and their active height fills the picture's height.
    /// </summary>
    public void BuildDrawList(DrawList list, RootFilter filter, InterfaceCamera? camera, int width, int height)
    {
        Collect(filter, camera);
        list.Clear();
        var b = _builder;
        b.List = list;
        b.HalfWidth = width * 0.5f;
        b.HalfHeight = height * 0.5f;
        var scale = height / (float)Math.Max(1, _world.Input.ScreenHeight);
        for (var s = 0; s < _widgetCount; s++)
        {
            ref var e = ref _widgets[_sorted[s]];
            ref var panel = ref _panels[e.Panel];
            ref var root = ref _rootEntries[panel.Root];
            if (e.Alpha <= 0f || e.Widget.Color.A <= 0f) continue;
            var ppu = root.PixelsPerUnit * scale;
            if (IsOutside(ref e, ref panel, b.HalfWidth / ppu, b.HalfHeight / ppu)) continue;
            b.Matrix = e.Matrix;
            b.PixelsPerUnit = ppu;
            b.AlphaFactor = e.Alpha;
            b.Clipped = panel.Clipped;
            if (panel.Clipped)
            {
                var k = ppu;
                var c = panel.Clip;
                b.Clip = new PixelRect(b.HalfWidth + c.X * k, b.HalfHeight - c.W * k, (c.Z - c.X) * k, (c.W - c.Y) * k);
                if (b.Clip.Width <= 0 || b.Clip.Height <= 0) continue;
            }
            e.Widget.Fill(b);
        }
    }

    /// <summary>Whether a widget lies wholly outside its panel's clip or the screen (in root units), so drawing it shows nothing.</summary>
    private static bool IsOutside(ref WidgetEntry e, ref PanelEntry panel, float halfW, float halfH)
    {
        var r = e.Widget.LocalRect;
        var m = e.Matrix;
        var a = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.X, r.Y), m);
        var b = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.Z, r.W), m);
        var c = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.X, r.W), m);
        var d = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.Z, r.Y), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        if (maxX < -halfW || minX > halfW || maxY < -halfH || minY > halfH) return true;
        if (!panel.Clipped) return false;
        var k = panel.Clip;
        return maxX < k.X || minX > k.Z || maxY < k.Y || minY > k.W;
    }
}
