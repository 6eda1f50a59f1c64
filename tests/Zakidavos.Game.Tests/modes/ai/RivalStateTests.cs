/*
 * Checks which action state a rival uses on each kind of track piece and what that state does:
 * animation, jump, slide, sideways steering, mine cart and zip line. OnPiece() starts a run, lets
 * the rival run two frames and then moves it with Place() to the piece under test, so that the
 * next step makes the state react. Jump timing is checked without a race, by calling a state
 * directly on a piece from ModelPiece(), whose model name selects the timing. A second class
 * confirms that those model names exist among the track's templates.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Physics;
using Zakidavos.Game.Content;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using AT = Zakidavos.Game.Run.GamePlayer.AnimType;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Modes.Ai;

/// <summary>
/// Some tests here change process-wide things, namely the log hook and a registered resource.
/// Classes in the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(ProcessWideHooks.Name)]
public class RivalStateTests : RunTestBase
{
    // The player runs on a straight first piece; the rival runs there two frames (its states are fresh, and a
    // state is idle only after a frame on the ground), then is put on the piece under test, at a segment.
    private static (RivalTestWorld w, AIGamePlayer ai) OnPiece(PT type, int segment = 3, float lane = 0f)
    {
        var w = new RivalTestWorld(PT.kTPStraight, type, PT.kTPStraight, PT.kTPStraight);
        w.Start(12f);
        var ai = w.Rival(lane: lane);
        RivalTestWorld.Enter(ai);
        w.Step(2);
        // Placing comes after the two frames, so those are spent on the straight piece and the
        // first step in a test is the first frame on the piece under test.
        Place(ai, w.Pieces[1], segment);
        return (w, ai);
    }

    /// <summary>
    /// Sets piece, segment, path position and transform together. Tests read height and sideways
    /// offset as the transform minus currentPosition, so the two must start equal. The segment must
    /// be a valid index of the piece's path.
    /// </summary>
    private static void Place(AIGamePlayer ai, TrackPiece piece, int segment)
    {
        ai.OnTrackPiece = piece;
        ai.currentSegment = segment;
        ai.currentPosition = piece.GeneratedPath![segment];
        ai.Transform.Position = ai.currentPosition;
        ai.Transform.Forward = Vector3.UnitZ;
    }

    /// <summary>
    /// One frame on the piece must be enough to choose both the state and its animation. Several
    /// kinds share a state and differ only in the animation, such as riding, entering and leaving
    /// the mine.
    /// </summary>
    [Theory]
    [InlineData(PT.kTPStraight, "Base", AT.kRun)]
    [InlineData(PT.kTPSlideUnder, "Base", AT.kSlideIdle)]
    [InlineData(PT.kTPJumpOver, "Base", AT.kJump)]
    [InlineData(PT.kTPStumble, "Base", AT.kJump)]
    [InlineData(PT.kTPForestStraight, "Base", AT.kRun)]
    [InlineData(PT.kTPGreatWallStraight, "TheGreatWall", AT.kRun)]
    [InlineData(PT.kTPMineStraight, "Mine", AT.kMinecartIdle)]
    [InlineData(PT.kTPMineEntrance, "Mine", AT.kMinecartEnter)]
    [InlineData(PT.kTPMineExit, "Mine", AT.kMinecartExit)]
    [InlineData(PT.kTPWaterSlideStraight, "Water", AT.kSwimIdle)]
    [InlineData(PT.kTPWaterSlideBegin, "Water", AT.kSwim)]
    public void Each_piece_kind_selects_its_state_and_animation(PT type, string state, AT anim)
    {
        var (w, ai) = OnPiece(type);
        w.Step();
        Assert.Equal(state, RivalRunnerTests.StateKey(ai));
        Assert.Equal(anim, ai.curState!.animType);
        Assert.True(ai.curState.bleen);
    }

    [Fact]
    public void Under_a_slide_obstacle_the_collider_drops_and_on_a_plain_piece_it_comes_back()
    {
        var (w, ai) = OnPiece(PT.kTPSlideUnder);
        var collider = ai.GetComponent<SphereCollider>()!;
        w.Step();
        // Sliding lowers the collider's centre from 0.6 to 0.2, so it must be put back on the next
        // plain piece or the rival would stay low.
        Assert.Equal(0.2f, collider.Center.Y, 4);
        Place(ai, w.Pieces[2], 3);
        w.Step();
        Assert.Equal(0.6f, collider.Center.Y, 4);
    }

    [Fact]
    public void A_jump_rises_and_lands_on_the_path_never_below_it()
    {
        // Starts at segment 0 so that the whole jump fits on the piece.
        var (w, ai) = OnPiece(PT.kTPStumble, 0);
        var state = ai.playerStates!["Base"];
        var highest = 0f;
        var lowest = float.MaxValue;
        // Measures for at most half a second and stops once the rival leaves the piece. Height is
        // taken relative to the path point, so a sloping path would not count as a jump.
        for (var i = 0; i < 30; i++)
        {
            w.Step();
            highest = MathF.Max(highest, ai.Transform.Position.Y - ai.currentPosition.Y);
            lowest = MathF.Min(lowest, ai.Transform.Position.Y - ai.currentPosition.Y);
            if (ai.OnTrackPiece != w.Pieces[1]) break;
        }
        Assert.InRange(highest, 1.3f, 2.2f);
        // A millimetre of rounding is allowed; anything lower would mean that the landing
        // overshoots the path.
        Assert.True(lowest >= -1e-3f, $"dipped {lowest} below the path");
        // off the obstacle the jump ends and the rival runs again
        w.StepSeconds(1f);
        Assert.False(state.IsJumping);
        Assert.Equal(AT.kRun, ai.curState!.animType);
        Assert.Equal(0f, ai.Transform.Position.Y - ai.currentPosition.Y, 3);
    }

    /// <summary>
    /// For bridge_gap_a segments 4 and 7 jump while 3 and 8 do not, so the window has a start and
    /// an end. gap_small_a may jump from segment 0, and run_between_a does not at segment 5.
    /// </summary>
    [Theory]
    [InlineData("bridge_gap_a", 3, false)]
    [InlineData("bridge_gap_a", 4, true)]
    [InlineData("bridge_gap_a", 7, true)]
    [InlineData("bridge_gap_a", 8, false)]
    [InlineData("curve_water_a", 1, false)]
    [InlineData("curve_water_a", 2, true)]
    [InlineData("run_between_a", 5, false)]
    [InlineData("gap_small_a", 0, true)]
    public void Jump_over_pieces_time_the_jump_by_their_model(string model, int segment, bool jumps)
    {
        var w = new RivalTestWorld(PT.kTPStraight);
        var piece = ModelPiece(PT.kTPJumpOver, model);
        // The state is built directly on a rival that has not entered a race, so only the piece
        // and the segment passed in decide the answer.
        var state = new AIPlayerActionState(w.Rival());
        state.player.OnTrackPiece = piece;
        Assert.Equal(jumps, state.ClickJumpOverUpdate(segment, Vector3.Zero));
    }

    /// <summary>
    /// The Great Wall state has its own timing. For greatwall_jump_over_b segment 4 is too early
    /// and 6 is in time, while greatwall_gap_small_a jumps from segment 0.
    /// </summary>
    [Theory]
    [InlineData("greatwall_gap_large_a", 1, false)]
    [InlineData("greatwall_gap_large_a", 2, true)]
    [InlineData("greatwall_jump_over_c", 0, false)]
    [InlineData("greatwall_jump_over_b", 4, false)]
    [InlineData("greatwall_jump_over_b", 6, true)]
    [InlineData("greatwall_gap_small_a", 0, true)]
    public void The_wall_times_its_jumps_by_model(string model, int segment, bool jumps)
    {
        var w = new RivalTestWorld(PT.kTPStraight);
        var state = new AIPlayerTheGreatWallState(w.Rival());
        state.player.OnTrackPiece = ModelPiece(PT.kTPGreatWallJumpOver, model);
        Assert.Equal(jumps, state.ClickJumpOverUpdate(segment, Vector3.Zero));
    }

    [Fact]
    public void The_walls_jump_or_slide_bar_is_slid_under_from_segment_2_and_steers_left()
    {
        var w = new RivalTestWorld(PT.kTPStraight);
        var state = new AIPlayerTheGreatWallState(w.Rival());
        state.player.OnTrackPiece = ModelPiece(PT.kTPGreatWallJumpOrSlide, "greatwall_jump_or_slide_a");
        // Segment 1 is still too early for the slide and segment 2 starts it. Steering is a
        // separate call, which sets a target of -1 at speed 3.
        Assert.False(state.ClickSlideUnderUpdate(1, Vector3.Zero));
        Assert.True(state.ClickSlideUnderUpdate(2, Vector3.Zero));
        state.AnotherTPTypeUpdate(2, Vector3.Zero);
        Assert.Equal(-1f, state.targetXOffset);
        Assert.Equal(3f, state.targetXOffsetSpeed);
    }

    // A piece spawned from a template of that model name, as the track pool makes it.
    private static TrackPiece ModelPiece(PT type, string model)
    {
        // The timing goes by the template's name, so the piece has to be instantiated from a named
        // template; a bare scene object would not carry it.
        var obj = World.Current.Instantiate(new Template(model, () => new SceneObject(model)));
        var p = obj.AddComponent<TrackPiece>();
        p.TrackType = type;
        return p;
    }

    /// <summary>
    /// The right ledge aims at 1 and the left at -1. From 0.2 there is 0.8 to go, so the rival
    /// jumps and steers at 1.6. From 0.6 only 0.4 is left, so it steers at 0.8 without a jump. In
    /// these rows the speed is twice the remaining distance.
    /// </summary>
    [Theory]
    [InlineData(PT.kTPLedgeRightStart, 0.2f, true, 1f, 1.6f)]
    [InlineData(PT.kTPLedgeRightStart, 0.6f, false, 1f, 0.8f)]
    [InlineData(PT.kTPLedgeLeftStart, -0.2f, true, -1f, 1.6f)]
    [InlineData(PT.kTPLedgeLeftStart, -0.6f, false, -1f, 0.8f)]
    public void On_a_ledge_the_rival_jumps_toward_the_safe_side_unless_it_is_close_already(PT type, float offset, bool jumps, float target, float speed)
    {
        var (w, ai) = OnPiece(type, lane: offset);
        // The lane given to the rival is where it wants to run. Its present offset is a separate
        // value and is set here, so that the distance to the safe side is known.
        ai.PlayerXOffset = offset;
        w.Step();
        var state = ai.playerStates!["Base"];
        Assert.Equal(jumps, state.IsJumping);
        Assert.Equal(target, state.targetXOffset);
        Assert.Equal(speed, state.targetXOffsetSpeed, 2);
    }

    [Fact]
    public void The_lateral_step_moves_toward_the_lane_and_draws_the_rival_beside_its_path_point()
    {
        var (w, ai) = OnPiece(PT.kTPStraight, lane: 0f);
        ai.myFavoriteXOffest = 1f;
        w.Step();
        // The offset moves by 1 per second, which is 1/60 in a single frame.
        Assert.Equal(1f / 60f, ai.PlayerXOffset, 4);
        w.StepSeconds(2f);
        // within one step of the target it stays
        Assert.InRange(ai.PlayerXOffset, 1f - 1f / 60f, 1f);
        // The rival is drawn at 0.85 of its offset, so the logical lane and the distance on screen
        // are not the same number.
        Assert.Equal(0.85f * ai.PlayerXOffset, ai.Transform.Position.X - ai.currentPosition.X, 3);
    }

    /// <summary>
    /// The rival's lane is 0.5. Rows that expect 0.5 are pieces where it may keep that lane; the
    /// others force it to -1 or 1.
    /// </summary>
    [Theory]
    [InlineData(PT.kTPWaterSlideRock, -1f)]
    [InlineData(PT.kTPWaterSlideDuckLeft, -1f)]
    [InlineData(PT.kTPWaterSlideDuckRight, 1f)]
    [InlineData(PT.kTPWaterSlideDuckSide, -1f)]
    [InlineData(PT.kTPWaterSlideTiltLeft, -1f)]
    [InlineData(PT.kTPWaterSlideTiltRight, 1f)]
    [InlineData(PT.kTPWaterSlideDuckCenter, 0.5f)]
    [InlineData(PT.kTPWaterSlideDuckAny, 0.5f)]
    public void On_water_obstacles_the_rival_swerves_to_the_open_side(PT type, float target)
    {
        var (w, ai) = OnPiece(type, lane: 0.5f);
        w.Step();
        var state = ai.curState!;
        Assert.Equal(target, state.targetXOffset);
        // Keeping the lane uses the ordinary speed of 1, while a swerve uses 8 to get clear in
        // time.
        Assert.Equal(target == 0.5f ? 1f : 8f, state.targetXOffsetSpeed);
    }

    [Fact]
    public void In_the_mine_the_rival_rides_its_own_cart_and_leaves_it_at_the_exit()
    {
        var (w, ai) = OnPiece(PT.kTPMineStraight);
        w.Step();
        var mine = (AIPlayerMineState)ai.playerStates!["Mine"];
        Assert.NotNull(mine.MineCartObject);
        // The cart hangs under the rival's own transform, so it moves along with the rival.
        Assert.Same(ai.Transform, mine.MineCartObject!.Transform.Parent);
        Assert.True(mine.MineCartObject.ActiveSelf);
        Assert.NotNull(mine.MineWheelBackLeft);
        // Turns the next straight piece into a mine exit. One frame there hides the cart but does
        // not destroy it, since its object is still read below.
        w.Pieces[2].TrackType = PT.kTPMineExit;
        Place(ai, w.Pieces[2], 3);
        w.Step();
        Assert.False(mine.MineCartObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_cart_model_the_mine_state_logs_and_runs_on_without_a_cart()
    {
        var (w, ai) = OnPiece(PT.kTPMineStraight);
        // The resource is removed after the frames on the straight piece and before the first mine
        // frame, which is when the cart is looked for.
        Resources.Unregister(AIPlayerMineState.MineCartResource);
        var logged = new List<string>();
        void Hook(string text, string trace, Zakidavos.Engine.Diagnostics.LogLevel level) => logged.Add(text);
        Zakidavos.Engine.Diagnostics.Log.Hook += Hook;
        try { w.Step(2); }
        finally { Zakidavos.Engine.Diagnostics.Log.Hook -= Hook; }
        Assert.Null(((AIPlayerMineState)ai.playerStates!["Mine"]).MineCartObject);
        // Two frames without the model give exactly two messages, and the state still sets its
        // riding animation.
        Assert.Equal(2, logged.Count(t => t == "*** Failed to find MineCart prefab!!!!"));
        Assert.Equal(AT.kMinecartIdle, ai.curState!.animType);
    }

    [Fact]
    public void On_a_zip_line_the_rival_hops_up_hangs_below_the_wire_and_runs_off_the_end()
    {
        var w = new RivalTestWorld(PT.kTPStraight);
        // The zip line starts at 10, where the first piece ends, and has to be linked to that
        // piece and flagged as a zip line besides its type.
        var zip = RunTestWorld.Piece(PT.kTPZipLine, new Vector3(0, 0, 10), Vector3.UnitZ, 40, 36);
        zip.Object.Name = "zip";
        zip.IsAZipLine = true;
        RunTestWorld.Link(w.Pieces[0], zip);
        w.Start(12f);
        var ai = w.Rival();
        RivalTestWorld.Enter(ai);
        var state = (AIPlayerZipLineState)ai.playerStates!["ZipLine"];
        state.isIdle = true; // as after an earlier zip line: a fresh zip-line state is not idle and makes no hop
        Place(ai, zip, 0);
        w.Step();
        Assert.Equal("ZipLine", RivalRunnerTests.StateKey(ai));
        Assert.Equal(AT.kZiplineEnter, state.animType);
        Assert.True(state.IsJumping);
        // On the wire the rival is pulled to the middle, at speed 5, whatever its lane.
        Assert.Equal(0f, state.targetXOffset);
        Assert.Equal(5f, state.targetXOffsetSpeed);

        // The test jumps between three places on the wire instead of riding it: segment 0 for the
        // hop, 10 for hanging and 33 for running off.
        Place(ai, zip, 10);
        w.Step();
        Assert.Equal(AT.kZiplineIdle, state.animType);
        // While hanging, the rival is drawn 2.3 above its path point. Its ground shadow is
        // switched off until the run at the end.
        Assert.Equal(ai.currentPosition.Y + 2.3f, ai.Transform.Position.Y, 3);
        Assert.False(ai.BlobShadow!.ActiveSelf);

        Place(ai, zip, 33);
        w.Step();
        Assert.Equal(AT.kRun, state.animType);
        Assert.True(ai.BlobShadow.ActiveSelf);
    }

    [Fact]
    public void A_catch_on_the_zip_line_stops_the_rival_lets_it_fall_and_hands_its_model_to_the_monkeys()
    {
        var w = new RivalTestWorld(PT.kTPStraight);
        var zip = RunTestWorld.Piece(PT.kTPZipLine, new Vector3(0, 0, 10), Vector3.UnitZ, 40, 36);
        zip.IsAZipLine = true;
        var after = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 50), Vector3.UnitZ, 10);
        after.Object.Name = "after";
        RunTestWorld.Link(w.Pieces[0], zip, after);
        w.Start(12f);
        var monkey = new SceneObject("Monkeys").AddComponent<Enemy>();
        monkey.Enabled = false; // only its catch fields are in play here
        w.Run.Controller.Monkey = monkey;
        var ai = w.Rival();
        RivalTestWorld.Enter(ai);
        // A bare object stands in as the model, so that the transform handed to the monkeys can be
        // recognised.
        ai.model = new SceneObject("Model", ai.Transform);
        Place(ai, zip, 5);
        w.Step();
        // The catch takes effect within the call: the rival stops, the monkeys taunt and the
        // player's scene movement is held. The fall animation only follows with the next frame.
        ai.ProcessCatchState();
        var state = (AIPlayerZipLineState)ai.playerStates!["ZipLine"];
        Assert.False(ai.canMove);
        Assert.True(state.isCatched);
        Assert.True(monkey.IsTaunting);
        Assert.False(w.Player.canMoveScene);
        w.Step();
        Assert.Equal(AT.kDeathFall, state.animType);
        // A caught rival has canMove off and does not run on by itself, so the segment is set by
        // hand. In the next frame the rival goes inactive and the monkeys get its model.
        ai.currentSegment = 40;
        w.Step();
        Assert.False(ai.isActive);
        Assert.Same(ai.model.Transform, monkey.OverrideCatchTransform);

        // Recovery has to undo both stages: activity and movement of the rival, the caught flag,
        // the monkeys' hold on the model and the player's scene movement.
        ai.RecoverCatchState();
        Assert.True(ai.isActive);
        Assert.True(ai.canMove);
        Assert.False(state.isCatched);
        Assert.Null(monkey.OverrideCatchTransform);
        Assert.True(w.Player.canMoveScene);
    }
}

/// <summary>
/// Guards the names behind the jump timing. If a track model were renamed, a rival would no longer
/// match its timing entry, and the timing tests, which make their own templates, would not notice.
/// No world is needed, so the class has no test base.
/// </summary>
public class RivalTimingModelTests
{
    [Theory]
    [InlineData("bridge_gap_a_prefab")]
    [InlineData("curve_water_a_prefab")]
    [InlineData("run_between_a_prefab")]
    [InlineData("greatwall_gap_large_a_prefab")]
    [InlineData("greatwall_jump_over_c_prefab")]
    [InlineData("greatwall_jump_over_b_prefab")]
    [InlineData("greatwall_jump_or_slide_a")]
    public void Every_model_the_rivals_time_their_obstacles_by_is_a_model_of_our_track(string name)
    {
        // Cuts the ending off where there is one, so bridge_gap_a_prefab becomes bridge_gap_a;
        // greatwall_jump_or_slide_a has none and stays as it is.
        var model = name.EndsWith("_prefab", StringComparison.Ordinal) ? name[..^"_prefab".Length] : name;
        var template = PieceModelFactory.TemplateFor(model);
        Assert.NotNull(template);
        // the track pool names each spawned piece's template by the bare model name, which the timing tables match
        Assert.Equal(model, template!.Name);
    }
}
