using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>The runner's blob shadow: a flat quad under the feet with a soft round dark spot that fades to nothing at its rim.</summary>
public static class BlobShadowModel
{
    private const int Size = 64;
    private const float Darkness = 0.45f;

    private static Texture2D? _spot;
    private static object? _gate;

    /// <summary>Builds the shadow as a child of the runner's object.</summary>
    public static SceneObject Build(Transform parent)
    {
        var blob = new SceneObject("BlobShadow", parent);
        var renderer = blob.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane(0.9f, 0.9f, 1, 1, "BlobShadow");
        renderer.SharedMaterial = new Material(Shader.Find(Shader.UnlitTransparentName) ?? Shader.Lit, "BlobShadow")
        {
            Color = new Color(1, 1, 1, 1),
            MainTexture = Spot,
        };
        renderer.CastShadows = false;
        return blob;
    }

    /// <summary>Black, with alpha falling smoothly from the centre to zero at the quad's inscribed circle.</summary>
    public static Texture2D Spot => LazyInitializer.EnsureInitialized(ref _spot, ref _gate, MakeSpot);

    private static Texture2D MakeSpot()
    {
        var texture = new Texture2D(Size, Size) { Name = "BlobShadowSpot" };
        var half = (Size - 1) * 0.5f;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var dx = (x - half) / half;
                var dy = (y - half) / half;
                var r = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                var t = Mathf.Clamp01((r - 0.35f) / 0.65f);
                var a = 1f - t * t * (3f - 2f * t);
                texture.SetPixel(x, y, new Color(0, 0, 0, Darkness * a));
            }
        texture.Apply();
        return texture;
    }
}
