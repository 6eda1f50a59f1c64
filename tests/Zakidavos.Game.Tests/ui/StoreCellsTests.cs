/*
 * Fills the store screen from the product table with simple cell templates and checks the cells
 * part by part, then covers the back button and the push offer. The constructor registers the
 * templates and sets the product list before a test calls appear(), which fills the grid. Tests
 * that must alter a product first call populateProducts() and edit iapTable before the cells are
 * made. Templates and product list are static, so Dispose clears them.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The store's cells, filled from the product table, and the store offer on showing.</summary>
[Collection(ProcessWideHooks.Name)] // sets the store's product list, which every world reads
public class StoreCellsTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly TempDataFolder _data = new();
    private readonly UIIAPViewController _store;
    private readonly PropControllData _remote;

    public StoreCellsTests()
    {
        GameProfile.SharedInstance = new SceneObject("GameProfile").AddComponent<GameProfile>();
        // Both templates build the same parts and differ only in name, so "Bao(Clone)" shows that
        // a cell came from the big package template.
        Resources.Register(UIIAPViewController.CellTemplatePath, () => new Template("Cell", () => Cell("Cell")));
        Resources.Register(UIIAPViewController.BigPackageTemplatePath, () => new Template("Bao", () => Cell("Bao")));
        _remote = new SceneObject("Remote").AddComponent<PropControllData>();
        _store = _f.Screen<UIIAPViewController>("Store");
        var panel = new SceneObject("Panel", _store.Transform);
        panel.AddComponent<Panel>();
        _store.gridRoot = new SceneObject("Grid", panel.Transform).AddComponent<Grid>();
        // The first product is the big package and the others are ordinary ones, which gives two
        // cells when it is not offered and three when it is.
        UIIAPViewController.ProductIdentifiers = ["Zakidavos2_1000C_1D", "Zakidavos2_2000Coins", "Zakidavos2_8Diamonds"];
        // Lets the new components start up before a test drives them.
        _f.World.StepFrame();
    }

    public void Dispose()
    {
        UIIAPViewController.ProductIdentifiers = null;
        Resources.Unregister(UIIAPViewController.CellTemplatePath);
        Resources.Unregister(UIIAPViewController.BigPackageTemplatePath);
        _data.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// The part names are the contract with the store, which finds what to fill by name; renaming
    /// one breaks the filling. givenText hangs under givenParent, so hiding the parent hides the
    /// whole gift line.
    /// </summary>
    private static SceneObject Cell(string name)
    {
        var cell = new SceneObject(name);
        foreach (var part in new[] { "Title", "CountText", "Cost", "Befprice", "Description" })
            new SceneObject(part, cell.Transform).AddComponent<Label>();
        new SceneObject("Icon", cell.Transform).AddComponent<Sprite>();
        var given = new SceneObject("givenParent", cell.Transform);
        new SceneObject("givenText", given.Transform).AddComponent<Label>();
        new SceneObject("BuyButton", cell.Transform);
        new SceneObject("CountBackground", cell.Transform);
        new SceneObject("CellContents", cell.Transform).AddComponent<ButtonMessage>();
        return cell;
    }

    /// <summary>
    /// The cell number is the position among the grid's children. The search by name goes deeper
    /// than direct children: givenText is found although it sits under givenParent.
    /// </summary>
    private SceneObject Part(int cell, string name) => UIManager.GetChildByName(name, _store.gridRoot!.Transform.Children[cell].Object)!;

    [Fact]
    public void The_big_package_is_left_out_unless_offered_and_the_rest_take_its_place()
    {
        _store.appear();
        Assert.Equal(2, _store.gridRoot!.Transform.ChildCount);
        Assert.Equal("2000金幣", Part(0, "Title").GetComponent<Label>()!.Text);
        // "-1" means no discount: an empty label and no badge.
        Assert.Equal("", Part(0, "CountText").GetComponent<Label>()!.Text);
        Assert.False(Part(0, "CountBackground").ActiveSelf);
        // 7.5折 means the price is 75 percent of the full one, so this cell has a discount and
        // shows its badge.
        Assert.Equal("7.5折", Part(1, "CountText").GetComponent<Label>()!.Text);
        Assert.True(Part(1, "CountBackground").ActiveSelf);
        // The cell's contents carry both the product id and the handler's name, so a press can be
        // tied to the right product.
        Assert.Equal("Zakidavos2_8Diamonds", Part(1, "CellContents").GetComponent<CellData>()!.DataString);
        Assert.Equal(nameof(UIIAPViewController.OnBuyIAP), Part(1, "CellContents").GetComponent<ButtonMessage>()!.FunctionName);
        Assert.Equal("store_gems_large", Part(1, "Icon").GetComponent<Sprite>()!.SpriteName);

        // Shown again, the cells are reused and filled the same way.
        _store.appear();
        Assert.Equal(2, _store.gridRoot.Transform.ChildCount);
    }

    /// <summary>
    /// Either gift shrinks the icon from 180 to 130. Coins come before gems in the line, so 500 and
    /// 3 give "500c3g"; with neither, the gift part is hidden and its text is not checked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 180f, "")]
    [InlineData(500, 0, 130f, "500c")]
    [InlineData(0, 3, 130f, "3g")]
    [InlineData(500, 3, 130f, "500c3g")]
    public void Gift_lines_and_the_icon_size_follow_the_kit_gifts(int coins, int gems, float scale, string line)
    {
        var strings = StringZh.sharedInstance!;
        // Short formats replace the real strings, so the expected line depends only on the amounts
        // and their order.
        strings.Store["UIIAPViewController_valueText1"] = "{0}c";
        strings.Store["UIIAPViewController_valueText2"] = "{0}g";
        // Fills the table without making cells, so that the edited record is in place when
        // createStoreCells() reads it.
        _store.populateProducts();
        var record = _store.iapTable!["Zakidavos2_2000Coins"];
        record.GiftCoinCounts = coins;
        record.GiftDiamonCounts = gems;
        // Stored back under the same key, so the edit holds whether the table hands out a copy or
        // the record itself.
        _store.iapTable["Zakidavos2_2000Coins"] = record;
        _store.createStoreCells();
        Assert.Equal(scale, Part(0, "Icon").Transform.LocalScale.X);
        Assert.Equal(line.Length > 0, Part(0, "givenParent").ActiveSelf);
        if (line.Length > 0) Assert.Equal(line, Part(0, "givenText").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_offered_big_package_gets_its_own_cell_and_title()
    {
        // The package type selects the title: type 2 reads the string whose key ends in
        // bigPackage2. Once offered, the package takes the first cell and the two ordinary
        // products follow.
        _remote.showPacks = true;
        _remote.PackageType = 2;
        StringZh.sharedInstance!.Store["UIIAPViewController_bigPackage2"] = "Value pack";
        _store.appear();
        // Without a kit every online switch answers "true", "bShowLibaoTip" included.
        Assert.Equal("Bao(Clone)", _store.gridRoot!.Transform.Children[0].Object.Name);
        Assert.Equal("Value pack", Part(0, "Title").GetComponent<Label>()!.Text);
        Assert.Equal(3, _store.gridRoot.Transform.ChildCount);
    }

    [Fact]
    public void Back_while_the_offer_dialog_is_open_only_closes_it()
    {
        var offer = new SceneObject("Offer").AddComponent<UIGameOverPushDialog>();
        _f.Ui.GameOverPushDialog = offer;
        _store.previousViewController = _f.A;
        _store.appear();
        // The test hides A by hand, so that the last assertion can only hold if the store shows it
        // again on leaving.
        _f.A.Object.SetActive(false);
        _store.OnBackButton();
        Assert.False(offer.Object.ActiveSelf);
        Assert.True(_store.Object.ActiveSelf);
        // With the offer gone the same button now leaves the store and returns to
        // previousViewController.
        _store.OnBackButton();
        Assert.False(_store.Object.ActiveSelf);
        Assert.True(_f.A.Object.ActiveSelf);
    }

    /// <summary>
    /// Chances of 100 and 0 keep luck out of the result. num is the show limit, and "0" means no
    /// limit, so five earlier shows do not block. A limit of 3 allows a third show after two, but
    /// not a fourth after three.
    /// </summary>
    [Theory]
    [InlineData("100", "0", 5, true)]
    [InlineData("100", "3", 2, true)]
    [InlineData("100", "3", 3, false)]
    [InlineData("0", "0", 0, false)]
    public void The_store_offer_follows_its_chance_and_its_show_limit(string probability, string num, int shown, bool shows)
    {
        var push = new PushManager();
        PushManager.SharedInstance = push;
        push.StorePushInfo = new Dictionary<string, object?> { ["probability"] = probability };
        push.storePushGoods.Add(new Dictionary<string, object?> { ["pushid"] = "Zakidavos2_tolvo", ["num"] = num, ["probability"] = "1" });
        push.StorePushNum = shown;
        var dialog = new SceneObject("Offer").AddComponent<UIGameOverPushDialog>();
        dialog.IconSprite = new SceneObject("Icon", dialog.Transform).AddComponent<Sprite>();
        dialog.Object.SetActive(false);
        _f.Ui.GameOverPushDialog = dialog;
        _store.ShowStorePush();
        Assert.Equal(shows, dialog.Object.ActiveSelf);
        // The counter rises by one only when the dialog is shown; a refused offer must not use up
        // the limit.
        Assert.Equal(shows ? shown + 1 : shown, push.StorePushNum);
    }

    [Fact]
    public void An_owned_coin_doubler_marks_only_its_own_cell_purchased()
    {
        // Ownership is decided through an artifact: this one is a coin multiplier sold for real
        // money, and its id 77 is among the player's purchases.
        var doubler = new ArtifactProtoData { _id = 77, _cost = 0, _costType = CostType.RealMoney, _statType = StatType.CoinMultiplier };
        ArtifactStore.Artifacts.Add(doubler);
        GameProfile.SharedInstance!.Player.artifactsPurchased.Add(77);
        UIIAPViewController.ProductIdentifiers = ["Zakidavos2_2000Coins"];
        _store.populateProducts();
        // Added after the listed product, so the doubler becomes cell 1. appear() must keep a
        // table that is already filled, or this entry would be lost.
        _store.iapTable!.Add(UIIAPViewController.IAP_COINDOUBLER, new IAP_DATA { price = "1", title = "Doubler", priceDiscount = "-1", iconname = "coin_doubler", BefPrice = "" });
        _store.appear();
        // The artifact list is static and outlives the test. The cells are already filled here,
        // and removing the entry before the assertions means a failed one cannot leave it behind.
        ArtifactStore.Artifacts.Remove(doubler);
        Assert.False(Part(0, "Description").ActiveSelf);
        Assert.Equal(nameof(UIIAPViewController.OnBuyIAP), Part(0, "CellContents").GetComponent<ButtonMessage>()!.FunctionName);
        Assert.True(Part(1, "Description").ActiveSelf);
        Assert.Equal("Purchased!", Part(1, "Description").GetComponent<Label>()!.Text);
        // The owned cell gives up its buy button and no longer names OnBuyIAP as its handler,
        // while the coin cell keeps its own.
        Assert.False(Part(1, "BuyButton").ActiveSelf);
        Assert.Equal("", Part(1, "CellContents").GetComponent<ButtonMessage>()!.FunctionName);
    }
}
