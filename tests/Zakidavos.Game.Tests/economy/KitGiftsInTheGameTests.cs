using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>
/// The kit's gift activities, the activities screen's gift panels and the gift packs' props, reached in the main
/// scene the way a player reaches them: the title's package button and icons, the activities screen's buttons.
/// </summary>
public class KitGiftsInTheGameTests : RunTestBase, IClassFixture<StandInServersFixture>
{
    /// <summary>
    /// The type names tie things together: they appear in the activity list, in the requests to the
    /// kit, and in front of the @$@ separator of its replies.
    /// </summary>
    private const string Bag = "tencent_awards_bag", Draw = "yyb_lucky_draw_awards";

    /// <summary>
    /// Prize 3 of the bag holds 500 coins and two of prop 6, and prize 1 of the draw holds 5
    /// diamonds; the tests rely on these numbers. The ids 173, 201 and 202 must come back in the
    /// kit requests, and 300 in MatchManager. The event_ext value is JSON within a JSON string,
    /// hence its escaped quotes.
    /// </summary>
    private const string ActivityList = """
        {"result":{"data":[
        {"type":"tencent_awards_bag","id":"173","prize_list":[{"pz_identity":3,"game_prop_list":[{"pp_identity":"coins","pp_num":500},{"pp_identity":"Zakidavos2_Prop_6","pp_num":2}]}]},
        {"type":"yyb_lucky_draw_awards","id":"174","prize_list":[{"pz_identity":1,"game_prop_list":[{"pp_identity":"diamonds","pp_num":5}]}]},
        {"type":"common","custom_event_id":"baozhu_draw","id":"300"},
        {"type":"common","custom_event_id":"baibao_box_draw","id":"201","event_ext":"{\"gain_prob\":30}"},
        {"type":"common","custom_event_id":"discount_buying","id":"202"}]}}
        """;

    private readonly StandInServersFixture _fixture;
    private readonly RecordingStandIn _kit = new();

    public KitGiftsInTheGameTests(StandInServersFixture fixture) => _fixture = fixture;

    /// <summary>
    /// The recorder is installed after the scene has been loaded, so calls made during loading are
    /// not in its list and the last request belongs to the test's own steps.
    /// </summary>
    private World Game()
    {
        var world = MainSceneAtTitle();
        Quilix.StandIn = _kit;
        return world;
    }

    private static UIManager Ui => UIManager.SharedInstance!;
    private static PlayerStats Player => GameProfile.SharedInstance!.Player;

    /// <summary>
    /// Sends the message set on the button instead of calling the handler, so the wiring between
    /// the two is tested as well. An object without a ButtonMessage makes the test throw here.
    /// </summary>
    private static void Tap(SceneObject o) => o.GetComponent<ButtonMessage>()!.Send();

    private static void Tap(SceneObject root, string path) => Tap(root.Transform.Find(path)!.Object);

    /// <summary>
    /// Needs at least one recorded request, as indexing from the end throws on an empty list.
    /// Dictionaries are written as JSON, other arguments as plain text, and commas join them, so
    /// opening the bag reads as "173,tencent_awards_bag".
    /// </summary>
    private (string Operation, string Arguments) LastRequest =>
        (_kit.Requests[^1].Operation, string.Join(",", _kit.Requests[^1].Arguments.Select(a => a is IDictionary<string, object?> d ? JsonCodec.Write(d) : a?.ToString())));

    private static int PropStock(int id) => UIGamePropViewController.SharedInstance!.GetPropByID(id)!.nCount;

