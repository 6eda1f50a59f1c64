using System.Runtime.InteropServices;

namespace Zakidavos.Engine.Tests.Widgets;

/// <summary>A test that opens a window: skipped, with a message, when no display is present.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = HeldDisplay.SkipReason();
}

/// <summary>A table of cases that each open a window: skipped, with a message, when no display is present.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = HeldDisplay.SkipReason();
}

/// <summary>
/// One connection to the X display, open for the rest of the test run. An X server resets when its last client
/// leaves and refuses connections while it does, so a window test opening its window just after the one before
/// closed would now and then find no display (and draw nothing, or die in the GL calls that follow). With this
/// connection held, the window tests are never the server's only clients.
/// </summary>
internal static partial class HeldDisplay
{
    private static readonly Lock Gate = new();
    private static nint _display;
    private static bool _tried;

    /// <summary>Why a window test cannot run (null: it can, the display held open).</summary>
    public static string? SkipReason()
    {
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return "No display (DISPLAY or WAYLAND_DISPLAY): run under xvfb-run to draw widgets";
        if (!string.IsNullOrEmpty(x)) Open();
        return null;
    }

    public static void Open()
    {
        lock (Gate)
        {
            if (_tried) return;
            _tried = true;
            try { _display = XOpenDisplay(0); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
    }

    /// <param name="name">Null (0): the display DISPLAY names.</param>
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);
}
