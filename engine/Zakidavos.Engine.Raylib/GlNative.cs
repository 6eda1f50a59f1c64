using System.Runtime.InteropServices;

namespace Zakidavos.Engine.Raylib;

/// <summary>The GL calls Raylib does not wrap: clearing only the depth buffer, copying and reading frames.</summary>
internal static partial class GlNative
{
    private const uint DepthBufferBit = 0x00000100;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void Clear(uint mask);

    private const uint Front = 0x0404, Back = 0x0405, Rgba = 0x1908, UnsignedByte = 0x1401;

    [LibraryImport("libGL.so.1", EntryPoint = "glReadBuffer")]
    private static partial void ReadBuffer(uint mode);

    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static unsafe partial void ReadPixels(int x, int y, int width, int height, uint format, uint type, void* data);

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    private static bool _finishFailed;

    /// <summary>Waits until every call made so far has drawn.</summary>
    public static void Finish()
    {
        if (_finishFailed) return;
        try { GlFinish(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _finishFailed = true;
            Diagnostics.Log.Warning($"Waiting for the drawing unavailable ({e.Message}); frames show as the swap finishes them");
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter);

    private const uint ColorBufferBit = 0x00004000, Nearest = 0x2600;

    /// <summary>Copies the bound read framebuffer's colour, unscaled, into the bound draw framebuffer at (x, y).</summary>
    public static void BlitColor(int width, int height, int x, int y) =>
        BlitFramebuffer(0, 0, width, height, x, y, x + width, y + height, ColorBufferBit, Nearest);

    private static bool _failed;

    /// <summary>
    /// Copies a rectangle (bottom-left origin) of the window's front buffer, the frame last shown, opaque.
    /// </summary>
    public static unsafe void ReadFront(RectInt rect, Color32[] into)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || into.Length < rect.Width * rect.Height) return;
        try
        {
            ReadBuffer(Front);
            fixed (Color32* p = into) ReadPixels(rect.X, rect.Y, rect.Width, rect.Height, Rgba, UnsignedByte, p);
            ReadBuffer(Back);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Diagnostics.Log.Warning($"Reading the window unavailable ({e.Message})");
            return;
        }
        for (var i = 0; i < rect.Width * rect.Height; i++) into[i] = into[i] with { A = 255 };
    }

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
