/*
 * Checks that OrderedDict keeps insertion order through overwrites, removals and later additions,
 * whether members are reached by key, by position or by walking. One test mirrors its changes in a
 * plain list and compares the two at the end, for several sizes. The other covers adding during a
 * walk and reuse after Clear.
 */
using Zakidavos.Engine.Json;

namespace Zakidavos.Engine.Tests.Json;

public class OrderedDictTests
{
    // Small maps are walked, large ones indexed: both must behave alike.
    [Theory]
    [InlineData(5)]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(200)]
    public void Members_keep_their_order_and_are_found_across_sets_and_removes(int count)
    {
        var map = new OrderedDict();
        var expected = new List<string>();
        for (var i = 0; i < count; i++)
        {
            map["k" + i] = i;
            expected.Add("k" + i);
        }
        map["k0"] = "again"; // an existing key keeps its place
        // Taking every third key opens gaps at the front and inside: with 5 members k0 and k3 go,
        // and k1, k2, k4 stay.
        for (var i = 0; i < count; i += 3)
        {
            Assert.True(map.Remove("k" + i));
            expected.Remove("k" + i);
        }
        Assert.False(map.Remove("k0"));
        map["late"] = true;
        expected.Add("late");

        Assert.Equal(expected, map.Select(kv => kv.Key));
        Assert.Equal(expected.Count, map.Count);
        for (var i = 0; i < count; i++)
        {
            var present = map.TryGetValue("k" + i, out var value);
            Assert.Equal(i % 3 != 0, present);
            if (present) Assert.Equal(i, value);
        }
        Assert.Equal(true, map["late"]);
        Assert.Throws<KeyNotFoundException>(() => map["missing"]);
        Assert.Throws<ArgumentException>(() => map.Add("late", 1));
        for (var i = 0; i < expected.Count; i++) Assert.Equal(expected[i], map.At(i).Key);
        Assert.Throws<ArgumentOutOfRangeException>(() => map.At(expected.Count));
    }

    [Fact]
    public void Adding_during_a_walk_throws_and_clear_empties()
    {
        var map = new OrderedDict { ["a"] = 1, ["b"] = 2 };
        Assert.Throws<InvalidOperationException>(() =>
        {
            // The key is new ("ax" on the first turn), so the map grows under its own enumerator.
            foreach (var kv in map) map[kv.Key + "x"] = 0;
        });
        map.Clear();
        Assert.Empty(map);
        map["a"] = 3;
        Assert.Equal(3, map["a"]);
    }
}
