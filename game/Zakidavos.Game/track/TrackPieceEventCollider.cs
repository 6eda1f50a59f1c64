using Zakidavos.Engine.Physics;

namespace Zakidavos.Game;

/// <summary>A collider of a piece that reacts when the runner enters it.</summary>
public partial class TrackPieceEventCollider : Component
{
    /// <summary>The reaction to the runner's collider entering.</summary>
    public virtual void OnContact(Collider other) { }
}
