using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Zakidavos.Engine.Services;

/// <summary>
/// MD5 digests as the servers and the save file expect them: 32 lower-case hex digits. Computed here rather
/// than by the system's cryptography library, which would load its native library (some megabytes resident)
/// for a checksum.
/// </summary>
public static class Md5
{
    [ThreadStatic] private static System.Buffers.ArrayBufferWriter<byte>? _scratch;

    /// <summary>
    /// The digest of a value's stable JSON text followed by a suffix (UTF-8), the same as
    /// <c>Hex(JsonCodec.Write(value) + suffix)</c> without making either text.
    /// </summary>
    public static string HexOfJson(object? value, string suffix)
    {
        var buffer = _scratch ??= new System.Buffers.ArrayBufferWriter<byte>(4096);
        buffer.ResetWrittenCount();
        Json.JsonCodec.WriteUtf8(value, buffer);
        var n = Encoding.UTF8.GetBytes(suffix, buffer.GetSpan(Encoding.UTF8.GetMaxByteCount(suffix.Length)));
        buffer.Advance(n);
        return Hex(buffer.WrittenSpan);
    }

    /// <summary>The digest of a text's UTF-8 bytes.</summary>
    public static string Hex(string text) => Hex(Encoding.UTF8.GetBytes(text));

    public static string Hex(ReadOnlySpan<byte> data)
    {
        Span<byte> hash = stackalloc byte[16];
        HashData(data, hash);
        return Convert.ToHexStringLower(hash);
    }

    /// <summary>The 16-byte digest of the data.</summary>
    public static void HashData(ReadOnlySpan<byte> data, Span<byte> digest)
    {
        // One hasher per thread, left reset by each digest: a save's digest made mid-run allocates nothing.
        var h = _hasher ??= new Hasher();
        h.Append(data);
        h.Finish(digest);
    }

    [ThreadStatic] private static Hasher? _hasher;

    /// <summary>A digest fed in pieces; <see cref="Finish"/> writes it and starts over.</summary>
    public sealed class Hasher
    {
        private uint _a = 0x67452301, _b = 0xefcdab89, _c = 0x98badcfe, _d = 0x10325476;
        private readonly byte[] _block = new byte[64];
        private int _filled;
        private long _length;

        public void Append(ReadOnlySpan<byte> data)
        {
            _length += data.Length;
            if (_filled > 0)
            {
                var take = Math.Min(64 - _filled, data.Length);
                data[..take].CopyTo(_block.AsSpan(_filled));
                _filled += take;
                data = data[take..];
                if (_filled < 64) return;
                Compress(_block);
                _filled = 0;
            }
            while (data.Length >= 64)
            {
                Compress(data[..64]);
                data = data[64..];
            }
            data.CopyTo(_block);
            _filled = data.Length;
        }

        /// <summary>Writes the 16-byte digest of everything appended, and resets.</summary>
        public void Finish(Span<byte> digest)
        {
            var bits = _length * 8;
            Span<byte> tail = stackalloc byte[72];
            tail.Clear();
            tail[0] = 0x80;
            var pad = (_filled < 56 ? 56 : 120) - _filled;
            BinaryPrimitives.WriteInt64LittleEndian(tail[pad..], bits);
            Append(tail[..(pad + 8)]);
            BinaryPrimitives.WriteUInt32LittleEndian(digest, _a);
            BinaryPrimitives.WriteUInt32LittleEndian(digest[4..], _b);
            BinaryPrimitives.WriteUInt32LittleEndian(digest[8..], _c);
            BinaryPrimitives.WriteUInt32LittleEndian(digest[12..], _d);
            (_a, _b, _c, _d) = (0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476);
            _filled = 0;
            _length = 0;
        }

        // The sines' constants and the rounds' rotations, as RFC 1321 lists them.
        private static ReadOnlySpan<uint> K =>
        [
            0xd76aa478, 0xe8c7b756, 0x242070db, 0xc1bdceee, 0xf57c0faf, 0x4787c62a, 0xa8304613, 0xfd469501,
            0x698098d8, 0x8b44f7af, 0xffff5bb1, 0x895cd7be, 0x6b901122, 0xfd987193, 0xa679438e, 0x49b40821,
            0xf61e2562, 0xc040b340, 0x265e5a51, 0xe9b6c7aa, 0xd62f105d, 0x02441453, 0xd8a1e681, 0xe7d3fbc8,
            0x21e1cde6, 0xc33707d6, 0xf4d50d87, 0x455a14ed, 0xa9e3e905, 0xfcefa3f8, 0x676f02d9, 0x8d2a4c8a,
            0xfffa3942, 0x8771f681, 0x6d9d6122, 0xfde5380c, 0xa4beea44, 0x4bdecfa9, 0xf6bb4b60, 0xbebfbc70,
            0x289b7ec6, 0xeaa127fa, 0xd4ef3085, 0x04881d05, 0xd9d4d039, 0xe6db99e5, 0x1fa27cf8, 0xc4ac5665,
            0xf4292244, 0x432aff97, 0xab9423a7, 0xfc93a039, 0x655b59c3, 0x8f0ccc92, 0xffeff47d, 0x85845dd1,
            0x6fa87e4f, 0xfe2ce6e0, 0xa3014314, 0x4e0811a1, 0xf7537e82, 0xbd3af235, 0x2ad7d2bb, 0xeb86d391,
        ];

        private static ReadOnlySpan<byte> Shifts =>
        [
            7, 12, 17, 22, 7, 12, 17, 22, 7, 12, 17, 22, 7, 12, 17, 22,
            5, 9, 14, 20, 5, 9, 14, 20, 5, 9, 14, 20, 5, 9, 14, 20,
            4, 11, 16, 23, 4, 11, 16, 23, 4, 11, 16, 23, 4, 11, 16, 23,
            6, 10, 15, 21, 6, 10, 15, 21, 6, 10, 15, 21, 6, 10, 15, 21,
        ];

        private void Compress(ReadOnlySpan<byte> block)
        {
            Span<uint> m = stackalloc uint[16];
            for (var i = 0; i < 16; i++) m[i] = BinaryPrimitives.ReadUInt32LittleEndian(block[(i * 4)..]);
            uint a = _a, b = _b, c = _c, d = _d;
            for (var i = 0; i < 64; i++)
            {
                uint f;
                int g;
                switch (i >> 4)
                {
                    case 0: f = (b & c) | (~b & d); g = i; break;
                    case 1: f = (d & b) | (~d & c); g = (5 * i + 1) & 15; break;
                    case 2: f = b ^ c ^ d; g = (3 * i + 5) & 15; break;
                    default: f = c ^ (b | ~d); g = (7 * i) & 15; break;
                }
                f += a + K[i] + m[g];
                a = d;
                d = c;
                c = b;
                b += BitOperations.RotateLeft(f, Shifts[i]);
            }
            _a += a;
            _b += b;
            _c += c;
            _d += d;
        }
    }
}
