/*
 * Plays the whole path of putting on an outfit by clicks in the main scene, then builds the scene
 * again and checks that the outfit came back from the profile. The check is made three times after
 * the restart: on the profile data, on the runner's model at the title, and once more after the
 * character screen has been opened.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Content;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using static Zakidavos.Game.Tests.Ui.ButtonsThatAnswerTests;
using static Zakidavos.Game.Tests.Ui.SceneTaps;

namespace Zakidavos.Game.Tests.Characters;

/// <summary>An outfit worn on the character screen of the whole main scene, and the game started again.</summary>
public class WornOutfitTests : RunTestBase
{
    private const int Sprinter = 4;

    /// <summary>
    /// Compares by reference: the character's skin info must point at the very template registered
    /// for the blue outfit, so an equal-looking copy would not pass.
    /// </summary>
    private static bool WearsBlue(GameProfile profile) =>
        ReferenceEquals(RunnerFigure.TemplateFor(Sprinter, (int)SkinIDEnum.Kestrel_Blue), profile.GetCharacterDataByCharacterId(Sprinter)!.GetSkinInfo(0)!.GameDataPrefab);

    private static UICharacterSelectViewController OpenRunners(World world)
    {
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        Wait(world, 1f);
        ui.journalVC!.OnCharacterSelectClicked();
        Wait(world, 2f);
        return ui.characterSelectVC!;
    }

    [Fact]
    public void An_outfit_worn_is_worn_again_after_a_restart()
    {
        var world = MainSceneAtTitle();
        var profile = GameProfile.SharedInstance!;
        profile.ProfileData.ShowTutorial = false;
        profile.Player.CompleteCharacterPurchase(Sprinter);
        profile.Player.activePlayerCharacter = Sprinter;
        // Marks the outfit as bought, so that the later click on its card wears it instead of
        // having to buy it.
        CharacterSkinCardPanelManager.SharedInstance!.SetReadyToDoSkinInfo(SkinIDEnum.Kestrel_Blue, SkinOPEnum.BuySucceed);
        var screen = OpenRunners(world);
        // the first visit's card tip takes the first click
        Click(world, new Vector2(world.Input.ScreenWidth / 2f, world.Input.ScreenHeight / 2f));
        Wait(world, 0.5f);
        screen.RecenterCharacterByID(Sprinter);
        Wait(world, 5f);
        Assert.Equal(Sprinter, screen.getSelectedCharacterID());
        ClickOn(world, screen.GetSelectedCharacterCard()!.ChangeClothButton!.Object);
        Wait(world, 1f);
        var panel = CharacterSkinCardPanelManager.GetLoadedSkinCard(Sprinter)!;
        var blue = panel.GetCharacterCardByAttachmentID((int)SkinIDEnum.Kestrel_Blue)!;
        // Centres the blue card directly in place of a drag; the wait that follows lets the panel
        // react before its button is clicked.
        panel.center!.centeredObject = blue.Object;
        Wait(world, 1f);
        ClickOn(world, blue.ClothBtn!.Object);
        Wait(world, 1f);
        Assert.True(WearsBlue(profile), "wearing the outfit did not put it on");

        // The second build replaces the screens and the profile, so both are read again from their
        // shared instances and the old references must not be used.
        world = MainSceneAtTitle();
        Assert.True(WearsBlue(GameProfile.SharedInstance!), "after a restart the run would not wear the outfit");
        Assert.Equal(Sprinter, GameProfile.SharedInstance!.Player.ActiveCharacter!.CharacterId);
        // the runner standing at the title wears it too
        Assert.StartsWith("RunnerModel_4_-5", GamePlayer.SharedInstance!.CharacterModelx!.Name);
        screen = OpenRunners(world);
        Assert.True(WearsBlue(GameProfile.SharedInstance!), "after a restart the character screen does not wear the outfit");
    }
}
