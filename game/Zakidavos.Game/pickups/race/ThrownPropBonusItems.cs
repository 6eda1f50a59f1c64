/*
 * Two thrown race items, a stone that hits the runner ahead and a rock that opens a wall trap,
 * with the helpers they share. Use records the user, the runner ahead and the user's lane, and
 * those records hold for the rest of the item's life. ReadyOver replaces the first object with a
 * second one, which Effecting positions on each step. FreedomUpdate runs the countdown and calls
 * ClickHit once, when the effect time left drops below offsetTime. FreedomDestroy removes whatever
 * copies remain.
 */
using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Pickups;

/// <summary>What the items that reach other runners share: who a runner is, and a hit that costs a mistake or a life.</summary>
internal static class RaceRunners
{
    /// <summary>
    /// Null when no prop mode or player manager exists, so callers use it with a null check.
    /// </summary>
    public static AIGamePlayer? RivalOf(int id) => PropMode.SharedInstance?.playerManager?.GetAIPlayer(id);

    public static UIInGameViewController? Display => UIManager.SharedInstance?.inGameVC;

    /// <summary>A landed hit: one mistake while the runner has any left, otherwise the runner dies.</summary>
    public static bool Mistake(int id)
    {
        // True means the runner survives at the cost of one mistake; false means it was killed.
        // StonePropBonusItem.ClickHit stops on false, so a dead runner gets no hit effect.
        if (MistakeExplorer.IsAllowMistake(id))
        {
            MistakeExplorer.Mistake(id);
            return true;
        }
        if (id == 0) GamePlayer.SharedInstance?.Kill(DeathTypes.Eaten);
        else RivalOf(id)?.Kill();
        return false;
    }

    /// <summary>The player is knocked back: shaken, stumbling, and every rival gains on it.</summary>
    public static void KnockPlayer(float distance, float speedMulti, float speedDuration, int hitTip)
    {
        GamePlayer.SharedInstance?.CleanlyStumble();
        // The player is moved by shifting the rivals the other way: a distance of -20 puts every
        // rival 20 ahead. The camera shake is not part of this method; the caller triggers it with
        // Shake.
        RankingExplorer.AddDistanceExceptPlayerZero(-distance);
        RankingExplorer.SetSpeedExceptPlayerID(0, -speedMulti, speedDuration);
        Display?.showHitTip(hitTip);
    }

    public static void Shake() => GameCamera.SharedInstance?.Shake(0.15f, 1f, 1f, 0f);

    /// <summary>The lane of a lateral offset: -0.666, 0 or 0.666.</summary>
    public static float LaneOf(float offsetX) => offsetX > 0.333f ? 0.666f : offsetX < -0.333f ? -0.666f : 0f;
}

/// <summary>A stone thrown at the runner one place ahead: it flies there, rides on the target and then hits it.</summary>
public class StonePropBonusItem : FreedPropBonusItem
{
    /// <summary>
    /// The effect time still left when the stone strikes: with an effect time of 5 and 3.7 here,
    /// the hit comes after about 1.3. FreedomUpdate overwrites it once the hit is done.
    /// </summary>
    public float offsetTime = 3.7f;
    /// <summary>
    /// Added to the target's position in world axes while the second stone rides on it.
    /// </summary>
    public Vector3 offset2;
    public SceneObject? stoneObj, newStoneObj, stone2Obj, effectObj, boomObj;
    public SceneObject? _stoneObj, _newStoneObj, _stone2Obj, _effectObj, _boomObj;
    public AIDistanceController? userDC, frontDC;
    public float offsetX;
    public float yCtrl = 5f, maxDistance = 10f;

    public override void Use(int usedPlayerID)
    {
        base.Use(usedPlayerID);
        userDC = RankingExplorer.GetCurrentDistanceController(usedPlayerID);
        // The target is fixed here, so a later change of places does not redirect the stone.
        frontDC = RankingExplorer.GetFrontDistanceController(usedPlayerID);
        if (userDC == null) return;
        offsetX = RaceRunners.LaneOf(userDC.currentOffsetX);
        _stoneObj ??= Attach(stoneObj, userDC);
        if (newStoneObj == null || _newStoneObj != null) return;
        // The flying stone starts one unit above the user and is not attached to it, because
        // Readying moves it by itself.
        _newStoneObj = World.Current.Instantiate(newStoneObj, userDC.currentPosition + Vector3.UnitY, Facing(userDC.currentDirection));
        _newStoneObj.SetActive(true);
    }

    // The stone counts down in the spawner's step only.
    public override void UsedUpdate() { }

