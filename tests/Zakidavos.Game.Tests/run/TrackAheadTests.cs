using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Run;

/// <summary>
/// Whole runs with a mount, a pet and powers: the runner always has track under it and ahead of it, and rides its
/// mount except in mine sections, on zip lines and in flight, stepping off one piece before a mine and back on after.
/// </summary>
public class TrackAheadTests : RunTestBase
{
    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        for (var s = 1; s <= 50; s++) seeds.Add(s);
        return seeds;
    }

    // Farther than this from its piece's path, the runner has left the track (a missed turn falls well within it).
    private const float MaxOffPath = 12f;

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_mounted_runner_always_has_track_ahead_and_rides_outside_mines_zip_lines_and_flights(int seed)
    {
        World.ResetState();
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        var pilot = new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(seed));
        pilot.Seed(seed);
        pilot.Skill = 0.95f;
        // A player who lets the boost take the turns, as the game promises it does.
        pilot.LeavesTurnsToPowers = true;
        var controller = GameController.SharedInstance!;
        controller.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        PetCard.sharedInstance!.GetPetByPetID(1)!.UnlockPet();
        RideManager.sharedInstance!.BuyRideSuccess("Zakidavos2_Leopard_ride");
        var runner = GamePlayer.SharedInstance!;
        Assert.True(runner.GameRide is { IsRiding: true } && runner.GamePet != null);
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();

        var hadPiece = false;
        var powered = 0;
        var mines = 0;
        TrackPiece? last = null;
        var framesOnPiece = 0;
        var steadyRiding = 0;
        for (var i = 0; i < 2 * 60 * 60; i++)
        {
            world.StepFrame();
            if (!controller.IsGameStarted || controller.IsPaused || runner.IsDead)
            {
                steadyRiding = 0;
                continue;
            }
            var piece = runner.OnTrackPiece;
            if (piece == null)
            {
                // A tutorial death rebuilds the track under a runner that starts again from its first piece.
                Assert.False(hadPiece && controller.DistanceTraveled > 1, $"frame {i}: the runner has no piece at {controller.DistanceTraveled:0} m");
                continue;
            }
            hadPiece = true;
            if (runner.IsInvicible()) powered++;
            var where = $"seed {seed} frame {i} on {piece.TrackType} at {controller.DistanceTraveled:0} m, mounted {runner.GameRide?.IsRiding}";
            Assert.True(piece.NextTrackPiece != null || piece.Alternate_NextTrackPiece != null, where + ": nothing built after the piece");
            framesOnPiece = piece == last ? framesOnPiece + 1 : 0;
            last = piece;
            var ride = runner.GameRide!;
            var ahead = piece.UseAlternatePath && piece.Alternate_NextTrackPiece != null ? piece.Alternate_NextTrackPiece : piece.NextTrackPiece;
            if (piece.IsMine())
            {
                if (framesOnPiece == 0) mines++;
                Assert.False(ride.IsRiding, where + ": riding in a mine");
            }
            else if (ahead is { TrackType: TrackPiece.PieceType.kTPMineEntrance } && framesOnPiece > 0)
                Assert.False(ride.IsRiding, where + ": still riding on the piece before a mine");
            else if (!piece.IsAZipLine && !runner.IsFlyingDisplayed && framesOnPiece > 1 && ahead is not { TrackType: TrackPiece.PieceType.kTPMineEntrance })
                Assert.True(ride.IsRiding, where + ": not riding where the mount may go");
            CompanionPoses(runner, ref steadyRiding, where);
            if (runner.IsFalling || !runner.IsOverGround) continue;
            var off = OffPath(piece, runner.Transform.Position);
            Assert.True(off < MaxOffPath, $"{where}: {off:0} m off the piece's path");
        }
        Assert.True(powered > 0, "no power in the run");
    }

    // Swimming, the mount takes the model's pose (the rider dives and tilts on it); out of the water it sits back under
    // the runner. A pet settled beside a mounted runner keeps clear of the rider's head.
    private static void CompanionPoses(GamePlayer runner, ref int steadyRiding, string where)
    {
        var ride = runner.GameRide!;
        var model = runner.CharacterModelCacheTransform!;
        if (ride.IsRiding && runner.IsSwimming && !runner.IsJumping)
            Assert.True(Vector3.Distance(ride.Transform.Position, model.Position) < 0.05f
                        && MathF.Abs(Quaternion.Dot(ride.Transform.Rotation, model.Rotation)) > 0.999f, where + $": the mount left the swimming rider ({ride.Transform.Position - model.Position}, {Quaternion.Dot(ride.Transform.Rotation, model.Rotation)}, dive {runner.IsUnderWaterSwimming}, slide {runner.IsSliding}, stumble {runner.IsStumbling}, seg {runner.currentSegment})");
        if (!runner.IsSwimming && !runner.IsDead)
            Assert.True(ride.Transform.LocalPosition.Length() < 0.01f, where + $": the mount sits at {ride.Transform.LocalPosition} under the runner");
        var steady = ride.IsRiding && !runner.IsSwimming && !runner.IsSliding && !runner.IsJumping && !runner.IsStumbling;
        steadyRiding = steady ? steadyRiding + 1 : 0;
        // The pet rises from the runner's feet at each start and continue: judge it once it has settled.
        if (steadyRiding < 240 || runner.GamePet is not { } pet || model.FindDeep("Bone Head") is not { } head) return;
        var clear = Vector3.Distance(pet.Transform.Position, head.Position);
        Assert.True(clear > 0.45f, $"{where}: the pet is {clear:0.00} m from the mounted rider's head (head {head.Position.Y - runner.Transform.Position.Y:0.00} up, pet local {pet.Transform.LocalPosition}, offset x {runner.PlayerXOffset:0.00})");
    }

    // The horizontal distance from a point to the nearer of the piece's two generated paths.
    private static float OffPath(TrackPiece piece, Vector3 p)
    {
        var best = float.MaxValue;
        foreach (var path in new[] { piece.GeneratedPath, piece.Alternate_GeneratedPath })
        {
            if (path == null) continue;
            for (var k = 0; k + 1 < path.Count; k++) best = MathF.Min(best, ToSegment(p, path[k], path[k + 1]));
        }
        return best;
    }

    private static float ToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        var len = ab.LengthSquared();
        var t = len > 1e-6f ? Math.Clamp(Vector2.Dot(ap, ab) / len, 0f, 1f) : 0f;
        return (ap - ab * t).Length();
    }
}
