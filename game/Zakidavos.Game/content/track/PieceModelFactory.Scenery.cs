using Zakidavos.Engine.Rendering;
using K = Zakidavos.Game.Content.PieceFeatureKind;
using L = Zakidavos.Game.Content.PieceLook;
using P = Zakidavos.Game.Content.TrackPalette;

namespace Zakidavos.Game.Content;

public static partial class PieceModelFactory
{
    // What stands beside the path: curbs over the drop, mine walls and timbers, trees, channel banks, parapets.
    private static void Sides(MeshBuilder b, MeshBuilder decor, PieceModelPlan plan, PieceFrames frames)
    {
        var half = plan.Width / 2;
        var length = plan.IsTurn ? PiecePaths.TurnLeg + half : frames.Length;
        var hash = Hash(plan.Name);
        for (var s = 0.5f; s < length; s += 1f)
        {
            if (!plan.IsTurn && InGap(plan, s)) continue;
            Place(plan, frames, s, out var p, out var f);
            var r = PieceFrames.RightOf(f);
            Span(plan, s, half, out var left, out var right);
            var k = (int)s;
            var onLeft = !(plan.Turn is -1 or 2 && s > PiecePaths.TurnLeg - half);
            var onRight = !(plan.Turn is 1 or 2 && s > PiecePaths.TurnLeg - half);
            // Seen from the camera, the floor of a turn's way out lies just over the inside of the corner: the last
            // metres of a piece (a turn may follow) and a turn's own way in keep that side low.
            var nearEnd = !plan.IsTurn && s > length - ClearBeforeTurn;
            var lowLeft = nearEnd || plan.Turn is -1 or 2;
            var lowRight = nearEnd || plan.Turn is 1 or 2;
            switch (plan.Look)
            {
                case L.Ruins:
                case L.Portal:
                    if (k % 2 == 0)
                    {
                        if (onLeft && left <= -half + 0.01f) b.Box(p + r * (left + 0.12f) + Vector3.UnitY * 0.1f, f, new Vector3(0.24f, 0.2f, 0.9f), P.RuinsCurb);
                        if (onRight && right >= half - 0.01f) b.Box(p + r * (right - 0.12f) + Vector3.UnitY * 0.1f, f, new Vector3(0.24f, 0.2f, 0.9f), P.RuinsCurb);
                    }
                    if (plan.Name.StartsWith("straight_organic", StringComparison.Ordinal) && k % 3 == 1)
                        decor.Box(p + r * (half - 0.35f) + Vector3.UnitY * 0.05f, f, new Vector3(0.5f, 0.1f, 0.6f), P.Grass);
                    break;
                case L.Mine:
                    // No gallery walls in a turn's corner: the camera swings round behind the runner there. Nor in
                    // the open air before an entrance's mouth and after an exit's.
                    var corner = plan.IsTurn && s > PiecePaths.TurnLeg - half ||
                                 plan.Name == "mine_entrance_a" && s < 4f || plan.Name == "mine_exit_a" && s > 8f;
                    // Over a ledge's pit the walls go down to its floor.
                    var ledge = left > -half + 0.01f || right < half - 0.01f;
                    var wallBottom = ledge ? -2.7f : -0.4f;
                    var wallSize = new Vector3(0.6f, 4.6f - wallBottom, 1.02f);
                    var wallAt = Vector3.UnitY * ((4.6f + wallBottom) / 2);
                    if (onLeft && !corner) b.Box(p - r * (half + 0.5f) + wallAt, f, wallSize, MeshBuilder.Shade(P.MineRock, 0.9f + 0.1f * (k % 3)));
                    if (onRight && !corner) b.Box(p + r * (half + 0.5f) + wallAt, f, wallSize, MeshBuilder.Shade(P.MineRock, 0.95f + 0.1f * (k % 2)));
                    if (ledge)
                    {
                        // A ledge: the one rail that goes on runs along the strip that is left, over a dark pit.
                        var pit0 = left > -half + 0.01f ? -half : right;
                        var pit1 = left > -half + 0.01f ? left : half;
                        b.Box(p + r * ((pit0 + pit1) / 2) + Vector3.UnitY * -2.6f, f, new Vector3(pit1 - pit0 + 0.6f, 0.2f, 1.02f), MeshBuilder.Shade(P.MineRock, 0.45f));
                        var mid = (left + right) / 2;
                        b.Box(p + r * mid + Vector3.UnitY * 0.04f, f, new Vector3(right - left - 0.1f, 0.08f, 0.25f), P.DarkWood);
                        b.Box(p + r * mid + Vector3.UnitY * 0.12f, f, new Vector3(0.08f, 0.1f, 1.02f), P.Metal);
                        break;
                    }
                    b.Box(p + Vector3.UnitY * 0.04f, f, new Vector3(1.3f, 0.08f, 0.25f), P.DarkWood);
                    if (plan.IsTurn && s > PiecePaths.TurnLeg - half) break;
                    b.Box(p - r * 0.35f + Vector3.UnitY * 0.12f, f, new Vector3(0.08f, 0.1f, 1.02f), P.Metal);
                    b.Box(p + r * 0.35f + Vector3.UnitY * 0.12f, f, new Vector3(0.08f, 0.1f, 1.02f), P.Metal);
                    if (k % 4 == 0 && !corner)
                    {
                        // The timbers stand clear of the camera, which follows the cart about 3.7 m up.
                        b.Box(p - r * (half + 0.1f) + Vector3.UnitY * 2.3f, f, new Vector3(0.25f, 4.6f, 0.25f), P.Wood);
                        b.Box(p + r * (half + 0.1f) + Vector3.UnitY * 2.3f, f, new Vector3(0.25f, 4.6f, 0.25f), P.Wood);
                        b.Box(p + Vector3.UnitY * (CameraClearAbove + 0.15f), f, new Vector3(plan.Width + 0.6f, 0.3f, 0.3f), P.Wood);
                    }
                    break;
                case L.Forest:
                    // Near a piece's end the trees stand back from the path, on a wider verge; none on a turn's inside.
                    var back = nearEnd ? TreeBackBeforeTurn : 0f;
                    var verge = new Vector3(2.4f + back, 0.1f, 1.02f);
                    if (onLeft) b.Box(p - r * (half + 1.2f + back / 2) + Vector3.UnitY * -0.05f, f, verge, P.Grass);
                    if (onRight) b.Box(p + r * (half + 1.2f + back / 2) + Vector3.UnitY * -0.05f, f, verge, P.Grass);
                    if ((k + hash) % 4 == 0)
                    {
                        if (onLeft && !(plan.IsTurn && lowLeft)) Tree(decor, p - r * (half + 1.6f + back + (k % 3) * 0.5f), 0.8f + (k % 2) * 0.3f);
                        if (onRight && !(plan.IsTurn && lowRight)) Tree(decor, p + r * (half + 1.8f + back + (k % 2) * 0.6f), 1f - (k % 3) * 0.1f);
                    }
                    break;
                case L.WaterSlide:
                    if (onLeft) b.Box(p - r * (half + 0.3f) + Vector3.UnitY * 0.1f, f, new Vector3(0.6f, 1.4f, 1.02f), P.Channel, P.WallStone);
                    if (onRight) b.Box(p + r * (half + 0.3f) + Vector3.UnitY * 0.1f, f, new Vector3(0.6f, 1.4f, 1.02f), P.Channel, P.WallStone);
                    break;
                case L.Narrows:
                    if (k % 10 == 5) b.Box(p + Vector3.UnitY * -6f, f, new Vector3(1.2f, 10f, 1.2f), MeshBuilder.Shade(P.Beam, 0.8f));
                    break;
                case L.GreatWall:
                    // On the way down a hump the parapet's top would hide the corner past it: there it is a low curb.
                    var crest = nearEnd && p.Y > 0.05f;
                    if (onLeft) Parapet(b, p - r * (half + 0.2f), f, k, !lowLeft, crest);
                    if (onRight) Parapet(b, p + r * (half + 0.2f), f, k, !lowRight, crest);
                    if (onLeft) b.Box(p - r * (half + 0.6f) + Vector3.UnitY * -4f, f, new Vector3(0.8f, 8f, 1.02f), P.WallStone);
                    if (onRight) b.Box(p + r * (half + 0.6f) + Vector3.UnitY * -4f, f, new Vector3(0.8f, 8f, 1.02f), P.WallStone);
                    break;
            }
        }
        if (plan.IsTurn) TurnScenery(b, plan);
        if (plan.IsTurn && plan.Look == L.Mine) MineExitLegs(b, plan);
        if (plan.Name.StartsWith("zipline", StringComparison.Ordinal)) ZipLine(b, plan);
    }

