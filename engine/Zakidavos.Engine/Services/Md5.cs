using System.Security.Cryptography;
using System.Text;

namespace Zakidavos.Engine.Services;

/// <summary>MD5 digests as the servers and the save file expect them: 32 lower-case hex digits.</summary>
public static class Md5
{
    /// <summary>The digest of a text's UTF-8 bytes.</summary>
    public static string Hex(string text) => Hex(Encoding.UTF8.GetBytes(text));

    public static string Hex(ReadOnlySpan<byte> data)
    {
        Span<byte> hash = stackalloc byte[16];
        MD5.HashData(data, hash);
        return Convert.ToHexStringLower(hash);
    }
}
