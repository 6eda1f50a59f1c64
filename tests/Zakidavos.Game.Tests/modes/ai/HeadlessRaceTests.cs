/*
 * Runs two rivals beside an autopiloted player on the generated track of the full game scene.
 * After loading, the random numbers are seeded, junctions are banned and the rivals are placed
 * before the play button starts the run. Each frame then checks that both rivals stand on a piece
 * and keep within reach of the player, while a log hook gathers errors that would not fail the
 * test by themselves.
 */
using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Modes.Ai;

public class HeadlessRaceTests : RunTestBase
{
    [Fact]
    public void Rivals_run_beside_the_player_on_the_generated_track_through_its_pieces()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(31));
        var controller = GameController.SharedInstance!;
        controller.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        // the race lays no junctions: rivals ahead cannot know which way the player will turn
        var builder = TrackBuilder.SharedInstance!;
        builder.isBanJunction = builder.isBanPath = builder.isBanPorch = true;
        var errors = new List<string>();
        void Count(string text, string trace, Zakidavos.Engine.Diagnostics.LogLevel level)
        {
            if (level >= Zakidavos.Engine.Diagnostics.LogLevel.Error) errors.Add(text);
        }
        // The hook is static, so the finally block takes it off again; otherwise it would go on
        // collecting from later tests.
        Zakidavos.Engine.Diagnostics.Log.Hook += Count;
        try
        {
            // as the race sets up: the rivals stand on the start line when the run begins
            var rivals = world.FindObjectsOfType<AIGamePlayer>(true).ToList();
            Assert.Equal(2, rivals.Count);
            foreach (var ai in rivals)
            {
                ai.Object.SetActive(true);
                RivalTestWorld.Enter(ai, ai.selectCharacterIDList[0]);
            }
            UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
            var player = GamePlayer.SharedInstance!;
            var states = new HashSet<string>();
            var frames = 0;
            // At most 40 s of running, or less if the player dies.
            for (var i = 0; i < 60 * 40 && !player.IsDead; i++)
            {
                world.StepFrame();
                // The first ten frames are left out, as the rivals may not have settled on the
                // track yet.
                if (i < 10) continue;
                frames++;
                foreach (var ai in rivals)
                {
                    Assert.NotNull(ai.OnTrackPiece);
                    // A little wider than the window of -5 to 50 m in which speed moves a rival,
                    // since a step can carry it past an edge.
                    Assert.InRange(ai.distanceController!.currentDistance, -6f, 52f);
                    // drawn near the player, on the track's level
                    Assert.True(System.Numerics.Vector3.Distance(ai.Transform.Position, player.Transform.Position) < 70f);
                    states.Add(RivalRunnerTests.StateKey(ai));
                }
            }
            // More than 15 s must have been checked, so an early death cannot pass with hardly any
            // frames looked at.
            Assert.True(frames > 60 * 15, $"the run lasted {frames} frames");
            Assert.All(rivals, ai => Assert.NotNull(ai.model));
            Assert.Contains("Base", states);
            Assert.Empty(errors);
        }
        finally
        {
            Zakidavos.Engine.Diagnostics.Log.Hook -= Count;
        }
    }
}
