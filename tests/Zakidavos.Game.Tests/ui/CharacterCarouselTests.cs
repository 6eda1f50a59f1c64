/*
 * Drives the character screen inside the fully built game scene, from the title through the main
 * menu to the carousel. Most tests start with Open(), which steps the world until the profile is
 * loaded and the screen has settled, then call the screen's click handlers and step more frames
 * before reading the selection. The singletons reached through SharedInstance carry the player's
 * coins, purchases and run state, so a test prepares them before it clicks. Ids() and Open() are
 * also used by the other character screen tests.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The character screen's carousel in the whole scene: one card per character, arrows, unlocking.</summary>
public class CharacterCarouselTests : RunTestBase
{
    /// <summary>
    /// Reads the ids in the order of the screen's own card list, so index 0 is the leftmost card
    /// and tests can name a neighbour by position instead of by a fixed id.
    /// </summary>
    internal static List<int> Ids(UICharacterSelectViewController screen) =>
        screen.CharacterCards.Select(t => t.Object.GetComponent<CharacterCard>()!.CharacterID).ToList();

    /// <summary>
    /// Brings up the whole scene and returns it with the character screen open. The order matters:
    /// scenes are registered before one is built, the profile must be loaded before menus are
    /// clicked, and the main menu must be showing before its character tile is tapped.
    /// </summary>
    internal static (World, UICharacterSelectViewController) Open()
    {
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        // Steps at least 300 frames, then goes on until the profile reports its data loaded,
        // giving up at 3000 so that a failed load cannot hang the test.
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        UIIdolMenuViewController.SharedInstance!.OnMainMenuClicked();
        // the main menu is on screen a moment before its tile is tapped, so Back leads to it
        for (var i = 0; i < 10; i++) world.StepFrame();
        UIManager.SharedInstance!.journalVC!.OnCharacterSelectClicked();
        // The screen springs to its character a moment after it appears.
        for (var i = 0; i < 60; i++) world.StepFrame();
        return (world, UIManager.SharedInstance.characterSelectVC!);
    }

    [Fact]
    public void Card_cameras_film_only_while_their_card_shows()
    {
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        var filming = new List<Camera>();
        // Cards built on screens that start hidden never film on the way to the title.
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++)
        {
            // The check runs after each frame, not just at the end, so a camera that films for a
            // single frame during loading is caught, and the message names its parent.
            world.StepFrame();
            world.Rendering.GetTargetCameras(filming);
            Assert.True(filming.Count == 0, $"frame {i}: {string.Join(", ", filming.Select(c => c.Object.Transform.Parent?.Object.Name))} filming at the title");
        }
        UIIdolMenuViewController.SharedInstance!.OnMainMenuClicked();
        UIManager.SharedInstance!.journalVC!.OnCharacterSelectClicked();
        for (var i = 0; i < 60; i++) world.StepFrame();
        var screen = UIManager.SharedInstance.characterSelectVC!;
        // The selected card is matched by the very texture its stage shows, which proves that the
        // camera filming into that picture is active and not merely that some camera is.
        var picture = screen.GetSelectedCharacterCard()!.Object.GetComponent<CardStage>()!.Picture!.Texture;
        world.Rendering.GetTargetCameras(filming);
        Assert.Contains(filming, c => ReferenceEquals(c.TargetTexture, picture));
    }

    [Fact]
    public void The_carousel_holds_a_card_per_character_in_order_and_the_arrows_move_the_selection_one_card()
    {
        var (world, screen) = Open();
        // Inactive cards are included, and skin cards are filtered out because they are found by
        // the same component search without being characters of the carousel.
        var ids = screen.CharacterGrid!.Object.GetComponentsInChildren<CharacterCard>(true)
            .Where(c => c is not OressaCharacterCard).Select(c => c.CharacterID).ToList();
        Assert.Equal(Ids(screen), ids);
        Assert.Equal(0, screen.getSelectedCharacterID());
        screen.OnRightClick();
        world.StepFrame();
        Assert.Equal(Ids(screen)[1], screen.getSelectedCharacterID());
        Assert.Equal(Ids(screen)[1], screen.GetSelectedCharacterCard()!.CharacterID);
        // The first left click returns to card 0; the second has nowhere to go and must leave the
        // selection there.
        screen.OnLeftClick();
        screen.OnLeftClick();
        world.StepFrame();
        Assert.Equal(0, screen.getSelectedCharacterID());
    }

    [Fact]
    public void Play_on_a_locked_card_offers_its_unlock_which_takes_the_price_or_tells_the_shortfall()
    {
        var (world, screen) = Open();
        screen.OnRightClick();
        world.StepFrame();
        var id = screen.getSelectedCharacterID();
        var profile = GameProfile.SharedInstance!;
        var definition = profile.GetCharacterDataByCharacterId(id)!;
        var price = definition.UnlockInfos[0];
        Assert.Equal(CostType.Coin, price.CostType);
        var ui = UIManager.SharedInstance!;
        var popup = ui.uibuyKestrel!;

        // One coin short: the offer still opens with the full price, but confirming it closes the
        // offer, buys nothing, leaves the coins untouched and raises the general confirm dialog.
        profile.Player.coinCount = price.GetCost() - 1;
        screen.OnPlayClicked();
        Assert.True(popup.Object.ActiveSelf);
        Assert.Equal(definition.GetCost(), popup.cost);
        Assert.Contains(definition.DisplayName, popup.GetComponent<UIConfirmDialog>()!.DescriptionText!.Text);
        popup.OnCharacterBuyByCoin();
        Assert.False(popup.Object.ActiveSelf);
        Assert.False(profile.Player.IsCharacterPurchased(id));
        Assert.Equal(price.GetCost() - 1, profile.Player.coinCount);
        Assert.True(ui.confirmDialog!.Object.ActiveSelf); // what is missing
        ui.confirmDialog.OnRightButtonPress();

        Quilix.OnPexoMoneyFlow(1, 1, price.GetCost(), 0, 99, 0);
        // Five coins above the price, so exactly 5 must remain once the purchase has gone through.
        profile.Player.coinCount = price.GetCost() + 5;
        screen.OnPlayClicked();
        popup.OnCharacterBuyByCoin();
        Assert.True(profile.Player.IsCharacterPurchased(id));
        Assert.Equal(5, profile.Player.coinCount);
        // Once the character is owned, its unlock button calls the upgrade handler instead, and
        // neither press of Play has started a run.
        Assert.Equal("OnUpgradeCharacter", screen.GetSelectedCharacterCard()!.UnlockButton!.FunctionName);
        Assert.False(GameController.SharedInstance!.IsGameStarted);
    }

    [Fact]
    public void Play_from_the_screen_runs_with_the_centred_owned_character()
    {
        var (world, screen) = Open();
        var id = Ids(screen)[1];
        // Ownership is granted directly, without spending coins, so that Play starts a run instead
        // of opening the unlock offer.
        GameProfile.SharedInstance!.Player.CompleteCharacterPurchase(id);
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance.ProfileData.ShowTutorial = false;
        screen.OnRightClick();
        world.StepFrame();
        screen.OnPlayClicked();
        // The run needs time to start after the click; only then do the active character and the
        // runner's model name reflect the choice.
        for (var i = 0; i < 300; i++) world.StepFrame();
        Assert.Equal(id, GameProfile.SharedInstance.Player.activePlayerCharacter);
        Assert.True(GameController.SharedInstance.IsGameStarted);
        Assert.Contains("RunnerModel_" + id, GamePlayer.SharedInstance!.CharacterModelCacheTransform!.Object.Name);
    }

    // Drags the strip by an offset in its own units with a parting momentum and lets go.
    private static void DragAndRelease(World world, UICharacterSelectViewController screen, float dx, float momentum)
    {
        // Momentum is set after the move and before the finish callback, because the callback
        // reads it to pick the card. The 120 frames that follow let the spring end.
        var drag = screen.mDrag!;
        drag.MoveRelative(new Vector3(dx, 0, 0));
        drag.CurrentMomentum = new Vector3(momentum, 0, 0);
        drag.OnDragFinished!();
        for (var i = 0; i < 120; i++) world.StepFrame();
    }

    /// <summary>
    /// Gives the horizontal distance from the selected card to the middle of the visible window,
    /// both converted to the clip panel's local space so that the strip's own movement and scaling
    /// cancel out. Zero means exactly centred.
    /// </summary>
    private static float OffCentre(UICharacterSelectViewController screen)
    {
        var clip = screen.mDrag!.Panel!;
        var card = screen.GetSelectedCharacterCard()!.Transform;
        return clip.Transform.InverseTransformPoint(card.Position).X - clip.Transform.InverseTransformPoint(UICenterOnChild.VisibleCentre(clip)).X;
    }

    [Theory]
    // Drags are in cards' widths.
    [InlineData(-0.39f, 0f, 0)]   // let go nearer the first card: back to it
    [InlineData(-0.65f, 0f, 1)]   // past half a card: on to the next
    [InlineData(-0.39f, -20f, 1)] // a quick flick leftwards carries on to the next card
    [InlineData(-2.2f, 0f, 2)]
    public void A_released_drag_springs_to_the_nearest_card_allowing_for_its_momentum(float cards, float momentum, int expected)
    {
        var (world, screen) = Open();
        // Turns card widths into strip units. At -2.2 widths card 2 is 0.2 widths from the centre
        // and card 3 is 0.8 away, so card 2 wins; at -0.39 the first card would win, but for the
        // flick.
        var dx = cards * screen.CharacterGrid!.CellWidth;
        Assert.Equal(0, screen.getSelectedCharacterID());
        Assert.Equal(0f, OffCentre(screen), 2);
        DragAndRelease(world, screen, dx, momentum);
        Assert.Equal(Ids(screen)[expected], screen.getSelectedCharacterID());
        Assert.Equal(Ids(screen)[expected], screen.GetSelectedCharacterCard()!.CharacterID);
        Assert.Equal(0f, OffCentre(screen), 2);
        Assert.Equal(0f, screen.mDrag!.CurrentMomentum.X);
    }

    [Fact]
    public void An_arrow_springs_one_card_and_the_characters_around_it_load_once_the_spring_ends()
    {
        var (world, screen) = Open();
        var last = Ids(screen)[^1];
        screen.OnRightClick();
        // The id waiting to be loaded is set at the click and goes back to -1 when the spring has
        // ended, so loading does not happen during the movement.
        Assert.Equal(Ids(screen)[1], screen.needToReloadCharacterID);
        for (var i = 0; i < 120; i++) world.StepFrame();
        Assert.Equal(-1, screen.needToReloadCharacterID);
        Assert.Equal(0f, OffCentre(screen), 2);
        // Jumps to the last card, where a further right click must neither move the selection nor
        // leave a load pending.
        screen.RecenterCharacterByID(last);
        for (var i = 0; i < 120; i++) world.StepFrame();
        screen.OnRightClick();
        Assert.Equal(-1, screen.needToReloadCharacterID);
        Assert.Equal(last, screen.getSelectedCharacterID());
    }
    [Theory]
    [InlineData(3, "skinbox_3")]
    [InlineData(-1, null)]
    public void Every_card_wears_the_rim_of_the_worn_skin_box_and_none_without_one(int worn, string? rim)
    {
        var (_, screen) = Open();
        // The worn box is set on the manager alone; the cards follow when UpdateSkinBox() is
        // called. With 3 they show skinbox_3, with -1 both the rim sprite and its effect are off.
        VIPManager.ShareInstance!.currentSkinBoxID = worn;
        screen.UpdateSkinBox();
        var cards = screen.CharacterCards.Select(t => t.Object.GetComponent<CharacterCard>()!).ToList();
        // Without this check an empty card list would let the loop below pass without testing
        // anything.
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            Assert.Equal(rim != null, card.skinBoxSprite!.Enabled);
            Assert.Equal(rim != null, card.skinBoxEffect!.ActiveSelf);
            if (rim != null) Assert.Equal(rim, card.skinBoxSprite.SpriteName);
        }
    }

    [Fact]
    public void A_skin_panel_placed_on_the_screen_centres_its_first_skin_card_before_it_is_first_opened()
    {
        MainSceneAtTitle();
        var panels = CharacterSkinCardPanelManager.SkinCardPanels.Values.ToList();
        Assert.NotEmpty(panels);
        foreach (var panel in panels)
        {
            // The panel must have found the scroller on its own skin grid before being opened. A
            // panel without skins has no first card, so the centred object is compared only when
            // the list has entries.
            Assert.Same(panel.OressaSkinGrid!.Object.GetComponent<UICenterOnChild>(), panel.center);
            if (panel.GetOressaSkinMenuList().Count > 0) Assert.Same(panel.GetOressaSkinMenuList()[0].Object, panel.GetCenterObject());
        }
    }
}
