/*
 * Follows gift packs from the server's JSON to what the player receives. GiftManager parses a
 * reply into its pack list, keeps the packs the screen's catalogue offers, tracks which are new or
 * still valid, and grants them; UIGiftMain shows one cell per pack and decides how a pack is paid
 * for. The constructor therefore builds the profile, the catalogue and the cell templates, and
 * registers the screen with the UI before any reply is read. Each test then loads its own packs
 * with SetGiftInfo, and those that use cells call appear afterwards.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Tests.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The gift list, its validity and new-content flag, pack grants, and the gift pack screen's taking of packs.</summary>
public class GiftPackTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly ScreenFixture _f = new();
    private readonly TempDataFolder _data = new();
    private readonly GameProfile _profile;
    private readonly UIGiftMain _screen;
    /// <summary>
    /// Fetched from GetInstance, not built here, so a test must load its own packs before it relies
    /// on the list.
    /// </summary>
    private readonly GiftManager _gifts = GiftManager.GetInstance();

    public GiftPackTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        Zakidavos.Game.Scenes.CharacterScene.Build(_f.World);
        _profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        GameProfile.SharedInstance = _profile;
        _profile.sdkUserId = "1001";
        _screen = _f.Screen<UIGiftMain>("Gifts");
        // These four products are on sale. The inactive one added after them lets a test show that
        // being in the catalogue is not enough.
        foreach (var p in new[] { "Zakidavos2_FreshMan", "Zakidavos2_CheapGift", "Zakidavos2_DiamondGift", "Zakidavos2_NormalGift" })
            _screen.m_giftList.Add(new PropID { isActive = true, showInMenu = true, productID = p });
        _screen.m_giftList.Add(new PropID { isActive = false, showInMenu = true, productID = "Zakidavos2_ExpensiveGift" });
        _screen.m_coinAndGemList.Add(new PropID { isActive = true, productID = "Zakidavos2_2000Coins", spriteName = "coin" });
        // Ties the product name to character id 4, which is what the profile records when a pack
        // grants this character.
        _screen.m_characterList.Add(new PropID { isActive = true, id = 4, productID = "Zakidavos2_kestrel" });
        _screen.m_atlases[3] = new SceneObject("Currency").AddComponent<Atlas>();
        BuildTemplates();
        _f.Ui.m_giftMain = _screen;
        // The seen record is kept in stored preferences, so one left by an earlier test would hide
        // new content in the next.
        Preferences.DeleteKey(GiftManager.SeenKey);
        _f.World.StepFrame();
    }

    public void Dispose()
    {
        _data.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// Builds the smallest hierarchy the screen can copy from: a clipped panel holding the table,
    /// and one template each for a pack cell and an item cell.
    /// </summary>
    private void BuildTemplates()
    {
        var panel = new SceneObject("List", _screen.Transform);
        panel.AddComponent<Panel>().ClipRange = new Vector4(0, 0, 520, 700);
        _screen.m_dragPanel = panel.AddComponent<DraggablePanel>();
        // Only the vertical axis is non-zero, so the list drags up and down.
        _screen.m_dragPanel.Scale = new Vector3(0, 1, 0);
        _screen.m_table = new SceneObject("Table", panel.Transform).AddComponent<Table>();
        var templates = new SceneObject("Templates", _screen.Transform);
        // The inactive parent keeps the templates themselves out of sight, while their copies show
        // once they are placed in the table.
        templates.SetActive(false);
        var cellObject = new SceneObject("GiftCell", templates.Transform);
        var cell = cellObject.AddComponent<UIGiftCell>();
        cellObject.AddComponent<ButtonMessage>();
        var content = new SceneObject("Content", cellObject.Transform);
        // A height of zero is the folded state; unfolding a cell brings its content to full
        // height.
        content.Transform.LocalScale = new Vector3(1, 0, 1);
        cell.m_contentRoot = content.Transform;
        cell.m_introLabel = new SceneObject("Intro", content.Transform).AddComponent<Label>();
        cell.m_propTable = new SceneObject("Items", content.Transform).AddComponent<Grid>();
        cell.m_getButton = new SceneObject("Get", content.Transform);
        cell.m_getButton.AddComponent<ButtonMessage>();
        new SceneObject("Label", cell.m_getButton.Transform).AddComponent<Label>();
        _screen.m_giftCellTemplate = cellObject;
        var prop = new SceneObject("PropCell", templates.Transform);
        prop.AddComponent<UIPropCellForGift>().m_introLabel = new SceneObject("Intro", prop.Transform).AddComponent<Label>();
        _screen.m_propCellTemplate = prop;
    }

    /// <summary>
    /// Writes one pack as a member of the giftinfo object. The price argument is raw JSON placed
    /// before "starttime", so it must end with its own comma; left empty, the pack has no price and
    /// counts as sold for money. By default a pack is valid, can be taken once and holds 500 coins.
    /// The granted amount comes from "count", not from the number in the product name.
    /// </summary>
    private static string Pack(string product, int id, int priority = 1, int version = 1, string repeat = "N", string price = "",
        string statu = "0", string items = "{\"itemid\":1,\"productid\":\"Zakidavos2_2000Coins\",\"itemname\":\"Coins\",\"type\":\"Coins\",\"count\":500}") =>
        $"\"p{id}\":{{\"giftboxId\":{id},\"priority\":{priority},\"refresh\":{version},\"repeattype\":\"{repeat}\",\"productid\":\"{product}\"," +
        $"\"giftboxCaption\":\"Pack {id}\",\"descr\":\"d\",\"stuff_list\":[{items}],\"filter\":\"\",\"statu\":{statu},{price}\"starttime\":\"1\",\"endtime\":\"2\"}}";

    /// <summary>
    /// Has no "code" member, which the manager accepts as success.
    /// </summary>
    private static string Reply(params string[] packs) => "{\"data\":{\"giftinfo\":{" + string.Join(",", packs) + "}}}";

    /// <summary>
    /// Returns the manager's own object, so a change made through it, such as a new version, is
    /// seen by the next check.
    /// </summary>
    private GiftNode Node(string product) => _gifts.m_giftList![_gifts.GetGiftNodeIndexByProductID(product)];

    [Fact]
    public void A_reply_without_code_is_read_with_prices_states_and_only_active_catalogue_packs()
    {
        _gifts.SetGiftInfo(Reply(
            Pack("Zakidavos2_DiamondGift", 1, price: "\"priceCoins\":0,\"priceDiamond\":\"50\","),
            Pack("Zakidavos2_CheapGift", 2, repeat: "y", statu: "5"),
            Pack("Zakidavos2_ExpensiveGift", 3),
            Pack("Zakidavos2_Unknown", 4)));
        Assert.Equal(new[] { "Zakidavos2_DiamondGift", "Zakidavos2_CheapGift" }, _gifts.m_giftList!.Select(g => g.productID));
        // A coin price of 0 is passed over and the diamond price is used, although it arrives as
        // the string "50".
        Assert.Equal((GiftPriceType.Diamond, 50, GiftState.Valid), (Node("Zakidavos2_DiamondGift").priceType, Node("Zakidavos2_DiamondGift").price, Node("Zakidavos2_DiamondGift").state));
        var cheap = Node("Zakidavos2_CheapGift");
        // With no price the pack is sold for money at 0. A statu of 5 makes it invalid, and the
        // lower-case "y" is not read as repeating.
        Assert.Equal((GiftPriceType.RMB, 0, GiftState.InValid, false), (cheap.priceType, cheap.price, cheap.state, cheap.repeatFlag));
        Assert.Equal(("Coins", 500), (cheap.propList.Single().propType, cheap.propList[0].num));

        // a bad pack refuses the reply: the packs known before stay
        Assert.Throws<Zakidavos.Engine.Json.JsonParseException>(() => _gifts.SetGiftInfo(Reply(Pack("Zakidavos2_FreshMan", 5), "\"bad\":{\"giftboxId\":\"x\"}")));
        Assert.Equal(new[] { "Zakidavos2_DiamondGift", "Zakidavos2_CheapGift" }, _gifts.m_giftList!.Select(g => g.productID));
        // A reply with a non-zero code is ignored, so its empty pack list does not wipe the two
        // packs already held.
        _gifts.SetGiftInfo("{\"code\":1,\"data\":{\"giftinfo\":{}}}");
        Assert.Equal(2, _gifts.m_giftList!.Count);
    }

    /// <summary>
    /// Covers a negative price, a price at the top of the int range, a negative count, a count too
    /// large for an int and a fractional count. Each one refuses the whole reply, so the pack
    /// loaded first must still be the only one.
    /// </summary>
    [Theory]
    [InlineData("\"priceCoins\":-500,", "{\"itemid\":1,\"productid\":\"p\",\"itemname\":\"Coins\",\"type\":\"Coins\",\"count\":500}")]
    [InlineData("\"priceDiamond\":2147483647,", "{\"itemid\":1,\"productid\":\"p\",\"itemname\":\"Coins\",\"type\":\"Coins\",\"count\":500}")]
    [InlineData("", "{\"itemid\":1,\"productid\":\"p\",\"itemname\":\"Coins\",\"type\":\"Coins\",\"count\":-500}")]
    [InlineData("", "{\"itemid\":1,\"productid\":\"p\",\"itemname\":\"Gems\",\"type\":\"Diamonds\",\"count\":99999999999}")]
    [InlineData("", "{\"itemid\":1,\"productid\":\"p\",\"itemname\":\"Coins\",\"type\":\"Coins\",\"count\":2.5}")]
    public void A_pack_with_a_price_or_count_out_of_range_refuses_the_reply(string price, string items)
    {
        _gifts.SetGiftInfo(Reply(Pack("Zakidavos2_CheapGift", 2)));
        Assert.Throws<Zakidavos.Engine.Json.JsonParseException>(() => _gifts.SetGiftInfo(Reply(Pack("Zakidavos2_DiamondGift", 1, price: price, items: items))));
        Assert.Equal("Zakidavos2_CheapGift", _gifts.m_giftList!.Single().productID);
    }

    [Fact]
    public void New_content_is_a_pack_id_or_version_not_among_those_seen()
    {
        _gifts.SetGiftInfo(Reply(Pack("Zakidavos2_FreshMan", 3, version: 1), Pack("Zakidavos2_CheapGift", 7, version: 2)));
        _gifts.CheckNewContent();
        Assert.True(_gifts.m_haveNewContent);
        _gifts.SaveGiftInfo();
        // The record holds id,version pairs joined by "&": pack 3 at version 1, then pack 7 at
        // version 2.
        Assert.Equal("3,1&7,2", Preferences.GetString(GiftManager.SeenKey, ""));
        // Lowered by hand so the next check starts from false and shows that packs already seen do
        // not raise it.
        _gifts.m_haveNewContent = false;
        _gifts.CheckNewContent();
        Assert.False(_gifts.m_haveNewContent);
        // Pack 7 is known, but the pair 7,3 is not in the record, so a higher version alone counts
        // as new.
        Node("Zakidavos2_CheapGift").version = 3;
        _gifts.CheckNewContent();
        Assert.True(_gifts.m_haveNewContent);
    }

    [Fact]
    public void A_damaged_seen_record_counts_as_new_content_so_the_gift_screen_rewrites_it()
    {
        _gifts.SetGiftInfo(Reply(Pack("Zakidavos2_FreshMan", 3, version: 1)));
        // The first pair matches the loaded pack exactly, so only the unreadable second part can
        // make this count as new.
        Preferences.SetString(GiftManager.SeenKey, "3,1&junk");
        using var logs = new LogCapture();
        _gifts.CheckNewContent();
        Assert.True(_gifts.m_haveNewContent);
        Assert.Contains(logs.Lines, l => l.Text.Contains("AskGiftInfoByNet() error : "));
    }

    [Fact]
    public void Packs_that_cannot_all_be_granted_turn_invalid_and_a_repeating_coin_pack_stays_taken_again()
    {
        _gifts.SetGiftInfo(Reply(
            Pack("Zakidavos2_FreshMan", 1, repeat: "Y"),
            Pack("Zakidavos2_CheapGift", 2, items: "{\"itemid\":1,\"productid\":\"x\",\"itemname\":\"Box\",\"type\":\"Giftbox\",\"count\":1}"),
            Pack("Zakidavos2_NormalGift", 3, repeat: "Y", items: "{\"itemid\":1,\"productid\":\"Zakidavos2_kestrel\",\"itemname\":\"Kestrel\",\"type\":\"Character\",\"count\":1}")));
        _gifts.CheckValidGift();
        // The manager cannot grant an item of type Giftbox, so the whole pack turns invalid. The
        // other two packs still leave something valid on offer.
        Assert.Equal(GiftState.InValid, Node("Zakidavos2_CheapGift").state);
        Assert.True(_gifts.m_haveValidGift);

        _gifts.GetGift("Zakidavos2_FreshMan");
        _gifts.GetGift("Zakidavos2_FreshMan");
        // Two grants of 500 coins each. The repeating pack is marked as got after the first one,
        // yet can be taken again.
        Assert.Equal(1000, _profile.Player.coinCount);
        Assert.Equal(GiftState.Got, Node("Zakidavos2_FreshMan").state);

        _gifts.GetGift("Zakidavos2_NormalGift");
        Assert.True(_profile.Player.IsCharacterPurchased(4));
        // The pack is marked as repeating, but its only item is a character the player now owns,
        // so there is nothing left to grant.
        Assert.Equal(GiftState.InValid, Node("Zakidavos2_NormalGift").state);

        // Cleared so that the GetOK record found below can only come from the last call.
        _f.Kit.Records.Clear();
        _screen.m_productIDForBuy = "Zakidavos2_CheapGift";
        _gifts.GetGift("Zakidavos2_CheapGift");
        // Asking for the invalid pack adds no coins: the total stays at the 1000 from before.
        Assert.Equal(1000, _profile.Player.coinCount);
        Assert.Contains(_f.Kit.Records, r => r.Fields.Any(f => Equals(f.Value, "GetOK")));
    }

    [Fact]
    public void Cells_are_named_by_priority_and_id_and_the_first_unfolds_when_shown()
    {
        _gifts.SetGiftInfo(Reply(Pack("Zakidavos2_FreshMan", 3, priority: 10), Pack("Zakidavos2_CheapGift", 5, priority: 2)));
        _screen.appear();
        _f.World.StepFrame();
        var names = _screen.m_table!.Transform.Children.Select(c => c.Object.Name).ToList();
        // Priority is padded to two digits and the id to eight, so sorting by name follows the
        // numbers. Without the padding, priority 10 would sort ahead of 2.
        Assert.Equal(new[] { "gift_02_00000005", "gift_10_00000003" }, names.OrderBy(n => n, StringComparer.Ordinal));
        Assert.True(_screen.m_isDropDown);
        // Pack 3 holds a single item, so its cell gets a single item row.
        Assert.Single(_screen.m_uiGiftList.First(c => c.m_id == 3).m_propTable!.Transform.Children);
    }

    [Fact]
    public void The_diamond_pack_needs_the_coins_and_a_one_off_pack_is_hidden_once_taken()
    {
        _gifts.SetGiftInfo(Reply(Pack("Zakidavos2_DiamondGift", 1, price: "\"priceCoins\":3000,")));
        _screen.appear();
        var cell = _screen.m_uiGiftList.Single();
        _profile.Player.coinCount = 2000;
        _screen.OnGetGift(cell.m_getButton);
        // 2000 coins do not cover the price of 3000, so nothing is taken and the dialog asks for
        // more coins.
        Assert.Equal(2000, _profile.Player.coinCount);
        Assert.Equal(StringZh.Txt("UIGiftMain_NeedCoins"), _f.Dialog.TitleText!.Text);
        _f.Dialog.OnLeftButtonPress();

        _profile.Player.coinCount = 5000;
        _screen.OnGetGift(cell.m_getButton);
        // 5000 less the price of 3000, plus the 500 coins in the pack, leaves 2500.
        Assert.Equal(2500, _profile.Player.coinCount);
        Assert.False(cell.Object.ActiveSelf);
    }

    [Fact]
    public void Taking_the_last_pack_on_the_page_says_none_is_on_offer_rather_than_leave_it_blank()
    {
        // Assigned before the screen appears, because appear already decides whether the label
        // shows.
        _screen.m_emptyLabel = new SceneObject("Empty", _screen.Transform).AddComponent<Label>();
        _gifts.SetGiftInfo(Reply(Pack("Zakidavos2_DiamondGift", 1, price: "\"priceCoins\":3000,")));
        _screen.appear();
        Assert.False(_screen.m_emptyLabel.Object.ActiveSelf);
        _profile.Player.coinCount = 5000;
        _screen.OnGetGift(_screen.m_uiGiftList.Single().m_getButton);
        // The taken cell stays in the list and is only hidden, so the empty message has to depend
        // on visible cells, not on the list's length.
        Assert.False(_screen.m_uiGiftList.Single().Object.ActiveSelf);
        Assert.True(_screen.m_emptyLabel.Object.ActiveSelf);
    }

    [Fact]
    public void A_pack_sold_for_money_is_granted_only_when_the_purchase_service_approves()
    {
        _gifts.SetGiftInfo(Reply(Pack("Zakidavos2_CheapGift", 1)));
        _screen.appear();
        _screen.OnGetGift(_screen.m_uiGiftList.Single().m_getButton);
        // Without approval the request is only recorded: no coins arrive and the pack stays valid
        // for another try.
        Assert.Equal(0, _profile.Player.coinCount);
        Assert.Equal(GiftState.Valid, Node("Zakidavos2_CheapGift").state);
        Assert.Contains(_f.Kit.Records, r => r.Operation == nameof(Quilix.RequestPurchase));
        _f.Dialog.OnLeftButtonPress();

        // With this setting on, the purchase is approved within the call, so the same button now
        // grants the 500 coins. The finally block clears it even on failure, as settings are
        // shared with other tests.
        Settings.Set(KitSettings.FreeBuild, true);
        try
        {
            _screen.OnGetGift(_screen.m_uiGiftList.Single().m_getButton);
        }
        finally
        {
            Settings.Set(KitSettings.FreeBuild, null);
        }
        Assert.Equal(500, _profile.Player.coinCount);
    }

    [Fact]
    public void The_newcomer_pack_is_claimed_from_the_service_and_granted_on_its_answer()
    {
        // The stand-in's own list holds the newcomer pack as pack 3, claimable once.
        _gifts.SetGiftInfo(Reply(Pack("Zakidavos2_FreshMan", 3, repeat: "Y")));
        _screen.appear();
        var button = _screen.m_uiGiftList.Single().m_getButton;
        _screen.OnGetGift(button);
        // The coins arrive only with the service's answer, so the world has to be stepped until
        // they do.
        StandInServersFixture.StepUntil(_f.World, () => _profile.Player.coinCount == 500, what: "the claim");
        Assert.Equal("3", _servers.GameWeb.RequestsTo(UIGiftMain.ClaimPath).Single().Field("giftid"));
        // The pack is loaded as repeating, so the screen sends a second claim; it is the service
        // that allows it only once.
        _screen.OnGetGift(button);
        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo(UIGiftMain.ClaimPath).Count == 2, what: "the second claim");
        // Waiting for the request alone is not enough. These extra frames let its answer come
        // back, so a second grant would show in the total.
        StandInServersFixture.Step(_f.World, 10);
        Assert.Equal(500, _profile.Player.coinCount);
        Assert.Empty(_servers.GameWeb.Rejections);
    }
}
