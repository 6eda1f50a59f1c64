/*
 * Walks the exchange screens in the main scene as a player would, from the idol menu to the events
 * screen and on to the goods screen. The events screen owns the list of goods; the goods screen
 * shows copies whose redeem buttons may be wired to a different handler. Both tests add their
 * goods and switch the collection entry on before the events screen appears, then open the entry
 * and step frames before reading any rows. Network reachability is forced on because the goods
 * button needs it, and is cleared again at the end.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The exchange and phone-card screens in the whole main scene, headless.</summary>
public class ExchangeScreensInTheGameTests : RunTestBase
{
    /// <summary>
    /// Starts from the title, where the idol menu is up; the tests then hand over from it to the
    /// events screen themselves.
    /// </summary>
    private static World Game()
    {
        var world = MainSceneAtTitle();
        return world;
    }

    [Fact]
    public void The_collection_entry_lists_the_goods_and_leads_to_the_goods_screen()
    {
        var world = Game();
        Settings.Set(Device.ReachableSetting, true);
        var ui = UIManager.SharedInstance!;
        var a = ui.mActivityVC!;
        Assert.NotNull(UIPhoneCardCollectionController.sharedInstance!.titleLabel);
        ExchangeManager.isOpenActivity = true;
        a.InitialiseExchangeObj("coin", "Coins", "10", "", "101", "coin", "virtual", "500", false, null);
        a.InitialiseExchangeObj("phonecase", "Phone case", "80", "", "103", "phonecase", "real", "1", false, null);
        a.SetDataLabel(a.ExchangeStartTimeLabel, "1782864000");
        // This good is a packet: it has no name or type of its own and carries a list that mixes
        // virtual and real contents.
        a.InitialiseExchangeObj("", "", "30", "", "104", "", "", "1", false, new List<GoodsInfo>
        {
            new() { goodsName = "coin", goodsChineseName = "Coins", goodsType = "virtual", goodsCount = 300, goodsProb = 100 },
            new() { goodsName = "mug", goodsChineseName = "Mug", goodsType = "real", goodsCount = 1, goodsProb = 10 },
        });
        a.SetActiveAppear(ActivityController.ActiveKind.collection, true);
        world.StepFrame();
        // Does by hand what leaving the menu would do: record where to go back to, hide the menu,
        // then show the events screen.
        a.previousViewController = ui.idolMenuVC;
        ui.idolMenuVC!.disappear(false);
        a.appear();
        world.StepFrame();
        a.OpenActivity(0);
        // Gives the opened entry half a second's worth of frames at 60 a second before its rows
        // are checked.
        for (var i = 0; i < 30; i++) world.StepFrame();
        Assert.Equal("x500", a.objList[0].objectLabel!.Text);
        a.OnEntity();
        world.StepFrame();
        var goods = ui.exchangeVC!;
        Assert.True(goods.Object.ActiveSelf);
        Assert.Equal(3, goods.objList.Count);
        // on the goods screen a real prize is claimed by phone number, the others as on the events screen
        string Sends(ExchangeObj o) => o.Transform.Find(UIExchangeViewController.RedeemButtonName)!.Object.GetComponent<ButtonMessage>()!.FunctionName;
        // Only the second good is of type real, so only its button opens the phone number dialog.
        // The packet keeps the ordinary handler even though one of its contents is real.
        Assert.Equal(new[] { nameof(ExchangeObj.onBtnClick), nameof(UIPhoneNumDialog.ShowDialogForExchange), nameof(ExchangeObj.onBtnClick) }, goods.objList.Select(Sends));
        // The same phone case on the events screen still uses the ordinary handler, so rewiring
        // the copy must not touch the source row.
        Assert.Equal(nameof(ExchangeObj.onBtnClick), Sends(a.objList[1]));
        // A copied button has to send its message to its own row; one still aimed at the source
        // row would act on the events screen's good.
        Assert.Same(goods.objList[0].Object, goods.objList[0].Transform.Find(UIExchangeViewController.RedeemButtonName)!.Object.GetComponent<ButtonMessage>()!.Target);
        Settings.Set(Device.ReachableSetting, null);
    }

    [Fact]
    public void Redeeming_goods_the_points_do_not_cover_says_so_on_screen()
    {
        var world = Game();
        Settings.Set(Device.ReachableSetting, true);
        try
        {
            var ui = UIManager.SharedInstance!;
            var a = ui.mActivityVC!;
            ExchangeManager.isOpenActivity = true;
            a.InitialiseExchangeObj("coin", "Coins", "10", "", "101", "coin", "virtual", "500", false, null);
            a.SetActiveAppear(ActivityController.ActiveKind.collection, true);
            world.StepFrame();
            a.previousViewController = ui.idolMenuVC;
            ui.idolMenuVC!.disappear(false);
            a.appear();
            world.StepFrame();
            a.OpenActivity(0);
            for (var i = 0; i < 30; i++) world.StepFrame();
            // The label is what the purchase check reads, so setting its text to 4 is enough to
            // fall short of the price of 10.
            a.ExchangePlayerValueLabel!.Text = "4";
            // Remembered so the end of the test can show that a refused click does not become the
            // current redemption.
            var sent = ExchangeManager.currentClickObj;
            var redeem = a.objList[0].Transform.Find(UIExchangeViewController.RedeemButtonName)!.Object;
            // Goes through a real click on the button instead of calling the handler, so the
            // wiring and the hit test are covered too.
            Ui.ButtonsThatAnswerTests.ClickOn(world, redeem);
            world.StepFrame();
            var toast = KitToast.Current;
            Assert.True(toast is { Object.ActiveInHierarchy: true }, "a redemption the points fall short of went unanswered");
            Assert.Equal(StringZh.Txt("UIOffLineTip_5"), toast!.Text!.Text);
            Assert.Same(sent, ExchangeManager.currentClickObj);
        }
        finally
        {
            Settings.Set(Device.ReachableSetting, null);
        }
    }
}
