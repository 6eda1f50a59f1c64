/*
 * Moves the chasing pack once per frame: jump physics first, then placement behind the runner,
 * then at most one of the holding steps. Catch sets IsTaunting, so it runs once until Reset clears
 * the flag. The same flag turns ShouldFollowPlayer off, so the pack stays at its last target while
 * later frames go to KeepHeld.
 */
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Track;

public partial class Enemy
{
    /// <summary>The per-frame step: jump physics, following the runner's line, and the catch.</summary>
    public virtual void doUpdate()
    {
        var r = GamePlayer.SharedInstance;
        if (r == null || r.Hold || r.IsFalling) return;
        if (!firstUpdate)
        {
            CachedAnimation?.Play(RunClip);
            firstUpdate = true;
        }
        var dt = Frame.DeltaTime;
        if (JumpAfterDelay)
        {
            JumpDelay -= World.Clock.SmoothDeltaTime;
            // A delay that runs out mid-jump stays pending, because Jump returns early, and fires
            // on the frame after landing.
            if (JumpDelay <= 0) Jump(0);
        }
        if (IsJumping) Velocity.Y += r.PlayerGravity * dt;
        // Only the height of this move survives, and only mid-jump; the position is rebuilt below,
        // so speed left after landing shifts nothing.
        if (Velocity != Vector3.Zero) Transform.Position += Velocity * dt;
        if (Transform.Position.Y < r.currentPosition.Y) IsJumping = false;

        if (ShouldFollowPlayer())
        {
            Transform.Rotation = r.Transform.Rotation;
            runToTargetLocation = r.currentPosition;
            currentForward = r.Transform.Forward;
        }
        var height = IsJumping ? Transform.Position.Y : runToTargetLocation.Y;
        var follow = GameController.SharedInstance?.EnemyFollowDistance ?? 0f;
        // With the target at Z 100, forward (0, 0, 1) and a distance of 27, the pack stands at Z
        // 73.
        var p = runToTargetLocation - currentForward * follow;
        p.Y = height;
        Transform.Position = p;
        IsOverGround = true;

        if (r.IsDead && !IsTaunting) Catch(r);
        else if (OverrideCatchTransform != null) HoldRival();
        else if (IsTaunting && r.DeathType == DeathTypes.Eaten) KeepHeld(r);
    }

    private void Catch(GamePlayer r)
    {
        IsTaunting = true;
        Taunt();
        if (r.DeathType != DeathTypes.Eaten || leftHand == null) return;
        r.HasDeathRotation = false;
        // Runner and ride take opposite hands: offset 0.5 puts the runner right and the ride left,
        // offset 0 the reverse. Without a right hand both go left.
        var runnerHand = r.PlayerXOffset > 0 && rightHand != null ? rightHand : leftHand;
        var rideHand = runnerHand == leftHand && rightHand != null ? rightHand : leftHand;
        PutRideIntoHand(rideHand);
        r.Transform.SetParent(runnerHand, false);
        r.Transform.LocalRotation = Quaternion.Identity;
        r.Transform.LocalPosition = HeldPosition;
        HoldMountedRider(r);
        r.doPlayAnimation(GamePlayer.AnimType.kDeathFall, false, false, 0.1f);
        r.ParentLightRootTo(Transform);
    }

    private void HoldRival()
    {
        Taunt();
        if (leftHand == null) return;
        var t = OverrideCatchTransform!;
        t.SetParent(leftHand, false);
        t.LocalRotation = Quaternion.Identity;
        t.LocalPosition = HeldPosition;
    }

    private void KeepHeld(GamePlayer r)
    {
        r.Transform.LocalRotation = Quaternion.Identity;
        r.Transform.LocalPosition = HeldPosition;
        HoldMountedRider(r);
    }

    // A caught rider stops moving and hangs where the mount's pose puts it.
    private static void HoldMountedRider(GamePlayer r)
    {
        var ride = r.GameRide;
        if (ride == null) return;
        r.AnimateObject?.Stop();
        // Replaces HeldPosition, so callers must set that first.
        r.Transform.LocalPosition = ride.playerLocalPositionWhenEaten;
    }

    private void Taunt()
    {
        if (CachedAnimation == null) return;
        CachedAnimation.CrossFade(TauntClip);
        CachedAnimation.PlayQueued(IdleClip);
    }
}
