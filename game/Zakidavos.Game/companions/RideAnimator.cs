/*
 * Gives mounts a set of action hooks that do nothing until a subclass overrides them, so a mount
 * needs to handle only the actions it has clips for. The two Sync methods work on the clip player
 * directly and do nothing to it when the mount has none.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Companions;

/// <summary>Plays a mount's clips as the ridden mount tells it which action the runner performs.</summary>
public class RideAnimator
{
    protected readonly GameRide ride;
    protected readonly GamePlayer? player;
    protected readonly ClipPlayer? animation;

    /// <summary>
    /// The runner and the clip player are looked up once, here, so ride.visual must be set before
    /// the animator is made.
    /// </summary>
    public RideAnimator(GameRide ride)
    {
        this.ride = ride;
        player = GamePlayer.SharedInstance;
        animation = ride.visual?.GetComponentInChildren<ClipPlayer>(true);
    }

    public virtual void Update() { }
    public virtual void Reset() { }
    public virtual void InitAnimation(bool queued, bool blend, float blendTime) { }
    public virtual void StartRide() { }
    public virtual void StopRide() { }
    public virtual void RunRide() { }
    public virtual void JumpRide() { }
    public virtual void SlideRide() { }
    public virtual void StumbleRide() { }
    public virtual void SwimRide() { }
    public virtual void SwimIdleRide() { }
    public virtual void DieRide(int death) { }

    public void SyncRideAnimationStartGame()
    {
        // Stopping first keeps a clip from an earlier action from running on into the start.
        animation?.Stop();
        StartRide();
    }

    public void SyncRideAnimationSpeed(float ratio)
    {
        if (animation == null) return;
        var states = animation.States;
        // Sets clips that are not playing too, so they already have the speed when their turn
        // comes.
        for (var i = 0; i < states.Count; i++) states[i].Speed = ratio;
    }
}
