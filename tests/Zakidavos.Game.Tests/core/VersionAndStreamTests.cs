/*
 * Covers three separate pieces of the core: version parsing and comparison, the seeded random
 * stream, and the hashing that signs requests. Log expectations are read through a LogCapture
 * opened before the call under test. The random tests compare two generators with one seed, or
 * feed raw bits to the static conversion functions so that the edges of the range are hit on
 * purpose. Tests that pin the clock or need a data folder undo that themselves, because these
 * classes have no shared teardown.
 */
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Core;

public class VersionAndStreamTests
{
    [Theory]
    [InlineData("2.5", 2, 5, 0, "2.5.0")]
    [InlineData("3", 3, 0, 0, "3.0.0")]
    [InlineData(".1..2", 1, 2, 0, "1.2.0")]
    [InlineData("1.2.3_beta", 1, 2, 3, "1.2.3")]
    [InlineData("1.2.3.4", 0, 0, 0, "0.0.0")]
    [InlineData("", -1, -1, -1, "")]
    [InlineData(null, 0, 0, 0, "0.0.0")]
    public void Parse_and_print(string? text, int major, int minor, int patch, string printed)
    {
        using var log = new LogCapture();
        // Empty parts are dropped, so ".1..2" reads as 1, 2 and a patch of 0, and text from the
        // underscore on is ignored. Four parts are refused as a whole and give zeros. The empty
        // string and null differ: the first leaves -1 in each part and prints as nothing, the
        // second gives 0.0.0.
        var v = new ApplicationVersionInfo(text);
        Assert.Equal((major, minor, patch), (v.Major, v.Minor, v.Patch));
        Assert.Equal(printed, v.ToString());
    }

    [Fact]
    public void Parse_warnings_and_format_error()
    {
        using var log = new LogCapture();
        _ = new ApplicationVersionInfo("1.2.3.4");
        // The expected text must match the logged message letter for letter, spelling included.
        Assert.True(log.Has("Failed to parse applicaiton version: 1.2.3.4"));
        _ = new ApplicationVersionInfo((string?)null);
        Assert.True(log.Has("Invalid application version: "));
        var v = new ApplicationVersionInfo();
        Assert.Throws<FormatException>(() => v.SetFromString("1.x"));
        // Parts are stored as they are read, so a failure at "x" leaves the major number 1 already
        // set.
        Assert.Equal(1, v.Major);
    }

    [Theory]
    [InlineData("0.9.0", "1.0.0", true, true)]
    [InlineData("1.10.0", "1.9.5", true, false)]
    [InlineData("1.9.5", "1.10.0", false, true)]
    [InlineData("2.0.0", "2.0.0", true, true)]
    [InlineData("1.2", "1.2.1", false, true)]
    public void Compare(string a, string b, bool greaterOrEqual, bool lessOrEqual)
    {
        // Parts compare as numbers from major to patch: 1.10.0 is above 1.9.5 because 10 exceeds
        // 9, though as text it would sort below. A missing patch counts as 0, which puts 1.2 below
        // 1.2.1.
        var x = new ApplicationVersionInfo(a);
        var y = new ApplicationVersionInfo(b);
        Assert.Equal(greaterOrEqual, x.GreaterThanOrEqualTo(y));
        Assert.Equal(lessOrEqual, x.LessThanOrEqualTo(y));
    }
}

