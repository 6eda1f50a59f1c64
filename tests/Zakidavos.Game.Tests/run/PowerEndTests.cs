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
/// The end of a head start, a boost or a continue's invincibility leaves a player time to react: whatever the runner
/// was doing while powered (riding the glowing bridge beside a ledge, the auto-turns), the runner survives a
/// person's reaction time with the keys untouched once it is vulnerable again.
/// </summary>
public class PowerEndTests : RunTestBase
{
    // A person's reaction at the run's speed, in frames.
    private const int ReactionFrames = 36;

    public static TheoryData<int> Seeds() => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_mounted_head_start_ridden_over_the_ledges_ends_where_the_runner_has_time_to_react(int seed)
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
        // The leopard gives a free long head start at every run's start.
        RideManager.sharedInstance!.BuyRideSuccess("Zakidavos2_Leopard_ride");
        var runner = GamePlayer.SharedInstance!;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();

        var ends = 0;
        var handsOff = 0;
        var wasPowered = false;
        var endedAt = "";
        for (var i = 0; i < 3 * 60 * 60; i++)
        {
            world.StepFrame();
            if (!controller.IsGameStarted || controller.IsPaused || runner.OnTrackPiece is not { } piece) continue;
            if (runner.IsDead)
            {
                Assert.True(handsOff == 0, $"seed {seed}: {runner.DeathType} on {piece.TrackType} {ReactionFrames - handsOff} frames after the power ended {endedAt}");
                wasPowered = false;
                pilot.Enabled = true;
                continue;
            }
            var powered = !runner.IsVulnerable;
            var input = (PCInput)controller.InputController!;
            if (powered)
            {
                // A player who trusts the power: leaves it the turns and the obstacles, and follows the glowing
                // bridge on the open side of every ledge.
                pilot.Enabled = false;
                input.SimulatedTiltAmount = -OpenSide(piece);
                input.SimulatedTiltRecovery = 0;
            }
            else if (wasPowered)
            {
                ends++;
                handsOff = ReactionFrames;
                endedAt = $"on {piece.TrackType} (next {piece.NextTrackPiece?.TrackType}) at x {runner.PlayerXOffset:0.00}, {runner.getRunVelocity():0.0} m/s";
            }
            else if (handsOff > 0 && --handsOff == 0) pilot.Enabled = true;
            wasPowered = powered;
        }
        Assert.True(ends > 0, $"seed {seed}: no power ended");
    }

    // The side a ledge drops away on, on this piece or the next: -1 left, 1 right, 0 none.
    private static float OpenSide(TrackPiece piece)
    {
        var builder = TrackBuilder.SharedInstance!;
        foreach (var p in new[] { piece, piece.NextTrackPiece })
        {
            if (p == null) continue;
            if (builder.IsAnyRightLedgeType(p.TrackType)) return -1;
            if (builder.IsAnyLeftLedgeType(p.TrackType)) return 1;
        }
        return 0;
    }
}