    public override void Readying()
    {
        if (_newStoneObj != null && GamePlayer.SharedInstance is { } player)
        {
            var t = _newStoneObj.Transform;
            // The stone flies along its own forward axis at 2.5 times the player's speed, whoever
            // threw it. At a speed of 10 and a step of 0.02 it moves 0.5.
            t.Position += t.Forward * (Frame.DeltaTime * (player.PlayerVelocity * 2.5f).Length());
        }
        if (_newStoneObj == null || frontDC?.currentTransform == null) return;
        var aim = frontDC.currentTransform.Position + Vector3.UnitY;
        var stone = _newStoneObj.Transform;
        // It flies straight at first and turns to the target once within 10 units or after more
        // than 1 of the ready time has passed: with readyTime 3, from below 2 left.
        if (Vector3.Distance(stone.Position, aim) < 10f || readyTime - activeReadyTime > 1f)
        {
            var toAim = aim - stone.Position;
            // A direction of almost no length gives no usable rotation, so the stone keeps the one
            // it has.
            if (toAim.LengthSquared() > 1e-6f) stone.Rotation = VectorMath.LookRotation(toAim);
        }
        // Compares squares, so 25 means closer than 5 units. Zeroing the time left ends the ready
        // phase early; a stone that never gets so close waits for the time to run out.
        if ((stone.Position - aim).LengthSquared() < 25f) activeReadyTime = 0;
    }

    public override void ReadyOver()
    {
        if (userDC == null) return;
        DestroyCopy(ref _stoneObj);
        DestroyCopy(ref _newStoneObj);
        // With nobody ahead there is no target to ride on, so the second stone is not made.
        if (stone2Obj == null || _stone2Obj != null || frontDC == null) return;
        _stone2Obj = World.Current.Instantiate(stone2Obj);
        _stone2Obj.SetActive(true);
    }

    public override void Effecting()
    {
        if (userDC == null) return;
        if (_stone2Obj != null && frontDC != null)
        {
            // The riding stone is not attached to the target, so its position and rotation have to
            // be copied on every step.
            _stone2Obj.Transform.Position = frontDC.currentPosition + offset2;
            if (frontDC.currentTransform != null) _stone2Obj.Transform.LocalRotation = frontDC.currentTransform.LocalRotation;
        }
        // The hit effect grows to full size over its own ready time: with 2 in total and 1.5 left,
        // the scale is 0.25. The checks rule out a division by zero.
        if (_effectObj != null && activeEffectReadyTime > 0 && effectReadyTime > 0)
            _effectObj.Transform.LocalScale = Vector3.One * ((effectReadyTime - activeEffectReadyTime) / effectReadyTime);
    }

    public override void FreedomUpdate()
    {
        Countdown();
        // Two conditions hold the hit back: activeReadyTime has to be at -100 or lower, and the
        // effect time left has to be below offsetTime. With 3.7, a value of 3.7 still waits and
        // 3.6 strikes.
        if (activeReadyTime > -100 || activeEffectCD - offsetTime >= 0) return;
        // Makes the difference above large and positive from now on, so the stone strikes only
        // once.
        offsetTime = -9999;
        ClickHit();
    }

    /// <summary>The stone lands on its target: a shield takes it, otherwise the target falls back and slows.</summary>
    public void ClickHit()
    {
        if (frontDC == null) return;
        var id = RankingExplorer.GetPlayerIDByDistanceController(frontDC);
        // The burst is shown before the shield is looked at, so a blocked stone bursts too.
        _boomObj ??= Attach(boomObj, frontDC);
        var buff = BuffOf(id);
        if (id != 0)
        {
            if (buff is { hasShield: true })
            {
                buff.hasShield = false;
                ReportHit(id, true);
                RaceRunners.Display?.ShowPropComingTip("Invincible");
                return;
            }
            ReportHit(id, false);
            // A rival takes distanceEffect and speedMulti directly, while the player's branch
            // passes the same values to KnockPlayer, which applies them negated to the rivals.
            frontDC.CalcTargetDistance(AISpeedOP.Add, distanceEffect);
            frontDC.SetSpeed(speedMulti, speedDuration);
        }
        else
        {
            if (buff is { hasShield: true })
            {
                ConsumeShield(0);
                return;
            }
            RaceRunners.Shake();
            RaceRunners.KnockPlayer(distanceEffect, speedMulti, speedDuration, 2);
        }
        // The setback above is applied before this decision, so it also reaches a runner that then
        // dies.
        if (!RaceRunners.Mistake(id)) return;
        if (id != 0) RaceRunners.Display?.ShowPropComingTip("Hit");
        _effectObj ??= Attach(effectObj, frontDC);
    }

    /// <summary>Shows the player which way the stone comes from, for the time left until it hits.</summary>
    public void ShowDirectionTip()
    {
        if (frontDC == null || RankingExplorer.GetPlayerIDByDistanceController(frontDC) != 0 || RaceRunners.Display is not { } display) return;
        // Adds the ready time left to the effect time that passes before the hit: 2 + 5 - 3.7
        // gives 3.3.
        var time = activeReadyTime + activeEffectCD - offsetTime;
        if (offsetX < -0.666f) display.ShowLeftDirectionTip(time);
        else if (offsetX > 0.333f) display.ShowRightDirectionTip(time);
        else display.ShowCenterDirectionTip(time);
    }

