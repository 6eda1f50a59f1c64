using Zakidavos.Engine.Animation;

namespace Zakidavos.Game;

/// <summary>The mount the runner rides.</summary>
public class GameRide : Component
{
    public bool riding;
    public GamePetVisual? visual;

    /// <summary>The rider's clips for this mount, added to the runner's clip player at each set-up.</summary>
    public List<AnimationClip> characterAnimations = new();

    /// <summary>Where the mount hangs in a monkey's hand when its rider is caught: held by the back, below the palm.</summary>
    public Vector3 localPositionWhenEaten = new(0.4f, -0.9f, 0f);

    /// <summary>Where the rider hangs in the other hand meanwhile, a little higher than an unmounted runner.</summary>
    public Vector3 playerLocalPositionWhenEaten = new(-0.4f, -0.35f, 0f);

    public virtual void Initialize() { }

    /// <summary>Back under the runner; with restart the ride starts again.</summary>
    public virtual void Reset(bool restart)
    {
        if (restart && !riding) riding = true;
    }

    public virtual void StartRide() => riding = true;
    public virtual void SyncInitRideAnimation(bool queued, bool blend, float blendTime) { }
    public virtual void SyncRideAnimation(GamePlayer.AnimType type) { }
    public virtual void SyncRideAnimationSpeed(float speed) { }
    public virtual void NotifyGotOnZipline() { }
    public virtual void SyncRideAnimationStartGame() { }
}
