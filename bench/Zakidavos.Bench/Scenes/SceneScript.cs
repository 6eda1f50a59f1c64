using System.Collections;
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.UiRun;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Bench;

/// <summary>
/// Plays the scripted moments of the window check as a player would, with real keys and clicks: the title,
/// running, a jump, a slide, tilts, a corner, a junction, a stumble with the monkeys behind, a death on each
/// obstacle that gives one, the continue offer and the continued run, the results and the profile after them.
/// Between moments the autopilot drives, so the track's own obstacles do not end the run; each moment lays the
/// pieces it needs through the track's queue of scripted pieces.
/// </summary>
internal sealed partial class SceneScript : Component
{
    private const int ScanStep = 10;

    public XInput Keys = null!;
    public SceneShooter Shooter = null!;
    public RunAutopilot Pilot = null!;
    public TextWriter Report = null!;

    /// <summary>Only the moments before the deaths.</summary>
    public bool Short;

    /// <summary>When set, only the deaths whose labels start with one of these, right after the basics.</summary>
    public string[]? OnlyDeaths;

    /// <summary>The script has run to its end.</summary>
    public bool Done { get; private set; }

    /// <summary>Moments that could not be brought about, with why.</summary>
    public readonly List<string> Missed = new();

    private readonly HashSet<TrackPiece> _used = new();
    private bool _timedOut;
    private float _aliveSpeed;
    private int _runScore, _runCoins;
    private float _runDistance;
    private bool _inRun;
    private TrackPiece? _target;
    private ProfileFigures RunStartFigures = ProfileFigures.Read();

    protected override void OnStarted() => StartRoutine(Script());

    protected override void OnFrame()
    {
        var player = GamePlayer.SharedInstance;
        var controller = GameController.SharedInstance;
        if (player == null || controller == null) return;
        if (!controller.IsGameStarted)
        {
            _inRun = false;
            return;
        }
        if (!_inRun)
        {
            _inRun = true;
            _runScore = _runCoins = 0;
            _runDistance = 0;
            RunStartFigures = ProfileFigures.Read();
        }
        // The script handles every death itself.
        if (player.IsDead) Pilot.Enabled = false;
        else _aliveSpeed = player.currentVelocity;
        KeepGemsForAContinue();
        _runScore = Math.Max(_runScore, player.Score);
        _runCoins = Math.Max(_runCoins, player.CoinCountTotal);
        _runDistance = MathF.Max(_runDistance, controller.DistanceTraveled);
    }

    private static GamePlayer Player => GamePlayer.SharedInstance!;
    private static GameController Controller => GameController.SharedInstance!;

    private IEnumerator Script()
    {
        yield return Until(() => GameSession.AtTitle && GameCamera.SharedInstance is { FlyMode: false }, 30, "the title");
        yield return Frames(30);
        Keys.Focus();
        yield return Shot("01-title");
        if (Quality >= 0) yield return PickQuality();
        if (RaceOnly)
        {
            yield return Race();
            Done = true;
            yield break;
        }
        if (ViewsOnly)
        {
            yield return Views();
            Done = true;
            yield break;
        }
        if (RunWidgetsOnly || RaceWidgetsOnly)
        {
            yield return RunWidgetsOnly ? RunWidgets() : RaceWidgets();
            Done = true;
            yield break;
        }
        if (RunScreensOnly)
        {
            yield return RunScreens();
            Done = true;
            yield break;
        }
        if (FirstRunOnly)
        {
            yield return FirstRun();
            Done = true;
            yield break;
        }
        if (NewcomerOnly)
        {
            yield return Newcomer();
            Done = true;
            yield break;
        }
        if (MatchScreensOnly)
        {
            yield return MatchScreens();
            Done = true;
            yield break;
        }
        if (PhoneCardRunOnly)
        {
            yield return PhoneCardRun();
            Done = true;
            yield break;
        }
        if (ExchangeScreensOnly)
        {
            yield return ExchangeScreens();
            Done = true;
            yield break;
        }
        if (EconomyScreensOnly)
        {
            yield return EconomyScreens();
            yield return ExchangeScreens();
            Done = true;
            yield break;
        }
        if (StoreScreensOnly)
        {
            yield return StoreScreens();
            Done = true;
            yield break;
        }
        if (GoalScreensOnly)
        {
            yield return GoalScreens();
            Done = true;
            yield break;
        }
        if (MessageScreensOnly)
        {
            yield return MessageScreens();
            Done = true;
            yield break;
        }
        if (KitScreensOnly)
        {
            yield return KitScreens();
            Done = true;
            yield break;
        }
        if (OnlineScreensOnly)
        {
            yield return OnlineScreens();
            Done = true;
            yield break;
        }
        SkipTutorials();
        yield return Click("OnPlayClicked", "Play on the title");
        yield return Until(() => Controller.IsGameStarted, 10, "the run to start");
        yield return Frames(20);
        yield return Shot("02-flyout");
        yield return Until(() => GameSession.InRun && GameCamera.SharedInstance is { isFlyOuytMode: false }, 15, "the fly-out to end");
        // Junctions only where a moment asks for one: the queued pieces go down one branch.
        if (TrackBuilder.SharedInstance is { } track) track.isBanJunction = true;
        yield return Basics();
        if (OnlyDeaths == null)
        {
            yield return Turns();
            yield return Stumble();
        }
        if (Short)
        {
            Done = true;
            yield break;
        }
        yield return Deaths();
        yield return Results();
        Done = true;
    }

