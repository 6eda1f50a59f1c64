using System.Collections;
using Zakidavos.Game;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Bench;

// The run's tips and the screens around a death as a player meets them: the worn title's fly-in, a hit banner,
// the pause with its mission, the 250 m board, the simple continue panel, the results with their tabs, multipliers
// and chest, a treasure run's results, and a race with its rank, lane warning and a tip that waits for a tap.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--run-widgets`: the script shoots the run's tips and widgets.</summary>
    public bool RunWidgetsOnly;

    /// <summary>Set by `--race-widgets`: the script shoots a race's tips.</summary>
    public bool RaceWidgetsOnly;

    private IEnumerator RunWidgets()
    {
        var profile = GameProfile.SharedInstance!;
        var stats = profile.Player;
        Quilix.OnPexoMoneyFlow(2, 30, stats.specialCurrencyCount + 30, 0, 0, 0);
        stats.specialCurrencyCount += 30;
        SkipTutorials();
        var manager = AchieveManager.instance!;
        var title = manager.titles.FirstOrDefault(t => t.attributes.Count > 1) ?? manager.titles.First();
        title.state = TitleBean.State.done_noUse;
        manager.useTitle(title);
        yield return Click("OnPlayClicked", "Play on the title");
        yield return Until(() => Controller.IsGameStarted, 10, "the run to start");
        var inGame = UIManager.SharedInstance!.inGameVC!;
        yield return Until(() => inGame.m_titleRoot is { ActiveInHierarchy: true }, 6, "the title fly-in");
        yield return Seconds(1.4f);
        yield return Shot("rw-01-title-fly-in");
        Pilot.Enabled = true;
        Player.HasInvincibility = true;
        Player.InvincibilityTimeLeft = 90f;
        yield return Seconds(4f);
        inGame.showHitTip(2);
        yield return Seconds(2.5f);
        yield return Shot("rw-02-hit-tip");
        // a catch tip with the widest pet name, on its way down past the score and at rest
        if (World.FindObjectOfType<PetCatch>(true) is { m_inGameTips: { } tip } catcher)
        {
            catcher.SetTips(PetCatch.TipsType.Failed);
            tip.Text = catcher.m_petTips.OrderByDescending(t => t.tips.Length).First().tips;
            yield return Frames(4);
            yield return Shot("rw-02b-catch-tip-sliding");
            yield return Seconds(0.6f);
            yield return Shot("rw-02c-catch-tip-resting");
        }
        yield return Until(() => inGame.isDistanceMeterOnScreen, 40, "the 250 m board");
        yield return Frames(6);
        yield return Shot("rw-03-board-dropping");
        yield return Seconds(0.4f);
        yield return Shot("rw-04-board-down");
        inGame.OnPause();
        yield return Seconds(1.2f);
        yield return Shot("rw-05-pause-with-mission");
        inGame.OnUnPaused();
        yield return Seconds(3.5f);

        // the simple continue panel, then a continue from it
        UIInGameViewController.IsShowOldResUI = true;
        Pilot.Enabled = false;
        Player.InvincibilityTimeLeft = 0f;
        Player.HasInvincibility = false;
        Player.Kill(DeathTypes.SceneryRock);
        yield return Until(() => inGame.IsResurrectMenuShowing, 6, "the continue offer");
        yield return Seconds(2f);
        yield return Shot("rw-06-simple-continue");
        yield return Click(nameof(UIInGameViewController.OnContinuePressed), "Continue on the simple panel");
        yield return Seconds(4f);
        UIInGameViewController.IsShowOldResUI = false;

        // the results: a collectable's chest, then the statistics with their multipliers and tabs
        if (CollectablesManager.SharedInstance is { } collectables) collectables.NumPickedUpCollectablesThisRun = 1;
        // an achievement finished as the run ends: its banner waits for the continue offer
        manager.finishAchieve(manager.achieves[^1]);
        yield return Seconds(1f);
        yield return Shot("rw-07-banner-before-death");
        Player.Kill(DeathTypes.SceneryRock);
        yield return Until(() => inGame.IsResurrectMenuShowing || UIManager.SharedInstance.postGameVC!.IsShowing, 8, "the end of the run");
        if (inGame.IsResurrectMenuShowing)
        {
            yield return Seconds(1.5f);
            yield return Shot("rw-08-continue-offer-with-banner-waiting");
            yield return Click("OnSkipRes", "No thanks on the continue offer");
        }
        var post = UIManager.SharedInstance.postGameVC!;
        yield return Until(() => post.IsShowing, 8, "the results");
        yield return WalkResults(post, "rw-1");
        yield return Shot("rw-20-results-stats");
        yield return Click(nameof(UIPostGameViewController.OnShowObjectivesTab), "the objectives tab");
        yield return Seconds(1f);
        yield return Shot("rw-21-results-objectives-tab");
        yield return Click(nameof(UIPostGameViewController.OnShowStatsTab), "the results tab");
        yield return Seconds(1f);

        // a treasure run and its results page
        TreasureModeController.sharedInstance!.isActivate = true;
        yield return Click("OnPlayClicked", "Play on the results");
        yield return Until(() => Controller.IsGameStarted, 10, "the treasure run to start");
        Pilot.Enabled = true;
        yield return Seconds(8f);
        Pilot.Enabled = false;
        Player.Kill(DeathTypes.SceneryRock);
        yield return Until(() => inGame.IsResurrectMenuShowing || post.IsShowing, 8, "the end of the treasure run");
        if (inGame.IsResurrectMenuShowing) yield return Click("OnSkipRes", "No thanks on the continue offer");
        yield return Until(() => post.IsShowing, 8, "the treasure results");
        yield return WalkResults(post, "rw-3");
        yield return Shot("rw-40-treasure-results");
        yield return Click("OnPostGameJournalClicked", "Menu on the results");
        yield return Seconds(1f);
    }

    // Steps through the pages before the statistics, shooting each and answering its dialogs.
    private IEnumerator WalkResults(UIPostGameViewController post, string prefix)
    {
        for (var page = 0; page < 12 && post.CurrentState != UIPostGameViewController.State.Stats; page++)
        {
            var state = post.CurrentState;
            yield return Seconds(0.9f);
            yield return Shot(prefix + page + "a-" + state.ToString().ToLowerInvariant());
            yield return Seconds(1.3f);
            yield return Shot(prefix + page + "b-" + state.ToString().ToLowerInvariant());
            var dialog = UIManager.SharedInstance!.rewardDialog;
            if (dialog != null && dialog.Object.ActiveInHierarchy)
            {
                yield return Click("OnRightButtonPress", "the reward dialog");
                yield return Seconds(1.5f);
            }
            if (post.CurrentState == state && post.shareButton is { } next && next.Object.ActiveInHierarchy)
                yield return Click(next.FunctionName, "the page button on " + state);
            yield return Seconds(0.8f);
        }
        yield return Seconds(1.5f);
        if (UIManager.SharedInstance!.confirmDialog is { IsShown: true })
        {
            yield return Click("OnLeftButtonPress", "Later on the suggestion");
            yield return Seconds(0.5f);
        }
        if (UIManager.SharedInstance.GameOverPushDialog is { IsShowing: true } offer) offer.CloseUI();
        yield return Seconds(0.3f);
    }

    // A race: its rank beside the bar, the opening tip that waits for a tap, a lane warning.
    private IEnumerator RaceWidgets()
    {
        SkipTutorials();
        var race = PropMode.SharedInstance!;
        if (race.mPlayModeNetworkInfo != null) race.mPlayModeNetworkInfo.isVisitServer = true;
        var stats = GameProfile.SharedInstance!.Player;
        stats.coinCount = Math.Max(stats.coinCount, 2000);
        UIManager.SharedInstance!.idolMenuVC!.PropModePlayButton?.SetActive(true);
        yield return Frames(10);
        yield return Click("OnPropModeEnterClick", "the title's race button");
        yield return Frames(30);
        var entry = UIManager.SharedInstance.propModeEnter!;
        if (entry.IsRuleShowing)
        {
            entry.OnBackButton();
            yield return Frames(20);
        }
        yield return Click("OnPropModePlay", "the race button");
        yield return Until(() => Controller.IsGameStarted, 10, "the race to start");
        var inGame = UIManager.SharedInstance.inGameVC!;
        yield return Until(() => inGame.ClickScreenTexture is { Object.ActiveInHierarchy: true }, 20, "the race's opening tip");
        yield return Seconds(0.8f);
        yield return Shot("rw-50-race-tip");
        yield return Click(nameof(UIInGameViewController.DisappearPropModeTipLabel), "the tip's veil");
        Pilot.Enabled = true;
        yield return Seconds(5f);
        yield return Shot("rw-51-race-rank");
        inGame.ShowCenterDirectionTip(2f);
        inGame.showHitTip(1);
        yield return Seconds(1.2f);
        yield return Shot("rw-52-race-lane-warning-and-hit");
        yield return Seconds(3f);
        Pilot.Enabled = false;
    }
}
