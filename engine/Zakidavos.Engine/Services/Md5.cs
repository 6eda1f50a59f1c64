using System.Security.Cryptography;
using System.Text;

namespace Zakidavos.Engine.Services;

/// <summary>MD5 digests as the servers and the save file expect them: 32 lower-case hex digits.</summary>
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
        MD5.HashData(data, hash);
        return Convert.ToHexStringLower(hash);
    }
}
