/*
 * Exercises the coin lane history of the track builder, a ring of 25 slots that decides whether a
 * coin may change lane. Each test builds a fresh TrackTestWorld, resets the history, records
 * placements one by one and then asks about a lane. The reset must come first, because placements
 * recorded before it are dropped.
 */
using Zakidavos.Game;
using CP = Zakidavos.Game.Track.TrackPiece.CoinPlacement;

namespace Zakidavos.Game.Tests.Track;

public class CoinHistoryTests : TrackTestBase
{
    [Fact]
    public void Without_or_right_after_a_reset_every_lane_is_allowed()
    {
        var b = new TrackTestWorld().Builder;
        b.AddCoinToHistory(CP.Left); // no history yet: ignored
        Assert.Null(b.CoinHistory);
        Assert.True(b.CanPlaceCoinBasedOnHistory(CP.Right));
        b.ResetCoinHistory();
        Assert.Equal(-1, b.CurrCoinHistoryIdx);
        foreach (var lane in new[] { CP.Left, CP.Center, CP.Right, CP.None }) Assert.True(b.CanPlaceCoinBasedOnHistory(lane));
    }

    [Fact]
    public void A_lane_change_needs_fifteen_recorded_slots_without_that_lane()
    {
        var b = new TrackTestWorld().Builder;
        b.ResetCoinHistory();
        for (var i = 0; i < 5; i++) b.AddCoinToHistory(CP.None);
        Assert.False(b.CanPlaceCoinBasedOnHistory(CP.Left));
        Assert.True(b.CanPlaceCoinBasedOnHistory(CP.None));

        // Refusal covers lanes with too little history as well as lanes seen recently, while None
        // passes even with five entries.
        for (var i = 0; i < 10; i++) b.AddCoinToHistory(CP.None); // 15 entries: still too few
        Assert.False(b.CanPlaceCoinBasedOnHistory(CP.Left));
        b.AddCoinToHistory(CP.None); // 16: the 15 slots before the cursor exist and hold no Left
        Assert.True(b.CanPlaceCoinBasedOnHistory(CP.Left));

        b.ResetCoinHistory();
        // The last write is at index 19 and the Left at index 10, so it lies inside the 15-slot
        // window.
        for (var i = 0; i < 20; i++) b.AddCoinToHistory(i == 10 ? CP.Left : CP.None);
        Assert.False(b.CanPlaceCoinBasedOnHistory(CP.Left)); // a Left 9 slots back
    }

    [Fact]
    public void The_ring_wraps_after_twenty_five_entries()
    {
        var b = new TrackTestWorld().Builder;
        b.ResetCoinHistory();
        for (var i = 0; i < 25; i++) b.AddCoinToHistory(CP.None);
        Assert.Equal(24, b.CurrCoinHistoryIdx);
        // The 26th entry overwrites slot 0, so the count stays at 25.
        b.AddCoinToHistory(CP.Right);
        Assert.Equal(0, b.CurrCoinHistoryIdx);
        Assert.Equal(25, b.CoinHistory!.Count);
        Assert.Equal(CP.Right, b.CoinHistory[0]);
        // The cursor moves to slot 1, leaving Right directly behind it. A lane that continues from
        // the previous slot is allowed without the long gap.
        b.AddCoinToHistory(CP.None);
        Assert.True(b.CanPlaceCoinBasedOnHistory(CP.Right)); // slot before the cursor
    }
}
