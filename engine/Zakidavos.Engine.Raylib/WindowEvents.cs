using System.Runtime.InteropServices;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// Sleeps until the window system sends something or a moment comes, whichever is first, on the X display's
/// connection: a host waiting for a frame's due time then reads each event as it arrives and otherwise does
/// nothing, where waking every millisecond to look would cost CPU for every wake. Where the connection cannot be
/// found (another platform or library build, Wayland) <see cref="Active"/> stays false and the caller looks itself.
/// </summary>
internal static unsafe partial class WindowEvents
{
    private const short PollIn = 0x1, PollErr = 0x8, PollHup = 0x10, PollNval = 0x20;
    private static nint _display;
    private static int _fd = -1;

    /// <summary>Whether <see cref="Wait"/> can be used.</summary>
    public static bool Active => _fd >= 0;

    /// <summary>Finds the open window's display connection; logs why not when it cannot.</summary>
    public static void Install()
    {
        _fd = -1;
        _display = 0;
        var found = MouseEvents.FindFunctions(out var why, "glfwGetX11Display");
        if (found != null)
        {
            try
            {
                _display = ((delegate* unmanaged[Cdecl]<nint>)found[0])();
                if (_display != 0) _fd = XConnectionNumber(_display);
                else why = "no X display";
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                why = e.Message;
            }
        }
        if (_fd < 0) Log.Info($"Frame waits look for input every millisecond ({why}).");
    }

    /// <summary>
    /// Sleeps at most <paramref name="seconds"/>; true when events are there to read (or may be), false when the
    /// time ran out.
    /// </summary>
    public static bool Wait(double seconds)
    {
        if (_fd < 0) return true;
        // Events the library has already taken off the connection would not wake the wait.
        if (XEventsQueued(_display, 0) > 0) return true;
        var fd = new PollFd { Fd = _fd, Events = PollIn };
        var whole = Math.Floor(Math.Max(0, seconds));
        var time = new TimeSpec { Seconds = (long)whole, Nanoseconds = (long)((Math.Max(0, seconds) - whole) * 1e9) };
        var n = PPoll(&fd, 1, &time, null);
        if (n < 0) return true; // a signal: look, then wait again
        if ((fd.Revents & (PollErr | PollHup | PollNval)) != 0)
        {
            // The connection broke: the library will say so; waits go back to looking each millisecond.
            _fd = -1;
            return true;
        }
        return n > 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "ppoll")]
    private static partial int PPoll(PollFd* fds, nuint count, TimeSpec* timeout, void* sigmask);

    [LibraryImport("libX11.so.6")]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XEventsQueued(nint display, int mode);
}
