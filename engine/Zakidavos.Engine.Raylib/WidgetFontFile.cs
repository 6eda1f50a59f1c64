using System.Buffers.Binary;

namespace Zakidavos.Engine.Raylib;

/// <summary>Reads a font file for the rasteriser, which takes single fonts only: a collection's first face is cut out as one.</summary>
public static class WidgetFontFile
{
    /// <summary>The bytes of a single font (the first face of a collection); null when unreadable.</summary>
    public static byte[]? ReadSingleFace(string path)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Log.Warning($"Font {path}: {e.Message}");
            return null;
        }
        if (data.Length < 12) return null;
        if (BinaryPrimitives.ReadUInt32BigEndian(data) != 0x74746366) return data; // not "ttcf"
        try { return ExtractFace(data, (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12))); }
        catch (ArgumentOutOfRangeException)
        {
            Diagnostics.Log.Warning($"Font {path}: the collection is cut short");
            return null;
        }
    }

    private static byte[]? ExtractFace(byte[] data, int dir)
    {
        if (dir < 0 || dir + 12 > data.Length) return null;
        var count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(dir + 4));
        var headerSize = 12 + count * 16;
        var size = headerSize;
        for (var i = 0; i < count; i++)
        {
            var len = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(dir + 12 + i * 16 + 12));
            size += (len + 3) & ~3;
        }
        var output = new byte[size];
        Array.Copy(data, dir, output, 0, headerSize);
        var at = headerSize;
        for (var i = 0; i < count; i++)
        {
            var rec = dir + 12 + i * 16;
            var off = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8));
            var len = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 12));
            if (off < 0 || len < 0 || off + len > data.Length) return null;
            Array.Copy(data, off, output, at, len);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + i * 16 + 8), (uint)at);
            at += (len + 3) & ~3;
        }
        return output;
    }
}
