/*
 * Drives the gift dialog from an activity record to a paid prize. GetActivityInfo stores the prize
 * table, OnShowActivityViewSuccess picks the won prize and opens a page, and
 * OnReportUserGameDataSuccess pays it out. The constructor builds a started profile, the string
 * table and a dialog with its labels, pages, atlases and sprites; the dialog tests then call those
 * callbacks in that order with JSON text. Record feeds the prize table and Page tells which page
 * is open. The last test turns to MatchManager and ActivityIcoManager and how they take an
 * activity record.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Profile;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The platform kit's gift-package dialogs and the firecracker activity holder.</summary>
public class TxPackageTests : IDisposable
{
    /// <summary>
    /// Two activity kinds. The dialog is set to Bag, so a callback that carries Draw must leave it
    /// untouched.
    /// </summary>
    private const string Bag = "tencent_awards_bag", Draw = "yyb_lucky_draw_awards";
    private readonly ProfileFixture _f = new();
    private readonly GameProfile _profile;
    private readonly UITxPackageDialog _dialog;
    private readonly Atlas _money, _props;

    public TxPackageTests()
    {
        _profile = _f.Start();
        using (_f.World.BeginBuild())
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = Resources.Load<TextAsset>(StringZh.StringsResource);
        _dialog = new SceneObject("Package").AddComponent<UITxPackageDialog>();
        _dialog.SetGiftType(Bag);
        _dialog.CoinLable = new SceneObject("Coin", _dialog.Transform).AddComponent<Label>();
        _dialog.GemLable = new SceneObject("Gem", _dialog.Transform).AddComponent<Label>();
        _dialog.GiftParent = new SceneObject("Gift", _dialog.Transform);
        _dialog.NoGiftParent = new SceneObject("NoGift", _dialog.Transform);
        _money = new SceneObject("Money").AddComponent<Atlas>();
        _props = new SceneObject("Props").AddComponent<Atlas>();
        _dialog.MoneyAtals = _money;
        _dialog.PropAtals = _props;
        for (var i = 0; i < 4; i++) _dialog.PrizeSprite[i] = new SceneObject("Sprite", _dialog.Transform).AddComponent<Sprite>();
        // Starts hidden, so Page stays null until a callback opens the dialog.
        _dialog.Object.SetActive(false);
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Wraps the prize table in a record with id 173 of the Bag kind. The argument is spliced in as
    /// raw JSON, so it must be a complete array.
    /// </summary>
    private void Record(string prizeList) =>
        _dialog.GetActivityInfo(JsonCodec.ParseObject("{\"id\":173,\"type\":\"" + Bag + "\",\"prize_list\":" + prizeList + "}"));

    /// <summary>
    /// Null while the dialog is hidden, true with the gift page active, false when the dialog is
    /// open without it. NoGiftParent is not consulted.
    /// </summary>
    private bool? Page => !_dialog.Object.ActiveSelf ? null : _dialog.GiftParent!.ActiveSelf;

    [Fact]
    public void A_won_prize_shows_its_items_and_is_granted_once_the_kit_confirms()
    {
        // The item without pp_identity is dropped without using up a place. Diamonds, the third
        // named item, does not make it into the pair of two.
        Record("""[{"pz_identity":3,"game_prop_list":[{"pp_identity":"coins","pp_num":500},{"pp_num":9},{"pp_identity":"Zakidavos2_Prop_6","pp_num":2},{"pp_identity":"diamonds","pp_num":7}]}]""");
        Assert.Equal(173, _dialog.ActivityID);
        var pair = _dialog._TotalPrizeList![3]!;
        Assert.Equal(new[] { "coins", "Zakidavos2_Prop_6" }, pair.Select(p => p.pp_identity));

        _dialog.OnShowActivityViewSuccess("""{"prizes":[{"pz_identity":3,"pz_num":1}]}""", Bag);
        Assert.True(Page);
        Assert.Equal("3", _dialog._awardList);
        // Both labels use one template: {0} becomes 500 for the first item and 2 for the second.
        // GemLable therefore shows the second item's amount even when that item is not gems.
        var text = StringZh.Txt("UITxPackageDialog_1");
        Assert.Equal((text.Replace("{0}", "500"), text.Replace("{0}", "2")), (_dialog.CoinLable!.Text, _dialog.GemLable!.Text));
        // The four sprites are filled two per item: indexes 0 and 1 show the coins, 2 and 3 the
        // prop. The atlas has to change together with the sprite name.
        Assert.Equal(new[] { "powerup_coin_bonus", "powerup_coin_bonus", "pokeball", "pokeball" }, _dialog.PrizeSprite.Select(s => s!.SpriteName));
        Assert.Equal(new[] { _money, _money, _props, _props }, _dialog.PrizeSprite.Select(s => s!.Atlas));

        var coins = _profile.Player.coinCount;
        // Neither the button press nor a confirmation of the Draw kind moves the balance; the Bag
        // confirmation adds the 500 and closes the dialog.
        _dialog.OnGetGift();
        Assert.Equal(coins, _profile.Player.coinCount);
        _dialog.OnReportUserGameDataSuccess(Draw);
        Assert.Equal(coins, _profile.Player.coinCount);
        _dialog.OnReportUserGameDataSuccess(Bag);
        Assert.Equal(coins + 500, _profile.Player.coinCount);
        Assert.Null(Page);
    }

    /// <summary>
    /// A null page means the dialog stays hidden, false means the no-prize page. A count of 0 and
    /// an empty object open nothing, while the unknown prize 9, the itemless prize 4 and an answer
    /// without a prizes key open the no-prize page.
    /// </summary>
    [Theory]
    [InlineData("""{"prizes":[{"pz_identity":3,"pz_num":0}]}""", null)]
    [InlineData("""{"prizes":[{"pz_identity":9,"pz_num":1}]}""", false)]
    [InlineData("""{"prizes":[{"pz_identity":4,"pz_num":1}]}""", false)]
    [InlineData("""{"other":1}""", false)]
    [InlineData("{}", null)]
    public void Answers_without_a_described_prize_show_the_no_prize_page_or_nothing(string answer, bool? page)
    {
        // prize 4 lists no item with a prize word, so it maps to no items and grants nothing
        Record("""[{"pz_identity":3,"game_prop_list":[{"pp_identity":"coins","pp_num":500}]},{"pz_identity":4,"game_prop_list":[{"pp_num":1}]}]""");
        _dialog.OnShowActivityViewSuccess(answer, Bag);
        Assert.Equal(page, Page);
    }

    /// <summary>
    /// Amounts that are refused: a negative one, one too large for an int, a fraction, an array and
    /// a null. The diamonds case fits an int exactly (int.MaxValue) and is refused as well, so
    /// fitting the type is not enough.
    /// </summary>
    [Theory]
    [InlineData("""{"pp_identity":"coins","pp_num":-500}""")]
    [InlineData("""{"pp_identity":"diamonds","pp_num":2147483647}""")]
    [InlineData("""{"pp_identity":"coins","pp_num":99999999999}""")]
    [InlineData("""{"pp_identity":"Zakidavos2_Prop_6","pp_num":2.5}""")]
    [InlineData("""{"pp_identity":"fires","pp_num":[4]}""")]
    [InlineData("""{"pp_identity":"coins","pp_num":null}""")]
    public void A_record_with_an_amount_out_of_range_keeps_the_prizes_known(string item)
    {
        Record("""[{"pz_identity":3,"game_prop_list":[{"pp_identity":"coins","pp_num":500}]}]""");
        // One bad item rejects the whole record: the id stays 173 instead of 174, and prize 3
        // still pays the 500 coins of the first record.
        _dialog.GetActivityInfo(JsonCodec.ParseObject("{\"id\":174,\"type\":\"" + Bag + "\",\"prize_list\":[{\"pz_identity\":3,\"game_prop_list\":[" + item + "]}]}"));
        Assert.Equal(173, _dialog.ActivityID);
        _dialog.OnShowActivityViewSuccess("""{"prizes":[{"pz_identity":3,"pz_num":1}]}""", Bag);
        var (coins, gems) = (_profile.Player.coinCount, _profile.Player.specialCurrencyCount);
        _dialog.OnReportUserGameDataSuccess(Bag);
        Assert.Equal((coins + 500, gems), (_profile.Player.coinCount, _profile.Player.specialCurrencyCount));
    }

    [Fact]
    public void Another_kind_is_ignored_and_a_refused_claim_grants_nothing()
    {
        Record("""[{"pz_identity":3,"game_prop_list":[{"pp_identity":"fires","pp_num":4}]}]""");
        _dialog.OnShowActivityViewSuccess("""{"prizes":[{"pz_identity":3,"pz_num":1}]}""", Draw);
        Assert.Null(Page);
        // A failed activity view of the right kind still opens the dialog, on the no-prize page.
        _dialog.OnShowActivityViewFaile("", Bag);
        Assert.False(Page);
        _dialog.OnShowActivityViewSuccess("""{"prizes":[{"pz_identity":3,"pz_num":1}]}""", Bag);
        // a one-item prize leaves the second place empty: no coins
        Assert.Equal((UITxPackageDialog.PrizeTypeEnum.Coins, 0), (_dialog._PrizeList![1].PrizeType, _dialog._PrizeList[1].Numbers));
        var (matches, coins) = (_profile.Player.MatchCount, _profile.Player.coinCount);
        // The refusal hides the dialog and pays nothing, but the chosen prize is kept: the success
        // callback that follows still adds the 4 fires to MatchCount.
        _dialog.OnReportUserGameDataFaile(Bag);
        Assert.Null(Page);
        Assert.Equal(matches, _profile.Player.MatchCount);
        _dialog.OnReportUserGameDataSuccess(Bag);
        Assert.Equal((matches + 4, coins), (_profile.Player.MatchCount, _profile.Player.coinCount));
    }

    [Fact]
    public void The_firecracker_record_keeps_its_id_and_shows_the_icon()
    {
        var holder = new SceneObject("Match").AddComponent<MatchManager>();
        var icons = new SceneObject("Icons").AddComponent<ActivityIcoManager>();
        icons.FireCrackers = new SceneObject("FireCrackers");
        // A record without an id leaves "None" as the id, yet the icon is still put on the list of
        // icons to show.
        holder.GetMatchInfo(new Dictionary<string, object?> { ["type"] = "common" });
        Assert.Equal("None", holder.ActivityID);
        Assert.Contains(icons.FireCrackers, icons.appearIcoList!);
        // The id arrives as a long and is kept as text, hence the comparison with "88".
        holder.GetMatchInfo(new Dictionary<string, object?> { ["id"] = 88L });
        Assert.Equal("88", holder.ActivityID);
    }
}
