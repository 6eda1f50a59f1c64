using System.Security.Cryptography;
using System.Text;

namespace Zakidavos.Servers.Hosting;

/// <summary>The request checksum both servers share with the game: MD5 of the signed text and the shared suffix.</summary>
public sealed class Checksum(string suffix)
{
    /// <summary>The value the game ships with; a setting on both sides.</summary>
    public const string DefaultSuffix = "x5t762jsfwju7x5ixeol0r38heei0yljpjof0mrar6x29vp1";

    public string Of(string signedText) => Md5Hex(signedText + suffix);

    /// <summary>MD5 of the UTF-8 bytes as 32 lower-case hex digits.</summary>
    public static string Md5Hex(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public override string ToString() => "Checksum(suffix hidden)";
}
