/*
 * Tours the economy screens in one fixed order and takes a picture of each, starting from the
 * title. Most steps press a button by its callback name, wait for the animation and shoot, and
 * each click relies on the screen the previous one left open. Where a screen needs coins, boxes or
 * a service reply, the script puts them straight into the live managers first. The last part opens
 * the gift screens by direct calls and ends in KitGifts.
 */
using System.Collections;
using Zakidavos.Game;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Bench;

// The live-economy screens a player reaches from the main menu: events, lucky boxes, VIP and the frame panel.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--economy-screens`.</summary>
    public bool EconomyScreensOnly;

    private IEnumerator EconomyScreens()
    {
        yield return Seconds(1.5f);
        yield return Click("OnActivityIconClick", "Events on the title");
        yield return Seconds(1f);
        yield return Shot("ec-02-events");
        yield return Click("OnLucky", "the lucky boxes");
        yield return Seconds(1f);
        yield return Shot("ec-04-lucky-boxes");
        // Added to the live profile just before the box is pressed, so that the purchase does not
        // depend on the coins it held.
        GameProfile.SharedInstance!.Player.coinCount += 1000;
        yield return Click("OnCoinButtonClicked", "the coin box");
        yield return Seconds(1f);
        yield return Shot("ec-05-box-opening");
        yield return Seconds(2f);
        yield return Shot("ec-06-prize");
        yield return Click("OnClick", "the prize dialog");
        yield return Seconds(0.5f);
        yield return Click("OnBackButton", "back to the events");
        yield return Seconds(0.8f);
        // The same header is pressed twice, first to fold the entry and then to unfold it, so the
        // two clicks must stay paired.
        yield return Click("DropDown", "the entry's header");
        yield return Seconds(0.8f);
        yield return Shot("ec-03-events-folded");
        yield return Click("DropDown", "the entry's header again");
        yield return Seconds(0.8f);
        yield return Shot("ec-03b-events-unfolded");
        yield return Click("OnBackButton", "back to the title");
        yield return Seconds(1.5f);
        // Presses Menu up to three times and stops once the journal screen is active; if it is
        // already open, nothing is pressed.
        for (var i = 0; i < 3 && !UIManager.SharedInstance!.journalVC!.Object.ActiveSelf; i++)
        {
            yield return Click("OnMainMenuClicked", "Menu on the title");
            yield return Seconds(1.5f);
        }
        // Picture numbers do not follow the order of capture: ec-01 is taken after ec-06.
        yield return Shot("ec-01-main-menu");
        yield return Click("OnVip", "the VIP crown");
        yield return Seconds(1f);
        yield return Shot("ec-07-vip");
        yield return Click("OnClickcVIP", "the portal switch");
        yield return Seconds(0.5f);
        yield return Shot("ec-08-vip-portal-on");
        yield return Click("OnBackButton", "back to the main menu");
        yield return Seconds(0.8f);
        VIPManager.ShareInstance.GivePVPSinkBox(3);
        yield return Click("OnCharacterSelectButtonClicked", "Characters on the main menu");
        yield return Seconds(1.5f);
        // The card tutorial is dismissed only when its overlay is up, and before the frame button
        // is pressed.
        if (UICharacterSelectViewController.SharedInstance?.instructionOverlay is { ActiveSelf: true })
        {
            yield return Click("OnTutorialTouched", "the card tutorial");
            yield return Seconds(0.5f);
        }
        yield return Click("SkinBoxBack", "the frame button");
        yield return Seconds(1f);
        yield return Shot("ec-09-frames");

        // The gift packs, as a reply of the game web service would list them.
        var gifts = GiftManager.GetInstance();
        // The reply must be set before OnGift opens the screen that shows the packs.
        gifts.SetGiftInfo(GiftReply);
        var ui = UIManager.SharedInstance!;
        // The character screen is closed by a direct call so that it does not stay up with the
        // gift screen.
        ui.characterSelectVC!.disappear(false);
        ui.journalVC!.OnGift();
        yield return Seconds(1f);
        yield return Shot("ec-10-gift-packs");
        // Three awards of different kinds, to show the dialog with more than one item.
        ui.getGiftDialog!.ShowDialog(StringZh.Txt("UIGetFreeDialog_1"), StringZh.Txt("UIGetFreeDialog_10"),
            new List<awardItemInfo> { new("Coins", 0, 500), new("Gems", 0, 5), new("Pet", 1, 1) });
        yield return Seconds(0.5f);
        yield return Shot("ec-11-reward-three");
        ui.getGiftDialog.CloseDialog();
        yield return KitGifts();
    }

    /// <summary>
    /// Two contrasting packs: "a" has repeattype N, six items of different types and no priceCoins;
    /// "b" has repeattype Y, one item and a price of 3000 coins. In a raw string, the indentation
    /// of the closing quotes is cut from each line, so no line may be indented less than they are.
    /// </summary>
    private const string GiftReply = """
        {"code":0,"data":{"giftinfo":{
        "a":{"giftboxId":3,"priority":1,"refresh":1,"repeattype":"N","productid":"Zakidavos2_FreshMan","giftboxCaption":"Welcome pack","descr":"A start for new runners.","stuff_list":[{"itemid":1,"productid":"Zakidavos2_2000Coins","itemname":"Coins","type":"Coins","count":500},{"itemid":2,"productid":"Zakidavos2_5Diamonds","itemname":"Gems","type":"Diamonds","count":5},{"itemid":3,"productid":"Zakidavos2_Eagle_pet","itemname":"Eagle","type":"Pet","count":1},{"itemid":4,"productid":"Zakidavos2_Leopard_ride","itemname":"Leopard","type":"Ride","count":1},{"itemid":5,"productid":"Zakidavos2_Prop_6","itemname":"Catch ball","type":"Tools","count":3},{"itemid":6,"productid":"Zakidavos2_tolvo","itemname":"Tolvo","type":"Character","count":1}],"filter":"","statu":0,"starttime":"1","endtime":"2"},
        "b":{"giftboxId":5,"priority":2,"refresh":1,"repeattype":"Y","productid":"Zakidavos2_DiamondGift","giftboxCaption":"Diamond pack","descr":"Gems for coins.","stuff_list":[{"itemid":1,"productid":"Zakidavos2_20Diamonds","itemname":"Gems","type":"Diamonds","count":20}],"filter":"","statu":0,"priceCoins":3000,"starttime":"1","endtime":"2"}}}}
        """;
}
