using System.Runtime.InteropServices;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// The GL calls Raylib does not wrap: clearing the depth buffer without the colour, clearing the stencil with the depth,
/// copying and reading frames, the viewport, the clip origin, and what a framebuffer's buffers hold.
/// </summary>
internal static partial class GlNative
{
    private const uint DepthBufferBit = 0x00000100, StencilBufferBit = 0x00000400;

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

    /// <summary>
    /// Copies the bound read framebuffer's colour, unscaled, into the bound draw framebuffer at (x, y), its rows
    /// turned over: the read framebuffer holds its top row first (see <see cref="TopRowFirst"/>).
    /// </summary>
    public static void BlitColorTurned(int width, int height, int x, int y) =>
        BlitFramebuffer(0, height, width, 0, x, y, x + width, y + height, ColorBufferBit, Nearest);

    [LibraryImport("libGL.so.1", EntryPoint = "glClipControl")]
    private static partial void ClipControl(uint origin, uint depth);

    private const uint LowerLeft = 0x8CA1, UpperLeft = 0x8CA2, NegativeOneToOne = 0x935E;

    /// <summary>
    /// Whether the top of clip space lands in the framebuffer's first row (on) or, as GL has it, its last. Mesa's
    /// rasterisers hold a window's rows top first, so a render target drawn so goes through the very arithmetic
    /// of the window (edge rules, interpolation, depth ties) and gets its picture pixel for pixel.
    /// </summary>
    public static void TopRowFirst(bool on) => ClipControl(on ? UpperLeft : LowerLeft, NegativeOneToOne);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static unsafe partial void GetIntegerv(uint name, int* value);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetStringi")]
    private static unsafe partial byte* GetStringi(uint name, uint index);

    private const uint MajorVersion = 0x821B, MinorVersion = 0x821C, NumExtensions = 0x821D, Extensions = 0x1F03;
    private static bool? _clipControl;

    /// <summary>Whether <see cref="TopRowFirst"/> works here (GL 4.5, or its extension).</summary>
    public static unsafe bool HasClipControl()
    {
        if (_clipControl is { } known) return known;
        try
        {
            int major = 0, minor = 0, count = 0;
            GetIntegerv(MajorVersion, &major);
            GetIntegerv(MinorVersion, &minor);
            var found = major > 4 || (major == 4 && minor >= 5);
            GetIntegerv(NumExtensions, &count);
            for (var i = 0; i < count && !found; i++)
                found = Marshal.PtrToStringAnsi((nint)GetStringi(Extensions, (uint)i)) == "GL_ARB_clip_control";
            _clipControl = found;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _clipControl = false;
        }
        return _clipControl.Value;
    }

    private static bool _failed;

