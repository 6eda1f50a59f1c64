/*
 * Checks the exact text the writer produces and that it survives being parsed and written again.
 * Numbers come out in plain decimal without an exponent, characters outside printable ASCII are
 * escaped, and dictionaries keep their order. Values that JSON can't express, such as NaN or an
 * arbitrary object, raise an exception.
 */
using Zakidavos.Engine.Json;

namespace Zakidavos.Engine.Tests.Json;

public class JsonWriterTests
{
    private enum Mood { Calm, Angry }

    [Fact]
    public void TrickyTreeGivesExactText()
    {
        var tree = new OrderedDict
        {
            ["z"] = 1,
            ["a"] = new List<object?> { 1e21, 1e-7, 0.1f, -0.0, 7.0, 1.5, long.MinValue, uint.MaxValue },
            ["text"] = "q\"b\\s/\b\t\n\f\r\u0001\u007f é修",
            ["mood"] = Mood.Angry,
            ["ints"] = new SortedDictionary<int, string> { [10] = "x", [-2] = "y" },
            ["none"] = null,
            ["flags"] = new object?[] { true, false },
            ["empty"] = new OrderedDict(),
        };
        Assert.Equal(
            "{\"z\":1,\"a\":[1000000000000000000000,0.0000001,0.1,0,7,1.5,-9223372036854775808,4294967295]," +
            "\"text\":\"q\\\"b\\\\s/\\b\\t\\n\\f\\r\\u0001\\u007f \\u00e9\\u4fee\"," +
            "\"mood\":\"Angry\",\"ints\":{\"-2\":\"y\",\"10\":\"x\"},\"none\":null,\"flags\":[true,false],\"empty\":{}}",
            JsonCodec.Write(tree));
    }

    [Theory]
    [InlineData(123456789012345680000.0, "123456789012345680000")]
    [InlineData(-1.25e-10, "-0.000000000125")]
    [InlineData(0.5, "0.5")]
    [InlineData(100.0, "100")]
    public void DoublesArePlainDecimal(double value, string expected) => Assert.Equal(expected, JsonCodec.Write(value));

    // A stand-in such as 0 would be read back as if it were the value: the writer refuses and names where it sits.
    [Theory]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "+Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void NonFiniteNumbersAreRefusedWithTheirPlace(double value, string name)
    {
        // The place is built on the way down, names joined by dots and list positions counted from
        // 0 in brackets, so the object after the 1 is Players[1].
        var tree = new OrderedDict { ["data"] = new OrderedDict { ["Players"] = new List<object?> { 1, new OrderedDict { ["x"] = value } } } };
        var e = Assert.Throws<JsonWriteException>(() => JsonCodec.Write(tree));
        Assert.Equal("JSON cannot hold the number " + name + " at data.Players[1].x", e.Message);
        // NaN and the infinities survive the cast, so this reaches the float case with the same
        // bad value.
        Assert.Throws<JsonWriteException>(() => JsonCodec.Write((float)value));
    }

    /// <summary>
    /// The digits are the shortest that read back as the same double, here a single 1, padded with
    /// zeros to full length.
    /// </summary>
    [Fact]
    public void HugeDoubleHasNoExponent() => Assert.Equal("1" + new string('0', 300), JsonCodec.Write(1e300));

    /// <summary>
    /// The digits must be taken from the float itself. Widened to double first, 0.1f would come out
    /// as 0.10000000149011612.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1e-7f, "0.0000001")]
    [InlineData(3.4028235e38f, "340282350000000000000000000000000000000")]
    [InlineData(-0f, "0")]
    [InlineData(16777216f, "16777216")]
    public void FloatsAreWrittenAsFloats(float value, string expected) => Assert.Equal(expected, JsonCodec.Write(value));

    [Fact]
    public void OrderSurvivesRemovalAndReinsertion()
    {
        var map = new OrderedDict { ["a"] = 1, ["b"] = 2, ["c"] = 3 };
        // Removing a gives up its place, so setting it again puts it last, whereas setting b anew
        // changes only the value.
        map.Remove("a");
        map["a"] = 4;
        map["b"] = 5;
        Assert.Equal("{\"b\":5,\"c\":3,\"a\":4}", JsonCodec.Write(map));
    }

    [Theory]
    [InlineData("{\"b\":[1,2.5,-0.001,\"\\u00e9\\n\"],\"a\":{\"x\":null,\"y\":true},\"big\":99999999999999999999,\"e\":1.5E+30}")]
    [InlineData("[0.1,1e-7,123456789.125,-5,\"\\ud83d\\ude00\"]")]
    public void WriteParseWriteIsIdentical(string source)
    {
        // The source is not in the writer's form (1.5E+30 is written out in full), so the first
        // writing sets the text that the second must repeat.
        var once = JsonCodec.Write(JsonCodec.Parse(source));
        Assert.Equal(once, JsonCodec.Write(JsonCodec.Parse(once)));
    }

    [Fact]
    public void LoneSurrogateSurvivesTheRoundTrip()
    {
        // Each string holds one half of a surrogate pair. They must stay separate escapes, neither
        // joined nor replaced.
        var text = JsonCodec.Write(new List<object?> { "cut\ud83d", "\ude00/\"" });
        Assert.Equal("[\"cut\\ud83d\",\"\\ude00/\\\"\"]", text);
        Assert.Equal(new List<object?> { "cut\ud83d", "\ude00/\"" }, JsonCodec.Parse(text));
    }

    /// <summary>
    /// The writer does not fall back on ToString for a type it doesn't know.
    /// </summary>
    [Fact]
    public void UnsupportedValueIsRefused() =>
        Assert.Throws<ArgumentException>(() => JsonCodec.Write(new object()));
}
