namespace Zakidavos.Engine.Rendering;

/// <summary>The drawing backend in use (none headless) and the screen size it reports.</summary>
public static class Graphics
{
    /// <summary>Set by a windowed host; null headless.</summary>
    public static IGraphicsBackend? Backend { get; set; }

    /// <summary>Screen (canvas) width in pixels.</summary>
    public static int ScreenWidth => World.HasCurrent ? World.Current.Input.ScreenWidth : 540;

    public static int ScreenHeight => World.HasCurrent ? World.Current.Input.ScreenHeight : 960;
}
