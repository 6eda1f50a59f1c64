using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Content;

/// <summary>
/// The title scene's ruined forecourt around the first track piece: worn stairs climbing away behind the runner, a
/// statue on a plinth to each side and a few broken pillars. It stands while the title shows and for the first
/// seconds of a run (the run controller's intro scene).
/// </summary>
public static class StartingSetPieceModel
{
    private static readonly Color Stone = new(0.95f, 0.9f, 0.8f);
    private static readonly Color DarkStone = new(0.82f, 0.77f, 0.68f);
    private static readonly Color Moss = new(0.45f, 0.55f, 0.35f);

    public static SceneObject Build()
    {
        var o = new SceneObject("StartingSetPiece");
        var b = new MeshBuilder();
        var back = -Vector3.UnitZ;
        // Low stairs well behind the monkeys' start, each step wider and higher than the last.
        for (var i = 0; i < 5; i++)
            b.Box(new Vector3(0, 0.15f + 0.15f * i, -18f - 1.2f * i), back, new Vector3(9f + i, 0.3f + 0.3f * i, 1.2f), MeshBuilder.Shade(Stone, 1f - 0.04f * i), Stone);
        foreach (var side in new[] { -1f, 1f })
        {
            // A plinth and a squat guardian figure at each side of the start.
            var x = side * 3.2f;
            b.Box(new Vector3(x, 0.5f, -1.5f), back, new Vector3(1.2f, 1f, 1.2f), DarkStone, Moss);
            b.Box(new Vector3(x, 1.4f, -1.5f), back, new Vector3(0.8f, 0.8f, 0.6f), Stone);
            b.Box(new Vector3(x, 2.05f, -1.5f), back, new Vector3(0.55f, 0.5f, 0.5f), Stone);
            // Broken pillars further back, one taller than the other.
            b.ClosedPrism(new Vector3(side * 4.6f, 0, -6f), 0.45f, 0.4f, side > 0 ? 2.6f : 1.6f, 8, Stone);
            b.Box(new Vector3(side * 5.4f, 0.2f, -4.2f), new Vector3(1f, 0, 0.4f), new Vector3(0.9f, 0.4f, 1.6f), DarkStone);
        }
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("starting_set_piece");
        r.SharedMaterial = TrackMaterials.Opaque(MaterialsLevelType.Normal_zedad);
        return o;
    }
}
