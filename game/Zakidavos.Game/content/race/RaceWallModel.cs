using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Modes;

namespace Zakidavos.Game.Content;

/// <summary>
/// The race's see-through wall: nine glassy cells across the track (three lanes by jump, run and slide height), each
/// with a break clip that shatters it, and the "road" trigger that tells the wall a runner has reached it.
/// </summary>
public static class RaceWallModel
{
    private const float Lane = 0.85f;
    private static readonly (string Name, int Column, int Row)[] Cells =
    {
        ("LeftDown", -1, 0), ("Down", 0, 0), ("RightDown", 1, 0),
        ("Left", -1, 1), ("Center", 0, 1), ("Right", 1, 1),
        ("LeftUp", -1, 2), ("Up", 0, 2), ("RightUp", 1, 2),
    };

    // Bottom of each row: the slide row is low, the jump row high.
    private static readonly float[] RowBottom = { 0f, 0.8f, 1.7f };
    private static readonly float[] RowHeight = { 0.8f, 0.9f, 0.9f };

    public static void Build(Transform wall)
    {
        var glass = new Material(Shader.LitTransparentName, "race_wall") { Color = new Color(0.55f, 0.85f, 1f, 0.5f) };
        glass.SetFloat(PropModeWallTrap.AlphaProperty, PropModeWallTrap.SeeThroughAlpha);
        var clips = wall.Object.AddComponent<ClipPlayer>();
        foreach (var (name, column, row) in Cells)
        {
            var cell = new SceneObject(name, wall);
            cell.Transform.LocalPosition = new Vector3(column * Lane, RowBottom[row] + RowHeight[row] / 2, 0);
            var r = cell.AddComponent<MeshRenderer>();
            r.Mesh = Primitives.Box(new Vector3(Lane - 0.06f, RowHeight[row] - 0.06f, 0.08f), "race_wall_cell");
            r.SharedMaterial = glass;
            var shatter = new AnimationClip(name) { WrapMode = WrapMode.Clamp };
            shatter.Add(new TransformTrack(name, scales: new[]
            {
                new Key<Vector3>(0, Vector3.One), new Key<Vector3>(0.08f, new Vector3(1.15f, 1.15f, 1f)), new Key<Vector3>(0.3f, Vector3.Zero),
            }));
            clips.AddClip(shatter);
        }
        // the frame posts either side
        var post = new Material(Shader.LitName, "race_wall_post") { Color = new Color(0.35f, 0.45f, 0.6f, 1f) };
        foreach (var side in new[] { -1, 1 })
        {
            var o = new SceneObject(side < 0 ? "PostLeft" : "PostRight", wall.Parent ?? wall);
            o.Transform.LocalRotation = wall.LocalRotation;
            o.Transform.LocalPosition = wall.LocalPosition + wall.LocalRotation.Rotate(new Vector3(side * (1.5f * Lane + 0.1f), 1.3f, 0));
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = Primitives.Box(new Vector3(0.18f, 2.6f, 0.2f), "race_wall_post");
            r.SharedMaterial = post;
        }
        var road = new SceneObject("road", wall);
        var box = road.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 1.3f, 0);
        box.Size = new Vector3(3 * Lane + 0.4f, 2.6f, 0.4f);
    }
}
