using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Run;

/// <summary>
/// Whole runs through the wall stretch and everything else the track lays: the follow camera never sits behind
/// scenery, so no wall, barrier or slide wall stands between the lens and the point it looks at above the runner.
/// </summary>
public class CameraSceneryTests : RunTestBase
{
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(11)]
    public void The_lens_never_sits_behind_a_wall_a_barrier_or_a_slide_wall(int seed)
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
        var builder = TrackBuilder.SharedInstance!;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();

        var wallFrames = 0;
        var hidden = new List<string>();
        for (var i = 0; i < 4 * 60 * 60; i++)
        {
            world.StepFrame();
            if (!controller.IsGameStarted || controller.IsPaused || runner.IsDead || runner.Hold || camera.isFlyOuytMode) continue;
            if (runner.OnTrackPiece is not { } piece || camera.FocusTarget == null) continue;
            if (builder.GetTypesFromTrackType(piece.TrackType)?.Environment == TrackPieceEnvironment.GreatWall) wallFrames++;
            var lens = camera.Transform.Position;
            // Shakes move the lens off its line for a moment; they are left out.
            if (camera.IsCameraShaking) continue;
            var share = SceneryLine.ClearShare(camera.FocusTarget.Position, lens, piece);
            if (share < 0.999f && hidden.Count < 10)
                hidden.Add($"frame {i} on {piece.TrackType}: {share:0.00} of the way clear, lens {Vector3.Distance(camera.FocusTarget.Position, lens):0.0} m out");
        }
        Assert.True(wallFrames > 0, $"seed {seed}: the run met no wall stretch");
        Assert.True(hidden.Count == 0, $"seed {seed}: the lens sat behind scenery:\n" + string.Join("\n", hidden));
    }
}