    // The rails carry on round the corner into each exit leg.
    private static void MineExitLegs(MeshBuilder b, PieceModelPlan plan)
    {
        var leg = PiecePaths.TurnLeg;
        for (var side = -1; side <= 1; side += 2)
        {
            if (plan.Turn != 2 && plan.Turn != side) continue;
            var f = new Vector3(side, 0, 0);
            var mid = new Vector3(side * leg / 2, 0, leg);
            b.Box(mid + new Vector3(0, 0.12f, -0.35f), f, new Vector3(0.08f, 0.1f, leg), P.Metal);
            b.Box(mid + new Vector3(0, 0.12f, 0.35f), f, new Vector3(0.08f, 0.1f, leg), P.Metal);
            for (var x = 0.5f; x < leg; x += 1f) b.Box(new Vector3(side * x, 0.04f, leg), f, new Vector3(1.3f, 0.08f, 0.25f), P.DarkWood);
        }
    }

    // How far back from a piece's end its scenery stays low, and how much farther out its trees stand there.
    private const float ClearBeforeTurn = 5f, TreeBackBeforeTurn = 2f;

    private static void Parapet(MeshBuilder b, Vector3 at, Vector3 f, int k, bool merlons, bool curb = false)
    {
        var height = curb ? 0.3f : 0.9f;
        b.Box(at + Vector3.UnitY * (height / 2), f, new Vector3(0.4f, height, 1.02f), P.WallStone);
        if (curb) return;
        if (merlons && k % 2 == 0) b.Box(at + Vector3.UnitY * 1.15f, f, new Vector3(0.4f, 0.5f, 0.5f), MeshBuilder.Shade(P.WallStone, 0.92f));
    }