    [Fact]
    public void The_title_offers_the_kit_packages_and_grants_a_won_prize_once_the_kit_confirms()
    {
        var world = Game();
        var title = Ui.idolMenuVC!;
        var (day, take) = (title.TxPackageDialog!, title.TxPackageDialog2!);
        Assert.Equal((Bag, Draw), (day._GiftType, take._GiftType));
        // Both dialogs are switched on before the activity list is delivered. With two packages
        // running, the title button leads to a chooser and not straight to one of them.
        day.SetShowTxPackageGift("1");
        take.SetShowTxPackageGift("1");
        Ui.OnGetActivityListInfo(ActivityList);
        world.StepFrame();
        Assert.True(title.TXGiftPackageButton!.ActiveInHierarchy);

        // both run: the button opens the chooser, whose first entry opens the kit's daily bag
        Tap(title.TXGiftPackageButton);
        world.StepFrame();
        var chooser = title.TxGiftDlg!;
        Assert.True(chooser.Object.ActiveInHierarchy);
        Tap(chooser.Object, "DayGift");
        world.StepFrame();
        Assert.False(chooser.Object.ActiveSelf);
        Assert.Equal(("ShowActivityView", "173," + Bag), LastRequest);

        // Taken before the kit replies, so that coins or props granted ahead of the confirmation
        // would show up.
        var coins = Player.coinCount;
        var balls = PropStock(6);
        // The reply is the type, the separator and then JSON that names the prize only by
        // identity. Identity 3 is matched with the activity list received earlier, which is where
        // the 500 coins and two of prop 6 come from.
        QuilixSDKController.SharedInstance!.OnShowActivityViewSucess(Bag + "@$@{\"prizes\":[{\"pz_identity\":3,\"pz_num\":1}]}");
        world.StepFrame();
        Assert.True(day.Object.ActiveInHierarchy && day.GiftParent!.ActiveSelf && !day.NoGiftParent!.ActiveSelf);
        Assert.False(take.Object.ActiveSelf);
        Assert.Equal(("x500", "x2"), (day.CoinLable!.Text, day.GemLable!.Text));
        // Each of the two props fills two neighbouring sprites, so each picture name is expected
        // twice.
        Assert.Equal(new[] { "powerup_coin_bonus", "powerup_coin_bonus", "pokeball", "pokeball" }, day.PrizeSprite.Select(s => s!.SpriteName));

        Tap(day.Object, "Gift/Claim");
        world.StepFrame();
        // Claiming only reports the prize to the kit. The balance must not move until
        // reportuserGameDataSuccess is called, so a claim the kit has not confirmed gives nothing.
        Assert.Equal(("reportuserGameData", Bag + ",3"), LastRequest);
        Assert.Equal(coins, Player.coinCount);
        QuilixSDKController.SharedInstance.reportuserGameDataSuccess("");
        world.StepFrame();
        Assert.Equal((coins + 500, balls + 2), (Player.coinCount, PropStock(6)));
        Assert.False(day.Object.ActiveSelf);

        // a prize the record did not describe shows the no-prize page, whose button closes it
        QuilixSDKController.SharedInstance.OnShowActivityViewSucess(Draw + "@$@{\"prizes\":[{\"pz_identity\":9,\"pz_num\":1}]}");
        world.StepFrame();
        Assert.True(take.Object.ActiveInHierarchy && take.NoGiftParent!.ActiveSelf && !take.GiftParent!.ActiveSelf);
        Tap(take.Object, "NoGift/OK");
        world.StepFrame();
        Assert.False(take.Object.ActiveSelf);
    }

    [Fact]
    public void The_title_icons_open_the_firecracker_dialog_and_the_kit_treasure_box_and_deals()
    {
        var world = Game();
        var icons = ActivityIcoManager.ActivityIcoManagerInstance!;
        Ui.OnGetActivityListInfo(ActivityList);
        world.StepFrame();
        // The id comes from the entry whose custom_event_id is baozhu_draw; its type is just
        // "common", so the type alone could not tell it from the treasure box or the deals.
        Assert.Equal("300", MatchManager.SharedInstance!.ActivityID);
        Assert.True(icons.FireCrackers!.ActiveInHierarchy && icons.BaiBaoBox!.ActiveInHierarchy && icons.DisCount!.ActiveInHierarchy);

        Tap(icons.FireCrackers);
        world.StepFrame();
        var dialog = Ui.matchGiftDialog!;
        Assert.True(dialog.Object.ActiveInHierarchy);
        Assert.Equal("UI", dialog.Transform.Parent!.Object.Name);
        // A second tap while the dialog is open must not create another one. The search below
        // includes inactive objects, so a hidden duplicate would be counted too.
        Tap(icons.FireCrackers);
        world.StepFrame();
        Assert.Single(world.FindObjectsOfType<UIMatchGiftDialog>(true));
        // closing removes it, so the icon opens a fresh one next time
        Tap(dialog.Object, "Content/OK");
        world.StepFrame();
        Assert.Null(Ui.matchGiftDialog);
        Tap(icons.FireCrackers);
        world.StepFrame();
        Assert.True(Ui.matchGiftDialog is { } again && again != dialog && again.Object.ActiveInHierarchy);
        Ui.matchGiftDialog!.OnClose();
        world.StepFrame();

        // Different amounts, 12 and 3, show which value lands in which field. The treasure box
        // sends both coupon and gems, while the deals entry sends only the gems through the same
        // kit operation.
        Player.specialCurrencyCount = 12;
        SdkActivity.BaiBaoBoxVoucher = 3;
        Tap(icons.BaiBaoBox);
        Assert.Equal(("ShowBaiBaoBoxView", "201,{\"coupon\":3,\"gems\":12}"), LastRequest);
        Tap(icons.DisCount);
        Assert.Equal(("ShowBaiBaoBoxView", "202,{\"gems\":12}"), LastRequest);
    }

