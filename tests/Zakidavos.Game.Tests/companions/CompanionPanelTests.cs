/*
 * Drives the pet and mount pages of the character screen by calling their button handlers, and
 * checks the cards, labels and sounds that result. A first click on a card grants the companion
 * and calls it, and a second dismisses it while it stays owned; the labels follow these states.
 * The main scene is built anew for each test, and pages are reached through appear and then the
 * page's button, after which the panel's shared instance is read.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Companions;

/// <summary>The pet and mount pages of the character screen in the main scene.</summary>
public class CompanionPanelTests : RunTestBase
{
    /// <summary>
    /// Shared state is reset before the world is built, so nothing from an earlier scene is picked
    /// up. The loop runs 300 frames in any case and up to 3000 until the profile is loaded.
    /// </summary>
    private static World Game()
    {
        World.ResetState();
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        return world;
    }

    [Fact]
    public void The_pet_page_builds_a_card_per_activated_pet_and_its_button_calls_and_dismisses()
    {
        var world = Game();
        var select = UIManager.SharedInstance!.characterSelectVC!;
        select.appear();
        select.OnChangePetClicked();
        var pets = PetCard.sharedInstance!;
        // Four cards are shown, though the old and new counts together come to eight, so the
        // counts are not the number of cards.
        Assert.Equal(new[] { "PetCard0", "PetCard1", "PetCard2", "PetCard3" }, pets.PetShowList.Select(c => c.Object.Name));
        Assert.Equal(0, pets.NewPetCount);
        Assert.Equal(8, pets.OldPetCount);
        Assert.True(pets.centeredPet!.Object.ActiveInHierarchy);
        var eagle = pets.PetShowList[0];
        Assert.Equal(StringZh.Txt("UIPetCard_0"), eagle.PurchaseLabel!.Text);
        // Any pet that is not catchable is granted at once and called.
        eagle.OnChoosePet();
        Assert.True(eagle.IsBuy && eagle.IsCalled);
        Assert.Equal(StringZh.Txt("UIPetCard_2"), eagle.PurchaseLabel.Text);
        Assert.Same(eagle, pets.PetCall);
        // The second click on the owned pet dismisses it: no called pet and no pet at the runner,
        // with the label changed to the owned but not called text.
        eagle.OnChoosePet();
        Assert.Null(pets.PetCall);
        Assert.Null(GamePlayer.SharedInstance!.GamePet);
        Assert.Equal(StringZh.Txt("UIPetCard_1"), eagle.PurchaseLabel.Text);
        world.StepFrame();
    }

    [Fact]
    public void The_mount_page_grants_calls_and_dismisses_and_its_power_button_opens_the_upgrade_screen()
    {
        var world = Game();
        var select = UIManager.SharedInstance!.characterSelectVC!;
        select.appear();
        select.OnChangeRideClicked();
        var panel = RideCardPanel.sharedInstance!;
        // The true argument takes in inactive objects, so cards hidden at the moment are counted
        // too.
        var cards = panel.parentRoot!.GetComponentsInChildren<RideCard>(true);
        Assert.Equal(3, cards.Length);
        Assert.Equal(0, panel.NewCount);
        var leopard = cards[0];
        // A mount with no unlock gift shows no gift coin (its text would be empty).
        Assert.False(leopard.SaleImage!.Object.ActiveSelf || leopard.UnLockGiftLabel!.Object.ActiveSelf);
        // One click both buys and calls: the ride is in the bought list, and the label is already
        // the one of a called companion.
        leopard.OnUnlockCharacter();
        Assert.True(RideManager.sharedInstance!.IsBuyThisRide("Zakidavos2_Leopard_ride"));
        Assert.Equal(StringZh.Txt("UIPetCard_2"), leopard.UnlockPurchaseLabel!.Text);
        leopard.OnUnlockCharacter();
        // A frame is stepped before the runner is checked for its mount, so the dismissal has had
        // time to take effect.
        world.StepFrame();
        Assert.Null(GamePlayer.SharedInstance!.GameRide);
        Assert.Equal(StringZh.Txt("UIPetCard_1"), leopard.UnlockPurchaseLabel.Text);

        // The mount is dismissed but owned at this point, and its upgrade screen opens all the
        // same.
        leopard.OnSpecialPowerEquipClicked();
        var screen = UIManager.SharedInstance!.ridesSkillVC!;
        Assert.True(screen.Object.ActiveInHierarchy);
        Assert.Equal("Lv.1", screen.level!.Text);
        Assert.Equal("2000", screen.CostLabel!.Text);
        Assert.True(screen.upgradeBtn!.ActiveSelf);
        // Without coins the upgrade is refused and nothing changes.
        screen.OnUpgradeBtn();
        Assert.Equal("Lv.1", screen.level.Text);
        // Unlike the refused single upgrade, this handler goes from level 1 to 20 with no coins
        // added in between. At the top the upgrade button is hidden and the coin cell shows its
        // maximum mark.
        screen.OnMaxLevelBtn();
        Assert.Equal("Lv.20", screen.level.Text);
        Assert.False(screen.upgradeBtn.ActiveSelf);
        Assert.True(screen.coinCell!.maxBouns!.ActiveSelf);
    }
}

/// <summary>The pet and mount cards speak with their own calls when centred.</summary>
public class CompanionVoiceTests : RunTestBase
{
    [Fact]
    public void Each_pet_and_mount_card_has_its_own_call_and_the_centred_card_plays_it()
    {
        World.ResetState();
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        var select = UIManager.SharedInstance!.characterSelectVC!;
        select.appear();
        select.OnChangePetClicked();
        var pets = PetCard.sharedInstance!;
        var calls = pets.PetShowList.Select(c => c.PetSound).ToList();
        Assert.All(calls, c => Assert.False(c == null || c.IsEmpty));
        // Cards sharing one clip would pass the check for a missing sound, so the distinct count
        // is compared as well.
        Assert.Equal(calls.Count, calls.Distinct().Count());
        pets.PlaySound();
        var audio = AudioManager.SharedInstance!;
        // The expected clip is read from the centred object itself, which ties the sound played to
        // that card and not to some other pet.
        Assert.Same(pets.centeredPet!.mCenteredObject!.GetComponent<PetShow>()!.PetSound, audio.PetSound!.Clip);
        Assert.True(audio.PetSound.IsPlaying);

        select.OnChangeRideClicked();
        var panel = RideCardPanel.sharedInstance!;
        var rides = panel.parentRoot!.GetComponentsInChildren<RideCard>(true);
        Assert.All(rides, r => Assert.False(r.RideSound == null || r.RideSound.IsEmpty));
        Assert.Equal(rides.Length, rides.Select(r => r.RideSound).Distinct().Count());
        world.StepFrame();
        panel.PlaySound();
        // Looser than the pet check: the clip may be that of whichever mount card is centred, as
        // long as it belongs to one of them.
        Assert.Contains(audio.RideSound!.Clip, rides.Select(r => r.RideSound));
        Assert.True(audio.RideSound.IsPlaying);
    }
}
