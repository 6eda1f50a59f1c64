namespace Zakidavos.Game;

/// <summary>The mount the runner rides.</summary>
public class GameRide : Component
{
    public bool riding;
    public GamePetVisual? visual;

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
