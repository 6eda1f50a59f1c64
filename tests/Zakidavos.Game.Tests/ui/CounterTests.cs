/*
 * Checks the coin and gem labels in the top bar against the profile's balances, both written at
 * once and counted up over frames. The screen fixture and the profile fixture must share one
 * world, so the constructor hands the first one's world to the second before starting it. Tests
 * then set balances, call updateCurrency and read the label texts.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Profile;

namespace Zakidavos.Game.Tests.Ui;

public class CounterTests : IDisposable
{
    private readonly ProfileFixture _p = new();
    private readonly ScreenFixture _f;

    public CounterTests()
    {
        _f = new ScreenFixture();
        _p.World = _f.World;
        _p.Start();
    }

    public void Dispose()
    {
        // Teardown runs in the reverse of the order in which the fixtures were made.
        _f.Dispose();
        _p.Dispose();
    }

    private void SetBalances(int coins, int gems)
    {
        var player = GameProfile.SharedInstance!.Player;
        // Each balance is written right after its own flow call, 1 for coins and 2 for gems; keep
        // the pairs in that order.
        Quilix.OnPexoMoneyFlow(1, coins, coins, 0, 0, 0);
        player.coinCount = coins;
        Quilix.OnPexoMoneyFlow(2, gems, gems, 0, 0, 0);
        player.specialCurrencyCount = gems;
    }

    [Theory]
    [InlineData(0, 0, "0", "0")]
    [InlineData(999, 1000, "999", "1,000")]
    [InlineData(1234567, 25, "1,234,567", "25")]
    public void Counters_show_the_balances_with_thousands_separators(int coins, int gems, string coinText, string gemText)
    {
        SetBalances(coins, gems);
        // With false the final text is written within the call, so no frame has to be stepped.
        _f.A.updateCurrency(false, 0, 0);
        Assert.Equal(coinText, _f.Bar.CurrencyLabel!.Text);
        Assert.Equal(gemText, _f.Bar.SpecialCurrencyLabel!.Text);
    }

    [Fact]
    public void During_a_run_the_counters_add_what_the_run_has_collected()
    {
        SetBalances(1500, 3);
        var runner = new SceneObject("Player").AddComponent<GamePlayer>();
        // Run totals are added to the stored balances: 1500 + 700 gives "2,200" and 3 + 2 gives
        // "5".
        runner.CoinCountTotal = 700;
        runner.GemCountTotal = 2;
        _f.Ui.updateCurrency();
        Assert.Equal("2,200", _f.Bar.CurrencyLabel!.Text);
        Assert.Equal("5", _f.Bar.SpecialCurrencyLabel!.Text);
    }

    [Fact]
    public void A_screen_without_a_top_bar_leaves_the_counters_alone()
    {
        SetBalances(40, 4);
        // Differs from the balance of 40, so a stray write would show.
        _f.Bar.CurrencyLabel!.Text = "7";
        _f.A.paperViewController = null;
        _f.A.updateCurrency(false, 0, 0);
        Assert.Equal("7", _f.Bar.CurrencyLabel.Text);
    }

    [Fact]
    public void A_count_up_runs_from_the_old_balance_to_the_new_one()
    {
        SetBalances(120, 0);
        _f.World.StepFrame();
        _f.A.appear();
        _f.A.updateCurrency(true, 100, 0);
        for (var i = 0; i < 15; i++) _f.World.StepFrame();
        // This parse rejects thousands separators, so the test's balances have to stay below
        // 1,000.
        var midway = int.Parse(_f.Bar.CurrencyLabel!.Text, System.Globalization.CultureInfo.InvariantCulture);
        // The range leaves out both the old balance, 100, and the end, 120, so the label must be
        // partway after 15 frames.
        Assert.InRange(midway, 101, 110);
        for (var i = 0; i < 70; i++) _f.World.StepFrame();
        Assert.Equal("120", _f.Bar.CurrencyLabel.Text);
    }
}
