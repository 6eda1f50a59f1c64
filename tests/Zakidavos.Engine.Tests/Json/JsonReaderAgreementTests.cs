/*
 * Gives the same bytes to JsonDocument and to JsonCodec and compares the outcomes. AssertAgrees
 * does the judging: Convert turns the platform's tree into the dictionaries, lists, longs and
 * doubles that the reader yields, and Same walks the two trees together. The texts are partly
 * picked by hand and partly built by Generate, then spoiled by Damage. For accepted texts the
 * reader's canonical flag is also held against what the writer makes of the value.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;

namespace Zakidavos.Engine.Tests.Json;

/// <summary>
/// The reader against the platform's own JSON parser on many texts, valid and damaged: the same texts must be
/// accepted, and an accepted text must give the same values.
/// </summary>
public class JsonReaderAgreementTests
{
    /// <summary>
    /// MaxDepth has to equal the reader's own nesting limit. The platform's default of 64 would
    /// refuse texts that the reader takes, and the two would seem to disagree.
    /// </summary>
    private static readonly JsonDocumentOptions Strict = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
        MaxDepth = 256,
    };

    /// <summary>
    /// No verdict is written beside the rows, since the platform gives it at run time. The long
    /// numbers sit around the limits of a long: 9223372036854775807 still fits, while one more must
    /// be read as a double.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-0")]
    [InlineData("-")]
    [InlineData("1.")]
    [InlineData(".5")]
    [InlineData("1e")]
    [InlineData("1e+")]
    [InlineData("2E-3")]
    [InlineData("+1")]
    [InlineData("00")]
    [InlineData("-01")]
    [InlineData("9223372036854775807")]
    [InlineData("-9223372036854775808")]
    [InlineData("9223372036854775808")]
    [InlineData("123456789012345678")]
    [InlineData("1234567890123456789")]
    [InlineData("[1,2,]")]
    [InlineData("[,1]")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{\"a\":}")]
    [InlineData("{,}")]
    [InlineData("{} ")]
    [InlineData(" \t\r\n[ ] ")]
    [InlineData("\"a\\x\"")]
    [InlineData("\"\\u12\"")]
    [InlineData("\"\\u00E9\\n\\t\\/\\\\\\\"\"")]
    [InlineData("\"tab\there\"")]
    [InlineData("\"é中😀\"")]
    [InlineData("tru")]
    [InlineData("nul")]
    [InlineData("truex")]
    [InlineData("[true,false,null]")]
    [InlineData("\"unterminated")]
    [InlineData("{\"a\":1,\"a\":2,\"b\":{\"a\":[]}}")]
    public void Agrees_on_edge_cases(string text) => AssertAgrees(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Passed as bytes because encoding a C# string would replace broken UTF-8 before the reader
    /// saw it.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x22, 0xC3, 0x28, 0x22 })]
    [InlineData(new byte[] { 0x22, 0xFF, 0x22 })]
    [InlineData(new byte[] { 0x22, 0xE4, 0xB8, 0x22 })]
    [InlineData(new byte[] { 0x5B, 0xC3, 0xA9, 0x5D })]
    [InlineData(new byte[] { 0x22, 0x61, 0x00, 0x22 })]
    public void Agrees_on_bad_bytes(byte[] text) => AssertAgrees(text);

    [Fact]
    public void Agrees_on_nesting_up_to_its_limit_and_past_it()
    {
        // 256 open arrays are just within the limit and must be accepted; the 257 below must be
        // refused.
        AssertAgrees(Encoding.ASCII.GetBytes(new string('[', 256) + new string(']', 256)));
        AssertAgrees(Encoding.ASCII.GetBytes(new string('[', 257) + new string(']', 257)));
    }

    [Fact]
    public void A_lone_surrogate_escape_reads_as_that_unit()
    {
        // Expected values are spelled out because the platform throws when asked for a string with
        // a lone surrogate, so it can't serve as the measure here.
        Assert.Equal("a\ud83d", JsonCodec.Parse("\"a\\ud83d\""));
        Assert.Equal("\ud83d\ude00", JsonCodec.Parse("\"\\ud83d\\ude00\""));
    }

    [Fact]
    public void Agrees_on_generated_documents_and_every_kind_of_damage_to_them()
    {
        var random = new RandomStream(26);
        var checkedTexts = 0;
        for (var doc = 0; doc < 300; doc++)
        {
            var sb = new StringBuilder();
            Generate(sb, random, 0);
            var text = Encoding.UTF8.GetBytes(sb.ToString());
            AssertAgrees(text);
            for (var m = 0; m < 12; m++)
            {
                AssertAgrees(Damage(text, random));
                checkedTexts++;
            }
        }
        // 300 documents with 12 damaged copies each make 3600; the check fails if the loops are
        // cut down until little is tested.
        Assert.True(checkedTexts > 3000);
    }

    /// <summary>
    /// Mostly bytes that mean something in JSON, along with control bytes and bytes that break
    /// UTF-8, so that a change tends to hit the grammar and not just swap one letter for another.
    /// </summary>
    private static readonly byte[] Interesting = "{}[],:\"\\0-e.+ tfnx\u001f"u8.ToArray().Concat(new byte[] { 0x00, 0xC3, 0xFF, 0x80 }).ToArray();

    private static byte[] Damage(byte[] text, RandomStream random)
    {
        var bytes = new List<byte>(text);
        // Range excludes its upper end. The Max keeps the span from being empty for an empty text,
        // where the position is then 0.
        var at = random.Range(0, Math.Max(1, bytes.Count));
        switch (random.Range(0, 4))
        {
            // Replacing and removing need a byte to work on. For an empty text both fall through
            // to the default, which there removes nothing.
            case 0 when bytes.Count > 0: bytes[at] = Interesting[random.Range(0, Interesting.Length)]; break;
            case 1 when bytes.Count > 0: bytes.RemoveAt(at); break;
            case 2: bytes.Insert(Math.Min(at, bytes.Count), Interesting[random.Range(0, Interesting.Length)]); break;
            // Cuts the text short: ten bytes with position 7 keep the first seven, and position 0
            // leaves an empty text.
            default: bytes.RemoveRange(at, bytes.Count - at); break;
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Each piece may stand inside a JSON string as it is. The first three must stay plain
    /// characters, because String draws from them alone most of the time.
    /// </summary>
    private static readonly string[] Pieces = ["a", "Z", "0", " ", "é", "中", "😀", "\\n", "\\\"", "\\\\", "\\/", "\\u00e9", "\\u4e2d", "\\ud83d\\ude00", "\\t"];

    private static void Generate(StringBuilder sb, RandomStream random, int depth)
    {
        if (random.Range(0, 3) == 0) sb.Append(' ');
        // Below depth 4 only kinds 2 to 6 are drawn, so no container opens there and the recursion
        // ends. Kinds 4 to 6 all land in the default, which makes numbers the commonest scalar.
        var kind = depth > 4 ? random.Range(2, 7) : random.Range(0, 7);
        switch (kind)
        {
            case 0:
                sb.Append('{');
                var members = random.Range(0, 5);
                for (var i = 0; i < members; i++)
                {
                    if (i > 0) sb.Append(',');
                    // Names are random and often short or empty, so repeated members turn up as
                    // well.
                    String(sb, random);
                    sb.Append(random.Range(0, 2) == 0 ? ":" : " : ");
                    Generate(sb, random, depth + 1);
                }
                sb.Append('}');
                break;
            case 1:
                sb.Append('[');
                var items = random.Range(0, 5);
                for (var i = 0; i < items; i++)
                {
                    if (i > 0) sb.Append(',');
                    Generate(sb, random, depth + 1);
                }
                sb.Append(']');
                break;
            case 2: String(sb, random); break;
            case 3:
                sb.Append(random.Range(0, 3) switch { 0 => "true", 1 => "false", _ => "null" });
                break;
            default:
                if (random.Range(0, 2) == 0) sb.Append('-');
                // One to 21 digits. A long holds at most 19, so the longer ones test the fall back
                // to double.
                var digits = random.Range(1, 22);
                // The first digit is 1 to 9, because JSON allows no leading zero.
                sb.Append((char)('1' + random.Range(0, 9)));
                for (var i = 1; i < digits; i++) sb.Append((char)('0' + random.Range(0, 10)));
                if (random.Range(0, 3) == 0) sb.Append('.').Append(random.Range(0, 1000).ToString(CultureInfo.InvariantCulture));
                // With at most 21 digits and an exponent of at most 39 the value stays near 1e60
                // or below, well inside a double, so an undamaged document is never refused for
                // its size.
                if (random.Range(0, 4) == 0) sb.Append(random.Range(0, 2) == 0 ? "e" : "E-").Append(random.Range(0, 40).ToString(CultureInfo.InvariantCulture));
                break;
        }
        if (random.Range(0, 3) == 0) sb.Append('\n');
    }

    private static void String(StringBuilder sb, RandomStream random)
    {
        sb.Append('"');
        // One string in eight gets 40 to 69 pieces, the others at most seven.
        var n = random.Range(0, 8) == 0 ? random.Range(40, 70) : random.Range(0, 8);
        for (var i = 0; i < n; i++) sb.Append(Pieces[random.Range(0, random.Range(0, 4) == 0 ? Pieces.Length : 3)]);
        sb.Append('"');
    }

    private static void AssertAgrees(byte[] text)
    {
        object? expected;
        var valid = true;
        try
        {
            using var doc = JsonDocument.Parse(text, Strict);
            // Kept inside the try because Convert finds faults that Parse lets through: numbers
            // too large for a double and strings that are not UTF-8.
            expected = Convert(doc.RootElement);
        }
        catch (JsonException)
        {
            valid = false;
            expected = null;
        }
        catch (OverflowException)
        {
            // a number the writer could never write: the reader refuses it
            valid = false;
            expected = null;
        }
        catch (InvalidOperationException)
        {
            // a string that is not UTF-8 (the platform only finds out when asked for it)
            valid = false;
            expected = null;
        }
        var shown = Encoding.UTF8.GetString(text);
        if (!valid)
        {
            Assert.True(Throws(text), $"accepted a text the platform refuses: {shown}");
            return;
        }
        var actual = JsonCodec.Parse(text, out var canonical);
        Assert.True(Same(expected, actual), $"read differently: {shown}");
        // What the reader calls the writer's own text must be exactly what the writer makes of the value.
        var written = JsonCodec.Write(actual);
        // The flag must be right both ways. Only JSON's four blanks are trimmed, as white space
        // around the text does not count against it. For example [1.0] is written back as [1], so
        // its flag must be false.
        Assert.True(canonical == (written == shown.Trim(' ', '\n', '\r', '\t').TrimStart('\uFEFF')), $"canonical {canonical} but written {written}: {shown}");
    }

    private static bool Throws(byte[] text)
    {
        // Only JsonParseException counts as a refusal; another exception escapes and fails the
        // test.
        try
        {
            JsonCodec.Parse(text);
            return false;
        }
        catch (JsonParseException)
        {
            return true;
        }
    }

    private static object? Convert(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var map = new OrderedDict();
                foreach (var p in e.EnumerateObject())
                {
                    string name;
                    // Names are decoded when asked for. If the raw bytes are valid UTF-8, a lone
                    // surrogate escape is the cause and the filter takes it; broken bytes pass on
                    // to AssertAgrees, which counts the text as refused.
                    try { name = p.Name; }
                    catch (InvalidOperationException) when (System.Text.Unicode.Utf8.IsValid(System.Runtime.InteropServices.JsonMarshal.GetRawUtf8PropertyName(p)))
                    {
                        return AnyObject; // a lone surrogate in a member name, as above
                    }
                    // Setting by key gives a repeated member its last value in its first place,
                    // which is the rule the reader is held to.
                    map[name] = Convert(p.Value);
                }
                return map;
            case JsonValueKind.Array:
                var list = new List<object?>();
                foreach (var i in e.EnumerateArray()) list.Add(Convert(i));
                return list;
            case JsonValueKind.String:
                try { return e.GetString(); }
                catch (InvalidOperationException) when (System.Text.Unicode.Utf8.IsValid(System.Runtime.InteropServices.JsonMarshal.GetRawUtf8Value(e)))
                {
                    // A lone surrogate escape, which the platform will not make a string of and the reader keeps.
                    return AnyString;
                }
            case JsonValueKind.Number:
                var raw = e.GetRawText();
                // Only a number without fraction or exponent may become a long, so 1.0 and 1e2 go
                // on to double, as does an integer too large for a long.
                if (raw.IndexOfAny(['.', 'e', 'E']) < 0 && e.TryGetInt64(out var l)) return l;
                var d = e.GetDouble();
                // GetDouble gives infinity for a text such as 1e999. Throwing turns that into a
                // refusal, which the reader must share.
                return double.IsFinite(d) ? d : throw new OverflowException();
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            default: return null;
        }
    }

    /// <summary>
    /// Markers for values the platform can't show. They are recognised by reference, so they can't
    /// be confused with anything parsed.
    /// </summary>
    private static readonly object AnyString = new(), AnyObject = new();

    private static bool Same(object? a, object? b)
    {
        // Markers are looked for in the first argument only, so the expected value must be passed
        // first.
        if (ReferenceEquals(a, AnyString)) return b is string;
        if (ReferenceEquals(a, AnyObject)) return b is OrderedDict;
        switch (a)
        {
            case OrderedDict ma:
                if (b is not OrderedDict mb || ma.Count != mb.Count) return false;
                // Compared place by place, so members in another order count as a difference.
                for (var i = 0; i < ma.Count; i++)
                    if (ma.At(i).Key != mb.At(i).Key || !Same(ma.At(i).Value, mb.At(i).Value)) return false;
                return true;
            case List<object?> la:
                if (b is not List<object?> lb || la.Count != lb.Count) return false;
                for (var i = 0; i < la.Count; i++)
                    if (!Same(la[i], lb[i])) return false;
                return true;
            // Number kinds are kept apart: a long 1 does not match a double 1.0.
            case long x: return b is long y && x == y;
            case double x: return b is double z && x.Equals(z);
            default: return Equals(a, b);
        }
    }
}
