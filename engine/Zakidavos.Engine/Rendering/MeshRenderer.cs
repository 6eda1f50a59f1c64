namespace Zakidavos.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, one material per sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The mesh drawn (shared: changes show on every renderer using it).</summary>
    public Mesh? Mesh { get; set; }

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;
}
