/*
 * Tests the prompts that suggest spending gems or coins, in the whole game scene with a loaded
 * profile. The constructor steps the world until the profile is ready, clears the showing counters
 * and sets every first character price to 0. A test then sets balances and prices, calls
 * dialogStockUserByGem or dialogStockUserByCoin, and reads the confirm dialog for the row that was
 * picked. Rows are tried in order, and a row whose counter has reached its limit is passed over,
 * which the tests use to reach a later row.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The spend-your-stock prompts in the whole scene: which row is due, the two-showings limit, acceptance.</summary>
public class StockPromptTests : RunTestBase
{
    /// <summary>
    /// The showing counters are kept in Preferences, which outlive a test. They are all deleted at
    /// the start, so that each row has its full number of showings left.
    /// </summary>
    private static readonly string[] Keys =
    {
        StockUser.STOCK_GEM_HALVESK_COUNT, StockUser.STOCK_GEM_RIDE_COUNT, StockUser.STOCK_GEM_EMOLIEREN_COUNT,
        StockUser.STOCK_GEM_ABILITY_COUNT, StockUser.STOCK_GEM_POWERUP_COUNT, StockUser.STOCK_COIN_ABILITY_COUNT,
        StockUser.STOCK_COIN_MEIMO_COUNT, StockUser.STOCK_COIN_RIDE_COUNT, StockUser.STOCK_COIN_CHARACTER_COUNT,
    };

    private readonly World _world = new();
    private readonly GameProfile _profile;
    private readonly UIManager _ui;
    private readonly StockUser _stock = StockUser.sharedInstance;

    public StockPromptTests()
    {
        StartupScene.Register();
        _world.BuildScene(TheGameScene.Name);
        // At least 300 frames always run so the scene can settle. If the profile is still not
        // loaded, stepping goes on up to 3000 frames.
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) _world.StepFrame();
        _profile = GameProfile.SharedInstance!;
        _ui = UIManager.SharedInstance!;
        foreach (var key in Keys) Preferences.DeleteKey(key);
        // Only the characters a test prices can be suggested.
        foreach (var id in _profile.GetCharacterOrder())
            if (_profile.GetCharacterDataByCharacterId(id) is { UnlockInfos.Count: > 0 } d) d.UnlockInfos[0].Cost = 0;
    }

    private string Shown => _ui.confirmDialog!.TitleText!.Text;

    /// <summary>
    /// Gives a character a plain first price. OnSale is cleared so that the cost set here is the
    /// one that counts; a test that wants a sale switches it on afterwards.
    /// </summary>
    private CharacterData Price(int id, CostType type, int cost)
    {
        var d = _profile.GetCharacterDataByCharacterId(id)!;
        (d.UnlockInfos[0].CostType, d.UnlockInfos[0].Cost, d.UnlockInfos[0].OnSale) = (type, cost, false);
        return d;
    }

    /// <summary>
    /// The characters that can be suggested, in the game's own order: available and not yet bought.
    /// The tests index into this list, so it must hold at least three.
    /// </summary>
    private List<int> Locked() => _profile.GetCharacterOrder()
        .Where(id => _profile.IsCharacterAvailable(id) && !_profile.Player.IsCharacterPurchased(id)).ToList();

    /// <summary>
    /// Sets the counters to their limit, as if the rows had been shown often enough, so the next
    /// row in order becomes due.
    /// </summary>
    private void UseUp(params string[] keys)
    {
        foreach (var k in keys) _stock.setStockCount(k, StockUser.MAX_STOCK_COUNT);
    }

    /// <summary>
    /// Three gems are more than two and bring the prize draw; exactly two are not and fall through
    /// to the power-ups.
    /// </summary>
    [Theory]
    [InlineData(3, "UIStockTitle3")]
    [InlineData(2, "UIStockTitle5")]
    public void Without_a_gem_character_or_upgrade_more_than_two_gems_suggest_the_prize_draw_else_power_ups(int gems, string title)
    {
        Assert.False(gems == 2 && _stock.canShowArtifactStoreNagByType((int)CostType.Special));
        _profile.Player.specialCurrencyCount = gems;
        Assert.True(_stock.dialogStockUserByGem(_ui.journalVC));
        Assert.Equal(StringZh.Txt(title), Shown);
    }

    [Fact]
    public void A_row_shows_twice_then_the_next_is_tried_until_none_is_left()
    {
        _profile.Player.specialCurrencyCount = 3;
        var shown = new List<string>();
        // Each round declines the prompt with the left button, so the gems stay at 3 and only the
        // counters change. The bound of 20 stops the test if a row never runs out.
        while (_stock.dialogStockUserByGem(_ui.journalVC))
        {
            shown.Add(Shown);
            _ui.confirmDialog!.OnLeftButtonPress();
            Assert.True(shown.Count < 20);
        }
        Assert.Equal(new[] { "UIStockTitle3", "UIStockTitle3" }.Select(StringZh.Txt), shown.Take(2));
        Assert.Equal(StringZh.Txt("UIStockTitle5"), shown[^1]);
        // One title may come up to four times, which leaves room for two rows that share a title
        // with two showings each.
        Assert.All(shown.GroupBy(s => s), g => Assert.True(g.Count() <= 2 * 2));
        Assert.False(_stock.dialogStockUserByGem(_ui.journalVC));
        Assert.Equal(2, _stock.getStockCount(StockUser.STOCK_GEM_POWERUP_COUNT));
    }

    [Fact]
    public void The_coin_character_row_takes_the_dearest_affordable_one_and_needs_a_gem()
    {
        // Uses up the other coin rows, which would otherwise be able to answer before the
        // character row.
        UseUp(StockUser.STOCK_COIN_ABILITY_COUNT, StockUser.STOCK_COIN_MEIMO_COUNT, StockUser.STOCK_COIN_RIDE_COUNT);
        var order = Locked();
        Price(order[0], CostType.Coin, 5000);
        var dear = Price(order[1], CostType.Coin, 8000);
        // With 9000 coins the full price of 9500 is out of reach, while the sale cost of 100 is
        // far below 8000. Either way this character must not win over the one at 8000.
        var sale = Price(order[2], CostType.Coin, 9500);
        (sale.UnlockInfos[0].OnSale, sale.UnlockInfos[0].SaleCost) = (true, 100);
        _profile.Player.coinCount = 9000;

        // The coins suffice in both calls; only the gem count changes from 0 to 1, which proves
        // that the row also needs a gem.
        _profile.Player.specialCurrencyCount = 0;
        Assert.False(_stock.dialogStockUserByCoin(_ui.journalVC));
        _profile.Player.specialCurrencyCount = 1;
        Assert.Same(dear, _stock.hasPurchasedCharacterData((int)CostType.Coin));
        Assert.True(_stock.dialogStockUserByCoin(_ui.journalVC));
        Assert.Equal((StockUser.ForwardType.Character, dear.CharacterId), (_stock._forwardType, _stock._userData));
        Assert.Equal(StringZh.Txt("UIStockDescription9"), _ui.confirmDialog!.DescriptionText!.Text);
    }

    [Fact]
    public void Accepting_a_character_prompt_opens_the_character_select_from_the_previous_screen()
    {
        UseUp(StockUser.STOCK_COIN_ABILITY_COUNT, StockUser.STOCK_COIN_MEIMO_COUNT, StockUser.STOCK_COIN_RIDE_COUNT);
        // Priced at 500 against 600 coins, with the one gem the row asks for. The second locked
        // character is used, so the final check shows that the prompt's target was passed on.
        var target = Price(Locked()[1], CostType.Coin, 500);
        (_profile.Player.coinCount, _profile.Player.specialCurrencyCount) = (600, 1);
        var menu = _ui.journalVC!;
        UIIdolMenuViewController.SharedInstance!.OnMainMenuClicked();
        _world.StepFrame();
        Assert.True(_stock.dialogStockUserByCoin(menu));
        Assert.Equal(StringZh.Txt("UIStockTitle1"), Shown);
        _ui.confirmDialog!.OnRightButtonPress();
        // Gives the change of screens a second's worth of frames before the result is read.
        for (var i = 0; i < 60; i++) _world.StepFrame();
        var select = _ui.characterSelectVC!;
        Assert.True(select.Object.ActiveSelf);
        Assert.False(menu.Object.ActiveSelf);
        Assert.Same(menu, select.previousViewController);
        // The pending forward must be used up by accepting, or it would still be set for a later
        // screen change.
        Assert.Equal(StockUser.ForwardType.None, _stock._forwardType);
        Assert.Equal(target.CharacterId, select.getSelectedCharacterID());
    }
}
