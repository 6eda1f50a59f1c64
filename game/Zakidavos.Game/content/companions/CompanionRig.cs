/*
 * Collects bones and coloured boxes, then turns them into one skinned mesh, and also makes the
 * rotation keys that the companion clips use. The order of calls matters: create a bone, add boxes
 * to it, and call Finish last, because it copies the bone list and binds the pose as it stands.
 * Bones must stay in their rest pose until then.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>Builds a companion model: boxes on named bones merged into one skinned mesh, with its own and a see-through material.</summary>
internal sealed class CompanionRig
{
    public readonly SceneObject Root;
    /// <summary>
    /// A bone's position in this list is the index its boxes are skinned to, so the order must not
    /// change once boxes are added.
    /// </summary>
    public readonly List<Transform> Bones = new();
    public readonly MeshBuilderSkinned Mesh = new();

    public CompanionRig(string name) => Root = new SceneObject(name);

    public Transform Bone(string name, Transform? parent, Vector3 local)
    {
        var o = new SceneObject(name, parent ?? Root.Transform);
        o.Transform.LocalPosition = local;
        Bones.Add(o.Transform);
        return o.Transform;
    }

    /// <summary>A box in the bone's frame: the centre is relative to the bone.</summary>
    public void Box(Transform bone, Vector3 center, Vector3 size, Color color) =>
        Mesh.Box(Bones.IndexOf(bone), bone.Position - Root.Transform.Position + center, size, color);

    /// <summary>
    /// The mesh and bones are set before the pose is bound. The see-through material is only handed
    /// out, not put on the renderer, so the caller must keep it.
    /// </summary>
    public SkinnedMeshRenderer Finish(string meshName, out Material transparent)
    {
        var skin = new SceneObject(meshName + "_mesh", Root.Transform);
        var renderer = skin.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = Mesh.ToMesh(meshName);
        renderer.Bones = Bones.ToArray();
        renderer.RootBone = Root.Transform;
        renderer.SharedMaterial = new Material(Shader.LitFigureName, meshName) { Color = Color.White };
        renderer.CastShadows = false;
        renderer.BindCurrentPose();
        transparent = new Material(Shader.LitFigureTransparentName, meshName + "_trans") { Color = new Color(1, 1, 1, 0.45f) };
        return renderer;
    }

    /// <summary>
    /// Samples one sine cycle at its quarters. Amplitude 6 with bias 8 gives 8, 14, 8, 2, 8
    /// degrees; the equal ends let a loop repeat without a jump. Phase is a fraction of the cycle,
    /// so 0.25 starts at the peak.
    /// </summary>
    public static Key<Quaternion>[] Swing(float length, float amplitude, float bias, Func<float, float, float, Quaternion> axis, float phase = 0)
    {
        var keys = new Key<Quaternion>[5];
        for (var k = 0; k < 5; k++)
        {
            var a = MathF.Sin((k / 4f + phase) * MathF.PI * 2) * amplitude + bias;
            keys[k] = new Key<Quaternion>(length * k / 4, axis(a, 0, 0));
        }
        return keys;
    }

    public static Quaternion Pitch(float a, float _, float __) => VectorMath.Euler(a, 0, 0);
    public static Quaternion Roll(float a, float _, float __) => VectorMath.Euler(0, 0, a);
    /// <summary>
    /// Mirrors Roll, so a left and a right limb can share the same angles.
    /// </summary>
    public static Quaternion RollNeg(float a, float _, float __) => VectorMath.Euler(0, 0, -a);

    public static Key<Quaternion>[] Hold(Quaternion q, float length = 1f) =>
        new[] { new Key<Quaternion>(0, q), new Key<Quaternion>(length, q) };
}
