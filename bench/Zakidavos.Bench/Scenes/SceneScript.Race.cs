/*
 * Plays one prop race from the title to the opened chest. Race sets up the profile, goes through
 * the entry screen, starts the run with the pilot steering, and hands over to RaceItems for the
 * item pictures. It then pulls the finish line close and waits for the result. RaceItems gives
 * items directly to the player or a rival, times each shot by the item's effect and mostly clears
 * everyone before the next, with WallAhead telling it when the rock can be used.
 */
using System.Numerics;
using System.Collections;
using Zakidavos.Game;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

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
        // Set before the race button is pressed, and left alone when there is no network info.
        if (race.mPlayModeNetworkInfo != null) race.mPlayModeNetworkInfo.isVisitServer = true;
        var stats = GameProfile.SharedInstance!.Player;
        // Only ever raises the balance: 500 coins become 2000, while 3500 stay as they are. The
        // race points below work the same way with 420.
        stats.coinCount = Math.Max(stats.coinCount, 2000);
        PropMode.propModePoints = Math.Max(PropMode.propModePoints, 420);
        UIManager.SharedInstance!.idolMenuVC!.PropModePlayButton?.SetActive(true);
        yield return Frames(10);
        yield return Click("OnPropModeEnterClick", "the title's race button");
        yield return Frames(30);
        yield return Shot("r01-entry");
        var entry = UIManager.SharedInstance.propModeEnter!;
        // Back is pressed only while the rules are up, when it leads to the entry cells. If the
        // screen opens without rules there is no r02 picture.
        if (entry.IsRuleShowing)
        {
            entry.OnBackButton();
            yield return Frames(20);
            yield return Shot("r02-entry-cells");
        }
        // the ticket dialog a player short of coins meets, with the next race's price
        var buy = UIManager.SharedInstance.buyTicketDialog!;
        buy.openDialog(race.CalculateTheCost());
        yield return Frames(20);
        yield return Shot("r02b-buy-ticket");
        buy.CloseDialog();
        yield return Frames(5);
        yield return Click("OnPropModePlay", "the race button");
        yield return Until(() => Controller.IsGameStarted, 10, "the race to start");
        // The game counts as started before the opening camera flight is over, so the pilot is
        // held back until that has ended too.
        yield return Until(() => GameSession.InRun && GameCamera.SharedInstance is { isFlyOuytMode: false }, 15, "the fly-out to end");
        Pilot.Enabled = true;
        yield return Seconds(6);
        yield return Shot("r03-race-run");
        yield return Seconds(6);
        yield return Shot("r04-race-run");
        yield return RaceItems(race);
        // Puts the finish about 400 m ahead instead of playing the full race. The cast drops the
        // fraction: at 812.7 m the total becomes 1212. It comes after the items so that the race
        // does not end while they are being shown.
        PropMode.totalDistance = (int)Controller.DistanceTraveled + 400;
        // The race can end in its result or in the offer to continue, so either one stops the
        // wait. Nothing is pressed on the offer; the script shoots it and waits for the result to
        // follow.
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

    // Every race item that shows something, used on the spot by the player or a rival, each caught on screen.
    private IEnumerator RaceItems(PropMode race)
    {
        var spawner = race.mPropBonusManager!;
        // The first item in the spawner's list must be the random box, or this cast throws. The
        // box's own list is where Kind finds the items to use.
        var box = (RandomBoxPropBonusItem)spawner.mPropBonusItemList[0];
        var player = spawner.playerPropBonusCtrler!;
        // The steps below index rivals 0 and 1, so the race needs at least two, each with a bonus
        // controller.
        var rivals = race.playerManager!.aiPlayers.Select(a => a!.mPropBonusController!).ToList();
        // Finds the box's item of the wanted type, and throws if it holds none.
        T Kind<T>() where T : PropBonusItem => box.ramdonList.Select(e => e.item).OfType<T>().First();
        T Use<T>(PropBonusController holder) where T : PropBonusItem
        {
            // Use takes no argument, so the item has to be given to the holder first. AddEat's
            // return value is passed back to the caller, which watches its fields to time the
            // pictures.
            var copy = (T)holder.AddEat(Kind<T>());
            holder.characterID = 0;
            holder.Use();
            return copy;
        }
        // Clears the player and the rivals alike, whoever used the item, so that its effect does
        // not show in the next picture.
        void ClearAll()
        {
            player.Clear();
            foreach (var r in rivals) r.Clear();
        }
        // the rivals a few metres ahead, in sight, as the race puts them back after a continue
        void Near()
        {
            // a rival is put back by its distance from the start of the player's piece
            var runner = GamePlayer.SharedInstance!;
            // Rival distances count from the start of the piece, so the runner's own way along it
            // is added. For a runner 10 m past the start the rivals go to 16, 20 and 24, which is
            // 6, 10 and 14 m ahead on a straight piece. Without a path the gap is just 6.
            var gap = 6f + (runner.OnTrackPiece?.GeneratedPath is { Count: > 0 } path ? Vector3.Distance(path[0], runner.currentPosition) : 0f);
            foreach (var ai in race.playerManager!.aiPlayers)
            {
                // A rival without a distance controller is passed over and takes up no place in
                // the row.
                if (ai?.distanceController is not { } dc) continue;
                dc.currentDistance = gap;
                gap += 4f;
                // The distance has to be set first, as the rival is placed from it.
                ai.ResetPosition();
                ai.SetDefaultState();
            }
        }

        // no bogs while the items are shown: a second stumble would end the race
        var throwers = race.playerManager!.aiPlayers.Select(a => a!.GetComponent<AIThrowObstacleController>()).OfType<AIThrowObstacleController>().ToList();
        // Rivals without this controller were filtered out above. The same list is switched back
        // on at the end.
        foreach (var t in throwers) t.Enabled = false;
        // Repeated before most items, because the rivals keep running and would have left the view
        // by then.
        Near();
        yield return Frames(2);
        Use<ShieldPropBonusItem>(rivals[0]);
        Use<LightningPropBonusItem>(rivals[1]);
        yield return Seconds(0.4f);
        yield return Shot("r04a-item-shield-lightning");
        ClearAll();
        yield return Frames(2);

        Near();
        yield return Frames(2);
        Use<SnailPropBonusItem>(player);
        Use<BanPropBonusItem>(player);
        yield return Seconds(0.4f);
        yield return Shot("r04b-item-snail-ban");
        ClearAll();
        yield return Frames(2);

        Near();
        yield return Frames(2);
        var stone = Use<StonePropBonusItem>(player);
        yield return Frames(6);
        yield return Shot("r04c-item-stone-thrown");
        // The stone's own state times these shots rather than a fixed delay: activeReadyTime below
        // -100 is taken as the end of the flight, and _boomObj appears with the hit.
        yield return Until(() => stone.activeReadyTime < -100, 3, "the stone's flight");
        yield return Frames(10);
        yield return Shot("r04d-item-stone-over-target");
        yield return Until(() => stone._boomObj != null, 4, "the stone's hit");
        yield return Frames(8);
        yield return Shot("r04e-item-stone-hit");
        ClearAll();
        yield return Frames(2);

        Near();
        yield return Frames(2);
        Use<ThunderPropBonusItem>(player);
        // Twelve frames catch the strike itself; the later shot shows the stun it leaves.
        yield return Frames(12);
        yield return Shot("r04f-item-thunder");
        yield return Seconds(0.6f);
        yield return Shot("r04g-item-thunder-stun");
        ClearAll();
        yield return Frames(2);

        Use<ShoesPropBonusItem>(player);
        yield return Seconds(0.5f);
        yield return Shot("r04h-item-shoes");
        ClearAll();
        yield return Frames(2);

        Use<SpiritPropBonusItem>(rivals[0]);
        yield return Seconds(0.8f);
        yield return Shot("r04i-item-spirit");
        ClearAll();
        yield return Frames(2);

        if (race.IntensifierRing is { } ring && GamePlayer.SharedInstance is { } runner)
        {
            // The ring belongs to the race and not to the box, so it is used directly on the
            // runner's object instead of through Use.
            ring.Use(0, runner.Object);
            yield return Seconds(0.3f);
            yield return Shot("r04j-item-ring");
        }

        Near();
        yield return Frames(2);
        var fog = Use<FogPropBonusItem>(rivals[0]);
        yield return Frames(6);
        yield return Shot("r04k-item-fog-dropped");
        yield return Seconds(1.5f);
        yield return Shot("r04l-item-fog-on-camera");
        // Writes down what the cloud hangs from and where it is, which the picture alone cannot
        // tell.
        Report?.WriteLine($"  fog cloud under {fog._dropObj?.Transform.Parent?.Object.Name ?? "nothing"} at {fog._dropObj?.Transform.Position}, runner at {GamePlayer.SharedInstance?.Transform.Position}");
        ClearAll();

        // the rock needs a wall ahead: wait for the next one the race lays
        for (var i = 0; i < 60 * 60 && WallAhead() == null; i++) yield return null;
        // The wait above stops at a wall or after 3600 frames, so this asks again and skips the
        // rock if none came.
        if (WallAhead() != null)
        {
            var rock = Use<RockPropBonusItem>(player);
            yield return Until(() => rock._stone2Obj != null, 2, "the rock");
            yield return Frames(10);
            yield return Shot("r04m-item-rock");
            ClearAll();
        }
        foreach (var t in throwers) t.Enabled = true;
    }

    /// <summary>
    /// Looks at the runner's piece and the three after it, nearest first. The result is null when
    /// none has a wall, the track ends sooner or there is no player.
    /// </summary>
    private static PropModeWallTrap? WallAhead()
    {
        var piece = GamePlayer.SharedInstance?.OnTrackPiece;
        for (var i = 0; i < 4 && piece != null; i++, piece = piece.NextTrackPiece)
            if (piece.wallTrap != null) return piece.wallTrap;
        return null;
    }
}
