/*
 * Checks the engine's Md5 and Sha256 against known digests and the platform's MD5 and SHA256,
 * whose names differ only in case. Inputs come from seeded generators, so a failure can be
 * repeated. The last test feeds Md5.Hasher in pieces and compares the result with hashing the
 * whole input at once.
 */
using System.Security.Cryptography;
using Zakidavos.Engine.Services;

namespace Zakidavos.Engine.Tests.Services;

public class Md5Tests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("修复时间：", "48ae3d7641b46ea49ff8301a5d01adb1")]
    public void HexOfUtf8Text(string text, string expected) => Assert.Equal(expected, Md5.Hex(text));

    /// <summary>Every length around the padding's edges (55, 56, 63, 64...) and a long input, against the system's digests.</summary>
    [Fact]
    public void Digests_match_the_system_at_every_block_edge()
    {
        var data = new byte[300_000];
        new Random(5).NextBytes(data);
        // Lengths 0 to 199 pass the edges of the first three 64-byte blocks; the longer ones run
        // through many blocks.
        int[] lengths = [.. Enumerable.Range(0, 200), 1000, 4095, 4096, 65_537, data.Length];
        Span<byte> ours = stackalloc byte[16];
        foreach (var n in lengths)
        {
            Md5.HashData(data.AsSpan(0, n), ours);
            Assert.True(MD5.HashData(data.AsSpan(0, n)).AsSpan().SequenceEqual(ours), $"MD5 of {n} bytes");
            Assert.True(SHA256.HashData(data.AsSpan(0, n)).AsSpan().SequenceEqual(Sha256.HashData(data.AsSpan(0, n))), $"SHA-256 of {n} bytes");
        }
    }

    [Fact]
    public void Hasher_fed_in_pieces_gives_the_whole_digest_and_starts_over()
    {
        var data = new byte[1000];
        new Random(9).NextBytes(data);
        // One hasher serves all the rows, so anything Finish left behind would spoil the next
        // digest.
        var hasher = new Md5.Hasher();
        Span<byte> digest = stackalloc byte[16];
        // Neighbouring numbers bound each piece. 0, 1, 64, 65 fills a block from two pieces and
        // then starts another with a single byte, and 500, 500 is an empty piece.
        foreach (var cuts in new[] { new[] { 0, 1000 }, [0, 1, 64, 65, 700, 1000], [0, 63, 127, 128, 1000], [0, 500, 500, 1000] })
        {
            for (var i = 0; i + 1 < cuts.Length; i++) hasher.Append(data.AsSpan(cuts[i], cuts[i + 1] - cuts[i]));
            hasher.Finish(digest);
            Assert.True(MD5.HashData(data).AsSpan().SequenceEqual(digest), $"cut at {string.Join(',', cuts)}");
        }
    }
}
