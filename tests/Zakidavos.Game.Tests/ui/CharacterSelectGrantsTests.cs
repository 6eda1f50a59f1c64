/*
 * Exercises what the character screen can hand out or put on top of itself: characters and skins
 * granted by product id, runs with borrowed or default characters, taps on a 3D model, and the
 * overlays shown on opening. The tests start from CharacterCarouselTests.Open(), then change the
 * profile or a manager's data before calling the screen's handlers. Results are read from the
 * player's record, the save file, the game controller and the dialogs. Starting a run takes 300
 * stepped frames before its state is checked.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>Grants by product id and try-out runs started from the character screen.</summary>
public class CharacterSelectGrantsTests : RunTestBase
{
    [Fact]
    public void A_product_id_grants_its_character_with_the_gift_or_its_skin_and_an_unknown_one_grants_nothing()
    {
        var (world, screen) = CharacterCarouselTests.Open();
        var profile = GameProfile.SharedInstance!;
        var player = profile.Player;
        var kestrel = CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID;
        Assert.False(player.IsCharacterPurchased(kestrel));
        var definition = profile.GetCharacterDataByCharacterId(kestrel)!;
        // Distinct gift amounts are written into the definition so that the assertions below can
        // tell coins from gems: the gems may rise by 7, while a rise of 300 coins would be a
        // failure.
        definition.UnLockGiftCoins = 300;
        definition.UnLckGiftDiamonds = 7;
        var (coins, gems) = (player.coinCount, player.specialCurrencyCount);
        var save = profile.GetFullSaveFilePath();
        // The save is deleted first, so its presence after Unlock() proves that the grant wrote it
        // anew.
        File.Delete(save);

        screen.Unlock(nameof(Quilix.ProductsEnum.Zakidavos2_kestrel), false);
        Assert.True(player.IsCharacterPurchased(kestrel));
        // A character sold for money brings its gems, and then not its coins as well.
        Assert.Equal(definition.IsRealMoney() ? gems + 7 : gems, player.specialCurrencyCount);
        Assert.Equal(coins, player.coinCount);
        Assert.True(File.Exists(save));

        // The product string is taken from the enum member's name. This one grants a skin, which
        // is looked up in the skin manager and not among the purchased characters.
        screen.Unlock(nameof(Quilix.ProductsEnum.Zakidavos2_oressa_skin5), true);
        Assert.True(CharacterSkinCardPanelManager.SharedInstance!.IsHasSkin((int)SkinIDEnum.Oressa_YJ));

        // Counts the owned characters before and after the unknown id. Nothing may be added, yet
        // the save file is written again even then.
        var owned = CharacterCarouselTests.Ids(screen).Count(player.IsCharacterPurchased);
        File.Delete(save);
        screen.Unlock("Zakidavos2_NoSuchThing", true);
        Assert.Equal(owned, CharacterCarouselTests.Ids(screen).Count(player.IsCharacterPurchased));
        Assert.True(File.Exists(save));
        world.StepFrame();
    }

    [Fact]
    public void A_key_gift_character_asks_on_unlock_and_play_runs_with_the_default_runner()
    {
        var (world, screen) = CharacterCarouselTests.Open();
        // Both tutorial switches are turned off beforehand so that Play leads to an ordinary run.
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        var id = CharacterCarouselTests.Ids(screen)[1];
        // Changes the first unlock condition of the second card to a collectable cost, which makes
        // it a character that coins do not buy.
        GameProfile.SharedInstance.GetCharacterDataByCharacterId(id)!.UnlockInfos[0].CostType = CostType.Collectable;
        screen.OnRightClick();
        for (var i = 0; i < 120; i++) world.StepFrame();
        Assert.Equal(id, screen.getSelectedCharacterID());
        var dialog = UIManager.SharedInstance!.confirmDialog!;
        // The unlock handler answers with a dialog, and pressing its left button must not start a
        // run.
        screen.OnUnlockCharacter(null);
        Assert.True(dialog.Object.ActiveSelf);
        dialog.OnLeftButtonPress();
        Assert.False(GameController.SharedInstance.IsGameStarted);

        screen.OnPlayClicked();
        for (var i = 0; i < 300; i++) world.StepFrame();
        Assert.True(GameController.SharedInstance.IsGameStarted);
        // Play does not refuse: the run starts with character 0, and the selected one remains
        // unpurchased.
        Assert.Equal(0, GameProfile.SharedInstance.Player.activePlayerCharacter);
        Assert.False(GameProfile.SharedInstance.Player.IsCharacterPurchased(id));
        Assert.False(screen.Object.ActiveSelf);
    }

    [Fact]
    public void The_try_button_starts_a_run_with_the_locked_character_and_keeps_the_players_own()
    {
        var (world, screen) = CharacterCarouselTests.Open();
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        var ids = CharacterCarouselTests.Ids(screen);
        var id = ids[1];
        Assert.False(GameProfile.SharedInstance.Player.IsCharacterPurchased(id));
        var card = screen.findCardFromCardList(id)!;
        var button = card.TryPlayBtn!.Object;
        // The try count is stored under the id as culture-independent text. There may be no entry
        // for this character, in which case the value is null and the comparison at the end is
        // skipped.
        var tries = TryPlayManager.sharedInstance!.getDataFromList(TryPlayManager.sharedInstance.characterTryPlayList, id.ToString(System.Globalization.CultureInfo.InvariantCulture))?.time;

        screen.onCharacterTryPlayBtn(button);
        for (var i = 0; i < 300; i++) world.StepFrame();
        var controller = GameController.SharedInstance;
        Assert.True(controller.IsGameStarted);
        Assert.False(screen.Object.ActiveSelf);
        // The controller keeps the borrowed character, and the button it was tried from, apart
        // from the player's record. The runner's model is therefore the tried one while
        // activePlayerCharacter stays 0.
        Assert.Equal(TryPlayingType.Character, controller.tryPlaying.type);
        Assert.Equal(id, controller.tryPlaying.characterID);
        Assert.Same(button, controller.tryPlaying.buttonObj);
        Assert.Equal(0, GameProfile.SharedInstance.Player.activePlayerCharacter);
        Assert.Contains("RunnerModel_" + id, GamePlayer.SharedInstance!.CharacterModelCacheTransform!.Object.Name);
        // The product name below belongs to character 1, so the id is pinned first; a different
        // card order would otherwise make the next failure hard to read.
        Assert.Equal(1, id);
        Assert.Equal("Zakidavos2_IselethQuarn", screen.tryplay_product);
        if (tries != null)
            Assert.Equal(tries + 1, TryPlayManager.sharedInstance.getDataFromList(TryPlayManager.sharedInstance.characterTryPlayList, id.ToString(System.Globalization.CultureInfo.InvariantCulture))!.time);
    }
}

/// <summary>Taps on the 3D showcase.</summary>
public class ShowcaseTapTests : RunTestBase
{
    /// <summary>
    /// A press is held on a model for a number of frames and then released in the same spot, so
    /// duration is the one thing that differs between the cases. The limit lies between 24 and 36
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(24, true)]  // 0.4 s held still: a tap
    [InlineData(36, false)] // 0.6 s: a press, not a tap
    public void A_short_still_tap_on_the_actress_festival_skin_chooses_it(int frames, bool chosen)
    {
        var (world, screen) = CharacterCarouselTests.Open();
        var oressa = CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID;
        GameProfile.SharedInstance!.Player.CompleteCharacterPurchase(oressa);
        SceneObject shot;
        // Builds a small stage of its own: a camera, a skin card with a model below it, and a robe
        // whose collider receives the tap. The showcase component on the robe links back to the
        // card through the script below the model.
        using (world.BeginBuild())
        {
            shot = new SceneObject("ShowcaseCamera");
            var camera = shot.AddComponent<Zakidavos.Engine.Rendering.Camera>();
            camera.FarClipPlane = 100f;
            shot.Transform.Position = new Vector3(0, 500, 0);
            shot.AddComponent<BuyDynamicCharacters>();
            var card = new SceneObject("SkinCard").AddComponent<OressaCharacterCard>();
            card.CharacterID = oressa;
            // The skin is marked as not owned, which is what makes choosing it leave the character
            // screen for the activity.
            card.skin = new OressaSkinScript { attachmentID = (int)SkinIDEnum.Oressa_YJ, bGet = false };
            var model = new SceneObject("Model", card.Transform);
            var script = new SceneObject("Skin", model.Transform).AddComponent<OressaScript>();
            var target = new SceneObject("Robe");
            target.Tag = "Pickups";
            // Camera and robe share height 500 and the robe stands 5 units ahead, well inside the
            // far plane of 100, so a tap in the middle of the window meets its 4 by 4 face.
            target.Transform.Position = new Vector3(0, 500, 5);
            target.AddComponent<Zakidavos.Engine.Physics.BoxCollider>().Size = new Vector3(4, 4, 1);
            var showcase = target.AddComponent<DynamicCharacterType>();
            showcase.isOressaXSSkin = true;
            showcase.oressaScript = script;
        }
        world.StepFrame();
        var centre = new System.Numerics.Vector2(world.Input.ScreenWidth / 2f, world.Input.ScreenHeight / 2f);
        world.Input.ReportMouse(centre, true);
        for (var i = 0; i < frames; i++) world.StepFrame();
        world.Input.ReportMouse(centre, false);
        // Steps two frames after the release, giving the tap time to be recognised and the screens
        // time to change.
        world.StepFrame();
        world.StepFrame();
        // The unowned festival skin opens its activity in place of the character screen.
        Assert.Equal(!chosen, screen.Object.ActiveSelf);
    }
}

/// <summary>What may cover the screen when it appears: the card tutorial, else the diamond gift offer.</summary>
public class CharacterSelectOverlayTests : RunTestBase
{
    [Fact]
    public void The_tutorial_shows_until_touched_and_only_then_the_diamond_gift_offer_may_open()
    {
        var (world, screen) = CharacterCarouselTests.Open();
        var profile = GameProfile.SharedInstance!;
        var push = PushManager.SharedInstance!;
        var dialog = UIManager.SharedInstance!.GameOverPushDialog!;
        // A probability of 100 makes the offer certain, and the single item in the list leaves no
        // choice of goods, so the outcome does not depend on chance.
        push.RolePushInfo = new Dictionary<string, object?> { ["probability"] = "100" };
        push.rolePushGoods.Add(new Dictionary<string, object?> { ["pushid"] = "Zakidavos2_DiamondGift", ["num"] = 1L, ["probability"] = 1L });
        var menu = UIManager.SharedInstance.journalVC!;
        // Leaves the screen and enters it again through the main menu, because overlays are
        // decided when the screen appears. The tutorial flag is set in between, so that it is in
        // place for that decision.
        void Reopen(bool tutorialSeen = true)
        {
            // Leaving the screen dismisses the tutorial.
            screen.OnBackButton();
            profile.ProfileData.HasShownCharacterCardInstructions = tutorialSeen;
            menu.OnCharacterSelectClicked();
            world.StepFrame();
        }

        // With the tutorial unseen, it alone is shown even though the offer is certain. Touching
        // it hides it and records it as seen.
        Reopen(tutorialSeen: false);
        Assert.True(screen.instructionOverlay!.ActiveSelf);
        Assert.False(dialog.Object.ActiveSelf);
        screen.OnTutorialTouched();
        Assert.False(screen.instructionOverlay.ActiveSelf);
        Assert.True(profile.ProfileData.HasShownCharacterCardInstructions);

        Reopen();
        Assert.False(screen.instructionOverlay.ActiveSelf);
        // Opening the offer raises the push count to 1, and the right arrow is disabled while the
        // offer covers the screen.
        Assert.Equal(1, push.RolePushNum);
        Assert.True(dialog.Object.ActiveSelf);
        Assert.Equal(1, push.RolePushNum);
        Assert.False(screen.right!.Enabled);
        // Closing the offer does not count it; back closes only the offer.
        screen.ClosePushDialog();
        // Closing takes the count back to 0, but the arrow is not expected to work again until
        // OpenCollider() has been called.
        Assert.Equal(0, push.RolePushNum);
        screen.OpenCollider();
        Assert.True(screen.right.Enabled);

        // At probability 0 the same goods are still listed and the tutorial is seen, yet the offer
        // stays closed.
        push.RolePushInfo["probability"] = "0";
        Reopen();
        Assert.False(dialog.Object.ActiveSelf);
    }
}
