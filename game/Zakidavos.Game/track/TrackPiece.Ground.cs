using Zakidavos.Engine.Physics;

namespace Zakidavos.Game;

public partial class TrackPiece
{
    /// <summary>The walkable surface (the water surface on water slides) that the swim pose and the coin probe hit.</summary>
    public MeshCollider? TieToGroundCollider;
}
