using Zakidavos.Engine.Physics;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Track;

/// <summary>A trigger of a piece that switches objects on and shakes the camera when entered, or again and again while the runner stays.</summary>
public partial class TrackPieceEventCollider : Component
{
    public bool hasShakeCamera;
    public bool hasShakeCameraStayInHere;
    public float shakeCameraTime = 5f;
    public float shakeRange = 0.15f;
    public List<SceneObject?> activeObjects = new();
    public float _durationTime;

    private static bool Halted =>
        GamePlayer.SharedInstance is { IsDead: true } || GameController.SharedInstance is { IsPaused: true };

    protected override void OnTriggerEnter(Collider other) => OnContact(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (Halted || other.Object.Name != "Player" || !hasShakeCameraStayInHere) return;
        _durationTime -= Frame.DeltaTime;
        if (_durationTime >= 0) return;
        _durationTime += shakeCameraTime;
        GameCamera.SharedInstance?.Shake(shakeRange, shakeCameraTime, 1f, 0f);
    }

    /// <summary>The enter reaction; the runner's contact handler also calls it directly.</summary>
    public virtual void OnContact(Collider other)
    {
        if (Halted) return;
        foreach (var o in activeObjects) o?.SetActive(true);
        if (hasShakeCamera) GameCamera.SharedInstance?.Shake(shakeRange, shakeCameraTime, 1f, 0f);
    }
}
