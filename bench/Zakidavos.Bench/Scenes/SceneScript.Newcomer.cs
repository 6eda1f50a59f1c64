/*
 * Plays the tutorial with one coroutine that polls the in-game view once a frame. A pass compares
 * the arrow and the lean panel with what the previous pass saw, and a change adds timed key
 * presses and releases to a list. The end of the pass sends the entries that have come due. The
 * loop ends when the profile stops asking for the tutorial or after 300 seconds.
 */
using System.Collections;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Bench;

// The tutorial in the real window as a new player plays it: real key presses through the X server, each a
// reaction time after the hint it answers appears (or goes), reading only what the screen shows.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--newcomer`: the script plays a fresh profile's tutorial from the hints alone.</summary>
    public bool NewcomerOnly;

    private const float NewcomerReaction = 0.45f;

    private IEnumerator Newcomer()
    {
        var startedAt = Frame.Time;
        string Clock() => $"{Frame.Time - startedAt:0.0} s";
        var profile = GameProfile.SharedInstance!;
        yield return Click("OnPlayClicked", "Play on the title");
        yield return Until(() => Controller.IsGameStarted, 10, "the run to start");
        Note("run started at " + Clock());
        var inGame = UIManager.SharedInstance!.inGameVC!;
        var planned = new List<(float At, string Key, bool Down)>();
        var arrowSeen = false;
        string? lean = null;
        var shots = 0;
        var deaths = 0;
        var wasDead = false;
        while (profile.ProfileData.ShowTutorial && Frame.Time - startedAt < 300)
        {
            var dead = Player.IsDead;
            if (dead && !wasDead) Note($"died in the tutorial at {Clock()} ({++deaths})");
            wasDead = dead;
            var arrow = inGame.tutorialArrow is { ActiveInHierarchy: true } && inGame.tutorialTP is { Enabled: true };
            if (arrow && !arrowSeen)
            {
                var key = ArrowKey(inGame.tutorialArrow!.Transform.LocalRotation);
                Note($"arrow {key} at {Clock()}");
                planned.Add((Frame.Time + NewcomerReaction, key, true));
                // An arrow seen at 10.00 is pressed at 10.45 and let go at 10.50. The press is
                // added first, so if a slow screenshot makes both due in one pass they still go
                // out in order.
                planned.Add((Frame.Time + NewcomerReaction + 0.05f, key, false));
                if (shots < 12) yield return Shot($"nc-{++shots:00}-arrow-{key.ToLowerInvariant()}");
            }
            arrowSeen = arrow;
            // Turns the panel's text into the key to hold. A hidden panel, a missing label or any
            // other text gives null, which counts as no lean.
            var shown = inGame.tutorialTilt is { ActiveInHierarchy: true } && inGame.tutorialTiltLabel is { } label
                ? label.Text == StringZh.Txt("RunScreens_LeanRight") ? "x" : label.Text == StringZh.Txt("RunScreens_LeanLeft") ? "z" : null
                : null;
            // A panel that goes straight from right to left plans the release of x and the press
            // of z for the same moment, release first.
            if (shown != lean)
            {
                if (lean != null) planned.Add((Frame.Time + NewcomerReaction, lean, false));
                if (shown != null)
                {
                    Note($"lean panel '{shown}' at {Clock()}");
                    planned.Add((Frame.Time + NewcomerReaction, shown, true));
                }
                lean = shown;
                if (shown != null && shots < 12)
                {
                    // Once it has faded in.
                    yield return Seconds(0.4f);
                    yield return Shot($"nc-{++shots:00}-lean-{shown}");
                }
            }
            foreach (var (at, key, down) in planned)
                if (at <= Frame.Time)
                {
                    if (down) Keys.KeyDown(key);
                    else Keys.KeyUp(key);
                }
            // Same test as the loop above with no yield between, so an entry is dropped exactly
            // when it has been sent.
            planned.RemoveAll(p => p.At <= Frame.Time);
            yield return null;
        }
        // The loop can end with a release still in the list, such as a lean held as the tutorial
        // closes, so the keys are let up here.
        foreach (var key in new[] { "x", "z", "Up", "Down", "Left", "Right" }) Keys.KeyUp(key);
        Note($"tutorial done at {Clock()} after {deaths} deaths");
        yield return Shot("nc-50-tutorial-done");
    }
}
