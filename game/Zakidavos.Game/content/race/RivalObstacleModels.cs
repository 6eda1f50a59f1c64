/*
 * Builds two obstacle objects in code: a bog with a trigger collider and a fog cloud with none.
 * Each call makes a new object and material, while the two meshes are built on first use and
 * shared by later calls. RaceItemModels.FogCloud starts from the fog object made here and adds its
 * own trigger and veil, so a change to the fog's shape shows there too.
 */
using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>The models of the obstacles rivals drop: a mud bog across the lane and a low fog cloud.</summary>
public static class RivalObstacleModels
{
    private static readonly Color Mud = new(0.3f, 0.2f, 0.11f);
    private static readonly Color WetMud = new(0.2f, 0.13f, 0.07f);
    private static readonly Color Bubble = new(0.45f, 0.33f, 0.2f);
    private static readonly Color Fog = new(0.86f, 0.88f, 0.92f);

    private static Mesh? _bog, _fog;
    /// <summary>
    /// One lock serves both meshes; it starts null and LazyInitializer creates it on first use.
    /// </summary>
    private static object? _gate;

    /// <summary>A bog template object: a flat puddle with a trigger over it, dropped on the path.</summary>
    public static SceneObject Bog(Transform parent)
    {
        var o = new SceneObject("AIBog", parent);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = LazyInitializer.EnsureInitialized(ref _bog, ref _gate, BogMesh);
        r.SharedMaterial = new Material(Shader.Lit, "RivalBog") { Color = Color.White };
        r.CastShadows = false;
        var box = o.AddComponent<BoxCollider>();
        // Half of the 0.6 height, so the trigger spans y 0 to 0.6.
        box.Center = new Vector3(0, 0.3f, 0);
        box.Size = new Vector3(1.6f, 0.6f, 1.6f);
        box.IsTrigger = true;
        return o;
    }

    /// <summary>A fog template object: see-through puffs a little above the path; touching it does nothing.</summary>
    public static SceneObject FogCloud(Transform parent)
    {
        var o = new SceneObject("AIFog", parent);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = LazyInitializer.EnsureInitialized(ref _fog, ref _gate, FogMesh);
        r.SharedMaterial = new Material(Shader.Find(Shader.LitTransparentName) ?? Shader.Lit, "RivalFog") { Color = new Color(1, 1, 1, 0.55f) };
        r.CastShadows = false;
        return o;
    }

    private static Mesh BogMesh()
    {
        var b = new MeshBuilder();
        b.ClosedPrism(new Vector3(0, 0.01f, 0), 0.85f, 0.8f, 0.04f, 12, Mud);
        // The top lies at 0.02 + 0.04 = 0.06, just above the mud's 0.01 + 0.04 = 0.05, so the wet
        // patch is not buried in it.
        b.ClosedPrism(new Vector3(0.15f, 0.02f, -0.1f), 0.55f, 0.5f, 0.04f, 10, WetMud);
        b.Prism(new Vector3(-0.3f, 0.05f, 0.25f), 0.08f, 0.04f, 0.06f, 6, Bubble);
        b.Prism(new Vector3(0.35f, 0.05f, 0.3f), 0.06f, 0.03f, 0.05f, 6, Bubble);
        b.Prism(new Vector3(0.1f, 0.05f, -0.35f), 0.07f, 0.03f, 0.05f, 6, Bubble);
        return b.ToMesh("RivalBog");
    }

    private static Mesh FogMesh()
    {
        var b = new MeshBuilder();
        b.Prism(new Vector3(0, 0.2f, 0), 1.1f, 0.8f, 0.9f, 9, Fog);
        b.Prism(new Vector3(-0.9f, 0.1f, 0.3f), 0.7f, 0.4f, 0.8f, 8, Fog);
        b.Prism(new Vector3(0.9f, 0.1f, -0.2f), 0.75f, 0.45f, 0.9f, 8, Fog);
        // Starts at 0.9, below the main puff's top at 0.2 + 0.9 = 1.1, so no gap opens between
        // them.
        b.Prism(new Vector3(0.2f, 0.9f, 0.1f), 0.6f, 0.2f, 0.5f, 7, Fog);
        return b.ToMesh("RivalFog");
    }
}
