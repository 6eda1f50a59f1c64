using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Input;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Bench;

/// <summary>
/// Plays the game like a good player, through the keyboard: reads the track ahead, takes each turn, jumps or
/// slides each obstacle, keeps to the solid side of ledges, leans through mine-cart and water-slide turns,
/// lets go of zip lines, steers toward coins and uses the power when the meter is full. After a death it takes
/// the offered continue, or goes to the results and plays again. Its own random stream decides its errors, so
/// the game's stream stays as the seed made it. Allocates nothing per frame while a run goes on.
/// </summary>
internal sealed class RunAutopilot : Component
{
    // The swipe goes in this long before the runner reaches an obstacle's middle, but not closer than the metres.
    private const float ActionLead = 0.3f;
    private const float MinActionDistance = 3f;
    private const float CoinLookAhead = 18f;
    // Frames a player takes to read the screen after a death or on a menu.
    private const int ReadFrames = 45;
    // Frames with no screen up after a death before the pilot continues by itself.
    private const int StuckFrames = 180;

    /// <summary>0 errs on about half its decisions, 1 never errs.</summary>
    public float Skill = 1f;

    /// <summary>Continues taken per run before the pilot goes to the results.</summary>
    public int ContinuesPerRun = int.MaxValue;

    /// <summary>Presses play on the title, the prop store and the results.</summary>
    public bool StartsRuns { get; set; }

    /// <summary>Uses the power when the meter is full.</summary>
    public bool UsesPowers { get; set; } = true;

    /// <summary>Leaves the turns to the power while the runner is invincible, as a player who trusts the boost to turn.</summary>
    public bool LeavesTurnsToPowers { get; set; }

    /// <summary>
    /// Above 0, a person's reaction in seconds: each key goes in that long after the pilot decides on it, and the
    /// pilot decides that much earlier; the turns are left to a power while it lasts.
    /// </summary>
    public float ReactionSeconds { get; set; }

    private readonly List<(float At, Key Key)> _keysDue = new(16);
    private bool _wasPowered;
    private float _powerEndedAt = -1;

    /// <summary>Plays as a player who has done the tutorials (the first run's, the mine's and the water slide's).</summary>
    public bool SkipsTutorial { get; set; }

    /// <summary>Above 0, the run's seconds between pauses: the pilot presses pause, reads the menu and resumes.</summary>
    public float PausesEvery { get; set; }

    public int Pauses;

    public int Runs, Deaths, Continues, Turns, Jumps, Slides, PowersUsed, Errors;

    /// <summary>Deaths after which neither the results nor the revive item came up.</summary>
    public int DeathsWithoutScreen;
    public double Distance, Score, Coins;
    public float TopSpeed;
    public readonly Dictionary<DeathTypes, int> DeathsByType = new();
    public readonly Dictionary<string, int> DeathPlaces = new();
    public IEnumerable<DeathTypes> DeathTypesSeen => DeathsByType.Keys;

    private RandomStream _random = new(1);
    private TrackPiece? _handled;
    private bool _deathCounted, _runCounted;
    private int _waitFrames, _continuesThisRun;
    private float _nextPause;
    private bool _pausing;
    private float _runDistance;
    private int _runScore, _runCoins;

    public void Seed(int seed) => _random = new RandomStream(seed);

    /// <summary>Adds the run in progress to the totals (at the end of play).</summary>
    public void FinishRun()
    {
        if (!_runCounted) return;
        _runCounted = false;
        Distance += _runDistance;
        Score += _runScore;
        Coins += _runCoins;
        _runDistance = 0;
        _runScore = _runCoins = 0;
    }

