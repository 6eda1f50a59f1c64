using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Content;

/// <summary>The models of the race items that lie on the track: the fog cloud and the banana peel.</summary>
public static class RaceItemModels
{
    private static readonly Color Peel = new(0.96f, 0.82f, 0.2f);
    private static readonly Color PeelTip = new(0.45f, 0.32f, 0.1f);

    private static Mesh? _peel, _sheet;
    private static object? _gate;

    /// <summary>A fog cloud that reacts when a runner runs into it.</summary>
    public static FogPrefab FogCloud(Transform parent)
    {
        var o = RivalObstacleModels.FogCloud(parent);
        o.Name = "prop_fog";
        var box = o.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.6f, 0);
        box.Size = new Vector3(2.4f, 1.2f, 1.6f);
        box.IsTrigger = true;
        // The veil shown while the cloud hugs the camera. The cloud sits a metre before the lens, where the run's
        // camera draws nothing, so the veil hangs further out, between the lens and the runner.
        var sheet = new SceneObject(FogPrefab.SheetName, o.Transform);
        sheet.Transform.LocalPosition = new Vector3(0, 0, 5.8f);
        sheet.SetActive(false);
        var r = sheet.AddComponent<MeshRenderer>();
        r.Mesh = LazyInitializer.EnsureInitialized(ref _sheet, ref _gate, SheetMesh);
        r.SharedMaterial = new Material(Shader.UnlitTransparentName, "FogSheet") { Color = new Color(0.92f, 0.93f, 0.96f, 0.5f) };
        r.CastShadows = false;
        return o.AddComponent<FogPrefab>();
    }

    /// <summary>A banana peel lying flat, with a trigger over it.</summary>
    public static DropObject BananaPeel(Transform parent)
    {
        var o = new SceneObject("prop_banana", parent);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = LazyInitializer.EnsureInitialized(ref _peel, ref _gate, PeelMesh);
        r.SharedMaterial = new Material(Shader.Lit, "BananaPeel") { Color = Color.White };
        r.CastShadows = false;
        var box = o.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.3f, 0);
        box.Size = new Vector3(0.8f, 0.6f, 0.8f);
        box.IsTrigger = true;
        return o.AddComponent<DropObject>();
    }

    // Overlapping veils, densest in the middle, wide enough to fill a portrait view at their distance.
    private static Mesh SheetMesh()
    {
        var b = new MeshBuilder();
        var c = new Color(1f, 1f, 1f);
        void Veil(float w, float h, float z) =>
            b.Quad(new Vector3(-w, -h, z), new Vector3(-w, h, z), new Vector3(w, h, z), new Vector3(w, -h, z), c);
        Veil(3.2f, 4.5f, 0);
        Veil(2.2f, 2.6f, -0.05f);
        Veil(1.3f, 1.5f, -0.1f);
        return b.ToMesh("FogSheet");
    }

    private static Mesh PeelMesh()
    {
        var b = new MeshBuilder();
        b.Prism(new Vector3(0, 0.02f, 0), 0.12f, 0.1f, 0.06f, 8, Peel);
        b.Prism(new Vector3(0.2f, 0.01f, 0), 0.14f, 0.06f, 0.03f, 6, Peel);
        b.Prism(new Vector3(-0.12f, 0.01f, 0.16f), 0.14f, 0.06f, 0.03f, 6, Peel);
        b.Prism(new Vector3(-0.12f, 0.01f, -0.16f), 0.14f, 0.06f, 0.03f, 6, Peel);
        b.Prism(new Vector3(0, 0.1f, 0), 0.04f, 0.03f, 0.06f, 6, PeelTip);
        return b.ToMesh("BananaPeel");
    }
}
