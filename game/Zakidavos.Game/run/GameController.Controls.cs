/*
 * Turns input and run state into steering, forward force, jumps, slides, turns, swims, distance
 * and the chasers' gap. HandleControls polls the input and pushes the runner. The delayed-action
 * methods act on requests that the input holds as Should flags; a flag is cleared once the runner
 * accepts the action, so a refused request is tried again on the next call.
 * ComputeDistanceTraveled turns movement since PreviousLocation into the run distance that pacing
 * reads, and SimulateEnemies sets EnemyFollowDistance before it updates the monkey. Each entry
 * point returns early when there is no runner.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Track;
namespace Zakidavos.Game.Run;

public partial class GameController
{
    /// <summary>Eases the runner's sideways offset toward the input's target and pushes the acceleration.</summary>
    public void HandleControls()
    {
        var input = InputController;
        var player = Player;
        if (input == null || player == null) return;

        var flying = MainCamera != null && MainCamera.FlyMode;
        // The input is updated even when the joystick's target replaces the result below, so its
        // own state keeps moving in both modes.
        var target = input.update(IsIntroScene || flying);
        if (input.JoystickMode)
        {
            target = input.JoystickPosition switch
            {
                GameInput.JoystickPositionType.kRight => TiltOffset,
                GameInput.JoystickPositionType.kLeft => -TiltOffset,
                _ => 0f,
            };
        }
        if (!player.IsStumbling && !player.StumbleAfterDelay)
        {
            // Each call closes a tenth of the remaining gap: from 0 toward a target of 1 the
            // offset goes 0.1, 0.19, 0.271. The step isn't scaled by frame time, so the easing
            // speed depends on how often this method runs. A stumble skips the easing and takes
            // the target at once.
            player.PreviousPlayerXOffset = player.PlayerXOffset;
            player.PlayerXOffset += (target - player.PlayerXOffset) * 0.1f;
        }
        else
        {
            player.PlayerXOffset = target;
        }

        var v = player.getRunVelocity();
        var vmax = player.getModfiedMaxRunVelocity();
        // Steering is already done at this point, so a jump or slide still follows the input but
        // gets no force, and EvalForceMag keeps its last value.
        if (player.IsJumping || player.IsSliding) return;
        var pickups = BonusItemProtoData.SharedInstance;
        var boostSlow = pickups?.BoostStartSlowDownDistance ?? 50f;
        var kestrelSlow = pickups?.KestrelStartSlowDownDistance ?? 50f;
        var boost = player.mbBonusTypeBoostEffect;
        var kestrel = player.mbBonusTypeKestrelEffect;
        var onWire = player.IsHangingFromWire;
        // At or above top speed the method still goes on in two cases: a boost or kestrel in its
        // last stretch, which may need the braking force below, and a runner on a wire, whose
        // limit is higher.
        var accelerate = v < vmax
                         || (boost && player._bootDistanceLeft <= boostSlow)
                         || (kestrel && player.KestrelDistanceLeft <= kestrelSlow)
                         || (onWire && v < ZiplineTopSpeed(player, vmax));
        if (!accelerate) return;

        var force = BaseForce(player, v, vmax);
        var boostAcc = pickups?.BoostAcceleration ?? 0f;
        var kestrelAcc = pickups?.KestrelAcceleration ?? 0f;
        var boostPushes = boost && player._bootDistanceLeft > boostSlow;
        var kestrelPushes = kestrel && player.KestrelDistanceLeft > kestrelSlow;
        // A power pushes while more distance is left than its slow-down distance. Past that point
        // the force turns negative until the speed is back to what it was before the power: with
        // 40 of a boost left, a slow-down distance of 50, a speed of 30 and 15 before the boost,
        // the force is minus boostAcc.
        if (boostPushes && kestrelPushes) force = MathF.Max(boostAcc, kestrelAcc);
        else if (boostPushes) force = boostAcc;
        else if (kestrelPushes) force = kestrelAcc;
        else if (boost && v > player.VelocityBeforeBoost)
        {
            // On a wire no brake is applied; the speed stored for the wire is lowered instead, and
            // the force stays at the base push.
            if (player.IsHangingFromWire) AlignZiplineSpeedWithPower(player);
            else force = kestrel ? -MathF.Max(boostAcc, kestrelAcc) : -boostAcc;
        }
        else if (kestrel && v > player.VelocityBeforeKestrel)
        {
            if (player.IsHangingFromWire) AlignZiplineSpeedWithPower(player);
            else force = boost ? -MathF.Max(boostAcc, kestrelAcc) : -kestrelAcc;
        }

        // This scales the base and power forces only. The wire's pull is assigned afterwards and
        // has its own scale, so moving this line below that block would shrink the pull tenfold.
        force *= 0.1f;

        var builder = TrackBuilder.SharedInstance;
        if (onWire && !boost && !kestrel && player.OnTrackPiece != null && builder != null)
        {
            var path = player.OnTrackPiece.GeneratedPath;
            var count = path == null || path.Count == 0 ? 1 : path.Count;
            // The pull grows with the share of the wire's path already passed. Halfway, with the
            // figures 100 and 2000, it is (100 + 0.5 * 1900) * 0.01 = 10.5. An empty or missing
            // path counts as one segment, which avoids a division by zero.
            var f = Mathf.Clamp01(player.currentSegment / (float)count);
            force = (builder.ZiplinePerSegmentForce + f * (builder.MaxZiplineForce - builder.ZiplinePerSegmentForce)) * ZiplinePullScale;
        }

        // Bonus time withholds the force from the runner, yet EvalForceMag still records what was
        // computed.
        if (!GameController.BonusTimeActive) player.doApplyForcef(force);
        EvalForceMag = force;
    }

    // The track's pull figures (100 at the wire's start, 2000 at its end) read in hundredths: 1 to 20 m/s² along
    // the wire. Taken whole they are accelerations of up to 2000 m/s², and the runner would cross the wire at a
    // few hundred metres a second.
    private const float ZiplinePullScale = 0.01f;

    // The pull stops at the boosted top speed (twice the run's top speed), so a long wire still reads as a swoop.
    private const float ZiplineTopSpeedFactor = 2f;

    /// <summary>
    /// Taking the larger value means the wire never lowers the current limit: a _MaxRunVelocity of
    /// 10 gives 20 when vmax is 12, but 25 when vmax is 25.
    /// </summary>
    private static float ZiplineTopSpeed(GamePlayer player, float vmax) => MathF.Max(ZiplineTopSpeedFactor * player._MaxRunVelocity, vmax);

    /// <summary>
    /// Picks a push that weakens as the speed nears vmax. While DeathRunVelocity is set on a living
    /// runner the push stays stronger: at 15 of 20 (ratio 0.75) it is 10 instead of 1.5. The method
    /// also has a side effect, as it zeroes DeathRunVelocity once 95% of it is regained; that call
    /// still returns the stronger push. A vmax of zero counts as full speed and gives the weakest
    /// push.
    /// </summary>
    private static float BaseForce(GamePlayer player, float v, float vmax)
    {
        var r = vmax > 0 ? v / vmax : 1f;
        if (!player.IsDead && player.DeathRunVelocity > 0)
        {
            var force = r < 0.5f ? 30f : r < 0.85f ? 10f : 5f;
            if (v >= 0.95f * player.DeathRunVelocity) player.DeathRunVelocity = 0;
            return force;
        }
        return r < 0.5f ? 30f : r < 0.65f ? 10f : r < 0.85f ? 1.5f : 0.5f;
    }

    /// <summary>
    /// Callers must have a boost or kestrel active, since the last branch takes the kestrel's speed
    /// without testing for it. With both active the lower stored speed wins, so the speed gained
    /// from the first power isn't mistaken for the normal one.
    /// </summary>
    private static void AlignZiplineSpeedWithPower(GamePlayer player)
    {
        float before;
        if (player.mbBonusTypeBoostEffect && player.mbBonusTypeKestrelEffect)
            before = MathF.Min(player.VelocityBeforeBoost, player.VelocityBeforeKestrel);
        else if (player.mbBonusTypeBoostEffect) before = player.VelocityBeforeBoost;
        else before = player.VelocityBeforeKestrel;
        if (player.VelocityStartZipline != before) player.VelocityStartZipline = before;
    }

    // ----- buffered actions -----
    public void doHandleDelayedJumping()
    {
        var input = InputController;
        var player = Player;
        if (input == null || player == null || !input.ShouldJump || player.IsDead) return;
        // A refused jump returns with ShouldJump still set, so neither the request nor the
        // statistic is lost or counted early.
        if (!player.Jump(0f)) return;
        var piece = player.OnTrackPiece;
        var monkey = Monkey;
        if (monkey != null && piece != null && (piece.IsObstacle() || (piece.NextTrackPiece != null && piece.NextTrackPiece.IsObstacle())))
        {
            var p = player.Transform.Position;
            var m = monkey.Transform.Position;
            var dx = p.X - m.X;
            var dy = p.Y - m.Y;
            var v = player.getRunVelocity();
            // The monkey's argument is the measured gap divided by the runner's speed, so a gap of
            // 6 at speed 12 gives 0.5. A standing runner gives 0 instead of a division by zero.
            monkey.Jump(v > 0 ? MathF.Sqrt(dx * dx + dy * dy) / v : 0f);
        }
        input.ShouldJump = false;
        input.TimeSinceShouldJump = 0;
        CountRunStat(AchieveBean.Type.HaveXJump, 1);
    }

    public void doHandleDelayedSliding()
    {
        var input = InputController;
        var player = Player;
        if (input == null || player == null || !input.ShouldSlide || player.IsDead) return;
        if (!player.Slide()) return;
        input.ShouldSlide = false;
        input.TimeSinceShouldSlide = 0;
        CountRunStat(AchieveBean.Type.HaveXSlide, 1);
    }

    public void doHandleDelayedTurning()
    {
        var input = InputController;
        var player = Player;
        if (input == null || player == null || player.IsDead) return;
        var piece = player.OnTrackPiece;
        if (piece == null || !piece.IsTurn()) return;

        var turned = false;
        var powered = player.mbBonusTypeBoostEffect || player.mbBonusTypeKestrelEffect || player.HasInvincibility
                      || player.CompanionGivesInvincibility;
        // A powered or invincible runner turns without being asked, once per piece. Both the
        // reference and PieceIndex are compared, so the same piece object under a new index counts
        // as a new turn. After the automatic turn, further calls on that piece take the branch
        // that needs a request.
        if (powered && (LastTurnPiece != piece || _lastTurnPieceIndex != piece.PieceIndex))
        {
            if (TrackBuilder.SharedInstance != null && TrackBuilder.SharedInstance.IsJunctionType(piece.TrackType))
            {
                // A waiting left request always gives left; otherwise the draw decides.
                if (GameRandom.Range(0, 2) == 0 || input.ShouldTurnLeft) player.doTurnLeft();
                else player.doTurnRight();
                turned = true;
            }
            else if (piece.CanTurnLeft())
            {
                player.doTurnLeft();
                turned = true;
            }
            else if (piece.CanTurnRight())
            {
                player.doTurnRight();
                turned = true;
            }
        }
        else
        {
            if (input.ShouldTurnLeft && piece.CanTurnLeft())
            {
                player.doTurnLeft();
                turned = true;
            }
            else if (input.ShouldTurnRight && piece.CanTurnRight())
            {
                player.doTurnRight();
                turned = true;
            }
        }
        // Without a turn the requests stay pending. After one, both directions are cleared
        // together, so a leftover request can't fire at the next corner, and the piece is
        // remembered for the once-per-piece test above.
        if (!turned) return;
        input.JustTurned = true;
        input.TimeSinceLastTurn = 0;
        input.ShouldTurnLeft = input.ShouldTurnRight = false;
        input.TimeSinceShouldTurn = 0;
        LastTurnPiece = piece;
        _lastTurnPieceIndex = piece.PieceIndex;
    }

    public void HandleDelayedUnderWaterSwim()
    {
        var input = InputController;
        var player = Player;
        if (input == null || player == null || !input.ShouldUnderWaterSwim || player.IsDead) return;
        if (!player.StartUnderWaterSwim()) return;
        input.ShouldUnderWaterSwim = false;
        input.TimeSinceShouldUnderWaterSwim = 0;
    }

    public void HandleDelayedStopUnderWaterSwim()
    {
        var input = InputController;
        var player = Player;
        if (input == null || player == null || !input.ShouldEndUnderWaterSwim || player.IsDead) return;
        if (!player.StopUnderWaterSwimming(true)) return;
        input.ShouldEndUnderWaterSwim = false;
        input.TimeSinceShouldEndUnderWaterSwim = 0;
    }

    // ----- distance -----
    public void ComputeDistanceTraveled()
    {
        var player = Player;
        if (player == null) return;
        var t = Frame.DeltaTime;
        // The speed below divides by t, so a frame without elapsed time must leave here.
        if (t <= 0) return;
        var p = player.Transform.Position;
        var q = player.PreviousLocation;
        var dx = p.X - q.X;
        var dz = p.Z - q.Z;
        var d = MathF.Sqrt(dx * dx + dz * dz);
        // The step grows with the square of the speed but not with the frame rate. At speed 12 and
        // 1/60 s, s is 0.2 and the step 1 * 0.04 * 4.5 = 0.18; a 1/30 s frame gives 0.36, the same
        // per second. At speed 24 the step is 0.72.
        var s = d / t * (1f / 60f);
        var step = t / (1f / 60f) * s * s * 4.5f;
        DistanceTraveled += step;
        DistanceTraveledSinceLastTurnSection += step;
        CountRunStat(AchieveBean.Type.RunXMeter, step);

        var input = InputController;
        if (input != null)
        {
            // Distance on one side counts only while the runner stays on that side; the middle or
            // a change of position starts it again from zero.
            if (input.currentPosition == GameInput.PositionType.kMiddle || input.currentPosition != input.lastPosition)
                DistanceTraveledUnilateral = 0;
            else
            {
                DistanceTraveledUnilateral += step;
                CountUnilateralDistance(input.currentPosition);
            }
        }

        // Whole units are handed on and the fraction is carried over: 0.75 plus a step of 0.5
        // reports 1 and keeps 0.25. Without the carry, steps below 1 would never add up.
        DistanceRemainder += step;
        var whole = (int)DistanceRemainder;
        player.UpdateDistanceTraveled(whole, step);
        DistanceRemainder -= whole;

        // Zero means not yet recorded, so the distance is latched at the first coin seen outside
        // the tutorial.
        if (MaxDistanceWithoutCoins == 0 && player.CoinCountTotal > 0 && !IsTutorialMode) MaxDistanceWithoutCoins = DistanceTraveled;
        doFadeTutorialPrompt();
    }

    // ----- chasing monkeys -----
    public void SimulateEnemies()
    {
        var player = Player;
        if (player == null) return;
        // With a DeathByMonkeyTime of 5, a StumbleKillTimer of 5 gives 0, raised to 2.5; 6 gives
        // 4.6, kept as it is; 7 gives 9.2, which exceeds 5 and becomes 10.
        var a = player.StumbleKillTimer / (2f * player.DeathByMonkeyTime) * 46f - 23f;
        if (a < 2.5f) a = 2.5f;
        else if (a > player.DeathByMonkeyTime) a = 10f;
        if (player.IsSliding) a += 1f;
        else if ((InputController != null && InputController.JustTurned) || player.IsOnMineCart || player.IsSwimming
                 || GameController.BonusTimeActive) a += 5f;
        // The zero cases come last so that they override the additions for sliding, turning and
        // the rest.
        if (player.IsDead && player.DeathType == DeathTypes.Eaten) a = 0;
        if (isZeroTargetFollowDistance) a = 0;
        // The gap closes by at most 100 units a second, or 2 in a 0.02 s frame, so a new target
        // doesn't make it jump.
        EnemyFollowDistance = Mathf.MoveTowards(EnemyFollowDistance, a, 100f * Frame.DeltaTime);
        var monkey = Monkey;
        if (monkey == null) return;
        // The chasers have no frame hook of their own; a profiler counts this call as theirs.
        var profiler = World.Profiler;
        profiler?.BeginNested(monkey);
        monkey.doUpdate();
        profiler?.EndNested(monkey);
    }
}
