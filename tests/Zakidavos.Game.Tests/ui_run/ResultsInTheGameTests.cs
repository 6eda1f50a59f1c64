/*
 * Plays a whole run in the main scene and checks the results screen that follows it. RunEnded
 * starts the run from the title, lets it end unsteered, skips the continue offer and pages through
 * the results until the Stats state; the tests then work on the returned world and screen. Buttons
 * are pressed by sending their ButtonMessage, so the scene's wiring is tested along with the
 * handlers. Slides and page changes need frames to finish, so assertions on them come after a
 * fixed number of steps. The scene's controllers are reached through static instances, which exist
 * only once the scene is loaded.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>The results screen of the real scene: its tabs, multipliers, upgrade badge, treasure page and chests.</summary>
public class ResultsInTheGameTests : RunTestBase
{
    private static (World World, UIPostGameViewController Post) RunEnded(bool treasure = false, Action? setUp = null)
    {
        var world = MainSceneAtTitle();
        // Runs after the scene is loaded and before Play, so a change such as buying a mount finds
        // its manager ready and still counts for this run.
        setUp?.Invoke();
        GameController.SharedInstance!.IsTutorialMode = false;
        // A returning player's run: a mounted head start often reaches the first mine or water slide, and
        // their lessons repeat until steered through, which this run never is.
        var data = GameProfile.SharedInstance!.ProfileData;
        data.ShowTutorial = data.ShowMineTutorial = data.ShowWaterslideTutorial = false;
        if (treasure) TreasureModeController.sharedInstance!.isActivate = true;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var ui = UIManager.SharedInstance!;
        var post = ui.postGameVC!;
        // Allows up to 3600 frames, a minute at 60 a second, for the unsteered runner to die.
        // Either the continue offer or the results may come first, and skipping the offer must
        // bring up the results at once.
        for (var i = 0; i < 60 * 60 && !(ui.inGameVC!.IsResurrectMenuShowing || post.IsShowing); i++) world.StepFrame();
        if (ui.inGameVC!.IsResurrectMenuShowing) ui.inGameVC.OnSkipRes();
        Assert.True(post.IsShowing);
        // Pages vary with what the run earned, so the loop goes by state and gives up after eight
        // rounds. A reward dialog is closed before the button is sent, and the state is read again
        // because the 150 frames may already have led to Stats.
        for (var page = 0; page < 8 && post.CurrentState != UIPostGameViewController.State.Stats; page++)
        {
            for (var i = 0; i < 150; i++) world.StepFrame();
            if (ui.rewardDialog is { } dialog && dialog.Object.ActiveInHierarchy) dialog.Object.GetComponentInChildren<UIConfirmDialog>()?.OnRightButtonPress();
            if (post.CurrentState != UIPostGameViewController.State.Stats && post.shareButton!.Object.ActiveSelf) post.shareButton.Send();
        }
        Assert.Equal(UIPostGameViewController.State.Stats, post.CurrentState);
        // One more second lets the statistics page settle before a test reads positions or presses
        // a tab.
        for (var i = 0; i < 60; i++) world.StepFrame();
        return (world, post);
    }

    private static void Press(Transform button) => button.Object.GetComponent<ButtonMessage>()!.Send();

    // The mount adds a fraction of a coin each coin; the line shows it as a whole percentage.
    [Fact]
    public void The_coin_bonus_of_a_mounted_run_reads_as_a_percentage()
    {
        var (_, post) = RunEnded(setUp: () => RideManager.sharedInstance!.BuyRideSuccess("Zakidavos2_Leopard_ride"));
        var extra = GamePlayer.SharedInstance!.BonusManager.GetCoinMultiplier() - 1f;
        // Without this check a run with no bonus would pass by matching "+0 %". A multiplier of
        // 1.15 should read "+15 %".
        Assert.True(extra > 0, $"the mounted run's coin multiplier adds {extra}");
        Assert.Equal($"Coin bonus +{MathF.Round(extra * 100)} %", post.CoinPercentLabel!.Text);
    }

    [Fact]
    public void The_statistics_page_shows_the_multipliers_and_its_tabs_swap_it_with_the_objectives()
    {
        var (world, post) = RunEnded();
        var bonus = GamePlayer.SharedInstance!.BonusManager;
        Assert.True(post.TotalMultiplierLabel!.Object.ActiveInHierarchy);
        Assert.Equal(bonus.GetScoreMultiplier().ToString(), post.TotalMultiplierLabel.Text);
        Assert.Equal(bonus.GetRoleMultiplier().ToString(), post.GemLabel!.Text);
        // One label carries two sources: the pet's and the mount's multipliers are added together.
        Assert.Equal((bonus.GetPetMultiplier() + bonus.GetRideMultiplier()).ToString(), post.PetMultiplierLabel!.Text);
        Assert.False(string.IsNullOrEmpty(post.CoinPercentLabel!.Text));
        Assert.True(post.Collider!.ActiveInHierarchy);

        Assert.True(post.objectivesTabButton!.Object.ActiveInHierarchy);
        Assert.False(post.statsTabButton!.Object.ActiveInHierarchy);
        Press(post.objectivesTabButton);
        // 45 frames are enough for the tabs to finish sliding. The shown page must rest exactly on
        // its start position, while the statistics leave to the right (X above 500) and the
        // objectives to the left (X below -500).
        for (var i = 0; i < 45; i++) world.StepFrame();
        Assert.True(post.statsTabButton.Object.ActiveInHierarchy);
        Assert.Equal(post.objectivesRootStartPosition, post.objectivesRoot!.LocalPosition);
        Assert.True(post.statsRoot!.LocalPosition.X > 500);
        Press(post.statsTabButton);
        for (var i = 0; i < 45; i++) world.StepFrame();
        Assert.Equal(post.statsRootStartPosition, post.statsRoot.LocalPosition);
        Assert.True(post.objectivesRoot.LocalPosition.X < -500);

        post.ShowUpgradeBadgeWithCount(true, 120);
        Assert.True(post.badgeBackground!.Object.ActiveInHierarchy);
        // The badge stops at two digits, so 120 shows as 99. A count of 0 hides it even though the
        // first argument asks for it to show.
        Assert.Equal("99", post.badgeCount!.Text);
        post.ShowUpgradeBadgeWithCount(true, 0);
        Assert.False(post.badgeBackground.Object.ActiveSelf);
    }

    [Fact]
    public void A_treasure_run_ends_on_its_own_page_with_the_run_s_coins_and_the_day_s_total()
    {
        var (_, post) = RunEnded(treasure: true);
        Assert.True(post.TreasureModeStatsRoot!.Object.ActiveInHierarchy);
        Assert.False(post.statsRoot!.Object.ActiveSelf);
        Assert.False(post.portraitRoot!.Object.ActiveSelf);
        Assert.True(post.TreasureModeCoinLabel!.Object.ActiveInHierarchy);
        // The treasure page has its own coin label, which must agree with the ordinary one
        // although the ordinary statistics root is switched off.
        Assert.Equal(post.CoinLabel!.Text, post.TreasureModeCoinLabel.Text);
        Assert.Equal(TreasureModeController.sharedInstance!.todayTotalCoin.ToString(), post.TodayCoinLabel!.Text);
    }

    [Fact]
    public void A_found_collectable_s_chest_rocks_and_then_jumps_open_with_its_sparkles()
    {
        var (world, post) = RunEnded();
        // A run may find no collectable, so id 0 stands in. The list is then reduced to that one
        // id, which gives the page exactly one chest whatever the run found.
        var collectable = CollectablesManager.SharedInstance!.GetCollectable(post.AwardedCollectableIds.Count > 0 ? post.AwardedCollectableIds[0] : 0);
        post.AwardedCollectableIds.Clear();
        post.AwardedCollectableIds.Add(collectable?.Id ?? 0);
        post.PrepareCollectablePage();
        world.StepFrame();
        var chest = post.CollectableOpenChestAnim!;
        // The chest must be caught in two phases: after a single frame it still idles with the
        // sparkles off, and 45 frames later it is opening with them on.
        Assert.True(chest.IsPlaying("idle"));
        Assert.False(post.CollectableOpenChestSystem!.ActiveSelf);
        for (var i = 0; i < 45; i++) world.StepFrame();
        Assert.True(chest.IsPlaying("open"));
        Assert.True(post.CollectableOpenChestSystem.ActiveInHierarchy);
    }
    private static UICharacterSelectViewController CharactersFromTheResults(World world, UIPostGameViewController post)
    {
        Press(post.upgradesButton!);
        for (var i = 0; i < 30; i++) world.StepFrame();
        var characters = (UICharacterSelectViewController)post.inCharacterSelectVC!;
        Assert.True(characters.Object.ActiveSelf);
        // The run's camera is off while the characters are up, so leaving them by Back or by Play
        // has to turn it on again. Both callers check that.
        Assert.False(UIManager.SharedInstance!.MainGameCamera!.Enabled);
        return characters;
    }

    // The results keep the top bar for their currency: coming back to them from the characters leaves neither the
    // characters' Back and Play on it nor the scene black.
    [Fact]
    public void Back_from_the_characters_opened_by_upgrades_shows_the_results_with_a_bare_top_bar_over_the_run_s_scene()
    {
        var (world, post) = RunEnded();
        var bar = UIManager.SharedInstance!.PaperVC!;
        var characters = CharactersFromTheResults(world, post);
        Assert.True(bar.Object.ActiveInHierarchy);
        bar.BackButtonRoot!.GetComponent<ButtonMessage>()!.Send();
        for (var i = 0; i < 30; i++) world.StepFrame();
        Assert.True(post.IsShowing);
        Assert.False(characters.Object.ActiveSelf);
        Assert.True(bar.Object.ActiveInHierarchy);
        // the balances as held: the run's amounts are already folded in, and not counted again beside them
        var stats = GameProfile.SharedInstance!.Player;
        Assert.Equal(UIViewController.FormatCurrency(stats.coinCount), bar.CurrencyLabel!.Text);
        Assert.Equal(UIViewController.FormatCurrency(stats.specialCurrencyCount), bar.SpecialCurrencyLabel!.Text);
        // The bar itself stays active, so ActiveSelf is read on the two buttons to show that they
        // were switched off on their own account.
        Assert.False(bar.BackButtonRoot.ActiveSelf);
        Assert.False(bar.PlayButtonRoot!.ActiveSelf);
        Assert.True(post.upgradesButton!.Object.ActiveInHierarchy);
        Assert.True(UIManager.SharedInstance.MainGameCamera!.Enabled);
    }

    // A player past the first rank gets the pre-run prop store between Play and the run.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_on_the_characters_opened_by_upgrades_starts_a_new_run(bool pastFirstRank)
    {
        var (world, post) = RunEnded();
        var ui = UIManager.SharedInstance!;
        // Twelve earned objectives carry the player past the first rank. They are added after the
        // first run has ended, so only the new run meets the prop store.
        if (pastFirstRank) GameProfile.SharedInstance!.Player.objectivesEarned.AddRange(Enumerable.Range(1000, 12));
        var characters = CharactersFromTheResults(world, post);
        var controller = GameController.SharedInstance!;
        ui.PaperVC!.PlayButtonRoot!.GetComponent<ButtonMessage>()!.Send();
        for (var i = 0; i < 10; i++) world.StepFrame();
        Assert.Equal(pastFirstRank, ui.gamePropVC!.Object.ActiveSelf);
        // The same Play button serves both steps: the first press opens the store and the second
        // leaves it for the run.
        if (pastFirstRank) ui.PaperVC.PlayButtonRoot.GetComponent<ButtonMessage>()!.Send();
        for (var i = 0; i < 120; i++) world.StepFrame();
        Assert.False(characters.Object.ActiveSelf);
        Assert.False(post.IsShowing);
        Assert.False(ui.idolMenuVC!.Object.ActiveSelf);
        Assert.True(ui.inGameVC!.Object.ActiveSelf);
        Assert.True(controller.IsGameStarted && !controller.IsGameOver);
        Assert.True(ui.MainGameCamera!.Enabled);
    }
}
