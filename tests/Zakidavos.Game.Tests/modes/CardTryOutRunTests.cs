/*
 * Plays a whole game around one lent item: press a card's try button, run, die, close the offer,
 * reach the results, then start the next run. BuildGame has to come first, because it creates
 * _world and the shared controller, profile and screens that everything after it reads. TryButton
 * finds the button for each kind of item, and Worn takes a snapshot of character, pet and mount
 * that the test compares before, during and after. Each wait steps frames up to a limit, and the
 * assertion behind it reports a wait that ran out.
 */
using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>
/// Whole runs of "TheGame" with a card try-out: the try button lends the item for one run, the death opens the
/// after-try offer instead of the continue, and closing it ends the run on the results with the player's own
/// character, pet and mount back.
/// </summary>
public class CardTryOutRunTests : RunTestBase
{
    private World _world = null!;

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _world.StepFrame();
    }

    private void BuildGame()
    {
        // The shared instances are static and would outlive the world of an earlier test, so they
        // are emptied before the new scene fills them.
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        _world = new World();
        StartupScene.Register();
        _world.BuildScene(TheGameScene.Name);
        new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        // At least 300 frames run in any case. Beyond that the loop goes on, up to 3000, only
        // while the profile is missing or not loaded: a profile ready at frame 450 ends it there,
        // one ready at frame 20 still waits for 300.
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) _world.StepFrame();
        // A fixed seed from here on makes the random draws of the runs repeatable.
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(5));
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
    }

    /// <summary>
    /// The character and the pet are looked up by id. The mount is searched for among ride cards 1
    /// to 3 by its product, so its position in the list does not matter; a null card is skipped
    /// over, and First throws if none matches.
    /// </summary>
    private static SceneObject TryButton(TryPlayingType type) => type switch
    {
        TryPlayingType.Character => UICharacterSelectViewController.SharedInstance!.findCardFromCardList(CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID)!
            .TryPlayBtn!.Object,
        TryPlayingType.pet => PetCard.sharedInstance!.GetPetByPetID(2)!.tryPlayBtn!.Object,
        _ => Enumerable.Range(1, 3).Select(id => RideCardPanel.sharedInstance!.GetRideCard(id))
            .First(c => c?.productsID == Quilix.ProductsEnum.Zakidavos2_Deer_ride)!.TryPlayBtn!.Object,
    };

    /// <summary>The runner's model (named for its character), the pet at its side and the mount under it.</summary>
    private static (string Character, int Pet, Quilix.ProductsEnum? Ride) Worn()
    {
        // A missing model gives "", a missing pet -1 and a missing mount null, so two snapshots
        // with nothing worn still compare equal. The "(Clone)" suffix is cut off to leave the bare
        // model name.
        var player = GamePlayer.SharedInstance!;
        return ((player.CharacterModelx?.Name ?? "").Replace("(Clone)", ""), player.GamePet?.visual?.nPetID ?? -1, player.GameRide?.productsID);
    }

    [Theory]
    [InlineData(TryPlayingType.Character)]
    [InlineData(TryPlayingType.pet)]
    [InlineData(TryPlayingType.ride)]
    public void A_card_try_out_runs_once_with_the_item_and_gives_the_players_own_back(TryPlayingType type)
    {
        BuildGame();
        var controller = GameController.SharedInstance!;
        var profile = GameProfile.SharedInstance!;
        var ui = UIManager.SharedInstance!;
        ui.characterSelectVC!.appear();
        Step(30);
        var button = TryButton(type);
        // Taken before the press, since the try-out changes what the runner wears.
        var own = Worn();
        var counter = TryPlayManager.sharedInstance;

        // As a click would, also on a panel that is not on the screen.
        var press = button.GetComponent<Engine.Widgets.ButtonMessage>()!;
        (press.Target ?? UICharacterSelectViewController.SharedInstance!.Object).SendMessage(press.FunctionName, button);
        // No frame has run since the press, so the message must have set the type at once.
        Assert.Equal(type, controller.tryPlaying.type);
        for (var i = 0; i < 600 && !controller.IsGameStarted; i++) _world.StepFrame();
        Step(240);
        Assert.True(controller.IsGameStarted);
        var during = Worn();
        switch (type)
        {
            case TryPlayingType.Character: Assert.Equal("RunnerModel_" + CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID, during.Character); break;
            case TryPlayingType.pet: Assert.Equal(2, during.Pet); break;
            default: Assert.Equal(Quilix.ProductsEnum.Zakidavos2_Deer_ride, during.Ride); break;
        }

        GamePlayer.SharedInstance!.Kill(DeathTypes.SceneryRock);
        var offer = ui.TryPlayPurchaseMenu!;
        for (var i = 0; i < 300 && !offer.Object.ActiveSelf; i++) _world.StepFrame();
        Assert.True(offer.Object.ActiveSelf);
        // A continue screen that does not exist counts as not shown.
        Assert.False(ui.saveMeVC?.Object.ActiveInHierarchy ?? false);
        Assert.EndsWith("?", offer.titleLabel!.Text);
        // The bare text plus the question mark is exactly Length + 1 long, so a longer title
        // proves that something, such as the item's name, was put in.
        Assert.True(offer.titleLabel.Text.Length > StringZh.Txt("UITryPlayMenu_1").Length + 1, offer.titleLabel.Text);

        offer.onCloseBtnClick();
        var post = UIPostGameViewController.SharedInstance!;
        for (var i = 0; i < 600 && !post.IsShowing; i++) _world.StepFrame();
        Assert.True(post.IsShowing);
        Assert.Equal(TryPlayingType.None, controller.tryPlaying.type);
        Assert.False(PropBuff.IsUseCharacterBuff);

        // The next run is the player's own again.
        post.OnPlayClicked();
        for (var i = 0; i < 600 && !(controller.IsGameStarted && !controller.IsGameOver); i++) _world.StepFrame();
        Step(60);
        Assert.Equal(own, Worn());
        // Ties the character to the profile too: two empty snapshots would pass the comparison
        // above but fail here.
        Assert.Equal("RunnerModel_" + profile.Player.activePlayerCharacter, Worn().Character);
    }
}
