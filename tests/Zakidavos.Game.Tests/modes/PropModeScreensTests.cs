/*
 * Drives the race's screens in the fully built main scene by calling their handlers directly, then
 * reads labels, visibility and the player's balances. A new scene is built for each test, and Ui
 * gives access to its screens. Much of the state, such as points, tickets, gem cost and the
 * finished flag, is static on PropMode, so each test sets what it depends on before opening a
 * screen. Frames are stepped only where hits play over time; elsewhere the handlers act at once.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>The race's screens in the main scene: entry, race view, continue offer, restart question, result.</summary>
public class PropModeScreensTests : RunTestBase
{
    private readonly World _world = PropRaceRunTests.BuildGame();
    /// <summary>
    /// Read anew on each use, so it follows the current shared instance.
    /// </summary>
    private UIManager Ui => UIManager.SharedInstance!;

    [Fact]
    public void The_first_visit_opens_on_the_rules_and_later_ones_on_the_points_and_the_price()
    {
        // Without the stored key the entry treats this as the first visit and opens on the rules.
        Preferences.DeleteKey(UIPropModeEnter.ShowRuleKey);
        PropMode.propModePoints = 12345;
        var entry = Ui.propModeEnter!;
        Ui.idolMenuVC!.OnPropModeEnterClick();
        Assert.True(entry.IsRuleShowing);
        Assert.False(entry.CostLabel!.Object.ActiveSelf);
        Assert.Equal("12,345", entry.PropModePointLabel!.Text);
        // While the rules are showing, the race cannot be started from here.
        Assert.False(entry.paperViewController!.PropModePlayBtn!.ActiveSelf);

        // back from the rules shows the price; with a buy dialog open, back only closes the dialog
        Ui.buyTicketDialog!.openDialog(100);
        entry.OnBackButton();
        Assert.False(Ui.buyTicketDialog.Object.ActiveSelf);
        Assert.True(entry.IsRuleShowing);
        entry.OnBackButton();
        Assert.False(entry.IsRuleShowing);
        Assert.True(entry.CostLabel.Object.ActiveSelf);
        // 100 is the price of the day's first race, put into the text's {0} place.
        Assert.Equal(StringZh.Txt("PropModeBuyTicket_2").Replace("{0}", "100"), entry.CostLabel.Text);
        Assert.False(entry.VIP!.ActiveSelf);
        Assert.True(entry.paperViewController.PropModePlayBtn.ActiveSelf);

        // With no dialog and no rules left to close, back now leaves the screen itself.
        entry.OnBackButton();
        Assert.False(entry.Object.ActiveSelf);
        // A changed total proves the label is filled on each opening, and 999 is the largest
        // number without a thousands separator.
        PropMode.propModePoints = 999;
        Ui.idolMenuVC.OnPropModeEnterClick();
        Assert.False(entry.IsRuleShowing);
        Assert.Equal("999", entry.PropModePointLabel.Text);
    }

    [Fact]
    public void Points_buy_a_character_the_player_lacks_and_a_shortfall_only_tells()
    {
        var cell = Ui.propModeEnter!.cellList[0];
        var stats = GameProfile.SharedInstance!.Player;
        // Guards the test itself: if the character were already owned, the purchase check at the
        // end would prove nothing.
        Assert.False(stats.IsCharacterPurchased(cell.ID));
        // One point short, so the exchange must leave the balance alone.
        PropMode.propModePoints = cell.cost - 1;
        cell.ExchangeTheItem();
        Assert.Equal(cell.cost - 1, PropMode.propModePoints);

        PropMode.propModePoints = cell.cost;
        cell.ExchangeTheItem();
        // The exchange only asks; the purchase goes through with the dialog's right button. The
        // points equal the cost, so exactly 0 is left.
        Ui.confirmDialog!.OnRightButtonPress();
        Assert.Equal(0, PropMode.propModePoints);
        Assert.True(stats.IsCharacterPurchased(cell.ID));
        // A character now owned cannot be exchanged again.
        Assert.False(cell.exchangeBtn!.GetComponent<TapArea>()!.Enabled);
    }

    [Fact]
    public void The_race_view_places_its_icons_by_the_distance_run_of_the_race()
    {
        var view = Ui.inGameVC!.propModeInGameView!;
        // The player is at 2500 of 5000, or 0.5 of the track; the rival, 100 further on, is at
        // 0.52. The expected numbers fit a track 350 long starting at -422: the player stands at
        // -422 + 175 = -247, the green road is 175 long, and the rival stands at -422 + 182 =
        // -240.
        PropMode.totalDistance = 5000;
        GameController.SharedInstance!.DistanceTraveled = 2500;
        // Uses the scene's rival 1 if there is one, otherwise constructs one, which registers
        // itself.
        var rival = RankingExplorer.GetCurrentDistanceController(1) ?? new AIDistanceController(1);
        rival.currentDistance = 100;
        rival.positiveDistance = rival.negativeDistance = 0;
        view.SetIconPositionOnTrack();
        view.SetGreenRoadLength();
        view.SetAIIconPositionOnTrack();
        Assert.Equal(-247f, view.GamePlayerTrackIcon!.Transform.LocalPosition.Y, 3);
        Assert.Equal(175f, view.greenRoad!.Transform.LocalScale.Y, 3);
        Assert.Equal(-240f, view.AIPlayerTrackIcon1!.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Hits_on_rivals_play_one_after_another_and_none_arrive_before_the_runs_first_update()
    {
        var inGame = Ui.inGameVC!;
        var view = inGame.propModeInGameView!;
        view.InitView();
        // While this flag is set a hit is dropped, not kept for later, so the queue stays empty.
        inGame.trueFirstUpdate = true;
        view.AddHitAIPlayerEvent("PROP_Stone", 1, false);
        Assert.Empty(view.eventList);

        inGame.trueFirstUpdate = false;
        view.AddHitAIPlayerEvent("PROP_Stone", 1, false);
        view.AddHitAIPlayerEvent("PROP_Fog", 2, true);
        view.AddHitAIPlayerEvent("PROP_Mystery", 3, false);
        var shown = new List<string>();
        inGame.Object.SetActive(true);
        view.Object.SetActive(true);
        for (var i = 0; i < 600 && view.eventList.Count > 0; i++)
        {
            _world.StepFrame();
            // An event stays current for many frames, so its id is noted only when it differs from
            // the last one noted. This works because the three ids differ; two equal hits in a row
            // would be noted once.
            if (view.currentEvent != null && (shown.Count == 0 || shown[^1] != view.currentEvent.propID)) shown.Add(view.currentEvent.propID);
        }
        Assert.Equal(new[] { "PROP_Stone", "PROP_Fog", "PROP_Mystery" }, shown);
        // An unknown prop gives an empty sprite name instead of failing, and its event above still
        // took its turn.
        Assert.Equal("", UIPropModeInGameView.GetPropSpriteName("PROP_Mystery"));
        Assert.Equal("melonSkin", UIPropModeInGameView.GetPropSpriteName("PROP_Banana"));
    }

    [Fact]
    public void Each_continue_in_a_race_costs_one_gem_more_and_a_new_race_starts_again_at_one()
    {
        var race = PropMode.SharedInstance!;
        var menu = UIPropModeResurrectMenu.sharedInstance!;
        var stats = GameProfile.SharedInstance!.Player;
        race.OnPropModeStart();
        // Two gems pay for the first continue, at 1, and leave 1, which is short of the 2 the next
        // one costs.
        stats.specialCurrencyCount = 2;
        menu.openMenu();
        Assert.Equal(1, menu.cost);
        menu.continutePropMode();
        // One gem is paid and the price for the next continue has gone up to 2.
        Assert.Equal((1, 2), (stats.specialCurrencyCount, PropMode.resurrectGemCost));
        menu.openMenu();
        Assert.Equal(StringZh.Txt("UIPropMode_resurrectMenu_1").Replace("{0}", "2"), menu.costLabel!.Text);
        menu.continutePropMode(); // one gem short: nothing happens
        Assert.True(menu.Object.ActiveSelf);
        Assert.Equal(1, stats.specialCurrencyCount);
        menu.Object.SetActive(false);
        // The price stands at 2 here, so the 1 read after the new start shows that it was reset.
        race.OnPropModeEnd();
        race.OnPropModeStart();
        Assert.Equal(1, PropMode.resurrectGemCost);
        race.OnPropModeEnd();
    }

    [Fact]
    public void Cancelling_the_restart_question_answers_once_and_keeps_no_answer()
    {
        var confirm = Ui.propModeRestartConfirm!;
        var cancels = 0;
        var confirms = 0;
        // The events are static. The first close must raise the cancel once, and the second close
        // and the confirm after it must reach neither handler.
        UIPropModeRestartConfirm.onNegativeResponse += () => cancels++;
        UIPropModeRestartConfirm.onPositiveResponse += () => confirms++;
        confirm.ShowConfirm();
        confirm.onCloseBtnPress();
        confirm.onCloseBtnPress();
        confirm.OnConfirmBtnPress();
        Assert.Equal((1, 0), (cancels, confirms));
        Assert.False(confirm.Object.ActiveSelf);
    }

    [Fact]
    public void An_unfinished_race_shows_no_place_and_ten_points_and_the_picture_follows_the_runner()
    {
        var result = Ui.propModeVC!;
        PropMode.finishGame = false;
        // appear credits the points only while this is false: 1000 + 10 gives 1,010.
        PropMode.pointsCredited = false;
        PropMode.propModePoints = 1000;
        result.appear();
        Assert.False(result.rankLabel!.Object.ActiveSelf);
        Assert.True(result.noAwardLabel!.Object.ActiveSelf);
        Assert.Equal(("10", "1,010"), (result.thisRunPointLabel!.Text, result.totalPointLabel!.Text));

        PropMode.finishGame = true;
        // Cleared again so the second opening credits too. First place earns 100 on top of the
        // 1,010 already held, giving 1,110.
        PropMode.pointsCredited = false;
        result.appear();
        Assert.True(result.rankLabel.Object.ActiveSelf);
        Assert.Equal(("100", "1,110"), (result.thisRunPointLabel.Text, result.totalPointLabel.Text));
        // The picture depends on the active character's IsFemale, so the expected texture is
        // chosen from the profile, not fixed.
        var female = GameProfile.SharedInstance!.GetCharacterDataByCharacterId(GameProfile.SharedInstance.Player.activePlayerCharacter)!.IsFemale;
        Assert.Same(female ? result.winTexture2 : result.winTexture1, result.endTexture!.Texture);
    }

    [Fact]
    public void Too_few_coins_for_the_ticket_open_its_dialog_which_tells_the_price_and_spends_nothing()
    {
        var race = PropMode.SharedInstance!;
        var stats = GameProfile.SharedInstance!.Player;
        Quilix.OnPexoMoneyFlow(1, 50, 50, 0, 0, 0);
        stats.coinCount = 50;
        PropMode.ticketsCount = 0;
        // This is more than a query: with no ticket and 50 coins against a price of 100 it also
        // opens the ticket dialog.
        Assert.False(race.CanStartGame());
        var dialog = Ui.buyTicketDialog!;
        Assert.True(dialog.Object.ActiveSelf);
        Assert.Equal(StringZh.Txt("PropModeBuyTicket_1").Replace("{0}", "100"), dialog.gemsCostLabel!.Text);

        // Buying while short closes this dialog and hands over to the confirm dialog, leaving
        // coins and tickets untouched.
        dialog.OnBuyTickets();
        Assert.False(dialog.Object.ActiveSelf);
        Assert.True(Ui.confirmDialog!.Object.ActiveSelf);
        Assert.Equal((50, 0f), (stats.coinCount, PropMode.ticketsCount));
        Assert.False(race.isPropModeStart);
    }
}
