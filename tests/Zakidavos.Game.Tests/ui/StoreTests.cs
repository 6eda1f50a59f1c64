/*
 * Drives the store screen's view controller directly, without clicks. The constructor sets up a
 * profile, a store screen and a five-entry product list, then counts raises of the thank-you event
 * in _thanks. Most tests deliver a product through purchaseSuccessfulWithProductID and read the
 * result from the player's balances, the kit's recorded money flows, the dialog and that counter.
 * One test taps a cell and goes through the purchase service instead, and the last ones check the
 * product table, the pack chosen for a shortfall and the price text. The profile, product list,
 * event and settings are reached through static members, so Dispose undoes most of that setup.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The currency store: its catalogue, the grant of a delivered product, and the purchase gate.</summary>
[Collection(ProcessWideHooks.Name)] // sets the store's product list, which every world reads
public class StoreTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly TempDataFolder _data = new();
    private readonly GameProfile _profile;
    private readonly UIIAPViewController _store;
    /// <summary>
    /// Raises of ShowPurchaseDialogEvent since the constructor subscribed, so 0 means the thank-you
    /// was held back.
    /// </summary>
    private int _thanks;

    public StoreTests()
    {
        _profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        GameProfile.SharedInstance = _profile;
        _store = _f.Screen<UIIAPViewController>("Store");
        // The list holds 8000Coins twice and one id the store cannot price, which gives the table
        // test a duplicate and a reject to filter.
        UIIAPViewController.ProductIdentifiers = ["Zakidavos2_8000Coins", "Zakidavos2_50Diamonds", "Zakidavos2_2000Coins", "Zakidavos2_8000Coins", "Zakidavos2_Unknown"];
        _store.populateProducts();
        UIIAPViewController.ShowPurchaseDialogEvent += CountThanks;
        _f.World.StepFrame();
        // An open dialog holds the thank-you back, so each test has to start with the dialog
        // hidden.
        _f.Dialog.Object.SetActive(false);
    }

    /// <summary>
    /// The event and the product list are static and would carry over to the next test, so the
    /// handler is removed and the list cleared. The FreeBuild setting is cleared as well, since the
    /// cell-tap test sets it.
    /// </summary>
    public void Dispose()
    {
        UIIAPViewController.ShowPurchaseDialogEvent -= CountThanks;
        UIIAPViewController.ProductIdentifiers = null;
        Settings.Set(KitSettings.FreeBuild, null);
        _data.Dispose();
        _f.Dispose();
    }

    private void CountThanks() => _thanks++;

    private PlayerStats Player => _profile.Player;

    /// <summary>
    /// Turns each money record into its field values by position. The tests read position 0 as the
    /// currency (1 coins, 2 gems), 1 as the amount and 4 as the reason (7 for a product's own
    /// grant, 17 for a kit gift).
    /// </summary>
    private List<object?[]> Flows() => _f.Kit.Records.Where(r => r.Operation == "OnPexoMoneyFlow")
        .Select(r => r.Fields.Select(x => x.Value).ToArray()).ToList();

    /// <summary>
    /// The last two products grant no currency, yet they must still count as a purchase and bring
    /// up the thank-you.
    /// </summary>
    [Theory]
    [InlineData("Zakidavos2_25000C_25D", 25000, 25)]
    [InlineData("Zakidavos2_8000Coins", 8000, 0)]
    [InlineData("Zakidavos2_50Diamonds", 0, 50)]
    [InlineData("Zakidavos2_CheapGift", 0, 0)]
    [InlineData("Zakidavos2_Relive", 0, 0)]
    public void Each_product_grants_its_own_and_every_delivery_counts(string id, int coins, int gems)
    {
        _store.purchaseSuccessfulWithProductID(id, "");
        Assert.Equal((coins, gems), (Player.coinCount, Player.specialCurrencyCount));
        Assert.Equal(1, Player.iapPurchaseCount);
        Assert.All(Flows(), f => Assert.Equal(7, f[4]));
        // One record per currency granted: 25000 coins with 25 gems gives 1 + 1 = 2, coins alone
        // give 1, and a product with neither gives 0.
        Assert.Equal((coins > 0 ? 1 : 0) + (gems > 0 ? 1 : 0), Flows().Count);
        Assert.Equal(1, _thanks);
        Assert.True(_f.Dialog.IsShown);
    }

    [Fact]
    public void The_kit_gifts_of_a_product_are_reported_after_its_own_grant_and_the_cells_rebuilt()
    {
        var record = _store.iapTable!["Zakidavos2_8000Coins"];
        record.GiftCoinCounts = 3;
        record.GiftDiamonCounts = 2;
        // Storing the record back puts the gift counts into the table even if the lookup handed
        // out a copy.
        _store.iapTable["Zakidavos2_8000Coins"] = record;
        _store.purchaseSuccessfulWithProductID("Zakidavos2_8000Coins", "");
        // The order matters here: the product's own 8000 coins first, then the gifts of 3 coins
        // and 2 gems. That makes the balances below 8000 + 3 = 8003 coins and 0 + 2 = 2 gems.
        Assert.Equal(new[] { (1, 8000, 7), (1, 3, 17), (2, 2, 17) }, Flows().Select(f => ((int)f[0]!, (int)f[1]!, (int)f[4]!)));
        Assert.Equal((8003, 2), (Player.coinCount, Player.specialCurrencyCount));
        // The gifts were read again from the kit, which gives none here.
        Assert.Equal(0, _store.iapTable["Zakidavos2_8000Coins"].GiftCoinCounts);
    }

    [Fact]
    public void The_big_package_and_the_master_balls()
    {
        _store.purchaseSuccessfulWithProductID("Zakidavos2_1000C_1D", "");
        Assert.True(_profile.HasPayBigPacks);
        // Buying the big package also switches off this gift flag, besides marking the profile.
        Assert.False(GiftManager.GetInstance().m_canPush01Gift);

        var grid = new SceneObject("PropGrid");
        var ball = PropShop.Cell<MasterBall>(grid, 7);
        PropShop.Open(grid, 7);
        _store.purchaseSuccessfulWithProductID("Zakidavos2_MasterBall", "");
        // One delivery adds five balls to the open prop shop's cell, and the item record below
        // must carry the same 5 along with the cell's own id and cost.
        Assert.Equal(5, ball.nCount);
        var item = _f.Kit.Records.Single(r => r.Operation == "OnPexoItemMoneyFlow").Fields.Select(x => x.Value).ToArray();
        Assert.Equal(new object?[] { 1, (int)ball.pexoItemID, 5, ball.nCost, 0, 99 }, item);
        // The counter runs across both deliveries in this test, the package and the balls.
        Assert.Equal(2, Player.iapPurchaseCount);
    }

    [Fact]
    public void No_thank_you_over_an_open_dialog_or_in_relive_mode()
    {
        // First half: the delivery arrives while the dialog is already up, so the event must not
        // be raised.
        _f.Dialog.Object.SetActive(true);
        _store.purchaseSuccessfulWithProductID("Zakidavos2_8000Coins", "");
        Assert.Equal(0, _thanks);
        _f.Dialog.Object.SetActive(false);
        StringZh.sharedInstance!.Store["UIIAPViewController_Relive"] = "{0} more gems";
        // Second half: the dialog is closed again, so relive mode alone has to be what holds the
        // thank-you back.
        _store.setReliveMode(true);
        Player.specialCurrencyCount = 0;
        _store.checkAndTryRelive();
        // The shortfall is the cost less the gem balance: 1 - 0.
        Assert.Equal("1 more gems", _f.Kit.Toasts.Last());
        _store.purchaseSuccessfulWithProductID("Zakidavos2_2000Coins", "");
        Assert.Equal(0, _thanks);
        Assert.False(_f.Dialog.IsShown);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_coin_doubler_shows_purchased_only_when_it_was_bought(int gems, bool bought)
    {
        // The cost of 5 separates the two cases: a balance of 4 gems falls short and leaves the
        // doubler unbought, while 5 covers it exactly.
        var doubler = new ArtifactProtoData { _id = 42, _cost = 5, _costType = CostType.RealMoney, _statType = StatType.CoinMultiplier };
        ArtifactStore.Artifacts.Add(doubler);
        _store.coinDoublerData = doubler;
        var button = new SceneObject("BuyButton");
        var label = new SceneObject("Description").AddComponent<Label>();
        // The label starts hidden and the button visible, so the checks below can tell a purchase
        // from a screen left untouched.
        label.Object.SetActive(false);
        _store.CoinDoublerBuyButton = button.Transform;
        _store.CoinDoublerDescLabel = label;
        Player.specialCurrencyCount = gems;
        _store.purchaseSuccessfulWithProductID(UIIAPViewController.IAP_COINDOUBLER, "");
        Assert.Equal(bought, Player.IsArtifactPurchased(42));
        Assert.Equal(!bought, button.ActiveSelf);
        Assert.Equal(bought, label.Object.ActiveSelf);
        Assert.Equal(bought ? "Purchased!" : "", label.Text);
        // The delivery is counted even when the balance was too small and the doubler was not
        // bought.
        Assert.Equal(1, Player.iapPurchaseCount);
        // The artifact list is reached through its type and outlives this test, so the entry is
        // taken out again.
        ArtifactStore.Artifacts.Remove(doubler);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cell_tap_goes_through_the_purchase_service_and_a_refusal_grants_nothing(bool approved)
    {
        // This setting stands for the purchase service's answer: true approves the purchase, false
        // refuses it.
        Settings.Set(KitSettings.FreeBuild, approved);
        var cell = new SceneObject("CellContents");
        // The tap handler receives the cell object, and the product id travels in its CellData.
        cell.AddComponent<CellData>().DataString = "Zakidavos2_8000Coins";
        _store.OnBuyIAP(cell);
        Assert.Equal(approved ? 8000 : 0, Player.coinCount);
        Assert.Equal(approved ? 1 : 0, Player.iapPurchaseCount);
        // The dialog shows in both cases, so the thank-you counter below is what tells success
        // from refusal.
        Assert.True(_f.Dialog.IsShown);
        Assert.Equal(approved ? 1 : 0, _thanks);
    }

    [Fact]
    public void The_table_keeps_listed_products_with_a_price_once_each()
    {
        // Five listed ids shrink to three keys: the second 8000Coins and the unknown id are gone,
        // and the rest keep their first-listed order.
        Assert.Equal(new[] { "Zakidavos2_8000Coins", "Zakidavos2_50Diamonds", "Zakidavos2_2000Coins" }, _store.iapTable!.Keys);
        Assert.Equal("-1", _store.iapTable["Zakidavos2_2000Coins"].priceDiscount);
        Assert.True(_store.DoesProductIdentiferGiveGems("Zakidavos2_50Diamonds"));
        Assert.False(_store.DoesProductIdentiferGiveCoins(null));
        Assert.Equal(0, _store.getCurrencyValueFromProductIdentifier("Zakidavos2_Unknown"));
        Assert.Equal(Quilix.ProductsType.Pet, UIIAPViewController.GetProductsType("Zakidavos2_Owl_pet"));
        Assert.Equal(Quilix.ProductsType.None, UIIAPViewController.GetProductsType("Zakidavos2_Unknown"));
    }

    /// <summary>
    /// A value equal to a pack's size picks that pack and one more moves up to a bigger one: 8000
    /// gives the 8000 pack, 8001 the 50000 pack. A negative value still yields a pack, 8000Coins.
    /// </summary>
    [Theory]
    [InlineData(8000, true, "Zakidavos2_8000Coins")]
    [InlineData(8001, true, "Zakidavos2_50000Coins")]
    [InlineData(-5, true, "Zakidavos2_8000Coins")]
    [InlineData(8, false, "Zakidavos2_8Diamonds")]
    [InlineData(9, false, "Zakidavos2_50Diamonds")]
    public void The_shortfall_pack(int value, bool coins, string pack) =>
        Assert.Equal(pack, UIIAPViewController.getProductFromValue(value, coins));

    /// <summary>
    /// The stored price counts tenths and a zero fraction is dropped: 60 / 10 shows as 6, and 45 /
    /// 10 as 4.5.
    /// </summary>
    [Theory]
    [InlineData("60", "6")]
    [InlineData("45", "4.5")]
    public void The_price_text_is_tenths_then_the_currency_word_and_the_name(string tenths, string shown)
    {
        var strings = StringZh.sharedInstance!;
        strings.PayDic["Zakidavos2_8000Coins"] = tenths;
        strings.Store["ConfirmToBuy_yuan"] = " yuan ";
        strings.Store["ConfirmToBuy_12"] = "8000 coins";
        Assert.Equal(shown + " yuan 8000 coins", UIIAPViewController.GetBuyInfo("Zakidavos2_8000Coins"));
    }
}
