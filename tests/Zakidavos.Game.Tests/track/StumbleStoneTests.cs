using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Physics;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Tests.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

public class StumbleStoneTests : RunTestBase
{
    [Theory]
    [InlineData("stumble_a", PT.kTPStumble, false, 0f)]
    [InlineData("stumble_a", PT.kTPStumble, true, 0f)]
    [InlineData("stumble_b", PT.kTPStumble, false, 90f)]
    [InlineData("forest_stumble_a", PT.kTPForestStumble, false, 217f)]
    [InlineData("forest_stumble_b", PT.kTPForestStumble, true, 217f)]
    [InlineData("narrow_stumble_a", PT.kTPNarrowStumble, false, 270f)]
    [InlineData("narrow_stumble_a", PT.kTPNarrowStumble, true, 270f)]
    [InlineData("greatwall_stumble_a", PT.kTPGreatWallStumble, false, 45f)]
    [InlineData("greatwall_stumble_a", PT.kTPGreatWallStumble, true, 45f)]
    public void The_stones_trip_a_runner_on_the_ground_in_the_middle_lane_and_a_jump_clears_them(string model, PT type, bool jump, float yaw)
    {
        var w = new RunTestWorld();
        var col = w.Player.Object.AddComponent<SphereCollider>();
        col.Radius = 0.3f;
        col.Center = new Vector3(0, 0.6f, 0);
        col.IsTrigger = true;
        w.Player.Object.AddComponent<MovingBody>();
        w.Player.PlayerCollider = col;
        w.Player.StumbleColliderLayerMask = Layers.GetMask("TrackStumble");
        // Laid after a few turns the piece sits off the axes, and the runner's path runs a hair above its deck.
        var dir = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0, MathF.Cos(yaw * MathF.PI / 180f));
        var a = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, dir, 10);
        var b = RunTestWorld.Piece(type, dir * 10, dir, 10);
        var c = RunTestWorld.Piece(PT.kTPStraight, dir * 20, dir, 60);
        RunTestWorld.Link(a, b, c);
        // Only the model's trigger volumes matter here: it stands where the stumble piece's path runs.
        var stones = PieceModelFactory.TemplateFor(model)!.Instantiate();
        stones.Transform.RotateAround(Vector3.Zero, VectorMath.Up, yaw);
        stones.Transform.Position = dir * 10 - Vector3.UnitY * 0.02f;
        w.StartOn(a, 12f);
        w.Player.currentDirection = dir;
        w.Player.Transform.Forward = dir;
        w.Player.SetPlayerVelocity(12f, false);

        // At 12 m/s the stones (about 5 m into the piece) are reached after about 1.25 s; a jump from 11 m is
        // in the air over them.
        w.StepSeconds(11f / 12f);
        Assert.False(w.Player.IsStumbling);
        if (jump) Assert.True(w.Player.Jump(0));
        w.StepSeconds(1f);

        Assert.Equal(jump ? 0 : 1, w.Controller.StumblesNum);
        Assert.True(Vector3.Dot(w.Player.Transform.Position, dir) > 20f);
        Assert.False(w.Player.IsDead);
    }
}
