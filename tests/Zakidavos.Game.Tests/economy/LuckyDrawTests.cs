using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>
/// xUnit builds a new instance for each test case but shares the fixture across the class, so the
/// constructor has to bring the world, the preferences and the prize table back to a known start.
/// </summary>
public class LuckyDrawTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    private readonly GameProfile _profile;
    private readonly LuckyDrawManager _manager;
    private readonly UILuckyDrawViewController _screen;

    public LuckyDrawTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _profile = _f.Start();
        _profile.sdkUserId = "1001";
        // Preferences are reached through a static class, so a check time or free flag left by an
        // earlier case would decide whether this one asks the service or draws free.
        foreach (var key in new[] { UILuckyDrawViewController.LastCheckCoinKey, UILuckyDrawViewController.LastCheckGemKey,
                     UILuckyDrawViewController.CoinFreeKey, UILuckyDrawViewController.GemFreeKey })
            Preferences.DeleteKey(key);
        var ui = new SceneObject("UI").AddComponent<UIManager>();
        ui.mActivityVC = new SceneObject("Activities").AddComponent<UIActivityViewController>();
        _screen = new SceneObject("Lucky").AddComponent<UILuckyDrawViewController>();
        _screen.coinLabel = new SceneObject("CoinLabel", _screen.Transform).AddComponent<Label>();
        // The tests count on these two prices: 500 coins for the coin box and 10 gems for the big
        // gem box.
        _screen.CoinPrice = 500;
        _screen.MoreGemPrice = 10;
        ui.mActivityVC.LuckVC = _screen;
        ui.getGiftDialog = new SceneObject("Reward").AddComponent<UIGetGiftDialog>();
        ui.getGiftDialog.Object.SetActive(false);
        _manager = new SceneObject("LuckyDraw").AddComponent<LuckyDrawManager>();
        // Starting from an empty table lets the tests address prizes by index, counted from the
        // first one they add.
        _manager.Items.Clear();
        // the screen's own start finds a fresh answer and asks nothing; the tests ask for themselves
        Preferences.SetString(UILuckyDrawViewController.LastCheckCoinKey, Timetools.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        _f.World.StepFrame();
        // The stamp has done its work once the frame above has run. It must go, because the free
        // check test takes the presence of this key as proof that its own reply was accepted.
        Preferences.DeleteKey(UILuckyDrawViewController.LastCheckCoinKey);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A routine advances as the world steps, so waiting means stepping frames until it reports
    /// that it is done.
    /// </summary>
    private void Wait(Routine routine) => StandInServersFixture.StepUntil(_f.World, () => routine.IsDone, what: "the lucky draw request");

    /// <summary>
    /// Weights left out are zero, which keeps a prize out of the boxes a test does not name. A
    /// prize for the big gem box alone is written with coins 0 and more above 0.
    /// </summary>
    private static LuckyDrawItem Prize(LuckyDrawItemType type, int parameter, float coins, float coinsFree = 0, float gems = 0, float more = 0, int p2 = 0) =>
        new() { Type = type, Parameter = parameter, Parameter2 = p2, WeightForCoins = coins, WeightForCoinsFree = coinsFree, WeightForGems = gems, WeightForMoreGems = more };

    [Fact]
    public void The_service_prizes_are_read_and_a_second_reply_replaces_them()
    {
        // This local prize has to survive both reads below, and it holds index 0, so the service's
        // prizes begin at index 1.
        _manager.Items.Add(Prize(LuckyDrawItemType.Coins, 100, 1));
        // The reply's words differ from the game's: Diamonds becomes Gems, Tools becomes Prop, and
        // WeightForBigGems fills WeightForMoreGems.
        _servers.GameWeb.Seed("game/gettreasuredraw", """{"code":0,"data":{"list":[{"type":"Diamonds","itemname":"20 gems","numbers":0,"count":20,"awardinfo":{"WeightForBigGems":{"probability":5}}},{"type":"Tools","itemname":"props","numbers":0,"count":2,"awardinfo":{"WeightForCoins":{"probability":3}}}]}}""");
        Wait(LuckyDrawManager.GetLuckyDrawPrize()!);
        Wait(LuckyDrawManager.GetLuckyDrawPrize()!);
        // One local prize plus two from the service makes 3. If the second reply were added to the
        // first instead of replacing it, there would be 5.
        Assert.Equal(3, _manager.Items.Count);
        var gems = _manager.Items[1];
        Assert.Equal((LuckyDrawItemType.Gems, 20, true), (gems.Type, gems.Parameter, gems.IsFrowServer));
        Assert.Equal((0f, 0f, 5f), (gems.WeightForCoins, gems.WeightForGems, gems.WeightForMoreGems));
        var props = _manager.Items[2];
        // For a prop, numbers is the Parameter and count goes to Parameter2, whereas the gems
        // above carry their count in Parameter.
        Assert.Equal((LuckyDrawItemType.Prop, 0, 2), (props.Type, props.Parameter, props.Parameter2));
    }

    [Theory]
    [InlineData("{\"type\":\"Coins\",\"itemname\":\"c\",\"numbers\":0,\"count\":-200,\"awardinfo\":{}}")]
    [InlineData("{\"type\":\"Diamonds\",\"itemname\":\"g\",\"numbers\":0,\"count\":2147483647,\"awardinfo\":{}}")]
    [InlineData("{\"type\":\"Tools\",\"itemname\":\"p\",\"numbers\":0,\"count\":0,\"awardinfo\":{}}")]
    [InlineData("{\"type\":\"Coins\",\"itemname\":\"c\",\"numbers\":0,\"count\":200,\"awardinfo\":{\"WeightForCoins\":{\"probability\":-50}}}")]
    [InlineData("{\"type\":\"Coins\",\"itemname\":\"c\",\"numbers\":0,\"count\":\"lots\",\"awardinfo\":{}}")]
    public void A_prize_out_of_range_leaves_the_prizes_as_they_were(string prize)
    {
        _manager.Items.Add(Prize(LuckyDrawItemType.Coins, 100, 1));
        // The first read brings in whatever the service offers by default, so the baseline holds
        // service prizes as well as the local one.
        Wait(LuckyDrawManager.GetLuckyDrawPrize()!);
        // ToList takes the snapshot now; a lazy query would be evaluated after the second read and
        // compare the table with itself.
        var before = _manager.Items.Select(i => (i.Type, i.Parameter, i.Parameter2)).ToList();
        // A valid prize of 300 coins stands ahead of the bad one. Were prizes stored while the
        // list is being read, the 300 would remain, so the comparison shows that one bad entry
        // rejects the whole reply.
        _servers.GameWeb.Seed("game/gettreasuredraw", "{\"code\":0,\"data\":{\"list\":[{\"type\":\"Coins\",\"itemname\":\"ok\",\"numbers\":0,\"count\":300,\"awardinfo\":{}}," + prize + "]}}");
        Wait(LuckyDrawManager.GetLuckyDrawPrize()!);
        Assert.Equal(before, _manager.Items.Select(i => (i.Type, i.Parameter, i.Parameter2)));
    }

    [Theory]
    [InlineData("""{"code":0}""", true, true)]
    [InlineData("""{"code":"0"}""", true, false)]
    [InlineData("""{"code":1}""", false, false)]
    [InlineData("""no code here""", true, false)]
    public void The_free_check_reads_only_an_integer_code(string reply, bool answered, bool free)
    {
        _servers.GameWeb.OverrideText("game/drawnum", reply);
        Wait(_manager.UpdateFreeBoxAvailability(false));
        // The stamp separates a reply that counts as an answer from one that does not. A quoted
        // "0" and plain text are stamped yet give no free draw, while code 1 leaves no stamp.
        Assert.Equal(answered, Preferences.HasKey(UILuckyDrawViewController.LastCheckCoinKey));
        Assert.Equal(free, _screen._canUseCoinBoxFree);
        if (!free) return;
        Assert.Equal(StringZh.Txt("UIInGameViewController_27"), _screen.coinLabel!.Text);
        // the text is shared with the run's head start offer: it names neither
        Assert.DoesNotContain("head start", _screen.coinLabel.Text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_gem_box_never_asks_while_its_free_draw_is_off()
    {
        Wait(_manager.UpdateFreeBoxAvailability(true));
        Assert.DoesNotContain(_servers.GameWeb.RequestsTo("game/drawnum"), r => r.Field("type") == "2");
        // The default of -1 tells a stored 0 from a missing key, so this also proves that the gem
        // flag was written.
        Assert.Equal(0, Preferences.GetInt(UILuckyDrawViewController.GemFreeKey, -1));
    }

    /// <summary>
    /// The weights 3, 0 and 7 add up to 10. A roll of 0.3 lands on 3, still inside the first prize,
    /// while 0.31 gives 3.1, passes the weightless second and takes the third; 1 reaches the end
    /// and must still find a prize.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(0.31f, 2)]
    [InlineData(1f, 2)]
    public void The_draw_walks_the_weights_in_table_order_skipping_zero(float r, int expected)
    {
        _manager.Items.AddRange([Prize(LuckyDrawItemType.Coins, 1, 3), Prize(LuckyDrawItemType.Coins, 2, 0), Prize(LuckyDrawItemType.Coins, 3, 7)]);
        _screen.BoxType = LuckyDrawBoxType.Coin;
        Assert.Same(_manager.Items[expected], _screen.DrawRandomItem(false, false, r));
    }

    [Fact]
    public void A_box_whose_prizes_all_weigh_nothing_cannot_draw()
    {
        // The one prize weighs 0 in the gem box and 4 in the big gem box, so the same table yields
        // null for the first and a prize for the second.
        _manager.Items.Add(Prize(LuckyDrawItemType.Coins, 1, 0, more: 4));
        _screen.BoxType = LuckyDrawBoxType.Gem;
        Assert.Null(_screen.DrawRandomItem(true, false, 0.5f));
        _screen.BoxType = LuckyDrawBoxType.MoreGem;
        Assert.NotNull(_screen.DrawRandomItem(true, false, 0.5f));
    }

    /// <summary>
    /// Counts 60 frames to the second and adds two as a margin, so 2.4 seconds become 144 + 2 = 146
    /// frames.
    /// </summary>
    private void StepSeconds(float s) => StandInServersFixture.Step(_f.World, (int)(s * 60) + 2);

    [Fact]
    public void The_big_gem_box_takes_its_price_and_grants_the_prize_it_draws()
    {
        _manager.Items.Add(Prize(LuckyDrawItemType.Coins, 777, 0, more: 1));
        _profile.Player.specialCurrencyCount = 15;
        var coins = _profile.Player.coinCount;
        _screen.OnMoreGemButtonClicked();
        Assert.True(_screen._inProgress);
        // The price is taken at the click, before the prize is known: 15 - 10 = 5.
        Assert.Equal(5, _profile.Player.specialCurrencyCount);
        StepSeconds(2.4f);
        Assert.False(_screen._inProgress);
        Assert.Equal(coins + 777, _profile.Player.coinCount);
        Assert.True(UIManager.SharedInstance!.getGiftDialog!.Object.ActiveSelf);
    }

    [Fact]
    public void A_free_coin_draw_pays_nothing_uses_the_free_weights_and_ends_the_free_box()
    {
        // The two weight columns favour different prizes: paid weights would give 5 coins and free
        // weights give 50, so the final balance shows which column was used and that the 500 was
        // not charged.
        _manager.Items.AddRange([Prize(LuckyDrawItemType.Coins, 5, 1, coinsFree: 0), Prize(LuckyDrawItemType.Coins, 50, 0, coinsFree: 1)]);
        _screen.SetResult(false, true);
        var coins = _profile.Player.coinCount;
        _screen.OnCoinButtonClicked();
        // This second click comes before any frame has run, so the first request is still open; it
        // must not send another.
        _screen.OnCoinButtonClicked();
        // The draw begins some frames after the click, once the free use has been dealt with, so
        // its duration is counted from here.
        StandInServersFixture.StepUntil(_f.World, () => _screen._inProgress, what: "the free draw to begin");
        StepSeconds(2.4f);
        Assert.Single(_servers.GameWeb.RequestsTo("game/drawuse"));
        Assert.Equal(coins + 50, _profile.Player.coinCount);
        Assert.Equal(0, Preferences.GetInt(UILuckyDrawViewController.CoinFreeKey));
    }

    [Fact]
    public void Too_few_coins_pay_nothing_and_offer_the_coin_pack_that_covers_the_box()
    {
        var ui = UIManager.SharedInstance!;
        ui.confirmDialog = new SceneObject("Confirm").AddComponent<UIConfirmDialog>();
        ui.confirmDialog.DescriptionText = new SceneObject("Text", ui.confirmDialog.Transform).AddComponent<Label>();
        ui.confirmDialog.Object.SetActive(false);
        _manager.Items.Add(Prize(LuckyDrawItemType.Coins, 5, 1));
        _profile.Player.coinCount = 100;
        _screen.OnCoinButtonClicked();
        Assert.Equal(100, _profile.Player.coinCount);
        Assert.False(_screen._inProgress);
        Assert.True(ui.confirmDialog.IsShown);
        // The pack is chosen for the full price of 500, not for the 400 coins that are missing.
        Assert.Equal(UIIAPViewController.GetBuyInfo(UIIAPViewController.getProductFromValue(500, true)), ui.confirmDialog.DescriptionText.Text);
    }

    // A failed "drawuse" ends the free box first; the draw that follows is free but checks the coins as a paid one.
    [Theory]
    [InlineData(100, false)]
    [InlineData(600, true)]
    public void After_a_failed_free_use_the_draw_needs_the_coins_the_box_costs(int coins, bool drawn)
    {
        var ui = UIManager.SharedInstance!;
        ui.confirmDialog = new SceneObject("Confirm").AddComponent<UIConfirmDialog>();
        ui.confirmDialog.DescriptionText = new SceneObject("Text", ui.confirmDialog.Transform).AddComponent<Label>();
        ui.confirmDialog.Object.SetActive(false);
        // Both coin weights are 1, so this prize comes out whichever column the draw reads.
        _manager.Items.Add(Prize(LuckyDrawItemType.Coins, 50, 1, coinsFree: 1));
        _servers.GameWeb.Fail("game/drawuse", Zakidavos.Servers.Hosting.Fault.ServerError);
        _screen.SetResult(false, true);
        _profile.Player.coinCount = coins;
        _screen.OnCoinButtonClicked();
        // Waiting for _inProgress would not do here, since with 100 coins no draw begins; the
        // recorded request is common to both cases.
        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo("game/drawuse").Count == 1, what: "the free use");
        StepSeconds(3f);
        Assert.Equal(0, Preferences.GetInt(UILuckyDrawViewController.CoinFreeKey));
        // With 600 coins the balance ends at 650, so the price was checked but not taken. With 100
        // it stays at 100 and the dialog opens.
        Assert.Equal(drawn ? coins + 50 : coins, _profile.Player.coinCount);
        Assert.Equal(!drawn, ui.confirmDialog.IsShown);
        Assert.False(_screen._inProgress);
    }

    [Fact]
    public void A_paid_draw_that_finds_nothing_returns_the_price_and_goes_idle()
    {
        // A weight of 0 makes the draw come back empty after the price has been paid: 600 falls to
        // 100 and then returns to 600.
        _manager.Items.Add(Prize(LuckyDrawItemType.Coins, 5, 0));
        _profile.Player.coinCount = 600;
        // Flows reported before the click are counted first, so the test measures the two that
        // this draw adds.
        var flows = _f.Kit.Records.Count(r => r.Operation == "OnPexoMoneyFlow");
        _screen.OnCoinButtonClicked();
        Assert.Equal(100, _profile.Player.coinCount);
        StepSeconds(2.4f);
        Assert.Equal(600, _profile.Player.coinCount);
        Assert.False(_screen._inProgress);
        // the price and its return are both reported as money flows
        Assert.Equal(flows + 2, _f.Kit.Records.Count(r => r.Operation == "OnPexoMoneyFlow"));
    }

    [Fact]
    public void An_owned_character_below_the_top_level_gains_a_level()
    {
        var id = CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID;
        // Awarding a character the player already owns raises its level, so ownership is set up
        // before the level is read.
        _profile.Player.CompleteCharacterPurchase(id);
        var upgrade = CharacterUpgradeManager.SharedInstance!.GetCharacterUpgrade(id);
        var level = upgrade.myLevel;
        _screen.Award(Prize(LuckyDrawItemType.Character, id, 1));
        Assert.Equal(level + 1, upgrade.myLevel);
    }
}
