using Zakidavos.Engine;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Run;

/// <summary>What a run does for the first time (its first landings, tunnel, wild pet, new high score, coins flying to
/// the meter) finds its room made when the scene was built, and allocates nothing in the run's frame.</summary>
public class FirstTimeAllocationTests : RunTestBase
{
    private static long FirstTimes()
    {
        var world = MainSceneAtTitle();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        // The run's display shows when a run starts, and starts then.
        inGame.Object.SetActive(true);
        world.StepFrame();
        var player = GamePlayer.SharedInstance!;
        var sky = GameController.SharedInstance!.SkyboxGameObject!.GetComponent<ManageSkyBox>()!;
        var catcher = PetCatch.SharedInstance!;
        var flying = new SceneObject[24];
        for (var i = 0; i < flying.Length; i++) flying[i] = new SceneObject("coin");

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Landings a few frames apart, as jumps up a slope make them, each leave a second of dust.
        for (var i = 0; i < 4; i++) player.SpawnPlayerParticleEffect(PlayerParticleEffect.DustLand, 1f, true);
        sky.EnableSky(ManageSkyBox.SkyLevels.GreatWall);
        catcher.SetTips(PetCatch.TipsType.Appear);
        inGame.ShowHighScoreMessage();
        foreach (var coin in flying) coin.Transform.SetParent(inGame.myCamera, false);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_runs_first_landings_tunnel_pet_tip_high_score_and_coin_flights_allocate_nothing()
    {
        FirstTimes(); // a first scene compiles the calls
        Assert.Equal(0, FirstTimes());
    }
}
