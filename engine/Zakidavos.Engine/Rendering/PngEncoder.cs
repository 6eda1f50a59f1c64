/*
 * Builds the whole PNG in memory as a signature, an IHDR, a single IDAT holding every row
 * compressed, and an IEND. WriteChunk frames each chunk with its length and CRC.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Zakidavos.Engine.Rendering;

/// <summary>Writes 8-bit RGBA pixels (bottom row first) as a PNG file.</summary>
public static class PngEncoder
{
    /// <summary>
    /// Reads pixels row by row, so the array needs at least width × height entries.
    /// </summary>
    public static byte[] Encode(Color32[] pixels, int width, int height)
    {
        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay 0: deflate compression, standard filtering and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bit depth
        header[9] = 6;  // RGBA
        WriteChunk(output, "IHDR", header);

        using var raw = new MemoryStream();
        // Disposing the stream writes out the last compressed bytes, so the block must end before
        // raw is read; leaveOpen keeps raw usable afterwards.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width * 4];
            // PNG stores the top row first, so the rows are taken from last to first.
            for (var y = height - 1; y >= 0; y--)
            {
                // Each row starts with its filter type, here 0 for unfiltered; a width of 2 makes
                // 9 bytes.
                row[0] = 0;
                for (var x = 0; x < width; x++)
                {
                    var p = pixels[y * width + x];
                    var o = 1 + x * 4;
                    row[o] = p.R;
                    row[o + 1] = p.G;
                    row[o + 2] = p.B;
                    row[o + 3] = p.A;
                }
                z.Write(row);
            }
        }
        WriteChunk(output, "IDAT", raw.ToArray());
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        // The length counts the data alone, without type or CRC, so IEND writes 0.
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The chunk's CRC-32 covers its type and its data.
        var crc = new Crc32();
        crc.Append(typeBytes);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(four, crc.GetCurrentHashAsUInt32());
        s.Write(four);
    }
}
