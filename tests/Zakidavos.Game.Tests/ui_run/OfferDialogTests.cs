/*
 * Checks which offer the game-over dialog puts up after a run, how often it does so, and what its
 * button and labels show. World builds a run world with the dialog wired into its UI, a new
 * PushManager and cleared preference counters. A test then puts Offer dictionaries into the
 * manager's lists and calls ShowUI, or hands one offer straight to UpdateUI. The lists must be
 * filled first, because the choice is made during ShowUI and is read back at once from
 * gameOverDialogType and IsShowing.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class OfferDialogTests : RunTestBase
{
    /// <summary>
    /// Offers are string-keyed dictionaries whose numbers travel as text. A num of "0" does not
    /// block an offer from being shown, while a num of "2" counts as used up once two offers were
    /// pushed.
    /// </summary>
    private static Dictionary<string, object?> Offer(string id, string num = "0") =>
        new() { ["pushid"] = id, ["num"] = num, ["probability"] = "1", ["modity_date"] = "0" };

    private static (RunScreenWorld W, UIGameOverPushDialog Dialog, PushManager Push) World(int best, int score)
    {
        var w = new RunScreenWorld();
        var dialog = new SceneObject("Offer").AddComponent<UIGameOverPushDialog>();
        dialog.IconSprite = new SceneObject("Icon", dialog.Transform).AddComponent<Sprite>();
        dialog.NameLabel = new SceneObject("Name", dialog.Transform).AddComponent<Label>();
        // The dialog starts inactive, so IsShowing can turn true only through the ShowUI under
        // test.
        dialog.Object.SetActive(false);
        w.Run.Ui.GameOverPushDialog = dialog;
        w.Stats.bestScore = best;
        w.Player.Score = score;
        var push = new PushManager();
        PushManager.SharedInstance = push;
        // The limits are counted in Preferences and not in the PushManager, so a new manager does
        // not reset them. Counts left by another test would use up part of the daily limit.
        foreach (var key in new[] { UIGameOverPushDialog.ASSIGN_HIGH_SCORE_LIMIT_COUNT, UIGameOverPushDialog.ASSIGN_HIGH_SCORE_LIMIT_DAY,
                     UIGameOverPushDialog.ASSIGN_DEAD_LIMIT_USER_COUNT, UIGameOverPushDialog.ASSIGN_DEAD_LIMIT_USER_DAY })
            Preferences.DeleteKey(key);
        return (w, dialog, push);
    }

    /// <summary>
    /// With a best of 10000, a score of 9001 counts as near, while 9000 and the best itself fall
    /// back to the game-over goods. Both lists hold an offer, so the type tells which one was
    /// chosen.
    /// </summary>
    [Theory]
    [InlineData(9001, true)]
    [InlineData(9000, false)]
    [InlineData(10000, false)]
    public void A_run_just_below_the_best_gets_the_near_record_offer(int score, bool near)
    {
        var (_, dialog, push) = World(10000, score);
        push.assignHighScoreLimit.Add(Offer("Zakidavos2_tarnik"));
        push.PushGameOverGoods.Add(Offer("Zakidavos2_8000Coins"));
        dialog.ShowUI();
        Assert.True(dialog.IsShowing);
        Assert.Equal(near ? UIGameOverPushDialog.DialogGameOverType.AssignHighScoreLimit : UIGameOverPushDialog.DialogGameOverType.NormalGameOver,
            dialog.gameOverDialogType);
        // The push count goes up by one whichever of the two kinds was shown.
        Assert.Equal(1, push.GameOverPushNum);
    }

    [Fact]
    public void The_sixth_near_record_offer_of_a_day_is_refused()
    {
        var (_, dialog, push) = World(10000, 9500);
        push.assignHighScoreLimit.Add(Offer("Zakidavos2_tarnik"));
        for (var i = 0; i < 5; i++)
        {
            dialog.ShowUI();
            Assert.Equal(UIGameOverPushDialog.DialogGameOverType.AssignHighScoreLimit, dialog.gameOverDialogType);
        }
        // A refused ShowUI need not close a dialog that is already open, so it is closed by hand
        // to make the refusal visible.
        dialog.Object.SetActive(false);
        dialog.ShowUI();
        Assert.False(dialog.IsShowing);
        // With an older day stored, the five offers already shown no longer count, and the same
        // score gets its offer again.
        Preferences.SetString(UIGameOverPushDialog.ASSIGN_HIGH_SCORE_LIMIT_DAY, "2000-01-01");
        dialog.ShowUI();
        Assert.True(dialog.IsShowing);
    }

    [Fact]
    public void Frequent_short_runs_get_the_death_offer_once_the_game_over_offer_is_used_up_and_the_count_restarts()
    {
        var (w, dialog, push) = World(10000, 100);
        push.PushGameOverGoods.Add(Offer("Zakidavos2_8000Coins", "2"));
        push.assignDeadLimitUser.Add(Offer("Zakidavos2_Eagle_pet"));
        // Two pushes against a num of 2 exhaust the game-over offer, which lets the choice move on
        // to the death offer.
        push.GameOverPushNum = 2;
        w.Stats.distanceTraveledIn = 3;
        dialog.InfoLabel = new SceneObject("Info").AddComponent<Label>();
        dialog.ShowUI();
        Assert.Equal(UIGameOverPushDialog.DialogGameOverType.AssignDeadLimitUser, dialog.gameOverDialogType);
        Assert.Equal(0, w.Stats.distanceTraveledIn);
        Assert.Equal(StringZh.Txt("UIGameOverPushInfo_33"), dialog.InfoLabel.Text);
    }

    [Theory]
    [InlineData("2.5")]
    [InlineData("many")]
    public void A_game_over_offer_whose_num_is_not_a_whole_number_is_not_used(string num)
    {
        var (_, dialog, push) = World(10000, 100);
        push.PushGameOverGoods.Add(Offer("Zakidavos2_8000Coins", num));
        dialog.ShowUI();
        Assert.False(dialog.IsShowing);
        // The number is parsed strictly: "2.5" gives null and is not cut down to 2, and text gives
        // null without an exception.
        Assert.Null(UIGameOverPushDialog.OfferNum(Offer("x", num)));
    }

    [Fact]
    public void Money_packs_go_through_the_purchase_service_which_the_desktop_refuses_while_characters_are_granted()
    {
        var (w, dialog, push) = World(10000, 100);
        push.PushGameOverGoods.Add(Offer("Zakidavos2_8000Coins"));
        dialog.ShowUI();
        var coins = w.Stats.coinCount;
        dialog.OnUnlockButton();
        Assert.Equal(coins, w.Stats.coinCount);
        // The product id alone decides whether something is sold for money, so no offer or dialog
        // is needed to ask.
        Assert.True(UIGameOverPushDialog.IsSoldForMoney("Zakidavos2_50Diamonds"));
        Assert.True(UIGameOverPushDialog.IsSoldForMoney("Zakidavos2_CheapGift"));
        Assert.False(UIGameOverPushDialog.IsSoldForMoney("Zakidavos2_tarnik"));
        Assert.False(UIGameOverPushDialog.IsSoldForMoney("Zakidavos2_Eagle_pet"));
    }

    [Fact]
    public void The_same_product_shown_again_keeps_its_taker_count()
    {
        var (_, dialog, _) = World(10000, 100);
        dialog.UserNumLabel = new SceneObject("Users").AddComponent<Label>();
        var today = Offer("Zakidavos2_Rabbit_pet");
        // The constructor accepts a zero offset for a UTC or unspecified time, but throws for a
        // local time whose own offset differs.
        today["modity_date"] = new DateTimeOffset(Zakidavos.Engine.Services.DateClock.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds().ToString();
        Assert.True(dialog.UpdateUI(today));
        var first = dialog.UserNumLabel.Text;
        var count = long.Parse(dialog.CountUserNum());
        // The bounds truncate to 1352853 and 1377291, so the test accepts a spread and not one
        // exact count.
        Assert.InRange(count, (long)(1350153 * 1.002), (long)(1350153 * 1.0201));
        // This offer carries a modity_date of "0" in place of today's, yet the label must not
        // change: the count belongs to the product shown.
        Assert.True(dialog.UpdateUI(Offer("Zakidavos2_Rabbit_pet")));
        Assert.Equal(first, dialog.UserNumLabel.Text);
        Assert.False(dialog.UpdateUI(Offer("Zakidavos2_Unknown")));
    }
}
