namespace Zakidavos.Engine.Tests.Widgets;

/// <summary>A test that opens a window: skipped, with a message, when no display is present.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            Skip = "No display (DISPLAY or WAYLAND_DISPLAY): run under xvfb-run to draw widgets";
    }
}