    /// <summary>
    /// Enters through the title's activity icon, so the world must be at the title. The frame is
    /// stepped before the screen is checked and handed back.
    /// </summary>
    private static UIActivityViewController OpenActivities(World world)
    {
        Tap(ActivityIcoManager.ActivityIcoManagerInstance!.ActivityIcon!);
        world.StepFrame();
        var screen = Ui.mActivityVC!;
        Assert.True(screen.Object.ActiveInHierarchy);
        return screen;
    }

    /// <summary>
    /// Gives null when the row has no such button; the outfit test depends on that to show that the
    /// family gift is left out.
    /// </summary>
    private static SceneObject? RowButton(UIActivityViewController screen, string name) => screen.mGrid!.Transform.Find(name)?.Object;

    [Fact]
    public void The_family_gift_from_the_service_opens_from_the_events_screen_and_grants_once()
    {
        var world = Game();
        var servers = _fixture.Use();
        // The field names are spelled as the game reads them and must stay so. Parametr1 is the
        // amount for Coin but the prop id for Prop, whose amount is in Parametr2: here 5000 coins,
        // and four of prop 3.
        servers.GameWeb.OverrideText("game/giftbox",
            """{"code":0,"data":{"list":[{"id":1,"PrizeType":"Coin","Ico_Nmae":"coin","Caption":"Coins","Parametr1":5000,"Parametr2":0},{"id":2,"PrizeType":"Reality","Ico_Nmae":"tv","Caption":"TV","Parametr1":0,"Parametr2":0},{"id":3,"PrizeType":"Prop","Ico_Nmae":"radar","Caption":"Radar","Parametr1":3,"Parametr2":4}],"title":"Spring gift","starttime":"1714521600","endtime":"1717113600"}}""");
        GameProfile.SharedInstance!.sdkUserId = "1001";
        ActivityController.DownLoadData();
        // Waits for two things: the display request must have reached the server, and the screen
        // must hold the three prizes read from the gift reply.
        StandInServersFixture.StepUntil(world, () => servers.GameWeb.RequestsTo("game/readactivitydisplay").Count == 1 && Ui.mActivityVC!.m_familyGifts is { Count: 3 },
            what: "the family gift");
        for (var i = 0; i < 5; i++) world.StepFrame();

        var screen = OpenActivities(world);
        world.StepFrame();
        Assert.True(screen.IsEntryShown(ActivityController.ActiveKind.gift));
        Assert.Equal("Spring gift", screen.giftTitleLabel!.Text);
        Assert.True(RowButton(screen, "FamilyGift") is { ActiveInHierarchy: true });

        Tap(RowButton(screen, "FamilyGift")!);
        world.StepFrame();
        Assert.True(screen.m_FamilyGiftPanel!.ActiveInHierarchy);
        Assert.True(screen.m_ThreeGiftRoot!.ActiveSelf && !screen.m_TwoGiftRoot!.ActiveSelf);
        // The TV is a Reality prize and takes no slot, so the radar moves up to slot 1 and slot 2,
        // left without a prize, shows "unknown".
        Assert.Equal(new[] { "store_coins_medium", "radar", "unknown" }, screen.m_ThreeGiftSprites.Select(s => s!.SpriteName));
        Assert.Same(screen.Atlases[3], screen.m_ThreeGiftSprites[1]!.Atlas);

        var coins = Player.coinCount;
        var radars = PropStock(3);
        var grant = screen.m_BuyFamilyGiftButton!.Object;
        Assert.True(screen.m_BuyFamilyGiftButton.IsEnabled);
        // Tapped twice with a frame in between. The second tap must add nothing, so the totals
        // below rise by 5000 coins and 4 radars only once, and the button ends up disabled.
        Tap(grant);
        world.StepFrame();
        Tap(grant);
        world.StepFrame();
        Assert.Equal((coins + 5000, radars + 4), (Player.coinCount, PropStock(3)));
        Assert.False(screen.m_BuyFamilyGiftButton.IsEnabled);
        // The grant brings up the confirm dialog; it is hidden directly here, before the panel's
        // own Close button is tried.
        Ui.confirmDialog!.Object.SetActive(false);
        Tap(screen.m_FamilyGiftPanel, "Close");
        world.StepFrame();
        Assert.False(screen.m_FamilyGiftPanel.ActiveSelf);
    }

