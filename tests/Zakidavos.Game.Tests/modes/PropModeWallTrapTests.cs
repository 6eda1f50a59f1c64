/*
 * Sends runners against one wall trap on a short track piece and counts the hits it reports. The
 * constructor builds the wall, puts the player on its piece and subscribes counters to the hit
 * events for the player and for rivals. A test then sets a runner's lane offset and pose, calls
 * the contact method itself and steps the world to let the opening window run out. Broken cells
 * gather in passAreaList, which the player and rivals share. The last test leaves the wall aside
 * and drives the controller that asks the track builder for wall pieces.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>The race's wall traps: the first runner breaks a cell, then the wall turns solid for everyone else.</summary>
public class PropModeWallTrapTests : RunTestBase
{
    private readonly RunTestWorld _run = new();
    private readonly TrackPiece _piece;
    private readonly PropModeWallTrap _wall;
    private readonly Material _material;
    private readonly Collider _road;
    private int _hits, _rivalHits;

    public PropModeWallTrapTests()
    {
        _piece = RunTestWorld.Piece(PT.kTPWallTrap, Vector3.Zero, Vector3.UnitZ, 10);
        var wallObject = new SceneObject("wall_trap", _piece.Transform);
        _material = new Material(Shader.LitTransparentName, "wall");
        // Starts opaque, so a see-through value read later must have been set by the wall.
        _material.SetFloat(PropModeWallTrap.AlphaProperty, 1f);
        wallObject.AddComponent<MeshRenderer>().SharedMaterial = _material;
        var clips = wallObject.AddComponent<ClipPlayer>();
        // One clip for each cell of the three by three grid, named as GetDirection names the
        // cells.
        foreach (var cell in new[] { "Up", "Down", "Left", "Right", "LeftUp", "LeftDown", "RightUp", "RightDown", "Center" })
            clips.AddClip(new AnimationClip(cell) { WrapMode = WrapMode.Clamp });
        _wall = wallObject.AddComponent<PropModeWallTrap>();
        _road = new SceneObject("road").AddComponent<BoxCollider>();
        _run.Step();
        // The wall ignores a runner whose current piece is not its own, so without this line the
        // player's contacts would do nothing.
        _run.Player.OnTrackPiece = _piece;
        PropModeWallTrap.HitOnWallEvent += () => _hits++;
        PropModeWallTrap.HitOnWallEventForAI += _ => _rivalHits++;
    }

    /// <summary>
    /// Reads through the wall's own renderer and not from _material, so it sees the value in use
    /// even if the renderer works on a copy.
    /// </summary>
    private float Alpha() => _wall.Renderers[0].Material!.GetFloat(PropModeWallTrap.AlphaProperty);

    /// <summary>
    /// The lane comes first and the height second. An offset of 0.33 already counts as the right
    /// lane and 0.32 is still the centre; -0.33 counts as left. Jumping gives the upper row,
    /// sliding the lower one, neither the middle. Outside the middle cell, the centre lane and the
    /// middle row add nothing to the name: "Up", "Left".
    /// </summary>
    [Theory]
    [InlineData(0f, true, false, "Up")]
    [InlineData(0f, false, true, "Down")]
    [InlineData(0f, false, false, "Center")]
    [InlineData(-0.33f, true, false, "LeftUp")]
    [InlineData(-1f, false, false, "Left")]
    [InlineData(0.33f, false, true, "RightDown")]
    [InlineData(0.32f, false, false, "Center")]
    public void A_runners_cell_is_its_lane_and_its_height(float x, bool jumping, bool sliding, string cell) =>
        Assert.Equal(cell, _wall.GetDirection(x, jumping, sliding));

    [Fact]
    public void The_first_runner_breaks_its_cell_and_after_half_a_second_the_rest_of_the_wall_is_solid()
    {
        Assert.Equal(PropModeWallTrap.SeeThroughAlpha, Alpha());
        _run.Player.IsJumping = true;
        _wall.OnWallTrapCollider(_road);
        Assert.Equal(ePassArea.Up, _wall.passArea);
        Assert.True(_wall.canPass);

        // a second contact inside the window breaks a second cell
        _run.Player.IsJumping = false;
        _run.Player.IsSliding = true;
        _wall.OnWallTrapCollider(_road);
        // Goes just past the half-second window, after which new contacts no longer break cells.
        _run.StepSeconds(0.6f);
        Assert.True(_wall.IsSolid);
        Assert.Equal(1f, Alpha());
        Assert.Equal(new[] { "Up", "Down" }, _wall.passAreaList);

        // both broken cells stay open; the runner on the ground in the centre hits
        _wall.OnWallTrapCollider(_road);
        // The contact above was made sliding, through Down; this one is made jumping, through Up.
        // Both cells are in the list, so the hit count stays 0.
        _run.Player.IsSliding = false;
        _run.Player.IsJumping = true;
        _wall.OnWallTrapCollider(_road);
        Assert.Equal(0, _hits);
        // Neither jumping nor sliding in the centre lane gives Center, which was never broken, so
        // this contact is the first hit.
        _run.Player.IsJumping = false;
        _wall.OnWallTrapCollider(_road);
        Assert.Equal(1, _hits);

        // a runner already marked as having hit is not hit again
        _run.Player.HaveHitWall = true;
        _wall.OnWallTrapCollider(_road);
        Assert.Equal(1, _hits);
    }

    [Fact]
    public void A_rivals_opening_opens_the_wall_for_the_player_and_only_road_contacts_count()
    {
        var rival = new SceneObject("AIPlayer").AddComponent<AIGamePlayer>();
        rival.OnTrackPiece = _piece;
        rival.PlayerXOffset = -1f;
        _wall.OnWallTrapColliderForAI(rival, new SceneObject("obstacle").AddComponent<BoxCollider>());
        // The collider named "obstacle" must neither break a cell nor start the window; the same
        // call with the road does.
        Assert.False(_wall.haveCollided);

        _wall.OnWallTrapColliderForAI(rival, _road);
        Assert.Equal(ePassArea.Left, _wall.passArea);
        _run.StepSeconds(0.6f);
        // Differs from the rival's -1 but falls in the same left lane: the cell decides, not the
        // exact offset.
        _run.Player.PlayerXOffset = -0.5f;
        _wall.OnWallTrapCollider(_road);
        Assert.Equal(0, _hits);
        _run.Player.PlayerXOffset = 0f;
        _wall.OnWallTrapCollider(_road);
        Assert.Equal(1, _hits);
        // The right lane was not opened, so the rival hits too, and this is reported through its
        // own event, apart from the player's count.
        rival.PlayerXOffset = 1f;
        _wall.OnWallTrapColliderForAI(rival, _road);
        Assert.Equal(1, _rivalHits);

        // a runner on another piece is not at this wall
        _run.Player.OnTrackPiece = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 10), Vector3.UnitZ, 10);
        _wall.OnWallTrapCollider(_road);
        Assert.Equal(1, _hits);
    }

    [Fact]
    public void The_rock_opens_a_whole_lane_for_everyone()
    {
        // An offset of -0.6 lies in the left lane, and its three heights open at once without a
        // runner touching the wall.
        _wall.PassVertical(-0.6f);
        Assert.Equal(new[] { "LeftUp", "Left", "LeftDown" }, _wall.passAreaList);

        // the lane is open even after the wall turned solid
        _wall.SetPassArea(null);
        // On the ground at -0.8 the cell is Left, one of the three opened. The contacts before and
        // after the wait must both pass without a hit.
        _run.Player.PlayerXOffset = -0.8f;
        _wall.OnWallTrapCollider(_road);
        _run.StepSeconds(0.6f);
        _wall.OnWallTrapCollider(_road);
        Assert.Equal(0, _hits);
    }

    [Fact]
    public void Wall_requests_come_at_the_interval_and_wait_for_a_base_piece()
    {
        var walls = new SceneObject("Walls").AddComponent<PropModeTrackPieceController>();
        walls.callWallTrapTime = 1f;
        // At sixty updates a second, 62 come to about 1.03 s, just over the interval of 1 s.
        for (var i = 0; i < 62; i++) walls.MyUpdate();
        Assert.True(walls.callWallTrap);
        // A mine piece can't take the wall, so the request stays pending and the builder keeps
        // kTPMaxx, which here means that no wall is asked for.
        walls.CallWallTrap(PT.kTPMineStraight);
        Assert.Equal(PT.kTPMaxx, _run.Builder.PropModeWallPieceType);
        Assert.True(walls.callWallTrap);
        walls.CallWallTrap(PT.kTPStraight);
        Assert.Equal(PT.kTPWallTrap, _run.Builder.PropModeWallPieceType);
        // The previous call used up the request, so this one puts the builder back to kTPMaxx and
        // a single request doesn't yield a second wall.
        walls.CallWallTrap(PT.kTPStraight);
        Assert.Equal(PT.kTPMaxx, _run.Builder.PropModeWallPieceType);

        PropModeTrackPieceController.ChangePieceToStraight(TrackPieceEnvironment.Forest);
        // The mine leaves newTrackType alone, so it still holds the forest straight set by the
        // call before.
        PropModeTrackPieceController.ChangePieceToStraight(TrackPieceEnvironment.Mine);
        Assert.Equal(PT.kTPForestStraight, PropModeTrackPieceController.newTrackType);
    }
}
