/*
 * Checks, in the fully built main scene, that character faces get their display names and that a
 * saved upgrade level survives a restart and feeds the next run's multipliers. A restart is played
 * by calling Game again: it drops the shared instances and builds a new world, so whatever carries
 * over has come through the serialized profile.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Characters;

/// <summary>A saved upgrade level reaches the next run's multipliers.</summary>
public class UpgradeRunTests : RunTestBase
{
    /// <summary>
    /// Steps at least 300 frames, then up to 3000 while the profile is not yet loaded. The tutorial
    /// is switched off afterwards, since loading could overwrite the profile's setting.
    /// </summary>
    private static World Game()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        return world;
    }

    [Fact]
    public void Character_faces_carry_their_display_names_once_the_scene_is_built()
    {
        Game();
        var face = FaceManager.SharedInstance!.GetFaceInfo(FaceType.Character, CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID)!;
        Assert.Equal(StringZh.Txt("Character_DisplayName_4"), face.name);
        Assert.DoesNotContain("INITILIZED", face.name);
    }

    [Fact]
    public void A_level_saved_before_a_restart_raises_the_next_runs_score_and_coin_multipliers()
    {
        Game();
        CharacterUpgradeManager.SharedInstance!.GetCharacterUpgrade(0).myLevel = 3;
        GameProfile.SharedInstance!.Serialize();

        var world = Game();
        Assert.Equal(3, CharacterUpgradeManager.SharedInstance!.GetCharacterUpgrade(0).myLevel);
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        for (var i = 0; i < 300; i++) world.StepFrame();
        var player = GamePlayer.SharedInstance!;
        Assert.True(GameController.SharedInstance!.IsGameStarted);
        var upgradedScore = player.scoreMultiplier;
        var upgradedCoins = player.BonusManager.GetCoinMultiplier();

        // The multipliers were captured at level 3; dropping to 0 and asking again gives the base,
        // so the differences, 3 for score and 0.06 for coins, are the upgrade's share alone.
        CharacterUpgradeManager.SharedInstance.GetCharacterUpgrade(0).myLevel = 0;
        Assert.Equal(player.BonusManager.GetScoreMultiplier() + 3, upgradedScore);
        Assert.Equal(player.BonusManager.GetCoinMultiplier() + 0.06f, upgradedCoins, 4);
    }
}
