using System.Runtime.InteropServices;

namespace Zakidavos.Engine.Raylib;

/// <summary>The one GL call Raylib does not wrap: clearing only the depth buffer.</summary>
internal static partial class GlNative
{
    private const uint DepthBufferBit = 0x00000100;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void Clear(uint mask);

    private static bool _failed;

    public static void ClearDepth()
    {
        if (_failed) return;
        try { Clear(DepthBufferBit); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _failed = true;
            Diagnostics.Log.Warning($"Depth-only clear unavailable ({e.Message}); cameras clear colour too");
        }
    }
}
