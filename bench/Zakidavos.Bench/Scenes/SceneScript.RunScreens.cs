/*
 * Takes the screens around a run in the order a player would reach them. RunScreens adds coins,
 * has CardTryOut play and lose a run with a lent character, then starts a second run from its
 * results. That run is steered through the head start, the pause, the distance board, an in-run
 * try-out and a last death, with flags and data planted just before the moment that reads them.
 * The results pages, the share picture and the prize wheel follow. The steps depend on each other,
 * since each starts from the screen the last one left.
 */
using System.Collections;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Bench;

// The run's own screens: the head-start offer, the post-run pages in their order and the prize wheel.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--run-screens`: the script shoots the run's screens instead of the run's moments.</summary>
    public bool RunScreensOnly;

    /// <summary>A run lent a character by its card's try button; its end offers the character instead of a continue.</summary>
    private IEnumerator CardTryOut()
    {
        var screen = UIManager.SharedInstance!.characterSelectVC!;
        yield return Click("OnMainMenuClicked", "Menu on the title");
        yield return Seconds(1f);
        yield return Click("OnCharacterSelectButtonClicked", "Characters on the main menu");
        yield return Until(() => screen.Object.ActiveInHierarchy, 5, "the character screen");
        yield return Seconds(1f);
        var card = screen.findCardFromCardList(CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID);
        // A missing card and a card without a try button both end up as null here. Otherwise the
        // button's own function is sent to its target, or to the screen when it has none, so the
        // script needs no method name.
        var press = card?.TryPlayBtn;
        if (press == null)
        {
            Miss("the card try-out", "no try button on the Kestrel card");
            screen.disappear(true);
            yield return Click("OnPlayClicked", "Play on the title");
            yield break;
        }
        (press.Target ?? screen.Object).SendMessage(press.FunctionName, press.Object);
        // The try button starts the run by itself, with no Play press in between.
        yield return Until(() => GameSession.InRun && GameCamera.SharedInstance is { isFlyOuytMode: false }, 15, "the try-out run");
        yield return Seconds(4f);
        // Kills the runner outright so that the offer comes at a known moment instead of waiting
        // for a crash.
        Player.Kill(DeathTypes.SceneryRock);
        var offer = UIManager.SharedInstance.TryPlayPurchaseMenu!;
        yield return Until(() => offer.Object.ActiveInHierarchy, 6, "the after-try offer");
        yield return Seconds(0.6f);
        yield return Shot("rs-00-after-try-offer");
        // The results come up only after the offer has been answered.
        yield return Click(nameof(UITryPlayingPurchaseMenu.onCloseBtnClick), "No on the after-try offer");
        yield return Until(() => ResultsShowing, 10, "the try-out run's results");
        yield return Seconds(1.5f);
    }

    private IEnumerator RunScreens()
    {
        var profile = GameProfile.SharedInstance!;
        var stats = profile.Player;
        // Reports the balance as it will be, so it must come before the addition: with 300 coins
        // it passes 12300. Swapped, the two lines would count the 12000 twice. The special
        // currency further down follows the same pattern.
        Quilix.OnPexoMoneyFlow(1, 12000, stats.coinCount + 12000, 0, 0, 0);
        stats.coinCount += 12000;
        SkipTutorials();
        yield return CardTryOut();
        yield return Click("OnPlayClicked", "Play on the results");
        yield return Until(() => Controller.IsGameStarted, 10, "the run to start");
        var inGame = UIManager.SharedInstance!.inGameVC!;
        yield return Until(() => inGame.headStartRoot is { ActiveInHierarchy: true }, 10, "the head-start offer");
        yield return Seconds(0.3f);
        yield return Shot("rs-01-head-start-offer");
        yield return Seconds(1f);
        inGame.OnPause();
        yield return Seconds(0.8f);
        yield return Shot("rs-04-pause-with-mission");
        inGame.OnUnPaused();
        yield return Seconds(3.4f);
        // The head-start window is over at 8.2 seconds of run time; the pilot takes the wheel only
        // after that.
        yield return Until(() => Controller.TimeSinceGameStart > 8.2f, 6, "the window to close");
        Pilot.Enabled = true;
        Player.HasInvincibility = true;
        // The 60 seconds outlast the 40 that the wait for the board may take, so an obstacle
        // cannot end the run first.
        Player.InvincibilityTimeLeft = 60f;
        yield return Until(() => inGame.isDistanceMeterOnScreen, 40, "the 250 m board");
        yield return Seconds(0.4f);
        yield return Shot("rs-03-distance-board");
        Pilot.Enabled = false;
        // Timer and flag are both cleared, so that the kill further down meets an ordinary runner.
        Player.InvincibilityTimeLeft = 0f;
        Player.HasInvincibility = false;

        // The in-run try-out: its offer at a death, then its result at the next.
        var tries = TryPlayManager.sharedInstance!;
        // Planted before the kill, because the try-out offer is made at the moment of death.
        tries.characterID = CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID;
        tries.TryPlayCharacterMessage = "Run on as Kestrel for free!";
        tries.IsRandomUse = tries.IsTryCharacterDown = true;
        Player.Kill(DeathTypes.SceneryRock);
        // One menu serves as both the offer and the later result, so the same object is waited for
        // twice.
        var tryMenu = UIManager.SharedInstance!.tryPlayMenu!;
        yield return Until(() => tryMenu.Object.ActiveInHierarchy, 4, "the try-out offer");
        yield return Seconds(0.8f);
        yield return Shot("rs-05-try-out-offer");
        yield return Click(nameof(UITryPlayingMenu.OnSureBtnClick), "Yes on the try-out offer");
        // Run a while as the tried character, so that its result has something to show.
        Pilot.Enabled = true;
        Player.HasInvincibility = true;
        Player.InvincibilityTimeLeft = 60f;
        // Nine seconds of steered running, well inside the 60 of invincibility.
        yield return Seconds(9f);
        Pilot.Enabled = false;
        Player.InvincibilityTimeLeft = 0f;
        Player.HasInvincibility = false;
        Player.Kill(DeathTypes.SceneryRock);
        yield return Until(() => tryMenu.Object.ActiveInHierarchy, 4, "the try-out result");
        yield return Seconds(0.8f);
        yield return Shot("rs-06-try-out-result");
        // An achievement finished at this death slides its banner in over the panel.
        UIFinishAchieve.instance?.FinishAchieve(55);
        yield return Seconds(1.2f);
        yield return Shot("rs-06b-try-out-result-banner");
        yield return Click(nameof(UITryPlayingMenu.OnCloseBtnClick), "No on the try-out result");
        yield return Seconds(0.5f);

        // What the results will show: a collectable, a completed daily challenge and completed objectives.
        var daily = new ChallengeProtoData { _type = ChallengeType.Daily, _endDate = DateTime.MaxValue };
        daily._data._title = "Run 100 m in one run";
        daily._data._statValue = daily._data._earnedStatValue = 1;
        profile.ProfileData.Challenges.Add(daily);
        if (CollectablesManager.SharedInstance is { } collectables) collectables.NumPickedUpCollectablesThisRun = 1;
        UITest.finishObjective = true;
        Player.Kill(DeathTypes.SceneryRock);
        // This death may bring the continue offer or go straight to the results, so both are
        // accepted and the offer is declined only if it shows.
        yield return Until(() => inGame.IsResurrectMenuShowing || UIManager.SharedInstance.postGameVC!.IsShowing, 6, "the end of the run");
        if (inGame.IsResurrectMenuShowing) yield return Click("OnSkipRes", "No thanks on the continue offer");
        var post = UIManager.SharedInstance.postGameVC!;
        yield return Until(() => post.IsShowing, 8, "the results");
        // The flag is needed only until the results are up, and being static it would otherwise
        // stay on for later runs.
        UITest.finishObjective = false;
        // Which pages appear depends on the run, so the loop follows the current state until the
        // statistics page, with twelve passes as a limit. The pass number goes into the picture's
        // name: pass 3 gives rs-13.
        for (var page = 0; page < 12 && post.CurrentState != UIPostGameViewController.State.Stats; page++)
        {
            var state = post.CurrentState;
            yield return Seconds(2.2f);
            yield return Shot("rs-1" + page + "-results-" + state.ToString().ToLowerInvariant());
            var dialog = UIManager.SharedInstance.rewardDialog;
            // A reward dialog lies over the page and has to be closed before the page button can
            // be pressed.
            if (dialog != null && dialog.Object.ActiveInHierarchy)
            {
                yield return Click("OnRightButtonPress", "the reward dialog");
                yield return Seconds(1.5f);
            }
            // Pressed only if the page is still the one seen at the start of the pass. If it moved
            // on by itself, a press would skip the next page before its picture. The button's
            // function is read anew each time.
            if (post.CurrentState == state && post.shareButton is { } next && next.Object.ActiveInHierarchy)
                yield return Click(next.FunctionName, "the page button on " + state);
            yield return Seconds(0.8f);
        }
        yield return Seconds(1.5f);
        yield return Shot("rs-20-results-stats");
        // The statistics page may suggest a way to spend the run's coins; decline it.
        if (UIManager.SharedInstance.confirmDialog is { IsShown: true })
        {
            yield return Click("OnLeftButtonPress", "Later on the spending suggestion");
            yield return Seconds(0.5f);
        }

        // The share picture: the statistics page's share, then the microblog's image share.
        yield return Click(nameof(UIPostGameViewController.OnShareButton), "Share on the statistics page");
        yield return Seconds(1f);
        yield return Shot("rs-21-share-dialog");
        var shared = UIPostGameViewController.ScreenshotPath;
        // A picture left from an earlier run would satisfy the wait below at once, so it is
        // removed first.
        if (File.Exists(shared)) File.Delete(shared);
        // the channel buttons pay the share prize first, then share; the microblog is the left one
        yield return Click(nameof(UIPostGameViewController.shareGift), "the microblog's image share");
        yield return Until(() => File.Exists(shared), 4, "the shared picture");
        // Checked again because the wait can run out without a file. An older copy in the shots
        // folder is overwritten.
        if (File.Exists(shared)) File.Copy(shared, Path.Combine(Shooter.Folder, "rs-22-shared-picture.png"), true);
        yield return Seconds(0.5f);
        yield return Shot("rs-23-after-share");

        // The prize wheel, as the menus open it.
        Quilix.OnPexoMoneyFlow(2, 40, stats.specialCurrencyCount + 40, 0, 0, 0);
        stats.specialCurrencyCount += 40;
        var saveMe = UIManager.SharedInstance.saveMeVC!;
        // The results are taken down first so that the wheel does not open over them.
        post.disappear(false);
        saveMe.PrizeDrawingTriggered();
        yield return Until(() => saveMe.CurrentWheelState == UISaveMeMenuViewController.WheelState.WaitingForSpin, 8, "the wheel to open");
        yield return Seconds(0.5f);
        yield return Shot("rs-30-wheel-open");
        // the eyes' flicker, a quarter second apart
        for (var i = 0; i < 4; i++)
        {
            yield return Seconds(0.25f);
            // Names the four pictures rs-30a to rs-30d. Without the cast the sum is an int and the
            // name would carry 97 instead of a.
            yield return Shot("rs-30" + (char)('a' + i) + "-wheel-eyes");
        }
        yield return Click("OnSpinPress", "Spin");
        yield return Seconds(0.6f);
        yield return Shot("rs-31-wheel-spinning");
        yield return Until(() => saveMe.CurrentWheelState == UISaveMeMenuViewController.WheelState.Stopping, 8, "the wheel to slow");
        // Shot at once, with no settling time, to catch the wheel while it is still slowing.
        yield return Shot("rs-32-wheel-stopping");
        yield return Until(() => saveMe.CurrentWheelState == UISaveMeMenuViewController.WheelState.PostSpin, 8, "the wheel to stop");
        yield return Seconds(1.2f);
        yield return Shot("rs-33-wheel-stopped");
        yield return Click("OnSpinMultiplePress", "Spin x10");
        // The state is still PostSpin from the single spin. Waiting for Spinning first keeps the
        // PostSpin wait below from passing at once and showing the old prize.
        yield return Until(() => saveMe.CurrentWheelState == UISaveMeMenuViewController.WheelState.Spinning, 8, "the ten-prize spin to start");
        yield return Seconds(1f);
        yield return Shot("rs-34a-wheel-ten-spinning");
        // Allowed 12 seconds, counted from after the spinning picture, where the single spin's two
        // waits had 8 each.
        yield return Until(() => saveMe.CurrentWheelState == UISaveMeMenuViewController.WheelState.PostSpin, 12, "the ten-prize spin");
        yield return Seconds(1.2f);
        yield return Shot("rs-34-wheel-ten-prizes");
    }
}
