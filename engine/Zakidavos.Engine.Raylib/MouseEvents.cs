using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zakidavos.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// Every press and release of the left mouse button, in order, and every wheel step, as the window system
/// delivers them. Raylib keeps only the latest of each: a press and release read in the same event poll leave the
/// button as it was, and the click is lost; of several wheel steps in one poll only the last counts. Its window
/// library calls a callback for each event, though; this puts one in front of Raylib's (which still runs) and
/// keeps the events for the next input read.
/// </summary>
internal static unsafe class MouseEvents
{
    public const int Capacity = 64;
    private static readonly bool[] Queue = new bool[Capacity];
    private static int _count;
    private static Vector2 _wheel;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previousButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> _previousScroll;

    /// <summary>Whether button events are being queued (else only the button's state can be read).</summary>
    public static bool ButtonsActive { get; private set; }

    /// <summary>Whether wheel steps are being summed (else only the last of a poll's can be read).</summary>
    public static bool WheelActive { get; private set; }

    /// <summary>
    /// Starts keeping the open window's button and wheel events. Where the library in use cannot be hooked safely
    /// (another platform, a stripped or different build) nothing changes and the reason is logged.
    /// </summary>
    public static void Install()
    {
        ButtonsActive = WheelActive = false;
        _count = 0;
        _wheel = Vector2.Zero;
        var window = (nint)Rl.GetWindowHandle();
        var why = "no window handle";
        var setters = window == 0 ? null : FindFunctions(out why, "glfwSetMouseButtonCallback", "glfwSetScrollCallback");
        if (setters == null)
        {
            Log.Info($"Mouse clicks and wheel steps are read from Raylib's state only ({why}).");
            return;
        }
        var setButton = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setters[0];
        var setScroll = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setters[1];
        _previousButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setButton(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        ButtonsActive = true;
        _previousScroll = (delegate* unmanaged[Cdecl]<nint, double, double, void>)setScroll(window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnScroll);
        WheelActive = true;
    }

    /// <summary>Takes the queued left-button events (true a press, false a release), oldest first.</summary>
    public static int Drain(Span<bool> into)
    {
        var n = Math.Min(_count, into.Length);
        Queue.AsSpan(0, n).CopyTo(into);
        _count = 0;
        return n;
    }

    /// <summary>Takes the wheel steps summed since the last call.</summary>
    public static Vector2 DrainWheel()
    {
        var w = _wheel;
        _wheel = Vector2.Zero;
        return w;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == 0 && action is 0 or 1)
        {
            // A full queue (no read for a long while) keeps its oldest events; the state read catches up.
            if (_count < Capacity) Queue[_count++] = action == 1;
        }
        if (_previousButton != null) _previousButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        _wheel += new Vector2((float)x, (float)y);
        if (_previousScroll != null) _previousScroll(window, x, y);
    }

    /// <summary>The named window-library functions inside the loaded Raylib, each checked against the library's file.</summary>
    internal static nint[]? FindFunctions(out string why, params string[] names)
    {
        why = "";
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
        {
            why = "no hook on this platform";
            return null;
        }
        var path = LoadedLibraryPath("libraylib.so");
        if (path == null)
        {
            why = "Raylib's library not found among the loaded ones";
            return null;
        }
        var symbols = ElfSymbols.TryRead(path);
        var exported = symbols?.Address("GetWindowHandle");
        if (symbols == null || exported == null)
        {
            why = "the library lists no symbols";
            return null;
        }
        if (!NativeLibrary.TryLoad(path, out var handle) || !NativeLibrary.TryGetExport(handle, "GetWindowHandle", out var exportedAt))
        {
            why = "the library's exports could not be read";
            return null;
        }
        var bias = (ulong)exportedAt - exported.Value;
        var found = new nint[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            if (symbols.Address(names[i]) is not { } address)
            {
                why = $"the library lists no {names[i]}";
                return null;
            }
            var at = (byte*)(bias + address);
            // The code in memory must be the code the file lists under that name.
            var expected = symbols.Code(names[i], 32);
            if (expected.Length < 16 || !expected.SequenceEqual(new ReadOnlySpan<byte>(at, expected.Length)))
            {
                why = "the loaded library does not match its file";
                return null;
            }
            found[i] = (nint)at;
        }
        return found;
    }

    private static string? LoadedLibraryPath(string fileName)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var slash = line.IndexOf('/');
                if (slash < 0) continue;
                var path = line[slash..];
                if (Path.GetFileName(path) == fileName) return path;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }
}
