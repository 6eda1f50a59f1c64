/*
 * Checks how one pair of arrows and one back button serve four strips, with buttonLeftRightMode
 * telling which is in use: 0 for characters, 1 for pets, 2 for mounts and 3 for skins. A test
 * opens a strip through its change button, puts a known item in the centre, then clicks and
 * settles before comparing the centred object and the arrows' visibility. Back closes a strip
 * opened from the cards and returns to mode 0, but leaves the screen when the main menu had opened
 * the strip.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The character screen's four strips behind one pair of arrows, and the back button over its layers.</summary>
public class CharacterSelectStripsTests : RunTestBase
{
    /// <summary>
    /// The default of 120 frames lets an arrow's spring finish, so that the next click starts from
    /// a centred item.
    /// </summary>
    private static void Settle(World world, int frames = 120)
    {
        for (var i = 0; i < frames; i++) world.StepFrame();
    }

    private static (bool Left, bool Right) Arrows(UICharacterSelectViewController screen) =>
        (screen.left!.Object.ActiveSelf, screen.right!.Object.ActiveSelf);

    [Fact]
    public void The_arrows_step_the_character_pet_and_mount_strips_and_hide_at_their_ends()
    {
        var (world, screen) = CharacterCarouselTests.Open();
        var ids = CharacterCarouselTests.Ids(screen);
        Assert.Equal(0, screen.getSelectedCharacterID());
        Assert.Equal((false, true), Arrows(screen));
        // The handler is called although the left arrow is hidden, to show that the strip's start
        // holds even without the arrow's visibility protecting it.
        screen.OnLeftClick();
        Settle(world);
        Assert.Equal(0, screen.getSelectedCharacterID());
        // The Right key presses the right arrow.
        world.Input.ReportKey(Zakidavos.Engine.Input.Key.RightArrow, true);
        world.StepFrame();
        world.Input.ReportKey(Zakidavos.Engine.Input.Key.RightArrow, false);
        Settle(world);
        Assert.Equal(ids[1], screen.getSelectedCharacterID());
        Assert.Equal((true, true), Arrows(screen));

        screen.OnChangePetClicked();
        Assert.Equal(1, screen.buttonLeftRightMode);
        var pets = PetCard.sharedInstance!;
        var list = pets.PetShowList;
        Assert.True(list.Count >= 2);
        // The pet strip may open on another pet, so the first is made the centred one; the walk
        // then visits the list in order from index 1.
        Centre(pets.centeredPet!, list[0].Object);
        world.StepFrame();
        Assert.Equal((false, true), Arrows(screen));
        for (var k = 1; k < list.Count; k++)
        {
            screen.OnRightClick();
            Settle(world);
            Assert.Same(list[k].Object, pets.centeredPet!.centeredObject);
        }
        Assert.Equal((true, false), Arrows(screen));
        // One click beyond the end must keep the last pet centred, just as the hidden right arrow
        // suggests.
        screen.OnRightClick();
        Settle(world);
        Assert.Same(list[^1].Object, pets.centeredPet!.centeredObject);

        screen.OnBackButton();
        Assert.Equal(0, screen.buttonLeftRightMode);
        Assert.True(screen.CharacterGrid!.Object.ActiveSelf);
        Assert.False(screen.ChangePetGrid!.ActiveSelf);

        screen.OnChangeRideClicked();
        Assert.Equal(2, screen.buttonLeftRightMode);
        var rides = RideCardPanel.sharedInstance!;
        var cards = rides.parentRoot!.GetComponentsInChildren<RideCard>(true);
        // At least two mounts are needed for a step right and back; with fewer, the indexing below
        // would fail less clearly.
        Assert.True(cards.Length >= 2);
        Centre(rides.centeredRide!, cards[0].Object);
        screen.OnRightClick();
        Settle(world);
        Assert.Same(cards[1].Object, rides.centeredRide!.centeredObject);
        screen.OnLeftClick();
        Settle(world);
        Assert.Same(cards[0].Object, rides.centeredRide!.centeredObject);
        Assert.Equal((false, true), Arrows(screen));
        screen.OnBackButton();
        Assert.Equal(0, screen.buttonLeftRightMode);
        Assert.False(rides.parentRoot.ActiveSelf);
    }

    [Fact]
    public void In_the_skin_strip_the_arrows_skip_skins_not_on_offer_and_back_returns_to_the_cards()
    {
        var (world, screen) = CharacterCarouselTests.Open();
        var oressa = CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID;
        // An owned character always has a card.
        GameProfile.SharedInstance!.Player.CompleteCharacterPurchase(oressa);
        screen.InitializeCharacterCards();
        Settle(world, 2);
        Assert.Contains(oressa, CharacterCarouselTests.Ids(screen));
        screen.RecenterCharacterByID(oressa);
        // The character may be many cards away, and its skin panel is fetched right after this, so
        // the wait is longer than for a single step.
        Settle(world, 300);
        Assert.Equal(oressa, screen.getSelectedCharacterID());
        var panel = CharacterSkinCardPanelManager.GetLoadedSkinCard(oressa)!;
        screen.OnChangeClothClicked();
        Assert.Equal(3, screen.buttonLeftRightMode);
        Assert.True(screen.UsingSkinGrid!.Object.ActiveSelf);
        Assert.False(screen.CharacterGrid!.Object.ActiveSelf);
        var skins = panel._OressaSkinMenuPrefabList;
        // Three skins are the minimum for a gap with something on both sides.
        Assert.True(skins.Count >= 3);
        panel.center!.centeredObject = skins[0].Object;
        // The second skin is not on offer: the right arrow goes from the first to the third.
        var hidden = panel.OressaSkinMenuPrefabList.Find(e => e.attachmentID == skins[1].skin!.attachmentID)!;
        hidden.bActivate = false;
        world.StepFrame();
        Assert.Equal((false, true), Arrows(screen));
        screen.OnRightClick();
        Settle(world);
        Assert.Same(skins[2].Object, panel.center.centeredObject);
        screen.OnLeftClick();
        Settle(world);
        Assert.Same(skins[0].Object, panel.center.centeredObject);

        screen.OnBackButton();
        Assert.Equal(0, screen.buttonLeftRightMode);
        Assert.False(screen.UsingSkinGrid.Object.ActiveSelf);
        Assert.True(screen.CharacterGrid.Object.ActiveSelf);
        Assert.True(screen.Object.ActiveSelf);
    }

    [Fact]
    public void Back_from_a_panel_the_main_menu_opened_returns_to_the_main_menu()
    {
        var (world, screen) = CharacterCarouselTests.Open();
        var menu = UIManager.SharedInstance!.journalVC!;
        // The first Back leaves the screen for the main menu, so the pet strip can then be opened
        // from there instead of from the cards.
        screen.OnBackButton();
        Assert.False(screen.Object.ActiveSelf);
        Assert.True(menu.Object.ActiveSelf);
        menu.OnPetClicked();
        Settle(world, 30);
        Assert.True(screen.IsFormMenu);
        Assert.True(screen.ChangePetGrid!.ActiveSelf);
        // A single Back now closes strip and screen together and clears IsFormMenu, so a later
        // visit does not inherit it. The main menu stays recorded as the previous screen.
        screen.OnBackButton();
        Assert.False(screen.Object.ActiveSelf);
        Assert.True(menu.Object.ActiveSelf);
        Assert.False(screen.IsFormMenu);
        Assert.Same(menu, screen.previousViewController);
    }

    /// <summary>
    /// Sets the scroller's centred object directly, without moving the strip; the arrows take their
    /// next step from this object.
    /// </summary>
    private static void Centre(UICenterOnChild scroller, SceneObject child)
    {
        scroller.centeredObject = child;
    }
}
