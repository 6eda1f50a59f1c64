/*
 * Pins down how TextTable turns lines into pairs and how StringZh serves its two tables, texts and
 * prices. The parser tests call Parse on literal text. The StringZh tests add the component inside
 * a BeginBuild scope and assign its assets there, so they are in place before the tables are read.
 * Lookups are static and need no reference to the component.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class TextTableTests
{
    private static Dictionary<string, string> Parse(string text)
    {
        var table = new Dictionary<string, string>();
        TextTable.Parse(ref table, text);
        return table;
    }

    /// <summary>
    /// Quotes and semicolons vanish wherever they stand, and ordinary spaces around key and value
    /// are trimmed. Later equals signs split again and the pieces are joined, so "a = b = c" gives
    /// "bc". A backslash followed by n stays two characters.
    /// </summary>
    [Theory]
    [InlineData("\"Key\" = \"Va\"lue\"", "Key", "Value")]
    [InlineData("k = semi;colon;", "k", "semicolon")]
    [InlineData("k = v\r", "k", "v")]
    [InlineData("a = b = c", "a", "bc")]
    [InlineData("=rest", "", "rest")]
    [InlineData("k = line\\nbreak", "k", "line\\nbreak")]
    [InlineData("k=\u00a0Coins", "k", "\u00a0Coins")]
    public void Line_rules(string line, string key, string value)
    {
        var t = Parse(line);
        Assert.Equal(value, t[key]);
    }

    [Fact]
    public void Lines_without_sign_and_empty_lines_are_skipped()
    {
        // The heading has no equals sign and two lines are empty, which leaves only x=1.
        var t = Parse("## Run\n\nx=1\n");
        Assert.Single(t);
    }

    [Fact]
    public void Repeated_key_stops_at_that_line_keeping_earlier_pairs()
    {
        // The test owns the table, so the pairs added before the exception can still be inspected;
        // c=4 is never reached.
        var t = new Dictionary<string, string>();
        Assert.Throws<ArgumentException>(() => TextTable.Parse(ref t, "a=1\nb=2\na=3\nc=4"));
        Assert.Equal(new[] { "a", "b" }, t.Keys);
    }

    [Fact]
    public void Lookups_before_creation_missing_keys_and_separate_price_table()
    {
        var world = new World();
        // With no component created yet, the lookup returns this fixed text instead of throwing.
        Assert.Equal("STRINGS NOT INITILIZED", StringZh.Txt("x"));
        var o = new SceneObject("StringZh");
        StringZh s;
        using (world.BeginBuild())
        {
            s = o.AddComponent<StringZh>();
            s.StringsFile = new TextAsset("t", "Hello=Hi there");
            s.PayFile = new TextAsset("t", "Zakidavos2_VIP=300");
        }
        using var log = new LogCapture();
        Assert.Equal("Hi there", StringZh.Txt("Hello"));
        Assert.Equal("300", StringZh.PayNum("Zakidavos2_VIP"));
        // Hello exists only among the texts, so an empty price shows that the tables are not
        // shared; the miss is also logged.
        Assert.Equal("", StringZh.PayNum("Hello"));
        Assert.True(log.Has("Could not find string for key: [Hello]"));
    }

    [Fact]
    public void Repeated_text_key_leaves_the_price_table_unread()
    {
        var world = new World();
        using var log = new LogCapture();
        StringZh s;
        using (world.BeginBuild())
        {
            s = new SceneObject("StringZh").AddComponent<StringZh>();
            s.StringsFile = new TextAsset("t", "a=1\na=2");
            s.PayFile = new TextAsset("t", "p=1");
        }
        // The first value is kept, and the repeat ends loading before the valid price asset is
        // read.
        Assert.Equal("1", StringZh.Txt("a"));
        Assert.Empty(s.PayDic);
    }

    [Fact]
    public void Missing_asset_logs_and_leaves_the_table_empty()
    {
        var world = new World();
        using var log = new LogCapture();
        // Only the price asset is set: unlike a repeated key, a missing text asset does not stop
        // the prices from loading.
        using (world.BeginBuild()) new SceneObject("StringZh").AddComponent<StringZh>().PayFile = new TextAsset("t", "p=1");
        Assert.True(log.Has("Missing strings file"));
        Assert.Equal("1", StringZh.PayNum("p"));
    }
}
