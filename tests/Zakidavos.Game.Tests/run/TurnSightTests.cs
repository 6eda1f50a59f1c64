using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Run;

/// <summary>
/// Whole seeded runs: a second before the runner reaches each turn (a reaction and the move, at the speed then),
/// the way out of it (a point just over the floor of each exit leg, both branches of a junction; a mine cart or a water slide turns by itself) is in the frame and not hidden by
/// scenery, seen from where the follow camera then is.
/// </summary>
public class TurnSightTests : RunTestBase
{
    private const float LeadSeconds = 1.0f, IntoExit = 3.6f, AboveGround = 0.3f;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    public void Each_turn_s_way_out_shows_a_second_before_it(int seed)
    {
        World.ResetState();
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        var pilot = new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(seed));
        pilot.Seed(seed);
        var controller = GameController.SharedInstance!;
        controller.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        var runner = GamePlayer.SharedInstance!;
        var camera = GameCamera.SharedInstance!;
        var lens = camera.GetComponent<Zakidavos.Engine.Rendering.Camera>()!;
        var builder = TrackBuilder.SharedInstance!;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();

        var looked = new HashSet<TrackPiece>();
        var turns = 0;
        var hidden = new List<string>();
        for (var i = 0; i < 4 * 60 * 60; i++)
        {
            world.StepFrame();
            if (!controller.IsGameStarted || controller.IsPaused || runner.IsDead || runner.Hold || camera.isFlyOuytMode) continue;
            // A mine cart or a water slide takes its turns itself; nothing is pressed there.
            if (runner.OnTrackPiece is not { } piece || camera.IsCameraShaking || runner.IsOnMineCart || runner.IsSwimming) continue;
            var turn = piece.IsTurn() ? piece : piece.NextTrackPiece is { } next && next.IsTurn() ? next : null;
            if (turn == null || looked.Contains(turn) || turn.GeneratedPath is not { Count: >= 3 }) continue;
            var corner = turn.getTurnCenter();
            var flat = corner - runner.Transform.Position;
            flat.Y = 0;
            if (flat.Length() > runner.currentVelocity * LeadSeconds) continue;
            looked.Add(turn);
            turns++;
            var sides = new List<(string, List<Vector3>)>();
            if (turn.CanTurnLeft()) sides.Add(("left", turn.GeneratedPath));
            if (turn.CanTurnRight()) sides.Add(("right", turn.Alternate_GeneratedPath is { Count: >= 3 } alt ? alt : turn.GeneratedPath));
            foreach (var (name, path) in sides)
            {
                if (path.Count < 3) continue;
                var point = path[1] + Vector3.Normalize(path[2] - path[1]) * IntoExit + new Vector3(0, AboveGround, 0);
                var v = lens.WorldToViewportPoint(point);
                var clear = SceneryLine.ClearShare(lens.Transform.Position, point, piece);
                var env = builder.GetTypesFromTrackType(turn.TrackType)?.Environment;
                if (v.Z <= 0 || v.X < 0 || v.X > 1 || v.Y < 0 || v.Y > 1 || clear < 0.999f)
                    hidden.Add($"frame {i}, {env} {turn.TrackType} {name}: viewport ({v.X:0.00}, {v.Y:0.00}), {clear:0.00} of the line clear, v {runner.currentVelocity:0.0}, corner {flat.Length():0.0} m, yaw {camera.m_CurrentYaw:0}/{camera.m_TargetYaw:0}, runner yaw {VectorMath.ToEuler(runner.Transform.Rotation).Y:0}, x {Vector3.Dot(runner.Transform.Position - corner, Vector3.Cross(VectorMath.Up, Vector3.Normalize(flat))):0.0}, {controller.TimeSinceGameStart:0.0} s into the run");
            }
        }
        Assert.True(turns >= 3, $"seed {seed}: only {turns} turns met");
        Assert.True(hidden.Count == 0, $"seed {seed}: {hidden.Count} exits of {turns} turns hidden a second ahead:\n" + string.Join("\n", hidden));
    }
}
