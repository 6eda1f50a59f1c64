using System.Collections;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Bench;

// The platform kit and the network as a player meets them: the title's tip while offline, the kit's gift bag
// on the main menu, a treasure run that uses up its environments and ends in its results, and the mission dot
// lit by the daily mission that run finished, then out once it is claimed. Run it against the stand-ins
// (tests/servers, their variables exported, "everyday/task" seeded with a first task the run finishes) with
// ZAKIDAVOS_KIT_LIVE=1 and without ZAKIDAVOS_DEVICE_INTERNETREACHABLE: the script comes online after the title.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--kit-screens`.</summary>
    public bool KitScreensOnly;

    private IEnumerator KitScreens()
    {
        var ui = UIManager.SharedInstance!;
        yield return Shot("kt-00-title-offline-tip");
        yield return Seconds(6f);
        yield return Shot("kt-01-title-tip-gone");
        Settings.Set(Device.ReachableSetting, true);
        SkipTutorials();
        var menu = ui.journalVC!;
        yield return Until(() => menu._activityID > 0 && MissionController.SharedInstance!.missionIDList.Count > 0, 20, "the kit's activities and the day's missions");

        yield return Click("OnMainMenuClicked", "Menu on the title");
        yield return Seconds(1.5f);
        yield return Shot("kt-02-menu-gift-bag-dot-out");
        yield return Click(nameof(UIMainMenuViewController.OnSdkActivity), "the kit's gift bag");
        yield return Seconds(0.5f);
        yield return Shot("kt-03-gift-bag-page");
        yield return Seconds(3f);
        yield return Click("OnBackButton", "Back on the main menu");
        yield return Until(() => GameSession.AtTitle, 10, "the title again");
        yield return Seconds(1.5f);
        // the title's next showing brings its popups one after another: the live kit's sign-in invitation,
        // the day's news, the newcomer's gift; a player answers each
        string[] answers = [nameof(UINoxLogin.LoginButtonClick), nameof(UINotice.OnNoticeCloseClick), nameof(UINewUserGift.OnClickButton), nameof(UIFreeSevenDayStoreLogic.OnClickGetAward), nameof(UIGetFreeDialog.onCloseDialog), "OnRightButtonPress"];
        for (var round = 0; round < 8 && FindButton(nameof(UIIdolMenuViewController.OnTreasureModePlay)) == null; round++)
        {
            yield return Seconds(1f);
            var answer = answers.FirstOrDefault(a => FindButton(a) != null);
            if (answer == null) continue;
            yield return Shot("kt-04-title-popup-" + round);
            yield return Click(answer, "the title's popup " + round);
            yield return Seconds(1f);
        }
        yield return Shot("kt-04z-title-before-treasure");
        // The day's plays come from the game web service; the run ends when its sequence does. The scene's
        // sequence runs through the water slide, where the autopilot falls every hundred metres, so the walk
        // takes a shorter one of the mine and the narrows.
        TreasureModeController.sharedInstance!.AreaList = new()
        {
            new() { ID = 1, type = TrackPieceEnvironment.Mine, distance = 600, baseDistance = 300, pieceType = TrackPiece.PieceType.kTPMineEntrance },
            new() { ID = 2, type = TrackPieceEnvironment.Narrows, distance = 400, baseDistance = 150, pieceType = TrackPiece.PieceType.kTPNarrowStart },
        };
        yield return Click(nameof(UIIdolMenuViewController.OnTreasureModePlay), "Treasure on the title");
        yield return Until(() => Controller.IsGameStarted, 20, "the treasure run to start");
        Pilot.Enabled = true;
        var post = ui.postGameVC!;
        var seenHalf = false;
        var treasure = TreasureModeController.sharedInstance!;
        var deaths = 0;
        for (var i = 0; i < 60 * 400 && !post.IsShowing; i++)
        {
            // a fall before the sequence is used up takes the continue, as a player with gems would
            if (Player.IsDead && !treasure.isEnd)
            {
                Note($"the runner fell at {Controller.DistanceTraveled:0} m, in environment {treasure.CurrentEnvironment.ID}");
                if (++deaths > 3) break;
                yield return Until(() => Controller.IsHandlingEndGame && (OfferShowing || ReviveShowing || ResultsShowing), 15, "a screen after the fall");
                if (_timedOut || ResultsShowing) break;
                yield return Seconds(0.5f);
                if (deaths == 1) yield return Shot("kt-06-treasure-continue-offer");
                yield return Click(ReviveShowing ? "OnPressProp" : nameof(UIInGameViewController.OnContinuePressed), "the continue");
                yield return Until(() => GameSession.InRun, 10, "the continued run");
                Pilot.Enabled = true;
                continue;
            }
            if (!seenHalf && treasure.CurrentEnvironment.ID >= 2)
            {
                seenHalf = true;
                yield return Shot("kt-05-treasure-run");
            }
            yield return null;
        }
        Pilot.Enabled = false;
        yield return Until(() => post.IsShowing, 10, "the treasure results");
        Note($"treasure run over: {Player.DeathType} at {Controller.DistanceTraveled:0} m, plays left {TreasureModeController.sharedInstance!.Count}");
        yield return WalkResults(post, "kt-1");
        yield return Shot("kt-20-treasure-results");
        // the run's achievement banners pass over the page
        yield return Seconds(4f);
        yield return Shot("kt-20b-treasure-results-settled");

        yield return Click("OnPostGameJournalClicked", "Menu on the results");
        yield return Seconds(1.5f);
        yield return Shot("kt-21-menu-mission-dot-lit");
        yield return Click(nameof(UIMainMenuViewController.ShowMission), "Missions on the main menu");
        yield return Seconds(0.8f);
        yield return Shot("kt-22-mission-ready");
        yield return Click(nameof(UIMissionDialog.CloseUI), "Close on the mission dialog");
        yield return Seconds(0.8f);
        // a finished mission is claimed among today's tasks on the goals screen
        yield return Click(nameof(UIMainMenuViewController.OnObjectives), "Goals on the main menu");
        yield return Seconds(1f);
        yield return Shot("kt-23-goals-claim");
        yield return Click(nameof(CellData.OnClickAward), "the mission's claim button");
        yield return Until(() => MissionController.SharedInstance!.IsAwardGetOrNot() == false, 10, "the claim's answer");
        yield return Seconds(1f);
        yield return Shot("kt-24-goals-claimed");
        ui.PaperVC!.ViewControl?.OnBackButton();
        yield return Seconds(1.5f);
        yield return Shot("kt-25-menu-mission-dot-out");
    }
}