    // The screens after a run may reset the runner's counters before the pilot reads them: keep the highest seen.
    private void NoteRun(GameController controller, GamePlayer player)
    {
        _runDistance = MathF.Max(_runDistance, controller.DistanceTraveled);
        _runScore = Math.Max(_runScore, player.Score);
        _runCoins = Math.Max(_runCoins, player.CoinCountTotal);
        TopSpeed = MathF.Max(TopSpeed, player.currentVelocity);
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < _keysDue.Count; i++)
        {
            if (_keysDue[i].At > Frame.Time) continue;
            World.Input.ReportKey(_keysDue[i].Key, true);
            World.Input.ReportKey(_keysDue[i].Key, false);
            _keysDue.RemoveAt(i--);
        }
        var controller = GameController.SharedInstance;
        var player = GamePlayer.SharedInstance;
        if (controller == null || player == null) return;
        if (!controller.IsGameStarted)
        {
            if (StartsRuns) PressPlay();
            return;
        }
        if (!_runCounted)
        {
            _runCounted = true;
            Runs++;
            _continuesThisRun = 0;
            _nextPause = PausesEvery;
        }
        if (player.IsDead)
        {
            AfterDeath(controller, player);
            return;
        }
        _deathCounted = false;
        var powered = !player.IsVulnerable;
        if (_wasPowered && !powered) _powerEndedAt = Frame.Time;
        _wasPowered = powered;
        NoteRun(controller, player);
        // A race tip holds the run until tapped: read it, then tap it away.
        var tip = UIManager.SharedInstance?.inGameVC?.ClickScreenTexture;
        if (tip != null && tip.Object.ActiveInHierarchy)
        {
            if (++_waitFrames < ReadFrames) return;
            _waitFrames = 0;
            tip.Object.GetComponent<Zakidavos.Engine.Widgets.ButtonMessage>()?.Send();
            return;
        }
        if (PausesEvery > 0 && Pause(controller)) return;
        var input = controller.InputController as PCInput;
        var piece = player.OnTrackPiece;
        if (input == null || piece == null || controller.IsPaused) return;
        Drive(controller, player, input, piece);
    }

    // Presses the pause button when a pause is due, and the resume button once the menu has been read; true while
    // the pause is the pilot's.
    private bool Pause(GameController controller)
    {
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame == null) return false;
        if (_pausing)
        {
            if (!controller.IsPaused || controller.IsInCountdown)
            {
                _pausing = controller.IsPaused;
                return _pausing;
            }
            if (++_waitFrames < ReadFrames) return true;
            _waitFrames = 0;
            Click(inGame.resumeButton);
            return true;
        }
        if (controller.IsPaused || controller.IsInCountdown || controller.TimeSinceGameStart < _nextPause) return false;
        _nextPause = controller.TimeSinceGameStart + PausesEvery;
        if (inGame.pauseSprite == null || !inGame.pauseSprite.Object.ActiveInHierarchy) return false;
        Click(inGame.pauseSprite);
        _pausing = true;
        _waitFrames = 0;
        Pauses++;
        return true;
    }

    // Each of the button's messages, in the order a press, a release and the click send them.
    private readonly List<ButtonMessage> _buttonScratch = new();
    private static readonly ButtonTrigger[] ClickTriggers = [ButtonTrigger.OnPress, ButtonTrigger.OnRelease, ButtonTrigger.OnClick];

    private void Click(Transform? button)
    {
        if (button == null) return;
        _buttonScratch.Clear();
        button.Object.GetComponents(_buttonScratch);
        foreach (var trigger in ClickTriggers)
            foreach (var m in _buttonScratch)
                if (m.Trigger == trigger) m.Send();
        _buttonScratch.Clear();
    }

    private void PressPlay()
    {
        if (++_waitFrames < ReadFrames) return;
        var store = UIGamePropViewController.SharedInstance;
        if (store != null && store._bShow)
        {
            _waitFrames = 0;
            store.OnPlayClicked();
            return;
        }
        var title = UIIdolMenuViewController.SharedInstance;
        if (title != null && title.Object.ActiveInHierarchy)
        {
            _waitFrames = 0;
            if (SkipsTutorial) SkipTutorial();
            title.OnPlayClicked();
        }
    }

    private static void SkipTutorial()
    {
        var controller = GameController.SharedInstance;
        if (controller != null) controller.IsTutorialMode = false;
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        profile.ProfileData.ShowTutorial = profile.ProfileData.ShowMineTutorial = profile.ProfileData.ShowWaterslideTutorial = false;
    }

    // The continue offer opens only for a player who can pay it; the pilot tops its gems up to the price.
    private static void KeepGemsForAContinue()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var cost = profile.GetResurrectionCost();
        if (profile.Player.specialCurrencyCount >= cost) return;
        Quilix.OnPexoMoneyFlow(2, cost - profile.Player.specialCurrencyCount, cost, 0, 0, 0);
        profile.Player.specialCurrencyCount = cost;
    }

    private void AfterDeath(GameController controller, GamePlayer player)
    {
        if (!_deathCounted)
        {
            _deathCounted = true;
            if (_continuesThisRun < ContinuesPerRun) KeepGemsForAContinue();
            _waitFrames = 0;
            Deaths++;
            DeathsByType[player.DeathType] = DeathsByType.GetValueOrDefault(player.DeathType) + 1;
            var place = player.DeathType + (player.DeathByAutoKillTimer ? " (timer)" : "") + " on " + (player.OnTrackPiece?.TrackType.ToString() ?? "none");
            // A death soon after a power ran out says so, with the time the player had.
            var sincePower = Frame.Time - _powerEndedAt;
            if (_powerEndedAt >= 0 && sincePower < 3f) place += $" {sincePower:0.0} s after a power ended";
            _wasPowered = false;
            DeathPlaces[place] = DeathPlaces.GetValueOrDefault(place) + 1;
        }
        if (!controller.IsHandlingEndGame || ++_waitFrames < ReadFrames) return;
        var revive = UIGameOverUseProp.SharedInstance;
        if (revive != null && revive.IsShowing)
        {
            revive.OnPressProp();
            Continues++;
            return;
        }
        var ui = UIManager.SharedInstance;
        var inGame = ui?.inGameVC;
        if (inGame != null && inGame.IsResurrectMenuShowing)
        {
            // The continue offer: take it while this run allows, else let it go to the results.
            if (_continuesThisRun < ContinuesPerRun)
            {
                _continuesThisRun++;
                Continues++;
                if (ui!.saveMeVC != null) ui.saveMeVC.OnResurrectAndSaveMe();
                else inGame.OnResurrect();
            }
            else inGame.OnSkipRes();
            _waitFrames = 0;
            return;
        }
        var results = UIPostGameViewController.SharedInstance;
        if (results != null && results.IsShowing)
        {
            FinishRun();
            results.OnPlayClicked();
            _waitFrames = 0;
            return;
        }
        var propStore = UIGamePropViewController.SharedInstance;
        if (propStore != null && propStore.Object.ActiveInHierarchy)
        {
            // Play again can lead through the prop store before the next run.
            propStore.OnPlayClicked();
            _waitFrames = 0;
            return;
        }
        if (_waitFrames < StuckFrames || inGame == null) return;
        // No screen came up: continue so the play goes on (the report counts it as a continue).
        _waitFrames = 0;
        _continuesThisRun++;
        Continues++;
        DeathsWithoutScreen++;
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_SIM_STUCK") == "1")
        {
            var shown = World.FindObjectsOfType<UIViewController>().Where(v => v.Object.ActiveInHierarchy).Select(v => v.GetType().Name + ":" + v.Object.Name);
            Console.Error.WriteLine($"stuck after {player.DeathType} on {player.OnTrackPiece?.TrackType}: handling={controller.IsHandlingEndGame} screens=[{string.Join(", ", shown)}]");
        }
        inGame.Resurrect(false);
    }

    private void Drive(GameController controller, GamePlayer player, PCInput input, TrackPiece piece)
    {
        Steer(player, input, piece);
        if (piece.IsAZipLine)
        {
            if (player.currentSegment == 2 && !player.IsJumping) Tap(Key.UpArrow);
            return;
        }
        UsePowerWhenFull(controller, player);
        // With a reaction, the turn ahead is answered from the piece before it, once it is a reaction and a move away.
        if (ReactionSeconds > 0 && !piece.IsTurn() && piece.NextTrackPiece is { } coming && coming.IsTurn() && coming != _handled
            && !player.IsOnMineCart && !player.IsSwimming && !player.IsInvicible()
            && Vector3.Distance(player.Transform.Position, coming.getTurnCenter()) < player.currentVelocity * (ReactionSeconds + ActionLead) + 2f)
        {
            _handled = coming;
            if (Errs()) return;
            Tap(coming.CanTurnLeft() ? Key.LeftArrow : Key.RightArrow);
            Turns++;
            return;
        }
        if (piece.IsTurn())
        {
            if (_handled == piece || player.IsOnMineCart || player.IsSwimming || !piece.CloseEnoughToTurn(player.Transform.Position)) return;
            if ((LeavesTurnsToPowers || ReactionSeconds > 0) && player.IsInvicible()) return;
            _handled = piece;
            if (Errs()) return;
            Tap(piece.CanTurnLeft() ? Key.LeftArrow : Key.RightArrow);
            Turns++;
            return;
        }
        var next = piece.NextTrackPiece;
        var obstacle = piece.IsObstacle() ? piece : next != null && next.IsObstacle() ? next : null;
        if (obstacle == null || obstacle == _handled) return;
        var path = obstacle.GeneratedPath;
        if (path == null || path.Count == 0) return;
        var mid = PathMiddle(path);
        var dx = mid.X - player.Transform.Position.X;
        var dz = mid.Z - player.Transform.Position.Z;
        var reach = MathF.Max(MinActionDistance, player.currentVelocity * (ActionLead + ReactionSeconds));
        if (dx * dx + dz * dz > reach * reach) return;
        _handled = obstacle;
        if (Errs()) return;
        if (IsWaterTilt(obstacle.TrackType)) return;
        if (obstacle.IsSlideUnder() || (player.IsSwimming && obstacle.IsWaterSlide()))
        {
            Tap(Key.DownArrow);
            Slides++;
        }
        else
        {
            Tap(Key.UpArrow);
            Jumps++;
        }
    }

    // The point halfway along the path (a two-point path has no middle point of its own).
    private static Vector3 PathMiddle(List<Vector3> path)
    {
        var total = 0f;
        for (var i = 1; i < path.Count; i++) total += Vector3.Distance(path[i - 1], path[i]);
        var left = total * 0.5f;
        for (var i = 1; i < path.Count; i++)
        {
            var step = Vector3.Distance(path[i - 1], path[i]);
            if (step >= left && step > 0) return Vector3.Lerp(path[i - 1], path[i], left / step);
            left -= step;
        }
        return path[path.Count - 1];
    }

    private void UsePowerWhenFull(GameController controller, GamePlayer player)
    {
        var power = controller.activePower;
        if (!UsesPowers || power == null || power.mActive || player.CoinCountForPowerup < player.CoinCountForPowerupThreshold) return;
        Tap(Key.P);
        PowersUsed++;
    }

    // The tilt, as a phone held sideways: a positive amount steers left.
    private void Steer(GamePlayer player, PCInput input, TrackPiece piece)
    {
        input.SimulatedTiltAmount = -SideWanted(player, piece);
        input.SimulatedTiltRecovery = 0;
    }

    /// <summary>-1 for the left side, 1 for the right, 0 for the middle.</summary>
    private static float SideWanted(GamePlayer player, TrackPiece piece)
    {
        var builder = TrackBuilder.SharedInstance;
        if (builder == null) return 0;
        var next = piece.NextTrackPiece;
        var ledge = LedgeSide(builder, piece);
        if (ledge == 0 && next != null) ledge = LedgeSide(builder, next);
        if (ledge != 0) return ledge;
        var tilt = WaterTiltSide(piece);
        if (tilt == 0 && next != null) tilt = WaterTiltSide(next);
        if (tilt != 0) return tilt;
        if (player.IsOnMineCart || player.IsSwimming)
        {
            // Carts and slides turn by leaning.
            var turn = piece.IsTurn() ? piece : next != null && next.IsTurn() ? next : null;
            if (turn != null) return turn.CanTurnLeft() ? -1 : 1;
            return 0;
        }
        return CoinSide(player, piece, next);
    }

    // The solid side of a ledge piece: a right ledge is a drop on the left.
    private static float LedgeSide(TrackBuilder builder, TrackPiece p)
    {
        if (builder.IsAnyRightLedgeType(p.TrackType) || p.TrackType == TrackPiece.PieceType.kTPMineLedgeRightMiddle) return 1;
        if (builder.IsAnyLeftLedgeType(p.TrackType) || p.TrackType == TrackPiece.PieceType.kTPMineLedgeLeftMiddle) return -1;
        return 0;
    }

    private static bool IsWaterTilt(TrackPiece.PieceType type) =>
        type is TrackPiece.PieceType.kTPWaterSlideTiltLeft or TrackPiece.PieceType.kTPWaterSlideTiltRight;

    // Water-slide tilt obstacles are passed on the side they name.
    private static float WaterTiltSide(TrackPiece p) => p.TrackType switch
    {
        TrackPiece.PieceType.kTPWaterSlideTiltLeft => -1,
        TrackPiece.PieceType.kTPWaterSlideTiltRight => 1,
        _ => 0,
    };

    private static float CoinSide(GamePlayer player, TrackPiece piece, TrackPiece? next)
    {
        var from = player.Transform.Position;
        var forward = player.Transform.Forward;
        var right = player.Transform.Right;
        var best = CoinLookAhead;
        var side = 0f;
        Nearest(piece, from, forward, right, ref best, ref side);
        if (next != null) Nearest(next, from, forward, right, ref best, ref side);
        return side;
    }

    private static void Nearest(TrackPiece piece, Vector3 from, Vector3 forward, Vector3 right, ref float best, ref float side)
    {
        var items = piece.BonusItems;
        if (items == null) return;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item == null || item.HasBeenCollected || !item.Object.ActiveInHierarchy) continue;
            var offset = item.Transform.Position - from;
            var along = Vector3.Dot(offset, forward);
            if (along < 1f || along >= best) continue;
            best = along;
            var lateral = Vector3.Dot(offset, right);
            side = lateral > 0.4f ? 1 : lateral < -0.4f ? -1 : 0;
        }
    }

    private bool Errs()
    {
        if (Skill >= 1f || _random.Value() >= (1f - Skill) * 0.5f) return false;
        Errors++;
        return true;
    }

    private void Tap(Key key)
    {
        if (ReactionSeconds > 0)
        {
            _keysDue.Add((Frame.Time + ReactionSeconds, key));
            return;
        }
        World.Input.ReportKey(key, true);
        World.Input.ReportKey(key, false);
    }
}