    /// <summary>
    /// Copies a rectangle (GL's bottom-left origin) of the window's back buffer (the frame being drawn) or front
    /// buffer (the frame last shown), opaque, rows bottom-up; not front, of the render target bound instead, if any.
    /// </summary>
    public static unsafe void ReadWindow(RectInt rect, Color32[] into, bool front)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || into.Length < rect.Width * rect.Height) return;
        try
        {
            if (front) ReadBuffer(Front);
            fixed (Color32* p = into) ReadPixels(rect.X, rect.Y, rect.Width, rect.Height, Rgba, UnsignedByte, p);
            if (front) ReadBuffer(Back);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Diagnostics.Log.Warning($"Reading the window unavailable ({e.Message})");
            return;
        }
        for (var i = 0; i < rect.Width * rect.Height; i++) into[i] = into[i] with { A = 255 };
    }

    private static bool? _shownInFront;

    /// <summary>
    /// Whether the frame last shown is read from the window's front buffer (as GL has it) or its back buffer:
    /// Mesa's software rasterisers read an empty front buffer back, while their swap copies the back buffer out
    /// and leaves it as it was. Found by showing one frame of a colour next to black, once (the window open).
    /// </summary>
    public static unsafe bool ShownFrameInFront()
    {
        if (_shownInFront is { } known) return known;
        var probe = new Raylib_cs.Color(0, 0, 1, 255);
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(probe);
        Raylib_cs.Raylib.EndDrawing();
        var pixel = new Color32[1];
        ReadWindow(new RectInt(0, 0, 1, 1), pixel, front: true);
        var inFront = pixel[0].B == 1;
        if (!inFront)
        {
            ReadWindow(new RectInt(0, 0, 1, 1), pixel, front: false);
            // Neither holds it: the front buffer is GL's answer.
            inFront = pixel[0].B != 1;
        }
        _shownInFront = inFront;
        return inFront;
    }

    /// <summary>A rectangle of the window (GL's bottom-left origin) as a picture, rows top-down (the caller unloads it).</summary>
    public static unsafe Raylib_cs.Image WindowPicture(RectInt rect, bool front)
    {
        var w = rect.Width;
        var h = rect.Height;
        var pixels = new Color32[w * h];
        ReadWindow(rect, pixels, front);
        var image = Raylib_cs.Raylib.GenImageColor(w, h, Raylib_cs.Color.Black);
        var dst = (Color32*)image.Data;
        for (var y = 0; y < h; y++)
            pixels.AsSpan(y * w, w).CopyTo(new Span<Color32>(dst + (h - 1 - y) * w, w));
        return image;
    }

    private const uint ViewportName = 0x0BA2, ScissorBoxName = 0x0C10, ScissorTest = 0x0C11;

    [LibraryImport("libGL.so.1", EntryPoint = "glIsEnabled")]
    private static partial byte IsEnabled(uint cap);

    /// <summary>Whether the scissor test is on, and its rectangle (x, y, width, height).</summary>
    public static unsafe bool Scissor(Span<int> box)
    {
        fixed (int* p = box) GetIntegerv(ScissorBoxName, p);
        return IsEnabled(ScissorTest) != 0;
    }

    /// <summary>Reads a rectangle (bottom-left origin) of the bound framebuffer's colour, RGBA, rows bottom-up.</summary>
    public static unsafe void ReadRgba(int x, int y, int width, int height, byte* into) =>
        ReadPixels(x, y, width, height, Rgba, UnsignedByte, into);

    /// <summary>The viewport set now (x, y, width, height).</summary>
    public static unsafe void Viewport(Span<int> into)
    {
        fixed (int* p = into) GetIntegerv(ViewportName, p);
    }

    /// <summary>
    /// Clears the depth buffer, and the stencil with it. Nothing draws with the stencil, but the window has one,
    /// sharing its words with the depth: clearing the depth alone would be a masked write keeping every stencil
    /// byte, where clearing both is a plain fill.
    /// </summary>
    public static void ClearDepth()
    {
        if (_failed) return;
        try { Clear(DepthBufferBit | StencilBufferBit); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _failed = true;
            Diagnostics.Log.Warning($"Depth-only clear unavailable ({e.Message}); cameras clear colour too");
        }
    }

    /// <summary>
    /// Clears colour (to the clear colour set last), depth and stencil (see <see cref="ClearDepth"/>); without GL's
    /// own clear at hand, as Raylib clears, colour and depth.
    /// </summary>
    public static void ClearAll()
    {
        if (!_failed)
        {
            try
            {
                Clear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _failed = true;
                Diagnostics.Log.Warning($"GL's clear unavailable ({e.Message}); clearing through Raylib, and cameras clear colour with depth");
            }
        }
        Raylib_cs.Rlgl.ClearScreenBuffers();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetFramebufferAttachmentParameteriv")]
    private static unsafe partial void GetAttachment(uint target, uint attachment, uint name, int* value);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetError")]
    private static partial uint GetError();

    private const uint Framebuffer = 0x8D40, BackLeft = 0x0402, Depth = 0x1801, ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00;
    private const uint RedSize = 0x8212, GreenSize = 0x8213, BlueSize = 0x8214, AlphaSize = 0x8215, DepthSize = 0x8216;

    /// <summary>Bits per channel of a framebuffer's colour and depth buffers (0 for framebuffer 0 is the window).</summary>
    public readonly record struct Bits(int Red, int Green, int Blue, int Alpha, int Depth)
    {
        public override string ToString() => $"colour {Red}/{Green}/{Blue}/{Alpha}, depth {Depth}";
    }

    /// <summary>What the framebuffer bound now holds; null when GL cannot say.</summary>
    public static unsafe Bits? BoundBits(bool window)
    {
        try
        {
            while (GetError() != 0) { }
            var colour = window ? BackLeft : ColorAttachment0;
            var depth = window ? Depth : DepthAttachment;
            int Get(uint attachment, uint name)
            {
                var v = 0;
                GetAttachment(Framebuffer, attachment, name, &v);
                return v;
            }
            var bits = new Bits(Get(colour, RedSize), Get(colour, GreenSize), Get(colour, BlueSize), Get(colour, AlphaSize), Get(depth, DepthSize));
            return GetError() == 0 ? bits : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
