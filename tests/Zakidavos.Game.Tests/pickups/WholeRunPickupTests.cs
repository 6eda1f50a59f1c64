/*
 * Plays two simulated minutes of the whole game with an autopilot and checks that coins and
 * letters come in and no exception is logged. The scene is built and stepped until the profile has
 * loaded, then the random stream is seeded, the tutorial switched off and play started from the
 * menu. While the frames run, a log hook gathers exceptions and the counts are sampled once every
 * 60 frames.
 */
using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Pickups;

public class WholeRunPickupTests : RunTestBase
{
    [Fact]
    public void Two_minutes_of_play_collect_coins_and_letters_without_errors()
    {
        PickupWorld.ResetShared();
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        var pilot = new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        // Runs at least 300 frames, then on until the profile has loaded, but no further than
        // 3000.
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        // Seeded after loading, so that the run's draws do not depend on how many the start-up
        // used.
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(99));
        var controller = GameController.SharedInstance!;
        controller.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        var errors = new List<string>();
        void Count(string text, string trace, Zakidavos.Engine.Diagnostics.LogLevel level)
        {
            if (level == Zakidavos.Engine.Diagnostics.LogLevel.Exception) errors.Add(text + trace);
        }
        Zakidavos.Engine.Diagnostics.Log.Hook += Count;
        var powers = 0;
        var letters = 0;
        try
        {
            UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
            Assert.False(controller.IsTutorialMode);
            for (var i = 0; i < 2 * 60 * 60; i++)
            {
                world.StepFrame();
                if (i % 60 != 0) continue;

                var c = controller.collectedBonusItemPerRun;
                // The counts belong to one run and a death can lead to another, so the highest
                // sample is kept instead of the last.
                powers = Math.Max(powers, controller.GetNumberofCollectedPowersupThisRun(true));
                var l = 0;
                // Sums by enum value, so the letter kinds must stay numbered without other kinds
                // between Letter_Z and Letter_2.
                for (var k = (int)BonusItemType.Letter_Z; k <= (int)BonusItemType.Letter_2; k++) l += c[k];
                letters = Math.Max(letters, l);
            }
        }
        finally
        {
            Zakidavos.Engine.Diagnostics.Log.Hook -= Count;
        }
        var runner = GamePlayer.SharedInstance!;
        var summary = $"two minutes: {controller.DistanceTraveled:0} m, {runner.CoinCountTotal} coins, {powers} power-ups and gems, "
                          + $"{letters} letters, {pilot.Deaths} deaths, pool out {world.Pool(BonusItem.PoolName).SpawnedCount}";
        Console.WriteLine(summary);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.True(runner.CoinCountTotal > 20, summary);
        Assert.True(letters > 0, summary);
    }
}