    private IEnumerator Basics()
    {
        Pilot.Enabled = false;
        yield return Seconds(1.5f);
        yield return Shot("03-running");
        yield return Tap("Up");
        var topY = float.MinValue;
        yield return Until(() =>
        {
            var y = Player.Transform.Position.Y;
            if (Player.IsJumping && y < topY - 0.01f) return true;
            topY = MathF.Max(topY, y);
            return false;
        }, 3, "the top of the jump");
        yield return Shot("04-jump-top");
        yield return Until(() => Player.IsOnGround && !Player.IsJumping, 3, "the landing");
        yield return Frames(20);
        yield return Tap("Down");
        yield return Frames(12);
        yield return Shot("05-slide");
        yield return Until(() => !Player.IsSliding, 3, "the slide's end");
        yield return Frames(20);
        Keys.KeyDown("x");
        yield return Seconds(0.7f);
        yield return Shot("06-tilt-right");
        Keys.KeyUp("x");
        yield return Seconds(0.4f);
        Keys.KeyDown("z");
        yield return Seconds(0.7f);
        yield return Shot("07-tilt-left");
        Keys.KeyUp("z");
        yield return Seconds(0.4f);
        yield return Shot("08-tilt-released");
    }

    private IEnumerator Turns()
    {
        yield return Corner("09-corner-left", PT.kTPTurnLeft, "Left");
        yield return Corner("10-corner-right", PT.kTPTurnRight, "Right");
        var builder = TrackBuilder.SharedInstance;
        if (builder != null) builder.isBanJunction = false;
        yield return Corner("12-junction-left", PT.kTPTJunction, "Left", "junction_a");
        yield return Corner("13-junction-right", PT.kTPTJunction, "Right", "junction_b");
        if (builder != null) builder.isBanJunction = true;
    }

    /// <summary>A corner or junction of that type (and model), taken with the key as soon as the turn window opens.</summary>
    private IEnumerator Corner(string label, PT type, string key, string? model = null)
    {
        var restore = Pin(type, model);
        yield return Reach(label, type, PT.kTPStraight, PT.kTPStraight, type);
        restore?.Invoke();
        if (_timedOut) yield break;
        yield return Until(() => Player.OnTrackPiece is { } p && p.IsTurn() && p.CloseEnoughToTurn(Player.Transform.Position), 6, label + " turn window");
        if (_timedOut) yield break;
        yield return Shot(label + "-0-ahead");
        yield return Tap(key);
        yield return TurnShots(label);
        yield return Cruise(1f);
    }

    /// <summary>Pictures as the runner's heading swings and after, while the camera follows it round.</summary>
    private IEnumerator TurnShots(string label)
    {
        var heading = Yaw(Player.Transform.Forward);
        yield return Until(() => MathF.Abs(Mathf.DeltaAngle(heading, Yaw(Player.Transform.Forward))) > 30, 3, label + " turn");
        yield return Frames(3);
        yield return Shot(label + "-a-turning");
        yield return Frames(10);
        yield return Shot(label + "-b-camera-following");
        yield return Seconds(0.6f);
        yield return Shot(label + "-c-after");
        yield return Seconds(0.6f);
        yield return Shot(label + "-d-later");
    }

    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    private IEnumerator Stumble()
    {
        yield return Reach("a stumble", PT.kTPStumble, PT.kTPStraight, PT.kTPStraight, PT.kTPStumble);
        if (_timedOut) yield break;
        yield return Trip("15-stumble");
        if (Player.IsDead) yield break;
        yield return Seconds(0.5f);
        yield return Shot("16-monkeys-close");
        // Let the chase window pass before anything else trips the runner.
        yield return Cruise(Player.DeathByMonkeyTime + 1f);
    }

