using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Pooling;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Track;

/// <summary>
/// Authored data of a piece model, computed by the model generator: its path markers in model space,
/// end yaws, renderers by material family, invincibility objects, torches and the ground collider.
/// </summary>
public partial class TrackPieceData : Component
{
    public List<Vector3> PathLocationVectors = new();
    public List<Vector3> AltPathLocationVectors = new();
    public float LastLocationYRot, AltLastLocationYRot;
    public List<Renderer?> TrackPieceRenderers = new();
    public List<Renderer?> TrackPieceRenderersAlternative = new();
    public MaterialsLevelType MaterialPiece, MaterialPieceAlternative;
    public Material? InvincibleObjectSharedMaterial;
    public List<SceneObject?> InvincibleObjects = new();
    public List<SceneObject?> InvincibleEffects = new();
    public List<SceneObject?> Torches = new();
    public float EstimatedPathLength;
    public DeathTypes DeathType = DeathTypes.None;
    public PoolEntry? preFabPool;

    /// <summary>The walkable (or water) surface the coins are laid on.</summary>
    public MeshCollider? TieToGroundCollider;
}
