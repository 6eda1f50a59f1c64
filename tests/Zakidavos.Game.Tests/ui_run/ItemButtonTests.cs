/*
 * Tests the in-run item buttons, whose bar must be full before a press counts. What the player
 * collects in the run helps fill the bar, but the price is paid from the saved balance alone.
 * Item() prepares a world with given savings and one button, steps a frame and then calls Init(),
 * after which a test can press it at once.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class ItemButtonTests : RunTestBase
{
    private static (RunScreenWorld W, UIGameItem Item) Item(GameItemsType type, int coins, int gems)
    {
        var w = new RunScreenWorld(gems);
        Quilix.OnPexoMoneyFlow(1, coins, coins, 0, 0, 0);
        w.Stats.coinCount = coins;
        w.Straight();
        var node = new SceneObject("Item");
        var item = node.AddComponent<UIGameItem>();
        item.ItemType = type;
        item.TimeBuffer = 1;
        item.Slider = new SceneObject("Bar", node.Transform).AddComponent<Slider>();
        item.shaderFlash = new SceneObject("Flash", node.Transform);
        w.Run.Step();
        item.Init();
        return (w, item);
    }

    [Fact]
    public void Run_coins_fill_the_bar_but_only_the_saved_balance_pays_and_the_bar_restarts_either_way()
    {
        var (w, magnet) = Item(GameItemsType.CiTie, 300, 0);
        // Together 300 saved and 250 collected coins fill the bar, but the 300 alone do not cover
        // the magnet, so nothing is charged and the bar still drops to 0.
        w.Player.CoinCountTotal = 250;
        magnet.ItemClick();
        Assert.Equal(300, w.Stats.coinCount);
        Assert.False(w.Player.HasVacuum);
        Assert.Equal(0f, magnet.currentValue);
        w.Run.StepSeconds(1.1f);
        Assert.Equal(1f, magnet.currentValue);
        Assert.False(magnet.shaderFlash!.ActiveSelf);
    }

    /// <summary>
    /// Three saved and three collected gems make six, yet nothing is bought; six saved gems are all
    /// spent. The press marks a prop as used in both rows.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false, 3)]
    [InlineData(6, 0, true, 0)]
    public void A_super_boost_is_bought_from_saved_gems_only(int saved, int collected, bool bought, int left)
    {
        var (w, boost) = Item(GameItemsType.GaoJiBaoZou, 0, saved);
        w.Player.GemCountTotal = collected;
        boost.ItemClick();
        Assert.Equal(left, w.Stats.specialCurrencyCount);
        Assert.Equal(bought, w.Player.HasBoost);
        if (bought) Assert.Equal(2500f, w.Player._bootDistanceLeft);
        Assert.True(MissionController.SharedInstance!.IsUsedProp);
    }

    [Fact]
    public void A_bar_short_of_full_ignores_the_press_and_an_unaffordable_bar_drains_to_the_flash()
    {
        // The 150 saved coins are short of the shield's price, so the bar drains to 0. Adding 60
        // collected coins makes 210, which is enough for it to start filling again.
        var (w, shield) = Item(GameItemsType.HuDun, 150, 0);
        shield.currentValue = 0.99f;
        shield.ItemClick();
        Assert.False(w.Player.HasShield);
        w.Run.StepSeconds(0.2f);
        Assert.Equal(0f, shield.currentValue);
        w.Run.Step();
        Assert.True(shield.shaderFlash!.ActiveSelf);
        w.Player.CoinCountTotal = 60;
        w.Run.Step();
        Assert.False(shield.shaderFlash.ActiveSelf);
        Assert.True(shield.currentValue > 0);
    }
}
