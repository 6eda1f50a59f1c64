/*
 * Runs a mine cart at a low beam twice, once ducking and once not, with real colliders. The duck
 * works by lowering the rider's sphere, so the test depends on the sizes of sphere and beam and on
 * sliding before the beam is reached.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Physics;
using Zakidavos.Game.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Run;

public class MineCartContactTests : RunTestBase
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_duck_in_a_cart_passes_under_a_beam_that_stops_a_rider_sitting_up(bool duck)
    {
        var w = new RunTestWorld();
        var col = w.Player.Object.AddComponent<SphereCollider>();
        col.Radius = 0.3f;
        col.Center = new Vector3(0, 0.6f, 0);
        col.IsTrigger = true;
        w.Player.Object.AddComponent<MovingBody>();
        w.Player.PlayerCollider = col;
        w.Player.ObstacleColliderLayerMask = 1 << 10;
        var a = RunTestWorld.Piece(PT.kTPMineStraight, Vector3.Zero, Vector3.UnitZ, 10);
        var b = RunTestWorld.Piece(PT.kTPMineSlideUnder, new Vector3(0, 0, 10), Vector3.UnitZ, 10);
        var c = RunTestWorld.Piece(PT.kTPMineStraight, new Vector3(0, 0, 20), Vector3.UnitZ, 50);
        RunTestWorld.Link(a, b, c);
        var beam = new SceneObject("beam") { Layer = 10 };
        // The beam's underside is at 2.35 - 1.65 = 0.7. Sitting up, the sphere reaches 0.6 + 0.3 =
        // 0.9 and hits; ducked, its centre drops to 0.2 and its top to 0.5, which clears.
        beam.Transform.Position = new Vector3(0, 2.35f, 15f);
        var box = beam.AddComponent<BoxCollider>();
        box.Size = new Vector3(3, 3.3f, 1f);
        box.IsTrigger = true;
        w.StartOn(a, 14f);
        w.Player.IsOnMineCart = true;
        w.StepSeconds(0.5f);
        if (duck) Assert.True(w.Player.Slide());
        // At 14 a second the cart is near 7 when the duck starts and near 18 now, past the beam's
        // far side at 15.5.
        w.StepSeconds(0.8f);
        Assert.Equal(!duck, w.Player.IsDead);
        if (!duck) Assert.Equal(DeathTypes.Mine, w.Player.DeathType);
        else Assert.Equal(0.2f, col.Center.Y, 3);
    }
}
