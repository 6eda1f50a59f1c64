using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>A whole prop race in the main scene: entry, ticket, start, rivals and ranking, finish, result and chest.</summary>
public class PropRaceRunTests : RunTestBase
{
    internal static World BuildGame()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(7));
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        // prices as a player without VIP pays them
        VIPManager.ShareInstance.isVip = false;
        return world;
    }

    [Fact]
    public void A_race_from_the_entry_screen_runs_to_the_finish_and_its_result_pays_once()
    {
        var world = BuildGame();
        var race = PropMode.SharedInstance!;
        var ui = UIManager.SharedInstance!;
        var stats = GameProfile.SharedInstance!.Player;
        PropMode.totalDistance = 700;
        race.mPlayModeNetworkInfo!.isVisitServer = true;
        stats.coinCount = 1000;
        stats.specialCurrencyCount = 50;
        var normalJunctions = TrackBuilder.SharedInstance!.isBanJunction;

        // the title menu's race button opens the entry screen; its race button buys a ticket and starts
        ui.idolMenuVC!.OnPropModeEnterClick();
        Assert.True(ui.propModeEnter!.Object.ActiveSelf);
        race.OnPropModePlay();
        Assert.Equal(900, stats.coinCount);
        Assert.True(race.isPropModeStart);
        Assert.True(race.hasHookEvent);
        Assert.False(ui.propModeEnter.Object.ActiveSelf);
        Assert.True(TrackBuilder.SharedInstance.isBanJunction);

        // the race view shows its bar; no hit plays before a race item strikes
        for (var i = 0; i < 120; i++) world.StepFrame();
        // coins picked up in the race are folded into the balance once
        GamePlayer.SharedInstance!.AddCoinsToScore(10);
        var view = ui.inGameVC!.propModeInGameView!;
        Assert.True(view.Object.ActiveInHierarchy);
        Assert.False(view.flyPropIcon!.Object.ActiveSelf || view.GamePlayerTip!.Object.ActiveSelf || view.misslabel!.Object.ActiveSelf);

        var post = ui.propModeVC!;
        var rivals = race.playerManager!.aiPlayers;
        var continues = 0;
        var ranks = new HashSet<int>();
        for (var i = 0; i < 150 * 60 && !post.Object.ActiveSelf; i++)
        {
            world.StepFrame();
            if (race.playingPropMode) ranks.Add(RankingExplorer.GetRank(0));
            var menu = UIPropModeResurrectMenu.sharedInstance;
            if (menu != null && menu.Object.ActiveSelf && continues < 3)
            {
                continues++;
                menu.continutePropMode();
            }
        }
        Assert.True(post.Object.ActiveSelf, $"{GameController.SharedInstance!.DistanceTraveled} m, dead {GamePlayer.SharedInstance!.IsDead}");
        Assert.InRange(stats.coinCount, 910, int.MaxValue);
        Assert.Equal(UIViewController.FormatCurrency(stats.coinCount), ui.PaperVC!.CurrencyLabel!.Text);
        Assert.Equal(UIViewController.FormatCurrency(stats.specialCurrencyCount), ui.PaperVC.SpecialCurrencyLabel!.Text);
        Assert.True(PropMode.finishGame);
        Assert.InRange(GameController.SharedInstance!.DistanceTraveled, 700, 1000);
        Assert.Equal(0, PropMode.ticketsCount);
        Assert.Equal(2, race.mPlayModeNetworkInfo.playCount);
        // two rivals ran the race on the player's track, each ranked by its measured gap
        Assert.Equal(2, rivals.Count);
        Assert.All(rivals, r => Assert.NotNull(RankingExplorer.GetCurrentDistanceController(r!.aiPlayerID)));
        Assert.All(ranks, r => Assert.InRange(r, 1, 3));
        Assert.All(rivals, r => Assert.False(r!.Object.ActiveSelf));

        // the race is over: its switches are back and none of its hooks is left
        Assert.False(race.isPropModeStart);
        Assert.False(race.hasHookEvent);
        Assert.Equal(normalJunctions, TrackBuilder.SharedInstance.isBanJunction);
        Assert.False(UIInGameViewController.HasBuyResurrectSubscriber);

        // the result: the place's points once, and a chest from the place's award
        var rank = RankingExplorer.GetRank(0);
        var expected = rank switch { 1 => 100, 2 => 50, 3 => 30, _ => 0 };
        Assert.Equal(expected, PropMode.thisRunPoint);
        Assert.Equal(expected, PropMode.propModePoints);
        // Runners from the result moves no coins: the balance and the top bar stay as the result showed them
        var held = stats.coinCount;
        post.OnStoreButton();
        for (var i = 0; i < 60; i++) world.StepFrame();
        Assert.True(ui.characterSelectVC!.Object.ActiveSelf);
        Assert.Equal((held, UIViewController.FormatCurrency(held)), (stats.coinCount, ui.PaperVC!.CurrencyLabel!.Text));
        ui.characterSelectVC!.OnBackButton();
        Assert.True(post.Object.ActiveSelf);
        Assert.Equal(expected, PropMode.propModePoints);

        var debris = stats.DebrisCount;
        post.ChangeBoxAndOpen(null);
        for (var i = 0; i < 180; i++) world.StepFrame();
        var award = post.awardManager!.GetAwardThings(rank)!;
        Assert.InRange(stats.DebrisCount - debris, award.debrisCount.startRange, award.debrisCount.EndRange);
        Assert.True(ui.getGiftDialog!.Object.ActiveSelf);
        Assert.False(post.chestButton!.ActiveSelf);

        // back to the menu: the run is over and the next race costs the day's second price
        post.OnPostGameClicked();
        Assert.Equal(300, race.CalculateTheCost());
    }
}
