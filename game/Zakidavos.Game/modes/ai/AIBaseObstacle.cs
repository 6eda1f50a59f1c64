using Zakidavos.Engine.Physics;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Modes;

/// <summary>An obstacle a rival dropped on the track; it hides itself when its piece goes back to the track pool.</summary>
public class AIBaseObstacle : Component
{
    public AIObstacleType type;

    /// <summary>Where the obstacle is put relative to the dropping rival's path point (world axes).</summary>
    public Vector3 offsetPosition;

    /// <summary>The window of the dropping rival's target distance in which the obstacle may be dropped.</summary>
    public float startDistance = 10f;

    public float endDistance = 15f;
    public TrackPiece? currentTrackPiece;

    /// <summary>The text key of the tip shown at the first drop of this kind; empty for none.</summary>
    public string tipStringKey = "";

    public bool hasTip = true;

    protected override void OnFrame()
    {
        var piece = currentTrackPiece;
        if (piece == null || !Exists(piece) || !piece.Object.ActiveInHierarchy) Object.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other) => OnMyTriggerEnter(other);

    public virtual void OnMyTriggerEnter(Collider other) { }

    public virtual bool CanBeThrow(float distance) => startDistance <= distance && distance < endDistance;
}
