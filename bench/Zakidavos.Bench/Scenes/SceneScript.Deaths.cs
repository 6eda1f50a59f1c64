/*
 * Brings about each death in a table and photographs it, then takes the continue and checks the
 * run that follows. Deaths walks the table; for each entry Die queues the pieces from LeadIn,
 * waits for the runner to meet the obstacle and hands over to AfterDeath, which deals with the
 * screens. The steps are coroutines that share _timedOut: after a wait they test it to see whether
 * the awaited thing came. A timeout or a missed obstacle leads to a retry or to the next entry, so
 * one failure does not end the list.
 */
using System.Collections;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Bench;

internal sealed partial class SceneScript
{
    /// <summary>
    /// Must stay above DeathList: static initializers run in textual order, and the table would
    /// otherwise be built with the enum's default value.
    /// </summary>
    private static readonly PT S = PT.kTPStraight;

    // A left ledge is solid on the left: leaning right runs off it.
    private static readonly SceneDeath[] DeathList =
    {
        new("20-rock", DeathTypes.SceneryRock, PT.kTPJumpOver, new[] { S, S, PT.kTPJumpOver }, Model: "jump_over_a"),
        new("21-fire", DeathTypes.Fire, PT.kTPJumpOrSlide, new[] { S, S, PT.kTPJumpOrSlide }),
        new("22-fall-corner", DeathTypes.Fall, PT.kTPTurnLeft, new[] { S, S, PT.kTPTurnLeft }),
        new("23-fall-gap", DeathTypes.Fall, PT.kTPJumpOver, new[] { S, S, PT.kTPJumpOver }, Model: "gap_small_a"),
        new("24-fall-water-gap", DeathTypes.Fall, PT.kTPJumpOver, new[] { S, S, PT.kTPJumpOver }, Model: "curve_water_a"),
        new("25-eaten", DeathTypes.Eaten, PT.kTPStumble, new[] { S, PT.kTPStumble, S, S, PT.kTPStumble }, Twice: true),
        new("26-ledge", DeathTypes.Ledge, PT.kTPLedgeLeftMiddle, new[] { S, S, PT.kTPLedgeLeftStart, PT.kTPLedgeLeftMiddle, PT.kTPLedgeLeftEnd }, HoldKey: "x"),
        new("27-split", DeathTypes.Fall, PT.kTPRunBetween, new[] { S, S, PT.kTPRunBetween }),
        new("30-tree", DeathTypes.SceneryTree, PT.kTPForestSlideUnder,
            new[] { PT.kTPForestStraight, PT.kTPForestStraight, PT.kTPForestSlideUnder }, PT.kTPForestEntrance),
        new("31-wheel", DeathTypes.Wheel, PT.kTPForestJumpOver,
            new[] { PT.kTPForestStraight, PT.kTPForestStraight, PT.kTPForestJumpOver }, PT.kTPForestEntrance, "forest_jump_over_a"),
        new("35-bayonet", DeathTypes.Bayonet, PT.kTPGreatWallJumpRight,
            new[] { PT.kTPGreatWallStraight, PT.kTPGreatWallStraight, PT.kTPGreatWallJumpRight }, PT.kTPGreatWallEntrance),
        new("38-water-junction", DeathTypes.WaterFall, PT.kTPWaterSlideJunction,
            new[] { PT.kTPWaterSlideStraight, PT.kTPWaterSlideStraight, PT.kTPWaterSlideJunction }, PT.kTPWaterSlideBegin),
        new("40-mine", DeathTypes.Mine, PT.kTPMineSlideUnder,
            new[] { PT.kTPMineStraight, PT.kTPMineStraight, PT.kTPMineSlideUnder }, PT.kTPMineEntrance),
        new("41-mine-turn", DeathTypes.MineTurn, PT.kTPMineTurnLeft,
            new[] { PT.kTPMineStraight, PT.kTPMineStraight, PT.kTPMineTurnLeft }, PT.kTPMineEntrance),
        new("42-mine-ledge", DeathTypes.MineLedge, PT.kTPMineLedgeLeftMiddle,
            new[] { PT.kTPMineStraight, PT.kTPMineStraight, PT.kTPMineLedgeLeftStart, PT.kTPMineLedgeLeftMiddle, PT.kTPMineLedgeLeftEnd },
            PT.kTPMineEntrance, HoldKey: "x"),
    };

    /// <summary>
    /// Pictures of the offer and the resumed run are taken only while this is 0, so later deaths do
    /// not repeat them.
    /// </summary>
    private int _continuesSeen;

    /// <summary>Deaths brought about, by type, and whether each matched the obstacle.</summary>
    public readonly List<string> DeathsSeen = new();

    /// <summary>
    /// The closing death runs whatever OnlyDeaths selects, because it is the one that leads to the
    /// results screen.
    /// </summary>
    private IEnumerator Deaths()
    {
        foreach (var death in DeathList)
        {
            // Each filter entry is a label prefix: "2" picks all the labels from 20 to 27, "41"
            // only the mine turn.
            if (OnlyDeaths != null && !Array.Exists(OnlyDeaths, death.Label.StartsWith)) continue;
            yield return Die(death, true);
        }
        // The last death declines the continue, for the results.
        yield return Die(new SceneDeath("50-last", DeathTypes.Fire, PT.kTPJumpOrSlide, new[] { S, S, PT.kTPJumpOrSlide }), false);
    }

