using Zakidavos.Engine;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class EventLogTests : IDisposable
{
    private readonly RecordingStandIn _kit = new();

    public EventLogTests()
    {
        _ = new World();
        Quilix.StandIn = _kit;
        Quilix.hasOnPexoMoneyFlow_Coin = Quilix.hasOnPexoMoneyFlow_Gem = false;
    }

    public void Dispose() => Quilix.StandIn = null;

    /// <summary>
    /// The step is the larger of the width and the value's highest power of ten. 25000 steps by
    /// 10000 and gives 20000-30000; 999 with width 100 gives 900-1000, with width 1000 it gives
    /// 0-1000. Negative values fall in the first bucket.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "0-100")]
    [InlineData(999, 100, "900-1000")]
    [InlineData(1000, 100, "1000-2000")]
    [InlineData(25000, 100, "20000-30000")]
    [InlineData(999, 1000, "0-1000")]
    [InlineData(9999, 1000, "9000-10000")]
    [InlineData(12345, 1000, "10000-20000")]
    [InlineData(1234, 100, "1000-2000")]
    [InlineData(-5, 100, "0-100")]
    public void Bucket_texts(long value, long width, string expected) => Assert.Equal(expected, TrackEventText.Bucket(value, width));

    /// <summary>
    /// Minutes are rounded down: 59.2 seconds is still 0 and 125 is 2.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 minute")]
    [InlineData(59.2f, "0 minute")]
    [InlineData(60f, "1 minute")]
    [InlineData(125f, "2 minute")]
    public void Play_time_texts(float seconds, string expected) => Assert.Equal(expected, TrackEventText.Minutes(seconds));

    [Fact]
    public void Money_flow_guard_flags()
    {
        using var log = new LogCapture();
        Quilix.OnPexoMoneyFlow(1, 10, 110, 0, 16, 0);
        Assert.True(Quilix.hasOnPexoMoneyFlow_Coin);
        Assert.False(Quilix.hasOnPexoMoneyFlow_Gem);
        // The first call armed the coin flag and nothing cleared it, so this one logs the warning,
        // yet its event is still recorded. Type 1 touches only the coin flag.
        Quilix.OnPexoMoneyFlow(1, 10, 120, 0, 16, 0);
        Assert.Equal(1, log.Count("Are You Forget To AddOrReduce Coin After You Call OnPexoMoneyFlow"));
        Assert.Equal(0, log.Count("Are You Forget To AddOrReduce Gem After You Call OnPexoMoneyFlow"));
        Assert.Equal(2, _kit.Records.Count);
    }

    [Fact]
    public void Reason_zero_only_arms_the_flag()
    {
        // The fifth argument is the reason. Zero sets the gem flag for type 2 but sends no event.
        Quilix.OnPexoMoneyFlow(2, 5, 5, 0, 0, 0);
        Assert.True(Quilix.hasOnPexoMoneyFlow_Gem);
        Assert.Empty(_kit.Records);
    }

    [Fact]
    public void Die_report_carries_the_ranges_in_builder_order()
    {
        Quilix.DieTrackEvent(9999, 1234, 1, 2, 125f, 3, 4);
        var (op, fields) = Assert.Single(_kit.Records);
        Assert.Equal("TrackEvent", op);
        // The builder name takes index 0, so the reported values start at index 1.
        Assert.Equal(new[] { "builder", "bk2_trackevent_score", "bk2_trackevent_distance", "bk2_trackevent_relivecount_diamonds",
            "bk2_trackevent_relivecount_quick", "bk2_trackevent_gametime", "bk2_trackevent_bonus", "bk2_trackevent_level" },
            fields.Select(f => f.Key));
        Assert.Equal("9000-10000", fields[1].Value);
        Assert.Equal("1000-2000", fields[2].Value);
        // 125 seconds is sent as whole minutes, not as a number.
        Assert.Equal("2 minute", fields[5].Value);
    }

    [Fact]
    public void First_resurrect_with_no_play_time_reports_zero_minutes()
    {
        Quilix.FirstResurrectTrackEvent(0, 0f);
        Assert.Equal("0 minute", _kit.Records[0].Fields[2].Value);
    }

    [Fact]
    public void Coins_and_distance_reports_carry_their_values()
    {
        Quilix.ShowCoinsPexo(250);
        Quilix.ShowMapLogoPexo(1200);
        // Index 2 is the event's value, after its action and key.
        Assert.Equal("count=250", _kit.Records[0].Fields[2].Value);
        Assert.Equal("distance=1200", _kit.Records[1].Fields[2].Value);
    }
}
