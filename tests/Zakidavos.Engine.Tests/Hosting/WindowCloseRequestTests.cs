/*
 * Opens a real game window and closes it from outside, through a client message sent over a second
 * X connection. The watcher component counts frames inside the host's loop and on the thirtieth
 * starts a background task, which looks the window up by its title, sends the message and sets a
 * flag. Run blocks the test meanwhile, so the assertions read what the watcher and the task left
 * behind. Where the window can't be looked up, only the exit code is checked.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Tests.Widgets;

namespace Zakidavos.Engine.Tests.Hosting;

/// <summary>A close request as a window manager's close button sends it: WM_DELETE_WINDOW to the window.</summary>
[Collection(ProcessWideHooks.Name)]
public class WindowCloseRequestTests
{
    private sealed class Watcher : Component
    {
        public Func<Task>? Start;
        public int QuitHooks;
        public int FramesAtQuit = -1;
        private int _frames;

        protected internal override void OnFrame()
        {
            if (_frames == 0) Raylib_cs.Raylib.ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
            // The count goes up before the comparison, so Start runs in the thirtieth frame alone.
            // Its task is not awaited, which lets frames go on while the search runs.
            if (++_frames == 30) Start?.Invoke();
        }

        protected internal override void OnApplicationQuit()
        {
            QuitHooks++;
            FramesAtQuit = _frames;
        }
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] private static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, IntPtr mask, IntPtr ev);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);

    private static string? FindWindow(string title)
    {
        try
        {
            // The anchors make the whole title match, and --sync makes xdotool wait until such a
            // window exists, so this call can block.
            using var p = Process.Start(new ProcessStartInfo("xdotool", $"search --sync --name \"^{title}$\"")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            });
            if (p == null) return null;
            var id = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0 ? id : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when xdotool is not installed; null then tells the caller
            // to send nothing.
            return null;
        }
    }

    /// <summary>The client message a window manager sends when its close button is pressed.</summary>
    private static void SendDeleteWindow(ulong window)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        // Room for a whole XEvent on 64-bit Xlib, 24 longs of 8 bytes. The offsets below follow
        // that layout and would be wrong for a 32-bit one.
        var ev = Marshal.AllocHGlobal(192);
        try
        {
            // AllocHGlobal leaves old memory in place, so fields not set below are cleared here.
            for (var i = 0; i < 192; i += 8) Marshal.WriteInt64(ev, i, 0);
            Marshal.WriteInt32(ev, 0, 33);                     // ClientMessage
            Marshal.WriteInt32(ev, 16, 1);                     // send_event
            Marshal.WriteIntPtr(ev, 24, display);
            Marshal.WriteInt64(ev, 32, (long)window);
            Marshal.WriteIntPtr(ev, 40, XInternAtom(display, "WM_PROTOCOLS", false));
            Marshal.WriteInt32(ev, 48, 32);                    // format
            Marshal.WriteIntPtr(ev, 56, XInternAtom(display, "WM_DELETE_WINDOW", false));
            XSendEvent(display, (IntPtr)(long)window, false, IntPtr.Zero, ev);
            // Xlib buffers requests on the client side; the flush pushes this one out.
            XFlush(display);
        }
        finally
        {
            Marshal.FreeHGlobal(ev);
            XCloseDisplay(display);
        }
    }

    // One request, arriving whenever it does within the frame's waits, ends the game as quitting does.
    [DisplayFact]
    public void One_close_request_ends_the_run_through_the_quit_hooks()
    {
        // Eight random hex digits keep the search from matching another window.
        var title = "close test " + Guid.NewGuid().ToString("N")[..8];
        if (!OperatingSystem.IsLinux()) return;
        var (world, root) = WidgetFixture.NewScreen(540, 960);
        var watcher = WidgetFixture.Child(root.Transform, "Watcher").AddComponent<Watcher>();
        var sent = false;
        watcher.Start = () => Task.Run(() =>
        {
            if (FindWindow(title) is not { } id) return;
            SendDeleteWindow(ulong.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
            sent = true;
        });
        // A run that ignores the request still ends here, after 1200 frames, so a smaller count
        // shows that something else ended it.
        const int limit = 60 * 20;
        var host = new RaylibHost(new RaylibHostOptions { Width = 540, Height = 960, Title = title, MaxFrames = limit });
        Assert.Equal(0, host.Run(world));
        if (!sent) return;
        Assert.True(host.FramesRun < limit, "the run ended on its frame limit, not on the close request");
        Assert.True(world.HasQuit);
        Assert.Equal(1, watcher.QuitHooks);
    }
}
