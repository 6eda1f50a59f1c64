/*
 * Plays whole runs in the real game scene to check what follows a death: the continue offer, its
 * price, the save-me variants, the upgrade shortcut and the results. Game builds the scene from
 * cleared singletons and seeds the random stream; DeadWithGems goes on from there to a dead runner
 * with gems to spend. Press sends a named button's message and RunUntil steps frames until a state
 * is reached. The screens share state through static singletons and static settings, so what one
 * test leaves in them can reach the next.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class RunScreensSceneTests : RunTestBase
{
    /// <summary>
    /// The singletons are cleared before the scene is built, so that the tests cannot pick up an
    /// object from an earlier world. After 300 frames, five seconds, the random stream is seeded,
    /// so the run draws from a known start whatever the warm-up has drawn.
    /// </summary>
    private static World Game()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        UIPostGameViewController.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        for (var i = 0; i < 300; i++) world.StepFrame();
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(5));
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        return world;
    }

    /// <summary>
    /// The message goes straight to the button without a hit test. A pass shows that the button
    /// exists and works, not that it can be reached on the screen.
    /// </summary>
    private static void Press(World world, string button)
    {
        var target = world.FindByName(button);
        Assert.NotNull(target);
        target!.GetComponent<ButtonMessage>()!.Send();
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frame. The
    /// default limit is 120 * 60 = 7200 frames, after which the assertion fails in place of an
    /// endless loop.
    /// </summary>
    private static void RunUntil(World world, Func<bool> done, float seconds = 120f)
    {
        for (var i = 0; i < seconds * 60 && !done(); i++) world.StepFrame();
        Assert.True(done());
    }

    [Fact]
    public void A_run_dies_continues_for_a_gem_dies_again_at_twice_the_price_and_ends_on_the_results_then_plays_again()
    {
        var world = Game();
        var stats = GameProfile.SharedInstance!.Player;
        // The new balance goes to Quilix before the profile is raised by the same five, which
        // keeps the two counts equal.
        Quilix.OnPexoMoneyFlow(2, 5, stats.specialCurrencyCount + 5, 0, 0, 0);
        stats.specialCurrencyCount += 5;
        var gems = stats.specialCurrencyCount;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var ui = UIManager.SharedInstance!;
        var inGame = ui.inGameVC!;
        var player = GamePlayer.SharedInstance!;
        var controller = GameController.SharedInstance!;
        // The test gives no steering, so the runner has to meet its death unaided within the time
        // limit.
        RunUntil(world, () => inGame.IsResurrectMenuShowing);
        Assert.Equal("1", inGame.resurrectionCostLabel!.Text);
        Assert.Equal("countdown_5", inGame.ResurrectCountDownSprite!.SpriteName);
        // A run counts as played when it ends on the results. While the offer is open the count is
        // still 0, and it becomes 1 after Skip below.
        Assert.Equal(0, stats.lifetimePlays);

        Press(world, "Continue");
        Assert.Equal(gems - 1, stats.specialCurrencyCount);
        Assert.False(player.IsDead);
        // The gem is taken and the runner revived within the press itself, but play is held by a
        // countdown that has to be over within five seconds.
        RunUntil(world, () => !controller.IsInCountdown && !controller.IsPaused, 5f);
        Assert.Equal(1, controller.ResurrectsThisRun);

        RunUntil(world, () => inGame.IsResurrectMenuShowing);
        Assert.Equal("2", inGame.resurrectionCostLabel.Text);
        // Score and distance are read while the offer is still open, as the figures the results
        // must repeat after Skip.
        var score = player.Score;
        var metres = (int)controller.DistanceTraveled;
        Press(world, "Skip");
        var post = ui.postGameVC!;
        Assert.True(post.IsShowing);
        Assert.Equal(1, stats.lifetimePlays);
        // The format groups thousands and still prints a zero: 1234 gives 1,234 and 0 gives 0.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:#,###0}", score), post.ScoreLabel!.Text);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:#,###0}", metres), post.DistanceLabel!.Text);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:#,###0}", stats.bestScore), post.bestScoreLabel!.Text);
        Assert.Equal(gems - 1, stats.specialCurrencyCount);

        // The results close at once, but the new run is checked one frame later. The price is back
        // at 1 and the continue count at 0, so neither carries over from the run before.
        Press(world, "RunAgain");
        Assert.False(post.IsShowing);
        world.StepFrame();
        Assert.True(controller.IsGameStarted);
        Assert.True(inGame.Object.ActiveSelf);
        Assert.Equal(1, controller.ResurrectionCost);
        Assert.Equal(0, controller.ResurrectsThisRun);
    }

    /// <summary>
    /// Both screen choices are set before play is pressed, so they hold by the time the runner
    /// dies. IsShowOldResUI is static and keeps its value between tests, which is why each call
    /// sets it.
    /// </summary>
    private static (World World, UIInGameViewController InGame, PlayerStats Stats) DeadWithGems(bool saveMeScreen, bool simple, bool afterDrawing = false)
    {
        var world = Game();
        var profile = GameProfile.SharedInstance!;
        profile.ProfileData.UseSaveMeWOR = saveMeScreen;
        UIInGameViewController.IsShowOldResUI = simple;
        var stats = profile.Player;
        Quilix.OnPexoMoneyFlow(2, 5, stats.specialCurrencyCount + 5, 0, 0, 0);
        stats.specialCurrencyCount += 5;
        // What a prize drawing from the menus leaves behind on the save-me screen.
        if (afterDrawing) UIManager.SharedInstance!.saveMeVC!.CurrentWheelState = UISaveMeMenuViewController.WheelState.PostSpin;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        RunUntil(world, () => inGame.IsResurrectMenuShowing);
        return (world, inGame, stats);
    }

    /// <summary>
    /// The first two flags are tried in their four combinations. The third row repeats the full
    /// panel without the save-me screen, but with that screen's wheel left in PostSpin, which must
    /// not stop the continue from working.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, false)]
    public void Continue_takes_the_shown_cost_and_resumes_the_run_with_or_without_the_save_me_screen(bool saveMeScreen, bool simple, bool afterDrawing)
    {
        var (world, inGame, stats) = DeadWithGems(saveMeScreen, simple, afterDrawing);
        Assert.Equal(simple, inGame.resurrectSimplePanel!.ActiveSelf);
        Assert.Equal(!simple, inGame.resurrectPanel!.ActiveSelf);
        // Each panel has its own cost label, so the price has to be read from the one that is
        // showing.
        var cost = (simple ? inGame.resurrectionSimpleCostLabel : inGame.resurrectionCostLabel)!.Text;
        Assert.Equal("1", cost);
        var gems = stats.specialCurrencyCount;

        Press(world, "Continue");
        Assert.Equal(gems - 1, stats.specialCurrencyCount);
        var controller = GameController.SharedInstance!;
        RunUntil(world, () => !controller.IsInCountdown && !controller.IsPaused, 5f);
        Assert.False(GamePlayer.SharedInstance!.IsDead);
        Assert.Equal(1, controller.ResurrectsThisRun);
    }

    [Fact]
    public void A_continue_with_projected_shadows_gives_the_runner_back_its_silhouette_colour()
    {
        var (world, _, _) = DeadWithGems(true, false);
        // The quality level is global to the process, so the finally block puts the old one back
        // even when an assertion fails.
        var quality = Zakidavos.Engine.Services.Device.QualityLevel;
        Zakidavos.Engine.Services.Device.QualityLevel = 2;
        try
        {
            // Render objects without a RenderBlack or a shadow material are left out. NotEmpty is
            // needed because Assert.All passes on an empty list.
            var parts = GamePlayer.SharedInstance!.RenderObjects!.Select(r => r?.GetComponent<RenderBlack>()).Where(b => b?.shadowMaterial != null).ToList();
            Assert.NotEmpty(parts);
            // Painting the parts black first means that a part the continue fails to restore still
            // shows black when it is compared with defaultColor.
            foreach (var b in parts) b!.SetColor(Color.Black);
            Press(world, "Continue");
            Assert.All(parts, b => Assert.Equal(RenderBlack.defaultColor, b!.shadowMaterial!.Color));
        }
        finally
        {
            Zakidavos.Engine.Services.Device.QualityLevel = quality;
        }
    }

    [Fact]
    public void The_upgrade_shortcut_opens_the_upgrades_and_holds_the_countdown_until_they_close()
    {
        var (world, inGame, _) = DeadWithGems(true, false);
        Press(world, "Upgrade");
        var upgrades = UIManager.SharedInstance!.characterUpgradeVC!;
        Assert.True(upgrades.Object.ActiveInHierarchy);
        // Eight seconds pass with the upgrades open. The offer must still be there and the results
        // must not have come up, which shows that the wait does not run out behind the upgrade
        // screen.
        for (var i = 0; i < 8 * 60; i++) world.StepFrame();
        Assert.True(inGame.IsResurrectMenuShowing);
        Assert.False(UIManager.SharedInstance.postGameVC!.IsShowing);
    }

    [Fact]
    public void The_results_of_a_first_run_show_the_death_drawing_and_the_new_best_badge_within_the_view()
    {
        // The shipped records, not those another test loaded.
        DeathMessage.Messages = null;
        var world = Game();
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var ui = UIManager.SharedInstance!;
        var post = ui.postGameVC!;
        // The run may stop at the offer or go straight to the results, so both end the wait and
        // Skip is pressed just for the first.
        RunUntil(world, () => ui.inGameVC!.IsResurrectMenuShowing || post.IsShowing);
        if (!post.IsShowing) Press(world, "Skip");
        Assert.True(post.IsShowing);
        // The pages before the statistics (a first run advances objectives) wait for the page button.
        for (var page = 0; page < 8 && post.CurrentState != UIPostGameViewController.State.Stats; page++)
        {
            for (var i = 0; i < 150; i++) world.StepFrame();
            if (post.CurrentState != UIPostGameViewController.State.Stats && post.shareButton!.Object.ActiveSelf) post.shareButton.Send();
        }
        Assert.Equal(UIPostGameViewController.State.Stats, post.CurrentState);
        // Let the portrait slide and the badge's drop finish.
        for (var i = 0; i < 120; i++) world.StepFrame();

        var portrait = post.DeathPortrait!;
        // This lookup is compared by sprite name alone; for the text it is enough that the label
        // is not empty.
        var record = DeathMessage.GetRandomMessageForDeathType(GamePlayer.SharedInstance!.DeathType);
        Assert.NotNull(record);
        Assert.Equal(record!.spriteName, portrait.SpriteName);
        Assert.True(portrait.Atlas!.HasSprite(portrait.SpriteName));
        Assert.True(portrait.Object.ActiveInHierarchy);
        Assert.False(string.IsNullOrEmpty(post.DeathMessageLabel!.Text));

        // The first death atlas is in use and the second is not loaded, which is the starting
        // point for the swap tested below.
        Assert.Same(ui.DeathMaster, portrait.Atlas);
        Assert.Null(ui.DeathKestrel);

        // A paid character's own drawing comes from the second death atlas, which goes again for the others.
        var player = GamePlayer.SharedInstance!;
        var id = GameProfile.SharedInstance!.Player.activePlayerCharacter;
        // The record holds a general drawing, death_fall with the text m, and one for the active
        // character, death_wheel with the text mine. The result shows which entry was chosen.
        var own = "{\"data\":[{\"spriteName\":\"death_fall\",\"deathtype\":\"" + player.DeathType + "\",\"messageChoices\":[\"m\"]," +
            "\"characters\":{\"" + id + "\":{\"spriteName\":\"death_wheel\",\"msgs\":[\"mine\"]}}}]}";
        Assert.True(DeathMessage.LoadFromTextAsset(new Zakidavos.Engine.Content.TextAsset("DeathMessages", own)));
        var prices = GameProfile.SharedInstance.ActiveCharacterData!.UnlockInfos;
        // A real-money price at the head of the list makes the active character count as paid, so
        // the next fill has to load the second atlas and take the portrait from it.
        prices.Insert(0, new ItemUnlockInfo { CostType = CostType.RealMoney });
        UIInGameViewController.FillDeathMessage(post, player);
        Assert.NotNull(ui.DeathKestrel);
        Assert.Same(ui.DeathKestrel, portrait.Atlas);
        Assert.Equal(("death_wheel", "mine"), (portrait.SpriteName, post.DeathMessageLabel.Text));
        // With the price gone the second atlas is released and the portrait returns to the first.
        // The sprite name stays death_wheel, because the character's entry in the record does not
        // depend on the price.
        prices.RemoveAt(0);
        UIInGameViewController.FillDeathMessage(post, player);
        Assert.Null(ui.DeathKestrel);
        Assert.Same(ui.DeathMaster, portrait.Atlas);
        Assert.Equal("death_wheel", portrait.SpriteName);
        // Dropping the test's records keeps them from being used by whatever reads the static list
        // next.
        DeathMessage.Messages = null;

        Assert.True(post.personalBestBadge!.Object.ActiveInHierarchy);
        // Nothing but the veil may spread past the view and hide what lies beneath it.
        foreach (var w in post.GetComponentsInChildren<Widget>())
        {
            if (w is TextureWidget) continue;
            var size = w.WorldBounds.Size;
            // World bounds are measured, so scaling by parents counts. A widget of 600 units or
            // more in either direction fails.
            Assert.True(size.X < 600 && size.Y < 600, $"{w.Object.Name} spans {size}");
        }
    }
}