    private static void Tree(MeshBuilder b, Vector3 at, float scale)
    {
        b.Prism(at, 0.25f * scale, 0.2f * scale, 2.2f * scale, 5, P.Bark);
        b.Prism(at + Vector3.UnitY * 1.6f * scale, 1.5f * scale, 0f, 2.2f * scale, 6, P.Leaves);
        b.Prism(at + Vector3.UnitY * 2.8f * scale, 1.1f * scale, 0f, 1.8f * scale, 6, P.LeavesLight);
    }

    // What a missed turn runs into: a rock face, a wall, a trunk, a tower.
    private static void TurnScenery(MeshBuilder b, PieceModelPlan plan)
    {
        var z = PiecePaths.TurnLeg + plan.Width / 2 + 0.6f;
        var c = plan.Look switch
        {
            L.Mine => P.MineRock,
            L.Forest => P.Bark,
            L.GreatWall => P.WallStone,
            L.WaterSlide => P.Channel,
            L.Narrows => P.Beam,
            _ => P.Cliff,
        };
        var width = plan.Turn == 2 ? 2 * PiecePaths.TurnLeg + 2 : plan.Width + 2;
        var x = plan.Turn switch { -1 => -2f, 1 => 2f, _ => 0f };
        if (plan.Look == L.Forest) b.Prism(new Vector3(0, 0, z + 1.2f), 1.8f, 1.5f, 7f, 8, P.Bark);
        else b.Box(new Vector3(x, plan.Look == L.Narrows ? -0.6f : 1.5f, z), Vector3.UnitZ, new Vector3(width, plan.Look == L.Narrows ? 1.2f : 3f, 1.2f), c);
    }

