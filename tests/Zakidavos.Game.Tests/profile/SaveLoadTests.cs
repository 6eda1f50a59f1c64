/*
 * Checks the saved-record format: SaveLoad.Save wraps a dictionary as a hash and its data,
 * JsonCodec turns that into text and back, and SaveLoad.Load answers whether the hash still fits.
 * The hash covers the data's JSON text followed by SaveLoad.saveClass, so member order and number
 * form count as much as the values. The record tests start from Sample, alter its text or its
 * tree, and compare the overloads of Load with each other. The exact text is pinned because
 * another way of writing the same values would make stored records fail their check.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Profile;

public class SaveLoadTests
{
    /// <summary>
    /// Covers the value forms whose text must stay stable: whole, fractional and negative numbers,
    /// an enum, a list, and text with quotes, a backslash, control characters and a non-ASCII
    /// letter. Insertion order matters, since it becomes the member order in the hashed text.
    /// </summary>
    private static OrderedDict Sample() => new()
    {
        ["version"] = 7,
        ["SoundVolume"] = 0.75f,
        ["MusicVolume"] = 0.5f,
        ["coins"] = -5,
        ["drt"] = RankRewardType.Gems,
        ["name"] = "Zoë \"q\" \\ \t\n\u0001",
        ["list"] = new List<int> { 1, 2 },
    };

    [Fact]
    public void The_record_text_has_hash_first_and_the_stable_forms()
    {
        var text = JsonCodec.Write(SaveLoad.Save(Sample()));
        var data = "{\"version\":7,\"SoundVolume\":0.75,\"MusicVolume\":0.5,\"coins\":-5,\"drt\":\"Gems\","
            + "\"name\":\"Zo\\u00eb \\\"q\\\" \\\\ \\t\\n\\u0001\",\"list\":[1,2]}";
        // saveClass is hashed behind the data but is not written to the record, so the digest
        // cannot be rebuilt from the record's text alone.
        Assert.Equal("{\"hash\":\"" + SaveLoad.checkState(data + SaveLoad.saveClass) + "\",\"data\":" + data + "}", text);
    }

    [Fact]
    public void The_record_written_as_bytes_is_the_record_text()
    {
        var bytes = new System.Buffers.ArrayBufferWriter<byte>();
        SaveLoad.WriteSaved(Sample(), bytes);
        Assert.Equal(JsonCodec.Write(SaveLoad.Save(Sample())), System.Text.Encoding.UTF8.GetString(bytes.WrittenSpan));
    }

    [Fact]
    public void A_record_survives_text_and_back_and_any_one_character_change_breaks_it()
    {
        var text = JsonCodec.Write(SaveLoad.Save(Sample()));
        Assert.True(SaveLoad.Load(JsonCodec.ParseObject(text)));
        // Parsing must lose nothing that affects the text, because Load hashes what the parsed
        // tree writes back.
        Assert.Equal(text, JsonCodec.Write(JsonCodec.ParseObject(text)));
        Assert.False(SaveLoad.Load(JsonCodec.ParseObject(text.Replace("-5", "-6"))));
        // The values are the same here and only two members swap places; the hash still fails
        // because it follows the order.
        Assert.False(SaveLoad.Load(JsonCodec.ParseObject(text.Replace("\"SoundVolume\":0.75,\"MusicVolume\":0.5", "\"MusicVolume\":0.5,\"SoundVolume\":0.75"))));
    }

    // With the record's text at hand, the written data is hashed as it stands only when writing the data again
    // would give that very text; every other text takes the check of its tree, so both ways always agree.
    // "rehashed": the data text changed to another form of the same values, and hashed as it now stands.
    [Theory]
    [InlineData("as written", true)]
    [InlineData("with a line end", true)]
    [InlineData("spaced out", true)]
    [InlineData("a value changed", false)]
    [InlineData("members reordered", false)]
    [InlineData("hash upper-cased", false)]
    [InlineData("rehashed with a trailing zero", false)]
    [InlineData("rehashed with an exponent", false)]
    [InlineData("rehashed with an upper-case escape", false)]
    [InlineData("rehashed with an escaped slash", false)]
    [InlineData("rehashed with a raw non-ASCII letter", false)]
    [InlineData("rehashed with a repeated member", false)]
    [InlineData("rehashed with a space", false)]
    public void A_record_checked_with_its_text_agrees_with_the_check_of_its_tree(string change, bool loads)
    {
        var text = JsonCodec.Write(SaveLoad.Save(Sample()));
        // Skips the seven characters of "data": and drops the record's closing brace, which leaves
        // just the text that was hashed.
        var data = text[(text.IndexOf("\"data\":", StringComparison.Ordinal) + 7)..^1];
        string Rehashed(string from, string to)
        {
            var changed = data.Replace(from, to);
            // Guards against a pattern that is no longer in the sample, which would turn the case
            // into an unchanged record.
            Assert.NotEqual(data, changed);
            return "{\"hash\":\"" + SaveLoad.checkState(changed + SaveLoad.saveClass) + "\",\"data\":" + changed + "}";
        }
        // The hash starts after the nine characters {"hash":" and is 32 digits long, hence 9..41.
        // The rehashed cases carry a digest that fits their text but not their tree: 0.750 parses
        // to the same number, is written back as 0.75, and so gives another hash. Spacing out
        // every comma and colon is harmless because no string in the sample contains either.
        text = change switch
        {
            "with a line end" => text + "\n",
            "spaced out" => text.Replace(",", ", ").Replace(":", ": "),
            "a value changed" => text.Replace("-5", "-6"),
            "members reordered" => text.Replace("\"SoundVolume\":0.75,\"MusicVolume\":0.5", "\"MusicVolume\":0.5,\"SoundVolume\":0.75"),
            "hash upper-cased" => "{\"hash\":\"" + text[9..41].ToUpperInvariant() + text[41..],
            "rehashed with a trailing zero" => Rehashed("0.75", "0.750"),
            "rehashed with an exponent" => Rehashed("0.5", "5e-1"),
            "rehashed with an upper-case escape" => Rehashed("\\u00eb", "\\u00EB"),
            "rehashed with an escaped slash" => Rehashed("[1,2]", "[1,2],\"s\":\"\\/\""),
            "rehashed with a raw non-ASCII letter" => Rehashed("\\u00eb", "\u00eb"),
            "rehashed with a repeated member" => Rehashed("\"coins\":-5,", "\"coins\":-5,\"coins\":-5,"),
            "rehashed with a space" => Rehashed("[1,2]", "[1, 2]"),
            _ => text,
        };
        var record = JsonCodec.Parse(text, out var canonical) as IDictionary<string, object?>;
        // Agreement with the tree check comes first, as the text is only a quicker way to the same
        // answer.
        Assert.Equal(SaveLoad.Load(record), SaveLoad.Load(record, text, canonical));
        Assert.Equal(loads, SaveLoad.Load(record, text, canonical));
        Assert.Equal(loads, SaveLoad.Load(record, System.Text.Encoding.UTF8.GetBytes(text), canonical));
        // The byte order mark takes three bytes in UTF-8, and the 3 starts the digest behind it.
        Assert.Equal(loads, SaveLoad.Load(record, SaveLoad.BeginDigest(System.Text.Encoding.UTF8.GetBytes("\uFEFF" + text), 3), canonical));
    }

    [Fact]
    public void Missing_null_upper_case_or_non_text_hash_fails()
    {
        var record = SaveLoad.Save(Sample());
        var hash = (string)record["hash"]!;
        Assert.False(SaveLoad.Load(new OrderedDict { ["data"] = record["data"] }));
        Assert.False(SaveLoad.Load(new OrderedDict { ["hash"] = hash }));
        Assert.False(SaveLoad.Load(new OrderedDict { ["hash"] = null, ["data"] = record["data"] }));
        // The comparison is case-sensitive: the same digest in capitals is refused.
        Assert.False(SaveLoad.Load(new OrderedDict { ["hash"] = hash.ToUpperInvariant(), ["data"] = record["data"] }));
        // A hash of another type gives false like a missing one, rather than a failed cast.
        Assert.False(SaveLoad.Load(new OrderedDict { ["hash"] = 12L, ["data"] = record["data"] }));
        Assert.False(SaveLoad.Load(null));
    }

    [Fact]
    public void Digest_of_empty_text_is_the_published_one() =>
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", SaveLoad.checkState(""));
}
