/*
 * Fixes how forgiving the game's small helpers are: the JSON value readers, the dictionary
 * readers, the child search and the log functions. JSONTools answers a value of the wrong kind
 * with zero or false. DictionaryHelper returns whether the key was read and writes through a ref
 * argument, which stays as it was when the key is absent or the read throws. Code that loads saved
 * data can therefore set its defaults first.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class JsonReaderTests
{
    /// <summary>
    /// A long keeps its low 32 bits, so 2^32 + 1 becomes 1 and 2147483648 wraps to the lowest int.
    /// An int passes as it is; a double, text, bool or null gives 0.
    /// </summary>
    public static TheoryData<object?, int> IntCases => new()
    {
        { (1L << 32) + 1, 1 },
        { 2147483648L, -2147483648 },
        { 7.0, 0 },
        { "7", 0 },
        { 42, 42 },
        { null, 0 },
        { true, 0 },
    };

    [Theory, MemberData(nameof(IntCases))]
    public void ReadInt_is_lenient(object? value, int expected) => Assert.Equal(expected, JSONTools.ReadInt(value));

    [Fact]
    public void Other_lenient_readers()
    {
        Assert.Equal(3.0, JSONTools.ReadDouble(3L));
        Assert.Equal(0.0, JSONTools.ReadDouble(true));
        // Only long and double are read as numbers here; a boxed int gives 0, unlike in ReadInt.
        Assert.Equal(0.0, JSONTools.ReadDouble(5));
        Assert.Equal(2.5, JSONTools.ReadDouble(2.5));
        // The low 32 bits of -1 are all set, which is the largest uint.
        Assert.Equal(uint.MaxValue, JSONTools.ReadUInt(-1L));
        Assert.Equal(0u, JSONTools.ReadUInt(5));
        Assert.True(JSONTools.ReadBool(true));
        Assert.False(JSONTools.ReadBool(1L));
    }

    private enum Kind { foo, Bar }

    [Fact]
    public void Dictionary_reads_leave_the_value_when_absent_and_append_lists()
    {
        var d = new Dictionary<string, object?> { ["n"] = 5L, ["l"] = new List<object?> { 1L, 2.0, 3L }, ["e"] = "Foo", ["b"] = "Bar", ["s"] = null };
        var v = 99;
        Assert.False(DictionaryHelper.ReadInt(d, "missing", ref v));
        Assert.Equal(99, v);
        Assert.True(DictionaryHelper.ReadInt(d, "n", ref v));
        Assert.Equal(5, v);

        var list = new List<int> { 7 };
        DictionaryHelper.ReadIntList(d, "l", list);
        DictionaryHelper.ReadIntList(d, "l", list);
        // Items are added after what the list holds, so the 7 stays and two reads give two copies.
        // The 2.0 is a double and becomes 0.
        Assert.Equal(new[] { 7, 1, 0, 3, 1, 0, 3 }, list);

        var k = Kind.Bar;
        // Names match by exact case: "Foo" is not the member foo, so the read fails and k stays
        // Bar.
        Assert.False(DictionaryHelper.ReadEnum(d, "e", ref k));
        Assert.Equal(Kind.Bar, k);
        k = Kind.foo;
        Assert.True(DictionaryHelper.ReadEnum(d, "b", ref k));
        Assert.Equal(Kind.Bar, k);

        string? s = "x";
        // A key that is present with null counts as read and overwrites the old text.
        Assert.True(DictionaryHelper.ReadString(d, "s", ref s));
        Assert.Null(s);
        var f = 0f;
        Assert.True(DictionaryHelper.ReadFloat(d, "n", ref f));
        Assert.Equal(5f, f);
    }

    [Fact]
    public void Dictionary_reads_of_the_wrong_kind_throw_and_keep_the_value()
    {
        var d = new Dictionary<string, object?> { ["n"] = 5L, ["b"] = null };
        var flag = true;
        // Unlike text, a bool cannot take null, so the read throws before flag is touched.
        Assert.ThrowsAny<Exception>(() => DictionaryHelper.ReadBool(d, "b", ref flag));
        Assert.True(flag);
        string? s = "keep";
        Assert.ThrowsAny<InvalidCastException>(() => DictionaryHelper.ReadString(d, "n", ref s));
        Assert.Equal("keep", s);
        var n = 0;
        // The type is checked before the key is looked up: int is no enum, so this throws although
        // the key is missing.
        Assert.Throws<ArgumentException>(() => DictionaryHelper.ReadEnum(d, "missing", ref n));
    }

    [Fact]
    public void Child_search_tries_direct_children_before_descending()
    {
        _ = new World();
        var root = new SceneObject("root");
        var first = new SceneObject("first", root.Transform);
        var deep = new SceneObject("Hand", new SceneObject("mid", first.Transform).Transform);
        var second = new SceneObject("Hand", root.Transform);
        // The branch "first" comes earlier and has a Hand deeper down, but the direct child of
        // root wins.
        Assert.Same(second, SceneObjectHelper.GetChildByName("Hand", root));
        Assert.Same(deep, SceneObjectHelper.GetChildByName("Hand", first));
        // A name with slashes is followed as a path from the root, which reaches the deeper Hand.
        Assert.Same(deep, SceneObjectHelper.GetChildByName("first/mid/Hand", root));
        Assert.Null(SceneObjectHelper.GetChildByName("Foot", root));
    }

    [Fact]
    public void Log_fills_the_format_only_with_parameters()
    {
        _ = new World();
        using var log = new LogCapture();
        // Without parameters the text is not treated as a format; otherwise "{b}" would throw.
        CorvilLog.LOG("a {b} c");
        Assert.True(log.Has("[0] a {b} c"));
        CorvilLog.LOG("n={0}", 3);
        Assert.True(log.Has("[0] n=3"));
        // WARN and ERROR do format a text without parameters, so a lone brace throws.
        Assert.Throws<FormatException>(() => CorvilLog.WARN("lone { brace"));
        Assert.Throws<FormatException>(() => BK.ERROR("lone { brace"));
        // A failed assertion is only logged here; it does not throw.
        CorvilLog.ASSERT(false, "x", false);
        Assert.True(log.Has("[0] assert failed: x"));
    }
}
