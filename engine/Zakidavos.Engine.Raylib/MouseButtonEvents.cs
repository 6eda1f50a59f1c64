using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zakidavos.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// Every press and release of the left mouse button, in order, as the window system delivers them. Raylib keeps
/// only the button's latest state: a press and release read in the same event poll leave it as it was, and the
/// click is lost. Its window library calls a callback for each event, though; this puts one in front of
/// Raylib's (which still runs) and queues the left button's events for the next input read.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    public const int Capacity = 64;
    private static readonly bool[] Queue = new bool[Capacity];
    private static int _count;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previous;

    /// <summary>Whether the events are being queued (else only the button's state can be read).</summary>
    public static bool Active { get; private set; }

    /// <summary>
    /// Starts queueing the open window's button events. False, with the reason logged, where the library
    /// in use cannot be hooked safely (another platform, a stripped or different build).
    /// </summary>
    public static bool Install()
    {
        Active = false;
        _count = 0;
        var setCallback = FindSetCallback(out var why);
        if (setCallback == null)
        {
            Log.Info($"Mouse clicks are read from the button's state only ({why}).");
            return false;
        }
        var window = (nint)Rl.GetWindowHandle();
        if (window == 0) return false;
        _previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        Active = true;
        return true;
    }

    /// <summary>Takes the queued left-button events (true a press, false a release), oldest first.</summary>
    public static int Drain(Span<bool> into)
    {
        var n = Math.Min(_count, into.Length);
        Queue.AsSpan(0, n).CopyTo(into);
        _count = 0;
        return n;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == 0 && action is 0 or 1)
        {
            // A full queue (no read for a long while) keeps its oldest events; the state read catches up.
            if (_count < Capacity) Queue[_count++] = action == 1;
        }
        if (_previous != null) _previous(window, button, action, mods);
    }

    /// <summary>The window library's glfwSetMouseButtonCallback inside the loaded Raylib, checked against its file.</summary>
    private static delegate* unmanaged[Cdecl]<nint, nint, nint> FindSetCallback(out string why)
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
        var setCallback = symbols?.Address("glfwSetMouseButtonCallback");
        if (exported == null || setCallback == null)
        {
            why = "the library lists no window-library functions";
            return null;
        }
        if (!NativeLibrary.TryLoad(path, out var handle) || !NativeLibrary.TryGetExport(handle, "GetWindowHandle", out var exportedAt))
        {
            why = "the library's exports could not be read";
            return null;
        }
        var bias = (ulong)exportedAt - exported.Value;
        var at = (byte*)(bias + setCallback.Value);
        // The code in memory must be the code the file lists under that name.
        var expected = symbols!.Code("glfwSetMouseButtonCallback", 32);
        if (expected.Length < 16 || !expected.SequenceEqual(new ReadOnlySpan<byte>(at, expected.Length)))
        {
            why = "the loaded library does not match its file";
            return null;
        }
        return (delegate* unmanaged[Cdecl]<nint, nint, nint>)at;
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
