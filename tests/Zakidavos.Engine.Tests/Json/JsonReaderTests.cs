/*
 * Pins down the reader with expected values written out: the .NET type each kind of number
 * becomes, the order of members, the texts it must refuse and the flag for text in the writer's
 * own form. The flag is checked by writing the value back. The last two tests cover JsonValue,
 * which turns parsed values into text, int or bool by looser rules.
 */
using Zakidavos.Engine.Json;

namespace Zakidavos.Engine.Tests.Json;

public class JsonReaderTests
{
    [Fact]
    public void ReadsKindsExactly()
    {
        // The leading byte order mark is skipped. How a number is written decides its type: 0
        // gives a long, while 1.0 and 2e3 give doubles although they are whole, and
        // 18446744073709551616 is too large for a long.
        var map = JsonCodec.ParseObject("\uFEFF{\"i\":0,\"s\":\"0\",\"d\":1.0,\"e\":2e3,\"big\":18446744073709551616,\"n\":null,\"t\":true,\"l\":[1,\"x\"],\"u\":\"\\u00e9\"}");
        Assert.Equal(0L, Assert.IsType<long>(map["i"]));
        Assert.Equal("0", map["s"]);
        Assert.Equal(1.0, Assert.IsType<double>(map["d"]));
        Assert.Equal(2000.0, Assert.IsType<double>(map["e"]));
        Assert.IsType<double>(map["big"]);
        Assert.Null(map["n"]);
        Assert.Equal(true, map["t"]);
        Assert.Equal(new List<object?> { 1L, "x" }, map["l"]);
        Assert.Equal("é", map["u"]);
    }

    // Canonical: the writer gives back the very text; the flag must never be true when it would not.
    [Theory]
    [InlineData("{\"a\":[1,-2,0.5,\"x\\u00e9\\n\\\"\",true,null,{}],\"b\":[]}", true)]
    [InlineData("  {\"a\":1}\n", true)]
    [InlineData("{\"a\": 1}", false)]
    [InlineData("[1 ,2]", false)]
    [InlineData("[1.50]", false)]
    [InlineData("[1.0]", false)]
    [InlineData("[5e-1]", false)]
    [InlineData("[-0]", false)]
    [InlineData("[18446744073709551616]", false)]
    [InlineData("[\"\\u00E9\"]", false)]
    [InlineData("[\"\\u0041\"]", false)]
    [InlineData("[\"\\u000a\"]", false)]
    [InlineData("[\"\\/\"]", false)]
    [InlineData("[\"é\"]", false)]
    [InlineData("[\"a\\nb\u007f\"]", false)]
    [InlineData("[\"\u007f\"]", false)]
    [InlineData("{\"a\":1,\"a\":1}", false)]
    public void Tells_whether_the_text_is_the_writers_own(string text, bool canonical)
    {
        var value = JsonCodec.Parse(text, out var found);
        Assert.Equal(canonical, found);
        // Writing the value back tests the rows themselves too: a true row must come back as the
        // same text once trimmed, a false row must not. [5e-1], for instance, comes back as [0.5].
        if (found) Assert.Equal(text.Trim(), JsonCodec.Write(value));
        else Assert.NotEqual(text.Trim(), JsonCodec.Write(value));
    }

    [Fact]
    public void MembersKeepFileOrderAndRepeatedKeyKeepsFirstPlaceLastValue()
    {
        var map = JsonCodec.ParseObject("{\"b\":1,\"a\":2,\"b\":3}");
        Assert.Equal(new[] { "b", "a" }, map.Keys);
        // The later value 3 replaces 1, yet b stays ahead of a.
        Assert.Equal(3L, map["b"]);
    }

    /// <summary>
    /// The last two rows follow the grammar but exceed a double, and are refused instead of being
    /// read as infinity.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"a\":1,}")]
    [InlineData("[1 2]")]
    [InlineData("{\"a\":1} x")]
    [InlineData("{'a':1}")]
    [InlineData("// c\n1")]
    [InlineData("01")]
    [InlineData("[1e999]")]
    [InlineData("{\"a\":-1e400}")]
    public void MalformedTextThrows(string text)
    {
        var e = Assert.Throws<JsonParseException>(() => JsonCodec.Parse(text));
        Assert.False(string.IsNullOrEmpty(e.Message));
    }

    /// <summary>
    /// A bool takes .NET's spelling, True, not JSON's, and null becomes empty text.
    /// </summary>
    [Theory]
    [InlineData(true, "True")]
    [InlineData(12L, "12")]
    [InlineData(1.5, "1.5")]
    [InlineData("abc", "abc")]
    [InlineData(null, "")]
    public void TextForm(object? value, string expected) => Assert.Equal(expected, JsonValue.Text(value));

    [Fact]
    public void LenientReadsGoThroughText()
    {
        Assert.Equal(5, JsonValue.ToInt("5"));
        Assert.Equal(5, JsonValue.ToInt(5L));
        // 1.5 is not rounded to fit, and 3000000000 below is past the int maximum of 2147483647;
        // both report false and do not throw.
        Assert.False(JsonValue.TryInt(1.5, out _));
        Assert.False(JsonValue.TryInt(3000000000L, out _));
        Assert.True(JsonValue.ToBool("tRuE"));
        Assert.True(JsonValue.ToBool(true));
    }
}
