/*
 * Takes the online match from the title to its result, twice, and then visits the ranking, the
 * records and the nickname dialog, with a picture at each stop. MatchScreens goes by the client's
 * own state: it waits for rooms, screens and match phases to appear, each with a time limit, since
 * the match service sets the pace. To avoid sitting through full runs it moves the client's start
 * time back. The steps build on one another, so a new one must leave the screen that the next
 * click needs.
 */
using System.Collections;
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Bench;

// The online match against the stand-ins run on their own (tests/servers with --demo, and the game pointed at
// them): the title's match button, the hall with its marquee, matching, the countdown, the match run with its
// warning, the wait and the result, the ranking, the records and the nickname dialog.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--match-screens`: the script shoots the online match instead of the run's moments.</summary>
    public bool MatchScreensOnly;

    private IEnumerator MatchScreens()
    {
        Settings.Set(Device.ReachableSetting, true);
        SkipTutorials();
        var client = PVPController.SharedInstance!;
        var stats = GameProfile.SharedInstance!.Player;
        // Raises the balances to a floor so that a room's entry can be paid, without taking
        // anything from a richer player: 1200 coins become 5000, while 8000 stay as they are.
        stats.coinCount = Math.Max(stats.coinCount, 5000);
        stats.specialCurrencyCount = Math.Max(stats.specialCurrencyCount, 50);
        // Only an empty nickname is filled in; a name the player already has is kept.
        if (GamePlayer.SharedInstance!.m_nickName.Length == 0) GamePlayer.SharedInstance.m_nickName = "SwiftFox";
        client.GetRoomInfo();
        yield return Until(() => client.m_roomList != null, 10, "the match rooms");
        // Without rooms there is no match to show, so the scene ends here. This is the one wait in
        // the method whose timeout is checked.
        if (_timedOut) yield break;
        yield return Frames(10);
        yield return Shot("m-01-title");
        yield return Click("ShowPVPHall", "Match on the title");
        yield return Seconds(1.2f);
        yield return Shot("m-02-hall");
        var hall = client.m_hallUI!;
        // Cancels the scheduled notice before calling it by hand, so the marquee starts now and a
        // pending call does not start it again during the picture.
        hall.CancelInvoke(nameof(UIPVPHall.ExecuteRunNotice));
        hall.ExecuteRunNotice();
        yield return Seconds(3f);
        yield return Shot("m-03-hall-marquee");
        yield return Click("OnRule", "the hall's rules");
        yield return Seconds(0.5f);
        yield return Shot("m-04-hall-rules");
        yield return Click("OnCloseRule", "closing the rules");
        yield return Seconds(0.3f);
        // Joins through the first cell of the coin grid, so the room list must have filled the
        // grid with at least one room.
        hall.OnJoinMatch(hall.m_coinGrid!.Transform.GetChild(0).Object);
        yield return Until(() => client.m_matchUI!.Object.ActiveSelf, 10, "the match-making screen");
        yield return Seconds(1f);
        yield return Shot("m-05-matching");
        yield return Until(() => client.GetState() == PVPState.ReadyGo, 15, "the full room");
        yield return Seconds(2.2f);
        yield return Shot("m-06-countdown");
        yield return Until(() => client.m_inGameUI!.Object.ActiveSelf, 8, "the match run");
        yield return Seconds(3f);
        yield return Shot("m-07-in-run");
        // Moves the start back by all but 8 of the run time: with a run time of 60, by 52. Time
        // already played comes off those 8 as well, so the wait below reaches the closing warning
        // and the wait panel follows soon after.
        client.m_startTime -= client.m_runTime - 8;
        yield return Seconds(4.5f);
        yield return Shot("m-08-warning");
        yield return Until(() => client.m_inGameUI!.m_waitRoot!.ActiveSelf, 8, "the wait panel");
        yield return Frames(20);
        yield return Shot("m-09-wait");
        yield return Until(() => client.m_inGameUI!.m_overRoot!.ActiveSelf, 20, "the result");
        yield return Seconds(1f);
        yield return Shot("m-10-over");
        yield return Seconds(6f);
        yield return Click("OnPlayAgain", "Play again on the result");
        yield return Until(() => client.m_matchUI!.Object.ActiveSelf, 10, "matching again");
        // Needs the run screen and the Play state together, and its longer limit covers both
        // matching and the countdown, which the first match waited for separately.
        yield return Until(() => client.m_inGameUI!.Object.ActiveSelf && client.GetState() == PVPState.Play, 25, "the second match run");
        yield return Seconds(3f);
        yield return Shot("m-10b-second-run");
        // Takes off the whole run time this time, so the run is over at once and the script goes
        // straight on to the result.
        client.m_startTime -= client.m_runTime;
        yield return Until(() => client.m_inGameUI!.m_overRoot!.ActiveSelf, 20, "the second result");
        yield return Seconds(1f);
        // Leaves the result for the hall, where the Ranking button is.
        client.m_inGameUI!.OnBackButton();
        yield return Seconds(1f);
        yield return Click("OnRank", "Ranking in the hall");
        yield return Seconds(1.5f);
        yield return Shot("m-11-ranking");
        yield return Click("OnGemRank", "the gem tab");
        yield return Seconds(1.5f);
        yield return Shot("m-12-ranking-gems");
        yield return Click("OnNotice", "Records on the ranking");
        yield return Seconds(1.5f);
        yield return Shot("m-13-records");
        client.m_noticeUI!.OnBackButton();
        yield return Seconds(0.5f);
        client.OpenSetNickDlg();
        yield return Seconds(0.5f);
        yield return Click("OnRandomNameButton", "the nickname dice");
        // One second catches the name while it is still rolling; the longer wait after the picture
        // lets it come to rest for the next one.
        yield return Seconds(1f);
        yield return Shot("m-14-nickname-rolling");
        yield return Seconds(4f);
        yield return Shot("m-15-nickname");
        client.m_setNickUI!.Close();
    }
}
