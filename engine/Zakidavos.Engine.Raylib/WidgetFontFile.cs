using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// Reads a font file for the rasteriser, which takes single fonts only: a collection's first face is cut out as
/// one. The bytes go to native memory that is freed as soon as the font is baked: a CJK collection runs to several
/// megabytes, which on the managed heap would be large objects left behind for a full collection.
/// </summary>
public static class WidgetFontFile
{
    /// <summary>The bytes of a single font (the first face of a collection); null when unreadable.</summary>
    public static FontFace? Open(string path)
    {
        try
        {
            using var file = File.OpenHandle(path);
            var length = RandomAccess.GetLength(file);
            if (length < 12 || length > int.MaxValue) return null;
            Span<byte> head = stackalloc byte[16];
            var headLength = (int)Math.Min(head.Length, length);
            if (!ReadAt(file, head[..headLength], 0)) return null;
            if (BinaryPrimitives.ReadUInt32BigEndian(head) != 0x74746366) return ReadWhole(file, (int)length); // not "ttcf"
            if (headLength < 16) return null;
            var face = ExtractFace(file, (int)length, BinaryPrimitives.ReadUInt32BigEndian(head[12..]));
            if (face == null) Diagnostics.Log.Warning($"Font {path}: the collection is cut short");
            return face;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Log.Warning($"Font {path}: {e.Message}");
            return null;
        }
    }

    private static FontFace? ReadWhole(SafeFileHandle file, int length)
    {
        var face = new FontFace(length);
        try
        {
            if (ReadAt(file, face.Span, 0)) return face;
        }
        catch
        {
            face.Dispose();
            throw;
        }
        face.Dispose();
        return null;
    }

    /// <summary>The face whose table directory starts at <paramref name="dir"/>, its tables read straight into place.</summary>
    private static FontFace? ExtractFace(SafeFileHandle file, int length, uint dir)
    {
        if (dir > (uint)length - 12) return null;
        Span<byte> header = stackalloc byte[12];
        if (!ReadAt(file, header, dir)) return null;
        var count = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
        var headerSize = 12 + count * 16;
        if (dir + (long)headerSize > length) return null;
        var records = new byte[count * 16];
        if (!ReadAt(file, records, dir + 12)) return null;
        long size = headerSize;
        for (var i = 0; i < count; i++)
        {
            var off = BinaryPrimitives.ReadUInt32BigEndian(records.AsSpan(i * 16 + 8));
            var len = BinaryPrimitives.ReadUInt32BigEndian(records.AsSpan(i * 16 + 12));
            if (off + (long)len > length) return null;
            size += (len + 3L) & ~3L;
        }
        if (size > int.MaxValue) return null;
        var face = new FontFace((int)size);
        try
        {
            var output = face.Span;
            output.Clear();
            header.CopyTo(output);
            records.CopyTo(output[12..]);
            var at = headerSize;
            for (var i = 0; i < count; i++)
            {
                var off = BinaryPrimitives.ReadUInt32BigEndian(records.AsSpan(i * 16 + 8));
                var len = (int)BinaryPrimitives.ReadUInt32BigEndian(records.AsSpan(i * 16 + 12));
                if (!ReadAt(file, output.Slice(at, len), off))
                {
                    face.Dispose();
                    return null;
                }
                BinaryPrimitives.WriteUInt32BigEndian(output[(12 + i * 16 + 8)..], (uint)at);
                at += (len + 3) & ~3;
            }
            return face;
        }
        catch
        {
            face.Dispose();
            throw;
        }
    }

    private static bool ReadAt(SafeFileHandle file, Span<byte> into, long offset)
    {
        while (!into.IsEmpty)
        {
            var n = RandomAccess.Read(file, into, offset);
            if (n <= 0) return false;
            into = into[n..];
            offset += n;
        }
        return true;
    }
}

/// <summary>A single font's bytes in native memory, freed on dispose.</summary>
public sealed unsafe class FontFace : IDisposable
{
    private byte* _data;

    internal FontFace(int length)
    {
        _data = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
        Length = length;
    }

    public int Length { get; }

    public byte* Pointer => _data != null ? _data : throw new ObjectDisposedException(nameof(FontFace));

    public Span<byte> Span => new(Pointer, Length);

    public void Dispose()
    {
        if (_data == null) return;
        NativeMemory.Free(_data);
        _data = null;
    }
}