    /// <summary>Runs over the stumble obstacle reached; when it does not trip the runner, trips it by hand, and says so.</summary>
    private IEnumerator Trip(string label)
    {
        var stone = _target;
        yield return Until(() => Player.IsStumbling || Player.IsDead || (stone != null && Player.OnTrackPiece != stone && Player.OnTrackPiece?.NextTrackPiece != stone), 8, label);
        if (Player.IsDead) yield break;
        if (!Player.IsStumbling)
        {
            Note($"{label}: the runner ran over the stumble obstacle on {stone?.Object.Name} without tripping; tripped by hand");
            Player.Stumble(0);
        }
        yield return Frames(6);
        yield return Shot(label);
    }

    /// <summary>The pilot drives for a while; a death on the way is continued, an ended run started again.</summary>
    private IEnumerator Cruise(float seconds)
    {
        Pilot.Enabled = true;
        for (var i = 0; i < seconds * 60; i++)
        {
            if (Player.IsDead || !Controller.IsGameStarted) yield return Recover("cruising");
            yield return null;
        }
    }

    /// <summary>After a death on the way: continue; when the run ended anyway, play again from the results.</summary>
    private IEnumerator Recover(string what)
    {
        if (Player.IsDead && Controller.IsGameStarted)
        {
            Note($"died while {what}: {Player.DeathType} on {Player.OnTrackPiece?.TrackType}/{Player.OnTrackPiece?.Object.Name}");
            yield return AfterDeath(null, true);
        }
        if (GameSession.InRun) yield break;
        Note("the run ended; playing again");
        yield return Until(() => ResultsShowing || GameSession.AtTitle, 20, "the results or the title");
        yield return Seconds(1f);
        yield return Click("OnPlayClicked", "Play again");
        yield return Until(() => GameSession.InRun && GameCamera.SharedInstance is { isFlyOuytMode: false }, 20, "the new run");
        if (TrackBuilder.SharedInstance is { } track) track.isBanJunction = true;
        Pilot.Enabled = true;
    }

    private IEnumerator Results()
    {
        var before = RunStartFigures;
        Note("profile at this run's start: " + before);
        yield return Until(() => UIPostGameViewController.SharedInstance is { IsShowing: true }, 20, "the results");
        yield return Seconds(1.5f);
        yield return Shot("90-results");
        var profile = GameProfile.SharedInstance;
        Note($"run: score {_runScore}, coins {_runCoins}, distance {_runDistance:0} m");
        var after = ProfileFigures.ReadSaved(profile);
        Note("profile after (saved file): " + after);
        Note("profile change: " + after.Minus(before));
        yield return Click("OnPlayClicked", "Play on the results");
        yield return Until(() => Controller.IsGameStarted, 10, "the next run");
        yield return Seconds(2f);
        yield return Shot("91-next-run");
    }

    // ---------- helpers ----------

    /// <summary>Lays the pieces after the track built so far and drives there; the pilot lets go two pieces before the target.</summary>
    private IEnumerator Reach(string what, PT target, params PT[] queue)
    {
        var leg = new SceneDeath(what, DeathTypes.None, target, queue);
        return Reach(what, target, null, () => LeadIn(leg));
    }

