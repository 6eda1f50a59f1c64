/*
 * Builds the card plinth from two tiers of boxes in one vertex-coloured mesh and wraps it in a
 * template. Template and mesh are each made once behind the same lock object, so a repeated Build
 * reuses the mesh.
 */
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>The stone plinth a card's model stands on: an eight-sided step at interface scale, its top at the origin.</summary>
public static class PlinthModel
{
    private static Mesh? _mesh;
    private static Template? _template;
    private static object? _gate;

    public static Template Template => LazyInitializer.EnsureInitialized(ref _template, ref _gate, static () => new Template("CardPlinth", Build));

    private static SceneObject Build()
    {
        var o = new SceneObject("Plinth");
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = LazyInitializer.EnsureInitialized(ref _mesh, ref _gate, BuildMesh);
        renderer.SharedMaterial = RunnerFigure.DefaultMaterial;
        return o;
    }

    private static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        var stone = new Color(0.78f, 0.72f, 0.62f);
        var top = new Color(0.9f, 0.85f, 0.74f);
        var rim = new Color(0.62f, 0.56f, 0.48f);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 4f;
            var forward = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            // The upper tier spans y 0 down to -36, so a model at the origin stands on it. The
            // wider lower tier spans -35 to -61, and the one-unit overlap leaves no gap between
            // them.
            b.Box(new Vector3(0, -18, 0), forward, new Vector3(200, 36, 200), stone, top);
            b.Box(new Vector3(0, -48, 0), forward, new Vector3(236, 26, 236), rim, stone);
        }
        return b.ToMesh("card_plinth");
    }
}
