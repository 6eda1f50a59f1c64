/*
 * Calls libGL directly to copy GPU state into managed memory, so its methods need the GL context
 * that owns the objects to be current on the calling thread. ReadBuffer fills a span supplied by
 * the caller, while Uniforms builds the CapturedUniform list that a captured program holds.
 * Neither leaves GL bindings changed.
 */
using System.Runtime.InteropServices;

namespace Zakidavos.Engine.Raylib.Capture;

/// <summary>The GL queries a capture needs that Raylib does not wrap: buffer contents and a program's uniforms.</summary>
internal static unsafe partial class CaptureGl
{
    private const uint ArrayBuffer = 0x8892, ArrayBufferBinding = 0x8894, ActiveUniforms = 0x8B86;

    [LibraryImport("libGL.so.1", EntryPoint = "glBindBuffer")]
    private static partial void BindBuffer(uint target, uint buffer);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetBufferSubData")]
    private static partial void GetBufferSubData(uint target, nint offset, nint size, void* data);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(uint name, int* data);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetProgramiv")]
    private static partial void GetProgramiv(uint program, uint name, int* value);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetActiveUniform")]
    private static partial void GetActiveUniform(uint program, uint index, int bufSize, int* length, int* size, uint* type, byte* name);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetUniformfv")]
    private static partial void GetUniformfv(uint program, int location, float* values);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetUniformiv")]
    private static partial void GetUniformiv(uint program, int location, int* values);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetUniformLocation")]
    private static partial int GetUniformLocation(uint program, byte* name);

    /// <summary>The bytes of a vertex buffer, read back from the GPU.</summary>
    public static void ReadBuffer(uint buffer, Span<byte> into)
    {
        // Buffer 0 means no buffer in GL; the span is then left as it was.
        if (buffer == 0 || into.IsEmpty) return;
        int previous;
        // The current binding is saved and put back below, so that drawing code relying on it is
        // not disturbed by the read.
        GetIntegerv(ArrayBufferBinding, &previous);
        BindBuffer(ArrayBuffer, buffer);
        // The span's length decides how many bytes are copied from the buffer's start, so it must
        // not exceed the buffer's size. Pinning keeps the memory in place while GL writes to it.
        fixed (byte* p = into) GetBufferSubData(ArrayBuffer, 0, into.Length, p);
        BindBuffer(ArrayBuffer, (uint)previous);
    }

    /// <summary>
    /// Each active float, vector and integer uniform of a program (arrays element by element) with its location,
    /// Raylib type and current value. Matrices and samplers are left out: Raylib's draws set them every time.
    /// </summary>
    public static List<CapturedUniform> Uniforms(uint program)
    {
        int count;
        GetProgramiv(program, ActiveUniforms, &count);
        var result = new List<CapturedUniform>(count);
        // Both scratch buffers are allocated once, outside the loop, because stackalloc memory is
        // only released when the method returns.
        var buffer = stackalloc byte[256];
        var value = stackalloc int[16];
        for (var i = 0; i < count; i++)
        {
            int length, size;
            uint type;
            // The limit of 250 includes the terminating zero and stays within the 256-byte buffer;
            // the length returned leaves that zero out.
            GetActiveUniform(program, (uint)i, 250, &length, &size, &type, buffer);
            if (length <= 0) continue;
            var name = System.Text.Encoding.ASCII.GetString(buffer, length);
            // Types not listed, matrices and samplers among them, get 0 components. They still
            // enter the result with name and location, but marked Float with an empty value, so
            // check the value's length before trusting the type.
            var (raylibType, components, isFloat) = type switch
            {
                0x1406 => (Raylib_cs.ShaderUniformDataType.Float, 1, true),
                0x8B50 => (Raylib_cs.ShaderUniformDataType.Vec2, 2, true),
                0x8B51 => (Raylib_cs.ShaderUniformDataType.Vec3, 3, true),
                0x8B52 => (Raylib_cs.ShaderUniformDataType.Vec4, 4, true),
                0x1404 => (Raylib_cs.ShaderUniformDataType.Int, 1, false),
                _ => (Raylib_cs.ShaderUniformDataType.Float, 0, false),
            };
            // GL reports an array of basic type once, under its first element's name. For
            // "lights[0]" with size 3 the stem is "lights", and the loop looks up lights[0],
            // lights[1] and lights[2].
            var isArray = name.EndsWith("[0]", StringComparison.Ordinal);
            var stem = isArray ? name[..^3] : name;
            for (var e = 0; e < (isArray ? size : 1); e++)
            {
                var elementName = isArray ? $"{stem}[{e}]" : name;
                // GL expects a C string, hence the added zero byte.
                var bytes = System.Text.Encoding.ASCII.GetBytes(elementName + "\0");
                int loc;
                fixed (byte* n = bytes) loc = GetUniformLocation(program, n);
                // A negative location means the name cannot be set as an ordinary uniform, as with
                // members of uniform blocks.
                if (loc < 0) continue;
                var data = Array.Empty<byte>();
                if (components > 0)
                {
                    if (isFloat) GetUniformfv(program, loc, (float*)value);
                    else GetUniformiv(program, loc, value);
                    // Floats and ints both take 4 bytes, so a Vec3 gives 12. The copy is needed
                    // because the next uniform overwrites the scratch buffer.
                    data = new ReadOnlySpan<byte>(value, components * 4).ToArray();
                }
                result.Add(new CapturedUniform(elementName, loc, (int)raylibType, data));
            }
        }
        return result;
    }
}
