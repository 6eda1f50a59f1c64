/*
 * Drives the built main scene through three trips between screens and checks which objects are
 * still active once the player has moved on. Every test starts from MainSceneAtTitle and takes its
 * screens from UIManager.SharedInstance. It moves on by calling handlers, by clicking a button at
 * its on-screen position or by reporting a key. Frames have to be stepped after each move, so that
 * the scene has acted on it before the asserts read its state.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

using static Zakidavos.Game.Tests.Ui.SceneTaps;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>In the whole main scene: what one screen put up does not stay over the screen the player goes back to.</summary>
public class ScreensOverOthersTests : RunTestBase
{
    /// <summary>
    /// Looks through inactive children too, then keeps the first button that is active in the
    /// hierarchy and carries the handler's name. First throws when there is none, so a test stops
    /// here instead of clicking a button the player could not see.
    /// </summary>
    private static SceneObject Button(Component screen, string method) =>
        screen.GetComponentsInChildren<ButtonMessage>(true).First(b => b.FunctionName == method && b.Object.ActiveInHierarchy).Object;

    [Fact]
    public void After_the_race_results_runners_and_back_the_race_button_is_gone()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var results = ui.propModeVC!;
        ui.idolMenuVC!.disappear(false);
        results.appear();
        Wait(world, 3f);
        results.OnStoreButton();
        Wait(world, 3f);
        var raceButton = ui.PaperVC!.PropModePlayBtn!;
        Assert.True(ui.characterSelectVC!.Object.ActiveSelf);
        // The button has to be seen up before going back, or the last assert could pass for a
        // button that never appeared.
        Assert.True(raceButton.ActiveInHierarchy);
        // (without a race run first the scene takes no taps here, so the buttons' handlers are called)
        ui.characterSelectVC.OnBackButton();
        Wait(world, 1f);
        Assert.True(results.Object.ActiveSelf);
        Assert.False(raceButton.ActiveInHierarchy);
    }

    [Fact]
    public void The_title_after_a_run_that_ended_in_a_mine_has_its_daylight_back()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var controller = GameController.SharedInstance!;
        Click(world, OnScreen(world, Button(ui.idolMenuVC!, nameof(UIIdolMenuViewController.OnMainMenuClicked))));
        Wait(world, 1f);
        // what a mine's dark stretch leaves when the run ends in it
        controller.SetDaylight(0f);
        Click(world, OnScreen(world, Button(ui.PaperVC!, "OnBackButton")));
        Wait(world, 1f);
        // The test never restores the daylight itself, so the multiplier of 1 has to come from the
        // way back to the title.
        Assert.True(ui.idolMenuVC!.Object.ActiveSelf);
        Assert.Equal(1f, controller.SkyboxMaterial!.GetFloat("_AMultiplier"));
    }

    [Fact]
    public void The_year_gifts_pets_open_as_the_menus_do_and_escape_leaves_only_the_character_card()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var dialog = ui.confirmDialog!.Transform.Parent!.Object.GetComponentsInChildren<YearGiftDialog>(true).Single();
        dialog.Object.SetActive(true);
        world.StepFrame();
        Click(world, OnScreen(world, Button(dialog, nameof(YearGiftDialog.ClickGetPetButton))));
        Wait(world, 1f);
        var select = ui.characterSelectVC!;
        var pets = PetCard.sharedInstance!.centeredPet!.Object;
        Assert.True(pets.ActiveInHierarchy);
        // the outfit ring belongs to the character card, not over the pets
        Assert.False(select.skinBoxBack!.ActiveInHierarchy);
        Assert.True(select.companionBackdrop!.ActiveInHierarchy);

        world.Input.ReportKey(Zakidavos.Engine.Input.Key.Escape, true);
        world.StepFrame();
        // The release is reported a frame after the press, so that one whole frame runs with the
        // key down.
        world.Input.ReportKey(Zakidavos.Engine.Input.Key.Escape, false);
        Wait(world, 1f);
        Assert.True(select.Object.ActiveSelf);
        Assert.False(pets.ActiveInHierarchy);
        Assert.True(select.CharacterGrid!.Object.ActiveInHierarchy);
    }
}
