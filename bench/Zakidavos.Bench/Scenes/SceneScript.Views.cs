using Zakidavos.Engine;
using System.Collections;
using Zakidavos.Game;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Bench;

// What the camera sees where geometry comes near it: the run's start with the monkeys, a zip line, the water
// slide, and a fall seen from the frozen camera.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--views`: the script shoots the camera's hard moments instead of the run's moments.</summary>
    public bool ViewsOnly;

    private IEnumerator Views()
    {
        SkipTutorials();
        yield return Click("OnPlayClicked", "Play on the title");
        yield return Until(() => Controller.IsGameStarted, 10, "the run to start");
        yield return Frames(20);
        yield return Shot("v01-flyout");
        yield return Until(() => GameSession.InRun && GameCamera.SharedInstance is { isFlyOuytMode: false }, 15, "the fly-out to end");
        if (TrackBuilder.SharedInstance is { } track) track.isBanJunction = true;
        Pilot.Enabled = false;
        for (var i = 0; i < 4; i++)
        {
            yield return Shot($"v02-start-{i}");
            yield return Seconds(0.4f);
        }
        // A distance target drawn on the spot, so its icon shows on the display.
        if (TargetManager.sharedInstance is { } targets && targets.GetTheTargetImmediately() != null)
        {
            targets.CreateTarget();
            yield return Frames(2);
            yield return Shot("v02-target");
        }
        yield return Walls();
        yield return Tap("Down");
        yield return Frames(14);
        yield return Shot("v03-slide");
        yield return Until(() => !Player.IsSliding, 3, "the slide's end");
        yield return Pause();
        yield return Ride("v10-zip", new SceneDeath("zip line", DeathTypes.None, PT.kTPZipLine, new[] { S, S, PT.kTPZipLine }),
            () => Player.IsOnAZipline());
        yield return Ride("v20-water", new SceneDeath("water slide", DeathTypes.None, PT.kTPWaterSlideStraight,
            new[] { PT.kTPWaterSlideStraight, PT.kTPWaterSlideStraight, PT.kTPWaterSlideCurve90Left, PT.kTPWaterSlideCurve90Right, PT.kTPWaterSlideStraight },
            PT.kTPWaterSlideBegin), () => Player.IsSwimming || Player.OnTrackPiece?.TrackType is >= PT.kTPWaterSlideBegin and <= PT.kTPWaterSlideJunction);
        // A new player leans against the walls: the slide's bends with the runner hard left, then hard right.
        PT[] bends = { PT.kTPWaterSlideStraight, PT.kTPWaterSlideCurve45Left, PT.kTPWaterSlideCurve90Right, PT.kTPWaterSlideCurve45Right,
            PT.kTPWaterSlideCurve90Left, PT.kTPWaterSlideStraight };
        foreach (var (label, key) in new[] { ("v21-water-left", "z"), ("v22-water-right", "x") })
            yield return Ride(label, new SceneDeath("leaning " + key, DeathTypes.None, PT.kTPWaterSlideStraight, bends, PT.kTPWaterSlideBegin),
                () => Player.IsSwimming, key);
        yield return Fall(new SceneDeath("v30-fall-gap", DeathTypes.Fall, PT.kTPJumpOver, new[] { S, S, PT.kTPJumpOver }, Model: "gap_small_a"));
    }

    /// <summary>
    /// The wall stretch pictured every tenth of a second: its slide walls, a turn each way between the walls and a
    /// junction, taken by the pilot.
    /// </summary>
    private IEnumerator Walls()
    {
        const PT W = PT.kTPGreatWallStraight;
        PT[] body = { W, W, PT.kTPGreatWallSlideUnder, W, W, PT.kTPGreatWallTurnLeft, W, W, PT.kTPGreatWallSlideUnder, W,
            PT.kTPGreatWallTurnRight, W, W, PT.kTPGreatWallJunction, W, W };
        var leg = new SceneDeath("wall stretch", DeathTypes.None, W, body, PT.kTPGreatWallEntrance);
        yield return Reach(leg.Label, leg.Target, null, () => LeadIn(leg));
        if (_timedOut) yield break;
        Pilot.Enabled = true;
        var builder = TrackBuilder.SharedInstance;
        bool OnWall() => builder != null && Player.OnTrackPiece is { } p && builder.GetTypesFromTrackType(p.TrackType)?.Environment == TrackPieceEnvironment.GreatWall;
        yield return Until(OnWall, 12, "the wall stretch");
        if (_timedOut) yield break;
        for (var i = 0; i < 150 && OnWall() && !Player.IsDead; i++)
        {
            yield return Shot($"v40-wall-{i:000}");
            yield return Frames(6);
        }
        yield return Cruise(1f);
    }

    /// <summary>The pause menu, its carousel dragged to the second card with the real pointer, then resumed.</summary>
    private IEnumerator Pause()
    {
        yield return Click("OnPause", "the pause button");
        yield return Until(() => Controller.IsPaused, 3, "the pause");
        yield return Frames(40);
        yield return Shot("v04-pause");
        var y = World.Input.ScreenHeight / 2f - 50;
        Keys.MoveTo(440, y);
        yield return Frames(3);
        Keys.MouseDown();
        for (var x = 440; x >= 120; x -= 40)
        {
            Keys.MoveTo(x, y);
            yield return Frames(2);
        }
        Keys.MouseUp();
        yield return Frames(60);
        yield return Shot("v05-pause-second-card");
        yield return Click("OnUnPaused", "Resume");
        yield return Until(() => !Controller.IsPaused && !Controller.IsInCountdown, 8, "the resumed run");
    }

    /// <summary>Reaches the piece and pictures the stretch every quarter second while the condition holds (at most 5 s).</summary>
    private IEnumerator Ride(string label, SceneDeath leg, Func<bool> on, string? heldKey = null)
    {
        yield return Reach(leg.Label, leg.Target, null, () => LeadIn(leg));
        if (_timedOut) yield break;
        Pilot.Enabled = true;
        yield return Until(on, 12, label + " begins");
        if (_timedOut) yield break;
        if (heldKey != null)
        {
            Pilot.Enabled = false;
            Keys.KeyDown(heldKey);
        }
        for (var i = 0; i < 20 && on() && !Player.IsDead; i++)
        {
            yield return Shot($"{label}-{i:00}");
            yield return Seconds(0.25f);
        }
        if (heldKey != null) Keys.KeyUp(heldKey);
        yield return Cruise(1f);
    }

    /// <summary>Runs into the gap and pictures the fall and what follows every fifth of a second for two seconds.</summary>
    private IEnumerator Fall(SceneDeath death)
    {
        var restore = Pin(death.Target, death.Model);
        yield return Reach(death.Label, death.Target, null, () => LeadIn(death));
        restore?.Invoke();
        if (_timedOut) yield break;
        yield return Until(() => Player.IsFalling || Player.IsDead, 12, death.Label + " fall");
        if (_timedOut) yield break;
        for (var i = 0; i < 10; i++)
        {
            yield return Shot($"{death.Label}-{i:00}");
            yield return Seconds(0.2f);
        }
        yield return AfterDeath(null, true);
        // The continue leaves the runner invincible for a while, its last two seconds blinking.
        Pilot.Enabled = false;
        yield return Shot("v31-invincible");
        yield return Until(() => Player.HasInvincibility && Player.InvincibilityTimeLeft < 1.5f, 12, "the invincibility's blink");
        for (var i = 0; i < 4; i++)
        {
            yield return Shot($"v32-blink-{i}");
            yield return Frames(7);
        }
    }
}