    /// <summary>As above; <paramref name="lay"/>, when given, says what to queue now (null: not yet, the track is elsewhere).</summary>
    private IEnumerator Reach(string what, PT target, PT[]? queue, Func<PT[]?>? lay)
    {
        var builder = TrackBuilder.SharedInstance;
        _timedOut = false;
        if (builder == null) { Miss(what, "no track builder"); _timedOut = true; yield break; }
        var laid = false;
        Pilot.Enabled = true;
        TrackPiece? found = null;
        var bonusFrames = 0;
        var idleFrames = 0;
        for (var frame = 0; ; frame++)
        {
            if (frame > 90 * 60) { Miss(what, "the queued pieces never came"); break; }
            if (Player.IsDead || !Controller.IsGameStarted)
            {
                yield return Recover("on the way to " + what);
                if (!GameSession.InRun) { Miss(what, "could not play on"); break; }
                builder = TrackBuilder.SharedInstance!;
                builder.QueuedPiecesToAdd.Clear();
                laid = false;
                found = null;
            }
            // The builder drops a queue it cannot lay; after a while with nothing found, queue again.
            if (laid && found == null && builder.QueuedPiecesToAdd.Count == 0 && ++idleFrames > 20 * 60)
            {
                idleFrames = 0;
                laid = false;
            }
            if (!laid)
            {
                var q = lay != null ? lay() : queue;
                if (q != null)
                {
                    // Nothing to queue: the pieces are laid already.
                    if (q.Length > 0)
                    {
                        builder.QueuedPiecesToAdd.Clear();
                        builder.QueuedPiecesToAdd.AddRange(q);
                    }
                    laid = true;
                }
            }
            if (BonustimeController.sharedInstance is { activateBonustime: true } bonus)
            {
                if (++bonusFrames == 15 * 60)
                {
                    Note("bonus time still on after 15 s; ended by hand: " + RunnerState.Describe());
                    yield return Shot("zz-bonus-time-" + what.Replace(' ', '-'));
                    bonus.EndBonustime();
                }
            }
            else bonusFrames = 0;
            var piece = Player.OnTrackPiece;
            if (laid && piece != null)
            {
                var before = found;
                found = null;
                var p = piece;
                for (var i = 0; i < 12 && p != null; i++, p = p.NextTrackPiece)
                    if (p.TrackType == target && !_used.Contains(p)) { found = p; break; }
                // Driven past it (a power was on): lay another.
                if (before != null && found == null && queue == null) laid = false;
            }
            if (found != null && piece != null && !Powered && ClearUpTo(piece, found))
            {
                _used.Add(found);
                _target = found;
                Pilot.Enabled = false;
                if (Controller.InputController is PCInput input) input.SimulatedTiltAmount = 0;
                yield break;
            }
            yield return null;
        }
        Pilot.Enabled = true;
        _timedOut = true;
    }

    // A power on (or the invincibility after a continue) turns the runner by itself and lets it through obstacles.
    private static bool Powered =>
        Player.HasInvincibility || Player.mbBonusTypeBoostEffect || Player.mbBonusTypeKestrelEffect || Player.mbBonusTypeFlyEffect
        || Player.mbBonusTypeShieldEffect || Player.IsFlying;

    // The target is at most two pieces on and nothing the pilot must handle lies before it.
    private static bool ClearUpTo(TrackPiece piece, TrackPiece target)
    {
        var p = piece;
        for (var i = 0; i < 3 && p != null; i++, p = p.NextTrackPiece)
        {
            if (p == target) return true;
            if (p.IsObstacle() || p.IsTurn() || p.IsAZipLine) return false;
        }
        return false;
    }

    private IEnumerator Shot(string name)
    {
        Shooter.Request(name);
        for (var i = 0; i < 30 && Shooter.IsPending; i++) yield return null;
    }

    private IEnumerator Tap(string key)
    {
        Keys.KeyDown(key);
        yield return Frames(3);
        Keys.KeyUp(key);
    }

    /// <summary>Clicks, with the real pointer, the middle of the front-most button that sends <paramref name="function"/>.</summary>
    private IEnumerator Click(string function, string what)
    {
        _timedOut = false;
        Vector2? at = null;
        for (var i = 0; i < 120 && at == null; i++)
        {
            at = FindButton(function);
            if (at == null) yield return null;
        }
        if (at is not { } p)
        {
            Miss(what, $"no button sending {function} on screen");
            _timedOut = true;
            yield break;
        }
        // Under load the window may see the pointer a few frames late: each step waits until the game has it.
        Keys.MoveTo(p.X, World.Input.ScreenHeight - p.Y);
        for (var i = 0; i < 30 && Vector2.Distance(World.Input.MousePosition, p) > 3f; i++) yield return null;
        yield return Frames(2);
        Keys.MouseDown();
        for (var i = 0; i < 30 && !World.Input.GetMouseButton(0); i++) yield return null;
        yield return Frames(3);
        Keys.MouseUp();
        for (var i = 0; i < 30 && World.Input.GetMouseButton(0); i++) yield return null;
        yield return Frames(3);
        Keys.MoveTo(2, 2);
    }