    /// <summary>
    /// Makes up to three attempts, since the runner may get past the obstacle alive. Any death ends
    /// the attempts, even one of another type, and so does a timeout, except while waiting for the
    /// second stone.
    /// </summary>
    private IEnumerator Die(SceneDeath death, bool takeContinue)
    {
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            // The pin has to be in place before pieces are queued, and is lifted as soon as the
            // target is reached so that later track gets all its models again.
            var restore = Pin(death.Target, death.Model);
            // LeadIn is passed as a value and as a function, because the right pieces depend on
            // where the track ends at the time of asking.
            yield return Reach(death.Label, death.Target, LeadIn(death), () => LeadIn(death));
            restore?.Invoke();
            if (_timedOut) yield break;
            if (death.Twice)
            {
                // The first trip starts the chase; the second, inside its window, lets the monkeys catch up.
                yield return Trip(death.Label + "-0-first-stumble");
                // If the first stumble already killed the runner, there is no second stone to wait
                // for.
                if (!Player.IsDead)
                {
                    // Queues nothing: the body already holds the second stone, two straights after
                    // the first.
                    yield return Reach(death.Label, death.Target, null, () => Array.Empty<PT>());
                    // The second stone never came (a bonus time lays its own track): start over.
                    if (_timedOut) continue;
                    yield return Trip(death.Label + "-0-second-stumble");
                }
            }
            var target = _target;
            if (attempt == 1) yield return Shot(death.Label + "-0-approach");
            var reached = false;
            var air = false;
            if (death.HoldKey != null) Keys.KeyDown(death.HoldKey);
            // Leaving the target counts only after the runner has been on it; without reached, the
            // wait would end at once during the approach. The air flag remembers a jump or slide
            // at any time on the piece, to explain a survival in the note.
            yield return Until(() =>
            {
                if (Player.OnTrackPiece == target)
                {
                    reached = true;
                    air |= Player.IsJumping || Player.IsSliding;
                }
                return Player.IsDead || Player.IsFalling || (reached && Player.OnTrackPiece != target);
            }, 12, death.Label + " death");
            // Falling is not yet death, so the wait above can end in mid-air and a second one is
            // needed.
            if (!_timedOut && !Player.IsDead && Player.IsFalling)
            {
                // A fall kills after half a second: picture it on the way down.
                yield return Frames(12);
                yield return Shot(death.Label + "-0-falling");
                yield return Until(() => Player.IsDead, 3, death.Label + " death after the fall");
            }
            // Released before any of the exits below, so that the key is not left held for the
            // next attempt or death.
            if (death.HoldKey != null) Keys.KeyUp(death.HoldKey);
            if (_timedOut)
            {
                yield return Shot(death.Label + "-x-no-death");
                // This path skips AfterDeath, which would otherwise switch the pilot back on.
                Pilot.Enabled = true;
                yield break;
            }
            if (!Player.IsDead)
            {
                Note($"{death.Label}: passed {target?.Object.Name} alive{(air ? ", jumping or sliding over it" : ", on foot")} (attempt {attempt}): {RunnerState.Describe()}");
                yield return Cruise(1f);
                continue;
            }
            // A mismatch is written into the text and does not stop the script, so a reader of
            // DeathsSeen must look for "expected".
            var seen = $"{death.Label}: {Player.DeathType}{(Player.DeathByAutoKillTimer ? " (timer)" : "")} on {Player.OnTrackPiece?.TrackType}/{Player.OnTrackPiece?.Object.Name}"
                       + (Player.DeathType == death.Expected ? "" : $"  (expected {death.Expected})");
            DeathsSeen.Add(seen);
            Note("death " + seen);
            yield return AfterDeath(death.Label, takeContinue);
            yield break;
        }
    }

    /// <summary>
    /// The pieces to queue now: the body inside its area; else the way out of the area the track is in (its exit)
    /// and into the body's area (its entrance) from the base track.
    /// </summary>
    private static PT[]? LeadIn(SceneDeath death)
    {
        // Null means no route is known: no builder, no track, or an area without an exit or
        // entrance. For 30-tree with the track ending in the base area the result is seven pieces:
        // two straights, the flat straight, the forest entrance and the three body pieces. From
        // another area, that area's exit comes first and makes it eight.
        var builder = TrackBuilder.SharedInstance;
        var end = TrackEnd();
        if (builder == null || end == null) return null;
        var endArea = builder.GetTypesFromTrackType(end.TrackType)?.Environment;
        var bodyArea = builder.GetTypesFromTrackType(death.Body[0])?.Environment;
        if (endArea == bodyArea) return death.Body;
        var list = new List<PT>();
        if (endArea != TrackPieceEnvironment.Base)
        {
            var exit = ExitOf(builder, endArea);
            if (exit == PT.kTPMaxx) return null;
            list.Add(exit);
        }
        list.Add(S);
        list.Add(S);
        if (bodyArea != TrackPieceEnvironment.Base)
        {
            if (death.Entrance == PT.kTPMaxx) return null;
            list.Add(PT.kTPStraightFlat);
            list.Add(death.Entrance);
        }
        list.AddRange(death.Body);
        return list.ToArray();
    }

    /// <summary>
    /// Takes the first exit in table order; kTPMaxx stands for none, as it does for a SceneDeath
    /// without an entrance. A null area matches no entry.
    /// </summary>
    private static PT ExitOf(TrackBuilder builder, TrackPieceEnvironment? area)
    {
        foreach (var d in builder.pieceTypesLookupArray)
            if (d != null && d.Environment == area && d.IsExit) return d.TrackType;
        return PT.kTPMaxx;
    }

    /// <summary>
    /// Follows the links from the runner's piece to the last one laid. The limit of 200 steps ends
    /// the walk even if the links form a loop; a runner on no piece gives null.
    /// </summary>
    private static TrackPiece? TrackEnd()
    {
        var p = Player.OnTrackPiece;
        for (var i = 0; i < 200 && p?.NextTrackPiece != null; i++) p = p.NextTrackPiece;
        return p;
    }

    /// <summary>Makes the type lay only the named model until the returned action restores its models.</summary>
    private static Action? Pin(PT type, string? model)
    {
        // Null tells the caller that nothing was changed and nothing needs restoring. A model name
        // that matches no variation also ends here, so the type is never left with an empty list.
        if (model == null) return null;
        var def = TrackBuilder.SharedInstance?.GetTypesFromTrackType(type);
        if (def == null) return null;
        var all = def.Variations;
        var only = all.FindAll(v => v.PieceName == model);
        if (only.Count == 0) return null;
        // The list is replaced, not edited, so restoring means putting the same old list back.
        def.Variations = only;
        return () => def.Variations = all;
    }

    /// <summary>
    /// After a death: pictures of the hit and the pose a moment later (when labelled), then the continue
    /// offer taken with a click (or declined, for the results), and the continued run's speed.
    /// </summary>
    private IEnumerator AfterDeath(string? label, bool takeContinue)
    {
        // Kept before the waits below, for comparison in the note on the continued run.
        var speedBefore = _aliveSpeed;
        if (label != null)
        {
            yield return Frames(2);
            yield return Shot(label + "-a-hit");
            yield return Seconds(0.6f);
            yield return Shot(label + "-b-pose");
        }
        // Which screen follows is not known beforehand, so any of the three ends the wait, and the
        // branches below sort them out.
        yield return Until(() => Controller.IsHandlingEndGame && (OfferShowing || ReviveShowing || ResultsShowing), 15, "a screen after the death");
        if (_timedOut) yield break;
        yield return Seconds(0.5f);
        if (ResultsShowing) yield break;
        // The revive item is used even when takeContinue is false, as this test comes first.
        if (ReviveShowing)
        {
            yield return Click("OnPressProp", "the revive item");
        }
        else if (!takeContinue)
        {
            if (label != null) yield return Shot(label + "-c-offer-declined");
            yield return Click("OnSkipRes", "declining the continue");
            // When the click did not get through, the callback is called directly so that the run
            // still goes on to its results.
            if (_timedOut) UIManager.SharedInstance?.inGameVC?.OnSkipRes();
            yield break;
        }
        else
        {
            if (label != null && _continuesSeen == 0) yield return Shot(label + "-c-continue-offer");
            yield return Click(SceneButtons.Continue, "the continue");
            if (_timedOut) yield break;
        }
        yield return Until(() => GameSession.InRun, 10, "the continued run");
        if (_timedOut) yield break;
        if (label != null && _continuesSeen == 0)
        {
            yield return Frames(10);
            yield return Shot(label + "-d-resumed");
        }
        yield return Until(() => !Controller.IsInCountdown, 6, "the countdown's end");
        yield return Frames(6);
        var after = Player.currentVelocity;
        // Half the speed at death, but not below the minimum: with a minimum of 10, dying at 30
        // gives 15 and dying at 16 gives 10. The value is only noted beside the measured speed,
        // not enforced.
        var wanted = MathF.Max(Player.minSpeed, Player.DeathRunVelocity * 0.5f);
        Note($"continued on {Player.OnTrackPiece?.TrackType} at {after:0.0}: died at {Player.DeathRunVelocity:0.0} (last alive {speedBefore:0.0}), half not below {Player.minSpeed:0} is {wanted:0.0}");
        if (label != null && _continuesSeen == 0) yield return Shot(label + "-e-continued");
        // Raised after the last picture, so that all the pictures of the first continue see 0.
        _continuesSeen++;
        Pilot.Enabled = true;
    }

    /// <summary>
    /// The property pattern is false when the object is null, so a screen that does not exist
    /// counts as not showing.
    /// </summary>
    private static bool OfferShowing => UIManager.SharedInstance?.inGameVC is { IsResurrectMenuShowing: true };
    private static bool ReviveShowing => UIGameOverUseProp.SharedInstance is { IsShowing: true };
    private static bool ResultsShowing => UIPostGameViewController.SharedInstance is { IsShowing: true };
}
