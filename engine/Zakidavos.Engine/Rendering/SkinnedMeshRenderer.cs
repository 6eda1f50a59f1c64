using System.Numerics;

namespace Zakidavos.Engine.Rendering;

/// <summary>
/// Draws a mesh bent by bone transforms. Each vertex follows up to four bones:
/// world = vertex × bindPose[b] × bone[b].LocalToWorld, blended by weight.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The bind-pose mesh with bone weights and bind poses.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>Bone transforms, indexed like the mesh's bind poses.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>Transform the bounds follow; the renderer's own when null.</summary>
    public Transform? RootBone { get; set; }

    public override Bounds LocalBounds => SharedMesh?.Bounds ?? default;

    /// <summary>The bind-pose box around the root bone, grown by half to hold the moving limbs.</summary>
    protected override Bounds ComputeWorldBounds()
    {
        var b = LocalBounds.Transformed((RootBone ?? Transform).LocalToWorld);
        b.Extents *= 1.5f;
        return b;
    }

    /// <summary>Takes the bones' current poses as the bind pose of the mesh.</summary>
    public void BindCurrentPose()
    {
        if (SharedMesh == null) return;
        var meshToWorld = Transform.LocalToWorld;
        var poses = new Matrix4x4[Bones.Length];
        for (var i = 0; i < Bones.Length; i++) poses[i] = meshToWorld * Bones[i].WorldToLocal;
        SharedMesh.BindPoses = poses;
    }

    /// <summary>
    /// Fills the matrices the skin follows, bind pose times bone (the renderer's own where a bone is missing),
    /// and returns how many it filled.
    /// </summary>
    public int Pose(Span<Matrix4x4> boneScratch)
    {
        var mesh = SharedMesh;
        if (mesh == null) return 0;
        var binds = mesh.BindPoses;
        var own = Transform.LocalToWorld;
        var boneCount = Math.Min(Math.Min(Bones.Length, binds.Length), boneScratch.Length);
        for (var b = 0; b < boneCount; b++)
            boneScratch[b] = Bones[b] != null ? binds[b] * Bones[b].LocalToWorld : own;
        return boneCount;
    }

    /// <summary>
    /// Writes the skinned vertices and normals in world space for a pose filled by <see cref="Pose"/>. Vertices
    /// without weights (or with missing bones) follow the renderer's transform.
    /// </summary>
    public void Skin(Span<Vector3> positions, Span<Vector3> normals, ReadOnlySpan<Matrix4x4> pose)
    {
        var mesh = SharedMesh;
        if (mesh == null) return;
        var verts = mesh.Vertices;
        var norms = mesh.Normals;
        var weights = mesh.BoneWeights;
        var own = Transform.LocalToWorld;
        var boneCount = pose.Length;
        var hasWeights = weights.Length == verts.Length;
        var hasNormals = norms.Length == verts.Length;
        for (var i = 0; i < verts.Length; i++)
        {
            var m = own;
            if (hasWeights)
            {
                var w = weights[i];
                if (w.Weight0 > 0 && w.BoneIndex0 < boneCount)
                {
                    m = pose[w.BoneIndex0] * w.Weight0;
                    if (w.Weight1 > 0 && w.BoneIndex1 < boneCount) m += pose[w.BoneIndex1] * w.Weight1;
                    if (w.Weight2 > 0 && w.BoneIndex2 < boneCount) m += pose[w.BoneIndex2] * w.Weight2;
                    if (w.Weight3 > 0 && w.BoneIndex3 < boneCount) m += pose[w.BoneIndex3] * w.Weight3;
                }
            }
            positions[i] = Vector3.Transform(verts[i], m);
            if (hasNormals) normals[i] = Vector3.Normalize(Vector3.TransformNormal(norms[i], m));
        }
    }
}
