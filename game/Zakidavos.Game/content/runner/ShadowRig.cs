using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Content;

/// <summary>
/// The runner's projected shadow: a camera above the runner that sees only the runner's silhouette layer and draws
/// it, in the flat colour its renderers take for that camera, into the "projectedShadow" render texture; and a
/// projector at the same pose that casts that texture onto the track below. Both hang from the light root, which
/// the runner, the monkeys and the continues carry along. The shadow setting switches it on and off.
/// </summary>
public static class ShadowRig
{
    public const string TextureResource = ShadowQuality.CookieResource;
    public const string SilhouetteLayerName = "RunnerSilhouette";

    // Straight down from above the runner's head: the shadow lies under the feet whatever way the track turns.
    private const float Height = 8f;

    // The shadow falls on ground from this far above the runner's feet down to 4 m below them: not on the top of
    // a beam it slides under, nor on the floor it has just fallen through.
    private const float ReachAbove = 1f;

    private const int TextureSize = 512;

    /// <summary>The layer of the runner's body renderers, the only layer the shadow camera draws.</summary>
    public static int SilhouetteLayer => Layers.NameToIndex(SilhouetteLayerName);

    public static void RegisterTexture()
    {
        if (!Resources.Exists(TextureResource)) Resources.Register(TextureResource, () => new RenderTexture(TextureSize, TextureSize) { Name = TextureResource });
    }

    /// <summary>Builds the light root under the runner and hands the runner its root and shadow camera.</summary>
    public static SceneObject Build(GamePlayer player)
    {
        RegisterTexture();
        var texture = Resources.Load<RenderTexture>(TextureResource)!;
        var root = new SceneObject("LightRoot", player.Transform);
        var down = VectorMath.Euler(90f, 0f, 0f);

        var camObject = new SceneObject("ShadowCamera", root.Transform);
        camObject.Transform.SetLocalPositionAndRotation(new Vector3(0, Height, 0), down);
        var cam = camObject.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = ShadowQuality.ProjectorSize;
        cam.NearClipPlane = 0.1f;
        cam.FarClipPlane = Height + 2f;
        cam.CullingMask = 1 << SilhouetteLayer;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = new Color(0, 0, 0, 0);
        cam.TargetTexture = texture;
        cam.Depth = -10;

        var projObject = new SceneObject("ShadowProjector", root.Transform);
        projObject.Transform.SetLocalPositionAndRotation(new Vector3(0, Height, 0), down);
        var projector = projObject.AddComponent<Projector>();
        projector.NearClipPlane = Height - ReachAbove;
        projector.FarClipPlane = Height + 4f;
        projector.IgnoreLayers = 1 << SilhouetteLayer;
        // The texture holds the silhouette's colour where the runner is and nothing elsewhere; darkened and half
        // see-through it reads as the shadow of a bright day.
        projector.Material = new Material(Shader.Find(Shader.ShadowDecalName) ?? Shader.Lit, "ProjectedShadow") { Color = new Color(0.25f, 0.25f, 0.25f, 0.55f) };
        var quality = projObject.AddComponent<ShadowQuality>();
        quality.ProjectedShadowCamera = camObject.Transform;
        quality.projector = projector;

        player.LightRoot = root;
        player.ShadowCamera = cam;
        return root;
    }
}
