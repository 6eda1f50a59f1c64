/*
 * Plays one whole treasure run without a screen: the game scene is built, an autopilot steers, and
 * frames are stepped until the post-game screen shows. The shared instances are cleared before the
 * build, because the controller, player, profile and menus are afterwards read from such shared
 * fields. Two short areas replace the mode's list, so the run has to pass both and then end by
 * itself.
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
using Zakidavos.Game.UiRun;
using E = Zakidavos.Game.Track.TrackPieceEnvironment;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Modes;

public class TreasureRunTests : RunTestBase
{
    [Fact]
    public void A_treasure_run_passes_its_environments_and_ends_on_its_own_in_the_results()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        // At least 300 frames always run, and up to 3000 while the profile is not loaded: a load
        // at frame 100 still steps to 300, one at 450 stops there.
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        // Seeded after the warm-up, so draws made while loading cannot shift the ones the run
        // gets.
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(11));
        var controller = GameController.SharedInstance!;
        controller.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;

        var treasure = TreasureModeController.sharedInstance!;
        treasure.AreaList = new()
        {
            new() { ID = 1, type = E.Mine, distance = 60, baseDistance = 30, pieceType = PT.kTPMineEntrance },
            new() { ID = 2, type = E.Narrows, distance = 60, baseDistance = 20, pieceType = PT.kTPNarrowStart },
        };
        treasure.isVisitServer = true;
        treasure.Count = 1;
        UIIdolMenuViewController.SharedInstance!.OnTreasureModePlay();
        Assert.True(treasure.isActivate);

        var post = UIPostGameViewController.SharedInstance!;
        var player = GamePlayer.SharedInstance!;
        var seen = new HashSet<E>();
        // 240 seconds at 60 frames each is the limit, so a run that never ends fails the check
        // below instead of hanging.
        for (var i = 0; i < 240 * 60 && !post.IsShowing; i++)
        {
            world.StepFrame();
            if (player.OnTrackPiece != null && TrackBuilder.SharedInstance?.GetTypesFromTrackType(player.OnTrackPiece.TrackType) is { } d) seen.Add(d.Environment);
        }
        Assert.True(post.IsShowing, $"{controller.DistanceTraveled} m, seen {string.Join(",", seen)}, at {treasure.CurrentEnvironment.ID}");
        Assert.Contains(E.Mine, seen);
        Assert.Contains(E.Narrows, seen);
        Assert.Equal(DeathTypes.TreasureModeEnd, player.DeathType);
        // The single try set above was used up by this run.
        Assert.Equal(0, treasure.Count);
        Assert.True(treasure.isActivate);  // the results show the treasure statistics
    }
}
