using System.Collections;
using Zakidavos.Engine;
using Zakidavos.Game;

namespace Zakidavos.Bench;

// A new player's first minutes: Play on the title, the tutorial answered hint by hint with the key each hint
// asks for after a player's reaction time, a normal run to its end and the results; the game time each stage took.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--first-run`: the script plays a fresh profile's first minutes.</summary>
    public bool FirstRunOnly;

    private const float ReactionSeconds = 0.5f;

    private IEnumerator FirstRun()
    {
        var startedAt = Frame.Time;
        string Clock() => $"{Frame.Time - startedAt:0.0} s";
        var profile = GameProfile.SharedInstance!;
        Note($"tutorial due: {profile.ProfileData.ShowTutorial}");
        yield return Click("OnPlayClicked", "Play on the title");
        yield return Until(() => Controller.IsGameStarted, 10, "the run to start");
        Note("run started at " + Clock());
        var inGame = UIManager.SharedInstance!.inGameVC!;
        var seen = new HashSet<string>();
        var hints = 0;
        var deaths = 0;
        while (profile.ProfileData.ShowTutorial && Frame.Time - startedAt < 300)
        {
            if (Player.IsDead)
            {
                deaths++;
                Note($"died in the tutorial at {Clock()}: {Player.DeathType} on {Player.OnTrackPiece?.TrackType}");
                yield return AfterDeath(null, true);
                Pilot.Enabled = false;
                continue;
            }
            var panel = ShownPanel(inGame);
            if (panel != null && seen.Add(panel))
            {
                Note($"hint panel '{panel}' at {Clock()}");
                yield return Shot($"fr-{++hints:00}-panel-{panel}");
                if (panel == "Tilt") yield return TiltBothWays();
            }
            if (inGame.tutorialArrow is { ActiveInHierarchy: true } arrow && inGame.tutorialTP is { Enabled: true })
            {
                var key = ArrowKey(arrow.Transform.LocalRotation);
                Note($"swipe hint {key} at {Clock()}, on {Player.OnTrackPiece?.TrackType}");
                yield return Frames(8);
                yield return Shot($"fr-{++hints:00}-swipe-{key.ToLowerInvariant()}");
                yield return Seconds(ReactionSeconds - 8 / 60f);
                yield return Tap(key);
                yield return Until(() => inGame.tutorialTP is not { Enabled: true }, 3, "the swipe hint to end");
            }
            yield return null;
        }
        Note($"tutorial done at {Clock()} after {deaths} deaths");
        yield return Shot("fr-50-tutorial-done");

        // A normal run: the pilot plays for a while, then lets the monkeys have the runner.
        if (!GameSession.InRun) yield return Recover("after the tutorial");
        yield return Cruise(25f);
        Pilot.Enabled = false;
        Note("the player stops playing well at " + Clock());
        yield return Until(() => Player.IsDead, 40, "the runner to die");
        yield return Until(() => Controller.IsHandlingEndGame && (OfferShowing || ReviveShowing || ResultsShowing), 15, "a screen after the death");
        yield return Seconds(0.5f);
        if (OfferShowing) yield return Click("OnSkipRes", "declining the continue");
        yield return Until(() => ResultsShowing, 20, "the results");
        Note("results at " + Clock());
        yield return Seconds(1f);
        yield return Shot("fr-60-results");
    }

    private static string? ShownPanel(UIInGameViewController inGame)
    {
        foreach (var (name, panel) in new[] { ("Jump", inGame.tutorialJump), ("Turn", inGame.tutorialTurn), ("Slide", inGame.tutorialSlide),
                     ("Tilt", inGame.tutorialTilt), ("Meter", inGame.tutorialMeter) })
            if (panel is { ActiveInHierarchy: true }) return name;
        return null;
    }

    // The arrow points where to swipe: up unrotated, right at -90 degrees about z, left at 90, down at 180.
    private static string ArrowKey(System.Numerics.Quaternion rotation)
    {
        var up = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, rotation);
        if (MathF.Abs(up.X) > MathF.Abs(up.Y)) return up.X > 0 ? "Right" : "Left";
        return up.Y > 0 ? "Up" : "Down";
    }

    private IEnumerator TiltBothWays()
    {
        yield return Seconds(ReactionSeconds);
        Keys.KeyDown("z");
        yield return Seconds(1.2f);
        Keys.KeyUp("z");
        Keys.KeyDown("x");
        yield return Seconds(1.2f);
        Keys.KeyUp("x");
    }
}