public class RandomStreamTests
{
    [Fact]
    public void Same_seed_same_sequence_and_ranges()
    {
        var a = new CorvilRandomStream(1234);
        var b = new CorvilRandomStream(1234);
        for (var i = 0; i < 100; i++) Assert.Equal(a.value(), b.value());
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(a.value(), 0f, 0.99999994f);
            // The integer range excludes its maximum, so Range(3, 7) yields 3 to 6. Equal bounds
            // return that bound, and reversed bounds throw.
            Assert.InRange(a.Range(3, 7), 3, 6);
        }
        Assert.Equal(5, a.Range(5, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => a.Range(5, 4));
        var e = Assert.Throws<NotImplementedException>(() => a.insideUnitSphere());
        Assert.Equal("CorvilRandown.insideUnitSphere", e.Message);
    }

    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(0x80000000u, 0.5f)]
    [InlineData(0xFFFFFF80u, 0.99999994f)]
    [InlineData(uint.MaxValue, 0.99999994f)]
    public void Draws_stay_below_one_so_a_float_range_never_returns_its_max(uint bits, float unit)
    {
        // The unit is the bits divided by 2^32. For 0xFFFFFF80 that is 1 - 2^-25, which rounds to
        // 1 as a float, so the result must be held at 0.99999994, the largest float below 1.
        Assert.Equal(unit, CorvilRandomStream.UnitOf(bits));
        // A unit below 1 is not enough by itself: 2 + 3 × 0.99999994 rounds to 5 in float
        // arithmetic, so RangeOf has to keep its own result under the maximum.
        Assert.InRange(CorvilRandomStream.RangeOf(2f, 5f, CorvilRandomStream.UnitOf(bits)), 2f, MathF.BitDecrement(5f));
    }

    [Fact]
    public void The_speed_test_times_five_kinds_of_draw_and_leaves_the_run_s_generator_alone()
    {
        FreshWorld.Make().MakeCurrent();
        using var logs = new LogCapture();
        Zakidavos.Engine.Services.GameRandom.InitState(77);
        // A twin stream with the same seed tells whether the timing run drew from the shared
        // generator: one stray draw would make the next numbers differ.
        var expected = new Zakidavos.Engine.Services.RandomStream(77);
        CorvilRandomStream.TestRandomSeedTimes(1000);
        Assert.Equal(5, logs.Lines.Count(l => l.Text.Contains(" 1000 times took ", StringComparison.Ordinal) && l.Text.EndsWith(" seconds", StringComparison.Ordinal)));
        Assert.Equal(expected.NextUInt(), Zakidavos.Engine.Services.GameRandom.Stream.NextUInt());
    }

    [Fact]
    public void Clock_seed_when_level()
    {
        Zakidavos.Engine.Services.DateClock.Use(new Zakidavos.Engine.Services.ManualDateSource(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        try
        {
            var ticks = Zakidavos.Engine.Services.DateClock.Ticks.ToString();
            // A reading of exactly 0 falls back to the clock and takes the last eight digits of
            // the tick count, a number that fits in an int.
            Assert.Equal(int.Parse(ticks[^8..]), CorvilRandomStream.SensorOrClockSeed(0f));
            Assert.Equal(int.MinValue, CorvilRandomStream.SensorOrClockSeed(float.PositiveInfinity));
            Assert.Equal(int.MinValue, CorvilRandomStream.SensorOrClockSeed(float.NegativeInfinity));
            Assert.Equal(int.MaxValue, CorvilRandomStream.SensorOrClockSeed(1f));
            Assert.Equal(int.MinValue, CorvilRandomStream.SensorOrClockSeed(-1f));
            // Other readings scale by 2^31 and stop at the int limits: 0.5 gives 2^30, while 1
            // gives int.MaxValue.
            Assert.Equal(1073741824, CorvilRandomStream.SensorOrClockSeed(0.5f));
        }
        finally { Zakidavos.Engine.Services.DateClock.Use(null); }
    }
}

public class RequestSigningTests
{
    [Fact]
    public void Md5_vectors_and_checksum_suffix()
    {
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", GameProfile.GetMD5Hash(""));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", GameProfile.GetMD5Hash("abc"));
        // Text is hashed as its UTF-8 bytes; é takes two of them, C3 A9.
        Assert.Equal(GameProfile.GetMD5Hash("é"), Zakidavos.Engine.Services.Md5.Hex(new byte[] { 0xC3, 0xA9 }));
        // The checksum is the MD5 of the text with a fixed suffix appended, and the letter case of
        // the text counts.
        Assert.Equal(GameProfile.GetMD5Hash("id10001x5t762jsfwju7x5ixeol0r38heei0yljpjof0mrar6x29vp1"), GameProfile.getCheckSum("id10001"));
        Assert.NotEqual(GameProfile.getCheckSum("ID10001"), GameProfile.getCheckSum("id10001"));
    }

    [Fact]
    public void Identifier_is_the_device_id_and_a_fresh_number()
    {
        using var data = new TempDataFolder();
        var a = GameProfile.GetRandomIdentifier();
        var device = Zakidavos.Engine.Services.Device.UniqueIdentifier;
        Assert.StartsWith(device, a);
        Assert.Equal(40, device.Length);
        // After the 40-character device id come one to ten digits, the width of a non-negative
        // int, with no sign or separator.
        Assert.InRange(a.Length - 40, 1, 10);
        Assert.All(a[40..], c => Assert.True(char.IsAsciiDigit(c)));
    }
}
