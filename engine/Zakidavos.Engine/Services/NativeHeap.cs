using System.Runtime.InteropServices;

namespace Zakidavos.Engine.Services;

/// <summary>The process's C heap, which the graphics driver and the native libraries allocate from.</summary>
public static partial class NativeHeap
{
    /// <summary>
    /// Hands the C heap's free pages back to the system. glibc keeps what native code freed (a driver's
    /// scratch, a worker thread's arena) for reuse, resident, for as long as the process runs; trimming
    /// releases the free pages of every arena. Only on Linux with glibc; elsewhere, or with another C
    /// library, it does nothing.
    /// </summary>
    /// <returns>Whether any memory went back.</returns>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return MallocTrim(0) != 0; }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
