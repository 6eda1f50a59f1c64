/*
 * Pairs a MeshBuilder with a parallel list of bone weights, so that each vertex follows exactly
 * one bone.
 */
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>Axis-aligned, vertex-coloured boxes each fixed to one bone, for simple rigid-part skinned models.</summary>
public sealed class MeshBuilderSkinned
{
    private readonly MeshBuilder _geometry = new();
    private readonly List<BoneWeight> _weights = new();

    public void Box(int bone, Vector3 center, Vector3 size, Color color)
    {
        var before = _geometry.VertexCount;
        _geometry.Box(center, Vector3.UnitZ, size, color);
        // Adds one weight per vertex the box just appended, keeping the weights in vertex order.
        for (var i = before; i < _geometry.VertexCount; i++) _weights.Add(BoneWeight.Single(bone));
    }

    public Mesh ToMesh(string name)
    {
        var m = _geometry.ToMesh(name);
        m.BoneWeights = _weights.ToArray();
        return m;
    }
}
