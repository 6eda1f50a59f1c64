/*
 * Fills the collection exchange and the phone-card activity with made-up data, then walks through
 * their screens and takes pictures. FillExchange runs first, because ExchangeScreens picks goods
 * from the filled list and relies on one kind of phone card being missing. Many steps call the
 * controllers directly instead of clicking, which lets the script reach a dialog for one chosen
 * item. The data goes into live singletons and is not put back afterwards.
 */
using System.Collections;
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Bench;

// The collection exchange and the phone-card activity, filled as the game web service's replies would fill them.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--exchange-screens`: only the exchange and phone-card screens.</summary>
    public bool ExchangeScreensOnly;

    private IEnumerator ExchangeScreens()
    {
        yield return Seconds(1f);
        var ui = UIManager.SharedInstance!;
        // A confirm dialog left open would lie over the screens to be pictured.
        if (ui.confirmDialog is { } confirm && confirm.Object.ActiveSelf) confirm.Object.SetActive(false);
        FillExchange(ui);
        var activities = ui.mActivityVC!;
        // An events screen that is already open is made to appear again, so that it shows the data
        // just filled in.
        if (activities.Object.ActiveSelf) activities.appear();
        else
        {
            yield return Click("OnActivityIconClick", "Events on the title");
            // If the icon could not be pressed, the screen is opened by hand;
            // previousViewController is set first so that its back button has somewhere to lead.
            if (_timedOut)
            {
                activities.previousViewController = ui.idolMenuVC;
                activities.appear();
            }
        }
        yield return Seconds(1f);
        activities.OpenActivity(0);
        yield return Seconds(1f);
        yield return Shot("ex-01-collection-entry");
        // Both tests are needed: the award box is filled with an empty type, so "not virtual"
        // alone would not exclude it. Of the goods filled below, the phone case is the one of type
        // "real". First throws if nothing matches.
        var real = activities.objList.First(o => o.m_goodsType != "virtual" && !o.isAwardGift);
        real.onBtnClick(real.Transform.Find(UIExchangeViewController.RedeemButtonName)!.Object);
        yield return Seconds(0.5f);
        yield return Shot("ex-03-real-prize-form");
        var form = activities.m_exchangeRewardDialog!;
        // Letters in the number make it invalid, for the picture of the form turning it down.
        form.m_phoneLabel!.Text = "12ab";
        form.OnGetRealReward();
        yield return Seconds(0.3f);
        yield return Shot("ex-04-form-phone-rejected");
        form.OnClose();
        yield return Seconds(0.3f);
        yield return Click("OnEntity", "See all goods");
        yield return Seconds(1f);
        yield return Shot("ex-05-exchange-screen");
        // The exchange screen has its own list of goods, so the item is looked up again here with
        // the same two tests.
        var goods = ui.exchangeVC!;
        var phoneGood = goods.objList.First(o => o.m_goodsType != "virtual" && !o.isAwardGift);
        goods.phoneNumDialog!.ShowDialogForExchange(phoneGood.Transform.Find(UIExchangeViewController.RedeemButtonName)!.Object);
        yield return Seconds(0.5f);
        yield return Shot("ex-06-phone-number-exchange");
        goods.phoneNumDialog.CloseButtonOnClick();
        yield return Click("OnBackButton", "back to the events");
        yield return Seconds(1f);
        // Entry 0 was opened earlier, so its header is toggled before the phone-card entry's.
        activities.DropDown(activities.ActivityList[0]!.Bg!.Object);
        yield return Seconds(0.8f);
        activities.DropDown(activities.PhoneCardBG!.Object);
        yield return Seconds(1.2f);
        yield return Shot("ex-07-phone-cards");
        var view = UIPhoneCardCollectionController.sharedInstance!;
        // Pressed while the B count is still 0, which gives the picture of the missing kind.
        view.OnExchangeBtn();
        yield return Seconds(0.5f);
        yield return Shot("ex-08-claim-missing-kind");
        view.ui_GetAwardDialog!.CloseDialong();
        // Completes the set, from 1, 0, 2, 1 to 1, 1, 2, 1, so that the same button now leads to
        // the number dialog. UpdateUI comes before the second press so that the view matches the
        // new count.
        PhoneCardManager.SharedInstance.phoneCardBCount = 1;
        view.UpdateUI();
        view.OnExchangeBtn();
        yield return Seconds(0.5f);
        yield return Shot("ex-09-claim-number");
        view.ui_GetAwardDialog.CloseDialong();
        view.OnRuleBtn();
        yield return Seconds(0.5f);
        yield return Shot("ex-10-phone-card-rules");
        view.ui_Rule!.OnCloseBtn();
        // The text and colour are set before the tip is prepared and its effect started; the
        // picture is taken partway through, and the longer wait lets it finish.
        view.SetClaimTip(StringZh.Txt("UIPhoneCard_3"), new Color(1, 1, 1, 1));
        view.PrepareClaimTip();
        view.ShowGetAwardTipEffect();
        yield return Seconds(0.6f);
        yield return Shot("ex-11-claim-tip");
        yield return Seconds(2f);
        yield return Click("OnBackButton", "back to the title");
        yield return Seconds(1f);
        // Called directly, so the tip can be pictured without playing a run to find a piece.
        PhoneCardManager.SharedInstance.ShowInGameTips();
        yield return Seconds(0.6f);
        yield return Shot("ex-12-in-run-tip");
    }

    /// <summary>
    /// Needs the activity and phone-card views to exist already, since it writes straight into
    /// their labels.
    /// </summary>
    private void FillExchange(UIManager ui)
    {
        // Marks the device as online in the settings before the activity is filled.
        Settings.Set(Device.ReachableSetting, true);
        var a = ui.mActivityVC!;
        ExchangeManager.isOpenActivity = true;
        a.InitExchangeUI("Summer sock hunt", "Lucky socks");
        a.ExchangeInfoLabel!.Text = "Pick up lucky socks on your runs. Running with the featured runner, mount or pet earns half as many again. Swap them here before the hunt ends.";
        a.SetDataLabel(a.ExchangeStartTimeLabel, "1782864000");
        a.SetDataLabel(a.ExchangeEndTimeLabel, "1785456000");
        a.ExchangePlayerValueLabel!.Text = "42.5";
        a.InitialiseExchangeObj("coin", "Coins", "10", "", "101", "coin", "virtual", "500", false, null);
        a.InitialiseExchangeObj("diamond", "Gems", "25", "", "102", "diamond", "virtual", "20", true, null);
        a.InitialiseExchangeObj("phonecase", "Phone case", "40", "", "103", "phonecase", "real", "1", false, null);
        // The award box has no name or type of its own; what it can hold comes from the list,
        // which mixes virtual and real goods.
        a.InitialiseExchangeObj("", "", "30", "", "104", "", "", "1", false, new List<GoodsInfo>
        {
            new() { goodsName = "coin", goodsChineseName = "Coins", goodsType = "virtual", goodsCount = 300, goodsProb = 100 },
            new() { goodsName = "diamond", goodsChineseName = "Gems", goodsType = "virtual", goodsCount = 5, goodsProb = 50 },
            new() { goodsName = "mug", goodsChineseName = "Mug", goodsType = "real", goodsCount = 1, goodsProb = 10 },
        });
        // The ids repeat those given to InitialiseExchangeObj above, so an id changed there has to
        // change here too, and these calls must come after it.
        a.setNum("101", "96");
        a.setNum("102", "12");
        a.setNum("103", "3");
        a.setNum("104", "40");
        a.SetActiveAppear(ActivityController.ActiveKind.collection, true);

        var cards = PhoneCardManager.SharedInstance;
        var view = UIPhoneCardCollectionController.sharedInstance!;
        view.titleLabel!.Text = "Phone credit hunt";
        view.startTimeLable!.Text = "07月01日";
        view.endTimeLabel!.Text = "07月31日";
        view.ui_Rule!.SetRule("Four kinds of phone-card pieces, A to D, turn up on the track. A run can bring one piece of each kind you lack. Hold all four to claim phone credit: enter your number and we top it up.");
        (cards.phoneCardACount, cards.phoneCardBCount, cards.phoneCardCCount, cards.phoneCardDCount, cards.receiveNum) = (1, 0, 2, 1, 1);
        // Set last, once the labels, rules and card counts are in place.
        PhoneCardManager.isShowEntityActivity = true;
    }
}