    /// <summary>
    /// Covers both stones, the thrown copy and both effects, because the item can be removed in any
    /// phase.
    /// </summary>
    public override void FreedomDestroy()
    {
        DestroyCopy(ref _stoneObj);
        DestroyCopy(ref _stone2Obj);
        DestroyCopy(ref _effectObj);
        DestroyCopy(ref _boomObj);
        DestroyCopy(ref _newStoneObj);
    }
}

/// <summary>A rock put at the next wall trap ahead of its user: it opens the user's lane through the wall.</summary>
public class RockPropBonusItem : FreedPropBonusItem
{
    /// <summary>
    /// The wall opens when the effect time left falls below this value; it is then overwritten so
    /// that it happens once.
    /// </summary>
    public float offsetTime = 2f;
    public float maxDistance = 10f;
    public Vector3 offset2;
    public float offsetX;
    public SceneObject? stoneObj, stone2Obj;
    public SceneObject? _stoneObj, _stone2Obj;
    public AIDistanceController? userDC, frontDC;
    public float yCtrl = 5f;

    public override void Use(int usedPlayerID)
    {
        base.Use(usedPlayerID);
        Log.Error("STONE!! usedPlayerID:" + usedPlayerID);
        userDC = RankingExplorer.GetCurrentDistanceController(usedPlayerID);
        frontDC = RankingExplorer.GetFrontDistanceController(usedPlayerID);
        // Without a controller the offset counts as 0, which gives the middle lane.
        offsetX = RaceRunners.LaneOf(userDC?.currentOffsetX ?? 0f);
    }

    public override void ReadyOver()
    {
        base.ReadyOver();
        DestroyCopy(ref _stoneObj);
        if (userDC == null || stone2Obj == null || _stone2Obj != null) return;
        _stone2Obj = World.Current.Instantiate(stone2Obj);
        // Only the rotation is taken from the user here; the position comes from Effecting.
        if (userDC.currentTransform != null) _stone2Obj.Transform.LocalRotation = userDC.currentTransform.LocalRotation;
        _stone2Obj.SetActive(true);
    }

    public override void Effecting()
    {
        // Searched anew on each step, so the rock's place follows the user's progress along the
        // track.
        if (_stone2Obj != null) _stone2Obj.Transform.Position = FindWallTrapPosition(maxDistance) + offset2;
    }

    public override void FreedomUpdate()
    {
        Countdown();
        if (activeReadyTime > -100 || activeEffectCD - offsetTime >= 0) return;
        // Blocks a second hit, since the check above can no longer pass with so low a value.
        offsetTime = -9999;
        ClickHit();
    }

    /// <summary>Opens the column of the lane the user was in at use.</summary>
    public void ClickHit() => FindWallTrap(maxDistance)?.PassVertical(offsetX);

    /// <summary>
    /// The starting point of both searches below. Null makes FindWallTrap return null and
    /// FindWallTrapPosition return the zero vector.
    /// </summary>
    public TrackPiece? GetTrackPieceFromUser()
    {
        if (userDC == null)
        {
            Log.Error("No userDC");
            return null;
        }
        if (_usedPlayerID != 0)
        {
            // A rival's piece is read from the AIGamePlayer on its current transform, the player's
            // from GamePlayer.
            if (userDC.currentTransform?.Object.GetComponent<AIGamePlayer>() is { } rival) return rival.OnTrackPiece;
            Log.Error("No aiPlayer");
            return null;
        }
        if (GamePlayer.SharedInstance is { } player) return player.OnTrackPiece;
        Log.Error("No Player");
        return null;
    }

    /// <summary>The first wall trap on the pieces ahead of the user.</summary>
    public PropModeWallTrap? FindWallTrap(float distance)
    {
        // Starts with the piece the user is on and follows the links until a trap is found or the
        // track ends.
        for (var piece = GetTrackPieceFromUser(); piece != null; piece = piece.NextTrackPiece)
            if (piece.wallTrap != null) return piece.wallTrap;
        return null;
    }

    /// <summary>Where the rock stands: the start of the first piece beyond the distance, unless a wall trap comes first.</summary>
    public Vector3 FindWallTrapPosition(float distance)
    {
        var sum = 0f;
        for (var piece = GetTrackPieceFromUser(); piece != null; piece = piece.NextTrackPiece)
        {
            // Counts the whole length of the user's own piece, wherever on it the user stands.
            // With a distance of 10 and pieces of 6 and 6, the sums are 6 and 12, so the second
            // piece's start is returned unless the first has a trap.
            sum += piece.GeneratedPathLength;
            // Tested before the trap on the same piece, so the path start wins there. A piece with
            // an empty path is passed over and the search goes on.
            if (distance < sum && piece.GeneratedPath is { Count: > 0 } path) return path[0];
            if (piece.wallTrap != null) return piece.wallTrap.GetWallTrapPosition();
        }
        return Vector3.Zero;
    }

    public override void FreedomDestroy()
    {
        DestroyCopy(ref _stoneObj);
        DestroyCopy(ref _stone2Obj);
    }
}
