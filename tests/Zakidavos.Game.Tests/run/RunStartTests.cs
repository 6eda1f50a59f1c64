/*
 * Checks what a run start and a level reset do to the state around them: sky, picture quality,
 * fade distances, random seed, collectable weights and mission counts. Some tests use the
 * ready-made RunTestWorld; those that need a real profile start a ProfileFixture and add a bare
 * GameController. For these, inputs such as the tilt or the demo flag are set before the first
 * StepFrame, because that frame is when the controller reads them. Shared instances and static
 * values set by a test outlive its objects, so some tests clear them in a finally block.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Run;

public class RunStartTests : RunTestBase
{
    // The seed comes from the one sensor-or-clock rule, and the local player's record keeps it.
    [Fact]
    public void A_restart_puts_back_the_first_sky_and_hides_the_wall_clouds()
    {
        var w = new RunTestWorld();
        var sky = new SceneObject("Sky").AddComponent<ManageSkyBox>();
        sky.CloudGreatwall = new SceneObject("Clouds");
        // Moves away from the first sky, so that the reset has something to undo.
        sky.EnableSky(ManageSkyBox.SkyLevels.GreatWall);
        w.Controller.ResetLevelInformation();
        Assert.Equal(ManageSkyBox.SkyLevels.Zedad_normal, sky.CurrentSky);
        Assert.False(sky.CloudGreatwall.ActiveSelf);
    }

    // The run start applies the profile's quality; an interrupted switch drops the profile to the lowest level
    // (the launch's own finding is covered by the settings screen's crash test).
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void The_level_reset_applies_the_profile_quality_unless_a_switch_was_interrupted(bool markerAtStart, int level)
    {
        using var f = new Zakidavos.Game.Tests.Profile.ProfileFixture();
        var profile = f.Start();
        var controller = new SceneObject("GameController").AddComponent<GameController>();
        controller.Player = new SceneObject("Player").AddComponent<GamePlayer>();
        f.World.StepFrame();
        profile.ProfileData.Quality = 2;
        // The marker is written after the first frame, so it is the level reset alone that has to
        // find it, lower both the device and the profile to 0, and remove the key.
        if (markerAtStart) Zakidavos.Engine.Storage.Preferences.SetInt("QualityLevel", 2);
        controller.ResetLevelInformation();
        Assert.Equal(level, Zakidavos.Engine.Services.Device.QualityLevel);
        Assert.Equal(level, profile.ProfileData.Quality);
        Assert.False(Zakidavos.Engine.Storage.Preferences.HasKey("QualityLevel"));
    }

    [Fact]
    public void The_first_frame_sets_the_fade_distances_and_a_store_demo_gets_characters_and_a_small_balance()
    {
        using var f = new Zakidavos.Game.Tests.Profile.ProfileFixture();
        var profile = f.Start();
        profile.setIsRetailDemo(true);
        var controller = new SceneObject("GameController").AddComponent<GameController>();
        controller.CullDistance = 50;
        controller.TrackPieceAlphaMaterial = new Zakidavos.Engine.Rendering.Material("alpha");
        f.World.StepFrame();
        Assert.Equal(50f, controller.TrackPieceAlphaMaterial.GetFloat("_FadeOutDistFar"));
        // With a cull distance of 50, pieces start to fade at 45 and are gone at 50.
        Assert.Equal(45f, controller.TrackPieceAlphaMaterial.GetFloat("_FadeOutDistNear"));
        Assert.All(new[] { 1, 2, 3 }, id => Assert.True(profile.Player.IsCharacterPurchased(id)));
        Assert.InRange(profile.Player.coinCount, 1, 9999);
        Assert.InRange(profile.Player.specialCurrencyCount, 1, 9);
    }

    /// <summary>
    /// The tilt is scaled by 2 to the power 31: -0.5 gives -1073741824. A tilt of 1 would land one
    /// past the largest int and is held at int.MaxValue, while infinity is expected as
    /// int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(1f, int.MaxValue)]
    [InlineData(-0.5f, -1073741824)]
    public void The_first_frame_seeds_the_generator_from_the_tilt_and_the_player_keeps_the_seed(float tilt, int seed)
    {
        using var f = new Zakidavos.Game.Tests.Profile.ProfileFixture();
        var profile = f.Start();
        f.World.Input.Acceleration = new System.Numerics.Vector3(tilt, 0, 0);
        new SceneObject("GameController").AddComponent<GameController>();
        f.World.StepFrame();
        Assert.Equal(seed, Zakidavos.Engine.Services.GameRandom.Seed);
        Assert.Equal(seed, profile.Player.randomSeed);
    }

    [Fact]
    public void The_police_shield_weights_scale_from_their_loaded_values_every_run()
    {
        var w = new RunTestWorld();
        var collectables = new CollectablesManager();
        // The category is looked up by using its ID as a list index, so the list is filled up to
        // and including that index.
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
            // The second call shows that the scaling starts from the loaded lists: 100 × 1.5 stays
            // 150, where compounding would give 225. The special weight, 15 × 1.5 = 22.5, is
            // stored as 22.
            w.Controller.SetPoliceSlicedRatity();
            Assert.Equal(150, shield.RarityChance);
            Assert.Equal(22, shield.RarityChanceSpecial);
        }
        finally
        {
            // Both are static, so the 0.5 bonus and this small table would otherwise reach later
            // tests.
            CollectablesManager.SharedInstance = null;
            PropertyStatValue.Policeshield = 0;
        }
    }

    /// <summary>
    /// The ordinary game counter goes up in either match state, the match counter only in state 2.
    /// The mission's CurrentNum shows whether its own counter was raised.
    /// </summary>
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
        PVPController.SharedInstance = new PVPController { m_state = (PVPState)matchState };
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
        // The order matters: the second world becomes the current one, and the title created after
        // it belongs to that world, so its click must not reach the first controller.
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
