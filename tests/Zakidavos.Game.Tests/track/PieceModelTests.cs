/*
 * Checks the piece models built by PieceModelFactory and PieceModelCatalog against what track
 * building, the runner, coin placement and the camera need from them. Models lists the type and
 * model pairs in the builder's tables, and DataOf instantiates one model to read its path data.
 * Other tests name single models and probe their colliders with rays or box checks. A world has to
 * exist before a model is instantiated, so each test that does so creates one first.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Physics;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

public class PieceModelTests : TrackTestBase
{
    /// <summary>
    /// A model listed under several types is yielded once for each, so it is checked against the
    /// rules of each type that uses it.
    /// </summary>
    private static IEnumerable<(PT type, string name)> Models(TrackBuilder b)
    {
        foreach (var d in b.PieceTypes.Values)
            foreach (var v in d.Variations)
                yield return (d.TrackType, v.PieceName);
    }

    private static TrackPieceData DataOf(string name) => PieceModelFactory.TemplateFor(name)!.Instantiate().GetComponent<TrackPieceData>()!;

    [Fact]
    public void Every_model_has_a_path_a_ground_and_the_shape_its_type_needs()
    {
        var b = new TrackTestWorld().Builder;
        foreach (var (type, name) in Models(b))
        {
            var data = DataOf(name);
            var path = data.PathLocationVectors;
            Assert.True(path.Count >= 2, name);
            // The path starts at the model's own origin, so placing the piece also places the
            // start of its path.
            Assert.Equal(Vector3.Zero, path[0]);
            Assert.True(path.Count <= 62, name);
            Assert.True(data.EstimatedPathLength > 1f, name);
            // A zip line has no ground to tie to; each other type needs a ground collider that
            // really holds triangles.
            if (type == PT.kTPZipLine) Assert.Null(data.TieToGroundCollider);
            else
            {
                Assert.NotNull(data.TieToGroundCollider);
                Assert.True(data.TieToGroundCollider!.TriangleCount > 0, name);
            }
            // Turns have exactly three markers with the corner 6 units ahead. The main path ends
            // at -90 degrees for left turns and junctions and at 90 for right turns.
            if (b.IsTurnType(type))
            {
                Assert.Equal(3, path.Count);
                Assert.Equal(new Vector3(0, 0, 6), path[1]);
                Assert.Equal(b.IsJunctionType(type) || b.IsTurnLeftType(type) ? -90f : 90f, data.LastLocationYRot, 2);
            }
            // A junction's second path shares the start and the corner with the main one, then
            // leaves to the right at 90 degrees. Types that are no junction must leave the second
            // path empty.
            if (b.IsJunctionType(type))
            {
                Assert.Equal(new[] { path[0], path[1] }, data.AltPathLocationVectors.Take(2));
                Assert.Equal(90f, data.AltLastLocationYRot, 2);
            }
            else Assert.Empty(data.AltPathLocationVectors);
        }
    }

    [Theory]
    [InlineData(PT.kTPStraightFlat)]
    [InlineData(PT.kTPMineStraight)]
    [InlineData(PT.kTPWaterSlideStraight)]
    [InlineData(PT.kTPNarrowStraight)]
    [InlineData(PT.kTPGreatWallStraight)]
    public void Junction_branch_types_are_straight_two_point_models(PT type)
    {
        var b = new TrackTestWorld().Builder;
        foreach (var v in b.GetTypesFromTrackType(type)!.Variations) Assert.Equal(2, DataOf(v.PieceName).PathLocationVectors.Count);
    }

    [Theory]
    [InlineData("greatwall_portal_entrance", 24)]
    [InlineData("greatwall_portal_exit", 22)]
    [InlineData("zipline_a", 16)]
    public void Pieces_with_segment_events_generate_enough_points(string name, int atLeast)
    {
        _ = new World();
        var m = DataOf(name).PathLocationVectors.Count;
        Assert.True(3 * (m - 1) + 1 >= atLeast, $"{name}: {m} markers");
    }

    [Theory]
    [InlineData("jump_over_a", "TrackObstacle")]
    [InlineData("slide_under_a", "TrackObstacle")]
    [InlineData("stumble_a", "TrackStumble")]
    [InlineData("gap_small_a", "TrackFallSaver")]
    [InlineData("gap_small_a", "TrackTurn")]
    [InlineData("turn_left_a", "TrackTurn")]
    [InlineData("mine_entrance_a", "TrackEnvStartStop")]
    [InlineData("mine_straight_a", "TrackShadowBox")]
    [InlineData("waterslide_end_a", "TrackCameraTransition")]
    [InlineData("zipline_b", "TrackLetGo")]
    [InlineData("forest_river_a", "TrackWater")]
    [InlineData("ledge_left_a", "TrackTurn")]
    public void Models_carry_trigger_volumes_on_the_layers_the_runner_tests(string name, string layer)
    {
        _ = new World();
        var root = PieceModelFactory.TemplateFor(name)!.Instantiate();
        var boxes = root.GetComponentsInChildren<BoxCollider>().Where(c => c.Object.Layer == Layers.NameToIndex(layer)).ToArray();
        Assert.NotEmpty(boxes);
        Assert.All(boxes, c => Assert.True(c.IsTrigger));
        // The ground must stay solid while the boxes on the tested layer are triggers.
        Assert.False(root.GetComponentInChildren<MeshCollider>()!.IsTrigger);
    }

    [Theory]
    [InlineData("ledge_left_a", -1)]
    [InlineData("ledge_right_a", 1)]
    [InlineData("mine_ledge_left_a", -1)]
    [InlineData("mine_ledge_right_a", 1)]
    [InlineData("greatWall_ledge_left_a", -1)]
    [InlineData("greatWall_ledge_right_a", 1)]
    public void A_ledge_keeps_ground_under_its_own_lane_free_of_edge_voids_and_drops_away_on_the_other_side(string name, int side)
    {
        var w = new World();
        var root = PieceModelFactory.TemplateFor(name)!.Instantiate();
        var ground = root.GetComponentInChildren<MeshCollider>()!;
        // The frame is stepped before the rays are cast, so the new colliders have been through
        // one world update.
        w.StepFrame();
        // Side is -1 for a left ledge, so the kept lane is at X = -0.9 and the lost one at X =
        // 0.9, both 5 units along the piece.
        var kept = new Vector3(side * 0.9f, 0, 5f);
        var lost = new Vector3(-side * 0.9f, 0, 5f);
        Assert.True(ground.Raycast(new Ray(kept + Vector3.UnitY * 4.48f, -Vector3.UnitY), out _));
        Assert.False(ground.Raycast(new Ray(lost + Vector3.UnitY * 4.48f, -Vector3.UnitY), out _));
        var voids = root.GetComponentsInChildren<BoxCollider>().Where(c => c.Object.Name == "edge_void").ToArray();
        Assert.NotEmpty(voids);
        // Tests a point half a unit above the given one, so that it lies over the ground surface.
        // It is moved into the collider's local space and compared with half the box size on each
        // axis; a point on the border counts as inside.
        bool Inside(BoxCollider c, Vector3 p)
        {
            var local = c.Transform.InverseTransformPoint(p + Vector3.UnitY * 0.5f) - c.Center;
            return MathF.Abs(local.X) <= c.Size.X / 2 && MathF.Abs(local.Y) <= c.Size.Y / 2 && MathF.Abs(local.Z) <= c.Size.Z / 2;
        }
        Assert.DoesNotContain(voids, c => Inside(c, kept));
        // The void is looked for 0.6 further out than the lost lane, at X = 1.5 for a left ledge.
        Assert.Contains(voids, c => Inside(c, lost + new Vector3(-side * 0.6f, 0, 0)));
    }

    [Fact]
    public void Gaps_have_no_ground_so_the_coin_probe_finds_nothing_over_them()
    {
        var w = new World();
        var root = PieceModelFactory.TemplateFor("gap_large_a")!.Instantiate();
        var ground = root.GetComponentInChildren<MeshCollider>()!;
        w.StepFrame();
        // The same downward ray hits ground 1 unit into the piece and finds none at 6, inside the
        // gap.
        Assert.True(ground.Raycast(new Ray(new Vector3(0, 4.48f, 1f), -Vector3.UnitY), out _));
        Assert.False(ground.Raycast(new Ray(new Vector3(0, 4.48f, 6f), -Vector3.UnitY), out _));
    }

    [Fact]
    public void Flat_and_plain_straights_carry_coin_runs_across()
    {
        Assert.True(PieceModelCatalog.Get("straight_a")!.Flag10);
        Assert.True(PieceModelCatalog.Get("mine_straight_a")!.Flag10);
        Assert.False(PieceModelCatalog.Get("jump_over_a")!.Flag10);
        Assert.False(PieceModelCatalog.Get("turn_left_a")!.Flag10);
    }

    [Fact]
    public void Nothing_over_a_straight_path_reaches_into_the_band_the_following_camera_passes_through()
    {
        var b = new TrackTestWorld().Builder;
        var bad = new List<string>();
        foreach (var (_, name) in Models(b).Distinct())
        {
            var plan = PieceModelCatalog.Get(name)!;
            // Turns, and pieces whose path leaves the straight level line by more than 0.01, are
            // left out, because the fixed height band below is measured from a level path.
            if (plan.IsTurn || plan.Path.Any(q => MathF.Abs(q.X) > 0.01f || MathF.Abs(q.Y) > 0.01f)) continue;
            // Trims 0.3 from each side so that walls at the edge do not count: a width of 6 would
            // be checked from -2.7 to 2.7.
            var inside = plan.Width / 2 - 0.3f;
            var root = PieceModelFactory.TemplateFor(name)!.Instantiate();
            foreach (var r in root.GetComponentsInChildren<Zakidavos.Engine.Rendering.MeshRenderer>(includeInactive: true))
            {
                if (r.Mesh == null || r.Object.Name.StartsWith("inv", StringComparison.Ordinal)) continue;
                var v = r.Mesh.Vertices;
                var t = r.Mesh.Triangles;
                // Only the renderer's local offset is added to its vertices; rotation and scale
                // play no part in this check.
                var toPiece = r.Transform.LocalPosition;
                for (var k = 0; k < t.Length; k += 3)
                {
                    var a = v[t[k]] + toPiece;
                    var c = v[t[k + 1]] + toPiece;
                    var d = v[t[k + 2]] + toPiece;
                    // Compares the triangle's extents, not its exact shape. It counts when its X
                    // range overlaps the inner width and its Y range overlaps the camera band,
                    // with 0.01 of tolerance for a top that rests on the lower edge.
                    var over = MathF.Min(a.X, MathF.Min(c.X, d.X)) < inside && MathF.Max(a.X, MathF.Max(c.X, d.X)) > -inside;
                    var low = MathF.Min(a.Y, MathF.Min(c.Y, d.Y));
                    var high = MathF.Max(a.Y, MathF.Max(c.Y, d.Y));
                    if (over && low < PieceModelFactory.CameraClearAbove && high > PieceModelFactory.CameraClearBelow + 0.01f)
                    {
                        bad.Add($"{name}/{r.Object.Name} {low:0.00}..{high:0.00}");
                        // One entry per renderer is enough to find the fault, so the scan moves on
                        // to the next renderer.
                        break;
                    }
                }
            }
        }
        Assert.Empty(bad);
    }
}
