using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;
using E = Zakidavos.Game.Track.TrackPieceEnvironment;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>The title's treasure button, online against the game web stand-in: the day's plays, the run, its results.</summary>
public class TreasureFromTitleTests : RunTestBase, IClassFixture<StandInServersFixture>, IDisposable
{
    public TreasureFromTitleTests(StandInServersFixture fixture)
    {
        fixture.Use();
        Settings.Set(Zakidavos.Engine.Services.Device.ReachableSetting, true);
    }

    /// <summary>
    /// The class lists IDisposable again, so a call through the interface lands here. The inner
    /// Dispose() binds to the inherited method, because an explicit implementation has no simple
    /// name to call, so this does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        Settings.Set(Zakidavos.Engine.Services.Device.ReachableSetting, null);
        Dispose();
    }

    [Fact]
    public void The_treasure_button_asks_for_the_plays_then_runs_the_sequence_to_its_results()
    {
        var world = MainSceneAtTitle();
        new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        GameProfile.SharedInstance!.sdkUserId = "1001";
        // A fixed seed repeats the same random draws, so the run does not vary between test runs.
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(11));
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance.ProfileData.ShowTutorial = false;
        var treasure = TreasureModeController.sharedInstance!;
        // a short sequence, so the run reaches its end in a test's time
        treasure.AreaList = new()
        {
            new() { ID = 1, type = E.Mine, distance = 60, baseDistance = 30, pieceType = PT.kTPMineEntrance },
        };

        var button = UIIdolMenuViewController.SharedInstance!.Transform.Find("Buttons")!.Find("Treasure")!.Find("Button")!;
        button.Object.GetComponent<ButtonMessage>()!.Send();
        StandInServersFixture.StepUntil(world, () => GameController.SharedInstance!.IsGameStarted, what: "the treasure run to start");
        Assert.True(treasure.isActivate);
        // the stand-in's day gives 3 plays; the run spent one
        Assert.Equal(2, treasure.Count);

        var post = UIPostGameViewController.SharedInstance!;
        // The cap of 240 * 60 = 14400 frames turns a run that never ends into a failed assertion
        // instead of a hang.
        for (var i = 0; i < 240 * 60 && !post.IsShowing; i++) world.StepFrame();
        Assert.True(post.IsShowing);
        Assert.Equal(DeathTypes.TreasureModeEnd, GamePlayer.SharedInstance!.DeathType);
        Assert.True(treasure.isActivate);
    }
}
