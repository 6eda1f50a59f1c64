using Zakidavos.Engine;

namespace Zakidavos.Game.Tests.Run;

public class RunStartTests : RunTestBase
{
    [Fact]
    public void The_police_shield_weights_scale_from_their_loaded_values_every_run()
    {
        var w = new RunTestWorld();
        var collectables = new CollectablesManager();
        for (var i = 0; i <= CollectablesManager.PoliceShieldCategoriesID; i++) collectables.Categories.Add(new CollectableCategory { Id = i });
        var shield = new CollectableData { Id = 7, RarityChance = 100, RarityChanceSpecial = 15 };
        collectables.Categories[CollectablesManager.PoliceShieldCategoriesID].CollectableList.Add(shield);
        // The weights as the table loaded them.
        collectables.PoliceShieldRarityList[7] = 100;
        collectables.PoliceShieldSpecialRarityList[7] = 15;
        CollectablesManager.SharedInstance = collectables;
        PropertyStatValue.Policeshield = 0.5f;
        try
        {
            w.Controller.SetPoliceSlicedRatity();
            w.Controller.SetPoliceSlicedRatity();
            Assert.Equal(150, shield.RarityChance);
            Assert.Equal(22, shield.RarityChanceSpecial);
        }
        finally
        {
            CollectablesManager.SharedInstance = null;
            PropertyStatValue.Policeshield = 0;
        }
    }

    [Theory]
    [InlineData(0, MissionType.GameNum_20, 1)]
    [InlineData(2, MissionType.GameNum_20, 1)]
    [InlineData(0, MissionType.PVPGameNum_10, 0)]
    [InlineData(2, MissionType.PVPGameNum_10, 1)]
    public void A_run_start_counts_a_game_and_during_an_online_match_a_match_game(int matchState, MissionType mission, int counted)
    {
        var w = new RunTestWorld();
        var missions = Goals.GoalTables.Counting(mission);
        MissionController.SharedInstance = missions;
        PVPController.SharedInstance = new PVPController { m_state = matchState };
        try
        {
            w.Controller.IsGameStarted = false;
            w.Controller.doGameStart();
            Assert.Equal(counted, missions.currentMission.CurrentNum);
        }
        finally
        {
            PVPController.SharedInstance = null;
        }
    }

    [Fact]
    public void Only_the_current_world_s_controller_answers_the_play_click()
    {
        var earlier = new RunTestWorld();
        var current = new RunTestWorld();
        var missions = Goals.GoalTables.Counting(MissionType.GameNum_20);
        MissionController.SharedInstance = missions;
        var title = new SceneObject("Title").AddComponent<UIIdolMenuViewController>();
        title.OnPlayClicked();
        // Each controller that answers counts a game; the earlier one would also grow a track in this world.
        Assert.Equal(1, missions.currentMission.CurrentNum);
        Assert.Null(earlier.Controller.trackRoot);
    }
}
