/*
 * Drives the inventory screen against a small hand-made catalogue: two upgrade chains and four
 * powers, with grid cells built to carry the child names the screen looks up. The constructor
 * fills the stores, builds the cells, opens the screen for slot one and steps a frame. Each test
 * then sets balances or ownership on the player, shows a list or equips a power, presses a cell
 * and reads back the player, the cell's parts and the dialog. Ownership changed behind the
 * screen's back appears in the cells only after a refresh, so tests call updateArtifacts after
 * adding steps.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The inventory: buying powers and upgrade steps, the breakthrough gate, power charges and the stars.</summary>
public class InventoryTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly TempDataFolder _data = new();
    private readonly GameProfile _profile;
    private readonly UIInventoryViewController _screen;

    // Upgrades 100…109 form a chain of ten steps, 200…204 one of five.
    public InventoryTests()
    {
        _profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        GameProfile.SharedInstance = _profile;
        // Costs rise by 100 a step, from 100 for id 100 to 1000 for id 109, so the first purchase
        // from 1000 coins leaves 900.
        for (var i = 0; i < 10; i++) AddArtifact(100 + i, 1, cost: 100 * (i + 1));
        for (var i = 0; i < 5; i++) AddArtifact(200 + i, 2, cost: 50, CostType.Special);
        ArtifactStore.Progressions[1] = Enumerable.Range(100, 10).ToList();
        ArtifactStore.Progressions[2] = Enumerable.Range(200, 5).ToList();
        // Each text is stored as its own key, so the tests can assert which message was chosen
        // without depending on its wording.
        for (var i = 1; i <= 26; i++) StringZh.sharedInstance!.Store["UIInventoryViewController_" + i] = "UIInventoryViewController_" + i;
        PowerStore.Powers.Add(new BasePower { mPowerID = 0, mTitle = "Shield", mBoundCharacter = -1 });
        PowerStore.Powers.Add(new BasePower { mPowerID = 1, mTitle = "Magnet", mCost = 500, mCostType = CostType.Coin, mBoundCharacter = -1 });
        PowerStore.Powers.Add(new BasePower
        {
            mPowerID = 2, mTitle = "Wings", mCost = 20, mCostType = CostType.Special, mBoundCharacter = -1,
            mProtoBuff = new Buff { cost = -3, usesLeft = 5 }
        });
        // Bound to character 9, unlike the -1 of the other powers, so this is the cell that has to
        // be hidden.
        PowerStore.Powers.Add(new BasePower { mPowerID = 3, mTitle = "Hers", mBoundCharacter = 9 });
        _screen = _f.Screen<UIInventoryViewController>("Inventory");
        _screen.powerupGrid = new SceneObject("Powers", _screen.Transform).AddComponent<Grid>();
        _screen.artifactGrid = new SceneObject("Upgrades", _screen.Transform).AddComponent<Grid>();
        foreach (var id in new[] { 0, 1, 2, 3 }) Cell(_screen.powerupGrid, id, breakThrough: false);
        // A chain's cell starts out holding the id of its first step; the screen moves that id on
        // as steps are bought.
        Cell(_screen.artifactGrid, 100, breakThrough: true);
        Cell(_screen.artifactGrid, 200, breakThrough: true);
        _screen.m_starsSprite = Enumerable.Range(0, 5).Select(i => new SceneObject("Star" + i, _screen.Transform).AddComponent<Sprite>()).ToArray();
        // Pressing an upgrade buys only when the screen was opened for a slot; with Total here the
        // purchase tests would do nothing.
        _screen.equipInSlot = ArtifactSlotType.One;
        // The frame runs after the grids, stars and slot are wired, so whatever the screen does in
        // its first frame finds them in place.
        _f.World.StepFrame();
    }

    public void Dispose()
    {
        _data.Dispose();
        _f.Dispose();
    }

    private PlayerStats Player => _profile.Player;

    private static void AddArtifact(int id, int chain, int cost, CostType type = CostType.Coin) =>
        ArtifactStore.Artifacts.Add(new ArtifactProtoData { _id = id, _progressionID = chain, _cost = cost, _costType = type, _title = "Step " + id, _description = "d" + id });

    /// <summary>
    /// Builds one grid cell with the parts that the screen and these tests find by name, so the
    /// names must match exactly, spaces included. Only upgrade cells get the red bar, the
    /// breakthrough button and the component that holds the breakthrough state.
    /// </summary>
    private static void Cell(Grid grid, int id, bool breakThrough)
    {
        var cell = new SceneObject("Cell" + id, grid.Transform);
        cell.AddComponent<CellData>().Data = id;
        new SceneObject("Title", cell.Transform).AddComponent<Label>();
        new SceneObject("Icon", cell.Transform).AddComponent<Sprite>();
        new SceneObject("Description", cell.Transform).AddComponent<Label>();
        new SceneObject("CoinDisplayIcon", cell.Transform).AddComponent<Sprite>();
        new SceneObject("BuyButton", cell.Transform);
        new SceneObject("Cost", cell.Transform).AddComponent<Label>();
        new SceneObject("Background", cell.Transform).AddComponent<Sprite>();
        new SceneObject("Progress Bar", cell.Transform).AddComponent<Slider>();
        if (!breakThrough) return;
        new SceneObject("Red Progress Bar", cell.Transform).AddComponent<Slider>();
        new SceneObject("BreakThroughButton", cell.Transform);
        cell.AddComponent<BreakThrougher>();
    }

    /// <summary>
    /// Takes the cell's position in the grid, not its progression id: 0 is the ten-step chain that
    /// starts at 100, and 1 is the five-step chain that starts at 200.
    /// </summary>
    private SceneObject UpgradeCell(int chain) => _screen.artifactGrid!.Transform.GetChild(chain).Object;
    /// <summary>
    /// Finds the cell by the power id in its data, so it does not depend on grid order, and throws
    /// when no cell has that id.
    /// </summary>
    private SceneObject PowerCell(int id) => _screen.powerupGrid!.Transform.Children.First(c => c.Object.GetComponent<CellData>()!.Data == id).Object;
    private static SceneObject Part(SceneObject cell, string name) => UIManager.GetChildByName(name, cell)!;
    /// <summary>
    /// Gives -1 for a hidden bar, which tells it apart from a bar that is shown but empty at 0.
    /// </summary>
    private static float Bar(SceneObject cell, string name) => Part(cell, name).ActiveSelf ? Part(cell, name).GetComponent<Slider>()!.Value : -1;

    /// <summary>
    /// Adds the steps as owned without payment or a refresh; call it before ShowUpgrades, or follow
    /// it with updateArtifacts.
    /// </summary>
    private void Own(params int[] ids) => Player.artifactsPurchased.AddRange(ids);

    private void ShowUpgrades()
    {
        _screen.ShowArtifacts();
        _screen.appear();
    }

    [Theory]
    [InlineData(1000, true, 900)]
    [InlineData(99, false, 99)]
    public void An_upgrade_step_is_bought_with_enough_coins_and_the_cell_moves_on(int coins, bool bought, int left)
    {
        Player.coinCount = coins;
        ShowUpgrades();
        var cell = UpgradeCell(0);
        _screen.OnArtifactCellPressed(Part(cell, "BuyButton"));
        Assert.Equal(bought, Player.IsArtifactPurchased(100));
        Assert.Equal(left, Player.coinCount);
        // The cell keeps its place and takes the next step's id, so one purchase turns 100 into
        // 101. A refused purchase leaves it at 100.
        Assert.Equal(bought ? 101 : 100, cell.GetComponent<CellData>()!.Data);
        // The bar measures the first five steps, so one owned step gives 1/5 = 0.2.
        Assert.Equal(bought ? 0.2f : 0f, Bar(cell, "Progress Bar"), 3);
        // Too little is said, with the store offered.
        Assert.Equal(!bought, _f.Dialog.IsShown);
    }

    [Fact]
    public void Pressing_an_upgrade_does_nothing_unless_the_screen_was_opened_for_a_slot()
    {
        Player.coinCount = 1000;
        // Total stands for no particular slot here. The coins would cover the 100 asked, so the
        // slot alone stops the purchase.
        _screen.equipInSlot = ArtifactSlotType.Total;
        ShowUpgrades();
        _screen.OnArtifactCellPressed(UpgradeCell(0));
        Assert.False(Player.IsArtifactPurchased(100));
        Assert.Equal(1000, Player.coinCount);
    }

    [Fact]
    public void The_breakthrough_gate_of_a_long_chain()
    {
        Own(100, 101, 102);
        ShowUpgrades();
        var cell = UpgradeCell(0);
        Assert.Equal(103, cell.GetComponent<CellData>()!.Data);
        // Three of the first five steps give 3/5 = 0.6. The red bar reads 0 rather than -1, so it
        // is visible but empty.
        Assert.Equal((0.6f, 0f), (Bar(cell, "Progress Bar"), Bar(cell, "Red Progress Bar")));
        Assert.True(Part(cell, "BuyButton").ActiveSelf);

        // Five owned steps close the gate: the state becomes 1, the breakthrough button replaces
        // the buy button, and a prompt replaces the step's description.
        Own(103, 104);
        _screen.updateArtifacts();
        var counter = cell.GetComponent<BreakThrougher>()!;
        Assert.Equal(1, counter.breakThroughState);
        Assert.True(Part(cell, "BreakThroughButton").ActiveSelf);
        Assert.False(Part(cell, "BuyButton").ActiveSelf);
        Assert.Equal("UIInventoryViewController_2", Part(cell, "Description").GetComponent<Label>()!.Text);

        // Pressing through costs no step; it moves the state to 2, brings the buy button back and
        // shows the text of step 105, the next to buy.
        _screen.OnArtifactCellBreakThroughPressed(Part(cell, "BreakThroughButton"));
        Assert.Equal(2, counter.breakThroughState);
        Assert.False(Part(cell, "BreakThroughButton").ActiveSelf);
        Assert.True(Part(cell, "BuyButton").ActiveSelf);
        Assert.Equal(0f, Bar(cell, "Red Progress Bar"));
        Assert.Equal("d105", Part(cell, "Description").GetComponent<Label>()!.Text);

        Own(105, 106);
        _screen.updateArtifacts();
        // With seven steps owned the first bar stays full and the red bar counts those past the
        // gate: (7 - 5) / 5 = 0.4.
        Assert.Equal((1f, 0.4f), (Bar(cell, "Progress Bar"), Bar(cell, "Red Progress Bar")));
    }

    [Fact]
    public void A_chain_of_five_never_reaches_a_breakthrough()
    {
        Own(200, 201, 202, 203);
        ShowUpgrades();
        var cell = UpgradeCell(1);
        Assert.Equal(204, cell.GetComponent<CellData>()!.Data);
        Assert.Equal(0, cell.GetComponent<BreakThrougher>()!.breakThroughState);
        // Owning the last step leaves nothing to buy, so the buy button goes, yet the state stays
        // 0 where the longer chain would have reached its gate at five.
        Own(204);
        _screen.updateArtifacts();
        Assert.Equal(0, cell.GetComponent<BreakThrougher>()!.breakThroughState);
        Assert.False(Part(cell, "BreakThroughButton").ActiveSelf);
        Assert.False(Part(cell, "BuyButton").ActiveSelf);
    }

    /// <summary>
    /// Each price is tried at or above its limit and one below it: power 1 costs 500 coins and
    /// power 2 costs 20 gems. A refusal must leave both balances untouched.
    /// </summary>
    [Theory]
    [InlineData(1, 600, 0, true, 100, 0)]
    [InlineData(1, 499, 0, false, 499, 0)]
    [InlineData(2, 0, 20, true, 0, 0)]
    [InlineData(2, 0, 19, false, 0, 19)]
    public void A_power_is_bought_with_enough_of_its_currency_else_the_store_is_offered(int id, int coins, int gems, bool bought, int coinsLeft, int gemsLeft)
    {
        Player.coinCount = coins;
        Player.specialCurrencyCount = gems;
        _screen.ShowPowerups();
        _screen.appear();
        _screen.OnPowerItemPressed(PowerCell(id));
        Assert.Equal(bought, Player.IsPowerPurchased(id));
        Assert.Equal((coinsLeft, gemsLeft), (Player.coinCount, Player.specialCurrencyCount));
        Assert.Equal(!bought, _f.Dialog.IsShown);
        if (bought)
        {
            Assert.Equal("UIInventoryViewController_4", Part(PowerCell(id), "Cost").GetComponent<Label>()!.Text);
            return;
        }
        var gemCost = id == 2;
        // The dialog's title depends on the currency that ran short, gems for power 2 and coins
        // for power 1.
        Assert.Equal(gemCost ? "UIInventoryViewController_15" : "UIInventoryViewController_11", _f.Dialog.TitleText!.Text);
        _f.Dialog.OnRightButtonPress();
        // The inventory has to give way to the store only if the UI manager has a store screen.
        Assert.True(_f.Ui.IAPStoreVC == null || !_screen.Object.ActiveSelf);
    }

    [Fact]
    public void An_owned_power_is_equipped_and_then_says_it_already_is()
    {
        Player.powersPurchased.Add(1);
        _screen.ShowPowerups();
        _screen.appear();
        _screen.OnPowerItemPressed(PowerCell(1));
        // The equipped power is kept on the active character as well as on the screen, and both
        // must agree.
        Assert.Equal(1, Player.GetActiveCharacter()!.CurrPowerId);
        Assert.Equal(1, _screen.equippedPower);
        Assert.Equal("UIInventoryViewController_3", Part(PowerCell(1), "Cost").GetComponent<Label>()!.Text);
        Assert.False(Part(PowerCell(1), "BuyButton").ActiveSelf);
        // The second press finds the power already equipped and answers with a message instead of
        // equipping it again.
        _screen.OnPowerItemPressed(PowerCell(1));
        Assert.Equal("UIInventoryViewController_20", _f.Dialog.DescriptionText!.Text);
    }

    [Fact]
    public void A_power_bound_to_an_unavailable_character_is_hidden()
    {
        _screen.ShowPowerups();
        _screen.appear();
        Assert.False(PowerCell(3).ActiveSelf);
        Assert.True(PowerCell(1).ActiveSelf);
    }

    [Theory]
    [InlineData(4, true, 0)]
    [InlineData(3, false, 3)]
    public void A_charge_costs_at_least_one_gem_and_buys_only_with_enough(int gems, bool bought, int left)
    {
        // Replaces the constructor's -3, which would be charged as one gem and let the three-gem
        // row buy too.
        PowerStore.PowerFromID(2)!.mProtoBuff.cost = 4;
        Player.specialCurrencyCount = gems;
        // The gem button charges whichever power is equipped, so this has to come first.
        _screen.SetEquippedPower(2);
        _screen.OnGemItemPressed();
        Assert.Equal(left, Player.specialCurrencyCount);
        // Without a purchase there may be no buff at all, which counts as zero charges.
        Assert.Equal(bought ? 1 : 0, Player.findActiveBuff(BuffType.Powerup, 2)?.usesLeft ?? 0);
        // One charge of five fills the first star.
        Assert.Equal(bought ? 1f : 0f, _screen.m_starsSprite[0].FillAmount, 3);
        // Too few gems is said, with the store offered.
        Assert.Equal(!bought, _f.Dialog.IsShown);
    }

    [Fact]
    public void A_negative_charge_cost_takes_one_gem()
    {
        Player.specialCurrencyCount = 5;
        _screen.SetEquippedPower(2);
        _screen.OnGemItemPressed();
        // The cost of -3 is raised to 1, so 5 gems become 4; taken as it stands it would have
        // added gems.
        Assert.Equal(4, Player.specialCurrencyCount);
        var flow = _f.Kit.Records.Last(r => r.Operation == "OnPexoMoneyFlow").Fields.Select(x => x.Value).ToArray();
        Assert.Equal(new object?[] { 2, 1, 4, 1, 13, 0 }, flow);
    }

    [Fact]
    public void Half_the_charges_fill_the_stars_one_one_half()
    {
        _screen.ShowPowerProgress(0.5f);
        // Progress is spread over five stars: 0.5 * 5 = 2.5, so two are full, the third is half
        // full and the rest are empty.
        Assert.Equal(new[] { 1f, 1f, 0.5f, 0f, 0f }, _screen.m_starsSprite.Select(s => MathF.Round(s.FillAmount, 3)));
    }
}
