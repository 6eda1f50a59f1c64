using System.Collections;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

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
                ReleaseTilt();
                // A death in the tutorial starts its step again on a new track.
                yield return Until(() => !Player.IsDead && GameSession.InRun, 20, "the tutorial's restart");
                seen.Clear();
                continue;
            }
            LeanOverLedges();
            var panel = ShownPanel(inGame);
            if (panel != null && seen.Add(panel))
            {
                Note($"hint panel '{panel}' at {Clock()}");
                // It fades in over its first half second.
                yield return Seconds(0.6f);
                yield return Shot($"fr-{++hints:00}-panel-{panel}");
            }
            if (inGame.tutorialArrow is { ActiveInHierarchy: true } arrow && inGame.tutorialTP is { Enabled: true })
            {
                var key = ArrowKey(arrow.Transform.LocalRotation);
                var answerAt = Frame.Time + ReactionSeconds;
                Note($"swipe hint {key} at {Clock()}, on {Player.OnTrackPiece?.TrackType}");
                yield return Frames(8);
                yield return Shot($"fr-{++hints:00}-swipe-{key.ToLowerInvariant()}");
                while (Frame.Time < answerAt) yield return null;
                yield return Tap(key);
                yield return Until(() => inGame.tutorialTP is not { Enabled: true }, 3, "the swipe hint to end");
            }
            yield return null;
        }
        ReleaseTilt();
        Note($"tutorial done at {Clock()} after {deaths} deaths");
        yield return Shot("fr-50-tutorial-done");

        // A normal run: the pilot plays for a while, then lets the monkeys have the runner.
        if (!GameSession.InRun) yield return Recover("after the tutorial");
        yield return Cruise(25f);
        // A death inside the mine or water-slide tutorial only starts it again: play on until out of it.
        for (var i = 0; i < 60 && Controller.IsInAnyTutorialMode(); i++) yield return Cruise(1f);
        Pilot.Enabled = false;
        Note("the player stops playing well at " + Clock());
        yield return Until(() => Player.IsDead, 60, "the runner to die");
        yield return Until(() => Controller.IsHandlingEndGame && (OfferShowing || ReviveShowing || ResultsShowing), 15, "a screen after the death");
        yield return Seconds(0.5f);
        if (OfferShowing) yield return Click("OnSkipRes", "declining the continue");
        yield return Until(() => ResultsShowing, 20, "the results");
        if (!_timedOut) Note("results at " + Clock());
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

    private string? _leaning;

    // As a player following the side's coins: lean to the solid side of a ledge from its start to its end.
    private void LeanOverLedges()
    {
        var type = Player.OnTrackPiece?.TrackType;
        var next = Player.OnTrackPiece?.NextTrackPiece?.TrackType;
        string? want = null;
        if (IsLedge(type, right: true) || next == PT.kTPLedgeRightStart) want = "x";
        else if (IsLedge(type, right: false) || next == PT.kTPLedgeLeftStart) want = "z";
        if (want == _leaning) return;
        ReleaseTilt();
        if (want != null) Keys.KeyDown(want);
        _leaning = want;
    }

    private static bool IsLedge(PT? type, bool right) => right
        ? type is PT.kTPLedgeRightStart or PT.kTPLedgeRightMiddle or PT.kTPLedgeRightEnd
        : type is PT.kTPLedgeLeftStart or PT.kTPLedgeLeftMiddle or PT.kTPLedgeLeftEnd;

    private void ReleaseTilt()
    {
        if (_leaning != null) Keys.KeyUp(_leaning);
        _leaning = null;
    }
}
