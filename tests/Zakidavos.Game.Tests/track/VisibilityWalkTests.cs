/*
 * Builds short chains of track pieces, runs the recursive visibility walk over them and reads the
 * result from each piece's LastRenderState or from the active flags of its scene objects. Results
 * stay on the pieces, so a test can change the runner, the cull distance or a flag and walk the
 * same chain again. Device.QualityLevel and TrackPiece.AddDestinationEvent are static, so the
 * tests that change them put them back in a finally block.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Game;
using Zakidavos.Game.Track;
using CP = Zakidavos.Game.Track.TrackPiece.CoinPlacement;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;
using RS = Zakidavos.Game.Track.TrackPiece.RenderState;

namespace Zakidavos.Game.Tests.Track;

public class VisibilityWalkTests : TrackTestBase
{
    /// <summary>
    /// Each new piece is attached to the one added just before it, so index i in the list is
    /// types[i] along the track. At least one type is needed, because the first becomes the root.
    /// </summary>
    private static List<TrackPiece> Chain(TrackModelWorld w, params PT[] types)
    {
        var list = new List<TrackPiece> { w.Root(types[0]) };
        for (var i = 1; i < types.Length; i++) list.Add(list[^1].AttachPiece(types[i], false, false, CP.Any)!);
        return list;
    }

    /// <summary>
    /// The tests enter the recursion with the same starting arguments, so different results come
    /// from the chain and the world alone.
    /// </summary>
    private static void Walk(TrackModelWorld w, TrackPiece from) => from.RecursiveVisibility(true, true, 0, -1, false, 0);

    [Fact]
    public void Pieces_past_the_cull_distance_and_everything_after_them_are_hidden()
    {
        var w = new TrackModelWorld();
        var c = Chain(w, PT.kTPStraightFlat, PT.kTPStraightFlat, PT.kTPStraightFlat, PT.kTPStraightFlat, PT.kTPStraightFlat);
        // Each flat piece is 10 m long, so the five start at 0, 10, 20, 30 and 40 m. A limit of
        // 29.9 still takes in the one at 20 and just misses the one at 30.
        w.Run.CullDistance = 29.9f; // piece 3 starts 30 m away
        Walk(w, c[0]);
        Assert.Equal(new[] { RS.Enabled, RS.Enabled, RS.Enabled, RS.Disabled, RS.Disabled }, c.Select(p => p.LastRenderState));
        Assert.False(c[4].Object.ActiveSelf);
        // The chain is only 50 m long, so from here each piece lies far past the limit and
        // distance alone would hide c[0] too.
        w.Runner.currentPosition = new Vector3(0, 0, 500);
        Walk(w, c[0]);
        Assert.Equal(RS.Enabled, c[0].LastRenderState); // the runner's own piece is always shown
        Assert.Equal(RS.Disabled, c[1].LastRenderState);
    }

    [Theory]
    [InlineData(PT.kTPTurnLeft, PT.kTPTurnLeft, false)]
    [InlineData(PT.kTPTurnRight, PT.kTPTurnRight, false)]
    [InlineData(PT.kTPTurnLeft, PT.kTPTurnRight, true)]
    [InlineData(PT.kTPCurveLeft, PT.kTPTurnRight, true)]
    public void Two_turns_the_same_way_hide_what_follows_the_second(PT first, PT second, bool afterShown)
    {
        // The cull distance stays at the world's default, which must reach over all six pieces or
        // the cases that expect the end to show would fail.
        var w = new TrackModelWorld();
        var c = Chain(w, PT.kTPStraightFlat, first, PT.kTPStraightFlat, second, PT.kTPStraightFlat, PT.kTPStraightFlat);
        Walk(w, c[0]);
        // The second turn itself shows in each case; only the pieces after it depend on the
        // direction. Left then left hides c[4] and c[5], left then right keeps them.
        Assert.Equal(RS.Enabled, c[3].LastRenderState);
        Assert.Equal(afterShown ? RS.Enabled : RS.Disabled, c[4].LastRenderState);
        Assert.Equal(afterShown ? RS.Enabled : RS.Disabled, c[5].LastRenderState);
    }

    [Fact]
    public void Both_branches_of_a_junction_show_and_a_turn_their_own_way_hides_the_rest()
    {
        var w = new TrackModelWorld();
        var root = w.Root(PT.kTPStraightFlat);
        var j = root.AttachPiece(PT.kTPTJunction, false, false, CP.Any)!;
        var l = j.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        // The second argument picks the exit of the junction: false gave the left branch above,
        // true gives the right one. Both branches then get the same left turn, so the side is the
        // only difference between them.
        var r = j.AttachPiece(PT.kTPStraightFlat, true, false, CP.Any)!;
        var lTurn = l.AttachPiece(PT.kTPTurnLeft, false, false, CP.Any)!;
        var lAfter = lTurn.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        var rTurn = r.AttachPiece(PT.kTPTurnLeft, false, false, CP.Any)!;
        var rAfter = rTurn.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        Walk(w, root);
        Assert.Equal(RS.Enabled, l.LastRenderState);
        Assert.Equal(RS.Enabled, r.LastRenderState);
        Assert.Equal(RS.Disabled, lAfter.LastRenderState); // left branch counts as leftward: a left turn is the second
        Assert.Equal(RS.Enabled, rAfter.LastRenderState); // right branch: a left turn starts a new direction
    }

    [Fact]
    public void Invincibility_objects_follow_the_runner_and_torches_alternate_at_the_lowest_quality()
    {
        var w = new TrackModelWorld();
        var c = Chain(w, PT.kTPStraightFlat, PT.kTPStraightFlat);
        var data = c[1].trackPieceData!;
        Assert.NotEmpty(data.InvincibleObjects);
        // The flag is set on the runner, and a walk follows each change because the walk is what
        // carries it over to the pieces' objects.
        w.Runner.HasInvincibility = true;
        Walk(w, c[0]);
        Assert.All(data.InvincibleObjects, o => Assert.True(o!.ActiveSelf));
        Assert.Same(data.InvincibleObjectSharedMaterial, TrackPiece.InvulnerableMatieral);
        w.Runner.HasInvincibility = false;
        Walk(w, c[0]);
        Assert.All(data.InvincibleObjects, o => Assert.False(o!.ActiveSelf));

        var torches = Enumerable.Range(0, 5).Select(i => new SceneObject("effect_torch_fire", c[1].Transform)).ToList();
        // The piece's own torches are replaced by five known ones, so the expected pattern does
        // not depend on the model: indices 0, 2 and 4 stay on, 1 and 3 go off.
        data.Torches.Clear();
        data.Torches.AddRange(torches);
        var quality = Device.QualityLevel;
        try
        {
            Device.QualityLevel = 0;
            Walk(w, c[0]);
            Assert.Equal(new[] { true, false, true, false, true }, torches.Select(t => t.ActiveSelf));
        }
        finally { Device.QualityLevel = quality; }
    }

    [Fact]
    public void A_piece_marked_invisible_stays_hidden_unless_a_prop_race_runs()
    {
        var w = new TrackModelWorld();
        var c = Chain(w, PT.kTPStraightFlat, PT.kTPStraightFlat, PT.kTPStraightFlat);
        var hidden = c[1];
        // Taken before the first walk, as the state that must come back once the piece is shown
        // again.
        var shownParts = ActiveChildren(hidden);
        hidden.forceInvisible = true;
        Walk(w, c[0]);
        // Hidden by its parts: the piece stays live to step the coin runs it owns, and its ground stays for their probe.
        Assert.True(hidden.Object.ActiveInHierarchy);
        Assert.True(hidden.TieToGroundCollider!.Object.ActiveInHierarchy);
        Assert.DoesNotContain(hidden.Object.GetComponentsInChildren<Renderer>(), r => r.Object.ActiveInHierarchy);
        // Hiding a piece that is already hidden must change nothing. If this walk took the hidden
        // state for the one to restore, the comparison with shownParts below would fail.
        Walk(w, c[0]);
        Assert.Single(ActiveChildren(hidden));
        // The handler does nothing: having a subscriber on the event is enough for the walk to
        // clear forceInvisible and bring the parts back.
        Action<TrackPiece> race = _ => { };
        TrackPiece.AddDestinationEvent += race;
        try
        {
            Walk(w, c[0]);
            Assert.False(hidden.forceInvisible);
            Assert.Equal(shownParts, ActiveChildren(hidden));
        }
        finally { TrackPiece.AddDestinationEvent -= race; }
    }

    /// <summary>
    /// Looks at direct children only and at their own flag, not at whether a parent is hidden.
    /// Names come in child order, so comparing two lists also compares the order.
    /// </summary>
    private static List<string> ActiveChildren(TrackPiece piece)
    {
        var names = new List<string>();
        for (var i = 0; i < piece.Transform.ChildCount; i++)
            if (piece.Transform.GetChild(i).Object.ActiveSelf) names.Add(piece.Transform.GetChild(i).Object.Name);
        return names;
    }
}