    [Fact]
    public void The_outfit_gift_opens_from_the_events_screen_holds_the_back_key_and_gives_all_three()
    {
        var world = Game();
        var screen = OpenActivities(world);
        // without a family gift its button is left out of the row
        Assert.Null(RowButton(screen, "FamilyGift"));
        // Two empty strings would be equal, so besides the comparison with the string table the
        // caption is checked for having any text.
        var caption = RowButton(screen, "ClothesGift")!.GetComponentInChildren<Label>()!.Text;
        Assert.Equal(StringZh.Txt("UIActivityVC_ClothesButton"), caption);
        Assert.NotEmpty(caption);
        Tap(RowButton(screen, "ClothesGift")!);
        world.StepFrame();
        Assert.True(screen.GiftPanle!.ActiveInHierarchy);
        Assert.All(screen.HaveClothesMark, m => Assert.False(m!.ActiveSelf));
        // Back must be ignored while the outfit panel is open, so the activities screen has to be
        // active still after the next frame.
        screen.OnBackButton();
        world.StepFrame();
        Assert.True(screen.Object.ActiveSelf);

        Tap(screen.SureButton!.Object);
        world.StepFrame();
        var skins = CharacterSkinCardPanelManager.SharedInstance!;
        Assert.All(UIActivityViewController.ClothesGiftSkins, id => Assert.True(skins.IsHasSkin(id)));
        Assert.All(screen.HaveClothesMark, m => Assert.True(m!.ActiveSelf));
        Assert.False(screen.SureButton.IsEnabled);
        // A further frame runs before the colour is read, so the button has had time to take on
        // its disabled look; the flag was checked before it.
        world.StepFrame();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), screen.SureButton.Target!.Color);
        Tap(screen.GiftPanle, "Close");
        world.StepFrame();
        Assert.False(screen.GiftPanle.ActiveSelf);
    }

    [Fact]
    public void A_gift_pack_holding_tools_shows_and_grants_the_props()
    {
        var world = Game();
        // The pack costs 100 coins through priceCoins. Its two items are of type Tools, and the
        // number that ends each product id is the prop granted: Zakidavos2_Prop_6 adds to prop 6
        // and Zakidavos2_Prop_1 to prop 1.
        const string reply = """
            {"code":0,"data":{"giftinfo":{"a":{"giftboxId":4,"priority":1,"refresh":1,"repeattype":"Y","productid":"Zakidavos2_DiamondGift","giftboxCaption":"Props","descr":"d",
            "stuff_list":[{"itemid":1,"productid":"Zakidavos2_Prop_6","itemname":"Catch ball","type":"Tools","count":3},{"itemid":2,"productid":"Zakidavos2_Prop_1","itemname":"Mooncake","type":"Tools","count":2}],
            "filter":"","statu":0,"priceCoins":100,"starttime":"1","endtime":"2"}}}}
            """;
        var gifts = GiftManager.GetInstance();
        gifts.SetGiftInfo(reply);
        // Has to come after SetGiftInfo, as the check concerns the packs just read; the flag
        // asserted next tells whether one of them can be offered.
        gifts.CheckValidGift();
        Assert.True(gifts.m_haveValidGift);
        var (balls, cakes) = (PropStock(6), PropStock(1));
        // Covers the price of 100 and leaves the 50 coins expected at the end, so a pack given
        // away without payment would be noticed.
        Player.coinCount = 150;
        Ui.idolMenuVC!.OnMainMenuClicked();
        world.StepFrame();
        Ui.journalVC!.OnGift();
        world.StepFrame();
        var cell = Ui.m_giftMain!.m_uiGiftList.Single();
        var items = cell.m_propTable!.Transform;
        // The cells must follow the order of stuff_list, with the picture chosen by prop: pokeball
        // for 6 and mooncake for 1.
        Assert.Equal(new[] { "pokeball", "mooncake" }, Enumerable.Range(0, items.ChildCount).Select(i => items.GetChild(i).Object.GetComponent<UIPropCellForGift>()!.m_iconSprite!.SpriteName));
        Tap(cell.m_getButton!);
        world.StepFrame();
        // One tap pays and delivers together: three of prop 6, two of prop 1, and 150 less 100
        // coins.
        Assert.Equal((balls + 3, cakes + 2, 50), (PropStock(6), PropStock(1), Player.coinCount));
    }
}
