/*
 * Plays through the platform kit's gifts on the title and then the gift panels of the events
 * screen, taking a picture of each state. Instead of waiting for a live kit, KitGifts feeds
 * KitActivityList and the kit's success callbacks to the game itself, between the clicks a player
 * would make. The prize numbers in those callbacks refer to the prize lists in KitActivityList, so
 * the two must be changed together. It starts by going back to the title and ends there too.
 */
using System.Collections;
using Zakidavos.Game;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Bench;

// The platform kit's gift activities on the title, and the events screen's button row and gift panels.
internal sealed partial class SceneScript
{
    /// <summary>
    /// Entries 173 and 174 carry prize lists that the replies in KitGifts point into by
    /// pz_identity; the other three have none. The raw string keeps its backslashes, so event_ext
    /// reaches the parser as a string that itself holds JSON.
    /// </summary>
    private const string KitActivityList = """
        {"result":{"data":[
        {"type":"tencent_awards_bag","id":"173","prize_list":[{"pz_identity":3,"game_prop_list":[{"pp_identity":"coins","pp_num":500},{"pp_identity":"Zakidavos2_Prop_6","pp_num":2}]}]},
        {"type":"yyb_lucky_draw_awards","id":"174","prize_list":[{"pz_identity":1,"game_prop_list":[{"pp_identity":"diamonds","pp_num":5},{"pp_identity":"fires","pp_num":3}]}]},
        {"type":"common","custom_event_id":"baozhu_draw","id":"300"},
        {"type":"common","custom_event_id":"baibao_box_draw","id":"201","event_ext":"{\"gain_prob\":30}"},
        {"type":"common","custom_event_id":"discount_buying","id":"202"}]}}
        """;

    private IEnumerator KitGifts()
    {
        var ui = UIManager.SharedInstance!;
        // Presses Back until the title is active, four times at most, so it works from a screen a
        // few levels deep and does nothing when the title is already up.
        for (var i = 0; i < 4 && !ui.idolMenuVC!.Object.ActiveSelf; i++)
        {
            yield return Click("OnBackButton", "back towards the title");
            yield return Seconds(1.5f);
        }
        var title = ui.idolMenuVC!;
        // Both package dialogs are switched on before the activity list arrives, so the title's
        // gift button is there for the click below.
        title.TxPackageDialog!.SetShowTxPackageGift("1");
        title.TxPackageDialog2!.SetShowTxPackageGift("1");
        ui.OnGetActivityListInfo(KitActivityList);
        yield return Seconds(1f);
        yield return Shot("ec-12-title-kit-icons");
        yield return Click("OnTxGiftButton", "the title's gift packages");
        yield return Seconds(0.5f);
        yield return Shot("ec-13-kit-chooser");
        yield return Click("OnChickDayGift", "the daily gift bag");
        yield return Seconds(0.3f);
        // The reply is the activity's type, the separator @$@, and JSON naming the prizes won.
        // Here prize 3 of the gift bag is looked up in KitActivityList: 500 coins and two of
        // Zakidavos2_Prop_6.
        QuilixSDKController.SharedInstance!.OnShowActivityViewSucess("tencent_awards_bag@$@{\"prizes\":[{\"pz_identity\":3,\"pz_num\":1}]}");
        yield return Seconds(0.5f);
        yield return Shot("ec-14-kit-package-prize");
        yield return Click("OnGetGift", "the package's claim");
        // The claim click is followed at once by the success callback for the player's data
        // report, called by hand because the script does not wait for the kit to answer.
        QuilixSDKController.SharedInstance.reportuserGameDataSuccess("");
        yield return Seconds(0.5f);
        // Prize 1 of the lucky draw holds 5 diamonds and 3 fires, so this package shows two
        // rewards of another kind than the first.
        QuilixSDKController.SharedInstance.OnShowActivityViewSucess("yyb_lucky_draw_awards@$@{\"prizes\":[{\"pz_identity\":1,\"pz_num\":1}]}");
        yield return Seconds(0.5f);
        yield return Shot("ec-15-kit-package-gems-fires");
        yield return Click("CloseDialog", "the package's close");
        // The lucky draw lists only prize 1, so number 9 matches nothing and brings up the
        // no-prize page. Adding a prize 9 to KitActivityList would lose this case.
        QuilixSDKController.SharedInstance.OnShowActivityViewSucess("yyb_lucky_draw_awards@$@{\"prizes\":[{\"pz_identity\":9,\"pz_num\":1}]}");
        yield return Seconds(0.5f);
        yield return Shot("ec-16-kit-package-none");
        yield return Click("OnOKButton", "the no-prize page's OK");
        yield return Seconds(0.3f);
        yield return Click("OnClickFireWelfare", "the firecracker icon");
        yield return Seconds(0.5f);
        yield return Shot("ec-17-firecrackers");
        yield return Click("OnClose", "the firecracker dialog's OK");
        yield return Seconds(0.3f);

        // The family gift, as the service's reply would fill it.
        var events = ui.mActivityVC!;
        events.m_familyGifts = new List<GiftInfo>
        {
            new() { id = 1, Type = 0, StrType = "Coin", SpriteName = "coin", Caption = "Coins", Parameter1 = 5000 },
            new() { id = 2, Type = 3, StrType = "Skin", SpriteName = "varrell_suit3_icon", Caption = "Suit", Parameter1 = -4 },
            new() { id = 3, Type = 6, StrType = "Prop", SpriteName = "radar", Caption = "Radar", Parameter1 = 3, Parameter2 = 4 },
        };
        events.giftTitleLabel!.Text = "Spring family gift";
        events.SetDataLabel(events.giftStartLabel, "1714521600");
        events.SetDataLabel(events.giftEndlabel, "1717113600");
        // Turns the gift entry on before the events screen is opened, after its list, title and
        // times have been filled in.
        events.SetActiveAppear(ActivityController.ActiveKind.gift, true);
        yield return Click("OnActivityIconClick", "Events on the title");
        yield return Seconds(1f);
        yield return Shot("ec-18-events-buttons");
        // the outfit gift first: opening an entry scrolls the button row out of the window
        yield return Click("OnClothesGift", "the outfit gift");
        yield return Seconds(0.5f);
        yield return Shot("ec-19-outfit-gift");
        yield return Click("BuyClothesGiftSuccess", "the outfit gift's button");
        yield return Seconds(0.5f);
        yield return Shot("ec-20-outfit-gift-owned");
        yield return Click("CloseGiftPanle", "the outfit gift's close");
        // Opens the family entry by its kind instead of by a click, since the step needs that
        // entry whatever its place in the list.
        events.OpenActivity((int)ActivityController.ActiveKind.gift);
        yield return Seconds(1f);
        yield return Shot("ec-21-events-family-entry");
        yield return Click("OnFamilyGift", "the family gift");
        yield return Seconds(0.5f);
        yield return Shot("ec-22-family-gift");
        yield return Click("BuyFamilyGiftSuccess", "the family gift's claim");
        yield return Seconds(0.5f);
        yield return Shot("ec-23-family-gift-claimed");
        // The confirm dialog is put away directly once the claimed state has been shot, so that it
        // does not stay up over the family panel while that is closed.
        ui.confirmDialog!.Object.SetActive(false);
        yield return Click("CloseFamilyGiftPanel", "the family gift's close");
        // back to the title, where the moments after these begin
        for (var i = 0; i < 4 && !ui.idolMenuVC!.Object.ActiveSelf; i++)
        {
            yield return Click("OnBackButton", "back towards the title");
            yield return Seconds(1.5f);
        }
    }
}
