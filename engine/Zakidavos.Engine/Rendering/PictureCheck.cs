/*
 * Decides from structure alone whether picture bytes may go on to a decoder. TryRead picks Png or
 * Jpeg by the opening bytes; each walks the file once from front to back, with pos at the next
 * unread byte. They and the table helpers return an empty string for a pass and a short reason for
 * a failure, and the first failure ends the walk. Pixel data is never decompressed.
 */
using System.Buffers.Binary;
using System.IO.Hashing;

namespace Zakidavos.Engine.Rendering;

/// <summary>
/// Walks the structure of PNG or JPEG bytes before they reach the image decoder, which can loop for ever on a
/// file cut short inside its header segments. Only a whole, well-formed file of sane size passes: for a PNG,
/// every chunk complete with a matching CRC, a valid IHDR first, image data and an IEND; for a JPEG, every
/// segment complete from SOI to EOI, one frame header before the first scan, and well-formed tables.
/// </summary>
public static class PictureCheck
{
    /// <summary>The longest side any picture may have.</summary>
    public const int MaxSide = 4096;

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Whether the bytes start as a PNG or a JPEG does (nothing more is checked).</summary>
    public static bool LooksLikePicture(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith(PngSignature) || (bytes.Length >= 2 && bytes[0] == 0xFF && bytes[1] == 0xD8);

    /// <summary>Whether the bytes are a whole PNG or JPEG of at most <see cref="MaxSide"/> a side; its size when so.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out int width, out int height, out string reason)
    {
        width = height = 0;
        if (bytes.StartsWith(PngSignature)) reason = Png(bytes, out width, out height);
        else if (bytes.Length >= 2 && bytes[0] == 0xFF && bytes[1] == 0xD8) reason = Jpeg(bytes, out width, out height);
        else reason = "neither PNG nor JPEG";
        // This is where a JPEG's size is limited, including a height or width of 0; Png has
        // already checked its own.
        if (reason.Length == 0 && (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide))
            reason = $"size {width}x{height} outside 1..{MaxSide} a side";
        if (reason.Length == 0) return true;
        // A refused file reports no size, even when its header was read.
        width = height = 0;
        return false;
    }

    /// <summary>
    /// Walks the chunks, each made of a 4-byte length, a 4-byte type, the body and a 4-byte CRC.
    /// The flags remember what has been seen, since the order of chunks matters.
    /// </summary>
    private static string Png(ReadOnlySpan<byte> b, out int width, out int height)
    {
        width = height = 0;
        var pos = PngSignature.Length;
        var first = true;
        var data = false;
        var palette = false;
        var colorType = 0;
        while (true)
        {
            // An empty chunk still takes 12 bytes, so fewer cannot hold one.
            if (b.Length - pos < 12) return "chunk cut short";
            var length = BinaryPrimitives.ReadUInt32BigEndian(b[pos..]);
            // Comparing with the bytes left, rather than adding to pos, avoids overflow, and makes
            // the casts of length to int below exact.
            if (length > int.MaxValue || length > (uint)(b.Length - pos - 12)) return "chunk cut short";
            var type = b.Slice(pos + 4, 4);
            foreach (var c in type)
                if (c is not (>= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z')) return "bad chunk type";
            var body = b.Slice(pos + 8, (int)length);
            // The CRC covers type and body but not the length.
            var crc = new Crc32();
            crc.Append(type);
            crc.Append(body);
            if (crc.GetCurrentHashAsUInt32() != BinaryPrimitives.ReadUInt32BigEndian(b[(pos + 8 + (int)length)..])) return "chunk CRC mismatch";
            // An IHDR has 13 bytes of body, so pos goes from 8 to 33.
            pos += 12 + (int)length;
            var name = System.Text.Encoding.ASCII.GetString(type);
            if (first)
            {
                if (name != "IHDR" || length != 13) return "no IHDR first";
                var w = BinaryPrimitives.ReadUInt32BigEndian(body);
                var h = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                // Tested while still unsigned, before the casts to int could turn a huge value
                // negative.
                if (w == 0 || h == 0 || w > MaxSide || h > MaxSide) return $"size {w}x{h} outside 1..{MaxSide} a side";
                width = (int)w;
                height = (int)h;
                int depth = body[8];
                colorType = body[9];
                // The bit depths PNG allows for each colour type; palette indices (type 3) stop at
                // 8 bits.
                var depthOk = colorType switch
                {
                    0 => depth is 1 or 2 or 4 or 8 or 16,
                    3 => depth is 1 or 2 or 4 or 8,
                    2 or 4 or 6 => depth is 8 or 16,
                    _ => false,
                };
                // Compression and filter method must be 0, and interlace 0 or 1.
                if (!depthOk || body[10] != 0 || body[11] != 0 || body[12] > 1) return "bad IHDR";
                first = false;
                continue;
            }
            // A chunk with any other name has no case here and is passed over once its length,
            // type letters and CRC have been checked.
            switch (name)
            {
                case "IHDR": return "second IHDR";
                case "PLTE":
                    // A palette has 3 bytes an entry and at most 256 entries, hence 768, and must
                    // come before the image data.
                    if (length == 0 || length % 3 != 0 || length > 768 || data) return "bad PLTE";
                    palette = true;
                    break;
                case "IDAT": data = true; break;
                case "IEND":
                    if (!data) return "no image data";
                    if (colorType == 3 && !palette) return "no palette";
                    return "";
            }
        }
    }

    /// <summary>
    /// Walks marker by marker. Once a scan header has been seen, bytes that are not markers are
    /// stepped over as its data; before that they fail the file.
    /// </summary>
    private static string Jpeg(ReadOnlySpan<byte> b, out int width, out int height)
    {
        width = height = 0;
        // Skips the two-byte start marker that TryRead has matched.
        var pos = 2;
        var frame = false;
        var scan = false;
        while (true)
        {
            if (pos >= b.Length) return "no end marker";
            if (b[pos] != 0xFF)
            {
                // Entropy-coded data runs between markers only after a scan header.
                if (!scan) return "bytes between segments";
                pos++;
                continue;
            }
            while (pos < b.Length && b[pos] == 0xFF) pos++;
            // A marker may be preceded by any number of 0xFF fill bytes; the first different byte
            // is its code.
            if (pos >= b.Length) return "no end marker";
            var marker = b[pos++];
            if (marker == 0x00 || marker is >= 0xD0 and <= 0xD7)
            {
                // A stuffed 0xFF or a restart marker belongs to the scan data.
                if (!scan) return "scan data before a scan";
                continue;
            }
            if (marker == 0xD9) return scan ? "" : "ends before a scan";
            if (marker is 0xD8 or 0x01) return "misplaced marker";
            if (b.Length - pos < 2) return "segment cut short";
            var length = BinaryPrimitives.ReadUInt16BigEndian(b[pos..]);
            // The length counts its own two bytes, so 2 means an empty body and a smaller value is
            // invalid.
            if (length < 2 || length > b.Length - pos) return "segment cut short";
            var body = b.Slice(pos + 2, length - 2);
            // Moves on before the body is checked; after a scan header, pos is then at the first
            // byte of scan data.
            pos += length;
            string reason;
            switch (marker)
            {
                case 0xC4: reason = HuffmanTables(body); break;
                case 0xDB: reason = QuantTables(body); break;
                case 0xDD: reason = length == 4 ? "" : "bad restart interval"; break;
                case 0xDA:
                    if (!frame) return "scan before a frame";
                    // One count byte, two bytes for each component and three closing bytes: 3
                    // components make 10.
                    reason = body.Length >= 1 && body[0] is >= 1 and <= 4 && body.Length == 4 + 2 * body[0] ? "" : "bad scan header";
                    scan = true;
                    break;
                // Frame headers. 0xC4 lies in this range too but is taken by the Huffman case
                // above, and 0xC8 and 0xCC go to the case below.
                case >= 0xC0 and <= 0xCF when marker is not (0xC8 or 0xCC):
                    if (frame) return "second frame";
                    reason = Frame(body, out width, out height);
                    frame = true;
                    break;
                // Segments whose content is not examined; their length has been checked, which is
                // enough to step over them.
                case >= 0xE0 and <= 0xEF or 0xFE or 0xDC or 0xC8 or 0xCC or >= 0xF0 and <= 0xFD: reason = ""; break;
                default: reason = "unknown marker"; break;
            }
            if (reason.Length > 0) return reason;
        }
    }

    /// <summary>
    /// Reads precision, height, width and component count, then three bytes for each component, so
    /// 3 components need exactly 15 bytes.
    /// </summary>
    private static string Frame(ReadOnlySpan<byte> body, out int width, out int height)
    {
        width = height = 0;
        if (body.Length < 6) return "bad frame header";
        // Height is stored before width.
        height = BinaryPrimitives.ReadUInt16BigEndian(body[1..]);
        width = BinaryPrimitives.ReadUInt16BigEndian(body[3..]);
        int components = body[5];
        if (body[0] is not (8 or 12 or 16) || components is not (1 or 3 or 4) || body.Length != 6 + 3 * components) return "bad frame header";
        for (var i = 0; i < components; i++)
        {
            var sampling = body[7 + 3 * i];
            // The two halves of the byte are the horizontal and vertical sampling factors, so 0x21
            // means 2 and 1; the byte after it is a quantisation table number, 0 to 3.
            if (sampling >> 4 is < 1 or > 4 || (sampling & 15) is < 1 or > 4 || body[8 + 3 * i] > 3) return "bad frame component";
        }
        return "";
    }

    /// <summary>
    /// One segment may hold several tables back to back, so p steps from table to table and must
    /// land exactly on the end.
    /// </summary>
    private static string HuffmanTables(ReadOnlySpan<byte> body)
    {
        var p = 0;
        if (body.Length == 0) return "empty Huffman table";
        while (p < body.Length)
        {
            if (body.Length - p < 17) return "Huffman table cut short";
            // The high half is the table class, DC or AC, and the low half its number.
            if (body[p] >> 4 > 1 || (body[p] & 15) > 3) return "bad Huffman table";
            var count = 0;
            for (var i = 1; i <= 16; i++) count += body[p + i];
            // The 16 counts add up to the number of symbol bytes that follow: a sum of 12 makes a
            // table of 17 + 12 = 29 bytes.
            if (count > 256 || body.Length - p - 17 < count) return "Huffman table cut short";
            p += 17 + count;
        }
        return "";
    }

    private static string QuantTables(ReadOnlySpan<byte> body)
    {
        var p = 0;
        if (body.Length == 0) return "empty quantisation table";
        while (p < body.Length)
        {
            var precision = body[p] >> 4;
            if (precision > 1 || (body[p] & 15) > 3) return "bad quantisation table";
            // One leading byte, then 64 entries of one or two bytes: 65 or 129 in all.
            var size = 1 + (precision == 0 ? 64 : 128);
            if (body.Length - p < size) return "quantisation table cut short";
            p += size;
        }
        return "";
    }
}
