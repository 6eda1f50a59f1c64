using System.Collections;
using Zakidavos.Game;

namespace Zakidavos.Bench;

// The prop race as a player meets it: the entry screen with its rules and points exchange, the race running with
// its progress bar and rivals, the result screen and its chest.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--race`: the script shoots the prop race instead of the run's moments.</summary>
    public bool RaceOnly;

    private IEnumerator Race()
    {
        SkipTutorials();
        var race = PropMode.SharedInstance!;
        if (race.mPlayModeNetworkInfo != null) race.mPlayModeNetworkInfo.isVisitServer = true;
        var stats = GameProfile.SharedInstance!.Player;
        stats.coinCount = Math.Max(stats.coinCount, 2000);
        PropMode.propModePoints = Math.Max(PropMode.propModePoints, 420);
        UIManager.SharedInstance!.idolMenuVC!.PropModePlayButton?.SetActive(true);
        yield return Frames(10);
        yield return Click("OnPropModeEnterClick", "the title's race button");
        yield return Frames(30);
        yield return Shot("r01-entry");
        var entry = UIManager.SharedInstance.propModeEnter!;
        if (entry.IsRuleShowing)
        {
            entry.OnBackButton();
            yield return Frames(20);
            yield return Shot("r02-entry-cells");
        }
        yield return Click("OnPropModePlay", "the race button");
        yield return Until(() => Controller.IsGameStarted, 10, "the race to start");
        yield return Until(() => GameSession.InRun && GameCamera.SharedInstance is { isFlyOuytMode: false }, 15, "the fly-out to end");
        Pilot.Enabled = true;
        yield return Seconds(6);
        yield return Shot("r03-race-run");
        yield return Seconds(6);
        yield return Shot("r04-race-run");
        PropMode.totalDistance = (int)Controller.DistanceTraveled + 400;
        yield return Until(() => UIManager.SharedInstance.propModeVC!.Object.ActiveSelf || UIPropModeResurrectMenu.sharedInstance is { Object.ActiveSelf: true }, 60, "the race's end");
        if (UIPropModeResurrectMenu.sharedInstance is { Object.ActiveSelf: true })
        {
            yield return Shot("r05-race-continue");
            yield return Until(() => UIManager.SharedInstance.propModeVC!.Object.ActiveSelf, 20, "the race's result");
        }
        Pilot.Enabled = false;
        yield return Frames(30);
        yield return Shot("r06-result");
        yield return Click("ChangeBoxAndOpen", "the chest");
        yield return Seconds(1.2f);
        yield return Shot("r07-chest");
        yield return Seconds(1.5f);
        yield return Shot("r08-rewards");
    }
}
