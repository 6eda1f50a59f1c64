/*
 * Checks companion panel offers from the roll to the purchase, using the dialog of the open
 * character carousel scene. PushManager.ShowPanelOffer decides whether an offer appears, raises
 * the caller's counter and runs the caller's quiet callback; the dialog then shows the price and
 * buys on a tap. The tests set up the shared profile balances and the GiftManager list before the
 * offer is shown, because label and purchase depend on them. The last test opens the same dialog
 * by ShowUI, where a tap must not spend coins.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>A companion panel's offer: shown in the game-over offer dialog over the quieted panel, counted up to its limit.</summary>
public class PanelOfferTests : RunTestBase
{
    [Fact]
    public void A_rolled_offer_opens_the_dialog_quiets_the_panel_and_counts_until_its_limit()
    {
        CharacterCarouselTests.Open();
        var push = PushManager.SharedInstance!;
        var dialog = UIManager.SharedInstance!.GameOverPushDialog!;
        // A probability of 100 makes the roll certain, which keeps the test free of chance.
        var info = new Dictionary<string, object?> { ["probability"] = "100" };
        var goods = new List<IDictionary<string, object?>>
        {
            new Dictionary<string, object?> { ["pushid"] = "Zakidavos2_DiamondGift", ["num"] = 1L, ["probability"] = 1L },
        };
        var shown = 0;
        var quieted = 0;

        // The counter is passed by reference and goes from 0 to 1, while the callback runs once to
        // quiet the panel.
        push.ShowPanelOffer(info, goods, ref shown, () => quieted++);
        Assert.True(dialog.Object.ActiveSelf);
        Assert.Same(goods[0], dialog.pushGood);
        Assert.Equal((1, 1), (shown, quieted));

        // The dialog is closed by hand so that a second opening would be noticed. With shown at 1
        // and num at 1 the limit is reached, so neither the counter nor the callback moves.
        dialog.Object.SetActive(false);
        push.ShowPanelOffer(info, goods, ref shown, () => quieted++);
        Assert.False(dialog.Object.ActiveSelf);
        Assert.Equal((1, 1), (shown, quieted));

        // The counter goes back to 0 so that the limit cannot be what stops the offer; only the
        // probability of 0 can.
        info["probability"] = "0";
        shown = 0;
        push.ShowPanelOffer(info, goods, ref shown, () => quieted++);
        Assert.Equal((0, 1), (shown, quieted));
    }

    /// <summary>
    /// Replaces the shared gift list with a single pack at the given price and currency, and
    /// returns an offer that refers to it by the same product id. That shared id is the link
    /// between what is offered and what is bought.
    /// </summary>
    private static List<IDictionary<string, object?>> DiamondGiftPriced(int price, GiftPriceType type)
    {
        GiftManager.GetInstance().m_giftList = new List<GiftNode>
        {
            new() { productID = "Zakidavos2_DiamondGift", price = price, priceType = type, repeatFlag = true },
        };
        return new List<IDictionary<string, object?>>
        {
            new Dictionary<string, object?> { ["pushid"] = "Zakidavos2_DiamondGift", ["num"] = 0L, ["probability"] = 1L },
        };
    }

    [Theory]
    [InlineData(GiftPriceType.Coin, "ConfirmToBuy_coin_bk")]
    [InlineData(GiftPriceType.Diamond, "ConfirmToBuy_dimond_bk")]
    public void The_diamond_gift_offer_shows_the_price_it_then_takes(GiftPriceType type, string currencyKey)
    {
        CharacterCarouselTests.Open();
        var stats = GameProfile.SharedInstance!.Player;
        stats.coinCount = 5000;
        stats.specialCurrencyCount = 500;
        var goods = DiamondGiftPriced(320, type);
        var dialog = UIManager.SharedInstance!.GameOverPushDialog!;
        var shown = 0;

        PushManager.SharedInstance!.ShowPanelOffer(new Dictionary<string, object?> { ["probability"] = "100" }, goods, ref shown, () => { });
        Assert.Equal("320" + StringZh.Txt(currencyKey), dialog.BtnLabel!.Text);

        // Only the balance of the currency under test is followed. For coins it must go from 5000
        // to 4680, for diamonds from 500 to 180.
        var before = type == GiftPriceType.Coin ? stats.coinCount : stats.specialCurrencyCount;
        // The label is a child of the button, so the message component is found on its parent.
        dialog.BtnLabel.Transform.Parent!.Object.GetComponent<ButtonMessage>()!.Send();
        var after = type == GiftPriceType.Coin ? stats.coinCount : stats.specialCurrencyCount;
        Assert.Equal(320, before - after);
        Assert.False(dialog.Object.ActiveSelf);
    }

    [Fact]
    public void With_two_diamond_gift_packs_listed_the_offer_shows_the_price_of_the_one_it_buys()
    {
        CharacterCarouselTests.Open();
        var stats = GameProfile.SharedInstance!.Player;
        stats.coinCount = 5000;
        stats.specialCurrencyCount = 500;
        var goods = DiamondGiftPriced(320, GiftPriceType.Coin);
        // Both packs carry the same product id but differ in price and currency, so a label taken
        // from one and a purchase made from the other would disagree.
        GiftManager.GetInstance().m_giftList!.Add(new GiftNode { id = 2, productID = "Zakidavos2_DiamondGift", price = 45, priceType = GiftPriceType.Diamond, repeatFlag = true });
        var dialog = UIManager.SharedInstance!.GameOverPushDialog!;
        var shown = 0;

        PushManager.SharedInstance!.ShowPanelOffer(new Dictionary<string, object?> { ["probability"] = "100" }, goods, ref shown, () => { });
        var label = dialog.BtnLabel!.Text;
        dialog.BtnLabel.Transform.Parent!.Object.GetComponent<ButtonMessage>()!.Send();
        // Either pack may be bought. The test works out what was spent, 320 coins or 45 diamonds,
        // and requires the label to have said just that.
        var (coins, gems) = (5000 - stats.coinCount, 500 - stats.specialCurrencyCount);
        Assert.True(coins + gems > 0, "the tap bought nothing");
        Assert.Equal(coins > 0 ? coins + StringZh.Txt("ConfirmToBuy_coin_bk") : gems + StringZh.Txt("ConfirmToBuy_dimond_bk"), label);
    }

    [Fact]
    public void The_post_run_diamond_gift_offer_is_an_offer_to_accept_and_takes_nothing_on_a_tap()
    {
        CharacterCarouselTests.Open();
        var stats = GameProfile.SharedInstance!.Player;
        stats.coinCount = 5000;
        var push = PushManager.SharedInstance!;
        // ShowUI draws on this shared list, so it is emptied first to leave the diamond gift as
        // the only candidate.
        push.PushGameOverGoods.Clear();
        push.PushGameOverGoods.AddRange(DiamondGiftPriced(320, GiftPriceType.Coin));
        var dialog = UIManager.SharedInstance!.GameOverPushDialog!;

        dialog.ShowUI();
        Assert.True(dialog.Object.ActiveSelf);
        Assert.Equal(StringZh.Txt("UIGameOverPush_5"), dialog.BtnLabel!.Text);
        dialog.BtnLabel.Transform.Parent!.Object.GetComponent<ButtonMessage>()!.Send();
        Assert.Equal(5000, stats.coinCount);
    }
}
