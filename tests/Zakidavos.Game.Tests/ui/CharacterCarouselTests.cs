using Zakidavos.Engine;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The character screen's carousel in the whole scene: one card per character, arrows, unlocking.</summary>
public class CharacterCarouselTests : RunTestBase
{
    private static (World, UICharacterSelectViewController) Open()
    {
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        UIIdolMenuViewController.SharedInstance!.OnMainMenuClicked();
        UIManager.SharedInstance!.journalVC!.OnCharacterSelectClicked();
        world.StepFrame();
        return (world, UIManager.SharedInstance.characterSelectVC!);
    }

    [Fact]
    public void The_carousel_holds_a_card_per_character_in_order_and_the_arrows_move_the_selection_one_card()
    {
        var (world, screen) = Open();
        var ids = screen.CharacterGrid!.Object.GetComponentsInChildren<CharacterCard>(true)
            .Where(c => c is not OressaCharacterCard).Select(c => c.CharacterID).ToList();
        Assert.Equal(screen.CharacterCards, ids);
        Assert.Equal(0, screen.getSelectedCharacterID());
        screen.OnRightClicked();
        world.StepFrame();
        Assert.Equal(screen.CharacterCards[1], screen.getSelectedCharacterID());
        Assert.Equal(screen.CharacterCards[1], screen.SelectedCard!.CharacterID);
        screen.OnLeftClicked();
        screen.OnLeftClicked();
        world.StepFrame();
        Assert.Equal(0, screen.getSelectedCharacterID());
    }

    [Fact]
    public void Unlocking_takes_the_price_when_the_player_has_it_and_tells_the_shortfall_otherwise()
    {
        var (world, screen) = Open();
        screen.OnRightClicked();
        world.StepFrame();
        var id = screen.getSelectedCharacterID();
        var profile = GameProfile.SharedInstance!;
        var price = profile.GetCharacterDataByCharacterId(id)!.UnlockInfos[0];
        screen.OnUnlockCharacter();
        Assert.False(profile.Player.IsCharacterPurchased(id));
        Assert.True(UIManager.SharedInstance!.confirmDialog!.Object.ActiveSelf);

        Quilix.OnPexoMoneyFlow(1, price.GetCost(), price.GetCost(), 0, 99, 0);
        profile.Player.coinCount = price.GetCost();
        Quilix.OnPexoMoneyFlow(2, price.GetCost(), price.GetCost(), 0, 99, 0);
        profile.Player.specialCurrencyCount = price.GetCost();
        screen.OnUnlockCharacter();
        Assert.True(profile.Player.IsCharacterPurchased(id));
        Assert.Equal(id, profile.Player.activePlayerCharacter);
        Assert.Equal("OnUpgradeCharacter", screen.SelectedCard!.UnlockButton!.FunctionName);
    }

    [Fact]
    public void Play_from_the_screen_runs_with_the_centred_owned_character()
    {
        var (world, screen) = Open();
        var id = screen.CharacterCards[1];
        GameProfile.SharedInstance!.Player.CompleteCharacterPurchase(id);
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance.ProfileData.ShowTutorial = false;
        screen.OnRightClicked();
        world.StepFrame();
        screen.OnPlayClicked();
        for (var i = 0; i < 300; i++) world.StepFrame();
        Assert.Equal(id, GameProfile.SharedInstance.Player.activePlayerCharacter);
        Assert.True(GameController.SharedInstance.IsGameStarted);
        Assert.Contains("RunnerModel_" + id, GamePlayer.SharedInstance!.CharacterModelCacheTransform!.Object.Name);
    }
}