    private static void ZipLine(MeshBuilder b, PieceModelPlan plan)
    {
        var path = plan.Path;
        // A gallows frame at each end of the wire, its beam above the camera and its posts beside the path.
        foreach (var end in new[] { path[1], path[^1] })
        {
            var top = CameraClearAbove + 0.5f;
            b.Box(end + new Vector3(-1.8f, top / 2, 0), Vector3.UnitZ, new Vector3(0.3f, top + 0.1f, 0.3f), P.Wood);
            b.Box(end + new Vector3(1.8f, top / 2, 0), Vector3.UnitZ, new Vector3(0.3f, top + 0.1f, 0.3f), P.Wood);
            b.Box(end + new Vector3(0, top, 0), Vector3.UnitZ, new Vector3(3.9f, 0.25f, 0.25f), P.Wood);
            b.Box(end + new Vector3(0, (3.8f + top) / 2, 0), Vector3.UnitZ, new Vector3(0.06f, top - 3.8f, 0.06f), P.Metal);
        }
        for (var i = 2; i < path.Count; i++)
        {
            var a = path[i - 1] + Vector3.UnitY * 3.8f;
            var c = path[i] + Vector3.UnitY * 3.8f;
            b.Log((a + c) / 2, c - a, 0.04f, Vector3.Distance(a, c), 4, P.Metal);
        }
        var landing = path[^1];
        b.Box(landing + new Vector3(0, -2f, -2f), Vector3.UnitZ, new Vector3(3f, 4f, 4f), P.Cliff, P.RuinsPaving);
        var canyon = plan.Variant == 1 ? P.Water : P.Cliff;
        b.Box((path[1] + path[^1]) / 2 + new Vector3(0, -14f, 0), Vector3.UnitZ, new Vector3(6f, 2f, 28f), canyon);
    }

    private static int Hash(string s)
    {
        var h = 17;
        foreach (var ch in s) h = h * 31 + ch;
        return h & 0x7fff;
    }

    private static Mesh TorchMesh()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.6f, 0), Vector3.UnitZ, new Vector3(0.12f, 1.2f, 0.12f), P.DarkWood);
        b.Box(new Vector3(0, 1.3f, 0), Vector3.UnitZ, new Vector3(0.22f, 0.22f, 0.22f), P.Fire, new Color(1f, 0.85f, 0.3f));
        return b.ToMesh("torch");
    }

    /// <summary>
    /// Squares shrinking and turning about the path's axis, all standing across it (local z is along the path), so
    /// the runner and the camera go through the swirl at one instant instead of along a slab of it.
    /// </summary>
    internal static Mesh SwirlMesh()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 6; i++)
        {
            var a = i * 0.5f;
            // Shrunk so a turned square still spans no more than its size up and across (it stays under the camera).
            var h = (2.8f - i * 0.4f) / 2 / (MathF.Abs(MathF.Cos(a)) + MathF.Abs(MathF.Sin(a)));
            var x = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * h;
            var y = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0) * h;
            // Smaller squares a little nearer the viewer so the layers do not fight for depth.
            var z = new Vector3(0, 0, -0.02f * i);
            var color = i % 2 == 0 ? new Color(0.15f, 0.1f, 0.3f) : new Color(0.35f, 0.2f, 0.55f);
            b.Quad(z - x + y, z + x + y, z + x - y, z - x - y, color);
            b.Quad(z - x - y, z + x - y, z + x + y, z - x + y, color);
        }
        return b.ToMesh("tunnel_swirl");
    }
}
