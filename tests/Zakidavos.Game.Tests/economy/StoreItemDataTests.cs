/*
 * Tests how a store item decides whether it is on sale, limited or available, and how a promotion
 * row changes its prices. Item builds an item from the given prices and initializes it, which
 * turns the date texts into dates. A hand-set clock then decides where "now" lies in those
 * windows. SetItemInfo takes a row of text fields: field 3 picks the price, fields 4 and 5 give
 * cost type and cost, and a sixteen-field row also carries the sale and limited settings.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Economy;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>Sale and limited windows of a store item and the promotion rows that override them.</summary>
public class StoreItemDataTests : IDisposable
{
    // Monday 2 March 2015 at noon, "local" being UTC for the test.
    private readonly ManualDateSource _clock = new(new DateTime(2015, 3, 2, 12, 0, 0, DateTimeKind.Utc));

    private readonly World _world = new();

    /// <summary>
    /// The world is made current before any item is created, because the items are scene objects.
    /// The clock is static, so Dispose takes the manual source out again for later tests.
    /// </summary>
    public StoreItemDataTests()
    {
        _world.MakeCurrent();
        DateClock.Use(_clock, TimeZoneInfo.Utc);
    }

    public void Dispose() => DateClock.Use(null);

    /// <summary>
    /// Adds nothing of its own, so what the tests see is the behaviour of StoreItemData itself.
    /// </summary>
    private sealed class Goods : StoreItemData { }

    /// <summary>
    /// The prices must be in the list before InitializeData runs, since that call reads their date
    /// texts; a price added later would keep its default dates.
    /// </summary>
    private static StoreItemData Item(params ItemUnlockInfo[] prices)
    {
        var d = new SceneObject("Item").AddComponent<Goods>();
        d.UnlockInfos.AddRange(prices);
        d.InitializeData();
        return d;
    }

    /// <summary>
    /// Moves the clock within March 2015, the month of all windows here. Seconds are there for
    /// checks right at an edge.
    /// </summary>
    private void At(int day, int hour, int second = 0) => _clock.UtcNow = new DateTime(2015, 3, day, hour, 0, second, DateTimeKind.Utc);

    [Fact]
    public void An_item_without_prices_is_available_and_has_no_windows()
    {
        var d = Item();
        Assert.True(d.IsAvailable());
        Assert.False(d.IsOnSale());
        Assert.False(d.IsLimited());
        Assert.Equal(TimeSpan.Zero, d.GetSaleTimeRemainingOnItem(false));
        Assert.Equal(TimeSpan.Zero, d.GetLimitedTimeRemainingOnItem(false));
    }

    /// <summary>
    /// A date text means midnight at the start of that day. The end moment itself still counts, so
    /// Friday 00:00:00 is on sale and one second later is not. Sunday 23:00 lies before the start.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, true)]
    [InlineData(6, 0, 0, true)]
    [InlineData(6, 0, 1, false)]
    [InlineData(1, 23, 0, false)]
    public void A_sale_from_monday_to_friday_includes_friday_midnight_only(int day, int hour, int second, bool onSale)
    {
        var d = Item(new ItemUnlockInfo(CostType.Coin, 5000)
        {
            OnSale = true, SaleStartDateString = "Mon, 02 Mar 2015", SaleEndDateString = "Fri, 06 Mar 2015",
        });
        At(day, hour, second);
        Assert.Equal(onSale, d.IsOnSale());
    }

    [Fact]
    public void The_sale_countdown_waits_until_after_the_timer_date()
    {
        var d = Item(new ItemUnlockInfo(CostType.Coin, 5000)
        {
            OnSale = true, SaleStartDateString = "Mon, 02 Mar 2015", SaleTimerDateString = "Wed, 04 Mar 2015",
            SaleEndDateString = "Fri, 06 Mar 2015",
        });
        // Exactly at the timer date the countdown that respects the timer is still zero, while the
        // other one already gives the two days from the 4th to the 6th. Twelve hours later both
        // would be 36 hours.
        At(4, 0);
        Assert.Equal(TimeSpan.Zero, d.GetSaleTimeRemainingOnItem(true));
        Assert.Equal(TimeSpan.FromDays(2), d.GetSaleTimeRemainingOnItem(false));
        At(4, 12);
        Assert.Equal(TimeSpan.FromHours(36), d.GetSaleTimeRemainingOnItem(true));
    }

    [Fact]
    public void A_limited_item_after_its_end_is_unavailable_with_negative_time_left()
    {
        var d = Item(new ItemUnlockInfo(CostType.Special, 30)
        {
            IsLimited = true, LimitedStartDateString = "Sun, 01 Mar 2015", LimitedEndDateString = "Mon, 02 Mar 2015",
        });
        // The clock stands at noon on 2 March and the window ended at midnight, hence minus twelve
        // hours. IsLimited reports the flag and stays true after the end, so it does not tell
        // whether the item can be had.
        Assert.False(d.IsAvailable());
        Assert.True(d.IsLimited());
        Assert.Equal(TimeSpan.FromHours(-12), d.GetLimitedTimeRemainingOnItem(false));

        // The end text is not in the format of the other dates and there is no start text. The
        // item is unavailable, although 9 March would lie a week ahead.
        var broken = Item(new ItemUnlockInfo(CostType.Special, 30) { IsLimited = true, LimitedEndDateString = "2015-03-09" });
        Assert.False(broken.IsAvailable());
    }

    [Fact]
    public void A_row_naming_price_two_appends_prices_until_it_exists()
    {
        var d = Item(new ItemUnlockInfo(CostType.Coin, 100));
        // Field 3 asks for index 2 while only index 0 exists, so two prices are appended. Index 1
        // is just a filler, with empty date texts instead of null.
        d.SetItemInfo(new[] { "x", "Character", "4", "2", "special", "75" });
        Assert.Equal(3, d.UnlockInfos.Count);
        Assert.Equal(100, d.UnlockInfos[0].Cost);
        Assert.Equal((CostType.Special, 75), (d.UnlockInfos[2].CostType, d.UnlockInfos[2].Cost));
        Assert.Equal("", d.UnlockInfos[1].SaleEndDateString);
    }

    [Fact]
    public void A_six_field_row_sets_only_cost_and_an_unknown_cost_type_keeps_the_old_one()
    {
        var d = Item(new ItemUnlockInfo(CostType.Coin, 100)
        {
            OnSale = true, SaleCost = 50, SaleEndDateString = "Fri, 06 Mar 2015", IsLimited = true,
        });
        // The cost type may be a number: "1" gives Special. With six fields the row ends at the
        // cost, so the sale and limited settings keep their values.
        d.SetItemInfo(new[] { "x", "Character", "4", "0", "1", "300" });
        var u = d.UnlockInfos[0];
        Assert.Equal((CostType.Special, 300, true, 50, true), (u.CostType, u.Cost, u.OnSale, u.SaleCost, u.IsLimited));
        // "Gold" is no known cost type. The old type stays, but the cost of 400 from the same row
        // is still taken.
        d.SetItemInfo(new[] { "x", "Character", "4", "0", "Gold", "400" });
        Assert.Equal((CostType.Special, 400), (u.CostType, u.Cost));
    }

    [Fact]
    public void A_full_row_sets_sale_and_limited_windows_without_touching_the_date_texts()
    {
        var d = Item(new ItemUnlockInfo(CostType.Coin, 100) { SaleEndDateString = "Sun, 01 Mar 2015" });
        // Sale settings fill fields 6 to 10, limited settings 11 to 14, and the notification hours
        // come last. The flags are read whatever their case, as "TRUE" and "true" show.
        d.SetItemInfo(new[]
        {
            "x", "Character", "4", "0", "Coin", "9000", "TRUE", "4500", "Mon, 02 Mar 2015", "Tue, 03 Mar 2015",
            "Fri, 06 Mar 2015", "true", "Mon, 02 Mar 2015", "Tue, 03 Mar 2015", "Sat, 07 Mar 2015", "48",
        });
        var u = d.UnlockInfos[0];
        Assert.True(d.IsOnSale());
        Assert.Equal(4500, u.SaleCost);
        Assert.Equal(new DateTime(2015, 3, 6), u.SaleEndDate);
        Assert.Equal(new DateTime(2015, 3, 7), u.LimitedEndDate);
        Assert.Equal(48, u.NumHoursExipireNotification);
        // The row writes the parsed dates only. The text still says 1 March while the date in
        // force is 6 March, so the two can differ after a promotion.
        Assert.Equal("Sun, 01 Mar 2015", u.SaleEndDateString);
    }

    [Fact]
    public void A_sixteen_field_row_with_both_flags_false_changes_no_date()
    {
        var d = Item(new ItemUnlockInfo(CostType.Coin, 100)
        {
            OnSale = true, SaleEndDateString = "Fri, 06 Mar 2015", IsLimited = true, LimitedEndDateString = "Fri, 06 Mar 2015",
        });
        // With both flags false the window fields are not read: "a" to "f" are no dates and do no
        // harm, and the sale cost of "1" is not taken either. Cost, flags and hours still apply.
        d.SetItemInfo(new[] { "x", "Character", "4", "0", "Coin", "200", "false", "1", "a", "b", "c", "False", "d", "e", "f", "6" });
        var u = d.UnlockInfos[0];
        Assert.Equal((200, false, false, 6), (u.Cost, u.OnSale, u.IsLimited, u.NumHoursExipireNotification));
        Assert.Equal(new DateTime(2015, 3, 6), u.SaleEndDate);
        Assert.Equal(new DateTime(2015, 3, 6), u.LimitedEndDate);
        Assert.Equal(0, u.SaleCost);
    }
}
