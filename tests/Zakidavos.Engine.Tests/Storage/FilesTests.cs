/*
 * Checks Files.ReadAllText against the framework's own reader over a table of encodings, and that
 * a missing file throws.
 */
using System.Text;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Tests.Storage;

public sealed class FilesTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each row pairs the expected text with raw bytes: empty, plain, with a UTF-8 or UTF-16 byte
    /// order mark, long, and with the invalid byte 0xFF, which must read as U+FFFD.
    /// </summary>
    public static TheoryData<string, byte[]> Texts()
    {
        // Gives 300,000 two-byte characters and one of three bytes, 600,003 bytes in all, so a
        // reader that works in chunks must join characters split between them.
        var long_ = new string('é', 300_000) + "修";
        return new TheoryData<string, byte[]>
        {
            { "", [] },
            { "plain {\"a\":1}", Encoding.UTF8.GetBytes("plain {\"a\":1}") },
            { "bom é", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("bom é")] },
            { "utf-16 修", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("utf-16 修")] },
            { long_, Encoding.UTF8.GetBytes(long_) },
            { "bad \uFFFD byte", [.. "bad "u8, 0xFF, .. " byte"u8] },
        };
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Reads_the_text_as_the_framework_reader_does(string expected, byte[] bytes)
    {
        var path = _dir.File("t.txt");
        File.WriteAllBytes(path, bytes);
        Assert.Equal(File.ReadAllText(path, Encoding.UTF8), Files.ReadAllText(path));
        Assert.Equal(expected, Files.ReadAllText(path));
    }

    [Fact]
    public void A_missing_file_throws()
    {
        Assert.Throws<FileNotFoundException>(() => Files.ReadAllText(_dir.File("none.txt")));
    }
}