    /// <summary>Clicks an input field with the real pointer, then types into it key by key at a person's pace.</summary>
    private IEnumerator TypeInto(InputField field, string text, string what)
    {
        Vector2? at = null;
        var w = World.Input.ScreenWidth;
        var h = World.Input.ScreenHeight;
        var sum = Vector2.Zero;
        var n = 0;
        for (var y = ScanStep / 2; y < h; y += ScanStep)
            for (var x = ScanStep / 2; x < w; x += ScanStep)
                if (World.Widgets.HitTest(new Vector2(x, y)) == field.Object)
                {
                    sum += new Vector2(x, y);
                    n++;
                }
        if (n > 0) at = sum / n;
        if (at is not { } p)
        {
            Miss(what, "the field is not on screen");
            yield break;
        }
        Keys.MoveTo(p.X, h - p.Y);
        for (var i = 0; i < 30 && Vector2.Distance(World.Input.MousePosition, p) > 3f; i++) yield return null;
        yield return Frames(2);
        Keys.MouseDown();
        for (var i = 0; i < 30 && !World.Input.GetMouseButton(0); i++) yield return null;
        yield return Frames(3);
        Keys.MouseUp();
        for (var i = 0; i < 30 && !field.IsSelected; i++) yield return null;
        if (!field.IsSelected)
        {
            Miss(what, "the click did not focus the field");
            yield break;
        }
        foreach (var ch in text)
        {
            yield return Tap(ch == ' ' ? "space" : ch.ToString());
            yield return Seconds(0.15f);
        }
        Keys.MoveTo(2, 2);
    }

    // The centre of the top-most, then left-most button sending the function: with a grid of such buttons
    // (the collectables' categories) the centre of all of them would fall between cells.
    private Vector2? FindButton(string function)
    {
        var w = World.Input.ScreenWidth;
        var h = World.Input.ScreenHeight;
        var hits = new Dictionary<ButtonMessage, (Vector2 Sum, int N, float Top, float Left)>();
        for (var y = ScanStep / 2; y < h; y += ScanStep)
            for (var x = ScanStep / 2; x < w; x += ScanStep)
            {
                var hit = World.Widgets.HitTest(new Vector2(x, y));
                if (hit == null) continue;
                var button = hit.GetComponent<ButtonMessage>();
                if (button == null || button.FunctionName != function) continue;
                var (sum, n, top, left) = hits.TryGetValue(button, out var seen) ? seen : (Vector2.Zero, 0, float.MinValue, float.MaxValue);
                hits[button] = (sum + new Vector2(x, y), n + 1, Math.Max(top, y), Math.Min(left, x));
            }
        if (hits.Count == 0) return null;
        var best = hits.Values.OrderByDescending(v => v.Top).ThenBy(v => v.Left).First();
        return best.Sum / best.N;
    }

    private IEnumerator Until(Func<bool> condition, float seconds, string what)
    {
        _timedOut = false;
        var frames = (int)(seconds * 60);
        for (var i = 0; !condition(); i++)
        {
            if (i >= frames)
            {
                Miss(what, $"not seen within {seconds:0.#} s");
                _timedOut = true;
                yield break;
            }
            yield return null;
        }
    }

    private static IEnumerator Frames(int n)
    {
        for (var i = 0; i < n; i++) yield return null;
    }

    private static IEnumerator Seconds(float s) => Frames((int)(s * 60));

    private void Miss(string what, string why)
    {
        Missed.Add(what + ": " + why);
        Note("MISSED " + what + ": " + why + "  now: " + RunnerState.Describe());
    }

    private void Note(string text)
    {
        Console.WriteLine("  " + text);
        Report.WriteLine("  " + text);
        Report.Flush();
    }

    // The continue offer opens only for a player who can pay it.
    private static void KeepGemsForAContinue()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var cost = profile.GetResurrectionCost();
        if (profile.Player.specialCurrencyCount >= cost) return;
        Quilix.OnPexoMoneyFlow(2, cost - profile.Player.specialCurrencyCount, cost, 0, 0, 0);
        profile.Player.specialCurrencyCount = cost;
    }

    private static void SkipTutorials()
    {
        Controller.IsTutorialMode = false;
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        profile.ProfileData.ShowTutorial = profile.ProfileData.ShowMineTutorial = profile.ProfileData.ShowWaterslideTutorial = false;
    }
}
